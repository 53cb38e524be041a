using System.Numerics;

namespace Umbrafell.Art.Worlds;

/// <summary>
/// The six sprite sheets of a level type, "Decors/Textures/Level" + type + "/" + name, in the order the stage reads
/// them: every sheet holds exactly its count of sprites, named by sheet and variant.
/// </summary>
public static class WorldSheets
{
    public const string Root = "Decors/Textures/Level";
    public const string Floors = "Sol", Columns = "Columns", Walls = "Walls", Corners = "Corners", Roads = "Roads", Buildings = "Buildings";
    public static readonly string[] Names = { Floors, Columns, Walls, Corners, Roads, Buildings };

    /// <summary>Pixels per world unit of the world pictures.</summary>
    public const float PixelsPerUnit = ArtScale.PixelsPerUnit;

    public static string PathOf(int type, string sheet) => Root + type + "/" + sheet;

    public static int CountOf(string sheet) => sheet switch
    {
        Floors => FloorArt.Count,
        Columns => ColumnArt.Count,
        Walls => WallArt.Count,
        Corners => CornerArt.Count,
        Roads => RoadArt.Count,
        Buildings => BuildingArt.Count,
        _ => throw new ArgumentException($"No world sheet \"{sheet}\".", nameof(sheet)),
    };

    /// <summary>Adds every picture of one sheet of a level type.</summary>
    public static void Draw(SheetBuilder b, int type, string sheet)
    {
        var look = WorldLooks.For(type);
        int n = CountOf(sheet);
        for (int v = 0; v < n; v++)
        {
            var (frame, draw) = Picture(sheet, look, v);
            b.Add(sheet + v, frame.Width, frame.Height, frame.Pivot, draw);
        }
    }

    // The frame and the drawing of one variant of a sheet.
    private static (ArtFrame Frame, Action<ArtCanvas> Draw) Picture(string sheet, WorldLook look, int v) => sheet switch
    {
        Floors => (FloorFrame, c => FloorArt.Draw(c, look, v)),
        Roads => (FloorFrame, c => RoadArt.Draw(c, look, v)),
        Columns => (ColumnArt.Frame(look, v), c => ColumnArt.Draw(c, look, v)),
        Walls => (WallArt.Frame(look, v), c => WallArt.Draw(c, look, v)),
        Corners => (CornerArt.Frame(look, v), c => CornerArt.Draw(c, look, v)),
        _ => (BuildingArt.Frame(look, v), c => BuildingArt.Draw(c, look, v)),
    };

    private static readonly ArtFrame FloorFrame = new(FloorArt.Width, FloorArt.Height, SheetBuilder.Center);
}

/// <summary>A picture's frame in world units and its pivot (0..1 from the bottom-left).</summary>
public readonly record struct ArtFrame(float Width, float Height, Vector2 Pivot)
{
    /// <summary>A frame from its extent around the pivot: left, right, below and above it.</summary>
    public static ArtFrame Around(float left, float right, float below, float above) =>
        new(left + right, below + above, new Vector2(left / (left + right), below / (below + above)));
}
