/*
 * Paints the head layer from back to front: the hood's back, the skull with face or hair, the
 * hood's front, then at most one of hood point, hat or helmet. Draw makes these choices from the
 * class, the facing and the armour kind. Facial parts are templates in head-radius units, and Face
 * supplies the matrix that lays them on a plane in front of the head. That plane is meaningful
 * only while FaceShows is true, so code that maps onto it must test this first.
 */
using System.Numerics;
using SkiaSharp;

namespace Umbrafell.Art.Heroes;

/// <summary>
/// The "Head" layer: face and hair, and over them the class's headgear (hood, pointed hat) or the helmet of the aspect
/// worn. The necromancer pushes his hood down onto his shoulders once he wears a real helmet (aspect 3 and up); the
/// archer keeps the hood up and wears the helmet under it.
/// </summary>
internal static partial class HeadLayer
{
    public static void Draw(ArtCanvas c, HeroFrame f, AspectLook helm)
    {
        // Worked case for the dark hood: leather and studded come before Chain in the enum and
        // leave it up, while chain and later kinds lower it. The plain hood is up whatever is
        // worn.
        var hero = f.Class;
        bool hooded = hero.Head is HeadGear.Hood or HeadGear.DarkHood;
        // The archer's hood is its mark and stays up, with the helmet under it; the necromancer lowers his for a helmet.
        bool hoodUp = hero.Head == HeadGear.Hood || (hooded && helm.Kind < Armour.Chain);
        // Comes before the head, so the skull covers the part of the hood that lies behind it.
        if (hooded) HoodBack(c, f, up: hoodUp);
        if (hooded && f.Facing == Facing.SE) BodyLayer.DrawClasp(c, f);
        // Under a raised hood no hair is painted; the skull is filled with skin instead.
        Head(c, f, hair: !hoodUp);
        if (hoodUp) HoodFront(c, f, helm);
        if (hoodUp && f.Facing == Facing.NW) HoodPoint(c, f);
        else if (hero.Head == HeadGear.PointedHat) Hat(c, f, helm);
        else if (helm.Kind != Armour.Bare) Helmet(c, f, helm);
    }

    /// <summary>The face's plane: canonical x towards the hero's right, y up, one head radius per unit.</summary>
    private static SKMatrix Face(HeroFrame f) =>
        Ink.Plane(f.View, f.Pose.Head + f.Pose.HeadForward * (f.HeadRadius * 0.82f), f.Pose.Right * f.HeadRadius, f.Pose.HeadUp * f.HeadRadius);

    /// <summary>
    /// True while the head's forward direction points to the viewer. Without this test, features
    /// would be painted on the back of the head.
    /// </summary>
    private static bool FaceShows(HeroFrame f) => f.View.Faces(f.Pose.HeadForward);

    /// <summary>
    /// Seen from behind, only the skull and any hair are painted and the method returns. From the
    /// front, the skull is filled with hair colour first and the face laid over it, so hair remains
    /// as a border round the face.
    /// </summary>
    private static void Head(ArtCanvas c, HeroFrame f, bool hair)
    {
        var hero = f.Class;
        var centre = f.P(f.Pose.Head);
        float r = f.HeadRadius;
        using var skull = Ink.Circle(centre, r);
        var hairMat = Material.From(hero.Hair, 0.9f);
        bool face = FaceShows(f);
        if (!face)
        {
            // From behind: the hair; a bearded sage's falls long down his back.
            if (hair && hero.Beard)
            {
                // The mane hangs from the head's centre to 1.15 radii below it and is joined to
                // the skull, so both share one outline and one set of strands.
                using var mane = Ink.Capsule(centre, f.P(f.Pose.Head - f.Pose.HeadUp * (1.15f * r)), r * 0.98f, r * 0.75f);
                using var all = Ink.Union(skull, mane);
                Ink.Part(c, all, hairMat, round: true);
                HairStrands(c, f, all, hairMat);
                return;
            }
            Ink.Part(c, skull, hair ? hairMat : hero.Skin, round: true);
            if (hair) HairStrands(c, f, skull, hairMat);
            return;
        }
        Ink.Part(c, skull, hair ? hairMat : hero.Skin, round: true);
        var m = Face(f);
        using var faceShape = Ink.Map(FaceOval, m);
        c.Canvas.Save();
        // The fringe template reaches 1.2 radii sideways and 1.3 up, beyond the skull, so the clip
        // trims it to the round head.
        c.Canvas.ClipPath(skull, antialias: true);
        Ink.Part(c, faceShape, hero.Skin, round: true, outline: false);
        if (hair)
        {
            using var fringe = Ink.Map(Fringe, m);
            Ink.Part(c, fringe, hairMat, outline: false);
        }
        c.Canvas.Restore();
        // The unoutlined face and fringe may have covered the inner side of the skull's line, so
        // it is drawn again. The clip is lifted by now, which also lets a long beard hang below
        // the skull.
        Ink.Outline(c, skull);
        Features(c, f, m);
    }

    /// <summary>
    /// Draws five strands that spread from crown to nape: the outer ones start 0.28 of the width
    /// from the middle and end at 0.4. They follow the bounds of the shape passed in, so a mane
    /// gets longer strands.
    /// </summary>
    private static void HairStrands(ArtCanvas c, HeroFrame f, SKPath skull, Material hair)
    {
        var b = skull.Bounds;
        c.Canvas.Save();
        c.Canvas.ClipPath(skull, antialias: true);
        for (int k = -2; k <= 2; k++)
            Ink.Line(c, new SKPoint(b.MidX + k * b.Width * 0.14f, b.Bottom - b.Height * 0.1f),
                new SKPoint(b.MidX + k * b.Width * 0.2f, b.Top + b.Height * 0.15f), hair.Shadow.Alpha(0.45f), c.Pixel * 1.2f);
        c.Canvas.Restore();
    }

    // Eyes, brows, nose and mouth on the face plane; beards and the necromancer's glowing eyes come from the class.
    private static void Features(ArtCanvas c, HeroFrame f, SKMatrix m)
    {
        var hero = f.Class;
        float r = f.HeadRadius;
        foreach (float side in new[] { -1f, 1f })
        {
            // Only the eye's centre goes through the face plane. Its ovals are sized in canvas
            // units, so they keep their proportions when the head turns.
            var eye = m.MapPoint(side * 0.36f, 0.02f);
            if (hero.GlowingEyes)
            {
                using var socket = ArtCanvas.Fill(ArtColors.Hex("#3a2a48").Alpha(0.8f));
                c.Canvas.DrawOval(eye.X, eye.Y, r * 0.16f, r * 0.13f, socket);
                // Socket, glow and pupil must stay in this order, as each smaller, brighter part
                // sits on the one before.
                c.Glow(eye.X, eye.Y, r * 0.22f, hero.Eyes, 0.8f);
                using var pupil = ArtCanvas.Fill(hero.Eyes.Lighten(0.5f));
                c.Canvas.DrawOval(eye.X, eye.Y, r * 0.07f, r * 0.05f, pupil);
            }
            else
            {
                using var white = ArtCanvas.Fill(ArtColors.Hex("#fbf6ee"));
                c.Canvas.DrawOval(eye.X, eye.Y, r * 0.11f, r * 0.12f, white);
                using var iris = ArtCanvas.Fill(hero.Eyes);
                // Iris and glint are shifted the same way in both eyes, not mirrored, so the eyes
                // look in one direction.
                c.Canvas.DrawOval(eye.X + r * 0.02f, eye.Y - r * 0.01f, r * 0.075f, r * 0.095f, iris);
                using var glint = ArtCanvas.Fill(SKColors.White);
                c.Canvas.DrawCircle(eye.X - r * 0.01f, eye.Y + r * 0.04f, r * 0.025f, glint);
            }
            // The brow: heavy for the warrior.
            var brow = m.MapPoint(side * 0.36f, 0.26f);
            // Chosen by the class's name, as is the short beard below, so renaming the class would
            // change its face.
            float bw = hero.Name == "Warrior" ? 2.2f : 1.3f;
            var browColor = hero.Beard ? ArtColors.Hex("#f2f0ea") : hero.Hair.Darken(0.2f);
            // Side flips the slope: the ends differ by 0.04 radii in height, and the two brows
            // tilt in opposite directions.
            Ink.Line(c, new SKPoint(brow.X - r * 0.13f, brow.Y + r * 0.02f * side), new SKPoint(brow.X + r * 0.13f, brow.Y - r * 0.02f * side), browColor, c.Pixel * bw);
        }
        var nose = m.MapPoint(0, -0.18f);
        using (var shade = ArtCanvas.Fill(hero.Skin.Shadow.Alpha(0.55f))) c.Canvas.DrawOval(nose.X, nose.Y, r * 0.06f, r * 0.05f, shade);
        if (hero.Beard) Beard(c, f, m, ArtColors.Hex("#eeece6"), long_: true);
        else if (hero.Name == "Warrior") Beard(c, f, m, hero.Hair, long_: false);
        else
        {
            // Only a face without a beard gets a mouth line; on the others the moustache takes its
            // place.
            var mouth = m.MapPoint(0, -0.45f);
            Ink.Line(c, new SKPoint(mouth.X - r * 0.1f, mouth.Y), new SKPoint(mouth.X + r * 0.1f, mouth.Y), hero.Skin.Shadow.Darken(0.3f), c.Pixel * 1.2f);
        }
        if (!hero.GlowingEyes)
        {
            // Warm cheeks.
            foreach (float side in new[] { -1f, 1f })
            {
                var cheek = m.MapPoint(side * 0.5f, -0.22f);
                c.Glow(cheek.X, cheek.Y, r * 0.16f, ArtColors.Hex("#e07a6a"), 0.35f);
            }
        }
    }

    /// <summary>
    /// The moustache is painted after the beard so that it lies on top. Only the long beard gets
    /// strands, which draw together from 0.25 to 0.18 towards the tip.
    /// </summary>
    private static void Beard(ArtCanvas c, HeroFrame f, SKMatrix m, SKColor color, bool long_)
    {
        var mat = Material.From(color, 0.7f);
        using var beard = Ink.Map(long_ ? LongBeard : ShortBeard, m);
        Ink.Part(c, beard, mat);
        using var tache = Ink.Map(Moustache, m);
        Ink.Part(c, tache, mat);
        if (long_)
            for (int k = -1; k <= 1; k++)
                Ink.Line(c, m.MapPoint(k * 0.25f, -0.5f), m.MapPoint(k * 0.18f, -1.15f), mat.Shadow.Alpha(0.6f), c.Pixel * 1.1f);
    }

    /// <summary>
    /// This and the templates below are shared by all draws and live as long as the program.
    /// Callers dispose the mapped result, never the template.
    /// </summary>
    private static readonly SKPath FaceOval = Ink.Oval(new SKPoint(0, -0.12f), 0.86f, 0.92f);
    private static readonly SKPath Fringe = Ink.Smooth(new SKPoint[]
    {
        new(-1.1f, 0.3f), new(-0.6f, 0.5f), new(-0.2f, 0.38f), new(0.2f, 0.52f), new(0.6f, 0.4f), new(1.1f, 0.3f), new(1.2f, 1.3f), new(-1.2f, 1.3f),
    });
    /// <summary>
    /// The outline goes down one cheek to the chin at -0.9 and returns along an inner edge at
    /// -0.62, leaving a crescent 0.28 deep at the chin.
    /// </summary>
    private static readonly SKPath ShortBeard = Ink.Smooth(new SKPoint[]
    {
        new(-0.82f, -0.05f), new(-0.6f, -0.55f), new(0f, -0.9f), new(0.6f, -0.55f), new(0.82f, -0.05f), new(0.4f, -0.5f), new(0f, -0.62f), new(-0.4f, -0.5f),
    });
    /// <summary>
    /// The tip at -1.5 hangs half a radius below the skull, whose lowest point is at -1.
    /// </summary>
    private static readonly SKPath LongBeard = Ink.Smooth(new SKPoint[]
    {
        new(-0.85f, 0.0f), new(-0.75f, -0.7f), new(-0.3f, -1.25f), new(0f, -1.5f), new(0.3f, -1.25f), new(0.75f, -0.7f), new(0.85f, 0.0f), new(0.4f, -0.45f), new(0f, -0.55f), new(-0.4f, -0.45f),
    });
    private static readonly SKPath Moustache = Ink.Smooth(new SKPoint[]
    {
        new(-0.5f, -0.42f), new(-0.2f, -0.28f), new(0f, -0.33f), new(0.2f, -0.28f), new(0.5f, -0.42f), new(0.2f, -0.42f), new(0f, -0.38f), new(-0.2f, -0.42f),
    });
}
