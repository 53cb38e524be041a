using SkiaSharp;
using Umbrafell.Art.Worlds;

namespace Umbrafell.Art.Quests;

/// <summary>
/// The ruins over the 3 × 3 block: the stumps of a hall's walls along its back edges, broken columns, fallen
/// blocks, and on the front cell a stair going down under a cracked arch, the dungeon's way in.
/// </summary>
internal static class QuestRuins
{
    public static void Draw(ArtCanvas c, WorldLook look)
    {
        // Hell's black stone is lifted towards a reddish basalt, so the ruins read against the obsidian.
        var stone = look.Stone.Tinted(ArtColors.Hex(look.World == World.Hell ? "#8a6a60" : "#a8a090"), look.World == World.Hell ? 0.3f : 0.12f);
        var foot = Iso.P(1.2f, 0.8f);
        Paint.Spot(c, foot.X, foot.Y, 1.6f, 0.7f, look.Shadow, 0.45f);
        // The hall's old floor, cracked flags in the world's stone.
        using (var floor = Iso.Quad(0.5f, 2.45f, -1.45f, 1.45f)) c.FillPath(floor, stone.Shadow.Mix(look.Ground.Base, 0.4f).Alpha(0.85f));
        using (var joints = ArtCanvas.Stroke(stone.Shadow.Darken(0.3f).Alpha(0.6f), 0.012f))
        {
            for (float u = 0.5f; u <= 2.45f; u += 0.49f) c.Canvas.DrawLine(Iso.P(u, -1.45f), Iso.P(u, 1.45f), joints);
            for (float v = -1.45f; v <= 1.45f; v += 0.58f) c.Canvas.DrawLine(Iso.P(0.5f, v), Iso.P(2.45f, v), joints);
        }
        Paint.Crack(c, Iso.P(1.2f, -0.6f).X, Iso.P(1.2f, -0.6f).Y, 0.3f, 0.6f, stone.Shadow.Darken(0.5f), 0.014f, look.World == World.Hell ? look.Glow : null);
        // The back walls, broken to uneven heights: along the top-left edge and the top-right edge.
        Wall(c, look, stone, alongU: true, fixedAt: -1.45f, from: 0.5f, to: 2.45f, heights: new[] { 1.2f, 0.75f, 1.4f, 0.5f });
        Wall(c, look, stone, alongU: false, fixedAt: 2.45f, from: -1.45f, to: 1.45f, heights: new[] { 0.9f, 1.35f, 0.6f, 1.1f, 0.45f, 0.8f });
        // Columns standing and fallen.
        Column(c, look, stone, 1.0f, -0.9f, 1.3f);
        Column(c, look, stone, 1.9f, -0.9f, 0.55f);
        Column(c, look, stone, 1.9f, 0.9f, 0.95f);
        Fallen(c, look, stone, 1.1f, 0.85f);
        // The way down on the front cell, under what is left of an arch.
        Stair(c, look, stone);
        foreach (var (u, v, r) in new[] { (1.4f, 0.1f, 0.07f), (2.1f, -0.2f, 0.05f), (0.8f, 1.25f, 0.06f), (-0.1f, -0.7f, 0.05f), (2.2f, 1.2f, 0.08f) })
        {
            var p = Iso.P(u, v);
            Paint.Pebble(c, p.X, p.Y, r, stone);
        }
        // What grows over the stones: moss, sand, snow or soot.
        for (int k = 0; k < 6; k++)
        {
            var p = Iso.P(0.8f + 0.28f * k, -1.3f + 0.1f * k, 0.05f);
            Paint.Spot(c, p.X, p.Y, 0.2f, 0.1f, look.Growth, 0.5f);
        }
    }

    // A run of wall blocks one segment after another, each segment of its own broken height.
    private static void Wall(ArtCanvas c, WorldLook look, Material stone, bool alongU, float fixedAt, float from, float to, float[] heights)
    {
        const float T = 0.22f;
        int n = heights.Length;
        float len = (to - from) / n;
        // Drawn from the far end to the near one.
        var indices = alongU ? Enumerable.Range(0, n).Reverse() : Enumerable.Range(0, n);
        foreach (int k in indices)
        {
            float a = from + k * len, b = a + len;
            if (alongU) Masonry.Block(c, look, a, b, fixedAt, fixedAt + T, 0, heights[k], stone);
            else Masonry.Block(c, look, fixedAt - T, fixedAt, a, b, 0, heights[k], stone);
        }
    }

    private static void Column(ArtCanvas c, WorldLook look, Material stone, float u, float v, float h)
    {
        Masonry.Block(c, look, u - 0.2f, u + 0.2f, v - 0.2f, v + 0.2f, 0, 0.1f, stone);
        var profile = new Solids.Ring[] { new(1f, 0.1f), new(0.92f, h) };
        Solids.Revolve(c, u, v, 0.13f, 0.13f, profile, 14, 0.2f, null, (n, hh) => stone);
        // The broken top, rough and lighter.
        var top = Iso.P(u, v, h);
        using var jag = ArtCanvas.Polygon(new(top.X - 0.11f, top.Y - 0.02f), new(top.X - 0.04f, top.Y + 0.06f), new(top.X + 0.02f, top.Y + 0.01f), new(top.X + 0.07f, top.Y + 0.07f), new(top.X + 0.11f, top.Y - 0.02f), new(top.X, top.Y - 0.05f));
        c.Shaded(jag, stone.Tinted(SKColors.White, 0.12f), 0.4f);
    }

    private static void Fallen(ArtCanvas c, WorldLook look, Material stone, float u, float v)
    {
        var profile = new Solids.Ring[] { new(1f, 0), new(1f, 0.22f) };
        for (int k = 0; k < 3; k++)
        {
            float du = k * 0.3f;
            Solids.Revolve(c, u + du, v, 0.14f, 0.14f, profile, 12, 0, null, (n, h) => stone.Tinted(SKColors.Black, 0.04f * k));
        }
    }

    // A stair going down towards the back of the front cell, under a broken arch.
    private static void Stair(ArtCanvas c, WorldLook look, Material stone)
    {
        const float a = 0.34f;
        using (var rim = Iso.Quad(-a - 0.08f, a + 0.08f, -a - 0.08f, a + 0.08f)) c.Shaded(rim, stone, 0.4f);
        using var hole = Iso.Quad(-a, a, -a, a);
        c.FillPath(hole, ArtColors.Hex("#080606"));
        c.Canvas.Save();
        c.Canvas.ClipPath(hole, SKClipOperation.Intersect, true);
        for (int k = 0; k < 5; k++)
        {
            float u0 = -a + k * 0.14f, depth = 0.05f + k * 0.07f;
            using var step = Iso.Quad(u0, u0 + 0.14f, -a + 0.03f, a - 0.03f, -depth);
            c.FillPath(step, stone.Base.Darken(0.3f + 0.13f * k));
            using var edge = ArtCanvas.Stroke(stone.Light.Darken(0.25f + 0.14f * k).Alpha(0.8f), c.Pixel * 1.3f);
            c.Canvas.DrawLine(Iso.P(u0, -a + 0.03f, -depth), Iso.P(u0, a - 0.03f, -depth), edge);
        }
        c.Canvas.Restore();
        c.Glow(Iso.P(0.2f, 0).X, Iso.P(0.2f, 0).Y, 0.4f, look.Glow, 0.3f);
        // The arch's two piers at the back of the hole and the half of the arch still standing.
        foreach (float v in new[] { -a - 0.05f, a + 0.05f })
            Masonry.Block(c, look, a, a + 0.16f, v - 0.08f, v + 0.08f, 0, v < 0 ? 0.95f : 0.6f, stone);
        using var arc = new SKPath();
        var p0 = Iso.P(a + 0.08f, -a - 0.05f, 0.95f);
        var p1 = Iso.P(a + 0.08f, 0.05f, 1.12f);
        arc.MoveTo(p0);
        arc.QuadTo(p0.X + 0.12f, p0.Y + 0.18f, p1.X, p1.Y);
        c.StrokePath(arc, stone.Outline, 0.13f);
        c.StrokePath(arc, stone.Base, 0.1f);
    }
}
