using System.Globalization;
using System.Numerics;

namespace Umbrafell;

// For looking at a quest in the window (developer runs only): UMBRAFELL_DEV_QUEST=k starts with quest k accepted and
// the hero a few steps from its entrance on the land that holds it.
public partial class Quest
{
    public const string DevQuestVariable = "UMBRAFELL_DEV_QUEST";

    private void StartDeveloperQuest()
    {
        if (!StageDevKeys.IsOn || GlobalVars.Load) return;
        if (!int.TryParse(Environment.GetEnvironmentVariable(DevQuestVariable), NumberStyles.Integer, CultureInfo.InvariantCulture, out int num)) return;
        if (num < 0 || num >= Sequence.Length) return;
        var stage = GlobalVars.Stage;
        if (stage == null) return;
        GlobalVars.MaxStage = Math.Max(GlobalVars.MaxStage, QuestLvl[num]);
        (QuestNum, QuestState, QuestPos) = (num, 1, Vector2.Zero);
        CreateQuest();
        stage.ClearForDeveloper();
        GlobalVars.CurrentStage = QuestStage;
        stage.InitStage();
        // The hero stands aside so the entrance is in the middle of the view, a little right and below.
        var at = StageManager.QuestEntranceOf(QuestType, stage.Type) == StageManager.ChurchEntrance ? QuestPos + new Vector2(2, 0) : QuestPos;
        var shift = new Vector2(0.6f, -0.8f);
        stage.SetPlayerPos(at - new Vector2((shift.X / 0.64f + shift.Y / 0.48f) / 2, (shift.X / 0.64f - shift.Y / 0.48f) / 2));
        GlobalVars.Services.Log.Write($"Developer: quest {num} accepted, its entrance at ({QuestPos.X}, {QuestPos.Y}) on stage {QuestStage}");
    }
}
