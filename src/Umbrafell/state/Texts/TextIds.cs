namespace Umbrafell;

/// <summary>Ids of texts that screens ask for by name.</summary>
public static class TextIds
{
    /// <summary>"N/A": the skills page's description of a skill not learned yet.</summary>
    public const int NotAvailable = 423;

    /// <summary>"LEVEL MAX": the skills page's next line of a skill that cannot rise further.</summary>
    public const int LevelMax = 424;

    /// <summary>The item panel's rarity in words, rarity 0 ("Basic item") to 5 ("Summoning set"): this id + rarity.</summary>
    public const int RarityFirst = 425;

    /// <summary>"If equipped:": heads what equipping the item would change.</summary>
    public const int IfEquipped = 431;

    /// <summary>Fire, ice, poison and lightning resistance, in that order, for the item panel's changes.</summary>
    public const int FireResistance = 432, IceResistance = 433, PoisonResistance = 434, LightningResistance = 435;

    /// <summary>Life leech, mana leech and summoned minions, for the item panel's changes.</summary>
    public const int LifeLeech = 436, ManaLeech = 437, Minions = 438;

    /// <summary>The last id of the table.</summary>
    public const int Last = Minions;
}
