namespace Umbrafell.Engine;

/// <summary>
/// Places rectangles in a fixed-size page and takes them back (MaxRects, best short side fit): the free space is kept
/// as the maximal empty rectangles, a rectangle goes where it leaves the least on its shorter side, and a freed
/// rectangle is free space again, merged with free neighbours of the same edge.
/// </summary>
public sealed class RectPacker
{
    private readonly List<RectInt> _free = new();
    private readonly List<RectInt> _scratch = new();

    public RectPacker(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width));
        Width = width;
        Height = height;
        _free.Add(new RectInt(0, 0, width, height));
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Pixels placed and not freed.</summary>
    public long UsedArea { get; private set; }

    /// <summary>The free space as maximal empty rectangles (they may overlap), for tests.</summary>
    public IReadOnlyList<RectInt> FreeRects => _free;

    /// <summary>Places a <paramref name="width"/> × <paramref name="height"/> rectangle; false when none fits.</summary>
    public bool TryPlace(int width, int height, out RectInt placed)
    {
        placed = default;
        if (width <= 0 || height <= 0) return false;
        int bestShort = int.MaxValue, bestLong = int.MaxValue;
        foreach (var f in _free)
        {
            if (f.Width < width || f.Height < height) continue;
            int dx = f.Width - width, dy = f.Height - height;
            int shortSide = Math.Min(dx, dy), longSide = Math.Max(dx, dy);
            if (shortSide < bestShort || (shortSide == bestShort && longSide < bestLong))
            {
                bestShort = shortSide;
                bestLong = longSide;
                placed = new RectInt(f.X, f.Y, width, height);
            }
        }
        if (bestShort == int.MaxValue) return false;
        Split(placed);
        UsedArea += (long)width * height;
        return true;
    }

    /// <summary>Gives a placed rectangle back.</summary>
    public void Free(RectInt r)
    {
        UsedArea -= (long)r.Width * r.Height;
        if (UsedArea <= 0)
        {
            // Empty again: one free rectangle, whatever the history.
            UsedArea = 0;
            _free.Clear();
            _free.Add(new RectInt(0, 0, Width, Height));
            return;
        }
        _free.Add(r);
        Merge();
        Prune();
    }

    // Every free rectangle the new one overlaps is cut into the up to four maximal pieces around it.
    private void Split(RectInt used)
    {
        _scratch.Clear();
        foreach (var f in _free)
        {
            if (!Overlaps(f, used)) { _scratch.Add(f); continue; }
            if (used.X > f.X) _scratch.Add(new RectInt(f.X, f.Y, used.X - f.X, f.Height));
            if (Right(used) < Right(f)) _scratch.Add(new RectInt(Right(used), f.Y, Right(f) - Right(used), f.Height));
            if (used.Y > f.Y) _scratch.Add(new RectInt(f.X, f.Y, f.Width, used.Y - f.Y));
            if (Top(used) < Top(f)) _scratch.Add(new RectInt(f.X, Top(used), f.Width, Top(f) - Top(used)));
        }
        _free.Clear();
        _free.AddRange(_scratch);
        Prune();
    }

    // Free rectangles sharing a whole edge become one, until none do.
    private void Merge()
    {
        bool merged = true;
        while (merged)
        {
            merged = false;
            for (int a = 0; a < _free.Count && !merged; a++)
                for (int b = a + 1; b < _free.Count; b++)
                {
                    var p = _free[a];
                    var q = _free[b];
                    RectInt? joined =
                        p.Y == q.Y && p.Height == q.Height && (Right(p) == q.X || Right(q) == p.X) ? new RectInt(Math.Min(p.X, q.X), p.Y, p.Width + q.Width, p.Height)
                        : p.X == q.X && p.Width == q.Width && (Top(p) == q.Y || Top(q) == p.Y) ? new RectInt(p.X, Math.Min(p.Y, q.Y), p.Width, p.Height + q.Height)
                        : null;
                    if (joined is not { } j) continue;
                    _free[a] = j;
                    _free.RemoveAt(b);
                    merged = true;
                    break;
                }
        }
    }

    // A free rectangle inside another says nothing new.
    private void Prune()
    {
        for (int a = 0; a < _free.Count; a++)
            for (int b = a + 1; b < _free.Count; b++)
            {
                if (Contains(_free[b], _free[a])) { _free.RemoveAt(a); a--; break; }
                if (Contains(_free[a], _free[b])) { _free.RemoveAt(b); b--; }
            }
    }

    private static int Right(RectInt r) => r.X + r.Width;
    private static int Top(RectInt r) => r.Y + r.Height;
    private static bool Overlaps(RectInt a, RectInt b) => a.X < Right(b) && b.X < Right(a) && a.Y < Top(b) && b.Y < Top(a);
    private static bool Contains(RectInt outer, RectInt inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && Right(inner) <= Right(outer) && Top(inner) <= Top(outer);
}
