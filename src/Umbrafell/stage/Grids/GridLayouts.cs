namespace Umbrafell.Stage.Grids;

/// <summary>
/// How dungeon stages are put together from 12 x 12-cell pieces, and the fixed cells of the single-template
/// stages. Layout entry k of a row is the piece of column k / 3 and row k % 3, placed at cells (12a, 12r).
/// </summary>
public static class GridLayouts
{
    public const int PieceCells = 12;
    public const int Columns = 3;
    public const int Variants = 6;
    public const string ResourceFolder = "Decors/Grilles/";

    public static readonly string[] PieceStems =
    {
        "Ligne HB", "Tourne BD", "Tourne BG", "Tourne HD", "Carrefour DBG", "Carrefour BGH", "Carrefour DHG", "Croisement", "Null",
    };

    public static readonly string[][] Layouts =
    {
        new[] { "Null", "Ligne HB", "Tourne BD", "Ligne HB", "Tourne BD", "Carrefour DBG", "Ligne HB", "Carrefour BGH", "Tourne BG" },
        new[] { "Tourne BD", "Null", "Tourne BD", "Carrefour DHG", "Ligne HB", "Carrefour DBG", "Tourne BG", "Null", "Tourne BG" },
        new[] { "Null", "Tourne BD", "Null", "Tourne HD", "Croisement", "Tourne BD", "Tourne BG", "Tourne BG", "Tourne BG" },
        new[] { "Tourne BD", "Ligne HB", "Tourne BD", "Carrefour DHG", "Ligne HB", "Carrefour DBG", "Tourne BG", "Ligne HB", "Tourne BG" },
    };

    /// <summary>Per layout, the four cells that take the entrance, the exit and the two guarded chests.</summary>
    public static readonly (int I, int J)[][] Candidates =
    {
        new[] { (7, 13), (19, 1), (19, 25), (31, 1) },
        new[] { (7, 1), (7, 25), (31, 1), (31, 25) },
        new[] { (7, 13), (31, 1), (31, 13), (31, 25) },
        new[] { (7, 1), (7, 13), (31, 1), (31, 13) },
    };

    /// <summary>Where a piece holds a candidate cell, and in a boss piece its chest.</summary>
    public static readonly (int I, int J) SpecialCell = (7, 1);

    /// <summary>Where a boss piece holds its boss: five cells beyond its chest.</summary>
    public static readonly (int I, int J) BossCell = (7, 6);

    public static readonly string[] BossPieces =
    {
        "Boss HB", "Boss BD", "Boss BG", "Boss HD", "Boss DBG", "Boss BGH", "Boss DHG", "Boss X",
    };

    public const int LandTypes = 5;
    public const string BossStage = "GrilleBoss";
    public const int LandWidth = 44, LandHeight = 40;

    public static readonly (int I, int J) LandStart = (3, 3);
    public static readonly (int I, int J) LandExit = (38, 32);
    public static readonly (int I, int J)[] LandChests = { (2, 33), (40, 5) };

    /// <summary>Where a quest entrance can stand on a land stage: the four drawn at random, then the church quest's.</summary>
    public static readonly (int I, int J)[] QuestPositions = { (29, 7), (9, 26), (20, 24), (34, 17), (11, 18) };

    public static readonly (int I, int J) ChurchCell = (13, 18);

    public static readonly (int I, int J) BossStart = (7, 1);
    public static readonly (int I, int J) BossStageBoss = (7, 8);
    public static readonly (int I, int J) BossStageChest = (7, 16);

    public static string PieceName(string entry, int variant) => entry + "000" + variant;

    /// <summary>The boss piece that stands in for a layout entry: "Tourne BD" becomes "Boss BD".</summary>
    public static string BossPieceName(string entry) =>
        entry.Replace("Ligne", "Boss").Replace("Tourne", "Boss").Replace("Carrefour", "Boss").Replace("Croisement", "Boss X");

    public static string LandName(int type) => "BigGrille" + type;

    /// <summary>Every template the stages can ask for.</summary>
    public static IEnumerable<string> AllTemplateNames()
    {
        foreach (string stem in PieceStems)
            for (int v = 1; v <= Variants; v++)
                yield return PieceName(stem, v);
        foreach (string boss in BossPieces) yield return boss;
        for (int t = 0; t < LandTypes; t++) yield return LandName(t);
        yield return BossStage;
    }
}
