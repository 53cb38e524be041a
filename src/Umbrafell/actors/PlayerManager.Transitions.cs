using System.Collections;
using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

// The hero's changes of stage: the screen darkens, the game waits the fade's time with everything held, then the stage
// makes the change, leaving the old board in one frame and building the new one in the next so neither frame carries
// both. One change at a time: asking for another while one runs does nothing.
public partial class PlayerManager
{
    private Coroutine? _change;

    /// <summary>Whether a change of stage has begun and not yet finished.</summary>
    public bool IsChangingStage => _change is { IsDone: false };

    /// <summary>After a death: on a boss stage the hero goes back to the stage before it, just beyond its exit.</summary>
    public void RestartStage() => Begin(nameof(RestartStage), RestartAfterDeath());

    /// <summary>Through the exit to the next stage.</summary>
    public void NextStage() => Begin(nameof(NextStage), Next());

    /// <summary>To the stage chosen at the level-choice portal.</summary>
    public void ChangeStage(int StageNum) => Begin(nameof(ChangeStage), Change(StageNum));

    /// <summary>Back through the entrance.</summary>
    public void PreviousStage() => Begin(nameof(PreviousStage), Previous());

    /// <summary>Into the running quest's stage.</summary>
    public void StartQuest() => Begin(nameof(StartQuest), Quest());

    /// <summary>Through a town portal to the town.</summary>
    public void EnterTown() => Begin(nameof(EnterTown), Town());

    /// <summary>Through the town's portal back to where it was opened.</summary>
    public void LeaveTown() => Begin(nameof(LeaveTown), Leave());

    partial void StartLeaveTown(ref bool started)
    {
        LeaveTown();
        started = true;
    }

    partial void StartQuestStage(ref bool started)
    {
        StartQuest();
        started = true;
    }

    partial void StartPreviousStage(ref bool started)
    {
        PreviousStage();
        started = true;
    }

    private void Begin(string name, IEnumerator sequence)
    {
        if (IsChangingStage)
        {
            GlobalVars.Services.Log.Write(name + ": a change of stage is already under way.");
            return;
        }
        if (GlobalVars.Stage == null)
        {
            GlobalVars.Services.Log.Write(name + ": there is no stage to change.");
            return;
        }
        GlobalVars.Stage.PrefetchChange(name);
        _change = StartCoroutine(sequence);
    }

    // The screen darkens; the game stays held for the whole wait, whatever a panel answered meanwhile.
    private IEnumerator FadeOut(bool through = true)
    {
        StopWalking();
        if (through) GameSounds.Play(Cue.Portal);
        GlobalVars.Pause = StageManager.HeldPause;
        var fading = GlobalVars.Stage?.GetComponent<Fading>();
        float wait = fading != null ? fading.BeginFade(1) : 0.8f;
        // A sequence goes on the frame after this wait ends: it ends a frame early, so the change leaves the old stage
        // in the fade's last frame and builds the new one when the fade is over.
        double until = Host.Time.Time + wait - Host.Time.DeltaTime - 1e-5;
        while (Host.Time.Time < until)
        {
            yield return null;
            GlobalVars.Pause = StageManager.HeldPause;
        }
    }

    private void Arrive()
    {
        InPortal = true;
        OutPortal = false;
    }

    private IEnumerator RestartAfterDeath()
    {
        yield return FadeOut(through: false);
        var stage = GlobalVars.Stage!;
        if (GlobalVars.IsBoss) GlobalVars.CurrentStage--;
        var change = stage.StartStageSteps(GlobalVars.CurrentStage);
        while (change.MoveNext()) yield return change.Current;
        Restart();
        Arrive();
        stage.SetPlayerPos(stage.OpenCellNear(new Vector2(stage.EndPos.X, stage.EndPos.Y + 2)));
    }

    private IEnumerator Next()
    {
        yield return FadeOut();
        GlobalVars.SaveGame();
        Arrive();
        GlobalVars.MaxStage = Math.Max(GlobalVars.MaxStage, GlobalVars.CurrentStage + 1);
        var change = GlobalVars.Stage!.StartStageSteps(GlobalVars.CurrentStage + 1);
        while (change.MoveNext()) yield return change.Current;
    }

    private IEnumerator Change(int stageNum)
    {
        yield return FadeOut();
        GlobalVars.SaveGame();
        Arrive();
        var change = GlobalVars.Stage!.StartStageSteps(stageNum);
        while (change.MoveNext()) yield return change.Current;
    }

    private IEnumerator Previous()
    {
        yield return FadeOut();
        Arrive();
        var change = GlobalVars.Stage!.StartPreviousSteps();
        while (change.MoveNext()) yield return change.Current;
    }

    private IEnumerator Quest()
    {
        yield return FadeOut();
        var quest = GlobalVars.Quest;
        if (quest == null || quest.QuestType == 0)
        {
            GlobalVars.Services.Log.Write("StartQuest: no quest is under way.");
            GlobalVars.Pause = 0;
            GlobalVars.Stage?.GetComponent<Fading>()?.BeginFade(-1);
            yield break;
        }
        GlobalVars.SaveGame();
        Arrive();
        var change = GlobalVars.Stage!.StartStageSteps(-quest.QuestType);
        while (change.MoveNext()) yield return change.Current;
    }

    private IEnumerator Town()
    {
        yield return FadeOut();
        OutPortal = false;
        var change = GlobalVars.Stage!.EnterTownSteps();
        while (change.MoveNext()) yield return change.Current;
    }

    private IEnumerator Leave()
    {
        yield return FadeOut();
        OutPortal = false;
        GlobalVars.SaveGame();
        var change = GlobalVars.Stage!.LeaveTownSteps();
        while (change.MoveNext()) yield return change.Current;
    }
}
