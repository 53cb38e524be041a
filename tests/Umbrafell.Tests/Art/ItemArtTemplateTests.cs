using System.Numerics;
using Umbrafell.Art;
using Umbrafell.Art.Items;
using Umbrafell.Engine;
using Umbrafell.Tests.Items;

namespace Umbrafell.Tests.Art;

/// <summary>The item templates the game instantiates: orb overlays, floor pickups and the pick-up hint, in a headless game.</summary>
public class ItemArtTemplateTests : ItemTest
{
    // Each orb aspect gets its own overlay, and it turns: the picture changes as frames pass.
    [Fact]
    public void OrbOverlaysAreTheirAspectsAndAnimate()
    {
        var orbs = Enumerable.Range(1, 8).Select(aspect =>
        {
            var orb = Make("Orb", 1, 1, aspect);
            orb.InitDropped("Menus", 15);
            return (Aspect: aspect, Glow: orb.Effect!.GetComponent<SpriteRenderer>()!);
        }).ToList();
        var first = orbs.Select(o => o.Glow.Sprite).ToList();
        Host.RunFrames(20);
        foreach (var (aspect, glow) in orbs)
        {
            Assert.StartsWith(ItemIcons.OrbGlowFrames + aspect + "_", glow.Sprite!.Name);
            Assert.NotSame(first[aspect - 1], glow.Sprite);
            Assert.Equal(("Menus", 14), (glow.SortingLayerName, glow.SortingOrder));
        }
        Assert.Empty(Log.Lines);
    }

    // A pickup is one picture on the floor and the item component naming what it is.
    [Fact]
    public void PickupsLieOnTheFloorWithTheirOwnPicture()
    {
        foreach (var type in PickupArt.PictureNames)
        {
            var o = Scene.Instantiate(ItemArt.PickupFolder + type, Vector3.Zero);
            var renderer = Assert.Single(o.Components.OfType<SpriteRenderer>());
            Assert.Equal((type, LootDrops.FloorLayer, LootDrops.FloorOrder), (renderer.Sprite!.Name, renderer.SortingLayerName, renderer.SortingOrder));
            Assert.Equal(type, o.GetComponent<Dropped>()!.Type);
        }
    }

    // The hint's bubble wraps whatever text it is given, in any language, and stays above the arrow and the item.
    [Theory]
    [InlineData("en")]
    [InlineData("fr")]
    [InlineData("ru")]
    public void HintBubbleWrapsItsTextAboveTheItem(string language)
    {
        GlobalVars.Language = language;
        Floor.PickUpHintDone = false;
        Seed(3);
        LootDrops.Enemy(Floor, new Vector3(0.3f, -0.6f, 0), 0, "");
        var hint = Floor.PickUpHint!;
        Host.RunFrames(2);
        var title = hint.Find("TitreTxt")!.GetComponent<TextLabel>()!;
        var info = hint.Find("InfoTxt")!.GetComponent<TextLabel>()!;
        var frame = hint.Find("Bubble")!.GetComponent<NineSlice>()!;
        var arrow = hint.Find("Arrow")!.GetComponent<SpriteRenderer>()!;
        Assert.NotEqual("", info.Text);

        var bubble = Bounds.FromCenter(new Vector2(frame.GameObject.Position.X, frame.GameObject.Position.Y), frame.Size);
        foreach (var label in new[] { title, info })
        {
            var at = new Vector2(label.GameObject.Position.X, label.GameObject.Position.Y);
            var size = label.MeasuredSize;
            Assert.True(at.X - size.X / 2 >= bubble.Min.X && at.X + size.X / 2 <= bubble.Max.X, $"{label.GameObject.Name} sticks out sideways");
            Assert.True(at.Y - size.Y / 2 >= bubble.Min.Y && at.Y + size.Y / 2 <= bubble.Max.Y, $"{label.GameObject.Name} sticks out");
        }
        Assert.True(title.GameObject.Position.Y > info.GameObject.Position.Y);
        Assert.True(arrow.Bounds.Max.Y <= bubble.Min.Y + 0.02f, "the arrow hides under the bubble");
        Assert.True(arrow.Bounds.Min.Y > hint.Position.Y, "the arrow covers the item");

        var shown = arrow.Sprite;
        Host.RunFrames(10);
        Assert.NotSame(shown, arrow.Sprite);
    }

    // What the player sees on the first drop: the hint over the item, other drops around it. Written for a person to look at.
    [Fact]
    public void FirstDropSceneSnapshot()
    {
        Floor.PickUpHintDone = false;
        Seed(8);
        LootDrops.Enemy(Floor, new Vector3(0, -0.9f, 0), 0, "");
        for (int k = 0; k < 4; k++) LootDrops.Chest(Floor, small: false, -2.2f + k * 1.2f, -1.6f + (k % 2) * 0.3f);
        LootDrops.ChestPotion(Floor, 1, 2.4f, -0.5f);
        LootDrops.ChestPotion(Floor, 0, -2.6f, -0.4f);
        Host.RunFrames(3);
        Assert.Equal(7, Floor.DroppedItems.Count);
        string? dir = Environment.GetEnvironmentVariable("UMBRAFELL_ART_DIR");
        if (dir != null) SceneSnapshot.WritePng(Scene, Path.Combine(dir, "first-drop.png"));
    }
}
