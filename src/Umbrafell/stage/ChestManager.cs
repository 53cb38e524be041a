using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>A chest on a stage: big (guarded) or small (beside a wall). Its template sets <see cref="Sprite.Type"/> to "Chest".</summary>
public partial class ChestManager : Sprite
{
    public const string ChestType = "Chest";
    public const string BigSize = "Big", SmallSize = "Small";
    public const string OpenState = "Open";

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

    /// <summary>Where the chest is drawn; the stage's touch search tests the touch against it.</summary>
    public Bounds GetBounds() => StageManager.RenderedBounds(this);

    /// <summary>Opens the lid and keeps it open.</summary>
    public void OpenChest()
    {
        Open = true;
        GetComponent<Animator>()?.Play(OpenState);
    }

    public ChestDatas Save()
    {
        var at = GameObject.LocalPosition;
        return new ChestDatas { Path = GameObject.Name, Size = Size, PosX = at.X, PosY = at.Y, Dir = Dir, IsOpen = Open };
    }

    /// <summary>A fresh chest takes its record back; an opened one shows open again.</summary>
    public void Load(ChestDatas Chest)
    {
        Type = ChestType;
        GameObject.Name = Chest.Path ?? GameObject.Name;
        GameObject.LocalScale = new Vector3(Chest.Dir, 1, 0);
        GameObject.LocalPosition = new Vector3(Chest.PosX, Chest.PosY, 0);
        Dir = Chest.Dir;
        Open = Chest.IsOpen;
        // The record's text is one of the two sizes; the game's own is used so every chest shares it.
        Size = Chest.Size == BigSize ? BigSize : Chest.Size == SmallSize ? SmallSize : Chest.Size ?? "";
        if (!Open) return;
        OpenChest();
        // Straight to the open lid: it was opened on an earlier visit.
        GetComponent<Animator>()?.Advance(5f);
    }
}
