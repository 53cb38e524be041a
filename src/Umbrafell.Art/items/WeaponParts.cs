/*
 * Draws the guard, pommel and haft of a weapon icon through an IconPen, in a frame where x = 0 is
 * the weapon's axis and larger y lies nearer the top. Shapes come from the IconShapes helpers, are
 * painted at once and are disposed here, so nothing is kept between calls. Later strokes cover
 * earlier ones, so the base metal or wood goes down before its gems, studs and bands.
 */
using SkiaSharp;
using static Umbrafell.Art.Items.IconShapes;

namespace Umbrafell.Art.Items;

/// <summary>Pieces several weapons share: guards, pommels, hafts with their bands.</summary>
public static class WeaponParts
{
    /// <summary>A cross-guard centred on the axis at <paramref name="y"/>.</summary>
    public static void Guard(IconPen pen, ItemLook look, GuardForm form, float y, float span)
    {
        // Half the span, because the outlines below give one side and Mirrored supplies the other.
        // A span of 1 puts the winged tips at x = 0.5 and -0.5.
        float h = span / 2;
        var m = look.Trim;
        switch (form)
        {
            case GuardForm.Curved:
                using (var g = Mirrored(0, P(0, y + 0.09f), P(h * 0.7f, y + 0.08f), P(h, y + 0.2f), P(h * 1.02f, y + 0.06f), P(h * 0.6f, y - 0.07f), P(0, y - 0.08f)))
                    pen.Part(g, m);
                break;
            case GuardForm.Winged:
                using (var g = Mirrored(0, P(0, y + 0.1f), P(h * 0.45f, y + 0.12f), P(h, y + 0.38f), P(h * 0.95f, y + 0.12f), P(h * 0.7f, y - 0.02f),
                           P(h * 0.4f, y - 0.1f), P(0, y - 0.1f)))
                    pen.Part(g, m);
                using (var feather = Mirrored(0, P(h * 0.5f, y + 0.1f), P(h * 0.8f, y + 0.22f)))
                    pen.Stroke(feather, 0.025f, m.Shadow);
                break;
            case GuardForm.Spiked:
                // The bar is 0.8 of the span, so its ends fall at 0.8 * h, just where the two
                // spikes start; change both factors together.
                using (var bar = Rect(0, y, span * 0.8f, 0.13f, 0.03f))
                    pen.Part(bar, m);
                foreach (float side in new[] { -1f, 1f })
                    using (var spike = Spike(P(side * h * 0.8f, y), P(side, -0.45f), 0.12f, h * 0.45f))
                        pen.Part(spike, m);
                break;
            case GuardForm.Horned:
                using (var g = Mirrored(0, P(0, y + 0.08f), P(h * 0.6f, y + 0.07f), P(h * 1.05f, y - 0.2f), P(h * 0.75f, y - 0.04f), P(0, y - 0.09f)))
                    pen.Part(g, m);
                break;
            default:
                using (var bar = Rect(0, y, span, 0.13f, 0.04f))
                    pen.Part(bar, m);
                break;
        }
        // The centre gem needs both a gem in the look and an ornament of 2 or more; otherwise a
        // trim stud covers the middle.
        if (look.Gem is { } gem && look.Ornament >= 2) pen.Gem(0, y, 0.07f, gem);
        else pen.Stud(0, y, 0.05f, look.Trim);
    }

    /// <summary>The knob at the end of a grip or shaft.</summary>
    public static void Pommel(IconPen pen, ItemLook look, PommelForm form, float y)
    {
        switch (form)
        {
            case PommelForm.Disc:
                using (var d = Ellipse(0, y, 0.12f, 0.08f)) pen.Part(d, look.Trim, round: true);
                break;
            case PommelForm.Gem:
                using (var d = Circle(0, y, 0.12f)) pen.Part(d, look.Trim, round: true);
                // Unlike the guard, this asks for no ornament level. A look with no gem keeps the
                // bare round setting.
                if (look.Gem is { } gem) pen.Gem(0, y, 0.065f, gem);
                break;
            case PommelForm.Spike:
                using (var d = Poly(P(-0.1f, y + 0.06f), P(0.1f, y + 0.06f), P(0, y - 0.2f))) pen.Part(d, look.Trim);
                break;
            default:
                using (var d = Circle(0, y, 0.1f)) pen.Part(d, look.Trim, round: true);
                break;
        }
    }

    /// <summary>
    /// A haft along the y axis from <paramref name="bottom"/> to <paramref name="top"/>; a gnarled one wobbles.
    /// <paramref name="bands"/> metal bands are spread along it.
    /// </summary>
    public static void Haft(IconPen pen, Material wood, float bottom, float top, float width, bool gnarled, int bands, Material band)
    {
        using (var haft = gnarled ? Gnarled(bottom, top, width, pen.Random) : Rect(0, (top + bottom) / 2, width, top - bottom, width / 2))
        {
            pen.Part(haft, wood);
            pen.Within(haft, () =>
            {
                // The strip runs from -0.85 to -0.15 of the width and Within cuts it to the haft,
                // leaving a highlight down the left side that follows a gnarled outline too.
                using var lit = Rect(-width / 2, (top + bottom) / 2, width * 0.7f, top - bottom);
                pen.Flat(lit, wood.Light.Alpha(0.35f));
            });
        }
        for (int k = 1; k <= bands; k++)
        {
            // Dividing by bands + 1 keeps bands off both ends: from 0 to 3 with two bands gives y
            // = 1 and 2. Zero bands skips the loop.
            float y = bottom + (top - bottom) * k / (bands + 1);
            using var b = Rect(0, y, width * 1.35f, 0.07f, 0.02f);
            pen.Part(b, band, outline: IconPen.OutlineWidth * 0.6f);
        }
    }

    private static SKPath Gnarled(float bottom, float top, float width, ArtRandom r)
    {
        const int steps = 9;
        var right = new SKPoint[steps + 1];
        var left = new SKPoint[steps + 1];
        for (int k = 0; k <= steps; k++)
        {
            float y = top - (top - bottom) * k / steps;
            // Both sides share the bend, so the shaft sways as a whole, while separate random
            // factors vary each side between 0.4 and 0.6 of the width.
            float bend = 0.035f * MathF.Sin(k * 1.3f);
            right[k] = P(bend + width / 2 * r.Range(0.8f, 1.2f), y);
            left[k] = P(bend - width / 2 * r.Range(0.8f, 1.2f), y);
        }
        // The right side runs top to bottom, so the left must run bottom to top for the joined
        // outline not to cross itself.
        Array.Reverse(left);
        return Smooth(right.Concat(left).ToArray());
    }
}
