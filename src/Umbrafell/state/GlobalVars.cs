using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// The running game's shared state. One copy for the whole process; it survives scene changes.
/// Component references are reassigned each time the game scene is built and are not cleared when it is left.
/// </summary>
public static partial class GlobalVars
{
    /// <summary>The host's services (log, settings, data folder, random numbers). Set by the host at start-up and by tests.</summary>
    public static EngineServices Services { get; set; } = EngineServices.ForTests();

    public static string SavePath = "";
    public static int NbStage = 5;
    public static string Language = "en";

    public static int Pause = 0;
    public static int CurrentStage = 0;
    public static int MaxStage = 0;
    public static bool IsBoss = false;
    public static bool IsLand = false;
    public static bool IsQuest = false;
    public static string Classe = "Archer";
    public static bool Load = false;
    public static int Slot = 0;
    public static bool Effects = true;
    public static bool Music = true;
    public static bool Privacy = false;

    public static bool Achiev1 = false;
    public static bool Achiev2 = false;
    public static bool Achiev3 = false;
    public static bool Achiev4 = false;
    public static bool Achiev5 = false;
    public static bool Achiev6 = false;
    public static bool Achiev7 = false;
    public static bool Achiev8 = false;

    // This game's counters.
    public static int Killed = 0;
    public static int Boss = 0;
    public static int Dead = 0;
    public static int Objects = 0;
    public static int Chests = 0;
    public static int Experience = 0;

    // All games' totals.
    public static int TotalKilled = 0;
    public static int TotalBoss = 0;
    public static int TotalDead = 0;
    public static int TotalObjects = 0;
    public static int TotalChests = 0;
    public static int TotalGold = 0;
    public static int ExpMax = 0;
    public static int SpriteLvlMax = 0;
}

public static partial class GlobalVars
{
    /// <summary>
    /// Puts every field back to the value it holds when the process starts. <see cref="Services"/> is the host's and stays.
    /// </summary>
    public static void Reset()
    {
        SavePath = "";
        NbStage = 5;
        Language = "en";

        Sprite = null;
        Stage = null;
        Inventory = null;
        Shop = null;
        Quest = null;
        BoxMenu = null;
        PauseMenu = null;
        GameUI = null;

        Pause = 0;
        CurrentStage = 0;
        MaxStage = 0;
        IsBoss = false;
        IsLand = false;
        IsQuest = false;
        Classe = "Archer";
        Load = false;
        Slot = 0;
        Effects = true;
        Music = true;
        Privacy = false;

        Achiev1 = Achiev2 = Achiev3 = Achiev4 = false;
        Achiev5 = Achiev6 = Achiev7 = Achiev8 = false;

        ResetGameCounters();

        TotalKilled = 0;
        TotalBoss = 0;
        TotalDead = 0;
        TotalObjects = 0;
        TotalChests = 0;
        TotalGold = 0;
        ExpMax = 0;
        SpriteLvlMax = 0;
        _statsRead = false;
        ResetSaveFiles();
    }
}
