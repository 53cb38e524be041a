/*
 * Stores a necklace's bonuses and exposes them by ItemStat, so shared item code can reach them
 * without knowing the kind.
 */
namespace Umbrafell;

/// <summary>A necklace: never basic, no damage and no defence of its own.</summary>
public sealed class Necklace : Equipment
{
    public int BonusAtt;
    public int BonusDef;
    public int DefFire;
    public int DefIce;
    public int DefLightning;
    public int DefPoison;
    public int BonusSpeed;
    public int BonusEsq;
    public int VolMana;
    public int VolLife;
    public int[] BonusSkill = new int[8];
    public int BonusMinion;

    public override ItemKind Kind => ItemKinds.Necklace;
    /// <summary>
    /// Hands out the field itself, so the base class can replace the whole array as well as change
    /// its elements.
    /// </summary>
    protected override ref int[] SkillBonus => ref BonusSkill;

    protected override bool NeverBasic(string type) => true;

    /// <summary>
    /// The references point at this necklace's own fields, so writing through one changes the item.
    /// A new integer field needs its own case here, otherwise its stat falls through to the base
    /// class.
    /// </summary>
    protected internal override ref int Field(ItemStat stat)
    {
        switch (stat)
        {
            case ItemStat.BonusAtt: return ref BonusAtt;
            case ItemStat.BonusDef: return ref BonusDef;
            case ItemStat.DefFire: return ref DefFire;
            case ItemStat.DefIce: return ref DefIce;
            case ItemStat.DefLightning: return ref DefLightning;
            case ItemStat.DefPoison: return ref DefPoison;
            case ItemStat.BonusSpeed: return ref BonusSpeed;
            case ItemStat.BonusEsq: return ref BonusEsq;
            case ItemStat.VolMana: return ref VolMana;
            case ItemStat.VolLife: return ref VolLife;
            case ItemStat.BonusMinion: return ref BonusMinion;
            default: return ref base.Field(stat);
        }
    }

    protected override string? MainLine() => null;
}
