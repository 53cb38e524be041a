/*
 * Paints one chest back to front: nothing here sorts by depth, so later shapes simply cover
 * earlier ones. Paint turns the open fraction into a hinge angle, draws shadow, body and lid in an
 * order picked from that angle, and lays the gold on top once the lid has lifted. P projects the
 * chest's cells onto the canvas, while Quad and Face build and shade the flat sides. Lid turns its
 * points about the hinge before handing them to P, so one set of shapes serves every angle.
 */
using SkiaSharp;

namespace Umbrafell.Art.Chests;

/// <summary>
/// Draws one chest in the stage's projection: a box whose front faces down-left and whose lid turns on its back edge.
/// Points are given in the chest's own cells: i from the front (−) to the back (+), j along its length, z up.
/// </summary>
internal static class ChestPainter
{
    private const float MaxLidAngle = 1.95f; // a little past upright: the lid rests leaning back

    /// <summary>
    /// Takes open as 0 for shut and 1 for fully turned. Nothing clamps it, and it scales the angle
    /// directly: 0.5 gives 0.975 radians.
    /// </summary>
    public static void Paint(ArtCanvas c, ChestLook look, ChestShape s, int design, float open)
    {
        float d = s.Depth / 2, l = s.Length / 2, h = s.Height;
        c.GroundShadow(0, 0, 0.36f * (s.Depth + s.Length), 0.14f * (s.Depth + s.Length));
        float angle = open * MaxLidAngle;
        // Up to 1.1 radians, an open of about 0.56, the lid still overhangs the box and must cover
        // it. Beyond that it stands behind the back edge, so the body has to cover its foot. Just
        // one of the two Lid calls runs.
        bool lidBehind = angle > 1.1f;
        if (lidBehind) Lid(c, look, s, design, angle);
        Body(c, look, s, design, open);
        if (!lidBehind) Lid(c, look, s, design, angle);
        if (open > 0.2f) Shine(c, look, s, open);
    }

    /// <summary>
    /// Both floor axes run right on the canvas, but i climbs while j sinks, and z adds straight to
    /// y, so y grows upward. P(1, 0, 0) is (0.64, 0.48) and P(0, 1, 0) is (0.64, −0.48), which is
    /// why the sides in view are i = −d and j = +l.
    /// </summary>
    private static SKPoint P(float i, float j, float z) => new(0.64f * (i + j), 0.48f * (i - j) + z);

    /// <summary>
    /// Joins the corners in the order given, so callers must go round the outline and not across
    /// it. The caller owns the returned path.
    /// </summary>
    private static SKPath Quad(SKPoint a, SKPoint b, SKPoint e, SKPoint f)
    {
        var p = new SKPath();
        p.MoveTo(a);
        p.LineTo(b);
        p.LineTo(e);
        p.LineTo(f);
        p.Close();
        return p;
    }

    /// <summary>
    /// Takes ownership of the path and disposes it after shading, so a Quad can be passed inline
    /// but must not be used again.
    /// </summary>
    private static void Face(ArtCanvas c, SKPath path, Material m, float outline)
    {
        c.Shaded(path, m, outline);
        path.Dispose();
    }

    private static void Body(ArtCanvas c, ChestLook look, ChestShape s, int design, float open)
    {
        float d = s.Depth / 2, l = s.Length / 2, h = s.Height, size = s.Height + s.LidHeight;
        var front = look.Body;
        var end = look.Body.Tinted(ArtColors.Hex("#101018"), 0.25f);
        // The open top: the dark inside with the far walls lit by what lies within.
        using (var inside = Quad(P(-d, -l, h), P(-d, l, h), P(d, l, h), P(d, -l, h)))
        {
            using var p = ArtCanvas.Fill(open > 0 ? look.Inside : look.Body.Shadow);
            c.Canvas.DrawPath(inside, p);
        }
        Face(c, Quad(P(-d, -l, 0), P(-d, l, 0), P(-d, l, h), P(-d, -l, h)), front, size);
        Face(c, Quad(P(-d, l, 0), P(d, l, 0), P(d, l, h), P(-d, l, h)), end, size);
        if (!look.Stone) Planks(c, s, front);
        // Metal: bands down the front, corner caps, the lock.
        float w = 0.035f;
        foreach (float jj in Bands(design, l))
            Face(c, Quad(P(-d - 0.004f, jj - w, 0), P(-d - 0.004f, jj + w, 0), P(-d - 0.004f, jj + w, h), P(-d - 0.004f, jj - w, h)), look.Bands, size);
        // The cap runs from just short of the corner on the front to 0.06 along the end, so it
        // cuts across the edge and reads as wrapped metal.
        Face(c, Quad(P(-d, l - w, 0), P(-d + 0.06f, l, 0), P(-d + 0.06f, l, h), P(-d, l - w, h)), look.Bands, size);
        // These designs keep their bands at 0.8 and 0.7 of the half-length, which leaves the
        // middle clear for runes at 0.35.
        if (design == 2 || design == 4) Runes(c, look, s);
        // Drawn last on the body because designs 1 and 3 run a band down the middle, right where
        // the lock sits.
        if (open < 0.3f) Lock(c, s, look);
    }

    /// <summary>
    /// Gives band centres along j as fractions of the half-length. Body and Lid both read this,
    /// which keeps the bands in line across the gap when the chest is shut.
    /// </summary>
    private static IEnumerable<float> Bands(int design, float l) => design switch
    {
        0 => new[] { -0.6f * l, 0.6f * l },
        1 => new[] { -0.75f * l, 0f, 0.75f * l },
        2 => new[] { -0.8f * l, 0.8f * l },
        3 => new[] { 0f },
        _ => new[] { -0.7f * l, 0.7f * l },
    };

    private static void Planks(ArtCanvas c, ChestShape s, Material m)
    {
        float d = s.Depth / 2, l = s.Length / 2;
        using var seam = ArtCanvas.Stroke(m.Shadow.Alpha(0.6f), c.Pixel * 1.2f);
        // Two seams cut the height into three planks, at one and two thirds, and run on round the
        // corner at the same z.
        for (int k = 1; k < 3; k++)
        {
            float z = s.Height * k / 3;
            c.Canvas.DrawLine(P(-d, -l, z), P(-d, l, z), seam);
            c.Canvas.DrawLine(P(-d, l, z), P(d, l, z), seam);
        }
    }

    private static void Runes(ArtCanvas c, ChestLook look, ChestShape s)
    {
        float d = s.Depth / 2, l = s.Length / 2;
        using var rune = ArtCanvas.Stroke(look.Rune.Alpha(0.9f), c.Pixel * 1.6f);
        for (int k = -1; k <= 1; k += 2)
        {
            var a = P(-d - 0.005f, k * 0.35f * l, s.Height * 0.3f);
            var b = P(-d - 0.005f, k * 0.35f * l, s.Height * 0.75f);
            c.Canvas.DrawLine(a, b, rune);
            c.Canvas.DrawLine(b, P(-d - 0.005f, k * 0.35f * l + 0.05f, s.Height * 0.6f), rune);
        }
        c.Glow(P(-d, 0, s.Height * 0.5f).X, P(-d, 0, s.Height * 0.5f).Y, s.Height * 0.6f, look.Rune, 0.35f);
    }

    private static void Lock(ArtCanvas c, ChestShape s, ChestLook look)
    {
        float d = s.Depth / 2;
        // Small steps toward the viewer stack the front's fittings: bands at 0.004, runes at 0.005
        // and the lock at 0.006.
        var centre = P(-d - 0.006f, 0, s.Height * 0.78f);
        using var plate = new SKPath();
        plate.AddRoundRect(ArtCanvas.RectCentered(centre.X, centre.Y, 0.07f, 0.09f), 0.015f, 0.015f);
        c.Shaded(plate, Material.Gold, s.Height);
        using var hole = ArtCanvas.Fill(new SKColor(20, 14, 10));
        c.Canvas.DrawCircle(centre.X, centre.Y + 0.008f, 0.009f, hole);
        c.Specular(centre.X - 0.015f, centre.Y + 0.025f, 0.012f, Material.Gold, 0.7f);
    }

    // The lid turns about its back top edge: closed it lies flat, open it leans back.
    private static void Lid(ArtCanvas c, ChestLook look, ChestShape s, int design, float angle)
    {
        float d = s.Depth / 2, l = s.Length / 2, h = s.Height, t = s.LidHeight;
        float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
        // A point (di, dz) of the closed lid relative to the hinge, turned.
        SKPoint L(float di, float dz, float j) => P(d + di * cos - dz * sin, j, h - di * sin + dz * cos);
        // With the angle at 0 the front edge, di = −Depth, lands at i = −d and z = h. At a quarter
        // turn it stands at i = d and z = h + Depth, straight above the hinge.
        var top = look.Body.Tinted(SKColors.White, 0.12f);
        var end = look.Body.Tinted(ArtColors.Hex("#101018"), 0.25f);
        float size = s.Height + s.LidHeight;
        bool arched = design == 0 || design == 3;
        // The lid's end: a slab, arched on the rounded designs.
        using (var e = new SKPath())
        {
            e.MoveTo(L(0, 0, l));
            e.LineTo(L(-s.Depth, 0, l));
            // A flat lid needs just the two ends, u = 0 and 1. An arched one takes seven points
            // and peaks at u = 0.5 with a height of t + 0.42t.
            int steps = arched ? 6 : 1;
            for (int k = 0; k <= steps; k++)
            {
                float u = k / (float)steps;
                float rise = arched ? MathF.Sin(u * MathF.PI) * t * 0.6f : 0;
                e.LineTo(L(-s.Depth + u * s.Depth, t + rise * (1 - 0.3f), l));
            }
            e.Close();
            c.Shaded(e, end, size);
        }
        // The lid's outer face, seen from the front while closed and from behind once it stands up.
        using (var f = new SKPath())
        {
            f.MoveTo(L(-s.Depth, 0, -l));
            f.LineTo(L(-s.Depth, 0, l));
            int steps = arched ? 6 : 1;
            for (int k = 0; k <= steps; k++)
            {
                float u = k / (float)steps;
                float rise = arched ? MathF.Sin(u * MathF.PI) * t * 0.6f : 0;
                f.LineTo(L(-s.Depth + u * s.Depth, t + rise * 0.7f, l));
            }
            // Runs back along the far end in reverse so the outline closes without crossing
            // itself. The profile must match the loop above and the lid's end, or gaps open
            // between them.
            for (int k = steps; k >= 0; k--)
            {
                float u = k / (float)steps;
                float rise = arched ? MathF.Sin(u * MathF.PI) * t * 0.6f : 0;
                f.LineTo(L(-s.Depth + u * s.Depth, t + rise * 0.7f, -l));
            }
            f.Close();
            c.Shaded(f, top, size);
        }
        // The front lip with its band and hasp.
        using (var lip = Quad(L(-s.Depth, 0, -l), L(-s.Depth, 0, l), L(-s.Depth, t, l), L(-s.Depth, t, -l)))
            c.Shaded(lip, look.Body, size);
        float w = 0.035f;
        foreach (float jj in Bands(design, l))
            using (var band = Quad(L(-s.Depth - 0.004f, -0.002f, jj - w), L(-s.Depth - 0.004f, -0.002f, jj + w),
                L(-s.Depth - 0.004f, t + 0.01f, jj + w), L(-s.Depth - 0.004f, t + 0.01f, jj - w)))
                c.Shaded(band, look.Bands, size);
    }

    // Gold inside catches the light as the lid lifts.
    private static void Shine(ArtCanvas c, ChestLook look, ChestShape s, float open)
    {
        float d = s.Depth / 2, l = s.Length / 2;
        var mid = P(0, 0, s.Height);
        using (var heap = new SKPath())
        {
            heap.AddOval(ArtCanvas.RectCentered(mid.X, mid.Y + 0.01f, 0.64f * s.Length * 0.9f, 0.2f * s.Depth + 0.05f));
            c.Shaded(heap, Material.Gold, s.Height);
        }
        var rnd = c.Random;
        // Each glint draws i first and then j from the generator, so changing the count or the
        // order moves the glints.
        for (int k = 0; k < 7; k++)
        {
            var p = P(rnd.Range(-d * 0.7f, d * 0.7f), rnd.Range(-l * 0.8f, l * 0.8f), s.Height + 0.012f);
            c.Specular(p.X, p.Y, 0.014f, Material.Gold, 0.9f);
        }
        // Size and strength both grow with open: at 0.5 the radius is 0.3 and the strength 0.275.
        c.Glow(mid.X, mid.Y + 0.08f, 0.2f + 0.2f * open, ArtColors.Hex("#ffd86a"), 0.55f * open);
    }
}
