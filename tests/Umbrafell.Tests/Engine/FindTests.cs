/*
 * Checks path lookup on a small object tree, both from the scene's roots and from a given object.
 * Each case builds the same tree, searches it, and compares the full path of the result, or null,
 * with the expected one.
 */
using Umbrafell.Engine;

namespace Umbrafell.Tests.Engine;

public class FindTests
{
    private readonly HeadlessHost _host = new();

    // HUD/Menu(inactive)/MiniMap/Cadre, HUD/Bar, Board/Tile, and a second root also named HUD holding Extra.
    private Scene Build()
    {
        var s = _host.CurrentScene;
        var hud = s.CreateObject("HUD");
        // Switched off, so the objects below it are inactive in the hierarchy and the lookups
        // through it show that inactivity hides nothing.
        var menu = s.CreateObject("Menu", hud);
        menu.SetActive(false);
        s.CreateObject("Cadre", s.CreateObject("MiniMap", menu));
        s.CreateObject("Bar", hud);
        s.CreateObject("Tile", s.CreateObject("Board"));
        s.CreateObject("Extra", s.CreateObject("HUD"));
        return s;
    }

    /// <summary>
    /// The first name must match a root or, in a relative search, a direct child, so "Menu/MiniMap"
    /// fails from the scene. "HUD/Extra" succeeds only if the search goes on to the second HUD
    /// after the first has no Extra.
    /// </summary>
    [Theory]
    [InlineData(null, "HUD/Menu/MiniMap/Cadre", "HUD/Menu/MiniMap/Cadre")]
    [InlineData(null, "/HUD/Bar", "HUD/Bar")]
    [InlineData(null, "Board", "Board")]
    [InlineData(null, "HUD/Extra", "HUD/Extra")]
    [InlineData(null, "Menu/MiniMap", null)]
    [InlineData(null, "HUD/Menu/Missing", null)]
    [InlineData(null, "Nowhere", null)]
    [InlineData("HUD", "Menu/MiniMap", "HUD/Menu/MiniMap")]
    [InlineData("HUD/Menu", "MiniMap/Cadre", "HUD/Menu/MiniMap/Cadre")]
    [InlineData("HUD", "MiniMap", null)]
    [InlineData("HUD", "Menu/MiniMap/Cadre/Deeper", null)]
    [InlineData("Board", "Tile", "Board/Tile")]
    public void FindsByPathFromTheRootOrRelativeIncludingInactive(string? from, string path, string? expected)
    {
        var s = Build();
        var found = from == null ? s.Find(path) : s.Find(from)!.Find(path);
        Assert.Equal(expected, found?.PathFromRoot);
    }

    [Fact]
    public void ObjectDestroyedNowIsNoLongerFound()
    {
        var s = Build();
        // No frame is run after this, so the object must leave both the scene's lookup and its
        // parent's at once.
        s.Find("HUD/Bar")!.DestroyImmediate();
        Assert.Null(s.Find("HUD/Bar"));
        Assert.Null(s.Find("HUD")!.Find("Bar"));
    }
}
