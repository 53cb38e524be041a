using SkiaSharp;
using Umbrafell.Engine;

namespace Umbrafell.Art.Projectiles;

/// <summary>
/// Every projectile's flight and impact, every hit effect and the auras handed in, frame by frame, on a light floor (left) and
/// a dark one (right), to judge that all of it reads on every world.
/// </summary>
public static class ProjectileContactSheet
{
    private const int Cell = 100, Label = 110, Columns = 8;

    public static SKBitmap Build(Resources resources, SKColor light, SKColor dark, IReadOnlyList<(string Name, AnimationSet Set)> auras)
    {
        var rows = new List<(string Name, IReadOnlyList<SpriteAsset?> Frames)>();
        foreach (var name in ProjectileArt.Names)
        {
            var set = resources.Load<AnimationSet>(ProjectileArt.AnimationsPath(name));
            var fly = set.Get(ProjectileArt.Fly)!.Frames;
            var impact = set.Get(ProjectileArt.Impact)!.Frames;
            rows.Add((name, new[] { fly[0], fly[2], fly[4] }.Concat(Spread(impact, Columns - 3)).ToList()));
        }
        foreach (var name in ProjectileArt.Effects)
            rows.Add((name, Spread(resources.Load<AnimationSet>(ProjectileArt.EffectPath(name)).Get(ProjectileArt.Play)!.Frames, Columns)));
        foreach (var (name, set) in auras)
            rows.Add((name, Spread(set.Get(set.States.First())!.Frames, 4)));
        int half = Label + Columns * Cell;
        var bitmap = new SKBitmap(new SKImageInfo(half * 2, rows.Count * Cell, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        var atlases = new Dictionary<Texture, SKImage>();
        using var font = new SKFont(SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold), 14);
        for (int side = 0; side < 2; side++)
        {
            using var floor = ArtCanvas.Fill(side == 0 ? light : dark);
            canvas.DrawRect(new SKRect(side * half, 0, (side + 1) * half, rows.Count * Cell), floor);
            using var ink = ArtCanvas.Fill(side == 0 ? new SKColor(30, 24, 20) : new SKColor(240, 232, 210));
            for (int r = 0; r < rows.Count; r++)
            {
                canvas.DrawText(rows[r].Name, side * half + 8, r * Cell + Cell / 2f, SKTextAlign.Left, font, ink);
                for (int k = 0; k < rows[r].Frames.Count; k++)
                    if (rows[r].Frames[k] is { } s) Draw(canvas, atlases, s, side * half + Label + k * Cell + Cell / 2f, r * Cell + Cell / 2f);
            }
        }
        foreach (var a in atlases.Values) a.Dispose();
        return bitmap;
    }

    // A few frames spread evenly from the first to the last.
    private static IReadOnlyList<SpriteAsset?> Spread(IReadOnlyList<SpriteAsset?> frames, int count) =>
        Enumerable.Range(0, Math.Min(count, frames.Count)).Select(k => frames[count >= frames.Count ? k : k * (frames.Count - 1) / (count - 1)]).ToList();

    // The sprite with its pivot on the point, one texture pixel per screen pixel, shrunk to fit its cell if it is bigger.
    private static void Draw(SKCanvas canvas, Dictionary<Texture, SKImage> atlases, SpriteAsset s, float x, float y)
    {
        if (!atlases.TryGetValue(s.Texture, out var atlas))
        {
            using var bmp = TextureConvert.ToBitmap(s.Texture);
            atlases[s.Texture] = atlas = SKImage.FromBitmap(bmp);
        }
        var r = s.Rect;
        float scale = MathF.Min(1f, (Cell - 8f) / MathF.Max(r.Width, r.Height));
        float w = r.Width * scale, h = r.Height * scale;
        int top = s.Texture.Height - r.Y - r.Height;
        float left = x - s.Pivot.X * w, above = y - (1 - s.Pivot.Y) * h;
        canvas.DrawImage(atlas, new SKRect(r.X, top, r.X + r.Width, top + r.Height), new SKRect(left, above, left + w, above + h), new SKSamplingOptions(SKFilterMode.Linear));
    }
}
