using SkiaSharp;
using static Umbrafell.Art.Items.IconShapes;

namespace Umbrafell.Art.Items;

public enum BladeForm { Straight, Leaf, Broad, Wavy, Notched }
public enum GuardForm { Bar, Curved, Winged, Spiked, Horned }
public enum PommelForm { Ball, Disc, Gem, Spike }

/// <param name="Width">Blade width at the guard, in icon units.</param>
/// <param name="GuardSpan">Guard width across the blade.</param>
/// <param name="Length">Blade length from the guard; the plain blades are short.</param>
public sealed record SwordShape(BladeForm Blade, float Width, float Length, bool Fuller, GuardForm Guard, float GuardSpan, PommelForm Pommel);

/// <summary>Swords, point to the upper right: a short plain blade at aspect 1 up to the set blades.</summary>
public static class SwordIcon
{
    /// <summary>By aspect 1 to 8.</summary>
    public static readonly SwordShape[] Shapes =
    {
        new(BladeForm.Straight, 0.19f, 1.2f, false, GuardForm.Bar, 0.44f, PommelForm.Ball),
        new(BladeForm.Leaf, 0.22f, 1.36f, false, GuardForm.Bar, 0.56f, PommelForm.Disc),
        new(BladeForm.Straight, 0.21f, 1.58f, true, GuardForm.Bar, 0.66f, PommelForm.Ball),
        new(BladeForm.Straight, 0.23f, 1.62f, true, GuardForm.Curved, 0.76f, PommelForm.Gem),
        new(BladeForm.Broad, 0.25f, 1.64f, true, GuardForm.Curved, 0.82f, PommelForm.Gem),
        new(BladeForm.Broad, 0.29f, 1.64f, true, GuardForm.Winged, 0.92f, PommelForm.Gem),
        new(BladeForm.Wavy, 0.26f, 1.64f, true, GuardForm.Spiked, 0.86f, PommelForm.Spike),
        new(BladeForm.Notched, 0.28f, 1.64f, true, GuardForm.Horned, 0.86f, PommelForm.Gem),
    };

    private const float GuardY = -0.42f, GripEnd = -0.92f;

    public static void Draw(IconPen pen, ItemLook look)
    {
        var s = Shapes[Math.Clamp(look.Aspect, 1, 8) - 1];
        // Centre the sword from pommel to tip along the diagonal, whatever its length.
        float centre = (GripEnd - 0.2f + GuardY + s.Length) / 2, shift = -centre * 0.7071f * 0.95f;
        pen.Turn(-45f, 0.95f, shift, shift);
        DrawBlade(pen, look, s);
        DrawGrip(pen, look);
        WeaponParts.Guard(pen, look, s.Guard, GuardY, s.GuardSpan);
        WeaponParts.Pommel(pen, look, s.Pommel, GripEnd - 0.08f);
    }

    private static void DrawBlade(IconPen pen, ItemLook look, SwordShape s)
    {
        float w = s.Width / 2, len = s.Length, tip = GuardY + len;
        using var blade = s.Blade switch
        {
            BladeForm.Leaf => Mirrored(0, P(0, tip), P(w * 1.3f, tip - len * 0.3f), P(w * 0.85f, GuardY + len * 0.3f), P(w, GuardY)),
            BladeForm.Broad => Mirrored(0, P(0, tip), P(w, tip - w * 2.2f), P(w * 0.9f, GuardY + len * 0.35f), P(w, GuardY)),
            BladeForm.Wavy => Mirrored(0, Wave(w, len)),
            BladeForm.Notched => Mirrored(0, P(0, tip), P(w * 1.15f, tip - len * 0.16f), P(w * 0.55f, tip - len * 0.27f),
                P(w * 1.1f, tip - len * 0.38f), P(w * 0.9f, GuardY + len * 0.2f), P(w, GuardY)),
            _ => Mirrored(0, P(0, tip), P(w, tip - w * 1.8f), P(w, GuardY)),
        };
        pen.Part(blade, look.Metal);
        // The half turned to the light is polished brighter: the blade reads as a bevelled edge.
        pen.Within(blade, () =>
        {
            using var lit = Rect(-w, (tip + GuardY) / 2, w * 2, len + 0.2f);
            pen.Flat(lit, look.Metal.Light.Alpha(0.5f));
        });
        if (s.Fuller)
        {
            float top = GuardY + len * (s.Blade == BladeForm.Broad ? 0.72f : 0.62f);
            // Gilded and set blades have their groove inlaid in colour.
            var groove = look.Runes != null ? look.Metal.Shadow : look.IsSet ? look.Accent.Base : look.Ornament >= 3 ? look.Trim.Base : look.Metal.Shadow.Alpha(0.75f);
            pen.Line(0, GuardY + 0.08f, 0, top, 0.055f, groove);
            if (look.Runes is { } glow)
                for (int k = 0; k < 3; k++)
                {
                    using var mark = Rune(0, GuardY + 0.22f + k * 0.26f, 0.16f, k);
                    pen.Glowing(mark, 0.035f, glow);
                }
        }
        pen.Glint(-w * 0.4f, tip - len * 0.3f, 0.07f, 0.7f);
    }

    // A flame-shaped edge: the width swells and narrows a few times along the blade.
    private static SKPoint[] Wave(float w, float len)
    {
        float tip = GuardY + len;
        var pts = new List<SKPoint> { P(0, tip), P(w * 0.9f, tip - w * 1.6f) };
        const int waves = 5;
        float from = tip - w * 1.6f;
        for (int k = 1; k <= waves * 2; k++)
        {
            float y = from - (from - GuardY) * k / (waves * 2f);
            pts.Add(P(k % 2 == 1 ? w * 0.62f : w * 1.08f, y));
        }
        pts.Add(P(w, GuardY));
        return pts.ToArray();
    }

    private static void DrawGrip(IconPen pen, ItemLook look)
    {
        using var grip = Rect(0, (GuardY + GripEnd) / 2, 0.15f, GuardY - GripEnd, 0.03f);
        var wrap = look.Aspect <= 2 ? ItemLook.Leather : look.Ornament >= 3 ? look.Accent : look.Soft;
        pen.Part(grip, wrap);
        int bands = look.Ornament + 2;
        var band = look.Ornament >= 2 ? look.Trim.Base : wrap.Shadow;
        for (int k = 1; k <= bands; k++)
        {
            float y = GuardY - (GuardY - GripEnd) * k / (bands + 1);
            pen.Line(-0.07f, y - 0.03f, 0.07f, y + 0.03f, 0.028f, band);
        }
    }
}
