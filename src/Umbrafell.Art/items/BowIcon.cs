/*
 * Draws a bow upright, with its string on the right, and lets the pen's frame turn it onto the
 * diagonal. Centre gives the stave's middle line for t from -1 (bottom tip) through 0 (grip) to 1
 * (top tip), and the limbs, inlay, runes, tips and grip are all placed from it, so a change there
 * moves them together. Draw queues from back to front: arrow, string, limbs, tips, then grip with
 * its wraps and gem.
 */
using SkiaSharp;
using static Umbrafell.Art.Items.IconShapes;

namespace Umbrafell.Art.Items;

public enum BowTip { Plain, Nock, Capped, Blade }

/// <param name="Bulge">How deep the bow bends away from its string.</param>
/// <param name="Recurve">How far the limb tips curl back forward.</param>
/// <param name="Width">Limb thickness at the grip.</param>
public sealed record BowShape(float Bulge, float Recurve, float Width, BowTip Tip, bool Arrow);

/// <summary>Bows, lying from the lower left to the upper right with the string below: a plain stave up to horned set bows.</summary>
public static class BowIcon
{
    /// <summary>By aspect 1 to 8.</summary>
    public static readonly BowShape[] Shapes =
    {
        new(0.42f, 0f, 0.15f, BowTip.Plain, false),
        new(0.46f, 0f, 0.17f, BowTip.Capped, false),
        new(0.44f, 0.35f, 0.17f, BowTip.Capped, false),
        new(0.46f, 0.4f, 0.18f, BowTip.Capped, false),
        new(0.48f, 0.45f, 0.19f, BowTip.Capped, true),
        new(0.5f, 0.55f, 0.2f, BowTip.Blade, true),
        new(0.5f, 0.6f, 0.2f, BowTip.Blade, true),
        new(0.5f, 0.5f, 0.21f, BowTip.Blade, true),
    };

    /// <summary>
    /// Half the stave's length, longer than the unit space on purpose: after the 0.9 scale and the
    /// 45 degree turn, 1.18 becomes about 0.75 along each axis.
    /// </summary>
    private const float Half = 1.18f;
    private const int Samples = 24;

    public static void Draw(IconPen pen, ItemLook look)
    {
        var s = Shapes[Math.Clamp(look.Aspect, 1, 8) - 1];
        // A negative angle turns clockwise, which takes the top tip to the upper right and the
        // string to the lower right.
        pen.Turn(-45f, 0.9f, 0.08f, 0.08f);
        var tipTop = Centre(s, 1f);
        var tipBottom = Centre(s, -1f);
        // Centre gives both tips the same x, so one value serves the whole string; the extra 0.02
        // draws its middle slightly away from the grip.
        float stringX = tipTop.X + 0.02f;
        // Queued first so that the string crosses over the arrow's tail and the limbs and grip
        // cover its shaft.
        if (s.Arrow) Arrow(pen, look, stringX);
        using (var bowstring = Open(tipTop, P(stringX, 0), tipBottom))
            pen.Stroke(bowstring, 0.045f, look.IsSet ? look.Trim.Light : new SKColor(232, 226, 206));

        // Chosen by aspect, not by IsSet, unlike the string's colour above.
        var wood = look.Aspect >= 6 ? look.Accent : look.Wood;
        using (var limbs = Limbs(s))
        {
            pen.Part(limbs, wood);
            if (look.Ornament >= 1)
                pen.Within(limbs, () =>
                {
                    // Horn or metal inlay running along the back of each limb.
                    using var back = Spine(s, -0.6f);
                    pen.Stroke(back, 0.035f, look.Ornament >= 3 ? look.Trim.Light : wood.Light.Alpha(0.8f));
                });
        }
        if (look.Runes is { } rune)
            for (int k = 0; k < 2; k++)
            {
                // At 0.55 the runes sit on the plain bend, short of the curl that starts at 0.62.
                float t = k == 0 ? 0.55f : -0.55f;
                var c = Centre(s, t);
                using var mark = Rune(c.X, c.Y, 0.14f, k + 1);
                pen.Glowing(mark, 0.03f, rune);
            }
        Tips(pen, look, s, tipTop, 1f);
        Tips(pen, look, s, tipBottom, -1f);
        // The grip.
        var g = Centre(s, 0);
        using (var grip = Rect(g.X, 0, s.Width * 1.35f, 0.34f, 0.05f))
            pen.Part(grip, look.Aspect <= 2 ? ItemLook.Leather : look.Soft);
        for (int k = 0; k < look.Ornament + 1; k++)
        {
            // Spaces Ornament + 1 wraps evenly, strictly between -0.12 and 0.12, so they stay on
            // the grip. Ornament 0 gives one at 0; Ornament 2 gives -0.06, 0 and 0.06.
            float y = -0.12f + 0.24f * (k + 1) / (look.Ornament + 2);
            pen.Line(g.X - s.Width * 0.6f, y, g.X + s.Width * 0.6f, y + 0.04f, 0.025f, look.Ornament >= 2 ? look.Trim.Base : ItemLook.DarkLeather.Shadow);
        }
        if (look.Gem is { } gem && look.Ornament >= 2) pen.Gem(g.X - s.Width * 0.1f, 0, 0.07f, gem);
    }

    // Centre line of the stave: bent away from the string, tips curling forward on a recurve.
    private static SKPoint Centre(BowShape s, float t)
    {
        float a = MathF.Abs(t);
        // Zero up to |t| = 0.62, then rising to 1 at the tip; squaring it below lets the curl
        // begin without a kink. With Bulge 0.5 and Recurve 0.55, x runs from -0.5 at the grip to
        // 0.154 at the tips.
        float curl = MathF.Max(0, a - 0.62f) / 0.38f;
        return P(-s.Bulge * (1 - t * t) + s.Recurve * 0.28f * curl * curl, Half * t);
    }

    /// <summary>
    /// Full width at the grip, 45 % of it at the tips: 0.2 narrows to 0.09.
    /// </summary>
    private static float WidthAt(BowShape s, float t) => s.Width * (1 - 0.55f * MathF.Abs(t));

    private static SKPath Limbs(BowShape s)
    {
        var outer = new List<SKPoint>();
        var inner = new List<SKPoint>();
        for (int k = 0; k <= Samples; k++)
        {
            float t = -1 + 2f * k / Samples;
            var c = Centre(s, t);
            // A short step along the curve gives the tangent, and its normal sets the two edges.
            // Because y grows steadily with t, len cannot be zero, even at the last sample, where
            // t + 0.01 runs past the tip.
            var next = Centre(s, t + 0.01f);
            float dx = next.X - c.X, dy = next.Y - c.Y, len = MathF.Sqrt(dx * dx + dy * dy);
            float nx = -dy / len, ny = dx / len, w = WidthAt(s, t) / 2;
            outer.Add(P(c.X + nx * w, c.Y + ny * w));
            inner.Add(P(c.X - nx * w, c.Y - ny * w));
        }
        // One edge runs up and the other must run back down, or the polygon would cross itself.
        inner.Reverse();
        return Poly(outer.Concat(inner).ToArray());
    }

    private static SKPath Spine(BowShape s, float side)
    {
        var pts = new List<SKPoint>();
        // Leaves out two samples at each end, so the line covers t from about -0.83 to 0.83 and
        // stops short of the tips.
        for (int k = 2; k <= Samples - 2; k++)
        {
            float t = -1 + 2f * k / Samples;
            var c = Centre(s, t);
            // Shifted sideways, not along the normal. A side of -0.6 moves it 0.27 of the local
            // width towards the back, inside the half width of 0.5.
            pts.Add(P(c.X + side * WidthAt(s, t) * 0.45f, c.Y));
        }
        return Open(pts.ToArray());
    }

    /// <summary>
    /// The end argument is 1 for the top tip and -1 for the bottom; it mirrors the offsets so both
    /// fittings reach back over the limb. Plain has no case and leaves the limb end bare.
    /// </summary>
    private static void Tips(IconPen pen, ItemLook look, BowShape s, SKPoint tip, float end)
    {
        switch (s.Tip)
        {
            case BowTip.Nock:
                using (var n = Circle(tip.X, tip.Y, 0.05f)) pen.Part(n, ItemLook.PaleWood, round: true, outline: IconPen.OutlineWidth * 0.6f);
                break;
            case BowTip.Capped:
                using (var cap = Rect(tip.X, tip.Y - end * 0.05f, 0.09f, 0.16f, 0.03f)) pen.Part(cap, look.Trim);
                break;
            case BowTip.Blade:
                // The base sits 0.08 back inside the limb, and the blade leans to negative x, away
                // from the string.
                using (var blade = Spike(P(tip.X, tip.Y - end * 0.08f), P(-0.6f, end), 0.11f, 0.3f)) pen.Part(blade, look.Trim);
                break;
        }
    }

    // An arrow laid on the string, pointing past the grip: the stronger bows come ready to shoot.
    private static void Arrow(IconPen pen, ItemLook look, float stringX)
    {
        // The shaft runs 0.06 past the back of the head, so no gap shows between them.
        pen.Line(stringX, 0, -0.78f, 0, 0.04f, ItemLook.PaleWood.Base);
        using (var head = Poly(P(-0.72f, 0.08f), P(-0.96f, 0), P(-0.72f, -0.08f))) pen.Part(head, look.Metal, outline: IconPen.OutlineWidth * 0.6f);
        // Fletching takes the gem's colour whatever the Ornament level, or near white without a
        // gem.
        var feather = look.Gem ?? new SKColor(235, 235, 235);
        using var fl = Poly(P(stringX - 0.03f, 0), P(stringX - 0.2f, 0.09f), P(stringX - 0.26f, 0), P(stringX - 0.2f, -0.09f));
        pen.Part(fl, Material.From(feather), outline: IconPen.OutlineWidth * 0.5f);
    }
}
