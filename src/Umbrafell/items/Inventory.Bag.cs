using System.Numerics;

namespace Umbrafell;

// The 28 cells: the free-cell rule, putting items in and taking them out.
public partial class Inventory
{
    /// <summary>The first empty cell, or the next index after the last entry when none is empty (may be 28 or more).</summary>
    private int FreeCell()
    {
        for (int n = 0; n < Package.Count; n++) if (Package[n] == null) return n;
        return Package.Count;
    }

    /// <summary>The first free cell, or −1 when the bag is full.</summary>
    public int GetEmptyPos()
    {
        int n = FreeCell();
        return n < BagSize ? n : -1;
    }

    public bool IsFull() => GetEmptyPos() < 0;

    /// <summary>Local position of cell n inside the bag page: 4 columns, 7 rows.</summary>
    public Vector3 GetCellPosition(int n) =>
        new(FirstCase.X + Ecart * (n % BagColumns), FirstCase.Y - Ecart * (n / BagColumns), 0);

    /// <summary>Writes an item into cell n (appending when n is the bag's size) and hangs it at the cell's place.</summary>
    private void PutInCell(Dropped item, int n)
    {
        if (n == Package.Count) Package.Add(item);
        else Package[n] = item;
        item.GameObject.SetParent(FindInventoryMenu());
        item.GameObject.LocalPosition = GetCellPosition(n);
    }

    private bool IsCell(int pos) => (uint)pos < (uint)Package.Count;

    /// <summary>Puts a copy of <paramref name="Object"/> into the first free cell; nothing when the bag is full. The caller disposes of the original.</summary>
    public void Add(Dropped Object)
    {
        int n = FreeCell();
        if (n >= BagSize) return;
        var item = ItemFactory.CreateForStoredType(Scene, Object.Type);
        item.Copy(Object);
        item.Floor = false;
        item.InitDropped(MenuLayer, MenuOrder);
        PutInCell(item, n);
    }

    /// <summary>Destroys the item of cell <paramref name="Pos"/> and empties the cell.</summary>
    public void Remove(int Pos)
    {
        if (!IsCell(Pos) || Package[Pos] is not { } item)
        {
            GlobalVars.Services.Log.Write($"Inventory.Remove: cell {Pos} holds no item.");
            return;
        }
        item.GameObject.DestroyImmediate();
        Package[Pos] = null;
        ClearSelection();
    }

    public void SetFavorite(int Pos)
    {
        if (IsCell(Pos) && Package[Pos] is { } item) item.SetFavorite();
    }

    /// <summary>Generates a new item straight into the first free cell. Callers check the bag has room; a full bag makes nothing.</summary>
    public void AddObjectInInventory(int Level, int Rare, int Aspect, string Type)
    {
        int n = FreeCell();
        if (n >= BagSize)
        {
            GlobalVars.Services.Log.Write($"AddObjectInInventory: the bag is full; no {Type} was made.");
            return;
        }
        var kind = ItemTypes.KindForNewType(Type);
        var item = ItemFactory.Create(Scene, kind.ToString(), kind);
        item.Init(Level, Rare, Aspect, Type);
        item.Floor = false;
        item.InitDropped(MenuLayer, MenuOrder);
        PutInCell(item, n);
    }

    /// <summary>Takes an item from the stage floor into the bag; with a full bag it stays where it lies.</summary>
    public void PickUp(Dropped item)
    {
        int n = FreeCell();
        if (n >= BagSize)
        {
            GameSounds.Play(Cue.Refused);
            return;
        }
        item.Floor = false;
        PutInCell(item, n);
        item.SetLayer(MenuLayer, MenuOrder);
        FloorLink.Remove(item);
        GameSounds.Play(Cue.ItemPickup);
    }
}
