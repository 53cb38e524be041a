/*
 * Draws the hoods and the wizard's hat, each altered by the kind of helm worn with it. A hood is
 * painted in two passes from the same circle: HoodBack lays down the mantle and the full disc, and
 * HoodFront later paints the disc again with the face opening cut out. HoodBack has to come first,
 * because its full disc would cover that opening. Shapes come from the pose through f.P, or from
 * fixed outlines in face coordinates that Ink.Map places on the face. The kind tests written with
 * >= rely on the declared order of the Armour enum.
 */
using System.Numerics;
using SkiaSharp;

namespace Umbrafell.Art.Heroes;

internal static partial class HeadLayer
{
    private static Material HoodCloth(HeroFrame f) => f.Class.Cloth;

    // A hood: a cowl round the head and a mantle over the shoulders; the archer's ends in a point hanging behind.
    private static SKPath HoodShape(HeroFrame f)
    {
        var p = f.Pose;
        float r = f.HeadRadius;
        // Centred a little above and behind the head, so more cloth stands over the crown and nape
        // than under the chin. Each call builds a new path, which the caller disposes.
        return Ink.Circle(f.P(p.Head + p.HeadUp * (0.14f * r) - p.HeadForward * (0.1f * r)), r * 1.27f);
    }

    private static SKPath Mantle(HeroFrame f)
    {
        var p = f.Pose;
        float r = f.HeadRadius, sh = p.ShoulderHalf;
        var pts = new List<SKPoint>();
        // Four points a side: beside the neck, at the shoulder, and two lower ones before and
        // behind the chest that give the mantle depth in either facing. The hull makes their order
        // irrelevant.
        foreach (float side in new[] { -1f, 1f })
        {
            pts.Add(f.P(p.Head - p.HeadUp * (0.55f * r) + p.Right * (side * 1.05f * r)));
            pts.Add(f.P(p.Chest + p.Right * (side * sh * 0.98f) - p.Up * 0.01f));
            pts.Add(f.P(p.Chest + p.Right * (side * sh * 0.6f) - p.Up * 0.055f + p.Forward * 0.05f));
            pts.Add(f.P(p.Chest + p.Right * (side * sh * 0.6f) - p.Up * 0.06f - p.Forward * 0.06f));
        }
        return Ink.Smooth(ConvexHull.Of(pts));
    }

    private static void HoodBack(ArtCanvas c, HeroFrame f, bool up)
    {
        var cloth = HoodCloth(f);
        using var mantle = Mantle(f);
        Ink.Part(c, mantle, cloth);
        // Drawn over the mantle but under the hood, whose disc hides the blunt root of the point.
        if (up && f.Facing == Facing.SE) HoodPoint(c, f);
        if (up)
        {
            using var hood = HoodShape(f);
            Ink.Part(c, hood, cloth, round: true);
        }
        else
        {
            // Pushed down: a thick roll of cloth round the neck.
            var p = f.Pose;
            using var roll = Ink.Capsule(f.P(p.Chest + p.Right * (p.ShoulderHalf * 0.7f) + p.Up * 0.02f),
                f.P(p.Chest - p.Right * (p.ShoulderHalf * 0.7f) + p.Up * 0.02f), 0.032f, 0.032f);
            Ink.Part(c, roll, cloth);
        }
    }

    // The archer's hood ends in a point hanging down the back.
    private static void HoodPoint(ArtCanvas c, HeroFrame f)
    {
        // Other head gear, the dark hood included, leaves here without a point, so the caller
        // tests only the facing.
        if (f.Class.Head != HeadGear.Hood) return;
        var p = f.Pose;
        float r = f.HeadRadius;
        // From the hood's centre the root lies 0.26 radii up and 0.65 back, about 0.7 away. With
        // its own 0.5 it reaches 1.2, inside the hood's 1.27.
        var from = f.P(p.Head + p.HeadUp * (0.4f * r) - p.HeadForward * (0.75f * r));
        // The cloak's sway also drops the tip, so hood and cloak move together.
        var to = f.P(p.Head - p.HeadUp * (0.7f * r) - p.HeadForward * (1.7f * r) - p.Up * (0.3f * r * p.Cloak));
        using var tail = Ink.Capsule(from, to, r * 0.5f, r * 0.1f);
        Ink.Part(c, tail, HoodCloth(f));
    }

    private static void HoodFront(ArtCanvas c, HeroFrame f, AspectLook helm)
    {
        var cloth = HoodCloth(f);
        using var hood = HoodShape(f);
        if (helm.Glow is { } g) Ink.Halo(c, hood, g, 0.03f, 0.5f);
        // With the face hidden there is no opening to cut: the whole disc is painted with folds,
        // and of the helm only its glow and trim show.
        if (!FaceShows(f))
        {
            Ink.Part(c, hood, cloth, round: true);
            Folds(c, hood, cloth);
            if (helm.Kind >= Armour.Gilded) HoodTrim(c, hood, helm);
            return;
        }
        var m = Face(f);
        using var opening = Ink.Map(HoodOpening, m);
        // Op returns null when the path operation fails; the copy then stands in as a full hood
        // without an opening. It is a copy so that hood and rim can each be disposed.
        using var rim = hood.Op(opening, SKPathOp.Difference) ?? new SKPath(hood);
        // The shadow inside the hood falls on the face.
        c.Canvas.Save();
        // The stroke is centred on the opening's edge, so the clip leaves only its inner half,
        // about 0.175 head radii of shade.
        c.Canvas.ClipPath(opening, antialias: true);
        c.StrokePath(opening, ArtColors.Hex("#140c18").Alpha(0.55f), f.HeadRadius * 0.35f);
        c.Canvas.Restore();
        Ink.Part(c, rim, cloth, round: true);
        if (helm.Kind is Armour.Leather or Armour.Studded)
        {
            // A leather brow band under the hood's edge.
            using var band = Ink.Map(BrowBand, m);
            c.Canvas.Save();
            // The band is wider than the opening and is drawn after the rim, so without this clip
            // it would run over the cloth.
            c.Canvas.ClipPath(opening, antialias: true);
            Ink.Part(c, band, helm.Main);
            if (helm.Studs) for (int k = -1; k <= 1; k++) Ink.Stud(c, m.MapPoint(k * 0.42f, 0.58f), f.HeadRadius * 0.08f, helm.Trim);
            c.Canvas.Restore();
        }
        else if (helm.Metal) HelmUnderHood(c, f, m, opening, helm);
        // The rim's outline includes the edge of the opening, so the trim frames the face as well
        // as the outside of the hood.
        if (helm.Kind >= Armour.Gilded) HoodTrim(c, rim, helm);
    }

    // A helmet worn under the hood: a metal rim framing the face, a coif's rings, a nasal on plate, a gem on the sets.
    private static void HelmUnderHood(ArtCanvas c, HeroFrame f, SKMatrix m, SKPath opening, AspectLook helm)
    {
        float r = f.HeadRadius;
        c.Canvas.Save();
        c.Canvas.ClipPath(opening, antialias: true);
        if (helm.Kind == Armour.Chain)
        {
            // A coif: a band of rings framing the face inside the hood.
            using var ring = ArtCanvas.Stroke(helm.Main.Base, r * 0.55f);
            c.Canvas.DrawPath(opening, ring);
            // Rings needs an area to fill, so the stroke is turned into its outline. If that gives
            // null, the empty path simply yields no rings.
            using var band = ring.GetFillPath(opening) ?? new SKPath();
            Ink.Rings(c, band, helm.Main, 0.012f);
        }
        else
        {
            // The cap spans x from -1.1 to 1.1 and rises to 1.3, past the opening's top at -0.15 +
            // 1.02 = 0.87. The clip trims it, leaving metal across the brow only.
            using var cap = Ink.Map(HelmCap, m);
            Ink.Part(c, cap, helm.Main, round: true);
        }
        c.Canvas.Restore();
        // Drawn after the clip is lifted, so the line keeps its full width and covers the seam
        // between helm and cloth.
        c.StrokePath(opening, helm.Kind >= Armour.Gilded ? helm.Trim.Base : helm.Main.Light, r * 0.12f);
        if (helm.Plate)
        {
            // Starts at 0.5, just above the cap's lower edge near 0.45, so that nasal and cap join
            // without a gap.
            using var nasal = Ink.Capsule(m.MapPoint(0, 0.5f), m.MapPoint(0, -0.2f), r * 0.09f, r * 0.07f);
            Ink.Part(c, nasal, helm.Kind == Armour.Plate ? helm.Main : helm.Trim);
        }
        if (helm.Glow is { } g)
        {
            var at = m.MapPoint(0, 0.62f);
            c.Glow(at.X, at.Y, r * 0.35f, g, 0.8f);
            using var gem = Ink.Oval(at, r * 0.1f, r * 0.13f);
            Ink.Part(c, gem, Material.From(g), round: true);
        }
    }

    private static void HoodTrim(ArtCanvas c, SKPath shape, AspectLook helm)
    {
        c.Canvas.Save();
        c.Canvas.ClipPath(shape, antialias: true);
        // Clipped to the shape, the 0.012 stroke shows as a 0.006 band inside the edge and never
        // widens the silhouette.
        c.StrokePath(shape, helm.Trim.Base, 0.012f);
        c.Canvas.Restore();
    }

    /// <summary>
    /// These outlines are shared by all frames: map them and dispose the mapped path, not the
    /// field.
    /// </summary>
    private static readonly SKPath HelmCap = Ink.Smooth(new SKPoint[] { new(-1.1f, 0.35f), new(0f, 0.45f), new(1.1f, 0.35f), new(1.1f, 1.3f), new(-1.1f, 1.3f) });

    private static void Folds(ArtCanvas c, SKPath shape, Material cloth)
    {
        var b = shape.Bounds;
        c.Canvas.Save();
        c.Canvas.ClipPath(shape, antialias: true);
        // The y axis points up here, so Bottom is the crown and Top the lower edge. The three
        // lines spread downwards, from 0.18 to 0.26 of the width off centre.
        for (int k = -1; k <= 1; k++)
            Ink.Line(c, new SKPoint(b.MidX + k * b.Width * 0.18f, b.Bottom - b.Height * 0.1f), new SKPoint(b.MidX + k * b.Width * 0.26f, b.Top), cloth.Shadow.Alpha(0.5f), c.Pixel * 1.3f);
        c.Canvas.Restore();
    }

    private static readonly SKPath HoodOpening = Ink.Oval(new SKPoint(0, -0.15f), 0.98f, 1.02f);
    private static readonly SKPath BrowBand = Ink.Smooth(new SKPoint[] { new(-1.1f, 0.72f), new(0f, 0.62f), new(1.1f, 0.72f), new(1.1f, 0.46f), new(0f, 0.38f), new(-1.1f, 0.46f) });

    // The wizard's hat: a wide brim and a tall cone bent back at the tip; the band shows the aspect worn.
    private static void Hat(ArtCanvas c, HeroFrame f, AspectLook helm)
    {
        var p = f.Pose;
        float r = f.HeadRadius;
        var cloth = helm.Kind == Armour.Dark ? f.Class.Cloth.Tinted(ArtColors.Hex("#2a1850"), 0.45f) : f.Class.Cloth;
        var brimCentre = p.Head + p.HeadUp * (0.5f * r);
        using var brim = Ring(f, brimCentre, 1.65f * r);
        var baseL = f.P(brimCentre - p.Right * (0.8f * r) + p.HeadUp * 0.01f);
        var baseR = f.P(brimCentre + p.Right * (0.8f * r) + p.HeadUp * 0.01f);
        var tip = f.P(p.Head + p.HeadUp * (3.0f * r) - p.HeadForward * (0.9f * r) - p.Up * (0.2f * r * p.Cloak));
        // The bend of the cone. The tip lies higher and further back, and sinks as the cloak
        // sways.
        var knee = f.P(p.Head + p.HeadUp * (2.2f * r) - p.HeadForward * (0.1f * r));
        using var cone = new SKPath();
        cone.MoveTo(baseL);
        cone.QuadTo(Ink.Lerp(baseL, knee, 0.6f), knee);
        cone.QuadTo(Ink.Lerp(knee, tip, 0.3f) + new SKPoint(0, 0.01f), tip);
        // Returns from the tip to a point 15% of the way down the right side, which gives the bent
        // end its thickness at the knee.
        cone.QuadTo(Ink.Lerp(knee, tip, 0.4f), Ink.Lerp(knee, baseR, 0.15f));
        cone.QuadTo(Ink.Lerp(knee, baseR, 0.6f), baseR);
        // Bows downwards, as the near side of a round base would look. The band's lower edge
        // repeats this curve, so change both together.
        cone.QuadTo(Ink.Lerp(baseL, baseR, 0.5f) + new SKPoint(0, -0.02f), baseL);
        cone.Close();
        if (helm.Glow is { } g) Ink.Halo(c, cone, g, 0.03f, 0.45f);
        // The brim goes first so that the cone covers its middle.
        Ink.Part(c, brim, cloth);
        Ink.Part(c, cone, cloth);
        // Band round the foot of the cone.
        var bandTopL = Ink.Lerp(baseL, knee, 0.2f);
        var bandTopR = Ink.Lerp(baseR, knee, 0.2f);
        using var band = new SKPath();
        band.MoveTo(baseL);
        band.LineTo(bandTopL);
        band.QuadTo(Ink.Lerp(bandTopL, bandTopR, 0.5f) + new SKPoint(0, -0.018f), bandTopR);
        band.LineTo(baseR);
        band.QuadTo(Ink.Lerp(baseL, baseR, 0.5f) + new SKPoint(0, -0.02f), baseL);
        band.Close();
        var bandMat = helm.Kind == Armour.Bare ? f.Class.Under : helm.Kind == Armour.Plate ? helm.Main : helm.Kind >= Armour.Gilded ? helm.Trim : helm.Main;
        Ink.Part(c, band, bandMat);
        if (helm.Kind == Armour.Chain) Ink.Rings(c, band, helm.Main, 0.012f);
        if (helm.Kind is Armour.Hero or Armour.Dark or Armour.Summoning) c.StrokePath(band, helm.Trim.Base, c.Pixel * 1.4f);
        if (helm.Studs)
            for (int k = 1; k <= 3; k++) Ink.Stud(c, Ink.Lerp(Ink.Lerp(baseL, bandTopL, 0.5f), Ink.Lerp(baseR, bandTopR, 0.5f), k / 4f), r * 0.07f, helm.Trim);
        if (helm.Plate) c.StrokePath(brim, helm.Kind >= Armour.Gilded ? helm.Trim.Base : Material.Steel.Light, c.Pixel * 1.6f);
        if (FaceShows(f))
        {
            var mid = Ink.Lerp(Ink.Lerp(baseL, bandTopL, 0.5f), Ink.Lerp(baseR, bandTopR, 0.5f), 0.5f);
            var gemColor = helm.Kind switch
            {
                Armour.Hero => ArtColors.Hex("#5dffb0"), Armour.Dark => ArtColors.Hex("#b35cff"),
                Armour.Summoning => ArtColors.Hex("#ff6a2a"), _ => ArtColors.Hex("#fff0a0"),
            };
            c.Glow(mid.X, mid.Y, r * 0.45f, gemColor, 0.5f);
            using var star = Ink.Star(mid, r * 0.2f);
            // Below Hero the star is plain gold, and the chosen colour only tints the glow behind
            // it.
            Ink.Part(c, star, helm.Kind >= Armour.Hero ? Material.From(gemColor) : Material.Gold);
        }
        if (helm.Runes && helm.Glow is { } rg) Ink.Rune(c, Ink.Lerp(knee, Ink.Lerp(baseL, baseR, 0.5f), 0.45f), r * 0.13f, rg);
    }

    /// <summary>A horizontal circle round the head, as seen: brims and helmet rims.</summary>
    private static SKPath Ring(HeroFrame f, Vector3 centre, float radius)
    {
        var p = f.Pose;
        var pts = new List<SKPoint>();
        for (int k = 0; k < 24; k++)
        {
            // Steps of 15 degrees starting at the head's forward direction. The first point is not
            // repeated, since Smooth closes the outline.
            float t = k * MathF.Tau / 24;
            pts.Add(f.P(centre + (p.HeadForward * MathF.Cos(t) + p.Right * MathF.Sin(t)) * radius));
        }
        return Ink.Smooth(pts);
    }
}
