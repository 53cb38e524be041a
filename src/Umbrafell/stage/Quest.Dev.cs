using System.Globalization;
using System.Numerics;

namespace Umbrafell;

// For looking at a quest in the window (developer runs only): UMBRAFELL_DEV_QUEST=k starts with quest k accepted and
// the hero a few steps from its entrance on the land that holds it; UMBRAFELL_DEV_ACHIEVEMENT=id earns an achievement to
// show its banner; the stored language is used from the start.
public partial class Quest
{
    public const string DevQuestVariable = "UMBRAFELL_DEV_QUEST", DevAchievementVariable = "UMBRAFELL_DEV_ACHIEVEMENT";

    private void StartDeveloperQuest()
    {
        if (!StageDevKeys.IsOn) return;
        // A developer run started straight in the game scene skips the title screen, which reads the language.
        if (GlobalVars.LoadStoredLanguage()) UpdateTexts();
        // UMBRAFELL_DEV_ACHIEVEMENT=id earns that achievement at once, to look at its banner.
        if (Environment.GetEnvironmentVariable(DevAchievementVariable) is { Length: > 0 } id) GlobalVars.Stage?.UnlockAchievement(id);
        if (GlobalVars.Load) return;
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
        var view = at - new Vector2((shift.X / 0.64f + shift.Y / 0.48f) / 2, (shift.X / 0.64f - shift.Y / 0.48f) / 2);
        // On a cell the hero may stand on: that one, or the nearest in front of the entrance.
        var spot = new[] { view, QuestPos + new Vector2(-1, -1), QuestPos + new Vector2(-1, 0), QuestPos + new Vector2(-2, 0) }
            .First(p => stage.GetMapValue((int)MathF.Round(p.X), (int)MathF.Round(p.Y)) != 0 || p == QuestPos + new Vector2(-2, 0));
        stage.SetPlayerPos(spot);
        GlobalVars.Services.Log.Write($"Developer: quest {num} accepted, its entrance at ({QuestPos.X}, {QuestPos.Y}) on stage {QuestStage}");
    }
}
