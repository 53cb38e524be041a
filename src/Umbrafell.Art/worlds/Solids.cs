using System.Numerics;
using SkiaSharp;

namespace Umbrafell.Art.Worlds;

/// <summary>
/// Solids turned round an upright axis (cones, mounds, pyramids), drawn as lit facets from back to front. Points are
/// in cell space (u, v) with height h; the light comes from the upper left and above, as everywhere in the game.
/// </summary>
public static class Solids
{
    /// <summary>The light's direction in (u, v, h) with u and v in world units (a cell's side is 0.8).</summary>
    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(0.15f, -0.75f, 0.65f));
    private const float Side = 0.8f;

    /// <summary>A ring of a profile: its radius as a share of the base radii and its height.</summary>
    public readonly record struct Ring(float Radius, float Height);

    /// <summary>
    /// Turns a profile round the axis at (cu, cv) with base radii ru, rv (cell units); <paramref name="bump"/> varies
    /// each point's radius (θ, ring index), <paramref name="tone"/> picks the material of a facet from its normal and
    /// height. Facets are shaded by how they face the light.
    /// </summary>
    public static void Revolve(ArtCanvas c, float cu, float cv, float ru, float rv, Ring[] profile, int segments, float phase,
        Func<float, int, float>? bump, Func<Vector3, float, Material> tone)
    {
        var pts = new Vector3[profile.Length, segments];
        for (int k = 0; k < profile.Length; k++)
            for (int s = 0; s < segments; s++)
            {
                float a = phase + s * MathF.Tau / segments;
                float r = profile[k].Radius * (bump?.Invoke(a, k) ?? 1f);
                pts[k, s] = new Vector3(cu + MathF.Cos(a) * ru * r, cv + MathF.Sin(a) * rv * r, profile[k].Height);
            }
        var facets = new List<(float Depth, Vector3 A, Vector3 B, Vector3 C, Vector3 D)>();
        for (int k = 0; k + 1 < profile.Length; k++)
            for (int s = 0; s < segments; s++)
            {
                int n = (s + 1) % segments;
                var a = pts[k, s]; var b = pts[k, n]; var cc = pts[k + 1, n]; var d = pts[k + 1, s];
                var mid = (a + b + cc + d) / 4;
                // Farther is up the screen at the same height: larger u − v. Higher facets come later.
                facets.Add(((mid.X - mid.Y) - mid.Z * 0.2f, a, b, cc, d));
            }
        foreach (var f in facets.OrderByDescending(f => f.Depth))
        {
            var n = Normal(f.A, f.B, f.C, f.D);
            // Facets turned away from the viewer are hidden behind the front ones anyway.
            var m = tone(n, (f.A.Z + f.C.Z) / 2);
            float lit = Math.Clamp(Vector3.Dot(n, Light) * 0.85f + 0.2f, 0f, 1f);
            var color = lit > 0.5f ? m.Base.Mix(m.Light, (lit - 0.5f) * 2) : m.Shadow.Mix(m.Base, lit * 2);
            using var path = ArtCanvas.Polygon(P(f.A), P(f.B), P(f.C), P(f.D));
            using var p = ArtCanvas.Fill(color);
            c.Canvas.DrawPath(path, p);
            // Seal the hairline between facets with a stroke of the same colour.
            using var seal = ArtCanvas.Stroke(color, c.Pixel * 1.2f);
            c.Canvas.DrawPath(path, seal);
        }
    }

    public static SKPoint P(Vector3 p) => Iso.P(p.X, p.Y, p.Z);

    private static Vector3 Normal(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        static Vector3 W(Vector3 p) => new(p.X * Side, p.Y * Side, p.Z);
        var n = Vector3.Cross(W(c) - W(a), W(d) - W(b));
        if (n.LengthSquared() < 1e-12f) return Vector3.UnitZ;
        n = Vector3.Normalize(n);
        return n.Z < 0 ? -n : n;
    }

    /// <summary>The outline of a revolved solid's silhouette: the hull of its base and its top.</summary>
    public static SKPath Silhouette(IEnumerable<SKPoint> points)
    {
        var list = points.Distinct().ToList();
        return list.Count < 3 ? new SKPath() : ArtCanvas.Polygon(ConvexHull.Of(list).ToArray());
    }
}
