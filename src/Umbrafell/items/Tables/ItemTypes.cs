using Umbrafell.Art.Items;

namespace Umbrafell;

/// <summary>The six kinds of equipment, one class each.</summary>
public enum ItemKindId { Arme, Armor, Boots, Helmet, Necklace, Shield }

/// <summary>The six equipment slots, named like the bag's fields.</summary>
public enum EquipSlot { Right, Head, Left, Foots, Neck, Chest }

/// <summary>An equipment type: its class, its slot and where its pictures start on the item sheet (the art's layout).</summary>
/// <param name="FixedSheetIndex">When set, the picture whatever the aspect (the orb has one picture).</param>
public sealed record ItemTypeRow(string Type, ItemKindId Kind, EquipSlot Slot, int SheetOffset, int? FixedSheetIndex = null);

/// <summary>The equipment types. Comparisons are exact and case-sensitive.</summary>
public static class ItemTypes
{
    public static readonly ItemTypeRow[] Rows =
    {
        new("Sword", ItemKindId.Arme, EquipSlot.Right, ItemSheetLayout.OffsetOf("Sword")),
        new("Bow", ItemKindId.Arme, EquipSlot.Right, ItemSheetLayout.OffsetOf("Bow")),
        new("Staff", ItemKindId.Arme, EquipSlot.Right, ItemSheetLayout.OffsetOf("Staff")),
        new("Axe", ItemKindId.Arme, EquipSlot.Right, ItemSheetLayout.OffsetOf("Axe")),
        new("Armor", ItemKindId.Armor, EquipSlot.Chest, ItemSheetLayout.OffsetOf("Armor")),
        new("Boots", ItemKindId.Boots, EquipSlot.Foots, ItemSheetLayout.OffsetOf("Boots")),
        new("Helmet", ItemKindId.Helmet, EquipSlot.Head, ItemSheetLayout.OffsetOf("Helmet")),
        new("Necklace", ItemKindId.Necklace, EquipSlot.Neck, ItemSheetLayout.OffsetOf("Necklace")),
        new("Shield", ItemKindId.Shield, EquipSlot.Left, ItemSheetLayout.OffsetOf("Shield")),
        new("Orb", ItemKindId.Shield, EquipSlot.Left, ItemSheetLayout.OffsetOf("Orb"), FixedSheetIndex: ItemSheetLayout.OffsetOf("Orb")),
        new("Quiver", ItemKindId.Shield, EquipSlot.Left, ItemSheetLayout.OffsetOf("Quiver")),
    };

    /// <summary>Axe pictures exist for aspects 1 to 6; the sheet holds the orb and the quivers right after them.</summary>
    public const int AxeAspects = 6;

    public static ItemTypeRow? Find(string? type)
    {
        foreach (var row in Rows) if (row.Type == type) return row;
        return null;
    }

    /// <summary>Orbs and quivers: off-hand items without a defence.</summary>
    public static bool IsOrbOrQuiver(string? type) => type is "Orb" or "Quiver";

    /// <summary>
    /// The class that holds an item of this type when it is copied or loaded into the bag or the stash:
    /// unknown types are weapons.
    /// </summary>
    public static ItemKindId KindForStoredType(string? type) => Find(type)?.Kind ?? ItemKindId.Arme;

    /// <summary>The class made for a newly generated item of this type: unknown types are off-hand items.</summary>
    public static ItemKindId KindForNewType(string? type) => Find(type)?.Kind ?? ItemKindId.Shield;

    /// <summary>Index of the item's picture in the list loaded from the item sheet (0 for a type outside the table).</summary>
    public static int SheetIndex(string? type, int aspect)
    {
        var row = Find(type);
        if (row == null) return 0;
        if (row.FixedSheetIndex is int fixedIndex) return fixedIndex;
        // A unique axe keeps its set aspect, but only six axe pictures exist.
        if (type == "Axe" && aspect > AxeAspects) aspect -= AxeAspects;
        return row.SheetOffset + aspect;
    }

    /// <summary>Strength group of an aspect: 0 (A) for 1 and 2, 1 (B) for 3 and 4, 2 (C) for any other value.</summary>
    public static int AspectGroup(int aspect) => aspect switch
    {
        1 or 2 => 0,
        3 or 4 => 1,
        _ => 2,
    };
}
