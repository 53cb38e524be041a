namespace Umbrafell;

// One item either way, or the whole bag into the stash. Each item object moves over whole; the bag gets its own copy.
public partial class BoxMenu
{
    /// <summary>Stash cell <paramref name="Num"/> into the first free bag cell; nothing when the bag is full.</summary>
    public void MoveInv(int Num)
    {
        var bag = GlobalVars.Inventory;
        if (bag == null || (uint)Num >= (uint)BoxLst.Count || BoxLst[Num] is not { } item) return;
        int cell = FirstFree(Package);
        if (cell >= BagCells)
        {
            GameSounds.Play(Cue.Refused);
            return;
        }
        bag.Add(item);
        if (cell == Package.Count) Package.Add(item);
        else Package[cell] = item;
        BoxLst[Num] = null;
        item.GameObject.LocalPosition = BagCell(cell);
        Unselect();
        Moved();
    }

    /// <summary>Bag cell <paramref name="Num"/> into the first free stash cell; nothing when the stash is full.</summary>
    public void MoveBox(int Num)
    {
        if (!MoveBoxSilently(Num))
        {
            GameSounds.Play(Cue.Refused);
            return;
        }
        Moved();
    }

    private bool MoveBoxSilently(int num)
    {
        var bag = GlobalVars.Inventory;
        if (bag == null || (uint)num >= (uint)Package.Count || Package[num] is not { } copy) return false;
        int cell = FirstFree(BoxLst);
        if (cell >= Capacity) return false;
        bag.Remove(num);
        // The display copy becomes the stash's own item.
        if (cell == BoxLst.Count) BoxLst.Add(copy);
        else BoxLst[cell] = copy;
        Package[num] = null;
        copy.GameObject.LocalPosition = GridCell(cell);
        Unselect();
        return true;
    }

    /// <summary>Every bag item into the stash, in bag order, favourites too, until the stash is full.</summary>
    public void MoveAllToBox()
    {
        bool moved = false;
        for (int n = 0; n < Package.Count; n++)
            if (Package[n] != null) moved |= MoveBoxSilently(n);
        if (moved) Moved();
        else GameSounds.Play(Cue.Refused);
    }

    private void Moved()
    {
        GameSounds.Play(Cue.StashMove);
        RefreshMarks();
    }

    /// <summary>Packs the stash in sorted order (kind, rarity, level) from its first cell.</summary>
    public void SortStash()
    {
        var sorted = TradeSort.Sorted(BoxLst);
        BoxLst = new List<Dropped?>(sorted);
        LayOutStash();
        Unselect();
        RefreshMarks();
    }
}
