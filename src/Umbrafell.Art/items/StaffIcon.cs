/*
 * Paints a staff upright along x = 0, head at the top, and lets the pen's turn lean it to the
 * right. The look's aspect picks a row of the shape table, which fixes the shaft, the head and the
 * stone's size and colour; wood, metal, trim and runes come from the look. The shaft and its foot
 * go down first, then DrawHead builds the head from the shared Stone and Cup pieces. Their order
 * differs by head and decides what lies in front.
 */
using SkiaSharp;
using static Umbrafell.Art.Items.IconShapes;

namespace Umbrafell.Art.Items;

/// <summary>
/// Each value needs its own case in DrawHead, which has no default and would leave the shaft bare.
/// </summary>
public enum StaffHead { Knob, Stone, Crystal, Prongs, Claws, Crescent, RuneRing }

/// <param name="Size">Size of the head's stone or crystal.</param>
public sealed record StaffShape(bool Gnarled, StaffHead Head, float Size, int Bands, SKColor Stone);

/// <summary>Staffs, head at the upper right: a gnarled stick at aspect 1 up to the set staffs with their charged stones.</summary>
public static class StaffIcon
{
    /// <summary>By aspect 1 to 8.</summary>
    public static readonly StaffShape[] Shapes =
    {
        new(true, StaffHead.Knob, 0.17f, 0, SKColors.Transparent),
        new(false, StaffHead.Stone, 0.2f, 2, ArtColors.Hex("#8fb3c2")),
        new(false, StaffHead.Crystal, 0.17f, 1, ArtColors.Hex("#6fc8ff")),
        new(false, StaffHead.Prongs, 0.16f, 2, ItemLook.Sapphire),
        new(false, StaffHead.Prongs, 0.19f, 3, ItemLook.Sapphire),
        new(false, StaffHead.Claws, 0.2f, 3, ItemLook.EmeraldGem),
        new(false, StaffHead.Crescent, 0.18f, 2, ItemLook.Amethyst),
        new(false, StaffHead.RuneRing, 0.19f, 2, ItemLook.Ruby),
    };

    /// <summary>
    /// The shaft ends at Top, and the head's centre lies 0.2 above it: a round stone of radius 0.2
    /// just touches the shaft's end, and a smaller one needs a cup or prongs to bridge the gap.
    /// </summary>
    private const float Bottom = -1.2f, Top = 0.72f, HeadY = 0.92f;

    public static void Draw(IconPen pen, ItemLook look)
    {
        var s = Shapes[Math.Clamp(look.Aspect, 1, 8) - 1];
        // Upright, the staff with the crescent reaches from -1.28 to 1.34. The tilt lays that
        // length along the diagonal, and the scale and shift bring the crescent's tips to around
        // (0.7, 0.8).
        pen.Turn(-40f, 0.9f, -0.06f, -0.1f);
        WeaponParts.Haft(pen, look.Wood, Bottom, Top, 0.14f, s.Gnarled, s.Bands, look.Trim);
        // A gnarled stick is left without the metal foot.
        if (!s.Gnarled)
            using (var ferrule = Poly(P(-0.08f, Bottom + 0.08f), P(0.08f, Bottom + 0.08f), P(0.04f, Bottom - 0.08f), P(-0.04f, Bottom - 0.08f)))
                pen.Part(ferrule, look.Trim);
        DrawHead(pen, look, s);
    }

    private static void DrawHead(IconPen pen, ItemLook look, StaffShape s)
    {
        float r = s.Size;
        switch (s.Head)
        {
            case StaffHead.Knob:
                // The knob starts 0.05 below the shaft's end and uses the same wood, so the two
                // read as one piece.
                using (var knob = Smooth(P(-0.12f, Top - 0.05f), P(-0.2f, HeadY), P(-0.05f, HeadY + 0.2f), P(0.16f, HeadY + 0.12f), P(0.13f, Top - 0.05f)))
                    pen.Part(knob, look.Wood);
                pen.Stud(-0.02f, HeadY + 0.02f, 0.035f, look.Wood);
                break;
            case StaffHead.Stone:
                Stone(pen, s, r, faceted: false);
                // Cord lashing the stone to the fork of the stick.
                pen.Line(-r, HeadY - r * 0.2f, r, HeadY + r * 0.2f, 0.04f, ItemLook.Linen.Base);
                pen.Line(-r, HeadY + r * 0.2f, r, HeadY - r * 0.2f, 0.04f, ItemLook.Linen.Shadow);
                break;
            case StaffHead.Crystal:
                // Here the cup goes first: the crystal's base at 0.75 is painted over the cup's
                // upper edge at 0.80, so the crystal stands in front of it.
                Cup(pen, look, 0.22f);
                Stone(pen, s, r, faceted: true);
                break;
            case StaffHead.Prongs:
                Stone(pen, s, r, faceted: false);
                // The prongs come after the stone to grip it from the front, and the cup after
                // them to cover their feet at the shaft.
                foreach (float side in new[] { -1f, 1f })
                    using (var prong = Arc(P(side * 0.07f, Top), P(side * (r + 0.16f), HeadY - 0.02f), P(side * 0.03f, HeadY + r + 0.1f)))
                        pen.Stroke(prong, 0.06f, look.Trim.Base);
                Cup(pen, look, 0.2f);
                break;
            case StaffHead.Claws:
                pen.Halo(0, HeadY + 0.03f, r * 2.4f, s.Stone, 0.7f);
                Stone(pen, s, r, faceted: false);
                // Side 0 puts all three points at x = 0, which gives a straight, thinner claw up
                // the front of the stone.
                foreach (float side in new[] { -1f, 0f, 1f })
                    using (var claw = Arc(P(side * 0.06f, Top), P(side * (r + 0.14f), HeadY - r * 0.3f), P(side * r * 0.55f, HeadY + r * 0.9f)))
                        pen.Stroke(claw, side == 0 ? 0.04f : 0.06f, look.Trim.Light);
                foreach (float side in new[] { -1f, 1f })
                    using (var wing = Poly(P(side * 0.1f, Top + 0.02f), P(side * 0.42f, Top + 0.2f), P(side * 0.3f, Top + 0.04f), P(side * 0.36f, Top - 0.04f), P(side * 0.1f, Top - 0.08f)))
                        pen.Part(wing, look.Trim);
                Cup(pen, look, 0.2f);
                break;
            case StaffHead.Crescent:
                using (var moon = new SKPath())
                {
                    moon.MoveTo(-0.08f, Top);
                    moon.QuadTo(-0.42f, HeadY + 0.1f, -0.16f, HeadY + 0.42f);
                    // The inner edge dips to y = 0.82 at the middle, and the stone below, of
                    // radius 0.153 around 0.98, rests just above that dip.
                    moon.QuadTo(-0.24f, HeadY + 0.08f, 0, Top + 0.1f);
                    moon.QuadTo(0.24f, HeadY + 0.08f, 0.16f, HeadY + 0.42f);
                    moon.QuadTo(0.42f, HeadY + 0.1f, 0.08f, Top);
                    moon.Close();
                    pen.Part(moon, look.Metal);
                }
                pen.Halo(0, HeadY + 0.06f, r * 2.2f, s.Stone, 0.75f);
                Stone(pen, s, r * 0.85f, faceted: true, y: HeadY + 0.06f);
                break;
            case StaffHead.RuneRing:
                using (var ring = Circle(0, HeadY + 0.04f, r + 0.12f))
                    pen.Stroke(ring, 0.07f, look.Trim.Base);
                pen.Halo(0, HeadY + 0.04f, r * 2.2f, s.Stone, 0.7f);
                Stone(pen, s, r * 0.9f, faceted: true, y: HeadY + 0.04f);
                if (look.Runes is { } rune)
                    for (int k = 0; k < 4; k++)
                    {
                        // The marks sit on the diagonals of the ring, the first at about (0.22,
                        // 1.18), which keeps them clear of the cup painted over the ring's lowest
                        // part.
                        float a = MathF.PI / 4 + k * MathF.PI / 2;
                        var at = P((r + 0.12f) * MathF.Cos(a), HeadY + 0.04f + (r + 0.12f) * MathF.Sin(a));
                        using var mark = Circle(at.X, at.Y, 0.035f);
                        pen.Glowing(mark, 0.03f, rune);
                    }
                Cup(pen, look, 0.2f);
                break;
        }
    }

    /// <summary>
    /// Takes its colour from the shape table and not from the look's gem. The knob's row can hold a
    /// transparent colour because that head does not call this.
    /// </summary>
    private static void Stone(IconPen pen, StaffShape s, float r, bool faceted, float y = HeadY)
    {
        var m = new Material(s.Stone.Shaded(0.5f), s.Stone, s.Stone.Lit(0.5f), SKColors.White);
        // The faceted form is taller than the round one, from y - r up to y + 1.35r: the crystal
        // with r = 0.17 spans 0.75 to 1.15.
        using var stone = faceted
            ? Poly(P(0, y + r * 1.35f), P(r, y + r * 0.3f), P(r * 0.7f, y - r), P(-r * 0.7f, y - r), P(-r, y + r * 0.3f))
            : Circle(0, y, r);
        pen.Part(stone, m, round: !faceted);
        if (faceted) pen.Line(0, y + r * 1.2f, 0, y - r * 0.8f, 0.02f, m.Light.Alpha(0.7f));
        pen.Glint(-r * 0.35f, y + r * 0.35f, r * 0.45f);
    }

    // The metal cup at the top of the shaft that holds the head.
    private static void Cup(IconPen pen, ItemLook look, float width)
    {
        using var cup = Poly(P(-width / 2, Top + 0.08f), P(width / 2, Top + 0.08f), P(width * 0.3f, Top - 0.1f), P(-width * 0.3f, Top - 0.1f));
        pen.Part(cup, look.Trim);
    }
}
