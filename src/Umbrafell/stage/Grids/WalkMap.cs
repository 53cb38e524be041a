namespace Umbrafell.Stage.Grids;

/// <summary>
/// Which cells of a stage can be walked on once everything that stands on the map is in place: the first
/// pass's codes, the buildings, the walls and corners, and then the stage's decorations (exit, church,
/// quest entrance). The stage generator applies the same rules as it places objects; tests use this to
/// prove that every template leaves its important cells walkable and connected.
/// </summary>
public static class WalkMap
{
    /// <summary>A building stands on its own cell and covers the three cells behind it.</summary>
    public static readonly (int Di, int Dj)[] BuildingCells = { (0, 0), (0, -1), (-1, 0), (-1, -1) };

    /// <summary>The church covers like a building, from <see cref="GridLayouts.ChurchCell"/>.</summary>
    public static readonly (int Di, int Dj)[] ChurchCells = BuildingCells;

    /// <summary>The tower and the ruins cover these cells around the quest position; the position itself stays open.</summary>
    public static readonly (int Di, int Dj)[] QuestEntranceCells =
        { (0, -1), (1, -1), (2, -1), (1, 0), (2, 0), (0, 1), (1, 1), (2, 1) };

    // The pyramid and the ice cave's mound stand on the same cells as the quest entrance.
    private static readonly (int, int)[] PyramidCells = QuestEntranceCells;
    private static readonly (int, int)[] MausoleumCells =
        { (-2, -1), (-1, -1), (0, -1), (1, -1), (2, -1), (1, 0), (2, 0), (-2, 1), (-1, 1), (0, 1), (1, 1), (2, 1) };
    private static readonly (int, int)[] VolcanoCells =
        { (2, -3), (1, -2), (2, -2), (1, -1), (2, -1), (1, 0), (2, 0), (1, 1), (2, 1) };

    /// <summary>The cells the exit decoration of a level type covers, relative to the exit cell.</summary>
    public static IReadOnlyList<(int Di, int Dj)> ExitCells(int levelType) => levelType switch
    {
        1 or 3 => PyramidCells,
        2 => MausoleumCells,
        4 => VolcanoCells,
        _ => Array.Empty<(int, int)>(),
    };

    /// <summary>The map after the first pass, the buildings and the wall pass.</summary>
    public static int[,] Build(ITemplateCells cells, bool land)
    {
        int w = cells.Width, h = cells.Height;
        var map = new int[w, h];
        for (int i = 0; i < w; i++)
        {
            for (int j = 0; j < h; j++)
            {
                TemplateColor c = cells[i, j];
                map[i, j] = c.MapCode();
                if (c == TemplateColor.Cyan) Block(map, (i, j), BuildingCells);
            }
        }
        var walls = new List<WallPiece>(8);
        var blocks = new List<(int, int)>(4);
        for (int i = 0; i < w; i++)
        {
            for (int j = 0; j < h; j++)
            {
                walls.Clear();
                blocks.Clear();
                WallRules.Evaluate(CellNeighbourhood.Read(cells, i, j), land, walls, blocks);
                Block(map, (i, j), blocks);
            }
        }
        return map;
    }

    /// <summary>Sets the cells at the offsets from <paramref name="origin"/> to 0; cells outside the map are ignored.</summary>
    public static void Block(int[,] map, (int I, int J) origin, IEnumerable<(int Di, int Dj)> offsets)
    {
        foreach ((int di, int dj) in offsets)
        {
            int i = origin.I + di, j = origin.J + dj;
            if ((uint)i < (uint)map.GetLength(0) && (uint)j < (uint)map.GetLength(1)) map[i, j] = 0;
        }
    }

    /// <summary>The cells reachable from <paramref name="from"/> in steps to the four neighbours over non-zero cells.</summary>
    public static bool[,] Reachable(int[,] map, (int I, int J) from)
    {
        int w = map.GetLength(0), h = map.GetLength(1);
        var seen = new bool[w, h];
        if ((uint)from.I >= (uint)w || (uint)from.J >= (uint)h || map[from.I, from.J] == 0) return seen;
        var queue = new Queue<(int, int)>();
        seen[from.I, from.J] = true;
        queue.Enqueue(from);
        while (queue.TryDequeue(out (int I, int J) c))
        {
            Visit(c.I + 1, c.J); Visit(c.I - 1, c.J); Visit(c.I, c.J + 1); Visit(c.I, c.J - 1);
        }
        return seen;

        void Visit(int i, int j)
        {
            if ((uint)i >= (uint)w || (uint)j >= (uint)h || seen[i, j] || map[i, j] == 0) return;
            seen[i, j] = true;
            queue.Enqueue((i, j));
        }
    }
}
