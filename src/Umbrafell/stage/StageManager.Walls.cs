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
        Elements.Add(PlaceElement(WallStemPrefix + WallType, v, sprite, Iso(PosI, PosJ) + new Vector3(Dx, Dy, 0), layer, order));
    }

    // Wall pass: walls along the edges where floor meets void, corners at their ends, now and then a small chest
    // against a back wall, and the cells the walls close.
    private void WallPass(TemplateReader cells)
    {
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
                    if (w.ChestSide != 0) AddChest(SmallChest, i, j, w.ChestSide);
                }
                foreach (var (di, dj) in blocks) SetMapValue(i + di, j + dj, 0);
            }
        }
    }
}
