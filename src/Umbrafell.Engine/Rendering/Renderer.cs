namespace Umbrafell.Engine;

/// <summary>Anything drawn: a sorting layer, an order within it, and world bounds.</summary>
public abstract class Renderer : Component
{
    private string _sortingLayer = "Default";

    public string SortingLayerName
    {
        get => _sortingLayer;
        set { LayerIndex = SortingLayers.IndexOf(value); _sortingLayer = value; }
    }

    public int LayerIndex { get; private set; }
    public int SortingOrder { get; set; }

    /// <summary>Tint and opacity multiplied into the picture.</summary>
    public Color Color { get; set; } = Color.White;

    public abstract Bounds Bounds { get; }

    public abstract bool HasContent { get; }

    /// <summary>Stable tie-break between renderers of equal layer and order: creation order.</summary>
    public long DrawSequence => Sequence;
}
