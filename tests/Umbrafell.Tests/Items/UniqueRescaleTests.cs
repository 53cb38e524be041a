/*
 * Checks how UpdateUniqueObject recomputes a unique item's values from the hero's level. Each test
 * makes an item through ItemTest's Make, sets Hero.Level and rescales. Together they pin what the
 * rescale rewrites, what it leaves alone and which items it skips.
 */
namespace Umbrafell.Tests.Items;

public class UniqueRescaleTests : ItemTest
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(7, 2)]
    [InlineData(8, 3)]
    [InlineData(40, 11)]
    public void LevelFollowsTheHero(int heroLevel, int expected)
    {
        // The expected item level is heroLevel / 4 + 1 in whole numbers: 3 gives 1, 4 gives 2 and
        // 40 gives 11, so the last case expects a price of 10500 and a defense of 372.
        Hero.Level = heroLevel;
        var boots = (Boots)Make("Boots", 30, 3, 6);
        boots.UpdateUniqueObject();
        Assert.Equal(500 * expected + 5000, boots.Price);
        Assert.Equal(33 * expected + 9, boots.Defense);
    }

    [Fact]
    public void HerosSwordAtHeroLevelForty()
    {
        var sword = (Arme)Make("Sword", 1, 3, 6);
        Hero.Level = 40;
        sword.UpdateUniqueObject();
        Assert.Equal(21000, sword.Price);
        Assert.Equal((45, 45, 18, 16, 0), (sword.VolLife, sword.VolMana, sword.BonusAtt, sword.BonusMagic, sword.MagicType));
        Assert.Equal((33, 44), (sword.DegatMin, sword.DegatMax));
        Assert.Equal("Damage: 33 - 44", sword.Main);
        Assert.Contains("+16 fire damage\n", sword.Special);
    }

    [Fact]
    public void RescaledAxeLosesItsAxeDamageButKeepsItsRate()
    {
        var axe = (Arme)Make("Axe", 2, 4, 7);
        Assert.Equal((12, 14, 25), (axe.DegatMin, axe.DegatMax, axe.Cadence));
        Hero.Level = 4;
        axe.UpdateUniqueObject();
        Assert.Equal((6, 8, 25), (axe.DegatMin, axe.DegatMax, axe.Cadence));
    }

    [Fact]
    public void FieldsOutsideTheRowKeepTheirValues()
    {
        var quiver = (Shield)Make("Quiver", 5, 5, 8);
        // These two are set by hand so that a rescale which cleared or rebuilt the whole item
        // would show.
        quiver.BonusStr = 9;
        quiver.DefIce = 4;
        Hero.Level = 12;
        quiver.UpdateUniqueObject();
        Assert.Equal((9, 4, 0, 8, 6), (quiver.BonusStr, quiver.DefIce, quiver.Defense, quiver.BonusSkill[4], quiver.BonusMagic));
    }

    [Fact]
    public void RandomItemsAreNotRescaled()
    {
        var helmet = (Helmet)Make("Helmet", 9, 2, 3);
        // The saved record is compared, so a change to any saved value fails the test, not just
        // price or damage.
        var before = helmet.Save();
        Hero.Level = 60;
        helmet.UpdateUniqueObject();
        ItemAssert.SameRecord(before, helmet.Save());
    }
}
