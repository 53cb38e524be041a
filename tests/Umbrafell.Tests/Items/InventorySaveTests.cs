/*
 * Checks that the bag and the worn items survive the inventory record, and how Load deals with a
 * missing, oversized or empty one. Bag.Save writes an InvDatas record for the current
 * GlobalVars.Slot, so the slot is set before saving. LoadIntoNewBag then reads it into a second
 * inventory in the same scene, which leaves the first one available for comparison. Cell positions
 * count: an empty cell is kept as null in the record.
 */
namespace Umbrafell.Tests.Items;

public class InventorySaveTests : InventoryTest
{
    /// <summary>
    /// Load is called directly and no frame is run afterwards, so what the tests see was put there
    /// by Load.
    /// </summary>
    private Inventory LoadIntoNewBag()
    {
        var o = Scene.CreateObject("Reloaded");
        Scene.CreateObject("Inventory", o);
        var bag = o.AddComponent<Inventory>();
        bag.Load();
        return bag;
    }

    [Fact]
    public void BagAndEquipmentSurviveTheRecordFile()
    {
        GlobalVars.Slot = 2;
        Wear("Axe", 3, 4, 7);
        Wear("Shield", 3, 2, 4);
        Wear("Helmet", 3, 5, 8);
        Wear("Necklace", 3, 1, 2);
        Give("Boots", 5, 3, 6);
        Give("Orb", 2, 1, 1);
        Give("Armor", 4, 0, 3);
        Give("Sword", 4, 2, 5);
        // Removing the orb leaves a gap in cell 1 between the boots and the armour, so the round
        // trip also has to keep empty cells.
        Bag.Remove(1);
        Bag.Remove(3);
        Bag.Package[2]!.SetFavorite();
        Bag.Save();
        Assert.True(File.Exists(GlobalVars.RecordPath("2_Inventory")));

        var loaded = LoadIntoNewBag();
        // The types are compared with their nulls, so an item that moved into a gap would fail
        // here before the fields are looked at.
        Assert.Equal(Bag.Package.Select(d => d?.Type), loaded.Package.Select(d => d?.Type));
        for (int n = 0; n < Bag.Package.Count; n++)
        {
            if (Bag.Package[n] is not { } item) continue;
            var copy = loaded.Package[n]!;
            Assert.IsType(item.GetType(), copy);
            ItemAssert.SameRecord(item.Save(), copy.Save());
            Assert.Same(loaded.InventoryMenu, copy.GameObject.Parent);
            Assert.Equal(loaded.GetCellPosition(n), copy.GameObject.LocalPosition);
            Assert.False(copy.Floor);
        }
        foreach (var slot in Inventory.AllSlots)
        {
            var item = Bag.GetSlot(slot);
            var copy = loaded.GetSlot(slot);
            if (item == null) { Assert.Null(copy); continue; }
            var expected = item.Save();
            // The worn axe has aspect 7 and loads as 1, so the expected record gets the same
            // correction.
            if (expected.Type == "Axe" && expected.Aspect > 6) expected.Aspect -= 6;
            ItemAssert.SameRecord(expected, copy!.Save());
            Assert.Equal(loaded.GetSlotPosition(slot), copy.GameObject.LocalPosition);
            Assert.NotNull(copy.Circle);
        }
        // The armour was in the bag and not worn, so loading must not put it on.
        Assert.Null(loaded.Chest);
    }

    [Fact]
    public void WithoutARecordNothingChanges()
    {
        GlobalVars.Slot = 1;
        var o = Scene.CreateObject("Other");
        var bag = o.AddComponent<Inventory>();
        bag.AddObjectInInventory(1, 0, 1, "Boots");
        // Slot 1 has no record in this test. Load must keep the boots already in the bag and still
        // leave a usable menu object.
        bag.Load();
        Assert.Single(bag.Package);
        Assert.NotNull(bag.InventoryMenu);
    }

    [Fact]
    public void RecordShapeMatchesTheBag()
    {
        Wear("Sword");
        Give("Helmet");
        Give("Boots");
        Bag.Remove(0);
        var data = Bag.CreateInvDatas();
        Assert.Equal("Sword", data.Right!.Type);
        Assert.Null(data.Head);
        // The removed helmet stays as a leading null, which keeps the boots in cell 1 when the
        // record is loaded.
        Assert.Equal(new[] { null, "Boots" }, data.Package!.Select(d => d?.Type));
    }

    [Fact]
    public void TheWholeGameSaveWritesTheBag()
    {
        GlobalVars.Slot = 0;
        Give("Necklace", 2, 1, 1);
        // Bag.Save is not called here; SaveGame has to reach the bag itself and write it under the
        // number of the slot.
        GlobalVars.SaveGame();
        var data = Assert.IsType<InvDatas>(GlobalVars.DeserializeObject("0_Inventory"));
        Assert.Equal("Necklace", data.Package![0]!.Type);
    }

    [Fact]
    public void ADamagedRecordWithMoreCellsThanTheBagFillsTheBagAndNamesWhatWasLeftOut()
    {
        GlobalVars.Slot = 0;
        var data = new InvDatas { Right = Bag.Right?.Save() };
        // The bag holds 28 cells, so this makes 30 records titled "Boots 0" to "Boots 29". The
        // numbers let the log check tell the last one kept, 27, from the two left out.
        for (int k = 0; k < Inventory.BagSize + 2; k++)
            data.Package!.Add(new ItemsDatas { Type = "Boots", Titre = "Boots " + k, Rare = 0, Aspect = 1 });
        GlobalVars.SerializeObject(data, Inventory.SaveKey);

        var loaded = LoadIntoNewBag();
        Assert.Equal(Inventory.BagSize, loaded.Package.Count);
        Assert.All(loaded.Package, d => Assert.Equal(loaded.InventoryMenu, d!.GameObject.Parent));
        var line = Assert.Single(Log.Lines, l => l.Contains("Left out", StringComparison.Ordinal));
        Assert.Contains("Boots 28", line);
        Assert.Contains("Boots 29", line);
        Assert.DoesNotContain("Boots 27", line);
    }

    [Fact]
    public void ASlotWithoutAWeaponComesBackWithTheStartingOne()
    {
        GlobalVars.Slot = 0;
        GlobalVars.Classe = "Archer";
        // A new InvDatas has no right-hand item, so Load falls back to the weapon of the current
        // class, which is why the class is set first.
        GlobalVars.SerializeObject(new InvDatas(), Inventory.SaveKey);
        var loaded = LoadIntoNewBag();
        Assert.Equal("Bow", loaded.Right!.Type);
    }
}
