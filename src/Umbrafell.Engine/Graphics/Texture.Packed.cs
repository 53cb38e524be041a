using System.Runtime.InteropServices;

namespace Umbrafell.Engine;

// A drawn sheet made ahead can wait long for its first draw, and most of a sheet of animation frames is clear: packed,
// each row keeps its clear stretches as lengths and only its other pixels, so a waiting sheet costs a fraction of its
// size until the host reads it, row by row, for the upload. Lossless: clear pixels are all zero once drawn.
public sealed partial class Texture
{
    // Per row: segments of (clear count, literal count, the literal pixels), covering the row's width.
    private uint[]? _packed;
    private int[]? _rowStarts;

    // Shorter clear stretches stay inside a literal run: a segment's two counts cost more than they save.
    private const int MinClearRun = 3;

    /// <summary>True while the pixels are kept packed.</summary>
    public bool IsPacked => _packed != null;

    /// <summary>
    /// Packs a picture that does not keep its pixels, when that saves at least a quarter of its memory; reading the
    /// whole of <see cref="Pixels"/> unpacks it again. Call it where the picture is made, before anyone shares it.
    /// </summary>
    public void Pack()
    {
        if (KeepPixels || _packed != null || _pixels.Length == 0) return;
        var raw = MemoryMarshal.Cast<Color32, uint>(_pixels.AsSpan());
        long size = 0;
        for (int y = 0; y < Height; y++) size += PackRow(raw.Slice(y * Width, Width), Span<uint>.Empty);
        if (size > raw.Length * 3L / 4) return;
        var packed = new uint[size];
        var starts = new int[Height];
        int at = 0;
        for (int y = 0; y < Height; y++)
        {
            starts[y] = at;
            at += PackRow(raw.Slice(y * Width, Width), packed.AsSpan(at));
        }
        _packed = packed;
        _rowStarts = starts;
        _pixels = Array.Empty<Color32>();
    }

    /// <summary>
    /// Row <paramref name="y"/> (from the bottom), left to right: the pixels themselves, or, for a packed picture, the
    /// row unpacked into <paramref name="scratch"/> (at least <see cref="Width"/> long). Empty once the pixels are dropped.
    /// </summary>
    public ReadOnlySpan<Color32> Row(int y, Span<Color32> scratch)
    {
        if (_packed == null) return _pixels.Length == 0 ? ReadOnlySpan<Color32>.Empty : _pixels.AsSpan(y * Width, Width);
        var row = scratch[..Width];
        UnpackRow(y, row);
        return row;
    }

    // Writes the row's segments into `into` (when it is not empty) and returns their length in words.
    private static int PackRow(ReadOnlySpan<uint> row, Span<uint> into)
    {
        int length = 0, x = 0;
        while (x < row.Length)
        {
            int clear = 0;
            while (x + clear < row.Length && row[x + clear] == 0) clear++;
            int start = x + clear, end = start;
            while (end < row.Length)
            {
                if (row[end] != 0) { end++; continue; }
                int gap = 0;
                while (end + gap < row.Length && row[end + gap] == 0 && gap < MinClearRun) gap++;
                if (gap >= MinClearRun || end + gap == row.Length) break;
                end += gap;
            }
            int literal = end - start;
            if (!into.IsEmpty)
            {
                into[length] = (uint)clear;
                into[length + 1] = (uint)literal;
                row.Slice(start, literal).CopyTo(into.Slice(length + 2));
            }
            length += 2 + literal;
            x = end;
        }
        return length;
    }

    private void UnpackRow(int y, Span<Color32> row)
    {
        var packed = _packed!;
        int at = _rowStarts![y], x = 0;
        while (x < Width)
        {
            int clear = (int)packed[at], literal = (int)packed[at + 1];
            at += 2;
            row.Slice(x, clear).Clear();
            x += clear;
            MemoryMarshal.Cast<uint, Color32>(packed.AsSpan(at, literal)).CopyTo(row.Slice(x));
            at += literal;
            x += literal;
        }
    }

    private Color32 PackedPixel(int x, int y)
    {
        var packed = _packed!;
        int at = _rowStarts![y], left = 0;
        while (left < Width)
        {
            int clear = (int)packed[at], literal = (int)packed[at + 1];
            if (x < left + clear) return default;
            left += clear;
            if (x < left + literal) return MemoryMarshal.Cast<uint, Color32>(packed.AsSpan(at + 2 + (x - left), 1))[0];
            left += literal;
            at += 2 + literal;
        }
        return default;
    }

    private void Unpack()
    {
        if (_packed == null) return;
        var pixels = new Color32[Width * Height];
        for (int y = 0; y < Height; y++) UnpackRow(y, pixels.AsSpan(y * Width, Width));
        _pixels = pixels;
        _packed = null;
        _rowStarts = null;
    }
}
