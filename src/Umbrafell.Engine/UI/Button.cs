using System.Numerics;

namespace Umbrafell.Engine;

public enum ButtonFeedback { Normal, Hover, Pressed, Disabled }

/// <summary>
/// A clickable area with hover and press feedback. A click is a press that starts inside and is released inside;
/// sliding off before releasing cancels it. The area is <see cref="HitSize"/> around the object when set, else the
/// bounds of the object's <see cref="SpriteRenderer"/>. Feedback swaps the renderer's sprite (when state sprites are
/// given) and tints it; it never moves or scales the area, so a press at the very edge is not lost.
/// </summary>
public sealed class Button : Component
{
    private SpriteRenderer? _renderer;
    private bool _pressed;
    private bool _interactable = true;

    public ButtonFeedback State { get; private set; } = ButtonFeedback.Normal;

    /// <summary>Raised once per click, on release.</summary>
    public event Action? Clicked;
    /// <summary>Raised when the feedback state changes (to move a label with the pressed face, for instance).</summary>
    public event Action<ButtonFeedback>? StateChanged;

    /// <summary>The hit area's size in the object's local units, centred on it; null uses the renderer's bounds.</summary>
    public Vector2? HitSize { get; set; }

    public SpriteAsset? NormalSprite { get; set; }
    public SpriteAsset? HoverSprite { get; set; }
    public SpriteAsset? PressedSprite { get; set; }
    public SpriteAsset? DisabledSprite { get; set; }

    public Color NormalTint { get; set; } = Color.White;
    public Color HoverTint { get; set; } = new(1.08f, 1.08f, 1.08f, 1f);
    public Color PressedTint { get; set; } = new(0.82f, 0.82f, 0.82f, 1f);
    public Color DisabledTint { get; set; } = new(1f, 1f, 1f, 0.5f);

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value) _pressed = false;
            if (GameObject != null) SetState(value ? ButtonFeedback.Normal : ButtonFeedback.Disabled);
        }
    }

    /// <summary>Whether a world point is inside the hit area.</summary>
    public bool Contains(Vector2 world)
    {
        if (HitSize is { } size)
        {
            var local = GameObject.InverseTransformPoint(world);
            return MathF.Abs(local.X) <= size.X / 2 && MathF.Abs(local.Y) <= size.Y / 2;
        }
        return _renderer != null && _renderer.Sprite != null && _renderer.Bounds.Contains(world);
    }

    protected internal override void Awake()
    {
        _renderer = GameObject.GetComponent<SpriteRenderer>();
        if (_renderer != null) NormalSprite ??= _renderer.Sprite;
        Apply();
    }

    protected internal override void Update()
    {
        if (!_interactable) { SetState(ButtonFeedback.Disabled); return; }
        var input = Host.Input;
        bool inside = input.PointerInWindow && Contains(Scene.Camera.ScreenToWorldPoint(input.PointerPosition));
        if (input.PointerDown) _pressed = inside;
        bool clicked = false;
        if (input.PointerUp)
        {
            clicked = _pressed && inside;
            _pressed = false;
        }
        else if (!input.PointerHeld) _pressed = false; // a release we did not see (focus lost) cancels the press
        SetState(_pressed && inside ? ButtonFeedback.Pressed : inside && !input.PointerHeld ? ButtonFeedback.Hover : ButtonFeedback.Normal);
        if (clicked) Clicked?.Invoke();
    }

    protected internal override void OnDestroy()
    {
        Clicked = null;
        StateChanged = null;
    }

    private void SetState(ButtonFeedback state)
    {
        if (state == State) return;
        State = state;
        Apply();
        StateChanged?.Invoke(state);
    }

    private void Apply()
    {
        if (_renderer == null) return;
        var sprite = State switch
        {
            ButtonFeedback.Hover => HoverSprite,
            ButtonFeedback.Pressed => PressedSprite,
            ButtonFeedback.Disabled => DisabledSprite,
            _ => null,
        } ?? NormalSprite;
        if (sprite != null) _renderer.Sprite = sprite;
        _renderer.Color = State switch
        {
            ButtonFeedback.Hover => HoverSprite != null ? NormalTint : HoverTint,
            ButtonFeedback.Pressed => PressedSprite != null ? NormalTint : PressedTint,
            ButtonFeedback.Disabled => DisabledTint,
            _ => NormalTint,
        };
    }
}
