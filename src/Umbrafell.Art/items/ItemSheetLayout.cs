namespace Umbrafell.Art.Items;

/// <summary>One picture of the item sheet: the place it takes in the list loaded from the sheet, and what it shows.</summary>
/// <param name="Index">Place in the loaded list, where 0 is the sheet's own picture and the sprites follow from 1.</param>
/// <param name="Aspect">The aspect drawn; the orb has one picture for every aspect and is drawn as aspect 0.</param>
public readonly record struct ItemSlot(int Index, string Type, int Aspect)
{
    public string Name => Type == ItemSheetLayout.OrbType ? Type : Type + Aspect;
}

/// <summary>
/// Which pictures "Equipments/Equipments" holds, and where. The item model picks a picture at list index
/// offset + aspect, and the loaded list starts with the sheet picture itself, so the sprite for index n is the
/// sheet's sprite n − 1 and the runs below must follow each other in index order with no gap: 80 sprites,
/// 1–8 armour, 9–16 boots, 17–24 helmets, 25–32 necklaces, 33–40 swords, 41–48 bows, 49–56 staffs,
/// 57–64 shields, 65–70 axes, 71 the orb, 72–80 quivers (aspects 0 to 8).
/// </summary>
public static class ItemSheetLayout
{
    public const string Path = "Equipments/Equipments";
    public const string OrbType = "Orb";

    /// <summary>
    /// A run of pictures of one type: aspects <see cref="FirstAspect"/> up to <see cref="LastAspect"/>, one after the
    /// other. The item model reads each type's sheet offset from <see cref="OffsetOf"/>, so the two cannot drift apart.
    /// </summary>
    public readonly record struct Run(string Type, int FirstAspect, int LastAspect);

    /// <summary>
    /// The runs in index order. Axes stop at aspect 6 (their set pictures are folded back onto 1 and 2), the orb's one
    /// picture takes 71 whatever its aspect (its aspect shows in its overlay), and the quiver's run starts at aspect 0
    /// so index 72 holds a bare quiver instead of a hole.
    /// </summary>
    public static readonly Run[] Runs =
    {
        new("Armor", 1, 8),
        new("Boots", 1, 8),
        new("Helmet", 1, 8),
        new("Necklace", 1, 8),
        new("Sword", 1, 8),
        new("Bow", 1, 8),
        new("Staff", 1, 8),
        new("Shield", 1, 8),
        new("Axe", 1, 6),
        new(OrbType, 0, 0),
        new("Quiver", 0, 8),
    };

    /// <summary>Every picture of the sheet, in sprite order (list index 1 first).</summary>
    public static readonly ItemSlot[] Slots = BuildSlots();

    /// <summary>Sprites the sheet holds (the loaded list holds one more: the sheet picture).</summary>
    public static int SpriteCount => Slots.Length;

    /// <summary>
    /// The type's sheet offset: the list index of its picture is offset + aspect (the orb's one picture is its offset).
    /// A type the sheet does not draw has none.
    /// </summary>
    public static int OffsetOf(string type)
    {
        int first = 1;
        foreach (var run in Runs)
        {
            if (run.Type == type) return first - run.FirstAspect;
            first += run.LastAspect - run.FirstAspect + 1;
        }
        throw new InvalidOperationException($"{type} has no pictures on the item sheet.");
    }

    /// <summary>The list index of the picture of <paramref name="type"/> at <paramref name="aspect"/>, or −1 when the sheet has none.</summary>
    public static int IndexOf(string type, int aspect)
    {
        foreach (var run in Runs)
        {
            if (run.Type != type) continue;
            if (run.Type == OrbType) return OffsetOf(type);
            return aspect >= run.FirstAspect && aspect <= run.LastAspect ? OffsetOf(type) + aspect : -1;
        }
        return -1;
    }

    private static ItemSlot[] BuildSlots()
    {
        var slots = new List<ItemSlot>();
        foreach (var run in Runs)
            for (int aspect = run.FirstAspect; aspect <= run.LastAspect; aspect++)
                slots.Add(new ItemSlot(slots.Count + 1, run.Type, aspect));
        return slots.ToArray();
    }
}
