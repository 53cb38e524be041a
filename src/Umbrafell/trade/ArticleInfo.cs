using System.Numerics;
using Umbrafell.Art.Trade;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

/// <summary>
/// The article panel of the shop and the stash: the item information panel (<see cref="ObjectInfo"/>: its title in its
/// rarity's colour, its texts, its price) with the action of the moment in its bottom-right corner — buy (or the "too
/// expensive" marker), sell, or move — and the favourite star for an item of the bag or the stash in its bottom-left
/// corner. It opens beside the pressed point and keeps inside the view.
/// </summary>
public sealed class ArticleInfo : Component
{
    public const int ButtonOrder = 23;

    public GameObject TitreTxt = null!, MainTxt = null!, SpecialTxt = null!, PriceTxt = null!;
    public GameObject Fond = null!, Button1 = null!, Button2 = null!, Expensive = null!, Star = null!, StarE = null!;
    /// <summary>The frame's size when the panel was made.</summary>
    public Vector3 InitSize;
    /// <summary>The camera's view, in world units.</summary>
    public Bounds Stage;

    private ObjectInfo _body = null!;
    private Vector3 _shownAt;
    private bool _buy, _move;

    public float Width => _body.Width;
    public float Height => _body.Height;
    public UiButton Button1Control { get; private set; } = null!;
    public UiButton Button2Control { get; private set; } = null!;

    /// <summary>The panel is somewhere in the view.</summary>
    public bool IsShown => _body.IsShown;

    /// <summary>The item the panel shows, none while hidden.</summary>
    public Dropped? Article { get; private set; }

    protected override void Awake()
    {
        _body = GetComponent<ObjectInfo>() ?? throw new KeyNotFoundException($"The article panel \"{GameObject.Name}\" is no item panel (build it with ArticleInfo.Create).");
        TitreTxt = _body.TitreTxt;
        MainTxt = _body.MainTxt;
        SpecialTxt = _body.SpecialTxt;
        PriceTxt = _body.PriceTxt;
        Fond = _body.Fond;
        Star = _body.Star;
        StarE = _body.StarE;
        InitSize = _body.InitSize;
        Button1 = Child("Button1");
        Button2 = Child("Button2");
        Expensive = Child("Expensive");
        Button1Control = Button1.GetComponent<UiButton>()!;
        Button2Control = Button2.GetComponent<UiButton>()!;
        Stage = Scene.Camera.ViewBounds;
        Hide();
    }

    private GameObject Child(string path) =>
        GameObject.Find(path) ?? throw new KeyNotFoundException($"The article panel \"{GameObject.Name}\" has no \"{path}\" (build it with ArticleInfo.Create).");

    private static void Park(GameObject o)
    {
        o.LocalPosition = ArticleInfoPlaces.Away;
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
        _body.Hide();
        Park(Button1);
        Park(Button2);
        Park(Expensive);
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
        int price = BuyBtn ? 10 * Article.Price : Article.Price;
        // Laid out with room for a button and a star in the bottom row, whichever is shown.
        _body.SetInfo(Article.Titre, Article.Main, Article.Type, Article.Special, price, Article.Rare, Position, TrashBtn: true, Article.Favorite);
        _body.Trash.SetActive(false);
        Stage = _body.Stage;
        Park(Button1);
        Park(Button2);
        Park(Expensive);
        var corner = new Vector3(Width / 2 - 0.19f, 0.14f - Height, 0);
        if (BuyBtn)
        {
            Star.SetActive(false);
            StarE.SetActive(false);
            var bag = GlobalVars.Inventory;
            int gold = GlobalVars.Sprite?.Gold ?? 0;
            // A potion needs no room in the bag.
            if (bag != null && bag.IsFull() && !PickupTable.IsPotion(Article.Type)) return;
            Show(gold < price ? Expensive : Button1, corner);
        }
        else Show(MoveBtn ? Button1 : Button2, corner);
    }

    /// <summary>Shows the same item again where it is (after a purchase changed what the hero can afford).</summary>
    public void Refresh()
    {
        if (IsShown && Article != null && !Article.GameObject.IsDestroyed) SetInfo(Article, _shownAt, _buy, _move);
    }

    /// <summary>Shows the filled star for a favourite, the empty one otherwise, in the panel's bottom-left corner.</summary>
    public void SetFavorite(bool Favorite) => _body.SetFavorite(Favorite);

    /// <summary>The current press is on the first button (buy, or move to the bag).</summary>
    public bool CheckButton1Btn() => Pressed(Button1Control);

    /// <summary>The current press is on the second button (sell, or move to the stash).</summary>
    public bool CheckButton2Btn() => Pressed(Button2Control);

    /// <summary>The current press is within 0.1 of the star shown.</summary>
    public bool CheckFavoriteBtn() => IsShown && _body.CheckFavoriteBtn();

    /// <summary>Whether a world point lies on the panel's frame.</summary>
    public bool Covers(Vector2 world) => IsShown && Fond.GetComponent<UiRect>()!.Contains(world);

    private bool Pressed(UiButton button) => IsShown && button.Contains(Scene.Camera.ScreenToWorldPoint(Host.Input.PointerPosition));

    /// <summary>Builds a panel under <paramref name="parent"/>: the item panel, the two buttons with their pictures and the marker.</summary>
    public static ArticleInfo Create(GameObject parent, string name, string button1Icon, string button2Icon)
    {
        var o = ObjectInfo.Create(parent, name).GameObject;
        TradeLayout.IconButton(o, "Button1", Vector2.Zero, ArticleInfoPlaces.ButtonSize, button1Icon, ButtonOrder, iconFill: 1.3f);
        TradeLayout.IconButton(o, "Button2", Vector2.Zero, ArticleInfoPlaces.ButtonSize, button2Icon, ButtonOrder, iconFill: 1.3f);
        TradeLayout.Picture(o, "Expensive", TradeArt.Expensive, Vector2.Zero, ButtonOrder).DrawSize = new Vector2(0.22f);
        return o.AddComponent<ArticleInfo>();
    }
}

/// <summary>The article panel's fixed places and sizes.</summary>
public static class ArticleInfoPlaces
{
    /// <summary>Where a hidden button waits: out of every view, so it cannot be hit.</summary>
    public static readonly Vector3 Away = new(10, 10, 0);
    /// <summary>The action buttons' size: their touch area is 0.34 by 0.18.</summary>
    public static readonly Vector2 ButtonSize = new(0.34f, 0.18f);
}
