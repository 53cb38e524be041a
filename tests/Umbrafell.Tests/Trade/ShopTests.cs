/*
 * Checks a merchant's shop by opening it in a test world, pressing its cells and buttons, and
 * reading the hero's gold, the bag and the offer afterwards. A press on a cell selects it and
 * fills the article panel; Button1 on that panel then buys, while a second press on the same bag
 * cell sells, so the order of presses matters. Each test builds its own TradeWorld, but the quest
 * number, the pause value and the save state sit in the static GlobalVars. GridItems picks the
 * list of the open merchant, and IndexOf searches it.
 */
using Umbrafell.Engine;

namespace Umbrafell.Tests.Trade;

// The merchants' offer and trade, pressed where the player presses.
public class ShopTests : TradeTest
{
    /// <summary>
    /// Gives the first cell holding that type, or -1 when there is none; the null-conditional lets
    /// the search pass over emptied cells.
    /// </summary>
    private static int IndexOf(Shop shop, string type) => shop.GridItems().FindIndex(a => a?.Type == type);

    /// <summary>
    /// The division drops the remainder: level 7 gives 7 ÷ 4 + 1 = 2, so plain articles can only be
    /// of level 1, while level 8 gives 3 and allows 1 and 2.
    /// </summary>
    [Theory]
    // B = level ÷ 4 + 1: plain articles are drawn in [1, B), the hero's and dark items are of level B.
    [InlineData(7, new[] { 1 }, 2)]
    [InlineData(8, new[] { 1, 2 }, 3)]
    public void PlainArticlesAreBelowTheLevelOfTheSpecialOnes(int level, int[] plainLevels, int special)
    {
        var w = new TradeWorld();
        w.Hero.Level = level;
        GlobalVars.Quest!.QuestNum = 10;
        // Gathers the plain levels over four visits, because the last assertion wants every
        // allowed level to turn up, not merely that none is out of range.
        var plain = new HashSet<int>();
        foreach (var merchant in new[] { "Blacksmith", "Healer", "Blacksmith", "Healer" })
        {
            var shop = w.OpenShop(merchant);
            var made = shop.Rolls;
            int count = made.Count(r => r.Rare <= 2);
            // Both ends of the range are allowed: 8 to 15 plain articles at the healer's, 14 to 20
            // at the blacksmith's.
            Assert.InRange(count, merchant == "Healer" ? 8 : 14, merchant == "Healer" ? 15 : 20);
            foreach (var r in made.Where(r => r.Rare <= 2)) plain.Add(r.Level);
            Assert.All(made.Where(r => r.Rare >= 3), r => Assert.Equal(special, r.Level));
            Assert.All(made.Where(r => r.Rare >= 3), r => Assert.Equal(r.Rare == 3 ? 6 : 7, r.Aspect));
            if (merchant == "Blacksmith") Assert.All(made, r => Assert.Contains(r.Type, new[] { "Armor", "Boots", "Helmet", "Sword", "Shield", "Axe" }));
            shop.Close();
        }
        Assert.Equal(plainLevels, plain.OrderBy(x => x));
    }

    [Fact]
    public void DarkArticlesComeWithTheQuestsUnlessTheHeroOwnsOneOfThatKind()
    {
        var w = new TradeWorld();
        // Every call is a visit of its own, since the offer is made on opening; it therefore
        // reflects the quest number and belongings of that moment.
        bool Offers(string merchant, string kind, int rare)
        {
            var shop = w.OpenShop(merchant);
            bool offered = shop.GridItems().Any(a => a != null && a.Type == kind && a.Rare == rare);
            shop.Close();
            return offered;
        }
        // At quest 9 the healer already has her rarity 4 necklace, but the blacksmith has only the
        // rarity 3 sword; his rarity 4 one comes at quest 10.
        GlobalVars.Quest!.QuestNum = 9;
        Assert.True(Offers("Healer", "Necklace", 4));
        Assert.False(Offers("Blacksmith", "Sword", 4));
        Assert.True(Offers("Blacksmith", "Sword", 3));
        GlobalVars.Quest.QuestNum = 10;
        Assert.True(Offers("Blacksmith", "Sword", 4));

        // Owned in the bag, or kept in the stash: not offered again.
        w.Give("Sword", rare: 4, aspect: 7);
        Assert.False(Offers("Blacksmith", "Sword", 4));
        var box = w.OpenBox();
        // The first press selects the sword in bag cell 0 and the second moves it to the stash, so
        // from here on only the stash can hold the offer back.
        w.PressCell(box, grid: false, 0);
        w.PressCell(box, grid: false, 0);
        Assert.Equal("Sword", box.BoxLst[0]!.Type);
        box.Close();
        Assert.False(Offers("Blacksmith", "Sword", 4));
        // The same rule holds one rarity lower: a rarity 3 helmet in the bag keeps the
        // blacksmith's own one away.
        w.Give("Helmet", rare: 3, aspect: 6);
        Assert.False(Offers("Blacksmith", "Helmet", 3));
    }

    [Fact]
    public void LifePotionsAreBoughtUntilTheGoldOrTheStockRunsOut()
    {
        var w = new TradeWorld();
        var shop = w.OpenShop("Healer");
        int potion = IndexOf(shop, "PotionLife");
        // Gold for exactly two potions at 20 each, and one potion short of the fifteen the hero
        // can carry, so the carrying limit is met before the gold runs out.
        w.Hero.Gold = 40;
        w.Hero.PotionLife = 14;

        w.PressCell(shop, grid: true, potion);
        Assert.Equal("20", shop.ArticleInfo.PriceTxt.GetComponent<TextBox>()!.Text);
        w.Press(shop.ArticleInfo.Button1);
        Assert.Equal((20, 15), (w.Hero.Gold, w.Hero.PotionLife));
        // The panel stays for the next one; at fifteen the purchase takes nothing.
        Assert.Equal(potion, shop.SelectedObj);
        w.Press(shop.ArticleInfo.Button1);
        Assert.Equal((20, 15), (w.Hero.Gold, w.Hero.PotionLife));

        // With room for potions again, the 20 gold left pays for one more. The cell is still
        // selected, so the button works without another press on the grid.
        w.Hero.PotionLife = 3;
        w.Press(shop.ArticleInfo.Button1);
        Assert.Equal((0, 4), (w.Hero.Gold, w.Hero.PotionLife));
        // Now it is too expensive: the marker replaces the button.
        Assert.False(shop.ArticleInfo.Button1.ActiveSelf);
        Assert.True(shop.ArticleInfo.Expensive.ActiveSelf);
        // Pressing the marker must not buy either, and the potion stays in its cell however many
        // were sold.
        w.PressPicture(shop.ArticleInfo.Expensive);
        Assert.Equal((0, 4), (w.Hero.Gold, w.Hero.PotionLife));
        Assert.NotNull(shop.GridItems()[potion]);
    }

    [Fact]
    public void TheResetPotionRefundsTheSkillsButTheFirstPointAndIsSoldOnce()
    {
        var w = new TradeWorld();
        var shop = w.OpenShop("Healer");
        // Six points are spent in all (3 + 2 + 1). The first skill keeps one, so five come back as
        // magic points.
        w.Hero.Skills = new List<int> { 3, 2, 0, 1, 0, 0, 0, 0 };
        w.Hero.MagicPoints = 0;
        w.Hero.Gold = 5000;
        int reset = IndexOf(shop, "PotionReset");
        w.PressCell(shop, grid: true, reset);
        w.Press(shop.ArticleInfo.Button1);
        Assert.Equal(new[] { 1, 0, 0, 0, 0, 0, 0, 0 }, w.Hero.Skills);
        Assert.Equal((5, 0), (w.Hero.MagicPoints, w.Hero.Gold));
        // Unlike the life potion, this one leaves an empty cell and drops the selection, while the
        // healer's other potions stay on offer.
        Assert.Null(shop.GridItems()[reset]);
        Assert.Equal(-1, shop.SelectedObj);
        Assert.All(new[] { "PotionLife", "PotionMana", "PotionCarac", "PotionMagic" }, t => Assert.True(IndexOf(shop, t) >= 0));
    }

    [Fact]
    public void OneTapShowsTheSalePriceTheSecondSellsOntoTheTable()
    {
        var w = new TradeWorld();
        var helmet = w.Give("Helmet");
        var shop = w.OpenShop();
        // The length of the offer before the sale is also the index the sold helmet gets, because
        // it is added at the end.
        int before = w.Hero.Gold, offered = shop.GridItems().Count;

        w.PressCell(shop, grid: false, 0);
        Assert.True((shop.SelectedObj, shop.InInv) == (0, true));
        // A bag item shows its plain price, which is what the sale pays; an article on the table
        // costs ten times as much.
        Assert.Equal(NumberFormat.Write(helmet.Price), shop.ArticleInfo.PriceTxt.GetComponent<TextBox>()!.Text);
        Assert.True(shop.ArticleInfo.Button2.ActiveSelf);
        Assert.False(shop.ArticleInfo.Button1.ActiveSelf);

        w.PressCell(shop, grid: false, 0);
        Assert.Equal(before + helmet.Price, w.Hero.Gold);
        Assert.Null(w.BagAt(0));
        Assert.Equal("Helmet", shop.GridItems()[offered]!.Type);
        Assert.Equal(-1, shop.SelectedObj);

        // Bought back at ten times the price: the bag holds it again.
        w.Hero.Gold = 10 * shop.GridItems()[offered]!.Price;
        // The gold is set to exactly the buying price, so a balance of 0 afterwards proves the
        // factor of ten. The emptied table cell stays in the list as null.
        w.PressCell(shop, grid: true, offered);
        w.Press(shop.ArticleInfo.Button1);
        Assert.Equal(0, w.Hero.Gold);
        Assert.Equal("Helmet", w.BagAt(0)!.Type);
        Assert.Null(shop.GridItems()[offered]);
    }

    [Fact]
    public void SellingEverythingSparesFavouritesAndEmptyCells()
    {
        var w = new TradeWorld();
        var a = w.Give("Boots");
        w.Give("Armor");
        var kept = w.Give("Sword");
        var c = w.Give("Helmet");
        // Removing the armor leaves a gap at cell 1 instead of moving the rest up, so the sword
        // stays in cell 2 and the helmet in cell 3.
        w.Bag.Remove(1);
        var shop = w.OpenShop();
        // The star belongs to the panel, so the sword has to be selected before it can be made a
        // favourite.
        w.PressCell(shop, grid: false, 2);
        w.PressPicture(shop.ArticleInfo.StarE);
        Assert.True(w.BagAt(2)!.Favorite);
        int before = w.Hero.Gold;
        w.Press(shop.SellAll);
        // Only the boots and the helmet are paid for; the gap adds nothing and the sword is still
        // the same object in its cell.
        Assert.Equal(before + a.Price + c.Price, w.Hero.Gold);
        Assert.Equal(new[] { false, false, true, false }, w.Bag.Package.Select(i => i != null));
        Assert.Same(kept, w.BagAt(2));
        Assert.True(shop.Package[2]!.Favorite);
    }

    [Fact]
    public void AFullTableStillPaysForWhatItCannotHold()
    {
        var w = new TradeWorld();
        var boots = w.Give("Boots");
        var shop = w.OpenShop();
        // GridItems hands over the shop's list without copying it, so the helmets added here fill
        // the table itself.
        var list = shop.GridItems();
        while (list.Count < TradeScreen.GridCells) list.Add(shop.CreateObj(1, 1, 1, "Helmet"));
        // Counted after the filling, because the merchant may have boots of his own; an unchanged
        // count then shows that the sold pair was not put on the table.
        int before = w.Hero.Gold, offeredBoots = list.Count(x => x?.Type == "Boots");
        w.PressCell(shop, grid: false, 0);
        w.PressCell(shop, grid: false, 0);
        Assert.Equal(before + boots.Price, w.Hero.Gold);
        Assert.Equal(TradeScreen.GridCells, list.Count);
        Assert.Equal(offeredBoots, list.Count(x => x?.Type == "Boots"));
        Assert.Null(w.BagAt(0));
    }

    [Fact]
    public void AFullBagBuysPotionsButNoGear()
    {
        var w = new TradeWorld();
        for (int k = 0; k < Inventory.BagSize; k++) w.Give("Helmet");
        var shop = w.OpenShop("Healer");
        // So much gold rules out the price as the reason for the missing button: with a full bag,
        // gear shows neither the button nor the marker.
        w.Hero.Gold = 1_000_000;
        w.PressCell(shop, grid: true, 0);
        Assert.False(shop.ArticleInfo.Button1.ActiveSelf);
        Assert.False(shop.ArticleInfo.Expensive.ActiveSelf);
        // A potion raises the hero's own counter and needs no bag cell, so it can still be bought.
        w.PressCell(shop, grid: true, IndexOf(shop, "PotionMana"));
        int mana = w.Hero.PotionMana;
        w.Press(shop.ArticleInfo.Button1);
        Assert.Equal(mana + 1, w.Hero.PotionMana);
    }

    [Fact]
    public void APotionsPanelNamesNoRarityAndAnItemsDoes()
    {
        var w = new TradeWorld();
        w.Give("Helmet", rare: 0);
        var shop = w.OpenShop("Healer");
        // The one panel serves potions and gear alike, so its rarity text must be switched off for
        // the first and on again for the second.
        var rarity = shop.ArticleInfo.GameObject.Find("RareTxt")!;
        foreach (var potion in new[] { "PotionLife", "PotionMana", "PotionCarac", "PotionMagic" })
        {
            w.PressCell(shop, grid: true, IndexOf(shop, potion));
            Assert.True(shop.ArticleInfo.IsShown, potion);
            Assert.False(rarity.ActiveSelf, potion);
        }
        w.PressCell(shop, grid: false, 0);
        Assert.True(rarity.ActiveSelf);
        Assert.Equal("Basic item", rarity.GetComponent<TextBox>()!.Text);
    }

    [Fact]
    public void ClosingThrowsTheOfferAwayAndTheNextVisitMakesANewOne()
    {
        var w = new TradeWorld();
        var shop = w.OpenShop();
        // A copy of the list, kept so that the old articles can still be checked once the shop has
        // let go of them.
        var first = shop.GridItems().ToList();
        // The pause value stands at 10 while the shop is open and has to fall below that on
        // closing.
        Assert.Equal(10, GlobalVars.Pause);
        w.Press(shop.CloseBtn);
        Assert.False(shop.IsOpen());
        Assert.True(GlobalVars.Pause < 10);
        Assert.All(first, a => Assert.True(a == null || a.GameObject.IsDestroyed));
        Assert.Empty(shop.Package);
        w.Host.RunFrames(12);
        w.OpenShop();
        Assert.NotEmpty(shop.GridItems());
        Assert.DoesNotContain(shop.GridItems(), a => first.Contains(a));
    }

    [Fact]
    public void TheHintBubbleIsShownUntilTouchedAndTheSlotRemembersIt()
    {
        var w = new TradeWorld();
        var shop = w.OpenShop(hint: true);
        Assert.True(shop.TutoShop!.ActiveSelf);
        w.Press(shop.TutoShop);
        Assert.False(shop.TutoShop.ActiveSelf);
        Assert.True(shop.TutoOK);
        shop.Close();
        GlobalVars.SaveGame();

        // Reset clears the static state and Load makes the next world read the save in the same
        // folder, so the flag can only come from the record.
        GlobalVars.Reset();
        GlobalVars.Load = true;
        var again = new TradeWorld(folder: w.Folder);
        Assert.True(again.Shop.TutoOK);
        again.OpenShop(hint: true);
        again.Host.Step();
        Assert.False(again.Shop.TutoShop!.ActiveSelf);
    }

    [Fact]
    public void TheWornItemOfTheSameSlotStandsAgainstTheEdgeAwayFromTheSelection()
    {
        var w = new TradeWorld();
        var shop = w.OpenShop();
        var list = shop.GridItems();
        // The drawn offer gives way to seven known articles, with swords in cells 1 and 5. The old
        // objects are destroyed first, as clearing the list alone would leave them in the scene.
        list.ForEach(a => a?.GameObject.DestroyImmediate());
        list.Clear();
        for (int n = 0; n < 7; n++)
        {
            var a = shop.CreateObj(1, 1, 1, n == 1 || n == 5 ? "Sword" : "Boots");
            // Each article is placed at its cell's position, where the presses below will land.
            a.GameObject.LocalPosition = shop.GridCell(n);
            list.Add(a);
        }
        var view = w.Camera.ViewBounds;
        var info = shop.EquippedInfo!;

        w.PressCell(shop, grid: true, 1);
        Assert.True(info.IsShown);
        Assert.Same(w.Bag.Right, info.Item);
        Assert.True(info.GameObject.Position.X > view.Center.X, "a sword of the left columns: its worn sword on the right");
        w.PressCell(shop, grid: true, 5);
        Assert.True(info.GameObject.Position.X < view.Center.X, "a sword of the right columns: its worn sword on the left");
        // Nothing is worn on the feet: no panel.
        w.PressCell(shop, grid: true, 0);
        Assert.False(info.IsShown);
    }

    [Fact]
    public void RestingThePointerOnAnArticleShowsItsPanelWithWhatItCosts()
    {
        var w = new TradeWorld();
        var shop = w.OpenShop();
        var article = shop.GridItems()[0]!;
        var cell = shop.GridCell(0);
        // The cell's position is local to the shop; it goes to world and then to screen
        // coordinates, which the pointer works in.
        var at = w.Camera.WorldToScreenPoint(new System.Numerics.Vector3(shop.GameObject.TransformPoint(new System.Numerics.Vector2(cell.X, cell.Y)), 0));
        w.Host.Pointer(false, new System.Numerics.Vector2(at.X, at.Y));
        w.Host.RunFrames(2);
        var hover = shop.HoverInfo!;
        Assert.True(hover.IsShown);
        Assert.Equal(NumberFormat.Write(10 * article.Price), hover.PriceTxt.GetComponent<TextBox>()!.Text);
        // A selection keeps its own panel; the hover one goes.
        w.PressCell(shop, grid: true, 0);
        Assert.False(hover.IsShown);
        Assert.True(shop.ArticleInfo.IsShown);
    }

    [Fact]
    public void TheSortButtonTidiesTheBagByKindRarityAndLevel()
    {
        var w = new TradeWorld();
        w.Give("Boots", rare: 1, level: 1);
        w.Give("Sword", rare: 1, level: 3);
        w.Give("Boots", rare: 2, level: 1);
        w.Give("Sword", rare: 1, level: 5);
        // Leaves a gap in front, followed by a level 3 sword, rarity 2 boots and a level 5 sword;
        // sorting must close the gap as well.
        w.Bag.Remove(0);
        var shop = w.OpenShop();
        w.Press(shop.SortBag);
        Assert.Equal(new[] { ("Sword", 1), ("Sword", 1), ("Boots", 2) }, w.Bag.Package.Select(i => (i!.Type, i.Rare)));
        // The swords share kind and rarity, so the higher price shows that the level 5 one comes
        // first.
        Assert.True(w.Bag.Package[0]!.Price > w.Bag.Package[1]!.Price);
        Assert.Equal(w.Bag.Package.Select(i => i!.Titre), shop.Package.Select(i => i!.Titre));
    }
}

/// <summary>
/// Shared by the other trade tests too. Any type but "Healer" yields the blacksmith's list, and
/// null entries are cells already sold.
/// </summary>
internal static class ShopTestLists
{
    /// <summary>The open merchant's articles.</summary>
    public static List<Dropped?> GridItems(this Shop shop) => shop.Type == "Healer" ? shop.HealerLst : shop.BlacksmithLst;
}
