using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

// The desktop's comforts: resting the pointer on an item shows its panel (and, for a bag item, the one it would replace)
// without a press; the right button equips a bag item or takes a worn one back into the bag; the page keys switch
// pages and close the screen from their own page.
public partial class Inventory
{
    private const int NoHover = int.MinValue, Nothing = -1, SlotHover = 100, RewardHover = 200;

    /// <summary>What the pointer rests on: a bag cell, 100 + a slot, 200 the quest reward, −1 nothing.</summary>
    private int _hovered = NoHover;

    private void Comforts()
    {
        var input = Host.Input;
        if (PageKeys(input)) return;
        var p = Scene.Camera.ScreenToWorldPoint(input.PointerPosition);
        if (input.SecondaryDown) RightClick(p);
        else Hover(p, input);
    }

    // The bag and skills keys ("I" and "C" unless the player changed them) open their page, and close the screen when it
    // already shows that page.
    private bool PageKeys(Input input)
    {
        if (Host.Time.FrameCount == _openedFrame) return false;
        int page = KeyBindings.Pressed(input, GameAction.Bag) ? 0 : KeyBindings.Pressed(input, GameAction.Skills) ? 1 : -1;
        if (page < 0) return false;
        _sounds!.Play(false);
        if (page == Page)
        {
            GlobalVars.Pause -= 1;
            Close();
            return true;
        }
        Unselect();
        ShowPage(page);
        return true;
    }

    private bool PointsWaiting => GlobalVars.Sprite is { CaracPoints: > 0 };

    private int HoverTarget(Vector2 p)
    {
        if (Page == 0 && CellAt(p) is int n) return n;
        if (!PointsWaiting && SlotAt(p) is EquipSlot s && GetSlot(s) != null) return SlotHover + (int)s;
        if (Page == 2 && Reward != null && InBox(QuestsMenu!.InverseTransformPoint(p), InventoryLayout.RewardAt)) return RewardHover;
        return Nothing;
    }

    private void Hover(Vector2 p, Input input)
    {
        // A selection keeps its panels; a held press is the press's business.
        if (SelectedObj >= 0 || input.PointerHeld) return;
        int target = input.PointerInWindow ? HoverTarget(p) : Nothing;
        if (target == _hovered) return;
        bool wasShowing = _hovered != NoHover;
        _hovered = target;
        if (target == Nothing && !wasShowing) return;
        ObjectInfo!.Hide();
        EquippedInfo!.Hide();
        if (target >= RewardHover) ObjectInfo.Show(Reward!, Corner(QuestsMenu!, InventoryLayout.RewardAt), trash: false);
        else if (target >= SlotHover)
        {
            var slot = (EquipSlot)(target - SlotHover);
            ObjectInfo.Show(GetSlot(slot)!, Corner(GameObject, GetSlotPosition(slot)), trash: false);
        }
        else if (target >= 0) HoverCell(target);
    }

    // A bag item under the pointer: its panel beside the cell, with what it would change, and the item it would replace.
    private void HoverCell(int n)
    {
        var item = Package[n]!;
        var slot = GetEquipSlot(item);
        ObjectInfo!.Show(item, Corner(FindInventoryMenu(), GetCellPosition(n)), trash: false, slot is EquipSlot s ? CompareWithEquipped(item, s) : null);
        if (slot is EquipSlot target && GetSlot(target) is { } worn && !PointsWaiting)
            EquippedInfo!.Show(worn, GameObject.TransformPoint(new Vector2(GetSlotPosition(target).X, GetSlotPosition(target).Y)).AsVector3(), trash: false);
    }

    // The top-right corner of a cell's box, in world units: a hover panel opens there, clear of the cell.
    private static Vector3 Corner(GameObject parent, Vector3 centre)
    {
        float half = InventoryLayout.SlotBox / 2;
        return parent.TransformPoint(new Vector2(centre.X + half, centre.Y + half)).AsVector3();
    }

    private void RightClick(Vector2 p)
    {
        if (PointsWaiting)
        {
            if (SlotAt(p) != null || (Page == 0 && CellAt(p) != null)) GameSounds.Play(Cue.Refused, Host);
            return;
        }
        if (Page == 0 && CellAt(p) is int n)
        {
            Unselect();
            if (!Equip(n)) GameSounds.Play(Cue.Refused, Host);
            return;
        }
        if (SlotAt(p) is EquipSlot slot && GetSlot(slot) != null)
        {
            Unselect();
            if (!Unequip(slot)) GameSounds.Play(Cue.Refused, Host);
        }
    }
}
