/*
 * Checks the counters that game events move in GlobalVars. The tests raise events through the On
 * methods and read back two sets of values: those of the current game, which ResetGameCounters
 * sets to zero, and those that outlast it. Of the lasting values, kills, deaths, objects, chests
 * and gold add up, while bosses, experience and level keep a maximum.
 */
namespace Umbrafell.Tests.State;

public class StatisticsTests : GlobalStateTest
{
    [Fact]
    public void Each_event_moves_its_counter_and_its_total()
    {
        GlobalVars.OnEnemyKilled();
        GlobalVars.OnEnemyKilled();
        GlobalVars.OnHeroDied();
        GlobalVars.OnItemPickedUp();
        GlobalVars.OnChestOpened();
        GlobalVars.OnChestOpened();
        GlobalVars.OnChestOpened();

        Assert.Equal((2, 2), (GlobalVars.Killed, GlobalVars.TotalKilled));
        Assert.Equal((1, 1), (GlobalVars.Dead, GlobalVars.TotalDead));
        Assert.Equal((1, 1), (GlobalVars.Objects, GlobalVars.TotalObjects));
        Assert.Equal((3, 3), (GlobalVars.Chests, GlobalVars.TotalChests));
    }

    [Fact]
    public void Boss_total_is_the_best_game_not_a_sum_and_never_falls()
    {
        // The total follows Boss only when Boss passes it: 2 after the first game, still 2 while
        // the second game counts 1 and then 2, and 3 at its third kill.
        GlobalVars.OnBossKilled();
        GlobalVars.OnBossKilled();
        Assert.Equal(2, GlobalVars.TotalBoss);

        // A second game: its counters start again, the totals carry on.
        GlobalVars.ResetGameCounters();
        GlobalVars.OnBossKilled();
        Assert.Equal((1, 2), (GlobalVars.Boss, GlobalVars.TotalBoss));
        GlobalVars.OnBossKilled();
        Assert.Equal(2, GlobalVars.TotalBoss);     // as many as the first game: no growth
        GlobalVars.OnBossKilled();
        Assert.Equal(3, GlobalVars.TotalBoss);
    }

    [Fact]
    public void Experience_and_level_keep_their_maximum()
    {
        GlobalVars.OnExperienceChanged(500);
        GlobalVars.OnExperienceChanged(120);      // a new hero
        Assert.Equal((120, 500), (GlobalVars.Experience, GlobalVars.ExpMax));

        GlobalVars.OnLevelUp(7);
        GlobalVars.OnLevelUp(3);
        Assert.Equal(7, GlobalVars.SpriteLvlMax);
    }

    [Fact]
    public void Gold_total_adds_gains_only_and_does_not_wrap()
    {
        GlobalVars.OnGoldGained(250);
        GlobalVars.OnGoldGained(-100);
        Assert.Equal(250, GlobalVars.TotalGold);
        // The loss is left out of the total but must leave a log line with its amount; the cast
        // needs the test services to supply a MemoryLog.
        Assert.Contains(((Umbrafell.Engine.MemoryLog)GlobalVars.Services.Log).Lines, l => l.Contains("-100"));

        // Adding 5000 to int.MaxValue - 10 would overflow an int, so the total has to stop at
        // int.MaxValue instead of turning negative.
        GlobalVars.TotalGold = int.MaxValue - 10;
        GlobalVars.OnGoldGained(5000);
        Assert.Equal(int.MaxValue, GlobalVars.TotalGold);
    }

    [Fact]
    public void A_new_game_clears_this_games_counters_only()
    {
        GlobalVars.OnEnemyKilled();
        GlobalVars.OnBossKilled();
        GlobalVars.OnHeroDied();
        GlobalVars.OnItemPickedUp();
        GlobalVars.OnChestOpened();
        GlobalVars.OnExperienceChanged(40);
        GlobalVars.OnGoldGained(9);

        GlobalVars.ResetGameCounters();

        Assert.Equal(new[] { 0, 0, 0, 0, 0, 0 },
            new[] { GlobalVars.Killed, GlobalVars.Boss, GlobalVars.Dead, GlobalVars.Objects, GlobalVars.Chests, GlobalVars.Experience });
        // ExpMax comes last: its 40 survives although Experience is back at 0.
        Assert.Equal(new[] { 1, 1, 1, 1, 1, 9, 40 },
            new[] { GlobalVars.TotalKilled, GlobalVars.TotalBoss, GlobalVars.TotalDead, GlobalVars.TotalObjects, GlobalVars.TotalChests, GlobalVars.TotalGold, GlobalVars.ExpMax });
    }
}
