/*
 * Converts pictures in both directions between Skia and the engine, reversing the row order each
 * way. ToTexture creates a texture, fills it through CopyInto and applies it; WritePng goes back
 * through ToBitmap and encodes the result.
 */
using System.Runtime.InteropServices;
using SkiaSharp;
using Umbrafell.Engine;

namespace Umbrafell.Art;

/// <summary>Moves pixels between Skia bitmaps (row 0 at the top, premultiplied) and engine textures (row 0 at the bottom, straight alpha).</summary>
public static class TextureConvert
{
    /// <summary>A new engine texture holding the bitmap's picture, rows flipped and alpha un-premultiplied.</summary>
    public static Texture ToTexture(SKBitmap bitmap, string name)
    {
        var texture = new Texture(bitmap.Width, bitmap.Height, name);
        CopyInto(bitmap, texture);
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Overwrites the texture's pixels without calling Apply, which is left to the caller. Sizes
    /// must match, and the format check is needed because the bytes are reinterpreted as Color32.
    /// </summary>
    public static void CopyInto(SKBitmap bitmap, Texture texture)
    {
        if (bitmap.ColorType != SKColorType.Rgba8888) throw new ArgumentException("Draw into RGBA 8888 bitmaps.", nameof(bitmap));
        if (bitmap.Width != texture.Width || bitmap.Height != texture.Height) throw new ArgumentException("Sizes differ.", nameof(texture));
        bool premul = bitmap.AlphaType == SKAlphaType.Premul;
        int w = bitmap.Width, h = bitmap.Height;
        var src = MemoryMarshal.Cast<byte, Color32>(bitmap.GetPixelSpan());
        var dst = texture.Pixels;
        // Source rows may be padded, so they are stepped by this stride in pixels and not by the
        // width.
        int stride = bitmap.RowBytes / 4;
        for (int row = 0; row < h; row++)
        {
            var from = src.Slice(row * stride, w);
            var to = dst.Slice((h - 1 - row) * w, w);
            if (!premul) { from.CopyTo(to); continue; }
            for (int x = 0; x < w; x++)
            {
                var c = from[x];
                // Zero alpha would divide by zero, and at 255 premultiplied and straight colours
                // are equal.
                to[x] = c.A is 0 ? default : c.A is 255 ? c : Unpremultiply(c);
            }
        }
    }

    private static Color32 Unpremultiply(Color32 c)
    {
        int a = c.A, half = a / 2;
        // Adding half rounds to nearest: v 64 at alpha 128 gives (16320 + 64) / 128 = 128. Min
        // caps a channel larger than its alpha, which would overflow the byte.
        static byte U(int v, int a, int half) => (byte)Math.Min(255, (v * 255 + half) / a);
        return new Color32(U(c.R, a, half), U(c.G, a, half), U(c.B, a, half), c.A);
    }

    /// <summary>A Skia bitmap (unpremultiplied, row 0 at the top) of an engine texture, for writing PNGs.</summary>
    public static SKBitmap ToBitmap(Texture texture)
    {
        // The caller owns the returned bitmap and must dispose it.
        var bitmap = new SKBitmap(new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        int w = texture.Width, h = texture.Height;
        var rows = new Color32[w * h];
        ReadOnlySpan<Color32> src = texture.Pixels;
        for (int row = 0; row < h; row++) src.Slice((h - 1 - row) * w, w).CopyTo(rows.AsSpan(row * w, w));
        var bytes = MemoryMarshal.AsBytes(rows.AsSpan()).ToArray();
        // The copy below writes one unbroken block, which is only right when rows have no padding.
        if (bitmap.RowBytes != w * 4) throw new InvalidOperationException("Unexpected bitmap row stride.");
        Marshal.Copy(bytes, 0, bitmap.GetPixels(), bytes.Length);
        return bitmap;
    }

    /// <summary>Writes a texture as a PNG file.</summary>
    public static void WritePng(Texture texture, string file)
    {
        using var bitmap = ToBitmap(texture);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(file);
        data.SaveTo(stream);
    }
}
