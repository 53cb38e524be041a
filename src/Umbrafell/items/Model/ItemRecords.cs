/*
 * Maps each ItemStat value to the matching field of a save record, so code driven by stat tables
 * can read and write records without naming fields.
 */
namespace Umbrafell;

/// <summary>The save record's integer fields by the item field they hold (same names).</summary>
public static class ItemRecords
{
    /// <summary>
    /// Returns a reference into the record, not a copy: Field(d, ItemStat.Defense) = 12 sets
    /// d.Defense. This needs the members of ItemsDatas to stay fields, as a property cannot be
    /// returned by ref.
    /// </summary>
    public static ref int Field(ItemsDatas d, ItemStat stat)
    {
        switch (stat)
        {
            case ItemStat.BonusStr: return ref d.BonusStr;
            case ItemStat.BonusInt: return ref d.BonusInt;
            case ItemStat.BonusDex: return ref d.BonusDex;
            case ItemStat.BonusVit: return ref d.BonusVit;
            case ItemStat.BonusExp: return ref d.BonusExp;
            case ItemStat.DegatMax: return ref d.DegatMax;
            case ItemStat.DegatMin: return ref d.DegatMin;
            case ItemStat.Cadence: return ref d.Cadence;
            case ItemStat.BonusMagic: return ref d.BonusMagic;
            case ItemStat.MagicType: return ref d.MagicType;
            case ItemStat.BonusSpeed: return ref d.BonusSpeed;
            case ItemStat.BonusAtt: return ref d.BonusAtt;
            case ItemStat.VolMana: return ref d.VolMana;
            case ItemStat.VolLife: return ref d.VolLife;
            case ItemStat.BonusMinion: return ref d.BonusMinion;
            case ItemStat.Defense: return ref d.Defense;
            case ItemStat.BonusDef: return ref d.BonusDef;
            case ItemStat.DefFire: return ref d.DefFire;
            case ItemStat.DefIce: return ref d.DefIce;
            case ItemStat.DefLightning: return ref d.DefLightning;
            case ItemStat.DefPoison: return ref d.DefPoison;
            case ItemStat.BonusEsq: return ref d.BonusEsq;
            // Reached by a value outside the enum, or by a new ItemStat member until it gets a
            // case above.
            default: throw new ArgumentOutOfRangeException(nameof(stat), stat, null);
        }
    }
}
