using System.Numerics;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Combat;

// Blows between the enemies and the hero: the roll, the magic of the blow, reach, leech, and what the hero's defence,
// resistances, dodge and mana shield make of a hit.
public class DamageTests : GlobalStateTest
{
    private readonly Arena _arena;

    // Built after the shared state is reset for the test.
    public DamageTests() => _arena = new Arena();

    // An enemy with a fixed damage factor r: each blow is (r + 1)(strength / 100 + 1) − 1 plus its magic's extra.
    private EnemyManager Striker(string kind, float r, float strength, int level, string magic)
    {
        var e = _arena.Spawn(kind, new Vector3(0.3f, -0.2f, 0));
        e.DmgMin = e.DmgMax = r;
        e.EnemyStrengh = strength;
        e.Level = level;
        e.MagicType = magic;
        e.Cible = _arena.Hero;
        return e;
    }

    [Theory]
    // r, strength, level, magic → raw blow
    [InlineData(4, 0, 1, "", 4)]
    [InlineData(4, 50, 1, "", 6.5)]
    [InlineData(4, 50, 3, "Fire", 6.5 + 6)]
    [InlineData(4, 50, 2, "Ice", 6.5 + 3)]
    [InlineData(4, 50, 2, "Poison", 6.5)]
    public void ABlowIsTheRollRaisedByStrengthPlusItsMagicThroughTheHerosDefence(float r, float strength, int level, string magic, float raw)
    {
        var hero = _arena.PlainHero();
        hero.Level = level;
        hero.Life = 500;
        var e = Striker("Goatman", r, strength, level, magic);
        e.Strike();
        // Same level, no armour: the defence takes a fifth; no resistances.
        float expected = HeroFormulas.DamageTaken(raw, HeroFormulas.DefenceReduction(level, level, 0), 1);
        Assert.Equal(500 - expected, hero.Life, 3);
    }

    [Fact]
    public void ATargetOutOfReachIsMissedAndADeadHeroIsLeftAlone()
    {
        var hero = _arena.PlainHero();
        hero.Life = 100;
        var e = Striker("Goatman", 4, 0, 1, "");
        e.GameObject.Position = new Vector3(0.6f, 0, 0);
        e.Strike();
        Assert.Equal(100, hero.Life);
        e.GameObject.Position = new Vector3(0.4f, 0, 0);
        hero.Dead = true;
        e.Strike();
        Assert.Equal(100, hero.Life);
    }

    [Theory]
    [InlineData(0.3f, false)]
    [InlineData(1.2f, true)]
    public void TheBlackSpiderBitesWhatIsCloseAndWebsWhatIsFarther(float distance, bool web)
    {
        var hero = _arena.PlainHero();
        hero.Life = 100;
        var e = Striker("BlackSpider", 4, 0, 1, "Poison");
        e.GameObject.Position = new Vector3(distance, 0, 0);
        e.Strike();
        Assert.Equal(web ? 1 : 0, _arena.OnBoard<MagicBall>().Count(b => b.Type == "Web"));
        Assert.Equal(web ? 100 : 100 - 0.8f * 4, hero.Life, 3);
    }

    [Fact]
    public void AVampireTakesBackAShareOfItsLifeWithEveryBlow()
    {
        _arena.PlainHero().Life = 1000;
        var e = Striker("Goatman", 1, 0, 1, "");
        e.AuraType = 6;
        e.MaxLife = 200;
        e.Life = 150;
        e.Strike();
        Assert.Equal(160, e.Life);
        e.Life = 195;
        e.Strike();
        Assert.Equal(200, e.Life);
    }

    [Fact]
    public void ADodgedHitDoesNothingButAWebStillSlows()
    {
        var hero = _arena.Hero;
        hero.Dexterity = 500; // dodges three hits in four, never more
        hero.Life = 1000;
        int dodged = 0;
        for (int k = 0; k < 800; k++)
        {
            float before = hero.Life;
            hero.Slow = 0;
            hero.Touched(1, null, "Slow");
            Assert.Equal(PlayerManager.SlowFrames, hero.Slow);
            if (hero.Life == before) dodged++;
        }
        Assert.InRange(dodged, 600 - 65, 600 + 65);
    }

    [Theory]
    // mana shield skill level, mana → life lost, mana left of a 100-point hit after defence
    [InlineData(0, 100, 75 * 0.8f, 100 - 25 * 0.8f)]
    [InlineData(15, 100, 0, 100 - 80)]
    [InlineData(15, 50, 80, 50)]
    public void TheManaShieldPaysItsShareWhenTheManaSuffices(int s6, float mana, float lifeLost, float manaLeft)
    {
        var hero = _arena.PlainHero();
        hero.AuraType = 3;
        hero.Skills[6] = s6;
        hero.Mana = mana;
        hero.Life = 500;
        var e = Striker("Goatman", 0, 0, 1, "");
        hero.Touched(100, e, "");
        Assert.Equal(500 - lifeLost, hero.Life, 2);
        Assert.Equal(manaLeft, hero.Mana, 2);
    }

    [Theory]
    // attacker above the hero → always frozen
    [InlineData(4, true)]
    [InlineData(9, true)]
    public void AnIceHitFromAnAttackerFourLevelsAboveAlwaysFreezes(int above, bool frozen)
    {
        var hero = _arena.PlainHero();
        hero.Level = 5;
        hero.Life = 500;
        var e = Striker("Goatman", 0, 0, 5 + above, "Ice");
        hero.Touched(50, e, "Ice");
        Assert.Equal(frozen, hero.Ice > 0);
        Assert.Equal(HeroFormulas.FreezeDuration(5 + above, 5, 0), hero.Ice);
        // The freeze takes the reduced damage once.
        float d = HeroFormulas.DefenceReduction(5, 5 + above, 0);
        Assert.Equal(500 - (1 - d) * 50, hero.Life, 3);
        // Frozen, the hero shows no further ice effect and is not frozen longer.
        hero.Touched(50, e, "Ice");
        Assert.Equal(HeroFormulas.FreezeDuration(5 + above, 5, 0), hero.Ice);
    }

    [Fact]
    public void APoisonedHeroIsPoisonedOnceAndAnIdleHeroTurnsOnItsAttacker()
    {
        var hero = _arena.PlainHero();
        hero.Life = 500;
        var e = Striker("Snake", 1, 0, 3, "Poison");
        hero.Touched(5, e, "Poison");
        Assert.Equal(HeroFormulas.PoisonDuration(3, 1, 0), hero.Poison);
        Assert.Same(e, hero.Cible);
        Assert.Equal(e.GameObject.Position, hero.Destination);
        hero.Poison = 7;
        var other = Striker("Goatman", 1, 0, 1, "Poison");
        hero.Touched(5, other, "Poison");
        Assert.Equal(7, hero.Poison);
        // A hero with a target keeps it.
        Assert.Same(e, hero.Cible);
    }

    [Fact]
    public void ArmourBeyondTheAttackersLevelStopsAHitButNeverHeals()
    {
        var hero = _arena.PlainHero();
        // A thousand points of defence against a level-1 attacker would remove over four times the hit.
        hero.Strength = 5000;
        Assert.True(HeroFormulas.DefenceReduction(1, 1, GlobalVars.Inventory!.GetTotalDef()) > 1);
        hero.Life = 100;
        hero.Touched(40, Striker("Goatman", 1, 0, 1, ""), "");
        Assert.Equal(100, hero.Life);
    }

    [Fact]
    public void TheHeroFallsAtNoLifeAndShowsOneShortEffectAtATime()
    {
        var hero = _arena.PlainHero();
        hero.Life = 30;
        hero.Touched(10, null, "Fire");
        Assert.NotNull(hero.Effect3);
        Assert.Equal("Explosion", hero.Effect3!.Name);
        Assert.Equal(PlayerManager.HitEffectOffset, hero.Effect3.LocalPosition);
        var first = hero.Effect3;
        hero.Touched(10, null, "Fire");
        Assert.Same(first, hero.Effect3);
        int deaths = GlobalVars.TotalDead;
        hero.Touched(100, null, "");
        Assert.Equal((0f, true), (hero.Life, hero.Dead));
        Assert.Equal(deaths + 1, GlobalVars.TotalDead);
        hero.Touched(100, null, "");
        Assert.Equal(deaths + 1, GlobalVars.TotalDead);
    }
}
