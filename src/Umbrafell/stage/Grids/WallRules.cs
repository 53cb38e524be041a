namespace Umbrafell.Stage.Grids;

/// <summary>
/// The nine wall-pass colours around cell (i, j), already seen as the wall pass sees them (walkable and built
/// colours as green): A (i-1, j), B (i-1, j-1), C (i, j-1), D (i+1, j-1), E (i+1, j), F (i+1, j+1), G (i, j+1), H (i-1, j+1).
/// </summary>
public readonly record struct CellNeighbourhood(
    TemplateColor Centre, TemplateColor A, TemplateColor B, TemplateColor C, TemplateColor D,
    TemplateColor E, TemplateColor F, TemplateColor G, TemplateColor H)
{
    public static CellNeighbourhood Read(ITemplateCells cells, int i, int j) => new(
        cells[i, j].ForWalls(),
        cells[i - 1, j].ForWalls(), cells[i - 1, j - 1].ForWalls(), cells[i, j - 1].ForWalls(), cells[i + 1, j - 1].ForWalls(),
        cells[i + 1, j].ForWalls(), cells[i + 1, j + 1].ForWalls(), cells[i, j + 1].ForWalls(), cells[i - 1, j + 1].ForWalls());
}

/// <summary>A wall or corner to place at the cell's board position plus (Dx, Dy); ChestSide ±1 asks for a chance chest.</summary>
public readonly record struct WallPiece(string Type, float Dx, float Dy, int ChestSide = 0);

/// <summary>
/// The wall pass for one cell: which walls and corners stand around it and which cells they block.
/// Blocks are offsets from the cell. Dungeon, boss and quest stages raise walls all round a floor; land stages
/// use their own corner cases so that open country reads as cliffs and shores rather than rooms.
/// </summary>
public static class WallRules
{
    public static void Evaluate(in CellNeighbourhood n, bool land, List<WallPiece> walls, List<(int Di, int Dj)> blocks)
    {
        const TemplateColor black = TemplateColor.Black, green = TemplateColor.Green;
        if (!n.Centre.IsFloorForWalls())
        {
            if (n.E.IsFloorForWalls() && n.F.IsFloorForWalls() && n.G.IsFloorForWalls())
            {
                walls.Add(new WallPiece("CoinHD", 0.64f, 0f));
                walls.Add(new WallPiece("CoinBD", 0.64f, 0f));
                blocks.Add((1, 0));
            }
            if (n.A.IsFloorForWalls() && n.B.IsFloorForWalls() && n.C.IsFloorForWalls())
            {
                walls.Add(new WallPiece("CoinHG", -0.64f, 0f));
                walls.Add(new WallPiece("CoinBG", -0.64f, 0f));
                blocks.Add((0, -1));
            }
            return;
        }

        if (!land)
        {
            if (n.A == black && n.H != green) { walls.Add(new WallPiece("MurBG", -0.32f, -0.24f)); blocks.Add((0, 0)); }
            if (n.C == black) walls.Add(new WallPiece("MurHG", -0.32f, 0.24f, -1));
            if (n.E == black) walls.Add(new WallPiece("MurHD", 0.32f, 0.24f, 1));
            if (n.G == black && n.H != green) { walls.Add(new WallPiece("MurBD", 0.32f, -0.24f)); blocks.Add((0, 0)); }
            if (n.A != green && n.B != green && n.C != green) walls.Add(new WallPiece("CoinG", -0.64f, 0f));
            if (n.E != green && n.F != green && n.G != green) walls.Add(new WallPiece("CoinD", 0.64f, 0f));
            return;
        }

        if (n.A == black && n.B == black && n.C == black) { walls.Add(new WallPiece("CoinG", -0.64f, 0f)); blocks.Add((0, 0)); }
        else if (n.E == black && n.F == black && n.G == black) { walls.Add(new WallPiece("CoinD", 0.64f, 0f)); blocks.Add((0, 0)); }
        else if (n.G == black && n.H == black && n.A == black) { walls.Add(new WallPiece("CoinB", 0f, 0f)); blocks.Add((0, 0)); }
        else if (n.C == black && n.D == black && n.E == black) walls.Add(new WallPiece("CoinH", 0f, 0f));
        else if (n.C != black && n.E != black && n.D == black) walls.Add(new WallPiece("CoinGBD", 0f, 0f));
        else if (n.G != black && n.A != black && n.H == black) { walls.Add(new WallPiece("CoinGHD", 0f, 0f)); blocks.Add((0, 0)); }
        else
        {
            if (n.A == black && !n.H.IsFloorForWalls()) { walls.Add(new WallPiece("MurBG", -0.32f, -0.24f)); blocks.Add((0, 0)); }
            if (n.C == black) walls.Add(new WallPiece("MurHG", -0.32f, 0.24f, -1));
            if (n.E == black) walls.Add(new WallPiece("MurHD", 0.32f, 0.24f, 1));
            if (n.G == black && !n.H.IsFloorForWalls()) { walls.Add(new WallPiece("MurBD", 0.32f, -0.24f)); blocks.Add((0, 0)); }
        }
    }
}
