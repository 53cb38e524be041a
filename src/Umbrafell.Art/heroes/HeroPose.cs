using System.Numerics;

namespace Umbrafell.Art.Heroes;

/// <summary>The body's proportions; a class scales the shoulders and hips (broad warriors, slight wizards).</summary>
public readonly record struct BodyBuild(float Shoulders = 1f, float Hips = 1f, float Bulk = 1f)
{
    public const float HeadRadius = 0.105f;
    public const float PelvisHeight = 0.37f;
    public const float Spine = 0.23f;
    public const float ShoulderHalf = 0.115f;
    public const float HipHalf = 0.062f;
    public const float TorsoDepth = 0.12f;
    public const float UpperArm = 0.13f, ForeArm = 0.12f;
    public const float Thigh = 0.17f, Shin = 0.16f, Ankle = 0.035f;
    public const float LimbRadius = 0.034f;
}

/// <summary>
/// A pose as the motions write it: body-space targets for the hands and ankles, the torso's lean and twist, the weapon's
/// direction, and whole-body moves (jump lift, death fall). <see cref="HeroPose"/> turns it into joints.
/// </summary>
public struct PoseKey
{
    public float PelvisZ, PelvisX, PelvisY;
    /// <summary>Torso pitch (radians, + forward) and yaw (+ turns the chest towards the right hand).</summary>
    public float Lean, Twist, HeadPitch;
    public Vector3 HandR, HandL, FootR, FootL;
    /// <summary>The weapon's direction from the right hand (normalised when the pose is built).</summary>
    public Vector3 Weapon;
    /// <summary>How an upright weapon (staff, bow) is held where the motion does not swing it; zero means as <see cref="Weapon"/>.</summary>
    public Vector3 Pole;
    /// <summary>The off-hand item's up direction (a shield's top, an orb's rise).</summary>
    public Vector3 OffUp;
    public float BowDraw, Glow, Cloak, Lift, Fall, Squash;
    /// <summary>1 while the off hand holds the bow out at the target and the weapon hand draws the string.</summary>
    public float BowLeft;
    /// <summary>Toe lift of each foot (radians): the heel strikes, the toe pushes off.</summary>
    public float ToeR, ToeL;

    public static PoseKey Lerp(in PoseKey a, in PoseKey b, float t)
    {
        static float L(float x, float y, float t) => x + (y - x) * t;
        return new PoseKey
        {
            PelvisZ = L(a.PelvisZ, b.PelvisZ, t), PelvisX = L(a.PelvisX, b.PelvisX, t), PelvisY = L(a.PelvisY, b.PelvisY, t),
            Lean = L(a.Lean, b.Lean, t), Twist = L(a.Twist, b.Twist, t), HeadPitch = L(a.HeadPitch, b.HeadPitch, t),
            HandR = Vector3.Lerp(a.HandR, b.HandR, t), HandL = Vector3.Lerp(a.HandL, b.HandL, t),
            FootR = Vector3.Lerp(a.FootR, b.FootR, t), FootL = Vector3.Lerp(a.FootL, b.FootL, t),
            Weapon = Vector3.Lerp(a.Weapon, b.Weapon, t), Pole = Vector3.Lerp(a.Pole, b.Pole, t), OffUp = Vector3.Lerp(a.OffUp, b.OffUp, t),
            BowDraw = L(a.BowDraw, b.BowDraw, t), Glow = L(a.Glow, b.Glow, t), Cloak = L(a.Cloak, b.Cloak, t),
            Lift = L(a.Lift, b.Lift, t), Fall = L(a.Fall, b.Fall, t), Squash = L(a.Squash, b.Squash, t),
            ToeR = L(a.ToeR, b.ToeR, t), ToeL = L(a.ToeL, b.ToeL, t), BowLeft = L(a.BowLeft, b.BowLeft, t),
        };
    }
}

/// <summary>
/// The skeleton of one frame in body space: every layer of every class draws from the same joints, so the pieces of the
/// paper doll always meet.
/// </summary>
public sealed class HeroPose
{
    public Vector3 Pelvis, Chest, Neck, Head;
    public Vector3 ShoulderR, ShoulderL, ElbowR, ElbowL, HandR, HandL;
    public Vector3 HipR, HipL, KneeR, KneeL, AnkleR, AnkleL;
    /// <summary>The torso's axes (after lean, twist and fall) and the head's up.</summary>
    public Vector3 Forward, Right, Up, HeadUp, HeadForward;
    /// <summary>Ground-plane forward of each foot.</summary>
    public Vector3 FootDirR, FootDirL;
    public Vector3 Weapon, Pole, OffUp;
    public float BowDraw, Glow, Cloak, Fall, ToeR, ToeL;
    public bool BowInLeft;
    public BodyBuild Build;

    public float ShoulderHalf => BodyBuild.ShoulderHalf * Build.Shoulders;
    public float HipHalf => BodyBuild.HipHalf * Build.Hips;

    public static HeroPose From(in PoseKey k, BodyBuild build)
    {
        var p = new HeroPose { Build = build };
        float squash = 1f - k.Squash;
        p.Pelvis = new Vector3(k.PelvisX, k.PelvisY, k.PelvisZ * squash);

        // Torso frame: yaw about Z, then pitch forward about the (yawed) right axis.
        var f0 = new Vector3(MathF.Cos(k.Twist), MathF.Sin(k.Twist), 0);
        var r0 = new Vector3(-MathF.Sin(k.Twist), MathF.Cos(k.Twist), 0);
        p.Up = Vector3.Normalize(f0 * MathF.Sin(k.Lean) + Vector3.UnitZ * MathF.Cos(k.Lean));
        p.Right = r0;
        p.Forward = Vector3.Cross(p.Right, p.Up);
        p.Chest = p.Pelvis + p.Up * BodyBuild.Spine * squash;
        p.Neck = p.Chest + p.Up * 0.035f;
        p.HeadUp = Vector3.Normalize(p.Up * MathF.Cos(k.HeadPitch) + p.Forward * MathF.Sin(k.HeadPitch));
        p.HeadForward = Vector3.Cross(p.Right, p.HeadUp);
        p.Head = p.Neck + p.HeadUp * (BodyBuild.HeadRadius * 0.92f);

        p.ShoulderR = p.Chest + p.Right * p.ShoulderHalf - p.Up * 0.02f;
        p.ShoulderL = p.Chest - p.Right * p.ShoulderHalf - p.Up * 0.02f;
        // The hips turn half as far as the chest.
        var hipRight = Vector3.Normalize(Vector3.Lerp(Vector3.UnitY, r0, 0.5f));
        p.HipR = p.Pelvis + hipRight * p.HipHalf - Vector3.UnitZ * 0.02f;
        p.HipL = p.Pelvis - hipRight * p.HipHalf - Vector3.UnitZ * 0.02f;

        var elbowOut = new Vector3(-0.35f, 0.75f, -0.55f);
        p.HandR = k.HandR;
        p.HandL = k.HandL;
        p.ElbowR = Ik(p.ShoulderR, ref p.HandR, BodyBuild.UpperArm, BodyBuild.ForeArm, elbowOut);
        p.ElbowL = Ik(p.ShoulderL, ref p.HandL, BodyBuild.UpperArm, BodyBuild.ForeArm, elbowOut * new Vector3(1, -1, 1));
        p.AnkleR = k.FootR + Vector3.UnitZ * BodyBuild.Ankle;
        p.AnkleL = k.FootL + Vector3.UnitZ * BodyBuild.Ankle;
        var kneeFwd = new Vector3(1f, 0.12f, 0.1f);
        p.KneeR = Ik(p.HipR, ref p.AnkleR, BodyBuild.Thigh, BodyBuild.Shin, kneeFwd);
        p.KneeL = Ik(p.HipL, ref p.AnkleL, BodyBuild.Thigh, BodyBuild.Shin, kneeFwd * new Vector3(1, -1, 1));
        p.FootDirR = Vector3.Normalize(new Vector3(1f, 0.12f, 0));
        p.FootDirL = Vector3.Normalize(new Vector3(1f, -0.12f, 0));

        p.Weapon = Norm(k.Weapon, new Vector3(0.3f, 0.1f, -1f));
        p.Pole = Norm(k.Pole, p.Weapon);
        p.OffUp = Norm(k.OffUp, Vector3.UnitZ);
        p.BowDraw = k.BowDraw; p.Glow = k.Glow; p.Cloak = k.Cloak; p.Fall = k.Fall;
        p.ToeR = k.ToeR; p.ToeL = k.ToeL;
        p.BowInLeft = k.BowLeft >= 0.5f;

        if (k.Fall != 0 || k.Lift != 0) p.Move(k.Fall * 1.48f, k.Lift + 0.05f * k.Fall);
        return p;
    }

    private static Vector3 Norm(Vector3 v, Vector3 fallback) => v.LengthSquared() < 1e-8f ? Vector3.Normalize(fallback) : Vector3.Normalize(v);

    /// <summary>
    /// Two-bone reach from <paramref name="root"/> towards <paramref name="end"/> (pulled in when out of reach); the
    /// middle joint bends towards <paramref name="hint"/>.
    /// </summary>
    public static Vector3 Ik(Vector3 root, ref Vector3 end, float a, float b, Vector3 hint)
    {
        var axis = end - root;
        float d = axis.Length();
        float max = (a + b) * 0.995f, min = MathF.Abs(a - b) + 0.01f;
        if (d < 1e-5f) { axis = -Vector3.UnitZ; d = min; }
        var dir = axis / d;
        d = Math.Clamp(d, min, max);
        end = root + dir * d;
        float x = (a * a - b * b + d * d) / (2 * d);
        float h = MathF.Sqrt(MathF.Max(0, a * a - x * x));
        var bend = hint - dir * Vector3.Dot(hint, dir);
        if (bend.LengthSquared() < 1e-6f) bend = Vector3.Cross(dir, Vector3.UnitY);
        return root + dir * x + Vector3.Normalize(bend) * h;
    }

    // Whole-body moves: a fall backwards about the heels (death), then a lift (jump, lying on the ground's top).
    private void Move(float fallAngle, float lift)
    {
        float c = MathF.Cos(fallAngle), s = MathF.Sin(fallAngle);
        var pivot = new Vector3(-0.06f, 0, 0);
        Vector3 Pt(Vector3 v)
        {
            var q = v - pivot;
            return pivot + new Vector3(q.X * c - q.Z * s, q.Y, q.X * s + q.Z * c) + Vector3.UnitZ * lift;
        }
        Vector3 D(Vector3 v) => new(v.X * c - v.Z * s, v.Y, v.X * s + v.Z * c);
        // The head rolls only part of the way, so a fallen hero still shows a face and its headgear reads.
        float hc = MathF.Cos(fallAngle * 0.45f), hs = MathF.Sin(fallAngle * 0.45f);
        Vector3 Dh(Vector3 v) => new(v.X * hc - v.Z * hs, v.Y, v.X * hs + v.Z * hc);
        Pelvis = Pt(Pelvis); Chest = Pt(Chest); Neck = Pt(Neck); Head = Pt(Head);
        ShoulderR = Pt(ShoulderR); ShoulderL = Pt(ShoulderL); ElbowR = Pt(ElbowR); ElbowL = Pt(ElbowL);
        HandR = Pt(HandR); HandL = Pt(HandL); HipR = Pt(HipR); HipL = Pt(HipL);
        KneeR = Pt(KneeR); KneeL = Pt(KneeL); AnkleR = Pt(AnkleR); AnkleL = Pt(AnkleL);
        Forward = D(Forward); Right = D(Right); Up = D(Up); HeadUp = Dh(HeadUp); HeadForward = Dh(HeadForward);
        FootDirR = D(FootDirR); FootDirL = D(FootDirL); Weapon = D(Weapon); Pole = D(Pole); OffUp = D(OffUp);
    }
}
