/*
 * Runs enemies frame by frame with Arena.Step and reads position, animation state and flags after
 * each step. The hero stands at the origin of the world while the board moves under him, so the
 * length of an enemy's Position is its distance from him, and LocalPosition is its place on the
 * board. Tests that span many frames give the hero a huge life so that he outlasts the blows.
 * AttackStarts and AttackFramesOf serve the two rhythm tests: one records when attacks begin, the
 * other works out how long one lasts.
 */
using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Combat;

// An enemy's frames: waking, chasing, attacking at its rhythm, the archer keeping its distance, the safety release,
// falling on a blocked cell, the dead body's fade, its touch box and its depth.
public class EnemyStepTests : GlobalStateTest
{
    private readonly Arena _arena;

    public EnemyStepTests() => _arena = new Arena();

    [Fact]
    public void AnEnemySleepsBeyondItsWakeUpDistanceUnlessProvoked()
    {
        // About 2.63 units from the hero, which is beyond the wake-up distance. The light hit
        // below sets Riposte, and that makes it come from the same distance.
        var e = _arena.Spawn("Goatman", new Vector3(2.6f, 0.4f, 0));
        var start = e.GameObject.Position;
        _arena.Step(20);
        Assert.Equal(start, e.GameObject.Position);
        Assert.Equal("StopSE", e.Anim!.CurrentState);
        e.Touched(0.5f, "", 0, 0, 0, 0);
        Assert.True(e.Riposte);
        _arena.Step(5);
        Assert.True(e.GameObject.Position.Length() < start.Length());
    }

    [Fact]
    public void AWokenEnemyWalksAtItsSpeedThenAttacksAtItsRhythm()
    {
        _arena.Hero.Life = 1e6f;
        // Blows that miss: no hit reaction breaks the rhythm, whatever the dice.
        _arena.PlainHero();
        _arena.World.Bag.Right = null;
        var e = _arena.Spawn("Goatman", new Vector3(1.5f, -0.8f, 0));
        _arena.Step();
        float before = e.GameObject.Position.Length();
        _arena.Step();
        // EnemySpeed is in hundredths of a unit per frame. The enemy stands below and to the right
        // of the hero, so it walks and strikes towards NW.
        Assert.Equal(e.EnemySpeed / 100, before - e.GameObject.Position.Length(), 4);
        Assert.Equal("WalkingNW", e.Anim!.CurrentState);
        _arena.RunUntil(() => e.Attack, 200);
        // It attacks on the first frame within DistAttack, so it can be at most one step inside
        // that distance.
        Assert.InRange(e.GameObject.Position.Length(), e.DistAttack - e.EnemySpeed / 100, e.DistAttack);
        Assert.Equal("AttackNW", e.Anim.CurrentState);

        // Attack starts are one attack animation plus the cooldown of Cadence frames apart.
        var starts = AttackStarts(e, 400);
        Assert.True(starts.Count >= 3);
        // Each start is paired with the next. The cooldown runs after the animation has ended, so
        // the two lengths add up.
        Assert.All(starts.Zip(starts.Skip(1)), p => Assert.Equal(AttackFramesOf(e) + e.Cadence, p.Second - p.First));
    }

    [Fact]
    public void AVeryFastEliteAttacksEveryFifteenFramesAndWalksATenthOfAUnitAFrame()
    {
        _arena.Hero.Life = 1e6f;
        // An unarmed hero without strength fights back with blows that miss, so nothing interrupts the elite's rhythm.
        _arena.PlainHero();
        _arena.World.Bag.Right = null;
        EnemyManager e;
        do
        {
            e = _arena.Spawn("Goatman", new Vector3(1.6f, -0.9f, 0), elite: true);
            // An elite's aura varies from spawn to spawn, so others are thrown away until type 1
            // comes up. They must leave both the enemy list and the board, or they would join the
            // fight being timed.
            if (e.AuraType != 1) { _arena.Stage.EnemyList.Remove(e); e.GameObject.DestroyImmediate(); }
        } while (e.AuraType != 1);
        _arena.Step(2);
        float before = e.GameObject.Position.Length();
        _arena.Step();
        Assert.Equal(0.1f, before - e.GameObject.Position.Length(), 4);
        _arena.RunUntil(() => e.Attack, 200);
        var starts = AttackStarts(e, 300);
        Assert.True(starts.Count >= 3);
        // The aura sets the cooldown to 15 frames in place of Cadence; the attack animation still
        // counts in full.
        Assert.All(starts.Zip(starts.Skip(1)), p => Assert.Equal(AttackFramesOf(e) + 15, p.Second - p.First));
    }

    [Fact]
    public void ALostEndOfAnimationIsReleasedAfterSixtyOneFrames()
    {
        _arena.Hero.Life = 1e6f;
        var e = _arena.Spawn("Goatman", new Vector3(0.3f, -0.2f, 0));
        // The set is swapped only after a first step, and the AttackEnd event that would normally
        // end the attack can then no longer fire.
        _arena.Step();
        // A set without any state: no attack animation, no events.
        e.Anim!.Set = new AnimationSet("Empty", Array.Empty<AnimationClip>());
        _arena.RunUntil(() => e.Attack, 50);
        _arena.Step();
        // StateCheck counts the frames of the stuck attack and returns to 0 on release. The step
        // above takes it off 0, the value waited for here, and is the 1 added to the count.
        int frames = 1 + _arena.RunUntil(() => e.StateCheck == 0, 100);
        Assert.Equal(EnemyManager.StateCheckRelease, frames);
        // Released, it decides again at once: the hero is still in reach.
        Assert.True(e.Attack);
        Assert.Contains(_arena.Log.Lines, l => l.Contains("no animation state \"AttackNW\""));
    }

    [Fact]
    public void AnEnemyOnABlockedCellFallsWithoutARewardEvenWhilePaused()
    {
        var e = _arena.Spawn("Dog", new Vector3(1.2f, 0.6f, 0));
        var (i, j) = StageManager.CellAt(e.GameObject.LocalPosition.X, e.GameObject.LocalPosition.Y);
        // A 0 in the map blocks the cell. CellAt takes board coordinates, hence LocalPosition.
        _arena.Stage.Map[i, j] = 0;
        GlobalVars.Pause = 10;
        int exp = _arena.Hero.Experience, killed = GlobalVars.Killed, drops = _arena.Stage.DroppedList.Count;
        _arena.Step();
        Assert.True(e.Dead);
        // The body moves to the floor's layer. Experience, kill count and drops are compared with
        // the values taken before the fall, so a death of this kind pays nothing.
        Assert.Equal((0f, "Floors", 9), (e.Life, e.Renderer!.SortingLayerName, e.Renderer.SortingOrder));
        Assert.Equal((exp, killed, drops), (_arena.Hero.Experience, GlobalVars.Killed, _arena.Stage.DroppedList.Count));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADeadBodyFadesAfterThreeSecondsAndLeavesTheStageButStaysOnABossStage(bool bossStage)
    {
        GlobalVars.IsBoss = bossStage;
        var e = _arena.Spawn("Dog", new Vector3(1.2f, 0.6f, 0), elite: true);
        _arena.Step();
        var aura = e.Aura!;
        e.Touched(1e6f, "", 0, 0, 0, 0);
        Assert.True(e.Dead);
        Assert.Equal("Dead", e.Anim!.CurrentState);
        // One frame past the waiting time the body is still fully opaque; the fade starts from
        // here.
        _arena.Step(EnemyManager.BodyFrames + 1);
        Assert.Equal(1f, e.Renderer!.Color.A, 3);
        _arena.Step(10);
        if (bossStage)
        {
            // On a boss stage the aura goes but the body stays, still listed, even 100 frames
            // later.
            Assert.True(aura.IsDestroyed);
            _arena.Step(100);
            Assert.False(e.GameObject.IsDestroyed);
            Assert.Contains(e, _arena.Stage.EnemyList);
            return;
        }
        // The fade takes about 20 frames, so after 10 of them body and aura are near half, and 10
        // more remove the enemy from the board and the list.
        Assert.InRange(e.Renderer.Color.A, 0.4f, 0.6f);
        Assert.InRange(aura.GetComponent<SpriteRenderer>()!.Color.A, 0.4f, 0.6f);
        _arena.Step(10);
        Assert.True(e.GameObject.IsDestroyed);
        Assert.DoesNotContain(e, _arena.Stage.EnemyList);
    }

    [Fact]
    public void TheArcherKeepsItsDistanceAndTheHeroLosesItWhileItRuns()
    {
        var hero = _arena.Hero;
        hero.Life = 1e6f;
        // About 0.36 from the hero, nearer than FleeDistance, so it runs instead of shooting.
        var e = _arena.Spawn("GoatmanBow", new Vector3(0.3f, -0.2f, 0));
        _arena.Step();
        hero.SetCible(e);
        _arena.Step();
        Assert.Null(hero.Cible);
        Assert.StartsWith("Walking", e.Anim!.CurrentState);
        // The hero walks after it a step each frame before losing it again; on the board the archer runs at its speed.
        var start = e.GameObject.LocalPosition;
        for (int k = 0; k < 10; k++)
        {
            hero.SetCible(e);
            _arena.Step();
            Assert.Null(hero.Cible);
        }
        Assert.Equal(10 * e.EnemySpeed / 100, Vector3.Distance(start, e.GameObject.LocalPosition), 3);
        // Far enough, it turns and shoots.
        _arena.RunUntil(() => e.Attack, 200);
        Assert.True(e.GameObject.Position.Length() > EnemyManager.FleeDistance);
        // The arrow leaves some frames after the attack starts, so it has to be waited for.
        _arena.RunUntil(() => _arena.OnBoard<Arrow>().Count > 0, 60);
        var arrow = Assert.Single(_arena.OnBoard<Arrow>());
        Assert.False(arrow.Friend);
        Assert.Same(e, arrow.Attacker);
    }

    [Fact]
    public void ALoneEnemyIsEasierToTouchThanOneInACrowd()
    {
        var a = _arena.Spawn("Rat", new Vector3(1.2f, 0.6f, 0));
        _arena.Step();
        Assert.Equal(EnemyManager.LoneTouchBox, a.Collid!.Size);
        // With a second rat 0.3 away, both get their own CollidSize, including the first, which
        // had the larger box while alone.
        var b = _arena.Spawn("Rat", new Vector3(1.5f, 0.6f, 0));
        _arena.Step(2);
        Assert.Equal(a.CollidSize, a.Collid.Size);
        Assert.Equal(b.CollidSize, b.Collid!.Size);
    }

    /// <summary>
    /// Orders run from 1 at the top to 30 at the bottom, and a height above the screen is held at
    /// 1. Around the middle they jump: from 0.05 to -0.05 the order goes from 12 to 18.
    /// </summary>
    [Theory]
    // height on a screen of half-height 2 → drawing order
    [InlineData(2.5f, 1)]
    [InlineData(1.95f, 1)]
    [InlineData(0.05f, 12)]
    [InlineData(-0.05f, 18)]
    [InlineData(-1.95f, 29)]
    [InlineData(-2f, 30)]
    public void LowerOnTheScreenIsDrawnInFront(float y, int order)
    {
        Assert.Equal(order, DepthOrder.Of(y, 2));
    }

    [Fact]
    public void TheNearestOfTheHeroAndItsAlliesIsTheTarget()
    {
        var e = _arena.Spawn("Goatman", new Vector3(1.5f, 0, 0));
        Assert.Same(_arena.Hero, e.GetCible());
        // The ally stands 0.3 from the enemy and the hero 1.5, so the ally is chosen until it is
        // dead; a dead one is passed over however near it lies.
        var ally = _arena.World.Place<MinionManager>("Skelet", new Vector3(1.2f, 0, 0), "Skelet", box: true);
        _arena.Hero.SkeletList.Add(ally);
        Assert.Same(ally, e.GetCible());
        ally.Dead = true;
        Assert.Same(_arena.Hero, e.GetCible());
    }

    // An attack lasts until its AttackEnd event fires: that frame's time in the game's 30 frames a second.
    private static int AttackFramesOf(EnemyManager e)
    {
        var clip = e.Anim!.Set!.Get("AttackSE")!;
        int end = clip.Events.Single(x => x.Function == "AttackEnd").Frame;
        // Rounded up, since the event fires on the first game frame that reaches its time: frame 7
        // of a clip at 12 a second gives 17.5, so 18.
        return (int)Math.Ceiling(end * 30 / clip.FrameRate);
    }

    // The frames at which attacks start, counted from now.
    private List<int> AttackStarts(EnemyManager e, int frames)
    {
        var starts = new List<int>();
        // Starting from the present state keeps an attack already under way from being counted; a
        // start is a change from not attacking to attacking.
        bool was = e.Attack;
        for (int f = 0; f < frames; f++)
        {
            _arena.Step();
            if (e.Attack && !was) starts.Add(f);
            was = e.Attack;
        }
        return starts;
    }
}
