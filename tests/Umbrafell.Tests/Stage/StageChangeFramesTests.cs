using Umbrafell.Engine;
using Umbrafell.Tests.State;
using static Umbrafell.Tests.Stage.StageTrips;

namespace Umbrafell.Tests.Stage;

// A change of stage the hero makes is spread over frames so that no frame carries it all: the old board is saved and
// torn down in one, the new one is built in the next, and the screen stays covered until its pictures are ready.
public class StageChangeFramesTests : GlobalStateTest
{
    [Fact]
    public void TheEntranceLeavesTheOldBoardInOneFrameAndBuildsTheStageBeforeInTheNextUnderACoveredScreen()
    {
        var w = new StageWorld(4).Start();
        GlobalVars.MaxStage = 2;
        w.Stage.StartStage(2);
        var camera = w.Host.CurrentScene.Camera;
        Assert.True(camera.CoverUntilReady); // a change called at once covers the screen too
        camera.CoverUntilReady = false; // as a host that has drawn the stage leaves it
        int enemies = w.Stage.EnemyList.Count;
        Assert.True(enemies > 0);

        StepOnto(w, w.Stage.StartPos.X, w.Stage.StartPos.Y);
        Assert.True(w.Host.RunUntil(() => camera.CoverUntilReady, 60), "the change never covered the screen");
        // The frame of leaving: the stage saved and gone, the next not yet built, the game held.
        Assert.Equal(2, GlobalVars.CurrentStage);
        Assert.True(File.Exists(GlobalVars.RecordPath(GlobalVars.StageKey(0, 2))));
        Assert.Empty(w.Stage.EnemyList);
        Assert.True(GlobalVars.Sprite!.IsChangingStage);
        Assert.Equal(StageManager.HeldPause, GlobalVars.Pause);

        // The next frame builds the stage before and the game runs on.
        w.Host.Step();
        Assert.Equal(1, GlobalVars.CurrentStage);
        Assert.NotEmpty(w.Stage.EnemyList);
        Assert.False(GlobalVars.Sprite.IsChangingStage);
        Assert.Equal(0, GlobalVars.Pause);
        HeroStandsOnOrBeside(w.Stage, w.Stage.EndPos.X, w.Stage.EndPos.Y + 2);
    }
}
