/*
 * Gives body armour its own skill array and kind tables for Equipment's shared code.
 */
namespace Umbrafell;

/// <summary>Body armour.</summary>
public sealed class Armor : ArmourPiece
{
    public int[] BonusSkill = new int[8];

    public override ItemKind Kind => ItemKinds.Armor;
    protected override ref int[] SkillBonus => ref BonusSkill;
}
