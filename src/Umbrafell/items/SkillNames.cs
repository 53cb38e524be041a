namespace Umbrafell;

/// <summary>The names of the current class's eight skills, as item descriptions and the skills page show them.</summary>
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
        int id = SkillCatalogue.NameId(GlobalVars.Classe, num);
        return id < 0 ? "" : GlobalVars.SetText(id);
    }
}
