namespace Umbrafell;

// Set items the hero owns anywhere (in hand, in the bag, in the stash), and their re-scaling.
public partial class Inventory
{
    public bool HasHerosObject(string Type) => HasSetObject(Type, 3);
    public bool HasDarkObject(string Type) => HasSetObject(Type, 4);

    private bool HasSetObject(string type, int rare)
    {
        if (type is "Staff" or "Sword" or "Bow" && Right != null && Right.Rare == rare && Right.Type == type) return true;
        Equipment? worn = type switch
        {
            "Helmet" => Head,
            "Armor" => Chest,
            "Boots" => Foots,
            "Necklace" => Neck,
            _ => null,
        };
        if (worn != null && worn.Rare == rare) return true;
        if (type is "Shield" or "Orb" or "Quiver" && Left != null && Left.Rare == rare && Left.Type == type) return true;
        return Contains(Package, type, rare) || Contains(StashLink.Items, type, rare);
    }

    private static bool Contains(IReadOnlyList<Dropped?> items, string type, int rare)
    {
        foreach (var item in items) if (item != null && item.Rare == rare && item.Type == type) return true;
        return false;
    }

    /// <summary>Re-scales every unique item the hero owns to its level: all equipped ones, and the bag's and stash's set types.</summary>
    public void UpdateUniqueObject()
    {
        foreach (var slot in AllSlots)
            if (GetSlot(slot) is { Rare: > 2 } item) item.UpdateUniqueObject();
        RescaleStored(Package);
        RescaleStored(StashLink.Items);
    }

    // Axes kept in the bag or the stash are left as they are.
    private static void RescaleStored(IReadOnlyList<Dropped?> items)
    {
        foreach (var item in items)
            if (item is Equipment { Rare: >= 3 } e && IsRescaledInStore(e.Type)) e.UpdateUniqueObject();
    }

    private static bool IsRescaledInStore(string type) =>
        type is "Sword" or "Staff" or "Bow" or "Helmet" or "Armor" or "Boots" or "Necklace" or "Shield" or "Orb" or "Quiver";
}
