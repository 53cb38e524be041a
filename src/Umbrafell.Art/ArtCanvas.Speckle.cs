using SkiaSharp;

namespace Umbrafell.Art;

public sealed partial class ArtCanvas
{
    /// <summary>
    /// Seeded texture speckle inside a shape: <paramref name="count"/> soft dots per square unit in the material's
    /// light and shadow tones (grass blades, sand grains, stone pits). Same seed, same speckle.
    /// </summary>
    public void Speckle(SKPath clip, Material m, float perSquareUnit, float dotSize, float opacity = 0.55f)
    {
        var b = clip.Bounds;
        int count = (int)(b.Width * b.Height * perSquareUnit);
        Canvas.Save();
        Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        using var light = Fill(m.Light.Alpha(opacity));
        using var dark = Fill(m.Shadow.Alpha(opacity));
        for (int k = 0; k < count; k++)
        {
            float x = Random.Range(b.Left, b.Right), y = Random.Range(b.Top, b.Bottom);
            float s = dotSize * Random.Range(0.5f, 1.2f);
            Canvas.DrawOval(x, y, s, s * 0.6f, Random.Chance(0.5f) ? light : dark);
        }
        Canvas.Restore();
    }

    /// <summary>Short upright strokes (grass blades, stubble) scattered in a shape.</summary>
    public void Blades(SKPath clip, Material m, float perSquareUnit, float length)
    {
        var b = clip.Bounds;
        int count = (int)(b.Width * b.Height * perSquareUnit);
        Canvas.Save();
        Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        using var light = Stroke(m.Light.Alpha(0.7f), MathF.Max(Pixel, length * 0.14f));
        using var dark = Stroke(m.Shadow.Alpha(0.6f), MathF.Max(Pixel, length * 0.14f));
        for (int k = 0; k < count; k++)
        {
            float x = Random.Range(b.Left, b.Right), y = Random.Range(b.Top, b.Bottom);
            float l = length * Random.Range(0.6f, 1.1f), lean = Random.Range(-0.35f, 0.35f) * l;
            Canvas.DrawLine(x, y, x + lean, y + l, Random.Chance(0.6f) ? light : dark);
        }
        Canvas.Restore();
    }

    /// <summary>Value-noise mottling: large soft patches of light and shade over a shape (worn stone, dune ripples).</summary>
    public void Mottle(SKPath clip, Material m, float scale, float opacity = 0.25f)
    {
        var b = clip.Bounds;
        float step = MathF.Max(scale / 3, Pixel * 3);
        Canvas.Save();
        Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        using var p = Fill(m.Base);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, step * 0.6f);
        p.MaskFilter = blur;
        for (float y = b.Top; y < b.Bottom; y += step)
            for (float x = b.Left; x < b.Right; x += step)
            {
                float n = ArtRandom.Noise(x / scale, y / scale, Seed) * 2 - 1;
                if (MathF.Abs(n) < 0.15f) continue;
                p.Color = (n > 0 ? m.Light : m.Shadow).Alpha(opacity * MathF.Abs(n));
                Canvas.DrawCircle(x, y, step * 0.7f, p);
            }
        Canvas.Restore();
    }
}
