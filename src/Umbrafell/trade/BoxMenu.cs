using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

/// <summary>
/// The stash: a chest in the town keeping up to 35 items beside the 28 cells of the bag. Its screen shows both; the
/// player moves one item either way (the panel's button, or the same item tapped twice), moves the whole bag in at
/// once, and marks favourites. The stash's items live as long as the game scene and are saved with the slot.
/// </summary>
public partial class BoxMenu : TradeScreen
{
    public const int Capacity = GridCells;

    public GameObject? MoveAll, SortBox;
    /// <summary>The article panel.</summary>
    public ArticleInfo DroppedInfo = null!;
    /// <summary>The selection is a stash cell (true) or a bag cell (false).</summary>
    public bool InBox;
    /// <summary>The stash itself: its own items, null for an empty cell; at most 35 entries.</summary>
    public List<Dropped?> BoxLst = new();
    /// <summary>Where stash cell 0 lies.</summary>
    public Vector3 BoxCase = TradeLayout.GridCase;

    protected override ArticleInfo Info => DroppedInfo;
    protected override Vector3 GridFirst => BoxCase;
    protected override List<Dropped?> GridItems => BoxLst;

    protected override void Awake()
    {
        GlobalVars.BoxMenu = this;
        DroppedInfo = Part("DroppedInfo")?.GetComponent<ArticleInfo>() ?? throw new KeyNotFoundException("The stash has no article panel.");
        FindShared();
        MoveAll = Part("MoveAll");
        SortBox = Part("SortBox");
        Track(MoveAll);
        Track(SortBox);
        FindEquipped();
    }

    protected override void Start()
    {
        StartShared();
        UpdateTexts();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(GlobalVars.BoxMenu, this)) GlobalVars.BoxMenu = null;
    }

    /// <summary>The stash was reached: its items and the bag's copies, side by side.</summary>
    public void Open()
    {
        if (Opened) return;
        TradePictures.Of(GameObject).Dress();
        MoveTo(Vector3.Zero);
        GlobalVars.Pause = UiModal.OpenPause;
        LayOutStash();
        PlaceBag();
        Opened = true;
        Unselect();
        RefreshMarks();
        GameSounds.Play(Cue.StashOpen);
    }

    // Every stash item at its cell.
    private void LayOutStash()
    {
        for (int n = 0; n < BoxLst.Count; n++)
            if (BoxLst[n] is { } item) item.GameObject.LocalPosition = GridCell(n);
    }

    /// <summary>Puts the screen away; the display copies of the bag go, the stash stays as it is.</summary>
    public override void Close() => PutAway();

    protected override void Update()
    {
        if (!Opened) return;
        UpdateShared();
        Hover();
    }

    /// <summary>Writes the stash's labels in the current language.</summary>
    public void UpdateTexts()
    {
        WriteText("Box/BoxLbl", 2, 234);
        WriteText("Box/InventoryLbl", 2, 231);
        UpdateEquippedTexts();
        foreach (var list in new[] { BoxLst, Package })
            foreach (var item in list) item?.UpdateTexts();
        RefreshPanels();
    }

}
