using SkiaSharp;

namespace Umbrafell.Art.Enemies;

/// <summary>
/// Surface patterns drawn over a piece and clipped to it: stripes, bands, spots, cracks, folds. Patterns are laid out
/// in the piece's own bounds from a fixed seed, so they ride along with the part from frame to frame instead of
/// flickering.
/// </summary>
internal static class Decor
{
    // Every pattern is drawn inside its piece.
    private static void Inside(ArtCanvas c, SKPath path, Action draw)
    {
        c.Canvas.Save();
        c.Canvas.ClipPath(path, antialias: true);
        draw();
        c.Canvas.Restore();
    }

    /// <summary>Parallel bands across the piece (wasp stripes, wrappings, ribs), tilted by <paramref name="tilt"/> (x per y).</summary>
    public static void Stripes(ArtCanvas c, SKPath path, SKColor color, int count, float width, float tilt = 0f, bool vertical = false, float wobble = 0f)
    {
        var b = path.Bounds;
        using var p = ArtCanvas.Stroke(color, MathF.Max(width, c.Pixel));
        p.StrokeCap = SKStrokeCap.Butt;
        Inside(c, path, () =>
        {
            for (int k = 0; k < count; k++)
            {
                float t = (k + 0.5f) / count;
                float w = wobble * MathF.Sin(k * 2.3f);
                if (vertical)
                {
                    float x = b.Left + b.Width * t;
                    c.Canvas.DrawLine(x + tilt * b.Height * 0.5f + w, b.Top - 1, x - tilt * b.Height * 0.5f - w, b.Bottom + 1, p);
                }
                else
                {
                    float y = b.Top + b.Height * t;
                    c.Canvas.DrawLine(b.Left - 1, y + tilt * b.Width * 0.5f + w, b.Right + 1, y - tilt * b.Width * 0.5f - w, p);
                }
            }
        });
    }

    /// <summary>Round spots scattered over the piece from a seed (a toad's warts, a wolf's flecks, a leopard snake).</summary>
    public static void Spots(ArtCanvas c, SKPath path, SKColor color, int count, float size, ulong seed)
    {
        var b = path.Bounds;
        var rnd = new ArtRandom(seed);
        using var p = ArtCanvas.Fill(color);
        Inside(c, path, () =>
        {
            for (int k = 0; k < count; k++)
            {
                float x = b.Left + b.Width * rnd.Range(0.1f, 0.9f), y = b.Top + b.Height * rnd.Range(0.1f, 0.9f);
                float s = size * rnd.Range(0.6f, 1.2f);
                c.Canvas.DrawOval(x, y, s, s * 0.75f, p);
            }
        });
    }

    /// <summary>Jagged cracks with a glow (lava under rock, frost in ice), from a seed.</summary>
    public static void Cracks(ArtCanvas c, SKPath path, SKColor glow, int count, ulong seed, float width)
    {
        var b = path.Bounds;
        var rnd = new ArtRandom(seed);
        using var halo = ArtCanvas.Stroke(glow.Alpha(0.35f), width * 3f);
        using var core = ArtCanvas.Stroke(glow.Lighten(0.4f), MathF.Max(width, c.Pixel));
        Inside(c, path, () =>
        {
            for (int k = 0; k < count; k++)
            {
                using var crack = new SKPath();
                float x = b.Left + b.Width * rnd.Range(0.1f, 0.9f), y = b.Top + b.Height * rnd.Range(0.1f, 0.9f);
                crack.MoveTo(x, y);
                float dir = rnd.Range(0f, MathF.Tau);
                for (int s = 0; s < 4; s++)
                {
                    dir += rnd.Range(-0.9f, 0.9f);
                    float len = MathF.Min(b.Width, b.Height) * rnd.Range(0.12f, 0.25f);
                    x += MathF.Cos(dir) * len;
                    y += MathF.Sin(dir) * len;
                    crack.LineTo(x, y);
                }
                c.Canvas.DrawPath(crack, halo);
                c.Canvas.DrawPath(crack, core);
            }
        });
    }

    /// <summary>A light edge inside the piece's outline (a gold hem, a trim, a rim light).</summary>
    public static void Rim(ArtCanvas c, SKPath path, SKColor color, float width)
    {
        using var p = ArtCanvas.Stroke(color, width * 2);
        Inside(c, path, () => c.Canvas.DrawPath(path, p));
    }

    /// <summary>A soft shade over the lower part of the piece (a belly's shadow, cloth folds' depth).</summary>
    public static void Shade(ArtCanvas c, SKPath path, SKColor color, float from = 0.45f)
    {
        var b = path.Bounds;
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top + b.Height * from), new SKPoint(0, b.Top),
            new[] { color.WithAlpha(0), color }, null, SKShaderTileMode.Clamp);
        using var p = ArtCanvas.Fill(color);
        p.Shader = shader;
        Inside(c, path, () => c.Canvas.DrawRect(b, p));
    }
}
