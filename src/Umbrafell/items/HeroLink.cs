namespace Umbrafell;

/// <summary>
/// What the items read from the hero and tell it, in one place. The hero's own model answers once it reports these;
/// until then a level-1 hero with no strength is assumed.
/// </summary>
public static class HeroLink
{
    /// <summary>Stands in for the hero's level until the hero's model provides it (tests set it).</summary>
    internal static int FallbackLevel = 1;
    internal static int FallbackStrength = 0;

    public static int Level => FallbackLevel;
    public static int Strength => FallbackStrength;

    public static void DeactivateZeal() { }
    public static void DeactivateHolySword() { }
    public static void DeactivateHolyArrow() { }
    public static void UpdateAnimators() { }
}
