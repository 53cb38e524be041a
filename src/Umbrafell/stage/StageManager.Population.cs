using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Stage.Grids;

namespace Umbrafell;

public partial class StageManager
{
    public const string FloorStem = "Decors/Textures/Sol", RoadStem = "Decors/Textures/Roads",
        ColumnStem = "Decors/Textures/Columns", BuildingStem = "Decors/Textures/Buildings", WallStemPrefix = "Decors/Textures/";

    // First pass: each cell's template colour sets its map code and minimap kind and places what the colour holds.
    private void FirstPass(TemplateReader cells)
    {
        for (int i = 0; i < SizeI; i++)
        {
            for (int j = 0; j < SizeJ; j++)
            {
                PaintMiniMapCell(i, j, Hidden);
                var c = cells[i, j];
                Map[i, j] = c.MapCode();
                switch (c)
                {
                    case TemplateColor.Green:
                        AddTile(i, j, false);
                        AddMiniMap(i, j, 1);
                        break;
                    case TemplateColor.Blue:
                        AddTile(i, j, true);
                        AddColumn(i, j);
                        AddMiniMap(i, j, 2);
                        break;
                    case TemplateColor.Yellow:
                        AddTile(i, j, false);
                        if (!IsCell(Chest1, i, j) && !IsCell(Chest2, i, j) && !IsCell(EndPos, i, j)) AddEnemy(i, j, false);
                        AddMiniMap(i, j, 1);
                        break;
                    case TemplateColor.Red:
                        AddTile(i, j, true);
                        AddMiniMap(i, j, 1);
                        break;
                    case TemplateColor.White:
                        AddMiniMap(i, j, 2);
                        break;
                    case TemplateColor.Cyan:
                        AddTile(i, j, true);
                        AddBuilding(i, j);
                        break;
                }
            }
        }
    }

    /// <summary>Whether <paramref name="cell"/>, truncated to integers, is (i, j).</summary>
    internal static bool IsCell(Vector2 cell, int i, int j) => (int)cell.X == i && (int)cell.Y == j;

    /// <summary>A floor tile: the plain variant 0 when <paramref name="Basic"/>, otherwise mostly plain with now and then one of the others.</summary>
    public void AddTile(int PosI, int PosJ, bool Basic)
    {
        int v = Basic ? 0 : Math.Max(0, Rand(0, CleanLvl + 24) - CleanLvl);
        Elements.Add(PlaceElement(FloorStem, v, SpriteAt(imgFloors, v), Iso(PosI, PosJ), "Floors", 0));
    }

    public void AddColumn(int PosI, int PosJ)
    {
        int v = Rand(0, ColumnCount);
        ColumnList.Add(PlaceElement(ColumnStem, v, SpriteAt(imgColumns, v), Iso(PosI, PosJ), "Sprites", 0));
    }

    /// <summary>A building on the cell and the three cells behind it, which it blocks.</summary>
    public void AddBuilding(int PosI, int PosJ)
    {
        int v = Rand(0, BuildingCount);
        var o = PlaceElement(BuildingStem, v, SpriteAt(imgBuildings, v), Iso(PosI, PosJ), "Sprites", 0);
        ColumnList.Add(o);
        o.AddComponent<BuildingManager>().Init(PosI, PosJ);
    }

    public void AddRoad(int PosI, int PosJ, int TileNb) =>
        Elements.Add(PlaceElement(RoadStem, TileNb, SpriteAt(imgRoads, TileNb), Iso(PosI, PosJ), "Floors", 0));

    private SpriteAsset? SpriteAt(SpriteAsset?[,] table, int v) =>
        (uint)Type < (uint)table.GetLength(0) && (uint)v < (uint)table.GetLength(1) ? table[Type, v] : null;

    /// <summary>
    /// A placed piece of the stage: one sprite renderer, named stem + ";" + variant (what a stage save keeps), on the board.
    /// </summary>
    internal GameObject PlaceElement(string stem, int variant, SpriteAsset? sprite, Vector3 boardPos, string layer, int order)
    {
        var o = Scene.CreateObject(stem + ";" + variant, boardHolder);
        o.LocalPosition = boardPos;
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return o;
    }
}
