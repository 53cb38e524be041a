using SkiaSharp;
using Umbrafell.Art.Heroes;
using Umbrafell.Engine;

namespace Umbrafell.Art.Enemies;

/// <summary>
/// Pictures of the monsters for judging them as a player would: per world, one row per kind on the world's ground
/// (idle, two walk frames, the frame before the blow and the blow, the hit, in both facings, the fall and the body, and
/// the idle mirrored as the game shows the other diagonals), each over the game's ground shadow; and a line-up of
/// every kind standing, beside a bar the hero's height, to compare sizes and silhouettes.
/// </summary>
public static class EnemyContactSheet
{
    private static readonly (string State, int Frame, bool Mirror)[] Columns =
    {
        ("StopSE", 0, false), ("WalkingSE", 1, false), ("WalkingSE", 5, false), ("AttackSE", 3, false), ("AttackSE", 4, false), ("HitSE", 0, false),
        ("StopNW", 0, false), ("WalkingNW", 1, false), ("AttackNW", 4, false), ("HitNW", 0, false),
        ("Dead", 3, false), ("Dead", 7, false), ("StopSE", 0, true),
    };

    private const int Label = 150, Gap = 6;

    /// <summary>One world's kinds, row by row, on <paramref name="ground"/>.</summary>
    public static SKBitmap World(Resources resources, IReadOnlyList<string> kinds, SKColor ground, float zoom = 1f, IReadOnlyList<int>? only = null)
    {
        var columns = only?.Select(k => Columns[k]).ToArray() ?? Columns;
        var rows = kinds.Select(k => resources.Load<AnimationSet>(EnemyArt.AnimationsPath(k))).ToList();
        var extents = rows.Select(Extent).ToList();
        int width = Label + columns.Length * (extents.Max(e => e.W) + Gap);
        int height = extents.Sum(e => e.Up + e.Down + Gap) + Gap;
        var bitmap = new SKBitmap(new SKImageInfo((int)(width * zoom), (int)(height * zoom), SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        using var painter = new Painter(canvas);
        canvas.Clear(ground);
        canvas.Scale(zoom);
        int y = Gap;
        for (int r = 0; r < rows.Count; r++)
        {
            var (w, up, down) = extents[r];
            painter.Text(kinds[r], 8, y + up, 20);
            for (int c = 0; c < columns.Length; c++)
            {
                var (state, frame, mirror) = columns[c];
                float x = Label + c * (w + Gap) + w / 2f;
                painter.Shadow(x, y + up);
                if (rows[r].Get(state) is { } clip) painter.Sprite(clip.Frames[Math.Min(frame, clip.Frames.Count - 1)]!, x, y + up, mirror);
            }
            y += up + down + Gap;
        }
        return bitmap;
    }

    /// <summary>Every kind standing on one floor, a few rows of them, a bar as tall as the hero at the start of each row.</summary>
    public static SKBitmap LineUp(Resources resources, IReadOnlyList<string> kinds, SKColor ground, int perRow = 10)
    {
        var sprites = kinds.Select(k => resources.Load<AnimationSet>(EnemyArt.AnimationsPath(k)).Get("StopSE")!.Frames[0]!).ToList();
        var rows = sprites.Select((s, k) => (s, k)).GroupBy(p => p.k / perRow).Select(g => g.ToList()).ToList();
        var heights = rows.Select(r => (Up: r.Max(p => (int)(p.s.Rect.Height * (1 - p.s.Pivot.Y))) + 20, Down: r.Max(p => (int)(p.s.Rect.Height * p.s.Pivot.Y)) + 44)).ToList();
        int width = rows.Max(r => 60 + r.Sum(p => Math.Max(p.s.Rect.Width, 90) + Gap));
        var bitmap = new SKBitmap(new SKImageInfo(width, heights.Sum(h => h.Up + h.Down), SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        using var painter = new Painter(canvas);
        canvas.Clear(ground);
        using var bar = ArtCanvas.Fill(new SKColor(255, 255, 255, 140));
        float top = 0;
        for (int r = 0; r < rows.Count; r++)
        {
            float feet = top + heights[r].Up;
            canvas.DrawRect(new SKRect(20, feet - HeroInk * ArtScale.PixelsPerUnit, 30, feet), bar);
            float x = 60;
            foreach (var (s, k) in rows[r])
            {
                float w = Math.Max(s.Rect.Width, 90), cx = x + w / 2;
                painter.Shadow(cx, feet);
                painter.Sprite(s, cx, feet, false);
                painter.Text(kinds[k], x, feet + 30, 13);
                x += w + Gap;
            }
            top += heights[r].Up + heights[r].Down;
        }
        return bitmap;
    }

    private const float HeroInk = 0.85f;

    public static void Write(SKBitmap bitmap, string file)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(file);
        data.SaveTo(stream);
    }

    // The widest frame shown and how far frames reach above and below the feet, in pixels.
    private static (int W, int Up, int Down) Extent(AnimationSet set)
    {
        int w = 0, up = 0, down = 0;
        foreach (var (state, frame, _) in Columns)
        {
            if (set.Get(state) is not { } clip) continue;
            var s = clip.Frames[Math.Min(frame, clip.Frames.Count - 1)]!;
            w = Math.Max(w, s.Rect.Width);
            up = Math.Max(up, (int)MathF.Ceiling(s.Rect.Height * (1 - s.Pivot.Y)));
            down = Math.Max(down, (int)MathF.Ceiling(s.Rect.Height * s.Pivot.Y));
        }
        return (Math.Max(w, 80), up, Math.Max(down, 20));
    }

    // Draws sprites at one texture pixel per screen pixel, feet on the given point, as the scene does.
    private sealed class Painter : IDisposable
    {
        private readonly SKCanvas _canvas;
        private readonly Dictionary<Texture, SKImage> _atlases = new();

        public Painter(SKCanvas canvas) { _canvas = canvas; }

        public void Sprite(SpriteAsset s, float feetX, float feetY, bool mirror)
        {
            if (!_atlases.TryGetValue(s.Texture, out var atlas))
            {
                using var bmp = TextureConvert.ToBitmap(s.Texture);
                _atlases[s.Texture] = atlas = SKImage.FromBitmap(bmp);
            }
            var r = s.Rect;
            int top = s.Texture.Height - r.Y - r.Height;
            var src = new SKRect(r.X, top, r.X + r.Width, top + r.Height);
            float left = -s.Pivot.X * r.Width, above = -(1 - s.Pivot.Y) * r.Height;
            _canvas.Save();
            _canvas.Translate(feetX, feetY);
            if (mirror) _canvas.Scale(-1, 1);
            _canvas.DrawImage(atlas, src, new SKRect(left, above, left + r.Width, above + r.Height), new SKSamplingOptions(SKFilterMode.Linear));
            _canvas.Restore();
        }

        public void Shadow(float x, float y)
        {
            float ppu = ArtScale.PixelsPerUnit;
            using var p = ArtCanvas.Fill(SKColors.Black.Alpha(ArtScale.ShadowOpacity));
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ShadowArt.Height * ppu * 0.15f);
            p.MaskFilter = blur;
            _canvas.DrawOval(x, y, ShadowArt.Width / 2 * ppu * 0.85f, ShadowArt.Height / 2 * ppu * 0.85f, p);
        }

        public void Text(string text, float x, float y, float size)
        {
            using var typeface = SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold);
            using var font = new SKFont(typeface, size);
            using var shade = ArtCanvas.Fill(new SKColor(0, 0, 0, 160));
            using var paint = ArtCanvas.Fill(new SKColor(240, 232, 210));
            _canvas.DrawText(text, x + 1, y + 1, SKTextAlign.Left, font, shade);
            _canvas.DrawText(text, x, y, SKTextAlign.Left, font, paint);
        }

        public void Dispose()
        {
            foreach (var a in _atlases.Values) a.Dispose();
        }
    }
}
