using System.Numerics;
using Umbrafell.Art;
using Umbrafell.Art.Trade;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

/// <summary>
/// The article panel of the shop and the stash: one item's title in its rarity's colour, its main line and bonuses, its
/// price on a tag, and the action of the moment — buy (or the "too expensive" marker), sell, or move — with the
/// favourite star for an item of the bag or the stash. Its texts stack down from the middle of its top edge; it opens
/// beside the pressed point and keeps inside the view.
/// </summary>
public sealed class ArticleInfo : Component
{
    /// <summary>Where a hidden button or panel waits: out of every view, so it cannot be hit.</summary>
    public static readonly Vector3 Away = new(10, 10, 0);

    /// <summary>Title colours by rarity 0 to 5: white, blue, yellow, green, purple, red.</summary>
    public static readonly Color[] RarityColors =
    {
        new(1, 1, 1, 1), new(0.2f, 0.6f, 1, 1), new(1, 1, 0, 1), new(0, 0.8f, 0, 1), new(0.8f, 0.2f, 1, 1), new(1, 0, 0, 1),
    };

    public const string TextLayer = UiStyle.MenuLayer;
    public const int TextOrder = 22, FondOrder = 20;
    private const float Gap = 0.1f, TitleSize = UiStyle.Body, LineSize = UiStyle.Small, MaxTextWidth = 2.4f, MinWidth = 1.2f;
    private static readonly Color PriceColor = new(0.3f, 0.2f, 0.1f), ExpensiveColor = new(0.75f, 0.08f, 0.08f);

    public GameObject TitreTxt = null!, MainTxt = null!, SpecialTxt = null!, PriceTxt = null!;
    public GameObject Fond = null!, Button1 = null!, Button2 = null!, Expensive = null!, Star = null!, StarE = null!;
    /// <summary>The frame's size when the panel was made.</summary>
    public Vector3 InitSize;
    /// <summary>The camera's view, in world units.</summary>
    public Bounds Stage;
    public float Width, Height;

    private TextBox _title = null!, _main = null!, _special = null!, _price = null!;
    private UiPanel _fond = null!;
    private GameObject _tag = null!;

    public UiButton Button1Control { get; private set; } = null!;
    public UiButton Button2Control { get; private set; } = null!;

    /// <summary>The panel is somewhere in the view.</summary>
    public bool IsShown => GameObject.LocalPosition.X < 5f;

    /// <summary>The item the panel shows, none while hidden.</summary>
    public Dropped? Article { get; private set; }

    protected override void Awake()
    {
        TitreTxt = Child("TitreTxt");
        MainTxt = Child("MainTxt");
        SpecialTxt = Child("SpecialTxt");
        PriceTxt = Child("PriceTxt");
        Fond = Child("Fond");
        Button1 = Child("Button1");
        Button2 = Child("Button2");
        Expensive = Child("Expensive");
        Star = Child("Star");
        StarE = Child("StarE");
        _tag = Child("Tag");
        _title = TitreTxt.GetComponent<TextBox>()!;
        _main = MainTxt.GetComponent<TextBox>()!;
        _special = SpecialTxt.GetComponent<TextBox>()!;
        _price = PriceTxt.GetComponent<TextBox>()!;
        _fond = Fond.GetComponent<UiPanel>()!;
        Button1Control = Button1.GetComponent<UiButton>()!;
        Button2Control = Button2.GetComponent<UiButton>()!;
        InitSize = new Vector3(_fond.Rect.LaidOutSize, 0);
        Stage = Scene.Camera.ViewBounds;
        foreach (var b in new[] { Button1, Button2, Expensive }) Park(b);
        Star.SetActive(false);
        StarE.SetActive(false);
        foreach (var t in new[] { _title, _main, _special, _price })
        {
            t.Label.SortingLayerName = TextLayer;
            t.Label.SortingOrder = TextOrder;
        }
        Hide();
    }

    private GameObject Child(string path) =>
        GameObject.Find(path) ?? throw new KeyNotFoundException($"The article panel \"{GameObject.Name}\" has no \"{path}\" (build it with ArticleInfo.Create).");

    private static void Park(GameObject o)
    {
        o.LocalPosition = Away;
        o.SetActive(false);
    }

    private static void Show(GameObject o, Vector3 at)
    {
        o.SetActive(true);
        o.LocalPosition = at;
    }

    /// <summary>Out of sight, its buttons with it.</summary>
    public void Hide()
    {
        GameObject.LocalPosition = new Vector3(10, 0, 0);
        Article = null;
    }

    /// <summary>
    /// Shows <paramref name="Article"/> beside the world point <paramref name="Position"/>: with <paramref name="BuyBtn"/>
    /// as an article for sale (ten times its price, the buy button or the "too expensive" marker), otherwise as an item of
    /// the bag or the stash (its price, the move button with <paramref name="MoveBtn"/>, else the sell button, and its star).
    /// </summary>
    public void SetInfo(Dropped Article, Vector3 Position, bool BuyBtn, bool MoveBtn)
    {
        this.Article = Article;
        _shownAt = Position;
        _buy = BuyBtn;
        _move = MoveBtn;
        if ((uint)Article.Rare < (uint)RarityColors.Length) _title.Label.Color = RarityColors[Article.Rare];
        int price = BuyBtn ? 10 * Article.Price : Article.Price;
        Layout(Article.Titre, Article.Main, Article.Special.TrimEnd('\n'), NumberFormat.Write(price));

        var actionAt = new Vector3(Width / 2 - 0.17f, 0.12f - Height, 0);
        Park(Button2);
        if (BuyBtn)
        {
            var bag = GlobalVars.Inventory;
            int gold = GlobalVars.Sprite?.Gold ?? 0;
            if (bag != null && bag.IsFull() && !PickupTable.IsPotion(Article.Type)) { Park(Button1); Park(Expensive); }
            else if (gold < price) { Park(Button1); Show(Expensive, actionAt); }
            else { Show(Button1, actionAt); Park(Expensive); }
            Star.SetActive(false);
            StarE.SetActive(false);
            _price.Label.Color = gold < price ? ExpensiveColor : PriceColor;
        }
        else
        {
            Park(Expensive);
            if (MoveBtn) { Show(Button1, actionAt); Park(Button2); }
            else { Park(Button1); Show(Button2, new Vector3(Width / 2 - 0.19f, 0.11f - Height, 0)); }
            SetFavorite(Article.Favorite);
            _price.Label.Color = PriceColor;
        }
        Place(Position);
    }

    private Vector3 _shownAt;
    private bool _buy, _move;

    /// <summary>Shows the same item again where it is (after a purchase changed what the hero can afford).</summary>
    public void Refresh()
    {
        if (IsShown && Article != null && !Article.GameObject.IsDestroyed) SetInfo(Article, _shownAt, _buy, _move);
    }

    /// <summary>Whether a world point lies on the panel's frame.</summary>
    public bool Covers(Vector2 world) => IsShown && _fond.Rect.Contains(world);

    /// <summary>Shows the filled star for a favourite, the empty one otherwise, in the panel's bottom-left corner.</summary>
    public void SetFavorite(bool Favorite)
    {
        var shown = Favorite ? Star : StarE;
        var hidden = Favorite ? StarE : Star;
        hidden.SetActive(false);
        shown.SetActive(true);
        shown.LocalPosition = new Vector3(-Width / 2 + 0.16f, 0.16f - Height, 0);
    }

    /// <summary>The current press is on the first button (buy, or move to the bag).</summary>
    public bool CheckButton1Btn() => Pressed(Button1Control);

    /// <summary>The current press is on the second button (sell, or move to the stash).</summary>
    public bool CheckButton2Btn() => Pressed(Button2Control);

    /// <summary>The current press is within 0.1 of the star shown.</summary>
    public bool CheckFavoriteBtn()
    {
        var star = Star.ActiveSelf ? Star : StarE.ActiveSelf ? StarE : null;
        if (star == null || !IsShown) return false;
        var local = star.InverseTransformPoint(Pointer());
        return MathF.Abs(local.X) < 0.1f && MathF.Abs(local.Y) < 0.1f;
    }

    private bool Pressed(UiButton button) => IsShown && button.Contains(Pointer());

    private Vector2 Pointer() => Scene.Camera.ScreenToWorldPoint(Host.Input.PointerPosition);

    // The texts stack down from the top edge, each 0.1 below the last; the frame takes their size.
    private void Layout(string titre, string main, string special, string price)
    {
        var measurer = Host.TextMeasurer;
        float scale = MathF.Abs(GameObject.LossyScale.Y);
        if (scale <= 0) scale = 1;
        Width = 0;
        float y = -Gap;
        y = Row(_title, titre, TitleSize, y, measurer, scale, bold: true);
        Height = -y;
        y = Optional(_main, main, y, measurer, scale);
        y = Optional(_special, special, y, measurer, scale);
        var p = TextFit.Measure(measurer, price, LineSize, scale, bold: true);
        var tagSize = new Vector2(MathF.Max(TradeArt.PriceTagSize.X, p.X + 0.24f), MathF.Max(TradeArt.PriceTagSize.Y, p.Y + 0.03f));
        PlaceBox(_price, price, new Vector2(0.04f, y - tagSize.Y / 2), p);
        _tag.LocalPosition = new Vector3(0, y - tagSize.Y / 2, 0);
        _tag.GetComponent<SpriteRenderer>()!.DrawSize = tagSize;
        Width = MathF.Max(MathF.Max(Width, tagSize.X + 0.9f), MinWidth) + 0.2f;
        Height = -(y - tagSize.Y) + 0.3f;
        _fond.Rect.Size = new Vector2(Width, Height);
        Fond.LocalPosition = new Vector3(0, -Height / 2, 0);
    }

    private float Row(TextBox box, string text, float size, float y, ITextMeasurer measurer, float scale, bool bold = false)
    {
        if (TextFit.Measure(measurer, text, size, scale, bold).X > MaxTextWidth) text = TextFit.Wrap(measurer, text, MaxTextWidth, size, scale, bold: bold);
        var m = TextFit.Measure(measurer, text, size, scale, bold);
        PlaceBox(box, text, new Vector2(0, y - m.Y / 2), m);
        Width = MathF.Max(Width, m.X);
        return y - m.Y - Gap;
    }

    private float Optional(TextBox box, string text, float y, ITextMeasurer measurer, float scale)
    {
        box.GameObject.SetActive(text.Length > 0);
        return text.Length > 0 ? Row(box, text, LineSize, y, measurer, scale) : y;
    }

    // A box the text's own size (a hair more, so it never shrinks), centred on the point.
    private static void PlaceBox(TextBox box, string text, Vector2 centre, Vector2 size)
    {
        box.Rect.Size = size + new Vector2(0.01f, 0.005f);
        box.GameObject.LocalPosition = new Vector3(centre, 0);
        box.Text = text;
    }

    // Beside the point, then back inside the view.
    private void Place(Vector3 position)
    {
        Stage = Scene.Camera.ViewBounds;
        var lossy = GameObject.Parent?.LossyScale ?? Vector2.One;
        float k = MathF.Abs(GameObject.LocalScale.Y * lossy.Y);
        float w = Width / 2 * k, h = Height * k;
        float x = position.X + w + 0.1f * k, y = position.Y - 0.1f * k;
        if (x - w < Stage.Min.X) x = Stage.Min.X + w;
        if (y - h < Stage.Min.Y) y = Stage.Min.Y + h;
        if (x + w > Stage.Max.X) x = Stage.Max.X - w;
        if (y > Stage.Max.Y) y = Stage.Max.Y;
        GameObject.Position = new Vector3(x, y, 0);
    }

    /// <summary>Builds a panel under <paramref name="parent"/>: the frame, the four labels, the tag, the two buttons with their pictures, the marker and the stars.</summary>
    public static ArticleInfo Create(GameObject parent, string name, string button1Icon, string button2Icon)
    {
        var scene = parent.Scene;
        var res = scene.Host.Resources;
        var o = scene.CreateObject(name, parent);
        o.LocalPosition = new Vector3(10, 0, 0);
        var fond = UiKit.Panel(o, "Fond", UiPlace.Centered(new Vector2(1.2f, 0.6f)), TextLayer, FondOrder, UiArt.HoverPanel);
        fond.GameObject.LocalPosition = new Vector3(0, -0.3f, 0);
        UiKit.Label(o, "TitreTxt", UiPlace.Centered(Vector2.One), TitleSize, Color.White, TextLayer, TextOrder, bold: true);
        UiKit.Label(o, "MainTxt", UiPlace.Centered(Vector2.One), LineSize, new Color(0.97f, 0.95f, 0.9f), TextLayer, TextOrder);
        UiKit.Label(o, "SpecialTxt", UiPlace.Centered(Vector2.One), LineSize, new Color(0.93f, 0.86f, 0.68f), TextLayer, TextOrder);
        var tag = scene.CreateObject("Tag", o).AddComponent<SpriteRenderer>();
        tag.Sprite = TradeSprites.Get(res, TradeArt.PriceTag);
        tag.SortingLayerName = TextLayer;
        tag.SortingOrder = TextOrder - 1;
        UiKit.Label(o, "PriceTxt", UiPlace.Centered(Vector2.One), LineSize, PriceColor, TextLayer, TextOrder, bold: true);
        TradeLayout.IconButton(o, "Button1", Vector2.Zero, new Vector2(0.34f, 0.18f), TradeSprites.Get(res, button1Icon), TextOrder + 1);
        TradeLayout.IconButton(o, "Button2", Vector2.Zero, new Vector2(0.34f, 0.18f), TradeSprites.Get(res, button2Icon), TextOrder + 1);
        Marker(o, "Expensive", TradeSprites.Get(res, TradeArt.Expensive), 0.2f);
        Marker(o, "Star", TradeSprites.Get(res, TradeArt.Favourite), 0.2f);
        Marker(o, "StarE", TradeSprites.Get(res, TradeArt.Favourite), 0.2f).Color = new Color(0.35f, 0.32f, 0.3f, 0.9f);
        return o.AddComponent<ArticleInfo>();
    }

    private static SpriteRenderer Marker(GameObject o, string name, SpriteAsset sprite, float size)
    {
        var r = o.Scene.CreateObject(name, o).AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.DrawSize = new Vector2(size);
        r.SortingLayerName = TextLayer;
        r.SortingOrder = TextOrder + 1;
        return r;
    }
}
