using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>Defence of an armour piece of rarity 0 to 2: k × L + rand(0, m × L) + the defence bonus; m by aspect group, k by group and rarity.</summary>
public sealed record DefenceRow(int[] M, int[][] K)
{
    public int Roll(int L, int group, int rare, int bonusDef, GameRandom random) =>
        K[group][Math.Clamp(rare, 0, 2)] * L + random.Range(0, M[group] * L) + bonusDef;
}

/// <summary>Damage range and attack rate of a weapon type: group A deals Base × L to (Base + 1) × L, each group one L more.</summary>
public sealed record WeaponRow(string Type, int Base, int Cadence);

/// <summary>How the number of random bonuses grows with the level: min(L div Divisor, 4) + a base by rarity.</summary>
public sealed record BonusCountRow(int Divisor, int Magical, int Exceptional, int Heros)
{
    public int Count(int L, int rare) => rare switch
    {
        1 => Math.Min(L / Divisor, 4) + Magical,
        2 => Math.Min(L / Divisor, 4) + Exceptional,
        3 => Heros,
        _ => 0,
    };
}

/// <summary>Everything that differs between the six kinds of equipment, as data.</summary>
public sealed class ItemKind
{
    public ItemKind(ItemKindId id, ItemStat[] fields, BonusCountRow count, BonusSlot[] slots, DefenceRow? defence)
    {
        Id = id;
        Fields = fields;
        Count = count;
        Slots = slots;
        Ranges = BonusSlots.Cumulative(slots);
        Defence = defence;
    }

    public ItemKindId Id { get; }
    /// <summary>The kind's own fields in declaration order (the skill bonus array comes with every kind).</summary>
    public ItemStat[] Fields { get; }
    public BonusCountRow Count { get; }
    public BonusSlot[] Slots { get; }
    public int[] Ranges { get; }
    /// <summary>Null for weapons (damage instead) and necklaces (neither).</summary>
    public DefenceRow? Defence { get; }

    public bool Has(ItemStat stat) => Array.IndexOf(Fields, stat) >= 0;
}

/// <summary>The six kinds, one row each, and the weapon types.</summary>
public static class ItemKinds
{
    private static readonly DefenceRow BodyDefence = new(new[] { 4, 5, 6 }, new[] { new[] { 20, 24, 28 }, new[] { 28, 33, 38 }, new[] { 38, 44, 50 } });
    private static readonly DefenceRow PieceDefence = new(new[] { 2, 3, 4 }, new[] { new[] { 10, 12, 14 }, new[] { 14, 17, 20 }, new[] { 20, 24, 28 } });

    private static readonly BonusCountRow Standard = new(10, 2, 4, 5);

    private static readonly ItemStat[] ArmourFields =
    {
        ItemStat.Defense, ItemStat.BonusDef, ItemStat.DefFire, ItemStat.DefIce, ItemStat.DefLightning, ItemStat.DefPoison, ItemStat.BonusEsq,
    };

    public static readonly ItemKind Arme = new(ItemKindId.Arme,
        new[]
        {
            ItemStat.DegatMax, ItemStat.DegatMin, ItemStat.Cadence, ItemStat.BonusMagic, ItemStat.MagicType, ItemStat.BonusSpeed,
            ItemStat.BonusAtt, ItemStat.VolMana, ItemStat.VolLife,
        },
        Standard, BonusSlots.Weapon, null);

    public static readonly ItemKind Armor = new(ItemKindId.Armor, ArmourFields, Standard, BonusSlots.Armour, BodyDefence);

    public static readonly ItemKind Boots = new(ItemKindId.Boots, ArmourFields, Standard, BonusSlots.Armour, PieceDefence);

    public static readonly ItemKind Helmet = new(ItemKindId.Helmet, [.. ArmourFields, ItemStat.BonusMinion],
        new BonusCountRow(10, 1, 2, 5), BonusSlots.Armour, PieceDefence);

    public static readonly ItemKind Necklace = new(ItemKindId.Necklace,
        new[]
        {
            ItemStat.BonusAtt, ItemStat.BonusDef, ItemStat.DefFire, ItemStat.DefIce, ItemStat.DefLightning, ItemStat.DefPoison,
            ItemStat.BonusSpeed, ItemStat.BonusEsq, ItemStat.VolMana, ItemStat.VolLife, ItemStat.BonusMinion,
        },
        new BonusCountRow(12, 2, 4, 4), BonusSlots.Necklace, null);

    public static readonly ItemKind Shield = new(ItemKindId.Shield,
        [.. ArmourFields, ItemStat.BonusSpeed, ItemStat.BonusMagic, ItemStat.MagicType],
        Standard, BonusSlots.Shield, PieceDefence);

    /// <summary>Orbs and quivers draw from the off-hand table with attack speed in the defence bonus's place.</summary>
    public static readonly ItemKind OrbOrQuiver = new(ItemKindId.Shield, Shield.Fields, Standard, BonusSlots.OrbOrQuiver, PieceDefence);

    public static readonly ItemKind[] All = { Arme, Armor, Boots, Helmet, Necklace, Shield };

    public static ItemKind Get(ItemKindId id) => All[(int)id];

    public static readonly WeaponRow[] Weapons =
    {
        new("Sword", 1, 15),
        new("Bow", 1, 15),
        new("Staff", 1, 20),
        new("Axe", 4, 25),
    };

    public static WeaponRow? FindWeapon(string? type)
    {
        foreach (var w in Weapons) if (w.Type == type) return w;
        return null;
    }
}
