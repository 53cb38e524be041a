using System.Numerics;
using Umbrafell.Art;
using Umbrafell.Art.Trade;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

/// <summary>
/// The scene layout of the shop and the stash, built of the kit: each screen is a root that follows the camera and the UI
/// scale, holding the screen object (named "Shop" or "Box") whose children carry the scene paths its component looks up.
/// Positions are the screen's own units before its fit scale: the offer or stash grid on the left from (−2.604, 0.41), the
/// bag on the right from (1.156, 1.386), one cell every 0.486; above the left grid the merchant (or the chest), the
/// title, the video offer and the counters; above the bag its title and its buttons; the close button in the corner.
/// </summary>
public static class TradeLayout
{
    public const string L = UiStyle.MenuLayer;
    public static readonly Vector2 Size = new(6.7f, 4.1f);
    public static readonly Vector3 GridCase = new(-2.604f, 0.41f, 0), BagCase = new(1.156f, 1.386f, 0);
    public const float Step = 0.486f, CellPicture = 0.47f;
    public const int GridColumns = 7, GridRows = 5, BagColumns = 4, BagRows = 7;

    public static readonly Vector2 PortraitAt = new(-2.38f, 1.33f), TitleAt = new(-0.62f, 1.74f), VideoAt = new(-0.62f, 1.34f);
    public static readonly Vector2 VideoSize = new(1.9f, 0.3f), CounterRow = new(0, 0.93f);
    public static readonly Vector2 BagTitleAt = new(1.4f, 1.79f), SortAt = new(2.18f, 1.79f), ActionAllAt = new(2.62f, 1.79f), CloseAt = new(3.06f, 1.77f);
    public static readonly Vector2 ActionAllSize = new(0.34f, 0.18f), SortSize = new(0.28f, 0.18f), GridSortAt = new(0.42f, 1.74f);
    public const float CloseSize = 0.24f;
    /// <summary>The greyed video offer's words: readable, but plainly not on offer.</summary>
    public static readonly Color GreyedText = new(0.62f, 0.6f, 0.55f, 0.85f);

    /// <summary>Where cell <paramref name="n"/> of the grid of <paramref name="columns"/> columns from <paramref name="first"/> lies.</summary>
    public static Vector3 Cell(Vector3 first, int columns, int n) => new(first.X + Step * (n % columns), first.Y - Step * (n / columns), 0);

    /// <summary>The shop screen: its root "ShopUI" and the screen object "Shop".</summary>
    public static GameObject BuildShop(Scene scene)
    {
        TradePictures.Prefetch(scene.Host.Resources);
        var (root, o) = Screen(scene, "ShopUI", "Shop", TradeArt.ShopFrame, TradeArt.OfferBoard);
        Picture(o, "Healer", TradeArt.PortraitHealer, PortraitAt, 4);
        Picture(o, "Blacksmith", TradeArt.PortraitBlacksmith, PortraitAt, 4);
        var labels = UiKit.Rect(o, "Inventory", UiPlace.Centered(Size)).GameObject;
        UiKit.Label(labels, "ShopLbl", UiPlace.Centered(new Vector2(2.3f, 0.26f), TitleAt), UiStyle.Heading, UiStyle.Title, L, 2, bold: true);
        UiKit.Label(labels, "InventoryLbl", UiPlace.Centered(new Vector2(1.1f, 0.22f), BagTitleAt), UiStyle.Large, UiStyle.Title, L, 2, bold: true);
        Video(o, "VideoTxt");
        Video(o, "VideoDeact");
        IconButton(o, "SellAll", ActionAllAt, ActionAllSize, TradeArt.CoinPile);
        IconButton(o, "SortBag", SortAt, SortSize, TradeArt.Sort);
        Tags(o);
        Bubble(o);
        ArticleInfo.Create(o, "ArticleInfo", TradeArt.Buy, TradeArt.Sell);
        ObjectInfo.Create(o, "ShopEquipInfo", header: true);
        ObjectInfo.Create(o, "HoverInfo");
        o.AddComponent<Shop>();
        return root;
    }

    /// <summary>The stash screen: its root "BoxUI" and the screen object "Box".</summary>
    public static GameObject BuildStash(Scene scene)
    {
        var (root, o) = Screen(scene, "BoxUI", "Box", TradeArt.StashFrame, TradeArt.ChestBoard);
        var emblem = Picture(o, "Emblem", TradeArt.StashEmblem, PortraitAt - new Vector2(0, 0.5f), 4);
        emblem.GameObject.LocalScale = new Vector3(1.05f, 1.05f, 1);
        var labels = UiKit.Rect(o, "Box", UiPlace.Centered(Size)).GameObject;
        UiKit.Label(labels, "BoxLbl", UiPlace.Centered(new Vector2(2.0f, 0.26f), TitleAt - new Vector2(0.15f, 0)), UiStyle.Heading, UiStyle.Title, L, 2, bold: true);
        UiKit.Label(labels, "InventoryLbl", UiPlace.Centered(new Vector2(1.1f, 0.22f), BagTitleAt), UiStyle.Large, UiStyle.Title, L, 2, bold: true);
        IconButton(o, "MoveAll", ActionAllAt, ActionAllSize, TradeArt.ToStash);
        IconButton(o, "SortBag", SortAt, SortSize, TradeArt.Sort);
        IconButton(o, "SortBox", GridSortAt, SortSize, TradeArt.Sort);
        ArticleInfo.Create(o, "DroppedInfo", TradeArt.ToBag, TradeArt.ToStash);
        ObjectInfo.Create(o, "BoxEquipInfo", header: true);
        ObjectInfo.Create(o, "HoverInfo");
        o.AddComponent<BoxMenu>();
        return root;
    }

    // What both screens share: the veil over the town, the frame, the two boards with their empty cells, the bag's and
    // the grid's favourite marks, the counters, the selection frame and the close button.
    private static (GameObject Root, GameObject Screen) Screen(Scene scene, string rootName, string name, string frame, string board)
    {
        var res = scene.Host.Resources;
        var root = UiKit.Root(scene, rootName);
        var o = UiKit.Rect(root, name, UiPlace.Centered(Size)).GameObject;
        o.AddComponent<TradePictures>();
        var veil = Picture(o, "Veil", TradeArt.Veil, Vector2.Zero, -2);
        veil.Color = new Color(0.02f, 0.01f, 0.03f, 0.62f);
        Panel(o, "Frame", Vector2.Zero, Size, frame, TradeArt.FrameBorderPixels, 0);
        var gridCentre = (Cell(GridCase, GridColumns, 0) + Cell(GridCase, GridColumns, GridColumns * GridRows - 1)) / 2;
        var bagCentre = (Cell(BagCase, BagColumns, 0) + Cell(BagCase, BagColumns, BagColumns * BagRows - 1)) / 2;
        Panel(o, "GridBoard", Flat(gridCentre), new Vector2(GridColumns * Step + 0.16f, GridRows * Step + 0.16f), board, TradeArt.BoardBorderPixels, 1);
        Panel(o, "BagBoard", Flat(bagCentre), new Vector2(BagColumns * Step + 0.16f, BagRows * Step + 0.16f), TradeArt.BagBoard, TradeArt.BoardBorderPixels, 1);
        Cells(o, "GridCells", GridCase, GridColumns, GridRows, res);
        Cells(o, "BagCells", BagCase, BagColumns, BagRows, res);
        Marks(o, "GridMarks", GridCase, GridColumns, GridRows);
        Marks(o, "BagMarks", BagCase, BagColumns, BagRows);

        // Gold, then the two potion stocks with their flasks.
        var hud = res.Load<SpriteSheet>(HudArt.Sheet);
        float y = CounterRow.Y;
        UiKit.Label(o, "GoldTxt", UiPlace.Centered(new Vector2(1.38f, 0.2f), new Vector2(-1.08f, y)), UiStyle.Body, UiStyle.Title, L, 15, align: TextAlign.Left, bold: true);
        Picture(o, "LifeIcon", hud.Find(HudArt.PotionLife), new Vector2(-0.22f, y), 14).DrawSize = new Vector2(0.22f);
        UiKit.Label(o, "LifeTxt", UiPlace.Centered(new Vector2(0.26f, 0.2f), new Vector2(0.03f, y)), UiStyle.Body, UiStyle.Text, L, 15, align: TextAlign.Left, bold: true);
        Picture(o, "ManaIcon", hud.Find(HudArt.PotionMana), new Vector2(0.26f, y), 14).DrawSize = new Vector2(0.22f);
        UiKit.Label(o, "ManaTxt", UiPlace.Centered(new Vector2(0.26f, 0.2f), new Vector2(0.51f, y)), UiStyle.Body, UiStyle.Text, L, 15, align: TextAlign.Left, bold: true);

        Picture(o, "Selected", TradeArt.Selected, Vector2.Zero, 16);
        UiKit.RoundButton(o, "Close", UiPlace.Centered(new Vector2(CloseSize), CloseAt), hud.Find(HudArt.IconClose), L, 8);
        return (root, o);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static void Panel(GameObject parent, string name, Vector2 at, Vector2 size, string picture, int border, int order)
    {
        var rect = UiKit.Rect(parent, name, UiPlace.Centered(size, at));
        TradePictures.Of(parent).Panel(rect.GameObject.AddComponent<UiPanel>().Sorting(L, order), picture, border);
    }

    private static SpriteRenderer Picture(GameObject parent, string name, SpriteAsset? sprite, Vector2 at, int order)
    {
        var o = parent.Scene.CreateObject(name, parent);
        o.LocalPosition = new Vector3(at, 0);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingLayerName = L;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>A picture of the trade sheet, put on when the screen first opens.</summary>
    public static SpriteRenderer Picture(GameObject parent, string name, string picture, Vector2 at, int order)
    {
        var r = Picture(parent, name, (SpriteAsset?)null, at, order);
        TradePictures.Of(parent).Picture(r, picture);
        return r;
    }

    // The sunken cells the items sit in.
    private static void Cells(GameObject o, string name, Vector3 first, int columns, int rows, Resources res)
    {
        var group = o.Scene.CreateObject(name, o);
        var slot = UiSprites.Get(res, UiArt.Slot);
        for (int n = 0; n < columns * rows; n++)
            Picture(group, "Cell" + n, slot, Flat(Cell(first, columns, n)), 3).DrawSize = new Vector2(CellPicture);
    }

    // A favourite's star in the top-right corner of each cell, shown by the screen.
    private static void Marks(GameObject o, string name, Vector3 first, int columns, int rows)
    {
        var group = o.Scene.CreateObject(name, o);
        for (int n = 0; n < columns * rows; n++)
        {
            var mark = Picture(group, "Fav" + n, TradeArt.Favourite, Flat(Cell(first, columns, n)) + new Vector2(0.17f, 0.17f), 17);
            mark.GameObject.SetActive(false);
        }
    }

    // A price tag under each article cell.
    private static void Tags(GameObject o)
    {
        var group = o.Scene.CreateObject("GridTags", o);
        for (int n = 0; n < GridColumns * GridRows; n++)
        {
            var picture = Picture(group, "Tag" + n, TradeArt.PriceTag, Flat(Cell(GridCase, GridColumns, n)) + new Vector2(0, -0.185f), 17);
            picture.DrawSize = new Vector2(0.44f, 0.115f);
            var label = UiKit.Label(picture.GameObject, "PriceTxt", UiPlace.Centered(new Vector2(0.36f, 0.105f), new Vector2(0.03f, 0)), 0.082f,
                new Color(0.3f, 0.2f, 0.1f), L, 18, bold: true);
            label.Label.Shadow = false;
            label.GameObject.LocalPosition = new Vector3(0.03f, 0, 0);
            picture.GameObject.SetActive(false);
        }
    }

    /// <summary>A small button with a picture on a plain face (the article panel's actions, sell all, sort).</summary>
    public static UiButton IconButton(GameObject parent, string name, Vector2 at, Vector2 size, string icon, int order = 8, float iconFill = 0.9f)
    {
        var button = UiKit.TextButton(parent, name, UiPlace.Centered(size, at), -1, L, order);
        button.Label!.GameObject.SetActive(false);
        button.AddIcon(null, iconFill, L, order + 2);
        TradePictures.Of(parent).Icon(button, icon);
        return button;
    }

    // The video offer: a wide button with the play emblem and the two-line offer.
    private static void Video(GameObject o, string name)
    {
        var button = UiKit.TextButton(o, name, UiPlace.Centered(VideoSize, VideoAt), -1, L, 11);
        button.Label!.GameObject.SetActive(false);
        bool greyed = name == "VideoDeact";
        var label = UiKit.Label(button.GameObject, "VideoLbl", UiPlace.Centered(new Vector2(VideoSize.X - 0.5f, VideoSize.Y - 0.04f), new Vector2(0.17f, 0.01f)),
            0.095f, greyed ? GreyedText : UiStyle.Title, L, 13, wrap: true, bold: true);
        var play = Picture(button.GameObject, "Play", TradeArt.Play, new Vector2(-VideoSize.X / 2 + 0.2f, 0.01f), 13);
        play.DrawSize = new Vector2(0.22f);
        if (greyed) play.Color = new Color(0.6f, 0.6f, 0.6f, 0.45f);
    }

    /// <summary>Size of the shop's hint bubble and where its three lines start, from its top-left corner.</summary>
    public static readonly Vector2 BubbleSize = new(3.3f, 1.62f), BubbleAt = new(-1.15f, -0.5f);

    // The bubble over the offer: its title, then each hint beside the picture of the button it explains.
    private static void Bubble(GameObject o)
    {
        var bubble = UiKit.Panel(o, "TutoShop", UiPlace.Centered(BubbleSize, BubbleAt), L, 19, UiArt.Bubble).GameObject;
        UiKit.Label(bubble, "TitreTxt", UiPlace.At(UiRect.Top, new Vector2(0, -0.1f), new Vector2(BubbleSize.X - 0.3f, 0.22f)), UiStyle.Large, UiStyle.Title, L, 21, bold: true);
        // The first two hints open with a run of spaces: their button's picture sits there, the second line under it.
        (string Name, string Icon, float Y, float TextX, float IconY)[] rows =
        {
            ("BuyTxt", TradeArt.Buy, -0.38f, 0.14f, -0.09f), ("SellTxt", TradeArt.Sell, -0.8f, 0.14f, -0.09f), ("SellAllTxt", TradeArt.CoinPile, -1.22f, 0.5f, -0.15f),
        };
        foreach (var (label, icon, y, x, iconY) in rows)
        {
            UiKit.Label(bubble, label, UiPlace.At(UiRect.TopLeft, new Vector2(x, y), new Vector2(BubbleSize.X - x - 0.16f, 0.3f)), UiStyle.Small, UiStyle.Text, L, 21,
                align: TextAlign.Left);
            var pic = Picture(bubble, label + "Icon", icon, new Vector2(-BubbleSize.X / 2 + 0.3f, BubbleSize.Y / 2 + y + iconY), 21);
            pic.DrawSize = new Vector2(0.24f);
        }
    }
}
