using SkiaSharp;
using Umbrafell.Art.Worlds;

namespace Umbrafell.Art.Quests;

/// <summary>
/// The six sheets of a quest stage's level type (20 tower, 21 nest, 22 swamp, 23 ruins, 24 spider lair), in the
/// names, counts, order and frames the stage reads every level type's sheets in (<see cref="WorldSheets"/>): each
/// kind's own floors, props, walls and corners. No quest stage lays roads or buildings; those sheets are kept full in
/// the kind's colours so the counts hold.
/// </summary>
public static class QuestSheets
{
    public static readonly int[] LevelTypes = { 20, 21, 22, 23, 24 };

    public static void Draw(SheetBuilder b, int type, string sheet)
    {
        var surface = QuestSurfaces.For(type);
        var look = surface.Look;
        int n = WorldSheets.CountOf(sheet);
        for (int v = 0; v < n; v++)
        {
            int variant = v;
            var (frame, draw) = sheet switch
            {
                WorldSheets.Floors => (FloorFrame, (Action<ArtCanvas>)(c => Floor(c, surface, variant))),
                WorldSheets.Columns => (surface.PropFrame(variant), c => surface.Prop(c, variant)),
                WorldSheets.Walls => (WallArt.Frame(look, variant), c => Wall(c, surface, variant)),
                WorldSheets.Corners => (CornerArt.Frame(look, variant), c => Corner(c, surface, variant)),
                WorldSheets.Roads => (FloorFrame, c => RoadArt.Draw(c, look, variant)),
                _ => (BuildingArt.Frame(look, variant), c => BuildingArt.Draw(c, look, variant)),
            };
            b.Add(sheet + v, frame.Width, frame.Height, frame.Pivot, draw);
        }
    }

    private static readonly ArtFrame FloorFrame = new(FloorArt.Width, FloorArt.Height, SheetBuilder.Center);

    private static void Floor(ArtCanvas c, QuestSurface surface, int variant)
    {
        using var clip = FloorArt.Diamond(c);
        c.Canvas.Save();
        c.Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        surface.Floor(c, variant);
        c.Canvas.Restore();
    }

    private static void Wall(ArtCanvas c, QuestSurface surface, int variant)
    {
        var (side, detail) = WallArt.Of(variant);
        using var _ = Sides.FromPivot(c, side.Middle());
        if (side.IsBack()) surface.BackWall(c, side, detail);
        else surface.FrontWall(c, side, detail);
    }

    // The corners follow the dungeons' rules: the back wall's end needs nothing, the closed cell gets the parapet its
    // edge lacks (passing behind the back wall beside it), a floor corner jutting into the void is closed by a block,
    // and the low posts finish the parapets.
    private static void Corner(ArtCanvas c, QuestSurface surface, int variant)
    {
        using var _ = Sides.FromPivot(c, CornerArt.Pivot(variant));
        const float T = QuestSurface.Thickness, H = QuestSurface.BackHeight;
        switch (variant)
        {
            case 0:
            case 1:
                break;
            case 2:
                using (CornerArt.BehindWall(c, -0.5f, 0.5f + T, 0.5f - T, 0.5f))
                using (Iso.In(c, SKMatrix.CreateTranslation(Iso.P(1, 0).X, Iso.P(1, 0).Y)))
                    surface.FrontWall(c, Side.A, 0);
                break;
            case 3:
                using (CornerArt.BehindWall(c, -0.5f, -0.5f + T, -0.5f - T, 0.5f))
                using (Iso.In(c, SKMatrix.CreateTranslation(Iso.P(0, -1).X, Iso.P(0, -1).Y)))
                    surface.FrontWall(c, Side.G, 0);
                break;
            case 4: surface.Block(c, 0.5f, 0.5f + T, 0.5f, 0.5f + T, 0, H); break;
            case 5: surface.Block(c, -0.5f - T, -0.5f, -0.5f - T, -0.5f, 0, H); break;
            default: surface.Post(c, Vertex.Bottom); break;
        }
    }
}
