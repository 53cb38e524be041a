namespace Umbrafell;

/// <summary>The five hero classes, by the names stored in <see cref="Classe"/> and in the records.</summary>
public static partial class GlobalVars
{
    public static IReadOnlyList<string> HeroClasses { get; } = new[] { "Warrior", "Archer", "Wizard", "Paladin", "Necro" };

    /// <summary>Exact and case-sensitive, like every comparison of class names in the game.</summary>
    public static bool IsHeroClass(string? name) =>
        name is "Warrior" or "Archer" or "Wizard" or "Paladin" or "Necro";
}
