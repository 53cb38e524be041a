/*
 * Strikes enemies on an Arena board through Touched and Freeze and checks life, flags, effects and
 * bolts left behind. Fixed outcomes are checked from single hits. Outcomes left to chance are
 * checked by striking one enemy hundreds of times and comparing the share with an expected one,
 * within five standard errors; Life is refilled each round so that the count does not depend on
 * earlier damage. The guards that run on frames need Arena.Step between the hits, since time
 * stands still otherwise.
 */
using System.Numerics;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Combat;

// An enemy taking hits: what its kind shrugs off, freezing, the lightning guard, the counter-shock, the flinch.
public class EnemyHitTests : GlobalStateTest
{
    private readonly Arena _arena;

    // Built after the shared state is reset for the test.
    public EnemyHitTests() => _arena = new Arena();
    private static readonly Vector3 Near = new(1.2f, -0.6f, 0);

    /// <summary>
    /// The enemy's own element is taken out of the sum and the rest lands: FireSkelet loses 3 of 3
    /// plain + 10 fire, while Dog, without immunity, loses 2 + 10 = 12. A sum of nothing is a miss.
    /// The Death row passes its 6 in the holy argument.
    /// </summary>
    [Theory]
    // kind, hit type, plain, fire, ice, lightning, holy → life lost (-1: missed)
    [InlineData("Dragon", "Fire", 0, 10, 0, 0, 0, -1)]
    [InlineData("Dragon", "Lightning", 0, 0, 0, 10, 0, -1)]
    [InlineData("Dragon", "Ice", 5, 0, 10, 0, 0, 5)]
    [InlineData("Dragon", "Holy", 0, 0, 0, 0, 7, 7)]
    [InlineData("IceDaemon", "Ice", 0, 0, 10, 0, 0, -1)]
    [InlineData("IceDaemon", "Fire", 0, 10, 0, 0, 0, 10)]
    [InlineData("LavaTroll", "Fire", 0, 10, 0, 0, 0, -1)]
    [InlineData("FireSkelet", "Fire", 3, 10, 0, 0, 0, 3)]
    [InlineData("Daemon", "Fire", 0, 10, 0, 0, 0, -1)]
    [InlineData("Diable", "Fire", 0, 10, 0, 0, 0, -1)]
    [InlineData("Bat", "Lightning", 0, 0, 0, 10, 0, -1)]
    [InlineData("Bat", "Fire", 0, 10, 0, 0, 0, 10)]
    [InlineData("Dog", "Fire", 2, 10, 0, 0, 0, 12)]
    [InlineData("Dog", "Death", 0, 0, 0, 0, 6, 6)]
    public void ImmunitiesTakeTheirElementOutAndANothingHitIsMissed(string kind, string type, float plain, float fire, float ice, float lightning, float holy, float lost)
    {
        var e = _arena.Spawn(kind, Near);
        e.Life = e.MaxLife = 1000;
        bool hit = e.Touched(plain, type, fire, ice, lightning, holy);
        // A lost of -1 stands for a miss: Touched returns false, Math.Max turns the -1 into no
        // loss of life, and one "Missed" effect hangs on the enemy.
        Assert.Equal(lost >= 0, hit);
        Assert.Equal(1000 - Math.Max(lost, 0), e.Life, 3);
        Assert.Equal(lost < 0 ? 1 : 0, Arena.Effects(e.GameObject, "Missed"));
    }

    [Theory]
    [InlineData("Ghost", "", 0.25)]
    [InlineData("Shadow", "Fort", 0.25)]
    [InlineData("Ghost", "Choc", 1.0)]
    [InlineData("Goatman", "", 1.0)]
    public void SpiritsLetThreePlainHitsInFourPassThroughButNotAStun(string kind, string type, double share)
    {
        var e = _arena.Spawn(kind, Near);
        const int hits = 2000;
        int landed = 0;
        for (int k = 0; k < hits; k++)
        {
            e.Life = e.MaxLife = 1e6f;
            e.Hit = true; // no flinch to wait for
            if (e.Touched(1, type, 0, 0, 0, 0)) landed++;
        }
        // Five binomial standard errors.
        double sigma = Math.Sqrt(share * (1 - share) / hits);
        // For a share of 0.25 sigma is about 0.0097, so 0.202 to 0.298 passes. For a share of 1
        // sigma is 0, so one hit passing through fails the row.
        Assert.InRange(landed / (double)hits, share - 5 * sigma, share + 5 * sigma);
    }

    /// <summary>
    /// The shares follow 1 / (4 + above), held at 1 from -3 downwards: level with the hero 1 in 4,
    /// two levels above 1 in 6.
    /// </summary>
    [Theory]
    // enemy level above the hero → share of ice hits that freeze
    [InlineData(-3, 1.0)]
    [InlineData(-6, 1.0)]
    [InlineData(0, 0.25)]
    [InlineData(2, 1 / 6.0)]
    public void IceHitsFreezeMoreOftenTheWeakerTheEnemy(int above, double share)
    {
        var hero = _arena.Hero;
        hero.Level = 10;
        var e = _arena.Spawn("Goatman", Near);
        e.Level = 10 + above;
        const int hits = 1500;
        int frozen = 0;
        for (int k = 0; k < hits; k++)
        {
            // The ice of the round before must be cleared, or the test of Ice > 0 below would
            // count an old freeze as a new one.
            e.Ice = 0;
            e.Life = e.MaxLife = 1e6f;
            e.Touched(0, "Ice", 0, 1, 0, 0);
            if (e.Ice > 0) frozen++;
        }
        double sigma = Math.Sqrt(share * (1 - share) / hits);
        Assert.InRange(frozen / (double)hits, share - 5 * sigma - 1e-9, share + 5 * sigma + 1e-9);
    }

    /// <summary>
    /// The length is the level lead times 6 plus 48, with the lead held at 1 or more: 10 against 7
    /// gives 66 frames, while 10 against 10 or 14 gives 54.
    /// </summary>
    [Theory]
    // hero level, enemy level → freeze frames
    [InlineData(10, 7, 3 * 6 + 48)]
    [InlineData(10, 10, 1 * 6 + 48)]
    [InlineData(10, 14, 1 * 6 + 48)]
    public void AFreezeLastsLongerTheMoreTheStrikerOutranksTheEnemy(int heroLevel, int enemyLevel, int frames)
    {
        var e = _arena.Spawn("Goatman", Near);
        e.Level = enemyLevel;
        e.Life = e.MaxLife = 100;
        e.Freeze(10, heroLevel);
        Assert.Equal((90f, frames), (e.Life, e.Ice));
        // Already frozen: the damage lands, the freeze is not made longer.
        e.Freeze(10, heroLevel + 20);
        // A fresh freeze by the stronger striker would last longer (30 against 7 gives 23 * 6 + 48
        // = 186 frames), so an unchanged Ice shows that it was not set again.
        Assert.Equal((80f, frames), (e.Life, e.Ice));
    }

    [Theory]
    [InlineData("IceDaemon")]
    [InlineData("Dragon")]
    public void SomeKindsNeverFreeze(string kind)
    {
        var e = _arena.Spawn(kind, Near);
        float life = e.Life;
        e.Freeze(5, 50);
        // For these kinds Freeze does nothing at all: the 5 damage that comes with it is dropped
        // too.
        Assert.Equal((life, 0), (e.Life, e.Ice));
    }

    [Fact]
    public void AFrozenEnemyStandsStillTintedUntilTheIceMelts()
    {
        var e = _arena.Spawn("Dog", new Vector3(1.5f, -0.5f, 0));
        _arena.Step();
        // Provoked, the dog would go after the hero, so that its standing still below comes from
        // the ice. The freeze lasts at least 54 frames, well past the 10 stepped.
        e.Riposte = true;
        e.Freeze(0.1f, 1);
        var start = e.GameObject.Position;
        _arena.Step(10);
        Assert.Equal(start, e.GameObject.Position);
        Assert.Equal(new Umbrafell.Engine.Color(0.7f, 0.7f, 1f), e.Renderer!.Color);
        _arena.RunUntil(() => e.Ice == 0, 200);
        Assert.Equal(Umbrafell.Engine.Color.White, e.Renderer.Color);
        _arena.Step(3);
        Assert.NotEqual(start, e.GameObject.Position);
    }

    [Fact]
    public void ASecondLightningHitWithinNineFramesDoesNothing()
    {
        var e = _arena.Spawn("Goatman", Near);
        _arena.Step();
        e.Life = e.MaxLife = 1000;
        Assert.True(e.Touched(0, "Lightning", 0, 0, 10, 0));
        Assert.Equal(990, e.Life);
        // Eight frames on, the guard still holds: the hit takes no life, yet Touched returns true,
        // so it does not count as a miss. One frame more, the ninth, and the next hit lands.
        _arena.Step(8);
        Assert.True(e.Touched(0, "Lightning", 0, 0, 10, 0));
        Assert.Equal(990, e.Life);
        _arena.Step(1);
        e.Touched(0, "Lightning", 0, 0, 10, 0);
        Assert.Equal(980, e.Life);
    }

    /// <summary>
    /// The shares follow 1 / (3 + gap), held between 1 and 1/6: a gap of 0 gives 1 in 3, 3 gives 1
    /// in 6, and 9 stays at 1 in 6.
    /// </summary>
    [Theory]
    // hero level − enemy level → share of hits answered with a bolt
    [InlineData(-2, 1.0)]
    [InlineData(-5, 1.0)]
    [InlineData(0, 1 / 3.0)]
    [InlineData(3, 1 / 6.0)]
    [InlineData(9, 1 / 6.0)]
    public void AnElectrifiedEnemyShocksBackTheMoreOftenTheWeakerTheHero(int gap, double share)
    {
        _arena.Hero.Level = 10;
        var e = _arena.Spawn("Goatman", Near);
        e.AuraType = 3;
        e.Level = 10 - gap;
        const int hits = 1200;
        for (int k = 0; k < hits; k++)
        {
            e.Life = e.MaxLife = 1e6f;
            e.Touched(1, "", 0, 0, 0, 0);
        }
        // No frame is stepped between the hits, so the bolts pile up on the board and can be
        // counted together at the end.
        var bolts = _arena.OnBoard<Lightning>();
        Assert.All(bolts, b => Assert.False(b.Friend));
        double sigma = Math.Sqrt(share * (1 - share) / hits);
        Assert.InRange(bolts.Count / (double)hits, share - 5 * sigma - 1e-9, share + 5 * sigma + 1e-9);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("Choc", true)]
    [InlineData("Fort", true)]
    public void AStunOrAHeavyBlowAlwaysMakesItFlinchAndStopsItsAttack(string type, bool always)
    {
        var e = _arena.Spawn("Goatman", Near);
        int flinches = 0;
        const int hits = 400;
        for (int k = 0; k < hits; k++)
        {
            e.Life = e.MaxLife = 1e6f;
            e.Hit = false;
            e.Attack = true;
            e.Touched(1, type, 0, 0, 0, 0);
            // An attacking enemy is not interrupted.
            Assert.True(e.Attack);
            // The first blow checks that an attack under way goes on; Hit is read after this
            // second one, struck while the enemy is not attacking.
            e.Attack = false;
            e.Touched(1, type, 0, 0, 0, 0);
            if (e.Hit) flinches++;
            Assert.True(e.Riposte);
        }
        // A plain blow makes it flinch about 1 time in 4: 100 of 400, with 55 to 145 accepted, a
        // little over five standard errors of 8.7.
        if (always) Assert.Equal(hits, flinches);
        else Assert.InRange(flinches, hits / 4 - 45, hits / 4 + 45);
    }

    [Theory]
    [InlineData("Mage")]
    [InlineData("MageCopy")]
    public void TheMageAndItsIllusionsNeverFlinch(string kind)
    {
        var e = _arena.Spawn(kind, Near);
        e.Life = e.MaxLife = 1e6f;
        // The stun is the blow that makes a Goatman flinch each time, so fifty without a flinch
        // rule out chance.
        for (int k = 0; k < 50; k++) e.Touched(1, "Choc", 0, 0, 0, 0);
        Assert.False(e.Hit);
    }

    [Theory]
    [InlineData("Ice", "Ice")]
    [InlineData("Fire", "Explosion")]
    [InlineData("Choc", "Choc")]
    [InlineData("Holy", "HolyEffect")]
    [InlineData("Death", "DeathEffect")]
    public void EachMagicShowsItsHitEffect(string type, string effect)
    {
        _arena.Hero.Level = 1;
        var e = _arena.Spawn("Goatman", Near);
        // Far above the hero: never frozen.
        e.Level = 40;
        e.Life = e.MaxLife = 1000;
        // The type alone picks the effect, as the element amounts are all 0; the 1 plain damage
        // keeps the hit from being a miss.
        e.Touched(1, type, 0, 0, 0, 0);
        var made = e.GameObject.Children.Single(c => c.Name == effect);
        Assert.Equal(EnemyManager.BodyOffset, made.LocalPosition);
    }

    [Fact]
    public void CrawlersShowTheirHitsAtTheirFeetAndAMissReadsOnAMirroredEnemy()
    {
        var e = _arena.Spawn("Scorpion", Near);
        e.GameObject.LocalScale = new Vector3(-1, 1, 0);
        e.Touched(0, "", 0, 0, 0, 0);
        var missed = e.GameObject.Children.Single(c => c.Name == "Missed");
        Assert.Equal(Vector3.Zero, missed.LocalPosition);
        // The child is mirrored as well, and -1 times the parent's -1 gives 1, so the text is not
        // shown back to front.
        Assert.Equal(-1, missed.LocalScale.X);
        Assert.Equal(Vector3.Zero, e.GetCiblePos());
        Assert.Equal(EnemyManager.BodyOffset, _arena.Spawn("Bat", Near).GetCiblePos());
    }

    [Fact]
    public void NothingTouchesADeadEnemyOrOneWhileTheGameIsPaused()
    {
        var e = _arena.Spawn("Dog", Near);
        float life = e.Life;
        GlobalVars.Pause = 10;
        Assert.False(e.Touched(5, "", 0, 0, 0, 0));
        // Freeze returns nothing, so its being ignored during the pause shows in the life compared
        // below.
        e.Freeze(5, 1);
        GlobalVars.Pause = 0;
        Assert.Equal(life, e.Life);
        e.Touched(1e6f, "", 0, 0, 0, 0);
        Assert.True(e.Dead);
        Assert.False(e.Touched(5, "", 0, 0, 0, 0));
    }
}
