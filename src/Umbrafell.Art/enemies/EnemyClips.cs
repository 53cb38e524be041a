using Umbrafell.Art.Heroes;
using Umbrafell.Engine;

namespace Umbrafell.Art.Enemies;

/// <summary>The movements a monster makes; each drawn state shows one of them.</summary>
public enum EnemyMove { Stop, Walk, Attack, Hit, Dead, Fire }

/// <summary>How long a movement runs, whether it loops, and the frame where its blow lands (−1: none).</summary>
public sealed record EnemyTiming(EnemyMove Move, string Prefix, int Frames, float FrameRate, bool Loop, int BlowFrame, bool Faced);

/// <summary>The states of every monster's animation set and the timing of each movement.</summary>
public static class EnemyClips
{
    public const string Strike = "Strike", Shoot = "Shoot", AttackEnd = "AttackEnd", HitEnd = "HitEnd";

    public static readonly IReadOnlyList<EnemyTiming> Timings = new[]
    {
        new EnemyTiming(EnemyMove.Stop, "Stop", 4, 5f, true, -1, true),
        new EnemyTiming(EnemyMove.Walk, "Walking", 8, 12f, true, -1, true),
        // The blow lands about 60 % in; the breath roars a little longer.
        new EnemyTiming(EnemyMove.Attack, "Attack", 7, 12f, false, 4, true),
        new EnemyTiming(EnemyMove.Hit, "Hit", 4, 12f, false, -1, true),
        new EnemyTiming(EnemyMove.Dead, "Dead", 8, 10f, false, -1, false),
        new EnemyTiming(EnemyMove.Fire, "Fire", 10, 12f, false, 6, true),
    };

    public static EnemyTiming Of(EnemyMove move) => Timings[(int)move];

    public static readonly Facing[] Facings = { Facing.SE, Facing.NW };

    /// <summary>The movements a look is drawn with: every one but the breath, which only fire-breathers have.</summary>
    public static IEnumerable<EnemyTiming> Drawn(bool breathesFire) => Timings.Where(t => t.Move != EnemyMove.Fire || breathesFire);

    /// <summary>The runs of frames a look's sheet holds: each faced movement in both facings, the death once.</summary>
    public static IEnumerable<(EnemyTiming Timing, Facing Facing)> Runs(bool breathesFire) =>
        Drawn(breathesFire).SelectMany(t => (t.Faced ? Facings : new[] { Facing.SE }).Select(f => (t, f)));

    public static string FramesName(EnemyMove move, Facing facing) => $"{move}{facing}";

    public static string StateName(EnemyTiming t, Facing facing) => t.Faced ? t.Prefix + facing : t.Prefix;

    /// <summary>The states of a set, with the events the fight listens for at the frames where the motion lands.</summary>
    public static IEnumerable<ClipSpec> Clips(bool breathesFire, EnemyAttack attack)
    {
        foreach (var (t, facing) in Runs(breathesFire))
            yield return new ClipSpec(StateName(t, facing), FramesName(t.Move, facing), t.FrameRate, t.Loop, Events(t, attack));
    }

    public static AnimationEvent[] Events(EnemyTiming t, EnemyAttack attack) => t.Move switch
    {
        EnemyMove.Attack or EnemyMove.Fire => new[]
        {
            new AnimationEvent(t.BlowFrame, attack == EnemyAttack.Shot ? Shoot : Strike), new AnimationEvent(t.Frames - 1, AttackEnd),
        },
        EnemyMove.Hit => new[] { new AnimationEvent(t.Frames - 1, HitEnd) },
        _ => Array.Empty<AnimationEvent>(),
    };
}
