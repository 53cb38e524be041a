namespace Umbrafell.Art;

/// <summary>A rectangle placed in an atlas, in pixels, origin at the atlas's top-left (row 0 is the top).</summary>
public readonly record struct PackedRect(int X, int Y, int Width, int Height);

/// <summary>
/// Shelf packing: pictures sorted tallest first, laid left to right in rows, with <see cref="ArtScale.AtlasPadding"/>
/// empty pixels around each so filtering never picks up a neighbour.
/// </summary>
public static class AtlasPacker
{
    /// <summary>
    /// Places every size; returns the atlas size and one rectangle per input, in input order.
    /// A picture or a set too big for <paramref name="maxSize"/> is a programming error (split the sheet).
    /// </summary>
    public static (int Width, int Height, PackedRect[] Rects) Pack(IReadOnlyList<(int Width, int Height)> sizes,
        int padding = ArtScale.AtlasPadding, int maxSize = ArtScale.MaxAtlasSize)
    {
        var rects = new PackedRect[sizes.Count];
        if (sizes.Count == 0) return (1, 1, rects);
        long area = 0;
        int widest = 0;
        foreach (var (w, h) in sizes)
        {
            if (w <= 0 || h <= 0) throw new ArgumentException("Every picture needs at least one pixel.", nameof(sizes));
            area += (long)(w + padding) * (h + padding);
            widest = Math.Max(widest, w + 2 * padding);
        }
        var order = Enumerable.Range(0, sizes.Count).OrderByDescending(k => sizes[k].Height).ThenBy(k => k).ToArray();

        // Start near a square and widen until the shelves fit in height.
        int width = Math.Max(widest, (int)Math.Min(maxSize, NextPowerOfTwo((int)Math.Ceiling(Math.Sqrt(area)))));
        while (true)
        {
            if (width > maxSize) throw new InvalidOperationException($"Pictures do not fit in a {maxSize} px atlas; split the sheet.");
            var (used, height) = Place(sizes, order, width, padding, rects);
            if (height <= maxSize) return (used, height, rects);
            if (width == maxSize) throw new InvalidOperationException($"Pictures do not fit in a {maxSize} px atlas; split the sheet.");
            width = Math.Min(maxSize, width * 2);
        }
    }

    /// <summary>Lays the shelves out; returns the width actually used and the height.</summary>
    private static (int Width, int Height) Place(IReadOnlyList<(int Width, int Height)> sizes, int[] order, int width, int padding, PackedRect[] rects)
    {
        int x = padding, y = padding, shelf = 0, used = 0;
        foreach (int k in order)
        {
            var (w, h) = sizes[k];
            if (x + w + padding > width) { y += shelf + padding; x = padding; shelf = 0; }
            rects[k] = new PackedRect(x, y, w, h);
            x += w + padding;
            used = Math.Max(used, x);
            shelf = Math.Max(shelf, h);
        }
        return (used, y + shelf + padding);
    }

    private static int NextPowerOfTwo(int v)
    {
        int p = 1;
        while (p < v) p <<= 1;
        return p;
    }
}
