using System.Collections;
using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

// Leaving one stage for another. Every change saves the whole game first (the hero's own sequences do it before they
// call here when the step below does not), tears the stage down and builds the next; the game runs again once it is live.
// Each change is two steps, one frame apart in the hero's sequences (each step its own frame of play, under a covered
// screen): leaving (save, tear down) and entering (build, place the hero); called directly, both run at once.
public partial class StageManager
{
    public const string PortalPath = "Effect/Portal";

    /// <summary>The boss stage's way out: a portal on cell (7, 8), which the hero takes like any exit.</summary>
    public static readonly Vector2 BossExit = new(7, 8);

    /// <summary>Enters stage <paramref name="Stage"/>.</summary>
    public void StartStage(int Stage) => Finish(StartStageSteps(Stage));

    /// <summary><see cref="StartStage"/> in its two steps.</summary>
    public IEnumerator StartStageSteps(int stage)
    {
        Leave("StartStage", save: false);
        yield return null;
        ClearBoardBeforeEntering();
        GlobalVars.CurrentStage = stage;
        Load();
        Live();
    }

    /// <summary>Back through the entrance: to the stage before, or from a quest stage to the stage holding its entrance.</summary>
    public void StartPrevious() => Finish(StartPreviousSteps());

    /// <summary><see cref="StartPrevious"/> in its two steps.</summary>
    public IEnumerator StartPreviousSteps()
    {
        Leave("StartPrevious", save: true);
        yield return null;
        ClearBoardBeforeEntering();
        bool fromQuest = GlobalVars.IsQuest;
        var quest = GlobalVars.Quest;
        GlobalVars.CurrentStage = fromQuest && quest != null ? quest.QuestStage : GlobalVars.CurrentStage - 1;
        Load();
        Live();
        if (fromQuest && quest != null && quest.QuestPos != Vector2.Zero) SetPlayerPos(OpenCellNear(new Vector2(quest.QuestPos.X - 1, quest.QuestPos.Y)));
        else if (GlobalVars.IsLand) SetPlayerPos(OpenCellNear(new Vector2(EndPos.X - 2, EndPos.Y)));
        else SetPlayerPos(OpenCellNear(new Vector2(EndPos.X, EndPos.Y + 2)));
    }

    /// <summary>To the town of the current world (from a quest stage: the stage of its entrance), beside a portal back.</summary>
    public void EnterTown() => Finish(EnterTownSteps());

    /// <summary><see cref="EnterTown"/> in its two steps.</summary>
    public IEnumerator EnterTownSteps()
    {
        CurrentStage = GlobalVars.CurrentStage;
        var b = boardHolder.Position;
        CurrentPos = new Vector2(b.X, b.Y);
        Leave("EnterTown", save: true);
        yield return null;
        ClearBoardBeforeEntering();
        var quest = GlobalVars.Quest;
        GlobalVars.CurrentStage = GlobalVars.IsQuest && quest != null ? quest.QuestStage : TownOf(CurrentStage);
        Load();
        Live();
        if (Portal != null && !Portal.IsDestroyed)
        {
            Portal.DestroyImmediate();
            GlobalVars.Services.Log.Write("EnterTown: delete portal");
        }
        Portal = Scene.Instantiate(PortalPath, Vector3.Zero, boardHolder);
        Portal.LocalPosition = Iso(StartPos.X - 0.5f, StartPos.Y + 3.5f);
        GlobalVars.Services.Log.Write("EnterTown: create portal");
    }

    // The land stage of the world group a stage belongs to, where a town portal leads.
    private static int TownOf(int stage) => GlobalVars.StagesPerWorld * (stage / GlobalVars.StagesPerWorld);

    /// <summary>Through the town's portal back to the stage and the place it was opened from.</summary>
    public void LeaveTown() => Finish(LeaveTownSteps());

    /// <summary><see cref="LeaveTown"/> in its two steps.</summary>
    public IEnumerator LeaveTownSteps()
    {
        Leave("LeaveTown", save: true);
        yield return null;
        ClearBoardBeforeEntering();
        GlobalVars.CurrentStage = CurrentStage;
        Load();
        boardHolder.Position = new Vector3(CurrentPos, 0);
        Live();
    }

    /// <summary>
    /// After a death away from a boss stage: the hero gets up on the entrance and the living enemies start over.
    /// Nothing is reloaded: the dead stay dead and opened chests stay open.
    /// </summary>
    public void RestartStage()
    {
        SetPlayerPos(StartPos);
        foreach (var e in EnemyList)
            if (e != null && !e.GameObject.IsDestroyed && !e.Dead) e.Restart();
        GlobalVars.Sprite?.Restart();
    }

    /// <summary>The town button works everywhere but on a boss stage, and in the first town only while no portal stands there.</summary>
    public bool TownPortalAllowed()
    {
        if (GlobalVars.IsBoss) return false;
        if (GlobalVars.CurrentStage != 0) return true;
        return Portal == null || Portal.IsDestroyed;
    }

    /// <summary>The boss is dead: the portal out of its stage opens on cell (7, 8).</summary>
    public void AddEndStage()
    {
        EndPos = BossExit;
        EndStage = Scene.Instantiate(PortalPath, Vector3.Zero, boardHolder);
        EndStage.LocalPosition = Iso(BossExit.X, BossExit.Y);
        GlobalVars.Services.Log.Write("AddEndStage: create portal");
    }

    /// <summary>Where the exit decoration stands in the world; zero without one.</summary>
    public Vector3 GetEndStagePos() => EndStage != null && !EndStage.IsDestroyed ? EndStage.Position : Vector3.Zero;

    // The first step of a change: the screen stays dark until the next board's pictures are on the GPU (so they go up
    // over the frames after its build, not on top of it), the game is saved when the change asks for it, the board goes.
    private void Leave(string change, bool save)
    {
        GlobalVars.Services.Log.Write(change);
        GetComponent<Fading>()?.CutToDark();
        if (save) GlobalVars.SaveGame();
        DeleteStage();
    }

    // The second step starts from a clear board: whatever was built on it in between (a developer's stage) goes too.
    private void ClearBoardBeforeEntering() => DeleteStage();

    private static void Finish(IEnumerator steps)
    {
        while (steps.MoveNext()) { }
    }

    // The new stage is live: the game runs again and the allies gather on the hero, who has just arrived where it stands
    // (an entrance, an exit, where a town portal was opened) and is not sent on by that cell until it has left it.
    private void Live()
    {
        GlobalVars.Pause = 0;
        if (GlobalVars.Sprite is { } hero)
        {
            hero.InPortal = true;
            hero.OutPortal = false;
            hero.InitMinionPos();
        }
        GameSounds.Play(Cue.StageEnter);
    }
}
