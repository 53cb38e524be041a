using Umbrafell.Stage.Grids;

namespace Umbrafell.Tests.Grids;

/// <summary>Reads a walk map the way a player meets it: what can be reached, and what was left sealed off.</summary>
internal static class GridChecks
{
    public static bool IsVoid(ITemplateCells cells, int i, int j) => cells[i, j] == TemplateColor.Black;

    /// <summary>Problems with a stage's map: unreachable targets, enemies where nobody can stand, floor sealed off.</summary>
    public static List<string> Problems(ITemplateCells cells, int[,] map, (int I, int J) from, IEnumerable<(string What, (int I, int J) Cell)> targets)
    {
        var problems = new List<string>();
        bool[,] reach = WalkMap.Reachable(map, from);
        if (!reach[from.I, from.J]) problems.Add($"start {from} is not walkable");
        foreach ((string what, (int i, int j)) in targets)
            if (!reach[i, j]) problems.Add($"{what} ({i}, {j}) cannot be reached");
        for (int i = 0; i < cells.Width; i++)
        {
            for (int j = 0; j < cells.Height; j++)
            {
                if (IsVoid(cells, i, j)) continue;
                if (cells[i, j] == TemplateColor.Yellow && !reach[i, j]) problems.Add($"enemy ({i}, {j}) stands where nobody can reach");
                if (!NextToReach(reach, i, j)) problems.Add($"floor ({i}, {j}) is sealed off");
            }
        }
        return problems;
    }

    private static bool NextToReach(bool[,] reach, int i, int j)
    {
        for (int a = i - 1; a <= i + 1; a++)
            for (int b = j - 1; b <= j + 1; b++)
                if ((uint)a < (uint)reach.GetLength(0) && (uint)b < (uint)reach.GetLength(1) && reach[a, b]) return true;
        return false;
    }

    public static string Describe(string what, List<string> problems) =>
        problems.Count == 0 ? "" : what + ":\n  " + string.Join("\n  ", problems.Take(12));
}
