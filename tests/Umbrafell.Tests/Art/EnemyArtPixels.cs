using Umbrafell.Engine;

namespace Umbrafell.Tests.Art;

/// <summary>What a drawn frame looks like from afar: its shape as a small mask, its mean colour, its size.</summary>
internal static class EnemyArtPixels
{
    public const int MaskSide = 24;

    /// <summary>The opaque part of the frame, cropped to itself and sampled onto a square grid, so size does not count.</summary>
    public static bool[] Mask(SpriteAsset s)
    {
        var (x0, y0, x1, y1) = Opaque(s);
        var mask = new bool[MaskSide * MaskSide];
        for (int j = 0; j < MaskSide; j++)
            for (int i = 0; i < MaskSide; i++)
            {
                int x = x0 + (int)((i + 0.5f) / MaskSide * (x1 - x0 + 1));
                int y = y0 + (int)((j + 0.5f) / MaskSide * (y1 - y0 + 1));
                mask[j * MaskSide + i] = s.GetPixel(x, y).A > 128;
            }
        return mask;
    }

    /// <summary>How much two shapes cover the same cells: 1 for the same shape, 0 for none shared.</summary>
    public static float Overlap(bool[] a, bool[] b)
    {
        int both = 0, either = 0;
        for (int k = 0; k < a.Length; k++)
        {
            if (a[k] && b[k]) both++;
            if (a[k] || b[k]) either++;
        }
        return either == 0 ? 1 : both / (float)either;
    }

    /// <summary>The mean colour of the opaque pixels, 0..1 per channel.</summary>
    public static (float R, float G, float B) MeanColour(SpriteAsset s)
    {
        double r = 0, g = 0, b = 0;
        int n = 0;
        for (int y = 0; y < s.Rect.Height; y++)
            for (int x = 0; x < s.Rect.Width; x++)
            {
                var c = s.GetPixel(x, y);
                if (c.A <= 128) continue;
                r += c.R; g += c.G; b += c.B; n++;
            }
        return n == 0 ? (0, 0, 0) : ((float)(r / n / 255), (float)(g / n / 255), (float)(b / n / 255));
    }

    public static float Distance((float R, float G, float B) a, (float R, float G, float B) b) =>
        MathF.Sqrt(((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B)) / 3f);

    /// <summary>The opaque part's size in world units (width, height).</summary>
    public static (float W, float H) Size(SpriteAsset s)
    {
        var (x0, y0, x1, y1) = Opaque(s);
        return ((x1 - x0 + 1) / s.PixelsPerUnit, (y1 - y0 + 1) / s.PixelsPerUnit);
    }

    /// <summary>A fingerprint of a frame's size and pixels, to tell frames apart.</summary>
    public static string Signature(SpriteAsset? s)
    {
        var hash = new HashCode();
        hash.Add(s!.Rect.Width);
        hash.Add(s.Rect.Height);
        for (int y = 0; y < s.Rect.Height; y += 2)
            for (int x = 0; x < s.Rect.Width; x += 2) hash.Add(s.GetPixel(x, y));
        return hash.ToHashCode().ToString();
    }

    private static (int X0, int Y0, int X1, int Y1) Opaque(SpriteAsset s)
    {
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        for (int y = 0; y < s.Rect.Height; y++)
            for (int x = 0; x < s.Rect.Width; x++)
                if (s.GetPixel(x, y).A > 128)
                {
                    x0 = Math.Min(x0, x); x1 = Math.Max(x1, x); y0 = Math.Min(y0, y); y1 = Math.Max(y1, y);
                }
        return x1 < 0 ? (0, 0, 0, 0) : (x0, y0, x1, y1);
    }
}
