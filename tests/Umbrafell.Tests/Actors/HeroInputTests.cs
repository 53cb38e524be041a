/*
 * Drives the hero through the pointer and keyboard of the headless host and watches the input's
 * Delay, a counter of the frames in which new input is ignored. Walking on open ground leaves
 * Delay at 0, while touching an enemy or drinking a potion starts it. Each test sets the pointer
 * or key, steps frames, then reads the hero's target, destination or potions.
 */
using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Actors;

public class HeroInputTests : GlobalStateTest
{
    /// <summary>
    /// Ten rows of ten cells with the hero at row 5, column 5, which leaves open ground on every
    /// side.
    /// </summary>
    private static readonly string[] Open = Enumerable.Repeat("..........", 10).Select((r, i) => i == 5 ? ".....H...." : r).ToArray();

    [Fact]
    public void AHeldButtonOnOpenGroundIsFollowedEveryFrameWithoutAnInputRest()
    {
        var w = new HeroWorld().Map(Open);
        var start = w.Board;
        for (int k = 0; k < 12; k++)
        {
            // The pointer moves each frame; the goal follows it in the same frame, and the hero steps towards it.
            var aim = new Vector3(1.0f + 0.05f * k, 0.3f - 0.05f * k, 0);
            w.Host.Pointer(true, w.Screen(aim));
            var before = w.Board;
            w.Host.Step();
            Assert.Equal(0, w.Input.Delay);
            Assert.Null(w.Hero.Cible);
            // The hero stays at the world origin and the board slides under it, so its step is the
            // board's movement reversed. The goal comes closer by that same step, which is why aim
            // - step is expected below.
            var step = before - w.Board;
            Assert.True(step.Length() > 0);
            Assert.True(Vector3.Distance(aim - step, w.Hero.Destination) < 1e-3f, $"{aim - step} vs {w.Hero.Destination}");
        }
        Assert.True(Vector3.Distance(start, w.Board) > 0.2f);
    }

    [Fact]
    public void ATouchOnAnEnemyRestsInputForNineFrames()
    {
        var w = new HeroWorld().Map(Open);
        var enemy = w.Enemy(new Vector3(1.5f, 0.4f, 0));
        // The press lands 0.1 above the enemy's own position and still counts as a touch on it.
        w.Host.Pointer(true, w.Screen(new Vector3(1.5f, 0.5f, 0)));
        w.Host.Step();
        Assert.Same(enemy, w.Hero.Cible);
        Assert.Equal(1, w.Input.Delay);
        // Nine frames of rest: letting go and touching open ground changes nothing meanwhile.
        w.Host.Pointer(false, w.Screen(new Vector3(-1, -1, 0)));
        for (int k = 2; k <= 9; k++)
        {
            w.Host.Step();
            Assert.Equal(k, w.Input.Delay);
            Assert.Same(enemy, w.Hero.Cible);
            w.Host.Pointer(true, w.Screen(new Vector3(-1, -1, 0)));
        }
        // Delay falls back to 0 in this frame but the held press is not read yet. Only the next
        // Step acts on it and drops the target.
        w.Host.Step();
        Assert.Equal(0, w.Input.Delay);
        Assert.Same(enemy, w.Hero.Cible);
        w.Host.Step();
        Assert.Null(w.Hero.Cible);
    }

    [Fact]
    public void ATouchWhileStandingInTheTownPortalIsIgnored()
    {
        var w = new HeroWorld().Map(Open);
        var portal = w.Host.CurrentScene.CreateObject("Portal", w.Stage.GetBoardHolder());
        portal.Position = new Vector3(0.1f, -0.2f, 0);
        w.Stage.Portal = portal;
        Assert.True(StageManager.RectContains(w.Stage.GetPortalBound(), Vector2.Zero));
        // With the pause at 0, the refusal below can only be put down to the portal.
        GlobalVars.Pause = 0;
        w.Host.Pointer(true, w.Screen(new Vector3(1, 1, 0)));
        Assert.False(w.Hero.ManageClick());
        Assert.Equal(Vector3.Zero, w.Hero.Destination);
    }

    [Theory]
    [InlineData(Key.H)]
    [InlineData(Key.M)]
    public void PotionKeysDrinkOnceAndRestTheInput(Key key)
    {
        var w = new HeroWorld().Map(Open);
        var hero = w.Hero;
        hero.Life = 10;
        hero.Mana = 1;
        w.Host.PressKey(key);
        Assert.Equal(1, w.Input.Delay);
        w.Host.PressKey(key); // within the rest: nothing
        int left = key == Key.H ? hero.PotionLife : hero.PotionMana;
        Assert.Equal(1, left);
        // The second press used up a frame of the rest, so eight more steps take Delay from 2
        // through 9 and back to 0, and the third press is read.
        for (int k = 0; k < 8; k++) w.Host.Step();
        w.Host.PressKey(key);
        Assert.Equal(0, key == Key.H ? hero.PotionLife : hero.PotionMana);
    }

    [Fact]
    public void TheScreensOfTheGameSceneTakeTheirPresses()
    {
        // A screen that forgot to plug into the input would be named in the log at the start.
        var w = new HeroWorld();
        // The log would also stay quiet for a screen that was not there, so the two screens are
        // checked first.
        Assert.NotNull(GlobalVars.Shop);
        Assert.NotNull(GlobalVars.BoxMenu);
        Assert.DoesNotContain(w.Log.Lines, l => l.Contains("takes no input", StringComparison.Ordinal));
    }
}
