using SkiaSharp;

namespace Umbrafell.Art.Worlds;

/// <summary>
/// Road tiles, 15 per level type, by which neighbours are roads too: the road band leaves the cell through the middle
/// of those edges at a fixed width, and the paving is laid out in cell space with the cell as its period, so a road
/// runs on from tile to tile without a joint. Under the road lies the level's plain ground.
/// </summary>
public static class RoadArt
{
    public const int Count = 15;
    /// <summary>Width of the road band, as a share of the cell's side.</summary>
    public const float Band = 0.5f;

    [Flags]
    public enum Arms { None = 0, A = 1, E = 2, C = 4, G = 8 }

    /// <summary>
    /// The neighbours each variant joins: A is (i − 1, j) across the bottom-left edge, E (i + 1, j) across the
    /// top-right, C (i, j − 1) across the top-left, G (i, j + 1) across the bottom-right.
    /// </summary>
    public static readonly Arms[] Joins =
    {
        Arms.A | Arms.E, Arms.C | Arms.G, Arms.E | Arms.G, Arms.A | Arms.G, Arms.C | Arms.A, Arms.C | Arms.E,
        Arms.A | Arms.E | Arms.G, Arms.C | Arms.A | Arms.G, Arms.C | Arms.E | Arms.A, Arms.C | Arms.E | Arms.G,
        Arms.A | Arms.E | Arms.C | Arms.G, Arms.E, Arms.G, Arms.A, Arms.C,
    };

    public static void Draw(ArtCanvas c, WorldLook look, int variant)
    {
        using var clip = FloorArt.Diamond(c);
        c.Canvas.Save();
        c.Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        FloorArt.Draw(c, look, 0);
        using var centre = CentreLine(Joins[variant]);
        using (Iso.Ground(c)) Road(c, look, centre, Joins[variant]);
        c.Canvas.Restore();
    }

    private static (float U, float V) Dir(Arms a) => a switch
    {
        Arms.A => (-0.5f, 0f),
        Arms.E => (0.5f, 0f),
        Arms.C => (0f, -0.5f),
        _ => (0f, 0.5f),
    };

    /// <summary>The road's centre line in cell space: a bend for two arms at right angles, straight strokes otherwise.</summary>
    public static SKPath CentreLine(Arms arms)
    {
        var list = new List<Arms>();
        foreach (var a in new[] { Arms.A, Arms.E, Arms.C, Arms.G }) if (arms.HasFlag(a)) list.Add(a);
        var path = new SKPath();
        if (list.Count == 2 && !Opposite(list[0], list[1]))
        {
            var (u0, v0) = Dir(list[0]);
            var (u1, v1) = Dir(list[1]);
            path.MoveTo(u0, v0);
            path.QuadTo(0, 0, u1, v1);
            return path;
        }
        foreach (var a in list)
        {
            var (u, v) = Dir(a);
            path.MoveTo(0, 0);
            path.LineTo(u, v);
        }
        return path;
    }

    private static bool Opposite(Arms a, Arms b) => (a | b) is (Arms.A | Arms.E) or (Arms.C | Arms.G);

    /// <summary>The band around a centre line, <paramref name="width"/> wide (cell units); one arm ends in a round cap.</summary>
    public static SKPath BandOf(SKPath centre, Arms arms, float width)
    {
        bool deadEnd = arms is Arms.A or Arms.E or Arms.C or Arms.G;
        using var p = new SKPaint
        {
            Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = deadEnd ? SKStrokeCap.Round : SKStrokeCap.Butt,
        };
        using var strokes = new SKPath();
        p.GetFillPath(centre, strokes);
        // One outline round the whole road, not one per arm.
        return strokes.Simplify() ?? new SKPath(strokes);
    }

    private static void Road(ArtCanvas c, WorldLook look, SKPath centre, Arms arms)
    {
        var m = look.Road;
        using var band = BandOf(centre, arms, Band);
        using var verge = BandOf(centre, arms, Band + 0.08f);
        // A soft darker verge where the road's edge wears into the ground.
        c.FillPath(verge, look.Ground.Shadow.Mix(m.Shadow, 0.5f).Alpha(0.45f));
        c.FillPath(band, m.Base);
        c.Canvas.Save();
        c.Canvas.ClipPath(band, SKClipOperation.Intersect, true);
        switch (look.World)
        {
            case World.Village when look.Land: Dirt(c, look, centre, arms); break;
            case World.Meadow when look.Land: Cobbles(c, m, 5, 0.075f); break;
            case World.Tundra when look.Land: Ice(c, look, centre, arms); break;
            case World.Hell when look.Land: Ash(c, look); break;
            default: Slabs(c, m, look.Mortar); break;
        }
        c.Canvas.Restore();
        using var edge = ArtCanvas.Stroke(m.Shadow.Darken(0.25f).Alpha(0.5f), 0.018f);
        c.Canvas.DrawPath(band, edge);
    }

    // Packed earth with two wheel ruts and a scatter of gravel.
    private static void Dirt(ArtCanvas c, WorldLook look, SKPath centre, Arms arms)
    {
        var m = look.Road;
        Mottle(c, m, 0.45f);
        using (var ruts = ArtCanvas.Stroke(m.Shadow.Alpha(0.55f), 0.36f))
        using (var between = ArtCanvas.Stroke(m.Base.Mix(m.Light, 0.15f), 0.26f))
        {
            ruts.StrokeCap = between.StrokeCap = SKStrokeCap.Butt;
            c.Canvas.DrawPath(centre, ruts);
            c.Canvas.DrawPath(centre, between);
        }
        // A strip of grass down the middle, as on a cart track.
        using (var tuft = ArtCanvas.Stroke(look.Ground.Base.Alpha(0.35f), 0.06f))
        {
            tuft.StrokeCap = SKStrokeCap.Butt;
            c.Canvas.DrawPath(centre, tuft);
        }
        Gravel(c, m, 40, 0.012f);
    }

    // Cobbles: a grid of rounded stones whose jitter depends only on their place in the cell, so it repeats exactly.
    private static void Cobbles(ArtCanvas c, Material m, int perSide, float radius)
    {
        float step = 1f / perSide;
        using var joint = ArtCanvas.Fill(m.Shadow.Darken(0.3f));
        c.Canvas.DrawRect(new SKRect(-0.5f, -0.5f, 0.5f, 0.5f), joint);
        for (int a = 0; a < perSide; a++)
            for (int b = 0; b < perSide; b++)
            {
                var r = new ArtRandom((ulong)(a * 31 + b * 17 + 5));
                float u = -0.5f + (a + 0.5f) * step + r.Range(-0.012f, 0.012f), v = -0.5f + (b + 0.5f) * step + r.Range(-0.012f, 0.012f);
                float ru = radius * r.Range(0.85f, 1.05f), rv = radius * r.Range(0.85f, 1.05f);
                float t = r.Range(-0.1f, 0.1f);
                var tone = new Material(m.Shadow, t > 0 ? m.Base.Lighten(t) : m.Base.Darken(-t), m.Light, m.Specular);
                using var stone = new SKPath();
                stone.AddOval(new SKRect(u - ru, v - rv, u + ru, v + rv));
                using var shader = SKShader.CreateRadialGradient(new SKPoint(u + ru * 0.2f, v - rv * 0.45f), ru * 1.6f,
                    new[] { tone.Light, tone.Base, tone.Shadow }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
                using var p = ArtCanvas.Fill(tone.Base);
                p.Shader = shader;
                c.Canvas.DrawPath(stone, p);
            }
    }

    // Square paving, two slabs a side in rows that shift by half a slab: the bond repeats with the cell.
    private static void Slabs(ArtCanvas c, Material m, SKColor mortar)
    {
        using var joint = ArtCanvas.Fill(mortar);
        c.Canvas.DrawRect(new SKRect(-0.5f, -0.5f, 0.5f, 0.5f), joint);
        const float gap = 0.035f;
        for (int row = 0; row < 2; row++)
            for (int k = -1; k < 2; k++)
            {
                float v0 = -0.5f + row * 0.5f, u0 = -0.5f + k * 0.5f + (row == 1 ? 0.25f : 0f);
                var r = new ArtRandom((ulong)(row * 7 + k + 11));
                float t = r.Range(-0.08f, 0.08f);
                var tone = t > 0 ? m.Base.Lighten(t) : m.Base.Darken(-t);
                var rect = new SKRect(u0 + gap / 2, v0 + gap / 2, u0 + 0.5f - gap / 2, v0 + 0.5f - gap / 2);
                using var shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom),
                    new[] { tone.Mix(m.Light, 0.3f), tone, tone.Mix(m.Shadow, 0.35f) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
                using var p = ArtCanvas.Fill(tone);
                p.Shader = shader;
                c.Canvas.DrawRoundRect(rect, 0.03f, 0.03f, p);
            }
    }

    // Packed snow down the middle, glazed ice in the ruts.
    private static void Ice(ArtCanvas c, WorldLook look, SKPath centre, Arms arms)
    {
        var m = look.Road;
        Mottle(c, m, 0.5f);
        using (var glaze = ArtCanvas.Stroke(m.Light.Alpha(0.6f), 0.3f))
        using (var snow = ArtCanvas.Stroke(look.Ground.Base.Alpha(0.85f), 0.14f))
        {
            glaze.StrokeCap = snow.StrokeCap = SKStrokeCap.Butt;
            c.Canvas.DrawPath(centre, glaze);
            c.Canvas.DrawPath(centre, snow);
        }
        using var crack = ArtCanvas.Stroke(m.Shadow.Alpha(0.5f), 0.008f);
        for (int k = 0; k < 5; k++)
        {
            float u = c.Random.Range(-0.4f, 0.4f), v = c.Random.Range(-0.4f, 0.4f);
            c.Canvas.DrawLine(u, v, u + c.Random.Range(-0.12f, 0.12f), v + c.Random.Range(-0.12f, 0.12f), crack);
        }
    }

    // Ash: grey dust over cinders that still glow here and there.
    private static void Ash(ArtCanvas c, WorldLook look)
    {
        var m = look.Road;
        Mottle(c, m, 0.55f);
        Gravel(c, new Material(look.Ground.Shadow, look.Ground.Base, look.Ground.Light, look.Ground.Specular), 30, 0.014f);
        using var ember = ArtCanvas.Fill(look.Accent.Alpha(0.85f));
        for (int k = 0; k < 6; k++)
        {
            float u = c.Random.Range(-0.45f, 0.45f), v = c.Random.Range(-0.45f, 0.45f);
            c.Canvas.DrawCircle(u, v, 0.008f, ember);
        }
    }

    private static void Mottle(ArtCanvas c, Material m, float strength)
    {
        for (int k = 0; k < 7; k++)
        {
            float u = c.Random.Range(-0.4f, 0.4f), v = c.Random.Range(-0.4f, 0.4f);
            Paint.Spot(c, u, v, 0.22f, 0.22f, c.Random.Chance(0.5f) ? m.Light : m.Shadow, strength * 0.5f * Paint.Inside(u, v));
        }
    }

    private static void Gravel(ArtCanvas c, Material m, int count, float size)
    {
        using var light = new SKPath();
        using var dark = new SKPath();
        for (int k = 0; k < count; k++)
        {
            float u = c.Random.Range(-0.48f, 0.48f), v = c.Random.Range(-0.48f, 0.48f);
            float s = size * c.Random.Range(0.6f, 1.3f);
            (c.Random.Chance(0.5f) ? light : dark).AddCircle(u, v, s);
        }
        c.FillPath(light, m.Light.Alpha(0.8f));
        c.FillPath(dark, m.Shadow.Alpha(0.8f));
    }
}
