using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell.Ui;

/// <summary>How a button is drawn: a stretched text-button face, a round face, or a cell.</summary>
public enum UiButtonKind { Text, Round, Cell }

/// <summary>
/// A button of the kit. It never reads the input itself: its screen's <see cref="UiControls"/> tells it whether it is
/// under the pointer and held, and the screen's ManageClick asks <see cref="Contains"/>. Its <see cref="Tint"/> is the
/// colour the rules give it (<see cref="Color.White"/>, <see cref="UiStyle.Dim"/> faded, <see cref="UiStyle.Red"/>
/// red-tinted), applied to its face and icon exactly; hover and press swap the face picture and sink the label and
/// icon, so they never change that colour. A faded button shows no hover: it cannot be used.
/// </summary>
public sealed class UiButton : Component
{
    private UiRect? _rect;
    private NineSlice? _frame;
    private SpriteRenderer? _face;
    private SpriteAsset[]?[] _slices = Array.Empty<SpriteAsset[]?>();
    private SpriteAsset?[] _faces = Array.Empty<SpriteAsset?>();
    private Color _tint = Color.White;
    private Color _labelColor = UiStyle.Title;
    private int _state = -1;
    private float _sink;

    public UiRect Rect => EnsureRect();

    // Built inside a template the button is not awake yet: its rectangle comes with the first piece added.
    private UiRect EnsureRect()
    {
        if (_rect != null) return _rect;
        _rect = GetComponent<UiRect>() ?? GameObject.AddComponent<UiRect>();
        _rect.LaidOut += Follow;
        return _rect;
    }

    /// <summary>The icon's own colour (an emblem tinted for its class), multiplied by <see cref="Tint"/>.</summary>
    public Color IconBaseColor { get => _iconBase; set { _iconBase = value; Apply(); } }
    private Color _iconBase = Color.White;
    public TextBox? Label { get; private set; }
    public SpriteRenderer? Icon { get; private set; }
    public bool Hovered { get; private set; }
    public bool Pressed { get; private set; }

    /// <summary>The text id of the label (-1: the label is set by hand); <see cref="UpdateText"/> rewrites it.</summary>
    public int TextId { get; set; } = -1;

    /// <summary>The colour the rules give the button (face and icon).</summary>
    public Color Tint { get => _tint; set { if (value == _tint) return; _tint = value; Apply(); } }

    /// <summary>The label's colour.</summary>
    public Color LabelColor { get => _labelColor; set { if (value == _labelColor) return; _labelColor = value; if (Label != null) Label.Label.Color = value; } }

    /// <summary>Faded by the rules (alpha below 1): shows no hover or press, and a press on it sounds dull.</summary>
    public bool IsDim => _tint.A < 0.99f;

    /// <summary>Faded or red-tinted: a press on it plays the dull sound.</summary>
    public bool IsUnavailable => _tint != Color.White;

    protected override void Awake() => EnsureRect();

    /// <summary>Gives the button its faces: normal, hover and pressed pictures (a missing one falls back to normal).</summary>
    internal void SetFaces(UiButtonKind kind, SpriteAsset normal, SpriteAsset? hover, SpriteAsset? pressed, int border, string layer, int order, float sink)
    {
        EnsureRect();
        _sink = sink;
        if (kind == UiButtonKind.Text)
        {
            _frame = GameObject.AddComponent<NineSlice>();
            _frame.Border = border;
            _frame.SortingLayerName = layer;
            _frame.SortingOrder = order;
            _slices = new[] { UiSprites.Slices(normal, border), hover != null ? UiSprites.Slices(hover, border) : null, pressed != null ? UiSprites.Slices(pressed, border) : null };
        }
        else
        {
            _face = Scene.CreateObject("Face", GameObject).AddComponent<SpriteRenderer>();
            _face.SortingLayerName = layer;
            _face.SortingOrder = order;
            _faces = new[] { normal, hover, pressed };
        }
        _state = -1;
        Follow();
    }

    /// <summary>Adds a text label filling the button (less a margin), drawn above the face.</summary>
    internal TextBox AddLabel(float fontSize, string layer, int order, float raise = 0)
    {
        Label = UiKit.Label(GameObject, "ButtonLbl", default, fontSize, _labelColor, layer, order, bold: true);
        Label.Rect.Fill(0.06f);
        _labelRest = raise;
        Label.Rect.Offset = new Vector2(0, raise);
        return Label;
    }

    /// <summary>Adds a picture over the face (a skill, a potion), <paramref name="fill"/> of the button's size.</summary>
    internal SpriteRenderer AddIcon(SpriteAsset? sprite, float fill, string layer, int order)
    {
        Icon = Scene.CreateObject("Icon", GameObject).AddComponent<SpriteRenderer>();
        Icon.Sprite = sprite;
        Icon.SortingLayerName = layer;
        Icon.SortingOrder = order;
        _iconFill = fill;
        Follow();
        return Icon;
    }

    private float _iconFill = 0.7f;
    // How far above the middle the label sits: a text button's raised face is above its plinth.
    private float _labelRest;

    /// <summary>Rewrites the label from its text id.</summary>
    public void UpdateText()
    {
        if (Label != null && TextId >= 0) Label.Text = GlobalVars.SetText(TextId);
    }

    /// <summary>Whether a world point is inside the button's rectangle (through its transform, so the UI scale moves both).</summary>
    public bool Contains(Vector2 world) => Rect.Contains(world);

    /// <summary>Set by the screen's <see cref="UiControls"/> every frame.</summary>
    public void SetFeedback(bool hovered, bool pressed)
    {
        if (IsDim) hovered = pressed = false;
        if (hovered == Hovered && pressed == Pressed) return;
        Hovered = hovered;
        Pressed = pressed;
        Apply();
    }

    private void Follow()
    {
        if (_rect == null) return;
        var size = _rect.LaidOutSize;
        if (_frame != null) _frame.Size = size;
        if (_face != null) _face.DrawSize = size;
        if (Icon?.Sprite != null)
        {
            var s = Icon.Sprite.Size;
            float k = _iconFill * MathF.Min(size.X / s.X, size.Y / s.Y);
            Icon.DrawSize = s * k;
        }
        _state = -1;
        Apply();
    }

    private void Apply()
    {
        int state = Pressed ? 2 : Hovered ? 1 : 0;
        if (state != _state)
        {
            _state = state;
            if (_frame != null) _frame.SetSlices(_slices.Length > state && _slices[state] != null ? _slices[state]! : _slices[0]!);
            if (_face != null) _face.Sprite = _faces.Length > state && _faces[state] != null ? _faces[state] : _faces[0];
            float down = Pressed ? -_sink : 0;
            if (Label != null) Label.Rect.Offset = new Vector2(0, _labelRest + down);
            if (Icon != null) Icon.GameObject.LocalPosition = new Vector3(0, down, 0);
        }
        if (_frame != null) _frame.Color = _tint;
        if (_face != null) _face.Color = _tint;
        if (Icon != null) Icon.Color = _iconBase * _tint;
    }

    protected override void OnDestroy()
    {
        if (_rect != null) _rect.LaidOut -= Follow;
    }
}
