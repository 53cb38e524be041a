using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Stage;

// What stands nearer the camera is drawn over what stands behind it: walls among the actors, and a wall that would
// hide the hero turns see-through.
public class StageDepthTests : GlobalStateTest
{
    // A dungeon floor with one void cell at (2, 1): the cell (2, 2) gets its back wall on that side, with the cell
    // (3, 1) standing behind the wall.
    private static (StageWorld World, SpriteRenderer Wall) Room()
    {
        var w = new StageWorld(4);
        w.Grid("GrilleBoss", "gggggg", "gggggg", "gggggg", "gggggg", "gg.ggg", "gggggg");
        w.Start();
        w.Build(4);
        var wall = w.Stage.Elements.Single(o => o.Name.StartsWith("Decors/Textures/MurHG", StringComparison.Ordinal)
            && (o.LocalPosition - StageManager.Iso(2, 2) - new Vector3(-0.32f, 0.24f, 0)).Length() < 1e-4f);
        return (w, wall.GetComponent<SpriteRenderer>()!);
    }

    // A chest on cell (i, j): it stands still, so where it is drawn depends on its place alone.
    private static SpriteRenderer Standing(StageWorld w, int i, int j)
    {
        w.Stage.AddChest(StageManager.BigChest, i, j, 1);
        return w.Stage.ChestList[^1].GetComponent<SpriteRenderer>()!;
    }

    [Fact]
    public void AWallNearerTheCameraIsDrawnOverWhatStandsBehindItAndBehindWhatStandsBeforeIt()
    {
        var (w, wall) = Room();
        var stage = w.Stage;
        var behind = Standing(w, 3, 1);
        var before = Standing(w, 2, 3);
        stage.SetPlayerPos(new Vector2(4, 4));
        w.Host.Step();

        Assert.Equal("Sprites", wall.SortingLayerName);
        Assert.True(wall.SortingOrder > behind.SortingOrder, $"wall {wall.SortingOrder}, chest behind it {behind.SortingOrder}");
        Assert.True(wall.SortingOrder < before.SortingOrder, $"wall {wall.SortingOrder}, chest before it {before.SortingOrder}");
        // The record keeps the wall's own layer, whatever the frame made of it.
        Assert.Contains(stage.CreateStageDatas().Elements!, e => e!.Path == "Decors/Textures/MurHG" && e.Layer == "Walls");
    }

    [Fact]
    public void AWallTurnsSeeThroughWhileTheHeroStandsBehindItAndTheHeroStandsBetweenTheBands()
    {
        var (w, wall) = Room();
        var stage = w.Stage;
        stage.SetPlayerPos(new Vector2(3, 1));
        w.Host.Step();
        Assert.True(wall.SortingOrder >= 18, wall.SortingOrder.ToString());
        Assert.Equal(StageManager.SeeThrough, wall.Color.A);

        // In front of it the hero hides nothing and the wall is whole again.
        stage.SetPlayerPos(new Vector2(2, 2));
        w.Host.Step();
        Assert.True(wall.SortingOrder <= 12, wall.SortingOrder.ToString());
        Assert.Equal(1f, wall.Color.A);
        var layers = new List<SpriteRenderer>();
        GlobalVars.Sprite!.GameObject.GetComponentsInChildren(layers);
        Assert.All(layers.Where(r => r.SortingLayerName == "Sprites"), r => Assert.InRange(r.SortingOrder, 13, 17));
    }

    // The hero slides along a room's low front wall, just behind it, and then walks up to it and back: the parapets
    // at its feet never turn see-through, and no wall flickers (turns and turns back within a few steps).
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALowParapetAtTheHerosFeetStaysSolidAndNoWallFlickersAlongIt(bool alongJ)
    {
        var w = new StageWorld(4);
        w.Grid("GrilleBoss", "gggggg", "gggggg", "gggggg", "gggggg", "gggggg", "gggggg");
        w.Start();
        w.Build(4);
        var walls = w.Stage.Elements.Where(o => o.Name.Contains("/Mur", StringComparison.Ordinal))
            .Select(o => o.GetComponent<SpriteRenderer>()!).ToList();
        Assert.Contains(walls, r => r.GameObject.Name.Contains(alongJ ? "MurBD" : "MurBG", StringComparison.Ordinal));
        var changes = new int[walls.Count];
        var last = new float[walls.Count];
        void Stand(Vector2 cell)
        {
            w.Stage.SetPlayerPos(cell);
            w.Host.Step();
            for (int k = 0; k < walls.Count; k++)
            {
                if (walls[k].Color.A != last[k]) changes[k]++;
                last[k] = walls[k].Color.A;
            }
        }
        Stand(new Vector2(2, 2));
        Array.Clear(changes);
        // The room's front edges are j = 5.5 and i = -0.5; the hero's feet come within a fifth of a cell of them.
        Vector2 At(float along, float off) => alongJ ? new Vector2(along, 5 + off) : new Vector2(-off, along);
        for (float off = 0; off <= 0.31f; off += 0.1f)
            for (float t = 0; t <= 5; t += 0.02f) Stand(At(t, off));
        for (float off = -1; off <= 0.3f; off += 0.02f) Stand(At(2.3f, off));
        for (int k = 0; k < walls.Count; k++)
        {
            string name = walls[k].GameObject.Name;
            if (name.Contains("MurB", StringComparison.Ordinal)) Assert.True(changes[k] == 0, $"{name} turned see-through {changes[k]} times");
            else Assert.True(changes[k] <= 2, $"{name} changed {changes[k]} times");
        }
    }

    // The window keeps a shown picture on the graphics card only: its solid parts, taken before, are known all the same.
    [Fact]
    public void APicturesSolidPartsOutliveItsPixels()
    {
        var t = new Texture(32, 32, "Post");
        for (int y = 0; y < 32; y++) for (int x = 12; x < 20; x++) t.SetPixel(x, y, new Color32(90, 60, 30, 255));
        var post = SpriteAsset.Whole(t, new Vector2(0.5f, 0), 32);
        CoverMasks.Prepare(post);
        t.DropPixels();
        Assert.True(CoverMasks.Covers(post, 0.5f, 0.5f));
        Assert.False(CoverMasks.Covers(post, 0.1f, 0.5f));
        Assert.False(CoverMasks.Covers(post, 0.9f, 0.9f));
    }

    [Theory]
    // Above the screen, bands above the middle, just above and just below the hero, below the screen.
    [InlineData(2.5f, 1)]
    [InlineData(1.9f, 1)]
    [InlineData(0.01f, 12)]
    [InlineData(-0.01f, 18)]
    [InlineData(-1.9f, 29)]
    [InlineData(-2f, 30)]
    // Exactly on the edge between two bands: keeps its order.
    [InlineData(0f, -1)]
    public void TheBandOfAHeightOnTheScreen(float y, int order) => Assert.Equal(order, StageManager.BandOrder(y, 2f));
}
