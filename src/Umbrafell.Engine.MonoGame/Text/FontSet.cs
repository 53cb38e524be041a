using System.Text;
using FontStashSharp;

namespace Umbrafell.Engine.MonoGame;

/// <summary>
/// The game's text faces (regular and bold) over FontStashSharp. A label's FontSize is its line height in world units;
/// in pixels that is FontSize × the camera's pixels per unit, which is exactly FontStashSharp's font size.
/// Glyphs are rasterised at whole pixel sizes (crisp, and a bounded number of cached sizes) and scaled by the remainder.
/// </summary>
public sealed class FontSet : IDisposable
{
    private readonly FontSystem _regular;
    private readonly FontSystem _bold;
    private readonly StringBuilder _line = new(64);

    public FontSet(FontFiles files)
    {
        Files = files;
        _regular = Create(files.Regular, files.Fallback);
        _bold = files.Bold != null ? Create(files.Bold, files.Fallback ?? files.Regular) : _regular;
    }

    public FontFiles Files { get; }

    private static FontSystem Create(string main, string? fallback)
    {
        // Premultiplied glyphs, like every other texture the host draws.
        var system = new FontSystem(new FontSystemSettings { PremultiplyAlpha = true, TextureWidth = 1024, TextureHeight = 1024 });
        system.AddFont(File.ReadAllBytes(main));
        if (fallback != null && fallback != main) system.AddFont(File.ReadAllBytes(fallback));
        return system;
    }

    /// <summary>The font to draw <paramref name="pixelHeight"/>-pixel lines with, and the scale that corrects the rounding.</summary>
    public SpriteFontBase Get(bool bold, float pixelHeight, out float scale)
    {
        float whole = MathF.Max(1f, MathF.Round(pixelHeight));
        scale = pixelHeight > 0 ? pixelHeight / whole : 1f;
        return (bold ? _bold : _regular).GetFont(whole);
    }

    /// <summary>Width in pixels of one line of <paramref name="text"/> (from <paramref name="start"/>, <paramref name="length"/> chars).</summary>
    public float LineWidth(SpriteFontBase font, string text, int start, int length)
    {
        if (length <= 0) return 0f;
        if (start == 0 && length == text.Length) return font.MeasureString(text).X;
        _line.Clear().Append(text, start, length);
        return font.MeasureString(_line).X;
    }

    /// <summary>Size in pixels of a block of lines drawn <paramref name="pixelHeight"/> pixels high: the widest line, lines × line height.</summary>
    public System.Numerics.Vector2 MeasurePixels(string text, float pixelHeight, bool bold)
    {
        var font = Get(bold, pixelHeight, out float scale);
        float widest = 0f;
        int lines = 0, start = 0;
        while (true)
        {
            int end = text.IndexOf('\n', start);
            int len = (end < 0 ? text.Length : end) - start;
            widest = MathF.Max(widest, LineWidth(font, text, start, len));
            lines++;
            if (end < 0) break;
            start = end + 1;
        }
        return new System.Numerics.Vector2(widest * scale, lines * font.LineHeight * scale);
    }

    public void Dispose()
    {
        _regular.Dispose();
        if (!ReferenceEquals(_bold, _regular)) _bold.Dispose();
    }
}

/// <summary>
/// Measures with the same faces and pixel sizes the host draws with, at the current camera's scale,
/// so panels that lay themselves out by measured text fit the drawn text.
/// </summary>
public sealed class FontTextMeasurer : ITextMeasurer
{
    private readonly FontSet _fonts;
    private readonly Func<Camera> _camera;

    public FontTextMeasurer(FontSet fonts, Func<Camera> camera) { _fonts = fonts; _camera = camera; }

    public System.Numerics.Vector2 Measure(string text, float size, bool bold)
    {
        if (size <= 0f) return System.Numerics.Vector2.Zero;
        float ppu = _camera().PixelsPerUnit;
        if (ppu <= 0f) ppu = 180f;
        return _fonts.MeasurePixels(text, size * ppu, bold) / ppu;
    }
}
