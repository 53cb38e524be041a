using System.Numerics;

namespace Umbrafell;

// A press while the screen is open, checked in a fixed order: the first rule that applies handles it. Each press is
// answered once: the input component offers a held press again after every rest, and the answer stays the first one.
public partial class Inventory
{
    public bool ManageClick()
    {
        if (!HasScreen || !Opened) return false;
        var input = Host.Input;
        if (_press.Answered(input, out bool taken)) return taken;
        var t = Scene.Camera.ScreenToWorldPoint(input.PointerPosition);
        return _press.Answer(input, Press(t));
    }

    private bool Press(Vector2 t)
    {
        for (int i = 0; i < Tutorials.Length; i++)
        {
            if (!Tutorials[i].ActiveSelf || !_bubbles[i].Panel.Rect.Contains(t)) continue;
            _sounds!.Play(false);
            HideTuto(i);
            return true;
        }
        if (SelectedObj >= 0 && ObjectInfo!.CheckTrashBtn())
        {
            ThrowAway();
            return true;
        }
        if (SelectedObj >= 0 && ObjectInfo!.CheckFavoriteBtn())
        {
            _sounds!.Play(false);
            SetFavorite(SelectedObj);
            ObjectInfo.SetFavorite(Package[SelectedObj]?.Favorite ?? false);
            return true;
        }
        if (SkillTabPress(t)) return true;
        if (AttributePress(t) || SkillPlusPress(t))
        {
            Delay++;
            return true;
        }
        if (PagePress(t)) return true;
        if (_close!.Contains(t))
        {
            _sounds!.Play(false);
            Unselect();
            GlobalVars.Pause -= 1;
            Close();
            return true;
        }
        if (GlobalVars.Sprite is not { CaracPoints: > 0 } && SlotAt(t) is EquipSlot slot)
        {
            SlotPress(slot, t);
            return true;
        }
        if (CellAt(t) is int n)
        {
            Select(n, t);
            return true;
        }
        Unselect();
        HideTuto(TutoPlace);
        return false;
    }

    // The attribute "+" buttons lie on the points panel, which is only in view while points wait.
    private bool AttributePress(Vector2 t)
    {
        var hero = GlobalVars.Sprite;
        for (int k = 0; k < _attributePlus.Length; k++)
        {
            if (!_attributePlus[k].Contains(t)) continue;
            if (hero == null || hero.CaracPoints <= 0) return false;
            _sounds!.Play(false);
            switch (k)
            {
                case 0: hero.AddStrength(); break;
                case 1: hero.AddDexterity(); break;
                case 2: hero.AddIntelligence(); break;
                default: hero.AddVitality(); break;
            }
            if (hero.CaracPoints <= 0) HideTuto(TutoPoints);
            return true;
        }
        return false;
    }

    // The buttons of the two other pages on each page; switching pages drops the selection.
    private bool PagePress(Vector2 t)
    {
        for (int k = 0; k < _pageButtons.Length; k++)
        {
            if (!_pageButtons[k].Contains(t)) continue;
            _sounds!.Play(false);
            Unselect();
            ShowPage(k / 2);
            return true;
        }
        return false;
    }

    /// <summary>The slot whose box holds the world point, tried head, neck, chest, weapon, off-hand, feet; none outside them.</summary>
    public EquipSlot? SlotAt(Vector2 world)
    {
        var local = GameObject.InverseTransformPoint(world);
        foreach (var slot in AllSlots)
            if (InBox(local, GetSlotPosition(slot))) return slot;
        return null;
    }

    /// <summary>The non-empty bag cell whose box holds the world point, column by column; none outside them or on the bag page's absence.</summary>
    public int? CellAt(Vector2 world)
    {
        var local = FindInventoryMenu().InverseTransformPoint(world);
        for (int c = 0; c < BagColumns; c++)
            for (int r = 0; r < BagSize / BagColumns; r++)
            {
                int n = c + BagColumns * r;
                if (n >= Package.Count || Package[n] == null) continue;
                if (InBox(local, GetCellPosition(n))) return n;
            }
        return null;
    }

    private static bool InBox(Vector2 local, Vector3 centre) =>
        MathF.Abs(local.X - centre.X) < InventoryLayout.SlotBox / 2 && MathF.Abs(local.Y - centre.Y) < InventoryLayout.SlotBox / 2;

    // On a slot: equip the selected item there when it fits; otherwise show what the slot holds.
    private void SlotPress(EquipSlot slot, Vector2 t)
    {
        bool selected = SelectedObj >= 0;
        if (selected && CanEquip(Package[SelectedObj], slot))
        {
            Equip(SelectedObj);
            return;
        }
        if (selected) GameSounds.Play(Cue.Refused, Host); else _sounds!.Play(false);
        Unselect();
        if (GetSlot(slot) is { } item) ObjectInfo!.Show(item, new Vector3(t, 0), trash: false);
        HideTuto(TutoPlace);
    }

    /// <summary>Selects bag cell <paramref name="n"/>: its panel with the bin and star, and where it would go with what is there now.</summary>
    private void Select(int n, Vector2 t)
    {
        var item = Package[n]!;
        _sounds!.Play(false);
        Selected!.LocalPosition = GetCellPosition(n);
        SelectedObj = n;
        var slot = GetEquipSlot(item);
        ObjectInfo!.Show(item, new Vector3(t, 0), trash: true, slot is EquipSlot s ? CompareWithEquipped(item, s) : null);
        EquippedInfo!.Hide();
        HideTuto(TutoSelect);
        // No place to go, or none while the points wait (the slots do not take items then).
        if (slot is not EquipSlot target || GlobalVars.Sprite is { CaracPoints: > 0 })
        {
            PlaceHere!.LocalPosition = InventoryLayout.HiddenPanel;
            return;
        }
        var at = GetSlotPosition(target);
        PlaceHere!.LocalPosition = at;
        if (GetSlot(target) is { } worn) EquippedInfo.Show(worn, GameObject.TransformPoint(new Vector2(at.X, at.Y)).AsVector3(), trash: false);
        PlacePlacingTuto(at);
        ShowTuto(TutoPlace);
    }

    // The bin: the selected item is destroyed and the selection goes with it.
    private void ThrowAway()
    {
        GameSounds.Play(Cue.Unequip, Host);
        _sounds!.Play(false);
        Remove(SelectedObj);
    }
}

internal static class VectorExtensions
{
    public static Vector3 AsVector3(this Vector2 v) => new(v, 0);
}
