namespace Umbrafell;

/// <summary>
/// The statistics: each counter moves only at its event, through these calls.
/// This game's counters go to the slot's game record, the totals to the record shared by all slots.
/// </summary>
public static partial class GlobalVars
{
    public static void OnEnemyKilled()
    {
        Killed++;
        TotalKilled++;
    }

    /// <summary>A boss died on a boss stage. The total keeps the best game's count, not a sum.</summary>
    public static void OnBossKilled()
    {
        Boss++;
        TotalBoss = Math.Max(TotalBoss, Boss);
    }

    public static void OnHeroDied()
    {
        Dead++;
        TotalDead++;
    }

    public static void OnItemPickedUp()
    {
        Objects++;
        TotalObjects++;
    }

    public static void OnChestOpened()
    {
        Chests++;
        TotalChests++;
    }

    /// <summary>Every gain adds to the total; spending never subtracts. The total stops at int.MaxValue rather than wrap negative.</summary>
    public static void OnGoldGained(int amount)
    {
        if (amount < 0)
        {
            Services.Log.Write($"OnGoldGained: ignored a negative gain of {amount}.");
            return;
        }
        long total = (long)TotalGold + amount;
        TotalGold = total > int.MaxValue ? int.MaxValue : (int)total;
    }

    /// <summary>The hero's experience changed to <paramref name="total"/>.</summary>
    public static void OnExperienceChanged(int total)
    {
        Experience = total;
        ExpMax = Math.Max(ExpMax, total);
    }

    public static void OnLevelUp(int level) => SpriteLvlMax = Math.Max(SpriteLvlMax, level);

    /// <summary>A new game starts or a saved one is entered: this game's counters start from 0 before the slot's record is read.</summary>
    public static void ResetGameCounters()
    {
        Killed = 0;
        Boss = 0;
        Dead = 0;
        Objects = 0;
        Chests = 0;
        Experience = 0;
    }
}
