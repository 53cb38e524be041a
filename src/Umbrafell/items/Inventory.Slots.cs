using System.Numerics;

namespace Umbrafell;

// The six slots by name: which item is in each, where it sits, and which kind it holds.
public partial class Inventory
{
    public static readonly EquipSlot[] AllSlots =
        { EquipSlot.Head, EquipSlot.Neck, EquipSlot.Chest, EquipSlot.Right, EquipSlot.Left, EquipSlot.Foots };

    public Equipment? GetSlot(EquipSlot slot) => slot switch
    {
        EquipSlot.Right => Right,
        EquipSlot.Head => Head,
        EquipSlot.Left => Left,
        EquipSlot.Foots => Foots,
        EquipSlot.Neck => Neck,
        _ => Chest,
    };

    /// <summary>Puts an item into a slot; false (and nothing changes) when the item is not of the slot's kind.</summary>
    private bool SetSlot(EquipSlot slot, Equipment? item)
    {
        switch (slot)
        {
            case EquipSlot.Right when item is null or Arme: Right = (Arme?)item; return true;
            case EquipSlot.Head when item is null or Helmet: Head = (Helmet?)item; return true;
            case EquipSlot.Left when item is null or Shield: Left = (Shield?)item; return true;
            case EquipSlot.Foots when item is null or Boots: Foots = (Boots?)item; return true;
            case EquipSlot.Neck when item is null or Necklace: Neck = (Necklace?)item; return true;
            case EquipSlot.Chest when item is null or Armor: Chest = (Armor?)item; return true;
            default: return false;
        }
    }

    public Vector3 GetSlotPosition(EquipSlot slot) => slot switch
    {
        EquipSlot.Right => RightPos,
        EquipSlot.Head => HeadPos,
        EquipSlot.Left => LeftPos,
        EquipSlot.Foots => FootsPos,
        EquipSlot.Neck => NeckPos,
        _ => ChestPos,
    };

    /// <summary>Where a slot lies in a new screen (its <c>…Pos</c> field's first value).</summary>
    public static Vector3 DefaultSlotPosition(EquipSlot slot) => slot switch
    {
        EquipSlot.Right => DefaultRightPos,
        EquipSlot.Head => DefaultHeadPos,
        EquipSlot.Left => DefaultLeftPos,
        EquipSlot.Foots => DefaultFootsPos,
        EquipSlot.Neck => DefaultNeckPos,
        _ => DefaultChestPos,
    };

    public static ItemKindId SlotKind(EquipSlot slot) => slot switch
    {
        EquipSlot.Right => ItemKindId.Arme,
        EquipSlot.Head => ItemKindId.Helmet,
        EquipSlot.Left => ItemKindId.Shield,
        EquipSlot.Foots => ItemKindId.Boots,
        EquipSlot.Neck => ItemKindId.Necklace,
        _ => ItemKindId.Armor,
    };

    /// <summary>A slot by the name the hero's animations use ("Right", "Head", "Left", "Foots", "Neck", "Chest").</summary>
    public static EquipSlot? ParseSlot(string? part) => part switch
    {
        "Right" => EquipSlot.Right,
        "Head" => EquipSlot.Head,
        "Left" => EquipSlot.Left,
        "Foots" => EquipSlot.Foots,
        "Neck" => EquipSlot.Neck,
        "Chest" => EquipSlot.Chest,
        _ => null,
    };

    /// <summary>Places an equipped item in its slot: a child of this object at the slot's position.</summary>
    private void PlaceInSlot(Dropped item, EquipSlot slot)
    {
        item.Floor = false;
        item.GameObject.SetParent(GameObject);
        item.GameObject.LocalPosition = GetSlotPosition(slot);
    }
}
