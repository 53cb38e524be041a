/*
 * Covers how the bag hands out cells, takes items in and lets them go. Package is a list indexed
 * by cell in which a removed item leaves a null gap, and GetEmptyPos offers such a gap before a
 * new cell at the end, up to 28. Items arrive by three routes: Add stores a copy,
 * AddObjectInInventory generates a new one, and PickUp moves the floor item itself. With a full
 * bag, all three leave the contents unchanged.
 */
using System.Numerics;

namespace Umbrafell.Tests.Items;

public class BagTests : InventoryTest
{
    /// <summary>
    /// The grid has four columns with steps of 0.486. Cell 27 is column 3 of row 6, so x = 0.38 + 3
    /// × 0.486 = 1.838 and y = 1.386 - 6 × 0.486 = -1.53.
    /// </summary>
    [Theory]
    [InlineData(0, 0.38f, 1.386f)]
    [InlineData(5, 0.866f, 0.9f)]
    [InlineData(27, 1.838f, -1.53f)]
    public void CellPositions(int n, float x, float y)
    {
        var p = Bag.GetCellPosition(n);
        Assert.Equal(x, p.X, 4);
        Assert.Equal(y, p.Y, 4);
    }

    [Fact]
    public void FirstItemGoesToCellZeroInsideTheBagPage()
    {
        var item = Give("Boots");
        Assert.Equal(0, CellOf(item));
        Assert.Same(Bag.InventoryMenu, item.GameObject.Parent);
        Assert.Equal(Bag.GetCellPosition(0), item.GameObject.LocalPosition);
        Assert.False(item.Floor);
        Assert.Equal("Menus", item.GetComponent<Umbrafell.Engine.SpriteRenderer>()!.SortingLayerName);
    }

    [Fact]
    public void RemovedCellIsFilledFirst()
    {
        FillBag(10);
        var removed = Bag.Package[3]!.GameObject;
        // Destroys the item's object but keeps the cell as null, so later items don't shift and
        // the count returns to 10 without growing.
        Bag.Remove(3);
        Assert.True(removed.IsDestroyed);
        Assert.Null(Bag.Package[3]);
        Assert.Equal(3, Bag.GetEmptyPos());
        Assert.Equal(3, CellOf(Give("Armor")));
        Assert.Equal(10, Bag.Package.Count);
    }

    [Fact]
    public void FullBag()
    {
        // The argument is the total to reach, not a number to add. With 27 items the free cell is
        // 27, one past the end of the list.
        FillBag(27);
        Assert.False(Bag.IsFull());
        Assert.Equal(27, Bag.GetEmptyPos());
        FillBag(28);
        Assert.True(Bag.IsFull());
        Assert.Equal(-1, Bag.GetEmptyPos());
        Bag.Remove(12);
        // The count stays at 28 with a gap inside, so fullness can't be judged from the count
        // alone.
        Assert.Equal(28, Bag.Package.Count);
        Assert.False(Bag.IsFull());
        FillBag(28);

        var outside = Make("Sword", 1, 0, 1);
        Bag.Add(outside);
        // Refused like the Add before it, but this route also writes a log line.
        Bag.AddObjectInInventory(1, 0, 1, "Armor");
        Assert.Equal(28, Bag.Package.Count);
        Assert.Contains(Log.Lines, l => l.StartsWith("AddObjectInInventory"));
    }

    [Fact]
    public void AddPutsACopyAndLeavesTheOriginal()
    {
        var original = Make("Quiver", 6, 2, 4);
        Bag.Add(original);
        // A Quiver is held by the Shield class, so the copy's class follows from the type, and its
        // saved record matches the original's.
        var copy = Assert.IsType<Shield>(Bag.Package[0]);
        Assert.NotSame(original, copy);
        Assert.False(copy.Floor);
        Assert.False(original.GameObject.IsDestroyed);
        ItemAssert.SameRecord(original.Save(), copy.Save());

        var odd = New<Arme>();
        // A type name outside the usual ones still gives an Arme copy.
        odd.Type = "Dagger";
        Bag.Add(odd);
        Assert.IsType<Arme>(Bag.Package[1]);
    }

    [Fact]
    public void GeneratedItemsGetTheClassOfTheirType()
    {
        Bag.AddObjectInInventory(2, 1, 2, "Axe");
        Bag.AddObjectInInventory(2, 1, 2, "Necklace");
        Bag.AddObjectInInventory(2, 1, 2, "Orb");
        Assert.IsType<Arme>(Bag.Package[0]);
        Assert.IsType<Necklace>(Bag.Package[1]);
        Assert.IsType<Shield>(Bag.Package[2]);
    }

    [Fact]
    public void PickUpMovesTheFloorItemIntoTheBag()
    {
        var floor = Make("Helmet", 2, 1, 3);
        floor.InitDropped("Floors", 10);
        floor.GameObject.Position = new Vector3(3, 2, 0);
        // PickUp takes the item off this list, so the test registers it there as a real drop would
        // be.
        Floor.DroppedItems.Add(floor);

        Bag.PickUp(floor);
        // The same object, not a copy, unlike Add.
        Assert.Same(floor, Bag.Package[0]);
        Assert.False(floor.Floor);
        Assert.Same(Bag.InventoryMenu, floor.GameObject.Parent);
        Assert.Equal(Bag.GetCellPosition(0), floor.GameObject.LocalPosition);
        // The circle's order 13 is below the sprite's 15, so it is drawn behind the item.
        Assert.Equal(("Menus", 15, 13), (floor.GetComponent<Umbrafell.Engine.SpriteRenderer>()!.SortingLayerName,
            floor.GetComponent<Umbrafell.Engine.SpriteRenderer>()!.SortingOrder, floor.Circle!.GetComponent<Umbrafell.Engine.SpriteRenderer>()!.SortingOrder));
        Assert.Empty(Floor.DroppedItems);
    }

    [Fact]
    public void PickUpWithAFullBagLeavesTheItemOnTheFloor()
    {
        FillBag(28);
        var floor = Make("Helmet", 2, 1, 3);
        floor.InitDropped("Floors", 10);
        Floor.DroppedItems.Add(floor);
        // With no free cell nothing moves: the item keeps its floor flag and its place in the
        // dropped list.
        Bag.PickUp(floor);
        Assert.True(floor.Floor);
        Assert.Single(Floor.DroppedItems);
        Assert.DoesNotContain(floor, Bag.Package);
    }

    [Fact]
    public void FavoriteToggles()
    {
        Give("Armor");
        Bag.SetFavorite(0);
        Assert.True(Bag.Package[0]!.Favorite);
        Bag.SetFavorite(0);
        Assert.False(Bag.Package[0]!.Favorite);
        // Cell 9 is past the end of a one-item list; the call must return without throwing.
        Bag.SetFavorite(9);
    }
}
