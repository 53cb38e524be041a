using System.Numerics;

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

    // Wall pass: walls along the edges where floor meets void, corners at the ends, and now and then a small chest.
    private void WallPass(TemplateReader reader)
    {
        bool land = GlobalVars.IsLand;
        for (int i = 0; i < SizeI; i++)
        {
            for (int j = 0; j < SizeJ; j++)
            {
                var n = new Neighbourhood(reader, i, j);
                if (!IsFloor(n.Centre)) VoidCorners(n, i, j);
                else if (land) LandWalls(n, i, j);
                else DungeonWalls(n, i, j);
            }
        }
    }

    private void VoidCorners(in Neighbourhood n, int i, int j)
    {
        if (IsFloor(n.E) && IsFloor(n.F) && IsFloor(n.G))
        {
            AddWall("CoinHD", i, 0.64f, j, 0);
            AddWall("CoinBD", i, 0.64f, j, 0);
            SetMapValue(i + 1, j, 0);
        }
        if (IsFloor(n.A) && IsFloor(n.B) && IsFloor(n.C))
        {
            AddWall("CoinHG", i, -0.64f, j, 0);
            AddWall("CoinBG", i, -0.64f, j, 0);
            SetMapValue(i, j - 1, 0);
        }
    }

    private void DungeonWalls(in Neighbourhood n, int i, int j)
    {
        if (n.A == WallColor.Black && n.H != WallColor.Green) BlockingWall("MurBG", i, -0.32f, j, -0.24f);
        if (n.C == WallColor.Black) SideWall("MurHG", i, -0.32f, j, 0.24f, -1);
        if (n.E == WallColor.Black) SideWall("MurHD", i, 0.32f, j, 0.24f, 1);
        if (n.G == WallColor.Black && n.H != WallColor.Green) BlockingWall("MurBD", i, 0.32f, j, -0.24f);
        if (n.A != WallColor.Green && n.B != WallColor.Green && n.C != WallColor.Green) AddWall("CoinG", i, -0.64f, j, 0);
        if (n.E != WallColor.Green && n.F != WallColor.Green && n.G != WallColor.Green) AddWall("CoinD", i, 0.64f, j, 0);
    }

    private void LandWalls(in Neighbourhood n, int i, int j)
    {
        const WallColor K = WallColor.Black;
        if (n.A == K && n.B == K && n.C == K) BlockingWall("CoinG", i, -0.64f, j, 0);
        else if (n.E == K && n.F == K && n.G == K) BlockingWall("CoinD", i, 0.64f, j, 0);
        else if (n.G == K && n.H == K && n.A == K) BlockingWall("CoinB", i, 0, j, 0);
        else if (n.C == K && n.D == K && n.E == K) AddWall("CoinH", i, 0, j, 0);
        else if (n.C != K && n.E != K && n.D == K) AddWall("CoinGBD", i, 0, j, 0);
        else if (n.G != K && n.A != K && n.H == K) BlockingWall("CoinGHD", i, 0, j, 0);
        else
        {
            if (n.A == K && !IsFloor(n.H)) BlockingWall("MurBG", i, -0.32f, j, -0.24f);
            if (n.C == K) SideWall("MurHG", i, -0.32f, j, 0.24f, -1);
            if (n.E == K) SideWall("MurHD", i, 0.32f, j, 0.24f, 1);
            if (n.G == K && !IsFloor(n.H)) BlockingWall("MurBD", i, 0.32f, j, -0.24f);
        }
    }

    // A wall that closes its own cell.
    private void BlockingWall(string type, int i, float dx, int j, float dy)
    {
        AddWall(type, i, dx, j, dy);
        SetMapValue(i, j, 0);
    }

    // A back wall, which may hide a small chest against it.
    private void SideWall(string type, int i, float dx, int j, float dy, int side)
    {
        AddWall(type, i, dx, j, dy);
        AddChest(0, i, j, side);
    }

    private static bool IsFloor(WallColor c) => c is WallColor.Green or WallColor.Red;

    /// <summary>The nine colours around a cell as the wall rules read them.</summary>
    private readonly struct Neighbourhood
    {
        public readonly WallColor Centre, A, B, C, D, E, F, G, H;

        public Neighbourhood(TemplateReader r, int i, int j)
        {
            Centre = Read(r, i, j);
            A = Read(r, i - 1, j);
            B = Read(r, i - 1, j - 1);
            C = Read(r, i, j - 1);
            D = Read(r, i + 1, j - 1);
            E = Read(r, i + 1, j);
            F = Read(r, i + 1, j + 1);
            G = Read(r, i, j + 1);
            H = Read(r, i - 1, j + 1);
        }

        private static WallColor Read(TemplateReader r, int i, int j) => TemplateColors.ForWalls(r.CellColor(i, j));
    }
}
