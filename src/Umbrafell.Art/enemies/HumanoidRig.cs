using System.Numerics;
using Umbrafell.Art.Heroes;

namespace Umbrafell.Art.Enemies;

internal enum HeadKind { Goat, Bull, Jackal, Skull, Mummy, Zombie, Troll, Ogre, Horned, Hood, Ice }
internal enum TorsoKind { Fur, Bare, Ribs, Robe, Wrapped, Rags, Rock }
internal enum Weapon { None, Club, Axe, GreatAxe, Sword, GreatSword, Spear, Bow, Staff, Trident }
internal enum Gait { March, Shamble, Lumber }

[Flags]
internal enum Extra
{
    None = 0, Wings = 1, Tail = 2, Crown = 4, Cape = 8, Flames = 16, Crystals = 32, Shield = 64, Helmet = 128,
    Collar = 256, Kilt = 512, Hooves = 1024, Beard = 2048, Tusks = 4096, Loincloth = 8192, Quiver = 16384,
}

/// <summary>
/// Everything that walks on two legs. The skeleton and its movements are the hero's own (walk, chop, bow, cast, fall),
/// so monsters and heroes move alike; the numbers of a row broaden, hunch and lengthen it, and its head, torso, gear
/// and extras make the kind.
/// </summary>
internal sealed partial record HumanoidRig : Rig
{
    public HeadKind Head { get; init; }
    public TorsoKind Torso { get; init; } = TorsoKind.Bare;
    public Weapon Weapon { get; init; }
    public Gait Gait { get; init; }
    public Extra Extras { get; init; }
    public float Shoulders { get; init; } = 1f;
    public float Hips { get; init; } = 1f;
    /// <summary>Limb and trunk thickness.</summary>
    public float Bulk { get; init; } = 1f;
    /// <summary>A gut in front of the trunk (0: none).</summary>
    public float Belly { get; init; }
    public float HeadSize { get; init; } = 1f;
    /// <summary>Extra forward lean of the trunk, radians.</summary>
    public float Hunch { get; init; }
    /// <summary>Arm length as a share of the hero's.</summary>
    public float Arms { get; init; } = 1f;
    /// <summary>Robes, kilts, capes and loincloths.</summary>
    public Material Cloth { get; init; } = Material.From("#6a4a8a");
    /// <summary>Blades, helmets, shields, crowns.</summary>
    public Material Metal { get; init; } = Material.Steel;
    /// <summary>Casts with the staff instead of swinging it.</summary>
    public bool Caster { get; init; }
    /// <summary>Throws a glowing ball from the hand (no weapon).</summary>
    public bool Thrower { get; init; }

    private const float HeroTall = 0.85f;

    public override Vector2 Body => new(0.32f * MathF.Max(Shoulders, Hips) + 0.08f * Bulk, HeroTall * (1f - 0.25f * Hunch));

    public override bool Upright => true;

    public bool Has(Extra e) => (Extras & e) != 0;

    public override void Build(Figure f, EnemyLook look, Beat beat)
    {
        var p = HeroPose.From(Key(beat), new BodyBuild(Shoulders, Hips, Bulk));
        Reach(p);
        new Parts(this, f, look, beat, p).Draw();
    }

    private PoseKey Key(Beat beat)
    {
        var k = beat.Move switch
        {
            EnemyMove.Stop => HeroMotion.Key(HeroMove.Stop, beat.Frame, beat.Frames),
            EnemyMove.Walk => HeroMotion.Key(HeroMove.Running, beat.Frame, beat.Frames),
            EnemyMove.Attack => AttackKey(beat.Frame),
            EnemyMove.Hit => HitKey(beat.Jolt),
            EnemyMove.Dead => HeroMotion.Key(HeroMove.Dead, beat.Frame, beat.Frames),
            _ => HeroMotion.Rest,
        };
        if (beat.Move == EnemyMove.Walk) Stride(ref k, beat);
        if (Gait == Gait.Shamble && beat.Move is EnemyMove.Stop or EnemyMove.Walk) Reaching(ref k, beat);
        if (beat.Move != EnemyMove.Dead) k.Lean += Hunch;
        if (Weapon is Weapon.Bow && beat.Move != EnemyMove.Attack) k.Pole = new Vector3(0.25f, -0.1f, 1f);
        return k;
    }

    private PoseKey AttackKey(int frame)
    {
        if (Weapon == Weapon.Bow) return HeroMotion.Key(HeroMove.Shoot, frame, 7);
        // The cast peaks on its sixth of eight frames; the attack's blow is its fifth of seven.
        if (Caster) return HeroMotion.Key(HeroMove.Cast, frame <= 4 ? (int)MathF.Round(frame * 1.25f) : frame + 1, 8);
        var k = HeroMotion.Key(HeroMove.Attack0, frame, 7);
        if (Weapon == Weapon.None && !Thrower)
        {
            // Bare hands rake down together.
            k.HandL = Vector3.Lerp(k.HandL, k.HandR + new Vector3(-0.03f, -0.2f, -0.04f), 0.7f);
        }
        return k;
    }

    private static PoseKey HitKey(float jolt)
    {
        var rest = HeroMotion.Rest;
        var k = rest;
        k.Lean = Motion.Lerp(rest.Lean, -0.32f, jolt);
        k.HeadPitch = -0.35f * jolt;
        k.PelvisX = -0.05f * jolt;
        k.HandR = Vector3.Lerp(rest.HandR, new Vector3(-0.02f, 0.26f, 0.58f), jolt);
        k.HandL = Vector3.Lerp(rest.HandL, new Vector3(-0.02f, -0.26f, 0.56f), jolt);
        k.FootL = Vector3.Lerp(rest.FootL, new Vector3(-0.07f, -0.08f, 0), jolt);
        k.Weapon = Vector3.Lerp(rest.Weapon, new Vector3(-0.2f, 0.6f, 0.8f), jolt);
        return k;
    }

    // Heavy walkers take shorter, flatter steps; the light keep the hero's stride.
    private void Stride(ref PoseKey k, Beat beat)
    {
        float stride = Gait switch { Gait.Shamble => 0.55f, Gait.Lumber => 0.8f, _ => 0.9f };
        k.FootR.X *= stride;
        k.FootL.X *= stride;
        if (Gait != Gait.March)
        {
            k.FootR.Z *= 0.6f;
            k.FootL.Z *= 0.6f;
            k.PelvisZ = Motion.Lerp(k.PelvisZ, BodyBuild.PelvisHeight - 0.015f, 0.5f);
            k.Twist *= 1.6f;
        }
    }

    // The undead reach out at what they walk to, arms swaying a little out of step.
    private static void Reaching(ref PoseKey k, Beat beat)
    {
        float sway = MathF.Sin(beat.Angle);
        k.HandR = new Vector3(0.27f, 0.13f, 0.54f + 0.03f * sway);
        k.HandL = new Vector3(0.26f, -0.13f, 0.55f - 0.03f * sway);
        k.Weapon = new Vector3(1f, 0f, 0.1f);
        k.Lean += 0.1f;
        k.HeadPitch = 0.12f;
    }

    // Long-armed brutes: the elbow and the hand move out along the arm.
    private void Reach(HeroPose p)
    {
        if (MathF.Abs(Arms - 1f) < 0.01f) return;
        var oldElbowR = p.ElbowR;
        p.ElbowR = p.ShoulderR + (p.ElbowR - p.ShoulderR) * Arms;
        p.HandR = p.ElbowR + (p.HandR - oldElbowR) * Arms;
        var oldElbowL = p.ElbowL;
        p.ElbowL = p.ShoulderL + (p.ElbowL - p.ShoulderL) * Arms;
        p.HandL = p.ElbowL + (p.HandL - oldElbowL) * Arms;
    }
}
