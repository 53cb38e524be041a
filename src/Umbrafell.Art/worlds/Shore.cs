using SkiaSharp;

namespace Umbrafell.Art.Worlds;

/// <summary>
/// Land edges in cell space (canvas origin at the centre of the floor cell): the ground ends in a lip, drops as a
/// low cliff on the front edges, and beyond it lies the world's water, gulf or lava, fading into the dark. Everything
/// stays at or below the ground on the front edges, since land edges lie under the actors.
/// </summary>
public static class Shore
{
    /// <summary>How far the ground drops at a front edge.</summary>
    public const float CliffDepth = 0.3f;

    /// <summary>The water (or gulf, or lava) in the void cell across an edge, fading with distance from the shore.</summary>
    public static void Beyond(ArtCanvas c, WorldLook look, Side side, int detail)
    {
        var (nu, nv) = side.Normal();
        using (Iso.Ground(c))
        {
            using var cell = new SKPath();
            float g = 1.2f * c.Pixel / Iso.HalfH;
            cell.AddRect(new SKRect(nu - 0.5f - g, nv - 0.5f - g, nu + 0.5f + g, nv + 0.5f + g));
            var from = new SKPoint(nu * 0.5f, nv * 0.5f);
            var to = new SKPoint(nu * 1.5f, nv * 1.5f);
            Liquid(c, look, cell, from, to);
        }
        Ripples(c, look, side, detail);
    }

    /// <summary>The void cell touching a cell only at a corner: the same liquid, fading from that corner.</summary>
    public static void BeyondCorner(ArtCanvas c, WorldLook look, Vertex at)
    {
        var (u, v) = at.Of();
        float su = MathF.Sign(u), sv = MathF.Sign(v);
        using (Iso.Ground(c))
        {
            using var cell = new SKPath();
            cell.AddRect(new SKRect(MathF.Min(u, u + su), MathF.Min(v, v + sv), MathF.Max(u, u + su), MathF.Max(v, v + sv)));
            using var shader = SKShader.CreateRadialGradient(new SKPoint(u, v), 1f, Stops(look), StopAt, SKShaderTileMode.Clamp);
            using var p = ArtCanvas.Fill(look.LiquidShallow);
            p.Shader = shader;
            c.Canvas.DrawPath(cell, p);
        }
    }

    // Opaque near the shore, where neighbouring edges' fills meet, and fading only in the far half of the void cell,
    // so the joints between fills never show; two shores facing each other across one cell blend in the middle.
    private static SKColor[] Stops(WorldLook look) =>
        new[] { look.LiquidShallow, look.LiquidDeep.Mix(look.LiquidShallow, 0.3f), look.LiquidDeep.WithAlpha(0) };

    private static readonly float[] StopAt = { 0f, 0.5f, 1f };

    private static void Liquid(ArtCanvas c, WorldLook look, SKPath area, SKPoint from, SKPoint to)
    {
        using var shader = SKShader.CreateLinearGradient(from, to, Stops(look), StopAt, SKShaderTileMode.Clamp);
        using var p = ArtCanvas.Fill(look.LiquidShallow);
        p.Shader = shader;
        c.Canvas.DrawPath(area, p);
    }

    // Light lines on the water parallel to the shore; their places depend only on the position along the edge.
    private static void Ripples(ArtCanvas c, WorldLook look, Side side, int detail)
    {
        if (IsGulf(look)) return;
        var light = look.LiquidGlows ? look.Accent2 : look.LiquidShallow.Lighten(0.45f);
        // Short soft arcs along the shore, fainter further out; lava gets crusted plates instead.
        using var arcs = new SKPath();
        for (int k = 0; k < 4; k++)
        {
            float t = -0.36f + k * 0.24f + (detail % 3) * 0.04f, o = 0.16f + 0.11f * ((k + detail) % 3);
            var a = side.Screen(t - 0.07f, o);
            var b = side.Screen(t + 0.07f, o);
            var mid = side.Screen(t, o - 0.04f);
            arcs.MoveTo(a);
            arcs.QuadTo(mid, b);
        }
        c.StrokePath(arcs, light.Alpha(look.LiquidGlows ? 0.45f : 0.3f), look.LiquidGlows ? 0.012f : 0.008f);
        if (look.LiquidGlows)
        {
            using var crust = new SKPath();
            for (int k = 0; k < 3; k++)
            {
                var at = side.Screen(-0.3f + k * 0.3f + 0.05f * (detail % 2), 0.45f + 0.12f * (k % 2));
                crust.AddOval(ArtCanvas.RectCentered(at.X, at.Y, 0.12f, 0.05f));
            }
            c.FillPath(crust, look.LiquidDeep.Alpha(0.55f));
        }
        if (look.LiquidGlows)
        {
            // Bubbles of light in the lava.
            var at = side.Screen(-0.2f + 0.15f * (detail % 3), 0.3f);
            c.Glow(at.X, at.Y, 0.16f, look.Accent2, 0.5f);
        }
    }

    /// <summary>The desert's land ends in a dry gulf, not water.</summary>
    private static bool IsGulf(WorldLook look) => look.World == World.Desert;

    /// <summary>The ground's rim on an edge: a bright lip, a dark line beyond, and what hangs over it.</summary>
    public static void Lip(ArtCanvas c, WorldLook look, Side side, float t0 = -0.5f, float t1 = 0.5f)
    {
        float rim = RimOf(side);
        using (var shade = ArtCanvas.Stroke(look.Shadow.Alpha(0.55f), 0.03f))
        {
            shade.StrokeCap = SKStrokeCap.Butt;
            c.Canvas.DrawLine(side.Screen(t0, 0.03f, rim), side.Screen(t1, 0.03f, rim), shade);
        }
        using (var lit = ArtCanvas.Stroke(look.Ground.Light.Alpha(0.8f), 0.014f))
        {
            lit.StrokeCap = SKStrokeCap.Butt;
            c.Canvas.DrawLine(side.Screen(t0, -0.012f, rim), side.Screen(t1, -0.012f, rim), lit);
        }
        switch (look.World)
        {
            case World.Village or World.Meadow:
                // Grass hanging over the edge.
                using (var blade = ArtCanvas.Stroke(look.Detail.Light, 0.01f))
                using (var dark = ArtCanvas.Stroke(look.Detail.Shadow, 0.01f))
                    for (int k = 0; k < 16; k++)
                    {
                        float t = t0 + (t1 - t0) * (k + 0.5f) / 16;
                        var a = side.Screen(t, -0.03f, rim);
                        var b = side.Screen(t + 0.02f * MathF.Sin(k * 2.3f), 0.05f + 0.02f * (k % 3), rim);
                        c.Canvas.DrawLine(a.X, a.Y, b.X, b.Y + 0.03f, k % 3 == 0 ? dark : blade);
                    }
                break;
            case World.Tundra:
                // A rounded rim of snow.
                using (var snow = ArtCanvas.Stroke(SKColors.White.Alpha(0.9f), 0.04f))
                    c.Canvas.DrawLine(side.Screen(t0, 0f, rim + 0.01f), side.Screen(t1, 0f, rim + 0.01f), snow);
                break;
            case World.Hell:
                using (var glow = ArtCanvas.Stroke(look.Glow.Alpha(0.55f), 0.02f))
                    c.Canvas.DrawLine(side.Screen(t0, 0.04f, rim), side.Screen(t1, 0.04f, rim), glow);
                break;
        }
    }

    /// <summary>
    /// The ground's face on a front edge (A or G), from t0 to t1 along it: the water line is the edge itself and the
    /// ground's rim stands <see cref="CliffDepth"/> above it, inside the cell the stage closes anyway. Kept within the
    /// cell, the face is never painted over by the water of the void cells beside it.
    /// </summary>
    public static void Cliff(ArtCanvas c, WorldLook look, Side side, float t0 = -0.5f, float t1 = 0.5f)
    {
        var m = look.Cliff;
        bool lit = side.FaceLit();
        const float d = CliffDepth;
        using (Iso.In(c, side.FacePlane()))
        {
            var r = new SKRect(t0, 0, t1, d);
            var top = lit ? m.Base : m.Shadow.Mix(m.Base, 0.4f);
            var bottom = lit ? m.Shadow : m.Shadow.Darken(0.3f);
            using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, d), new SKPoint(0, 0), new[] { top, bottom }, null, SKShaderTileMode.Clamp))
            using (var p = ArtCanvas.Fill(top))
            {
                p.Shader = shader;
                c.Canvas.DrawRect(r, p);
            }
            // Strata and stones; their places depend only on the position along the edge, so faces continue.
            using var seam = ArtCanvas.Stroke(m.Shadow.Darken(0.3f).Alpha(0.6f), 0.01f);
            for (int k = 1; k < 3; k++)
            {
                float h = d * k / 3;
                c.Canvas.DrawLine(t0, h + 0.01f * MathF.Sin(t0 * 13), t1, h + 0.01f * MathF.Sin(t1 * 13), seam);
            }
            using var stone = ArtCanvas.Fill((lit ? m.Light : m.Base).Alpha(0.7f));
            for (float t = MathF.Ceiling(t0 * 5) / 5; t < t1; t += 0.2f)
            {
                float h = 0.08f + 0.14f * (0.5f + 0.5f * MathF.Sin(t * 17 + 1));
                c.Canvas.DrawOval(t + 0.05f, h, 0.035f, 0.022f, stone);
            }
            if (!IsGulf(look))
            {
                // Where the face meets the water.
                var edge = look.LiquidGlows ? look.Glow : look.LiquidShallow.Lighten(0.5f);
                using var foam = ArtCanvas.Stroke(edge.Alpha(look.LiquidGlows ? 0.9f : 0.5f), 0.02f);
                c.Canvas.DrawLine(t0, 0.005f, t1, 0.005f, foam);
            }
            if (look.World == World.Tundra)
            {
                // Snow's edge on top of a dark rock face, icicles below it.
                using var snow = ArtCanvas.Fill(SKColors.White.Alpha(0.92f));
                c.Canvas.DrawRect(new SKRect(t0, d - 0.05f, t1, d), snow);
                using var icicle = ArtCanvas.Fill(look.Accent.Alpha(0.85f));
                for (float t = MathF.Ceiling(t0 * 6) / 6; t < t1; t += 1 / 6f)
                {
                    using var tip = ArtCanvas.Polygon(new(t, d - 0.04f), new(t + 0.05f, d - 0.04f), new(t + 0.025f, d - 0.13f - 0.05f * MathF.Abs(MathF.Sin(t * 9))));
                    c.Canvas.DrawPath(tip, icicle);
                }
            }
        }
        using var line = ArtCanvas.Stroke(m.Outline.Alpha(0.6f), c.Pixel * 1.2f);
        c.Canvas.DrawLine(side.Screen(t0), side.Screen(t1), line);
        c.Canvas.DrawLine(side.Screen(t0, 0, d), side.Screen(t1, 0, d), line);
    }

    /// <summary>How high an edge's rim stands above its edge line: front edges have their cliff below the rim.</summary>
    public static float RimOf(Side side) => side.IsBack() ? 0 : CliffDepth;

    /// <summary>
    /// The shore strip inside a front cell that the stage closes: reeds, stones, drift or shards along the edge, all
    /// low, so nothing standing behind is covered.
    /// </summary>
    public static void Bank(ArtCanvas c, WorldLook look, Side side, int detail)
    {
        float rim = RimOf(side);
        using var strip = ArtCanvas.Polygon(side.Screen(-0.5f, 0, rim), side.Screen(0.5f, 0, rim), side.Screen(0.5f, -0.22f, rim), side.Screen(-0.5f, -0.22f, rim));
        var tone = look.World switch
        {
            World.Village or World.Meadow => look.Road.Base,
            World.Tundra => SKColors.White,
            World.Hell => look.Cliff.Light,
            _ => look.Ground.Shadow,
        };
        Paint.FillLinear(c, strip, side.Screen(0, 0, rim), tone.Alpha(0.7f), side.Screen(0, -0.22f, rim), tone.WithAlpha(0));
        var stones = look.World == World.Tundra ? look.Stone : look.Land ? look.Stone : look.Cliff;
        for (int k = 0; k < 5; k++)
        {
            float t = -0.4f + k * 0.2f + 0.04f * ((detail + k) % 3);
            var at = side.Screen(t, -0.07f - 0.05f * ((k + detail) % 2), rim);
            switch (look.World)
            {
                case World.Village or World.Meadow when (k + detail) % 2 == 0:
                    Reeds(c, at.X, at.Y, look);
                    break;
                case World.Hell:
                    FloorArt.Crystal(c, at.X, at.Y, 0.08f, 0.2f * ((k % 3) - 1), look.Stone.Light);
                    break;
                default:
                    Paint.Pebble(c, at.X, at.Y, 0.025f + 0.01f * ((k + detail) % 3), stones);
                    break;
            }
        }
    }

    private static void Reeds(ArtCanvas c, float x, float y, WorldLook look)
    {
        using var reed = ArtCanvas.Stroke(ArtColors.Hex("#6f8a3a"), 0.009f);
        using var dark = ArtCanvas.Stroke(ArtColors.Hex("#4a5f28"), 0.009f);
        for (int k = 0; k < 5; k++)
        {
            float a = (k - 2) * 0.18f;
            c.Canvas.DrawLine(x, y, x + MathF.Sin(a) * 0.1f, y + MathF.Cos(a) * 0.11f, k % 2 == 0 ? reed : dark);
        }
        using var head = ArtCanvas.Fill(ArtColors.Hex("#6a4a2a"));
        c.Canvas.DrawOval(x + 0.012f, y + 0.1f, 0.008f, 0.02f, head);
    }
}
