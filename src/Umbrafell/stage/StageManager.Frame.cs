namespace Umbrafell;

// The stage's own step, every frame: the pause countdown, the achievement banner, the drawing order by depth, the quest
// giver's marker and the quest check. The window's close button saves first, whatever else the frame holds.
public partial class StageManager
{
    /// <summary>A modal panel or a pending change of stage holds the game here; nothing of the stage runs.</summary>
    public const int HeldPause = 10;

    // The pause as this step left it: a value someone else has just set (a panel closing to 9) is counted down from the
    // next frame on, so the actors stay held for the whole nine frames after a panel closes.
    private int _pauseSeen;

    protected override void Update() => FrameStep();

    public void FrameStep()
    {
        if (Host.Input.CloseRequested) OnApplicationQuit();
        int pause = GlobalVars.Pause;
        if (pause > 0)
        {
            if (pause >= HeldPause)
            {
                _pauseSeen = pause;
                return;
            }
            if (pause == _pauseSeen) GlobalVars.Pause = --pause;
        }
        _pauseSeen = pause;
        if (AchievTimer > 0) AdvanceAchievement();
        UpdateDepth();
        if (QuestBall != null && !QuestBall.IsDestroyed)
        {
            bool offered = GlobalVars.Quest is { QuestState: >= 0 };
            if (QuestBall.ActiveSelf != offered) QuestBall.SetActive(offered);
        }
        CheckQuest();
    }

    /// <summary>
    /// The window is closing: the game is saved, since the program ends after this frame; the pause menu opens as
    /// it would when a phone sends the game to the background.
    /// </summary>
    public void OnApplicationQuit()
    {
        var menu = Screens.Pause;
        if (menu != null && !menu.IsOpen()) menu.Open();
        GlobalVars.Services.Log.Write("Quit: the game is saved");
        GlobalVars.SaveGame();
    }
}
