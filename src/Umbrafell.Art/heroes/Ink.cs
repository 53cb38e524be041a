using System.Numerics;
using SkiaSharp;

namespace Umbrafell.Art.Heroes;

/// <summary>The shapes and strokes the hero layers are drawn with, in world units (y up).</summary>
internal static class Ink
{
    /// <summary>The hero's height, which sets the outline's width (about 1/60 of it).</summary>
    public const float HeroHeight = 0.85f;

    /// <summary>A limb: a tapered capsule from <paramref name="a"/> (radius <paramref name="ra"/>) to <paramref name="b"/>.</summary>
    public static SKPath Capsule(SKPoint a, SKPoint b, float ra, float rb)
    {
        var d = new Vector2(b.X - a.X, b.Y - a.Y);
        d = d.LengthSquared() < 1e-10f ? Vector2.UnitY : Vector2.Normalize(d);
        var n = new Vector2(-d.Y, d.X);
        var path = new SKPath();
        const int seg = 8;
        for (int i = 0; i <= seg; i++)
        {
            float t = MathF.PI / 2 + MathF.PI * i / seg;
            var p = new Vector2(a.X, a.Y) + ra * (MathF.Cos(t) * d + MathF.Sin(t) * n);
            if (i == 0) path.MoveTo(p.X, p.Y); else path.LineTo(p.X, p.Y);
        }
        for (int i = 0; i <= seg; i++)
        {
            float t = -MathF.PI / 2 + MathF.PI * i / seg;
            var p = new Vector2(b.X, b.Y) + rb * (MathF.Cos(t) * d + MathF.Sin(t) * n);
            path.LineTo(p.X, p.Y);
        }
        path.Close();
        return path;
    }

    public static SKPath Circle(SKPoint c, float r)
    {
        var p = new SKPath();
        p.AddCircle(c.X, c.Y, r);
        return p;
    }

    public static SKPath Oval(SKPoint c, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(c.X - rx, c.Y - ry, c.X + rx, c.Y + ry));
        return p;
    }

    /// <summary>
    /// The map from a canonical drawing to the screen: canonical (1, 0) lands on <paramref name="x"/>, (0, 1) on
    /// <paramref name="y"/>, both body-space vectors from <paramref name="origin"/>.
    /// </summary>
    public static SKMatrix Plane(in HeroView v, Vector3 origin, Vector3 x, Vector3 y)
    {
        var o = v.P(origin);
        var xs = v.Dir(x);
        var ys = v.Dir(y);
        return Affine(o, xs, ys);
    }

    public static SKMatrix Affine(SKPoint origin, Vector2 x, Vector2 y) =>
        new(x.X, y.X, origin.X, x.Y, y.Y, origin.Y, 0, 0, 1);

    /// <summary>A canonical path carried onto the screen (outlines are then stroked there, at an even width).</summary>
    public static SKPath Map(SKPath canonical, SKMatrix m)
    {
        var p = new SKPath(canonical);
        p.Transform(m);
        return p;
    }

    public static SKPath Union(SKPath a, SKPath b) => a.Op(b, SKPathOp.Union) ?? new SKPath(a);

    public static SKPath Union(IEnumerable<SKPath> paths)
    {
        SKPath? acc = null;
        foreach (var p in paths)
        {
            if (acc == null) { acc = new SKPath(p); continue; }
            var next = Union(acc, p);
            acc.Dispose();
            acc = next;
        }
        return acc ?? new SKPath();
    }

    /// <summary>A part filled with its material lit from the upper left and outlined.</summary>
    public static void Part(ArtCanvas c, SKPath path, Material m, bool round = false, bool outline = true) =>
        c.Shaded(path, m, outline ? HeroHeight : 0f, round);

    public static void Outline(ArtCanvas c, SKPath path) => c.Outline(path, HeroHeight);

    /// <summary>A thin inner line (a seam, an edge catching light).</summary>
    public static void Line(ArtCanvas c, SKPoint a, SKPoint b, SKColor color, float width)
    {
        using var p = ArtCanvas.Stroke(color, width);
        c.Canvas.DrawLine(a, b, p);
    }

    /// <summary>A soft halo around a shape: the glow of the enchanted sets.</summary>
    public static void Halo(ArtCanvas c, SKPath path, SKColor color, float radius, float alpha)
    {
        using var p = ArtCanvas.Stroke(color.Alpha(alpha), radius);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, radius * 0.5f);
        p.MaskFilter = blur;
        c.Canvas.DrawPath(path, p);
    }

    /// <summary>Metal studs: small lit domes.</summary>
    public static void Stud(ArtCanvas c, SKPoint at, float r, Material m)
    {
        using var path = Circle(at, r);
        c.Shaded(path, m, 0, round: true);
        using var dark = ArtCanvas.Stroke(m.Outline, c.Pixel * 0.8f);
        c.Canvas.DrawPath(path, dark);
    }

    /// <summary>Chain mail: rows of small rings over the shape, offset every other row.</summary>
    public static void Rings(ArtCanvas c, SKPath clip, Material m, float spacing = 0.016f)
    {
        var b = clip.Bounds;
        c.Canvas.Save();
        c.Canvas.ClipPath(clip, antialias: true);
        using var dark = ArtCanvas.Stroke(m.Shadow.Alpha(0.75f), spacing * 0.28f);
        using var lit = ArtCanvas.Stroke(m.Light.Alpha(0.6f), spacing * 0.18f);
        int row = 0;
        for (float y = b.Top; y <= b.Bottom + spacing; y += spacing * 0.7f, row++)
            for (float x = b.Left + (row % 2) * spacing * 0.5f; x <= b.Right + spacing; x += spacing)
            {
                var r = new SKRect(x - spacing * 0.42f, y - spacing * 0.36f, x + spacing * 0.42f, y + spacing * 0.36f);
                c.Canvas.DrawArc(r, 180, 180, false, dark);
                c.Canvas.DrawArc(r, 200, 90, false, lit);
            }
        c.Canvas.Restore();
    }

    /// <summary>A glowing rune: a small diamond with a cross stroke (no letters, so it reads the same mirrored).</summary>
    public static void Rune(ArtCanvas c, SKPoint at, float size, SKColor glow)
    {
        c.Glow(at.X, at.Y, size * 1.8f, glow, 0.55f);
        using var p = ArtCanvas.Stroke(glow.Lighten(0.45f), MathF.Max(size * 0.22f, c.Pixel));
        using var path = new SKPath();
        path.MoveTo(at.X, at.Y + size);
        path.LineTo(at.X + size * 0.6f, at.Y);
        path.LineTo(at.X, at.Y - size);
        path.LineTo(at.X - size * 0.6f, at.Y);
        path.Close();
        c.Canvas.DrawPath(path, p);
        c.Canvas.DrawLine(at.X - size * 0.3f, at.Y + size * 0.3f, at.X + size * 0.3f, at.Y - size * 0.3f, p);
    }

    /// <summary>A five-pointed star (gems, clasps).</summary>
    public static SKPath Star(SKPoint at, float r, float inner = 0.45f)
    {
        var p = new SKPath();
        for (int k = 0; k < 10; k++)
        {
            float a = MathF.PI / 2 + k * MathF.PI / 5;
            float rr = k % 2 == 0 ? r : r * inner;
            float x = at.X + rr * MathF.Cos(a), y = at.Y + rr * MathF.Sin(a);
            if (k == 0) p.MoveTo(x, y); else p.LineTo(x, y);
        }
        p.Close();
        return p;
    }

    /// <summary>A little skull, symmetric: the necromancer's clasp and emblem.</summary>
    public static void Skull(ArtCanvas c, SKPoint at, float size)
    {
        var bone = new Material(ArtColors.Hex("#9c9688"), ArtColors.Hex("#e6e0cf"), ArtColors.Hex("#fffaf0"), SKColors.White);
        using var head = Oval(new SKPoint(at.X, at.Y + size * 0.15f), size * 0.8f, size * 0.75f);
        using var jaw = Oval(new SKPoint(at.X, at.Y - size * 0.5f), size * 0.45f, size * 0.32f);
        using var all = Union(head, jaw);
        c.Shaded(all, bone, HeroHeight * 0.4f, round: true);
        using var hole = ArtCanvas.Fill(ArtColors.Hex("#1a1020"));
        c.Canvas.DrawOval(at.X - size * 0.32f, at.Y + size * 0.05f, size * 0.2f, size * 0.22f, hole);
        c.Canvas.DrawOval(at.X + size * 0.32f, at.Y + size * 0.05f, size * 0.2f, size * 0.22f, hole);
        c.Canvas.DrawOval(at.X, at.Y - size * 0.3f, size * 0.08f, size * 0.1f, hole);
    }

    public static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);

    public static SKPoint Add(SKPoint a, Vector2 d) => new(a.X + d.X, a.Y + d.Y);

    /// <summary>A smooth closed shape through the points (each corner rounded towards the next midpoints).</summary>
    public static SKPath Smooth(IReadOnlyList<SKPoint> pts)
    {
        var p = new SKPath();
        int n = pts.Count;
        if (n < 3) return p;
        var m0 = Lerp(pts[n - 1], pts[0], 0.5f);
        p.MoveTo(m0);
        for (int i = 0; i < n; i++)
        {
            var next = pts[(i + 1) % n];
            p.QuadTo(pts[i], Lerp(pts[i], next, 0.5f));
        }
        p.Close();
        return p;
    }
}
