namespace Umbrafell;

/// <summary>
/// An off-hand item: shield, orb or quiver. Its attack speed and magic damage show in the description and the price
/// only; no total of the hero reads them.
/// </summary>
public sealed class Shield : ArmourPiece
{
    public int BonusSpeed;
    public int BonusMagic;
    public int MagicType;
    public int[] BonusSkill = new int[8];

    public override ItemKind Kind => ItemTypes.IsOrbOrQuiver(Type) ? ItemKinds.OrbOrQuiver : ItemKinds.Shield;
    protected override ref int[] SkillBonus => ref BonusSkill;

    protected override bool NeverBasic(string type) => ItemTypes.IsOrbOrQuiver(type);

    protected internal override ref int Field(ItemStat stat)
    {
        switch (stat)
        {
            case ItemStat.BonusSpeed: return ref BonusSpeed;
            case ItemStat.BonusMagic: return ref BonusMagic;
            case ItemStat.MagicType: return ref MagicType;
            default: return ref base.Field(stat);
        }
    }

    // Orbs and quivers have no defence to show.
    protected override string? MainLine() => Type == "Shield" ? base.MainLine() : null;
}
