namespace Umbrafell;

/// <summary>The names of the current class's eight skills, as item descriptions show them.</summary>
public static class SkillNames
{
    /// <summary>First text id of each class's block of skill texts; a skill's name is at base + 2 × index.</summary>
    public static int TextBase(string? classe) => classe switch
    {
        "Wizard" => 85,
        "Warrior" => 105,
        "Archer" => 125,
        "Necro" => 145,
        "Paladin" => 165,
        _ => -1,
    };

    /// <summary>The name of skill <paramref name="num"/> (0 to 7) of the current class; "" for another index or an unknown class.</summary>
    public static string Get(int num)
    {
        int b = TextBase(GlobalVars.Classe);
        if (b < 0 || (uint)num > 7) return "";
        return GlobalVars.SetText(b + 2 * num);
    }
}
