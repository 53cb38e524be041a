using System.Numerics;

namespace Umbrafell;

/// <summary>How items reach and leave the current stage's floor.</summary>
public static class FloorLink
{
    /// <summary>Replaces the stage's floor (tests, tools).</summary>
    internal static ILootFloor? Override;

    /// <summary>The current stage's floor; null outside a stage.</summary>
    public static ILootFloor? Current => Override ?? GlobalVars.Stage as ILootFloor;

    /// <summary>Forgets a picked-up item (its first occurrence).</summary>
    public static void Remove(Dropped item) => Current?.DroppedItems.Remove(item);

    /// <summary>Lays an item on the floor at the hero's feet; false when there is no stage to put it on.</summary>
    public static bool PutOnFloor(Dropped item)
    {
        var floor = Current;
        if (floor == null) return false;
        item.Floor = true;
        item.GameObject.SetParent(floor.Board);
        item.GameObject.Position = Vector3.Zero;
        item.SetLayer(LootDrops.FloorLayer, LootDrops.FloorOrder);
        floor.DroppedItems.Add(item);
        return true;
    }
}
