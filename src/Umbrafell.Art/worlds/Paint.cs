using SkiaSharp;

namespace Umbrafell.Art.Worlds;

/// <summary>Small painting moves the world pictures share: soft spots, pebbles, blades, cracks, flames.</summary>
public static class Paint
{
    /// <summary>A soft round spot fading to clear (a radial gradient: much cheaper than a blurred shape).</summary>
    public static void Spot(ArtCanvas c, float x, float y, float rx, float ry, SKColor color, float alpha)
    {
        if (alpha <= 0.003f) return;
        using var shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), 1f,
            new[] { color.Alpha(alpha), color.Alpha(alpha * 0.5f), color.WithAlpha(0) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
        using var p = ArtCanvas.Fill(color);
        p.Shader = shader;
        c.Canvas.Save();
        c.Canvas.Translate(x, y);
        c.Canvas.Scale(rx, ry);
        c.Canvas.DrawCircle(0, 0, 1f, p);
        c.Canvas.Restore();
    }

    /// <summary>How far a cell-space point is from the cell's border, 0 on it and 1 at the centre (square distance).</summary>
    public static float Inside(float u, float v) => Math.Clamp(1f - 2f * MathF.Max(MathF.Abs(u), MathF.Abs(v)), 0f, 1f);

    /// <summary>
    /// Large soft patches of light and shade inside a cell, fading out towards the border so that neighbouring
    /// tiles, whatever their variant, meet on the plain base colour and no seam shows.
    /// </summary>
    public static void CellMottle(ArtCanvas c, Material m, int count, float size, float strength)
    {
        for (int k = 0; k < count; k++)
        {
            float u = c.Random.Range(-0.42f, 0.42f), v = c.Random.Range(-0.42f, 0.42f);
            float w = Inside(u, v);
            float r = size * c.Random.Range(0.6f, 1.3f) * (0.4f + 0.6f * w);
            var at = Iso.P(u, v);
            bool light = c.Random.Chance(0.5f);
            Spot(c, at.X, at.Y, r, r * 0.75f, light ? m.Light : m.Shadow, strength * w * w * c.Random.Range(0.5f, 1f));
        }
    }

    /// <summary>A random point of the cell (cell space) at least <paramref name="margin"/> from its border.</summary>
    public static (float U, float V) InCell(ArtCanvas c, float margin = 0.1f) =>
        (c.Random.Range(-0.5f + margin, 0.5f - margin), c.Random.Range(-0.5f + margin, 0.5f - margin));

    /// <summary>
    /// Short upright strokes scattered over the cell: grass, stubble, frost needles. Each tone is one path drawn once,
    /// which is far cheaper than a stroke per blade.
    /// </summary>
    public static void Blades(ArtCanvas c, Material m, int count, float length, float margin = 0.02f)
    {
        using var light = new SKPath();
        using var dark = new SKPath();
        for (int k = 0; k < count; k++)
        {
            var (u, v) = InCell(c, margin);
            var at = Iso.P(u, v);
            float l = length * c.Random.Range(0.55f, 1.1f), lean = c.Random.Range(-0.4f, 0.4f) * l;
            var path = c.Random.Chance(0.55f) ? light : dark;
            path.MoveTo(at);
            path.LineTo(at.X + lean, at.Y + l);
        }
        float width = MathF.Max(c.Pixel, length * 0.16f);
        c.StrokePath(dark, m.Shadow.Alpha(0.7f), width);
        c.StrokePath(light, m.Light.Alpha(0.75f), width);
    }

    /// <summary>Tiny flat grains (sand, grit, snow crystals) over the cell, one path per tone.</summary>
    public static void Grains(ArtCanvas c, Material m, int count, float size, float opacity = 0.6f, float margin = 0.01f)
    {
        using var light = new SKPath();
        using var dark = new SKPath();
        for (int k = 0; k < count; k++)
        {
            var (u, v) = InCell(c, margin);
            var at = Iso.P(u, v);
            float s = size * c.Random.Range(0.5f, 1.2f);
            (c.Random.Chance(0.5f) ? light : dark).AddOval(new SKRect(at.X - s, at.Y - s * 0.6f, at.X + s, at.Y + s * 0.6f));
        }
        c.FillPath(light, m.Light.Alpha(opacity));
        c.FillPath(dark, m.Shadow.Alpha(opacity));
    }

    /// <summary>A small pebble lying on the ground: a lit ellipse with its shadow.</summary>
    public static void Pebble(ArtCanvas c, float x, float y, float r, Material m)
    {
        Spot(c, x + r * 0.35f, y - r * 0.25f, r * 1.25f, r * 0.7f, SKColors.Black, 0.3f);
        using var body = new SKPath();
        body.AddOval(new SKRect(x - r, y - r * 0.6f, x + r, y + r * 0.65f));
        c.Shaded(body, m, round: true);
        using var rim = ArtCanvas.Stroke(m.Shadow.Darken(0.3f).Alpha(0.6f), c.Pixel);
        c.Canvas.DrawPath(body, rim);
    }

    /// <summary>A little flower: petals round a bright centre.</summary>
    public static void Flower(ArtCanvas c, float x, float y, float r, SKColor petals, SKColor heart)
    {
        using var p = ArtCanvas.Fill(petals);
        for (int k = 0; k < 5; k++)
        {
            float a = k * MathF.Tau / 5 + 0.3f;
            c.Canvas.DrawOval(x + MathF.Cos(a) * r * 0.6f, y + MathF.Sin(a) * r * 0.45f, r * 0.42f, r * 0.32f, p);
        }
        using var h = ArtCanvas.Fill(heart);
        c.Canvas.DrawCircle(x, y, r * 0.28f, h);
    }

    /// <summary>A jagged crack from (x, y) wandering in a direction, with an optional glowing core (lava, magic).</summary>
    public static void Crack(ArtCanvas c, float x, float y, float angle, float length, SKColor color, float width, SKColor? glow = null)
    {
        using var path = new SKPath();
        path.MoveTo(x, y);
        float px = x, py = y;
        int steps = 5;
        for (int k = 1; k <= steps; k++)
        {
            angle += c.Random.Range(-0.7f, 0.7f);
            px += MathF.Cos(angle) * length / steps;
            py += MathF.Sin(angle) * length / steps * 0.75f;
            path.LineTo(px, py);
            if (c.Random.Chance(0.3f))
            {
                float ba = angle + c.Random.Range(-1.4f, 1.4f);
                path.MoveTo(px, py);
                path.LineTo(px + MathF.Cos(ba) * length * 0.18f, py + MathF.Sin(ba) * length * 0.14f);
                path.MoveTo(px, py);
            }
        }
        if (glow is { } g)
        {
            using var halo = ArtCanvas.Stroke(g.Alpha(0.28f), width * 4f);
            c.Canvas.DrawPath(path, halo);
            using var core = ArtCanvas.Stroke(g, width * 1.1f);
            c.Canvas.DrawPath(path, core);
            using var hot = ArtCanvas.Stroke(g.Lighten(0.6f), width * 0.4f);
            c.Canvas.DrawPath(path, hot);
            return;
        }
        using var line = ArtCanvas.Stroke(color, width);
        c.Canvas.DrawPath(path, line);
    }

    /// <summary>A small bone lying on the ground.</summary>
    public static void Bone(ArtCanvas c, float x, float y, float length, float angle, SKColor color)
    {
        float dx = MathF.Cos(angle) * length / 2, dy = MathF.Sin(angle) * length / 2 * 0.7f;
        Spot(c, x + 0.01f, y - 0.012f, length * 0.6f, length * 0.22f, SKColors.Black, 0.25f);
        using var shaft = ArtCanvas.Stroke(color, length * 0.16f);
        c.Canvas.DrawLine(x - dx, y - dy, x + dx, y + dy, shaft);
        using var knob = ArtCanvas.Fill(color);
        foreach (float s in new[] { -1f, 1f })
        {
            float ex = x + s * dx, ey = y + s * dy, nx = -dy / length * 0.2f, ny = dx / length * 0.2f;
            c.Canvas.DrawCircle(ex + nx * length * 0.5f, ey + ny * length * 0.5f, length * 0.11f, knob);
            c.Canvas.DrawCircle(ex - nx * length * 0.5f, ey - ny * length * 0.5f, length * 0.11f, knob);
        }
        using var line = ArtCanvas.Stroke(color.Darken(0.45f).Alpha(0.7f), c.Pixel);
        c.Canvas.DrawLine(x - dx * 0.8f, y - dy * 0.8f - length * 0.05f, x + dx * 0.8f, y + dy * 0.8f - length * 0.05f, line);
    }

    /// <summary>A still flame with its glow (torches, braziers, candles).</summary>
    public static void Flame(ArtCanvas c, float x, float y, float height, SKColor glow)
    {
        c.Glow(x, y + height * 0.4f, height * 1.6f, glow, 0.45f);
        Tongue(c, x, y, height * 0.42f, height, glow.Mix(new SKColor(200, 40, 10), 0.35f));
        Tongue(c, x, y, height * 0.28f, height * 0.72f, glow.Lighten(0.25f));
        Tongue(c, x, y, height * 0.14f, height * 0.42f, glow.Lighten(0.75f));

        static void Tongue(ArtCanvas c, float x, float y, float width, float height, SKColor color)
        {
            using var p = new SKPath();
            p.MoveTo(x, y);
            p.CubicTo(x + width, y, x + width * 0.8f, y + height * 0.5f, x + width * 0.1f, y + height);
            p.CubicTo(x - width * 0.6f, y + height * 0.5f, x - width, y, x, y);
            using var paint = ArtCanvas.Fill(color);
            c.Canvas.DrawPath(p, paint);
        }
    }

    /// <summary>Fills a path with a vertical gradient, <paramref name="top"/> at height y1 and <paramref name="bottom"/> at y0.</summary>
    public static void FillVertical(ArtCanvas c, SKPath path, float y0, SKColor bottom, float y1, SKColor top)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, y0), new SKPoint(0, y1), new[] { bottom, top }, null, SKShaderTileMode.Clamp);
        using var p = ArtCanvas.Fill(top);
        p.Shader = shader;
        c.Canvas.DrawPath(path, p);
    }

    /// <summary>Fills a path with a linear gradient between two points.</summary>
    public static void FillLinear(ArtCanvas c, SKPath path, SKPoint from, SKColor a, SKPoint to, SKColor b)
    {
        using var shader = SKShader.CreateLinearGradient(from, to, new[] { a, b }, null, SKShaderTileMode.Clamp);
        using var p = ArtCanvas.Fill(a);
        p.Shader = shader;
        c.Canvas.DrawPath(path, p);
    }
}
