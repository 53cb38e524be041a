/*
 * Exercises what death and freezing do to a hero: the gold it loses, the counters, the pause, the
 * touches it refuses and its recovery through Restart. The tests lay the small Open map through
 * HeroWorld, then call the hero's methods directly or step the host to let frames pass. Pause,
 * Dead and TotalDead live in the static GlobalVars, so a test sets Pause itself when it needs play
 * to go on.
 */
using System.Numerics;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Actors;

public class HeroDeathTests : GlobalStateTest
{
    private static readonly string[] Open = { ".....", "..H..", "....." };

    /// <summary>
    /// The loss is a whole-number tenth: 1234 loses 123, 10 loses 1 and 9 loses nothing.
    /// </summary>
    [Theory]
    [InlineData(1234, 123)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    public void ADeadHeroLosesATenthOfItsGoldOnceTwoSecondsAfterDying(int gold, int lost)
    {
        var w = new HeroWorld().Map(Open);
        var hero = w.Hero;
        hero.Gold = gold;
        hero.Destination = new Vector3(0.5f, 0, 0);
        var board = w.Board;
        hero.Die();
        Assert.Equal((1, 1), (GlobalVars.Dead, GlobalVars.TotalDead));
        // Stops one frame short of DeathNoticeFrames, so the checks below see the last frame
        // before the loss and the next Step lands on it.
        for (int k = 1; k < PlayerManager.DeathNoticeFrames; k++) w.Host.Step();
        Assert.Equal(gold, hero.Gold);
        Assert.Equal(0, GlobalVars.Pause);
        w.Host.Step();
        Assert.Equal(gold - lost, hero.Gold);
        Assert.Equal(10, GlobalVars.Pause);
        // The notice's pause ends without a restart: the hero lies there, and loses nothing more.
        GlobalVars.Pause = 0;
        for (int k = 0; k < 200; k++) w.Host.Step();
        Assert.Equal(gold - lost, hero.Gold);
        Assert.Equal("Dead", hero.Played);
        Assert.True(hero.Dead);
        // A destination was set before Die, so an unmoved board shows that death also ended the
        // walk.
        Assert.Equal(board, w.Board);
    }

    [Fact]
    public void RestartStandsTheHeroUpAtFullLifeAndManaWithNoGoal()
    {
        var w = new HeroWorld().Map(Open);
        var hero = w.Hero;
        hero.Die();
        hero.Direction = 1;
        hero.Cible = w.Enemy(new Vector3(1, 0, 0));
        hero.Restart();
        Assert.False(hero.Dead);
        Assert.Equal((hero.MaxLife, hero.MaxMana), (hero.Life, hero.Mana));
        Assert.Null(hero.Cible);
        Assert.Equal((0, 0, "StopSE"), (hero.Direction, hero.Timer, hero.Played));
    }

    [Fact]
    public void TheFirstFreezeSetsItsDurationAndALethalOneKills()
    {
        var w = new HeroWorld().Map(Open);
        var hero = w.Hero;
        hero.Life = 100;
        hero.Freeze(30, hero.Level + 6);
        Assert.Equal(70, hero.Life);
        Assert.Equal(30, hero.Ice);
        // A gap of 20 levels would give 24 + 20 = 44 by itself, but the Ice already running stays
        // at 30.
        hero.Freeze(30, hero.Level + 20);
        Assert.Equal(30, hero.Ice);
        // 500 is more than the life left, and Life stops at 0 instead of going negative.
        hero.Freeze(500, 1);
        Assert.Equal(0, hero.Life);
        Assert.True(hero.Dead);
        Assert.True(hero.InPortal);
    }

    [Fact]
    public void ADeadOrPausedHeroIgnoresTouches()
    {
        var w = new HeroWorld().Map(Open);
        // The pointer is pressed before both checks, so a refusal comes from the pause or the
        // death and not from a missing press.
        w.Host.Pointer(true, w.Screen(new Vector3(1, 1, 0)));
        GlobalVars.Pause = 10;
        Assert.False(w.Hero.ManageClick());
        GlobalVars.Pause = 0;
        w.Hero.Die();
        Assert.False(w.Hero.ManageClick());
        Assert.Equal(Vector3.Zero, w.Hero.Destination);
    }
}
