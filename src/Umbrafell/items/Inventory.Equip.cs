namespace Umbrafell;

// Equipping a bag item: the class rules, the swap with the slot, and what a new weapon changes.
public partial class Inventory
{
    /// <summary>The slot where the rules would put this item for the current class and weapon; null when it cannot be equipped.</summary>
    public EquipSlot? GetEquipSlot(Dropped? item)
    {
        if (item is not Equipment equipment) return null;
        var rule = EquipRules.Find(item.Type);
        if (rule == null || equipment.Kind.Id != SlotKind(rule.Slot)) return null;
        return rule.Allows(GlobalVars.Classe, GetArmeType()) ? rule.Slot : null;
    }

    public bool CanEquip(Dropped? item, EquipSlot slot) => GetEquipSlot(item) == slot;

    /// <summary>
    /// Equips the item of bag cell <paramref name="n"/> into its slot, the slot's previous item taking its place in the bag.
    /// False, and nothing changes, when the rules do not allow it.
    /// </summary>
    public bool Equip(int n)
    {
        if (!IsCell(n) || Package[n] is not Equipment item || GetEquipSlot(item) is not EquipSlot slot) return false;

        var old = GetSlot(slot);
        var cellWorld = item.GameObject.Position;
        SetSlot(slot, item);
        PlaceInSlot(item, slot);
        if (old != null)
        {
            old.Floor = false;
            old.GameObject.SetParent(FindInventoryMenu());
            old.GameObject.Position = cellWorld;
            Package[n] = old;
        }
        else Package[n] = null;

        if (slot == EquipSlot.Right) OnWeaponChanged(item.Type);
        GameSounds.Play(Cue.Equip);
        ClearSelection();
        HidePlacingTutorial();
        return true;
    }

    /// <summary>
    /// Takes the item of a slot back into the first free bag cell. False, and nothing changes, for an empty slot, for the
    /// weapon (the hero always holds one) and when the bag is full.
    /// </summary>
    public bool Unequip(EquipSlot slot)
    {
        var item = GetSlot(slot);
        int n = GetEmptyPos();
        if (item == null || slot == EquipSlot.Right || n < 0) return false;
        SetSlot(slot, null);
        PutInCell(item, n);
        GameSounds.Play(Cue.Unequip);
        ClearSelection();
        return true;
    }

    // A new weapon switches off the modes it cannot use and may push the off-hand out.
    private void OnWeaponChanged(string weapon)
    {
        string classe = GlobalVars.Classe;
        if (classe == "Warrior" && weapon == "Axe") HeroLink.DeactivateZeal();
        if (classe == "Paladin" && weapon == "Bow")
        {
            HeroLink.DeactivateHolySword();
            HeroLink.DeactivateZeal();
        }
        if (classe == "Paladin" && weapon == "Sword") HeroLink.DeactivateHolyArrow();

        if (Left != null && EquipRules.OffHandFalls(Left.Type, weapon)) UnequipOffHand();
    }

    // Into the first free cell, or onto the current stage's floor when the bag is full.
    private void UnequipOffHand()
    {
        var offHand = Left!;
        int n = GetEmptyPos();
        if (n >= 0)
        {
            offHand.Floor = false;
            PutInCell(offHand, n);
        }
        else if (!FloorLink.PutOnFloor(offHand))
        {
            GlobalVars.Services.Log.Write($"Inventory: the bag is full and there is no floor; the {offHand.Type} stays equipped.");
            return;
        }
        Left = null;
    }

    /// <summary>A new game's weapon: a basic level-1 weapon of the class, in hand.</summary>
    public void CreateStartingWeapon()
    {
        if (Right != null)
        {
            GlobalVars.Services.Log.Write("Inventory: a weapon is already in hand; no starting weapon was made.");
            return;
        }
        var weapon = (Arme)ItemFactory.Create(Scene, nameof(Arme), ItemKindId.Arme);
        weapon.Init(1, 0, 1, EquipRules.StartingWeapon(GlobalVars.Classe));
        if (!GlobalVars.IsHeroClass(GlobalVars.Classe))
            GlobalVars.Services.Log.Write($"Inventory: unknown class \"{GlobalVars.Classe}\"; it starts with a sword.");
        Right = weapon;
        PlaceInSlot(weapon, EquipSlot.Right);
        weapon.InitDropped(MenuLayer, MenuOrder);
        HeroLink.UpdateAnimators();
    }
}
