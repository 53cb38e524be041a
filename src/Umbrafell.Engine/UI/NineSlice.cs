using System.Numerics;

namespace Umbrafell.Engine;

/// <summary>
/// Draws a framed picture at any size without stretching its frame: the sprite is cut into nine parts by
/// <see cref="Border"/> pixels; corners keep their size, edges stretch along one axis, the middle along both.
/// The parts are child sprite renderers, laid out again whenever <see cref="Size"/> changes. A size smaller than two
/// borders shrinks the corners to fit.
/// </summary>
public sealed class NineSlice : Component
{
    private readonly SpriteRenderer[] _parts = new SpriteRenderer[9];
    private SpriteAsset[]? _slices;
    private SpriteAsset? _sprite;
    private Vector2 _size = Vector2.One;
    private int _border = 8;
    private string _layer = "GUI";
    private int _order;
    private Color _color = Color.White;

    public SpriteAsset? Sprite { get => _sprite; set { if (value == _sprite && _slices != null) return; _sprite = value; _slices = null; Layout(); } }

    /// <summary>Draws parts cut once by <see cref="Slice"/> (a button swapping faces on hover then allocates nothing).</summary>
    public void SetSlices(SpriteAsset[] slices)
    {
        if (slices.Length != 9) throw new ArgumentException("A nine-slice needs nine parts.", nameof(slices));
        if (ReferenceEquals(slices, _slices)) return;
        _slices = slices;
        _sprite = null;
        Layout();
    }

    /// <summary>Width of the frame in the sprite's pixels (the same on all four sides).</summary>
    public int Border { get => _border; set { _border = value; if (_sprite != null) _slices = null; Layout(); } }
    /// <summary>Drawn size in local units, centred on the object.</summary>
    public Vector2 Size { get => _size; set { if (value == _size) return; _size = value; Layout(); } }
    public string SortingLayerName { get => _layer; set { _layer = value; Layout(); } }
    public int SortingOrder { get => _order; set { _order = value; Layout(); } }
    public Color Color { get => _color; set { if (value == _color) return; _color = value; Layout(); } }

    /// <summary>The nine parts of a sprite, row by row from the top-left, each pivoted at its centre.</summary>
    public static SpriteAsset[] Slice(SpriteAsset s, int border)
    {
        var r = s.Rect;
        int b = Math.Clamp(border, 1, Math.Min(r.Width, r.Height) / 2 - 1);
        int[] xs = { r.X, r.X + b, r.X + r.Width - b, r.X + r.Width };
        int[] ys = { r.Y + r.Height, r.Y + r.Height - b, r.Y + b, r.Y }; // top to bottom
        var parts = new SpriteAsset[9];
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
                parts[row * 3 + col] = new SpriteAsset(s.Texture,
                    new RectInt(xs[col], ys[row + 1], xs[col + 1] - xs[col], ys[row] - ys[row + 1]),
                    new Vector2(0.5f, 0.5f), s.PixelsPerUnit, $"{s.Name}#{row * 3 + col}");
        return parts;
    }

    protected internal override void Awake() => Layout();

    private void Layout()
    {
        if (GameObject == null || (_sprite == null && _slices == null)) return;
        _slices ??= Slice(_sprite!, _border);
        // Corners are square (border pixels on both axes); on a panel smaller than two borders they shrink with it, so
        // the frame never draws outside the size asked for.
        float w = MathF.Max(_size.X, 0), h = MathF.Max(_size.Y, 0);
        float b = MathF.Min(_slices[0].Size.X, MathF.Min(w, h) / 2);
        // On the stack: a bubble that follows its text lays itself out again whenever the text changes.
        ReadOnlySpan<float> widths = [b, w - 2 * b, b], heights = [b, h - 2 * b, b];
        ReadOnlySpan<float> cx = [-w / 2 + b / 2, 0, w / 2 - b / 2], cy = [h / 2 - b / 2, 0, -h / 2 + b / 2];
        for (int k = 0; k < 9; k++)
        {
            int row = k / 3, col = k % 3;
            if (_parts[k] == null)
            {
                var o = Scene.CreateObject("Slice" + k, GameObject);
                _parts[k] = o.AddComponent<SpriteRenderer>();
            }
            var p = _parts[k];
            p.Sprite = _slices[k];
            p.DrawSize = new Vector2(widths[col], heights[row]);
            p.SortingLayerName = _layer;
            p.SortingOrder = _order;
            p.Color = _color;
            p.GameObject.LocalPosition = new Vector3(cx[col], cy[row], 0);
            p.GameObject.SetActive(widths[col] > 0 && heights[row] > 0);
        }
    }
}
