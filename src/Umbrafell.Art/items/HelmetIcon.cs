/*
 * Draws a helmet from the front in layers, relying on the pen painting in call order. Draw looks
 * up a HelmetShape by aspect, queues a plume, horns or wings first so that the body hides their
 * roots, then calls Cap, Coif or Helm, and lays a crown over the result. The body methods build a
 * symmetric outline from its right half and add bands, studs and face details on top. Shapes can
 * be disposed as soon as they are queued, because the pen keeps its own copies.
 */
using SkiaSharp;
using static Umbrafell.Art.Items.IconShapes;

namespace Umbrafell.Art.Items;

public enum HelmKind { Cap, Coif, Helm }
public enum HelmCrest { None, Band, Nasal, Plume, Wings, Horns, Crown }

public sealed record HelmetShape(HelmKind Kind, HelmCrest Crest, bool Visor, bool Studs);

/// <summary>Helmets from the front: a leather cap at aspect 1, a mail coif, steel helms, and the winged, horned and crowned set helms.</summary>
public static class HelmetIcon
{
    /// <summary>By aspect 1 to 8.</summary>
    public static readonly HelmetShape[] Shapes =
    {
        new(HelmKind.Cap, HelmCrest.None, false, false),
        new(HelmKind.Cap, HelmCrest.Band, false, true),
        new(HelmKind.Coif, HelmCrest.None, false, false),
        new(HelmKind.Helm, HelmCrest.Nasal, true, false),
        new(HelmKind.Helm, HelmCrest.Plume, true, true),
        new(HelmKind.Helm, HelmCrest.Wings, true, false),
        new(HelmKind.Helm, HelmCrest.Horns, true, false),
        new(HelmKind.Helm, HelmCrest.Crown, true, false),
    };

    public static void Draw(IconPen pen, ItemLook look)
    {
        // Aspects outside 1 to 8 use the nearest end of the table. Helm reads the unclamped aspect
        // again for its glowing eyes.
        var s = Shapes[Math.Clamp(look.Aspect, 1, 8) - 1];
        if (s.Crest is HelmCrest.Plume) Plume(pen, look);
        if (s.Crest is HelmCrest.Horns) Horns(pen, look);
        if (s.Crest is HelmCrest.Wings) Wings(pen, look);
        switch (s.Kind)
        {
            case HelmKind.Cap: Cap(pen, look, s); break;
            case HelmKind.Coif: Coif(pen, look); break;
            default: Helm(pen, look, s); break;
        }
        // Has to follow the body, since the crown sits in front of the shell instead of behind it.
        if (s.Crest is HelmCrest.Crown) Crown(pen, look);
    }

    private static void Cap(IconPen pen, ItemLook look, HelmetShape s)
    {
        // Only the right half is listed, from top to bottom. Points on the axis, such as the first
        // and last, are not doubled when the rest is mirrored.
        using var dome = SmoothMirrored(0, P(0, 0.72f), P(0.5f, 0.62f), P(0.7f, 0.1f), P(0.74f, -0.3f), P(0, -0.3f));
        pen.Part(dome, look.Soft);
        pen.Within(dome, () =>
        {
            // Panels sewn together at the crown.
            using var seam = Arc(P(0, 0.7f), P(-0.08f, 0.2f), P(0, -0.3f));
            pen.Stroke(seam, 0.03f, look.Soft.Shadow);
            // The side seams mirror each other and are fainter and thinner than the middle one.
            // All three run down to -0.3, where the brim covers their ends.
            using var seam2 = Arc(P(0.05f, 0.68f), P(0.42f, 0.3f), P(0.5f, -0.3f));
            pen.Stroke(seam2, 0.025f, look.Soft.Shadow.Alpha(0.7f));
            using var seam3 = Arc(P(-0.05f, 0.68f), P(-0.42f, 0.3f), P(-0.5f, -0.3f));
            pen.Stroke(seam3, 0.025f, look.Soft.Shadow.Alpha(0.7f));
        });
        // Spans y from -0.49 to -0.23, so it hides the dome's lower edge, and reaches 0.81 to each
        // side, wider than the dome.
        using var brim = Rect(0, -0.36f, 1.62f, 0.26f, 0.1f);
        // The Band crest is nothing more than this change of brim material; Draw queues no shape
        // for it.
        pen.Part(brim, s.Crest == HelmCrest.Band ? ItemLook.DarkLeather : look.Soft.Tinted(SKColors.Black, 0.15f));
        // Seven studs from x -0.63 to 0.63, on the centre line of the brim.
        if (s.Studs)
            for (int k = -3; k <= 3; k++) pen.Stud(k * 0.21f, -0.36f, 0.045f, look.Trim);
        pen.Stud(0, 0.72f, 0.05f, s.Studs ? look.Trim : look.Soft);
    }

    private static void Coif(IconPen pen, ItemLook look)
    {
        using var hood = SmoothMirrored(0, P(0, 0.86f), P(0.56f, 0.72f), P(0.72f, 0.1f), P(0.86f, -0.62f), P(0.5f, -0.86f), P(0, -0.8f));
        pen.Part(hood, look.Metal);
        pen.Within(hood, () =>
        {
            // The grid is larger than the hood, with x from -0.91 to 0.975 and y from 0.86 down to
            // -0.74, and the clip trims it. Odd rows shift by half a column so that the rings
            // interlock.
            for (int row = 0; row < 17; row++)
                for (int col = -7; col <= 7; col++)
                {
                    float x = col * 0.13f + (row % 2) * 0.065f, y = 0.86f - row * 0.1f;
                    using var ring = Arc(P(x - 0.055f, y), P(x, y - 0.085f), P(x + 0.055f, y));
                    pen.Stroke(ring, 0.022f, look.Metal.Shadow.Alpha(0.9f));
                }
        });
        // The face opening, in shade, with a leather rim.
        using var face = SmoothMirrored(0, P(0, 0.42f), P(0.32f, 0.32f), P(0.36f, -0.12f), P(0.2f, -0.4f), P(0, -0.44f));
        // A dark patch painted over the rings, not a hole, so it must come after them. Its colours
        // are fixed and do not follow the look.
        pen.Part(face, new Material(new SKColor(18, 14, 20), new SKColor(42, 34, 40), new SKColor(70, 58, 60), SKColors.White), outline: IconPen.OutlineWidth * 0.8f);
        // Reuses the face path, so the rim is centred on the edge of the opening and covers part
        // of the outline just drawn.
        pen.Stroke(face, 0.05f, ItemLook.Leather.Base);
        pen.Glint(-0.36f, 0.5f, 0.12f, 0.5f);
    }

    private static void Helm(IconPen pen, ItemLook look, HelmetShape s)
    {
        // Sets show their accent colour as the helm's metal.
        var m = look.IsSet ? look.Accent : look.Metal;
        using var shell = SmoothMirrored(0, P(0, 0.86f), P(0.5f, 0.76f), P(0.7f, 0.26f), P(0.7f, -0.42f), P(0.5f, -0.84f), P(0.26f, -0.8f), P(0, -0.6f));
        pen.Part(shell, m);
        pen.Within(shell, () =>
        {
            // Covers x from -0.75 to -0.25 and y from -0.1 to 0.9; clipped to the shell, it leaves
            // a lighter patch on the upper left, where the light comes from.
            using var lit = Rect(-0.5f, 0.4f, 0.5f, 1f);
            pen.Flat(lit, m.Light.Alpha(0.25f));
        });
        // Brow band and the ridge over the crown.
        using (var brow = Rect(0, 0.14f, 1.44f, 0.16f, 0.05f))
            pen.Part(brow, look.Ornament >= 3 ? look.Trim : m, outline: IconPen.OutlineWidth * 0.8f);
        // Ends at 0.24, just above the band's top edge at 0.22, so the two meet without the ridge
        // crossing the band.
        pen.Line(0, 0.84f, 0, 0.24f, 0.07f, look.Ornament >= 3 ? look.Trim.Base : m.Shadow);
        if (s.Visor)
        {
            // The eye slit, a T with the nose guard; the dark and summoning helms burn inside.
            using var slit = Poly(P(-0.5f, 0.02f), P(0.5f, 0.02f), P(0.46f, -0.1f), P(0.09f, -0.1f), P(0.07f, -0.5f), P(-0.07f, -0.5f), P(-0.09f, -0.1f), P(-0.46f, -0.1f));
            pen.Part(slit, new Material(new SKColor(10, 8, 12), new SKColor(26, 20, 26), new SKColor(40, 32, 40), SKColors.White), outline: IconPen.OutlineWidth * 0.5f);
            // Needs both aspect 7 or more and a glow colour; otherwise the slit stays dark.
            if (look.Aspect >= 7 && look.Glow is { } eyes)
            {
                // The eyes lie at y -0.04, halfway down the slit's bar (0.02 to -0.1), and leave
                // the middle free for the nose guard. Each halo is centred on its line and is not
                // clipped, so its light spills onto the metal.
                pen.Line(-0.42f, -0.04f, -0.14f, -0.04f, 0.05f, eyes.Lighten(0.3f));
                pen.Line(0.14f, -0.04f, 0.42f, -0.04f, 0.05f, eyes.Lighten(0.3f));
                pen.Halo(-0.28f, -0.04f, 0.22f, eyes, 0.7f);
                pen.Halo(0.28f, -0.04f, 0.22f, eyes, 0.7f);
            }
        }
        if (s.Studs)
            for (int k = -2; k <= 2; k++)
                if (k != 0) pen.Stud(k * 0.26f, 0.14f, 0.04f, look.Trim);
        // With radius 0.08 at y 0.3, the stone rests on the band's top edge and covers the foot of
        // the ridge, so it is queued after both.
        if (look.Gem is { } gem && look.Ornament >= 3) pen.Gem(0, 0.3f, 0.08f, gem);
        if (look.Runes is { } rune)
            foreach (float x in new[] { -0.42f, 0.42f })
            {
                // The two cheeks carry different runes: kind 0 on the left, kind 3 on the right.
                using var mark = Rune(x, -0.42f, 0.2f, x < 0 ? 0 : 3);
                pen.Glowing(mark, 0.035f, rune);
            }
    }

    private static void Plume(IconPen pen, ItemLook look)
    {
        // The lower edge dips below the top of the shell, which is painted later and hides the
        // root.
        using var plume = Smooth(P(-0.06f, 0.7f), P(-0.2f, 1.02f), P(0.3f, 1.02f), P(0.8f, 0.74f), P(0.62f, 0.58f), P(0.1f, 0.66f));
        pen.Part(plume, look.Accent);
        pen.Line(0.04f, 0.86f, 0.6f, 0.74f, 0.025f, look.Accent.Shadow);
    }

    private static void Wings(IconPen pen, ItemLook look)
    {
        // The side factor mirrors x only. The inner points at 0.56 and 0.66 lie behind the shell,
        // and the longest feather ends at 1, the edge of the icon space.
        foreach (float side in new[] { -1f, 1f })
        {
            using var wing = Poly(P(side * 0.56f, 0.34f), P(side * 0.96f, 0.96f), P(side * 0.9f, 0.66f), P(side * 1f, 0.58f), P(side * 0.9f, 0.36f),
                P(side * 0.98f, 0.22f), P(side * 0.66f, 0.0f));
            pen.Part(wing, look.Trim);
            pen.Line(side * 0.66f, 0.3f, side * 0.88f, 0.68f, 0.025f, look.Trim.Shadow);
        }
    }

    private static void Horns(IconPen pen, ItemLook look)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            using var horn = new SKPath();
            horn.MoveTo(side * 0.5f, 0.5f);
            // Two curves meet in the tip at (0.96, 1.02): the outer edge goes up, the inner one
            // comes back to 0.22, and Close joins the roots behind the shell.
            horn.QuadTo(side * 1.02f, 0.5f, side * 0.96f, 1.02f);
            horn.QuadTo(side * 0.82f, 0.62f, side * 0.56f, 0.22f);
            horn.Close();
            // The horn colour is the same for every look: dark silver mixed 35 % towards a pale
            // bone tone.
            pen.Part(horn, ItemLook.DarkSilver.Tinted(new SKColor(230, 220, 200), 0.35f));
        }
    }

    private static void Crown(IconPen pen, ItemLook look)
    {
        using var crown = Poly(P(-0.56f, 0.44f), P(-0.62f, 0.86f), P(-0.34f, 0.62f), P(-0.16f, 0.98f), P(0, 0.7f), P(0.16f, 0.98f), P(0.34f, 0.62f),
            P(0.62f, 0.86f), P(0.56f, 0.44f));
        pen.Part(crown, look.Trim);
        // Each stone spans y from 0.485 to 0.595, between the crown's base at 0.44 and its lowest
        // notch at 0.62. Unlike the brow gem, these need no Ornament level and fall back to ruby
        // when the look has no gem.
        foreach (float x in new[] { -0.3f, 0f, 0.3f }) pen.Gem(x, 0.54f, 0.055f, look.Gem ?? ItemLook.Ruby);
    }
}
