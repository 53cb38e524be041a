namespace Umbrafell.Engine;

/// <summary>
/// A writable picture kept on the CPU; hosts upload it to the GPU when <see cref="Version"/> changes.
/// Pixel (0, 0) is the bottom-left corner, y grows upwards, like world space.
/// A picture nobody reads back (<see cref="KeepPixels"/> false) loses its CPU copy once the host has uploaded it, so
/// each drawn sheet costs its memory once; after that it reads as transparent and writes to it are lost.
/// </summary>
public sealed partial class Texture
{
    private Color32[] _pixels;

    public Texture(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs at least one pixel.");
        Width = width;
        Height = height;
        Name = name;
        _pixels = new Color32[width * height];
    }

    public int Width { get; }
    public int Height { get; }
    public string Name { get; set; }

    /// <summary>Changes each time <see cref="Apply"/> is called, so a host knows to re-upload.</summary>
    public int Version { get; private set; }

    /// <summary>Opaque host data (the GPU copy), owned by the host.</summary>
    public object? HostData { get; set; }

    /// <summary>
    /// True (the default) when something reads or rewrites the pixels after they are first shown (a minimap, a grid
    /// template); false lets the host drop the CPU copy after the upload.
    /// </summary>
    public bool KeepPixels { get; set; } = true;

    /// <summary>False once the CPU copy has been dropped.</summary>
    public bool HasPixels => _pixels.Length > 0 || _packed != null;

    /// <summary>
    /// Rows bottom to top, each row left to right (empty once the CPU copy has been dropped). A packed picture is
    /// unpacked first; a host reads rows with <see cref="Row"/> instead.
    /// </summary>
    public Span<Color32> Pixels
    {
        get
        {
            Unpack();
            return _pixels;
        }
    }

    public bool Contains(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height;

    /// <summary>Reads a pixel; outside the picture (or once the CPU copy is gone) it is transparent.</summary>
    public Color32 GetPixel(int x, int y) =>
        !Contains(x, y) || !HasPixels ? default : _packed != null ? PackedPixel(x, y) : _pixels[y * Width + x];

    public void SetPixel(int x, int y, Color32 c)
    {
        if (Contains(x, y) && HasPixels) Pixels[y * Width + x] = c;
    }

    public void SetPixel(int x, int y, Color c) => SetPixel(x, y, c.ToColor32());

    public void Fill(Color32 c) => Pixels.Fill(c);

    /// <summary>Marks the pixels as changed.</summary>
    public void Apply() => Version++;

    /// <summary>Drops the CPU copy (hosts call it after uploading a picture that does not keep its pixels).</summary>
    public void DropPixels()
    {
        _pixels = Array.Empty<Color32>();
        _packed = null;
        _rowStarts = null;
    }
}
