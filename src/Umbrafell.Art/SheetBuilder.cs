using System.Numerics;
using SkiaSharp;
using Umbrafell.Engine;

namespace Umbrafell.Art;

/// <summary>
/// Collects the pictures of one sheet (name, size in world units, pivot, drawing) and draws them all into one atlas.
/// Each picture draws in its own world-unit space (see <see cref="ArtCanvas"/>) with a random seed taken from the
/// sheet's path and the picture's name, so a build always draws the same pixels.
/// </summary>
public sealed class SheetBuilder
{
    private readonly List<Entry> _entries = new();
    private readonly HashSet<string> _names = new(StringComparer.Ordinal);

    private sealed record Entry(string Name, float Width, float Height, Vector2 Pivot, Action<ArtCanvas> Draw);

    public SheetBuilder(string path, float pixelsPerUnit = ArtScale.PixelsPerUnit)
    {
        Path = path;
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Path { get; }
    public float PixelsPerUnit { get; }
    /// <summary>Tests set it to see a drawing's failure as an exception instead of a log line and a blank picture.</summary>
    public bool Strict { get; init; }
    public int Count => _entries.Count;

    public static readonly Vector2 Center = new(0.5f, 0.5f);
    /// <summary>Bottom middle: where an actor's feet or an object's base stand.</summary>
    public static readonly Vector2 Feet = new(0.5f, 0f);

    /// <summary>Adds a picture <paramref name="width"/> × <paramref name="height"/> world units with its pivot (0..1 from the bottom-left).</summary>
    public SheetBuilder Add(string name, float width, float height, Vector2 pivot, Action<ArtCanvas> draw)
    {
        if (!_names.Add(name)) throw new ArgumentException($"Sheet \"{Path}\" already has a picture named \"{name}\".", nameof(name));
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Picture \"{name}\" has no area.");
        _entries.Add(new Entry(name, width, height, pivot, draw));
        return this;
    }

    /// <summary>Adds a picture pivoted at its centre.</summary>
    public SheetBuilder Add(string name, float width, float height, Action<ArtCanvas> draw) => Add(name, width, height, Center, draw);

    /// <summary>
    /// Adds <paramref name="count"/> frames of an animation, each drawn by <paramref name="draw"/> with its frame number
    /// (procedural poses); they are named <see cref="FrameName"/>(name, k).
    /// </summary>
    public SheetBuilder AddFrames(string name, int count, float width, float height, Vector2 pivot, Action<ArtCanvas, int> draw)
    {
        if (count <= 0) throw new ArgumentOutOfRangeException(nameof(count));
        for (int k = 0; k < count; k++)
        {
            int frame = k;
            Add(FrameName(name, k), width, height, pivot, c => draw(c, frame));
        }
        return this;
    }

    public static string FrameName(string name, int frame) => $"{name}_{frame:00}";

    /// <summary>Packs and draws every picture; the sprites keep the order they were added in.</summary>
    public SpriteSheet Build()
    {
        float ppu = PixelsPerUnit;
        var sizes = new (int, int)[_entries.Count];
        for (int k = 0; k < _entries.Count; k++)
            sizes[k] = (PixelsOf(_entries[k].Width, ppu), PixelsOf(_entries[k].Height, ppu));
        var (width, height, rects) = AtlasPacker.Pack(sizes);

        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            for (int k = 0; k < _entries.Count; k++) DrawEntry(canvas, _entries[k], rects[k], ppu);
        }
        var texture = TextureConvert.ToTexture(bitmap, Path);
        texture.KeepPixels = false; // only the GPU needs a drawn sheet once it is shown

        var sprites = new SpriteAsset[_entries.Count];
        for (int k = 0; k < _entries.Count; k++)
        {
            var r = rects[k];
            // Atlas rows count from the top; texture rows from the bottom.
            var rect = new RectInt(r.X, height - r.Y - r.Height, r.Width, r.Height);
            sprites[k] = new SpriteAsset(texture, rect, _entries[k].Pivot, ppu, _entries[k].Name);
        }
        return new SpriteSheet(texture, sprites);
    }

    private void DrawEntry(SKCanvas canvas, Entry e, PackedRect r, float ppu)
    {
        canvas.Save();
        canvas.ClipRect(new SKRect(r.X, r.Y, r.X + r.Width, r.Y + r.Height));
        // Origin at the pivot, one unit = ppu pixels, y up.
        canvas.Translate(r.X + e.Pivot.X * r.Width, r.Y + (1 - e.Pivot.Y) * r.Height);
        canvas.Scale(ppu, -ppu);
        var art = new ArtCanvas(canvas, e.Name, r.Width / ppu, r.Height / ppu, e.Pivot.X, e.Pivot.Y, ppu,
            ArtRandom.StableHash(Path + "/" + e.Name));
        try { e.Draw(art); }
        catch (Exception ex) when (!Strict)
        {
            // One broken drawing leaves a blank picture and a log line, not a missing sheet.
            ArtRegistry.Report($"Drawing \"{Path}/{e.Name}\" failed: {ex}");
        }
        canvas.Restore();
    }

    private static int PixelsOf(float units, float ppu) => Math.Max(1, (int)MathF.Ceiling(units * ppu - 0.001f));
}
