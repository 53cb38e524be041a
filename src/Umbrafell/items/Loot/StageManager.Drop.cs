using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

// The stage's floor as the loot sees it, and a killed enemy's drop.
public partial class StageManager : ILootFloor
{
    /// <summary>
    /// The loot of a killed enemy at world position <paramref name="Position"/>: <paramref name="rare"/> is the lowest
    /// rarity of an item, <paramref name="Type"/> "" for any kind or an item type that fixes the slot.
    /// </summary>
    public void DropObject(Vector3 Position, int rare, string Type) => LootDrops.Enemy(this, Position, rare, Type);

    GameObject ILootFloor.Board => boardHolder;
    List<Dropped> ILootFloor.DroppedItems => DroppedList;
    bool ILootFloor.PickUpHintDone => TutoOK;
    GameObject? ILootFloor.PickUpHint
    {
        get => TutoPickUp;
        set => TutoPickUp = value;
    }
}
