/*
 * Plays through the bag screen with simulated keys and presses at the places where things are
 * drawn, then reads back the state, the panels and the texts. BagWorld supplies the hero, the bag
 * and the input; a test usually gives items, opens the bag, presses a cell to select and then a
 * slot, a button or the bin to act. The selection is SelectedObj, a cell index or -1, and most
 * actions end by clearing it. Info is the panel of the item pointed at or selected, Equipped that
 * of the worn item it would replace.
 */
using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Bag;

// The bag page pressed where it is drawn, through the input component: opening and closing, selecting, equipping,
// throwing away, favourites, the attribute points, the page buttons and the hint bubbles.
public class BagScreenTests : GlobalStateTest
{
    [Fact]
    public void TheKeysOpenTheirPagesTheScreenFreezesTheGameAndTheCloseButtonSavesIt()
    {
        var w = new BagWorld();
        w.OpenBag();
        Assert.True(w.Bag.IsOpen());
        Assert.Equal(0, w.Bag.Page);
        Assert.Equal(Inventory.OpenPause, GlobalVars.Pause);
        Assert.Equal(Vector3.Zero, w.Bag.GameObject.LocalPosition);
        // While the screen is open the keys do not open it again, and a press on nothing does not walk the hero.
        w.PressWorld(new Vector2(-0.5f, -1.9f));
        // A zero destination means that the press didn't reach the ground behind the screen.
        Assert.Equal(Vector3.Zero, w.Hero.Destination);

        w.Press("Close");
        Assert.False(w.Bag.IsOpen());
        Assert.Equal(Inventory.ClosedPosition, w.Bag.GameObject.LocalPosition);
        // Closing takes the pause below the open value, though not necessarily to zero at once.
        Assert.True(GlobalVars.Pause < Inventory.OpenPause);
        // Nothing asks for a save here; closing alone has written the inventory under its key.
        Assert.NotNull(GlobalVars.DeserializeObject(Inventory.SaveKey));

        w.Rest();
        // C leads straight to page 1 with tab 1, where OpenBag above showed page 0.
        w.Key(Key.C);
        Assert.True(w.Bag.IsOpen());
        Assert.Equal(1, w.Bag.Page);
        Assert.Equal(1, w.Bag.SkillTab);
        // "I" turns to the bag page, "I" again closes; Escape closes from any page, the pause lowered by one first.
        w.Key(Key.I);
        Assert.Equal((true, 0), (w.Bag.IsOpen(), w.Bag.Page));
        w.Key(Key.I);
        Assert.False(w.Bag.IsOpen());
        w.Key(Key.C);
        w.Key(Key.Escape);
        Assert.False(w.Bag.IsOpen());
    }

    [Fact]
    public void SelectingABagItemShowsItsPanelWhereItGoesAndWhatIsWornThereAndTheSlotEquipsItBySwapping()
    {
        var w = new BagWorld();
        // Kept before anything is equipped, since Right changes with the swap and the old sword
        // must be recognised in the cell afterwards.
        var oldSword = w.Bag.Right!;
        var sword = w.Give("Sword", rare: 2);
        w.OpenBag();
        w.PressCell(0);

        Assert.Equal(0, w.Bag.SelectedObj);
        Assert.True(w.Info.IsShown);
        Assert.Same(sword, w.Info.Item);
        Assert.True(w.Info.Trash.ActiveSelf);
        // StarE is the star shown while the item isn't a favourite; pressing it makes it one.
        Assert.True(w.Info.StarE.ActiveSelf);
        Assert.Equal(w.Bag.GetCellPosition(0), w.Bag.Selected!.LocalPosition);
        // The marker lies on the slot the item would go to, here the weapon slot.
        Assert.Equal(w.Bag.RightPos, w.Bag.PlaceHere!.LocalPosition);
        Assert.True(w.Equipped.IsShown);
        Assert.Same(oldSword, w.Equipped.Item);
        // The panel of what is worn opens to the left of its slot, never with the bin or a star.
        Assert.True(w.Equipped.GameObject.Position.X < w.Slot(EquipSlot.Right).X);
        Assert.False(w.Equipped.Trash.ActiveSelf || w.Equipped.Star.ActiveSelf || w.Equipped.StarE.ActiveSelf);

        w.PressSlot(EquipSlot.Right);
        Assert.Same(sword, w.Bag.Right);
        // The swap reuses the cell the new sword came from, so equipping over a worn item needs no
        // free cell.
        Assert.Same(oldSword, w.Bag.Package[0]);
        Assert.Equal(-1, w.Bag.SelectedObj);
        Assert.False(w.Equipped.IsShown);
        Assert.NotEqual(w.Bag.RightPos, w.Bag.PlaceHere.LocalPosition);
        // The pointer still rests on the slot: its panel now shows the sword in hand, with no bin.
        Assert.Same(sword, w.Info.Item);
        Assert.False(w.Info.Trash.ActiveSelf);
        // Compared to three decimals, as the position is computed.
        Assert.Equal(w.Bag.GetCellPosition(0).X, oldSword.GameObject.LocalPosition.X, 3);
    }

    [Fact]
    public void AnItemTheClassCannotWearShowsItsPanelButNoPlaceAndATouchOnASlotThenShowsTheWornItem()
    {
        var w = new BagWorld("Archer");
        w.Give("Sword");
        w.OpenBag();
        w.PressCell(0);
        Assert.True(w.Info.IsShown);
        // An X of 5 or more is where the marker waits when the item has no slot to go to.
        Assert.False(w.Bag.PlaceHere!.LocalPosition.X < 5);
        Assert.False(w.Equipped.IsShown);

        // The selected sword does not fit the weapon slot: the selection goes, the bow in hand is shown instead.
        w.PressSlot(EquipSlot.Right);
        Assert.Equal(-1, w.Bag.SelectedObj);
        Assert.Equal("Bow", w.Bag.Right!.Type);
        Assert.Same(w.Bag.Right, w.Info.Item);
        Assert.False(w.Info.Trash.ActiveSelf);
        // The hidden bin is not there for a press.
        w.PressWorld(w.Info.Trash.Position is var t ? new Vector2(t.X, t.Y) : default);
        // The selection is already gone by now, so a bin that still reacted would show here as a
        // missing sword.
        Assert.Equal("Sword", w.Bag.Package[0]!.Type);
    }

    [Fact]
    public void TheBinThrowsTheSelectedItemAwayAndTheStarMakesItAFavouriteAndBack()
    {
        // Helmet and boots take cells 0 and 1 in the order given; the indices below rely on it.
        var w = new BagWorld();
        w.Give("Helmet");
        var boots = w.Give("Boots");
        w.OpenBag();
        w.PressCell(1);
        w.Press(w.Info.StarE);
        Assert.True(boots.Favorite);
        Assert.True(w.Info.Star.ActiveSelf && !w.Info.StarE.ActiveSelf);
        w.Rest();
        // The mark's number is the cell index, so Fav1 belongs to the boots in cell 1.
        Assert.True(w.Find("Inventory/Marks/Fav1").ActiveSelf);
        w.Press(w.Info.Star);
        Assert.False(boots.Favorite);

        w.PressCell(0);
        w.Press(w.Info.Trash);
        // The cell is left empty and later items don't move up, so their indices stay valid.
        Assert.Null(w.Bag.Package[0]);
        Assert.Same(boots, w.Bag.Package[1]);
        Assert.Equal(-1, w.Bag.SelectedObj);
        Assert.False(w.Info.IsShown);
        // A press where the bin was, now on nothing, does nothing more.
        w.PressCell(0);
        // Cell 0 is empty now, so pressing it leaves the boots where they are.
        Assert.Same(boots, w.Bag.Package[1]);
    }

    [Fact]
    public void WithPointsToSpendTheSlotsDoNotTakeItemsWhileTheCellsAndThePlusButtonsDo()
    {
        var w = new BagWorld();
        var helmet = w.Give("Helmet");
        // Set before opening, so that the panel for spending points is already in place when the
        // page appears.
        w.Hero.CaracPoints = 2;
        w.OpenBag();
        // At zero the panel lies over the slots; anywhere else it is out of the way.
        Assert.Equal(Vector3.Zero, w.Bag.LevelUp!.LocalPosition);
        w.PressCell(0);
        Assert.Equal(0, w.Bag.SelectedObj);
        w.PressSlot(EquipSlot.Head);
        Assert.Null(w.Bag.Head);
        // The refused press neither equips the helmet nor loses it.
        Assert.Same(helmet, w.Bag.Package[0]);

        // Read before the presses, so that the check doesn't depend on the class's starting
        // values.
        int strength = w.Hero.Strength, vitality = w.Hero.Vitality;
        w.Press(w.Bag.PlusStr!);
        w.Press(w.Bag.PlusVit!);
        Assert.Equal((strength + 1, vitality + 1, 0), (w.Hero.Strength, w.Hero.Vitality, w.Hero.CaracPoints));
        Assert.Equal(w.Hero.Strength.ToString(), w.Bag.StrengthTxt.Text);
        // Spending the last point moves the panel away and frees the slots for the presses below.
        Assert.NotEqual(Vector3.Zero, w.Bag.LevelUp.LocalPosition);
        // With the points spent the slot takes the helmet.
        w.PressCell(0);
        w.PressSlot(EquipSlot.Head);
        Assert.Same(helmet, w.Bag.Head);
    }

    [Fact]
    public void ThePageButtonsSwitchPagesAndDropTheSelection()
    {
        var w = new BagWorld();
        w.Give("Helmet");
        w.OpenBag();
        w.PressCell(0);
        // Each page has its own buttons, so the path begins with the page currently shown.
        w.Press("Inventory/SkillsBtn");
        Assert.Equal(1, w.Bag.Page);
        Assert.Equal(-1, w.Bag.SelectedObj);
        Assert.False(w.Info.IsShown);
        w.Press("Skills/QuestsBtn");
        Assert.Equal(2, w.Bag.Page);
        w.Press("Quests/InventoryBtn");
        Assert.Equal(0, w.Bag.Page);
        // Pages are switched by moving them: the chosen one goes to PageAt, the other two to
        // Hidden.
        Assert.Equal(InventoryLayout.PageAt, w.Bag.InventoryMenu!.LocalPosition);
        Assert.Equal(InventoryLayout.Hidden, w.Bag.SkillsMenu!.LocalPosition);
        Assert.Equal(InventoryLayout.Hidden, w.Bag.QuestsMenu!.LocalPosition);
    }

    [Fact]
    public void TheThreeBubblesFollowTheFirstEquippingAndOnceDismissedStayDismissedWithTheStage()
    {
        var w = new BagWorld();
        w.OpenBag();
        // With an empty bag there is nothing to select, so the first bubble stays away.
        Assert.False(w.Bag.Tutorials[Inventory.TutoSelect].ActiveSelf);
        w.Press("Close");
        w.Give("Helmet");
        // One point brings up the points bubble on the C page. It has to be spent before the
        // helmet can be equipped further down, because slots take no items while points remain.
        w.Hero.CaracPoints = 1;
        w.Key(Key.C);
        Assert.True(w.Bag.Tutorials[Inventory.TutoPoints].ActiveSelf);
        w.Press("Skills/InventoryBtn");
        w.Press(w.Bag.PlusStr!);
        Assert.True(w.Bag.TutoState[Inventory.TutoPoints]);
        w.Press("Close");

        w.OpenBag();
        Assert.True(w.Bag.Tutorials[Inventory.TutoSelect].ActiveSelf);
        w.PressCell(0);
        // Doing what a bubble asks for dismisses it and brings up the next: selecting leads to
        // placing.
        Assert.True(w.Bag.TutoState[Inventory.TutoSelect]);
        Assert.True(w.Bag.Tutorials[Inventory.TutoPlace].ActiveSelf);
        w.PressSlot(EquipSlot.Head);
        Assert.False(w.Bag.Tutorials[Inventory.TutoPlace].ActiveSelf);
        // The stage data carries the three states, so dismissed bubbles survive with the saved
        // stage.
        Assert.Equal(new[] { true, true, true }, w.W.Stage.CreateStageDatas().INVTutos);

        // A press on a bubble dismisses it and does nothing else.
        w.Bag.TutoState[Inventory.TutoSelect] = false;
        // Something must lie in the bag for the select bubble to appear again, and closing and
        // reopening brings it up.
        w.Give("Boots");
        w.Press("Close");
        w.OpenBag();
        w.Press(w.Bag.Tutorials[Inventory.TutoSelect]);
        Assert.False(w.Bag.Tutorials[Inventory.TutoSelect].ActiveSelf);
        // The press went to the bubble alone and selected no item.
        Assert.Equal(-1, w.Bag.SelectedObj);

        // Setting the states from outside can also bring back a bubble that was dismissed.
        w.Bag.SetTutoState(new[] { false, false, false });
        Assert.False(w.Bag.TutoState[Inventory.TutoPlace]);
    }

    /// <summary>
    /// The two cases need each other: 99.5 to 100 rules out cutting off the fraction, 98.5 to 98
    /// rules out rounding halves up, which would give 99.
    /// </summary>
    [Theory]
    [InlineData(99.5f, "100/270")]
    [InlineData(98.5f, "98/270")]
    public void HealthIsRoundedToTheEvenNeighbour(float life, string shown)
    {
        var w = new BagWorld();
        w.Hero.Life = life;
        w.Hero.MaxLife = 270;
        w.OpenBag();
        Assert.Equal(shown, w.Bag.HealthTxt.Text);
    }

    [Fact]
    public void AWizardOfGreatIntelligenceCastsAtTopSpeedAndTheSheetColoursWhatEquipmentRaises()
    {
        var w = new BagWorld("Wizard");
        w.Hero.Intelligence = 75;
        w.OpenBag();
        // The text ends in a literal backslash followed by Max.
        Assert.EndsWith("\\Max", w.Bag.SpeedTxt.Text);
        Assert.Equal(Inventory.PlainValue, w.Bag.StrengthTxt.Label.Color);

        var necklace = w.Give("Necklace", level: 10, rare: 1);
        // The bonus is set before the necklace is equipped, so the totals taken at that moment
        // include it.
        necklace.BonusStr = 3;
        w.PressCell(0);
        w.PressSlot(EquipSlot.Neck);
        // Lets one step pass before the sheet is read.
        w.Host.Step();
        Assert.Equal(Inventory.RaisedValue, w.Bag.StrengthTxt.Label.Color);
        // The sheet shows the hero's own strength plus the bonus, while Hero.Strength itself stays
        // without it.
        Assert.Equal((w.Hero.Strength + 3).ToString(), w.Bag.StrengthTxt.Text);
    }

    [Fact]
    public void ClosingRedressesTheHeroWithTheNewEquipment()
    {
        var w = new BagWorld();
        // The aspect number is what the hero's head must show at the end.
        w.Give("Helmet", aspect: 4);
        w.OpenBag();
        w.PressCell(0);
        w.PressSlot(EquipSlot.Head);
        w.Press("Close");
        // Read only after closing, which is when the look is brought in line with the slots.
        Assert.Equal(4, w.Bag.GetAnimNum("Head"));
        Assert.Equal(-1, w.Bag.SelectedObj);
    }
}
