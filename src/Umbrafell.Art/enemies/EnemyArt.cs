using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell.Art.Enemies;

/// <summary>How a kind attacks, which decides the event its attack animations call at the blow frame.</summary>
public enum EnemyAttack { Melee, Shot }

/// <summary>What the art needs to know of an enemy kind; handed in by the game's content registration.</summary>
/// <param name="Kind">The template's name, e.g. "LavaTroll".</param>
/// <param name="Folder">The folder under "Enemies/", e.g. "Enfer".</param>
public readonly record struct EnemyArtKind(string Kind, string Folder, EnemyAttack Attack, bool IsBoss);

/// <summary>
/// Every enemy's drawings and animation sets. An enemy's set lives at <see cref="AnimationsPath"/> and holds the states
/// "StopSE", "StopNW", "WalkingSE", "WalkingNW", "AttackSE", "AttackNW", "HitSE", "HitNW", "Dead" (and "FireSE",
/// "FireNW" for the dragon); the attack and fire states call "Strike" (melee) or "Shoot" (shot) at the blow frame and
/// "AttackEnd" on their last frame, the hit states "HitEnd" on their last frame. SE drawings face down-right, NW
/// drawings up-left. Each kind has its own sheet, drawn when its set is first loaded.
/// </summary>
public static class EnemyArt
{
    public static string AnimationsPath(string kind) => "Animations/Enemies/" + kind;

    public static string SheetPath(string kind) => "EnemySheets/" + kind;

    /// <summary>Registers every kind's sheet and animation set; nothing is drawn until first loaded.</summary>
    public static void Register(Resources resources, IReadOnlyList<EnemyArtKind> kinds)
    {
        foreach (var kind in kinds)
        {
            var look = EnemyLooks.Find(kind.Kind);
            if (look == null)
            {
                ArtRegistry.Report($"No drawing for the enemy kind \"{kind.Kind}\"; it is drawn as a plain brute.");
                look = EnemyLooks.Fallback(kind.Kind);
            }
            var l = look;
            string sheet = SheetPath(kind.Kind);
            ArtRegistry.Sheet(resources, sheet, b => EnemyFrames.Draw(b, l));
            ArtRegistry.Animations(resources, AnimationsPath(kind.Kind), sheet, EnemyClips.Clips(l.BreathesFire, kind.Attack).ToArray());
        }
    }

    /// <summary>The body's size in world units (width, height), for the touch box.</summary>
    public static Vector2 BodySize(string kind) => EnemyLooks.Find(kind)?.Body ?? new Vector2(0.5f, 0.6f);

    /// <summary>Whether the kind has drawings of its own (an unknown kind is drawn as a plain brute).</summary>
    public static bool IsDrawn(string kind) => EnemyLooks.Find(kind) != null;

    /// <summary>Whether the kind's set has the fire-breath states "FireSE" and "FireNW".</summary>
    public static bool BreathesFire(string kind) => EnemyLooks.Find(kind)?.BreathesFire ?? false;

    /// <summary>
    /// Every kind this art draws, as the tools show them (contact sheets, benchmarks): the attack event follows what the
    /// drawing does at its blow (a bow drawn, a ball thrown or spat: a shot).
    /// </summary>
    public static IReadOnlyList<EnemyArtKind> DrawnKinds => EnemyLooks.All
        .Select(l => new EnemyArtKind(l.Kind, EnemyLooks.FolderOf(l.Kind), EnemyLooks.Shoots(l.Kind) ? EnemyAttack.Shot : EnemyAttack.Melee, EnemyLooks.IsBoss(l.Kind)))
        .ToList();
}
