using Umbrafell.Engine;

namespace Umbrafell.Art.Heroes;

/// <summary>How long a motion runs and what it tells the hero: the event frames sit where the motion lands.</summary>
public sealed record MotionTiming(HeroMove Motion, int Frames, float FrameRate, bool Loop, params AnimationEvent[] Events);

/// <summary>
/// One state the hero plays: its name is the prefix, the facing (SE or NW) unless it has none, the variant (the melee
/// strike number), then the layer's appearance number.
/// </summary>
public readonly record struct HeroState(string Prefix, string Variant, HeroMove Motion, bool Faced)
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

    public static readonly IReadOnlyDictionary<HeroMove, MotionTiming> Timing = new[]
    {
        new MotionTiming(HeroMove.Stop, 4, 4f, true),
        new MotionTiming(HeroMove.Running, 8, 12f, true),
        new MotionTiming(HeroMove.Attack0, AttackFrames, 12f, false, Melee),
        new MotionTiming(HeroMove.Attack1, AttackFrames, 12f, false, Melee),
        new MotionTiming(HeroMove.Attack2, AttackFrames, 12f, false, Melee),
        new MotionTiming(HeroMove.Attack3, AttackFrames, 12f, false, Melee),
        new MotionTiming(HeroMove.Shoot, AttackFrames, 12f, false, Bow),
        new MotionTiming(HeroMove.Cast, SpellFrames, 12f, false, Spell),
        new MotionTiming(HeroMove.Magic, SpellFrames, 12f, false, Spell),
        new MotionTiming(HeroMove.Jump, SpellFrames, 12f, false, Spell),
        new MotionTiming(HeroMove.Dead, 8, 10f, false),
    }.ToDictionary(t => t.Motion);

    /// <summary>
    /// Every state, in the order a set lists them (the first, standing facing SE, is what a freshly assigned set shows).
    /// "Attack" without a variant is what a hero without a weapon plays; the axe plays variant 0, swords 0 to 3, staves 0 and 1.
    /// </summary>
    public static readonly IReadOnlyList<HeroState> States = new[]
    {
        new HeroState("Stop", "", HeroMove.Stop, true),
        new HeroState("Running", "", HeroMove.Running, true),
        new HeroState("Attack", "", HeroMove.Attack0, true),
        new HeroState("Attack", "0", HeroMove.Attack0, true),
        new HeroState("Attack", "1", HeroMove.Attack1, true),
        new HeroState("Attack", "2", HeroMove.Attack2, true),
        new HeroState("Attack", "3", HeroMove.Attack3, true),
        new HeroState("Shoot", "", HeroMove.Shoot, true),
        new HeroState("Cast", "", HeroMove.Cast, true),
        new HeroState("Magic", "", HeroMove.Magic, true),
        new HeroState("Jump", "", HeroMove.Jump, true),
        new HeroState("Dead", "", HeroMove.Dead, false),
    };

    public static readonly Facing[] Facings = { Facing.SE, Facing.NW };
}
