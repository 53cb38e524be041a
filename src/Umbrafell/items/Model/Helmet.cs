/*
 * Extends the shared armour piece with skill bonuses and a minion bonus, answering for BonusMinion
 * itself and leaving other stats to the base class.
 */
namespace Umbrafell;

public sealed class Helmet : ArmourPiece
{
    public int[] BonusSkill = new int[8];
    /// <summary>Extra summoned allies.</summary>
    public int BonusMinion;

    public override ItemKind Kind => ItemKinds.Helmet;
    protected override ref int[] SkillBonus => ref BonusSkill;

    protected internal override ref int Field(ItemStat stat)
    {
        if (stat == ItemStat.BonusMinion) return ref BonusMinion;
        return ref base.Field(stat);
    }
}
