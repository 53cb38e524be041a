using System.Numerics;
using Umbrafell.Tests.Stage;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Bot;

/// <summary>Faults the playing bot ran into, each kept here as the small case that shows it.</summary>
public class FoundFaultsTests : GlobalStateTest
{
    // A dungeon whose cell two beyond its exit is a wall, as some layouts have it; saved, so it is read back as it is.
    private static (StageWorld World, Vector2 Beyond) DungeonWithAWallBeyondItsExit(int stage)
    {
        var w = new StageWorld(11).Start();
        var s = w.Build(stage);
        var beyond = new Vector2(s.EndPos.X, s.EndPos.Y + 2);
        s.Map[(int)beyond.X, (int)beyond.Y] = 0;
        s.Save();
        return (w, beyond);
    }

    private static void AssertTheHeroCanWalk(StageManager s, Vector2 meant)
    {
        var (i, j) = s.GetHeroCell();
        Assert.NotEqual(0, s.GetMapValue(i, j));
        Assert.True(Math.Abs(i - meant.X) <= 2 && Math.Abs(j - meant.Y) <= 2, $"the hero stands on ({i}, {j}), far from {meant}");
        Assert.NotEqual((int)s.EndPos.X * 1000 + (int)s.EndPos.Y, i * 1000 + j);
    }

    [Fact]
    public void Going_back_to_a_dungeon_whose_place_beyond_the_exit_is_a_wall_puts_the_hero_on_open_ground()
    {
        var (w, beyond) = DungeonWithAWallBeyondItsExit(1);
        w.Build(2);
        w.Stage.StartPrevious();

        Assert.Equal(1, GlobalVars.CurrentStage);
        AssertTheHeroCanWalk(w.Stage, beyond);
    }

    [Fact]
    public void A_death_on_the_boss_stage_puts_the_hero_beyond_the_exit_before_it_on_open_ground()
    {
        var (w, beyond) = DungeonWithAWallBeyondItsExit(3);
        w.Build(4);
        var hero = GlobalVars.Sprite!;
        hero.RestartStage();
        Assert.True(w.Host.RunUntil(() => GlobalVars.CurrentStage == 3 && !hero.IsChangingStage, 90));

        AssertTheHeroCanWalk(w.Stage, beyond);
    }
}
