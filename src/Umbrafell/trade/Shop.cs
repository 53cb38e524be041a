using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

/// <summary>
/// The merchants' screen. Reaching the blacksmith or the healer opens it with a fresh offer of that merchant, the
/// hero's bag beside it: select an article to see it and buy it at ten times its price, select a bag item to sell it at
/// its price (or tap it twice), sell everything not marked as a favourite, mark favourites, or watch a sponsor's video
/// for gold. Closing throws the offer away.
/// </summary>
public partial class Shop : TradeScreen
{
    public const string BlacksmithType = SellerManager.BlacksmithType, HealerType = SellerManager.HealerType;

    /// <summary>The merchant of the open shop.</summary>
    public string Type = "";
    public GameObject? Healer, Blacksmith, SellAll;
    /// <summary>The article panel.</summary>
    public ArticleInfo ArticleInfo = null!;
    /// <summary>Where the merchant's portrait goes.</summary>
    public Vector3 HeadPos;
    /// <summary>The selection is a bag cell (true) or an article (false).</summary>
    public bool InInv = true;
    public List<Dropped?> HealerLst = new(), BlacksmithLst = new();
    /// <summary>Where article cell 0 lies.</summary>
    public Vector3 ShopCase = TradeLayout.GridCase;
    /// <summary>The shop's hint bubble.</summary>
    public GameObject? TutoShop;
    /// <summary>The hint bubble was dismissed; kept in the slot's game record.</summary>
    public bool TutoOK;

    private TextBox[] _tags = Array.Empty<TextBox>();
    private GameObject?[] _tagPictures = Array.Empty<GameObject?>();

    protected override ArticleInfo Info => ArticleInfo;
    protected override Vector3 GridFirst => ShopCase;
    protected override List<Dropped?> GridItems => Type == HealerType ? HealerLst : BlacksmithLst;
    protected override bool ShowsOfferPrices => true;
    protected override bool Covered(Vector2 world) => TutoShop != null && TutoShop.ActiveInHierarchy && TutoShop.GetComponent<UiRect>()!.Contains(world);

    protected override void Awake()
    {
        GlobalVars.Shop = this;
        ArticleInfo = Part("ArticleInfo")?.GetComponent<ArticleInfo>() ?? throw new KeyNotFoundException("The shop has no article panel.");
        FindShared();
        Healer = Part("Healer");
        Blacksmith = Part("Blacksmith");
        SellAll = Part("SellAll");
        TutoShop = Part("TutoShop");
        VideoBtn = Part("VideoTxt");
        VideoDeact = Part("VideoDeact");
        Track(SellAll);
        Track(VideoBtn);
        FindTags();
        FindEquipped();
    }

    protected override void Start()
    {
        StartShared();
        if (Healer != null) HeadPos = Healer.LocalPosition;
        if (Healer != null) Healer.LocalPosition = Away;
        if (Blacksmith != null) Blacksmith.LocalPosition = Away;
        if (VideoDeact?.GetComponent<UiButton>() is { } greyed) greyed.Tint = new Color(0.7f, 0.7f, 0.7f, 0.2f);
        UpdateTexts();
        StartVideo();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(GlobalVars.Shop, this)) GlobalVars.Shop = null;
    }

    /// <summary>A merchant was reached: a fresh offer of <paramref name="ShopType"/> ("Blacksmith" or "Healer") beside the bag.</summary>
    public void Open(string ShopType)
    {
        if (Opened) return;
        TradePictures.Of(GameObject).Dress();
        Type = ShopType == HealerType ? HealerType : BlacksmithType;
        if (ShopType != Type) GlobalVars.Services.Log.Write($"Shop.Open: no merchant \"{ShopType}\"; the blacksmith opens.");
        CreateArticles();
        MoveTo(Vector3.Zero);
        GlobalVars.Pause = UiModal.OpenPause;
        var (shown, hidden) = Type == BlacksmithType ? (Blacksmith, Healer) : (Healer, Blacksmith);
        if (shown != null) shown.LocalPosition = HeadPos;
        if (hidden != null) hidden.LocalPosition = Away;
        LayOutOffer();
        PlaceBag();
        Opened = true;
        TutoShop?.SetActive(!TutoOK);
        Unselect();
        RefreshMarks();
        RefreshTags();
    }

    // Every article at its cell.
    private void LayOutOffer()
    {
        var list = GridItems;
        for (int n = 0; n < list.Count; n++)
            if (list[n] is { } article) article.GameObject.LocalPosition = GridCell(n);
    }

    /// <summary>Puts the shop away and throws the offer and the display copies away.</summary>
    public override void Close()
    {
        PutAway();
        DestroyAll(BlacksmithLst);
        DestroyAll(HealerLst);
        BlacksmithLst = new List<Dropped?>();
        HealerLst = new List<Dropped?>();
        RefreshTags();
    }

    private bool _devRan;

    protected override void Update()
    {
        if (!_devRan)
        {
            _devRan = true;
            TradeDev.Run();
        }
        TradeDev.Frame(this);
        DrainVideo();
        if (!Opened) return;
        if (TutoOK) TutoShop?.SetActive(false);
        UpdateShared();
        UpdateVideoOffer();
        Hover();
    }

    /// <summary>Writes the shop's labels in the current language (the pause menu calls it after a change of language).</summary>
    public void UpdateTexts()
    {
        WriteText("Inventory/ShopLbl", 2, 230);
        WriteText("Inventory/InventoryLbl", 2, 231);
        WriteText("VideoTxt/VideoLbl", 13, 233);
        WriteText("VideoDeact/VideoLbl", 13, 233);
        WriteText("TutoShop/TitreTxt", 21, 310);
        WriteText("TutoShop/BuyTxt", 21, 322);
        WriteText("TutoShop/SellTxt", 21, 323);
        WriteText("TutoShop/SellAllTxt", 21, 324);
        UpdateEquippedTexts();
        foreach (var list in new[] { BlacksmithLst, HealerLst, Package })
            foreach (var item in list) item?.UpdateTexts();
        RefreshPanels();
        RefreshTags();
    }


    // ---------------- the price tags ----------------

    private void FindTags()
    {
        _tags = new TextBox[GridCells];
        _tagPictures = new GameObject?[GridCells];
        for (int n = 0; n < GridCells; n++)
        {
            _tagPictures[n] = Part("GridTags/Tag" + n);
            _tags[n] = _tagPictures[n]?.Find("PriceTxt")?.GetComponent<TextBox>()!;
        }
    }

    /// <summary>Each article's tag shows what it costs, in red when the hero cannot pay it (only the colours when <paramref name="texts"/> is false).</summary>
    private void RefreshTags(bool texts = true)
    {
        var list = GridItems;
        int gold = GlobalVars.Sprite?.Gold ?? 0;
        for (int n = 0; n < _tags.Length; n++)
        {
            var picture = _tagPictures[n];
            if (picture == null) continue;
            var article = Opened && n < list.Count ? list[n] : null;
            picture.SetActive(article != null);
            if (article == null || _tags[n] == null) continue;
            int cost = 10 * article.Price;
            if (texts) _tags[n].Text = NumberFormat.Write(cost);
            _tags[n].Label.Color = gold < cost ? new Color(0.75f, 0.08f, 0.08f) : new Color(0.3f, 0.2f, 0.1f);
        }
    }

    protected override void GoldChanged() => RefreshTags(texts: false);
}
