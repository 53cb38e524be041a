/*
 * Paints body armour as seen from the front, with the look's aspect picking a row of proportions
 * and options from a table. Draw builds the torso outline, fills it, lays the surface detail
 * inside it, then adds trim, belt, emblem and finally the shoulders. That order is the layering:
 * each step paints over the ones before it. Coordinates are centred on x = 0 with y pointing up,
 * the torso running from about 0.78 down to -0.9. No state is kept between calls; what varies
 * comes from the look and its table row.
 */
using SkiaSharp;
using static Umbrafell.Art.Items.IconShapes;

namespace Umbrafell.Art.Items;

/// <summary>
/// Chooses the torso's material and surface pattern; Tunic also gets a wider hem and an iron
/// buckle.
/// </summary>
public enum BodyKind { Tunic, Jerkin, Mail, Plate }
/// <summary>
/// None matches no case in Shoulders, so nothing is drawn there.
/// </summary>
public enum Pauldron { None, Pad, Round, Winged, Spiked, Horned }

/// <param name="Sleeve">How far the sleeves reach out.</param>
public sealed record ArmorShape(BodyKind Body, Pauldron Shoulders, float Sleeve, bool Belt, bool Trimmed, bool Emblem);

/// <summary>Body armour seen from the front: a padded tunic, studded jerkin, mail hauberk, steel and gilded plate, the three sets.</summary>
public static class ArmorIcon
{
    /// <summary>By aspect 1 to 8.</summary>
    public static readonly ArmorShape[] Shapes =
    {
        new(BodyKind.Tunic, Pauldron.None, 0.78f, true, false, false),
        new(BodyKind.Jerkin, Pauldron.Pad, 0.76f, true, false, false),
        new(BodyKind.Mail, Pauldron.None, 0.9f, true, false, false),
        new(BodyKind.Plate, Pauldron.Round, 0.8f, false, false, false),
        new(BodyKind.Plate, Pauldron.Round, 0.82f, false, true, true),
        new(BodyKind.Plate, Pauldron.Winged, 0.82f, false, true, true),
        new(BodyKind.Plate, Pauldron.Spiked, 0.82f, false, true, true),
        new(BodyKind.Plate, Pauldron.Horned, 0.82f, false, true, true),
    };

    public static void Draw(IconPen pen, ItemLook look)
    {
        // Aspects start at 1 and out-of-range ones take the nearest row: 0 draws as 1, 12 as 8.
        // The 8 is written out, so a longer table needs it raised too.
        var s = Shapes[Math.Clamp(look.Aspect, 1, 8) - 1];
        var body = s.Body switch
        {
            BodyKind.Tunic => look.Soft,
            BodyKind.Jerkin => look.Soft,
            BodyKind.Mail => look.Metal,
            _ => look.IsSet ? look.Accent : look.Metal,
        };
        float sl = s.Sleeve;
        // Only the right half is listed, from the neck notch at (0, 0.5) round to the hem at (0,
        // -0.9). Sleeve moves the cuff alone: 0.9 puts its corners at x = 0.9 and 0.84.
        using var torso = Mirrored(0, P(0, 0.5f), P(0.2f, 0.78f), P(0.56f, 0.7f), P(sl, 0.38f), P(sl - 0.06f, 0.12f), P(0.5f, 0.2f),
            P(0.46f, -0.55f), P(s.Body == BodyKind.Tunic ? 0.56f : 0.5f, -0.86f), P(0, -0.9f));
        pen.Part(torso, body);
        pen.Within(torso, () => Surface(pen, look, s, body));
        if (s.Trimmed)
        {
            // The collar meets the torso's neck notch at (0, 0.5), and the hem line runs 0.02
            // above the lower edge; move them along with the outline.
            using var neck = Open(P(-0.2f, 0.76f), P(0, 0.5f), P(0.2f, 0.76f));
            pen.Stroke(neck, 0.07f, look.Trim.Base);
            using var hem = Open(P(-0.5f, -0.84f), P(0, -0.88f), P(0.5f, -0.84f));
            pen.Stroke(hem, 0.07f, look.Trim.Base);
        }
        if (s.Belt)
        {
            // At 0.98 wide the belt reaches x = 0.49, slightly past the waist at about 0.47, so it
            // is drawn within the torso to end at its sides.
            using var belt = Rect(0, -0.42f, 0.98f, 0.14f);
            pen.Within(torso, () => pen.Part(belt, ItemLook.DarkLeather, outline: IconPen.OutlineWidth * 0.5f));
            using var buckle = Rect(0, -0.42f, 0.16f, 0.16f, 0.02f);
            pen.Part(buckle, s.Body == BodyKind.Tunic ? ItemLook.Iron : look.Trim, outline: IconPen.OutlineWidth * 0.6f);
        }
        if (s.Emblem)
        {
            // Without a gem the setting is left out as well, so no empty mount shows.
            if (look.Gem is { } gem)
            {
                if (look.IsSet) pen.Halo(0, 0.08f, 0.3f, gem, 0.55f);
                // The diamond spans y from -0.14 to 0.3, so its middle is 0.08, the height shared
                // by the halo and the gem.
                using var setting = Poly(P(0, 0.3f), P(0.16f, 0.08f), P(0, -0.14f), P(-0.16f, 0.08f));
                pen.Part(setting, look.Trim, outline: IconPen.OutlineWidth * 0.7f);
                pen.Gem(0, 0.08f, 0.085f, gem);
            }
        }
        Shoulders(pen, look, s);
    }

    /// <summary>
    /// Runs inside the torso's Within call, so patterns may overshoot the outline, as the quilting
    /// does at x = 0.7.
    /// </summary>
    private static void Surface(IconPen pen, ItemLook look, ArmorShape s, Material body)
    {
        switch (s.Body)
        {
            case BodyKind.Tunic:
                // Quilted padding: stitched rows, and a laced slit at the neck.
                for (int k = 0; k < 4; k++)
                    pen.Line(-0.7f, 0.28f - k * 0.2f, 0.7f, 0.28f - k * 0.2f, 0.022f, body.Shadow.Alpha(0.7f));
                for (int k = 0; k < 3; k++)
                    pen.Line(-0.06f, 0.46f - k * 0.09f, 0.06f, 0.42f - k * 0.09f, 0.02f, ItemLook.Leather.Shadow);
                break;
            case BodyKind.Jerkin:
                pen.Line(0, 0.5f, 0, -0.9f, 0.03f, body.Shadow);
                // Two columns on each side of the seam, at x = 0.14 and 0.32. The lowest row, at y
                // = -0.36, is partly covered by the belt painted later.
                for (int row = 0; row < 4; row++)
                    for (int col = -1; col <= 1; col += 2)
                        for (int k = 0; k < 2; k++)
                            pen.Stud(col * (0.14f + 0.18f * k), 0.3f - row * 0.22f, 0.04f, look.Trim);
                break;
            case BodyKind.Mail:
                // Rows of rings, every other row shifted by half a ring.
                for (int row = 0; row < 12; row++)
                    for (int col = -6; col <= 6; col++)
                    {
                        // Row 0 has a ring at x = 0, row 1 at 0.065; the last row sits at y =
                        // -0.38.
                        float x = col * 0.13f + (row % 2) * 0.065f, y = 0.72f - row * 0.1f;
                        using var ring = Arc(P(x - 0.06f, y), P(x, y - 0.09f), P(x + 0.06f, y));
                        pen.Stroke(ring, 0.024f, body.Shadow.Alpha(0.85f));
                    }
                break;
            default:
                // A ridge down the middle catches the light; lames across the belly.
                pen.Line(-0.02f, 0.48f, -0.02f, -0.3f, 0.05f, body.Light.Alpha(0.85f));
                pen.Line(0.03f, 0.48f, 0.03f, -0.3f, 0.03f, body.Shadow.Alpha(0.6f));
                for (int k = 0; k < 3; k++)
                {
                    float y = -0.38f - k * 0.17f;
                    using var lame = Arc(P(-0.6f, y + 0.03f), P(0, y - 0.05f), P(0.6f, y + 0.03f));
                    pen.Stroke(lame, 0.035f, ArtColors.OutlineOf(body.Base).Alpha(0.8f));
                }
                // Runes take precedence over the trim curls, which also need ornament 3 or more
                // and a look outside the sets.
                if (look.Runes is { } rune)
                    for (int k = 0; k < 2; k++)
                    {
                        using var mark = Rune(k == 0 ? -0.26f : 0.26f, 0.12f, 0.2f, k + 2);
                        pen.Glowing(mark, 0.035f, rune);
                    }
                else if (look.Ornament >= 3 && !look.IsSet)
                    for (int k = 0; k < 2; k++)
                    {
                        float x = k == 0 ? -0.3f : 0.3f;
                        // Scaling x keeps its sign, so the curls mirror: -0.3 gives -0.45 and
                        // -0.21, 0.3 gives 0.45 and 0.21.
                        using var curl = Arc(P(x, 0.4f), P(x * 1.5f, 0.12f), P(x * 0.7f, -0.16f));
                        pen.Stroke(curl, 0.035f, look.Trim.Base);
                    }
                break;
        }
    }

    private static void Shoulders(IconPen pen, ItemLook look, ArmorShape s)
    {
        // Used by the Round and Winged cases; the others choose their own material.
        var m = look.IsSet ? look.Trim : look.Aspect <= 2 ? look.Soft : look.Metal;
        // Offsets multiplied by side point outward on both shoulders, so one set of numbers serves
        // left and right.
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * 0.6f;
            switch (s.Shoulders)
            {
                case Pauldron.Pad:
                    // The jerkin's body is Soft too, so the black tint sets the pad apart from it.
                    using (var pad = Ellipse(x, 0.6f, 0.2f, 0.13f)) pen.Part(pad, look.Soft.Tinted(SKColors.Black, 0.15f), round: true);
                    pen.Stud(x, 0.6f, 0.04f, look.Trim);
                    break;
                case Pauldron.Round:
                    using (var pad = Ellipse(x, 0.6f, 0.25f, 0.18f)) pen.Part(pad, m, round: true);
                    if (look.Ornament >= 3)
                        using (var rim = Arc(P(x - 0.22f, 0.54f), P(x, 0.36f), P(x + 0.22f, 0.54f))) pen.Stroke(rim, 0.05f, look.Trim.Base);
                    break;
                case Pauldron.Winged:
                    using (var pad = Ellipse(x, 0.6f, 0.24f, 0.17f)) pen.Part(pad, m, round: true);
                    using (var wing = Poly(P(x, 0.66f), P(x + side * 0.38f, 0.98f), P(x + side * 0.34f, 0.74f), P(x + side * 0.4f, 0.66f), P(x + side * 0.2f, 0.5f)))
                        pen.Part(wing, look.Trim);
                    break;
                case Pauldron.Spiked:
                    using (var pad = Ellipse(x, 0.6f, 0.25f, 0.18f)) pen.Part(pad, look.Metal, round: true);
                    // The second spike starts further out and lower and leans more: direction
                    // (0.3, 1), then (0.8, 1) on the right.
                    for (int k = 0; k < 2; k++)
                        using (var spike = Spike(P(x + side * (0.02f + 0.12f * k), 0.72f - 0.04f * k), P(side * (0.3f + 0.5f * k), 1f), 0.1f, 0.26f))
                            pen.Part(spike, look.Trim);
                    break;
                case Pauldron.Horned:
                    using (var pad = Ellipse(x, 0.6f, 0.25f, 0.18f)) pen.Part(pad, look.Metal, round: true);
                    using (var horn = new SKPath())
                    {
                        // One curve climbs to the tip at x = 0.9, y = 1.0 on the right shoulder,
                        // the second returns beneath it, and Close forms the base over the pad.
                        horn.MoveTo(x + side * 0.05f, 0.72f);
                        horn.QuadTo(x + side * 0.36f, 0.78f, x + side * 0.3f, 1.0f);
                        horn.QuadTo(x + side * 0.26f, 0.76f, x + side * 0.18f, 0.66f);
                        horn.Close();
                        pen.Part(horn, look.Trim);
                    }
                    break;
            }
        }
    }
}
