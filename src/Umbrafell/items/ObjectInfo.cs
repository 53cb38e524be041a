using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

/// <summary>
/// The floating panel that describes one item: its title in the colour of its rarity and the rarity in words, its main
/// line, its description, what equipping it would change (when asked), its price and, for an item in the bag, the
/// throw-away button and the favourite star. The panel sizes its frame to its texts and keeps itself inside the view.
///
/// How a screen uses one:
/// <code>
/// var info = ObjectInfo.Create(screen, "ShopEquipInfo", "Menus", 20);         // once, when the screen is built
/// item.FillObjectInfo(info, worldPoint, TrashBtn: false);                    // show an item beside a point
/// info.Hide();                                                               // out of sight (IsShown false)
/// if (info.CheckTrashBtn()) …; if (info.CheckFavoriteBtn()) …               // the current press on its buttons
/// </code>
/// The panel named "InvEquipInfo" opens to the left of its anchor and carries the "Equipped" header; every other
/// panel opens to the right of and just below it. A screen that scales itself gives its panels the inverse scale so
/// they keep their size, and calls <see cref="Refresh"/> when the view changes while a panel is shown.
/// </summary>
public sealed partial class ObjectInfo : Component
{
    public const string EquippedName = "InvEquipInfo";

    /// <summary>Title colours by rarity 0 to 5: white, blue, yellow, green, purple, red.</summary>
    public static readonly Color[] RarityColors =
    {
        new(1, 1, 1, 1), new(0.2f, 0.6f, 1, 1), new(1, 1, 0, 1), new(0, 0.8f, 0, 1), new(0.8f, 0.2f, 1, 1), new(1, 0, 0, 1),
    };

    public GameObject TitreTxt = null!, MainTxt = null!, SpecialTxt = null!, PriceTxt = null!;
    public GameObject Fond = null!, Trash = null!, Star = null!, StarE = null!;
    /// <summary>The frame's size when the panel was made; the frame is 9-sliced to the laid-out size since.</summary>
    public Vector3 InitSize;
    /// <summary>The camera's view in world units, as last laid out.</summary>
    public Bounds Stage;
    public float Width, Height;

    private TextBox _title = null!, _main = null!, _special = null!, _price = null!, _rarity = null!, _header = null!, _changesTitle = null!;
    private readonly List<TextBox> _changes = new();
    private UiPanel _fond = null!;
    private GameObject _coin = null!;
    private bool _hasHeader;

    /// <summary>The throw-away button (its screen tracks it for hover and press faces).</summary>
    public UiButton TrashButton { get; private set; } = null!;

    /// <summary>Shown somewhere in the view (not parked out of sight by <see cref="Hide"/>).</summary>
    public bool IsShown => GameObject.LocalPosition.X < 5f;

    /// <summary>The last item shown through <see cref="Show"/>, for the screen's own bookkeeping; none after <see cref="Hide"/>.</summary>
    public Dropped? Item { get; private set; }

    protected override void Awake()
    {
        TitreTxt = Child("TitreTxt");
        MainTxt = Child("MainTxt");
        SpecialTxt = Child("SpecialTxt");
        PriceTxt = Child("PriceTxt");
        Fond = Child("Fond");
        Trash = Child("Trash");
        Star = Child("Star");
        StarE = Child("StarE");
        _title = Box(TitreTxt);
        _main = Box(MainTxt);
        _special = Box(SpecialTxt);
        _price = Box(PriceTxt);
        _rarity = Box(Child("RareTxt"));
        _changesTitle = Box(Child("Changes/Title"));
        _coin = Child("Coin");
        _fond = Fond.GetComponent<UiPanel>()!;
        TrashButton = Trash.GetComponent<UiButton>()!;
        var header = GameObject.Find("Equipped/EquippedTxt");
        _hasHeader = header != null;
        _header = header != null ? Box(header) : _title;
        var size = _fond.Rect.LaidOutSize;
        InitSize = new Vector3(size, 0);
        Trash.SetActive(false);
        Star.SetActive(false);
        StarE.SetActive(false);
        Hide();
    }

    private GameObject Child(string path) =>
        GameObject.Find(path) ?? throw new KeyNotFoundException($"The item panel \"{GameObject.Name}\" has no \"{path}\" (build it with ObjectInfo.Create).");

    private static TextBox Box(GameObject o) => o.GetComponent<TextBox>() ?? throw new KeyNotFoundException($"\"{o.Name}\" is not a label.");

    /// <summary>The "Equipped" header's label, or none on a panel without one.</summary>
    public TextBox? Header => _hasHeader ? _header : null;

    /// <summary>
    /// Shows an item: <paramref name="Titre"/> in the colour of <paramref name="Rare"/> (another value keeps the last
    /// colour), the rarity in words, the main line and the description (each left out when empty), the price, and with
    /// <paramref name="TrashBtn"/> the throw-away button and the star of <paramref name="Favorite"/>. <paramref name="Type"/>
    /// is not shown. <paramref name="Position"/> is the anchor in world units.
    /// </summary>
    public void SetInfo(string Titre, string Main, string Type, string Speciale, int Price, int Rare, Vector3 Position, bool TrashBtn, bool Favorite) =>
        SetInfo(Titre, Main, Type, Speciale, Price, Rare, Position, TrashBtn, Favorite, null);

    /// <summary>As <see cref="SetInfo(string, string, string, string, int, int, Vector3, bool, bool)"/>, with what equipping the item would change listed under its description.</summary>
    public void SetInfo(string Titre, string Main, string Type, string Speciale, int Price, int Rare, Vector3 Position, bool TrashBtn, bool Favorite,
        IReadOnlyList<StatChange>? changes)
    {
        _content = new Content(Titre ?? "", Main ?? "", Type ?? "", Speciale ?? "", Price, Rare, TrashBtn, Favorite, changes);
        _anchor = Position;
        Layout();
    }

    /// <summary>Shows <paramref name="item"/> (through its own <see cref="Dropped.FillObjectInfo"/>) and remembers it as <see cref="Item"/>.</summary>
    public void Show(Dropped item, Vector3 position, bool trash, IReadOnlyList<StatChange>? changes = null)
    {
        Item = item;
        SetInfo(item.Titre, item.Main, item.Type, item.Special, item.Price, item.Rare, position, trash, item.Favorite, changes);
    }

    /// <summary>Parks the panel out of sight (local position (10, 0, 0)) and hides its buttons.</summary>
    public void Hide()
    {
        Item = null;
        GameObject.LocalPosition = InventoryLayout.HiddenPanel;
        Trash.SetActive(false);
        Star.SetActive(false);
        StarE.SetActive(false);
    }

    /// <summary>Lays the shown panel out again (the view or the language changed).</summary>
    public void Refresh()
    {
        if (IsShown && _content != null) Layout();
    }

    /// <summary>Shows the filled star when <paramref name="Favorite"/>, the empty one otherwise, in the bottom-left corner.</summary>
    public void SetFavorite(bool Favorite)
    {
        if (_content != null) _content = _content with { Favorite = Favorite };
        Star.SetActive(Favorite);
        StarE.SetActive(!Favorite);
        var at = new Vector3(-Width * 0.5f + 0.16f, 0.16f - Height, 0);
        Star.LocalPosition = at;
        StarE.LocalPosition = at;
    }

    public float GetWidth() => Width;
    public float GetHeight() => Height;

    /// <summary>The current press lies on the throw-away button, and the button is shown.</summary>
    public bool CheckTrashBtn() => Trash.ActiveInHierarchy && TrashButton.Contains(Pointer());

    /// <summary>A star is shown and the current press lies on it.</summary>
    public bool CheckFavoriteBtn()
    {
        var shown = Star.ActiveInHierarchy ? Star : StarE.ActiveInHierarchy ? StarE : null;
        if (shown == null) return false;
        var local = shown.InverseTransformPoint(Pointer());
        return MathF.Abs(local.X) < 0.1f && MathF.Abs(local.Y) < 0.1f;
    }

    private Vector2 Pointer() => Scene.Camera.ScreenToWorldPoint(Host.Input.PointerPosition);
}

/// <summary>One figure that equipping an item would change: its line ("Strength : +3") and whether it rises (1) or falls (−1).</summary>
public readonly record struct StatChange(string Text, int Sign);
