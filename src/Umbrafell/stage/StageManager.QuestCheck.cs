namespace Umbrafell;

public partial class StageManager
{
    /// <summary>Quests whose stage is cleared by killing its bosses; the others need every enemy dead.</summary>
    private static readonly int[] BossQuests = { 1, 4, 7, 8 };

    /// <summary>Every frame on the quest's own stage: once its bosses (or all its enemies) are dead the quest is done.</summary>
    public void CheckQuest()
    {
        var quest = GlobalVars.Quest;
        if (quest == null || quest.QuestType == 0 || Type != GlobalVars.QuestLevelTypeBase + quest.QuestType) return;
        bool bossesOnly = Array.IndexOf(BossQuests, quest.QuestNum) >= 0;
        foreach (var e in EnemyList)
        {
            if (e == null || e.GameObject.IsDestroyed || e.Dead) continue;
            if (!bossesOnly || e.IsBoss()) return;
        }
        // Once done it stays done; the log says so once rather than every frame.
        if (quest.Finished && quest.QuestState == 2) return;
        quest.FinishQuest();
        GlobalVars.Services.Log.Write("Quest Finished");
    }
}
