using SkiaSharp;
using Umbrafell.Art.Worlds;

namespace Umbrafell.Art.Quests;

/// <summary>
/// The old watchtower: a round keep of the world's stone over the 3 × 3 block, its battlements broken on one side,
/// arrow slits, a torn banner, and an arched door on the front cell with a faint light inside.
/// </summary>
internal static class QuestTower
{
    private const float Cu = 1f, Cv = 0f, R = 1.2f, Height = 2.35f;

    public static void Draw(ArtCanvas c, WorldLook look)
    {
        var stone = look.Stone.Tinted(ArtColors.Hex("#9a968c"), 0.15f);
        // The shadow thrown down and to the right.
        var foot = Iso.P(Cu + 0.3f, Cv + 0.9f);
        Paint.Spot(c, foot.X, foot.Y, 1.7f, 0.75f, look.Shadow, 0.5f);
        // A plinth of larger blocks, then the body with its courses.
        Body(c, stone, 0, 0.18f, R + 0.08f, 10);
        Body(c, stone, 0.18f, Height, R, 12);
        Slits(c, look);
        Door(c, look, stone);
        Battlements(c, look, stone);
        Banner(c, look);
        // Moss or drift climbing the foot of the wall, and fallen stones beside the door.
        for (int k = 0; k < 5; k++)
        {
            float a = MathF.PI * (0.55f + 0.2f * k);
            var p = Iso.P(Cu + MathF.Cos(a) * R, Cv + MathF.Sin(a) * R, 0.12f);
            Paint.Spot(c, p.X, p.Y, 0.22f, 0.12f, look.Growth, 0.55f);
        }
        foreach (var (u, v, r) in new[] { (-0.3f, 0.45f, 0.06f), (-0.1f, 0.62f, 0.045f), (0.2f, -0.75f, 0.05f) })
        {
            var p = Iso.P(u, v);
            Paint.Pebble(c, p.X, p.Y, r, stone);
        }
    }

    // A band of the round wall from h0 to h1: lit facets, then the courses and staggered joints on the near half.
    private static void Body(ArtCanvas c, Material stone, float h0, float h1, float r, int courses)
    {
        var profile = new Solids.Ring[] { new(1f, h0), new(1f, h1) };
        Solids.Revolve(c, Cu, Cv, r, r, profile, 40, 0.05f, null, (n, h) => stone);
        using var course = ArtCanvas.Stroke(stone.Shadow.Darken(0.2f).Alpha(0.55f), 0.012f);
        using var joint = ArtCanvas.Stroke(stone.Shadow.Darken(0.2f).Alpha(0.45f), 0.01f);
        using var lit = ArtCanvas.Stroke(stone.Light.Alpha(0.35f), 0.008f);
        float ch = (h1 - h0) / courses;
        // The near half of the wall: angles from the top-left round to the bottom-right, through the front.
        const float from = MathF.PI * 0.25f, to = MathF.PI * 1.25f;
        for (int k = 0; k <= courses; k++)
        {
            float h = h0 + k * ch;
            using var ring = new SKPath();
            for (int s = 0; s <= 32; s++)
            {
                float a = from + (to - from) * s / 32f;
                var p = Iso.P(Cu + MathF.Cos(a) * r, Cv + MathF.Sin(a) * r, h);
                if (s == 0) ring.MoveTo(p); else ring.LineTo(p);
            }
            if (k > 0 && k < courses) c.Canvas.DrawPath(ring, course);
            if (k == courses) continue;
            // Joints between blocks, offset every other course.
            int blocks = 14;
            for (int j = 0; j < blocks; j++)
            {
                float a = from + (to - from) * (j + 0.5f * (k % 2)) / blocks;
                var p0 = Iso.P(Cu + MathF.Cos(a) * r, Cv + MathF.Sin(a) * r, h);
                var p1 = Iso.P(Cu + MathF.Cos(a) * r, Cv + MathF.Sin(a) * r, h + ch);
                c.Canvas.DrawLine(p0, p1, joint);
                c.Canvas.DrawLine(p0.X + 0.004f, p1.Y - 0.006f, p0.X + 0.004f + 0.05f, p1.Y - 0.006f, lit);
            }
        }
    }

    // A point on the round wall at angle a (0 along +u) and height h.
    private static SKPoint At(float a, float h, float r = R) => Iso.P(Cu + MathF.Cos(a) * r, Cv + MathF.Sin(a) * r, h);

    private static void Slits(ArtCanvas c, WorldLook look)
    {
        foreach (var (a, h) in new[] { (MathF.PI * 0.8f, 1.45f), (MathF.PI * 1.05f, 1.8f), (MathF.PI * 0.55f, 0.95f), (MathF.PI * 0.62f, 1.95f) })
        {
            var p = At(a, h);
            using var slit = new SKPath();
            slit.AddRoundRect(ArtCanvas.RectCentered(p.X, p.Y, 0.05f, 0.22f), 0.02f, 0.02f);
            c.FillPath(slit, ArtColors.Hex("#0c0a0a"));
            using var sill = ArtCanvas.Stroke(look.Stone.Light.Alpha(0.6f), 0.012f);
            c.Canvas.DrawLine(p.X - 0.04f, p.Y - 0.12f, p.X + 0.04f, p.Y - 0.12f, sill);
        }
    }

    // The arched door facing down-left over the front cell, in the wall's own plane there, ajar on a dim glow.
    private static void Door(ArtCanvas c, WorldLook look, Material stone)
    {
        const float u = Cu - R, w = 0.42f, h = 0.8f;
        // A worn step before the door.
        Masonry.Block(c, look, u - 0.26f, u + 0.02f, -0.27f, 0.27f, 0, 0.07f, stone.Tinted(SKColors.White, 0.05f));
        using (Iso.In(c, Iso.FaceAlongV(u)))
        {
            using var arch = new SKPath();
            arch.MoveTo(-w / 2, 0.07f);
            arch.LineTo(-w / 2, h - w / 2);
            arch.ArcTo(new SKRect(-w / 2, h - w, w / 2, h), 180, -180, false);
            arch.LineTo(w / 2, 0.07f);
            arch.Close();
            // The dressed stones round the arch.
            using (var frame = ArtCanvas.Stroke(stone.Light, 0.08f)) c.Canvas.DrawPath(arch, frame);
            using (var joints = ArtCanvas.Stroke(stone.Shadow.Alpha(0.7f), 0.01f))
                for (int k = 0; k < 7; k++)
                {
                    float a = MathF.PI * k / 6;
                    float cx = MathF.Cos(a) * w / 2, cy = h - w / 2 + MathF.Sin(a) * w / 2;
                    c.Canvas.DrawLine(cx * 0.82f, h - w / 2 + (cy - h + w / 2) * 0.82f, cx * 1.2f, h - w / 2 + (cy - h + w / 2) * 1.2f, joints);
                }
            Paint.FillVertical(c, arch, 0.07f, ArtColors.Hex("#050404"), h, ArtColors.Hex("#1c1511"));
            // One leaf of the door stands open inwards against the jamb: planks and iron bands.
            using var leaf = ArtCanvas.Polygon(new(w / 2 - 0.01f, 0.07f), new(w / 2 - 0.12f, 0.1f), new(w / 2 - 0.12f, h - 0.12f), new(w / 2 - 0.01f, h - 0.16f));
            c.Shaded(leaf, look.Wood.Tinted(SKColors.Black, 0.3f), 0.8f);
            using var band = ArtCanvas.Stroke(ArtColors.Hex("#2a2624"), 0.02f);
            c.Canvas.DrawLine(w / 2 - 0.01f, 0.25f, w / 2 - 0.12f, 0.27f, band);
            c.Canvas.DrawLine(w / 2 - 0.01f, 0.55f, w / 2 - 0.12f, 0.56f, band);
        }
        var inside = Iso.P(u, 0, 0.3f);
        c.Glow(inside.X, inside.Y, 0.3f, look.Glow, 0.35f);
    }

    // Merlons round the top, fallen away towards the back right where the wall is broken.
    private static void Battlements(ArtCanvas c, WorldLook look, Material stone)
    {
        // The walk behind the parapet: the tower's dark inside seen from above.
        using var top = new SKPath();
        for (int s = 0; s <= 36; s++)
        {
            var p = At(s * MathF.Tau / 36, Height, R - 0.12f);
            if (s == 0) top.MoveTo(p); else top.LineTo(p);
        }
        top.Close();
        // The walk behind the parapet: old planks, grey with weather.
        c.FillPath(top, look.Wood.Shadow.Mix(stone.Shadow, 0.5f).Darken(0.2f));
        c.Canvas.Save();
        c.Canvas.ClipPath(top, SKClipOperation.Intersect, true);
        using (var planks = ArtCanvas.Stroke(SKColors.Black.Alpha(0.35f), 0.012f))
            for (float t = -R; t <= R; t += 0.16f) c.Canvas.DrawLine(Iso.P(Cu + t, Cv - R, Height), Iso.P(Cu + t, Cv + R, Height), planks);
        c.Canvas.Restore();
        const int merlons = 14;
        // Far merlons first, so the near ones stand in front of them.
        var order = Enumerable.Range(0, merlons).OrderByDescending(k => At((k + 0.27f) * MathF.Tau / merlons, 0).Y);
        foreach (int k in order)
        {
            float a0 = k * MathF.Tau / merlons, a1 = a0 + MathF.Tau / merlons * 0.62f;
            float mid = (a0 + a1) / 2;
            // The stretch at the back is broken down to stumps.
            bool broken = mid > MathF.PI * 1.55f && mid < MathF.PI * 1.95f;
            float h = broken ? 0.08f : 0.26f;
            using var m = ArtCanvas.Polygon(At(a0, Height), At(a1, Height), At(a1, Height + h), At(a0, Height + h));
            // Merlons facing down-left take the light, as every wall does.
            bool lit = mid > MathF.PI * 0.6f && mid < MathF.PI * 1.4f;
            c.Shaded(m, lit ? stone : new Material(stone.Shadow, stone.Shadow.Mix(stone.Base, 0.5f), stone.Base, stone.Specular), 0.8f);
        }
        // The rim's lit top edge.
        using var rim = new SKPath();
        for (int s = 0; s <= 24; s++)
        {
            float a = MathF.PI * 0.3f + MathF.PI * s / 24f;
            var p = At(a, Height);
            if (s == 0) rim.MoveTo(p); else rim.LineTo(p);
        }
        c.StrokePath(rim, stone.Light.Alpha(0.5f), 0.015f);
        // Rubble from the broken battlements at the tower's foot.
        for (int k = 0; k < 4; k++)
        {
            var p = Iso.P(Cu + 1.35f, Cv + 0.5f + k * 0.25f);
            Paint.Pebble(c, p.X, p.Y, 0.05f + 0.01f * k, stone);
        }
    }

    // A pole on the battlements with a torn banner in the world's colour.
    private static void Banner(ArtCanvas c, WorldLook look)
    {
        var foot = At(MathF.PI * 0.75f, Height, R * 0.55f);
        using var pole = ArtCanvas.Stroke(look.Wood.Shadow, 0.03f);
        c.Canvas.DrawLine(foot.X, foot.Y, foot.X, foot.Y + 0.75f, pole);
        var cloth = Material.From(ArtColors.Hex("#8a2a22").Mix(look.Accent, 0.15f));
        using var flag = new SKPath();
        float x = foot.X + 0.015f, y = foot.Y + 0.72f;
        flag.MoveTo(x, y);
        flag.CubicTo(x + 0.15f, y + 0.05f, x + 0.25f, y - 0.05f, x + 0.4f, y - 0.02f);
        flag.LineTo(x + 0.32f, y - 0.12f);
        flag.LineTo(x + 0.38f, y - 0.22f);
        flag.CubicTo(x + 0.22f, y - 0.25f, x + 0.12f, y - 0.16f, x, y - 0.24f);
        flag.Close();
        c.Shaded(flag, cloth, 0.5f);
    }
}
