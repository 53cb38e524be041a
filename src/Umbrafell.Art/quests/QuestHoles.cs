using SkiaSharp;
using Umbrafell.Art.Worlds;

namespace Umbrafell.Art.Quests;

/// <summary>
/// The entrances that lie low round the open quest cell, so the hero walks straight into them: a bog hole with a
/// rotten boardwalk going down, an insect mound with its gaping mouth, a webbed rock den.
/// </summary>
internal static class QuestHoles
{
    private static readonly SKColor Bog = ArtColors.Hex("#2c3a1e"), BogDeep = ArtColors.Hex("#0e140a"), Mud = ArtColors.Hex("#4a3a24");

    // ---------------- swamp ----------------

    public static void Swamp(ArtCanvas c, WorldLook look)
    {
        // A ring of mud soaking the ground, then the black water of the hole.
        Paint.Spot(c, 0, 0, 0.95f, 0.6f, Mud, 0.75f);
        Paint.Spot(c, 0.05f, -0.02f, 0.7f, 0.44f, Mud.Darken(0.25f), 0.8f);
        using var pool = Blob(0, 0.02f, 0.48f, 0.3f, 9, c.Random);
        Paint.FillLinear(c, pool, new SKPoint(-0.4f, 0.25f), Bog, new SKPoint(0.35f, -0.25f), BogDeep);
        c.StrokePath(pool, Mud.Darken(0.5f), 0.02f);
        // Scum and bubbles on the water, a glint of the sky.
        for (int k = 0; k < 7; k++)
        {
            float x = c.Random.Range(-0.3f, 0.3f), y = c.Random.Range(-0.15f, 0.18f);
            Paint.Spot(c, x, y, 0.07f, 0.03f, ArtColors.Hex("#6a8a2a"), 0.5f);
        }
        using (var bubble = ArtCanvas.Stroke(ArtColors.Hex("#9ab06a").Alpha(0.7f), c.Pixel * 1.3f))
            foreach (var (x, y, r) in new[] { (-0.12f, 0.05f, 0.02f), (0.1f, -0.06f, 0.014f), (0.2f, 0.08f, 0.018f) })
                c.Canvas.DrawOval(x, y, r, r * 0.7f, bubble);
        using (var glint = ArtCanvas.Stroke(SKColors.White.Alpha(0.35f), c.Pixel * 1.5f)) c.Canvas.DrawLine(-0.25f, 0.14f, -0.12f, 0.18f, glint);
        // A rotten boardwalk running from the near side down into the water.
        for (int k = 0; k < 5; k++)
        {
            float u = -0.55f + k * 0.16f, sink = k * 0.018f;
            var plank = Iso.Quad(u, u + 0.11f, -0.16f + 0.01f * k, 0.16f - 0.015f * k, -sink);
            c.Shaded(plank, look.Wood.Tinted(ArtColors.Hex("#3a3020"), 0.35f + 0.08f * k), 0.2f);
            plank.Dispose();
        }
        foreach (float v in new[] { -0.2f, 0.2f })
        {
            var post = Iso.P(-0.6f, v);
            using var p = ArtCanvas.Stroke(look.Wood.Shadow.Darken(0.3f), 0.035f);
            c.Canvas.DrawLine(post.X, post.Y - 0.02f, post.X, post.Y + 0.22f, p);
        }
        // Reeds and cattails round the far rim, a dead stump at the back, lily pads.
        Reeds(c, look, new[] { (0.45f, -0.45f), (0.6f, -0.1f), (0.3f, -0.65f), (-0.2f, -0.7f), (0.62f, 0.35f) });
        Stump(c, look, Iso.P(0.55f, -0.55f));
        foreach (var (x, y) in new[] { (0.15f, 0.12f), (-0.05f, -0.14f) })
        {
            using var pad = new SKPath();
            pad.AddArc(ArtCanvas.RectCentered(x, y, 0.1f, 0.05f), 20, 320);
            pad.LineTo(x, y);
            pad.Close();
            c.FillPath(pad, ArtColors.Hex("#4a7a2a"));
        }
        // The bog's own air: a low green mist over the water.
        Paint.Spot(c, 0.05f, 0.12f, 0.6f, 0.18f, ArtColors.Hex("#b8d8a0"), 0.22f);
    }

    private static void Reeds(ArtCanvas c, WorldLook look, (float U, float V)[] clumps)
    {
        var stalk = ArtColors.Hex("#6a7a34");
        foreach (var (u, v) in clumps.OrderByDescending(p => Iso.P(p.U, p.V).Y))
        {
            var at = Iso.P(u, v);
            for (int k = 0; k < 7; k++)
            {
                float x = at.X + c.Random.Range(-0.06f, 0.06f), h = c.Random.Range(0.22f, 0.42f), lean = c.Random.Range(-0.06f, 0.06f);
                using var reed = ArtCanvas.Stroke((k % 2 == 0 ? stalk : stalk.Darken(0.25f)), 0.012f);
                c.Canvas.DrawLine(x, at.Y, x + lean, at.Y + h, reed);
                if (k % 3 == 0)
                {
                    using var head = new SKPath();
                    head.AddRoundRect(ArtCanvas.RectCentered(x + lean * 0.95f, at.Y + h - 0.04f, 0.026f, 0.08f), 0.013f, 0.013f);
                    c.Shaded(head, Material.From("#5a3a1e"), 0.1f);
                }
            }
        }
    }

    private static void Stump(ArtCanvas c, WorldLook look, SKPoint at)
    {
        var wood = Material.From("#4a3a2a");
        Paint.Spot(c, at.X + 0.05f, at.Y - 0.03f, 0.18f, 0.07f, SKColors.Black, 0.35f);
        using var trunk = new SKPath();
        trunk.MoveTo(at.X - 0.11f, at.Y);
        trunk.LineTo(at.X - 0.08f, at.Y + 0.3f);
        trunk.LineTo(at.X - 0.02f, at.Y + 0.22f);
        trunk.LineTo(at.X + 0.03f, at.Y + 0.38f);
        trunk.LineTo(at.X + 0.09f, at.Y + 0.25f);
        trunk.LineTo(at.X + 0.12f, at.Y);
        trunk.Close();
        c.Shaded(trunk, wood, 0.4f);
        // A dead branch and shelf fungus: rot.
        using var branch = ArtCanvas.Stroke(wood.Shadow, 0.02f);
        c.Canvas.DrawLine(at.X + 0.02f, at.Y + 0.3f, at.X + 0.18f, at.Y + 0.42f, branch);
        using var fungus = new SKPath();
        fungus.AddArc(ArtCanvas.RectCentered(at.X + 0.1f, at.Y + 0.12f, 0.09f, 0.05f), 180, -180);
        c.Shaded(fungus, Material.From("#c8a86a"), 0.1f);
    }

    // ---------------- insect nest ----------------

    public static void Nest(ArtCanvas c, WorldLook look)
    {
        var clay = look.World == World.Tundra ? Material.From("#6a5a4a") : Material.From(look.Ground.Shadow.Mix(ArtColors.Hex("#8a6a3a"), 0.5f));
        // Bored holes in the ground round the mound, and husks.
        foreach (var (u, v) in new[] { (-0.55f, 0.45f), (0.5f, 0.6f), (-0.4f, -0.55f), (0.75f, -0.3f) })
        {
            var p = Iso.P(u, v);
            using var hole = new SKPath();
            hole.AddOval(ArtCanvas.RectCentered(p.X, p.Y, 0.1f, 0.05f));
            c.FillPath(hole, ArtColors.Hex("#1a120a"));
            c.StrokePath(hole, clay.Light, c.Pixel * 1.5f);
        }
        // The mound: a ribbed dome of chewed clay behind the cell's centre, its mouth opening down-left on the cell.
        var centre = Iso.P(0.45f, 0.05f);
        Paint.Spot(c, centre.X + 0.12f, centre.Y - 0.1f, 0.6f, 0.24f, look.Shadow, 0.5f);
        var profile = new Solids.Ring[] { new(1f, 0), new(0.92f, 0.2f), new(0.72f, 0.45f), new(0.45f, 0.65f), new(0.18f, 0.78f), new(0f, 0.82f) };
        Solids.Revolve(c, 0.45f, 0.05f, 0.55f, 0.5f, profile, 24, 0.3f, (a, k) => k == 0 ? 1f : 1f + 0.07f * MathF.Sin(a * 7 + k), (n, h) => clay);
        // Rings of paper-like layers round the dome.
        using (var layer = ArtCanvas.Stroke(clay.Shadow.Alpha(0.6f), 0.012f))
            for (int k = 1; k < 5; k++)
            {
                float h = k * 0.15f, r = 0.55f * (1f - k * 0.16f);
                using var ring = new SKPath();
                for (int s = 0; s <= 20; s++)
                {
                    float a = MathF.PI * 0.25f + MathF.PI * s / 20f;
                    var p = Iso.P(0.45f + MathF.Cos(a) * r, 0.05f + MathF.Sin(a) * r * 0.9f, h);
                    if (s == 0) ring.MoveTo(p); else ring.LineTo(p);
                }
                c.Canvas.DrawPath(ring, layer);
            }
        // The mouth at the dome's foot, dark and glistening with resin.
        var mouth = Iso.P(-0.05f, 0.02f, 0.02f);
        using var gape = new SKPath();
        gape.MoveTo(mouth.X - 0.24f, mouth.Y);
        gape.CubicTo(mouth.X - 0.22f, mouth.Y + 0.36f, mouth.X + 0.2f, mouth.Y + 0.38f, mouth.X + 0.24f, mouth.Y + 0.02f);
        gape.QuadTo(mouth.X, mouth.Y - 0.1f, mouth.X - 0.24f, mouth.Y);
        gape.Close();
        Paint.FillVertical(c, gape, mouth.Y - 0.1f, ArtColors.Hex("#050302"), mouth.Y + 0.36f, ArtColors.Hex("#2a1a08"));
        c.StrokePath(gape, ArtColors.Hex("#d8a030").Alpha(0.7f), 0.02f);
        c.Glow(mouth.X, mouth.Y + 0.1f, 0.22f, ArtColors.Hex("#e0a030"), 0.3f);
        // Drips of amber resin and chitin shards.
        foreach (float x in new[] { -0.15f, 0.02f, 0.16f })
        {
            using var drip = ArtCanvas.Polygon(new(mouth.X + x - 0.015f, mouth.Y + 0.3f), new(mouth.X + x + 0.015f, mouth.Y + 0.3f), new(mouth.X + x, mouth.Y + 0.22f));
            c.FillPath(drip, ArtColors.Hex("#e8b040").Alpha(0.85f));
        }
        foreach (var (u, v, a) in new[] { (-0.45f, 0.2f, 0.4f), (0.1f, 0.55f, -0.6f), (-0.3f, -0.3f, 1.2f) })
        {
            var p = Iso.P(u, v);
            c.Canvas.Save();
            c.Canvas.Translate(p.X, p.Y);
            c.Canvas.RotateRadians(a);
            using var shard = new SKPath();
            shard.AddArc(ArtCanvas.RectCentered(0, 0, 0.1f, 0.06f), 0, 180);
            shard.Close();
            c.Shaded(shard, Material.From("#3a4a2a"), 0.1f);
            c.Canvas.Restore();
        }
    }

    // ---------------- spider lair ----------------

    public static void Lair(ArtCanvas c, WorldLook look)
    {
        var rock = look.World == World.Hell ? look.Stone : look.Cliff.Tinted(look.Stone.Base, 0.35f);
        // A den dug under an outcrop behind the cell: the rocks stand along the back edges, the pit opens on the cell.
        var back = Iso.P(0.55f, -0.1f);
        Paint.Spot(c, back.X + 0.1f, back.Y - 0.1f, 0.75f, 0.3f, look.Shadow, 0.5f);
        foreach (var (u, v, r, h) in new[] { (0.75f, -0.55f, 0.34f, 0.7f), (0.85f, 0.2f, 0.3f, 0.85f), (0.35f, -0.75f, 0.24f, 0.45f), (0.6f, 0.65f, 0.22f, 0.4f) }
                     .OrderByDescending(p => Iso.P(p.Item1, p.Item2).Y))
            Boulder(c, rock, u, v, r, h);
        // The pit, going down under the rocks.
        using var pit = Blob(Iso.P(0.05f, 0).X, Iso.P(0.05f, 0).Y, 0.36f, 0.2f, 8, c.Random);
        Paint.FillLinear(c, pit, new SKPoint(-0.3f, 0.2f), ArtColors.Hex("#1a1414"), new SKPoint(0.3f, -0.1f), ArtColors.Hex("#030202"));
        c.StrokePath(pit, rock.Shadow.Darken(0.4f), 0.02f);
        // Webs: slung from the rocks over the pit, and matted on the ground.
        var silk = SKColors.White.Alpha(0.55f);
        using (var strand = ArtCanvas.Stroke(silk, c.Pixel * 1.3f))
        {
            var hub = Iso.P(0.35f, 0.05f, 0.35f);
            var anchors = new[] { Iso.P(0.75f, -0.55f, 0.6f), Iso.P(0.85f, 0.2f, 0.75f), Iso.P(-0.25f, -0.25f), Iso.P(-0.2f, 0.35f), Iso.P(0.6f, 0.65f, 0.3f), Iso.P(0.35f, -0.75f, 0.4f) };
            foreach (var a in anchors) c.Canvas.DrawLine(hub, a, strand);
            for (int ring = 1; ring <= 3; ring++)
            {
                using var spiral = new SKPath();
                float t = ring / 4f;
                for (int k = 0; k <= anchors.Length; k++)
                {
                    var a = anchors[k % anchors.Length];
                    var p = new SKPoint(hub.X + (a.X - hub.X) * t, hub.Y + (a.Y - hub.Y) * t);
                    if (k == 0) spiral.MoveTo(p); else spiral.LineTo(p);
                }
                c.Canvas.DrawPath(spiral, strand);
            }
        }
        Paint.Spot(c, Iso.P(-0.3f, 0.4f).X, Iso.P(-0.3f, 0.4f).Y, 0.22f, 0.08f, SKColors.White, 0.3f);
        Paint.Spot(c, Iso.P(0.4f, -0.55f).X, Iso.P(0.4f, -0.55f).Y, 0.2f, 0.08f, SKColors.White, 0.3f);
        // Egg sacs clinging to the rocks, and the bones of those who came too close.
        foreach (var (u, v, h) in new[] { (0.7f, -0.3f, 0.3f), (0.78f, 0.45f, 0.25f) })
        {
            var p = Iso.P(u, v, h);
            using var sac = new SKPath();
            sac.AddOval(ArtCanvas.RectCentered(p.X, p.Y, 0.1f, 0.13f));
            c.Shaded(sac, Material.From("#e8e2d0"), 0.2f, round: true);
        }
        var bone = ArtColors.Hex("#e6dcc6");
        Paint.Bone(c, Iso.P(-0.4f, -0.1f).X, Iso.P(-0.4f, -0.1f).Y, 0.14f, 0.3f, bone);
        Paint.Bone(c, Iso.P(-0.2f, 0.5f).X, Iso.P(-0.2f, 0.5f).Y, 0.1f, 2.1f, bone.Darken(0.1f));
        Masonry.SkullFace(c, Iso.P(-0.5f, 0.25f).X, Iso.P(-0.5f, 0.25f).Y + 0.03f, 0.035f, bone);
        // Eyes in the dark of the pit.
        foreach (float dx in new[] { -0.035f, 0.035f })
        {
            var e = Iso.P(0.15f, 0);
            c.Glow(e.X + dx, e.Y + 0.02f, 0.05f, ArtColors.Hex("#ff3020"), 0.8f);
        }
    }

    private static void Boulder(ArtCanvas c, Material rock, float u, float v, float r, float h)
    {
        var profile = new Solids.Ring[] { new(1f, 0), new(0.95f, h * 0.4f), new(0.7f, h * 0.8f), new(0.3f, h) };
        Solids.Revolve(c, u, v, r, r * 0.9f, profile, 10, u * 3, (a, k) => 1f + 0.12f * MathF.Sin(a * 3 + k * 2 + u * 5), (n, hh) => rock);
    }

    // An irregular closed shape round a point, for ponds and pits.
    private static SKPath Blob(float x, float y, float rx, float ry, int points, ArtRandom random)
    {
        var path = new SKPath();
        var pts = new SKPoint[points];
        for (int k = 0; k < points; k++)
        {
            float a = k * MathF.Tau / points, d = random.Range(0.8f, 1.12f);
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
}
