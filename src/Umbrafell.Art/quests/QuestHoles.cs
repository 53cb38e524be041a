using SkiaSharp;
using Umbrafell.Art.Worlds;
using static Umbrafell.Art.Quests.QuestPaint;

namespace Umbrafell.Art.Quests;

/// <summary>
/// The entrances that lie low round the open quest cell, so the hero walks straight into them: a bog with a rotten
/// boardwalk going down into black water, an insect mound with its gaping mouth, a webbed rock den. They reach a
/// cell or so round the quest cell; only what stands behind it rises.
/// </summary>
internal static class QuestHoles
{
    // ---------------- swamp ----------------

    public static void Swamp(ArtCanvas c, WorldLook look)
    {
        // The bog soaking the land: wet dark earth spreading round the pool, its edge sinking into the grass.
        var centre = Iso.P(0.45f, 0.05f);
        using (var soak = Blob(centre.X, centre.Y, 1.35f, 0.8f, 11, c.Random, 0.14f)) SoftPatch(c, soak, Mud.Alpha(0.85f), 0.09f);
        using (var wet = Blob(centre.X, centre.Y, 1.05f, 0.6f, 10, c.Random, 0.18f)) SoftPatch(c, wet, Mud.Darken(0.3f).Alpha(0.9f), 0.05f);
        // Puddles in the mud, and the pool itself.
        foreach (var (u, v, r) in new[] { (-0.2f, 0.75f, 0.16f), (1.2f, -0.55f, 0.14f), (-0.35f, -0.6f, 0.12f) })
        {
            var p = Iso.P(u, v);
            using var puddle = Blob(p.X, p.Y, r, r * 0.5f, 7, c.Random);
            BogWater(c, puddle, Bog.Lighten(0.1f), BogDeep);
        }
        using (var pool = Blob(centre.X + 0.05f, centre.Y + 0.02f, 0.78f, 0.42f, 10, c.Random, 0.12f)) BogWater(c, pool, Bog, BogDeep);
        // Lily pads and a bubble or two.
        foreach (var (x, y) in new[] { (0.35f, 0.5f), (0.75f, 0.38f), (0.55f, 0.6f), (0.95f, 0.5f) })
        {
            using var pad = new SKPath();
            pad.AddArc(ArtCanvas.RectCentered(centre.X + x - 0.6f, centre.Y + y - 0.45f, 0.12f, 0.06f), 25, 310);
            pad.LineTo(centre.X + x - 0.6f, centre.Y + y - 0.45f);
            pad.Close();
            c.FillPath(pad, ArtColors.Hex("#4f7f2a"));
        }
        using (var bubble = ArtCanvas.Stroke(ArtColors.Hex("#a0b870").Alpha(0.75f), c.Pixel * 1.4f))
            foreach (var (x, y, r) in new[] { (0.1f, 0.05f, 0.022f), (0.3f, -0.08f, 0.016f), (-0.15f, 0.1f, 0.02f) })
                c.Canvas.DrawOval(centre.X + x, centre.Y + y, r, r * 0.7f, bubble);
        // A rotten boardwalk from the quest cell into the water, its last planks sunk and askew.
        for (int k = 0; k < 6; k++)
        {
            float u = -0.5f + k * 0.15f, sink = MathF.Max(0, k - 2) * 0.03f;
            float skew = k >= 4 ? (k - 3) * 0.06f : 0;
            using var plank = ArtCanvas.Polygon(Iso.P(u, -0.17f + skew, -sink), Iso.P(u + 0.11f, -0.17f + skew, -sink), Iso.P(u + 0.11f, 0.17f - skew * 0.5f, -sink - skew * 0.3f), Iso.P(u, 0.17f - skew * 0.5f, -sink - skew * 0.3f));
            c.Shaded(plank, look.Wood.Tinted(ArtColors.Hex("#3a3020"), 0.35f + 0.07f * k), 0.2f);
        }
        using (var post = ArtCanvas.Stroke(look.Wood.Shadow.Darken(0.35f), 0.04f))
        {
            post.StrokeCap = SKStrokeCap.Round;
            foreach (var (u, v, h) in new[] { (-0.52f, -0.22f, 0.26f), (-0.52f, 0.22f, 0.22f), (-0.08f, 0.23f, 0.16f), (0.2f, -0.24f, 0.1f) })
            {
                var p = Iso.P(u, v);
                c.Canvas.DrawLine(p.X, p.Y - 0.02f, p.X, p.Y + h, post);
            }
        }
        // Behind the pool: drowned trees, reeds all round the far rim, a log half sunk at the side.
        DrownedTree(c, Iso.P(1.35f, -0.45f).X, Iso.P(1.35f, -0.45f).Y, 1.25f, 0.12f);
        DrownedTree(c, Iso.P(1.1f, 0.95f).X, Iso.P(1.1f, 0.95f).Y, 0.85f, -0.1f);
        Log(c, Iso.P(0.2f, 1.0f), Iso.P(0.85f, 0.95f), 0.055f);
        foreach (var (u, v, h) in new[] { (1.0f, -0.7f, 0.5f), (1.25f, 0.1f, 0.55f), (0.6f, -0.9f, 0.42f), (0.2f, -0.85f, 0.38f), (1.15f, 0.55f, 0.45f), (-0.1f, -0.7f, 0.32f), (0.45f, 0.85f, 0.3f) }
                     .OrderByDescending(r => Iso.P(r.Item1, r.Item2).Y))
        {
            var p = Iso.P(u, v);
            Reeds(c, p.X, p.Y, h);
        }
        // The bog's breath: mist over the water and a pale light or two.
        Mist(c, centre.X, centre.Y + 0.1f, 1.6f, ArtColors.Hex("#c8e0b0"), 0.22f);
        foreach (var (x, y) in new[] { (0.35f, 0.45f), (-0.3f, 0.3f) }) c.Glow(centre.X + x, centre.Y + y, 0.07f, ArtColors.Hex("#b8ff80"), 0.8f);
    }

    // ---------------- insect nest ----------------

    public static void Nest(ArtCanvas c, WorldLook look)
    {
        bool cold = look.World == World.Tundra;
        var clay = cold ? Material.From("#5e5044") : Material.From(look.Ground.Shadow.Mix(ArtColors.Hex("#9a6a32"), 0.55f));
        // The trampled, bored ground round the nest.
        var foot = Iso.P(0.55f, 0);
        using (var ground = Blob(foot.X, foot.Y, 1.2f, 0.7f, 10, c.Random)) SoftPatch(c, ground, clay.Shadow.Alpha(0.55f), 0.08f);
        Paint.Spot(c, foot.X + 0.2f, foot.Y - 0.15f, 0.95f, 0.35f, look.Shadow, 0.5f);
        foreach (var (u, v) in new[] { (-0.5f, 0.55f), (0.3f, 0.95f), (-0.45f, -0.6f), (1.3f, -0.6f), (-0.1f, 0.95f) })
        {
            var p = Iso.P(u, v);
            using var hole = new SKPath();
            hole.AddOval(ArtCanvas.RectCentered(p.X, p.Y, 0.12f, 0.06f));
            c.FillPath(hole, ArtColors.Hex("#140c06"));
            c.StrokePath(hole, clay.Light, c.Pixel * 1.6f);
        }
        // Two small chimneys behind, then the great mound: a ribbed dome of chewed earth, its mouth on the quest cell.
        Mound(c, clay, 1.35f, -0.7f, 0.28f, 0.55f, cold);
        Mound(c, clay, 1.25f, 0.8f, 0.22f, 0.42f, cold);
        Mound(c, clay, 0.6f, 0.02f, 0.72f, 1.2f, cold);
        // The mouth: a wide dark arch at the mound's foot, lined with amber resin.
        var mouth = Iso.P(-0.08f, 0.02f);
        using var gape = new SKPath();
        gape.MoveTo(mouth.X - 0.3f, mouth.Y + 0.02f);
        gape.CubicTo(mouth.X - 0.3f, mouth.Y + 0.5f, mouth.X + 0.28f, mouth.Y + 0.52f, mouth.X + 0.3f, mouth.Y + 0.03f);
        gape.QuadTo(mouth.X, mouth.Y - 0.12f, mouth.X - 0.3f, mouth.Y + 0.02f);
        gape.Close();
        Paint.FillVertical(c, gape, mouth.Y - 0.12f, ArtColors.Hex("#040201"), mouth.Y + 0.5f, ArtColors.Hex("#2a1a08"));
        c.StrokePath(gape, ArtColors.Hex("#d8a030").Alpha(0.8f), 0.025f);
        c.Glow(mouth.X, mouth.Y + 0.15f, 0.3f, ArtColors.Hex("#e0a030"), 0.35f);
        foreach (float x in new[] { -0.2f, -0.06f, 0.08f, 0.2f })
        {
            float top = mouth.Y + 0.46f - MathF.Abs(x) * 0.6f;
            using var drip = ArtCanvas.Polygon(new(mouth.X + x - 0.018f, top), new(mouth.X + x + 0.018f, top), new(mouth.X + x, top - 0.09f - MathF.Abs(x) * 0.2f));
            c.FillPath(drip, ArtColors.Hex("#e8b040").Alpha(0.9f));
        }
        QuestPaint.Eyes(c, mouth.X + 0.02f, mouth.Y + 0.18f, 0.06f, ArtColors.Hex("#ffb020"));
        // Husks and a dead beetle on its back beside the way in.
        foreach (var (u, v, a) in new[] { (-0.5f, 0.2f, 0.4f), (0.15f, 0.65f, -0.6f), (-0.35f, -0.3f, 1.2f), (-0.6f, -0.1f, 2.2f) })
        {
            var p = Iso.P(u, v);
            c.Canvas.Save();
            c.Canvas.Translate(p.X, p.Y);
            c.Canvas.RotateRadians(a);
            using var shard = new SKPath();
            shard.AddArc(ArtCanvas.RectCentered(0, 0, 0.11f, 0.065f), 0, 180);
            shard.Close();
            c.Shaded(shard, Material.From("#3a4a2a"), 0.12f);
            c.Canvas.Restore();
        }
        var dead = Iso.P(-0.45f, 0.6f);
        using (var legs = ArtCanvas.Stroke(ArtColors.Hex("#1a1410"), 0.012f))
            for (int k = 0; k < 3; k++)
            {
                c.Canvas.DrawLine(dead.X - 0.03f + k * 0.03f, dead.Y + 0.02f, dead.X - 0.06f + k * 0.03f, dead.Y + 0.08f, legs);
                c.Canvas.DrawLine(dead.X - 0.03f + k * 0.03f, dead.Y + 0.02f, dead.X + k * 0.03f, dead.Y + 0.08f, legs);
            }
        using (var belly = new SKPath())
        {
            belly.AddOval(ArtCanvas.RectCentered(dead.X, dead.Y + 0.01f, 0.13f, 0.06f));
            c.Shaded(belly, Material.From("#5a4a2a"), 0.1f, round: true);
        }
    }

    // A dome of chewed earth with its layered rings, frosted on a cold land.
    private static void Mound(ArtCanvas c, Material clay, float u, float v, float r, float h, bool frost)
    {
        var profile = new Solids.Ring[] { new(1f, 0), new(0.9f, h * 0.2f), new(0.72f, h * 0.45f), new(0.48f, h * 0.68f), new(0.24f, h * 0.88f), new(0.08f, h) };
        var snow = Material.From("#e6eef5");
        Solids.Revolve(c, u, v, r, r * 0.92f, profile, 22, u * 2, (a, k) => k == 0 ? 1f : 1f + 0.07f * MathF.Sin(a * 7 + k * 1.3f),
            (n, hh) => frost && n.Z > 0.8f && hh > h * 0.4f ? snow : clay);
        using var layer = ArtCanvas.Stroke(clay.Shadow.Alpha(0.55f), 0.012f);
        for (int k = 1; k < 5; k++)
        {
            float hh = k * h / 5, rr = r * (1f - k * 0.17f);
            using var ring = new SKPath();
            for (int s = 0; s <= 20; s++)
            {
                float a = MathF.PI * 0.25f + MathF.PI * s / 20f;
                var p = Iso.P(u + MathF.Cos(a) * rr, v + MathF.Sin(a) * rr * 0.92f, hh + 0.02f * MathF.Sin(a * 5));
                if (s == 0) ring.MoveTo(p); else ring.LineTo(p);
            }
            c.Canvas.DrawPath(ring, layer);
        }
        // A vent at the top.
        var top = Iso.P(u, v, h);
        using var vent = ArtCanvas.Fill(ArtColors.Hex("#1a0f06"));
        c.Canvas.DrawOval(top.X, top.Y - 0.01f, r * 0.12f, r * 0.06f, vent);
    }

    // ---------------- spider lair ----------------

    public static void Lair(ArtCanvas c, WorldLook look)
    {
        bool hot = look.World == World.Hell;
        var rock = hot ? look.Stone.Tinted(ArtColors.Hex("#5a3a34"), 0.3f) : look.Cliff.Tinted(look.Stone.Base, 0.35f);
        // The den's mouth opens on the quest cell under an outcrop of boulders heaped along its back.
        var back = Iso.P(0.6f, 0);
        Paint.Spot(c, back.X + 0.15f, back.Y - 0.12f, 1.0f, 0.38f, look.Shadow, 0.55f);
        MattedSilk(c, Iso.P(-0.3f, 0.3f).X, Iso.P(-0.3f, 0.3f).Y, 0.35f, 0.14f);
        MattedSilk(c, Iso.P(0.3f, -0.65f).X, Iso.P(0.3f, -0.65f).Y, 0.3f, 0.12f);
        var boulders = new[] { (0.9f, -0.6f, 0.4f, 0.85f), (1.0f, 0.3f, 0.36f, 1.0f), (0.5f, -0.85f, 0.26f, 0.5f), (0.65f, 0.8f, 0.26f, 0.5f), (1.3f, -0.1f, 0.3f, 0.7f) };
        foreach (var (u, v, r, h) in boulders.OrderByDescending(p => Iso.P(p.Item1, p.Item2).Y))
            Boulder(c, rock, u, v, r, h);
        // The pit going down under the rocks.
        var pitAt = Iso.P(0.1f, 0);
        using (var pit = Blob(pitAt.X, pitAt.Y, 0.4f, 0.22f, 9, c.Random))
        {
            Paint.FillLinear(c, pit, new SKPoint(pitAt.X - 0.3f, pitAt.Y + 0.2f), ArtColors.Hex("#1e1816"), new SKPoint(pitAt.X + 0.3f, pitAt.Y - 0.1f), ArtColors.Hex("#020101"));
            c.StrokePath(pit, rock.Shadow.Darken(0.4f), 0.02f);
            if (hot) c.Glow(pitAt.X + 0.05f, pitAt.Y, 0.3f, look.Glow, 0.45f);
        }
        QuestPaint.Eyes(c, pitAt.X + 0.05f, pitAt.Y + 0.02f, 0.05f, hot ? ArtColors.Hex("#ffd040") : ArtColors.Hex("#ff3020"));
        QuestPaint.Eyes(c, pitAt.X + 0.16f, pitAt.Y + 0.05f, 0.035f, hot ? ArtColors.Hex("#ffd040") : ArtColors.Hex("#ff3020"));
        // Webs slung from the boulders over the mouth, and between the rocks.
        var hub = Iso.P(0.35f, 0.05f, 0.42f);
        Web(c, hub, new[] { Iso.P(0.9f, -0.6f, 0.72f), Iso.P(1.0f, 0.3f, 0.88f), Iso.P(-0.3f, -0.35f), Iso.P(-0.3f, 0.4f), Iso.P(0.65f, 0.8f, 0.42f), Iso.P(0.5f, -0.85f, 0.45f) }, 4);
        Web(c, Iso.P(1.15f, -0.25f, 0.75f), new[] { Iso.P(0.9f, -0.6f, 0.8f), Iso.P(1.3f, -0.1f, 0.65f), Iso.P(1.0f, 0.3f, 0.95f), Iso.P(1.1f, -0.3f, 0.2f) }, 2, 0.45f);
        // Cocoons hanging from the threads and lying by the rocks; the bones of those caught.
        Cocoon(c, Iso.P(0.85f, -0.35f, 0.35f).X, Iso.P(0.85f, -0.35f, 0.35f).Y, 0.22f, 0.2f);
        Cocoon(c, Iso.P(0.8f, 0.55f, 0.3f).X, Iso.P(0.8f, 0.55f, 0.3f).Y, 0.18f, -0.3f);
        Cocoon(c, Iso.P(-0.35f, 0.75f).X, Iso.P(-0.35f, 0.75f).Y + 0.04f, 0.2f, 1.35f);
        var bone = hot ? ArtColors.Hex("#b8a89a") : ArtColors.Hex("#e6dcc6");
        Paint.Bone(c, Iso.P(-0.45f, -0.1f).X, Iso.P(-0.45f, -0.1f).Y, 0.15f, 0.3f, bone);
        Paint.Bone(c, Iso.P(-0.2f, 0.55f).X, Iso.P(-0.2f, 0.55f).Y, 0.11f, 2.1f, bone.Darken(0.1f));
        Masonry.SkullFace(c, Iso.P(-0.55f, 0.25f).X, Iso.P(-0.55f, 0.25f).Y + 0.03f, 0.04f, bone);
        if (!hot) return;
        // Hell's den is a dragon's as much as a spider's: scorched stone and embers at its mouth.
        for (int k = 0; k < 6; k++)
        {
            var p = Iso.P(c.Random.Range(-0.5f, 0.3f), c.Random.Range(-0.5f, 0.5f));
            c.Glow(p.X, p.Y, 0.05f, look.Glow, 0.8f);
        }
    }

    private static void Boulder(ArtCanvas c, Material rock, float u, float v, float r, float h)
    {
        var profile = new Solids.Ring[] { new(1f, 0), new(0.95f, h * 0.35f), new(0.75f, h * 0.72f), new(0.4f, h * 0.95f), new(0.1f, h) };
        Solids.Revolve(c, u, v, r, r * 0.9f, profile, 11, u * 3, (a, k) => 1f + 0.13f * MathF.Sin(a * 3 + k * 2 + u * 5), (n, hh) => rock);
    }
}
