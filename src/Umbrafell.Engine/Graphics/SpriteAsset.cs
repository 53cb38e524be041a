using System.Numerics;

namespace Umbrafell.Engine;

/// <summary>An integer rectangle in texture pixels, origin at the bottom-left.</summary>
public readonly record struct RectInt(int X, int Y, int Width, int Height);

/// <summary>
/// A region of a texture drawn as a sprite: its pivot (0..1 within the region, from the bottom-left) sits on the
/// object's position, and <see cref="PixelsPerUnit"/> pixels make one world unit.
/// </summary>
public sealed class SpriteAsset
{
    public SpriteAsset(Texture texture, RectInt rect, Vector2 pivot, float pixelsPerUnit = 100f, string name = "")
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Name = name;
    }

    public static SpriteAsset Create(Texture texture, RectInt rect, Vector2 pivot, float pixelsPerUnit = 100f, string name = "") =>
        new(texture, rect, pivot, pixelsPerUnit, name);

    /// <summary>The whole texture as one sprite.</summary>
    public static SpriteAsset Whole(Texture texture, Vector2 pivot, float pixelsPerUnit = 100f) =>
        new(texture, new RectInt(0, 0, texture.Width, texture.Height), pivot, pixelsPerUnit, texture.Name);

    public Texture Texture { get; }
    public RectInt Rect { get; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }
    public string Name { get; }

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>Reads a pixel of the region, (0, 0) at its bottom-left; outside the region it is transparent.</summary>
    public Color32 GetPixel(int x, int y) =>
        (uint)x < (uint)Rect.Width && (uint)y < (uint)Rect.Height ? Texture.GetPixel(Rect.X + x, Rect.Y + y) : default;
}
