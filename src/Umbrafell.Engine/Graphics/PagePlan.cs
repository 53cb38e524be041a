namespace Umbrafell.Engine;

/// <summary>
/// Which shared page a picture goes to, and where: pictures are packed into pages (each with a border around it),
/// the first page large, later ones smaller; a big picture that no longer fits keeps a texture of its own, so empty
/// page space stays little. A host keeps one GPU texture per page; a benchmark can replay the plan without a GPU.
/// </summary>
public sealed class PagePlan
{
    public const int PageWidth = 4096, FirstPageHeight = 4096, LaterPageHeight = 1024, Border = 2;
    private readonly List<RectPacker?> _pages = new();

    /// <summary>Pages opened and not yet given back; indices of given-back pages stay free.</summary>
    public int PageCount => _pages.Count(p => p != null);

    public (int Width, int Height) PageSize(int page) => (_pages[page]!.Width, _pages[page]!.Height);

    /// <summary>How much of the first page pictures take (0 to 1; 0 before it is opened).</summary>
    public double FirstPageUse => _pages.Count > 0 && _pages[0] is { } p ? p.UsedArea / (double)((long)p.Width * p.Height) : 0;

    /// <summary>
    /// The page for a <paramref name="width"/> × <paramref name="height"/> picture and its pixels there (inside the
    /// border), or -1 when it keeps a texture of its own. <paramref name="opened"/> is true when a new page was opened.
    /// </summary>
    public int Place(int width, int height, out RectInt region, out bool opened)
    {
        region = default;
        opened = false;
        int w = width + 2 * Border, h = height + 2 * Border;
        if (w > PageWidth || h > FirstPageHeight) return -1;
        for (int k = 0; k < _pages.Count; k++)
            if (_pages[k] is { } p && p.TryPlace(w, h, out var spot)) return Inside(k, spot, width, height, out region);
        if (_pages.Count(p => p != null) > 0 && h > LaterPageHeight / 2) return -1;
        int slot = _pages.IndexOf(null);
        if (slot < 0) { slot = _pages.Count; _pages.Add(null); }
        var fresh = new RectPacker(PageWidth, _pages.Count(p => p != null) == 0 ? FirstPageHeight : LaterPageHeight);
        _pages[slot] = fresh;
        opened = true;
        return fresh.TryPlace(w, h, out var first) ? Inside(slot, first, width, height, out region) : -1;
    }

    private static int Inside(int page, RectInt spot, int width, int height, out RectInt region)
    {
        region = new RectInt(spot.X + Border, spot.Y + Border, width, height);
        return page;
    }

    /// <summary>Gives a picture's place back; true when its page is now empty and given back too (the first never is).</summary>
    public bool Free(int page, RectInt region)
    {
        var p = _pages[page]!;
        p.Free(new RectInt(region.X - Border, region.Y - Border, region.Width + 2 * Border, region.Height + 2 * Border));
        if (p.UsedArea > 0 || PageCount <= 1) return false;
        _pages[page] = null;
        return true;
    }
}
