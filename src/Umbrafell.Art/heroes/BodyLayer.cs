using System.Numerics;
using SkiaSharp;

namespace Umbrafell.Art.Heroes;

/// <summary>
/// The "Chest" layer: the torso, the arms to the wrists and the skirt in the class's clothes under the armour of the
/// aspect worn, with the class's signature pieces (cloak, tabard, quiver, clasp) drawn in front or behind by facing.
/// </summary>
internal static partial class BodyLayer
{
    /// <summary>The clasp at the collar; hooded classes wear it on the mantle, so the head layer draws theirs.</summary>
    public static void DrawClasp(ArtCanvas c, HeroFrame f) => ClaspAt(c, f);

    public static void Draw(ArtCanvas c, HeroFrame f, AspectLook armour)
    {
        var s = f.Shapes;
        bool front = f.Facing == Facing.SE;
        var hero = f.Class;

        if (front && hero.Cloak) Cloak(c, f, behind: true);
        if (front && hero.Quiver) Quiver(c, f);
        bool rightFront = s.RightArmInFront;
        Arm(c, f, armour, right: !rightFront);
        Skirt(c, f, armour);
        Torso(c, f, armour);
        if (hero.Tabard) Tabard(c, f);
        if (hero.Quiver) QuiverStrap(c, f);
        Belt(c, f, armour);
        if (front && !hero.Cloak && f.Class.Head is not (HeadGear.Hood or HeadGear.DarkHood)) ClaspAt(c, f);
        Arm(c, f, armour, right: rightFront);
        if (front && hero.Cloak) CloakOverShoulders(c, f);
        if (front && hero.Cloak) ClaspAt(c, f);
        if (!front && hero.Cloak) Cloak(c, f, behind: false);
        if (!front && hero.Quiver) Quiver(c, f);
        Neck(c, f, armour);
    }

    /// <summary>The cloth of the torso under the armour: the tabard classes wear white, the others their signature colour.</summary>
    private static Material ClothOf(HeroClass hero) => hero.Tabard ? hero.Under : hero.Cloth;

    private static void Torso(ArtCanvas c, HeroFrame f, AspectLook a)
    {
        var s = f.Shapes;
        var cloth = ClothOf(f.Class);
        var surface = a.Kind == Armour.Bare ? cloth : a.Main;
        if (a.Glow is { } glow) Ink.Halo(c, s.Torso, glow, 0.035f, 0.5f);
        // The side of the torso in shade, then the face towards the viewer lit from the upper left.
        Ink.Part(c, s.Torso, new Material(surface.Shadow.Darken(0.1f), surface.Shadow, surface.Base, surface.Specular));
        if (a.Kind is Armour.Leather or Armour.Studded)
        {
            // A jerkin over the shirt: the shirt shows at the neck and below the hem.
            Ink.Part(c, s.TorsoFront, cloth, outline: false);
            using var vest = Ink.Map(Jerkin, f.TorsoFace);
            Ink.Part(c, vest, a.Main);
            using var seam = Ink.Map(Seam, f.TorsoFace);
            c.StrokePath(seam, a.Main.Shadow.Alpha(0.8f), c.Pixel * 1.1f);
            if (a.Studs) Studs(c, f, a);
        }
        else if (a.Kind == Armour.Bare)
        {
            Ink.Part(c, s.TorsoFront, cloth, outline: false);
            using var seam = Ink.Map(Neckline, f.TorsoFace);
            c.StrokePath(seam, cloth.Shadow.Alpha(0.85f), c.Pixel * 1.3f);
            using var fold = Ink.Map(Folds, f.TorsoFace);
            c.StrokePath(fold, cloth.Shadow.Alpha(0.35f), c.Pixel * 1.2f);
        }
        else if (a.Kind == Armour.Chain)
        {
            Ink.Part(c, s.TorsoFront, a.Main, outline: false);
            Ink.Rings(c, s.Torso, a.Main);
        }
        else Breastplate(c, f, a);
        Ink.Outline(c, s.Torso);
    }

    private static void Neck(ArtCanvas c, HeroFrame f, AspectLook a)
    {
        var p = f.Pose;
        using var neck = Ink.Capsule(f.P(p.Chest), f.P(p.Neck + p.HeadUp * 0.02f), 0.03f, 0.028f);
        Ink.Part(c, neck, f.Class.Skin);
        // A collar: the shirt's, or the armour's gorget.
        var collarMat = a.Plate ? a.Main : a.Kind == Armour.Chain ? a.Main : ClothOf(f.Class);
        using var collar = Ink.Map(Collar, f.TorsoFace);
        Ink.Part(c, collar, collarMat);
        if (a.Kind >= Armour.Gilded) c.StrokePath(collar, a.Trim.Base, c.Pixel * 1.4f);
    }

    private static void Arm(ArtCanvas c, HeroFrame f, AspectLook a, bool right)
    {
        var p = f.Pose;
        var s = f.Shapes;
        var path = right ? s.ArmR : s.ArmL;
        var shoulder = right ? p.ShoulderR : p.ShoulderL;
        var elbow = right ? p.ElbowR : p.ElbowL;
        var hand = right ? p.HandR : p.HandL;
        var cloth = ClothOf(f.Class);
        var sleeve = a.Kind is Armour.Chain ? a.Main : a.Plate ? a.Main : cloth;
        if (a.Glow is { } glow) Ink.Halo(c, path, glow, 0.025f, 0.4f);
        Ink.Part(c, path, sleeve);
        if (a.Kind == Armour.Chain) Ink.Rings(c, path, a.Main, 0.014f);
        float r = f.Limb;
        var wrist = Vector3.Lerp(elbow, hand, 0.8f);

        if (f.Class.Garment == Garment.Robe && !a.Plate)
        {
            // A wide robe sleeve opening at the wrist.
            var cuffAt = f.P(Vector3.Lerp(elbow, hand, 0.72f));
            var across = FeetLayer.Across(f, elbow, hand);
            using var bell = Ink.Capsule(Ink.Add(cuffAt, -across * r * 1.5f), Ink.Add(cuffAt, across * r * 1.5f), r * 0.55f, r * 0.55f);
            Ink.Part(c, bell, cloth);
            if (f.Class.Trim is { } trim) c.StrokePath(bell, trim.Base.Alpha(0.9f), c.Pixel * 1.2f);
        }
        if (a.Kind is Armour.Leather or Armour.Studded or Armour.Chain || (a.Plate))
        {
            // Bracer or vambrace on the forearm.
            var bm = a.Plate ? a.Main : a.Kind == Armour.Chain ? a.Trim : a.Main;
            using var bracer = Ink.Capsule(f.P(Vector3.Lerp(elbow, wrist, 0.3f)), f.P(wrist), r * 1.02f, r * 0.92f);
            Ink.Part(c, bracer, bm);
            if (a.Kind >= Armour.Gilded) c.StrokePath(bracer, a.Trim.Base, c.Pixel * 1.2f);
            if (a.Studs) Ink.Stud(c, f.P(Vector3.Lerp(elbow, wrist, 0.65f)), r * 0.25f, a.Trim);
        }
        if (a.Kind >= Armour.Studded) Pauldron(c, f, a, shoulder, elbow);
    }

    private static void Skirt(ArtCanvas c, HeroFrame f, AspectLook a)
    {
        var s = f.Shapes;
        bool robe = f.Class.Garment == Garment.Robe;
        // Robes keep their colour to the ankles; tunic classes wear the armour's skirt (hauberk, tassets) over theirs.
        var m = robe ? f.Class.Cloth : a.Kind == Armour.Chain ? a.Main : a.Plate ? a.Main : ClothOf(f.Class);
        Ink.Part(c, s.Skirt, m);
        if (!robe && a.Kind == Armour.Chain) Ink.Rings(c, s.Skirt, a.Main, 0.015f);
        var hemTrim = robe ? f.Class.Trim : a.Kind >= Armour.Gilded ? a.Trim : null;
        var face = f.TorsoFace;
        // Pleats or tasset plates from the waist down.
        for (int k = -1; k <= 1; k++)
        {
            var top = face.MapPoint(k * 0.45f, 0.05f);
            var bottom = Ink.Lerp(top, LowestPoint(s.Skirt, top), 0.92f);
            Ink.Line(c, top, bottom, m.Shadow.Alpha(a.Plate && !robe ? 0.9f : 0.45f), c.Pixel * 1.2f);
        }
        if (hemTrim is { } t)
        {
            // A band of trim just inside the skirt's edge.
            c.Canvas.Save();
            c.Canvas.ClipPath(s.Skirt, antialias: true);
            c.StrokePath(s.Skirt, t.Base, 0.018f);
            c.Canvas.Restore();
        }
        if (a.Glow is { } glow && !robe) Ink.Halo(c, s.Skirt, glow, 0.03f, 0.35f);
        if (a.Runes && a.Glow is { } rg)
            Ink.Rune(c, Ink.Lerp(face.MapPoint(0, 0.05f), LowestPoint(s.Skirt, face.MapPoint(0, 0.05f)), 0.5f), 0.014f, rg);
    }

    // Where a vertical line down from a point leaves the shape (the hem below a pleat).
    private static SKPoint LowestPoint(SKPath shape, SKPoint from)
    {
        var b = shape.Bounds;
        float y = from.Y;
        for (float t = from.Y; t >= b.Top - 0.01f; t -= 0.004f)
        {
            if (!shape.Contains(from.X, t)) break;
            y = t;
        }
        return new SKPoint(from.X, y);
    }

    private static void Belt(ArtCanvas c, HeroFrame f, AspectLook a)
    {
        var face = f.TorsoFace;
        var leather = a.Kind is Armour.Leather or Armour.Studded ? a.Trim : Material.Leather;
        using var belt = Ink.Map(BeltBand, face);
        Ink.Part(c, belt, a.Plate ? a.Trim : leather);
        var buckleMat = a.Kind >= Armour.Gilded || f.Class.Trim == Material.Gold ? Material.Gold : Material.Steel;
        using var buckle = Ink.Map(Buckle, face);
        Ink.Part(c, buckle, buckleMat);
    }
}
