using System.Numerics;

namespace Umbrafell;

// The quest record of the slot: the state and the entrance; everything else is rebuilt from the quest's number.
public partial class Quest
{
    public static string SaveKey => GlobalVars.SlotKey(GlobalVars.Slot, GlobalVars.QuestSubject);

    public QuestDatas CreateQuestDatas() => new()
    {
        Finished = Finished,
        QuestState = QuestState,
        QuestNum = QuestNum,
        QuestBoss = QuestBoss,
        QuestPosX = (int)QuestPos.X,
        QuestPosY = (int)QuestPos.Y,
    };

    public void Save() => GlobalVars.SerializeObject(CreateQuestDatas(), SaveKey);

    /// <summary>Reads the slot's quest back and prepares it again; with no record the quest stays as it is.</summary>
    public void Load()
    {
        if (GlobalVars.DeserializeObject(SaveKey) is not QuestDatas d) return;
        Finished = d.Finished;
        // A state or number from outside the chain reads as the nearest one the chain knows.
        QuestState = Math.Clamp(d.QuestState, -1, 2);
        QuestNum = Math.Clamp(d.QuestNum, 0, QuestLvl.Length);
        if (QuestState != d.QuestState || QuestNum != d.QuestNum)
            GlobalVars.Services.Log.Write($"Quest.Load: state {d.QuestState} and number {d.QuestNum} read as {QuestState} and {QuestNum}.");
        QuestBoss = d.QuestBoss ?? "";
        QuestPos = new Vector2(d.QuestPosX, d.QuestPosY);
        CreateQuest();
    }
}
