using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>The current stage's floor as the loot sees it: the board items lie on, the list of floor items, and the pick-up hint.</summary>
public interface ILootFloor
{
    /// <summary>The stage's board: everything on the stage hangs under it.</summary>
    GameObject Board { get; }
    /// <summary>The items on the floor, in drop order.</summary>
    List<Dropped> DroppedItems { get; }
    /// <summary>The pick-up hint has been done in this game.</summary>
    bool PickUpHintDone { get; }
    /// <summary>The pick-up hint while it is shown.</summary>
    GameObject? PickUpHint { get; set; }
}
