using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

// The quest state and the soldier's panel: which quest is running, where its entrance stands, its boss, its reward.
public partial class Quest
{
    /// <summary>The panel is shown.</summary>
    public bool Opened;
    /// <summary>Size factor of the panel's buttons' touch areas.</summary>
    public float Scale = 1;
    public GameObject? CloseBtn, AcceptBtn, DeclineBtn, QuitBtn;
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
    /// <summary>Experience shown as part of the reward.</summary>
    public int Exp = 100;
    /// <summary>The reward object, shown inside the panel.</summary>
    public Dropped? Reward;
    public GameObject? TitreTxt, MainTxt, SpecialTxt, ExperienceTxt, QuestTxt;
}
