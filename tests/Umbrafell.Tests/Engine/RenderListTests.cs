/*
 * Checks which renderers enter the draw list and in what order. A helper makes one-unit sprites
 * with a given layer, order and position, and the tests build the list from the scene and read
 * back its names or sort keys. Layer decides first, then sorting order, then the sequence of
 * creation. The list is a snapshot, so a changed renderer moves only when it is built again.
 */
using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell.Tests.Engine;

public class RenderListTests
{
    private readonly HeadlessHost _host = new();
    private readonly SpriteAsset _sprite = EngineTestKit.UnitSprite();
    private Scene Scene => _host.CurrentScene;

    private SpriteRenderer Sprite(string name, string layer, int order, Vector3 at = default)
    {
        // Each call makes a new root object, so the sequence of calls is the creation order that
        // settles ties.
        var o = Scene.CreateObject(name);
        o.LocalPosition = at;
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = _sprite;
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }

    private static string[] Names(RenderList list)
    {
        var names = new List<string>();
        foreach (var r in list.Items) names.Add(r.GameObject.Name);
        return names.ToArray();
    }

    [Fact]
    public void SortsByLayerThenOrderThenCreationAndLeavesOutWhatIsNotDrawn()
    {
        // The sprites are created out of drawing order on purpose; only s0a and s0b share both
        // layer and order, and creation decides between them.
        var s0a = Sprite("s0a", "Sprites", 0);
        Sprite("f5", "Floors", 5);
        var s0b = Sprite("s0b", "Sprites", 0);
        Sprite("s-3", "Sprites", -3);
        Sprite("m0", "Menus", 0);
        Sprite("f0", "Floors", 0);
        Sprite("g100", "GUI", 100);
        Sprite("w0", "Walls", 0);
        var label = Scene.CreateObject("label").AddComponent<TextLabel>();
        label.Text = "Hi";
        label.SortingLayerName = "GUI";
        label.SortingOrder = 5;

        // Not drawn: inactive, disabled, transparent, without a sprite, off screen, empty text.
        Sprite("inactive", "Floors", 0).GameObject.SetActive(false);
        Sprite("disabled", "Floors", 0).Enabled = false;
        Sprite("clear", "Floors", 0).Color = Color.White.WithAlpha(0);
        Sprite("nosprite", "Floors", 0).Sprite = null;
        // Differs from the drawn sprites only in its position, 100 units to the side and outside
        // the view.
        Sprite("far", "Floors", 0, new Vector3(100, 0, 0));
        Scene.CreateObject("emptytext").AddComponent<TextLabel>().SortingLayerName = "GUI";

        var list = new RenderList();
        list.Build(Scene);
        Assert.Equal(new[] { "f0", "f5", "w0", "s-3", "s0a", "s0b", "label", "g100", "m0" }, Names(list));

        // Changes are picked up by the next build; equal layer and order fall back to creation.
        s0b.SortingOrder = -10;
        s0a.SortingLayerName = "Floors";
        s0a.SortingOrder = 0;
        list.Build(Scene);
        // s0a now ties with f0 on Floors at order 0 and goes first because it was created earlier.
        // s0b, at -10, moves ahead of s-3.
        Assert.Equal(new[] { "s0a", "f0", "f5", "w0", "s0b", "s-3", "label", "g100", "m0" }, Names(list));
    }

    [Fact]
    public void EveryLayerTheGameNamesIsKnownAndGuiAndMenusAreInFront()
    {
        foreach (var layer in new[] { "Floors", "Walls", "Roof", "Sprites", "GUI", "Menus" })
            Assert.True(SortingLayers.IndexOf(layer) > SortingLayers.IndexOf("Default"), layer);
        Assert.True(SortingLayers.IndexOf("Floors") < SortingLayers.IndexOf("Walls"));
        foreach (var world in new[] { "Floors", "Walls", "Roof", "Sprites" })
            Assert.True(SortingLayers.IndexOf(world) < SortingLayers.IndexOf("GUI"), world);
        Assert.True(SortingLayers.IndexOf("GUI") < SortingLayers.IndexOf("Menus"));
        // An unknown name must throw rather than fall back to some layer, so a slip such as
        // "Sprite" for "Sprites" is noticed.
        Assert.Throws<ArgumentException>(() => SortingLayers.IndexOf("Sprite"));
    }

    [Fact]
    public void ManyRenderersGrowTheListAndKeepTheOrder()
    {
        // Two layers times seven orders make 14 groups of about 43 sprites, so most neighbours in
        // the list are told apart by creation alone.
        for (int k = 0; k < 600; k++) Sprite("n" + k, k % 2 == 0 ? "Sprites" : "Floors", k % 7);
        var list = new RenderList();
        list.Build(Scene);

        Assert.Equal(600, list.Count);
        var items = list.Items;
        for (int k = 1; k < items.Length; k++)
        {
            var (a, b) = (items[k - 1], items[k]);
            // Strictly less, not equal: the three keys together must be unique, which leaves the
            // sort no ties to settle arbitrarily.
            Assert.True((a.LayerIndex, a.SortingOrder, a.DrawSequence).CompareTo((b.LayerIndex, b.SortingOrder, b.DrawSequence)) < 0);
        }
    }
}
