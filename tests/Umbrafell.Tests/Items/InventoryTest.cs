using Umbrafell.Engine;

namespace Umbrafell.Tests.Items;

/// <summary>An inventory object with its bag page, in a scene that has run its first frame.</summary>
public abstract class InventoryTest : ItemTest
{
    protected readonly Inventory Bag;

    protected InventoryTest(string classe = "Warrior")
    {
        GlobalVars.Classe = classe;
        GlobalVars.Load = true;
        var o = Scene.CreateObject("Inventory");
        Scene.CreateObject("Inventory", o);
        Bag = o.AddComponent<Inventory>();
        Host.Step();
    }

    /// <summary>Puts a new item straight into the bag and returns it.</summary>
    protected Equipment Give(string type, int level = 1, int rare = 0, int aspect = 1)
    {
        Bag.AddObjectInInventory(level, rare, aspect, type);
        return (Equipment)Bag.Package[Bag.Package.FindLastIndex(d => d != null && d.Type == type)]!;
    }

    protected int CellOf(Dropped item) => Bag.Package.IndexOf(item);

    protected Equipment Wear(string type, int level = 1, int rare = 0, int aspect = 1)
    {
        var item = Give(type, level, rare, aspect);
        Assert.True(Bag.Equip(CellOf(item)), $"{type} could not be equipped");
        return item;
    }

    protected void FillBag(int count)
    {
        while (Bag.Package.Count(d => d != null) < count) Give("Helmet");
    }
}
