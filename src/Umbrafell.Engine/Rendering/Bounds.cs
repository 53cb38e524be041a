/*
 * Keeps a box as its lowest and highest corners; the tests need them in that order, and Transform
 * restores it after a turn or a flip.
 */
using System.Numerics;

namespace Umbrafell.Engine;

/// <summary>An axis-aligned box in world space (x and y; z is ignored).</summary>
public readonly record struct Bounds(Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) * 0.5f;
    public Vector2 Size => Max - Min;
    public Vector2 Extents => (Max - Min) * 0.5f;
    public bool Contains(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;
    /// <summary>
    /// Touching edges count as meeting: x ranges 0 to 1 and 1 to 2 share 1.
    /// </summary>
    public bool Intersects(Bounds o) => Min.X <= o.Max.X && Max.X >= o.Min.X && Min.Y <= o.Max.Y && Max.Y >= o.Min.Y;

    public static Bounds FromCenter(Vector2 center, Vector2 size) => new(center - size * 0.5f, center + size * 0.5f);

    /// <summary>The box around a local rectangle after a 2D transform.</summary>
    public static Bounds Transform(Vector2 localMin, Vector2 localMax, in Matrix3x2 m)
    {
        var a = Vector2.Transform(localMin, m);
        var b = Vector2.Transform(new Vector2(localMax.X, localMin.Y), m);
        var c = Vector2.Transform(localMax, m);
        var d = Vector2.Transform(new Vector2(localMin.X, localMax.Y), m);
        // After a turn any corner can be the extreme one, so all four are compared: a unit square
        // turned 45 degrees gets a box about 1.41 wide.
        return new Bounds(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
