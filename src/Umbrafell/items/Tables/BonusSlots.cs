namespace Umbrafell;

/// <summary>How a bonus slot's value is rolled.</summary>
public enum BonusRoll { Exp, Speed, Attribute, Attack, Magic, Skill, Leech, Resist, DefenseBonus, Dodge }

/// <summary>
/// One slot of a bonus table: its weight in percent, the field it fills and how, and the gold it adds per point
/// (for a skill bonus, per skill index).
/// </summary>
public sealed record BonusSlot(int Weight, ItemStat Stat, BonusRoll Roll, int PriceFactor);

/// <summary>The random bonus tables, one row per slot in draw order.</summary>
public static class BonusSlots
{
    private static BonusSlot S(int weight, ItemStat stat, BonusRoll roll, int price) => new(weight, stat, roll, price);

    // A skill bonus fills BonusSkill[k] and pays 20 × k; it names no single field.
    private static BonusSlot SkillSlot(int weight) => new(weight, default, BonusRoll.Skill, 20);

    public static readonly BonusSlot[] Weapon =
    {
        S(15, ItemStat.BonusExp, BonusRoll.Exp, 30),
        S(15, ItemStat.BonusSpeed, BonusRoll.Speed, 30),
        S(10, ItemStat.BonusStr, BonusRoll.Attribute, 60),
        S(10, ItemStat.BonusInt, BonusRoll.Attribute, 60),
        S(20, ItemStat.BonusDex, BonusRoll.Attribute, 60),
        S(10, ItemStat.BonusVit, BonusRoll.Attribute, 60),
        S(7, ItemStat.BonusAtt, BonusRoll.Attack, 80),
        S(7, ItemStat.BonusMagic, BonusRoll.Magic, 80),
        SkillSlot(2),
        S(2, ItemStat.VolMana, BonusRoll.Leech, 10),
        S(2, ItemStat.VolLife, BonusRoll.Leech, 10),
    };

    // The four resistances open both the armour and the necklace tables.
    private static readonly BonusSlot[] Resistances =
    {
        S(15, ItemStat.DefFire, BonusRoll.Resist, 5),
        S(15, ItemStat.DefIce, BonusRoll.Resist, 5),
        S(15, ItemStat.DefLightning, BonusRoll.Resist, 5),
        S(15, ItemStat.DefPoison, BonusRoll.Resist, 5),
    };

    public static readonly BonusSlot[] Armour =
    [
        .. Resistances,
        S(11, ItemStat.BonusExp, BonusRoll.Exp, 30),
        S(11, ItemStat.BonusDef, BonusRoll.DefenseBonus, 5),
        S(10, ItemStat.BonusEsq, BonusRoll.Dodge, 30),
        S(2, ItemStat.BonusStr, BonusRoll.Attribute, 60),
        S(2, ItemStat.BonusInt, BonusRoll.Attribute, 60),
        S(2, ItemStat.BonusDex, BonusRoll.Attribute, 60),
        S(2, ItemStat.BonusVit, BonusRoll.Attribute, 60),
    ];

    // Off-hand items pay less for experience; orbs and quivers give attack speed instead of a defence bonus.
    public static readonly BonusSlot[] Shield = Replace(Armour, 4, Armour[4] with { PriceFactor = 3 });
    public static readonly BonusSlot[] OrbOrQuiver = Replace(Shield, 5, S(11, ItemStat.BonusSpeed, BonusRoll.Speed, 30));

    public static readonly BonusSlot[] Necklace =
    [
        .. Resistances,
        S(4, ItemStat.BonusSpeed, BonusRoll.Speed, 30),
        S(4, ItemStat.BonusExp, BonusRoll.Exp, 30),
        S(4, ItemStat.BonusDef, BonusRoll.DefenseBonus, 5),
        S(4, ItemStat.BonusEsq, BonusRoll.Dodge, 30),
        S(2, ItemStat.BonusStr, BonusRoll.Attribute, 60),
        S(4, ItemStat.BonusInt, BonusRoll.Attribute, 60),
        S(4, ItemStat.BonusDex, BonusRoll.Attribute, 60),
        S(4, ItemStat.BonusVit, BonusRoll.Attribute, 60),
        S(4, ItemStat.BonusAtt, BonusRoll.Attack, 80),
        SkillSlot(2),
        S(3, ItemStat.VolMana, BonusRoll.Leech, 10),
        S(1, ItemStat.VolLife, BonusRoll.Leech, 10),
    ];

    /// <summary>The cumulative weights that the bonus draw reads, last entry 100.</summary>
    public static int[] Cumulative(BonusSlot[] slots)
    {
        var ranges = new int[slots.Length];
        int sum = 0;
        for (int k = 0; k < slots.Length; k++) ranges[k] = sum += slots[k].Weight;
        return ranges;
    }

    private static BonusSlot[] Replace(BonusSlot[] slots, int index, BonusSlot row)
    {
        var copy = (BonusSlot[])slots.Clone();
        copy[index] = row;
        return copy;
    }
}
