using System.Numerics;

namespace Umbrafell.Art.Heroes;

/// <summary>The movements every hero makes; each state of every layer set draws one of them.</summary>
public enum HeroMove { Stop, Running, Attack0, Attack1, Attack2, Attack3, Shoot, Cast, Magic, Jump, Dead }

/// <summary>
/// The poses of each motion, frame by frame, in body space. Walking and breathing are cycles; strikes, shots and casts
/// are written as one key per frame so the frame where the blow lands (the event frame) is the one that shows it.
/// </summary>
public static partial class HeroMotion
{
    /// <summary>Standing at rest: hands by the hips, feet a little apart, the weapon's point down and forward.</summary>
    public static PoseKey Rest => new()
    {
        PelvisZ = BodyBuild.PelvisHeight, Lean = 0.03f,
        HandR = new(0.05f, 0.155f, 0.37f), HandL = new(0.06f, -0.155f, 0.38f),
        FootR = new(0.0f, 0.075f, 0), FootL = new(0.03f, -0.075f, 0),
        Weapon = new(0.55f, 0.2f, -0.6f), Pole = new(0.12f, 0.1f, 1f), OffUp = new(0.1f, 0, 1f),
    };

    public static PoseKey Key(HeroMove motion, int frame, int frames) => motion switch
    {
        HeroMove.Stop => Breathe(frame, frames),
        HeroMove.Running => Run(frame, frames),
        HeroMove.Attack0 => Keyed(Chop, frame),
        HeroMove.Attack1 => Keyed(Sweep, frame),
        HeroMove.Attack2 => Keyed(Thrust, frame),
        HeroMove.Attack3 => Keyed(Rising, frame),
        HeroMove.Shoot => Keyed(Draw, frame),
        HeroMove.Cast => Keyed(StaffCast, frame),
        HeroMove.Magic => Keyed(Raise, frame),
        HeroMove.Jump => Keyed(Leap, frame),
        HeroMove.Dead => Keyed(Fall, frame),
        _ => Rest,
    };

    private static PoseKey Keyed(PoseKey[] keys, int frame) => keys[Math.Clamp(frame, 0, keys.Length - 1)];

    // A slow breath: the chest lifts, the hands sway a hair.
    private static PoseKey Breathe(int frame, int frames)
    {
        float t = MathF.Sin(frame / (float)frames * MathF.Tau);
        var k = Rest;
        k.PelvisZ += 0.004f * t;
        k.Squash = -0.012f * t;
        k.HandR.Z += 0.006f * t;
        k.HandL.Z += 0.006f * t;
        k.Cloak = 0.1f * t;
        k.Glow = 0.5f + 0.5f * t;
        return k;
    }

    // The stride: each foot plants forward and pushes back on the ground, then swings through lifted; the arms swing
    // against the legs, the chest turns with the arms, and the body is highest as one leg passes under it.
    private static PoseKey Run(int frame, int frames)
    {
        float phi = frame / (float)frames * MathF.Tau;
        float c = MathF.Cos(phi), s = MathF.Sin(phi);
        const float stride = 0.12f, lift = 0.07f;
        var k = Rest;
        k.PelvisZ = BodyBuild.PelvisHeight - 0.022f + 0.03f * MathF.Abs(s);
        k.Lean = 0.14f;
        k.Twist = 0.14f * c;
        k.HeadPitch = -0.06f;
        k.FootR = new(stride * c + 0.02f, 0.07f, lift * MathF.Max(0, -s));
        k.FootL = new(-stride * c + 0.02f, -0.07f, lift * MathF.Max(0, s));
        k.ToeR = s < 0 ? 0.25f * -s : -0.2f * MathF.Max(0, -c);
        k.ToeL = s > 0 ? 0.25f * s : -0.2f * MathF.Max(0, c);
        k.HandR = new(0.04f - 0.11f * c, 0.16f, 0.38f + 0.05f * MathF.Max(0, -c));
        k.HandL = new(0.04f + 0.11f * c, -0.16f, 0.39f + 0.05f * MathF.Max(0, c));
        k.Weapon = new(0.1f - 0.5f * c, 0.3f, -0.75f);
        k.Pole = new(0.3f - 0.25f * c, 0.12f, 1f);
        k.OffUp = new(0.15f + 0.1f * c, 0, 1f);
        k.Cloak = 0.6f + 0.25f * MathF.Abs(s);
        k.Glow = 0.6f + 0.4f * s;
        return k;
    }

    // Builds a key from the rest pose with the given changes.
    private static PoseKey K(Vector3? handR = null, Vector3? handL = null, Vector3? weapon = null, float lean = 0.03f,
        float twist = 0, float pelvisZ = BodyBuild.PelvisHeight, float pelvisX = 0, Vector3? footR = null, Vector3? footL = null,
        float headPitch = 0, Vector3? pole = null, Vector3? offUp = null, float bow = 0, float glow = 0, float cloak = 0.2f,
        float lift = 0, float fall = 0, float squash = 0, float toeR = 0, float toeL = 0, bool bowLeft = false)
    {
        var k = Rest;
        if (handR is { } hr) k.HandR = hr;
        if (handL is { } hl) k.HandL = hl;
        if (weapon is { } w) { k.Weapon = w; k.Pole = w; }
        if (pole is { } p) k.Pole = p;
        if (footR is { } fr) k.FootR = fr;
        if (footL is { } fl) k.FootL = fl;
        if (offUp is { } o) k.OffUp = o;
        k.Lean = lean; k.Twist = twist; k.PelvisZ = pelvisZ; k.PelvisX = pelvisX; k.HeadPitch = headPitch;
        k.BowDraw = bow; k.Glow = glow; k.Cloak = cloak; k.Lift = lift; k.Fall = fall; k.Squash = squash;
        k.ToeR = toeR; k.ToeL = toeL;
        k.BowLeft = bowLeft ? 1 : 0;
        return k;
    }

    private static Vector3 V(float x, float y, float z) => new(x, y, z);
}
