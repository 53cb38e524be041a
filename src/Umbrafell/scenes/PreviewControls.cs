using System.Numerics;
using Umbrafell.Art;
using Umbrafell.Art.Worlds;
using Umbrafell.Engine;
using Umbrafell.Ui;

namespace Umbrafell;

/// <summary>One row of a preview's panel: a caption and a value stepped round by two arrow buttons.</summary>
public sealed class PreviewChoice
{
    private readonly Func<int> _count;
    private readonly Func<int, string> _name;

    public PreviewChoice(string caption, Func<int> count, Func<int, string> name)
    {
        Caption = caption;
        _count = count;
        _name = name;
    }

    public string Caption { get; }
    public int Index { get; private set; }
    public int Count => Math.Max(1, _count());
    public string Value => _name(Index);
    public UiButton Previous { get; internal set; } = null!;
    public UiButton Next { get; internal set; } = null!;
    internal TextBox Label = null!;

    internal void Step(int delta) => Index = ((Index + delta) % Count + Count) % Count;

    internal void Select(int index) => Index = Math.Clamp(index, 0, Count - 1);

    /// <summary>Keeps the index inside a list that may have shrunk (fewer states for another kind or weapon).</summary>
    internal void Clamp() => Index = Math.Min(Index, Count - 1);

    internal void Show() => Label.Text = Value;
}

/// <summary>
/// What a previewed drawing's animation events reach instead of the game's behaviour, which the preview never runs:
/// the blow, the shot and the spell are only named on screen.
/// </summary>
public sealed class PreviewEvents : Component
{
    public string? Last { get; internal set; }

    private void Strike() => Last = nameof(Strike);
    private void Shoot() => Last = nameof(Shoot);
    private void Cast() => Last = nameof(Cast);
    private void AttackEnd() => Last = nameof(AttackEnd);
    private void MagicEnd() => Last = nameof(MagicEnd);
    private void HitEnd() => Last = nameof(HitEnd);
}

/// <summary>
/// The animation preview screens: a drawing shown large on a world's floor, a panel of choices stepped by arrow buttons
/// (the first two also by the arrow keys: left and right step what is shown, up and down its state), a pause (Space)
/// and a one-frame step (F), and above the drawing its name, state and frame. Each screen says what its choices are,
/// builds the drawing from the game's own templates and animation sets, and names the state each animator plays.
/// </summary>
public abstract class AnimationPreview : Component
{
    /// <summary>How much larger than in the game the drawing and its floor are shown, less for a drawing too big for the view.</summary>
    public const float Zoom = 2.2f;
    // Where the feet stand, below the view's middle.
    private const float FeetBelow = 1f;
    // A non-looping state (a blow, a death) is shown again after this many frames on its last picture.
    private const int RestFrames = 24;
    private const float RowHeight = 0.46f, PanelWidth = 2.5f, Margin = 0.08f, HeaderHeight = 0.62f, MaxHeaderWidth = 4.4f;
    private static readonly string[] Facings = { "SE", "SW (SE mirrored)", "NW", "NE (NW mirrored)" };

    private readonly UiControls _controls = new();
    private readonly UiPressLatch _press = new();
    private readonly List<PreviewChoice> _choices = new();
    private readonly List<Animator> _animators = new();
    private readonly List<string> _missing = new();
    private UiRoot _root = null!;
    private UiPanel _panel = null!;
    private UiRect _header = null!;
    private TextBox _title = null!, _info = null!;
    private UiButton _pause = null!, _step = null!;
    private PreviewChoice _facing = null!, _floorChoice = null!;
    private GameObject _stage = null!, _floor = null!;
    private GameObject? _shown;
    private PreviewEvents? _events;
    private HeroDevInput? _script;
    private string _state = "";
    private float _speed = 1f;
    private bool _paused;
    private int _rest;
    private (int Frame, string? Event, bool Paused) _seen = (-1, null, false);
    private Vector2 _extent = Vector2.One;
    private string _zoomText = "";
    private bool _refit = true;

    /// <summary>Every state asked for so far that a set did not have ("set: state").</summary>
    public IReadOnlyList<string> Missing => _missing;
    public IReadOnlyList<PreviewChoice> Choices => _choices;
    public PreviewChoice Facing => _facing;
    public PreviewChoice Floor => _floorChoice;
    public UiButton PauseButton => _pause;
    public UiButton StepButton => _step;
    public bool Paused => _paused;
    /// <summary>The animators of the drawing shown, the first one the clock of the frame number.</summary>
    public IReadOnlyList<Animator> Animators => _animators;
    public string Title => _title.Text;
    public string Info => _info.Text;

    /// <summary>What is shown first (stepped by left and right), then its state (up and down), then the screen's own rows.</summary>
    protected abstract PreviewChoice Shown { get; }
    protected abstract PreviewChoice State { get; }
    protected virtual IEnumerable<PreviewChoice> Extra => Array.Empty<PreviewChoice>();

    /// <summary>Builds the drawing under <paramref name="stage"/>, adding its animators to <paramref name="animators"/>; returns its root.</summary>
    protected abstract GameObject Build(GameObject stage, List<Animator> animators);

    /// <summary>The state asked for in a facing ("SE" or "NW") and its playback speed, as the game asks for it.</summary>
    protected abstract (string State, float Speed) Requested(string facing);

    /// <summary>The state animator <paramref name="index"/> plays for a requested state (the hero's layers add their numbers).</summary>
    protected virtual string StateOf(int index, string state) => state;

    protected abstract string Heading { get; }

    /// <summary>Whether the view is fitted to this animator's pictures (a blow's swing may leave the view).</summary>
    protected virtual bool Fits(Animator animator) => true;

    /// <summary>Builds a preview scene: the one object carrying the preview, which makes the rest.</summary>
    public static void BuildScene<T>(Scene scene) where T : AnimationPreview, new() => scene.CreateObject("Preview").AddComponent<T>();

    protected override void Awake()
    {
        Scene.Camera.Background = new Color(0.06f, 0.06f, 0.07f);
        // The developer's scripted presses and keys, to look at any choice in a window screenshot.
        if (StageDevKeys.IsOn) _script = HeroDevInput.FromEnvironment();
        _stage = Scene.CreateObject("Stage");
        _floor = Scene.CreateObject("Floor", _stage);
        _facing = new PreviewChoice("Facing", () => Facings.Length, k => Facings[k]);
        _floorChoice = new PreviewChoice("Floor", () => WorldLooks.LevelTypes.Length, k => FloorName(WorldLooks.LevelTypes[k]));
        _choices.Add(Shown);
        _choices.Add(State);
        _choices.Add(_facing);
        _choices.AddRange(Extra);
        _choices.Add(_floorChoice);
        BuildPanel();
        _root.Relaid += Place;
        BuildFloor();
        Rebuild();
    }

    private void BuildPanel()
    {
        _root = UiKit.Root(Scene, "PreviewUI").GetComponent<UiRoot>()!;
        var root = _root.GameObject;
        float height = _choices.Count * RowHeight + 0.7f;
        _panel = UiKit.Panel(root, "Controls", UiPlace.At(UiRect.Left, new Vector2(Margin, 0), new Vector2(PanelWidth, height)), UiStyle.HudLayer, 0);
        // A big UI scale on a low window shrinks the panel rather than cutting its last rows off.
        _panel.Rect.ShrinkToFit = true;
        var body = _panel.GameObject;
        for (int k = 0; k < _choices.Count; k++)
        {
            var c = _choices[k];
            var row = UiKit.Rect(body, c.Caption, UiPlace.At(UiRect.Top, new Vector2(0, -0.14f - k * RowHeight), new Vector2(PanelWidth - 0.3f, RowHeight))).GameObject;
            UiKit.Label(row, "Caption", UiPlace.At(UiRect.Top, Vector2.Zero, new Vector2(PanelWidth - 0.3f, 0.13f)), UiStyle.Small, UiStyle.Title).Text = c.Caption;
            c.Previous = Arrow(row, "Previous", UiRect.BottomLeft, "‹");
            c.Next = Arrow(row, "Next", UiRect.BottomRight, "›");
            c.Label = UiKit.Label(row, "Value", UiPlace.At(UiRect.Bottom, new Vector2(0, 0.02f), new Vector2(PanelWidth - 1.05f, 0.26f)), UiStyle.Body, UiStyle.Text);
            c.Show();
        }
        _pause = _controls.Add(UiKit.TextButton(body, "PauseBtn", UiPlace.At(UiRect.BottomLeft, new Vector2(0.14f, 0.16f), new Vector2(1.05f, 0.36f)), -1));
        _step = _controls.Add(UiKit.TextButton(body, "StepBtn", UiPlace.At(UiRect.BottomRight, new Vector2(-0.14f, 0.16f), new Vector2(1.05f, 0.36f)), -1));
        _pause.Label!.Text = "Pause";
        _step.Label!.Text = "Frame ›";
        // On a dark plate, so the name reads on snow and sand as well as on a dungeon's stones.
        _header = UiKit.Panel(root, "Header", UiPlace.At(UiRect.Top, new Vector2(0, -Margin), new Vector2(4f, HeaderHeight)), UiStyle.HudLayer, 0, UiArt.HoverPanel).Rect;
        _title = UiKit.Label(_header.GameObject, "Title", UiPlace.At(UiRect.Top, new Vector2(0, -0.07f), new Vector2(4f, 0.28f)), UiStyle.Large, UiStyle.Title, bold: true);
        _info = UiKit.Label(_header.GameObject, "Info", UiPlace.At(UiRect.Bottom, new Vector2(0, 0.08f), new Vector2(4f, 0.18f)), UiStyle.Body, UiStyle.Text);
    }

    private UiButton Arrow(GameObject row, string name, Vector2 corner, string arrow)
    {
        var b = _controls.Add(UiKit.RoundButton(row, name, UiPlace.At(corner, Vector2.Zero, new Vector2(0.3f)), null));
        b.AddLabel(UiStyle.Heading, UiStyle.HudLayer, 10).Text = arrow;
        return b;
    }

    // The drawing and the header share the room right of the panel, at every window size and UI scale; a drawing
    // too big for it (a dragon's wings) is shown smaller, with its floor, so it still stands where it is in the game.
    private void Place()
    {
        var cam = Scene.Camera;
        float left = _panel.Rect.WorldBounds.Max.X, right = cam.Position.X + cam.HalfWidth;
        float width = MathF.Min(MaxHeaderWidth, (right - left) / _root.Scale - 2 * Margin);
        _header.Offset = new Vector2(((left + right) / 2 - cam.Position.X) / _root.Scale, -Margin);
        _header.Size = new Vector2(width, HeaderHeight);
        _title.Rect.Size = new Vector2(width - 0.3f, 0.28f);
        _info.Rect.Size = new Vector2(width - 0.3f, 0.18f);
        float feet = cam.Position.Y - FeetBelow;
        float zoom = MathF.Min(Zoom, MathF.Min((_header.WorldBounds.Min.Y - feet) / _extent.Y, (right - left) / 2 / _extent.X));
        _stage.LocalPosition = new Vector3((left + right) / 2, feet, 0);
        _stage.LocalScale = new Vector3(zoom, zoom, 1);
        _zoomText = " · ×" + zoom.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);
        _seen = (-1, null, false);
    }

    protected override void Update()
    {
        var input = Host.Input;
        _script?.Feed(this, input);
        _controls.Track(input, Scene.Camera, owner: true);
        if (input.PointerHeld && !_press.Answered(input, out _))
        {
            var button = _controls.At(Scene.Camera.ScreenToWorldPoint(input.PointerPosition));
            _press.Answer(input, button != null);
            if (button != null) Press(button);
        }
        ReadKeys(input);
        var clock = _animators.Count > 0 ? _animators[0] : null;
        if (clock != null && !_paused && clock.IsFinished)
        {
            if (++_rest >= RestFrames) Play();
        }
        else _rest = 0;
        ShowInfo(clock);
    }

    private void ReadKeys(Input input)
    {
        if (input.GetKeyDown(Key.Left)) Change(Shown, -1);
        else if (input.GetKeyDown(Key.Right)) Change(Shown, 1);
        else if (input.GetKeyDown(Key.Up)) Change(State, -1);
        else if (input.GetKeyDown(Key.Down)) Change(State, 1);
        else if (input.GetKeyDown(Key.Space)) TogglePause();
        else if (input.GetKeyDown(Key.F)) StepFrame();
    }

    private void Press(UiButton button)
    {
        UiKit.Sounds(GameObject).Play(button);
        if (button == _pause) { TogglePause(); return; }
        if (button == _step) { StepFrame(); return; }
        foreach (var c in _choices)
        {
            if (button == c.Previous) { Change(c, -1); return; }
            if (button == c.Next) { Change(c, 1); return; }
        }
    }

    private void Change(PreviewChoice choice, int delta)
    {
        choice.Step(delta);
        choice.Show();
        if (choice == _floorChoice) BuildFloor();
        else if (choice == State || choice == _facing) Play();
        else
        {
            _refit = choice == Shown;
            Rebuild();
        }
    }

    // A new drawing: the old one leaves at the end of the frame, the new one plays the state chosen.
    private void Rebuild()
    {
        _shown?.Destroy();
        _animators.Clear();
        _shown = Build(_stage, _animators);
        _shown.LocalPosition = Vector3.Zero;
        _events = _shown.GetComponentInChildren<PreviewEvents>();
        foreach (var c in _choices)
        {
            c.Clamp();
            c.Show();
        }
        _title.Text = Heading;
        // Fitted to what is shown, not to what it wears: stepping the aspects keeps the size, so they compare.
        if (_refit) _extent = Extent(_animators.Where(Fits));
        _refit = false;
        Place();
        Play();
    }

    // How far the drawing reaches to either side of its feet and above them, over every picture of its sets.
    private static Vector2 Extent(IEnumerable<Animator> animators)
    {
        var extent = new Vector2(0.3f, 0.5f);
        foreach (var a in animators)
        {
            if (a.Set == null) continue;
            foreach (var state in a.Set.States)
                foreach (var f in a.Set.Get(state)!.Frames)
                    if (f != null)
                        extent = Vector2.Max(extent, new Vector2(MathF.Max(f.Pivot.X, 1 - f.Pivot.X) * f.Size.X, (1 - f.Pivot.Y) * f.Size.Y));
        }
        return extent;
    }

    private void Play()
    {
        if (_shown == null) return;
        string facing = _facing.Index < 2 ? "SE" : "NW";
        _shown.LocalScale = new Vector3(_facing.Index % 2 == 1 ? -1 : 1, 1, 1);
        (_state, _speed) = Requested(facing);
        for (int k = 0; k < _animators.Count; k++)
        {
            var a = _animators[k];
            string name = StateOf(k, _state);
            a.Play(name);
            a.Speed = _paused ? 0 : _speed;
            if (!a.IsPlaying(name) && !_missing.Contains(a.Set?.Name + ": " + name)) _missing.Add(a.Set?.Name + ": " + name);
        }
        if (_events != null) _events.Last = null;
        _rest = 0;
        _seen = (-1, null, false);
    }

    private void TogglePause()
    {
        _paused = !_paused;
        _pause.Label!.Text = _paused ? "Play" : "Pause";
        foreach (var a in _animators) a.Speed = _paused ? 0 : _speed;
    }

    // One picture on: the state's next frame (a finished blow starts again), paused there.
    private void StepFrame()
    {
        if (!_paused) TogglePause();
        if (_animators.Count == 0) return;
        if (_animators[0].IsFinished) { Play(); return; }
        foreach (var a in _animators)
        {
            var clip = a.CurrentState != null ? a.Set?.Get(a.CurrentState) : null;
            if (clip == null) continue;
            a.Speed = 1;
            a.Advance(1f / clip.FrameRate);
            a.Speed = 0;
        }
    }

    private void ShowInfo(Animator? clock)
    {
        if (clock == null) return;
        var seen = (clock.CurrentFrame, _events?.Last, _paused);
        if (seen == _seen) return;
        _seen = seen;
        string name = StateOf(0, _state);
        var clip = clock.Set?.Get(name);
        if (clip == null || !clock.IsPlaying(name))
        {
            _info.Label.Color = UiStyle.Bad;
            _info.Text = name + " · missing from " + clock.Set?.Name;
            return;
        }
        _info.Label.Color = UiStyle.Text;
        // The state as asked for: a layer's appearance number is in the heading's aspect.
        _info.Text = _state + " · frame " + UiNumbers.Get(clock.CurrentFrame + 1) + " / " + UiNumbers.Get(clip.Frames.Count)
            + _zoomText + (_events?.Last is { } e ? " · " + e : "") + (_paused ? " · paused" : "");
    }

    private void BuildFloor()
    {
        for (int k = _floor.ChildCount - 1; k >= 0; k--) _floor.GetChild(k).Destroy();
        int type = WorldLooks.LevelTypes[_floorChoice.Index];
        var sheet = Host.Resources.TryLoadSheet(WorldSheets.PathOf(type, WorldSheets.Floors));
        if (sheet == null)
        {
            GlobalVars.Services.Log.Write($"Preview: no floor pictures for level type {type}.");
            return;
        }
        float w = ArtScale.CellWidth / 2, h = ArtScale.CellHeight / 2;
        // Wide enough to reach the view's corners when a big drawing is shown smaller.
        for (int i = -7; i <= 7; i++)
            for (int j = -7; j <= 7; j++)
            {
                // Plain ground under the feet, now and then a tile with something on it farther off, the same every time.
                ulong hash = ArtRandom.StableHash(i + "," + j);
                bool near = Math.Abs(i) <= 1 && Math.Abs(j) <= 1;
                int variant = !near && hash % 5 == 0 ? 1 + (int)(hash / 5 % (ulong)(WorldSheets.CountOf(WorldSheets.Floors) - 1)) : 0;
                var tile = Scene.CreateObject("Tile", _floor);
                tile.LocalPosition = new Vector3(w * (i + j), h * (i - j), 0);
                var r = tile.AddComponent<SpriteRenderer>();
                r.Sprite = sheet.Find(WorldSheets.Floors + variant);
                r.SortingLayerName = "Floors";
            }
    }

    private static string FloorName(int type)
    {
        var look = WorldLooks.For(type);
        return look.World + (type >= 20 ? " quest" : look.Land ? " land" : " dungeon");
    }
}
