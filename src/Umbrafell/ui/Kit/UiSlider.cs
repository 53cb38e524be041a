using System.Numerics;
using Umbrafell.Art;
using Umbrafell.Engine;

namespace Umbrafell.Ui;

/// <summary>
/// A horizontal slider: a bar whose fill shows the value and a round knob on it. A press on it jumps the knob under the
/// pointer and a drag moves it (its screen follows the held pointer with <see cref="DragTo"/>); the arrow keys step it
/// by a twentieth. The value is 0 to 1; <see cref="Changed"/> tells the screen, which stores it.
/// </summary>
public sealed class UiSlider : Component
{
    public const float Step = 0.05f;

    private UiRect? _rect;
    private UiBar _bar = null!;
    private SpriteRenderer _knob = null!;
    private float _value;

    public UiRect Rect => _rect!;
    public UiBar Bar => _bar;

    /// <summary>Raised when the value changes by a press, a drag or a step (not when set by code).</summary>
    public event Action<float>? Changed;

    /// <summary>The value, 0 to 1; setting it moves the knob and the fill, without raising <see cref="Changed"/>.</summary>
    public float Value
    {
        get => _value;
        set
        {
            _value = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            Follow();
        }
    }

    /// <summary>The slider is held by a drag of its screen.</summary>
    public bool Dragging { get; set; }

    protected override void Awake()
    {
        _rect = GetComponent<UiRect>() ?? GameObject.AddComponent<UiRect>();
        _rect.LaidOut += Follow;
    }

    internal void Build(string layer, int order)
    {
        var res = Host.Resources;
        var barRect = UiKit.Rect(GameObject, "Track", default);
        barRect.Fill();
        barRect.Size = new Vector2(1f, 0.46f);
        var fill = Scene.CreateObject("Fill", barRect.GameObject);
        _bar = barRect.GameObject.AddComponent<UiBar>();
        _bar.Build(fill, null, layer, order);
        _bar.FillColor = UiStyle.Title;
        _knob = Scene.CreateObject("Knob", GameObject).AddComponent<SpriteRenderer>();
        _knob.Sprite = UiSprites.Get(res, UiArt.RoundFaces[0]);
        _knob.SortingLayerName = layer;
        _knob.SortingOrder = order + 4;
        Follow();
    }

    /// <summary>Whether a world point is on the slider (its whole rectangle, knob included).</summary>
    public bool Contains(Vector2 world) => Rect.Contains(world) || (_knob != null && _knob.Bounds.Contains(world));

    /// <summary>Moves the knob under a world point; true when the value changed.</summary>
    public bool DragTo(Vector2 world)
    {
        var local = GameObject.InverseTransformPoint(world);
        float travel = Travel;
        float v = travel > 0 ? Math.Clamp((local.X + travel / 2) / travel, 0f, 1f) : 0f;
        return Set(v);
    }

    /// <summary>One step left (-1) or right (+1).</summary>
    public bool StepBy(int direction) => Set(MathF.Round((_value + direction * Step) / Step) * Step);

    private bool Set(float v)
    {
        v = Math.Clamp(v, 0f, 1f);
        if (MathF.Abs(v - _value) < 1e-5f) return false;
        _value = v;
        Follow();
        Changed?.Invoke(v);
        return true;
    }

    // The knob's centre runs between the bar's ends, less half a knob each side.
    private float Travel => _rect == null ? 0 : MathF.Max(0, _rect.LaidOutSize.X - KnobSize);

    private float KnobSize => _rect == null ? 0 : _rect.LaidOutSize.Y * 0.9f;

    private void Follow()
    {
        if (_rect == null || _knob == null) return;
        _bar.Ratio = _value;
        float k = KnobSize;
        _knob.DrawSize = new Vector2(k, k);
        _knob.GameObject.LocalPosition = new Vector3(-Travel / 2 + Travel * _value, 0, 0);
    }

    protected override void OnDestroy()
    {
        if (_rect != null) _rect.LaidOut -= Follow;
        Changed = null;
    }
}
