/*
 * Builds the settings panel's controls once, then keeps what they show in step with the game's
 * state. BuildControls makes the objects through small helpers, which fix the layer, draw order
 * and text size and register the buttons and sliders. After that UpdateTexts writes the labels
 * that depend only on the language and ends in Refresh, which reads the values from GameSettings,
 * KeyBindings and the window. Refresh in turn rewrites the key buttons and the hint line, both of
 * which depend on _capturing, the action now waiting for a key. BuildControls has to run first,
 * since the others write straight into the controls it creates.
 */
using System.Globalization;
using System.Numerics;
using Umbrafell.Art;
using Umbrafell.Art.Menus;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

// The panel's controls: the audio and window rows on the left, the two columns of keys on the right.
public sealed partial class SettingsPanel
{
    private const string L = UiStyle.MenuLayer;
    /// <summary>
    /// Distances between rows, in layout units: RowStep for the left block, KeyStep for the denser
    /// key list.
    /// </summary>
    private const float RowStep = 0.45f, KeyStep = 0.27f;

    /// <summary>
    /// Indexed by GameAction value, so the order must match the enum's first five members. Its
    /// length also marks where the skills begin: it splits the two columns and numbers the skills,
    /// so a new action that isn't a skill needs an entry here and a place before Skill1.
    /// </summary>
    private static readonly int[] ActionTexts =
    {
        TextIds.ActionBack, TextIds.ActionBag, TextIds.ActionSkills, TextIds.ActionLife, TextIds.ActionMana,
    };

    private readonly List<UiSlider> _sliders = new();
    private TextBox _title = null!, _musicLabel = null!, _effectsLabel = null!, _fullscreenLabel = null!, _sizeLabel = null!, _scaleLabel = null!;
    private TextBox _keysTitle = null!, _hint = null!, _musicValue = null!, _effectsValue = null!, _sizeValue = null!, _scaleValue = null!;
    /// <summary>
    /// Both key arrays are filled by position in KeyBindings.Actions but read by enum value in
    /// KeyButton. The two agree because GameAction counts up from 0 without gaps.
    /// </summary>
    private readonly TextBox[] _keyLabels = new TextBox[KeyBindings.Actions.Length];
    private readonly UiButton[] _keyButtons = new UiButton[KeyBindings.Actions.Length];
    /// <summary>
    /// The hint is kept as a text id and its variable, not as finished text, so WriteHint can write
    /// it again after a change of language. A negative id means no hint of its own.
    /// </summary>
    private int _hintId = -1;
    private string _hintVar = "";

    public UiSlider MusicSlider { get; private set; } = null!;
    public UiSlider EffectsSlider { get; private set; } = null!;
    public UiButton FullscreenBtn { get; private set; } = null!;
    public UiButton SizeDown { get; private set; } = null!;
    public UiButton SizeUp { get; private set; } = null!;
    public UiButton ScaleDown { get; private set; } = null!;
    public UiButton ScaleUp { get; private set; } = null!;
    public UiButton ResetBtn { get; private set; } = null!;
    public UiButton BackBtn { get; private set; } = null!;

    /// <summary>The button showing an action's key.</summary>
    public UiButton KeyButton(GameAction action) => _keyButtons[(int)action];

    private void BuildControls()
    {
        var body = Body;
        MenuScreen.Veil(body, Order - 1);
        UiKit.Panel(body, "Frame", UiPlace.Centered(PanelSize), L, Order, UiArt.LeatherPanel);
        _title = Text(body, "Title", UiPlace.At(UiRect.Top, new Vector2(0, -0.14f), new Vector2(4f, 0.3f)), UiStyle.Heading, UiStyle.Title, bold: true);

        // The height covers the five rows numbered 0 to 4 below: 5 × 0.45 = 2.25.
        var left = UiKit.Rect(body, "Display", UiPlace.At(UiRect.TopLeft, new Vector2(0.3f, -0.6f), new Vector2(2.95f, 5 * RowStep))).GameObject;
        _musicLabel = RowLabel(left, "MusicVolume", 0);
        MusicSlider = Slider(left, "MusicSlider", 0, out _musicValue);
        _effectsLabel = RowLabel(left, "EffectsVolume", 1);
        EffectsSlider = Slider(left, "EffectsSlider", 1, out _effectsValue);
        _fullscreenLabel = RowLabel(left, "Fullscreen", 2);
        FullscreenBtn = Button(left, "FullscreenBtn", UiPlace.At(UiRect.TopRight, new Vector2(-0.2f, -2 * RowStep - 0.03f), new Vector2(1.15f, 0.3f)));
        _sizeLabel = RowLabel(left, "WindowSize", 3);
        // Properties can't be passed as out arguments, so the two buttons go through locals.
        _sizeValue = Stepper(left, "Size", 3, out var sizeDown, out var sizeUp);
        SizeDown = sizeDown;
        SizeUp = sizeUp;
        _scaleLabel = RowLabel(left, "UiScale", 4);
        _scaleValue = Stepper(left, "Scale", 4, out var scaleDown, out var scaleUp);
        ScaleDown = scaleDown;
        ScaleUp = scaleUp;

        var keys = UiKit.Rect(body, "Keys", UiPlace.At(UiRect.TopRight, new Vector2(-0.25f, -0.55f), new Vector2(3.05f, 3.0f))).GameObject;
        _keysTitle = Text(keys, "KeysTitle", UiPlace.At(UiRect.Top, Vector2.Zero, new Vector2(3f, 0.22f)), UiStyle.Large, UiStyle.Title, bold: true);
        _hint = Text(keys, "Hint", UiPlace.At(UiRect.Top, new Vector2(0, -0.24f), new Vector2(3f, 0.2f)), UiStyle.Small, UiStyle.Good);
        for (int k = 0; k < KeyBindings.Actions.Length; k++)
        {
            // The five actions in the first column, the eight skills in the second.
            bool skill = k >= ActionTexts.Length;
            // Each column counts its rows from 0: Skill1 (k = 5) is row 0 at y = -0.5, and Skill8
            // (k = 12) is row 7 at y = -0.5 - 7 × 0.27 = -2.39.
            int row = skill ? k - ActionTexts.Length : k;
            float x = skill ? 1.6f : 0f, y = -0.5f - row * KeyStep;
            _keyLabels[k] = Text(keys, "Key" + KeyBindings.Actions[k], UiPlace.At(UiRect.TopLeft, new Vector2(x, y), new Vector2(skill ? 0.85f : 0.95f, 0.22f)),
                UiStyle.Small, UiStyle.Text, align: TextAlign.Left);
            _keyButtons[k] = Button(keys, "KeyBtn" + KeyBindings.Actions[k], UiPlace.At(UiRect.TopLeft, new Vector2(x + (skill ? 0.88f : 0.98f), y + 0.01f), new Vector2(0.52f, 0.24f)));
        }

        ResetBtn = Button(body, "ResetBtn", UiPlace.At(UiRect.BottomLeft, new Vector2(0.3f, 0.18f), new Vector2(2.3f, 0.32f)), TextIds.ResetDefaults);
        BackBtn = Button(body, "BackBtn", UiPlace.At(UiRect.BottomRight, new Vector2(-0.3f, 0.18f), new Vector2(1.5f, 0.32f)), 0);
    }

    private TextBox RowLabel(GameObject parent, string name, int row) =>
        Text(parent, name, UiPlace.At(UiRect.TopLeft, new Vector2(0, -row * RowStep), new Vector2(1.3f, 0.26f)), UiStyle.Small, UiStyle.Text, align: TextAlign.Left);

    /// <summary>
    /// The handler passes the slider itself, so one SliderMoved serves both volumes and has to tell
    /// them apart.
    /// </summary>
    private UiSlider Slider(GameObject parent, string name, int row, out TextBox value)
    {
        var slider = UiKit.Slider(parent, name, UiPlace.At(UiRect.TopRight, new Vector2(-0.42f, -row * RowStep), new Vector2(1.15f, 0.26f)), L, Order + 4);
        slider.Changed += _ => SliderMoved(slider);
        _sliders.Add(slider);
        value = Text(parent, name + "Value", UiPlace.At(UiRect.TopRight, new Vector2(0, -row * RowStep), new Vector2(0.4f, 0.26f)), UiStyle.Small, UiStyle.Title, align: TextAlign.Right);
        return slider;
    }

    /// <summary>
    /// Laid out from the right edge: the up button takes 0.3, the value 0.97 after a small gap, and
    /// the down button starts at 1.31. Widening one of them means moving the others.
    /// </summary>
    private TextBox Stepper(GameObject parent, string name, int row, out UiButton down, out UiButton up)
    {
        var res = Host.Resources;
        float y = -row * RowStep;
        down = Round(parent, name + "Down", UiPlace.At(UiRect.TopRight, new Vector2(-1.31f, y + 0.02f), new Vector2(0.3f)), MenuPictures.Icon(res, MenuArt.ArrowLeft));
        up = Round(parent, name + "Up", UiPlace.At(UiRect.TopRight, new Vector2(0, y + 0.02f), new Vector2(0.3f)), MenuPictures.Icon(res, MenuArt.ArrowRight));
        return Text(parent, name + "Value", UiPlace.At(UiRect.TopRight, new Vector2(-0.32f, y), new Vector2(0.97f, 0.26f)), UiStyle.Small, UiStyle.Title);
    }

    /// <summary>
    /// Buttons left at -1, such as the fullscreen and key buttons, get their text from Refresh;
    /// those given a text id are written by UpdateText.
    /// </summary>
    private UiButton Button(GameObject parent, string name, UiPlace place, int textId = -1) =>
        _controls.Add(UiKit.TextButton(parent, name, place, textId, L, Order + 4, UiStyle.Small));

    private UiButton Round(GameObject parent, string name, UiPlace place, SpriteAsset icon) =>
        _controls.Add(UiKit.RoundButton(parent, name, place, icon, L, Order + 4));

    private static TextBox Text(GameObject parent, string name, UiPlace place, float size, Color color, bool bold = false, TextAlign align = TextAlign.Center) =>
        UiKit.Label(parent, name, place, size, color, L, Order + 8, wrap: false, align, bold);

    /// <summary>Every label in the current language.</summary>
    public void UpdateTexts()
    {
        _title.Text = GlobalVars.SetText(TextIds.Settings);
        _musicLabel.Text = GlobalVars.SetText(TextIds.MusicVolume);
        _effectsLabel.Text = GlobalVars.SetText(TextIds.EffectsVolume);
        _fullscreenLabel.Text = GlobalVars.SetText(TextIds.Fullscreen);
        _sizeLabel.Text = GlobalVars.SetText(TextIds.WindowSize);
        _scaleLabel.Text = GlobalVars.SetText(TextIds.UiScale);
        _keysTitle.Text = GlobalVars.SetText(TextIds.Keys);
        for (int k = 0; k < _keyLabels.Length; k++) _keyLabels[k].Text = ActionName(KeyBindings.Actions[k]);
        ResetBtn.UpdateText();
        BackBtn.UpdateText();
        // Comes last because the on/off word and the hint are in the player's language too.
        Refresh();
    }

    /// <summary>An action's name as the keys' list shows it.</summary>
    public static string ActionName(GameAction action)
    {
        int k = (int)action;
        if (k < ActionTexts.Length) return GlobalVars.SetText(ActionTexts[k]);
        // Skills share one text with a number put in: Skill1 has value 5, so 5 - 5 + 1 gives "1",
        // and Skill8 gives "8".
        return GlobalVars.SetText(TextIds.ActionSkill, (k - ActionTexts.Length + 1).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Every control shows the value in force.</summary>
    public void Refresh()
    {
        // Settings hold whole percents and the sliders a share of 1, so 70 becomes 0.7.
        MusicSlider.Value = GameSettings.MusicVolume / 100f;
        EffectsSlider.Value = GameSettings.EffectsVolume / 100f;
        _musicValue.Text = Percent(GameSettings.MusicVolume);
        _effectsValue.Text = Percent(GameSettings.EffectsVolume);
        FullscreenBtn.Label!.Text = GlobalVars.SetText(Host.Window.Fullscreen ? TextIds.On : TextIds.Off);
        _shownFullscreen = Host.Window.Fullscreen;
        _shownSize = Host.Window.WindowedSize;
        var (w, h) = _shownSize;
        _sizeValue.Text = string.Create(CultureInfo.InvariantCulture, $"{w} × {h}");
        _scaleValue.Text = Percent(GameSettings.UiScale);
        RefreshKeys();
        WriteHint();
    }

    private void RefreshKeys()
    {
        // All buttons are rewritten, not just the changed one, because binding a key can take it
        // from another action, which must then show "—".
        for (int k = 0; k < _keyButtons.Length; k++)
        {
            var action = KeyBindings.Actions[k];
            _keyButtons[k].Label!.Text = _capturing == action ? "…" : KeyBindings.KeyName(KeyBindings.Get(action));
            _keyButtons[k].LabelColor = _capturing == action ? UiStyle.Good : UiStyle.Title;
        }
    }

    private void Hint(int id, string var1 = "")
    {
        _hintId = id;
        _hintVar = var1;
        WriteHint();
    }

    private void WriteHint()
    {
        // A hint set through Hint wins even during a capture; the prompt to press a key only fills
        // in when there is none, and vanishes once _capturing is null.
        int id = _capturing != null && _hintId < 0 ? TextIds.PressAKey : _hintId;
        // The prompt names Escape, the key no action can take, whatever variable was stored.
        string var1 = id == TextIds.PressAKey ? KeyBindings.KeyName(Key.Escape) : _hintVar;
        _hint.Text = id < 0 ? "" : GlobalVars.SetText(id, var1);
        // Only a refused key is shown in the bad colour.
        _hint.Label.Color = id == TextIds.KeyRefused ? UiStyle.Bad : UiStyle.Good;
    }

    private static string Percent(int value) => UiNumbers.Get(value) + " %";
}
