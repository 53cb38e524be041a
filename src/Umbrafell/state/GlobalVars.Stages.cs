namespace Umbrafell;

/// <summary>
/// Stage numbering. Stages n ≥ 0 are the campaign: groups of five per world (n mod 5 = 0 the land stage,
/// which is also the world's town; 1 to 3 dungeons; 4 the boss), <see cref="NbStage"/> worlds per cycle,
/// and the cycle repeats. A stage n &lt; 0 is the quest stage of quest kind −n.
/// </summary>
public static partial class GlobalVars
{
    /// <summary>Stages in one world's group: the land stage, three dungeons and the boss stage.</summary>
    public const int StagesPerWorld = 5;

    /// <summary>First level type of the dungeon and boss stages (10 + world).</summary>
    public const int DungeonLevelType = 10;

    /// <summary>Quest stage n has level type <c>QuestLevelTypeBase − n</c>: stage −1 is type 20.</summary>
    public const int QuestLevelTypeBase = 19;

    // Enemy resource folders of worlds 0 … 4.
    private static readonly string[] WorldEnemyFolders = { "Village", "Pyramide", "Dungeon", "Grotte", "Enfer" };

    /// <summary>Stages in one cycle of all the worlds (25).</summary>
    public static int StagesPerCycle => NbStage * StagesPerWorld;

    public static bool IsQuestStage(int stage) => stage < 0;

    /// <summary>The land stage of its world, also the world's town.</summary>
    public static bool IsLandStage(int stage) => stage >= 0 && stage % StagesPerWorld == 0;

    public static bool IsBossStage(int stage) => stage >= 0 && stage % StagesPerWorld == StagesPerWorld - 1;

    /// <summary>Dungeon stages include the boss stage: every campaign stage but the land stage.</summary>
    public static bool IsDungeonStage(int stage) => stage >= 0 && stage % StagesPerWorld != 0;

    /// <summary>World 0 … 4 (village, desert, meadow, tundra, hell) of a campaign stage; −1 for a quest stage.</summary>
    public static int GetWorld(int stage) => stage < 0 ? -1 : stage / StagesPerWorld % NbStage;

    /// <summary>How many full cycles of the worlds lie before the stage (0 on stages 0 … 24 and on quest stages).</summary>
    public static int GetCycle(int stage) => stage < 0 ? 0 : stage / StagesPerCycle;

    /// <summary>The land stage (town) of the world group a campaign stage belongs to: 0 for 0 … 4, 5 for 5 … 9.</summary>
    public static int GetLandStage(int stage) => stage < 0 ? 0 : stage - stage % StagesPerWorld;

    /// <summary>The quest kind (1 …) of a quest stage; 0 for a campaign stage.</summary>
    public static int GetQuestKind(int stage) => stage < 0 ? -stage : 0;

    /// <summary>The stage number of a quest kind's stage: kind k is stage −k.</summary>
    public static int GetQuestStage(int questKind) => -questKind;

    /// <summary>
    /// The level type that picks a stage's grid, sprite sheets and enemies:
    /// 0 … 4 land stage of world w (= w), 10 … 14 dungeon or boss stage (= 10 + w), 20 … 24 quest stage n (= 19 − n).
    /// </summary>
    public static int GetLevelType(int stage)
    {
        if (stage < 0) return QuestLevelTypeBase - stage;
        int world = GetWorld(stage);
        return IsLandStage(stage) ? world : DungeonLevelType + world;
    }

    /// <summary>The enemy resource folder of a world ("Village" … "Enfer"); "" outside 0 … 4.</summary>
    public static string GetEnemyFolder(int world) =>
        (uint)world < (uint)WorldEnemyFolders.Length ? WorldEnemyFolders[world] : "";

    /// <summary>The world (0 … 4) whose enemy resource folder is <paramref name="folder"/>; −1 for any other folder.</summary>
    public static int GetEnemyWorld(string folder) => Array.IndexOf(WorldEnemyFolders, folder);

    /// <summary>Recomputes <see cref="IsBoss"/>, <see cref="IsLand"/> and <see cref="IsQuest"/> for the stage being entered.</summary>
    public static void SetStageFlags(int stage)
    {
        IsBoss = IsBossStage(stage);
        IsLand = IsLandStage(stage);
        IsQuest = IsQuestStage(stage);
    }
}
