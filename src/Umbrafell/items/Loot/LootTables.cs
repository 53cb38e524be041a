namespace Umbrafell;

/// <summary>A roll mapped to a value by thresholds: the first row whose bound is above the roll gives the value.</summary>
public sealed class Thresholds
{
    private readonly (int Below, int Value)[] _rows;
    private readonly int _otherwise;

    public Thresholds(int otherwise, params (int Below, int Value)[] rows)
    {
        _rows = rows;
        _otherwise = otherwise;
    }

    public int this[int roll]
    {
        get
        {
            foreach (var (below, value) in _rows) if (roll < below) return value;
            return _otherwise;
        }
    }
}

/// <summary>The odds of loot, as tables.</summary>
public static class LootTables
{
    /// <summary>Enemy item rarity from rand(0, 15): 0 exceptional, 1 to 5 magical, otherwise basic.</summary>
    public static readonly Thresholds EnemyRarity = new(0, (1, 2), (6, 1));

    /// <summary>Enemy item aspect from rand(0, 19).</summary>
    public static readonly Thresholds EnemyAspect = new(5, (7, 1), (14, 2), (16, 3), (18, 4));

    /// <summary>Chest item rarity from rand(0, 10), for a small chest and for the others.</summary>
    public static readonly Thresholds SmallChestRarity = new(0, (1, 2), (4, 1));
    public static readonly Thresholds ChestRarity = new(1, (4, 2));

    /// <summary>Chest item aspect from rand(0, 20) + 1.</summary>
    public static readonly Thresholds ChestAspect = new(5, (7, 1), (13, 2), (16, 3), (19, 4));

    /// <summary>Number of kinds an item can be drawn from, by class: warriors add axes, paladins bows and quivers.</summary>
    public static int KindCount(string? classe) => classe switch
    {
        "Warrior" => 7,
        "Paladin" => 8,
        _ => 6,
    };

    /// <summary>
    /// Item type by kind number and class, columns Warrior, Archer, Wizard, Paladin, Necro.
    /// An unknown class reads the warrior's column.
    /// </summary>
    private static readonly string[][] TypeByKind =
    {
        new[] { "Armor", "Armor", "Armor", "Armor", "Armor" },
        new[] { "Boots", "Boots", "Boots", "Boots", "Boots" },
        new[] { "Helmet", "Helmet", "Helmet", "Helmet", "Helmet" },
        new[] { "Necklace", "Necklace", "Necklace", "Necklace", "Necklace" },
        new[] { "Sword", "Bow", "Staff", "Sword", "Sword" },
        new[] { "Shield", "Quiver", "Orb", "Shield", "Shield" },
        new[] { "Axe", "Bow", "Bow", "Bow", "Bow" },
        new[] { "Quiver", "Quiver", "Quiver", "Quiver", "Quiver" },
    };

    private static int ClassColumn(string? classe) => classe switch
    {
        "Archer" => 1,
        "Wizard" => 2,
        "Paladin" => 3,
        "Necro" => 4,
        _ => 0,
    };

    public static string TypeFor(int kind, string? classe) =>
        TypeByKind[Math.Clamp(kind, 0, TypeByKind.Length - 1)][ClassColumn(classe)];

    /// <summary>The kind number a requested type fixes: only its slot counts, the class picks the type.</summary>
    public static int KindForType(string? type, string? classe) => type switch
    {
        "Armor" => 0,
        "Boots" => 1,
        "Helmet" => 2,
        "Necklace" => 3,
        "Sword" or "Staff" => 4,
        "Bow" => classe == "Paladin" ? 6 : 4,
        "Shield" or "Orb" => 5,
        "Quiver" => classe == "Paladin" ? 7 : 5,
        _ => 0,
    };

    /// <summary>An ordinary enemy's pickup from rand(0, 9): a life potion, a mana potion, else gold.</summary>
    public static string EnemyPickup(int roll) => roll switch
    {
        7 => "PotionLife",
        8 => "PotionMana",
        _ => "Gold",
    };

    /// <summary>A chest's potion: attributes for any type but 0, skills for 0.</summary>
    public static string ChestPotion(int type) => type != 0 ? "PotionCarac" : "PotionMagic";
}
