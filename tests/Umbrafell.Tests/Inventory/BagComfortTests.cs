using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Bag;

// The mouse's comforts on the bag page: the comparison with what is worn, hover panels, the right button.
public class BagComfortTests : GlobalStateTest
{
    [Fact]
    public void ASelectedItemListsWhatEquippingItWouldChangeWithItsSignAndColour()
    {
        var w = new BagWorld();
        var worn = (Helmet)w.Give("Helmet", level: 5, rare: 1);
        w.OpenBag();
        w.PressCell(0);
        w.PressSlot(EquipSlot.Head);
        Assert.Same(worn, w.Bag.Head);

        var better = (Helmet)w.Give("Helmet", level: 5, rare: 1);
        better.Defense = worn.Defense + 4;
        better.BonusStr = worn.BonusStr;
        better.BonusDex = worn.BonusDex + 2;
        var changes = w.Bag.CompareWithEquipped(better, EquipSlot.Head);
        // Two dexterity points are a fifth of a dodge point short of one: the defence and the dexterity move, both up.
        Assert.Contains(changes, c => c.Text.StartsWith("Defense : +", StringComparison.Ordinal) && c.Sign > 0);
        Assert.Contains(changes, c => c.Text == "Dexterity : +2" && c.Sign > 0);

        better.Defense = worn.Defense - 3;
        better.BonusDex = worn.BonusDex;
        changes = w.Bag.CompareWithEquipped(better, EquipSlot.Head);
        var line = Assert.Single(changes, c => c.Text.StartsWith("Defense", StringComparison.Ordinal));
        Assert.Equal(-1, line.Sign);
        Assert.Contains("\u22123", line.Text);
        // Measuring put everything back as it was.
        Assert.Same(worn, w.Bag.Head);

        // The panel of the selected item shows the lines, red for the worse.
        w.PressCell(0);
        var shown = w.Info.GameObject.Find("Changes")!.GetComponentsInChildren<TextBox>().Where(b => b.GameObject.ActiveInHierarchy).ToList();
        Assert.Contains(shown, b => b.Text == line.Text && b.Label.Color == Umbrafell.Ui.UiStyle.Bad);
    }

    [Fact]
    public void AWeaponThatPushesTheShieldOutCountsTheShieldsLossInItsComparison()
    {
        var w = new BagWorld("Paladin");
        var shield = w.Give("Shield", level: 5, rare: 1);
        shield.BonusStr = 5;
        w.OpenBag();
        w.PressCell(0);
        w.PressSlot(EquipSlot.Left);
        var bow = w.Give("Bow", level: 1);
        bow.BonusStr = 0;
        var changes = w.Bag.CompareWithEquipped(bow, EquipSlot.Right);
        Assert.Contains(changes, c => c.Text == "Strength : \u22125" && c.Sign < 0);
        Assert.Same(shield, w.Bag.Left);
    }

    [Fact]
    public void RestingThePointerOnAnItemShowsItsPanelAndWhatItWouldReplaceAndMovingOffHidesThem()
    {
        var w = new BagWorld();
        var helmet = w.Give("Helmet");
        var worn = w.Give("Helmet");
        w.OpenBag();
        w.PressCell(1);
        w.PressSlot(EquipSlot.Head);
        w.PressWorld(new Vector2(-0.5f, -1.9f));

        w.HoverWorld(w.Cell(0));
        Assert.Same(helmet, w.Info.Item);
        Assert.False(w.Info.Trash.ActiveSelf);
        Assert.Same(worn, w.Equipped.Item);
        Assert.Equal(-1, w.Bag.SelectedObj);

        w.HoverWorld(w.Slot(EquipSlot.Right));
        Assert.Same(w.Bag.Right, w.Info.Item);
        Assert.False(w.Equipped.IsShown);

        w.HoverWorld(new Vector2(-0.5f, -1.9f));
        Assert.False(w.Info.IsShown || w.Equipped.IsShown);

        // A selection keeps its own panel while the pointer wanders.
        w.PressCell(0);
        w.HoverWorld(w.Slot(EquipSlot.Right));
        Assert.Same(helmet, w.Info.Item);
        Assert.True(w.Info.Trash.ActiveSelf);
    }

    [Fact]
    public void TheRightButtonEquipsABagItemTakesAWornOneBackAndRefusesWhatCannotMove()
    {
        var w = new BagWorld("Warrior");
        var boots = w.Give("Boots");
        var bow = w.Give("Bow");
        w.OpenBag();
        w.RightClickWorld(w.Cell(0));
        Assert.Same(boots, w.Bag.Foots);
        Assert.Null(w.Bag.Package[0]);

        // A warrior cannot wear a bow; the weapon in hand never leaves it.
        w.RightClickWorld(w.Cell(1));
        Assert.Same(bow, w.Bag.Package[1]);
        var sword = w.Bag.Right;
        w.RightClickWorld(w.Slot(EquipSlot.Right));
        Assert.Same(sword, w.Bag.Right);

        w.RightClickWorld(w.Slot(EquipSlot.Foots));
        Assert.Null(w.Bag.Foots);
        Assert.Same(boots, w.Bag.Package[0]);
        Assert.Equal(w.Bag.GetCellPosition(0), boots.GameObject.LocalPosition);

        // A full bag keeps the boots on.
        w.RightClickWorld(w.Cell(0));
        while (!w.Bag.IsFull()) w.Give("Helmet");
        w.RightClickWorld(w.Slot(EquipSlot.Foots));
        Assert.Same(boots, w.Bag.Foots);
    }
}
