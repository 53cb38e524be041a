using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Tests.Stage;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Items;

// The loot on a real generated stage: the board, the list of floor items and the hint flag are the stage's own.
public class StageLootTests : GlobalStateTest
{
    private readonly StageWorld _world;

    // Built after the base has reset the shared state.
    public StageLootTests() => _world = new StageWorld(seed: 5).Start();

    private StageManager Stage => _world.Stage;

    // A continued game's bag: no starting weapon.
    private Inventory AddBag()
    {
        GlobalVars.Load = true;
        var o = _world.Host.CurrentScene.CreateObject("Inventory");
        _world.Host.CurrentScene.CreateObject("Inventory", o);
        var bag = o.AddComponent<Inventory>();
        _world.Host.Step();
        return bag;
    }

    // The board sits at the hero's cell, so world positions go through its transform and back.
    private static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{expected} vs {actual}");

    [Fact]
    public void FirstKillDropsAnItemOnTheBoardAndShowsTheHint()
    {
        Stage.TutoOK = false;
        var place = new Vector3(0.64f, -0.48f, 0);
        Stage.DropObject(place, 0, "");
        var item = Assert.IsAssignableFrom<Equipment>(Assert.Single(Stage.DroppedList));
        Assert.Same(Stage.boardHolder, item.GameObject.Parent);
        Near(place, item.GameObject.Position);
        Assert.NotNull(Stage.TutoPickUp);
        Assert.Same(Stage.boardHolder, Stage.TutoPickUp!.Parent);

        // Enemies called with a rarity always drop an item; the hint stays the one shown.
        var hint = Stage.TutoPickUp;
        Stage.DropObject(place, 1, "Helmet");
        Assert.IsType<Helmet>(Stage.DroppedList[1]);
        Assert.Same(hint, Stage.TutoPickUp);
    }

    [Fact]
    public void ChestsDropOntoTheStage()
    {
        Stage.TutoOK = true;
        var chest = Assert.IsType<ChestManager>(Stage.ChestList.First());
        chest.DropObject(1f, 2f);
        chest.DropPotion(0, 1f, 2f);
        Assert.Equal(2, Stage.DroppedList.Count);
        Assert.IsAssignableFrom<Equipment>(Stage.DroppedList[0]);
        Assert.Equal("PotionMagic", Stage.DroppedList[1].Type);
        Assert.All(Stage.DroppedList, d => Near(new Vector3(1, 2, 0), d.GameObject.Position));
    }

    [Fact]
    public void PickUpTakesTheItemOffTheStage()
    {
        var bag = AddBag();
        Stage.DropObject(Vector3.Zero, 1, "Boots");
        var boots = Stage.DroppedList.Single();
        bag.PickUp(boots);
        Assert.Empty(Stage.DroppedList);
        Assert.Same(boots, bag.Package[0]);
    }

    [Fact]
    public void OffHandFallsOnTheStageWhenTheBagIsFull()
    {
        GlobalVars.Classe = "Paladin";
        var bag = AddBag();
        bag.AddObjectInInventory(1, 0, 1, "Sword");
        bag.Equip(0);
        bag.AddObjectInInventory(1, 0, 1, "Shield");
        bag.Equip(0);
        var shield = bag.Left!;
        while (!bag.IsFull()) bag.AddObjectInInventory(1, 0, 1, "Bow");
        Assert.True(bag.Equip(0));
        Assert.Null(bag.Left);
        Assert.Same(shield, Stage.DroppedList.Single());
        Assert.Same(Stage.boardHolder, shield.GameObject.Parent);
        Near(Vector3.Zero, shield.GameObject.Position);
        Assert.True(shield.Floor);
    }
}
