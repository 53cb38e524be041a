using SkiaSharp;

namespace Umbrafell.Art.Projectiles;

/// <summary>
/// The strokes every shot and burst is drawn with: glowing orbs, flame tongues, streaks, sparks, shards and rings.
/// Everything is soft-edged or glows, so it reads on every world's floor.
/// </summary>
internal static class ShotPen
{
    /// <summary>A lit orb: a bright core fading through <paramref name="mid"/> to <paramref name="edge"/>, with a glint.</summary>
    public static void Orb(ArtCanvas c, float x, float y, float r, SKColor core, SKColor mid, SKColor edge)
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(x - r * 0.25f, y + r * 0.25f), r * 1.25f,
            new[] { core, mid, edge }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
        using var p = ArtCanvas.Fill(mid);
        p.Shader = shader;
        c.Canvas.DrawCircle(x, y, r, p);
        using var glint = ArtCanvas.Fill(SKColors.White.Alpha(0.75f));
        c.Canvas.DrawOval(x - r * 0.35f, y + r * 0.38f, r * 0.22f, r * 0.14f, glint);
    }

    /// <summary>A tapering streak from the head back along −x: the trail of anything fast.</summary>
    public static void Streak(ArtCanvas c, float x, float length, float width, SKColor color, float alpha = 0.8f)
    {
        using var path = new SKPath();
        path.MoveTo(x, width);
        path.QuadTo(x - length * 0.5f, width * 0.7f, x - length, 0);
        path.QuadTo(x - length * 0.5f, -width * 0.7f, x, -width);
        path.Close();
        using var shader = SKShader.CreateLinearGradient(new SKPoint(x, 0), new SKPoint(x - length, 0),
            new[] { color.Alpha(alpha), color.WithAlpha(0) }, null, SKShaderTileMode.Clamp);
        using var p = ArtCanvas.Fill(color);
        p.Shader = shader;
        c.Canvas.DrawPath(path, p);
    }

    /// <summary>A flame tongue from (x, y) streaming back at <paramref name="angle"/> (radians from −x).</summary>
    public static void Tongue(ArtCanvas c, float x, float y, float length, float width, float angle, SKColor color, float alpha = 0.9f)
    {
        float dx = -MathF.Cos(angle), dy = MathF.Sin(angle);
        float nx = -dy, ny = dx;
        var tip = new SKPoint(x + dx * length, y + dy * length);
        using var path = new SKPath();
        path.MoveTo(x + nx * width, y + ny * width);
        path.QuadTo(x + dx * length * 0.45f + nx * width * 1.1f, y + dy * length * 0.45f + ny * width * 1.1f, tip.X, tip.Y);
        path.QuadTo(x + dx * length * 0.45f - nx * width * 1.1f, y + dy * length * 0.45f - ny * width * 1.1f, x - nx * width, y - ny * width);
        path.QuadTo(x - dx * width * 1.4f, y - dy * width * 1.4f, x + nx * width, y + ny * width);
        path.Close();
        using var p = ArtCanvas.Fill(color.Alpha(alpha));
        c.Canvas.DrawPath(path, p);
    }

    /// <summary>Bright specks scattered from a seed in a box behind the head (embers, sparkles, frost).</summary>
    public static void Sparks(ArtCanvas c, ArtRandom rnd, int count, float x0, float x1, float spread, float size, SKColor color)
    {
        using var p = ArtCanvas.Fill(color);
        for (int k = 0; k < count; k++)
        {
            float x = rnd.Range(x0, x1), t = (x - x1) / (x0 - x1 + 1e-6f);
            float y = rnd.Range(-spread, spread) * (0.4f + 0.6f * t);
            float s = size * rnd.Range(0.5f, 1.1f) * (1 - 0.5f * t);
            p.Color = color.Alpha(color.Alpha / 255f * (1 - 0.6f * t));
            c.Canvas.DrawCircle(x, y, s, p);
        }
    }

    /// <summary>A four-pointed twinkle.</summary>
    public static void Twinkle(ArtCanvas c, float x, float y, float r, SKColor color)
    {
        using var path = Skills.FxPen.StarPath(x, y, r);
        using var p = ArtCanvas.Fill(color);
        c.Canvas.DrawPath(path, p);
    }

    /// <summary>A closed polygon through the points, filled with a vertical gradient lit from above and outlined.</summary>
    public static void Crystal(ArtCanvas c, SKPoint[] pts, SKColor light, SKColor dark, SKColor line)
    {
        using var path = ArtCanvas.Polygon(pts);
        var b = path.Bounds;
        using var shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Bottom), new SKPoint(b.Right, b.Top),
            new[] { light, dark }, null, SKShaderTileMode.Clamp);
        using var p = ArtCanvas.Fill(light);
        p.Shader = shader;
        c.Canvas.DrawPath(path, p);
        c.StrokePath(path, line, MathF.Max(c.Pixel, b.Height * 0.05f));
    }

    /// <summary>A shard flying out from the centre: a thin diamond at <paramref name="angle"/> and distance <paramref name="at"/>.</summary>
    public static void Shard(ArtCanvas c, float angle, float at, float length, float width, SKColor light, SKColor dark)
    {
        float ca = MathF.Cos(angle), sa = MathF.Sin(angle);
        SKPoint P(float along, float across) => new(ca * along - sa * across, sa * along + ca * across);
        Crystal(c, new[] { P(at, 0), P(at + length * 0.4f, width), P(at + length, 0), P(at + length * 0.4f, -width) }, light, dark, dark.Darken(0.4f));
    }

    /// <summary>A ring on the floor seen at the isometric tilt: an ellipse stroked soft.</summary>
    public static void FloorRing(ArtCanvas c, float rx, float width, SKColor color, float alpha)
    {
        float ry = rx * ArtScale.CellHeight / ArtScale.CellWidth * 0.62f;
        using var glow = ArtCanvas.Stroke(color.Alpha(alpha * 0.35f), width * 3);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width);
        glow.MaskFilter = blur;
        c.Canvas.DrawOval(0, 0, rx, ry, glow);
        // A dark edge under the bright line keeps the ring on sand and snow.
        using var edge = ArtCanvas.Stroke(color.Darken(0.6f).Alpha(alpha * 0.7f), width * 1.8f);
        c.Canvas.DrawOval(0, 0, rx, ry, edge);
        using var core = ArtCanvas.Stroke(color.Lighten(0.35f).Alpha(alpha), width);
        c.Canvas.DrawOval(0, 0, rx, ry, core);
    }

    /// <summary>The generic burst: a flash, a ring running out, and specks flung from the centre, all fading as <paramref name="t"/> runs to 1.</summary>
    public static void Burst(ArtCanvas c, float t, float radius, SKColor flash, SKColor ring, SKColor specks, ulong seed, int count = 10)
    {
        float fade = 1 - Motion.Ease(t);
        c.Glow(0, 0, radius * (0.6f + 0.6f * t), flash, fade * (t < 0.35f ? 1f : 0.6f));
        if (t < 0.4f) c.Glow(0, 0, radius * 0.45f, SKColors.White, 1 - t / 0.4f);
        using var line = ArtCanvas.Stroke(ring.Alpha(fade * 0.9f), MathF.Max(c.Pixel, radius * 0.1f * fade));
        c.Canvas.DrawCircle(0, 0, radius * (0.25f + 0.75f * Motion.Ease(t)), line);
        var rnd = new ArtRandom(seed);
        using var dot = ArtCanvas.Fill(specks.Alpha(fade));
        for (int k = 0; k < count; k++)
        {
            float a = rnd.Range(0f, MathF.Tau), speed = rnd.Range(0.5f, 1f), size = rnd.Range(0.02f, 0.04f) * radius * 2;
            float d = radius * (0.15f + 0.95f * speed * Motion.Ease(t));
            c.Canvas.DrawCircle(MathF.Cos(a) * d, MathF.Sin(a) * d - radius * 0.2f * t * t, size * (1 - 0.5f * t), dot);
        }
    }
}
