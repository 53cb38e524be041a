/*
 * Turns a press on the stash screen into a move, a sort, a selection or a favourite mark.
 * ManageClick asks PressLatch first and runs Press only for a press not yet answered; DevPressAt
 * goes straight to Press. SelectedObj and InBox together name the selected cell, since the number
 * alone could mean either list.
 */
using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

// A press while the stash is open: the first thing under it decides.
public partial class BoxMenu
{
    public override bool ManageClick()
    {
        var input = Host.Input;
        if (PressLatch.Answered(input, out bool taken)) return taken;
        ForgetHover();
        return PressLatch.Answer(input, Press(PointerWorld()));
    }

    private protected override void DevPressAt(Vector2 world) => Press(world);

    private bool Press(Vector2 p)
    {
        if (DroppedInfo.CheckButton1Btn())
        {
            MoveInv(SelectedObj);
            InBox = false;
            return true;
        }
        if (DroppedInfo.CheckButton2Btn())
        {
            MoveBox(SelectedObj);
            InBox = false;
            return true;
        }
        if (DroppedInfo.CheckFavoriteBtn())
        {
            // InBox is left alone here: the item stays selected, and a second tap must still find
            // it in the same list.
            ToggleFavourite();
            return true;
        }
        if (IsButton(MoveAll, p))
        {
            MoveAllToBox();
            InBox = false;
            return true;
        }
        if (IsButton(SortBox, p))
        {
            Sounds.Play(false);
            SortStash();
            InBox = false;
            return true;
        }
        if (PressShared(p))
        {
            InBox = false;
            return true;
        }
        // The article panel lies over the cells: a press on it is its own (the worn item's panel lets presses through).
        if (DroppedInfo.Covers(p)) return true;
        int n = BagCellAt(p);
        if (n >= 0)
        {
            // Both tests are needed: with stash cell 4 selected, a tap on bag cell 4 must select
            // it, not move it.
            if (n == SelectedObj && !InBox) MoveBox(n);
            else SelectBagCell(n, p);
            InBox = false;
            return true;
        }
        n = GridCellAt(p);
        if (n >= 0)
        {
            if (n == SelectedObj && InBox)
            {
                MoveInv(n);
                InBox = false;
            }
            else
            {
                Sounds.Play(false);
                // Relies on GridCellAt giving only filled cells, as BoxLst holds null for empty
                // ones.
                var item = BoxLst[n]!;
                Select(GridCell(n));
                DroppedInfo.SetInfo(item, new Vector3(p, 0), false, true);
                ShowEquipped(item, againstLeft: n % TradeLayout.GridColumns >= 3);
                SelectedObj = n;
                InBox = true;
            }
            return true;
        }
        // A press on nothing drops the selection and returns false, so it counts as unused.
        InBox = false;
        Unselect();
        return false;
    }

    // The star of the selected item: a stash item's own, or a bag item's copy and the bag's item together.
    private void ToggleFavourite()
    {
        Dropped? item = InBox ? At(BoxLst, SelectedObj) : At(Package, SelectedObj);
        if (item == null) return;
        Sounds.Play(false);
        item.SetFavorite();
        if (!InBox) GlobalVars.Inventory?.SetFavorite(SelectedObj);
        DroppedInfo.SetFavorite(item.Favorite);
        RefreshMarks();
    }

    /// <summary>
    /// The cast turns -1 into 4294967295, so one comparison rejects negative numbers as well as
    /// those past the end.
    /// </summary>
    private static Dropped? At(List<Dropped?> list, int n) => (uint)n < (uint)list.Count ? list[n] : null;
}
