/*
 * Draws the two pole-like weapons, staff and bow, for the layer's Draw, which passes in the matrix
 * that carries weapon space to the screen. Most parts map their key points first and build the
 * shape on screen, so their thickness stays even when the weapon is foreshortened. Limb instead
 * works out its width in weapon space and maps the finished edge. Bow joins the limbs to the pose
 * through the string, whose nock then places the arrow.
 */
using System.Numerics;
using SkiaSharp;

namespace Umbrafell.Art.Heroes;

internal static partial class WeaponLayer
{
    private static void Staff(ArtCanvas c, HeroFrame f, SKMatrix m, WeaponLook w)
    {
        // Only the part above the hand grows with Size; the foot stays at -0.3. Reach uses 0.4 of
        // Size for the swing's smear, which ends near the gem (0.382 against 0.383 at aspect 3),
        // so change them together.
        float top = 0.37f * w.Size;
        using var shaft = Ink.Capsule(m.MapPoint(0, -0.3f), m.MapPoint(0, top), 0.012f, 0.015f);
        Ink.Part(c, shaft, w.Blade);
        if (w.Studs || w.Aspect >= 4)
            foreach (float y in new[] { 0.05f, top - 0.04f })
            {
                using var band = Ink.Capsule(m.MapPoint(-0.014f, y), m.MapPoint(0.014f, y), 0.006f, 0.006f);
                Ink.Part(c, band, w.Fitting);
            }
        var gemAt = m.MapPoint(0, top + 0.03f);
        // The gem is lit even at rest: a pose Glow of 0 gives 0.35, hence a halo of radius 0.085,
        // and 1 gives 0.15.
        float glow = 0.35f + 0.65f * f.Pose.Glow;
        if (w.Aspect <= 2)
        {
            // A plain wooden knob.
            using var knob = Ink.Circle(m.MapPoint(0, top + 0.012f), 0.027f);
            Ink.Part(c, knob, w.Blade, round: true);
            // The knob shines only while the pose glows: at 0.5 the radius is 0.05 and the alpha
            // 0.45. Returning here skips the prongs, gem and rune.
            if (f.Pose.Glow > 0.2f) c.Glow(gemAt.X, gemAt.Y, 0.1f * f.Pose.Glow, w.Gem, 0.9f * f.Pose.Glow);
            return;
        }
        if (w.Aspect == 5)
        {
            // A golden crook curling over the gem.
            using var crook = new SKPath();
            crook.MoveTo(m.MapPoint(0, top - 0.01f));
            crook.CubicTo(m.MapPoint(0.0f, top + 0.1f), m.MapPoint(0.08f, top + 0.1f), m.MapPoint(0.06f, top + 0.03f));
            // The wide dark stroke goes first, and the narrower one over it leaves an outline of
            // 0.0035 on each side.
            c.StrokePath(crook, w.Fitting.Outline, 0.018f);
            c.StrokePath(crook, w.Fitting.Base, 0.011f);
        }
        else
        {
            // Prongs (or horns) holding the gem.
            foreach (float s in new[] { -1f, 1f })
            {
                // The prongs go down before the gem, so it covers their inner edges and looks held
                // between them.
                using var prong = Ink.Capsule(m.MapPoint(s * 0.008f, top - 0.01f), m.MapPoint(s * (w.Spikes ? 0.045f : 0.028f), top + (w.Spikes ? 0.08f : 0.06f)), 0.007f, 0.002f);
                Ink.Part(c, prong, w.Aspect >= 6 ? w.Fitting : Material.Wood);
            }
        }
        c.Glow(gemAt.X, gemAt.Y, 0.05f + 0.1f * glow, w.Gem, 0.5f + 0.45f * glow);
        using var gem = Ink.Oval(gemAt, 0.024f, 0.03f);
        Ink.Part(c, gem, Material.From(w.Gem), round: true);
        c.Specular(gemAt.X - 0.006f, gemAt.Y + 0.008f, 0.006f, Material.From(w.Gem));
        if (w.Runes && w.Glow is { } rg) Ink.Rune(c, m.MapPoint(0, 0.15f), 0.01f, rg);
    }

    // The bow: limbs curving forward from the grip, the string pulled to the drawing hand, the arrow nocked until it flies.
    private static void Bow(ArtCanvas c, HeroFrame f, SKMatrix m, WeaponLook w, Vector3 drawHand)
    {
        var p = f.Pose;
        // Half the bow's height, from grip to tip, so both limbs are mirror images about y = 0.
        float reach = 0.3f * w.Size;
        bool recurve = w.Aspect >= 3;
        var upperTip = new SKPoint(-0.035f, reach);
        var lowerTip = new SKPoint(-0.035f, -reach);
        using var upper = Limb(m, new SKPoint(0, 0.02f), new SKPoint(0.055f, reach * 0.55f), upperTip, recurve);
        using var lower = Limb(m, new SKPoint(0, -0.02f), new SKPoint(0.055f, -reach * 0.55f), lowerTip, recurve);
        // Both halos come before either limb, or the second would tint the limb already painted.
        if (w.Glow is { } g) { Ink.Halo(c, upper, g, 0.025f, 0.55f); Ink.Halo(c, lower, g, 0.025f, 0.55f); }
        Ink.Part(c, upper, w.Blade);
        Ink.Part(c, lower, w.Blade);
        if (w.Aspect >= 4)
            foreach (var tip in new[] { upperTip, lowerTip })
            {
                using var cap = Ink.Circle(m.MapPoint(tip.X, tip.Y), 0.008f);
                Ink.Part(c, cap, w.Fitting, round: true);
            }

        var a = m.MapPoint(upperTip.X, upperTip.Y);
        var b = m.MapPoint(lowerTip.X, lowerTip.Y);
        var rest = Ink.Lerp(a, b, 0.5f);
        // At a BowDraw of 0 the nock is midway between the tips and the string is straight; at 1
        // it is at the drawing hand. The clamp keeps it between the two.
        var nock = Ink.Lerp(rest, f.P(drawHand), Math.Clamp(p.BowDraw, 0, 1));
        var stringColor = w.Glow is { } sg ? sg.Lighten(0.3f) : ArtColors.Hex("#d8ccb0").Alpha(0.9f);
        using (var str = new SKPath())
        {
            str.MoveTo(a); str.LineTo(nock); str.LineTo(b);
            c.StrokePath(str, stringColor, c.Pixel * 0.9f);
        }
        // The limbs start at 0.02 either side of the origin, and the grip, painted later, closes
        // the gap between them.
        using var grip = Ink.Capsule(m.MapPoint(0, -0.03f), m.MapPoint(0, 0.03f), 0.013f, 0.013f);
        Ink.Part(c, grip, w.Grip);
        if (w.Studs) Ink.Stud(c, m.MapPoint(0.012f, 0), 0.005f, Material.Steel);
        if (w.Runes && w.Glow is { } rg) Ink.Rune(c, m.MapPoint(0.04f, reach * 0.5f), 0.009f, rg);
        if (f.Motion == HeroMove.Shoot && p.BowDraw > 0.05f) Arrow(c, nock, m.MapPoint(0, 0));
    }

    // A limb tapering from the grip to the tip; a recurve's tip flicks forward again.
    private static SKPath Limb(SKMatrix m, SKPoint from, SKPoint ctrl, SKPoint to, bool recurve)
    {
        var pts = new List<(SKPoint P, float W)>();
        const int n = 10;
        for (int k = 0; k <= n; k++)
        {
            float t = k / (float)n;
            float u = 1 - t;
            var q = new SKPoint(u * u * from.X + 2 * u * t * ctrl.X + t * t * to.X, u * u * from.Y + 2 * u * t * ctrl.Y + t * t * to.Y);
            // The shift grows from zero, so the curve has no step: the samples at t = 0.8, 0.9 and
            // 1 move forward by 0.006, 0.018 and 0.03.
            if (recurve && t > 0.75f) q.X += (t - 0.75f) * 0.12f;
            pts.Add((q, 0.015f * (1 - t) + 0.006f * t));
        }
        var left = new List<SKPoint>();
        var right = new List<SKPoint>();
        for (int k = 0; k < pts.Count; k++)
        {
            // The direction at a point comes from its two neighbours; clamping the index makes the
            // end points use themselves and their single neighbour.
            var a = pts[Math.Max(0, k - 1)].P;
            var b = pts[Math.Min(pts.Count - 1, k + 1)].P;
            var d = Vector2.Normalize(new Vector2(b.X - a.X, b.Y - a.Y));
            var nrm = new Vector2(-d.Y, d.X) * pts[k].W;
            left.Add(m.MapPoint(pts[k].P.X + nrm.X, pts[k].P.Y + nrm.Y));
            right.Add(m.MapPoint(pts[k].P.X - nrm.X, pts[k].P.Y - nrm.Y));
        }
        // One edge runs from grip to tip and the other must run back, or the polygon would cross
        // itself.
        right.Reverse();
        return ArtCanvas.Polygon(left.Concat(right).ToArray());
    }

    private static void Arrow(ArtCanvas c, SKPoint nock, SKPoint rest)
    {
        var d = new Vector2(rest.X - nock.X, rest.Y - nock.Y);
        // With nock and grip at the same place on screen there is no direction to normalise, so no
        // arrow is drawn.
        if (d.LengthSquared() < 1e-8f) return;
        d = Vector2.Normalize(d);
        // The tip stays 0.07 past the grip, so the visible shaft lengthens as the nock is pulled
        // back.
        var tip = Ink.Add(rest, d * 0.07f);
        Ink.Line(c, nock, tip, ArtColors.Hex("#8a6a44"), c.Pixel * 1.6f);
        var n = new Vector2(-d.Y, d.X);
        using var head = ArtCanvas.Polygon(Ink.Add(tip, d * 0.022f), Ink.Add(tip, n * 0.009f), Ink.Add(tip, -n * 0.009f));
        Ink.Part(c, head, Material.Steel);
        // The fletching is a small four-sided shape along the shaft, widest 0.04 ahead of the
        // nock.
        using var fletch = ArtCanvas.Polygon(Ink.Add(nock, d * 0.005f), Ink.Add(nock, d * 0.04f + n * 0.011f), Ink.Add(nock, d * 0.045f), Ink.Add(nock, d * 0.04f - n * 0.011f));
        Ink.Part(c, fletch, Material.From("#c0392b"));
    }
}
