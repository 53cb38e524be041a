using System.Numerics;

namespace Umbrafell.Engine;

/// <summary>
/// The root of an interface: it follows the camera's view, and carries the UI scale as its own scale while its
/// rectangle is the view divided by that scale, so children anchored to an edge stay on the window's edge whatever the
/// window and the scale. Needs a <see cref="UiRect"/> on the same object. Lays everything out again when the view or
/// the scale changes; nothing otherwise.
/// </summary>
public sealed class UiRoot : Component
{
    public const float MinScale = 0.8f, MaxScale = 1.5f;

    private UiRect? _rect;
    private float _scale = 1f;
    private float _seenHalfWidth = -1, _seenHalfHeight = -1, _seenScale = -1;
    private Vector2 _seenCamera;

    /// <summary>The UI scale, kept within 0.8 to 1.5.</summary>
    public float Scale { get => _scale; set => _scale = Math.Clamp(float.IsFinite(value) ? value : 1f, MinScale, MaxScale); }

    /// <summary>Where the scale comes from each frame (a setting), when given.</summary>
    public Func<float>? ScaleSource { get; set; }

    /// <summary>The root's rectangle in its own (scaled) units: the view's size divided by the scale.</summary>
    public Vector2 ReferenceSize => _rect?.LaidOutSize ?? Vector2.Zero;

    /// <summary>Raised after the whole interface was laid out again for a new view or scale.</summary>
    public event Action? Relaid;

    protected internal override void Awake()
    {
        _rect = GetComponent<UiRect>() ?? GameObject.AddComponent<UiRect>();
        Refresh();
    }

    protected internal override void Update()
    {
        if (ScaleSource != null) Scale = ScaleSource();
        Refresh();
    }

    /// <summary>Follows the camera now if the view or the scale changed since the last look.</summary>
    public void Refresh()
    {
        var cam = Scene.Camera;
        if (cam.HalfWidth == _seenHalfWidth && cam.OrthographicSize == _seenHalfHeight && _scale == _seenScale && cam.Position == _seenCamera) return;
        _seenHalfWidth = cam.HalfWidth;
        _seenHalfHeight = cam.OrthographicSize;
        _seenScale = _scale;
        _seenCamera = cam.Position;
        GameObject.LocalPosition = new Vector3(cam.Position, GameObject.LocalPosition.Z);
        GameObject.LocalScale = new Vector3(_scale, _scale, 1);
        _rect!.Size = new Vector2(2 * cam.HalfWidth, 2 * cam.OrthographicSize) / _scale;
        Relaid?.Invoke();
    }

    protected internal override void OnDestroy() => Relaid = null;
}
