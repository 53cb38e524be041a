namespace Umbrafell;

// What an opened chest gives: how many and where is the chest's own business.
public partial class ChestManager
{
    /// <summary>One random item at world position (<paramref name="PosX"/>, <paramref name="PosY"/>, 0).</summary>
    public void DropObject(float PosX, float PosY)
    {
        if (Floor() is { } floor) LootDrops.Chest(floor, Size == SmallSize, PosX, PosY);
    }

    /// <summary>An attribute potion (<paramref name="Type"/> ≠ 0) or a skill potion (0).</summary>
    public void DropPotion(int Type, float PosX, float PosY)
    {
        if (Floor() is { } floor) LootDrops.ChestPotion(floor, Type, PosX, PosY);
    }

    private static ILootFloor? Floor()
    {
        var floor = FloorLink.Current;
        if (floor == null) GlobalVars.Services.Log.Write("Chest: no stage floor to drop on.");
        return floor;
    }
}
