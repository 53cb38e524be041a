namespace Umbrafell;

/// <summary>What the items read from the hero and tell it, in one place. Without a hero: level 1, no strength.</summary>
public static class HeroLink
{
    public static int Level => GlobalVars.Sprite?.GetLevel() ?? 1;
    public static int Strength => GlobalVars.Sprite?.GetStrength() ?? 0;

    public static void DeactivateZeal() => GlobalVars.Sprite?.DeactivateZeal();
    public static void DeactivateHolySword() => GlobalVars.Sprite?.DeactivateHolySword();
    public static void DeactivateHolyArrow() => GlobalVars.Sprite?.DeactivateHolyArrow();

    /// <summary>Redresses the hero after an equipment change; the hero's drawing layers pick their looks with the bag's GetAnimNum.</summary>
    public static void UpdateAnimators() => GlobalVars.Sprite?.UpdateAnimators();
}
