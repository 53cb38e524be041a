using System.Numerics;
using Umbrafell.Stage.Grids;

namespace Umbrafell;

public partial class StageManager
{
    /// <summary>A wall or corner kind: its sprite variants and where it is drawn away from land stages.</summary>
    internal readonly record struct WallKind(bool Corner, int FirstVariant, int Variants, string Layer, int Order);

    internal static readonly Dictionary<string, WallKind> WallKinds = new(StringComparer.Ordinal)
    {
        ["MurBD"] = new(false, 0, 4, "Roof", 0),
        ["MurBG"] = new(false, 4, 4, "Roof", 0),
        ["MurHD"] = new(false, 8, 6, "Walls", 0),
        ["MurHG"] = new(false, 14, 6, "Walls", 0),
        ["CoinBD"] = new(true, 0, 1, "Walls", 1),
        ["CoinBG"] = new(true, 1, 1, "Walls", 1),
        ["CoinHD"] = new(true, 2, 1, "Roof", 1),
        ["CoinHG"] = new(true, 3, 1, "Roof", 1),
        ["CoinD"] = new(true, 4, 1, "Walls", 1),
        ["CoinG"] = new(true, 5, 1, "Walls", 1),
        // Land stages only, where every wall and corner lies on the floor layer.
        ["CoinB"] = new(true, 6, 1, "Floors", 2),
        ["CoinH"] = new(true, 7, 1, "Floors", 2),
        ["CoinGBD"] = new(true, 8, 1, "Floors", 2),
        ["CoinGHD"] = new(true, 9, 1, "Floors", 2),
    };

    /// <summary>
    /// A wall or corner of <paramref name="WallType"/> at iso(i, j) + (Dx, Dy). Without a sprite for it nothing is made.
    /// </summary>
    public void AddWall(string WallType, int PosI, float Dx, int PosJ, float Dy)
    {
        if (!WallKinds.TryGetValue(WallType, out var kind))
        {
            GlobalVars.Services.Log.Write("AddWall: unknown wall type " + WallType);
            return;
        }
        int v = kind.FirstVariant + (kind.Variants > 1 ? Rand(0, kind.Variants) : 0);
        var sprite = SpriteAt(kind.Corner ? imgCorners : imgWalls, v);
        if (sprite == null) return;
        bool land = GlobalVars.IsLand;
        string layer = land ? "Floors" : kind.Layer;
        int order = land ? (kind.Corner ? 2 : 1) : kind.Order;
        var o = PlaceElement(WallStemPrefix + WallType, v, sprite, Iso(PosI, PosJ) + new Vector3(Dx, Dy, 0), layer, order);
        Elements.Add(o);
        TrackDepth(o, WallType);
    }

    // The back walls that may hold a chance chest, by cell and side, and the chance chests placed against them.
    private readonly HashSet<(int I, int J, int Side)> _backWalls = new();
    private readonly List<(ChestManager Chest, int I, int J, int Side)> _chanceChests = new();

    /// <summary>
    /// A chance chest whose cell ended up blocked (by the wall rules themselves or by the decorations) could never be
    /// reached: it moves along its wall to the nearest cell that can be walked on, or goes when the wall has none.
    /// </summary>
    private void MoveBlockedChests()
    {
        foreach (var (chest, i, j, side) in _chanceChests)
        {
            if (chest.GameObject.IsDestroyed || GetMapValue(i, j) != 0) continue;
            var cell = FreeCellAlongWall(i, j, side);
            if (cell is { } c)
            {
                chest.GameObject.LocalPosition = Iso(c.I, c.J) + new Vector3(side == 1 ? 0.3f : -0.3f, 0.22f, 0);
                continue;
            }
            GlobalVars.Services.Log.Write($"AddChest: the chest on ({i}, {j}) stands on a blocked cell with no free cell along its wall; it is taken away.");
            ChestList.Remove(chest);
            chest.GameObject.DestroyImmediate();
        }
        _chanceChests.Clear();
        _backWalls.Clear();
    }

    // A wall on the left back side (−1) runs along i, one on the right back side (+1) along j.
    private (int I, int J)? FreeCellAlongWall(int i, int j, int side)
    {
        var step = side == 1 ? (0, 1) : (1, 0);
        for (int k = 1; ; k++)
        {
            bool more = false;
            foreach (int dir in new[] { 1, -1 })
            {
                int ci = i + dir * k * step.Item1, cj = j + dir * k * step.Item2;
                if (!_backWalls.Contains((ci, cj, side))) continue;
                more = true;
                if (GetMapValue(ci, cj) != 0 && !IsCell(Chest1, ci, cj) && !IsCell(Chest2, ci, cj) && !HasChestOn(ci, cj)) return (ci, cj);
            }
            if (!more) return null;
        }
    }

    private bool HasChestOn(int i, int j)
    {
        foreach (var c in ChestList)
            if (!c.GameObject.IsDestroyed && CellAt(c.GameObject.LocalPosition.X, c.GameObject.LocalPosition.Y) == (i, j)) return true;
        return false;
    }

    // Wall pass: walls along the edges where floor meets void, corners at their ends, now and then a small chest
    // against a back wall, and the cells the walls close.
    private void WallPass(TemplateReader cells)
    {
        _backWalls.Clear();
        _chanceChests.Clear();
        bool land = GlobalVars.IsLand;
        var walls = new List<WallPiece>(8);
        var blocks = new List<(int Di, int Dj)>(4);
        for (int i = 0; i < SizeI; i++)
        {
            for (int j = 0; j < SizeJ; j++)
            {
                walls.Clear();
                blocks.Clear();
                WallRules.Evaluate(CellNeighbourhood.Read(cells, i, j), land, walls, blocks);
                foreach (var w in walls)
                {
                    AddWall(w.Type, i, w.Dx, j, w.Dy);
                    if (w.ChestSide == 0) continue;
                    _backWalls.Add((i, j, w.ChestSide));
                    int before = ChestList.Count;
                    AddChest(SmallChest, i, j, w.ChestSide);
                    if (ChestList.Count > before) _chanceChests.Add((ChestList[^1], i, j, w.ChestSide));
                }
                foreach (var (di, dj) in blocks) SetMapValue(i + di, j + dj, 0);
            }
        }
    }
}
