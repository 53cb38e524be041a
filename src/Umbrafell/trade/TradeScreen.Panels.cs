using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

// The item information panels of a trade screen: the item worn in the same slot as the selected one, against an edge
// of the view; and, with the mouse, the panel of the item under the pointer while nothing is selected.
public abstract partial class TradeScreen
{
    /// <summary>The equipped item of the selected item's slot ("/ShopEquipInfo", "/BoxEquipInfo").</summary>
    public ObjectInfo? EquippedInfo;
    /// <summary>The panel of the item the pointer rests on.</summary>
    public ObjectInfo? HoverInfo;

    /// <summary>How far from the view's edge the equipped item's panel stands.</summary>
    public const float EdgeGap = 0.5f;

    private const int NoHover = int.MinValue, Nothing = -1, GridHover = 1000;
    private int _hovered = NoHover;
    private bool _equippedLeft;

    partial void FindEquippedPanel()
    {
        foreach (var name in new[] { "ShopEquipInfo", "BoxEquipInfo" })
            if (Part(name)?.GetComponent<ObjectInfo>() is { } info) EquippedInfo = info;
        HoverInfo = Part("HoverInfo")?.GetComponent<ObjectInfo>();
    }

    partial void UpdateEquippedPanelTexts()
    {
        if (EquippedInfo?.Header is { } header)
        {
            header.Label.SortingLayerName = Ui.UiStyle.MenuLayer;
            header.Label.SortingOrder = 22;
            header.Text = GlobalVars.SetText(59);
        }
        if (EquippedInfo is { IsShown: true, Item: { } worn } info)
        {
            info.Show(worn, Vector3.Zero, trash: false);
            PlaceEquipped(info, _equippedLeft);
        }
    }

    // The item panels keep their size whatever the screen's fit.
    private void FitPanels(Vector3 inverse)
    {
        foreach (var panel in new[] { EquippedInfo, HoverInfo })
        {
            if (panel == null) continue;
            panel.GameObject.LocalScale = inverse;
            panel.Refresh();
        }
        if (EquippedInfo is { IsShown: true } equipped) PlaceEquipped(equipped, _equippedLeft);
    }

    /// <summary>The item worn in the slot an item of this type goes to (potions have none).</summary>
    public static Equipment? WornFor(Dropped item)
    {
        var row = ItemTypes.Find(item.Type);
        return row == null ? null : GlobalVars.Inventory?.GetSlot(row.Slot);
    }

    // Against the left edge of the view, or the right one, its middle at the view's middle; away when nothing is worn there.
    partial void ShowEquippedFor(Dropped item, bool againstLeft)
    {
        if (EquippedInfo == null) return;
        if (WornFor(item) is not { } worn)
        {
            EquippedInfo.Hide();
            return;
        }
        EquippedInfo.Show(worn, Vector3.Zero, trash: false);
        _equippedLeft = againstLeft;
        PlaceEquipped(EquippedInfo, againstLeft);
    }

    // The panel lays itself out beside its anchor; it belongs against the edge, its middle at the view's middle.
    private void PlaceEquipped(ObjectInfo info, bool againstLeft)
    {
        var view = Scene.Camera.ViewBounds;
        float k = MathF.Abs(info.GameObject.LossyScale.X);
        float w = info.Width * k, h = info.Height * k;
        float x = againstLeft ? view.Min.X + w / 2 + EdgeGap * k : view.Max.X - w / 2 - EdgeGap * k;
        info.GameObject.Position = new Vector3(x, view.Center.Y + h / 2, 0);
    }

    partial void HideEquippedPanel() => EquippedInfo?.Hide();

    // With nothing selected and no press held, the item under the pointer shows its panel (with what equipping it would
    // change) and the item it would replace; an article shows what it costs.
    partial void HoverPanels()
    {
        var input = Host.Input;
        if (HoverInfo == null || SelectedObj >= 0 || input.PointerHeld) return;
        var p = PointerWorld();
        int target = !input.PointerInWindow || Screens.FirstOpen() != this || Covered(p) ? Nothing
            : BagCellAt(p) is int bag and >= 0 ? bag
            : GridCellAt(p) is int grid and >= 0 ? GridHover + grid
            : Nothing;
        if (target == _hovered) return;
        bool wasShowing = _hovered is not NoHover and not Nothing;
        _hovered = target;
        if (target == Nothing && !wasShowing) return;
        HoverInfo.Hide();
        HideEquipped();
        if (target == Nothing) return;
        bool inGrid = target >= GridHover;
        int n = inGrid ? target - GridHover : target;
        var item = (inGrid ? GridItems : Package)[n]!;
        var cell = inGrid ? GridCell(n) : BagCell(n);
        var bagScreen = GlobalVars.Inventory;
        var changes = bagScreen?.GetEquipSlot(item) is EquipSlot slot ? bagScreen.CompareWithEquipped(item, slot) : null;
        int price = inGrid && ShowsOfferPrices ? 10 * item.Price : item.Price;
        HoverInfo.SetInfo(item.Titre, item.Main, item.Type, item.Special, price, item.Rare, CellCorner(cell), false, item.Favorite, changes);
        ShowEquipped(item, againstLeft: !inGrid || n % TradeLayout.GridColumns >= 3);
    }

    /// <summary>Something of the screen lies over the cells at this point (the shop's hint bubble).</summary>
    protected virtual bool Covered(Vector2 world) => false;

    /// <summary>The shown panels written again in the current language.</summary>
    protected void RefreshPanels()
    {
        Info.Refresh();
        ForgetHover();
    }

    /// <summary>The left grid is an offer: its items cost ten times their price.</summary>
    protected virtual bool ShowsOfferPrices => false;

    /// <summary>Forgets what the pointer rested on, so the next frame shows it again (after a change under it).</summary>
    protected void ForgetHover()
    {
        _hovered = NoHover;
        HoverInfo?.Hide();
    }
}
