using SkiaSharp;
using Umbrafell.Art.Worlds;

namespace Umbrafell.Art.Quests;

/// <summary>
/// The quest entrances, drawn in the look of the land stage they stand on and pivoted on the quest cell, where the
/// hero steps in. The tower and the ruins stand over the 3 × 3 block whose front middle is that cell (the cells the
/// stage closes round it), their way in facing down-left; the swamp, the nest and the spider lair lie low on the
/// ground round the open cell; the open church is the village church with its door thrown open.
/// </summary>
public static class QuestEntranceArt
{
    public const string Tower = "Tower", Nest = "Nest", Swamp = "Swamp", Ruins = "Ruins", ChurchOpen = "ChurchOpen", SpiderLair = "SpiderLair";
    public static readonly string[] Names = { Tower, Nest, Swamp, Ruins, ChurchOpen, SpiderLair };

    /// <summary>How high above its pivot an entrance's middle stands on the screen: where it is sorted among the actors.</summary>
    public static float MiddleAbove(string name) => name is Tower or Ruins ? Iso.P(1, 0).Y : Iso.P(0.5f, 0).Y;

    public static ArtFrame Frame(string name)
    {
        if (name == ChurchOpen) return BuildingArt.ChurchFrame;
        var (u0, u1, v0, v1, top) = Extent(name);
        var pts = new List<SKPoint> { Iso.P(u0, v0), Iso.P(u1, v0), Iso.P(u1, v1), Iso.P(u0, v1), Iso.P(u0, v0, top), Iso.P(u1, v0, top), Iso.P(u1, v1, top), Iso.P(u0, v1, top) };
        return Frames.Around(new SKPoint(0, 0), pts, 0.12f);
    }

    // The cells reached in cell space round the quest cell, and the height reached.
    private static (float U0, float U1, float V0, float V1, float Top) Extent(string name) => name switch
    {
        Tower => (-0.5f, 2.5f, -1.5f, 1.5f, 3.1f),
        Ruins => (-0.6f, 2.5f, -1.5f, 1.5f, 1.55f),
        SpiderLair => (-0.8f, 1.7f, -1.0f, 1.1f, 1.05f),
        Nest => (-0.8f, 1.7f, -1.0f, 1.2f, 1.25f),
        _ => (-0.9f, 1.9f, -1.0f, 1.4f, 1.4f),
    };

    public static void Draw(ArtCanvas c, WorldLook look, string name)
    {
        switch (name)
        {
            case Tower: QuestTower.Draw(c, look); break;
            case Ruins: QuestRuins.Draw(c, look); break;
            case ChurchOpen: OpenChurch(c, look); break;
            case Nest: QuestHoles.Nest(c, look); break;
            case SpiderLair: QuestHoles.Lair(c, look); break;
            default: QuestHoles.Swamp(c, look); break;
        }
    }

    // The village church, its door open on a stair down into the crypt and a cold light spilling out.
    private static void OpenChurch(ArtCanvas c, WorldLook look)
    {
        BuildingArt.Church(c, look);
        const float u = -1.38f, mid = -0.64f;
        var cold = ArtColors.Hex("#8ad8b0");
        using (Iso.In(c, Iso.FaceAlongV(u)))
        {
            using var door = new SKPath();
            door.AddRoundRect(new SKRect(mid - 0.17f, 0, mid + 0.17f, 0.62f), 0.17f, 0.17f);
            Paint.FillVertical(c, door, 0, ArtColors.Hex("#020303"), 0.62f, ArtColors.Hex("#14201c"));
            // The stair's first steps going down inside, lit from below.
            using var steps = ArtCanvas.Stroke(cold.Alpha(0.35f), 0.014f);
            for (int k = 0; k < 3; k++) c.Canvas.DrawLine(mid - 0.13f + k * 0.02f, 0.05f + k * 0.05f, mid + 0.13f - k * 0.02f, 0.05f + k * 0.05f, steps);
            // The door's leaf swung inwards against the jamb.
            using var leaf = ArtCanvas.Polygon(new(mid + 0.17f, 0), new(mid + 0.1f, 0.05f), new(mid + 0.1f, 0.5f), new(mid + 0.17f, 0.55f));
            c.FillPath(leaf, look.Wood.Shadow.Darken(0.3f));
            c.StrokePath(door, ArtColors.Hex("#1a1712"), 0.022f);
        }
        // The light falling out onto the square, towards the quest cell two cells in front.
        var sill = Iso.P(u, mid);
        c.Glow(sill.X - 0.1f, sill.Y + 0.25f, 0.45f, cold, 0.5f);
        using (var pool = Iso.Quad(u - 1.3f, u, mid - 0.3f, mid + 0.3f))
            Paint.FillLinear(c, pool, Iso.P(u, mid), cold.Alpha(0.3f), Iso.P(u - 1.3f, mid), cold.WithAlpha(0));
        // Cobwebs in the doorway's corners and bones on the threshold: something has been living below.
        Paint.Bone(c, sill.X - 0.12f, sill.Y - 0.05f, 0.1f, 0.4f, ArtColors.Hex("#e6dcc6"));
        using var web = ArtCanvas.Stroke(SKColors.White.Alpha(0.45f), c.Pixel * 1.2f);
        using (Iso.In(c, Iso.FaceAlongV(u)))
            for (int k = 1; k <= 3; k++) c.Canvas.DrawLine(mid - 0.17f, 0.62f - k * 0.06f, mid - 0.17f + k * 0.06f, 0.62f, web);
    }
}
