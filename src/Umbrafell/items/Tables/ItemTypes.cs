using Umbrafell.Art.Items;

namespace Umbrafell;

/// <summary>The six kinds of equipment, one class each.</summary>
public enum ItemKindId { Arme, Armor, Boots, Helmet, Necklace, Shield }

/// <summary>The six equipment slots, named like the bag's fields.</summary>
public enum EquipSlot { Right, Head, Left, Foots, Neck, Chest }

/// <summary>An equipment type: its class, its slot, where its pictures start on the item sheet (the art's layout) and its name.</summary>
/// <param name="Name">The noun item titles show, with the gender and number its adjectives agree with in each language.</param>
/// <param name="FixedSheetIndex">When set, the picture whatever the aspect (the orb has one picture).</param>
public sealed record ItemTypeRow(string Type, ItemKindId Kind, EquipSlot Slot, int SheetOffset, ItemTypeName Name, int? FixedSheetIndex = null);

/// <summary>The equipment types. Comparisons are exact and case-sensitive.</summary>
public static class ItemTypes
{
    private const Gender M = Gender.Masculine, F = Gender.Feminine;

    private static ItemTypeName N(string english, string french, Gender frenchGender, string russian, Gender russianGender, bool plural = false) =>
        new(english, new Noun(french, frenchGender, plural), new Noun(russian, russianGender, plural));

    public static readonly ItemTypeRow[] Rows =
    {
        new("Sword", ItemKindId.Arme, EquipSlot.Right, ItemSheetLayout.OffsetOf("Sword"), N("sword", "épée", F, "меч", M)),
        new("Bow", ItemKindId.Arme, EquipSlot.Right, ItemSheetLayout.OffsetOf("Bow"), N("bow", "arc", M, "лук", M)),
        new("Staff", ItemKindId.Arme, EquipSlot.Right, ItemSheetLayout.OffsetOf("Staff"), N("staff", "bâton", M, "жезл", M)),
        new("Axe", ItemKindId.Arme, EquipSlot.Right, ItemSheetLayout.OffsetOf("Axe"), N("axe", "hache", F, "топор", M)),
        new("Armor", ItemKindId.Armor, EquipSlot.Chest, ItemSheetLayout.OffsetOf("Armor"), N("armor", "armure", F, "броня", F)),
        new("Boots", ItemKindId.Boots, EquipSlot.Foots, ItemSheetLayout.OffsetOf("Boots"), N("boots", "bottes", F, "ботинки", M, plural: true)),
        new("Helmet", ItemKindId.Helmet, EquipSlot.Head, ItemSheetLayout.OffsetOf("Helmet"), N("helmet", "casque", M, "шлем", M)),
        new("Necklace", ItemKindId.Necklace, EquipSlot.Neck, ItemSheetLayout.OffsetOf("Necklace"), N("necklace", "pendentif", M, "ожерелье", Gender.Neuter)),
        new("Shield", ItemKindId.Shield, EquipSlot.Left, ItemSheetLayout.OffsetOf("Shield"), N("shield", "bouclier", M, "щит", M)),
        new("Orb", ItemKindId.Shield, EquipSlot.Left, ItemSheetLayout.OffsetOf("Orb"), N("orb", "orbe", M, "шар", M),
            FixedSheetIndex: ItemSheetLayout.OffsetOf("Orb")),
        new("Quiver", ItemKindId.Shield, EquipSlot.Left, ItemSheetLayout.OffsetOf("Quiver"), N("quiver", "carquois", M, "колчан", M)),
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
