using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Tests.State;
using static Umbrafell.Tests.Stage.StageTrips;

namespace Umbrafell.Tests.Stage;

// A slot played as a chain of stages: exits, entrances, portals and deaths lead where they should, and a stage comes
// back exactly as it was left.
public class StageLifecycleTests : GlobalStateTest
{
    [Fact]
    public void StageThreeLeftByItsExitComesBackAsItWasLeftAfterADeathOnTheBossStage()
    {
        var w = new StageWorld(5).Start();
        var stage = w.Stage;
        var hero = GlobalVars.Sprite!;
        GlobalVars.MaxStage = 3;
        stage.StartStage(3);
        foreach (var e in stage.EnemyList.Take(3)) e.Dead = true;
        var chest = stage.ChestList.First(c => c.Size == ChestManager.BigSize);
        // Its guards fall first: a touch on the chest would pick the guard standing on it.
        foreach (var e in stage.EnemyList)
            if (System.Numerics.Vector3.Distance(e.GameObject.LocalPosition, chest.GameObject.LocalPosition) < 1.5f) e.Dead = true;
        OpenByTouch(w, chest);

        // The exit asks; yes leads on to the boss stage, whose record is not kept when the hero dies there.
        StepOnto(w, stage.EndPos.X, stage.EndPos.Y);
        Assert.Equal(StageManager.HeldPause, GlobalVars.Pause);
        // The stage as it is left: the question holds the game, so the monsters stand where the record keeps them.
        var left = Picture(stage);
        Assert.Contains(left, l => l.Contains("dead=True"));
        Assert.Contains(left, l => l.Contains("open=True"));
        hero.NextStage();
        Arrive(w, 4);
        Assert.Equal(4, GlobalVars.MaxStage);
        Assert.True(GlobalVars.IsBoss);
        Assert.False(stage.TownPortalAllowed());

        hero.Freeze(hero.Life + 1, 4);
        Assert.True(w.Host.RunUntil(() => GlobalVars.Pause == StageManager.HeldPause, 80), "no death notice");
        // The notice's close button on a boss stage.
        hero.RestartStage();
        Arrive(w, 3);

        Assert.Equal(left, Picture(stage));
        HeroStandsOn(stage, stage.EndPos.X, stage.EndPos.Y + 2);
        Assert.False(hero.Dead);
        Assert.False(File.Exists(GlobalVars.RecordPath(GlobalVars.StageKey(0, 4))));
        // An opened chest stays open: the touch passes it by, and reaching it again gives nothing.
        int floor = stage.DroppedList.Count;
        chest.Action();
        Assert.Equal(floor, stage.DroppedList.Count);
    }
}
