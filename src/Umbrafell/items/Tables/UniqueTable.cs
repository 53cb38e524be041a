/*
 * Holds the fixed bonuses and prices of unique items as functions of a level, so one row serves
 * every level. Find picks the array for a kind and takes rarity minus 3 as the position in it, so
 * each array must keep three rows in rarity order. Row builds an entry from two price factors and
 * a mix of single fields and field groups, which Join flattens into one array. Static fields
 * initialize in textual order, so the helper fields that Rows reads must stay declared above it.
 */
namespace Umbrafell;

/// <summary>One fixed field of a unique item: a named field, or the bonus of one skill index.</summary>
public readonly record struct UniqueField(ItemStat Stat, int SkillIndex, Func<int, int> Value)
{
    /// <summary>
    /// Zero is a real skill index (the dark boots use 0 and 1), so only a negative index marks a
    /// named field.
    /// </summary>
    public bool IsSkill => SkillIndex >= 0;
}

/// <summary>A unique item's row: its price a × L + b and its fixed fields, all functions of the level L.</summary>
public sealed record UniqueRow(int PriceA, int PriceB, UniqueField[] Fields)
{
    /// <summary>
    /// For example, a rarity 3 weapon (1000, 10000) at level 10 costs 1000 * 10 + 10000 = 20000.
    /// </summary>
    public int Price(int L) => PriceA * L + PriceB;
}

/// <summary>The hero's (3), dark (4) and summoning (5) sets: one row per kind and rarity.</summary>
public static class UniqueTable
{
    /// <summary>
    /// The index -1 makes IsSkill false, which tells the reader of the field to use Stat.
    /// </summary>
    private static UniqueField F(ItemStat stat, Func<int, int> value) => new(stat, -1, value);
    /// <summary>
    /// Stat gets the enum's zero value only as filler, so test IsSkill before reading it.
    /// </summary>
    private static UniqueField Skill(int index, Func<int, int> value) => new(default, index, value);
    /// <summary>
    /// Gives one field per stat, in the order listed, all sharing the same function; with Resists
    /// it yields four fields.
    /// </summary>
    private static UniqueField[] All(Func<int, int> value, params ItemStat[] stats) => Array.ConvertAll(stats, s => F(s, value));
    /// <summary>
    /// Each part must be a UniqueField or a UniqueField[]. The compiler does not check this,
    /// because the parts are plain objects; a wrong type fails the cast below while the table is
    /// being initialized, which makes the whole class unusable.
    /// </summary>
    private static UniqueField[] Join(params object[] parts)
    {
        var list = new List<UniqueField>();
        // Order is kept: the rarity 3 armor passes a group of four attributes and three single
        // fields, and ends up with seven fields.
        foreach (var p in parts)
        {
            if (p is UniqueField f) list.Add(f);
            else list.AddRange((UniqueField[])p);
        }
        return list.ToArray();
    }

    /// <summary>
    /// If this were declared below Rows it would still be null when All runs, and Array.ConvertAll
    /// would throw.
    /// </summary>
    private static readonly ItemStat[] Attributes = { ItemStat.BonusStr, ItemStat.BonusInt, ItemStat.BonusDex, ItemStat.BonusVit };
    private static readonly ItemStat[] Resists = { ItemStat.DefFire, ItemStat.DefIce, ItemStat.DefLightning, ItemStat.DefPoison };

    /// <summary>
    /// The fields are already an object[], so Join receives the parts themselves and not one nested
    /// array.
    /// </summary>
    private static UniqueRow Row(int a, int b, params object[] fields) => new(a, b, Join(fields));

    /// <summary>
    /// Used where a row sets MagicType to 0 explicitly; the field is still present in the row,
    /// unlike a stat that is left out.
    /// </summary>
    private static int Zero(int L) => 0;
    private static int One(int L) => 1;
    private static int Level(int L) => L;
    /// <summary>
    /// The rarity 5 armor and shield use it for skill 4: at level 10 they give 20, where the rarity
    /// 4 helmet gives 10.
    /// </summary>
    private static int TwiceLevel(int L) => 2 * L;
    /// <summary>
    /// Returns a function that remembers a and b; Linear(57, 9) at level 10 gives 579.
    /// </summary>
    private static Func<int, int> Linear(int a, int b) => L => a * L + b;

    /// <summary>
    /// Shared by the rarity 4 and 5 weapons. Being a struct, it would not fail if moved below Rows:
    /// the rows would silently copy a default value, which reads as skill 0 with a null function.
    /// </summary>
    private static readonly UniqueField DarkSummoningWeapon = F(ItemStat.MagicType, One);

    /// <summary>Rows by kind, then by rarity 3, 4, 5.</summary>
    public static readonly IReadOnlyDictionary<ItemKindId, UniqueRow[]> Rows = new Dictionary<ItemKindId, UniqueRow[]>
    {
        [ItemKindId.Arme] = new[]
        {
            Row(1000, 10000, All(ItemFormulas.Leech, ItemStat.VolLife, ItemStat.VolMana), F(ItemStat.BonusAtt, ItemFormulas.UniqueAttack),
                F(ItemStat.BonusMagic, ItemFormulas.UniqueMagic), F(ItemStat.MagicType, Zero)),
            Row(500, 5000, F(ItemStat.VolLife, ItemFormulas.Leech), F(ItemStat.BonusAtt, ItemFormulas.UniqueAttack),
                F(ItemStat.BonusSpeed, ItemFormulas.Speed), F(ItemStat.BonusMagic, ItemFormulas.UniqueMagic), DarkSummoningWeapon),
            Row(750, 7500, F(ItemStat.VolLife, ItemFormulas.Leech), F(ItemStat.BonusAtt, ItemFormulas.UniqueAttack),
                F(ItemStat.BonusSpeed, ItemFormulas.Speed), F(ItemStat.BonusMagic, ItemFormulas.UniqueMagic), DarkSummoningWeapon),
        },
        [ItemKindId.Armor] = new[]
        {
            Row(500, 5000, All(ItemFormulas.UniqueAttribute, Attributes), F(ItemStat.BonusEsq, ItemFormulas.UniqueDodge),
                F(ItemStat.BonusDef, ItemFormulas.UniqueResist), F(ItemStat.Defense, Linear(57, 9))),
            Row(250, 2500, Skill(2, Level), Skill(3, Level), F(ItemStat.BonusEsq, ItemFormulas.UniqueDodge),
                F(ItemStat.BonusDef, ItemFormulas.UniqueResist), F(ItemStat.Defense, Linear(51, 9))),
            Row(375, 3750, Skill(4, TwiceLevel), F(ItemStat.BonusEsq, ItemFormulas.UniqueDodge),
                F(ItemStat.BonusDef, ItemFormulas.UniqueResist), F(ItemStat.Defense, Linear(51, 9))),
        },
        [ItemKindId.Boots] = new[]
        {
            Row(500, 5000, All(ItemFormulas.UniqueResist, ItemStat.BonusDef), All(ItemFormulas.UniqueResist, Resists),
                F(ItemStat.BonusEsq, ItemFormulas.UniqueDodge), F(ItemStat.Defense, Linear(33, 9))),
            // No defence bonus on the dark boots: their defence is 28 L plus a bonus of 0.
            Row(250, 2500, All(ItemFormulas.UniqueResist, Resists), Skill(0, Level), Skill(1, Level), F(ItemStat.Defense, Linear(28, 0))),
            Row(375, 3750, All(ItemFormulas.UniqueResist, ItemStat.BonusDef), All(ItemFormulas.UniqueResist, Resists),
                F(ItemStat.BonusEsq, ItemFormulas.UniqueDodge), F(ItemStat.Defense, Linear(29, 9))),
        },
        [ItemKindId.Helmet] = new[]
        {
            Row(500, 5000, All(ItemFormulas.UniqueResist, Resists), F(ItemStat.BonusDef, ItemFormulas.UniqueResist),
                F(ItemStat.BonusExp, ItemFormulas.UniqueExp), F(ItemStat.Defense, Linear(33, 9))),
            Row(250, 2500, Skill(4, Level), Skill(5, Level), F(ItemStat.BonusExp, ItemFormulas.UniqueExp),
                F(ItemStat.BonusDef, ItemFormulas.UniqueResist), F(ItemStat.Defense, Linear(29, 9))),
            Row(375, 3750, F(ItemStat.BonusMinion, One), F(ItemStat.BonusExp, ItemFormulas.UniqueExp),
                F(ItemStat.BonusDef, ItemFormulas.UniqueResist), F(ItemStat.Defense, Linear(29, 9))),
        },
        [ItemKindId.Necklace] = new[]
        {
            Row(1000, 10000, All(ItemFormulas.UniqueAttribute, Attributes), All(ItemFormulas.Leech, ItemStat.VolLife, ItemStat.VolMana),
                F(ItemStat.BonusAtt, ItemFormulas.UniqueAttack)),
            Row(500, 5000, Skill(6, Level), Skill(7, Level), F(ItemStat.VolMana, ItemFormulas.Leech), F(ItemStat.BonusAtt, ItemFormulas.UniqueAttack)),
            Row(750, 7500, F(ItemStat.BonusMinion, One), F(ItemStat.VolMana, ItemFormulas.Leech), F(ItemStat.BonusAtt, ItemFormulas.UniqueAttack)),
        },
        [ItemKindId.Shield] = new[]
        {
            Row(500, 5000, All(ItemFormulas.UniqueAttribute, Attributes), F(ItemStat.BonusSpeed, ItemFormulas.Speed),
                F(ItemStat.BonusMagic, ItemFormulas.UniqueMagic), F(ItemStat.MagicType, Zero), F(ItemStat.Defense, Linear(32, 0))),
            Row(250, 2500, All(ItemFormulas.UniqueResist, Resists), F(ItemStat.BonusEsq, ItemFormulas.UniqueDodge),
                F(ItemStat.BonusMagic, ItemFormulas.UniqueMagic), F(ItemStat.MagicType, One), F(ItemStat.Defense, Linear(28, 0))),
            Row(375, 3750, Skill(4, TwiceLevel), F(ItemStat.BonusEsq, ItemFormulas.UniqueDodge),
                F(ItemStat.BonusMagic, ItemFormulas.UniqueMagic), F(ItemStat.MagicType, One), F(ItemStat.Defense, Linear(28, 0))),
        },
    };

    /// <summary>The row of a unique rarity (3 to 5) for a kind; null for any other rarity.</summary>
    public static UniqueRow? Find(ItemKindId kind, int rare) =>
        rare is >= 3 and <= 5 ? Rows[kind][rare - 3] : null;
}
