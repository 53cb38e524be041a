/*
 * Draws what a hero wears over the torso and shoulders: armour plates, studs, tabard, clasp, cloak
 * and quiver. Shapes on the chest are fixed outlines in torso units, built once as static paths
 * and carried to the current pose through f.TorsoFace; shapes that stand off the chest are worked
 * out as 3D points from the pose and projected with f.P. Each method paints back to front, so the
 * order of its calls decides what covers what. Where a clip is needed it is set between Save and
 * Restore, so it ends with the piece that set it.
 */
using System.Numerics;
using SkiaSharp;

namespace Umbrafell.Art.Heroes;

internal static partial class BodyLayer
{
    // Canonical drawings on the torso's face: u across (±1 at the shoulders), v up (0 pelvis, 1 shoulders).
    private static readonly SKPath Jerkin = Ink.Smooth(Pts(
        (-0.3f, 1.13f), (0f, 0.74f), (0.3f, 1.13f), (0.92f, 1.06f), (1.03f, 0.86f), (0.88f, 0.6f), (0.76f, 0.3f),
        (0.84f, 0f), (0.76f, -0.13f), (-0.76f, -0.13f), (-0.84f, 0f), (-0.76f, 0.3f), (-0.88f, 0.6f), (-1.03f, 0.86f), (-0.92f, 1.06f)));
    /// <summary>
    /// Starts at v 0.74, the lowest point of the jerkin's neck opening, and stops at -0.1, just
    /// short of the hem at -0.13. Move it together with those points of Jerkin.
    /// </summary>
    private static readonly SKPath Seam = Open((0f, 0.74f), (0f, -0.1f));
    private static readonly SKPath Neckline = Open((-0.36f, 1.13f), (0f, 0.9f), (0.36f, 1.13f));
    private static readonly SKPath Folds = Lines(((-0.55f, 0.9f), (-0.32f, 0.35f)), ((0.55f, 0.9f), (0.32f, 0.35f)));
    private static readonly SKPath Collar = OvalPath(0, 1.13f, 0.44f, 0.13f);
    private static readonly SKPath BeltBand = Ink.Smooth(Pts((-0.88f, 0.18f), (0f, 0.16f), (0.88f, 0.18f), (0.86f, 0.05f), (0f, 0.03f), (-0.86f, 0.05f)));
    /// <summary>
    /// Spans v 0.02 to 0.20, a little past both edges of the belt band, which runs from 0.03 to
    /// 0.16 at the middle.
    /// </summary>
    private static readonly SKPath Buckle = Rect(-0.13f, 0.02f, 0.26f, 0.18f);
    private static readonly SKPath Plate = Ink.Smooth(Pts(
        (-0.34f, 1.13f), (0f, 1.0f), (0.34f, 1.13f), (0.95f, 1.05f), (1.0f, 0.82f), (0.86f, 0.55f), (0.76f, 0.3f),
        (0.74f, 0.16f), (0f, 0.1f), (-0.74f, 0.16f), (-0.76f, 0.3f), (-0.86f, 0.55f), (-1.0f, 0.82f), (-0.95f, 1.05f)));
    /// <summary>
    /// Runs well below the pelvis, to v -0.95, so the cloth hangs past the bottom of the torso.
    /// </summary>
    private static readonly SKPath TabardPanel = Ink.Smooth(Pts(
        (-0.44f, 1.04f), (0f, 0.98f), (0.44f, 1.04f), (0.4f, 0.2f), (0.44f, -0.5f), (0.36f, -0.9f), (0f, -0.95f), (-0.36f, -0.9f), (-0.44f, -0.5f), (-0.4f, 0.2f)));
    /// <summary>
    /// The upright and the crossbar are joined into one outline, so the stroke in Tabard runs round
    /// the cross without lines through its middle.
    /// </summary>
    private static readonly SKPath CrossMark = Ink.Union(Rect(-0.07f, 0.3f, 0.14f, 0.56f), Rect(-0.22f, 0.62f, 0.44f, 0.13f));

    private static void Breastplate(ArtCanvas c, HeroFrame f, AspectLook a)
    {
        var face = f.TorsoFace;
        // The whole torso front is laid down in the trim material first; it stays visible wherever
        // the plate does not reach.
        Ink.Part(c, f.Shapes.TorsoFront, a.Trim, outline: false);
        using var plate = Ink.Map(Plate, face);
        Ink.Part(c, plate, a.Main);
        var b = plate.Bounds;
        // Y grows upwards here, so Bottom, the larger Y of the bounds, is the plate's upper edge.
        // The highlight lands 30% in from the left and 28% down from the top.
        c.Specular(b.Left + b.Width * 0.3f, b.Bottom - b.Height * 0.28f, b.Width * 0.16f, a.Main, 0.75f);
        // The comparison relies on the order of the Armour values: Gilded and every kind after it
        // get trim-coloured edges, here and in Pauldron. A new kind must be placed in the enum
        // with that in mind.
        var ridge = a.Kind >= Armour.Gilded ? a.Trim.Base : a.Main.Light.Alpha(0.7f);
        Ink.Line(c, face.MapPoint(0, 1.0f), face.MapPoint(0, 0.16f), ridge, c.Pixel * (a.Kind >= Armour.Gilded ? 2f : 1.3f));
        // The faulds: two lames at the waist.
        for (int k = 0; k < 2; k++)
        {
            // Each lame is 0.12 high and the step is 0.13, which leaves a gap of 0.01: the first
            // covers v 0.12 to 0, the second -0.01 to -0.13.
            using var lame = Ink.Map(Ink.Smooth(Pts((-0.8f, 0.12f - k * 0.13f), (0.8f, 0.12f - k * 0.13f), (0.8f, 0.0f - k * 0.13f), (-0.8f, 0.0f - k * 0.13f))), face);
            Ink.Part(c, lame, a.Main);
            if (a.Kind >= Armour.Gilded) c.StrokePath(lame, a.Trim.Base.Alpha(0.8f), c.Pixel * 1.1f);
        }
        if (a.Kind >= Armour.Gilded) c.StrokePath(plate, a.Trim.Base, c.Pixel * 1.8f);
        // Runes need a glow colour as well as the flag. When they are drawn they replace the gem;
        // without a glow, Hero and Dark armour fall through to their gems.
        if (a.Runes && a.Glow is { } g)
        {
            Ink.Rune(c, face.MapPoint(0, 0.62f), 0.02f, g);
            Ink.Rune(c, face.MapPoint(0.5f, 0.78f), 0.013f, g);
            Ink.Rune(c, face.MapPoint(-0.5f, 0.78f), 0.013f, g);
        }
        else if (a.Kind == Armour.Hero) Gem(c, face.MapPoint(0, 0.7f), 0.018f, Material.From("#2fd07a"), a.Glow);
        else if (a.Kind == Armour.Dark) Gem(c, face.MapPoint(0, 0.7f), 0.016f, Material.From("#8a3fd0"), a.Glow);
    }

    /// <summary>
    /// The glow goes down first so the stone sits on top of it. With r 0.018 the halo reaches about
    /// 0.047 and the stone is 0.0216 from centre to top.
    /// </summary>
    private static void Gem(ArtCanvas c, SKPoint at, float r, Material m, SKColor? glow)
    {
        if (glow is { } g) c.Glow(at.X, at.Y, r * 2.6f, g, 0.6f);
        using var gem = Ink.Oval(at, r, r * 1.2f);
        Ink.Part(c, gem, m, round: true);
        c.Specular(at.X - r * 0.3f, at.Y + r * 0.35f, r * 0.35f, m);
    }

    /// <summary>
    /// Three pairs that spread as they go down: u ±0.5 at v 0.88, ±0.54 at 0.60 and ±0.58 at 0.32.
    /// </summary>
    private static void Studs(ArtCanvas c, HeroFrame f, AspectLook a)
    {
        var face = f.TorsoFace;
        for (int row = 0; row < 3; row++)
            for (int col = -1; col <= 1; col += 2)
                Ink.Stud(c, face.MapPoint(col * (0.5f + row * 0.04f), 0.88f - row * 0.28f), 0.009f, a.Trim);
    }

    private static void Pauldron(ArtCanvas c, HeroFrame f, AspectLook a, Vector3 shoulder, Vector3 elbow)
    {
        // The build can only widen the pad, never narrow it: Shoulders of 1.2 gives a factor of
        // 1.14, while anything up to about 1.05 stays at 1.
        float r = f.Limb * (a.Plate ? 1.55f : 1.3f) * MathF.Max(1f, f.Class.Build.Shoulders * 0.95f);
        // Shoulder and elbow must be apart, since normalizing a zero vector gives NaN and would
        // spoil every point derived from it.
        var down = Vector3.Normalize(elbow - shoulder);
        var top = shoulder + f.Pose.Up * 0.012f;
        using var pad = Ink.Capsule(f.P(top), f.P(top + down * 0.045f), r, r * 0.8f);
        var m = a.Plate ? a.Main : a.Kind == Armour.Chain ? a.Trim : a.Main;
        if (a.Glow is { } g) Ink.Halo(c, pad, g, 0.025f, 0.5f);
        Ink.Part(c, pad, m, round: true);
        var pb = pad.Bounds;
        if (a.Plate)
        {
            var across = FeetLayer.Across(f, top, elbow) * r * 0.9f;
            var at = f.P(top + down * 0.03f);
            Ink.Line(c, Ink.Add(at, -across), Ink.Add(at, across), m.Shadow.Alpha(0.8f), c.Pixel * 1.2f);
            c.Specular(pb.Left + pb.Width * 0.35f, pb.Bottom - pb.Height * 0.3f, r * 0.35f, m, 0.8f);
        }
        if (a.Kind >= Armour.Gilded) c.StrokePath(pad, a.Trim.Base, c.Pixel * 1.6f);
        if (a.Studs) Ink.Stud(c, f.P(top + down * 0.02f), 0.008f, a.Trim);
        if (a.Kind == Armour.Dark)
        {
            // A spike rising from the pauldron.
            var baseAt = f.P(top);
            // Built along the canvas Y axis rather than along the arm, so the spike points up the
            // picture however the arm is held. It tapers to one pixel.
            using var spike = Ink.Capsule(baseAt, new SKPoint(baseAt.X, baseAt.Y + r * 1.3f), r * 0.35f, c.Pixel);
            Ink.Part(c, spike, a.Trim);
        }
        if (a.Runes && a.Glow is { } rg) Ink.Rune(c, f.P(top + down * 0.02f), 0.01f, rg);
    }

    private static void Tabard(ArtCanvas c, HeroFrame f)
    {
        var face = f.TorsoFace;
        var trim = f.Class.TrimOr(Material.Gold);
        using var panel = Ink.Map(TabardPanel, face);
        Ink.Part(c, panel, f.Class.Cloth);
        c.Canvas.Save();
        c.Canvas.ClipPath(panel, antialias: true);
        // The stroke is centred on the panel's edge and the clip removes its outer half, so a
        // border about 0.008 wide shows, all of it inside the cloth.
        c.StrokePath(panel, trim.Base, 0.016f);
        c.Canvas.Restore();
        using var cross = Ink.Map(CrossMark, face);
        Ink.Part(c, cross, trim, outline: false);
        c.StrokePath(cross, trim.Shadow, c.Pixel);
    }

    private static void ClaspAt(ArtCanvas c, HeroFrame f)
    {
        var face = f.TorsoFace;
        // On a hood's mantle the clasp sits at the mantle's front edge, lower than a collar's.
        float v = f.Class.Head is HeadGear.Hood or HeadGear.DarkHood ? 0.8f : 1.02f;
        // Only the toggle and the skull follow v; the brooch and the star keep fixed heights. A
        // clasp with no case here draws nothing.
        switch (f.Class.Clasp)
        {
            case Clasp.Brooch:
                Ink.Line(c, face.MapPoint(-0.56f, 0.94f), face.MapPoint(0.56f, 0.94f), Material.Gold.Shadow, c.Pixel * 1.4f);
                // The discs sit almost exactly on the inner corners of the drapes in
                // CloakOverShoulders, at u ±0.55 and v 0.93, so the two should be moved together.
                foreach (float u in new[] { -0.56f, 0.56f })
                {
                    using var disc = Ink.Circle(face.MapPoint(u, 0.94f), 0.015f);
                    Ink.Part(c, disc, Material.Gold, round: true, outline: true);
                }
                break;
            case Clasp.Toggle:
                using (var toggle = Ink.Capsule(face.MapPoint(-0.14f, v), face.MapPoint(0.14f, v), 0.008f, 0.008f))
                    Ink.Part(c, toggle, Material.Wood);
                break;
            case Clasp.Star:
                using (var star = Ink.Star(face.MapPoint(0, 1.02f), 0.022f))
                {
                    c.Glow(star.Bounds.MidX, star.Bounds.MidY, 0.04f, ArtColors.Hex("#fff2a0"), 0.4f);
                    Ink.Part(c, star, Material.Gold);
                }
                break;
            case Clasp.Skull:
                Ink.Skull(c, face.MapPoint(0, v), 0.03f);
                break;
        }
    }

    // The cloak hangs from the back of the shoulders to the knees and swings out behind.
    private static void Cloak(ArtCanvas c, HeroFrame f, bool behind)
    {
        var p = f.Pose;
        var cloak = f.Shapes.Cloak;
        var cloth = f.Class.Cloth;
        c.Canvas.Save();
        if (behind)
        {
            // Cutting the legs out of the clip keeps the cloak and its fold lines off them, even
            // if they are already painted. The canvas holds its own copy of the clip, so the path
            // can be disposed straight away.
            using var legs = Ink.Union(f.Shapes.LegR, f.Shapes.LegL);
            c.Canvas.ClipPath(legs, SKClipOperation.Difference, antialias: true);
        }
        // Seen from the front only the lining shows past the body.
        Ink.Part(c, cloak, behind ? new Material(cloth.Shadow.Darken(0.2f), cloth.Shadow, cloth.Base, cloth.Specular) : cloth);
        float sh = p.ShoulderHalf;
        for (int k = -1; k <= 1; k++)
        {
            // The three folds fan out from half to three quarters of the shoulder half-width. The
            // bottom offset follows the swing: 0.11 when p.Cloak is 0, 0.24 when it is 1.
            var top = f.P(BodyShapes.CloakPoint(p, k * sh * 0.5f, 0.03f, 0.065f));
            var bottom = f.P(BodyShapes.CloakPoint(p, k * sh * 0.75f, 0.42f, 0.11f + 0.13f * p.Cloak));
            Ink.Line(c, top, bottom, cloth.Shadow.Darken(0.1f).Alpha(0.55f), c.Pixel * 1.4f);
        }
        c.Canvas.Restore();
    }

    // Seen from the front, the cloak's two ends fall over the shoulders to the brooch on the chest.
    private static void CloakOverShoulders(ArtCanvas c, HeroFrame f)
    {
        var p = f.Pose;
        var face = f.TorsoFace;
        var cloth = f.Class.Cloth;
        foreach (float side in new[] { -1f, 1f })
        {
            // The points go round the outline in order. The first and last come from the cloak's
            // own surface and the four between from the chest, which ties the drape to both as the
            // pose changes.
            var pts = new[]
            {
                f.P(BodyShapes.CloakPoint(p, side * p.ShoulderHalf * 1.05f, 0f, 0.05f)),
                face.MapPoint(side * 1.1f, 1.12f), face.MapPoint(side * 0.86f, 0.8f), face.MapPoint(side * 0.55f, 0.93f),
                face.MapPoint(side * 0.48f, 1.14f), f.P(BodyShapes.CloakPoint(p, side * p.ShoulderHalf * 0.5f, -0.01f, 0.05f)),
            };
            using var drape = Ink.Smooth(pts);
            Ink.Part(c, drape, cloth);
        }
    }

    private static void Quiver(ArtCanvas c, HeroFrame f)
    {
        var p = f.Pose;
        var back = -p.Forward;
        // The quiver lies slantwise behind the chest, its foot towards the right and its mouth
        // towards the left; the arrows and bands all follow this axis.
        var bottom = p.Chest - p.Up * 0.22f + back * 0.085f + p.Right * 0.07f;
        var top = p.Chest + p.Up * 0.09f + back * 0.085f - p.Right * 0.13f;
        var axis = Vector3.Normalize(top - bottom);
        var feathers = new[] { ArtColors.Hex("#e8e2d0"), ArtColors.Hex("#c0392b"), ArtColors.Hex("#e8e2d0") };
        // Arrows come before the body so that it hides the lower ends of the shafts, which start
        // 0.02 inside the mouth.
        for (int k = 0; k < 3; k++)
        {
            var side = p.Right * ((k - 1) * 0.018f);
            var from = f.P(top + side - axis * 0.02f);
            var to = f.P(top + side + axis * 0.08f);
            Ink.Line(c, from, to, ArtColors.Hex("#8a6a44"), c.Pixel * 1.5f);
            using var fletch = Ink.Capsule(Ink.Lerp(from, to, 0.6f), to, 0.006f, 0.011f);
            Ink.Part(c, fletch, Material.From(feathers[k]), outline: true);
        }
        using var body = Ink.Capsule(f.P(bottom), f.P(top), 0.03f, 0.034f);
        Ink.Part(c, body, Material.Leather);
        foreach (float t in new[] { 0.2f, 0.8f })
        {
            var at = f.P(Vector3.Lerp(bottom, top, t));
            var across = FeetLayer.Across(f, bottom, top) * 0.032f;
            Ink.Line(c, Ink.Add(at, -across), Ink.Add(at, across), Material.Leather.Shadow, c.Pixel * 2f);
        }
    }

    private static void QuiverStrap(ArtCanvas c, HeroFrame f)
    {
        var face = f.TorsoFace;
        using var strap = Ink.Capsule(face.MapPoint(-0.95f, 1.02f), face.MapPoint(0.8f, 0.12f), 0.011f, 0.011f);
        c.Canvas.Save();
        // The clip trims the strap's ends to the torso's silhouette, so it seems to pass round the
        // body.
        c.Canvas.ClipPath(f.Shapes.Torso, antialias: true);
        Ink.Part(c, strap, Material.Leather);
        c.Canvas.Restore();
    }

    private static SKPoint[] Pts(params (float X, float Y)[] p) => p.Select(q => new SKPoint(q.X, q.Y)).ToArray();

    /// <summary>
    /// Exactly three points make a curve with the middle one as its control point, which the line
    /// does not touch: Neckline dips to v 1.015, not 0.9. Any other count gives straight segments,
    /// and at least one point is required.
    /// </summary>
    private static SKPath Open(params (float X, float Y)[] p)
    {
        var path = new SKPath();
        path.MoveTo(p[0].X, p[0].Y);
        if (p.Length == 3) path.QuadTo(p[1].X, p[1].Y, p[2].X, p[2].Y);
        else for (int k = 1; k < p.Length; k++) path.LineTo(p[k].X, p[k].Y);
        return path;
    }

    private static SKPath Lines(params ((float X, float Y) A, (float X, float Y) B)[] segs)
    {
        var path = new SKPath();
        // Each segment starts with its own MoveTo, so the strokes stay separate.
        foreach (var (a, b) in segs) { path.MoveTo(a.X, a.Y); path.LineTo(b.X, b.Y); }
        return path;
    }

    private static SKPath OvalPath(float x, float y, float rx, float ry) => Ink.Oval(new SKPoint(x, y), rx, ry);

    private static SKPath Rect(float x, float y, float w, float h)
    {
        var p = new SKPath();
        p.AddRect(new SKRect(x, y, x + w, y + h));
        return p;
    }
}
