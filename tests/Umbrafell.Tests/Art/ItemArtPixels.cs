using Umbrafell.Art.Items;
using Umbrafell.Engine;

namespace Umbrafell.Tests.Art;

/// <summary>Looks at item pictures the way the bag shows them: shrunk to a 48-pixel cell, straight alpha.</summary>
internal static class ItemArtPixels
{
    public const int BagCellPixels = 48;

    private static readonly Lazy<Resources> Registered = new(() =>
    {
        var r = new Resources();
        ItemArt.Register(r);
        return r;
    });

    public static Resources Resources => Registered.Value;

    public static SpriteSheet Icons => Resources.Load<SpriteSheet>(ItemSheetLayout.Path);

    public static SpriteAsset Icon(string type, int aspect) => (SpriteAsset)Resources.LoadAll(ItemSheetLayout.Path)[ItemSheetLayout.IndexOf(type, aspect)];

    /// <summary>
    /// The sprite box-filtered down to <paramref name="cellPixels"/> per bag cell: each output pixel averages the
    /// source pixels it covers (colour weighted by alpha), as a well-filtered 48-pixel view would show it.
    /// </summary>
    public static (float R, float G, float B, float A)[,] Shrink(SpriteAsset s, int cellPixels = BagCellPixels)
    {
        float factor = s.PixelsPerUnit * ItemContactSheet.Cell / cellPixels;
        int w = (int)MathF.Ceiling(s.Rect.Width / factor), h = (int)MathF.Ceiling(s.Rect.Height / factor);
        var sum = new (float R, float G, float B, float A, int N)[w, h];
        for (int y = 0; y < s.Rect.Height; y++)
            for (int x = 0; x < s.Rect.Width; x++)
            {
                var c = s.GetPixel(x, y);
                int tx = Math.Min(w - 1, (int)(x / factor)), ty = Math.Min(h - 1, (int)(y / factor));
                float a = c.A / 255f;
                var t = sum[tx, ty];
                sum[tx, ty] = (t.R + c.R / 255f * a, t.G + c.G / 255f * a, t.B + c.B / 255f * a, t.A + a, t.N + 1);
            }
        var result = new (float R, float G, float B, float A)[w, h];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var t = sum[x, y];
                result[x, y] = t.A <= 0 ? default : (t.R / t.A, t.G / t.A, t.B / t.A, t.A / Math.Max(1, t.N));
            }
        return result;
    }

    /// <summary>
    /// Mean difference of two shrunk pictures over the pixels either of them covers, colours taken over black (what
    /// the eye sees of them on a dark cell): 0 for the same picture, about 0.1 when every part changed colour.
    /// </summary>
    public static float Difference((float R, float G, float B, float A)[,] a, (float R, float G, float B, float A)[,] b)
    {
        int w = Math.Min(a.GetLength(0), b.GetLength(0)), h = Math.Min(a.GetLength(1), b.GetLength(1));
        double total = 0;
        int covered = 0;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var p = a[x, y];
                var q = b[x, y];
                if (p.A < 0.1f && q.A < 0.1f) continue;
                covered++;
                total += (MathF.Abs(p.R * p.A - q.R * q.A) + MathF.Abs(p.G * p.A - q.G * q.A) + MathF.Abs(p.B * p.A - q.B * q.A)) / 3;
            }
        return covered == 0 ? 0 : (float)(total / covered);
    }

    /// <summary>
    /// The picture's dominant hue in degrees: the mean direction of the hues of its clearly coloured pixels, each
    /// weighted by its saturation and opacity.
    /// </summary>
    public static float DominantHue((float R, float G, float B, float A)[,] px)
    {
        double sx = 0, sy = 0;
        foreach (var p in px)
        {
            float max = MathF.Max(p.R, MathF.Max(p.G, p.B)), min = MathF.Min(p.R, MathF.Min(p.G, p.B));
            if (max < 0.2f || max - min < 0.15f || p.A < 0.2f) continue;
            float d = max - min, hue;
            if (max == p.R) hue = 60 * (((p.G - p.B) / d) % 6);
            else if (max == p.G) hue = 60 * ((p.B - p.R) / d + 2);
            else hue = 60 * ((p.R - p.G) / d + 4);
            double weight = d / max * p.A;
            sx += weight * Math.Cos(hue * Math.PI / 180);
            sy += weight * Math.Sin(hue * Math.PI / 180);
        }
        double deg = Math.Atan2(sy, sx) * 180 / Math.PI;
        return (float)(deg < 0 ? deg + 360 : deg);
    }

    /// <summary>The box of the pixels at least half opaque, in world units (width, height).</summary>
    public static (float Width, float Height) OpaqueExtent(SpriteAsset s)
    {
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        for (int y = 0; y < s.Rect.Height; y++)
            for (int x = 0; x < s.Rect.Width; x++)
                if (s.GetPixel(x, y).A >= 128)
                {
                    x0 = Math.Min(x0, x); x1 = Math.Max(x1, x);
                    y0 = Math.Min(y0, y); y1 = Math.Max(y1, y);
                }
        return x1 < 0 ? (0, 0) : ((x1 - x0 + 1) / s.PixelsPerUnit, (y1 - y0 + 1) / s.PixelsPerUnit);
    }
}
