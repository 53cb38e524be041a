using Umbrafell.Art;
using Umbrafell.Engine;

namespace Umbrafell.Ui;

/// <summary>A framed panel: the 9-sliced frame follows its rectangle, whatever size the layout gives it.</summary>
public sealed class UiPanel : Component
{
    private UiRect? _rect;

    public NineSlice Frame { get; private set; } = null!;
    public UiRect Rect => _rect!;

    protected override void Awake()
    {
        _rect = GetComponent<UiRect>() ?? GameObject.AddComponent<UiRect>();
        Frame = GameObject.AddComponent<NineSlice>();
        Frame.Border = UiArt.PanelBorderPixels;
        _rect.LaidOut += Follow;
    }

    /// <summary>Draws the panel with another picture of the sheet (leather, bubble, hover panel).</summary>
    public UiPanel Picture(string name, int border = -1)
    {
        if (border < 0) border = UiArt.PanelBorderPixels;
        Frame.Border = border;
        Frame.SetSlices(UiSprites.Slices(UiSprites.Get(Host.Resources, name), border));
        Follow();
        return this;
    }

    /// <summary>Draws the panel with a picture of another sheet, cut <paramref name="border"/> pixels in.</summary>
    public UiPanel Picture(SpriteAsset sprite, int border)
    {
        Frame.Border = border;
        Frame.SetSlices(UiSprites.Slices(sprite, border));
        Follow();
        return this;
    }

    public UiPanel Sorting(string layer, int order)
    {
        Frame.SortingLayerName = layer;
        Frame.SortingOrder = order;
        return this;
    }

    private void Follow() => Frame.Size = _rect!.LaidOutSize;

    protected override void OnDestroy()
    {
        if (_rect != null) _rect.LaidOut -= Follow;
    }
}
