using System.Numerics;
using SkiaSharp;

namespace Umbrafell.Art.Heroes;

/// <summary>The body's big shapes on screen for one frame, and the silhouette that hides what is behind the body.</summary>
public sealed class BodyShapes
{
    private readonly HeroFrame _f;

    public BodyShapes(HeroFrame f)
    {
        _f = f;
        var pose = f.Pose;
        TorsoCanonical = TorsoOutline(f.Class.Build.Shoulders);
        TorsoFront = Ink.Map(TorsoCanonical, f.TorsoFace);
        TorsoBack = Ink.Map(TorsoCanonical, f.TorsoFar);
        Torso = Ink.Union(TorsoFront, TorsoBack);
        Skirt = SkirtPath(f.Class.Garment == Garment.Robe);
        HeadCircle = Ink.Circle(f.P(pose.Head), f.HeadRadius);
        ArmR = Arm(pose.ShoulderR, pose.ElbowR, pose.HandR);
        ArmL = Arm(pose.ShoulderL, pose.ElbowL, pose.HandL);
        LegR = Leg(pose.HipR, pose.KneeR, pose.AnkleR);
        LegL = Leg(pose.HipL, pose.KneeL, pose.AnkleL);
        Cloak = CloakPath();
    }

    /// <summary>The torso's outline in face coordinates: round shoulders, a waist, the hips.</summary>
    public SKPath TorsoCanonical { get; }
    public SKPath TorsoFront { get; }
    public SKPath TorsoBack { get; }
    /// <summary>Front and back faces together: the torso with its thickness.</summary>
    public SKPath Torso { get; }
    /// <summary>The skirt of the robe (to the ankles) or of the tunic (to mid-thigh).</summary>
    public SKPath Skirt { get; }
    public SKPath HeadCircle { get; }
    public SKPath ArmR { get; }
    public SKPath ArmL { get; }
    public SKPath LegR { get; }
    public SKPath LegL { get; }
    /// <summary>The cloak, for the classes that wear one.</summary>
    public SKPath Cloak { get; }

    /// <summary>Whether the right arm lies in front of the torso.</summary>
    public bool RightArmInFront => _f.Depth(_f.Pose.ElbowR) >= _f.Depth(_f.Pose.ElbowL);

    private SKPath? _occluder;

    /// <summary>What hides a hand that is behind the body: torso, skirt, head, the near arm and both legs.</summary>
    public SKPath Occluder => _occluder ??= Ink.Union(new[] { Torso, Skirt, HeadCircle, RightArmInFront ? ArmR : ArmL, LegR, LegL }
        .Concat(_f.Class.Cloak && _f.Facing == Facing.NW ? new[] { Cloak } : Array.Empty<SKPath>()));

    /// <summary>A point of the cloak: across the back, down from the shoulders and out behind them.</summary>
    public static Vector3 CloakPoint(HeroPose p, float side, float down, float out_) =>
        p.Chest + p.Right * side - p.Up * down - p.Forward * out_;

    private SKPath CloakPath()
    {
        var p = _f.Pose;
        float sh = p.ShoulderHalf, sway = p.Cloak;
        SKPoint At(float side, float down, float out_) => _f.P(CloakPoint(p, side, down, out_));
        var topR = At(sh * 0.92f, 0.005f, 0.06f);
        var topL = At(-sh * 0.92f, 0.005f, 0.06f);
        var midR = At(sh * 1.12f, 0.2f, 0.09f + 0.04f * sway);
        var midL = At(-sh * 1.12f, 0.2f, 0.09f + 0.04f * sway);
        var botR = At(sh * 1.28f, 0.41f, 0.1f + 0.12f * sway);
        var botL = At(-sh * 1.28f, 0.41f, 0.1f + 0.12f * sway);
        var botM = At(0, 0.45f, 0.12f + 0.14f * sway);
        var cloak = new SKPath();
        cloak.MoveTo(topL);
        cloak.QuadTo(At(0, -0.02f, 0.075f), topR);
        cloak.QuadTo(midR, botR);
        cloak.QuadTo(Ink.Lerp(botR, botM, 0.5f) + new SKPoint(0, -0.015f), botM);
        cloak.QuadTo(Ink.Lerp(botM, botL, 0.5f) + new SKPoint(0, 0.012f), botL);
        cloak.QuadTo(midL, topL);
        cloak.Close();
        return cloak;
    }

    private static SKPath TorsoOutline(float shoulders)
    {
        // Broad classes get squarer shoulders; the waist stays where the hips are.
        float waist = 0.72f / MathF.Max(0.9f, shoulders) * 1.05f;
        var pts = new List<SKPoint>
        {
            new(0.36f, 1.17f), new(0.92f, 1.1f), new(1.04f, 0.9f), new(0.9f, 0.62f),
            new(waist, 0.3f), new(waist + 0.08f, 0.02f), new(waist, -0.14f),
        };
        var all = new List<SKPoint>(pts);
        for (int k = pts.Count - 1; k >= 0; k--) all.Add(new SKPoint(-pts[k].X, pts[k].Y));
        return Ink.Smooth(all);
    }

    private SKPath Arm(Vector3 shoulder, Vector3 elbow, Vector3 hand)
    {
        float r = _f.Limb;
        using var upper = Ink.Capsule(_f.P(shoulder), _f.P(elbow), r * 1.12f, r * 0.95f);
        var wrist = Vector3.Lerp(elbow, hand, 0.86f);
        using var fore = Ink.Capsule(_f.P(elbow), _f.P(wrist), r * 0.95f, r * 0.8f);
        return Ink.Union(upper, fore);
    }

    private SKPath Leg(Vector3 hip, Vector3 knee, Vector3 ankle)
    {
        float r = _f.Limb * 1.08f;
        using var thigh = Ink.Capsule(_f.P(hip), _f.P(knee), r * 1.15f, r * 0.92f);
        using var shin = Ink.Capsule(_f.P(knee), _f.P(ankle), r * 0.92f, r * 0.72f);
        return Ink.Union(thigh, shin);
    }

    // The skirt hangs from the waist to a hem that follows the legs, so it swings as they stride.
    private SKPath SkirtPath(bool robe)
    {
        var p = _f.Pose;
        var pts = new List<SKPoint>();
        var face = _f.TorsoFace;
        var far = _f.TorsoFar;
        foreach (var m in new[] { face, far })
        {
            pts.Add(m.MapPoint(0.8f, 0.12f));
            pts.Add(m.MapPoint(-0.8f, 0.12f));
        }
        var hipRight = Vector3.Normalize(p.HipR - p.HipL);
        foreach (var (hip, knee, ankle, side) in new[] { (p.HipR, p.KneeR, p.AnkleR, 1f), (p.HipL, p.KneeL, p.AnkleL, -1f) })
        {
            var hem = robe ? Vector3.Lerp(knee, ankle, 0.8f) : Vector3.Lerp(hip, knee, 0.62f);
            float flare = robe ? 0.07f : 0.05f;
            foreach (float fwd in new[] { 1f, -1f })
                pts.Add(_f.P(hem + hipRight * side * flare + p.Forward * fwd * (robe ? 0.06f : 0.05f) - Vector3.UnitZ * 0.01f));
        }
        return Ink.Smooth(ConvexHull.Of(pts));
    }
}
