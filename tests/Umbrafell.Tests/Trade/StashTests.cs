namespace Umbrafell.Tests.Trade;

// The stash beside the bag: moves either way, the whole bag at once, favourites, and its record with the slot.
public class StashTests : TradeTest
{
    private static Dropped Stashed(TradeWorld w, string type, int rare = 1) => w.Stash(type, rare);

    [Fact]
    public void AnItemGoesToTheFirstEmptyCellAndTwoTapsMoveItEitherWay()
    {
        var w = new TradeWorld();
        for (int k = 0; k < 4; k++) w.Give("Helmet", level: k + 1);
        var box = w.OpenBox();
        for (int k = 0; k < 3; k++)
        {
            w.PressCell(box, grid: false, k);
            Assert.True(box.DroppedInfo.Button2.ActiveSelf);
            w.Press(box.DroppedInfo.Button2);
        }
        Assert.Equal(3, box.BoxLst.Count(i => i != null));

        // Stash cell 1 back to the bag by two taps: it takes the first empty bag cell.
        w.PressCell(box, grid: true, 1);
        Assert.True((box.SelectedObj, box.InBox) == (1, true));
        Assert.True(box.DroppedInfo.Button1.ActiveSelf);
        w.PressCell(box, grid: true, 1);
        Assert.Null(box.BoxLst[1]);
        Assert.Equal("Helmet", w.BagAt(0)!.Type);

        // The next item fills stash cell 1, the one after it cell 3.
        w.PressCell(box, grid: false, 3);
        w.PressCell(box, grid: false, 3);
        Assert.NotNull(box.BoxLst[1]);
        w.PressCell(box, grid: false, 0);
        w.PressCell(box, grid: false, 0);
        Assert.Equal(4, box.BoxLst.Count);
        Assert.All(box.BoxLst, i => Assert.NotNull(i));
        Assert.All(w.Bag.Package, i => Assert.Null(i));

        // The back key closes the stash as it closes the other screens; the stash keeps what it holds.
        w.Host.PressKey(Umbrafell.Engine.Key.Escape);
        Assert.False(box.IsOpen());
        Assert.Equal(9, GlobalVars.Pause);
        Assert.Equal(4, box.BoxLst.Count(i => i != null));
    }

    [Fact]
    public void AFullStashTakesNothingMoreAndMovingAllStopsWhenItIsFull()
    {
        var w = new TradeWorld();
        for (int k = 0; k < 10; k++) Stashed(w, "Boots");
        for (int k = 0; k < Inventory.BagSize; k++) w.Give("Armor");
        var box = w.OpenBox();
        w.Press(box.MoveAll);
        Assert.Equal(35, box.BoxLst.Count);
        Assert.Equal(3, w.Bag.Package.Count(i => i != null));
        Assert.Equal(new[] { 25, 26, 27 }, w.Bag.Package.Select((item, n) => (item, n)).Where(x => x.item != null).Select(x => x.n));

        // The 36th: nothing happens, the bag keeps it.
        w.PressCell(box, grid: false, 25);
        w.PressCell(box, grid: false, 25);
        Assert.NotNull(w.BagAt(25));
        Assert.Equal(35, box.BoxLst.Count);

        // A full bag takes nothing from the stash either.
        box.Close();
        for (int n = 0; n < 25; n++) w.Give("Helmet");
        box = w.OpenBox();
        w.PressCell(box, grid: true, 0);
        w.PressCell(box, grid: true, 0);
        Assert.NotNull(box.BoxLst[0]);
    }

    [Fact]
    public void TheStashComesBackWithItsGapsAndFavouritesAndANewGameEmptiesIt()
    {
        var w = new TradeWorld();
        var a = Stashed(w, "Sword", rare: 2);
        w.Box.BoxLst.Add(null);
        var c = Stashed(w, "Necklace", rare: 4);
        var box = w.OpenBox();
        w.PressCell(box, grid: true, 2);
        w.PressPicture(box.DroppedInfo.StarE);
        Assert.True(c.Favorite);
        box.Close();
        GlobalVars.SaveGame();

        GlobalVars.Reset();
        GlobalVars.Load = true;
        var again = new TradeWorld(folder: w.Folder);
        var back = again.Box.BoxLst;
        Assert.Equal(3, back.Count);
        Assert.Null(back[1]);
        Assert.Equal((a.Type, a.Rare, a.Titre, a.Price), (back[0]!.Type, back[0]!.Rare, back[0]!.Titre, back[0]!.Price));
        Assert.True(back[2]!.Favorite);
        // The stash counts as owned: the healer offers no dark necklace while one lies there.
        Assert.True(again.Bag.HasDarkObject("Necklace"));
        again.OpenBox();
        again.PressCell(again.Box, grid: true, 2);
        Assert.True(again.Box.DroppedInfo.Star.ActiveSelf);

        // A new game in the slot starts empty, and its first save empties the record too.
        GlobalVars.Reset();
        GlobalVars.ClearSlotForNewGame(0);
        var fresh = new TradeWorld(folder: w.Folder);
        Assert.Empty(fresh.Box.BoxLst);
        var record = (InvDatas)GlobalVars.DeserializeObject(BoxMenu.SaveKey)!;
        Assert.Empty(record.Package!);
    }

    [Fact]
    public void SortingPacksByKindThenRarityThenLevel()
    {
        var w = new TradeWorld();
        Stashed(w, "Boots", rare: 1);
        w.Box.BoxLst.Add(null);
        Stashed(w, "Sword", rare: 1);
        Stashed(w, "Boots", rare: 2);
        Stashed(w, "Sword", rare: 2);
        var box = w.OpenBox();
        w.Press(box.SortBox);
        Assert.Equal(new[] { ("Sword", 2), ("Sword", 1), ("Boots", 2), ("Boots", 1) }, box.BoxLst.Select(i => (i!.Type, i.Rare)));
    }
}
