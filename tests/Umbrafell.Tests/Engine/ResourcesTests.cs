/*
 * Checks the resource registry and the pixel storage behind it. Recipes registered under path-like
 * names count their own calls, so the tests can tell a cached sheet from one made again. A recipe
 * is run either ahead of time by a prefetch or by the first load, and a release drops the sheets
 * matching a filter and raises an event per texture. The last test follows the same release
 * through a stage rebuild.
 */
using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Tests.Stage;

namespace Umbrafell.Tests.Engine;

public class ResourcesTests
{
    /// <summary>
    /// Builds a new sheet per call, so Same and NotSame tell reuse from remaking; the texture name
    /// is what TextureReleased reports.
    /// </summary>
    private static SpriteSheet Sheet(string name)
    {
        var t = new Texture(4, 4, name);
        return new SpriteSheet(t, new[] { SpriteAsset.Whole(t, Vector2.Zero) });
    }

    [Fact]
    public async Task APrefetchMakesOnAWorkerOnceAndTheLoadTakesItsResultWhileMainThreadRecipesWait()
    {
        var r = new Resources();
        // Holds the recipe back until Set below. A prefetch that ran it on the calling thread
        // would block here for good, since Set comes later on that same thread.
        using var gate = new ManualResetEventSlim();
        int made = 0, mainOnly = 0;
        r.RegisterSheet("A/Level1/Sol", () => { gate.Wait(); made++; return Sheet("sol"); }, anyThread: true);
        r.RegisterSheet("A/Level1/Anim", () => { mainOnly++; return Sheet("anim"); });

        var prefetch = r.Prefetch(p => p.Contains("/Level1/"));
        Assert.False(prefetch.IsCompleted); // the drawing runs elsewhere: the caller goes on meanwhile
        gate.Set();
        await prefetch;

        Assert.Equal(1, made);
        Assert.Equal(0, mainOnly); // a recipe that touches shared state is left to the first load
        var first = r.TryLoadSheet("A/Level1/Sol");
        Assert.Same(first, r.TryLoadSheet("A/Level1/Sol"));
        Assert.Equal(1, made);
        Assert.NotNull(r.TryLoadSheet("A/Level1/Anim"));
        Assert.Equal(1, mainOnly);
    }

    [Fact]
    public void AReleasedSheetIsForgottenItsPictureReportedAndMadeAgainOnTheNextLoad()
    {
        var r = new Resources();
        int made = 0, forgotten = 0;
        var released = new List<string>();
        r.TextureReleased += t => released.Add(t.Name);
        r.RegisterSheet("W/Level2/Sol", () => { made++; return Sheet("sol2"); }, anyThread: true, forget: () => forgotten++);
        r.RegisterSheet("W/Level3/Sol", () => Sheet("sol3"), anyThread: true);
        var old = r.TryLoadSheet("W/Level2/Sol");
        r.TryLoadSheet("W/Level3/Sol");

        // Both sheets are loaded, but the filter matches just the Level2 one, so the count is 1
        // and sol3 stays unreported.
        Assert.Equal(1, r.Release(p => p.Contains("/Level2/")));

        Assert.Equal(new[] { "sol2" }, released);
        Assert.Equal(1, forgotten);
        Assert.NotSame(old, r.TryLoadSheet("W/Level2/Sol"));
        Assert.Equal(2, made);
        Assert.Equal(0, r.Release(p => p.Contains("/Level9/")));
    }

    [Fact]
    public void APictureThatDroppedItsPixelsReadsTransparentAndIgnoresWrites()
    {
        var t = new Texture(2, 2) { KeepPixels = false };
        t.SetPixel(1, 1, new Color32(9, 9, 9, 255));
        t.DropPixels();
        t.SetPixel(1, 1, new Color32(1, 2, 3, 255));
        Assert.False(t.HasPixels);
        Assert.Equal(default, t.GetPixel(1, 1));
        Assert.True(t.Pixels.IsEmpty);
    }

    [Fact]
    public void BuildingAStageOfAnotherLevelTypeLetsThePreviousTypesArtGo()
    {
        var w = new StageWorld().Start();
        var released = new List<string>();
        w.Host.Resources.TextureReleased += t => released.Add(t.Name);
        // Read before Build, which replaces the stage type this value is compared with.
        int town = w.Stage.Type;

        w.Build(1);

        Assert.NotEqual(town, w.Stage.Type);
        Assert.Contains($"Decors/Textures/Level{town}/Sol", released);
        Assert.DoesNotContain(released, n => n.Contains($"/Level{w.Stage.Type}/"));
        Assert.NotNull(w.Stage.imgFloors[w.Stage.Type, 0]);
        Assert.Null(w.Stage.imgFloors[town, 0]);
    }
}
