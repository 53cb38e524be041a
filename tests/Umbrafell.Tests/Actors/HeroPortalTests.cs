using System.Numerics;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Actors;

// The entrance, exit and portals fire once when the hero steps on them, and again only after it has stood elsewhere.
public class HeroPortalTests : GlobalStateTest
{
    private static readonly string[] Corridor =
    {
        "..........",
        ".S......E.",
        "..........",
    };

    private static HeroWorld Dungeon()
    {
        var w = new HeroWorld().Map(Corridor);
        GlobalVars.IsLand = GlobalVars.IsBoss = false;
        w.Hero.InPortal = true; // as on arrival
        return w;
    }

    // Walks straight to cell (1, j) and counts the frames in which a rule paused the game. A question is answered no
    // and a change of stage the rule began is called off, so the walk goes on over the same small map.
    private static int WalkTo(HeroWorld w, int j)
    {
        int fired = 0;
        w.Hero.Destination = w.CellWorld(1, j);
        for (int k = 0; k < 400 && w.Hero.Destination != Vector3.Zero; k++)
        {
            w.Host.Step();
            if (GlobalVars.Pause != 10) continue;
            fired++;
            GoOn(w);
            w.Hero.Destination = w.CellWorld(1, j);
        }
        // A few frames standing still on the goal fire nothing more.
        for (int k = 0; k < 5; k++)
        {
            w.Host.Step();
            if (GlobalVars.Pause == 10) { fired++; GoOn(w); }
        }
        return fired;
    }

    private static void GoOn(HeroWorld w)
    {
        if (w.Hero.IsChangingStage) w.Hero.StopAllCoroutines();
        GlobalVars.Pause = 0;
    }

    [Fact]
    public void ArrivingOnTheEntranceDoesNotSendTheHeroBackButComingBackToItDoes()
    {
        var w = Dungeon();
        for (int k = 0; k < 5; k++) w.Host.Step();
        Assert.Equal(0, GlobalVars.Pause);
        Assert.Equal(0, WalkTo(w, 3));
        Assert.False(w.Hero.InPortal);
        Assert.Equal(1, WalkTo(w, 1));
        Assert.True(w.Hero.InPortal);
        // Coming back to it began the way back: the screen darkens.
        Assert.Equal(1, w.Stage.GetComponent<Fading>()!.fadeDir);
    }

    [Fact]
    public void OnALandStageTheEntranceNeverSendsTheHeroBack()
    {
        var w = Dungeon();
        GlobalVars.IsLand = true;
        Assert.Equal(0, WalkTo(w, 3));
        Assert.Equal(0, WalkTo(w, 1));
    }

    [Fact]
    public void TheExitFiresOnceAndAgainOnlyAfterTheHeroStoodElsewhere()
    {
        var w = Dungeon();
        Assert.Equal(1, WalkTo(w, 8));
        Assert.Equal(Vector3.Zero, w.Hero.Destination);
        Assert.Equal("StopSE", w.Hero.Played);
        Assert.Equal(0, WalkTo(w, 8));
        Assert.Equal(0, WalkTo(w, 6));
        Assert.Equal(1, WalkTo(w, 8));
    }

    [Fact]
    public void TheLevelChoicePortalAsksOncePerEntry()
    {
        var w = Dungeon();
        var portal = w.Host.CurrentScene.CreateObject("RedPortal", w.Stage.GetBoardHolder());
        portal.Position = w.CellWorld(1, 5) + new Vector3(0, 0.2f, 0);
        w.Stage.RedPortal = portal;
        Assert.Equal(1, WalkTo(w, 5));
        Assert.Equal(0, WalkTo(w, 5));
        Assert.Equal(0, WalkTo(w, 3));
        Assert.Equal(1, WalkTo(w, 5));
    }

    [Fact]
    public void TheTownPortalStopsTheHeroAndPausesForTheWayBack()
    {
        var w = Dungeon();
        var portal = w.Host.CurrentScene.CreateObject("Portal", w.Stage.GetBoardHolder());
        portal.Position = w.CellWorld(1, 4);
        w.Stage.Portal = portal;
        w.Hero.Destination = w.CellWorld(1, 6);
        Assert.True(w.Host.RunUntil(() => GlobalVars.Pause == 10, 200));
        Assert.Equal(Vector3.Zero, w.Hero.Destination);
        Assert.True(StageManager.RectContains(w.Stage.GetPortalBound(), Vector2.Zero));
        // The way back has begun: the screen darkens before the hero leaves the town.
        Assert.True(w.Hero.IsChangingStage);
        Assert.Equal(1, w.Stage.GetComponent<Fading>()!.fadeDir);
    }

    [Fact]
    public void AStageWithoutPortalsHasEmptyRectanglesThatHoldNothing()
    {
        var w = Dungeon();
        Assert.Equal(default, w.Stage.GetPortalBound());
        Assert.False(StageManager.RectContains(w.Stage.GetPortalBound(), Vector2.Zero));
        Assert.False(StageManager.RectContains(w.Stage.GetRedPortalBound(), Vector2.Zero));
    }
}
