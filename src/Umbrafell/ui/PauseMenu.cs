using System.Collections;
using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

/// <summary>
/// The pause screen of the game scene: it freezes the game and offers Resume, Save, the music and sound switches, the
/// settings, Main Menu and the three languages, beside two columns of statistics, this game's and all games'. The HUD's
/// pause button, the back key and leaving the window open it; every press goes to it while it is open.
/// </summary>
public partial class PauseMenu : Component, IPauseScreen
{
    /// <summary>Where the closed menu waits, out of every view.</summary>
    public static readonly Vector3 ClosedPosition = new(10, 0, 0);

    public GameObject ResumeBtn = null!, SaveBtn = null!, MainMenuBtn = null!, SoundBtn = null!, MusicBtn = null!;
    /// <summary>The game-services button of other platforms: none here.</summary>
    public GameObject? GooglePlayBtn;
    public bool Opened;
    public TextBox Killed = null!, Boss = null!, Dead = null!, Objects = null!, Chests = null!, Experience = null!;
    public TextBox TotalKilled = null!, TotalBoss = null!, TotalDead = null!, TotalObjects = null!, TotalChests = null!, TotalGold = null!;
    public TextBox SpriteLvlMax = null!, ExpMax = null!;
    public TextBox PauseLbl = null!;
    public SettingsPanel Settings = null!;

    private readonly UiControls _controls = new();
    private readonly UiPressLatch _press = new();
    private UiSounds _sounds = null!;
    private GameObject _menu = null!;
    private bool _leaving;

    protected override void Awake()
    {
        GlobalVars.PauseMenu = this;
        GlobalVars.LoadStoredLanguage();
        _sounds = UiKit.Sounds(GameObject);
        BuildLayout();
    }

    protected override void Start()
    {
        Close(silently: true);
        GooglePlayBtn?.SetActive(false);
        MenuDev.Prepare();
        MenuDev.ApplyLanguage();
        UpdateTexts();
        if (MenuDev.Opening() is "pause" or "pause-settings") Open();
        if (MenuDev.Opening() == "pause-settings") Settings.Open();
    }

    /// <summary>Shows the menu and freezes the game.</summary>
    public virtual void Open()
    {
        _menu.SetActive(true);
        GameObject.Position = Vector3.Zero;
        GlobalVars.Pause = UiModal.OpenPause;
        if (!Opened) _shownLanguage = null;
        Opened = true;
        WriteStatistics();
    }

    /// <summary>Hides the menu; the game resumes once the stage's step has counted the pause down.</summary>
    public virtual void Close() => Close(silently: false);

    private void Close(bool silently)
    {
        if (!silently && !Opened) return;
        if (Settings.IsOpen) Settings.Close();
        if (Scene.Find("InfoTxt")?.GetComponent<TextBox>() is { } info) info.Text = "";
        _menu.SetActive(false);
        GameObject.Position = ClosedPosition;
        if (silently) return;
        GlobalVars.Pause -= 1;
        Opened = false;
        GlobalVars.Sprite?.RePlay();
    }

    public void Resume() => Close();

    public virtual bool IsOpen() => Opened;

    /// <summary>Writes the whole slot, then closes.</summary>
    public void Save()
    {
        GlobalVars.SaveGame();
        Close();
    }

    /// <summary>Back to the title: the screen fades, the slot is written, the stage is let go, the title loads.</summary>
    public virtual IEnumerator MainMenu()
    {
        if (_leaving) yield break;
        _leaving = true;
        var stage = GlobalVars.Stage;
        var fading = stage?.GetComponent<Fading>();
        yield return new WaitForSeconds(fading?.BeginFade(1) ?? 0.8f);
        GlobalVars.SaveGame();
        stage?.DeleteStage();
        Host.LoadScene(Scenes.Main);
    }

    /// <summary>
    /// Keys while the menu is open and its settings panel is up: the panel takes them (a new binding, back closes the
    /// panel rather than leaving the game). True when this frame's keys were taken.
    /// </summary>
    public virtual bool TakeKeys(Input input) => Opened && Settings != null && Settings.IsOpen && Settings.Keys(input);

    protected override void Update()
    {
        if (!Opened) return;
        var input = Host.Input;
        bool owner = Screens.FirstOpen() == this;
        if (Settings.IsOpen) Settings.Frame(input, Scene.Camera, owner);
        _controls.Track(input, Scene.Camera, owner && !Settings.IsOpen);
        WriteStatistics();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(GlobalVars.PauseMenu, this)) GlobalVars.PauseMenu = null;
    }
}
