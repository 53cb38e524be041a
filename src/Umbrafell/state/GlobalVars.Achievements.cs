namespace Umbrafell;

// The eight achievement flags by number, for whoever reads or earns one (the stage, the achievements screen, the
// developer's menu variable): one mapping from a number to its field.
public static partial class GlobalVars
{
    public const int AchievementCount = 8;

    /// <summary>Whether achievement <paramref name="flag"/> (1 … 8) is earned; false for any other number.</summary>
    public static bool IsAchieved(int flag)
    {
        if ((uint)(flag - 1) >= AchievementCount) return false;
        return AchievementFlag(flag);
    }

    /// <summary>Marks achievement <paramref name="flag"/> (1 … 8) as earned; false (and nothing changes) for any other number.</summary>
    public static bool SetAchieved(int flag)
    {
        if ((uint)(flag - 1) >= AchievementCount) return false;
        AchievementFlag(flag) = true;
        return true;
    }

    private static ref bool AchievementFlag(int flag)
    {
        switch (flag)
        {
            case 1: return ref Achiev1;
            case 2: return ref Achiev2;
            case 3: return ref Achiev3;
            case 4: return ref Achiev4;
            case 5: return ref Achiev5;
            case 6: return ref Achiev6;
            case 7: return ref Achiev7;
            default: return ref Achiev8;
        }
    }
}
