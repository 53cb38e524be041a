/*
 * Pins the numbers of the hero's rules: experience, dodging, defence, resistances, attack and
 * spell intervals, level growth and status durations. HeroFormulas takes plain values and returns
 * results, so these tests need no scene, no frames and no reset of global state. Many cases sit on
 * both sides of a threshold, because that is where a changed comparison or rounding would show.
 */
namespace Umbrafell.Tests.Actors;

public class HeroFormulasTests
{
    /// <summary>
    /// Gaps of two and three levels below both give 2, and gaps of four and seven both give 1, so
    /// the award falls in bands.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 8)]      // same level
    [InlineData(5, 4, 4)]      // one below
    [InlineData(5, 3, 2)]
    [InlineData(5, 2, 2)]
    [InlineData(8, 4, 1)]
    [InlineData(8, 1, 1)]      // seven below
    [InlineData(9, 1, 0)]      // eight below gives nothing
    [InlineData(5, 6, 14)]     // one above
    [InlineData(5, 7, 18)]
    public void BaseExperienceFollowsTheLevelGap(int hero, int enemy, int expected) =>
        Assert.Equal(expected, HeroFormulas.BaseExperience(hero, enemy));

    [Fact]
    public void ExperienceBonusIsTruncatedAndDoublingComesFirst()
    {
        Assert.Equal(8 + 1, HeroFormulas.ExperienceAward(5, 5, false, 15));   // 1.2 -> 1
        Assert.Equal(16 + 2, HeroFormulas.ExperienceAward(5, 5, true, 15));   // 2.4 -> 2
        // The enemy is 19 levels below, so the base is 0 and even a bonus of 300 adds nothing.
        Assert.Equal(0, HeroFormulas.ExperienceAward(20, 1, false, 300));
    }

    /// <summary>
    /// The totals follow 50 * level * (level - 1): level 5 needs 50 * 5 * 4 = 1000.
    /// </summary>
    [Theory]
    [InlineData(2, 100)]
    [InlineData(3, 300)]
    [InlineData(4, 600)]
    [InlineData(5, 1000)]
    [InlineData(10, 4500)]
    [InlineData(30, 43500)]
    public void ExperienceCurve(int level, int total) => Assert.Equal(total, HeroFormulas.ExperienceForLevel(level));

    /// <summary>
    /// Dexterity and its bonus are added before the whole-number division by 5, so 4 gives nothing.
    /// The result stops at 75.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, 0, 75)]   // capped whatever the dexterity
    [InlineData(10, 20, 5, 15)]    // 10 + 25 div 5
    [InlineData(0, 4, 0, 0)]
    public void DodgeChance(int bonusEsq, int dex, int bonusDex, int expected) =>
        Assert.Equal(expected, HeroFormulas.DodgeChance(bonusEsq, dex, bonusDex));

    [Fact]
    public void NoDodgeChanceNeverDodges()
    {
        // The roll must be strictly below the chance: 74 dodges at 75, 75 does not, and a chance
        // of 0 fails even on a roll of 0.
        for (int roll = 0; roll < 100; roll++) Assert.False(HeroFormulas.Dodges(0, roll));
        Assert.True(HeroFormulas.Dodges(75, 74));
        Assert.False(HeroFormulas.Dodges(75, 75));
    }

    /// <summary>
    /// An expected value of -1 is only a marker: the test then computes the formula itself.
    /// </summary>
    [Theory]
    [InlineData(20, 10, 0.9f)]   // L - A > 9
    [InlineData(19, 10, -1f)]    // L - A = 9: the formula
    [InlineData(10, 21, 0f)]     // A - L > 10
    [InlineData(10, 20, -1f)]    // A - L = 10: the formula
    public void DefenceReductionBands(int hero, int attacker, float expected)
    {
        float d = HeroFormulas.DefenceReduction(hero, attacker, 240);
        // attacker / 4 is a whole-number division: level 10 counts as 2, giving 0.2 + 120 / 360,
        // about 0.533.
        float formula = 0.2f + 0.5f * 240 / (120f * (attacker / 4) + 120f);
        Assert.Equal(expected < 0 ? formula : expected, d, 5);
    }

    [Fact]
    public void ResistancesLowerElementalDamageButWeaknessNeverRaisesIt()
    {
        Assert.Equal(0.75f, HeroFormulas.ElementFactor("Fire", 25, 0, 0, 0), 5);
        // A resistance of -30 leaves the factor at 1, not 1.3.
        Assert.Equal(1f, HeroFormulas.ElementFactor("Ice", 0, -30, 0, 0), 5);
        Assert.Equal(1f, HeroFormulas.ElementFactor("", 90, 90, 90, 90), 5);
        Assert.Equal(0.5f, HeroFormulas.ElementFactor("Lightning", 0, 0, 0, 50), 5);
    }

    [Fact]
    public void IntervalsNeverDropBelowOneFrameAndSlownessDoublesThem()
    {
        Assert.Equal(1, HeroFormulas.AttackInterval(10, 100, 0, 0, false));
        // The floor of 1 applies before the doubling, so a slowed hero gets 2 here.
        Assert.Equal(2, HeroFormulas.AttackInterval(10, 100, 0, 0, true));
        Assert.Equal(10 - 3 - 2, HeroFormulas.AttackInterval(10, 15, 2, 2, false));
        Assert.Equal(1, HeroFormulas.SpellCooldown(100, 0));
        Assert.Equal(15 - 2, HeroFormulas.SpellCooldown(7, 3));
    }

    [Fact]
    public void LevelGrowthByClass()
    {
        // Each class shares out ten points a level, and the last number is 2 for all five.
        Assert.Equal((6, 1, 1, 2), HeroFormulas.LevelGrowth("Warrior"));
        Assert.Equal((1, 1, 6, 2), HeroFormulas.LevelGrowth("Archer"));
        Assert.Equal((1, 6, 1, 2), HeroFormulas.LevelGrowth("Wizard"));
        Assert.Equal((4, 1, 3, 2), HeroFormulas.LevelGrowth("Paladin"));
        Assert.Equal((3, 4, 1, 2), HeroFormulas.LevelGrowth("Necro"));
    }

    [Fact]
    public void StatusDurations()
    {
        Assert.Equal(24, HeroFormulas.FreezeDuration(3, 10, 0));      // attacker below: no extra
        Assert.Equal(13, HeroFormulas.FreezeDuration(12, 10, 50));    // (2 + 24) * 0.5
        // The gap of two levels is multiplied by 24 here, whereas the freeze above only adds it to
        // 24.
        Assert.Equal(168, HeroFormulas.PoisonDuration(12, 10, 0));    // 2 * 24 + 120
        Assert.Equal(7, HeroFormulas.StageLevel(21, 5, 40));   // quest stages follow the hero
        Assert.Equal(40, HeroFormulas.StageLevel(14, 5, 40));
    }
}
