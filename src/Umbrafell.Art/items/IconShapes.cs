using SkiaSharp;

namespace Umbrafell.Art.Items;

/// <summary>Path builders in icon units (y up) shared by the item drawings.</summary>
public static class IconShapes
{
    public static SKPoint P(float x, float y) => new(x, y);

    public static SKPath Poly(params SKPoint[] points) => ArtCanvas.Polygon(points);

    /// <summary>
    /// A shape symmetric about x = <paramref name="axis"/>: the right half given from top to bottom, mirrored back up
    /// the left side (blades, shields, breastplates, helmets).
    /// </summary>
    public static SKPath Mirrored(float axis, params SKPoint[] rightHalf)
    {
        var all = new List<SKPoint>(rightHalf.Length * 2);
        all.AddRange(rightHalf);
        for (int k = rightHalf.Length - 1; k >= 0; k--)
        {
            var q = rightHalf[k];
            if (MathF.Abs(q.X - axis) < 1e-4f) continue;
            all.Add(new SKPoint(2 * axis - q.X, q.Y));
        }
        return Poly(all.ToArray());
    }

    /// <summary>
    /// The same, with the corners rounded into quadratic curves through the midpoints of the edges, for soft
    /// shapes (boots, caps, pouches).
    /// </summary>
    public static SKPath Smooth(params SKPoint[] points)
    {
        var p = new SKPath();
        int n = points.Length;
        SKPoint Mid(int k) => new((points[k % n].X + points[(k + 1) % n].X) / 2, (points[k % n].Y + points[(k + 1) % n].Y) / 2);
        p.MoveTo(Mid(0));
        for (int k = 1; k <= n; k++) p.QuadTo(points[k % n], Mid(k));
        p.Close();
        return p;
    }

    public static SKPath SmoothMirrored(float axis, params SKPoint[] rightHalf)
    {
        using var sharp = Mirrored(axis, rightHalf);
        return Smooth(sharp.Points);
    }

    public static SKPath Rect(float cx, float cy, float w, float h, float r = 0f)
    {
        var p = new SKPath();
        var rect = new SKRect(cx - w / 2, cy - h / 2, cx + w / 2, cy + h / 2);
        if (r > 0) p.AddRoundRect(rect, r, r);
        else p.AddRect(rect);
        return p;
    }

    public static SKPath Ellipse(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath Circle(float cx, float cy, float r) => Ellipse(cx, cy, r, r);

    /// <summary>An open curve through the points (strokes: strings, chains, runes).</summary>
    public static SKPath Open(params SKPoint[] points)
    {
        var p = new SKPath();
        p.MoveTo(points[0]);
        for (int k = 1; k < points.Length; k++) p.LineTo(points[k]);
        return p;
    }

    /// <summary>A quadratic arc from <paramref name="a"/> to <paramref name="b"/> bent through <paramref name="control"/>.</summary>
    public static SKPath Arc(SKPoint a, SKPoint control, SKPoint b)
    {
        var p = new SKPath();
        p.MoveTo(a);
        p.QuadTo(control, b);
        return p;
    }

    /// <summary>A spike (triangle) from a base centred at <paramref name="at"/> pointing along <paramref name="dir"/>.</summary>
    public static SKPath Spike(SKPoint at, SKPoint dir, float width, float length)
    {
        float len = MathF.Sqrt(dir.X * dir.X + dir.Y * dir.Y);
        float ux = dir.X / len, uy = dir.Y / len;
        return Poly(P(at.X - uy * width / 2, at.Y + ux * width / 2), P(at.X + ux * length, at.Y + uy * length),
            P(at.X + uy * width / 2, at.Y - ux * width / 2));
    }

    /// <summary>A small angular rune: two or three strokes inside a cell of size <paramref name="s"/>, chosen by <paramref name="kind"/>.</summary>
    public static SKPath Rune(float cx, float cy, float s, int kind)
    {
        float h = s / 2;
        var p = new SKPath();
        switch (((kind % 4) + 4) % 4)
        {
            case 0: p.MoveTo(cx, cy - h); p.LineTo(cx, cy + h); p.MoveTo(cx, cy + h * 0.2f); p.LineTo(cx + h * 0.7f, cy + h * 0.8f); break;
            case 1: p.MoveTo(cx - h * 0.6f, cy - h); p.LineTo(cx, cy + h); p.LineTo(cx + h * 0.6f, cy - h); p.MoveTo(cx - h * 0.3f, cy); p.LineTo(cx + h * 0.3f, cy); break;
            case 2: p.MoveTo(cx - h * 0.6f, cy + h); p.LineTo(cx + h * 0.6f, cy - h); p.MoveTo(cx - h * 0.6f, cy - h); p.LineTo(cx + h * 0.6f, cy + h); break;
            default: p.MoveTo(cx, cy - h); p.LineTo(cx, cy + h); p.MoveTo(cx - h * 0.6f, cy + h * 0.5f); p.LineTo(cx, cy); p.LineTo(cx + h * 0.6f, cy + h * 0.5f); break;
        }
        return p;
    }
}
