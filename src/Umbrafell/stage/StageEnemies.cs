namespace Umbrafell;

/// <summary>
/// An enemy as its stage keeps it: the stored members of its record, written and read back member by member, and the
/// restart after the hero's death. The stage reaches its enemies' records only through here.
/// </summary>
internal static class StageEnemies
{
    public static EnemyDatas Save(EnemyManager e) => e.Save();

    /// <summary>A fresh instance of the stored template takes its record back; a living enemy comes back healed.</summary>
    public static void Load(EnemyManager e, EnemyDatas d) => e.Load(d);

    /// <summary>After the hero's death: a living enemy is healed; every enemy stops what it was doing.</summary>
    public static void Restart(EnemyManager e) => e.Restart();
}
