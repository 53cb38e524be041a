using System.Numerics;

namespace Umbrafell;

// The quest state the stage reads while it is built: which quest is running, where its entrance stands, its boss.
public partial class Quest
{
    /// <summary>MaxStage needed before quest number k is offered.</summary>
    public int[] QuestLvl = { 0, 2, 5, 7, 10, 12, 15, 17, 20, 22 };
    /// <summary>The quest's stage has been cleared.</summary>
    public bool Finished;
    /// <summary>−1 none, 0 offered, 1 accepted, 2 cleared (reward waiting).</summary>
    public int QuestState = -1;
    /// <summary>Current quest 0–9; 10 when all are done.</summary>
    public int QuestNum;
    /// <summary>Quest kind 1–5, 0 for none.</summary>
    public int QuestType;
    /// <summary>Campaign stage that holds the quest entrance.</summary>
    public int QuestStage;
    /// <summary>Enemy template of the quest stage's boss, "" for none.</summary>
    public string QuestBoss = "";
    /// <summary>Cell of the quest entrance on <see cref="QuestStage"/>.</summary>
    public Vector2 QuestPos;

    public int GetLastQuestNum() => QuestLvl.Length - 1;
}
