using System.Globalization;

namespace Umbrafell;

/// <summary>
/// Developer mode only (UMBRAFELL_DEV=1): UMBRAFELL_DEV_SKILLS="3,3,3,3,3,3,3,3" gives the hero those points in its eight
/// skills, the level that opens them all and the mana to use them, so every skill can be tried in the window at once.
/// </summary>
public static class SkillDevLevels
{
    public const string Variable = "UMBRAFELL_DEV_SKILLS";

    public static void Apply(PlayerManager hero)
    {
        string? value = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrEmpty(value)) return;
        var parts = value.Split(',', StringSplitOptions.TrimEntries);
        for (int k = 0; k < parts.Length && k < hero.Skills.Count; k++)
        {
            if (int.TryParse(parts[k], NumberStyles.None, CultureInfo.InvariantCulture, out int points)) hero.Skills[k] = points;
            else GlobalVars.Services.Log.Write($"Developer: {Variable} entry \"{parts[k]}\" is not a number of points.");
        }
        hero.Level = Math.Max(hero.Level, 12);
        hero.Intelligence = Math.Max(hero.Intelligence, 40);
        hero.UpdateMaxima();
        hero.Mana = hero.MaxMana;
    }
}
