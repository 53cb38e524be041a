using System.Numerics;

namespace Umbrafell;

// Portals and the stage's special cells. Each fires once when the hero steps on it and again only after the hero has
// stood elsewhere: InPortal says the hero came in through (or already used) the cell it stands on.
public partial class PlayerManager
{
    /// <summary>The portal and cell rules; true when one of them took the frame (the hero stopped for a panel or a change).</summary>
    private bool CheckPortals()
    {
        var stage = GlobalVars.Stage;
        if (stage?.boardHolder == null) return false;

        if (StageManager.RectContains(stage.GetPortalBound(), Vector2.Zero))
        {
            StopForTransition();
            BeginLeaveTown();
            return true;
        }

        if (!StageManager.RectContains(stage.GetRedPortalBound(), Vector2.Zero)) OutPortal = true;
        else if (OutPortal)
        {
            StopForTransition();
            Screens.Hud?.ChooseLvlPannel();
            InPortal = true;
            OutPortal = false;
            return true;
        }

        var (i, j) = stage.GetHeroCell();
        var end = stage.GetEndPos();
        var quest = GlobalVars.Quest;
        var start = stage.GetStartPos();
        if (IsCell(end, i, j) && end != Vector3.Zero)
        {
            if (InPortal) return false;
            StopForTransition();
            var hud = Screens.Hud;
            if (hud != null) hud.NextLvlPannel();
            else GlobalVars.Services.Log.Write("Hero on the exit: no HUD to ask for the next stage.");
            EnterPortal();
            return true;
        }
        var questCell = QuestCell(quest);
        if (questCell != Vector2.Zero && IsCell(new Vector3(questCell, 0), i, j))
        {
            if (quest!.QuestState < 1 || InPortal) return false;
            StopForTransition();
            EnterPortal();
            BeginStartQuest();
            return true;
        }
        if (IsCell(start, i, j))
        {
            if (GlobalVars.IsLand || GlobalVars.IsBoss)
            {
                InPortal = false;
                return false;
            }
            if (InPortal) return false;
            StopForTransition();
            EnterPortal();
            BeginPreviousStage();
            return true;
        }
        InPortal = false;
        return false;
    }

    // The quest entrance's cell while the hero is on the stage that holds it, else (0, 0).
    private static Vector2 QuestCell(Quest? quest) =>
        quest != null && quest.QuestStage == GlobalVars.CurrentStage ? quest.QuestPos : Vector2.Zero;

    private static bool IsCell(Vector3 cell, int i, int j) => cell.X == i && cell.Y == j;

    // The hero stands still while a panel or a change of stage runs; the pause keeps every actor still meanwhile.
    private void StopForTransition()
    {
        Play("StopSE");
        StopWalking();
        GlobalVars.Pause = 10;
    }

    private void EnterPortal()
    {
        InPortal = true;
        OutPortal = false;
    }
}
