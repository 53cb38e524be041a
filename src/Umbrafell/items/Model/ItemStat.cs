namespace Umbrafell;

/// <summary>
/// The integer fields an item can carry, by name. Tables (bonus slots, unique rows, description lines, totals)
/// name fields with these so that one piece of code serves every kind; each kind says which of them it has.
/// </summary>
public enum ItemStat
{
    BonusStr,
    BonusInt,
    BonusDex,
    BonusVit,
    BonusExp,
    DegatMax,
    DegatMin,
    Cadence,
    BonusMagic,
    MagicType,
    BonusSpeed,
    BonusAtt,
    VolMana,
    VolLife,
    BonusMinion,
    Defense,
    BonusDef,
    DefFire,
    DefIce,
    DefLightning,
    DefPoison,
    BonusEsq,
}
