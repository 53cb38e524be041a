/*
 * Implements the bag-saving hook by delegating to the current inventory.
 */
namespace Umbrafell;

public static partial class GlobalVars
{
    /// <summary>
    /// With no inventory, this silently saves nothing.
    /// </summary>
    static partial void SaveBag() => Inventory?.Save();
}
