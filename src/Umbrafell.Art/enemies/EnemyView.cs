using System.Numerics;
using SkiaSharp;
using Umbrafell.Art.Heroes;

namespace Umbrafell.Art.Enemies;

/// <summary>
/// How a monster's body space is seen: X forward, Y its right, Z up, world units, origin on the ground under the body.
/// Upright bodies are seen as the hero is, so they keep their breadth; long bodies (hounds, crocodiles, the dragon)
/// closer to the floor's isometry, so they keep their length. NW is the same view turned half round.
/// </summary>
internal readonly struct EnemyView
{
    private static readonly Vector2 LongForward = new(0.66f, -0.30f), LongRight = new(-0.58f, -0.26f);
    private static readonly Vector2 UprightForward = new(0.50f, -0.24f), UprightRight = new(-0.74f, -0.20f);

    private readonly Vector2 _f, _r;

    public EnemyView(Facing facing, bool upright)
    {
        Facing = facing;
        float s = facing == Facing.SE ? 1f : -1f;
        _f = (upright ? UprightForward : LongForward) * s;
        _r = (upright ? UprightRight : LongRight) * s;
    }

    public Facing Facing { get; }

    public SKPoint P(Vector3 b) => new(b.X * _f.X + b.Y * _r.X, b.X * _f.Y + b.Y * _r.Y + b.Z);

    /// <summary>How near the viewer a point is: larger is in front.</summary>
    public float Depth(Vector3 b) => -(b.X * _f.Y + b.Y * _r.Y);
}
