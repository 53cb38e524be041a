/*
 * Draws the reusable pictures that a skill icon is built from, in icon units with y growing
 * upwards. Solid paints a closed shape and Stroke an open line, and both lay the dark outline
 * first so that the colour covers its inner part. Along, Across, Plus and Minus place points
 * relative to a line, which lets swords and arrows lie at any angle. The methods that return an
 * SKPath only build an outline, which the caller paints and disposes. Later parts cover earlier
 * ones, so the order of painting inside a shape decides what overlaps.
 */
using SkiaSharp;
using Umbrafell.Art.Heroes;

namespace Umbrafell.Art.Skills;

// The bold shapes the icons are made of: each filled with a lit material and ringed by a thick dark line so it
// still reads when the icon is small.
public static partial class SkillIcons
{
    /// <summary>
    /// Solid and Stroke derive their outline widths from this, in icon units: at 192 pixels per
    /// unit it is about 2.7 pixels.
    /// </summary>
    private const float Line = 0.014f;
    /// <summary>
    /// Inside this class the field's name hides the Ink type of the Heroes namespace, which is why
    /// the shape builders are called as Heroes.Ink.
    /// </summary>
    private static readonly SKColor Ink = new(10, 8, 14, 235);

    private static void Solid(ArtCanvas c, SKPath path, Material m, bool round = false)
    {
        // A stroke straddles its path, so a width of 0.028 leaves 0.014 showing outside once the
        // material covers the inner half. Painted after the material, it would eat into the shape.
        using (var halo = ArtCanvas.Stroke(Ink, Line * 2)) c.Canvas.DrawPath(path, halo);
        c.Shaded(path, m, 0, round);
    }

    private static void Stroke(ArtCanvas c, SKPath path, SKColor color, float width)
    {
        // The halo is 1.6 * 0.014 = 0.0224 wider than the pen, so 0.0112 of dark shows on each
        // side whatever the width.
        using (var halo = ArtCanvas.Stroke(Ink, width + Line * 1.6f)) c.Canvas.DrawPath(path, halo);
        using var pen = ArtCanvas.Stroke(color, width);
        c.Canvas.DrawPath(path, pen);
    }

    private static SKPoint Pt(float x, float y) => new(x, y);

    /// <summary>
    /// The fraction is not clamped: 0 gives a, 1 gives b, and a negative value lands behind a,
    /// which the arrow's feathers rely on.
    /// </summary>
    private static SKPoint Along(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);

    /// <summary>
    /// Gives an offset, not a point: the direction from a to b turned a quarter circle to the left
    /// and scaled to length d. From (0, 0) to (3, 4) with d = 5 it is (-4, 3). Add it for one side
    /// of the line and subtract it for the other.
    /// </summary>
    private static SKPoint Across(SKPoint a, SKPoint b, float d)
    {
        float dx = b.X - a.X, dy = b.Y - a.Y, l = MathF.Sqrt(dx * dx + dy * dy);
        // Two points that coincide have no direction, so the offset is zero instead of a division
        // by zero that would put NaN into the path.
        return l < 1e-6f ? Pt(0, 0) : Pt(-dy / l * d, dx / l * d);
    }

    private static SKPoint Plus(SKPoint a, SKPoint b) => new(a.X + b.X, a.Y + b.Y);
    private static SKPoint Minus(SKPoint a, SKPoint b) => new(a.X - b.X, a.Y - b.Y);

    /// <summary>A sword from its pommel to its point.</summary>
    private static void Sword(ArtCanvas c, SKPoint pommel, SKPoint point, Material blade, Material hilt, float width = 0.05f)
    {
        var guard = Along(pommel, point, 0.24f);
        // Half the width goes to each side, so the default 0.05 blade has its edges 0.025 from the
        // centre line. Thickness follows width alone, while positions along the sword are
        // fractions of its length.
        var w = Across(pommel, point, width / 2);
        using (var b = new SKPath())
        {
            var baseL = Plus(Along(pommel, point, 0.26f), w);
            var baseR = Minus(Along(pommel, point, 0.26f), w);
            var shoulderL = Plus(Along(pommel, point, 0.86f), w);
            var shoulderR = Minus(Along(pommel, point, 0.86f), w);
            b.MoveTo(baseL); b.LineTo(shoulderL); b.LineTo(point); b.LineTo(shoulderR); b.LineTo(baseR); b.Close();
            Solid(c, b, blade);
            using var fuller = ArtCanvas.Stroke(blade.Light.Alpha(0.8f), width * 0.18f);
            c.Canvas.DrawLine(Along(pommel, point, 0.3f), Along(pommel, point, 0.8f), fuller);
        }
        // The blade starts at 0.26, just past the guard at 0.24, and the guard is painted over its
        // base. The grip and then the pommel follow, each covering the end of the part before it.
        var g = Across(pommel, point, width * 1.5f);
        using (var cross = Heroes.Ink.Capsule(Plus(guard, g), Minus(guard, g), width * 0.32f, width * 0.32f)) Solid(c, cross, hilt);
        using (var grip = Heroes.Ink.Capsule(Along(pommel, point, 0.05f), guard, width * 0.3f, width * 0.3f)) Solid(c, grip, Material.Leather);
        using (var knob = Heroes.Ink.Circle(pommel, width * 0.42f)) Solid(c, knob, hilt, round: true);
    }

    /// <summary>An arrow from its nock to its point, with a head drawn by <paramref name="head"/> (none: a steel head).</summary>
    private static void ArrowShape(ArtCanvas c, SKPoint nock, SKPoint point, SKColor fletch, Material? head = null, float scale = 1f)
    {
        var neck = Along(nock, point, 0.78f);
        using (var shaft = new SKPath())
        {
            shaft.MoveTo(nock);
            shaft.LineTo(neck);
            Stroke(c, shaft, Material.Wood.Light, 0.016f * scale);
        }
        var w = Across(nock, point, 0.045f * scale);
        using (var tip = new SKPath())
        {
            // The barbs sit at 0.78 of the length and the notch between them at 0.83, nearer the
            // point, which gives the head its swept-back shape.
            tip.MoveTo(point); tip.LineTo(Plus(neck, w)); tip.LineTo(Along(nock, point, 0.83f)); tip.LineTo(Minus(neck, w)); tip.Close();
            Solid(c, tip, head ?? Material.Steel);
        }
        var f = Across(nock, point, 0.035f * scale);
        // The sign mirrors one feather to the other side of the shaft. Its rear corner lies at
        // -0.04, a little behind the nock, and closer in at 0.6 of the offset.
        foreach (var side in new[] { 1f, -1f })
        {
            using var feather = new SKPath();
            var a = Along(nock, point, 0.02f);
            var b = Along(nock, point, 0.2f);
            feather.MoveTo(b);
            feather.LineTo(Plus(a, new SKPoint(f.X * side, f.Y * side)));
            feather.LineTo(Plus(Along(nock, point, -0.04f), new SKPoint(f.X * side * 0.6f, f.Y * side * 0.6f)));
            feather.LineTo(nock);
            feather.Close();
            Solid(c, feather, Material.From(fletch));
        }
    }

    /// <summary>A glowing ball.</summary>
    private static void Orb(ArtCanvas c, float x, float y, float r, Material m, SKColor glow)
    {
        // The glow reaches 2.1 radii and goes down first, so the ball hides its middle and only
        // the rim of light is left around it.
        c.Glow(x, y, r * 2.1f, glow, 0.7f);
        using var ball = Heroes.Ink.Circle(Pt(x, y), r);
        Solid(c, ball, m, round: true);
        c.Specular(x - r * 0.35f, y + r * 0.38f, r * 0.3f, m, 0.9f);
    }

    /// <summary>A heater shield, point down.</summary>
    private static SKPath ShieldPath(float x, float y, float w, float h)
    {
        var p = new SKPath();
        p.MoveTo(x - w / 2, y + h / 2);
        p.LineTo(x + w / 2, y + h / 2);
        // The first control point is straight below the top corner, so the side leaves it
        // vertically before bending in to the point at y - h / 2. The next curve is its mirror
        // image, run from the point back up.
        p.CubicTo(x + w / 2, y - h * 0.05f, x + w * 0.25f, y - h * 0.35f, x, y - h / 2);
        p.CubicTo(x - w * 0.25f, y - h * 0.35f, x - w / 2, y - h * 0.05f, x - w / 2, y + h / 2);
        p.Close();
        return p;
    }

    /// <summary>Chevrons pointing up: a power rising.</summary>
    private static void Chevrons(ArtCanvas c, float x, float y, int count, float size, SKColor color)
    {
        for (int k = 0; k < count; k++)
        {
            using var v = new SKPath();
            // The stack grows upwards from y and is not centred on it: three chevrons of size 0.1
            // sit at y, y + 0.07 and y + 0.14.
            float yy = y + k * size * 0.7f;
            v.MoveTo(x - size, yy - size * 0.55f);
            v.LineTo(x, yy + size * 0.2f);
            v.LineTo(x + size, yy - size * 0.55f);
            Stroke(c, v, color, size * 0.35f);
        }
    }

    /// <summary>A drop of liquid.</summary>
    private static SKPath DropPath(float x, float y, float r)
    {
        var p = new SKPath();
        // The tip is 1.7 r above the centre and the bottom r below it, 2.7 r in all. Both curves
        // arrive level at the bottom, which keeps it round while the tip stays sharp.
        p.MoveTo(x, y + r * 1.7f);
        p.CubicTo(x + r * 0.95f, y + r * 0.4f, x + r, y - r, x, y - r);
        p.CubicTo(x - r, y - r, x - r * 0.95f, y + r * 0.4f, x, y + r * 1.7f);
        p.Close();
        return p;
    }

    /// <summary>A six-armed snowflake.</summary>
    private static void Snowflake(ArtCanvas c, float x, float y, float r, SKColor color)
    {
        // The whole flake is one path, so its dark halo is laid once beneath everything. Stroked
        // arm by arm, each halo would cut across the arms already drawn.
        using var p = new SKPath();
        for (int k = 0; k < 6; k++)
        {
            float a = k * MathF.PI / 3 + MathF.PI / 2, cx = MathF.Cos(a), cy = MathF.Sin(a);
            p.MoveTo(x, y);
            p.LineTo(x + cx * r, y + cy * r);
            var m = Pt(x + cx * r * 0.6f, y + cy * r * 0.6f);
            // The twigs leave the arm at 0.6 r, turned 0.5 radians (about 29 degrees) to either
            // side, and end about 0.85 r out, short of the arm's tip.
            foreach (float s in new[] { 0.5f, -0.5f })
            {
                p.MoveTo(m);
                p.LineTo(m.X + MathF.Cos(a + s) * r * 0.28f, m.Y + MathF.Sin(a + s) * r * 0.28f);
            }
        }
        Stroke(c, p, color, r * 0.12f);
    }

    /// <summary>A plain lightning bolt shape.</summary>
    private static SKPath BoltPath(float x, float y, float h)
    {
        var p = new SKPath();
        // The outline runs down the left edge to the single low tip and back up the right. The
        // steps at 0.02 h and 0.1 h make the kink, and y is the middle of the height.
        p.MoveTo(x + h * 0.12f, y + h / 2);
        p.LineTo(x - h * 0.2f, y + h * 0.02f);
        p.LineTo(x + h * 0.02f, y + h * 0.02f);
        p.LineTo(x - h * 0.14f, y - h / 2);
        p.LineTo(x + h * 0.24f, y + h * 0.1f);
        p.LineTo(x + h * 0.02f, y + h * 0.1f);
        p.LineTo(x + h * 0.2f, y + h / 2);
        p.Close();
        return p;
    }

    /// <summary>A skull seen from the front.</summary>
    private static void SkullFace(ArtCanvas c, float x, float y, float r, SKColor eyes, bool crown = false)
    {
        var bone = new Material(H("#8e8878"), H("#e6e0cf"), H("#fffaf0"), SKColors.White);
        using var head = Heroes.Ink.Oval(Pt(x, y + r * 0.12f), r, r * 0.92f);
        using var jaw = Heroes.Ink.Oval(Pt(x, y - r * 0.62f), r * 0.55f, r * 0.38f);
        // Head and jaw are merged before painting so that one outline runs round both, with no
        // dark line where they meet.
        using var all = Heroes.Ink.Union(head, jaw);
        Solid(c, all, bone, round: true);
        using var hole = ArtCanvas.Fill(H("#1a1020"));
        foreach (float s in new[] { -1f, 1f })
        {
            c.Canvas.DrawOval(x + s * r * 0.38f, y, r * 0.25f, r * 0.28f, hole);
            c.Glow(x + s * r * 0.38f, y, r * 0.22f, eyes, 0.9f);
        }
        c.Canvas.DrawOval(x, y - r * 0.35f, r * 0.1f, r * 0.13f, hole);
        using var teeth = ArtCanvas.Stroke(H("#3a3030"), r * 0.05f);
        for (int k = -2; k <= 2; k++) c.Canvas.DrawLine(x + k * r * 0.13f, y - r * 0.55f, x + k * r * 0.13f, y - r * 0.85f, teeth);
        if (!crown) return;
        using var band = new SKPath();
        float w = r * 0.85f, y0 = y + r * 0.8f;
        band.MoveTo(x - w, y0);
        // Even steps are peaks and odd ones valleys, so five points w / 2 apart make three spikes,
        // at x - w, x and x + w.
        for (int k = 0; k <= 4; k++) band.LineTo(x - w + k * w / 2, y0 + (k % 2 == 0 ? r * 0.7f : r * 0.22f));
        band.LineTo(x + w, y0);
        band.Close();
        Solid(c, band, Material.Gold);
    }
}
