using Umbrafell.Art.Quests;
using Umbrafell.Art.Worlds;
using Umbrafell.Engine;

namespace Umbrafell.Tests.Quests;

/// <summary>The quests' pictures as the game loads them: the quest stages' own sheets, the entrances, the achievements.</summary>
public class QuestArtTests
{
    private static readonly Resources Art = Registered();

    private static Resources Registered()
    {
        var r = new Resources();
        Content.RegisterAll(r);
        return r;
    }

    private static readonly (string Sheet, int Count)[] Sheets =
        { ("Sol", 24), ("Columns", 4), ("Walls", 20), ("Corners", 10), ("Roads", 15), ("Buildings", 12) };

    // What the stage reads at a quest stage: each sheet's picture first, then exactly its sprites in variant order;
    // a quest stage stands no building, so that row is empty.
    [Theory]
    [InlineData(20)]
    [InlineData(21)]
    [InlineData(22)]
    [InlineData(23)]
    [InlineData(24)]
    public void EachQuestStageHasItsSixSheetsInTheOrderTheStageReads(int type)
    {
        foreach (var (sheet, n) in Sheets)
        {
            var all = Art.LoadAll(WorldSheets.PathOf(type, sheet));
            if (sheet == WorldSheets.Buildings) { Assert.Empty(all); continue; }
            Assert.Equal(n + 1, all.Count);
            Assert.IsType<Texture>(all[0]);
            for (int v = 0; v < n; v++) Assert.Equal(sheet + v, Assert.IsType<SpriteAsset>(all[v + 1]).Name);
        }
    }

    // Each kind has a ground of its own, apart from the others and from the dungeon it once borrowed its look from.
    [Fact]
    public void EveryQuestStageHasItsOwnGroundAndWalls()
    {
        var grounds = new[] { 20, 21, 22, 23, 24 }.Select(t => Average(Art.LoadAll(WorldSheets.PathOf(t, "Sol"))[1] as SpriteAsset)).ToList();
        var walls = new[] { 20, 21, 22, 23, 24 }.Select(t => Average(Art.LoadAll(WorldSheets.PathOf(t, "Walls"))[9] as SpriteAsset)).ToList();
        for (int a = 0; a < 5; a++)
            for (int b = a + 1; b < 5; b++)
                Assert.True(Distance(grounds[a], grounds[b]) > 0.03f || Distance(walls[a], walls[b]) > 0.03f, $"quest stages {20 + a} and {20 + b} look alike");
        // The swamp is no longer the ice cave: its ground is not the cave's blue-grey rock.
        var cave = Average(Art.LoadAll(WorldSheets.PathOf(13, "Sol"))[1] as SpriteAsset);
        Assert.True(Distance(grounds[2], cave) > 0.05f);
    }

    // The entrances take the look of the land they stand on.
    [Theory]
    [InlineData("Tower")]
    [InlineData("Nest")]
    [InlineData("Swamp")]
    [InlineData("Ruins")]
    [InlineData("SpiderLair")]
    public void AnEntranceIsDrawnInTheLookOfItsLand(string name)
    {
        var looks = Enumerable.Range(0, 5).Select(land => Average(Art.Load<SpriteSheet>(QuestArt.EntranceSheet(land, name)).Sprites[0])).ToList();
        Assert.True(looks.Distinct().Count() == 5, name);
        Assert.True(Art.HasTemplate("Decors/" + name));
    }

    [Fact]
    public void TheBannerOfPicturePIsAssetPPlusOneAndEveryAchievementHasAnIcon()
    {
        var banners = Art.LoadAll(AchievementArt.BannerSheet);
        Assert.Equal(9, banners.Count);
        for (int p = 0; p < 8; p++) Assert.Equal("Achievement" + p, Assert.IsType<SpriteAsset>(banners[p + 1]).Name);
        var icons = Art.Load<SpriteSheet>(AchievementArt.IconSheet);
        for (int flag = 1; flag <= 8; flag++)
        {
            Assert.NotNull(icons.Find(AchievementArt.IconName(flag)));
            Assert.NotNull(icons.Find(AchievementArt.LockedName(flag)));
        }
        var unlocked = Enumerable.Range(1, 8).Select(f => Average(icons.Find(AchievementArt.IconName(f)))).ToList();
        Assert.Equal(8, unlocked.Distinct().Count());
    }

    // The average colour of a picture's drawn pixels.
    private static (float R, float G, float B) Average(SpriteAsset? s)
    {
        Assert.NotNull(s);
        double r = 0, g = 0, b = 0;
        int n = 0;
        for (int y = 0; y < s!.Rect.Height; y += 2)
            for (int x = 0; x < s.Rect.Width; x += 2)
            {
                var p = s.GetPixel(x, y);
                if (p.A < 200) continue;
                r += p.R; g += p.G; b += p.B; n++;
            }
        n = Math.Max(n, 1);
        return ((float)(r / n / 255), (float)(g / n / 255), (float)(b / n / 255));
    }

    private static float Distance((float R, float G, float B) a, (float R, float G, float B) b) =>
        MathF.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));
}
