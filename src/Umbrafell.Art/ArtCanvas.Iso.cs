using SkiaSharp;

namespace Umbrafell.Art;

/// <summary>The faces of an isometric box, each with its own material.</summary>
public readonly record struct IsoFaces(Material Top, Material Left, Material Right)
{
    /// <summary>One material on all faces: the top takes the light, the left the base, the right the shade.</summary>
    public static IsoFaces Of(Material m) => new(
        new Material(m.Base, m.Light, m.Light.Lit(0.15f), m.Specular),
        new Material(m.Shadow.Mix(m.Base, 0.5f), m.Base, m.Light, m.Specular),
        new Material(m.Shadow.Darken(0.15f), m.Shadow, m.Shadow.Mix(m.Base, 0.5f), m.Specular));
}

public sealed partial class ArtCanvas
{
    /// <summary>The diamond of a cell-sized (or any) floor tile centred at (cx, cy).</summary>
    public static SKPath Diamond(float cx, float cy, float width = ArtScale.CellWidth, float height = ArtScale.CellHeight)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy + height / 2);
        p.LineTo(cx + width / 2, cy);
        p.LineTo(cx, cy - height / 2);
        p.LineTo(cx - width / 2, cy);
        p.Close();
        return p;
    }

    /// <summary>A closed polygon through the given points.</summary>
    public static SKPath Polygon(params SKPoint[] points)
    {
        var p = new SKPath();
        p.AddPoly(points, true);
        return p;
    }

    /// <summary>
    /// A flat floor tile: the diamond grown by <paramref name="bleed"/> pixels so neighbours overlap instead of leaving
    /// an anti-aliased seam, lit from the upper left, with a faint bevel. Draw texture on top with <paramref name="clip"/>.
    /// </summary>
    public void FloorTile(float cx, float cy, Material m, out SKPath clip, float width = ArtScale.CellWidth,
        float height = ArtScale.CellHeight, float bleed = 1f, float bevel = 0.025f)
    {
        float grow = bleed * Pixel * 2;
        clip = Diamond(cx, cy, width + grow * width / height * 0.75f, height + grow);
        using (var p = Fill(m.Base))
        using (var shader = LitGradient(clip.Bounds, new Material(m.Base.Mix(m.Shadow, 0.25f), m.Base, m.Base.Mix(m.Light, 0.35f), m.Specular)))
        {
            p.Shader = shader;
            Canvas.DrawPath(clip, p);
        }
        if (bevel <= 0) return;
        // Bevel: the two upper edges catch the light, the two lower ones fall into shade.
        float hw = width / 2 - bevel * 0.7f, hh = height / 2 - bevel * 0.5f;
        using var lit = Stroke(m.Light.Alpha(0.22f), bevel * 0.6f);
        using var shade = Stroke(m.Shadow.Alpha(0.22f), bevel * 0.6f);
        lit.StrokeCap = shade.StrokeCap = SKStrokeCap.Butt;
        Canvas.DrawLine(cx - hw, cy, cx, cy + hh, lit);
        Canvas.DrawLine(cx, cy + hh, cx + hw, cy, lit);
        Canvas.DrawLine(cx + hw, cy, cx, cy - hh, shade);
        Canvas.DrawLine(cx, cy - hh, cx - hw, cy, shade);
    }

    /// <summary>
    /// An isometric box standing on the diamond centred at (cx, cy) of the given footprint, <paramref name="height"/> tall:
    /// top face lit, left face in base tone, right face in shade, outlined.
    /// </summary>
    public void IsoBox(float cx, float cy, float width, float depth, float height, IsoFaces faces, bool outline = true)
    {
        float hw = width / 2, hd = depth / 2;
        var left = Polygon(new(cx - hw, cy), new(cx, cy - hd), new(cx, cy - hd + height), new(cx - hw, cy + height));
        var right = Polygon(new(cx, cy - hd), new(cx + hw, cy), new(cx + hw, cy + height), new(cx, cy - hd + height));
        var top = Diamond(cx, cy + height, width, depth);
        Shaded(left, faces.Left);
        Shaded(right, faces.Right);
        Shaded(top, faces.Top);
        if (outline)
        {
            using var sil = Polygon(new(cx - hw, cy), new(cx, cy - hd), new(cx + hw, cy), new(cx + hw, cy + height),
                new(cx, cy + hd + height), new(cx - hw, cy + height));
            Outline(sil, height + depth, faces.Left.Outline);
            using var edge = Stroke(faces.Top.Light.Alpha(0.6f), Pixel * 1.2f);
            Canvas.DrawLine(cx - hw, cy + height, cx, cy - hd + height, edge);
            Canvas.DrawLine(cx, cy - hd + height, cx + hw, cy + height, edge);
        }
        left.Dispose(); right.Dispose(); top.Dispose();
    }

    /// <summary>
    /// A wall slab running along an isometric edge from <paramref name="from"/> to <paramref name="to"/> (ground points),
    /// <paramref name="height"/> tall and <paramref name="thickness"/> deep toward the viewer. Returns the front face for texturing.
    /// </summary>
    public SKPath IsoWall(SKPoint from, SKPoint to, float height, float thickness, Material m)
    {
        // The thickness goes down-screen along the other isometric axis (4:3 cells: slope 0.75).
        var dir = new SKPoint(to.X - from.X, to.Y - from.Y);
        float side = dir.X * dir.Y >= 0 ? 1f : -1f;
        var off = new SKPoint(side * thickness * 0.8f, -thickness * 0.6f);
        var f0 = new SKPoint(from.X + off.X, from.Y + off.Y);
        var f1 = new SKPoint(to.X + off.X, to.Y + off.Y);
        var front = Polygon(f0, f1, new(f1.X, f1.Y + height), new(f0.X, f0.Y + height));
        var top = Polygon(new(from.X, from.Y + height), new(to.X, to.Y + height), new(f1.X, f1.Y + height), new(f0.X, f0.Y + height));
        // A wall running down to the right faces the light; one running up to the right is in shade.
        bool lit = dir.X * dir.Y < 0;
        Shaded(front, lit ? m : new Material(m.Shadow.Darken(0.1f), m.Shadow, m.Base, m.Specular));
        Shaded(top, new Material(m.Base, m.Light, m.Light.Lit(0.15f), m.Specular));
        using var sil = Polygon(f0, f1, new(f1.X, f1.Y + height), new(to.X, to.Y + height), new(from.X, from.Y + height), new(f0.X, f0.Y + height));
        Outline(sil, height, m.Outline);
        top.Dispose();
        return front;
    }
}
