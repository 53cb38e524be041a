namespace Umbrafell;

/// <summary>What the weapon in hand must be for an off-hand item.</summary>
public enum WeaponNeed { Any, NotBowOrStaff, Bow, Staff }

/// <summary>Who may equip an item type, and into which slot.</summary>
/// <param name="Classes">The classes allowed; null for every class.</param>
public sealed record EquipRule(string Type, EquipSlot Slot, string[]? Classes, WeaponNeed Weapon = WeaponNeed.Any)
{
    public bool Allows(string classe, string weaponType)
    {
        if (Classes != null && Array.IndexOf(Classes, classe) < 0) return false;
        return Weapon switch
        {
            WeaponNeed.NotBowOrStaff => weaponType is not ("Bow" or "Staff"),
            WeaponNeed.Bow => weaponType == "Bow",
            WeaponNeed.Staff => weaponType == "Staff",
            _ => true,
        };
    }
}

/// <summary>The equip rules, one row per item type; any other type cannot be equipped.</summary>
public static class EquipRules
{
    private static readonly string[] Melee = { "Warrior", "Necro", "Paladin" };
    private static readonly string[] Archers = { "Archer", "Paladin" };

    public static readonly EquipRule[] Rows =
    {
        new("Helmet", EquipSlot.Head, null),
        new("Necklace", EquipSlot.Neck, null),
        new("Armor", EquipSlot.Chest, null),
        new("Boots", EquipSlot.Foots, null),
        new("Sword", EquipSlot.Right, Melee),
        new("Axe", EquipSlot.Right, new[] { "Warrior" }),
        new("Bow", EquipSlot.Right, Archers),
        new("Staff", EquipSlot.Right, new[] { "Wizard" }),
        new("Shield", EquipSlot.Left, Melee, WeaponNeed.NotBowOrStaff),
        new("Quiver", EquipSlot.Left, Archers, WeaponNeed.Bow),
        new("Orb", EquipSlot.Left, new[] { "Wizard" }, WeaponNeed.Staff),
    };

    public static EquipRule? Find(string? type)
    {
        foreach (var row in Rows) if (row.Type == type) return row;
        return null;
    }

    /// <summary>The starting weapon's type of a class: a sword unless the class fights with a bow or a staff.</summary>
    public static string StartingWeapon(string? classe) => classe switch
    {
        "Archer" => "Bow",
        "Wizard" => "Staff",
        _ => "Sword",
    };

    /// <summary>Whether an equipped off-hand must leave when this weapon is taken in hand.</summary>
    public static bool OffHandFalls(string offHandType, string weaponType) =>
        (offHandType == "Shield" && weaponType is not ("Sword" or "Axe")) ||
        (offHandType == "Quiver" && weaponType != "Bow");
}
