using SkiaSharp;

namespace Umbrafell.Art.Skills;

/// <summary>
/// The strokes every spell effect is made of: glowing ground rings, sparks, flames, bolts, dust, shards and rocks.
/// Bright strokes get a thin dark halo first, so they read on snow as well as on obsidian.
/// </summary>
public static class FxPen
{
    /// <summary>How flat a ring on the ground looks from the game's camera.</summary>
    public const float GroundSquash = 0.5f;

    private static readonly SKColor Halo = new(12, 8, 16, 255);

    /// <summary>An elliptical ring on the ground with a soft glow and a dark halo under it.</summary>
    public static void Ring(ArtCanvas c, float cx, float cy, float rx, SKColor color, float width, float alpha = 1f, float ry = -1)
    {
        if (ry < 0) ry = rx * GroundSquash;
        if (alpha <= 0.01f || rx <= 0) return;
        var r = ArtCanvas.RectCentered(cx, cy, 2 * rx, 2 * ry);
        GlowLine(c, paint => c.Canvas.DrawOval(r, paint), color, width, alpha, color.Lighten(0.55f).Alpha(0.8f), 0.35f);
    }

    /// <summary>
    /// A line of light drawn by <paramref name="draw"/> with each paint in turn: a blurred glow, a dark halo, the line
    /// itself and its bright core.
    /// </summary>
    public static void GlowLine(ArtCanvas c, Action<SKPaint> draw, SKColor color, float width, float alpha, SKColor core, float coreWidth)
    {
        using (var glow = ArtCanvas.Stroke(color.Alpha(0.38f * alpha), width * 3.5f))
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width * 1.3f))
        {
            glow.MaskFilter = blur;
            draw(glow);
        }
        using (var halo = ArtCanvas.Stroke(Halo.Alpha(0.45f * alpha), width * 1.9f)) draw(halo);
        using (var body = ArtCanvas.Stroke(color.Alpha(alpha), width)) draw(body);
        using (var hot = ArtCanvas.Stroke(core.Alpha(core.Alpha / 255f * alpha), width * coreWidth)) draw(hot);
    }

    /// <summary>A filled soft ellipse fading to clear at its edge (a glow lying on the ground).</summary>
    public static void GroundGlow(ArtCanvas c, float cx, float cy, float rx, SKColor color, float strength, float ry = -1)
    {
        if (ry < 0) ry = rx * GroundSquash;
        if (strength <= 0.01f) return;
        c.Canvas.Save();
        c.Canvas.Translate(cx, cy);
        c.Canvas.Scale(1, ry / rx);
        c.Glow(0, 0, rx, color, strength);
        c.Canvas.Restore();
    }

    /// <summary>A four-pointed spark with a glow.</summary>
    public static void Spark(ArtCanvas c, float x, float y, float r, SKColor color, float alpha = 1f)
    {
        if (alpha <= 0.01f || r <= 0) return;
        c.Glow(x, y, r * 1.8f, color, 0.55f * alpha);
        using var path = StarPath(x, y, r);
        using (var halo = ArtCanvas.Stroke(Halo.Alpha(0.35f * alpha), r * 0.22f)) c.Canvas.DrawPath(path, halo);
        using var fill = ArtCanvas.Fill(color.Lighten(0.6f).Alpha(alpha));
        c.Canvas.DrawPath(path, fill);
    }

    /// <summary>A four-pointed star of points <paramref name="r"/> away, its sides curving in to the centre.</summary>
    public static SKPath StarPath(float x, float y, float r)
    {
        var path = new SKPath();
        path.MoveTo(x, y + r);
        path.QuadTo(x, y, x + r, y);
        path.QuadTo(x, y, x, y - r);
        path.QuadTo(x, y, x - r, y);
        path.QuadTo(x, y, x, y + r);
        path.Close();
        return path;
    }

    /// <summary>A round mote: a glowing dot.</summary>
    public static void Mote(ArtCanvas c, float x, float y, float r, SKColor color, float alpha = 1f)
    {
        if (alpha <= 0.01f) return;
        c.Glow(x, y, r * 2.4f, color, 0.5f * alpha);
        using var fill = ArtCanvas.Fill(color.Lighten(0.45f).Alpha(alpha));
        using var halo = ArtCanvas.Stroke(Halo.Alpha(0.3f * alpha), r * 0.35f);
        c.Canvas.DrawCircle(x, y, r, halo);
        c.Canvas.DrawCircle(x, y, r, fill);
    }

    /// <summary>A tongue of flame rising from (x, y): <paramref name="sway"/> bends its tip; outer, middle and core colours.</summary>
    public static void Flame(ArtCanvas c, float x, float y, float w, float h, float sway, float alpha = 1f)
    {
        if (alpha <= 0.01f || h <= 0) return;
        void Tongue(float scale, SKColor color, float a)
        {
            float hw = w * scale / 2, th = h * scale;
            using var path = new SKPath();
            path.MoveTo(x - hw, y);
            path.CubicTo(x - hw * 1.1f, y + th * 0.45f, x + sway * th * 0.3f - hw * 0.4f, y + th * 0.7f, x + sway * th * 0.5f, y + th);
            path.CubicTo(x + sway * th * 0.3f + hw * 0.5f, y + th * 0.62f, x + hw * 1.1f, y + th * 0.4f, x + hw, y);
            path.QuadTo(x, y - hw * 0.6f, x - hw, y);
            path.Close();
            using var p = ArtCanvas.Fill(color.Alpha(a));
            c.Canvas.DrawPath(path, p);
        }
        c.Glow(x, y + h * 0.35f, h * 0.7f, ArtColors.Hex("#ff7a1a"), 0.35f * alpha);
        Tongue(1.08f, Halo, 0.35f * alpha);
        Tongue(1f, ArtColors.Hex("#d8361a"), 0.95f * alpha);
        Tongue(0.72f, ArtColors.Hex("#ff9a2a"), alpha);
        Tongue(0.42f, ArtColors.Hex("#fff0a0"), alpha);
    }

    /// <summary>A jagged bolt from one point to another, with a glow and a white core.</summary>
    public static void Bolt(ArtCanvas c, SKPoint from, SKPoint to, ArtRandom random, SKColor color, float width, float alpha = 1f, int segments = 6)
    {
        if (alpha <= 0.01f) return;
        using var path = new SKPath();
        path.MoveTo(from);
        float dx = to.X - from.X, dy = to.Y - from.Y, len = MathF.Sqrt(dx * dx + dy * dy);
        float nx = len > 0 ? -dy / len : 0, ny = len > 0 ? dx / len : 0;
        for (int k = 1; k < segments; k++)
        {
            float t = k / (float)segments, off = random.Range(-0.18f, 0.18f) * len;
            path.LineTo(from.X + dx * t + nx * off, from.Y + dy * t + ny * off);
        }
        path.LineTo(to);
        GlowLine(c, paint => c.Canvas.DrawPath(path, paint), color, width, alpha, SKColors.White, 0.4f);
    }

    /// <summary>A puff of dust.</summary>
    public static void Dust(ArtCanvas c, float x, float y, float r, float alpha, SKColor? tint = null)
    {
        if (alpha <= 0.01f) return;
        var colour = tint ?? ArtColors.Hex("#9a8466");
        using var p = ArtCanvas.Fill(colour.Alpha(0.55f * alpha));
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.35f);
        p.MaskFilter = blur;
        c.Canvas.DrawOval(x, y, r, r * 0.75f, p);
    }

    /// <summary>An ice crystal pointing along <paramref name="angle"/> (radians).</summary>
    public static void Shard(ArtCanvas c, float x, float y, float length, float angle, SKColor color, float alpha = 1f)
    {
        if (alpha <= 0.01f) return;
        float w = length * 0.28f;
        using var path = new SKPath();
        path.MoveTo(0, 0);
        path.LineTo(length * 0.3f, w / 2);
        path.LineTo(length, 0);
        path.LineTo(length * 0.3f, -w / 2);
        path.Close();
        path.Transform(SKMatrix.CreateRotation(angle).PostConcat(SKMatrix.CreateTranslation(x, y)));
        using (var halo = ArtCanvas.Stroke(Halo.Alpha(0.5f * alpha), c.Pixel * 2)) c.Canvas.DrawPath(path, halo);
        using (var fill = ArtCanvas.Fill(color.Alpha(0.9f * alpha))) c.Canvas.DrawPath(path, fill);
        using (var lit = ArtCanvas.Fill(SKColors.White.Alpha(0.7f * alpha)))
            c.Canvas.DrawCircle(x + MathF.Cos(angle) * length * 0.35f, y + MathF.Sin(angle) * length * 0.35f, w * 0.18f, lit);
    }

    /// <summary>A chunk of rock.</summary>
    public static void Rock(ArtCanvas c, float x, float y, float r, Material m, float spin)
    {
        using var path = new SKPath();
        for (int k = 0; k < 6; k++)
        {
            float a = spin + k * MathF.Tau / 6, rr = r * (0.75f + 0.25f * MathF.Sin(k * 2.3f + spin));
            var p = new SKPoint(x + MathF.Cos(a) * rr, y + MathF.Sin(a) * rr);
            if (k == 0) path.MoveTo(p); else path.LineTo(p);
        }
        path.Close();
        c.Shaded(path, m, r * 6);
    }

    /// <summary>Small glyphs around a ground ring, turned by <paramref name="turn"/> (radians).</summary>
    public static void Runes(ArtCanvas c, float cx, float cy, float rx, int count, float turn, SKColor color, float alpha)
    {
        if (alpha <= 0.01f) return;
        float ry = rx * GroundSquash, size = rx * 0.11f;
        using var halo = ArtCanvas.Stroke(Halo.Alpha(0.4f * alpha), size * 0.55f);
        using var pen = ArtCanvas.Stroke(color.Lighten(0.3f).Alpha(alpha), size * 0.28f);
        for (int k = 0; k < count; k++)
        {
            float a = turn + k * MathF.Tau / count, x = cx + MathF.Cos(a) * rx, y = cy + MathF.Sin(a) * ry;
            using var glyph = new SKPath();
            // Each glyph a little different: a bar with a hook or a crossbar by its number.
            glyph.MoveTo(x - size * 0.4f, y - size * 0.5f);
            glyph.LineTo(x + size * 0.1f, y + size * 0.5f);
            if (k % 3 == 0) glyph.LineTo(x + size * 0.5f, y);
            else if (k % 3 == 1) { glyph.MoveTo(x - size * 0.45f, y + size * 0.1f); glyph.LineTo(x + size * 0.45f, y + size * 0.1f); }
            else { glyph.MoveTo(x + size * 0.35f, y - size * 0.45f); glyph.LineTo(x + size * 0.35f, y + size * 0.2f); }
            c.Canvas.DrawPath(glyph, halo);
            c.Canvas.DrawPath(glyph, pen);
        }
    }

    /// <summary>Rises 0 → 1 → 0 over a one-shot's life: fully there in the middle, gone at both ends.</summary>
    public static float Bell(float t) => MathF.Sin(Math.Clamp(t, 0, 1) * MathF.PI);

    /// <summary>Fades out over the last part of a one-shot's life.</summary>
    public static float FadeOut(float t, float from = 0.6f) => t <= from ? 1 : Math.Clamp(1 - (t - from) / (1 - from), 0, 1);

    /// <summary>Fades in over the first part.</summary>
    public static float FadeIn(float t, float until = 0.2f) => t >= until ? 1 : Math.Clamp(t / until, 0, 1);
}
