/*
 * Paints a quiver upright around x = 0, with y growing upwards, and lets the pen's turn lean it.
 * The look's aspect picks a row of the shape table, which fixes the arrows, bands, cap and studs,
 * while the look supplies materials, runes and gem. Painting runs from back to front: arrows, tube
 * with its clipped details, lip and cap, gem, strap, studs. Later parts cover the joins of earlier
 * ones, so the order matters.
 */
using SkiaSharp;
using static Umbrafell.Art.Items.IconShapes;

namespace Umbrafell.Art.Items;

/// <param name="Arrows">How many arrows stand out of the mouth.</param>
/// <param name="Fletching">Feather colour of the arrows.</param>
/// <param name="Bands">Metal bands round the tube.</param>
public sealed record QuiverShape(int Arrows, SKColor Fletching, int Bands, bool Capped, bool Studs);

/// <summary>Quivers full of arrows, leaning to the right: a bare tube at aspect 0 up to the set quivers.</summary>
public static class QuiverIcon
{
    private static SKColor H(string hex) => ArtColors.Hex(hex);

    /// <summary>By aspect 0 to 8.</summary>
    public static readonly QuiverShape[] Shapes =
    {
        new(2, H("#d8d2c0"), 0, false, false),
        new(3, H("#e8e2d0"), 0, false, false),
        new(4, H("#c8a070"), 2, false, true),
        new(4, H("#b8c0cc"), 2, true, false),
        new(4, H("#5a8cff"), 2, true, false),
        new(5, H("#ffd24a"), 3, true, true),
        new(5, H("#4af0a0"), 3, true, false),
        new(5, H("#b45cff"), 2, true, false),
        new(5, H("#ff4a3a"), 2, true, false),
    };

    private const float Top = 0.36f, Bottom = -1.02f, Width = 0.44f;

    public static void Draw(IconPen pen, ItemLook look)
    {
        var s = Shapes[Math.Clamp(look.Aspect, 0, 8)];
        // Must come before the first part, since the coordinates below are those of an upright
        // quiver.
        pen.Turn(-28f, 1f, 0.06f, 0f);
        // The shafts start at the mouth's height, so the lip painted later hides their lower ends.
        Arrows(pen, look, s);
        var body = look.Aspect == 0 ? ItemLook.Leather : look.IsSet ? look.Accent : look.Soft;
        using var tube = Poly(P(-Width / 2, Top), P(Width / 2, Top), P(Width * 0.42f, Bottom), P(-Width * 0.42f, Bottom));
        pen.Part(tube, body);
        pen.Within(tube, () =>
        {
            using var lit = Rect(-Width * 0.35f, (Top + Bottom) / 2, Width * 0.3f, Top - Bottom);
            pen.Flat(lit, body.Light.Alpha(0.35f));
            if (look.Aspect <= 1) pen.Line(Width * 0.2f, Top, Width * 0.17f, Bottom, 0.025f, body.Shadow);
            for (int k = 1; k <= s.Bands; k++)
            {
                // Spaces the bands evenly and leaves both ends free: two bands on the 1.38 long
                // tube land at -0.10 and -0.56. Each is wider than the tube, so it relies on the
                // clip to end at the edge.
                float y = Top - (Top - Bottom) * k / (s.Bands + 1);
                using var band = Rect(0, y, Width * 1.2f, 0.08f);
                pen.Part(band, look.Trim, outline: IconPen.OutlineWidth * 0.5f);
            }
            if (look.Runes is { } rune)
            {
                // Painted after the bands, because with three of them the middle one lies at
                // -0.33, right behind the mark at -0.28.
                using var mark = Rune(0, (Top + Bottom) / 2 + 0.05f, 0.22f, 2);
                pen.Glowing(mark, 0.035f, rune);
            }
        });
        // The rolled lip at the mouth and the cap at the bottom.
        using (var lip = Rect(0, Top, Width * 1.12f, 0.12f, 0.04f))
            pen.Part(lip, look.Aspect <= 1 ? ItemLook.DarkLeather : look.Trim);
        if (s.Capped)
            using (var cap = Rect(0, Bottom + 0.04f, Width * 0.95f, 0.14f, 0.04f))
                pen.Part(cap, look.Trim);
        if (look.Gem is { } gem && look.Ornament >= 2) pen.Gem(0, (Top + Bottom) / 2 - 0.02f, 0.09f, gem);
        // The strap across the back.
        using (var strap = Arc(P(-Width / 2, Top - 0.16f), P(-0.62f, -0.1f), P(-Width * 0.44f, Bottom + 0.28f)))
            pen.Stroke(strap, 0.07f, ItemLook.DarkLeather.Base);
        if (s.Studs)
            foreach (float y in new[] { Top - 0.22f, Bottom + 0.3f })
                pen.Stud(-Width * 0.44f, y, 0.045f, look.Trim);
    }

    private static void Arrows(IconPen pen, ItemLook look, QuiverShape s)
    {
        for (int k = 0; k < s.Arrows; k++)
        {
            // Spreads the shafts over the middle 64% of the mouth: four arrows run from x = -0.14
            // to 0.14. A single arrow takes the centre, which also avoids dividing zero by zero.
            float x = -Width * 0.32f + Width * 0.64f * (s.Arrows == 1 ? 0.5f : k / (float)(s.Arrows - 1));
            // Fans the arrows out from the middle one: with four, the tips shift by -0.075,
            // -0.025, 0.025 and 0.075.
            float lean = (k - (s.Arrows - 1) / 2f) * 0.05f;
            // Odd arrows stand 0.1 higher, so neighbouring feathers do not form one flat row.
            float top = Top + 0.52f + (k % 2) * 0.1f;
            pen.Line(x, Top, x + lean, top - 0.1f, 0.035f, ItemLook.PaleWood.Base);
            var feather = Material.From(s.Fletching);
            using var fletch = Poly(P(x + lean, top + 0.06f), P(x + lean + 0.07f, top - 0.02f), P(x + lean + 0.06f, top - 0.28f),
                P(x + lean - 0.06f, top - 0.28f), P(x + lean - 0.07f, top - 0.02f));
            pen.Part(fletch, feather, outline: IconPen.OutlineWidth * 0.6f);
            pen.Line(x + lean, top + 0.02f, x + lean, top - 0.26f, 0.015f, feather.Shadow);
        }
    }
}
