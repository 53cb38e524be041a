using SkiaSharp;

namespace Umbrafell.Art;

/// <summary>The convex hull of a set of points, for outlines spanned by joints or by a solid's base and top.</summary>
public static class ConvexHull
{
    /// <summary>The hull's corners in turn (monotone chain); fewer than three distinct points come back as they are, sorted.</summary>
    public static List<SKPoint> Of(IEnumerable<SKPoint> points)
    {
        var pts = points.Distinct().OrderBy(p => p.X).ThenBy(p => p.Y).ToList();
        if (pts.Count < 3) return pts;
        static float Cross(SKPoint o, SKPoint a, SKPoint b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
        var hull = new List<SKPoint>();
        foreach (var pass in new[] { pts, Enumerable.Reverse(pts).ToList() })
        {
            int start = hull.Count;
            foreach (var p in pass)
            {
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], p) <= 0) hull.RemoveAt(hull.Count - 1);
                hull.Add(p);
            }
            hull.RemoveAt(hull.Count - 1);
        }
        return hull;
    }
}
