/*
 * Checks how the bag looks up and updates special items wherever the hero keeps them: worn (Wear),
 * carried (Give) or stashed (Make, then StashLink.Fallback). Rarity 3 answers HasHerosObject and
 * rarity 4 HasDarkObject, each for the asked type only.
 */
namespace Umbrafell.Tests.Items;

public class OwnedItemsTests : InventoryTest
{
    [Fact]
    public void SetItemsAreFoundInHandInTheBagAndInTheStash()
    {
        Assert.False(Bag.HasHerosObject("Sword"));
        Wear("Sword", 2, 3, 6);
        Assert.True(Bag.HasHerosObject("Sword"));
        Assert.False(Bag.HasDarkObject("Sword"));
        Assert.False(Bag.HasHerosObject("Bow"));

        Wear("Helmet", 2, 4, 7);
        Assert.True(Bag.HasDarkObject("Helmet"));

        Give("Boots", 2, 4, 7);
        Assert.True(Bag.HasDarkObject("Boots"));
        Assert.False(Bag.HasHerosObject("Boots"));

        var stashed = Make("Shield", 2, 3, 6);
        StashLink.Fallback.Add(stashed);
        Assert.True(Bag.HasHerosObject("Shield"));
        Assert.False(Bag.HasHerosObject("Orb"));
    }

    [Fact]
    public void UniqueItemsFollowTheHeroesLevelExceptStoredAxes()
    {
        var equippedAxe = (Arme)Wear("Axe", 1, 4, 7);
        var baggedAxe = (Arme)Give("Axe", 1, 4, 7);
        var baggedBoots = (Boots)Give("Boots", 1, 3, 6);
        var stashedOrb = (Shield)Make("Orb", 1, 5, 8);
        var stashedAxe = (Arme)Make("Axe", 1, 3, 6);
        var basic = (Armor)Give("Armor", 1, 1, 1);
        StashLink.Fallback.Add(stashedOrb);
        StashLink.Fallback.Add(stashedAxe);
        int basicPrice = basic.Price;

        // The level must be set before the update that reads it. Prices then show who followed:
        // worn axe, bagged boots and stashed orb use factor 6, the two stored axes keep factor 1
        // (500 + 5000 = 5500 against 8000), and the rarity 1 armor keeps its price.
        Hero.Level = 20;
        Bag.UpdateUniqueObject();
        Assert.Equal(500 * 6 + 5000, equippedAxe.Price);
        Assert.Equal(500 + 5000, baggedAxe.Price);
        Assert.Equal(1000 + 10000, stashedAxe.Price);
        Assert.Equal(500 * 6 + 5000, baggedBoots.Price);
        Assert.Equal(375 * 6 + 3750, stashedOrb.Price);
        Assert.Equal(basicPrice, basic.Price);
    }
}
