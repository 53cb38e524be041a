using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

/// <summary>
/// The in-game HUD on the "HUD" object: bars, counters, portrait, skill bar, markers, town button, arrows, enemy panel,
/// quest line, minimap, tutorial bubbles and the three question panels. Every scene path is looked up under the HUD's
/// own name. It turns presses on its controls into calls on the hero, the bag, the pause menu and the stage's changes.
/// </summary>
public partial class GameUI : Component, IHud
{
    public GameObject Aptitudes = null!, Heroes = null!, SelectAttack = null!, SelectAura = null!;
    public GameObject Mana = null!, Life = null!, Experience = null!;
    public GameObject EnemyInfo = null!, EnemyLife = null!, EnemyDesc = null!;
    public GameObject QuestDir = null!, MainDir = null!, TownBtn = null!, MiniMap = null!, MMCadre = null!, MMSprite = null!;
    public GameObject NextLevel = null!, YesBtn = null!, NoBtn = null!;
    public GameObject DeadInfo = null!, CloseBtn = null!;
    public GameObject ChooseLevel = null!, CurrentBtn = null!;
    public GameObject VillageBtn = null!, DesertBtn = null!, MeadowBtn = null!, TundraBtn = null!, HellBtn = null!;
    public GameObject Plus = null!, Full = null!;
    public GameObject[] Capacities = new GameObject[8];
    public GameObject[] Tutorials = new GameObject[7];
    public bool[] TutoState = new bool[7];
    public TextBox QuestTxt = null!, LvlTxt = null!, LifeTxt = null!, ManaTxt = null!, EnemyTxt = null!, EnemyDescTxt = null!;
    public TextBox MinionTxt = null!, SkeletTxt = null!;
    public TextBox VillageTxt = null!, DesertTxt = null!, MeadowTxt = null!, TundraTxt = null!, HellTxt = null!;
    public Camera Cam = null!;

    /// <summary>Where a hidden panel or frame is parked, out of every view.</summary>
    public static readonly Vector3 OffScreen = new(10, 10, 0);

    private readonly UiControls _controls = new();
    private readonly UiPressLatch _press = new();
    private UiSounds _sounds = null!;
    private UiRoot _root = null!;
    private UiButton[] _skillButtons = new UiButton[8];
    private UiButton _town = null!, _pause = null!, _manaBtn = null!, _lifeBtn = null!, _invBtn = null!, _skillsBtn = null!, _questsBtn = null!;
    private UiButton _yes = null!, _no = null!, _deadClose = null!, _current = null!, _chooseClose = null!;
    private readonly UiButton[] _destinations = new UiButton[5];
    private readonly TextBox[] _destinationTexts = new TextBox[5];
    private UiTextPanel[] _bubbles = new UiTextPanel[7];
    private GameObject _minionIcon = null!, _skeletIcon = null!;

    /// <summary>Finds an object by its path under the HUD's own name, as every part of the HUD is named.</summary>
    private GameObject Path(string path) =>
        GameObject.Find(path) ?? throw new KeyNotFoundException($"The HUD has no object \"{GameObject.Name}/{path}\".");

    private T Part<T>(string path) where T : class =>
        Path(path).GetComponent<T>() ?? throw new KeyNotFoundException($"\"{GameObject.Name}/{path}\" has no {typeof(T).Name}.");

    protected override void Awake()
    {
        Cam = Scene.Camera;
        GlobalVars.GameUI = this;
        _root = GetComponent<UiRoot>() ?? throw new InvalidOperationException("The HUD needs its UI root (HudLayout.Build).");
        _sounds = UiKit.Sounds(GameObject);
        Aptitudes = Path("Aptitudes");
        Heroes = Path("Heroes");
        SelectAttack = Path("Aptitudes/SelectAttack");
        SelectAura = Path("Aptitudes/SelectAura");
        Mana = Path("Heroes/Mana");
        Life = Path("Heroes/Life");
        Experience = Path("Heroes/ExpBar");
        EnemyInfo = Path("EnemyInfo");
        EnemyLife = Path("EnemyInfo/EnemyLife");
        EnemyDesc = Path("EnemyInfo/EnemyDesc");
        QuestDir = Path("QuestDir");
        MainDir = Path("MainDir");
        TownBtn = Path("Menu/Buttons/TownBtn");
        MiniMap = Path("Menu/MiniMap");
        MMCadre = Path("Menu/MiniMap/Cadre");
        NextLevel = Path("NextLevel");
        YesBtn = Path("NextLevel/YesBtn");
        NoBtn = Path("NextLevel/NoBtn");
        DeadInfo = Path("DeadInfo");
        CloseBtn = Path("DeadInfo/CloseBtn");
        ChooseLevel = Path("ChooseLevel");
        CurrentBtn = Path("ChooseLevel/Current");
        VillageBtn = Path("ChooseLevel/Village");
        DesertBtn = Path("ChooseLevel/Desert");
        MeadowBtn = Path("ChooseLevel/Meadow");
        TundraBtn = Path("ChooseLevel/Tundra");
        HellBtn = Path("ChooseLevel/Hell");
        Plus = Path("Menu/Buttons/Plus");
        Full = Path("Menu/Buttons/Full");
        QuestTxt = Part<TextBox>("Menu/QuestTxt");
        LvlTxt = Part<TextBox>("Heroes/LvlTxt");
        LifeTxt = Part<TextBox>("Menu/Buttons/LifeTxt");
        ManaTxt = Part<TextBox>("Menu/Buttons/ManaTxt");
        EnemyTxt = Part<TextBox>("EnemyInfo/EnemyTxt");
        EnemyDescTxt = Part<TextBox>("EnemyInfo/EnemyDescTxt");
        MinionTxt = Part<TextBox>("Aptitudes/MinionNb");
        SkeletTxt = Part<TextBox>("Aptitudes/SkeletNb");
        _minionIcon = Path("Aptitudes/MinionNb/Icon");
        _skeletIcon = Path("Aptitudes/SkeletNb/Icon");
        VillageTxt = Part<TextBox>("ChooseLevel/Village/ButtonLbl");
        DesertTxt = Part<TextBox>("ChooseLevel/Desert/ButtonLbl");
        MeadowTxt = Part<TextBox>("ChooseLevel/Meadow/ButtonLbl");
        TundraTxt = Part<TextBox>("ChooseLevel/Tundra/ButtonLbl");
        HellTxt = Part<TextBox>("ChooseLevel/Hell/ButtonLbl");

        // The buttons the pointer can find, bottom to top: the panels and bubbles lie over the bars.
        _pause = Track("Menu/MiniMap/PauseBtn");
        _invBtn = Track("Menu/Buttons/InventoryBtn");
        _skillsBtn = Track("Menu/Buttons/SkillsBtn");
        _questsBtn = Track("Menu/Buttons/QuestsBtn");
        _town = Track("Menu/Buttons/TownBtn");
        _lifeBtn = Track("Menu/Buttons/LifeBtn");
        _manaBtn = Track("Menu/Buttons/ManaBtn");
        _yes = Track("NextLevel/YesBtn");
        _no = Track("NextLevel/NoBtn");
        _deadClose = Track("DeadInfo/CloseBtn");
        _current = Track("ChooseLevel/Current");
        GameObject[] destinations = { VillageBtn, DesertBtn, MeadowBtn, TundraBtn, HellBtn };
        TextBox[] labels = { VillageTxt, DesertTxt, MeadowTxt, TundraTxt, HellTxt };
        for (int k = 0; k < 5; k++)
        {
            _destinations[k] = Track(destinations[k]);
            _destinationTexts[k] = labels[k];
        }
        _chooseClose = Track("ChooseLevel/CloseBtn");

        // Each group's place and fit follow the window and the UI scale.
        _root.Relaid += PlaceGroups;
        PlaceGroups();

        EnemyDesc.SetActive(false);
        NextLevel.SetActive(false);
        DeadInfo.SetActive(false);
        ChooseLevel.SetActive(false);
    }

    private UiButton Track(string path) => Track(Path(path));

    private UiButton Track(GameObject o)
    {
        var b = o.GetComponent<UiButton>() ?? throw new KeyNotFoundException($"\"{o}\" is not a button.");
        _controls.Add(b);
        return b;
    }

    // The skill bar and the menu column fill the view's height at most (their fit never exceeds the window); the hero
    // panel sits just right of the skill bar, at the top.
    private void PlaceGroups()
    {
        var apt = Aptitudes.GetComponent<UiRect>()!;
        float width = apt.LaidOutSize.X * Aptitudes.LocalScale.X;
        var heroes = Heroes.GetComponent<UiRect>()!;
        heroes.Offset = new Vector2(width, 0);
        // The enemy panel hangs from 0.2 below the top, at x 0.4, or further right if it would cover the hero panel.
        var view = _root.ReferenceSize;
        float heroesRight = -view.X / 2 + width + heroes.LaidOutSize.X;
        float half = (HudLayout.EnemyInfoSize.X + 0.1f) / 2;
        _enemyPanelAt = new Vector3(MathF.Max(0.4f, heroesRight + 0.06f + half), view.Y / 2 - 0.2f, 0);
    }

    private Vector3 _enemyPanelAt;

    protected override void Start()
    {
        foreach (var classe in HudLayout.ClassNames) Path("Heroes/" + classe).SetActive(classe == GlobalVars.Classe);

        MMSprite = Scene.Instantiate(HudTemplates.MMSpritePath, Vector3.Zero, MMCadre);
        MMSprite.LocalPosition = Vector3.Zero;
        MMCadre.Rotation = -42f;

        var attack = SelectAttack.Position;
        var aura = SelectAura.Position;
        for (int i = 0; i < 8; i++)
        {
            var at = new Vector3(attack.X, attack.Y + (aura.Y - attack.Y) * i, 0);
            var o = Scene.Instantiate(HudTemplates.SkillButtonPath(GlobalVars.Classe, i), at, Aptitudes);
            o.Name = "Skills_" + i;
            Capacities[i] = o;
            // The button keeps that place when the bar is laid out again (its rectangle woke at the bar's centre).
            var rect = o.GetComponent<UiRect>();
            if (rect != null) rect.Offset = Aptitudes.InverseTransformPoint(new Vector2(at.X, at.Y));
            _skillButtons[i] = o.GetComponent<UiButton>() ?? throw new InvalidOperationException($"Skill button {i} of {GlobalVars.Classe} is not a button.");
            _controls.Add(_skillButtons[i]);
        }
        SelectAttack.LocalPosition = OffScreen;
        SelectAura.LocalPosition = OffScreen;

        for (int i = 0; i < 7; i++)
        {
            Tutorials[i] = Path(HudLayout.BubblePath(i));
            _bubbles[i] = Tutorials[i].GetComponent<UiTextPanel>()!;
            Tutorials[i].SetActive(false);
        }
        UpdateTexts();
        DevStart();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(GlobalVars.GameUI, this)) GlobalVars.GameUI = null;
        if (_root != null) _root.Relaid -= PlaceGroups;
    }

    partial void DevStart();
}
