/*
 * Builds the pause screen's controls and keeps them in fields that the rest of the class works
 * from. The buttons get no action here: Press tests a click against each stored button and runs
 * what belongs to it. Captions and counters are written later by UpdateTexts and WriteStatistics,
 * so BuildLayout must run before UpdateTexts. The counters' fields are filled by position, which
 * ties each list of names to the assignment after it.
 */
using System.Numerics;
using Umbrafell.Art;
using Umbrafell.Art.Menus;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

// The pause screen's layout: a veil over the game, the statistics' panel on the left, the buttons' column on the
// right, the languages under it and the version in the window's corner. The whole shrinks to fit small windows.
public partial class PauseMenu
{
    public static readonly Vector2 LayoutSize = new(6.8f, 3.8f);
    /// <summary>A button's size: a press within 1.65 of its centre across and 0.18 up or down is on it.</summary>
    public static readonly Vector2 ButtonSize = new(3.3f, 0.36f);
    /// <summary>
    /// A step of 0.44 leaves 0.08 between buttons 0.36 high.
    /// </summary>
    private const float ButtonStep = 0.44f, RowStep = 0.2f;
    private const string L = UiStyle.MenuLayer;

    /// <summary>
    /// Press looks up each of these codes in _languages with the indexer, which throws on a missing
    /// key, while BuildLayout fills that dictionary from MenuScreen.LanguageCodes. Keep the same
    /// codes in both arrays, so that each flag drawn can also be pressed.
    /// </summary>
    public static readonly string[] LanguageOrder = { "fr", "en", "ru" };
    private readonly Dictionary<string, UiButton> _languages = new(StringComparer.Ordinal);
    private UiButton _resume = null!, _save = null!, _music = null!, _sound = null!, _settings = null!, _mainMenu = null!;
    private TextBox _gameTitle = null!, _totalTitle = null!;

    private void BuildLayout()
    {
        var root = UiKit.Root(Scene, "PauseUI", GameObject);
        _menu = root;
        MenuScreen.Veil(root, 0).Color = new Color(0.02f, 0.015f, 0.04f, 0.55f);
        var version = UiKit.Label(root, "Version", UiPlace.At(UiRect.TopRight, new Vector2(-0.12f, -0.08f), new Vector2(1.6f, 0.16f)),
            UiStyle.Small, UiStyle.Text, L, 12, align: TextAlign.Right);
        version.Text = BuildSettings.Version;
        var layout = UiKit.Rect(root, "Pause", UiPlace.Centered(LayoutSize));
        // Only what hangs under this rectangle shrinks; the veil and the version belong to the
        // root.
        layout.ShrinkToFit = true;
        var o = layout.GameObject;

        var stats = UiKit.Panel(o, "Statistics", UiPlace.At(UiRect.Left, Vector2.Zero, new Vector2(3.1f, 3.6f)), L, 2, UiArt.LeatherPanel).GameObject;
        // Seven rows hold the title and six counters. With the nine rows of the totals the blocks
        // take 1.4 + 1.8 = 3.2, and the margins of 0.18 and 0.16 bring that to 3.54 of the panel's
        // 3.6, so one more row would not fit.
        var game = UiKit.Rect(stats, "GameStatistics", UiPlace.At(UiRect.TopLeft, new Vector2(0.2f, -0.18f), new Vector2(2.7f, 7 * RowStep))).GameObject;
        _gameTitle = StatTitle(game);
        var g = Stats(game, "Killed", "Boss", "Dead", "Objects", "Chests", "Experience");
        (Killed, Boss, Dead, Objects, Chests, Experience) = (g[0], g[1], g[2], g[3], g[4], g[5]);
        var total = UiKit.Rect(stats, "TotalStatistics", UiPlace.At(UiRect.BottomLeft, new Vector2(0.2f, 0.16f), new Vector2(2.7f, 9 * RowStep))).GameObject;
        _totalTitle = StatTitle(total);
        // The names go to the scene objects only; the fields are picked by index, so a name
        // inserted in the middle shifts the counters after it unless the tuple changes too.
        var t = Stats(total, "TotalKilled", "TotalBoss", "TotalDead", "TotalObjects", "TotalChests", "TotalGold", "LevelMax", "ExpMax");
        (TotalKilled, TotalBoss, TotalDead, TotalObjects, TotalChests, TotalGold, SpriteLvlMax, ExpMax) = (t[0], t[1], t[2], t[3], t[4], t[5], t[6], t[7]);

        var column = UiKit.Panel(o, "Buttons", UiPlace.At(UiRect.Right, Vector2.Zero, new Vector2(3.6f, 3.6f)), L, 2).GameObject;
        var title = UiKit.Rect(column, "Pause", UiPlace.At(UiRect.Top, new Vector2(0, -0.1f), new Vector2(3.2f, 0.3f))).GameObject;
        PauseLbl = UiKit.Label(title, "PauseLbl", UiPlace.Centered(new Vector2(3.2f, 0.3f)), UiStyle.Heading, UiStyle.Title, L, 12, bold: true);
        _resume = Entry(column, "ResumeBtn", 0, 380);
        _save = Entry(column, "SaveBtn", 1, 381);
        // The captions of these two switches depend on their state, so UpdateTexts writes
        // Label.Text directly (383 or 384, 385 or 386) instead of calling UpdateText.
        _music = Entry(column, "MusicBtn", 2, -1);
        _sound = Entry(column, "SoundBtn", 3, -1);
        _settings = Entry(column, "SettingsBtn", 4, TextIds.Settings);
        _mainMenu = Entry(column, "MainMenuBtn", 5, 382);
        RenameLabel(_music, "MusicTxt");
        RenameLabel(_sound, "SoundTxt");
        RenameLabel(_resume, "ResumeTxt");
        RenameLabel(_save, "SaveTxt");
        RenameLabel(_mainMenu, "MainMenuTxt");
        ResumeBtn = _resume.GameObject;
        SaveBtn = _save.GameObject;
        MusicBtn = _music.GameObject;
        SoundBtn = _sound.GameObject;
        MainMenuBtn = _mainMenu.GameObject;

        var res = Host.Resources;
        var flags = UiKit.Rect(column, "Languages", UiPlace.At(UiRect.Bottom, new Vector2(0, 0.14f), new Vector2(3 * 0.34f + 2 * 0.12f, 0.34f))).GameObject;
        // The step of 0.46 is a flag's 0.34 plus a gap of 0.12: the third flag starts at 0.92 and
        // ends at 1.26, the full width of the row.
        for (int k = 0; k < MenuScreen.LanguageCodes.Length; k++)
        {
            string code = MenuScreen.LanguageCodes[k];
            var place = UiPlace.At(UiRect.Left, new Vector2(k * 0.46f, 0), new Vector2(0.34f));
            _languages[code] = _controls.Add(UiKit.RoundButton(flags, code, place, MenuPictures.Icon(res, MenuArt.Flag(code)), L, 8));
        }
        Settings = SettingsPanel.Create(root, null);
    }

    /// <summary>
    /// Row 0 starts 0.5 below the column's top, clear of the title. Row 5 starts at 0.5 + 5 * 0.44
    /// = 2.7 and ends at 3.06, just above the flags, whose top lies at 3.6 - 0.14 - 0.34 = 3.12.
    /// </summary>
    private UiButton Entry(GameObject column, string name, int row, int textId) =>
        _controls.Add(UiKit.TextButton(column, name, UiPlace.At(UiRect.Top, new Vector2(0, -0.5f - row * ButtonStep), ButtonSize), textId, L, 8));

    private static void RenameLabel(UiButton button, string name) => button.Label!.GameObject.Name = name;

    private static TextBox StatTitle(GameObject block) =>
        UiKit.Label(block, "Titre", UiPlace.At(UiRect.TopLeft, Vector2.Zero, new Vector2(2.7f, RowStep)), UiStyle.Body, UiStyle.Title, L, 12, align: TextAlign.Left, bold: true);

    // One label per counter, a row each under the block's title.
    private static TextBox[] Stats(GameObject block, params string[] names)
    {
        var labels = new TextBox[names.Length];
        // k + 1 leaves the first row to the title: counter 0 sits at -0.2 and counter 7 at -1.6.
        for (int k = 0; k < names.Length; k++)
            labels[k] = UiKit.Label(block, names[k], UiPlace.At(UiRect.TopLeft, new Vector2(0.1f, -(k + 1) * RowStep), new Vector2(2.6f, RowStep * 0.95f)),
                UiStyle.Small, UiStyle.Text, L, 12, align: TextAlign.Left);
        return labels;
    }

    /// <summary>A button of the menu by its scene name, for tests and layouts.</summary>
    public UiButton? Control(string name) => name switch
    {
        "ResumeBtn" => _resume, "SaveBtn" => _save, "MusicBtn" => _music, "SoundBtn" => _sound,
        "SettingsBtn" => _settings, "MainMenuBtn" => _mainMenu, _ => _languages.GetValueOrDefault(name),
    };
}
