namespace Umbrafell;

/// <summary>
/// Tidying the bag or the stash: items by kind (weapons, armour, boots, helmets, necklaces, off-hand items, in the item
/// table's order), then the rarest first, then the highest level first (an item keeps no level, but its price grows
/// with it), packed from the first cell on. Items of the same place keep their order.
/// </summary>
public static class TradeSort
{
    /// <summary>The items of <paramref name="items"/> in sorted order, without the empty cells.</summary>
    public static List<Dropped> Sorted(IEnumerable<Dropped?> items) =>
        items.OfType<Dropped>()
            .Select((item, index) => (item, index))
            .OrderBy(x => KindOrder(x.item.Type))
            .ThenByDescending(x => x.item.Rare)
            .ThenByDescending(x => x.item.Price)
            .ThenBy(x => x.index)
            .Select(x => x.item)
            .ToList();

    private static int KindOrder(string type)
    {
        int n = Array.FindIndex(ItemTypes.Rows, r => r.Type == type);
        return n < 0 ? ItemTypes.Rows.Length : n;
    }

    /// <summary>Sorts the hero's bag in place: each item moves to its new cell, the empty cells go to the end.</summary>
    public static void SortBag(Inventory? bag)
    {
        if (bag == null) return;
        var sorted = Sorted(bag.Package);
        bag.Package.Clear();
        for (int n = 0; n < sorted.Count; n++)
        {
            bag.Package.Add(sorted[n]);
            sorted[n].GameObject.LocalPosition = bag.GetCellPosition(n);
        }
    }
}
