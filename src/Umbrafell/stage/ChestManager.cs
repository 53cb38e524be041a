using System.Numerics;

namespace Umbrafell;

/// <summary>A chest on a stage: big (guarded) or small (beside a wall). Its template sets <see cref="Sprite.Type"/> to "Chest".</summary>
public partial class ChestManager : Sprite
{
    public const string BigSize = "Big", SmallSize = "Small";

    /// <summary>The chest has been opened.</summary>
    public bool Open;
    /// <summary>Facing, 1 or −1; the chest is mirrored when −1.</summary>
    public int Dir;
    /// <summary>"Big" or "Small"; "" until initialised.</summary>
    public string Size = "";

    public void Init(int ChestType, int Direction)
    {
        Dir = Direction;
        Size = ChestType == StageManager.BigChest ? BigSize : SmallSize;
        GameObject.LocalScale = new Vector3(Dir, 1, 0);
    }

    public bool IsOpen() => Open;
}
