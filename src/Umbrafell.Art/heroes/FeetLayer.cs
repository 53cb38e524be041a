using System.Numerics;
using SkiaSharp;

namespace Umbrafell.Art.Heroes;

/// <summary>The "Foots" layer: both legs in the class's trousers and the boots of the aspect worn.</summary>
internal static class FeetLayer
{
    public static void Draw(ArtCanvas c, HeroFrame f, AspectLook boots)
    {
        var p = f.Pose;
        bool rightFirst = f.Depth(p.KneeR) < f.Depth(p.KneeL);
        Leg(c, f, boots, rightFirst);
        Leg(c, f, boots, !rightFirst);
    }

    private static void Leg(ArtCanvas c, HeroFrame f, AspectLook boots, bool right)
    {
        var p = f.Pose;
        var hip = right ? p.HipR : p.HipL;
        var knee = right ? p.KneeR : p.KneeL;
        var ankle = right ? p.AnkleR : p.AnkleL;
        var leg = right ? f.Shapes.LegR : f.Shapes.LegL;
        float r = f.Limb * 1.08f;

        var trousers = boots.Kind == Armour.Chain ? boots.Main : f.Class.Legs;
        Ink.Part(c, leg, trousers);
        if (boots.Kind == Armour.Chain) Ink.Rings(c, leg, boots.Main, 0.014f);
        else
        {
            // A fold of light down the front of the trouser leg.
            Ink.Line(c, Ink.Lerp(f.P(hip), f.P(knee), 0.25f), Ink.Lerp(f.P(knee), f.P(ankle), 0.6f), trousers.Light.Alpha(0.35f), r * 0.35f);
        }

        // The boot's shaft: ankle-high shoes when bare, to mid-shin for leather, greaves to the knee for plate.
        float top = boots.Kind switch { Armour.Bare => 0.22f, Armour.Leather or Armour.Studded => 0.5f, Armour.Chain => 0.35f, _ => 0.95f };
        var bootMat = boots.Kind == Armour.Bare ? f.Class.Shoes : boots.Kind == Armour.Chain ? boots.Trim : boots.Main;
        var shaftTop = Vector3.Lerp(ankle, knee, top);
        if (boots.Glow is { } glow)
        {
            using var halo = Ink.Capsule(f.P(shaftTop), f.P(ankle), r * 0.95f, r * 0.9f);
            Ink.Halo(c, halo, glow, 0.03f, 0.45f);
        }
        using (var shaft = Ink.Capsule(f.P(shaftTop), f.P(ankle), r * (boots.Plate ? 1.0f : 0.92f), r * 0.82f))
        {
            Ink.Part(c, shaft, bootMat);
            // The cuff: a turned-down band of leather, or a plate's rolled edge.
            var cuffA = f.P(shaftTop);
            var across = Across(f, knee, ankle) * r * 0.95f;
            var cuffMat = boots.Kind is Armour.Gilded or Armour.Hero or Armour.Summoning ? boots.Trim : bootMat;
            using var cuff = Ink.Capsule(Ink.Add(cuffA, -across), Ink.Add(cuffA, across), r * 0.3f, r * 0.3f);
            Ink.Part(c, cuff, boots.Kind == Armour.Bare ? bootMat : cuffMat);
            if (boots.Studs)
                for (int k = 1; k <= 2; k++)
                    Ink.Stud(c, Ink.Lerp(f.P(shaftTop), f.P(ankle), k / 3f), r * 0.2f, boots.Trim);
            if (boots.Plate)
            {
                // The knee cop.
                using var cop = Ink.Circle(f.P(Vector3.Lerp(knee, hip, 0.05f)), r * 0.95f);
                Ink.Part(c, cop, boots.Main, round: true);
                if (boots.Kind >= Armour.Gilded) c.StrokePath(cop, boots.Trim.Base, r * 0.22f);
                c.Specular(f.P(knee).X - r * 0.3f, f.P(knee).Y + r * 0.3f, r * 0.28f, boots.Main, 0.7f);
            }
            if (boots.Runes && boots.Glow is { } g2) Ink.Rune(c, Ink.Lerp(f.P(shaftTop), f.P(ankle), 0.45f), r * 0.35f, g2);
        }
        Foot(c, f, ankle, right ? p.FootDirR : p.FootDirL, right ? p.ToeR : p.ToeL, bootMat, boots);
    }

    // The foot: heel under the ankle, toe forward, lifted at the toe or heel as the stride asks.
    private static void Foot(ArtCanvas c, HeroFrame f, Vector3 ankle, Vector3 dir, float toeLift, Material m, AspectLook boots)
    {
        var toeDir = Vector3.Normalize(dir * MathF.Cos(toeLift) + f.Pose.Up * MathF.Sin(toeLift) * 0.9f);
        var heel = ankle - dir * 0.025f - Vector3.UnitZ * 0.005f;
        var toe = ankle + toeDir * 0.08f - Vector3.UnitZ * 0.012f;
        float r = f.Limb * 0.95f;
        using var foot = Ink.Capsule(f.P(heel), f.P(toe), r * 0.95f, r * 0.78f);
        Ink.Part(c, foot, m);
        if (boots.Plate)
        {
            // Sabaton lames.
            for (int k = 1; k <= 2; k++)
            {
                var at = f.P(Vector3.Lerp(ankle, toe, 0.3f + 0.25f * k));
                var across = Across(f, ankle, toe) * r * 0.8f;
                Ink.Line(c, Ink.Add(at, -across), Ink.Add(at, across), m.Shadow.Alpha(0.8f), c.Pixel * 1.2f);
            }
        }
        // The sole.
        Ink.Line(c, f.P(heel - Vector3.UnitZ * 0.02f), f.P(toe - Vector3.UnitZ * 0.018f), ArtColors.Hex("#1a1410").Alpha(0.7f), r * 0.4f);
    }

    /// <summary>The screen direction across a limb from <paramref name="a"/> to <paramref name="b"/> (unit length).</summary>
    public static Vector2 Across(HeroFrame f, Vector3 a, Vector3 b)
    {
        var pa = f.P(a); var pb = f.P(b);
        var d = new Vector2(pb.X - pa.X, pb.Y - pa.Y);
        if (d.LengthSquared() < 1e-10f) return Vector2.UnitX;
        d = Vector2.Normalize(d);
        return new Vector2(-d.Y, d.X);
    }
}
