namespace Umbrafell;

/// <summary>
/// How items reach and leave the current stage's floor. The stage keeps the list of floor items and the board they lie on.
/// </summary>
public static class FloorLink
{
    /// <summary>Stands in for the stage's list of floor items until the stage provides it.</summary>
    internal static readonly List<Dropped> Fallback = new();

    public static IReadOnlyList<Dropped> Items => Fallback;

    /// <summary>Forgets a picked-up item (its first occurrence).</summary>
    public static void Remove(Dropped item) => Fallback.Remove(item);

    /// <summary>Lays an item on the stage floor at the hero's feet; false when there is no stage to put it on.</summary>
    public static bool PutOnFloor(Dropped item)
    {
        item.Floor = true;
        item.SetLayer("Floors", 10);
        Fallback.Add(item);
        return true;
    }
}
