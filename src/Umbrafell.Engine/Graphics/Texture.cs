namespace Umbrafell.Engine;

/// <summary>
/// A writable picture kept on the CPU; hosts upload it to the GPU when <see cref="Version"/> changes.
/// Pixel (0, 0) is the bottom-left corner, y grows upwards, like world space.
/// </summary>
public sealed class Texture
{
    private readonly Color32[] _pixels;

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

    /// <summary>Rows bottom to top, each row left to right.</summary>
    public Span<Color32> Pixels => _pixels;

    public bool Contains(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height;

    /// <summary>Reads a pixel; outside the picture it is transparent.</summary>
    public Color32 GetPixel(int x, int y) => Contains(x, y) ? _pixels[y * Width + x] : default;

    public void SetPixel(int x, int y, Color32 c)
    {
        if (Contains(x, y)) _pixels[y * Width + x] = c;
    }

    public void SetPixel(int x, int y, Color c) => SetPixel(x, y, c.ToColor32());

    public void Fill(Color32 c) => Array.Fill(_pixels, c);

    /// <summary>Marks the pixels as changed.</summary>
    public void Apply() => Version++;
}
