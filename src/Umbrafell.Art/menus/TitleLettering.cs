using SkiaSharp;

namespace Umbrafell.Art.Menus;

/// <summary>
/// The game's name as the title screen's lettering: wide-spaced capitals cut from a serif face's outlines, filled with
/// beaten gold lit from above, a dark rim, a soft shadow and an ember glow behind, over a rule with a diamond.
/// With no serif face on the system the default face's outlines are used; the look stays the same.
/// </summary>
internal static class TitleLettering
{
    public const string Name = "UMBRAFELL";
    private const float Tracking = 0.12f;

    private static SKColor H(string hex) => ArtColors.Hex(hex);

    public static void Draw(ArtCanvas c)
    {
        using var letters = Outline(Name, height: c.Height * 0.56f, out float width);
        float scale = MathF.Min(1f, c.Width * 0.94f / width);
        letters.Transform(SKMatrix.CreateScale(scale, scale));
        var b = letters.Bounds;
        letters.Transform(SKMatrix.CreateTranslation(-b.MidX, -b.MidY + c.Height * 0.08f));
        b = letters.Bounds;

        c.Glow(0, b.MidY, c.Width * 0.42f, H("#b2452a"), 0.35f);
        c.DropShadow(letters, 0.7f, c.Height * 0.03f, c.Height * 0.015f, -c.Height * 0.04f);
        using (var rim = ArtCanvas.Stroke(H("#1c0f08"), c.Height * 0.055f)) c.Canvas.DrawPath(letters, rim);
        using (var edge = ArtCanvas.Stroke(H("#6e4a1a"), c.Height * 0.025f)) c.Canvas.DrawPath(letters, edge);
        using (var gold = ArtCanvas.Fill(SKColors.White))
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Bottom), new SKPoint(0, b.Top),
                   new[] { H("#fff4c4"), H("#f2cf73"), H("#c48a2c"), H("#e8b657"), H("#7a4e16") },
                   new[] { 0f, 0.28f, 0.5f, 0.62f, 1f }, SKShaderTileMode.Clamp))
        {
            gold.Shader = shader;
            c.Canvas.DrawPath(letters, gold);
        }
        // A bright edge where the light from the upper left catches the letters' tops.
        c.Canvas.Save();
        c.Canvas.ClipPath(letters, SKClipOperation.Intersect, true);
        using (var shine = ArtCanvas.Stroke(H("#fffbe6").Alpha(0.75f), c.Height * 0.012f))
        {
            c.Canvas.Translate(c.Height * 0.006f, -c.Height * 0.01f);
            c.Canvas.DrawPath(letters, shine);
        }
        c.Canvas.Restore();

        // The rule under the name, with a diamond at its middle.
        float y = b.Top - c.Height * 0.12f, half = b.Width * 0.45f;
        using (var rule = ArtCanvas.Stroke(H("#1c0f08"), c.Pixel * 7)) c.Canvas.DrawLine(-half, y, half, y, rule);
        using (var rule = ArtCanvas.Stroke(ArtCanvas.TrimLight, c.Pixel * 3)) c.Canvas.DrawLine(-half, y, half, y, rule);
        float d = c.Height * 0.07f;
        using var diamond = ArtCanvas.Polygon(new(0, y + d), new(d * 1.4f, y), new(0, y - d), new(-d * 1.4f, y));
        c.Glow(0, y, d * 4, H("#ffd27a"), 0.5f);
        c.Shaded(diamond, Material.Gold, outlineFor: c.Height * 0.4f);
    }

    // The letters as one path, y up, baseline at 0, spaced by the tracking.
    private static SKPath Outline(string text, float height, out float width)
    {
        const float size = 100f;
        using var typeface = SKTypeface.FromFamilyName("DejaVu Serif", SKFontStyle.Bold) ?? SKTypeface.Default;
        using var font = new SKFont(typeface, size) { Edging = SKFontEdging.Antialias };
        var path = new SKPath();
        float x = 0;
        foreach (char ch in text)
        {
            string s = ch.ToString();
            using var glyph = font.GetTextPath(s, new SKPoint(x, 0));
            path.AddPath(glyph);
            x += font.MeasureText(s) + Tracking * size;
        }
        width = x - Tracking * size;
        // Cap height of the face is about 0.73 of its size: scale so the capitals are `height` tall, and flip y up.
        var bounds = path.Bounds;
        float k = height / MathF.Max(1f, bounds.Height);
        path.Transform(SKMatrix.CreateScale(k, -k));
        width *= k;
        return path;
    }
}
