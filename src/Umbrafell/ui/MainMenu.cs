using System.Numerics;
using Umbrafell.Art.Menus;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

/// <summary>
/// The title screen ("Main"): the game's name over the dusk, the column of new game, load game, achievements, more
/// games, settings and quit, the music and sound switches and the three languages in the lower left, the privacy
/// notice and the other game's banner in the lower right. At its start the stored choices are read back (switches,
/// privacy, language, the shared statistics) so a restart keeps them.
/// </summary>
public partial class MainMenu : MenuScreen
{
    /// <summary>The designed size of the screen's layout, shrunk to fit smaller windows and larger UI scales.</summary>
    public static readonly Vector2 LayoutSize = new(6.8f, 3.9f);
    public static readonly Vector2 MenuButton = new(2.3f, 0.34f);
    private const float MenuStep = 0.4f, MenuTop = 0.5f;

    /// <summary>The game-services button of other platforms: none here.</summary>
    public GameObject? GooglePlayBtn;
    public GameObject PrivacySettings = null!;
    /// <summary>The hero records of slots 0, 1 and 2; null where a slot has no hero.</summary>
    public PlayerDatas?[] Players = new PlayerDatas?[3];
    public SlotSummary[] Slots = Array.Empty<SlotSummary>();

    public UiButton NewGameBtn = null!, LoadGameBtn = null!, AchievementsBtn = null!, MoreGamesBtn = null!, SettingsBtn = null!, QuitBtn = null!;
    public UiButton PrivacyBtn = null!, AshencrownBanner = null!;
    public SettingsPanel Settings = null!;
    private TextBox _ashencrownTitle = null!;
    private MenuLayer _privacy = null!, _quit = null!;
    private TextBox _privacyTitle = null!, _privacyText = null!, _quitText = null!;
    private UiButton _accept = null!, _refuse = null!, _policy = null!, _quitYes = null!, _quitNo = null!;

    protected override void Build()
    {
        var res = Host.Resources;
        var layout = Fitted(Canvas, "Layout", LayoutSize).GameObject;
        var title = UiKit.Rect(layout, "Title", UiPlace.At(UiRect.Top, new Vector2(0, -0.02f), new Vector2(4.2f, 4.2f * MenuArt.LetteringHeight / MenuArt.LetteringWidth)));
        var lettering = title.GameObject.AddComponent<SpriteRenderer>();
        lettering.Sprite = res.Load<SpriteSheet>(MenuArt.TitleSheet).Find(MenuArt.Lettering);
        lettering.DrawSize = title.Size;
        lettering.SortingLayerName = UiStyle.MenuLayer;
        lettering.SortingOrder = 4;

        var column = UiKit.Rect(layout, "Menu", UiPlace.At(UiRect.Center, new Vector2(0, -0.35f), new Vector2(MenuButton.X, MenuStep * 6)));
        var menu = column.GameObject;
        NewGameBtn = MenuEntry(menu, "NewGame", 0, 2, NewGame);
        LoadGameBtn = MenuEntry(menu, "LoadGame", 1, 3, LoadGame);
        AchievementsBtn = MenuEntry(menu, "Achievements", 2, 4, Achievements);
        MoreGamesBtn = MenuEntry(menu, "MoreGames", 3, 421, MoreGames);
        SettingsBtn = MenuEntry(menu, "SettingsBtn", 4, TextIds.Settings, OpenSettings);
        QuitBtn = MenuEntry(menu, "Quit", 5, 5, AskQuit);

        BuildSwitches(layout, UiRect.BottomLeft, new Vector2(0.05f, 0.05f));
        BuildLanguages(layout, UiRect.BottomLeft, new Vector2(1.05f, 0.05f));

        // The lower right: the privacy notice's button, and above it the banner of the other game.
        PrivacyBtn = TextButton(layout, "PrivacyBtn", UiPlace.At(UiRect.BottomRight, new Vector2(-0.05f, 0.05f), new Vector2(1.6f, 0.3f)),
            TextIds.Privacy, ShowPrivacy, fontSize: UiStyle.Small);
        AshencrownBanner = TextButton(layout, "AshencrownBtn", UiPlace.At(UiRect.BottomRight, new Vector2(-0.05f, 0.42f), new Vector2(1.6f, 0.62f)),
            -1, AshencrownBtn);
        AshencrownBanner.Label!.GameObject.SetActive(false);
        _ashencrownTitle = Label(AshencrownBanner.GameObject, "AshencrownTitle", UiPlace.Centered(new Vector2(1.25f, 0.44f), new Vector2(-0.1f, 0.03f)),
            UiStyle.Small, UiStyle.Title, wrap: true, bold: true);
        var link = Scene.CreateObject("Link", AshencrownBanner.GameObject).AddComponent<SpriteRenderer>();
        link.Sprite = MenuPictures.Icon(res, MenuArt.Link);
        link.DrawSize = new Vector2(0.2f);
        link.SortingLayerName = UiStyle.MenuLayer;
        link.SortingOrder = 12;
        link.GameObject.LocalPosition = new Vector3(0.62f, 0.03f, 0);

        BuildPrivacy();
        BuildQuit();
        Settings = SettingsPanel.Create(Canvas, this);
    }

    private UiButton MenuEntry(GameObject menu, string name, int row, int textId, Action action) =>
        TextButton(menu, name, UiPlace.At(UiRect.Top, new Vector2(0, -row * MenuStep), MenuButton), textId, action);

    // Algorithms of the title's start: the slots' heroes, the stored choices, the labels, the shared record.
    protected override void Start()
    {
        Slots = SlotSummary.ReadAll();
        for (int k = 0; k < 3; k++) Players[k] = Slots[k].Hero;
        PrivacySettings.LocalPosition = Vector3.Zero;
        ReadPrivacy();
        ReadSwitches();
        GlobalVars.InitLanguage();
        Music = Scene.Find("Music")?.GetComponent<AudioSource>();
        ShowSwitches();
        UpdateTexts();
        GlobalVars.LoadGlobalDatas();
        GooglePlayBtn?.SetActive(false);
        GlobalVars.SavePath = GlobalVars.GetAndroidInternalFilesDir();
    }

    public override void UpdateTexts()
    {
        NewGameBtn.UpdateText();
        LoadGameBtn.UpdateText();
        AchievementsBtn.UpdateText();
        MoreGamesBtn.Label!.Text = GlobalVars.SetText(421, "");
        SettingsBtn.UpdateText();
        QuitBtn.UpdateText();
        PrivacyBtn.UpdateText();
        _ashencrownTitle.Text = GlobalVars.SetText(422, "");
        _privacyTitle.Text = GlobalVars.SetText(TextIds.Privacy);
        _privacyText.Text = GlobalVars.SetText(TextIds.PrivacyNotice);
        _accept.UpdateText();
        _refuse.UpdateText();
        _policy.UpdateText();
        _quitText.Text = GlobalVars.SetText(410);
        _quitYes.UpdateText();
        _quitNo.UpdateText();
        Settings.UpdateTexts();
        ShowLanguage();
    }

    /// <summary>The back key on the title asks whether to quit.</summary>
    protected override void Back() => AskQuit();
}
