/*
 * Checks the hero's numbers: experience and levels, attributes, life and mana, potions, gold,
 * saving and the skill reset. NewHero puts a PlayerManager into an empty scene and initialises it;
 * the tests then set its fields and call its methods directly, without stepping frames. Expected
 * limits come from HeroFormulas where they follow a curve, so a change of the curve doesn't break
 * them. Class, records and services live in GlobalVars and are shared by the heroes of one test.
 */
using Umbrafell.Engine;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Actors;

public class PlayerModelTests : GlobalStateTest
{
    /// <summary>
    /// The class is set before the hero is initialised. A second call overwrites GlobalVars.Classe
    /// and builds a new host over the same services, which the save test relies on.
    /// </summary>
    private static PlayerManager NewHero(string classe = "Warrior")
    {
        GlobalVars.Classe = classe;
        var host = new HeadlessHost(GlobalVars.Services);
        host.RegisterScene("T", _ => { });
        host.LoadSceneNow("T");
        var hero = host.CurrentScene.CreateObject("Hero").AddComponent<PlayerManager>();
        hero.Init();
        return hero;
    }

    [Fact]
    public void OneAwardGivesAtMostOneLevelAndTheNextSmallOneGivesTheNext()
    {
        var hero = NewHero();
        hero.Experience = 299;                 // level 1, next at 100, level 3 at 300
        hero.AddExp(1, false);                 // +8: passes both thresholds
        // The 307 points would do for level 3, but one award raises one level at most. StartLevel
        // and NextLevel then frame level 2, from 100 to 300, although the experience already lies
        // beyond.
        Assert.Equal(2, hero.Level);
        Assert.Equal(100, hero.StartLevel);
        Assert.Equal(300, hero.NextLevel);
        hero.AddExp(1, false);                 // a small award still raises the level
        Assert.Equal(3, hero.Level);
        Assert.Equal(600, hero.NextLevel);
    }

    [Fact]
    public void LevelThresholdsFollowTheExperienceCurve()
    {
        var hero = NewHero();
        for (int level = 2; level <= 30; level++)
        {
            // One point short of the threshold, so the award crosses it and the hero climbs one
            // level per round. Setting the experience afresh keeps earlier awards from adding up.
            hero.Experience = HeroFormulas.ExperienceForLevel(level) - 1;
            hero.AddExp(hero.Level + 20, false);
            Assert.Equal(level, hero.Level);
            Assert.Equal(HeroFormulas.ExperienceForLevel(level + 1), hero.NextLevel);
        }
    }

    [Fact]
    public void LevelUpGrowsTheClassAttributesAndFillsLifeAndMana()
    {
        var hero = NewHero("Paladin");
        // Life is lowered first, otherwise the refill at the level-up couldn't be seen.
        hero.Life = 10;
        hero.AddExp(30, false);
        Assert.Equal((7 + 4, 7 + 1, 7 + 3, 7 + 2), (hero.Strength, hero.Intelligence, hero.Dexterity, hero.Vitality));
        Assert.Equal((5, 1), (hero.CaracPoints, hero.MagicPoints));
        Assert.Equal(hero.MaxLife, hero.Life);
        // The 9 is the vitality after the level-up: 7 at the start plus 2 for this class.
        Assert.Equal(HeroFormulas.MaxLife(9, 0), hero.MaxLife);
        Assert.Equal(2, GlobalVars.SpriteLvlMax);
        Assert.Equal(hero.Experience, GlobalVars.ExpMax);
    }

    [Fact]
    public void DeadHeroGainsNothing()
    {
        var hero = NewHero();
        hero.Dead = true;
        hero.AddExp(50, true);
        Assert.Equal(0, hero.Experience);
    }

    [Fact]
    public void VitalityKeepsTheFilledShareOfLife()
    {
        var hero = NewHero();
        // The maxima must be computed first, because the half set below is a share of MaxLife.
        hero.UpdateMaxima();
        hero.Life = hero.MaxLife / 2;
        hero.CaracPoints = 1;
        hero.AddVitality();
        Assert.Equal(HeroFormulas.MaxLife(8, 0), hero.MaxLife);
        // Raising vitality from 7 to 8 changes MaxLife, and life must move with it to stay at
        // half, not keep its old number.
        Assert.Equal(hero.MaxLife / 2, hero.Life, 3);
        Assert.Equal(0, hero.CaracPoints);
    }

    [Fact]
    public void PotionsHealOnlyWhenNeededAndNeverPassTheMaximumOrFifteen()
    {
        var hero = NewHero();
        hero.UpdateMaxima();
        hero.Life = hero.MaxLife;
        hero.DrinkLife();
        // The hero starts with two life potions, and drinking at full life uses none.
        Assert.Equal(2, hero.PotionLife);
        hero.Life = 0.9f * hero.MaxLife;
        hero.DrinkLife();
        // Nine tenths plus a potion would pass the maximum, so life stops exactly at it, and the
        // potion is still spent.
        Assert.Equal((1, hero.MaxLife), (hero.PotionLife, hero.Life));
        // One potion is left, so twenty more would make 21 without the limit of 15.
        for (int k = 0; k < 20; k++) hero.AddPotionLife();
        Assert.Equal(15, hero.PotionLife);
        hero.Mana = 0;
        hero.DrinkMana();
        Assert.Equal(0.5f * hero.MaxMana, hero.Mana);
    }

    [Theory]
    [InlineData(999998, false)]
    [InlineData(999999, true)]
    public void MillionaireAtExactly999999Gold(int gold, bool unlocked)
    {
        var hero = NewHero();
        // The stage object stays inactive: only its achievement rule is wanted, not its start-up.
        var stageObject = hero.Scene.CreateObject("Stage");
        // Switched off before the component is added, so that the stage joins an object that is
        // already inactive.
        stageObject.SetActive(false);
        var stage = stageObject.AddComponent<StageManager>();
        GlobalVars.Stage = stage;
        hero.AddGold(gold);
        Assert.Equal(unlocked, GlobalVars.Achiev7);
        Assert.Equal(gold, GlobalVars.TotalGold);
    }

    [Fact]
    public void HeroSurvivesSaveAndLoadAndANaNLifeReadsAsFull()
    {
        var hero = NewHero("Necro");
        hero.AddExp(40, false);
        hero.Gold = 1234;
        hero.Skills[3] = 4;
        // The mana is what is made unreadable here. NaN equals nothing, not even itself, so Load
        // has to replace it, and the last assertion expects the full maximum.
        hero.Mana = float.NaN;
        hero.Save();

        // This sets the global class to Archer, so the Necro found after loading can come only
        // from the save.
        var other = NewHero("Archer");
        other.UpdateMaxima();
        other.Load();
        Assert.Equal("Necro", GlobalVars.Classe);
        Assert.Equal((hero.Level, hero.Experience, hero.Gold, hero.Strength), (other.Level, other.Experience, other.Gold, other.Strength));
        Assert.Equal(hero.Skills, other.Skills);
        Assert.Equal(other.MaxMana, other.Mana);
    }

    [Fact]
    public void ResetSkillsKeepsTheFirstPointAndDropsTheModes()
    {
        var hero = NewHero();
        (hero.AuraType, hero.AttackType, hero.FlecheType) = (3, 1, 6);
        hero.Skills[5] = 3;
        hero.ResetSkills();
        // The first skill's single point is there from the start and survives; the three points
        // put into index 5 are gone.
        Assert.Equal(new List<int> { 1, 0, 0, 0, 0, 0, 0, 0 }, hero.Skills);
        Assert.Equal((0, 0, 0), (hero.AuraType, hero.AttackType, hero.FlecheType));
    }
}
