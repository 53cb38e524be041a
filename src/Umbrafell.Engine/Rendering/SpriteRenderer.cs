using System.Numerics;

namespace Umbrafell.Engine;

/// <summary>Draws a sprite at its object's transform.</summary>
public sealed class SpriteRenderer : Renderer
{
    public SpriteAsset? Sprite { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>When set, the sprite is stretched to this size in local units instead of its natural size.</summary>
    public Vector2? DrawSize { get; set; }

    public override bool HasContent => Sprite != null && Color.A > 0f;

    /// <summary>The sprite's rectangle in local units, pivot at the origin.</summary>
    public void LocalRect(out Vector2 min, out Vector2 max)
    {
        if (Sprite == null) { min = max = Vector2.Zero; return; }
        var size = DrawSize ?? Sprite.Size;
        var pivot = Sprite.Pivot;
        min = new Vector2(-pivot.X * size.X, -pivot.Y * size.Y);
        max = min + size;
    }

    public override Bounds Bounds
    {
        get
        {
            if (Sprite == null) { var p = GameObject.Position; return new Bounds(new(p.X, p.Y), new(p.X, p.Y)); }
            LocalRect(out var min, out var max);
            return Bounds.Transform(min, max, GameObject.WorldMatrix);
        }
    }
}
