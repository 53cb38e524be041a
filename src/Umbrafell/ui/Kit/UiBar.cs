using System.Numerics;
using Umbrafell.Art;
using Umbrafell.Engine;

namespace Umbrafell.Ui;

/// <summary>
/// A bar: a trough framed to its rectangle, a fill that starts at the trough's left edge, and glass over both. The
/// fill is its own object whose x scale is the filled share, so a rule that sets a bar's scale to (r, 1) is exactly
/// <see cref="Ratio"/>; it may live beside the bar (a scene path of its own) rather than under it.
/// </summary>
public sealed class UiBar : Component
{
    private UiRect? _rect;
    private NineSlice? _trough;
    private SpriteRenderer? _fillRenderer, _glass;
    private float _ratio = 1f;

    public GameObject Fill { get; private set; } = null!;
    public UiRect Rect => _rect!;

    /// <summary>The filled share, 0 to 1 (NaN and infinities read as 0).</summary>
    public float Ratio
    {
        get => _ratio;
        set
        {
            float r = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            if (r == _ratio) return;
            _ratio = r;
            Fill.LocalScale = new Vector3(r, 1, 0);
        }
    }

    public Color FillColor { get => _fillRenderer!.Color; set => _fillRenderer!.Color = value; }

    protected override void Awake()
    {
        _rect = GetComponent<UiRect>() ?? GameObject.AddComponent<UiRect>();
        _rect.LaidOut += Follow;
    }

    internal void Build(GameObject fill, SpriteAsset? fillSprite, string layer, int order)
    {
        var res = Host.Resources;
        _trough = GameObject.AddComponent<NineSlice>();
        _trough.Border = UiArt.BarBorderPixels;
        _trough.SortingLayerName = layer;
        _trough.SortingOrder = order;
        _trough.SetSlices(UiSprites.Slices(UiSprites.Get(res, UiArt.BarFrame), UiArt.BarBorderPixels));
        Fill = fill;
        _fillRenderer = fill.GetComponent<SpriteRenderer>() ?? fill.AddComponent<SpriteRenderer>();
        _fillRenderer.Sprite = fillSprite ?? UiSprites.Get(res, UiArt.BarFill);
        _fillRenderer.SortingLayerName = layer;
        _fillRenderer.SortingOrder = order + 1;
        _glass = Scene.CreateObject("Glass", GameObject).AddComponent<SpriteRenderer>();
        _glass.Sprite = UiSprites.Get(res, UiArt.BarGlass);
        _glass.SortingLayerName = layer;
        _glass.SortingOrder = order + 2;
        fill.LocalScale = new Vector3(_ratio, 1, 0);
        Follow();
    }

    // The fill runs from the trough's inner left edge; beside the bar it follows the bar's place in their parent.
    private void Follow()
    {
        if (_trough == null || _rect == null) return;
        var size = _rect.LaidOutSize;
        _trough.Size = size;
        _glass!.DrawSize = size;
        float inset = size.Y * 0.2f;
        var inner = new Vector2(MathF.Max(0, size.X - 2 * inset), size.Y - 2 * inset);
        // The fill picture is pivoted on its left edge; stretch it to the trough's inside.
        _fillRenderer!.DrawSize = inner;
        var world = GameObject.TransformPoint(new Vector2(-size.X / 2 + inset, 0));
        var parent = Fill.Parent;
        var local = parent != null ? parent.InverseTransformPoint(world) : world;
        Fill.LocalPosition = new Vector3(local, Fill.LocalPosition.Z);
    }

    protected override void OnDestroy()
    {
        if (_rect != null) _rect.LaidOut -= Follow;
    }
}
