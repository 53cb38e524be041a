using System.Runtime.CompilerServices;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// Where a picture is solid, on a coarse 16 × 16 grid, kept after the picture's own pixels have gone to the graphics
/// card: the see-through test asks it whether a wall or building covers the hero. Made while the stage is built, when
/// the pictures still have their pixels; a picture without a mask counts as solid over its whole rectangle.
/// </summary>
internal static class CoverMasks
{
    private const int Side = 16;
    private static readonly ConditionalWeakTable<SpriteAsset, ulong[]> Masks = new();

    public static void Prepare(SpriteAsset? sprite)
    {
        if (sprite == null || Masks.TryGetValue(sprite, out _) || !sprite.Texture.HasPixels) return;
        var mask = new ulong[Side * Side / 64];
        int w = sprite.Rect.Width, h = sprite.Rect.Height;
        for (int y = 0; y < Side; y++)
            for (int x = 0; x < Side; x++)
            {
                // A cell is solid when any of four points inside it is, so thin posts are not missed.
                bool solid = false;
                for (int k = 0; k < 4 && !solid; k++)
                {
                    int px = (int)((x + 0.25f + 0.5f * (k & 1)) / Side * w), py = (int)((y + 0.25f + 0.5f * (k >> 1)) / Side * h);
                    solid = sprite.GetPixel(px, py).A > 128;
                }
                if (solid) mask[(y * Side + x) >> 6] |= 1UL << ((y * Side + x) & 63);
            }
        Masks.AddOrUpdate(sprite, mask);
    }

    /// <summary>Whether the picture is solid at (u, v), both from 0 to 1 from its bottom-left corner.</summary>
    public static bool Covers(SpriteAsset sprite, float u, float v)
    {
        if (!Masks.TryGetValue(sprite, out var mask)) return true;
        int x = Math.Clamp((int)(u * Side), 0, Side - 1), y = Math.Clamp((int)(v * Side), 0, Side - 1);
        int bit = y * Side + x;
        return ((mask[bit >> 6] >> (bit & 63)) & 1) != 0;
    }
}
