/*
 * Reads each stat through Get, which calls the kind's Field override and falls back class by class
 * to a scratch 0. Callers can therefore ask without checking the kind first: GetDegatMax on boots
 * gives 0.
 */
namespace Umbrafell;

// Read accessors named after the fields; a kind without the field reads 0.
public abstract partial class Equipment
{
    public int GetDegatMax() => Get(ItemStat.DegatMax);
    public int GetDegatMin() => Get(ItemStat.DegatMin);
    public int GetCadence() => Get(ItemStat.Cadence);
    public int GetBonusMagic() => Get(ItemStat.BonusMagic);
    public int GetMagicType() => Get(ItemStat.MagicType);
    public int GetBonusSpeed() => Get(ItemStat.BonusSpeed);
    public int GetBonusAtt() => Get(ItemStat.BonusAtt);
    public int GetVolMana() => Get(ItemStat.VolMana);
    public int GetVolLife() => Get(ItemStat.VolLife);
    public int GetDefense() => Get(ItemStat.Defense);
    public int GetBonusDef() => Get(ItemStat.BonusDef);
    /// <summary>
    /// These four resistance getters read the Def stats, despite Bonus in their names; BonusDef is
    /// a separate stat.
    /// </summary>
    public int GetBonusFire() => Get(ItemStat.DefFire);
    public int GetBonusIce() => Get(ItemStat.DefIce);
    public int GetBonusLightning() => Get(ItemStat.DefLightning);
    public int GetBonusPoison() => Get(ItemStat.DefPoison);
    public int GetBonusEsq() => Get(ItemStat.BonusEsq);
    public int GetBonusMinion() => Get(ItemStat.BonusMinion);
}
