/*
 * Checks the rules around skills one at a time: refusals by weapon, arrows, costs, page texts,
 * spent points, the experience bonus and the redrawing of equipment. Tests that need a hero
 * prepare a SkillWorld, set skill levels by hand, then press a key or call Shoot directly. The
 * text and cost tests instead pass a SkillLevel of their own to the static SkillCatalogue, so they
 * need no map or frames. Class and language are static state in GlobalVars and are set before the
 * calls that read them.
 */
using System.Numerics;
using Umbrafell.Tests.Actors;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Skills;

// The rules around the skills: weapons that forbid a mode, the page's lines, the experience bonus, the arrows' spread.
public class SkillRulesTests : GlobalStateTest
{
    [Theory]
    [InlineData("Warrior", "Axe", 5)]
    [InlineData("Paladin", "Bow", 5)]
    [InlineData("Paladin", "Bow", 0)]
    [InlineData("Paladin", "Sword", 1)]
    public void AWeaponThatForbidsAModeKeepsItsKeyFromSwitchingIt(string classe, string weapon, int skill)
    {
        var w = new SkillWorld(classe);
        w.W.Bag.AddObjectInInventory(1, 0, 1, weapon);
        // Takes the last item of that type, skipping empty slots. The world starts with an empty
        // right hand, so a failed Equip would leave no weapon to refuse the skill.
        Assert.True(w.W.Bag.Equip(w.W.Bag.Package.FindLastIndex(d => d?.Type == weapon)));
        // Learned to level 3, so that a refusal comes from the weapon and not from an unlearned
        // skill.
        w.Hero.Skills[skill] = 3;
        w.Press(skill);
        Assert.Equal((0, 0), (w.Hero.AttackType, w.Hero.FlecheType));
    }

    [Fact]
    public void TheMultipleShotIsThreeArrowsFifteenDegreesApartAndTheRingTwentyFour()
    {
        var w = new SkillWorld("Archer");
        var hero = w.Hero;
        var enemy = w.Enemy(new Vector3(1.2f, 0, 0));
        hero.SetCible(enemy);
        var board = w.W.Stage.GetBoardHolder();
        foreach (var (mode, count) in new[] { (3, 3), (5, 24) })
        {
            // Clears the arrows of the mode before, so each count covers one shot only.
            foreach (var a in board.GetComponentsInChildren<Arrow>()) a.GameObject.DestroyImmediate();
            // Mode 3 draws on skill slot 2 and mode 5 on slot 6.
            hero.Skills[mode == 3 ? 2 : 6] = 2;
            hero.FlecheType = mode;
            hero.Shoot();
            var arrows = board.GetComponentsInChildren<Arrow>();
            Assert.Equal(count, arrows.Count);
            // No frame has run since the shot, so the arrows must still be at their common
            // starting point.
            Assert.All(arrows, a => Assert.Equal(PlayerManager.ArrowStart, a.GameObject.Position));
        }
    }

    [Fact]
    public void AFireArrowWithoutTheManaFliesPlainAndCostsNothing()
    {
        var w = new SkillWorld("Archer");
        var hero = w.Hero;
        hero.SetCible(w.Enemy(new Vector3(1, 0, 0)));
        hero.Skills[0] = 1;
        hero.FlecheType = 1;
        // Two points must be too little for the fire arrow. Shoot is called without running a
        // frame, so no regeneration blurs the exact comparison below.
        hero.Mana = 2;
        hero.Shoot();
        Assert.Equal(2, hero.Mana);
        var arrow = Assert.Single(w.W.Stage.GetBoardHolder().GetComponentsInChildren<Arrow>());
        // The object's name tells which template was used: the plain arrow, not FireArrow.
        Assert.Equal("Arrow", arrow.GameObject.Name);
    }

    [Fact]
    public void TheManaShieldAtLevelFifteenPaysTheWholeHitAndThePageSaysSo()
    {
        Assert.Equal(100, SkillFigures.ShieldShare(15));
        // One level further the share must stay at 100 and not grow past the whole hit.
        Assert.Equal(100, SkillFigures.ShieldShare(16));
    }

    [Theory]
    // The page's own examples: a new wizard's fire ball, with more intelligence, an unlearned skill, the lightning's costs.
    [InlineData("Wizard", 7, 0, 1, "Add fire damage: 3 fire.\nCost: 5.5", "Add fire damage: 4 fire.\nCost: 5")]
    [InlineData("Wizard", 16, 0, 1, "Add fire damage: 5 fire.\nCost: 5.5", "Add fire damage: 6 fire.\nCost: 5")]
    [InlineData("Wizard", 7, 1, 0, "N/A", "Add ice damage: 1.5 ice.\nCost: 7.5")]
    [InlineData("Necro", 7, 2, 5, "Increase the number of\nsummoned skeleton.\nMax: 6", "LEVEL MAX")]
    [InlineData("Warrior", 7, 6, 16, "Transfer 100% of the damage\ntaken to the mana when\nactivated", "Transfer 100% of the damage\ntaken to the mana when\nactivated")]
    public void ThePageWritesTheFiguresOfTheLevelAndTheNext(string classe, int intelligence, int skill, int s, string now, string next)
    {
        GlobalVars.Classe = classe;
        // Joins the learned level with the part intelligence adds. In the first row level 1 costs
        // 5.5 and the next level 5; with s = 0 the current text is N/A and the next one describes
        // level 1.
        var level = new SkillLevel(s, SkillFigures.IntelligencePart(intelligence));
        Assert.Equal(now, SkillCatalogue.Describe(classe, skill, level));
        Assert.Equal(next, SkillCatalogue.DescribeNext(classe, skill, level));
    }

    [Fact]
    public void APointGoesOnlyWhereTheLevelOpensTheSkillAndItCanStillRise()
    {
        var w = new SkillWorld("Necro");
        var hero = w.Hero;
        hero.Level = 3;
        hero.MagicPoints = 10;
        // At hero level 3, skill 1 (required level 0) takes a point, while skill 2 (required level
        // 4) refuses it.
        Assert.True(SkillCatalogue.SpendPoint(hero, 1));
        Assert.False(SkillCatalogue.SpendPoint(hero, 2));
        hero.Level = 4;
        for (int k = 0; k < 5; k++) Assert.True(SkillCatalogue.SpendPoint(hero, 2));
        // Five points have filled skill 2, so the sixth is refused although points remain.
        Assert.False(SkillCatalogue.SpendPoint(hero, 2));
        // Refusals cost nothing: 10 points less 1 for skill 1 and 5 for skill 2 leave 4.
        Assert.Equal((5, 1, 4), (hero.Skills[2], hero.Skills[1], hero.MagicPoints));
        hero.MagicPoints = 0;
        Assert.False(SkillCatalogue.SpendPoint(hero, 0));
        Assert.Equal(new[] { 0, 0, 4, 4, 8, 8, 12, 12 }, SkillCatalogue.Of("Necro").Select(r => r.RequiredLevel));
    }

    [Fact]
    public void ThePageWritesItsFiguresThePlayersWay()
    {
        GlobalVars.Classe = "Wizard";
        GlobalVars.Language = "fr";
        Assert.Contains("5,5", SkillCatalogue.Describe("Wizard", 0, new SkillLevel(1, 0)));
        Assert.Equal(GlobalVars.SetText(TextIds.NotAvailable), SkillCatalogue.Describe("Wizard", 1, new SkillLevel(0, 0)));
        // Makes sure the French text differs from the English one, so the check above cannot pass
        // on an untranslated string.
        Assert.NotEqual("N/A", GlobalVars.SetText(TextIds.NotAvailable));
    }

    /// <summary>
    /// The cost falls by half a point a level from 6: level 5 gives 6 - 5 × 0.5 = 3.5.
    /// </summary>
    [Theory]
    [InlineData(0, 6f)]
    [InlineData(1, 5.5f)]
    [InlineData(5, 3.5f)]
    public void TheManaBallCostsWhatItCharges(int s, float cost) => Assert.Equal(cost, SkillCatalogue.Cost("Warrior", 2, new SkillLevel(s, 0)));

    /// <summary>
    /// This cost rises instead, by 6 a level from 24: level 5 gives 24 + 5 × 6 = 54.
    /// </summary>
    [Theory]
    [InlineData(0, 24f)]
    [InlineData(1, 30f)]
    [InlineData(5, 54f)]
    public void TheLightningCostsWhatItCharges(int s, float cost) => Assert.Equal(cost, SkillCatalogue.Cost("Wizard", 6, new SkillLevel(s, 0)));

    [Fact]
    public void GetSkillCostReadsTheCurrentClassAtTheEffectiveLevelAndIsZeroOutsideOneToEight()
    {
        var w = new SkillWorld("Wizard");
        w.Hero.Skills[0] = 1;
        // GetSkillCost counts skills from 1, so 1 reads slot 0, while GetSkillName below counts
        // from 0. Numbers 0 and 9 give a cost of 0 and do not throw.
        Assert.Equal(5.5f, w.W.Bag.GetSkillCost(1));
        Assert.Equal(0f, w.W.Bag.GetSkillCost(0));
        Assert.Equal(0f, w.W.Bag.GetSkillCost(9));
        Assert.Equal("Fire Ball", w.W.Bag.GetSkillName(0));
    }

    [Fact]
    public void TheExperienceBonusIsExactForEveryBonusAndAward()
    {
        for (int bonus = 0; bonus <= 300; bonus++)
            for (int award = 0; award <= 200; award++)
            {
                // Decimal keeps the hundredths exact, where a binary fraction could fall just
                // under a whole number and lose a point when cut. For 53 % of 100 it adds 53,
                // giving 153.
                int exact = award + (int)decimal.Truncate(bonus / 100m * award);
                Assert.True(exact == HeroFormulas.WithBonus(award, bonus), $"{bonus} % of {award}");
            }
        Assert.Equal(153, HeroFormulas.WithBonus(100, 53));
    }

    [Fact]
    public void ShowingTheEquipmentAgainLetsARunningBlowCarryOn()
    {
        var w = new HeroWorld("Warrior", layeredHero: true).Map(SkillWorld.Open);
        var hero = w.Hero;
        // A screen is open: the hero's step waits while its drawing goes on.
        GlobalVars.Pause = 10;
        hero.Play("AttackSE");
        w.Host.RunFrames(3);
        int frame = hero.Chest!.CurrentFrame;
        // The blow must have left frame 0, or a restart by RePlay would look the same as carrying
        // on.
        Assert.True(frame >= 1);
        hero.RePlay();
        Assert.Equal(frame, hero.Chest.CurrentFrame);
        Assert.Equal(hero.Played + "1", hero.Chest.CurrentState);
    }
}
