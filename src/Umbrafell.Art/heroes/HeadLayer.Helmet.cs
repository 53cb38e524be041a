/*
 * Paints headgear for an armoured head as flat shapes projected from the 3D pose. Helmet is the
 * entry point: chain goes to Coif and returns, and the other kinds build a dome from a clipped
 * circle and a rim ring, then lay band, crest, nasal and ornaments over it. The order of painting
 * does the hiding, so rear horns and visor come before the dome and front horns after it.
 * HalfAbove, FrontArc and Meridian only build paths, which the caller disposes. Canvas y grows
 * upwards here, so a bounds' Bottom is the upper edge in the picture.
 */
using System.Numerics;
using SkiaSharp;

namespace Umbrafell.Art.Heroes;

internal static partial class HeadLayer
{
    // Helmets by aspect: leather cap, studded cap, chain coif, steel helm with a nasal, gilded helm with a crest, and the
    // three sets: winged emerald, horned dark with a glowing visor, crimson crowned with a rune.
    private static void Helmet(ArtCanvas c, HeroFrame f, AspectLook helm)
    {
        var p = f.Pose;
        float r = f.HeadRadius;
        // Chain has no dome or rim, so it leaves before any path is built.
        if (helm.Kind == Armour.Chain) { Coif(c, f, helm); return; }

        var rimCentre = p.Head + p.HeadUp * (0.36f * r);
        using var rim = Ring(f, rimCentre, 1.0f * r);
        using var cap = Ink.Circle(f.P(p.Head + p.HeadUp * (0.04f * r)), r * 1.08f);
        using var above = HalfAbove(f, rimCentre, r);
        // Op returns null when the path operation fails. The fallback is a copy of the cap rather
        // than the cap itself, so the two using declarations never dispose one path twice.
        using var top = cap.Op(above, SKPathOp.Intersect) ?? new SKPath(cap);
        using var dome = Ink.Union(top, rim);
        if (helm.Kind == Armour.Dark) Horns(c, f, helm, behind: true);
        if (helm.Glow is { } g) Ink.Halo(c, dome, g, 0.03f, 0.5f);
        // Painted before the dome so that the dome's lower edge and the band overlap the plate.
        if (helm.Kind == Armour.Dark && FaceShows(f)) Visor(c, f, helm);
        Ink.Part(c, dome, helm.Main, round: true);
        var b = dome.Bounds;
        // Bottom is the larger y, so subtracting 0.3 of the height puts the shine in the upper
        // part of the dome, left of the middle.
        if (helm.Metal) c.Specular(b.Left + b.Width * 0.32f, b.Bottom - b.Height * 0.3f, r * 0.28f, helm.Main, 0.8f);

        // The rim band: its near half.
        var bandMat = helm.Kind is Armour.Gilded or Armour.Hero or Armour.Summoning ? helm.Trim : helm.Kind == Armour.Leather ? helm.Trim : helm.Kind == Armour.Studded ? helm.Main : helm.Trim;
        using (var band = FrontArc(f, rimCentre, 1.02f * r))
        {
            using var stroke = ArtCanvas.Stroke(bandMat.Base, r * 0.22f);
            stroke.StrokeCap = SKStrokeCap.Round;
            // Wider than the band by two outline widths and drawn first, so one outline width
            // shows on either side of it.
            using var outline = ArtCanvas.Stroke(bandMat.Outline, r * 0.22f + c.OutlineWidth(Ink.HeroHeight) * 2);
            c.Canvas.DrawPath(band, outline);
            c.Canvas.DrawPath(band, stroke);
            using var lit = ArtCanvas.Stroke(bandMat.Light.Alpha(0.7f), r * 0.06f);
            c.Canvas.DrawPath(band, lit);
        }
        if (helm.Studs)
            for (int k = 0; k < 5; k++)
            {
                // Five studs run from 0.15π to 0.85π, with k = 2 at π/2, straight ahead of the
                // face.
                float t = MathF.PI * (0.15f + 0.7f * k / 4f);
                var at = f.P(rimCentre + (p.HeadForward * MathF.Sin(t) + p.Right * MathF.Cos(t)) * (1.02f * r));
                // A larger depth is nearer the viewer, so studs on the far side of the rim's
                // centre are left out.
                if (f.Depth(rimCentre + (p.HeadForward * MathF.Sin(t) + p.Right * MathF.Cos(t))) >= f.Depth(rimCentre)) Ink.Stud(c, at, r * 0.08f, Material.Steel);
            }
        if (helm.Kind == Armour.Leather)
            c.StrokePath(Meridian(f, 1.05f * r), helm.Main.Shadow, c.Pixel * 1.2f);
        // Relies on the order of the Armour enum: gilded and the three sets pass. A kind added
        // after Gilded would get a crest too.
        if (helm.Kind >= Armour.Gilded)
        {
            using var crest = Meridian(f, 1.1f * r);
            c.StrokePath(crest, helm.Trim.Outline, r * 0.2f);
            c.StrokePath(crest, helm.Trim.Base, r * 0.13f);
        }
        // The "or" patterns bind before the &&, so the face test covers all four kinds. Dark is
        // left out because its visor already covers the face.
        if (FaceShows(f) && helm.Kind is Armour.Plate or Armour.Gilded or Armour.Hero or Armour.Summoning)
        {
            // The nasal guard.
            var m = Face(f);
            using var nasal = Ink.Capsule(m.MapPoint(0, 0.55f), m.MapPoint(0, -0.25f), r * 0.09f, r * 0.07f);
            Ink.Part(c, nasal, helm.Kind == Armour.Plate ? helm.Main : helm.Trim);
        }
        if (helm.Kind == Armour.Hero) Wings(c, f, helm);
        if (helm.Kind == Armour.Dark) Horns(c, f, helm, behind: false);
        if (helm.Kind == Armour.Summoning) Crown(c, f, helm, rimCentre);
    }

    // The part of the picture above the rim's centre line.
    private static SKPath HalfAbove(HeroFrame f, Vector3 rimCentre, float r)
    {
        // The rim's left and right ends are projected to find its slope in the picture, so the cut
        // follows a tilted head.
        var c = f.P(rimCentre);
        var a = f.P(rimCentre + f.Pose.Right * r);
        var b = f.P(rimCentre - f.Pose.Right * r);
        var axis = Vector2.Normalize(new Vector2(a.X - b.X, a.Y - b.Y));
        var up = new Vector2(-axis.Y, axis.X);
        // Turning the head round reverses the axis and with it the perpendicular. An axis of (-1,
        // 0) gives (0, -1), which is flipped to (0, 1), so the kept half is the upper one from any
        // facing.
        if (up.Y < 0) up = -up;
        // Four radii reach well past the cap's 1.08, so only the polygon's lower edge cuts it.
        float big = r * 4;
        var o = new Vector2(c.X, c.Y);
        SKPoint Pt(Vector2 v) => new(v.X, v.Y);
        return ArtCanvas.Polygon(Pt(o - axis * big), Pt(o + axis * big), Pt(o + axis * big + up * big), Pt(o - axis * big + up * big));
    }

    // The near half of a horizontal circle round the head.
    private static SKPath FrontArc(HeroFrame f, Vector3 centre, float radius)
    {
        var p = f.Pose;
        var path = new SKPath();
        // The sign swings the arc to the back of the head when the back is what the viewer sees.
        // The path is open: k = 0 lies on the hero's right, k = 8 straight forward or back, k = 16
        // on the left.
        float sign = f.FaceSign;
        for (int k = 0; k <= 16; k++)
        {
            float t = MathF.PI * k / 16f;
            var at = f.P(centre + (p.HeadForward * (MathF.Sin(t) * sign) + p.Right * MathF.Cos(t)) * radius);
            if (k == 0) path.MoveTo(at); else path.LineTo(at);
        }
        return path;
    }

    // The line over the top of the head from brow to nape.
    private static SKPath Meridian(HeroFrame f, float radius)
    {
        var p = f.Pose;
        var path = new SKPath();
        for (int k = 0; k <= 12; k++)
        {
            // Runs from -0.2 to π + 0.2 radians, so both ends drop a little below the level of the
            // head's centre; k = 6 falls on π/2, the crown.
            float t = -0.2f + (MathF.PI + 0.4f) * k / 12f;
            var at = f.P(p.Head + (p.HeadForward * MathF.Cos(t) + p.HeadUp * MathF.Sin(t)) * radius);
            if (k == 0) path.MoveTo(at); else path.LineTo(at);
        }
        return path;
    }

    /// <summary>
    /// Joins mantle and hood into one shape and cuts the face opening from it, which lets the head
    /// painted earlier show through. From behind nothing is cut.
    /// </summary>
    private static void Coif(ArtCanvas c, HeroFrame f, AspectLook helm)
    {
        using var mantle = Mantle(f);
        using var hood = HoodShape(f);
        using var all = Ink.Union(mantle, hood);
        SKPath shape = all;
        // Kept outside the using because shape may point at it until the last drawing call. If Op
        // returns null, the uncut shape is drawn instead.
        SKPath? cut = null;
        if (FaceShows(f))
        {
            using var opening = Ink.Map(HoodOpening, Face(f));
            cut = all.Op(opening, SKPathOp.Difference);
            if (cut != null) shape = cut;
        }
        Ink.Part(c, shape, helm.Main, round: true);
        Ink.Rings(c, shape, helm.Main, 0.013f);
        Ink.Outline(c, shape);
        cut?.Dispose();
    }

    /// <summary>
    /// Fills the hood's opening with a plate on the face plane, so it must be called only when the
    /// face shows. The fallback colour serves a look that has no glow.
    /// </summary>
    private static void Visor(ArtCanvas c, HeroFrame f, AspectLook helm)
    {
        var m = Face(f);
        using var plate = Ink.Map(HoodOpening, m);
        Ink.Part(c, plate, helm.Main, round: true);
        var glow = helm.Glow ?? ArtColors.Hex("#b35cff");
        foreach (float side in new[] { -1f, 1f })
        {
            var at = m.MapPoint(side * 0.38f, 0.05f);
            // The halo goes down first so that the lighter slit stays crisp on top of it.
            c.Glow(at.X, at.Y, f.HeadRadius * 0.28f, glow, 0.9f);
            using var slit = Ink.Capsule(m.MapPoint(side * 0.2f, 0.08f), m.MapPoint(side * 0.58f, 0.02f), f.HeadRadius * 0.05f, f.HeadRadius * 0.04f);
            c.FillPath(slit, glow.Lighten(0.5f));
        }
    }

    private static void Wings(ArtCanvas c, HeroFrame f, AspectLook helm)
    {
        var p = f.Pose;
        float r = f.HeadRadius;
        foreach (float side in new[] { -1f, 1f })
        {
            var root = p.Head + p.Right * (side * 0.95f * r) + p.HeadUp * (0.25f * r);
            for (int k = 0; k < 3; k++)
            {
                // The three feathers share a root and fan out: k = 0 rises 0.9 radii and reaches
                // 0.35 sideways, k = 2 rises 0.4 and reaches 0.59. All sweep back by 0.35.
                var tip = root + p.Right * (side * (0.35f + 0.12f * k) * r) + p.HeadUp * ((0.9f - 0.25f * k) * r) - p.HeadForward * (0.35f * r);
                using var feather = Ink.Capsule(f.P(root), f.P(tip), r * 0.12f, r * 0.05f);
                Ink.Part(c, feather, helm.Trim);
            }
        }
    }

    /// <summary>
    /// Called twice, before and after the dome. A horn's root is either farther than the head's
    /// centre or not, so each horn is painted in exactly one of the two calls.
    /// </summary>
    private static void Horns(ArtCanvas c, HeroFrame f, AspectLook helm, bool behind)
    {
        var p = f.Pose;
        float r = f.HeadRadius;
        var bone = new Material(ArtColors.Hex("#3a2e2a"), ArtColors.Hex("#8c7a66"), ArtColors.Hex("#d9ccb8"), SKColors.White);
        foreach (float side in new[] { -1f, 1f })
        {
            var root = p.Head + p.Right * (side * 0.8f * r) + p.HeadUp * (0.35f * r);
            bool back = f.Depth(root) < f.Depth(p.Head);
            if (back != behind) continue;
            var mid = root + p.Right * (side * 0.55f * r) + p.HeadUp * (0.35f * r);
            var tip = mid + p.Right * (side * 0.15f * r) + p.HeadUp * (0.7f * r) + p.HeadForward * (0.2f * r);
            // Both capsules have a radius of 0.13 at the bend, so the union tapers from 0.2 to
            // 0.02 without a step.
            using var a = Ink.Capsule(f.P(root), f.P(mid), r * 0.2f, r * 0.13f);
            using var b = Ink.Capsule(f.P(mid), f.P(tip), r * 0.13f, r * 0.02f);
            using var horn = Ink.Union(a, b);
            Ink.Part(c, horn, bone);
        }
    }

    private static void Crown(ArtCanvas c, HeroFrame f, AspectLook helm, Vector3 rimCentre)
    {
        var p = f.Pose;
        float r = f.HeadRadius;
        for (int k = 0; k < 5; k++)
        {
            // Spikes spread from 0.1π to 0.9π over the near half of the rim, as the face sign
            // turns them with the view. The middle one, k = 2, is the tallest at 0.75 radii
            // against 0.5.
            float t = MathF.PI * (0.1f + 0.8f * k / 4f);
            var dir = p.HeadForward * (MathF.Sin(t) * f.FaceSign) + p.Right * MathF.Cos(t);
            var root = rimCentre + dir * (0.98f * r);
            var tip = root + p.HeadUp * ((k == 2 ? 0.75f : 0.5f) * r);
            using var spike = Ink.Capsule(f.P(root), f.P(tip), r * 0.14f, r * 0.02f);
            Ink.Part(c, spike, helm.Trim);
        }
        if (FaceShows(f) && helm.Glow is { } g) Ink.Rune(c, Face(f).MapPoint(0, 0.55f), r * 0.16f, g);
    }
}
