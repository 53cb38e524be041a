namespace Umbrafell;

// What the skills page and the skill bar read: names, costs and the description lines at a level.
public static partial class SkillCatalogue
{
    /// <summary>The levels the hero's current figures are worked out from for skill <paramref name="index"/>.</summary>
    public static SkillLevel LevelOf(PlayerManager hero, int index) =>
        new(hero.EffectiveSkill(index), SkillFigures.IntelligencePart(hero.Intelligence));

    /// <summary>Mana skill <paramref name="index"/> (0 to 7) of the current class costs at level <paramref name="level"/>; 0 for no skill.</summary>
    public static float Cost(string? classe, int index, SkillLevel level) => Get(classe, index)?.Cost(level) ?? 0f;

    /// <summary>The text id of a skill's name; its description is the id after it. -1 for no skill.</summary>
    public static int NameId(string? classe, int index)
    {
        int b = SkillNames.TextBase(classe);
        return b < 0 || (uint)index >= Count ? -1 : b + 2 * index;
    }

    /// <summary>The numbers of a skill's description at a level, in the order of its text's variables.</summary>
    public static float[] Figures(SkillRow row, SkillLevel level)
    {
        var values = new float[row.Figures.Length];
        for (int k = 0; k < values.Length; k++) values[k] = row.Figures[k].Value(level);
        return values;
    }

    /// <summary>The description at level <paramref name="level"/>: "N/A" (in the player's language) at level 0, "" for no skill.</summary>
    public static string Describe(string? classe, int index, SkillLevel level)
    {
        if (Get(classe, index) is not { } row) return "";
        if (level.S <= 0) return GlobalVars.SetText(TextIds.NotAvailable);
        return Text(classe, row, level);
    }

    /// <summary>The description one level up; "LEVEL MAX" when the skill cannot go higher.</summary>
    public static string DescribeNext(string? classe, int index, SkillLevel level)
    {
        if (Get(classe, index) is not { } row) return "";
        var next = level with { S = Math.Max(level.S, 0) + 1 };
        return row.Reaches(next.S) ? Text(classe, row, next) : GlobalVars.SetText(TextIds.LevelMax);
    }

    private static string Text(string? classe, SkillRow row, SkillLevel level)
    {
        var v = Figures(row, level);
        string Var(int k) => k < v.Length ? Number(v[k]) : "";
        return GlobalVars.SetText(NameId(classe, row.Index) + 1, Var(0), Var(1), Var(2));
    }

    /// <summary>
    /// A figure as the page passes it to the text lookup: its shortest decimal form to two decimals (4.5, 3, 12.75), so
    /// a float's last bits never show; the lookup writes it the player's way.
    /// </summary>
    public static string Number(float value) => NumberFormat.Invariant((double)Math.Round((decimal)value, 2, MidpointRounding.AwayFromZero));

    /// <summary>
    /// Whether the hero may put a point into skill <paramref name="index"/>: it has a point left, its level opens the
    /// skill, and the skill can still rise (the necromancer's mastery stops at 5).
    /// </summary>
    public static bool CanSpendPoint(PlayerManager hero, int index) =>
        Get(GlobalVars.Classe, index) is { } row
        && hero.MagicPoints >= 1
        && hero.Level >= row.RequiredLevel
        && row.Reaches(hero.EffectiveSkill(index) + 1);

    /// <summary>Puts one point into skill <paramref name="index"/> when the rules allow it; true when it did.</summary>
    public static bool SpendPoint(PlayerManager hero, int index)
    {
        if (!CanSpendPoint(hero, index)) return false;
        hero.AddSkillPoint(index);
        return true;
    }
}
