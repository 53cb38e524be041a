using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

// The inventory screen: the hero's modal sheet with the bag, skills and quests pages. It lies out of view while closed,
// comes to the middle of the view when opened, freezes the game and takes every press until it closes.
public partial class Inventory : IBagScreen
{
    /// <summary>Where the screen waits while it is closed: out of every view.</summary>
    public static readonly Vector3 ClosedPosition = new(10, 0, 0);
    public const int OpenPause = 10;

    public TextBox LevelTxt = null!, StrengthTxt = null!, DexterityTxt = null!, IntelligenceTxt = null!, VitalityTxt = null!, ExpTxt = null!;
    public TextBox HealthTxt = null!, ManaTxt = null!, DamageTxt = null!, DefenseTxt = null!, DodgeTxt = null!, SpeedTxt = null!;
    public TextBox FireTxt = null!, IceTxt = null!, PoisonTxt = null!, LightningTxt = null!, GoldTxt = null!;
    public GameObject? SkillsMenu, QuestsMenu;
    public GameObject? InventoryBtn1, SkillsBtn1, QuestsBtn1, InventoryBtn2, SkillsBtn2, QuestsBtn2;
    public GameObject? PlusStr, PlusDex, PlusInt, PlusVit;
    public GameObject? PlusBtn1, PlusBtn2, LeftMagic;
    public GameObject? LevelUp;
    public TextBox StrUpTxt = null!, DexUpTxt = null!, IntUpTxt = null!, VitUpTxt = null!;
    public TextBox LeftMagicTxt = null!, LeftCaracTxt = null!;
    public GameObject[] Tutorials = new GameObject[3];
    /// <summary>Bubble i has been dismissed; kept with the stage record.</summary>
    public bool[] TutoState = new bool[3];
    public GameObject? PlaceHere, Selected, CloseBtn;
    /// <summary>A copy of the current quest's reward, shown on the quests page.</summary>
    public Dropped? Reward;
    /// <summary>The selected bag cell, −1 for none.</summary>
    public int SelectedObj = -1;
    public ObjectInfo? ObjectInfo, EquippedInfo;
    public bool Opened;
    /// <summary>Counts the openings and the handled presses.</summary>
    public int Delay;
    /// <summary>The screen's scale: below 1 where the view is too small for the sheet.</summary>
    public float Scale = 1;

    private readonly UiControls _controls = new();
    private readonly UiPressLatch _press = new();
    private UiSounds? _sounds;
    private UiRoot? _root;
    private TextBox[] _labels = Array.Empty<TextBox>();
    private UiButton[] _slotFrames = Array.Empty<UiButton>();
    private UiButton[] _attributePlus = Array.Empty<UiButton>();
    private UiButton[] _pageButtons = Array.Empty<UiButton>();
    private UiButton? _close;
    private GameObject[] _favouriteMarks = Array.Empty<GameObject>();
    private SpriteRenderer? _veil;
    private UiTextPanel[] _bubbles = Array.Empty<UiTextPanel>();

    /// <summary>The screen's objects were found: without them (a bag with no screen) the bag still works, the screen never opens.</summary>
    public bool HasScreen { get; private set; }

    /// <summary>The page shown: 0 bag, 1 skills, 2 quests.</summary>
    public int Page { get; private set; }

    private GameObject? Part(string path) => GameObject.Find(path);

    private T Need<T>(string path) where T : class =>
        Part(path)?.GetComponent<T>() ?? throw new KeyNotFoundException($"The inventory screen has no {typeof(T).Name} at \"{path}\".");

    partial void FindScreen()
    {
        if (Part("Character") == null) return;
        HasScreen = true;
        _sounds = UiKit.Sounds(GameObject);
        _root = GameObject.Parent?.GetComponent<UiRoot>();
        PlaceHere = Part("PlaceHere");
        Selected = Part("Inventory/Selected");
        CloseBtn = Part("Close");
        ObjectInfo = Need<ObjectInfo>("ObjectInfo");
        EquippedInfo = Need<ObjectInfo>("InvEquipInfo");
        _veil = Need<SpriteRenderer>("Veil");
        FindSheet();
        SkillsMenu = Part("Skills");
        QuestsMenu = Part("Quests");
        InventoryBtn1 = Part("Skills/InventoryBtn");
        InventoryBtn2 = Part("Quests/InventoryBtn");
        SkillsBtn1 = Part("Inventory/SkillsBtn");
        SkillsBtn2 = Part("Quests/SkillsBtn");
        QuestsBtn1 = Part("Inventory/QuestsBtn");
        QuestsBtn2 = Part("Skills/QuestsBtn");
        for (int i = 0; i < Tutorials.Length; i++) Tutorials[i] = Part("Tutos/" + InventoryLayout.TutoNames[i])!;
        _bubbles = Array.ConvertAll(Tutorials, t => t.GetComponent<UiTextPanel>()!);
        FindSkillsPage();

        // The controls the pointer lights up, bottom to top.
        var res = new List<UiButton>();
        foreach (var name in InventoryLayout.SlotNames) res.Add(Track("Slots/" + name));
        _slotFrames = res.ToArray();
        for (int n = 0; n < BagSize; n++) Track("Inventory/Cells/Cell" + n);
        _favouriteMarks = new GameObject[BagSize];
        for (int n = 0; n < BagSize; n++) _favouriteMarks[n] = Part("Inventory/Marks/Fav" + n)!;
        _pageButtons = new[] { InventoryBtn1, InventoryBtn2, SkillsBtn1, SkillsBtn2, QuestsBtn1, QuestsBtn2 }
            .Select(o => Track(o!)).ToArray();
        _attributePlus = new[] { PlusStr, PlusDex, PlusInt, PlusVit }.Select(o => Track(o!)).ToArray();
        TrackSkillsPage();
        _close = Track(CloseBtn!);
        _controls.Add(ObjectInfo.TrashButton);

        PlaceHere!.LocalPosition = InventoryLayout.Hidden;
        Selected!.LocalPosition = InventoryLayout.Hidden;
        ObjectInfo.Hide();
        EquippedInfo.Hide();
        SkillsMenu!.LocalPosition = InventoryLayout.Hidden;
        QuestsMenu!.LocalPosition = InventoryLayout.Hidden;
        foreach (var t in Tutorials) t.SetActive(false);
    }

    private UiButton Track(string path) => Track(Part(path) ?? throw new KeyNotFoundException($"The inventory screen has no \"{path}\"."));

    private UiButton Track(GameObject o)
    {
        var b = o.GetComponent<UiButton>() ?? throw new KeyNotFoundException($"\"{o.Name}\" of the inventory screen is not a button.");
        _controls.Add(b);
        return b;
    }

    partial void StartScreen()
    {
        if (!HasScreen) return;
        UpdateQuestReward();
        CreateSkillIcons();
        UpdateTexts();
        GameObject.LocalPosition = ClosedPosition;
        if (_root != null) _root.Relaid += Fit;
        Fit();
    }

    // The developer's set-up runs on the first frame, once the hero is made.
    partial void DevStart();
    private bool _devDone;
    // The frame the screen opened: the key that opened it is not read again as the key that closes it.
    private long _openedFrame = -1;

    // The sheet fits the view (divided by the UI scale) and the two item panels keep their size.
    private void Fit()
    {
        var view = _root?.ReferenceSize ?? new Vector2(2 * Scene.Camera.HalfWidth, 2 * Scene.Camera.OrthographicSize);
        Scale = MathF.Min(1f, MathF.Min(view.X / InventoryLayout.SheetSize.X, view.Y / InventoryLayout.SheetSize.Y));
        GameObject.LocalScale = new Vector3(Scale, Scale, 1);
        var inverse = new Vector3(1 / Scale, 1 / Scale, 1);
        ObjectInfo!.GameObject.LocalScale = inverse;
        EquippedInfo!.GameObject.LocalScale = inverse;
        foreach (var t in Tutorials) t.LocalScale = Vector3.One;
        _veil!.DrawSize = view / Scale * 1.05f;
        ObjectInfo.Refresh();
        EquippedInfo.Refresh();
    }

    protected override void OnDestroy()
    {
        if (_root != null) _root.Relaid -= Fit;
        if (ReferenceEquals(GlobalVars.Inventory, this)) GlobalVars.Inventory = null;
    }

    // ---------------- opening and closing ----------------

    public bool IsOpen() => Opened;

    /// <summary>Opens the screen on the bag page.</summary>
    public void OpenInventory()
    {
        if (!CanOpen()) return;
        // While points wait the panel that spends them covers the slots: its bubble comes first.
        if (GlobalVars.Sprite is { CaracPoints: > 0 }) ShowTuto(TutoPoints);
        else if (Package.Count > 0 && Package[0] != null) ShowTuto(TutoSelect);
        Prepare();
        ShowPage(0);
        Unselect();
        Delay++;
    }

    /// <summary>Opens the screen on the skills page.</summary>
    public void OpenSkills()
    {
        if (!CanOpen()) return;
        if (GlobalVars.Sprite is { CaracPoints: > 0 }) ShowTuto(0);
        Prepare();
        ShowPage(1);
        Unselect();
        Delay++;
    }

    /// <summary>Opens the screen on the quests page.</summary>
    public void OpenQuests()
    {
        if (!CanOpen()) return;
        Prepare();
        ShowPage(2);
        Unselect();
        Delay++;
    }

    private bool CanOpen()
    {
        if (HasScreen) return true;
        GlobalVars.Services.Log.Write("Inventory: this bag has no screen to open.");
        return false;
    }

    // What every opening does: owned set items follow the hero's level, the texts are rewritten, the game stops.
    private void Prepare()
    {
        UpdateUniqueObject();
        UpdateQuestReward();
        UpdateTexts();
        GameObject.LocalPosition = Vector3.Zero;
        GlobalVars.Pause = OpenPause;
        Opened = true;
        _openedFrame = Host.Time.FrameCount;
        ForceSheet();
    }

    /// <summary>Closes the screen (the caller lowers the pause first); the hero is redressed and the game saved.</summary>
    public void Close()
    {
        if (!HasScreen) return;
        HideTuto(0);
        Screens.Hud?.ShowTuto(1);
        GameObject.LocalPosition = ClosedPosition;
        Opened = false;
        Unselect();
        var hero = GlobalVars.Sprite;
        hero?.UpdateAnimators();
        hero?.RePlay();
        GlobalVars.SaveGame();
    }

    /// <summary>Shows page <paramref name="page"/> (0 bag, 1 skills, 2 quests) and parks the two others.</summary>
    private void ShowPage(int page)
    {
        Page = page;
        InventoryMenu!.LocalPosition = page == 0 ? InventoryLayout.PageAt : InventoryLayout.Hidden;
        SkillsMenu!.LocalPosition = page == 1 ? InventoryLayout.PageAt : InventoryLayout.Hidden;
        QuestsMenu!.LocalPosition = page == 2 ? InventoryLayout.PageAt : InventoryLayout.Hidden;
        if (page == 1) ResetSkillsPage();
    }

    // ---------------- the frame ----------------

    protected override void Update()
    {
        if (!HasScreen) return;
        if (!_devDone)
        {
            _devDone = true;
            DevStart();
        }
        bool owner = Screens.FirstOpen() == this;
        _controls.Track(Host.Input, Scene.Camera, Opened && owner);
        if (!Opened) return;
        UpdateSheet();
        UpdateSkillsPage();
        UpdateMarks();
        if (owner) Comforts();
    }

    // The empty slots show what belongs in them; a favourite's cell wears a small star.
    private void UpdateMarks()
    {
        for (int k = 0; k < AllSlots.Length; k++)
        {
            var icon = _slotFrames[k].Icon?.GameObject;
            bool empty = GetSlot(AllSlots[k]) == null;
            if (icon != null && icon.ActiveSelf != empty) icon.SetActive(empty);
        }
        for (int n = 0; n < BagSize; n++)
        {
            bool fav = n < Package.Count && Package[n] is { Favorite: true };
            if (_favouriteMarks[n].ActiveSelf != fav) _favouriteMarks[n].SetActive(fav);
        }
    }

    // ---------------- selection ----------------

    /// <summary>Hides both item panels and both markers; no bag cell is selected.</summary>
    public void Unselect()
    {
        if (!HasScreen) return;
        ObjectInfo!.Hide();
        EquippedInfo!.Hide();
        Selected!.LocalPosition = InventoryLayout.HiddenPanel;
        PlaceHere!.LocalPosition = InventoryLayout.HiddenPanel;
        SelectedObj = -1;
        _hovered = NoHover;
    }

    partial void ClearSelection() => Unselect();

    partial void HidePlacingTutorial() => HideTuto(2);
}
