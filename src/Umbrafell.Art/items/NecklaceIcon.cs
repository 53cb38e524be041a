/*
 * Draws the necklace icon in icon space, where y grows upwards. Draw picks a shape by aspect, then
 * Chain lays cord, beads or links along one curve and Pendant paints the ornament over it. Shapes
 * decides the form, while the ItemLook supplies most materials, the stone and the glow, so a new
 * look can recolour a necklace without touching its geometry. Chain and Pendant share the curve
 * points and PendantY, and neither keeps state between calls.
 */
using SkiaSharp;
using static Umbrafell.Art.Items.IconShapes;

namespace Umbrafell.Art.Items;

/// <summary>
/// Links is drawn by the default branch in Chain, so a value added here without its own case comes
/// out as links.
/// </summary>
public enum ChainKind { Cord, Beads, Links }
/// <summary>
/// A value without a case in Pendant gets the loop, and a halo if the look glows, but no ornament.
/// </summary>
public enum PendantKind { Fang, Disc, Drop, Oval, Sun, Star, Claw, RuneDisc }

/// <param name="Size">Pendant size.</param>
public sealed record NecklaceShape(ChainKind Chain, PendantKind Pendant, float Size);

/// <summary>Necklaces: a cord with a fang at aspect 1 up to set amulets, hung in a U with the pendant at the bottom.</summary>
public static class NecklaceIcon
{
    /// <summary>By aspect 1 to 8.</summary>
    public static readonly NecklaceShape[] Shapes =
    {
        new(ChainKind.Cord, PendantKind.Fang, 0.34f),
        new(ChainKind.Cord, PendantKind.Disc, 0.36f),
        new(ChainKind.Links, PendantKind.Drop, 0.36f),
        new(ChainKind.Links, PendantKind.Oval, 0.4f),
        new(ChainKind.Beads, PendantKind.Sun, 0.44f),
        new(ChainKind.Beads, PendantKind.Star, 0.48f),
        new(ChainKind.Links, PendantKind.Claw, 0.46f),
        new(ChainKind.Beads, PendantKind.RuneDisc, 0.46f),
    };

    private static readonly SKPoint Left = P(-0.64f, 0.78f), Right = P(0.64f, 0.78f), Low = P(0, -0.68f);
    private const float PendantY = -0.32f;

    /// <summary>
    /// The clamp gives the bare look, aspect 0, the shape of aspect 1. Shapes must keep eight
    /// entries in aspect order, because the place in the array is the aspect less one.
    /// </summary>
    public static void Draw(IconPen pen, ItemLook look)
    {
        var s = Shapes[Math.Clamp(look.Aspect, 1, 8) - 1];
        Chain(pen, look, s);
        Pendant(pen, look, s);
    }

    // The chain hangs in a U from the two upper corners to the pendant's loop.
    private static SKPoint On(float t)
    {
        // Quadratic from Left through Low to Right.
        float u = 1 - t;
        // Low is a control point with a weight of at most one half, reached at t = 0.5: lowering
        // it by 0.1 lowers the middle of the chain by 0.05.
        return P(u * u * Left.X + 2 * u * t * Low.X + t * t * Right.X, u * u * Left.Y + 2 * u * t * Low.Y + t * t * Right.Y);
    }

    private static void Chain(IconPen pen, ItemLook look, NecklaceShape s)
    {
        // Leather up to aspect 2, steel for 3 and 4, the look's own trim for 7, and gold for 5, 6
        // and 8.
        var m = look.Aspect <= 2 ? ItemLook.Leather : look.Aspect <= 4 ? ItemLook.Steel : look.Aspect == 7 ? look.Trim : ItemLook.Gold;
        switch (s.Chain)
        {
            case ChainKind.Cord:
                using (var cord = Arc(Left, Low, Right))
                {
                    // Three strokes on one path, widest first, since each covers the middle of the
                    // last. The outline stays visible for 0.04 on either side of the cord.
                    pen.Stroke(cord, 0.16f, ArtColors.OutlineOf(m.Base));
                    pen.Stroke(cord, 0.08f, m.Base);
                    pen.Stroke(cord, 0.02f, m.Light.Alpha(0.7f));
                }
                // The two studs mirror each other because 0.3 and 0.7 add up to 1; they land at x
                // −0.256 and 0.256, both at y 0.167.
                if (look.Aspect == 2)
                    foreach (float t in new[] { 0.3f, 0.7f })
                    {
                        var at = On(t);
                        pen.Stud(at.X, at.Y, 0.05f, look.Trim);
                    }
                break;
            case ChainKind.Beads:
                for (int k = 0; k <= 16; k++)
                {
                    var at = On(k / 16f);
                    if (MathF.Abs(at.X) < 0.12f && at.Y < PendantY + 0.2f) continue;
                    // Beads 0, 4, 8, 12 and 16 are larger when the look has a stone, and take the
                    // accent colour only in a set. So aspect 5 has larger beads in plain gold,
                    // aspect 6 in emerald.
                    pen.Stud(at.X, at.Y, k % 4 == 0 && look.Gem != null ? 0.07f : 0.055f, k % 4 == 0 && look.IsSet ? look.Accent : m);
                }
                break;
            default:
                for (int k = 0; k <= 18; k++)
                {
                    float t = k / 18f;
                    var at = On(t);
                    // A point slightly further along gives the curve's direction, to which the
                    // link is turned. The first link, at the upper left, tilts by about −66
                    // degrees.
                    var next = On(MathF.Min(1, t + 0.02f));
                    float angle = MathF.Atan2(next.Y - at.Y, next.X - at.X) * 180f / MathF.PI;
                    using var link = Ellipse(0, 0, k % 2 == 0 ? 0.075f : 0.055f, k % 2 == 0 ? 0.045f : 0.03f);
                    // The link is built around the origin, so it must be turned first and moved
                    // second; the other way round it would swing about the icon's centre.
                    link.Transform(SKMatrix.CreateRotationDegrees(angle).PostConcat(SKMatrix.CreateTranslation(at.X, at.Y)));
                    pen.Part(link, m, round: true, outline: IconPen.OutlineWidth * 0.5f);
                }
                break;
        }
    }

    private static void Pendant(IconPen pen, ItemLook look, NecklaceShape s)
    {
        // The ornament's centre hangs half its size below PendantY: a size of 0.46 puts it at
        // −0.55.
        float r = s.Size, y = PendantY - r * 0.5f;
        // The low aspects take bronze instead of their trim, which is timber at aspect 1 and iron
        // at aspect 0.
        var setting = look.Aspect <= 2 ? ItemLook.Bronze : look.Trim;
        // Painted before the loop and ornament so it lies behind them. Only the sets have a glow,
        // and ItemIcons.Draw also passes it to Finish for the whole icon.
        if (look.Glow is { } glow) pen.Halo(0, y, r * 2.2f, glow, 0.55f);
        // The loop the pendant hangs from.
        using (var loop = Circle(0, PendantY + 0.08f, 0.06f))
            pen.Stroke(loop, 0.04f, setting.Base);
        switch (s.Pendant)
        {
            case PendantKind.Fang:
                // Plotted with fixed offsets from PendantY, its tip at −0.94, so the shape's Size
                // does not resize it.
                using (var fang = new SKPath())
                {
                    fang.MoveTo(-0.11f, PendantY + 0.02f);
                    fang.QuadTo(-0.1f, PendantY - 0.4f, 0.08f, PendantY - 0.62f);
                    fang.QuadTo(0.02f, PendantY - 0.3f, 0.12f, PendantY + 0.02f);
                    fang.Close();
                    pen.Part(fang, new Material(ArtColors.Hex("#8a7d62"), ArtColors.Hex("#e2d6b6"), ArtColors.Hex("#fffaf0"), SKColors.White));
                }
                break;
            case PendantKind.Disc:
                using (var disc = Circle(0, y, r * 0.75f)) pen.Part(disc, ItemLook.Bronze, round: true);
                pen.Line(-r * 0.3f, y, r * 0.3f, y, 0.03f, ItemLook.Bronze.Shadow);
                pen.Line(0, y - r * 0.3f, 0, y + r * 0.3f, 0.03f, ItemLook.Bronze.Shadow);
                break;
            case PendantKind.Drop:
                using (var cup = Circle(0, y, r * 0.62f)) pen.Part(cup, setting, round: true);
                // The fallback colour serves a look without a stone; those in ItemLook.ByAspect
                // have one from aspect 3 up.
                pen.Gem(0, y, r * 0.42f, look.Gem ?? ItemLook.Garnet);
                break;
            case PendantKind.Oval:
                using (var cup = Ellipse(0, y, r * 0.62f, r * 0.78f)) pen.Part(cup, setting, round: true);
                using (var stone = Ellipse(0, y, r * 0.44f, r * 0.6f)) pen.Part(stone, Gemstone(look.Gem ?? ItemLook.Sapphire), round: true);
                pen.Glint(-r * 0.15f, y + r * 0.25f, r * 0.22f);
                break;
            case PendantKind.Sun:
                // The rays go first so the cup covers their middle. Their notches reach in to 0.68
                // r, just outside the cup's 0.62 r, so the points stay separate.
                Rays(pen, setting, y, r, 8);
                using (var cup = Circle(0, y, r * 0.62f)) pen.Part(cup, setting, round: true);
                pen.Gem(0, y, r * 0.44f, look.Gem ?? ItemLook.Sapphire);
                break;
            case PendantKind.Star:
                // The notches lie at 0.525 r (half of 1.05 r), which leaves a thin border of metal
                // around the stone of 0.48 r.
                Rays(pen, setting, y, r * 1.05f, 5);
                pen.Gem(0, y, r * 0.48f, look.Gem ?? ItemLook.EmeraldGem);
                break;
            case PendantKind.Claw:
                using (var stone = Poly(P(0, y + r * 0.85f), P(r * 0.5f, y), P(0, y - r * 0.9f), P(-r * 0.5f, y)))
                    pen.Part(stone, Gemstone(look.Gem ?? ItemLook.Amethyst));
                // Mirrored strokes, drawn after the stone so that they grip it from the front.
                foreach (float side in new[] { -1f, 1f })
                    using (var claw = Arc(P(side * r * 0.15f, y + r * 0.75f), P(side * r * 0.9f, y + r * 0.2f), P(side * r * 0.2f, y - r * 0.8f)))
                        pen.Stroke(claw, 0.05f, setting.Light);
                pen.Glint(-r * 0.12f, y + r * 0.3f, r * 0.2f);
                break;
            case PendantKind.RuneDisc:
                using (var disc = Circle(0, y, r * 0.85f)) pen.Part(disc, setting, round: true);
                using (var inner = Circle(0, y, r * 0.6f)) pen.Part(inner, ItemLook.BloodSteel, round: true, outline: IconPen.OutlineWidth * 0.5f);
                if (look.Runes is { } rune)
                    for (int k = 0; k < 4; k++)
                    {
                        // Dots sit on the diagonals, at 45, 135, 225 and 315 degrees. Their radius
                        // of 0.72 r falls about midway along the rim left between the inner disc
                        // at 0.6 r and the outer one at 0.85 r.
                        float a = MathF.PI / 4 + k * MathF.PI / 2;
                        using var dot = Circle(r * 0.72f * MathF.Cos(a), y + r * 0.72f * MathF.Sin(a), 0.025f);
                        pen.Glowing(dot, 0.025f, rune);
                    }
                pen.Gem(0, y, r * 0.4f, look.Gem ?? ItemLook.Ruby);
                break;
        }
    }

    /// <summary>
    /// Derives a darker shadow and a lighter highlight from one colour, for the oval and claw
    /// stones, which are drawn as parts with their own outline shape.
    /// </summary>
    private static Material Gemstone(SKColor c) => new(c.Shaded(0.55f), c, c.Lit(0.45f), SKColors.White);

    /// <summary>
    /// Builds a star of 2 × count corners, alternating tips at r with notches nearer the centre.
    /// Starting at 90 degrees points the first tip upwards; five rays step by 36 degrees, eight by
    /// 22.5. Up to five rays get deep notches at 0.5 r, more get shallower ones at 0.68 r.
    /// </summary>
    private static void Rays(IconPen pen, Material m, float y, float r, int count)
    {
        using var star = new SKPath();
        for (int k = 0; k < count * 2; k++)
        {
            float a = MathF.PI / 2 + k * MathF.PI / count;
            float rr = k % 2 == 0 ? r : r * (count <= 5 ? 0.5f : 0.68f);
            var q = P(rr * MathF.Cos(a), y + rr * MathF.Sin(a));
            if (k == 0) star.MoveTo(q);
            else star.LineTo(q);
        }
        star.Close();
        pen.Part(star, m);
    }
}
