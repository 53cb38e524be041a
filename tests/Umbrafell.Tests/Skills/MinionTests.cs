/*
 * Summons allies in a SkillWorld and checks their life, targets, blows, wounds and drawing order.
 * Each test builds its own world and gets its ally from Summoned, which sets the hero's skill
 * level and activates it. Most tests then call the ally's methods directly without running frames;
 * the drawing test steps the host, because it reads the sorting order after a frame.
 */
using System.Numerics;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Skills;

// The allies' own rules: their life by level, whom they choose, how their blows burn, how they take hits, how they draw.
public class MinionTests : GlobalStateTest
{
    /// <summary>
    /// Skeletons come after the other allies in the joined list, so Last is the new ally only while
    /// no skeleton was there before a different kind is summoned. A summon that is refused in an
    /// empty world makes Last throw.
    /// </summary>
    private static MinionManager Summoned(SkillWorld w, int skill, int level)
    {
        w.Hero.Skills[skill] = level;
        w.Hero.Activate(skill);
        return w.Hero.MinionList.Concat(w.Hero.SkeletList).Last();
    }

    [Theory]
    [InlineData("Necro", 0, 2, 200f)]    // a skeleton: its kind's life per level
    [InlineData("Warrior", 4, 2, 240f)]  // an efreet: twice that
    public void AnAllysLifeFollowsTheSkillLevel(string classe, int skill, int level, float life)
    {
        var w = new SkillWorld(classe);
        var ally = Summoned(w, skill, level);
        Assert.Equal((life, life), (ally.MaxLife, ally.Life));
    }

    [Fact]
    public void AnAllyFightsOnlyEnemiesNearTheHeroEvenWhenOneStandsBesideIt()
    {
        var w = new SkillWorld("Paladin");
        var golem = Summoned(w, 4, 1);
        // With the hero by the origin, the far enemy is 0.4 from the golem but 3.0 from the hero.
        // The near one is about 0.9 from the hero and 1.8 from the golem, and is still the one
        // chosen.
        golem.GameObject.Position = new Vector3(2.6f, 0, 0);
        var far = w.Enemy(new Vector3(3.0f, 0, 0));
        Assert.Null(golem.GetCible());
        var near = w.Enemy(new Vector3(0.8f, -0.4f, 0));
        Assert.Same(near, golem.GetCible());
        Assert.NotSame(far, golem.GetCible());
    }

    [Fact]
    public void WithTheFireSwordOnASkeletonsBlowsBurnAndAFireImmuneEnemyTakesOnlyTheBlow()
    {
        var w = new SkillWorld("Necro");
        var skeleton = Summoned(w, 0, 2);
        // The fire is switched on after the summoning, so MakeBlow must take it from the hero's
        // present state and not from the moment the skeleton appeared.
        w.Hero.Skills[3] = 3;
        w.Hero.Activate(3);
        var (damage, type, fire) = skeleton.MakeBlow();
        Assert.Equal(("Fire", SkillFigures.AllyFire(3)), (type, fire));

        var troll = w.Host.CurrentScene.Instantiate(EnemyKinds.Find("LavaTroll")!.Path, new Vector3(0.3f, -0.2f, 0), w.W.Stage.GetBoardHolder())
            .GetComponent<EnemyManager>()!;
        troll.Init(false);
        troll.MaxLife = troll.Life = 1e6f;
        troll.Ice = 1_000_000;
        w.W.Stage.EnemyList.Add(troll);
        skeleton.SetCible(troll);
        skeleton.Strike();
        // Relies on Strike dealing the same damage MakeBlow returned earlier. Floats just under
        // 1e6 are 0.0625 apart, hence the comparison to whole numbers.
        Assert.Equal(1e6f - damage, troll.Life, 0);
    }

    [Fact]
    public void AHitTakesLifeWithoutDefenceAFreezingOneSetsTheFreezeOnceAndPoisonItsCount()
    {
        var w = new SkillWorld("Wizard");
        var clone = Summoned(w, 4, 3);
        float life = clone.Life;
        Assert.True(clone.Touched(10, null, ""));
        Assert.Equal(life - 10, clone.Life);
        clone.Freeze(5, w.Hero.Level + 2);
        // The 15 is the earlier hit of 10 plus the freeze's 5. The level part is never below 1: a
        // hero of level 1 gives 1 * 6 + 48 = 54, one of level 10 gives 9 * 6 + 48 = 102.
        Assert.Equal((life - 15, Math.Max(w.Hero.Level + 2 - 3, 1) * 6 + 48), (clone.Life, clone.Ice));
        int ice = clone.Ice;
        // A much higher level must not lengthen a freeze that is already running.
        clone.Freeze(5, 40);
        Assert.Equal(ice, clone.Ice);
        // On a frozen ally the hit still lands, but no poison is counted; the same hit after the
        // thaw does count.
        Assert.True(clone.Touched(1, null, "Poison"));
        Assert.Equal(0, clone.Poison);
        var frozen = clone.Ice;
        clone.Ice = 0;
        Assert.True(clone.Touched(1, null, "Poison"));
        // The stage level can only shorten the poison: level 1 gives -2 * 24 + 120 = 72, level 3
        // and above give 120.
        Assert.Equal(Math.Min(0, w.Hero.GetStageLevel() - 3) * 24 + 120, clone.Poison);
        clone.Ice = frozen;
        clone.Touched(1e6f, null, "");
        Assert.True(clone.Dead);
        Assert.False(clone.Touched(1, null, ""));
    }

    [Fact]
    public void AnAllyOnTheHeroIsDrawnBehindItAndOneLowerOnTheScreenInFront()
    {
        var w = new SkillWorld("Archer");
        var fairy = Summoned(w, 4, 1);
        w.Host.Step();
        Assert.True(fairy.Renderer!.SortingOrder < HeroTemplates.OrderOf(Umbrafell.Art.Heroes.HeroLayer.Foots));
        GlobalVars.Pause = 0;
        fairy.GameObject.Position = new Vector3(0.2f, -1.0f, 0);
        // The idle destination moves along with the ally, so the step has no reason to walk it
        // back before its order is read.
        fairy.IdleDest = fairy.GameObject.Position;
        w.Host.Step();
        Assert.True(fairy.Renderer.SortingOrder > HeroTemplates.OrderOf(Umbrafell.Art.Heroes.HeroLayer.Right));
    }
}
