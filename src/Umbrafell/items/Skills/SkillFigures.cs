namespace Umbrafell;

/// <summary>
/// What the skills do at effective level <c>s</c>, each written once: the rules in play (blows, shots, spells, auras,
/// summons) and the skills page both call these, so the page always tells what the skill does. <c>f</c> is the hero's
/// base intelligence divided by eight, without the equipment's bonus. Percentages are whole percents.
/// </summary>
public static class SkillFigures
{
    /// <summary>The intelligence part of the elemental skills.</summary>
    public static int IntelligencePart(int intelligence) => intelligence / 8;

    // ---------------- elements added to a hit ----------------

    /// <summary>Fire or holy damage of the blades, the fire arrow, the fire ball and the fire wave.</summary>
    public static float ElementBonus(int f, int s) => f + s + 2;

    /// <summary>Ice or holy damage of the ice and holy arrows, the ice ball and the death ball.</summary>
    public static float FrostBonus(int f, int s) => f + 1.5f * s;

    /// <summary>Fire the allies' blows gain while the hero's fire sword is on.</summary>
    public static float AllyFire(int s) => 2 * s;

    // ---------------- mana costs ----------------

    /// <summary>Mana each blow of the fire or holy sword costs.</summary>
    public static float BladeCost(int s) => MathF.Max(5 - 0.2f * s, 1);

    /// <summary>Mana of a fire, ice or holy arrow.</summary>
    public static float ElementArrowCost(int s) => MathF.Max(3 - 0.5f * s, 1);

    /// <summary>Mana of a fire ball, a mana or holy ball and the death magic.</summary>
    public static float LightBallCost(int s) => MathF.Max(6 - 0.5f * s, 3);

    /// <summary>Mana of an ice ball and of the necromancer's death ball.</summary>
    public static float IceBallCost(int s) => MathF.Max(8 - 0.5f * s, 4);

    /// <summary>Mana of the fire wave, the lightning and a summons.</summary>
    public static float GreatCost(int s) => 6 * s + 24;

    public static float HealingCost(int s) => MathF.Max(24 - s, 12);
    public static float PierceCost(int s) => 3 * s + 12;
    public static float RingCost(int s) => s + 12;

    public const float ChargeCost = 9, SeriesCost = 4, MultiCost = 4, QuakeCost = 12;

    // ---------------- damage percentages ----------------

    /// <summary>Bonus of the mana and holy balls and of the multiple arrows, from level 3.</summary>
    public static float BallBonus(int s) => s >= 3 ? 6 * s - 12 : 0;

    /// <summary>Bonus of zeal's strikes and of the lightning, from level 5.</summary>
    public static float SeriesBonus(int s) => s >= 5 ? 6 * s - 24 : 0;

    /// <summary>Bonus of the power-up auras, the blessing and the magic-up aura.</summary>
    public static float AuraBonus(int s) => 5 * s + 20;

    public static float ChargeBonus(int s) => 25 * s + 75;
    public static float PierceBonus(int s) => 25 * s + 50;

    /// <summary>Bonus of the jump's and the earthquake's blows.</summary>
    public static float QuakeBonus(int s) => 6 * s;

    /// <summary>Share of a blow each arrow of the ring deals.</summary>
    public static float RingShare(int s) => 2 * s + 25;

    // ---------------- counts, shares and the rest ----------------

    /// <summary>Strikes of a zeal series.</summary>
    public static int SeriesStrikes(int s) => Math.Min(s + 1, 5);

    /// <summary>Arrows of a multiple shot, whatever the level.</summary>
    public const int MultiArrows = 3;

    /// <summary>Life or mana leech an aura adds to the blows.</summary>
    public static float LeechBonus(int s) => 8 + 2 * s;

    /// <summary>Share of the damage taken that the mana shield pays with mana.</summary>
    public static float ShieldShare(int s) => MathF.Min(5 * s + 25, 100);

    /// <summary>Share of the maximum life a healing restores.</summary>
    public static float HealingShare(int s) => MathF.Min(5 * s + 20, 100);

    /// <summary>Skeletons that may stand at once.</summary>
    public static int SkeletonLimit(int s) => s + 1;

    /// <summary>Damage range of the death magic's freezing hit.</summary>
    public static float FreezeLow(int f, int s) => f + s;
    public static float FreezeHigh(int f, int s) => f + s + 3;
    public static float FreezeMiddle(int f, int s) => (FreezeLow(f, s) + FreezeHigh(f, s)) / 2;
}
