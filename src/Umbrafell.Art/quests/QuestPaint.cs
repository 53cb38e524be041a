using SkiaSharp;
using Umbrafell.Art.Worlds;

namespace Umbrafell.Art.Quests;

/// <summary>
/// Painting moves the quests' pictures share, entrances and quest stages alike: bog water, reeds, drowned trees,
/// webs, cocoons, mist. Points are screen points in world units unless a name says cell space.
/// </summary>
public static class QuestPaint
{
    public static readonly SKColor Bog = ArtColors.Hex("#2e3c1e"), BogDeep = ArtColors.Hex("#0c1209"), Mud = ArtColors.Hex("#4a3a24");
    public static readonly SKColor Silk = new(238, 236, 228);

    /// <summary>An irregular rounded shape round a point (ponds, pits, patches), its wobble drawn from <paramref name="random"/>.</summary>
    public static SKPath Blob(float x, float y, float rx, float ry, int points, ArtRandom random, float wobble = 0.16f)
    {
        var path = new SKPath();
        var pts = new SKPoint[points];
        for (int k = 0; k < points; k++)
        {
            float a = k * MathF.Tau / points, d = random.Range(1 - wobble, 1 + wobble * 0.7f);
            pts[k] = new SKPoint(x + MathF.Cos(a) * rx * d, y + MathF.Sin(a) * ry * d);
        }
        path.MoveTo((pts[0].X + pts[1].X) / 2, (pts[0].Y + pts[1].Y) / 2);
        for (int k = 1; k <= points; k++)
        {
            var p = pts[k % points];
            var n = pts[(k + 1) % points];
            path.QuadTo(p, new SKPoint((p.X + n.X) / 2, (p.Y + n.Y) / 2));
        }
        path.Close();
        return path;
    }

    /// <summary>A soft-edged patch: the shape filled, then blurred at its rim into what lies round it.</summary>
    public static void SoftPatch(ArtCanvas c, SKPath shape, SKColor color, float blur)
    {
        using var p = ArtCanvas.Fill(color);
        using var mask = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        p.MaskFilter = mask;
        c.Canvas.DrawPath(shape, p);
    }

    /// <summary>Dark still water with a lighter shallow rim, scum and a glint of the sky.</summary>
    public static void BogWater(ArtCanvas c, SKPath pool, SKColor shallow, SKColor deep)
    {
        var b = pool.Bounds;
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(b.MidX + b.Width * 0.1f, b.MidY - b.Height * 0.1f), MathF.Max(b.Width, b.Height) * 0.6f,
                   new[] { deep, deep.Mix(shallow, 0.4f), shallow }, new[] { 0f, 0.7f, 1f }, SKShaderTileMode.Clamp))
        using (var p = ArtCanvas.Fill(deep))
        {
            p.Shader = shader;
            c.Canvas.DrawPath(pool, p);
        }
        c.Canvas.Save();
        c.Canvas.ClipPath(pool, SKClipOperation.Intersect, true);
        for (int k = 0; k < 14; k++)
        {
            float x = c.Random.Range(b.Left, b.Right), y = c.Random.Range(b.Top, b.Bottom);
            Paint.Spot(c, x, y, c.Random.Range(0.04f, 0.1f), 0.025f, ArtColors.Hex("#5f7f26"), 0.55f);
        }
        using (var glint = ArtCanvas.Stroke(SKColors.White.Alpha(0.3f), c.Pixel * 1.6f))
            c.Canvas.DrawLine(b.Left + b.Width * 0.25f, b.MidY + b.Height * 0.22f, b.Left + b.Width * 0.45f, b.MidY + b.Height * 0.3f, glint);
        c.Canvas.Restore();
        c.StrokePath(pool, Mud.Darken(0.45f).Alpha(0.8f), c.Pixel * 2);
    }

    /// <summary>A clump of reeds and cattails standing at a screen point.</summary>
    public static void Reeds(ArtCanvas c, float x, float y, float height, int stalks = 8)
    {
        var stalk = ArtColors.Hex("#7a8a3a");
        Paint.Spot(c, x + 0.02f, y - 0.01f, 0.12f, 0.04f, SKColors.Black, 0.25f);
        for (int k = 0; k < stalks; k++)
        {
            float sx = x + c.Random.Range(-0.07f, 0.07f), h = height * c.Random.Range(0.55f, 1f), lean = c.Random.Range(-0.08f, 0.08f);
            var color = k % 3 == 0 ? stalk.Darken(0.3f) : k % 3 == 1 ? stalk : stalk.Lighten(0.15f);
            using var reed = new SKPath();
            reed.MoveTo(sx - 0.008f, y);
            reed.QuadTo(sx + lean * 0.3f, y + h * 0.6f, sx + lean, y + h);
            reed.QuadTo(sx + lean * 0.3f + 0.006f, y + h * 0.6f, sx + 0.008f, y);
            reed.Close();
            c.FillPath(reed, color);
            if (k % 3 == 0)
            {
                using var head = new SKPath();
                head.AddRoundRect(ArtCanvas.RectCentered(sx + lean * 0.92f, y + h * 0.86f, 0.03f, 0.1f), 0.015f, 0.015f);
                c.Shaded(head, Material.From("#5a3a1e"), 0.15f);
            }
        }
    }

    /// <summary>A drowned tree: a bare twisted trunk and branches, grey-green with rot, moss hanging from its limbs.</summary>
    public static void DrownedTree(ArtCanvas c, float x, float y, float height, float lean)
    {
        var bark = Material.From("#4d463a");
        Paint.Spot(c, x + 0.1f, y - 0.04f, 0.28f, 0.08f, SKColors.Black, 0.3f);
        using var trunk = new SKPath();
        float w = height * 0.07f;
        trunk.MoveTo(x - w * 1.6f, y);
        trunk.CubicTo(x - w, y + height * 0.3f, x + lean - w * 0.6f, y + height * 0.6f, x + lean, y + height);
        trunk.CubicTo(x + lean + w * 0.3f, y + height * 0.6f, x + w, y + height * 0.3f, x + w * 1.7f, y);
        trunk.Close();
        c.Shaded(trunk, bark, height);
        // Branches reaching out and up, each forking once.
        var limbs = new[] { (0.55f, -1f, 0.35f), (0.7f, 1f, 0.3f), (0.85f, -0.6f, 0.22f), (0.62f, 0.7f, 0.18f) };
        using var limb = ArtCanvas.Stroke(bark.Shadow, height * 0.028f);
        using var twig = ArtCanvas.Stroke(bark.Shadow, height * 0.015f);
        limb.StrokeCap = twig.StrokeCap = SKStrokeCap.Round;
        foreach (var (at, side, len) in limbs)
        {
            float bx = x + lean * at, by = y + height * at;
            float ex = bx + side * len * height * 0.6f, ey = by + len * height * 0.5f;
            c.Canvas.DrawLine(bx, by, ex, ey, limb);
            c.Canvas.DrawLine(ex, ey, ex + side * 0.08f, ey + 0.1f, twig);
            c.Canvas.DrawLine(ex, ey, ex + side * 0.12f, ey - 0.02f, twig);
            // Moss hanging in strands from the limb.
            using var moss = ArtCanvas.Stroke(ArtColors.Hex("#6a7a3a").Alpha(0.85f), height * 0.012f);
            for (int k = 0; k < 4; k++)
            {
                float t = (k + 0.5f) / 4;
                float mx = bx + (ex - bx) * t, my = by + (ey - by) * t;
                c.Canvas.DrawLine(mx, my, mx + c.Random.Range(-0.01f, 0.01f), my - c.Random.Range(0.08f, 0.2f), moss);
            }
        }
        // A shelf fungus and a hollow in the trunk.
        using var hollow = ArtCanvas.Fill(ArtColors.Hex("#140f0a"));
        c.Canvas.DrawOval(x + lean * 0.25f, y + height * 0.25f, w * 0.5f, w * 0.9f, hollow);
        using var fungus = new SKPath();
        fungus.AddArc(ArtCanvas.RectCentered(x + lean * 0.4f + w, y + height * 0.4f, w * 2.2f, w * 1.1f), 180, -180);
        c.Shaded(fungus, Material.From("#c8a86a"), 0.2f);
    }

    /// <summary>A fallen log lying on the ground between two screen points, rotten and mossy.</summary>
    public static void Log(ArtCanvas c, SKPoint a, SKPoint b, float radius)
    {
        Paint.Spot(c, (a.X + b.X) / 2 + 0.03f, (a.Y + b.Y) / 2 - radius * 0.6f, MathF.Abs(b.X - a.X) * 0.6f + radius, radius * 0.6f, SKColors.Black, 0.3f);
        using var body = ArtCanvas.Stroke(ArtColors.Hex("#4a3a2a"), radius * 2);
        body.StrokeCap = SKStrokeCap.Round;
        c.Canvas.DrawLine(a.X, a.Y + radius, b.X, b.Y + radius, body);
        using var lit = ArtCanvas.Stroke(ArtColors.Hex("#6a5a44"), radius * 0.6f);
        lit.StrokeCap = SKStrokeCap.Round;
        c.Canvas.DrawLine(a.X, a.Y + radius * 1.5f, b.X, b.Y + radius * 1.5f, lit);
        using var end = ArtCanvas.Fill(ArtColors.Hex("#8a7050"));
        c.Canvas.DrawOval(a.X, a.Y + radius, radius * 0.55f, radius * 0.9f, end);
        Paint.Spot(c, (a.X * 0.4f + b.X * 0.6f), (a.Y * 0.4f + b.Y * 0.6f) + radius * 1.7f, radius * 2.2f, radius * 0.6f, ArtColors.Hex("#5f7f32"), 0.85f);
    }

    /// <summary>A web slung between anchor points round a hub: spokes and a few rings of sticky thread.</summary>
    public static void Web(ArtCanvas c, SKPoint hub, SKPoint[] anchors, int rings, float alpha = 0.6f)
    {
        using var strand = ArtCanvas.Stroke(Silk.Alpha(alpha), c.Pixel * 1.3f);
        foreach (var a in anchors) c.Canvas.DrawLine(hub, a, strand);
        for (int ring = 1; ring <= rings; ring++)
        {
            using var spiral = new SKPath();
            float t = ring / (rings + 1f);
            for (int k = 0; k <= anchors.Length; k++)
            {
                var a = anchors[k % anchors.Length];
                var p = new SKPoint(hub.X + (a.X - hub.X) * t, hub.Y + (a.Y - hub.Y) * t);
                if (k == 0) spiral.MoveTo(p);
                else
                {
                    var prev = anchors[(k - 1) % anchors.Length];
                    var q = new SKPoint(hub.X + (prev.X - hub.X) * t, hub.Y + (prev.Y - hub.Y) * t);
                    // Threads sag between spokes.
                    spiral.QuadTo((p.X + q.X) / 2 + (hub.X - (p.X + q.X) / 2) * 0.12f, (p.Y + q.Y) / 2 + (hub.Y - (p.Y + q.Y) / 2) * 0.12f, p.X, p.Y);
                }
            }
            c.Canvas.DrawPath(spiral, strand);
        }
    }

    /// <summary>Silk matted over the ground, a pale sheet fading at its edges.</summary>
    public static void MattedSilk(ArtCanvas c, float x, float y, float rx, float ry)
    {
        Paint.Spot(c, x, y, rx, ry, Silk, 0.32f);
        using var strand = ArtCanvas.Stroke(Silk.Alpha(0.45f), c.Pixel);
        for (int k = 0; k < 8; k++)
        {
            float a = c.Random.Range(0f, MathF.PI);
            float dx = MathF.Cos(a) * rx, dy = MathF.Sin(a) * ry;
            c.Canvas.DrawLine(x - dx, y - dy, x + dx, y + dy, strand);
        }
    }

    /// <summary>A cocoon of silk, a bundle bound with threads, hanging or lying at a screen point.</summary>
    public static void Cocoon(ArtCanvas c, float x, float y, float length, float angle)
    {
        c.Canvas.Save();
        c.Canvas.Translate(x, y);
        c.Canvas.RotateRadians(angle);
        using var body = new SKPath();
        body.AddOval(ArtCanvas.RectCentered(0, 0, length * 0.42f, length));
        c.Shaded(body, Material.From("#e2dccb"), length, round: true);
        using var band = ArtCanvas.Stroke(ArtColors.Hex("#b8b09a"), c.Pixel * 1.4f);
        for (int k = -2; k <= 2; k++) c.Canvas.DrawLine(-length * 0.2f, k * length * 0.16f - 0.02f, length * 0.2f, k * length * 0.16f + 0.02f, band);
        c.Canvas.Restore();
    }

    /// <summary>A low veil of mist: a few wide, faint spots.</summary>
    public static void Mist(ArtCanvas c, float x, float y, float width, SKColor color, float alpha)
    {
        for (int k = 0; k < 4; k++)
        {
            float dx = (k - 1.5f) * width * 0.28f;
            Paint.Spot(c, x + dx, y + c.Random.Range(-0.04f, 0.06f), width * 0.4f, width * 0.1f, color, alpha * c.Random.Range(0.6f, 1f));
        }
    }

    /// <summary>A pair of eyes glowing in the dark.</summary>
    public static void Eyes(ArtCanvas c, float x, float y, float gap, SKColor color)
    {
        foreach (float dx in new[] { -gap / 2, gap / 2 })
        {
            c.Glow(x + dx, y, gap * 1.4f, color, 0.7f);
            using var dot = ArtCanvas.Fill(color.Lighten(0.5f));
            c.Canvas.DrawCircle(x + dx, y, gap * 0.22f, dot);
        }
    }
}
