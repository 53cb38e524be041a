using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

/// <summary>
/// What the shop and the stash share: a grid of 35 cells on the left and display copies of the hero's bag on the
/// right, index for index with the bag; the selection frame, the counters of gold and potions, the close button and
/// the screen's fit to the view. A screen lies out of view at (10, 0, 0) until it opens at the origin.
/// </summary>
public abstract partial class TradeScreen : Component, IInputScreen
{
    public static readonly Vector3 ClosedPosition = new(10, 0, 0), Away = new(10, 10, 0);
    public const int BagCells = 28, GridCells = 35;
    /// <summary>Half the side of a cell's touch area.</summary>
    public const float CellHalf = 0.26f;

    public bool Opened;
    public GameObject? CloseBtn, Selected, SortBag;
    public GameObject? GoldTxt, LifeTxt, ManaTxt;
    /// <summary>The selected cell, −1 for none.</summary>
    public int SelectedObj = -1;
    /// <summary>Display copies of the bag, index for index with <see cref="Inventory.Package"/>; null for an empty cell.</summary>
    public List<Dropped?> Package = new();
    /// <summary>Where bag cell 0 lies.</summary>
    public Vector3 FirstCase = TradeLayout.BagCase;
    public float Ecart = TradeLayout.Step;
    /// <summary>The screen's fit to the view: 1, or less where the view is too small.</summary>
    public float Scale = 1;

    private readonly UiControls _controls = new();
    private readonly UiPressLatch _press = new();
    private UiRect? _rect;
    private UiRoot? _root;
    private SpriteRenderer? _veil;
    private TextBox? _gold, _life, _mana;
    private int _shownGold = int.MinValue, _shownLife = -1, _shownMana = -1, _shownLanguage = -1;
    private GameObject?[] _bagMarks = Array.Empty<GameObject?>(), _gridMarks = Array.Empty<GameObject?>();

    protected UiSounds Sounds { get; private set; } = null!;
    protected UiControls Controls => _controls;
    protected UiPressLatch PressLatch => _press;

    /// <summary>The screen's article panel.</summary>
    protected abstract ArticleInfo Info { get; }
    /// <summary>Where cell 0 of the left grid lies.</summary>
    protected abstract Vector3 GridFirst { get; }
    /// <summary>What the left grid holds now, cell by cell.</summary>
    protected abstract List<Dropped?> GridItems { get; }

    public bool IsOpen() => Opened;
    public abstract bool ManageClick();
    public abstract void Close();

    protected GameObject? Part(string path) => GameObject.Find(path);

    protected UiButton Track(GameObject? o) =>
        _controls.Add(o?.GetComponent<UiButton>() ?? throw new KeyNotFoundException($"{GameObject.Name}: \"{o?.Name}\" is not a button."));

    /// <summary>Finds the shared parts; each screen calls it when it is created.</summary>
    protected void FindShared()
    {
        _rect = GetComponent<UiRect>();
        _root = GameObject.Parent?.GetComponent<UiRoot>();
        Sounds = UiKit.Sounds(GameObject);
        CloseBtn = Part("Close");
        Selected = Part("Selected");
        GoldTxt = Part("GoldTxt");
        LifeTxt = Part("LifeTxt");
        ManaTxt = Part("ManaTxt");
        _gold = GoldTxt?.GetComponent<TextBox>();
        _life = LifeTxt?.GetComponent<TextBox>();
        _mana = ManaTxt?.GetComponent<TextBox>();
        _veil = Part("Veil")?.GetComponent<SpriteRenderer>();
        _bagMarks = Marks("BagMarks", BagCells);
        _gridMarks = Marks("GridMarks", GridCells);
        SortBag = Part("SortBag");
        if (CloseBtn != null) Track(CloseBtn);
        if (SortBag != null) Track(SortBag);
        Track(Info.Button1);
        Track(Info.Button2);
    }

    private GameObject?[] Marks(string group, int n)
    {
        var marks = new GameObject?[n];
        for (int k = 0; k < n; k++) marks[k] = Part(group + "/Fav" + k);
        return marks;
    }

    /// <summary>Before the first frame: out of view, the panels and the frame parked, fitted to the view.</summary>
    protected void StartShared()
    {
        MoveTo(ClosedPosition);
        Info.Hide();
        if (Selected != null) Selected.LocalPosition = Away;
        if (_root != null) _root.Relaid += Fit;
        Fit();
    }

    protected override void OnDestroy()
    {
        if (_root != null) _root.Relaid -= Fit;
    }

    /// <summary>Moves the screen within its root: the origin to show it, <see cref="ClosedPosition"/> to put it away.</summary>
    protected void MoveTo(Vector3 local)
    {
        if (_rect != null) _rect.Offset = new Vector2(local.X, local.Y);
        else GameObject.LocalPosition = local;
    }

    // The grids fit the view (divided by the UI scale); the article panel keeps its size.
    private void Fit()
    {
        var view = _root?.ReferenceSize ?? new Vector2(2 * Scene.Camera.HalfWidth, 2 * Scene.Camera.OrthographicSize);
        Scale = MathF.Min(1f, MathF.Min(view.X / TradeLayout.Size.X, view.Y / TradeLayout.Size.Y));
        GameObject.LocalScale = new Vector3(Scale, Scale, 1);
        var inverse = new Vector3(1 / Scale, 1 / Scale, 1);
        Info.GameObject.LocalScale = inverse;
        FitPanels(inverse);
        if (_veil != null) _veil.DrawSize = view / Scale * 1.1f;
        _rect?.Layout();
    }

    // ---------------- the cells ----------------

    public Vector3 BagCell(int n) => TradeLayout.Cell(FirstCase, TradeLayout.BagColumns, n);
    public Vector3 GridCell(int n) => TradeLayout.Cell(GridFirst, TradeLayout.GridColumns, n);

    /// <summary>The world point under the pointer.</summary>
    protected Vector2 PointerWorld() => Scene.Camera.ScreenToWorldPoint(Host.Input.PointerPosition);

    /// <summary>The bag cell holding an item whose touch area contains the world point, column by column; −1 for none.</summary>
    protected int BagCellAt(Vector2 world) => CellAt(world, Package, FirstCase, TradeLayout.BagColumns, TradeLayout.BagRows);

    /// <summary>The left grid's cell holding an item under the world point; −1 for none.</summary>
    protected int GridCellAt(Vector2 world) => CellAt(world, GridItems, GridFirst, TradeLayout.GridColumns, TradeLayout.GridRows);

    private int CellAt(Vector2 world, List<Dropped?> items, Vector3 first, int columns, int rows)
    {
        if (!Opened) return -1;
        var q = GameObject.InverseTransformPoint(world);
        for (int c = 0; c < columns; c++)
            for (int r = 0; r < rows; r++)
            {
                int n = c + columns * r;
                if (n >= items.Count) break;
                if (items[n] == null) continue;
                var cell = TradeLayout.Cell(first, columns, n);
                if (MathF.Abs(q.X - cell.X) < CellHalf && MathF.Abs(q.Y - cell.Y) < CellHalf) return n;
            }
        return -1;
    }

    /// <summary>The first empty cell of a list, or its length when none is empty.</summary>
    public static int FirstFree(List<Dropped?> list)
    {
        for (int n = 0; n < list.Count; n++) if (list[n] == null) return n;
        return list.Count;
    }

    /// <summary>Whether a shown button of the screen lies under the world point.</summary>
    protected static bool IsButton(GameObject? o, Vector2 p) =>
        o != null && o.ActiveInHierarchy && o.GetComponent<UiButton>() is { } b && b.Contains(p);

    /// <summary>The world point of a cell's top-right corner, where a panel about it opens.</summary>
    protected Vector3 CellCorner(Vector3 cell) =>
        new(GameObject.TransformPoint(new Vector2(cell.X + CellHalf, cell.Y + CellHalf)), 0);

    /// <summary>A new display copy of a bag item (or null) appended to <see cref="Package"/> at its bag cell.</summary>
    public void Place(Dropped? Object)
    {
        if (Object == null)
        {
            Package.Add(null);
            return;
        }
        var copy = ItemFactory.CreateForStoredType(Scene, Object.Type, GameObject);
        copy.Copy(Object);
        copy.Favorite = Object.Favorite;
        copy.Floor = false;
        copy.InitDropped(Inventory.MenuLayer, Inventory.MenuOrder);
        copy.GameObject.LocalScale = Vector3.One;
        copy.GameObject.LocalPosition = BagCell(Package.Count);
        Package.Add(copy);
    }

    /// <summary>The display copies of the whole bag, made afresh.</summary>
    protected void PlaceBag()
    {
        DestroyAll(Package);
        Package = new List<Dropped?>();
        var bag = GlobalVars.Inventory?.Package;
        if (bag != null) foreach (var item in bag) Place(item);
    }

    /// <summary>Destroys every item of a list (the list keeps its entries; callers give it a new one).</summary>
    protected static void DestroyAll(List<Dropped?> items)
    {
        foreach (var item in items)
            if (item != null && !item.GameObject.IsDestroyed) item.GameObject.DestroyImmediate();
    }

    /// <summary>Away out of view; the display copies of the bag go, the hero moves again.</summary>
    protected void PutAway()
    {
        MoveTo(ClosedPosition);
        Opened = false;
        Resume();
        DestroyAll(Package);
        Package = new List<Dropped?>();
        Unselect();
    }

    /// <summary>The presses both screens answer alike: sorting the bag and the close button.</summary>
    protected bool PressShared(Vector2 p)
    {
        if (IsButton(SortBag, p))
        {
            Sounds.Play(false);
            TradeSort.SortBag(GlobalVars.Inventory);
            PlaceBag();
            Unselect();
            RefreshMarks();
            return true;
        }
        if (IsButton(CloseBtn, p))
        {
            Sounds.Play(false);
            GlobalVars.Pause -= 1;
            Close();
            return true;
        }
        return false;
    }

    /// <summary>Bag cell <paramref name="n"/> selected: its frame, its panel with the action for a bag item, the item worn in its slot.</summary>
    protected void SelectBagCell(int n, Vector2 p)
    {
        Sounds.Play(false);
        Unselect();
        var item = Package[n]!;
        Select(BagCell(n));
        Info.SetInfo(item, new Vector3(p, 0), false, false);
        ShowEquipped(item, againstLeft: true);
        SelectedObj = n;
    }

    /// <summary>Nothing selected: the panels and the frame out of view.</summary>
    public virtual void Unselect()
    {
        Info.Hide();
        ForgetHover();
        HideEquipped();
        if (Selected != null) Selected.LocalPosition = ClosedPosition;
        SelectedObj = -1;
    }

    /// <summary>The selection frame on a cell.</summary>
    protected void Select(Vector3 cell)
    {
        if (Selected != null) Selected.LocalPosition = cell;
    }

    // ---------------- every frame ----------------

    /// <summary>Hover faces for the buttons; the counters; the favourites' marks.</summary>
    protected void UpdateShared()
    {
        _controls.Track(Host.Input, Scene.Camera, owner: Screens.FirstOpen() == this);
        var hero = GlobalVars.Sprite;
        if (hero == null) return;
        int language = GlobalVars.LanguageIndex;
        if (_gold != null && (hero.Gold != _shownGold || language != _shownLanguage))
        {
            _shownGold = hero.Gold;
            _shownLanguage = language;
            _gold.Text = GlobalVars.SetText(232, NumberFormat.Invariant(hero.Gold));
            GoldChanged();
        }
        if (_life != null && hero.PotionLife != _shownLife) _life.Text = ": " + UiNumbers.Get(_shownLife = hero.PotionLife);
        if (_mana != null && hero.PotionMana != _shownMana) _mana.Text = ": " + UiNumbers.Get(_shownMana = hero.PotionMana);
    }

    /// <summary>The gold shown changed (the shop re-tints its price tags).</summary>
    protected virtual void GoldChanged() { }

    /// <summary>Shows the favourite's star on every bag and grid cell whose item is a favourite.</summary>
    protected void RefreshMarks()
    {
        Mark(_bagMarks, Package);
        Mark(_gridMarks, GridItems);
    }

    private static void Mark(GameObject?[] marks, List<Dropped?> items)
    {
        for (int n = 0; n < marks.Length; n++)
            marks[n]?.SetActive(n < items.Count && items[n] is { Favorite: true });
    }

    /// <summary>Writes label <paramref name="path"/> from text <paramref name="id"/>, on the "Menus" layer at <paramref name="order"/>.</summary>
    protected void WriteText(string path, int order, int id)
    {
        if (Part(path)?.GetComponent<TextBox>() is not { } box) return;
        box.Label.SortingLayerName = UiStyle.MenuLayer;
        box.Label.SortingOrder = order;
        box.Text = GlobalVars.SetText(id);
    }

    /// <summary>The hero shows what it wears now and moves again.</summary>
    protected static void Resume() => GlobalVars.Sprite?.RePlay();

    // The equipped item of the selected item's slot, in its own panel (the item information panel).
    partial void ShowEquippedFor(Dropped item, bool againstLeft);
    partial void HideEquippedPanel();

    partial void FindEquippedPanel();
    partial void UpdateEquippedPanelTexts();

    protected void FindEquipped() => FindEquippedPanel();
    protected void UpdateEquippedTexts() => UpdateEquippedPanelTexts();
    partial void HoverPanels();

    protected void ShowEquipped(Dropped item, bool againstLeft) => ShowEquippedFor(item, againstLeft);
    protected void HideEquipped() => HideEquippedPanel();

    /// <summary>Resting the pointer on an item shows its panel without a press.</summary>
    protected void Hover() => HoverPanels();
}
