/*
 * Draws the HUD's icons from vector shapes, with no image files behind them. HudArt.Draw hands
 * these methods to the sheet as drawing callbacks, and each one paints into a canvas whose origin
 * is the middle of the picture and whose y axis points up. Sizes are mostly fractions of the
 * canvas height, so an icon keeps its proportions when its frame changes; SkillFrame instead works
 * from HudArt.SkillCell. Path and Star build outlines, Solid shades and inks them, and whatever is
 * drawn later covers what came before, so the order of calls inside a method is the stacking
 * order.
 */
using SkiaSharp;

namespace Umbrafell.Art;

/// <summary>The HUD's small pictures, each centred in its frame, lit from the upper left with a dark outline.</summary>
internal static class HudIcons
{
    /// <summary>
    /// Nearly opaque (235 of 255), so a little of the colour beneath shows through outlines, eye
    /// sockets and pen lines.
    /// </summary>
    private static readonly SKColor Ink = new(20, 14, 12, 235);
    private static readonly Material Parchment = Material.From("#d9c28f");
    private static readonly Material Leather = Material.From("#8a5a32");
    private static readonly Material Bone = Material.From("#e6e0cf", 0.7f);

    /// <summary>
    /// Hands a fresh path to the callback and returns it. The caller owns the result, which is why
    /// most uses sit in a using declaration.
    /// </summary>
    internal static SKPath Path(Action<SKPath> build)
    {
        var p = new SKPath();
        build(p);
        return p;
    }

    /// <summary>
    /// Fills first and strokes second, so the outline lies over the edge of the shading instead of
    /// being half covered by it.
    /// </summary>
    internal static void Solid(ArtCanvas c, SKPath path, Material m, float size, bool round = false)
    {
        c.Shaded(path, m, round: round);
        // The outline is 4.5% of the icon's size but at least one and a half pixels, so it does
        // not fade away on small icons. At size 0.4 the first rule gives 0.018 units.
        c.StrokePath(path, Ink, MathF.Max(c.Pixel * 1.5f, size * 0.045f));
    }

    /// <summary>
    /// The bulb reaches up to 0.18 s and the neck starts at 0.12 s, so the two overlap and can be
    /// merged into one flask. The cork starts at 0.31 s, just under the neck's top at 0.32 s, and
    /// is drawn last to close it.
    /// </summary>
    public static void Potion(ArtCanvas c, SKColor liquid)
    {
        float s = c.Height;
        using var flask = Path(p =>
        {
            p.AddCircle(0, -s * 0.1f, s * 0.28f);
            p.AddRect(ArtCanvas.RectCentered(0, s * 0.22f, s * 0.16f, s * 0.2f));
        });
        // Simplify merges the overlapping circle and rectangle; without it the outline would also
        // run through the inside of the flask. It returns null when it fails, and then a copy of
        // the unmerged path is used, so there is still a path to draw and dispose.
        using var simple = flask.Simplify() ?? new SKPath(flask);
        c.Glow(0, -s * 0.1f, s * 0.36f, liquid.Alpha(0.35f));
        Solid(c, simple, Material.From(liquid), s, round: true);
        // Glass shine and the cork.
        using (var shine = ArtCanvas.Fill(SKColors.White.Alpha(0.55f)))
            c.Canvas.DrawOval(new SKPoint(-s * 0.11f, s * 0.0f), new SKSize(s * 0.05f, s * 0.09f), shine);
        using var cork = Path(p => p.AddRoundRect(ArtCanvas.RectCentered(0, s * 0.36f, s * 0.2f, s * 0.1f), s * 0.03f, s * 0.03f));
        Solid(c, cork, Material.Wood, s);
    }

    /// <summary>
    /// The disc's radius of 0.45 s leaves a margin of 0.05 s to the frame for the outline and the
    /// glow.
    /// </summary>
    public static void Plus(ArtCanvas c)
    {
        float s = c.Height;
        using var disc = Path(p => p.AddCircle(0, 0, s * 0.45f));
        c.Glow(0, 0, s * 0.5f, ArtCanvas.TrimLight.Alpha(0.5f));
        Solid(c, disc, Material.From("#2f9a3a"), s, round: true);
        using var cross = Path(p =>
        {
            p.AddRect(ArtCanvas.RectCentered(0, 0, s * 0.56f, s * 0.16f));
            p.AddRect(ArtCanvas.RectCentered(0, 0, s * 0.16f, s * 0.56f));
        });
        using var one = cross.Simplify() ?? new SKPath(cross);
        c.FillPath(one, SKColors.White);
    }

    /// <summary>
    /// An exclamation mark built from two parts: the bar ends at -0.13 s and the dot begins at
    /// -0.175 s, which leaves a gap of 0.045 s. Moving or enlarging either one can close it.
    /// </summary>
    public static void Full(ArtCanvas c)
    {
        float s = c.Height;
        using var disc = Path(p => p.AddCircle(0, 0, s * 0.45f));
        Solid(c, disc, Material.From("#c8242a"), s, round: true);
        using var bar = Path(p => p.AddRoundRect(ArtCanvas.RectCentered(0, s * 0.08f, s * 0.13f, s * 0.42f), s * 0.05f, s * 0.05f));
        c.FillPath(bar, SKColors.White);
        using var dot = Path(p => p.AddCircle(0, -s * 0.25f, s * 0.075f));
        c.FillPath(dot, SKColors.White);
    }

    /// <summary>
    /// The bars are 0.15 s wide and centred at 0.13 s to either side, so 0.11 s stays open between
    /// them, less the width of the outlines.
    /// </summary>
    public static void Pause(ArtCanvas c)
    {
        float s = c.Height;
        foreach (float x in new[] { -s * 0.13f, s * 0.13f })
        {
            using var bar = Path(p => p.AddRoundRect(ArtCanvas.RectCentered(x, 0, s * 0.15f, s * 0.5f), s * 0.04f, s * 0.04f));
            Solid(c, bar, Parchment, s);
        }
    }

    /// <summary>
    /// The sack's flat top lies at 0.2 s and the neck begins at 0.21 s; their outlines, each
    /// reaching about 0.02 s outwards, bridge that gap. The neck is drawn second so that its
    /// outline stays whole.
    /// </summary>
    public static void Bag(ArtCanvas c)
    {
        float s = c.Height;
        using var sack = Path(p =>
        {
            p.MoveTo(-s * 0.12f, s * 0.2f);
            p.CubicTo(-s * 0.42f, s * 0.05f, -s * 0.42f, -s * 0.36f, 0, -s * 0.36f);
            p.CubicTo(s * 0.42f, -s * 0.36f, s * 0.42f, s * 0.05f, s * 0.12f, s * 0.2f);
            p.Close();
        });
        Solid(c, sack, Leather, s, round: true);
        using var neck = Path(p => p.AddRoundRect(ArtCanvas.RectCentered(0, s * 0.27f, s * 0.34f, s * 0.12f), s * 0.05f, s * 0.05f));
        Solid(c, neck, Material.From("#5e3a1e"), s);
        using var clasp = Path(p => p.AddCircle(0, -s * 0.08f, s * 0.06f));
        Solid(c, clasp, Material.Gold, s, round: true);
    }

    public static void Skills(ArtCanvas c)
    {
        float s = c.Height;
        // An open book with a glowing star above it.
        using var book = Path(p =>
        {
            p.MoveTo(0, -s * 0.28f);
            p.LineTo(-s * 0.4f, -s * 0.2f);
            p.LineTo(-s * 0.4f, s * 0.1f);
            p.LineTo(0, s * 0.02f);
            p.LineTo(s * 0.4f, s * 0.1f);
            p.LineTo(s * 0.4f, -s * 0.2f);
            p.Close();
        });
        Solid(c, book, Parchment, s);
        // The spine runs from the lower to the upper middle point of the book and splits the
        // single polygon into two pages.
        c.StrokePath(Path(p => { p.MoveTo(0, -s * 0.28f); p.LineTo(0, s * 0.02f); }), Ink, c.Pixel * 2f);
        // The glow goes down before the star, or it would wash over the gold.
        c.Glow(0, s * 0.24f, s * 0.22f, ArtCanvas.TrimLight.Alpha(0.7f));
        using var star = Star(0, s * 0.24f, s * 0.16f, s * 0.07f, 5);
        Solid(c, star, Material.Gold, s);
    }

    public static void Scroll(ArtCanvas c)
    {
        float s = c.Height;
        using var sheet = Path(p => p.AddRect(ArtCanvas.RectCentered(0, 0, s * 0.5f, s * 0.56f)));
        Solid(c, sheet, Parchment, s);
        // The rolls cover 0.24 s to 0.36 s above and below the centre, so they hide the sheet's
        // cut edges at 0.28 s.
        foreach (float y in new[] { s * 0.3f, -s * 0.3f })
        {
            using var roll = Path(p => p.AddRoundRect(ArtCanvas.RectCentered(0, y, s * 0.66f, s * 0.12f), s * 0.06f, s * 0.06f));
            Solid(c, roll, Material.From("#b59a62"), s, round: true);
        }
        for (int k = 0; k < 3; k++)
        {
            // Gives lines of writing at 0.12 s, 0 and -0.12 s. The seal, drawn afterwards, covers
            // the right end of the lowest one.
            float y = s * (0.12f - k * 0.12f);
            c.StrokePath(Path(p => { p.MoveTo(-s * 0.16f, y); p.LineTo(s * 0.16f, y); }), Ink.Alpha(0.6f), c.Pixel * 2f);
        }
        using var seal = Path(p => p.AddCircle(s * 0.14f, -s * 0.17f, s * 0.07f));
        Solid(c, seal, Material.From("#b0202a"), s, round: true);
    }

    public static void Portal(ArtCanvas c)
    {
        float s = c.Height;
        c.Glow(0, 0, s * 0.48f, new SKColor(120, 170, 255, 200));
        for (int k = 0; k < 3; k++)
        {
            // Radii are 0.38 s, 0.28 s and 0.18 s, and each ring is whiter than the one outside
            // it. The outer ring, stretched 1.15 times in height, reaches about 0.47 s with its
            // stroke and so stays within the frame's 0.5 s.
            float r = s * (0.38f - k * 0.1f);
            using var ring = ArtCanvas.Stroke(new SKColor(150, 200, 255).Mix(SKColors.White, k * 0.3f), s * 0.06f);
            // Each arc leaves a quarter of its ring open, and the 70 degree turn from ring to ring
            // moves that opening round, which gives the swirl.
            c.Canvas.DrawArc(ArtCanvas.RectCentered(0, 0, 2 * r, 2 * r * 1.15f), 30 + k * 70, 270, false, ring);
        }
        using var core = ArtCanvas.Fill(SKColors.White);
        c.Canvas.DrawCircle(0, 0, s * 0.07f, core);
    }

    // A round part on a rounded block, as one shaded shape: a head on shoulders, a skull on its jaw.
    private static void HeadOnBlock(ArtCanvas c, Material m, float headY, float headR, SKRect block, float corner)
    {
        // Both parts share one path so that they are shaded together. Simplify joins them only
        // where they overlap; otherwise they remain two contours, each with its own outline.
        using var shape = Path(p =>
        {
            p.AddCircle(0, headY, headR);
            p.AddRoundRect(block, corner, corner);
        });
        using var one = shape.Simplify() ?? new SKPath(shape);
        Solid(c, one, m, c.Height, round: true);
    }

    public static void Ally(ArtCanvas c)
    {
        float s = c.Height;
        // The head ends at 0.06 s and the shoulders start at 0.03 s, so the figure keeps a narrow
        // gap at the neck.
        HeadOnBlock(c, Material.From("#5aa8ff"), s * 0.22f, s * 0.16f, ArtCanvas.RectCentered(0, -s * 0.18f, s * 0.5f, s * 0.42f), s * 0.18f);
    }

    public static void Skull(ArtCanvas c)
    {
        float s = c.Height;
        // The jaw reaches up to -0.14 s, inside the cranium that ends at -0.26 s, so the two merge
        // into one outline. The eyes must follow, since the shading would cover them.
        HeadOnBlock(c, Bone, s * 0.06f, s * 0.32f, ArtCanvas.RectCentered(0, -s * 0.24f, s * 0.32f, s * 0.2f), s * 0.05f);
        using var eyes = ArtCanvas.Fill(Ink);
        c.Canvas.DrawCircle(-s * 0.12f, s * 0.04f, s * 0.08f, eyes);
        c.Canvas.DrawCircle(s * 0.12f, s * 0.04f, s * 0.08f, eyes);
    }

    /// <summary>
    /// Two plain strokes without shading or ink, unlike the icons that go through Solid.
    /// </summary>
    public static void Close(ArtCanvas c)
    {
        float s = c.Height;
        using var cross = ArtCanvas.Stroke(SKColors.White, s * 0.16f);
        c.Canvas.DrawLine(-s * 0.25f, -s * 0.25f, s * 0.25f, s * 0.25f, cross);
        c.Canvas.DrawLine(-s * 0.25f, s * 0.25f, s * 0.25f, -s * 0.25f, cross);
    }

    /// <summary>A broad arrowhead pointing along +x, glowing so it reads over every floor.</summary>
    public static void Arrow(ArtCanvas c, Material m)
    {
        // Width and height are used separately because the frame is not square: HudArt makes it
        // 0.34 by 0.204. The barbs at -0.1 w lie behind the notch at -0.02 w, which sweeps the
        // head backwards.
        float w = c.Width, h = c.Height;
        using var arrow = Path(p =>
        {
            p.MoveTo(w * 0.46f, 0);
            p.LineTo(-w * 0.1f, h * 0.44f);
            p.LineTo(-w * 0.02f, h * 0.14f);
            p.LineTo(-w * 0.44f, h * 0.14f);
            p.LineTo(-w * 0.44f, -h * 0.14f);
            p.LineTo(-w * 0.02f, -h * 0.14f);
            p.LineTo(-w * 0.1f, -h * 0.44f);
            p.Close();
        });
        c.Glow(w * 0.05f, 0, h * 0.55f, m.Light.Alpha(0.5f));
        Solid(c, arrow, m, h);
    }

    /// <summary>The glowing frame that marks the active attack or aura skill on the bar.</summary>
    public static void SkillFrame(ArtCanvas c, SKColor color)
    {
        // The line runs on a square of 0.48 while HudArt gives the picture 0.54, so 0.03 is left
        // on each side for the blurred glow. Enlarging this square without the picture would cut
        // the glow off.
        var r = ArtCanvas.RectCentered(0, 0, HudArt.SkillCell + 0.02f, HudArt.SkillCell + 0.02f);
        float corner = r.Width * 0.14f;
        using (var glow = ArtCanvas.Stroke(color.Alpha(0.55f), r.Width * 0.1f))
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r.Width * 0.04f))
        {
            glow.MaskFilter = blur;
            c.Canvas.DrawRoundRect(r, corner, corner, glow);
        }
        using var line = ArtCanvas.Stroke(color.Lighten(0.3f), r.Width * 0.05f);
        c.Canvas.DrawRoundRect(r, corner, corner, line);
    }

    public static void MiniMapFrame(ArtCanvas c)
    {
        // Pulled in by two pixels so that the rim does not touch the picture's edge. The ring is
        // drawn over the dark disc and hides its border.
        float r = c.Height / 2 - c.Pixel * 2;
        using (var back = ArtCanvas.Fill(new SKColor(8, 10, 14, 215)))
            c.Canvas.DrawCircle(0, 0, r, back);
        c.GoldRing(0, 0, r, 0.06f);
    }

    public static void HeroMarker(ArtCanvas c)
    {
        float r = c.Height / 2 - c.Pixel;
        c.Glow(0, 0, r, new SKColor(255, 255, 255, 180));
        using var dot = ArtCanvas.Fill(new SKColor(255, 70, 60));
        c.Canvas.DrawCircle(0, 0, r * 0.55f, dot);
        using var ring = ArtCanvas.Stroke(SKColors.White, r * 0.22f);
        // The white ring covers 0.49 r to 0.71 r, so it overlaps the edge of the red dot at 0.55 r
        // and no gap opens between them.
        c.Canvas.DrawCircle(0, 0, r * 0.6f, ring);
    }

    /// <summary>A plain white emblem per skill slot (blade, arrow, flame, frost, bolt, shield, skull, star), tinted per class.</summary>
    public static void SkillEmblem(ArtCanvas c, int i)
    {
        // HudArt asks for slots 0 to 7. Slot 7 and any number outside the listed cases take the
        // default arm, the five-pointed star.
        float s = c.Height;
        var m = Material.From("#f2eee4", 0.6f);
        using SKPath shape = i switch
        {
            0 => Path(p => { p.MoveTo(0, s * 0.42f); p.LineTo(s * 0.08f, -s * 0.1f); p.LineTo(s * 0.2f, -s * 0.14f); p.LineTo(s * 0.05f, -s * 0.2f); p.LineTo(s * 0.05f, -s * 0.4f); p.LineTo(-s * 0.05f, -s * 0.4f); p.LineTo(-s * 0.05f, -s * 0.2f); p.LineTo(-s * 0.2f, -s * 0.14f); p.LineTo(-s * 0.08f, -s * 0.1f); p.Close(); }),
            1 => Path(p => { p.MoveTo(s * 0.4f, s * 0.4f); p.LineTo(s * 0.1f, s * 0.3f); p.LineTo(s * 0.2f, s * 0.2f); p.LineTo(-s * 0.38f, -s * 0.34f); p.LineTo(-s * 0.34f, -s * 0.38f); p.LineTo(s * 0.22f, s * 0.18f); p.LineTo(s * 0.3f, s * 0.1f); p.Close(); }),
            2 => Path(p => { p.MoveTo(0, s * 0.42f); p.CubicTo(s * 0.1f, s * 0.15f, s * 0.34f, s * 0.05f, s * 0.28f, -s * 0.2f); p.CubicTo(s * 0.22f, -s * 0.42f, -s * 0.22f, -s * 0.42f, -s * 0.28f, -s * 0.2f); p.CubicTo(-s * 0.32f, 0, -s * 0.12f, s * 0.08f, 0, s * 0.42f); p.Close(); }),
            3 => Star(0, 0, s * 0.42f, s * 0.12f, 6),
            4 => Path(p => { p.MoveTo(s * 0.12f, s * 0.44f); p.LineTo(-s * 0.22f, -s * 0.02f); p.LineTo(-s * 0.02f, -s * 0.02f); p.LineTo(-s * 0.14f, -s * 0.44f); p.LineTo(s * 0.24f, s * 0.06f); p.LineTo(s * 0.04f, s * 0.06f); p.Close(); }),
            5 => Path(p => { p.MoveTo(0, s * 0.4f); p.LineTo(s * 0.32f, s * 0.28f); p.CubicTo(s * 0.32f, -s * 0.1f, s * 0.16f, -s * 0.3f, 0, -s * 0.42f); p.CubicTo(-s * 0.16f, -s * 0.3f, -s * 0.32f, -s * 0.1f, -s * 0.32f, s * 0.28f); p.Close(); }),
            6 => Path(p => { p.AddCircle(0, s * 0.06f, s * 0.3f); p.AddRect(ArtCanvas.RectCentered(0, -s * 0.26f, s * 0.3f, s * 0.2f)); }),
            _ => Star(0, 0, s * 0.42f, s * 0.18f, 5),
        };
        // Matters for slot 6, whose cranium and jaw are two overlapping contours that would
        // otherwise be inked across the join.
        using var one = shape.Simplify() ?? new SKPath(shape);
        Solid(c, one, m, s);
        // The eye sockets are cut in with ink after the shading, as in Skull.
        if (i == 6)
        {
            using var eyes = ArtCanvas.Fill(Ink);
            c.Canvas.DrawCircle(-s * 0.11f, s * 0.04f, s * 0.07f, eyes);
            c.Canvas.DrawCircle(s * 0.11f, s * 0.04f, s * 0.07f, eyes);
        }
    }

    private static SKPath Star(float cx, float cy, float outer, float inner, int points) => Path(p =>
    {
        for (int k = 0; k < points * 2; k++)
        {
            // Starts straight up and alternates outer and inner corners. Five points give ten
            // corners 36 degrees apart, with the tips at the even ones.
            float a = MathF.PI / 2 + k * MathF.PI / points;
            float r = k % 2 == 0 ? outer : inner;
            var pt = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (k == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        p.Close();
    });
}
