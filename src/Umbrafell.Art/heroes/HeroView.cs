using System.Numerics;
using SkiaSharp;

namespace Umbrafell.Art.Heroes;

/// <summary>The two drawn facings: SE looks down-right at the viewer, NW up-left away from it. Mirroring gives the other two.</summary>
public enum Facing { SE, NW }

/// <summary>
/// How the hero's body space is seen. Body space: X forward, Y the hero's right, Z up, world units, origin on the ground
/// between the feet. The ground axes are drawn as a soft three-quarter view rather than the floor's strict isometry, so a
/// body keeps its width on screen; NW is the same view turned half round.
/// </summary>
public readonly struct HeroView
{
    // Where one unit forward and one unit to the right land on screen when facing SE.
    private static readonly Vector2 ForwardSE = new(0.50f, -0.24f);
    private static readonly Vector2 RightSE = new(-0.74f, -0.20f);

    public HeroView(Facing facing)
    {
        Facing = facing;
        float s = facing == Facing.SE ? 1f : -1f;
        _f = ForwardSE * s;
        _r = RightSE * s;
    }

    private readonly Vector2 _f, _r;

    public Facing Facing { get; }

    /// <summary>A body-space point on screen (world units, y up, the sprite's pivot at the origin).</summary>
    public SKPoint P(Vector3 b) => new(b.X * _f.X + b.Y * _r.X, b.X * _f.Y + b.Y * _r.Y + b.Z);

    /// <summary>A body-space direction on screen (no translation).</summary>
    public Vector2 Dir(Vector3 d) => new(d.X * _f.X + d.Y * _r.X, d.X * _f.Y + d.Y * _r.Y + d.Z);

    /// <summary>How near the viewer a point is: larger is in front.</summary>
    public float Depth(Vector3 b) => -(b.X * _f.Y + b.Y * _r.Y);

    /// <summary>
    /// True when a surface whose outward normal is <paramref name="n"/> turns towards the viewer, who looks down on the
    /// scene a little, so a face turned to the sky (a fallen body's chest) is seen.
    /// </summary>
    public bool Faces(Vector3 n) => Depth(n) + 0.5f * n.Z > 0;
}
