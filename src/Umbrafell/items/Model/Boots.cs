/*
 * Gives boots their own skill array and kind tables.
 */
namespace Umbrafell;

public sealed class Boots : ArmourPiece
{
    public int[] BonusSkill = new int[8];

    public override ItemKind Kind => ItemKinds.Boots;
    protected override ref int[] SkillBonus => ref BonusSkill;
}
