using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Combat;

// Projectiles and hit effects parked when they end and taken again: off the board meanwhile, holding nothing of their
// last use, and from the frame they are taken indistinguishable from new ones.
public class ObjectPoolTests : GlobalStateTest
{
    private readonly Arena _arena;

    public ObjectPoolTests() => _arena = new Arena();

    private ObjectPool Pool => _arena.Stage.Pool;

    private static bool Parked(GameObject o) => !o.IsDestroyed && !o.ActiveSelf;

    // Launches a ball in the middle of a frame, as a caster does from its own frame call, before the ball's own turn.
    private sealed class Caster : Component
    {
        public Func<MagicBall>? Next;
        public MagicBall? Launched;

        protected internal override void Update()
        {
            if (Next == null) return;
            Launched = Next();
            Next = null;
        }
    }

    // Where the ball is and what it shows and touches, each frame from the one it is made in until it is parked.
    private List<string> Flight(Caster caster, Func<MagicBall> launch)
    {
        caster.Next = launch;
        _arena.Step();
        var o = caster.Launched!.GameObject;
        var anim = o.GetComponent<Animator>()!;
        var frames = new List<string>();
        for (int k = 0; k < 200 && !Parked(o); k++)
        {
            frames.Add($"{o.LocalPosition} {o.Rotation} {anim.CurrentState}:{anim.CurrentFrame} {o.GetComponent<BoxCollider>()!.Enabled} {o.GetComponent<SpriteRenderer>()!.Color}");
            _arena.Step();
        }
        return frames;
    }

    [Fact]
    public void ABallTakenAgainFliesBurstsAndGoesExactlyAsANewOneDid()
    {
        GlobalVars.IsLand = false; // the wall ends its flight
        var caster = _arena.Host.CurrentScene.CreateObject("Caster").AddComponent<Caster>();
        _arena.Step();
        var from = new Vector3(-0.5f, 0.2f, 0);
        var aim = new Vector3(-6, 1.2f, 0);
        MagicBall Launch()
        {
            var ball = Pool.Take("Projectiles/Sprite/FireBall", from, _arena.Board).GetComponent<MagicBall>()!;
            ball.Init(aim, null);
            return ball;
        }
        var first = Flight(caster, Launch);
        var ball = caster.Launched!;

        // It hit the wall, burst and was parked: off the board, its place with the stage free again.
        Assert.True(Parked(ball.GameObject));
        Assert.Contains(first, f => f.Contains("Impact"));
        Assert.False(ball.GameObject.IsDescendantOf(_arena.Board));
        Assert.DoesNotContain(ball.GameObject, _arena.Stage.Projectiles);
        Assert.Empty(_arena.OnBoard<MagicBall>());

        Assert.Equal(first, Flight(caster, Launch));
        Assert.Same(ball, caster.Launched);
    }

    [Fact]
    public void AParkedArrowKeepsNoTargetsAndComesBackAsAPlainArrow()
    {
        var a = _arena.Spawn("Zombie", new Vector3(1.5f, 0.1f, 0));
        var b = _arena.Spawn("Zombie", new Vector3(1.52f, 0.1f, 0));
        foreach (var e in new[] { a, b }) e.Life = e.MaxLife = 1000;
        var arrow = Pool.Take("Projectiles/Sprite/Arrow", new Vector3(0, 0.3f, 0), _arena.Board).GetComponent<Arrow>()!;
        arrow.Init(new Vector3(3, 0.3f, 0), Arrow.Piercing);
        _arena.RunUntil(() => Parked(arrow.GameObject), 200);
        Assert.True(Parked(arrow.GameObject));
        Assert.True(a.Life < 1000 && b.Life < 1000);
        Assert.Empty(arrow.Enemies);

        var archer = _arena.Spawn("BowSkel", new Vector3(1.2f, 0, 0));
        var hostile = Pool.Take("Projectiles/Enemies/Arrow", new Vector3(0.5f, 0.2f, 0), _arena.Board).GetComponent<Arrow>()!;
        hostile.InitEnemy(EnemyManager.HeroAim, archer);
        _arena.RunUntil(() => Parked(hostile.GameObject), 60);
        Assert.Null(hostile.Attacker);

        var plain = Pool.Take("Projectiles/Sprite/Arrow", Vector3.Zero, _arena.Board).GetComponent<Arrow>()!;
        Assert.Same(arrow, plain);
        Assert.True(plain.Friend && plain.Special == 0 && plain.Pas == Vector3.Zero && plain.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void AHitEffectLeavesItsEnemyWhenItEndsServesTheNextOneAndGoesWithTheStage()
    {
        var dragon = _arena.Spawn("Dragon", new Vector3(1.2f, -0.6f, 0));
        var other = _arena.Spawn("Dragon", new Vector3(-1.2f, -0.6f, 0));
        dragon.Touched(0, "Fire", 10, 0, 0, 0);
        var missed = dragon.GameObject.Children.Single(c => c.Name == "Missed");
        var fresh = missed.LocalScale;
        missed.LocalScale = new Vector3(2, 3, 0);
        _arena.RunUntil(() => Arena.Effects(dragon.GameObject, "Missed") == 0, 120);
        Assert.Equal(0, Arena.Effects(dragon.GameObject, "Missed"));
        Assert.True(Parked(missed));

        other.Touched(0, "Fire", 10, 0, 0, 0);
        Assert.Same(missed, other.GameObject.Children.Single(c => c.Name == "Missed"));
        Assert.Equal(other.GameObject.LocalScale.X < 0 ? new Vector3(-1, 1, 0) : fresh, missed.LocalScale);
        Assert.Equal("Play", missed.GetComponent<Animator>()!.CurrentState);
        _arena.RunUntil(() => Parked(missed), 120);

        _arena.Stage.DeleteStage();
        Assert.True(missed.IsDestroyed);
        Assert.Equal(0, Pool.ParkedCount);
    }
}
