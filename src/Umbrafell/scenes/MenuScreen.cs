using System.Collections;
using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

/// <summary>One layer of a menu screen that takes the pointer while it is the top-most one open.</summary>
public interface IMenuLayer
{
    bool IsOpen { get; }
    /// <summary>Hover, presses and clicks of this frame; <paramref name="owner"/> when this layer is on top.</summary>
    void Frame(Input input, Camera camera, bool owner);
    /// <summary>The back key while this layer is on top.</summary>
    void Back();
    /// <summary>The keys of this frame while this layer is on top; true when one was used (back included).</summary>
    bool Keys(Input input) => false;
}

/// <summary>A layer of buttons bound to actions: the screen itself, or a panel over it (a question, a notice).</summary>
public sealed class MenuLayer : IMenuLayer
{
    private readonly Action _back;

    public MenuLayer(GameObject body, Action back, UiSounds sounds)
    {
        Body = body;
        _back = back;
        Clicks.Sounds = sounds;
    }

    public GameObject Body { get; }
    public UiClicks Clicks { get; } = new();
    public bool IsOpen => Body.ActiveSelf;

    public void Frame(Input input, Camera camera, bool owner) => Clicks.Update(input, camera, owner);

    public void Back() => _back();
}

/// <summary>
/// The controller of a menu scene: the screen's root (named "Canvas", following the window and the UI scale), its
/// layers (the screen, then the panels opened over it, the top-most one owning the pointer and the keys), the press
/// sounds, the language and fade-and-load. A screen builds its controls in <see cref="Build"/> and writes every label
/// in <see cref="UpdateTexts"/>, at start and whenever the language changes.
/// </summary>
public abstract partial class MenuScreen : Component
{
    public const string CanvasName = "Canvas", ScreenName = "Screen";

    private readonly List<IMenuLayer> _layers = new();
    private readonly List<IMenuLayer> _frame = new();

    protected GameObject Canvas { get; private set; } = null!;
    protected UiSounds Sounds { get; private set; } = null!;
    protected MenuLayer Screen { get; private set; } = null!;

    /// <summary>A scene change has begun: nothing reacts any more.</summary>
    public bool Leaving { get; private set; }

    /// <summary>The scene the screen is leaving for, once it leaves.</summary>
    public string? LeavingFor { get; private set; }

    public IMenuLayer Top => _layers[^1];

    protected override void Awake()
    {
        MenuDev.Prepare();
        Canvas = UiKit.Root(Scene, CanvasName);
        Sounds = UiKit.Sounds(GameObject);
        Screen = new MenuLayer(Canvas, Back, Sounds);
        _layers.Add(Screen);
        Build();
    }

    protected override void Start() => UpdateTexts();

    /// <summary>Makes the screen's controls under <see cref="Canvas"/>.</summary>
    protected abstract void Build();

    /// <summary>Writes every label from its text id.</summary>
    public abstract void UpdateTexts();

    /// <summary>The back key on the screen itself (no panel open).</summary>
    protected abstract void Back();

    private bool _devDone;

    /// <summary>A panel the developer variable asks for ("settings", "privacy", …), opened after the start.</summary>
    protected virtual void DevOpen(string panel)
    {
        if (panel == "settings") FindSettings()?.Open();
    }

    private SettingsPanel? FindSettings() => Canvas.GetComponentInChildren<SettingsPanel>();

    protected override void Update()
    {
        if (!_devDone)
        {
            _devDone = true;
            if (MenuDev.ApplyLanguage()) UpdateTexts();
            if (MenuDev.Opening() is { } panel) DevOpen(panel);
        }
        var input = Host.Input;
        var camera = Scene.Camera;
        // An action may open or close a layer: this frame's layers are the ones open when it began.
        _frame.Clear();
        _frame.AddRange(_layers);
        var top = _frame[^1];
        for (int k = 0; k < _frame.Count; k++) _frame[k].Frame(input, camera, !Leaving && _frame[k] == top);
        if (Leaving) return;
        if (_layers.Count == 1) ScreenPointer(input, camera);
        if (_layers[^1] == top && top.Keys(input)) return;
        if (input.GetKeyDown(Key.Escape)) top.Back();
        else if (_layers.Count == 1) ScreenKeys(input);
    }

    /// <summary>The pointer over the screen itself while no panel is open, after its buttons had it (a swipe).</summary>
    protected virtual void ScreenPointer(Input input, Camera camera) { }

    /// <summary>Keys of the screen itself while no panel is open (the carousel's arrows).</summary>
    protected virtual void ScreenKeys(Input input) { }

    /// <summary>Puts a layer on top: it takes the pointer from this frame on (a press already held clicks nothing there).</summary>
    public void Push(IMenuLayer layer)
    {
        if (_layers.Contains(layer)) return;
        _layers.Add(layer);
        if (layer is MenuLayer m)
        {
            m.Body.SetActive(true);
            m.Clicks.Adopt(Host.Input);
        }
    }

    /// <summary>Takes a layer away; the one below takes the pointer back.</summary>
    public void Pop(IMenuLayer layer)
    {
        if (layer == Screen || !_layers.Remove(layer)) return;
        if (layer is MenuLayer m) m.Body.SetActive(false);
        Screen.Clicks.Adopt(Host.Input);
        foreach (var l in _layers) if (l is MenuLayer ml) ml.Clicks.Adopt(Host.Input);
    }

    /// <summary>
    /// A panel layer over the screen; its back key runs <paramref name="back"/> (default: closes it). Its controls are
    /// built next, then <see cref="Hide"/> puts it away until it is pushed (a hidden object's components wake later).
    /// </summary>
    protected MenuLayer Panel(GameObject body, Action? back = null)
    {
        MenuLayer? layer = null;
        layer = new MenuLayer(body, back ?? (() => Pop(layer!)), Sounds);
        Veil(body, PanelOrder - 1);
        return layer;
    }

    protected static void Hide(MenuLayer layer) => layer.Body.SetActive(false);

    /// <summary>A dark veil over the whole window under a panel, so what lies beneath reads as out of reach.</summary>
    public static SpriteRenderer Veil(GameObject under, int order)
    {
        var r = under.Scene.CreateObject(MenuScenes.VeilName, under).AddComponent<SpriteRenderer>();
        r.Sprite = MenuScenes.SolidSprite(under.Scene.Host.Resources);
        r.DrawSize = new Vector2(80, 80);
        r.Color = new Color(0.02f, 0.015f, 0.04f, 0.6f);
        r.SortingLayerName = UiStyle.MenuLayer;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>
    /// Fade-and-load: the screen's fade turns opaque, the sequence waits the seconds it returns, then the scene loads.
    /// Once started nothing on the screen reacts, so a second press never starts a second change.
    /// </summary>
    public void FadeAndLoad(string scene, Action? beforeLoad = null)
    {
        if (Leaving) return;
        Leaving = true;
        LeavingFor = scene;
        StartCoroutine(FadeThenLoad(scene, beforeLoad));
    }

    private IEnumerator FadeThenLoad(string scene, Action? beforeLoad)
    {
        var fading = Scene.Find(ScreenName)?.GetComponent<Fading>();
        yield return new WaitForSeconds(fading?.BeginFade(1) ?? 0.8f);
        beforeLoad?.Invoke();
        Host.LoadScene(scene);
    }

    /// <summary>The language buttons: the code becomes current and is stored, and the screen's labels are written again.</summary>
    public virtual void SelectLanguage(string Language)
    {
        GlobalVars.SetLanguage(Language);
        UpdateTexts();
    }

    // ---------------- controls ----------------

    /// <summary>Sorting order of a panel's frame; its controls draw above it.</summary>
    public const int PanelOrder = 20;

    // The screen's controls draw from order 8, a panel's above its frame.
    private int OrderOn(MenuLayer? layer) => layer == null || layer == Screen ? 8 : PanelOrder + 8;

    /// <summary>A text button bound to an action, on <paramref name="layer"/> (the screen by default).</summary>
    protected UiButton TextButton(GameObject parent, string name, UiPlace place, int textId, Action action, MenuLayer? layer = null,
        float fontSize = UiStyle.Body, int order = -1) =>
        (layer ?? Screen).Clicks.Add(UiKit.TextButton(parent, name, place, textId, UiStyle.MenuLayer, order >= 0 ? order : OrderOn(layer), fontSize), action);

    /// <summary>A round button showing a picture, bound to an action.</summary>
    protected UiButton IconButton(GameObject parent, string name, UiPlace place, SpriteAsset? icon, Action action, MenuLayer? layer = null, int order = -1) =>
        (layer ?? Screen).Clicks.Add(UiKit.RoundButton(parent, name, place, icon, UiStyle.MenuLayer, order >= 0 ? order : OrderOn(layer)), action);

    /// <summary>A label on the menus' layer.</summary>
    protected static TextBox Label(GameObject parent, string name, UiPlace place, float size, Color color, bool wrap = false,
        TextAlign align = TextAlign.Center, bool bold = false, int order = 12) =>
        UiKit.Label(parent, name, place, size, color, UiStyle.MenuLayer, order, wrap, align, bold);

    /// <summary>A framed panel on the menus' layer.</summary>
    protected static UiPanel Frame(GameObject parent, string name, UiPlace place, int order = 2, string picture = Art.UiArt.Panel) =>
        UiKit.Panel(parent, name, place, UiStyle.MenuLayer, order, picture);

    /// <summary>A group that keeps its designed size and shrinks (never grows) to stay inside the window.</summary>
    protected static UiRect Fitted(GameObject parent, string name, Vector2 size, Vector2 offset = default, Vector2? anchor = null)
    {
        var rect = UiKit.Rect(parent, name, new UiPlace(anchor ?? UiRect.Center, anchor ?? UiRect.Center, offset, size));
        rect.ShrinkToFit = true;
        return rect;
    }
}
