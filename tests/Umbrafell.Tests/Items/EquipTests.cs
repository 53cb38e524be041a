/*
 * Checks which class may equip which item, and where an item goes when another displaces it. Give
 * puts an item in a bag cell, Wear does the same and then equips it, and CellOf turns an item into
 * the cell index that Bag.Equip expects. The inherited set-up builds the bag as for a loaded
 * Warrior game, so the hands start empty. Tests that need another class set GlobalVars.Classe
 * before equipping. An off-hand item that no longer suits the new weapon goes to the bag, then to
 * the floor, and stays equipped if neither can take it.
 */
namespace Umbrafell.Tests.Items;

public class EquipTests : InventoryTest
{
    [Theory]
    [InlineData("Warrior", "Sword", true)]
    [InlineData("Warrior", "Axe", true)]
    [InlineData("Warrior", "Bow", false)]
    [InlineData("Necro", "Axe", false)]
    [InlineData("Paladin", "Bow", true)]
    [InlineData("Paladin", "Sword", true)]
    [InlineData("Paladin", "Staff", false)]
    [InlineData("Archer", "Bow", true)]
    [InlineData("Archer", "Sword", false)]
    [InlineData("Wizard", "Staff", true)]
    [InlineData("Wizard", "Sword", false)]
    [InlineData("Wizard", "Helmet", true)]
    [InlineData("Archer", "Necklace", true)]
    public void WhoMayHoldWhat(string classe, string type, bool allowed)
    {
        GlobalVars.Classe = classe;
        var item = Give(type);
        Assert.Equal(allowed, Bag.Equip(CellOf(item)));
        // A refusal must also leave the slot without the item, so the slot is checked along with
        // the return value.
        Assert.Equal(allowed, Bag.GetSlot(ItemTypes.Find(type)!.Slot) == item);
    }

    [Theory]
    [InlineData("Warrior", "Sword", "Shield", true)]
    [InlineData("Warrior", "Axe", "Shield", true)]
    [InlineData("Warrior", "", "Shield", true)]
    [InlineData("Paladin", "Bow", "Shield", false)]
    [InlineData("Archer", "Bow", "Shield", false)]
    [InlineData("Archer", "Bow", "Quiver", true)]
    [InlineData("Archer", "", "Quiver", false)]
    [InlineData("Paladin", "Bow", "Quiver", true)]
    [InlineData("Paladin", "Sword", "Quiver", false)]
    [InlineData("Wizard", "Staff", "Orb", true)]
    [InlineData("Wizard", "", "Orb", false)]
    public void OffHandDependsOnTheWeapon(string classe, string weapon, string offHand, bool allowed)
    {
        GlobalVars.Classe = classe;
        // An empty name means an empty right hand. A shield is allowed then, but a quiver needs a
        // bow and an orb needs a staff.
        if (weapon != "") Wear(weapon);
        var item = Give(offHand, 2, 1);
        // GetEquipSlot answers without moving anything, and null is its refusal; Equip must agree
        // with it.
        Assert.Equal(allowed ? EquipSlot.Left : null, Bag.GetEquipSlot(item));
        Assert.Equal(allowed, Bag.Equip(CellOf(item)));
    }

    [Fact]
    public void EquippingIntoAnEmptySlotEmptiesTheCell()
    {
        var helmet = Give("Helmet", 3, 1, 2);
        Assert.True(Bag.Equip(0));
        Assert.Same(helmet, Bag.Head);
        Assert.Null(Bag.Package[0]);
        // A worn item hangs under the inventory object itself, while items in cells hang under
        // InventoryMenu, so equipping changes the parent as well as the position.
        Assert.Same(Bag.GameObject, helmet.GameObject.Parent);
        Assert.Equal(Bag.HeadPos, helmet.GameObject.LocalPosition);
    }

    [Fact]
    public void SwapPutsTheOldItemInTheCellAtTheSamePlace()
    {
        var first = Wear("Armor");
        // The first armour left cell 0 empty and the boots fill it, so the second armour lies in
        // cell 1 and the swap is tried away from the first cell.
        Give("Boots");
        var second = Give("Armor", 2, 2, 3);
        int cell = CellOf(second);
        // Read before the swap, because equipping moves the second armour out of this place.
        var cellWorld = second.GameObject.Position;
        Assert.True(Bag.Equip(cell));
        Assert.Same(second, Bag.Chest);
        Assert.Same(first, Bag.Package[cell]);
        Assert.Same(Bag.InventoryMenu, first.GameObject.Parent);
        Assert.Equal(cellWorld, first.GameObject.Position);
        Assert.False(first.Floor);
    }

    // Modes the new weapon cannot use are switched off: zeal (attack 1), holy sword (attack 4), holy arrow (arrow 6).
    [Theory]
    [InlineData("Warrior", "Axe", 1, 0, 0, 0)]
    [InlineData("Warrior", "Sword", 1, 0, 1, 0)]
    [InlineData("Paladin", "Bow", 4, 6, 0, 6)]
    [InlineData("Paladin", "Bow", 1, 6, 0, 6)]
    [InlineData("Paladin", "Sword", 4, 6, 4, 0)]
    [InlineData("Paladin", "Sword", 1, 3, 1, 3)]
    [InlineData("Necro", "Sword", 1, 6, 1, 6)]
    public void NewWeaponSwitchesOffItsImpossibleModes(string classe, string weapon, int attack, int arrow, int attackAfter, int arrowAfter)
    {
        GlobalVars.Classe = classe;
        // Modes are set before the weapon is worn, since Equip does the resetting. The rows show
        // that the class matters: a sword clears arrow type 6 for a Paladin but leaves it for a
        // Necro.
        Hero.AttackType = attack;
        Hero.FlecheType = arrow;
        Wear(weapon);
        Assert.Equal((attackAfter, arrowAfter), (Hero.AttackType, Hero.FlecheType));
    }

    [Fact]
    public void WarriorKeepsTheShieldWithAnAxe()
    {
        Wear("Sword");
        var shield = Wear("Shield");
        Wear("Axe");
        // The off hand is checked again on a weapon change, but an axe does not push out a
        // Warrior's shield.
        Assert.Same(shield, Bag.Left);
    }

    [Fact]
    public void PaladinWithABowLosesTheShieldIntoTheBag()
    {
        GlobalVars.Classe = "Paladin";
        var sword = Wear("Sword");
        var shield = Wear("Shield");
        var bow = Give("Bow");
        // Emptied cells are reused, so the bow lies in cell 0. Equipping it sends the sword to
        // cell 0, and the shield then needs a cell of its own.
        Assert.True(Bag.Equip(CellOf(bow)));
        Assert.Null(Bag.Left);
        // The sword took the bow's cell; the shield the next free one.
        Assert.Equal((0, 1), (CellOf(sword), CellOf(shield)));
        Assert.Same(Bag.InventoryMenu, shield.GameObject.Parent);
        Assert.Equal(Bag.GetCellPosition(1), shield.GameObject.LocalPosition);
    }

    [Fact]
    public void WithAFullBagTheShieldFallsOnTheFloor()
    {
        GlobalVars.Classe = "Paladin";
        Wear("Sword");
        var shield = Wear("Shield");
        // 27 helmets and the bow fill the 28 cells. The bow's cell is freed but goes to the sword,
        // which leaves no room for the shield.
        FillBag(27);
        var bow = Give("Bow");
        Assert.True(Bag.IsFull());
        Assert.True(Bag.Equip(CellOf(bow)));
        Assert.Null(Bag.Left);
        Assert.DoesNotContain(shield, Bag.Package);
        Assert.True(shield.Floor);
        Assert.Contains(shield, Floor.DroppedItems);
        Assert.Same(Floor.Board, shield.GameObject.Parent);
        Assert.Equal(System.Numerics.Vector3.Zero, shield.GameObject.Position);
        Assert.Equal("Floors", shield.GetComponent<Umbrafell.Engine.SpriteRenderer>()!.SortingLayerName);
    }

    [Fact]
    public void WithAFullBagAndNoStageTheShieldStaysEquipped()
    {
        // Without a floor to fall on, the shield has no place outside the slot. The bow is still
        // equipped and the blocked move is logged, so no item is lost.
        FloorLink.Override = null;
        GlobalVars.Classe = "Paladin";
        Wear("Sword");
        var shield = Wear("Shield");
        FillBag(27);
        Assert.True(Bag.Equip(CellOf(Give("Bow"))));
        Assert.Same(shield, Bag.Left);
        Assert.Contains(Log.Lines, l => l.Contains("stays equipped"));
    }

    [Fact]
    public void ArcherLosesTheQuiverWithAnythingButABow()
    {
        // A Paladin is used because this class may hold both a bow and a sword; an Archer could
        // not equip the sword that ends the pairing.
        GlobalVars.Classe = "Paladin";
        Wear("Bow");
        var quiver = Wear("Quiver", 2, 1);
        // Changing one bow for another must leave the quiver in place.
        Wear("Bow");
        Assert.Same(quiver, Bag.Left);
        Wear("Sword");
        Assert.Null(Bag.Left);
        Assert.Contains(quiver, Bag.Package);
    }

    [Theory]
    [InlineData("Warrior", "Sword")]
    [InlineData("Necro", "Sword")]
    [InlineData("Paladin", "Sword")]
    [InlineData("Archer", "Bow")]
    [InlineData("Wizard", "Staff")]
    public void StartingWeapon(string classe, string type)
    {
        GlobalVars.Classe = classe;
        // The set-up chose a loaded game, so this is switched back before a second inventory is
        // created. The weapon appears when Host.Step runs that object's first frame.
        GlobalVars.Load = false;
        var o = Scene.CreateObject("NewGame");
        var bag = o.AddComponent<Inventory>();
        Host.Step();
        var weapon = bag.Right!;
        // The starting weapon is a level 1 item of rarity 0 and aspect 1, hence damage 1 to 2 for
        // swords, bow and staff alike.
        Assert.Equal((type, 0, 1, 1, 2), (weapon.Type, weapon.Rare, weapon.Aspect, weapon.DegatMin, weapon.DegatMax));
        Assert.Same(o, weapon.GameObject.Parent);
        Assert.Equal(bag.RightPos, weapon.GameObject.LocalPosition);
        Assert.Equal("Menus", weapon.GetComponent<Umbrafell.Engine.SpriteRenderer>()!.SortingLayerName);
        Assert.Same(bag, GlobalVars.Inventory);
    }

    /// <summary>
    /// The inherited constructor has already run the first frame with GlobalVars.Load set to true,
    /// so an empty right hand is the result of that path.
    /// </summary>
    [Fact]
    public void ASavedGameGetsNoStartingWeapon() => Assert.Null(Bag.Right);
}
