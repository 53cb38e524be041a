namespace Umbrafell;

// The quest chain's record in the whole-game save, the continued slot and the new game.
public static partial class GlobalVars
{
    static partial void SaveQuest() => Quest?.Save();

    static partial void LoadQuest(ref bool done)
    {
        if (Quest == null) return;
        Quest.Load();
        done = true;
    }

    static partial void InitQuest(ref bool done)
    {
        if (Quest == null) return;
        Quest.Init();
        done = true;
    }
}
