using System.Numerics;

namespace Umbrafell.Engine;

/// <summary>A 2D box, in local units around the object's position, used for touch picking and overlap tests.</summary>
public sealed class BoxCollider : Component
{
    public Vector2 Size { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }

    public Bounds Bounds => Bounds.Transform(Offset - Size * 0.5f, Offset + Size * 0.5f, GameObject.WorldMatrix);

    public bool OverlapPoint(Vector2 worldPoint) => IsLive && Bounds.Contains(worldPoint);
}
