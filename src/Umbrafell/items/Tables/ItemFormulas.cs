using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>The numbers of item generation as functions of the item level L. rand(a, b) is a ≤ r &lt; b.</summary>
public static class ItemFormulas
{
    // Fixed values, shared by the random bonuses and the unique items.
    public static int Speed(int L) => Math.Min(L / 2, 4) + 1;
    public static int Leech(int L) => Math.Min(5 * L, 40) + 5;

    // Unique items.
    public static int UniqueAttack(int L) => L + Math.Min(L, 7);
    public static int UniqueMagic(int L) => L + L / 2;
    public static int UniqueAttribute(int L) => L / 2 + 4;
    public static int UniqueResist(int L) => L + 9;
    public static int UniqueDodge(int L) => L + 4;
    public static int UniqueExp(int L) => Math.Min(20, 5 * L) + 5;

    // Random bonuses.
    public static int RollExp(int L, GameRandom r) => Math.Min(20, 5 * r.Range(0, L)) + 5;
    public static int RollAttribute(int L, GameRandom r) => L / 2 + r.Range(0, 4) + 1;
    public static int RollAttack(int L, GameRandom r) => r.Range(1, L + Math.Min(L + 1, 8));
    public static int RollMagic(int L, GameRandom r) => L / 2 + r.Range(0, L) + 1;
    public static int RollResist(int L, GameRandom r) => L + r.Range(0, 8) + 2;
    public static int RollDefenseBonus(int L, GameRandom r) => L + r.Range(0, 6) + 1;
    public static int RollDodge(int L, GameRandom r) => L + r.Range(0, 5) + 1;
    public static int RollMagicType(GameRandom r) => r.Range(0, 2);

    // Skill index of a skill bonus, by s = rand(0, 24): the first threshold above s gives the index.
    private static readonly int[] SkillThresholds = { 4, 8, 11, 14, 18, 22, 23, 24 };

    public static int SkillIndexFor(int s)
    {
        for (int k = 0; k < SkillThresholds.Length; k++) if (s < SkillThresholds[k]) return k;
        return SkillThresholds.Length - 1;
    }

    public static int RollSkillIndex(GameRandom r) => SkillIndexFor(r.Range(0, 24));
}
