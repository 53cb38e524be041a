using System.Numerics;

namespace Umbrafell;

public partial class StageManager
{
    /// <summary>
    /// Cell <paramref name="Pos"/> when the hero can stand on it; otherwise the nearest cell that is open and is neither
    /// the exit nor the entrance. The places beside an exit or a quest entrance where the hero is put after going back or
    /// after a death can fall inside a wall on some layouts, and a hero inside a wall can never walk out.
    /// </summary>
    public Vector2 OpenCellNear(Vector2 Pos)
    {
        var from = ((int)MathF.Round(Pos.X), (int)MathF.Round(Pos.Y));
        if (GetMapValue(from.Item1, from.Item2) != 0) return Pos;
        var seen = new HashSet<(int, int)> { from };
        var queue = new Queue<(int I, int J)>();
        queue.Enqueue(from);
        while (queue.TryDequeue(out var c) && seen.Count < 4096)
        {
            foreach (var (di, dj) in Neighbours)
            {
                var n = (c.I + di, c.J + dj);
                if (!seen.Add(n) || n.Item1 < 0 || n.Item2 < 0 || n.Item1 >= SizeI || n.Item2 >= SizeJ) continue;
                if (GetMapValue(n.Item1, n.Item2) != 0 && !IsCell(EndPos, n.Item1, n.Item2) && !IsCell(StartPos, n.Item1, n.Item2)) return new Vector2(n.Item1, n.Item2);
                queue.Enqueue(n);
            }
        }
        return Pos;
    }

    private static readonly (int, int)[] Neighbours = { (0, -1), (-1, 0), (1, 0), (0, 1), (-1, -1), (1, -1), (-1, 1), (1, 1) };
}
