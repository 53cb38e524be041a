namespace Umbrafell;

/// <summary>What one description line shows.</summary>
public enum LineKind
{
    /// <summary>A text with the field's value; on a random item only when the value is above 0.</summary>
    Stat,
    /// <summary>One "Add N point(s)" line for every skill index with a bonus, in index order.</summary>
    AllSkills,
    /// <summary>The "Add N point(s)" line of one skill index.</summary>
    Skill,
    /// <summary>The extra damage: fire or ice text by the item's element.</summary>
    Magic,
    /// <summary>The extra summoned ally, with the class's ally name.</summary>
    Minion,
    /// <summary>A text without a value.</summary>
    Plain,
}

public readonly record struct DescLine(LineKind Kind, int TextId, ItemStat Stat = default, int SkillIndex = -1);

/// <summary>The description of each kind, line by line: for the random rarities and for each unique set.</summary>
public static class DescriptionLines
{
    public const int SkillLineId = 218;
    public const int ExperienceLineId = 209;
    public const int FireDamageId = 221;
    public const int IceDamageId = 222;
    public const int EvolvesId = 223;
    public const int MinionLineId = 228;

    private static DescLine L(int id, ItemStat stat) => new(LineKind.Stat, id, stat);
    private static DescLine Skill(int index) => new(LineKind.Skill, SkillLineId, SkillIndex: index);
    private static readonly DescLine Skills = new(LineKind.AllSkills, SkillLineId);
    private static readonly DescLine Magic = new(LineKind.Magic, FireDamageId, ItemStat.BonusMagic);
    private static readonly DescLine Minion = new(LineKind.Minion, MinionLineId);
    private static readonly DescLine Evolves = new(LineKind.Plain, EvolvesId);

    private static readonly DescLine Fire = L(205, ItemStat.DefFire), Ice = L(206, ItemStat.DefIce),
        Lightning = L(207, ItemStat.DefLightning), Poison = L(208, ItemStat.DefPoison);
    private static readonly DescLine Exp = L(209, ItemStat.BonusExp), Def = L(210, ItemStat.BonusDef), Esq = L(211, ItemStat.BonusEsq);
    private static readonly DescLine Str = L(212, ItemStat.BonusStr), Int = L(213, ItemStat.BonusInt),
        Dex = L(214, ItemStat.BonusDex), Vit = L(215, ItemStat.BonusVit);
    private static readonly DescLine Speed = L(216, ItemStat.BonusSpeed), Att = L(217, ItemStat.BonusAtt);
    private static readonly DescLine Mana = L(219, ItemStat.VolMana), Life = L(220, ItemStat.VolLife);
    private static readonly DescLine Magical = L(224, ItemStat.DefFire), AllAttributes = L(225, ItemStat.BonusVit);

    private static readonly DescLine[] ArmourLines = { Fire, Ice, Lightning, Poison, Exp, Def, Esq, Str, Int, Dex, Vit, Skills };

    /// <summary>Rarity 0 to 2, by kind.</summary>
    public static readonly IReadOnlyDictionary<ItemKindId, DescLine[]> Random = new Dictionary<ItemKindId, DescLine[]>
    {
        [ItemKindId.Arme] = new[] { Exp, Str, Int, Dex, Vit, Speed, Att, Skills, Mana, Life, Magic },
        [ItemKindId.Armor] = ArmourLines,
        [ItemKindId.Boots] = ArmourLines,
        [ItemKindId.Helmet] = ArmourLines,
        [ItemKindId.Necklace] = new[] { Fire, Ice, Lightning, Poison, Exp, Def, Esq, Str, Int, Dex, Vit, Speed, Att, Skills, Mana, Life },
        [ItemKindId.Shield] = new[] { Fire, Ice, Lightning, Poison, Exp, Def, Esq, Str, Int, Dex, Vit },
    };

    /// <summary>Unique items, by kind, then rarity 3, 4, 5: every line is always written.</summary>
    public static readonly IReadOnlyDictionary<ItemKindId, DescLine[][]> Unique = new Dictionary<ItemKindId, DescLine[][]>
    {
        [ItemKindId.Arme] = new[]
        {
            new[] { Evolves, Life, Mana, Att, Magic },
            new[] { Evolves, Life, Att, Speed, Magic },
            new[] { Evolves, Life, Att, Speed, Magic },
        },
        [ItemKindId.Armor] = new[]
        {
            new[] { Evolves, AllAttributes, Def, Esq },
            new[] { Evolves, Skill(2), Skill(3), Def, Esq },
            new[] { Evolves, Skill(4), Def, Esq },
        },
        [ItemKindId.Boots] = new[]
        {
            new[] { Evolves, Magical, Def, Esq },
            new[] { Evolves, Magical, Skill(0), Skill(1) },
            new[] { Evolves, Magical, Def, Esq },
        },
        [ItemKindId.Helmet] = new[]
        {
            new[] { Evolves, Magical, Exp, Def },
            new[] { Evolves, Skill(4), Skill(5), Exp, Def },
            new[] { Evolves, Minion, Exp, Def },
        },
        [ItemKindId.Necklace] = new[]
        {
            new[] { Evolves, AllAttributes, Life, Mana, Att },
            new[] { Evolves, Skill(6), Skill(7), Mana, Att },
            new[] { Evolves, Minion, Mana, Att },
        },
        [ItemKindId.Shield] = new[]
        {
            new[] { Evolves, AllAttributes, Speed, Magic },
            new[] { Evolves, Magical, Esq, Magic },
            new[] { Evolves, Skill(4), Esq, Magic },
        },
    };

    /// <summary>Title text by rarity 0 to 5: basic, magical, exceptional, hero's, dark, summoning.</summary>
    public static readonly int[] TitleIds = { 343, 342, 341, 340, 344, 345 };

    /// <summary>The title text of a rarity; −1 (no text) outside 0 to 5.</summary>
    public static int TitleId(int rare) => (uint)rare < (uint)TitleIds.Length ? TitleIds[rare] : -1;
}
