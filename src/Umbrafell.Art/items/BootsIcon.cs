/*
 * Draws a pair of boots by queueing the same boot twice on an IconPen under two frames. Draw picks
 * a BootsShape from the table by the look's aspect; Boot then builds heel, sole and shaft, adds
 * light, mail or plate detail clipped to the shaft, and leaves the upper edge to TopDetail. The
 * pen paints in call order, so the far boot has to be queued before the near one. Both are scaled
 * to 0.8, which leaves room in the −1 to 1 space for wings and spikes.
 */
using SkiaSharp;
using static Umbrafell.Art.Items.IconShapes;

namespace Umbrafell.Art.Items;

public enum BootTop { Fold, Strap, Mail, Plates, Wings, Spikes, Flare }

/// <param name="Height">Top of the shaft.</param>
/// <param name="Pointed">A steel toe that ends in a point.</param>
public sealed record BootsShape(float Height, BootTop Top, bool Armoured, bool Pointed);

/// <summary>A pair of boots seen from the side, toes to the right: soft shoes at aspect 1 up to the set sabatons.</summary>
public static class BootsIcon
{
    /// <summary>By aspect 1 to 8.</summary>
    public static readonly BootsShape[] Shapes =
    {
        new(0.5f, BootTop.Fold, false, false),
        new(0.66f, BootTop.Strap, false, false),
        new(0.74f, BootTop.Mail, false, false),
        new(0.78f, BootTop.Plates, true, false),
        new(0.8f, BootTop.Plates, true, true),
        new(0.82f, BootTop.Wings, true, true),
        new(0.84f, BootTop.Spikes, true, true),
        new(0.84f, BootTop.Flare, true, true),
    };

    public static void Draw(IconPen pen, ItemLook look)
    {
        // The clamp keeps the index inside the table: aspect 0 gives entry 0 and aspect 12 gives
        // entry 7.
        var s = Shapes[Math.Clamp(look.Aspect, 1, 8) - 1];
        // The far boot, a little up and right, in shade; then the near one.
        pen.Turn(0, 0.8f, 0.16f, 0.1f);
        Boot(pen, look, s, far: true);
        // Turn sets the frame afresh instead of adding to the last one, so no reset is needed
        // between the boots.
        pen.Turn(0, 0.8f, -0.12f, -0.08f);
        Boot(pen, look, s, far: false);
        // The frame stays on the pen after a Turn; without this reset, later drawing would be
        // shrunk and shifted too.
        pen.Straight();
    }

    private static void Boot(IconPen pen, ItemLook look, BootsShape s, bool far)
    {
        // Only armoured shapes show metal, and a set swaps that metal for its accent; soft boots
        // ignore IsSet here.
        var main = s.Armoured ? (look.IsSet ? look.Accent : look.Metal) : look.Soft;
        var sole = ItemLook.DarkLeather;
        if (far)
        {
            main = main.Tinted(SKColors.Black, 0.3f);
            sole = sole.Tinted(SKColors.Black, 0.3f);
        }
        float top = s.Height;
        float toe = s.Pointed ? 0.98f : 0.78f;
        // Smooth treats these as control points and passes through the midpoints between them, so
        // the outline stays inside the corners. Height moves the first two points, toe the three
        // at the front.
        using var shaft = Smooth(P(-0.5f, top), P(0.12f, top), P(0.16f, -0.28f), P(toe * 0.7f, -0.45f), P(toe, -0.74f),
            P(toe - 0.05f, -0.88f), P(-0.5f, -0.88f), P(-0.56f, -0.3f));
        // Centre and width both follow toe so that the back edge stays at -0.53 and the front ends
        // 0.03 short of toe: a toe of 0.78 gives centre 0.11, width 1.28 and a front edge at 0.75.
        using var soleShape = Rect((toe - 0.56f) / 2, -0.88f, toe + 0.5f, 0.12f, 0.05f);
        using var heel = Rect(-0.38f, -0.92f, 0.3f, 0.14f, 0.03f);
        pen.Part(heel, sole);
        pen.Part(soleShape, sole);
        // Queued after heel and sole so that the shaft covers the sole's upper half.
        pen.Part(shaft, main);
        pen.Within(shaft, () =>
        {
            using var lit = Rect(-0.6f, top - 0.2f, 0.3f, 1.4f);
            pen.Flat(lit, main.Light.Alpha(0.25f));
            if (s.Top == BootTop.Mail)
                for (int row = 0; row < 7; row++)
                    for (int col = 0; col < 6; col++)
                    {
                        // Odd rows shift by 0.065, half the column step, so that the rings
                        // interlock. Rings beyond the shaft's edge are cut by the clip.
                        float x = -0.48f + col * 0.13f + (row % 2) * 0.065f, y = top - 0.2f - row * 0.1f;
                        using var ring = Arc(P(x - 0.055f, y), P(x, y - 0.085f), P(x + 0.055f, y));
                        pen.Stroke(ring, 0.022f, ItemLook.Steel.Base);
                    }
            if (s.Armoured)
            {
                // Lames over the foot and a shin plate.
                for (int k = 0; k < 3; k++)
                {
                    // Lames start at x 0.22, 0.40 and 0.58, each 0.1 lower than the last, to
                    // follow the slope of the foot.
                    float x = 0.22f + k * 0.18f;
                    pen.Line(x, -0.36f - k * 0.1f, x + 0.08f, -0.86f, 0.035f, ArtColors.OutlineOf(main.Base).Alpha(0.8f));
                }
                pen.Line(-0.14f, top - 0.15f, -0.14f, -0.3f, 0.05f, main.Light.Alpha(0.8f));
            }
            if (look.Runes is { } rune && !far)
            {
                using var mark = Rune(-0.2f, 0.05f, 0.22f, 1);
                pen.Glowing(mark, 0.035f, rune);
            }
        });
        // Called outside Within, so cuffs and wings may jut past the shaft and also count towards
        // the silhouette used for a set's aura.
        TopDetail(pen, look, s, top, far);
        if (!far && look.Gem is { } gem && look.Ornament >= 2)
            pen.Gem(-0.17f, top - 0.2f, 0.07f, gem);
    }

    private static void TopDetail(IconPen pen, ItemLook look, BootsShape s, float top, bool far)
    {
        var trim = far ? look.Trim.Tinted(SKColors.Black, 0.3f) : look.Trim;
        switch (s.Top)
        {
            case BootTop.Fold:
                using (var fold = Rect(-0.19f, top - 0.06f, 0.74f, 0.2f, 0.06f)) pen.Part(fold, look.Soft.Tinted(SKColors.White, 0.15f));
                pen.Line(0.1f, -0.22f, 0.24f, -0.2f, 0.03f, ItemLook.Leather.Shadow);
                pen.Line(0.14f, -0.32f, 0.3f, -0.3f, 0.03f, ItemLook.Leather.Shadow);
                break;
            case BootTop.Strap:
                using (var strap = Rect(-0.19f, top - 0.24f, 0.72f, 0.1f)) pen.Part(strap, ItemLook.DarkLeather, outline: IconPen.OutlineWidth * 0.6f);
                pen.Stud(0.08f, top - 0.24f, 0.045f, trim);
                foreach (float y in new[] { top - 0.46f, top - 0.66f })
                    foreach (float x in new[] { -0.36f, -0.06f })
                        pen.Stud(x, y, 0.035f, trim);
                break;
            case BootTop.Mail:
                using (var cuff = Rect(-0.19f, top - 0.04f, 0.74f, 0.14f, 0.04f)) pen.Part(cuff, ItemLook.Leather);
                break;
            default:
                // Plates, Wings, Spikes and Flare share this trim cuff. Plates stops here; the
                // others add their piece over it.
                using (var cuff = Rect(-0.19f, top - 0.05f, 0.76f, 0.16f, 0.04f)) pen.Part(cuff, trim);
                if (s.Top == BootTop.Wings)
                    using (var wing = Poly(P(-0.5f, top - 0.12f), P(-0.86f, top + 0.16f), P(-0.78f, top - 0.06f), P(-0.88f, top - 0.14f), P(-0.74f, top - 0.26f), P(-0.5f, top - 0.3f)))
                        pen.Part(wing, trim);
                // Bases sit at x -0.45, -0.20 and 0.05, with sideways leans of -0.15, 0 and 0.15,
                // so the spikes fan out. Spike normalises the direction, which keeps their lengths
                // equal.
                if (s.Top == BootTop.Spikes)
                    for (int k = 0; k < 3; k++)
                        using (var spike = Spike(P(-0.45f + k * 0.25f, top + 0.02f), P(0.15f * (k - 1), 1), 0.1f, 0.2f))
                            pen.Part(spike, trim);
                if (s.Top == BootTop.Flare)
                    using (var flare = Poly(P(-0.58f, top + 0.03f), P(-0.72f, top + 0.2f), P(0.32f, top + 0.2f), P(0.2f, top + 0.03f)))
                        pen.Part(flare, trim);
                break;
        }
    }
}
