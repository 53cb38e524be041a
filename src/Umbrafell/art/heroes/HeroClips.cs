using Umbrafell.Engine;

namespace Umbrafell.Art.Heroes;

/// <summary>How long a motion runs and what it tells the hero: the event frames sit where the motion lands.</summary>
public sealed record MotionTiming(Motion Motion, int Frames, float FrameRate, bool Loop, params AnimationEvent[] Events);

/// <summary>
/// One state the hero plays: its name is the prefix, the facing (SE or NW) unless it has none, the variant (the melee
/// strike number), then the layer's appearance number.
/// </summary>
public readonly record struct HeroState(string Prefix, string Variant, Motion Motion, bool Faced)
{
    public string Name(Facing facing, int appearance) =>
        Prefix + (Faced ? facing == Facing.SE ? "SE" : "NW" : "") + Variant + appearance;
}

/// <summary>The states of every hero layer set and the timing of each motion.</summary>
public static class HeroClips
{
    public const string Strike = "Strike", Shoot = "Shoot", Cast = "Cast", AttackEnd = "AttackEnd", MagicEnd = "MagicEnd";

    /// <summary>The strike lands and the arrow leaves about 60 % in; the spell peaks at frame 5 of 8.</summary>
    public const int BlowFrame = 4, AttackFrames = 7, SpellFrame = 5, SpellFrames = 8;

    private static readonly AnimationEvent[] Melee = { new(BlowFrame, Strike), new(AttackFrames - 1, AttackEnd) };
    private static readonly AnimationEvent[] Bow = { new(BlowFrame, Shoot), new(AttackFrames - 1, AttackEnd) };
    private static readonly AnimationEvent[] Spell = { new(SpellFrame, Cast), new(SpellFrames - 1, MagicEnd) };

    public static readonly IReadOnlyDictionary<Motion, MotionTiming> Timing = new[]
    {
        new MotionTiming(Motion.Stop, 4, 4f, true),
        new MotionTiming(Motion.Running, 8, 12f, true),
        new MotionTiming(Motion.Attack0, AttackFrames, 12f, false, Melee),
        new MotionTiming(Motion.Attack1, AttackFrames, 12f, false, Melee),
        new MotionTiming(Motion.Attack2, AttackFrames, 12f, false, Melee),
        new MotionTiming(Motion.Attack3, AttackFrames, 12f, false, Melee),
        new MotionTiming(Motion.Shoot, AttackFrames, 12f, false, Bow),
        new MotionTiming(Motion.Cast, SpellFrames, 12f, false, Spell),
        new MotionTiming(Motion.Magic, SpellFrames, 12f, false, Spell),
        new MotionTiming(Motion.Jump, SpellFrames, 12f, false, Spell),
        new MotionTiming(Motion.Dead, 8, 10f, false),
    }.ToDictionary(t => t.Motion);

    /// <summary>
    /// Every state, in the order a set lists them (the first, standing facing SE, is what a freshly assigned set shows).
    /// "Attack" without a variant is what a hero without a weapon plays; the axe plays variant 0, swords 0 to 3, staves 0 and 1.
    /// </summary>
    public static readonly IReadOnlyList<HeroState> States = new[]
    {
        new HeroState("Stop", "", Motion.Stop, true),
        new HeroState("Running", "", Motion.Running, true),
        new HeroState("Attack", "", Motion.Attack0, true),
        new HeroState("Attack", "0", Motion.Attack0, true),
        new HeroState("Attack", "1", Motion.Attack1, true),
        new HeroState("Attack", "2", Motion.Attack2, true),
        new HeroState("Attack", "3", Motion.Attack3, true),
        new HeroState("Shoot", "", Motion.Shoot, true),
        new HeroState("Cast", "", Motion.Cast, true),
        new HeroState("Magic", "", Motion.Magic, true),
        new HeroState("Jump", "", Motion.Jump, true),
        new HeroState("Dead", "", Motion.Dead, false),
    };

    public static readonly Facing[] Facings = { Facing.SE, Facing.NW };
}
