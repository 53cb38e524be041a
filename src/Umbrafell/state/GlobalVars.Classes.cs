namespace Umbrafell;

/// <summary>The five hero classes, by the names stored in <see cref="Classe"/> and in the records.</summary>
public static partial class GlobalVars
{
    private static readonly string[] HeroClassNames = { "Warrior", "Archer", "Wizard", "Paladin", "Necro" };

    public static IReadOnlyList<string> HeroClasses => HeroClassNames;

    /// <summary>Exact and case-sensitive, like every comparison of class names in the game.</summary>
    public static bool IsHeroClass(string? name) => name != null && Array.IndexOf(HeroClassNames, name) >= 0;
}
