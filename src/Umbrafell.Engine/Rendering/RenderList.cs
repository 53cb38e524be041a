namespace Umbrafell.Engine;

/// <summary>
/// The renderers to draw this frame, back to front: by sorting layer, then order, then creation (a stable tie-break).
/// Reused from frame to frame so a steady scene allocates nothing.
/// </summary>
public sealed class RenderList
{
    private Renderer[] _items = new Renderer[256];
    // A cached delegate: sorting through an IComparer would allocate one on every sort.
    private static readonly Comparison<Renderer> Order = Compare;

    public int Count { get; private set; }
    public ReadOnlySpan<Renderer> Items => _items.AsSpan(0, Count);

    /// <summary>Collects the scene's visible renderers and sorts them.</summary>
    public void Build(Scene scene)
    {
        Array.Clear(_items, 0, Count);
        Count = 0;
        var all = scene.Renderers;
        var view = scene.Camera.ViewBounds;
        for (int k = 0; k < all.Count; k++)
        {
            var r = all[k];
            if (!r.IsLive || !r.HasContent || !view.Intersects(r.Bounds)) continue;
            if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
            _items[Count++] = r;
        }
        _items.AsSpan(0, Count).Sort(Order);
    }

    private static int Compare(Renderer a, Renderer b)
    {
        int c = a.LayerIndex.CompareTo(b.LayerIndex);
        if (c != 0) return c;
        c = a.SortingOrder.CompareTo(b.SortingOrder);
        return c != 0 ? c : a.DrawSequence.CompareTo(b.DrawSequence);
    }
}
