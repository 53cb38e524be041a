using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Stage.Grids;

namespace Umbrafell;

// The quest on the stage: its entrance on the land stage that holds it, the check that its stage is cleared, and the
// way the HUD's arrow points.
public partial class StageManager
{
    /// <summary>The entrance of each quest kind, 1 to 5.</summary>
    public static readonly string[] QuestEntrances = { "Decors/Tower", "Decors/Nest", "Decors/Swamp", "Decors/Ruins", "Decors/SpiderLair" };
    /// <summary>On the village's land the ruins quest opens the village church instead, two cells behind the quest cell.</summary>
    public const string ChurchEntrance = "Decors/ChurchOpen";

    /// <summary>The entrance template of a quest kind on a level type; "" for no kind.</summary>
    public static string QuestEntranceOf(int kind, int levelType)
    {
        if (kind == Quest.Ruins && levelType == 0) return ChurchEntrance;
        return kind >= 1 && kind <= QuestEntrances.Length ? QuestEntrances[kind - 1] : "";
    }

    /// <summary>Whether a quest kind's entrance closes the cells round its quest cell (the tower and the ruins do).</summary>
    public static bool QuestEntranceBlocks(int kind, int levelType) =>
        kind == Quest.Tower || (kind == Quest.Ruins && levelType != 0);

    /// <summary>
    /// Puts the quest entrance on this stage when an accepted (or cleared) quest lies here: never on a quest stage.
    /// The tower and the ruins close the cells they stand on.
    /// </summary>
    public void CreateQuest()
    {
        var quest = GlobalVars.Quest;
        if (GlobalVars.IsQuest || quest == null) return;
        if (quest.QuestState <= 0 || quest.QuestStage != GlobalVars.CurrentStage) return;
        string path = QuestEntranceOf(quest.QuestType, Type);
        if (path.Length == 0) return;
        if (QuestEntry != null && !QuestEntry.IsDestroyed) QuestEntry.DestroyImmediate();
        var pos = quest.QuestPos;
        bool church = path == ChurchEntrance;
        QuestEntry = Decoration(path, church ? Iso(pos.X + 2, pos.Y) : Iso(pos.X, pos.Y));
        if (!QuestEntranceBlocks(quest.QuestType, Type)) return;
        foreach (var (di, dj) in WalkMap.QuestEntranceCells) SetMapValue((int)pos.X + di, (int)pos.Y + dj, 0);
    }

    /// <summary>
    /// On the quest's own stage, every frame: once its boss (quests 1, 4, 7 and 8) or every enemy is dead the quest is
    /// cleared and the reward waits at the soldier.
    /// </summary>
    public void CheckQuest()
    {
        var quest = GlobalVars.Quest;
        if (quest == null || quest.QuestType == 0 || Type != GlobalVars.QuestLevelTypeBase + quest.QuestType) return;
        if (!IsQuestStageCleared(quest.QuestNum)) return;
        // Cleared once: the state stays 2, and the panel's texts are not rebuilt every frame after.
        if (quest.QuestState == 2 && quest.Finished) return;
        quest.FinishQuest();
        GlobalVars.Services.Log.Write("Quest Finished");
    }

    /// <summary>Whether the quest stage of quest <paramref name="questNum"/> is cleared: its boss, or all, dead.</summary>
    public bool IsQuestStageCleared(int questNum)
    {
        bool bossOnly = questNum is 1 or 4 or 7 or 8;
        foreach (var enemy in EnemyList)
        {
            if (enemy == null || enemy.GameObject.IsDestroyed || enemy.IsDead()) continue;
            if (!bossOnly || enemy.IsBoss()) return false;
        }
        return true;
    }

    /// <summary>The living enemies of the stage, which the HUD shows while a quest stage is under way.</summary>
    public int CountLivingEnemies()
    {
        int n = 0;
        foreach (var enemy in EnemyList) if (enemy != null && !enemy.GameObject.IsDestroyed && !enemy.IsDead()) n++;
        return n;
    }

    /// <summary>Removes the quest entrance and a town portal still standing.</summary>
    public void DeleteQuest()
    {
        if (QuestEntry != null)
        {
            if (!QuestEntry.IsDestroyed) QuestEntry.DestroyImmediate();
            QuestEntry = null;
        }
        if (Portal != null && !Portal.IsDestroyed)
        {
            Portal.DestroyImmediate();
            Portal = null;
            GlobalVars.Services.Log.Write("DeleteQuest: delete portal");
        }
    }

    /// <summary>
    /// Where the HUD's arrow points while a quest is under way: the exit when the quest lies further on, the entrance
    /// when it lies behind, the quest entrance on its own stage; (0, 0, 0) otherwise.
    /// </summary>
    public Vector3 GetQuestDir()
    {
        var quest = GlobalVars.Quest;
        if (quest == null || quest.QuestState != 1 || !Exists(EndStage)) return Vector3.Zero;
        int here = GlobalVars.CurrentStage, there = quest.QuestStage;
        var target = here < there ? EndStage : here > there ? Stair : QuestEntry;
        return Exists(target) ? target!.Position : Vector3.Zero;
    }

    private static bool Exists(GameObject? o) => o != null && !o.IsDestroyed;
}
