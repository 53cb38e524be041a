using System.Numerics;
using SkiaSharp;

namespace Umbrafell.Art.Enemies;

internal sealed partial class Figure
{
    /// <summary>A round part (head, joint, eye ball) lit as a sphere.</summary>
    public void Ball(Vector3 c, float r, Material m, float bias = 0f)
    {
        var s = P(c);
        var path = new SKPath();
        path.AddCircle(s.X, s.Y, R(r));
        Add(path, m, Depth(c) + bias, round: true);
    }

    /// <summary>
    /// A body along an axis: an ellipse whose long side follows <paramref name="axis"/> (half its length, body space)
    /// as it is seen, and whose short side is <paramref name="r"/>; <paramref name="squash"/> flattens it upright.
    /// </summary>
    public void Ellipsoid(Vector3 c, Vector3 axis, float r, Material m, float bias = 0f, float squash = 1f)
    {
        var s = P(c);
        var e = P(c + axis);
        float dx = e.X - s.X, dy = e.Y - s.Y, len = MathF.Sqrt(dx * dx + dy * dy);
        float rr = R(r);
        float a = MathF.Max(len, rr), angle = len < 1e-5f ? 0 : MathF.Atan2(dy, dx);
        var path = new SKPath();
        path.AddOval(new SKRect(-a, -rr * squash, a, rr * squash));
        path.Transform(SKMatrix.CreateRotation(angle).PostConcat(SKMatrix.CreateTranslation(s.X, s.Y)));
        Add(path, m, Depth(c) + bias, round: true);
    }

    /// <summary>
    /// A solid with three half-axes (body-space vectors): the shell of a beetle, a flat head, a plump trunk. Its outline
    /// is the exact ellipse an ellipsoid casts in this view.
    /// </summary>
    public void Solid(Vector3 c, Vector3 ax, Vector3 ay, Vector3 az, Material m, float bias = 0f)
    {
        var s = P(c);
        var o = P(Vector3.Zero);
        Vector2 D(Vector3 v)
        {
            var p = P(v);
            return new Vector2(p.X - o.X, p.Y - o.Y);
        }
        // The shadow of the solid is the ellipse whose second moments are the sums of the projected axes' own.
        var a = D(ax); var b = D(ay); var d = D(az);
        float sxx = a.X * a.X + b.X * b.X + d.X * d.X, syy = a.Y * a.Y + b.Y * b.Y + d.Y * d.Y, sxy = a.X * a.Y + b.X * b.Y + d.X * d.Y;
        float mean = (sxx + syy) / 2, diff = MathF.Sqrt(MathF.Max(0, (sxx - syy) * (sxx - syy) / 4 + sxy * sxy));
        float major = MathF.Sqrt(mean + diff), minor = MathF.Sqrt(MathF.Max(1e-10f, mean - diff));
        float angle = 0.5f * MathF.Atan2(2 * sxy, sxx - syy);
        var path = new SKPath();
        path.AddOval(new SKRect(-major, -minor, major, minor));
        path.Transform(SKMatrix.CreateRotation(angle).PostConcat(SKMatrix.CreateTranslation(s.X, s.Y)));
        Add(path, m, Depth(c) + bias, round: true);
    }

    /// <summary>A limb or segment: a tapered capsule between two points.</summary>
    public void Limb(Vector3 a, Vector3 b, float ra, float rb, Material m, float bias = 0f, float? depthAt = null)
    {
        var path = Heroes.Ink.Capsule(P(a), P(b), R(ra), R(rb));
        Add(path, m, (depthAt ?? Depth((a + b) * 0.5f)) + bias, round: false);
    }

    /// <summary>A bendy body (tail, serpent, tentacle, horn): one outline around a chain of points with a radius at each.</summary>
    public void Tube(IReadOnlyList<Vector3> points, IReadOnlyList<float> radii, Material m, float bias = 0f, bool round = false)
    {
        int n = points.Count;
        var s = new SKPoint[n];
        var r = new float[n];
        var mid = Vector3.Zero;
        for (int k = 0; k < n; k++) { s[k] = P(points[k]); r[k] = R(radii[k]); mid += points[k]; }
        Add(TubePath(s, r), m, Depth(mid / n) + bias, round);
    }

    /// <summary>The smooth hull around circles at the points: a torso, a shell, a muzzle with its jaw.</summary>
    public void Hull(IReadOnlyList<Vector3> points, float r, Material m, float bias = 0f, bool round = true)
    {
        var pts = new List<SKPoint>(points.Count * 12);
        var mid = Vector3.Zero;
        float rr = R(r);
        foreach (var p in points)
        {
            var s = P(p);
            mid += p;
            for (int k = 0; k < 12; k++)
            {
                float a = k * MathF.Tau / 12;
                pts.Add(new SKPoint(s.X + rr * MathF.Cos(a), s.Y + rr * MathF.Sin(a)));
            }
        }
        var hull = ConvexHull.Of(pts);
        var path = new SKPath();
        path.AddPoly(hull.ToArray(), close: true);
        Add(path, m, Depth(mid / points.Count) + bias, round);
    }

    /// <summary>A flat shape through body-space points (an ear, a wing, a fin, a blade); smooth rounds its corners.</summary>
    public void Poly(IReadOnlyList<Vector3> points, Material m, float bias = 0f, bool smooth = false, float? depthAt = null)
    {
        var s = points.Select(P).ToList();
        var mid = Vector3.Zero;
        foreach (var p in points) mid += p;
        SKPath path;
        if (smooth) path = Heroes.Ink.Smooth(s);
        else
        {
            path = new SKPath();
            path.AddPoly(s.ToArray(), close: true);
        }
        Add(path, m, (depthAt ?? Depth(mid / points.Count)) + bias, round: false);
    }

    /// <summary>A flat dot with no outline (pupils, nostrils, spots, eyes that glow).</summary>
    public void Dot(Vector3 c, float r, SKColor color, float bias = 0f, float squash = 1f)
    {
        var s = P(c);
        float rr = R(r);
        var bounds = new SKRect(s.X - rr, s.Y - rr, s.X + rr, s.Y + rr);
        Custom(Depth(c) + bias, bounds, a =>
        {
            using var p = ArtCanvas.Fill(color);
            a.Canvas.DrawOval(s.X, s.Y, rr, rr * squash, p);
        });
    }

    /// <summary>A soft glow (magic, embers, glowing eyes).</summary>
    public void Glow(Vector3 c, float radius, SKColor color, float strength = 1f, float bias = 0f)
    {
        var s = P(c);
        float rr = R(radius);
        Custom(Depth(c) + bias, new SKRect(s.X - rr, s.Y - rr, s.X + rr, s.Y + rr), a => a.Glow(s.X, s.Y, rr, color, strength));
    }

    /// <summary>A stroke between two points (a bow string, a whisker, a seam).</summary>
    public void Line(Vector3 a, Vector3 b, SKColor color, float width, float bias = 0f)
    {
        var sa = P(a);
        var sb = P(b);
        float w = R(width);
        var bounds = new SKRect(MathF.Min(sa.X, sb.X) - w, MathF.Min(sa.Y, sb.Y) - w, MathF.Max(sa.X, sb.X) + w, MathF.Max(sa.Y, sb.Y) + w);
        Custom(Depth((a + b) * 0.5f) + bias, bounds, c =>
        {
            using var p = ArtCanvas.Stroke(color, MathF.Max(w, c.Pixel));
            c.Canvas.DrawLine(sa, sb, p);
        });
    }

    /// <summary>The outline around a chain of circles, as one closed path with round ends.</summary>
    public static SKPath TubePath(IReadOnlyList<SKPoint> s, IReadOnlyList<float> r)
    {
        int n = s.Count;
        var left = new SKPoint[n];
        var right = new SKPoint[n];
        var tangents = new Vector2[n];
        for (int k = 0; k < n; k++)
        {
            var a = s[Math.Max(0, k - 1)];
            var b = s[Math.Min(n - 1, k + 1)];
            var t = new Vector2(b.X - a.X, b.Y - a.Y);
            t = t.LengthSquared() < 1e-12f ? Vector2.UnitX : Vector2.Normalize(t);
            tangents[k] = t;
            var nrm = new Vector2(-t.Y, t.X) * r[k];
            left[k] = new SKPoint(s[k].X + nrm.X, s[k].Y + nrm.Y);
            right[k] = new SKPoint(s[k].X - nrm.X, s[k].Y - nrm.Y);
        }
        var path = new SKPath();
        path.MoveTo(left[0]);
        for (int k = 1; k < n; k++) path.LineTo(left[k]);
        Cap(path, s[n - 1], tangents[n - 1], r[n - 1]);
        for (int k = n - 1; k >= 0; k--) path.LineTo(right[k]);
        Cap(path, s[0], -tangents[0], r[0]);
        path.Close();
        return path;
    }

    // A half circle around the end of a tube, from its left edge round its tip to its right edge.
    private static void Cap(SKPath path, SKPoint c, Vector2 t, float r)
    {
        var n = new Vector2(-t.Y, t.X);
        for (int k = 1; k < 8; k++)
        {
            float a = k * MathF.PI / 8;
            var d = n * MathF.Cos(a) + t * MathF.Sin(a);
            path.LineTo(c.X + d.X * r, c.Y + d.Y * r);
        }
    }
}
