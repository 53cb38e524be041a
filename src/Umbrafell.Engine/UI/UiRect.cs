using System.Numerics;

namespace Umbrafell.Engine;

/// <summary>
/// A rectangle of the interface, laid out inside its parent's rectangle. Its object's origin is the rectangle's centre,
/// so pictures and labels drawn at the origin sit in the middle. <see cref="Anchor"/> is a point of the parent's inner
/// rectangle (0..1 on each axis, (0, 1) the top-left), <see cref="Pivot"/> the point of this rectangle placed there,
/// <see cref="Offset"/> moves it in the parent's units. Each axis of <see cref="Size"/> is fixed, or a fraction of the
/// parent's inner size (<see cref="RelativeX"/>, <see cref="RelativeY"/>). A change lays this rectangle and its
/// descendants out again at once, so a rectangle is never a frame behind its parent.
/// </summary>
public sealed class UiRect : Component
{
    public static readonly Vector2 Center = new(0.5f, 0.5f), TopLeft = new(0, 1), Top = new(0.5f, 1), TopRight = new(1, 1),
        Left = new(0, 0.5f), Right = new(1, 0.5f), BottomLeft = new(0, 0), Bottom = new(0.5f, 0), BottomRight = new(1, 0);

    private Vector2 _anchor = Center, _pivot = Center, _offset, _size = Vector2.One;
    private bool _relativeX, _relativeY;
    private float _padding;

    public Vector2 Anchor { get => _anchor; set { _anchor = value; Layout(); } }
    public Vector2 Pivot { get => _pivot; set { _pivot = value; Layout(); } }
    public Vector2 Offset { get => _offset; set { _offset = value; Layout(); } }
    /// <summary>Fixed size in local units, or the fraction of the parent's inner size on a relative axis.</summary>
    public Vector2 Size { get => _size; set { _size = value; Layout(); } }
    public bool RelativeX { get => _relativeX; set { _relativeX = value; Layout(); } }
    public bool RelativeY { get => _relativeY; set { _relativeY = value; Layout(); } }
    /// <summary>Scales the rectangle down (never up) so that it fits inside its parent's inner rectangle.</summary>
    public bool ShrinkToFit { get => _shrinkToFit; set { _shrinkToFit = value; Layout(); } }
    private bool _shrinkToFit;

    /// <summary>Space kept free inside the edges for the children.</summary>
    public float Padding { get => _padding; set { _padding = value; Layout(); } }

    /// <summary>The laid-out size in local units.</summary>
    public Vector2 LaidOutSize { get; private set; } = Vector2.One;
    public Vector2 HalfSize => LaidOutSize * 0.5f;
    public Vector2 InnerSize => Vector2.Max(Vector2.Zero, LaidOutSize - new Vector2(2 * _padding));

    /// <summary>Raised after every layout of this rectangle (a label refits, a frame resizes).</summary>
    public event Action? LaidOut;

    /// <summary>Sets anchor, pivot, offset and fixed size in one layout.</summary>
    public UiRect Place(Vector2 anchor, Vector2 pivot, Vector2 offset, Vector2 size)
    {
        _anchor = anchor;
        _pivot = pivot;
        _offset = offset;
        _size = size;
        Layout();
        return this;
    }

    /// <summary>Fills the parent's inner rectangle, less <paramref name="inset"/> on every side.</summary>
    public UiRect Fill(float inset = 0)
    {
        _anchor = _pivot = Center;
        _offset = Vector2.Zero;
        _relativeX = _relativeY = true;
        _size = Vector2.One;
        _fillInset = inset;
        Layout();
        return this;
    }

    private float _fillInset;

    /// <summary>Whether a world point lies strictly inside the rectangle, through the object's transform (scale, rotation).</summary>
    public bool Contains(Vector2 world)
    {
        if (!GameObject.ActiveInHierarchy) return false;
        var local = GameObject.InverseTransformPoint(world);
        var h = HalfSize;
        return MathF.Abs(local.X) < h.X && MathF.Abs(local.Y) < h.Y;
    }

    /// <summary>The rectangle in world space.</summary>
    public Bounds WorldBounds => Bounds.Transform(-HalfSize, HalfSize, GameObject.WorldMatrix);

    protected internal override void Awake() => Layout();

    /// <summary>Lays this rectangle out in its parent's, then its children in it.</summary>
    public void Layout()
    {
        if (GameObject == null) return;
        var parent = GameObject.Parent?.GetComponent<UiRect>();
        var size = _size;
        if (parent != null)
        {
            var inner = parent.InnerSize;
            if (_relativeX) size.X = inner.X * _size.X - 2 * _fillInset;
            if (_relativeY) size.Y = inner.Y * _size.Y - 2 * _fillInset;
            size = Vector2.Max(size, Vector2.Zero);
            var scale = GameObject.LocalScale;
            if (_shrinkToFit && size.X > 0 && size.Y > 0)
            {
                float k = MathF.Min(1f, MathF.Min(inner.X / size.X, inner.Y / size.Y));
                GameObject.LocalScale = scale = new Vector3(k, k, scale.Z);
            }
            // Placed by its drawn size: a scaled rectangle still meets its anchor with its pivot.
            var drawn = size * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
            var p = (_anchor - Center) * inner + _offset + (Center - _pivot) * drawn;
            GameObject.LocalPosition = new Vector3(p, GameObject.LocalPosition.Z);
        }
        LaidOutSize = size;
        var children = GameObject.Children;
        for (int k = 0; k < children.Count; k++) children[k].GetComponent<UiRect>()?.Layout();
        LaidOut?.Invoke();
    }

    protected internal override void OnDestroy() => LaidOut = null;
}
