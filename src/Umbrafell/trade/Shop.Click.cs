using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

// A press while the shop is open: the first thing under it decides.
public partial class Shop
{
    /// <summary>Handles the press; true when it was used. A press is answered once, on its first frame.</summary>
    public override bool ManageClick()
    {
        var input = Host.Input;
        if (PressLatch.Answered(input, out bool taken)) return taken;
        // The sponsor's reel lies over the shop and owns the pointer while it plays.
        if (RewardedAd?.IsShowing == true) return PressLatch.Answer(input, true);
        ForgetHover();
        return PressLatch.Answer(input, Press(PointerWorld()));
    }

    private protected override void DevPressAt(Vector2 world) => Press(world);

    private bool Press(Vector2 p)
    {
        if (IsButton(VideoBtn, p))
        {
            Sounds.Play(false);
            WatchVideo();
            return true;
        }
        if (TutoShop != null && TutoShop.ActiveInHierarchy && TutoShop.GetComponent<UiRect>()!.Contains(p))
        {
            Sounds.Play(false);
            TutoShop.SetActive(false);
            TutoOK = true;
            InInv = false;
            return true;
        }
        if (ArticleInfo.CheckButton1Btn())
        {
            Buy(SelectedObj);
            InInv = false;
            return true;
        }
        if (ArticleInfo.CheckButton2Btn())
        {
            Sell(SelectedObj);
            InInv = false;
            return true;
        }
        if (ArticleInfo.CheckFavoriteBtn())
        {
            ToggleFavourite();
            InInv = false;
            return true;
        }
        if (IsButton(SellAll, p))
        {
            SellEverything();
            InInv = false;
            return true;
        }
        if (PressShared(p))
        {
            InInv = false;
            return true;
        }
        // The article panel lies over the cells: a press on it is its own (the worn item's panel lets presses through).
        if (ArticleInfo.Covers(p)) return true;
        int n = BagCellAt(p);
        if (n >= 0)
        {
            if (n == SelectedObj && InInv) Sell(n);
            else SelectBagCell(n, p);
            InInv = SelectedObj >= 0;
            return true;
        }
        n = GridCellAt(p);
        if (n >= 0)
        {
            var article = GridItems[n]!;
            Sounds.Play(false);
            Select(GridCell(n));
            ArticleInfo.SetInfo(article, new Vector3(p, 0), true, false);
            ShowEquipped(article, againstLeft: n % TradeLayout.GridColumns >= 3);
            SelectedObj = n;
            InInv = false;
            return true;
        }
        Unselect();
        return false;
    }

    // The star of the selected bag item: its display copy and the bag's own item change together.
    private void ToggleFavourite()
    {
        if ((uint)SelectedObj >= (uint)Package.Count || Package[SelectedObj] is not { } copy) return;
        Sounds.Play(false);
        copy.SetFavorite();
        GlobalVars.Inventory?.SetFavorite(SelectedObj);
        ArticleInfo.SetFavorite(copy.Favorite);
        RefreshMarks();
    }
}
