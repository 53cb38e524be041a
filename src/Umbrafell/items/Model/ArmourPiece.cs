/*
 * Holds defence, resistance and dodge values and hands them out by reference through Field, so
 * Equipment's shared rolling, copying and saving can read and write them by stat. A stat without a
 * case here goes to the base class. If no class has it, the write lands in a scratch value and is
 * lost.
 */
namespace Umbrafell;

/// <summary>The fields that body armour, boots, helmets and off-hand items have in common, in their declaration order.</summary>
public abstract class ArmourPiece : Equipment
{
    public int Defense;
    public int BonusDef;
    public int DefFire;
    public int DefIce;
    public int DefLightning;
    public int DefPoison;
    /// <summary>Dodge, percent.</summary>
    public int BonusEsq;

    protected internal override ref int Field(ItemStat stat)
    {
        switch (stat)
        {
            case ItemStat.Defense: return ref Defense;
            case ItemStat.BonusDef: return ref BonusDef;
            case ItemStat.DefFire: return ref DefFire;
            case ItemStat.DefIce: return ref DefIce;
            case ItemStat.DefLightning: return ref DefLightning;
            case ItemStat.DefPoison: return ref DefPoison;
            case ItemStat.BonusEsq: return ref BonusEsq;
            default: return ref base.Field(stat);
        }
    }

    protected override string? MainLine() => GlobalVars.SetText(227, Number(Defense));
}
