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
/// drawings up-left. (Contract placeholder: the enemy drawings fill this class.)
/// </summary>
public static class EnemyArt
{
    public static string AnimationsPath(string kind) => "Animations/Enemies/" + kind;

    /// <summary>Registers every kind's sheet and animation set; nothing is drawn until first loaded.</summary>
    public static void Register(Resources resources, IReadOnlyList<EnemyArtKind> kinds) { }

    /// <summary>The body's size in world units (width, height), for the touch box.</summary>
    public static Vector2 BodySize(string kind) => new(0.5f, 0.6f);
}
