/*
 * Flies arrows, balls and lightning bolts through an Arena frame by frame and checks whom they
 * touch, how often, and when they end. A test places its actors, creates a projectile, and then
 * calls Init for the hero's side or InitEnemy for the hostile side, which gives the shot its aim.
 * Time passes through Step or RunUntil, after which life, hit lists and positions are read. Ended
 * tells a spent shot from a flying one. The two wall tests build a second Arena from their own map
 * and must use its host, board and stage, not those of the field.
 */
using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Combat;

// Arrows, bolts and balls: what they hit and how often, walls and distance, the stage's record of them.
public class ProjectileTests : GlobalStateTest
{
    private readonly Arena _arena;

    /// <summary>
    /// Built in the constructor body, which runs after the GlobalStateTest constructor; a field
    /// initialiser would run before it.
    /// </summary>
    public ProjectileTests() => _arena = new Arena();

    /// <summary>
    /// The projectile comes back without an aim: the caller must still call Init or InitEnemy. A
    /// template that lacks the component T yields null here, and the test then fails at its first
    /// use of the result.
    /// </summary>
    private T Launch<T>(string template, Vector3 at) where T : Component
    {
        var o = _arena.Host.CurrentScene.Instantiate(template, at, _arena.Board);
        return o.GetComponent<T>()!;
    }

    // Two enemies standing on one another across the arrow's way, far from the hero.
    private (EnemyManager First, EnemyManager Second) Pair()
    {
        // The two stand 0.02 apart, so a shot coming from the left reaches both at nearly the same
        // moment, and the one at 1.5 comes first in the expected order.
        var a = _arena.Spawn("Zombie", new Vector3(1.5f, 0.1f, 0));
        var b = _arena.Spawn("Zombie", new Vector3(1.52f, 0.1f, 0));
        return (a, b);
    }

    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(Arrow.Piercing, 2, false)]
    public void AnArrowHitsTheFirstOfTwoOverlappingEnemiesAndAPiercingOneHitsBothOnce(int special, int hits, bool stops)
    {
        var (first, second) = Pair();
        var arrow = Launch<Arrow>("Projectiles/Sprite/Arrow", new Vector3(0, 0.3f, 0));
        arrow.Init(new Vector3(3, 0.3f, 0), special);
        _arena.RunUntil(() => arrow.Enemies.Count >= hits || Ended(arrow), 40);
        // The wait above ends as soon as the expected hits are in. These further frames give a
        // surplus hit, on the second enemy or on the same one again, time to appear in the list.
        _arena.Step(6);
        // Compares order and length as well as members, so an enemy listed twice fails too.
        Assert.Equal(new[] { first, second }.Take(hits), arrow.Enemies);
        Assert.Equal(stops, Ended(arrow));
    }

    [Theory]
    [InlineData(1.2f, true)]
    [InlineData(4.2f, false)]
    public void AnArchersArrowCarriesItsBlowStruckFromWhereTheArcherStands(float archerAway, bool hurts)
    {
        var hero = _arena.PlainHero();
        hero.Life = 500;
        var archer = _arena.Spawn("BowSkel", new Vector3(archerAway, 0, 0));
        // The arrow starts at 0.5 in both cases, and only the archer's distance changes. A
        // difference in the hero's life can therefore come only from where the archer stands, not
        // from the arrow's flight.
        var arrow = Launch<Arrow>("Projectiles/Enemies/Arrow", new Vector3(0.5f, 0.2f, 0));
        arrow.InitEnemy(EnemyManager.HeroAim, archer);
        _arena.RunUntil(() => arrow.GameObject.IsDestroyed, 30);
        Assert.True(Ended(arrow));
        Assert.Equal(hurts, hero.Life < 500);
        Assert.Same(hero, archer.Cible);
    }

    // Gone, or bursting in its last frames: it hits nothing more.
    private static bool Ended(Component shot) => shot.GameObject.IsDestroyed || shot.GetComponent<BoxCollider>()?.Enabled == false;

    [Fact]
    public void AHerosBallFliesOverADungeonUntilAWallStopsItNotByDistance()
    {
        // Row 2 is a corridor between solid rows: the start in column 0, open cells in columns 1
        // to 14, a wall in column 15. One column is 0.8 units long, so the wall's centre lies 12
        // units from the start.
        var map = Enumerable.Range(0, 5).Select(i => i == 2 ? "H" + new string('.', 14) + "#" : new string('#', 16)).ToArray();
        var w = new Arena(map: map);
        GlobalVars.IsLand = false;
        var ball = w.Host.CurrentScene.Instantiate("Projectiles/Sprite/FireBall", Vector3.Zero, w.Board).GetComponent<MagicBall>()!;
        // Along the row of open cells: i stays 2 while j grows, the grid axis (0.64, −0.48).
        var along = StageManager.Iso(0, 1);
        // Aims 16 units away, beyond the wall, so reaching the target cannot be what ends the
        // flight.
        ball.Init(along * 20, null);
        float farthest = 0;
        for (int k = 0; k < 200 && !Ended(ball); k++)
        {
            w.Step();
            farthest = MathF.Max(farthest, ball.GameObject.Position.Length());
        }
        Assert.True(farthest > ProjectileFlight.MaxDistance, $"it stopped at {farthest}");
        // One more step from where the ball stands would enter a cell of map value 0, so it
        // stopped just before the wall. It is not destroyed yet, which means Ended came true
        // through the disabled collider.
        var (i, j) = StageManager.CellAt(ball.GameObject.LocalPosition.X + ball.Pas.X, ball.GameObject.LocalPosition.Y + ball.Pas.Y);
        Assert.False(ball.GameObject.IsDestroyed);
        Assert.Equal(0, w.Stage.GetMapValue(i, j));
    }

    [Fact]
    public void ABallMadeInsideAWallCrossesItAndGoesOnlyBeyondFiveUnits()
    {
        var map = Enumerable.Range(0, 3).Select(i => i == 1 ? "H..##########" : "#############").ToArray();
        var w = new Arena(map: map);
        GlobalVars.IsLand = false;
        var along = StageManager.Iso(0, 1);
        // Column 3 of the middle row is already wall, and 3 × 0.8 puts the ball 2.4 units from the
        // origin. The row stays solid up to column 12, 9.6 units out, so the ball is still among
        // walls when it reaches the distance limit.
        var ball = w.Host.CurrentScene.Instantiate("Projectiles/Sprite/IceBall", along * 3, w.Board).GetComponent<MagicBall>()!;
        ball.Init(along * 30, null);
        Assert.True(ball.Wall);
        int frames = 0;
        while (!ball.GameObject.IsDestroyed && frames < 200)
        {
            // The loop condition has just ruled out a destroyed ball, so Ended can be true here
            // only through a disabled collider, the sign of a burst.
            Assert.False(Ended(ball), "it stopped at a wall");
            w.Step();
            frames++;
        }
        // The length is taken from the origin, not from the launch point 2.4 units out. The extra
        // 0.11 leaves room for the step that carries the ball past the limit.
        Assert.InRange(ball.GameObject.Position.Length(), ProjectileFlight.MaxDistance, ProjectileFlight.MaxDistance + 0.11f);
    }

    [Fact]
    public void AHostileBoltRestingOnTheHeroHurtsItOncePerContact()
    {
        var hero = _arena.PlainHero();
        hero.Life = 1000;
        var bolt = Launch<Lightning>("Projectiles/Sprite/Lightning", new Vector3(0, 0.3f, 0));
        // Aiming the bolt at its own position gives it a zero step, so it stays on the hero and
        // contact is unbroken.
        bolt.InitEnemy(bolt.GameObject.Position);
        Assert.Equal(Vector3.Zero, bolt.Pas);
        _arena.Step(10);
        float once = hero.Life;
        Assert.True(once < 1000);
        _arena.Step(10);
        Assert.Equal(once, hero.Life);
        bolt.GameObject.Position = new Vector3(1.5f, 0.3f, 0);
        // This frame with the two apart ends the contact. Without it the bolt would be back before
        // any frame saw it gone, and the second blow would not be due.
        _arena.Step();
        bolt.GameObject.Position = new Vector3(0, 0.3f, 0);
        _arena.Step();
        Assert.True(hero.Life < once);
    }

    [Fact]
    public void AHerosBoltShocksAnEnemyAgainWhenItComesBackOntoIt()
    {
        var e = _arena.Spawn("Zombie", new Vector3(1.5f, 0.1f, 0));
        e.Life = e.MaxLife = 1000;
        var bolt = Launch<Lightning>("Projectiles/Sprite/Lightning", e.GameObject.Position + new Vector3(0, 0.2f, 0));
        bolt.Init(bolt.GameObject.Position);
        bolt.Degats = 10;
        // Twenty frames of unbroken contact cost 10 life, not 200: the enemy stays in the bolt's
        // Enemies list while touched and is struck again only after leaving it.
        _arena.Step(20);
        Assert.Equal(990, e.Life);
        bolt.GameObject.Position += new Vector3(0, 1.5f, 0);
        _arena.Step();
        Assert.Empty(bolt.Enemies);
        bolt.GameObject.Position = e.GameObject.Position + new Vector3(0, 0.2f, 0);
        _arena.Step();
        Assert.Equal(980, e.Life);
    }

    [Fact]
    public void ABoltLivesAHundredFramesFadingOverItsLastTwenty()
    {
        var bolt = Launch<Lightning>("Projectiles/Sprite/Lightning", new Vector3(-2, -1, 0));
        bolt.Init(bolt.GameObject.Position);
        // After FadeFrom steps the first twentieth of the fade is already taken: 1 − 1/20 = 0.95.
        // The next two calls bring the total to LifeFrames − 1, with the bolt still alive, and
        // then to LifeFrames, when it is gone.
        _arena.Step(Lightning.FadeFrom);
        Assert.Equal(0.95f, bolt.GetComponent<SpriteRenderer>()!.Color.A, 3);
        _arena.Step(Lightning.LifeFrames - Lightning.FadeFrom - 1);
        Assert.False(bolt.GameObject.IsDestroyed);
        _arena.Step();
        Assert.True(bolt.GameObject.IsDestroyed);
    }

    [Fact]
    public void AWebSlowsTheHeroAndDoesNoDamage()
    {
        var hero = _arena.PlainHero();
        hero.Life = 400;
        var web = Launch<MagicBall>("Projectiles/Enemies/Web", new Vector3(0.8f, 0.2f, 0));
        web.InitEnemy(EnemyManager.HeroAim, null);
        // Stops on the first frame that shows the slow, so the value can be compared with the full
        // SlowFrames before further frames pass.
        _arena.RunUntil(() => hero.Slow > 0, 20);
        Assert.Equal(PlayerManager.SlowFrames, hero.Slow);
        Assert.Equal(400, hero.Life);
    }

    [Theory]
    [InlineData("Projectiles/Sprite/FireWave", 2, false)]
    [InlineData("Projectiles/Sprite/FireBall", 1, true)]
    public void AFireWaveBurnsEachEnemyOnceAndAFireBallBurstsOnTheFirst(string template, int burnt, bool bursts)
    {
        var (first, second) = Pair();
        foreach (var e in new[] { first, second }) e.Life = e.MaxLife = 1000;
        var ball = Launch<MagicBall>(template, new Vector3(0, 0.3f, 0));
        ball.Init(new Vector3(4, 0.3f, 0), null);
        // Set after Init, because Init gives a ball its own damage and would replace a value set
        // earlier.
        ball.Degats = 25;
        _arena.Step(30);
        // Counts enemies at exactly 1000 − 25. One burnt twice would stand at 950 and drop out of
        // the count, so this checks both how many were hit and that each was hit once.
        Assert.Equal(burnt, new[] { first, second }.Count(e => e.Life == 975));
        Assert.Equal(bursts, Ended(ball));
    }

    [Fact]
    public void AnEnemyBallSparesTheHeroItMissesAndBurstsOnAnAllyInstead()
    {
        var hero = _arena.PlainHero();
        hero.Life = 400;
        var ally = _arena.World.Place<MinionManager>("Golem", new Vector3(1.5f, 1.2f, 0), "Golem", box: true);
        hero.MinionList.Add(ally);
        var ball = Launch<MagicBall>("Projectiles/Sprite/IceBall", new Vector3(1.5f, 0.4f, 0));
        // The ball climbs straight up at x = 1.5, to the side of the hero, towards a point just
        // above the ally.
        ball.InitEnemy(new Vector3(1.5f, 1.3f, 0), null);
        _arena.RunUntil(() => Ended(ball), 30);
        Assert.True(Ended(ball));
        Assert.Equal(400, hero.Life);
        // It started at 0.4, so it really flew towards the ally and did not burst where it was
        // made.
        Assert.True(ball.GameObject.Position.Y > 0.8f);
    }

    [Fact]
    public void AnAllysBallCarriesTheAllysOwnRoll()
    {
        _arena.Hero.Skills[4] = 2;
        var efreet = _arena.World.Place<MinionManager>("Efreet", new Vector3(0.5f, 0, 0), "Efreet", box: true);
        // Equal bounds fix the ally's roll at 4, leaving the 0.5 to 0.75 factor as the only spread
        // in the result.
        efreet.DmgMin = efreet.DmgMax = 4;
        var ball = Launch<MagicBall>("Projectiles/Sprite/FireBall", new Vector3(0.5f, 0.2f, 0));
        ball.Init(new Vector3(3, 0.2f, 0), efreet);
        // Between 4 × 0.5 × 2 and 4 × 0.75 × 2 at skill level 2; the hero's own fire ball would add its skill and wits.
        Assert.InRange(ball.Degats, 4, 6);
        Assert.True(ball.Friend);
    }

    [Fact]
    public void TheStageKeepsEveryProjectileInTheFirstFreePlace()
    {
        var a = Launch<Arrow>("Projectiles/Sprite/Arrow", new Vector3(-1, 0, 0));
        a.Init(new Vector3(-3, 0, 0), 0);
        var b = Launch<Arrow>("Projectiles/Sprite/Arrow", new Vector3(-1, 0.5f, 0));
        b.Init(new Vector3(-3, 0.5f, 0), 0);
        var list = _arena.Stage.Projectiles;
        int ia = list.IndexOf(a.GameObject), ib = list.IndexOf(b.GameObject);
        Assert.Equal(ia + 1, ib);
        // Destroyed at once, with no frame run in between, so its place must already be free when
        // the next arrow is launched.
        a.GameObject.DestroyImmediate();
        var c = Launch<Arrow>("Projectiles/Sprite/Arrow", new Vector3(-1, 1, 0));
        c.Init(new Vector3(-3, 1, 0), 0);
        // The new arrow takes the place the first one left, ahead of the second, instead of being
        // added at the end.
        Assert.Equal(ia, list.IndexOf(c.GameObject));
    }

    [Fact]
    public void AHostileArrowLeavingTheScreenIsGoneAndAFriendlyOneFliesOn()
    {
        GlobalVars.IsLand = true;
        // Both arrows start at the same x and fly right, so after the same four frames only their
        // side can explain why one is gone.
        var hostile = Launch<Arrow>("Projectiles/Enemies/Arrow", new Vector3(3.4f, 1.5f, 0));
        hostile.InitEnemy(new Vector3(10, 1.5f, 0), null);
        var friendly = Launch<Arrow>("Projectiles/Sprite/Arrow", new Vector3(3.4f, 1.7f, 0));
        friendly.Init(new Vector3(10, 1.7f, 0), 0);
        _arena.Step(4);
        Assert.True(hostile.GameObject.IsDestroyed);
        Assert.False(friendly.GameObject.IsDestroyed);
        // Pointing along its flight.
        Assert.Equal(0, friendly.GameObject.Rotation, 3);
    }
}
