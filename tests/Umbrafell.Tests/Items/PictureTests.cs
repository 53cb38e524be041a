/*
 * Checks how items look and respond on screen: the sheet index for a type and aspect, the layering
 * of icon, ring and glow, the touch area, and the ring's removal with its item. The tests create
 * an item and call InitDropped, which sets up its picture on a layer, before they inspect the
 * renderers.
 */
using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell.Tests.Items;

public class PictureTests : ItemTest
{
    /// <summary>
    /// Orb gives 71 for aspect 1 as well as 6, and an unknown type gives 0 instead of failing.
    /// </summary>
    [Theory]
    [InlineData("Armor", 3, 3)]
    [InlineData("Sword", 2, 34)]
    [InlineData("Quiver", 8, 80)]
    [InlineData("Orb", 6, 71)]
    [InlineData("Orb", 1, 71)]
    [InlineData("Axe", 6, 70)]
    [InlineData("Axe", 8, 66)]
    [InlineData("Dagger", 4, 0)]
    public void SheetIndex(string type, int aspect, int index) => Assert.Equal(index, ItemTypes.SheetIndex(type, aspect));

    [Fact]
    public void PictureRingAndOrbGlowShareTheLayer()
    {
        var orb = Make("Orb", 3, 4, 7);
        orb.InitDropped("Floors", 10);
        var icon = orb.GetComponent<SpriteRenderer>()!;
        Assert.Same(Host.Resources.LoadAll(Dropped.SheetPath)[71], icon.Sprite);
        Assert.Equal("Orb", orb.GameObject.Name);
        var ring = orb.Circle!.GetComponent<SpriteRenderer>()!;
        Assert.Same(Host.Resources.LoadAll(Dropped.CirclesPath)[5], ring.Sprite);
        Assert.Equal(new Vector3(0.85f, 0.85f, 0), orb.Circle.LocalScale);
        var glow = orb.Effect!.GetComponent<SpriteRenderer>()!;
        Assert.Equal(orb.GameObject, orb.Effect.Parent);
        // The icon takes the given order, the ring two less and the glow one less, so the icon is
        // drawn on top. SetLayer has to keep these distances: 15 gives 13 and 14.
        Assert.Equal(("Floors", 10, 8, 9), (icon.SortingLayerName, icon.SortingOrder, ring.SortingOrder, glow.SortingOrder));

        orb.SetLayer("Menus", 15);
        Assert.Equal(("Menus", 15, "Menus", 13, "Menus", 14),
            (icon.SortingLayerName, icon.SortingOrder, ring.SortingLayerName, ring.SortingOrder, glow.SortingLayerName, glow.SortingOrder));
        Assert.Empty(Log.Lines);
    }

    [Fact]
    public void PotionKeepsItsTemplatePicture()
    {
        var o = Scene.Instantiate("Game/PotionLife", Vector3.Zero);
        var potion = o.GetComponent<Dropped>()!;
        potion.Init(1, 0, 1, "PotionLife");
        potion.InitDropped("Menus", 15);
        // The template brings its own renderer; InitDropped must reuse it and add neither a second
        // one nor a ring.
        Assert.Single(o.Components.OfType<SpriteRenderer>());
        Assert.Equal(("Menus", 15), (o.GetComponent<SpriteRenderer>()!.SortingLayerName, o.GetComponent<SpriteRenderer>()!.SortingOrder));
        Assert.Null(potion.Circle);
    }

    [Fact]
    public void TouchAreaIsAtLeastHalfAUnit()
    {
        var sword = Make("Sword", 1, 0, 1);
        sword.InitDropped("Floors", 10);
        sword.GameObject.Position = new Vector3(2, -1, 0);
        var drawn = sword.GetComponent<SpriteRenderer>()!.Sprite!.Size;
        // Shrunk well below the minimum, the picture still gets the whole touch area.
        sword.GameObject.LocalScale = new Vector3(0.25f / drawn.X, 0.25f / drawn.Y, 1);
        var b = sword.GetBounds();
        Assert.Equal(new Vector2(2, -1), b.Center);
        Assert.Equal(new Vector2(0.5f, 0.5f), b.Size);

        // The minimum applies to each axis separately: the width follows the scaled picture while
        // the height, drawn at 0.25, is raised to 0.5.
        sword.GameObject.LocalScale = new Vector3(3, 0.25f / drawn.Y, 1);
        var wide = sword.GetBounds().Size;
        Assert.Equal(drawn.X * 3, wide.X, 4);
        Assert.Equal(0.5f, wide.Y);
    }

    [Fact]
    public void UnknownTypeUsesSheetIndexZeroAndLogs()
    {
        var odd = New<Arme>();
        odd.Init(1, 0, 1, "Dagger");
        odd.InitDropped("Menus", 15);
        Assert.Null(odd.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.Contains(Log.Lines, l => l.Contains("not a weapon type"));
    }

    [Fact]
    public void DestroyingTheItemTakesItsRing()
    {
        var helmet = Make("Helmet", 1, 0, 1);
        helmet.InitDropped("Floors", 10);
        var ring = helmet.Circle!;
        // Only the component is destroyed here, so the ring must go through the item's own
        // clean-up. The reference is taken beforehand so that it can still be checked.
        Scene.DestroyComponent(helmet);
        Assert.True(ring.IsDestroyed);
    }
}
