using Umbrafell.Art;
using Umbrafell.Art.Worlds;
using Umbrafell.Engine;

namespace Umbrafell.Tests.Art;

/// <summary>The worlds' sheets as the stage reads them: counts, joins between tiles, wall heights, distinct looks.</summary>
public class WorldArtSheetTests
{
    private static readonly Resources Art = Registered();

    private static Resources Registered()
    {
        var r = new Resources();
        WorldArt.Register(r);
        return r;
    }

    private static SpriteSheet Sheet(int type, string sheet) => Art.Load<SpriteSheet>(WorldSheets.PathOf(type, sheet));

    public static TheoryData<int> LevelTypes() => new(WorldLooks.LevelTypes);
    public static TheoryData<int> LandTypes() => new(0, 1, 2, 3, 4);
    public static TheoryData<int> DungeonTypes() => new(10, 11, 12, 13, 14, 20, 24);

    // Every sheet of every level type holds exactly the sprites the stage's tables take: 24, 4, 20, 10, 15, 12.
    [Theory]
    [MemberData(nameof(LevelTypes))]
    public void EverySheetHoldsItsCount(int type)
    {
        var expected = new Dictionary<string, int>
        {
            ["Sol"] = 24, ["Columns"] = 4, ["Walls"] = 20, ["Corners"] = 10, ["Roads"] = 15, ["Buildings"] = 12,
        };
        foreach (var (sheet, n) in expected)
        {
            var b = new SheetBuilder(WorldSheets.PathOf(type, sheet));
            WorldSheets.Draw(b, type, sheet);
            Assert.Equal(n, b.Count);
            Assert.Equal(sheet != WorldSheets.Buildings || WorldArt.HasBuildings(type), Art.Has(WorldSheets.PathOf(type, sheet)));
        }
    }

    // What the stage does at start-up: LoadAll gives the sheet's picture first, then the sprites in variant order.
    [Fact]
    public void LoadAllGivesThePictureThenTheVariants()
    {
        var all = Art.LoadAll(WorldSheets.PathOf(2, WorldSheets.Walls));
        Assert.Equal(WallArt.Count + 1, all.Count);
        var texture = Assert.IsType<Texture>(all[0]);
        for (int v = 0; v < WallArt.Count; v++)
        {
            var s = Assert.IsType<SpriteAsset>(all[v + 1]);
            Assert.Same(texture, s.Texture);
            Assert.Equal("Walls" + v, s.Name);
        }
    }

    // Two neighbouring floor tiles, whatever their variants, cover the edge they share without a hole, and on land
    // (unpaved ground) the colour on both sides of the edge is the same.
    [Theory]
    [MemberData(nameof(LevelTypes))]
    public void FloorTilesMeetWithoutSeams(int type)
    {
        var sheet = Sheet(type, WorldSheets.Floors);
        bool land = type < 10;
        foreach (var (a, b) in new[] { (0, 0), (0, 5), (13, 0), (7, 22) })
            foreach (var side in new[] { Side.E, Side.G })
            {
                var first = sheet.Sprites[a];
                var second = sheet.Sprites[b];
                var offset = Iso.P(side.Normal().U, side.Normal().V);
                var nearA = new List<Color32>();
                var nearB = new List<Color32>();
                for (float t = -0.42f; t <= 0.42f; t += 0.02f)
                {
                    var e = side.Screen(t);
                    var pa = At(first, e.X, e.Y);
                    var pb = At(second, e.X - offset.X, e.Y - offset.Y);
                    float covered = 1 - (1 - pa.A / 255f) * (1 - pb.A / 255f);
                    Assert.True(covered > 0.97f, $"type {type}: hole between variants {a} and {b} across {side} at {t:F2} ({covered:F2})");
                    var inA = side.Screen(t, -0.04f);
                    var inB = side.Screen(t, 0.04f);
                    nearA.Add(At(first, inA.X, inA.Y));
                    nearB.Add(At(second, inB.X - offset.X, inB.Y - offset.Y));
                }
                if (land) Assert.True(Distance(Mean(nearA), Mean(nearB)) < 14, $"type {type}: tone jumps across {side} between {a} and {b}");
            }
    }

    // Each road variant leaves its cell exactly through the edges of the neighbours it joins, so roads connect.
    [Theory]
    [MemberData(nameof(LandTypes))]
    public void RoadsLeaveThroughTheEdgesTheyJoin(int type)
    {
        var sheet = Sheet(type, WorldSheets.Roads);
        var ground = Sheet(type, WorldSheets.Floors).Sprites[0];
        var crossing = sheet.Sprites[10];
        // The road neighbours of each variant, by the edges they lie across: A is (i − 1, j), E (i + 1, j),
        // C (i, j − 1), G (i, j + 1).
        string[] joins = { "AE", "CG", "EG", "AG", "CA", "CE", "AEG", "CAG", "CEA", "CEG", "ACEG", "E", "G", "A", "C" };
        var sides = new[] { ('A', Side.A), ('E', Side.E), ('C', Side.C), ('G', Side.G) };
        for (int v = 0; v < RoadArt.Count; v++)
        {
            if (v == 10) continue;
            foreach (var (letter, side) in sides)
            {
                // Where the road crosses an edge the tile looks like the crossroads tile there, else like the plain ground.
                int like = 0, n = 0;
                for (float t = -0.2f; t <= 0.2f; t += 0.04f, n++)
                {
                    var p = side.Screen(t, -0.05f);
                    var pixel = At(sheet.Sprites[v], p.X, p.Y);
                    if (Distance(pixel, At(crossing, p.X, p.Y)) < Distance(pixel, At(ground, p.X, p.Y))) like++;
                }
                bool road = like * 2 > n;
                Assert.True(road == joins[v].Contains(letter), $"type {type} road {v}: edge {side} shows {(road ? "road" : "ground")} ({like} of {n})");
            }
        }
    }

    // Front walls ("MurBD", "MurBG") and the corners drawn over the actors ("CoinHD", "CoinHG") stay a low parapet;
    // back walls ("MurHD", "MurHG") rise as walls. A swapped variant range would hide the hero behind a tall wall.
    [Theory]
    [MemberData(nameof(DungeonTypes))]
    public void ParapetsStayLowAndBackWallsRise(int type)
    {
        var walls = Sheet(type, WorldSheets.Walls);
        for (int v = 0; v < WallArt.Count; v++)
        {
            // 0–3 on the bottom-right edge, 4–7 bottom-left, 8–13 top-right, 14–19 top-left.
            float slope = v is < 4 or >= 14 ? 0.75f : -0.75f;
            float rise = HighestAboveEdge(walls.Sprites[v], slope);
            if (v >= 8) Assert.True(rise > 1.0f, $"type {type}: back wall {v} rises only {rise:F2}");
            else Assert.True(rise < 0.6f, $"type {type}: front wall {v} rises {rise:F2}");
        }
        var corners = Sheet(type, WorldSheets.Corners);
        // The H corners' parapet and its post.
        Assert.True(HighestAboveEdge(corners.Sprites[2], -0.75f) < 0.6f, $"type {type}: CoinHD is tall");
        Assert.True(HighestAboveEdge(corners.Sprites[3], 0.75f) < 0.6f, $"type {type}: CoinHG is tall");
    }

    // On land every edge lies under the actors: a front edge's cliff and bank never rise past a low rim.
    [Theory]
    [MemberData(nameof(LandTypes))]
    public void LandFrontEdgesStayLow(int type)
    {
        var walls = Sheet(type, WorldSheets.Walls);
        for (int v = 0; v < 8; v++)
        {
            float rise = HighestAboveEdge(walls.Sprites[v], v < 4 ? 0.75f : -0.75f);
            Assert.True(rise < Shore.CliffDepth + 0.25f, $"type {type}: land edge {v} rises {rise:F2}");
        }
    }

    // Every world is recognisable: the plain floors of the lands differ clearly from each other, the dungeons too, and
    // each quest stage's tint sets it apart from the dungeon it is built on.
    [Fact]
    public void EveryLevelTypeHasItsOwnGround()
    {
        var tone = WorldLooks.LevelTypes.ToDictionary(t => t, t => MeanOf(Sheet(t, WorldSheets.Floors).Sprites[0]));
        foreach (var group in new[] { new[] { 0, 1, 2, 3, 4 }, new[] { 10, 11, 12, 13, 14 }, new[] { 20, 21, 22, 23, 24 } })
            foreach (int a in group)
                foreach (int b in group.Where(b => b > a))
                    Assert.True(Distance(tone[a], tone[b]) > 12, $"level types {a} and {b} look alike");
        foreach (var (quest, dungeon) in new[] { (20, 12), (21, 11), (22, 13), (23, 10), (24, 14) })
            Assert.True(Distance(tone[quest], tone[dungeon]) > 8, $"quest type {quest} looks like {dungeon}");
    }

    // The same build draws the same pixels: drawings use their own seeded random numbers only.
    [Theory]
    [InlineData(0, "Sol")]
    [InlineData(13, "Walls")]
    public void DrawingIsRepeatable(int type, string sheet)
    {
        var a = ArtRegistry.Draw(WorldSheets.PathOf(type, sheet), b => WorldSheets.Draw(b, type, sheet));
        var b = ArtRegistry.Draw(WorldSheets.PathOf(type, sheet), b => WorldSheets.Draw(b, type, sheet));
        Assert.True(a.Texture.Pixels.SequenceEqual(b.Texture.Pixels));
    }

    // ---------------- sampling ----------------

    /// <summary>The sprite's pixel at a point given in world units from its pivot.</summary>
    internal static Color32 At(SpriteAsset s, float x, float y) =>
        s.GetPixel((int)MathF.Floor(s.Pivot.X * s.Rect.Width + x * s.PixelsPerUnit), (int)MathF.Floor(s.Pivot.Y * s.Rect.Height + y * s.PixelsPerUnit));

    // How far the sprite's visible pixels reach above the line through its pivot with the given slope (an edge).
    private static float HighestAboveEdge(SpriteAsset s, float slope)
    {
        float best = float.MinValue;
        for (int py = 0; py < s.Rect.Height; py++)
            for (int px = 0; px < s.Rect.Width; px++)
            {
                if (s.GetPixel(px, py).A < 60) continue;
                float x = (px + 0.5f) / s.PixelsPerUnit - s.Pivot.X * s.Size.X;
                float y = (py + 0.5f) / s.PixelsPerUnit - s.Pivot.Y * s.Size.Y;
                best = MathF.Max(best, y - slope * x);
            }
        return best;
    }

    private static Color32 MeanOf(SpriteAsset s)
    {
        var list = new List<Color32>();
        for (int py = 0; py < s.Rect.Height; py += 2)
            for (int px = 0; px < s.Rect.Width; px += 2)
                if (s.GetPixel(px, py).A == 255) list.Add(s.GetPixel(px, py));
        return Mean(list);
    }

    private static Color32 Mean(List<Color32> list) => new(
        (byte)list.Average(c => c.R), (byte)list.Average(c => c.G), (byte)list.Average(c => c.B), (byte)list.Average(c => c.A));

    private static float Distance(Color32 a, Color32 b) =>
        MathF.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));
}
