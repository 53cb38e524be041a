using System.Numerics;
using SkiaSharp;

namespace Umbrafell.Art.Worlds;

/// <summary>
/// The land exits that stand over several cells, pivoted on the exit cell, each covering the cells the stage
/// closes round it: the desert's pyramid and the tundra's ice cave over the 3 × 3 block whose front middle is the
/// exit; the meadow's mausoleum at the end of an avenue of tombs; hell's volcano over the two rows behind the exit.
/// Their doors open on the exit cell, facing down-left.
/// </summary>
public static class ExitArt
{
    public static ArtFrame Frame(string name)
    {
        var (u0, u1, v0, v1, top, boxy) = Extent(name);
        var pts = new List<SKPoint> { Iso.P(u0, v0), Iso.P(u1, v0), Iso.P(u1, v1), Iso.P(u0, v1), Iso.P((u0 + u1) / 2, (v0 + v1) / 2, top) };
        if (boxy) pts.Add(Iso.P(u1, v0, top));
        return Frames.Around(new SKPoint(0, 0), pts, 0.15f);
    }

    // The cells covered, in cell space round the exit cell, the height reached, and whether that height stands over
    // the whole footprint (a building) or only its middle (a cone).
    private static (float U0, float U1, float V0, float V1, float Top, bool Boxy) Extent(string name) => name switch
    {
        DecorationArt.Pyramide => (-0.5f, 2.5f, -1.5f, 1.5f, 2.15f, false),
        DecorationArt.Grotte => (-0.5f, 2.5f, -1.5f, 1.5f, 1.7f, false),
        DecorationArt.Mausoleum => (-2.5f, 2.5f, -1.5f, 1.5f, 1.25f, true),
        _ => (0.5f, 2.5f, -3.5f, 1.5f, 2.6f, false),
    };

    public static void Draw(ArtCanvas c, WorldLook look, string name)
    {
        switch (name)
        {
            case DecorationArt.Pyramide: Pyramid(c, look); break;
            case DecorationArt.Grotte: IceCave(c, look); break;
            case DecorationArt.Mausoleum: Mausoleum(c, look); break;
            default: Volcano(c, look); break;
        }
    }

    // A soft shadow falling down and to the right of the footprint.
    private static void Shadow(ArtCanvas c, WorldLook look, float u0, float u1, float v0, float v1)
    {
        var centre = Iso.P((u0 + u1) / 2 + 0.1f, (v0 + v1) / 2 + 0.35f);
        var a = Iso.P(u0, v1); var b = Iso.P(u1, v0);
        Paint.Spot(c, centre.X, centre.Y, (b.X - a.X) * 0.55f, (b.Y - a.Y) * 0.5f, look.Shadow, 0.55f);
    }

    // ---------------- pyramid ----------------

    private static void Pyramid(ArtCanvas c, WorldLook look)
    {
        var stone = look.Stone;
        const float h = 2.0f;
        Shadow(c, look, -0.5f, 2.5f, -1.5f, 1.5f);
        var apex = new Vector3(1, 0, h);
        var a = new Vector3(-0.5f, -1.5f, 0); var b = new Vector3(-0.5f, 1.5f, 0); var d = new Vector3(2.5f, 1.5f, 0);
        // Two faces show: the one looking down-left takes the light.
        Face(c, stone, a, b, apex, lit: true);
        Face(c, stone, b, d, apex, lit: false);
        // The gilded capstone.
        float cap = 0.82f;
        var ca = Vector3.Lerp(a, apex, cap); var cb = Vector3.Lerp(b, apex, cap); var cd = Vector3.Lerp(d, apex, cap);
        using (var l = ArtCanvas.Polygon(Solids.P(ca), Solids.P(cb), Solids.P(apex))) c.FillPath(l, Material.Gold.Light);
        using (var r = ArtCanvas.Polygon(Solids.P(cb), Solids.P(cd), Solids.P(apex))) c.FillPath(r, Material.Gold.Base);
        using (var sil = ArtCanvas.Polygon(Solids.P(a), Solids.P(b), Solids.P(d), Solids.P(apex))) c.Outline(sil, 3f, stone.Outline);
        Entrance(c, look, h, stone);
    }

    // The exit cell is cut into the pyramid's foot: through the opening one sees the passage's floor, its far side
    // wall and, at the back, a dark door between two torches. The hero walks into the cut to leave.
    private static void Entrance(ArtCanvas c, WorldLook look, float height, Material stone)
    {
        const float top = 0.9f;
        float slope = 1.5f / height;
        float uTop = -0.5f + top * slope;
        using var opening = ArtCanvas.Polygon(Iso.P(-0.5f, -0.5f), Iso.P(-0.5f, 0.5f), Iso.P(uTop, 0.5f, top), Iso.P(uTop, -0.5f, top));
        c.Canvas.Save();
        c.Canvas.ClipPath(opening, SKClipOperation.Intersect, true);
        using (var floor = Iso.Quad(-0.5f, 0.5f, -0.5f, 0.5f)) c.FillPath(floor, look.Ground.Shadow);
        var shade = new Material(stone.Shadow.Darken(0.3f), stone.Shadow, stone.Base, stone.Specular);
        using (var side = Iso.Face((-0.5f, -0.5f), (0.5f, -0.5f), 0, top)) Paint.FillLinear(c, side, Iso.P(-0.5f, -0.5f, top), shade.Base, Iso.P(0.5f, -0.5f, 0), shade.Shadow);
        using (var back = Iso.Face((0.5f, -0.5f), (0.5f, 0.5f), 0, top)) c.FillPath(back, stone.Base.Darken(0.25f));
        using (Iso.In(c, Iso.FaceAlongV(0.5f)))
        {
            using var door = new SKPath();
            door.AddRect(new SKRect(-0.22f, 0, 0.22f, 0.6f));
            Paint.FillVertical(c, door, 0, ArtColors.Hex("#050303"), 0.6f, ArtColors.Hex("#1e1410"));
            using var band = ArtCanvas.Fill(look.Accent.Alpha(0.85f));
            c.Canvas.DrawRect(new SKRect(-0.3f, 0.62f, 0.3f, 0.68f), band);
        }
        // The light of the sun in the cut, darker deeper in.
        using (var gloom = Iso.Quad(-0.5f, 0.5f, -0.5f, 0.5f, 0))
            Paint.FillLinear(c, gloom, Iso.P(-0.5f, 0), SKColors.Black.WithAlpha(0), Iso.P(0.5f, 0), SKColors.Black.Alpha(0.35f));
        c.Canvas.Restore();
        // The lintel over the opening, and torches at the door.
        using (var lintel = ArtCanvas.Stroke(stone.Light, 0.06f)) c.Canvas.DrawLine(Iso.P(uTop, -0.55f, top), Iso.P(uTop, 0.55f, top), lintel);
        using (var edge = ArtCanvas.Stroke(stone.Outline, c.Pixel * 1.5f)) c.Canvas.DrawPath(opening, edge);
        foreach (float v in new[] { -0.32f, 0.32f })
        {
            var t = Iso.P(0.45f, v, 0.45f);
            Paint.Flame(c, t.X, t.Y, 0.1f, look.Glow);
        }
    }

    private static void Face(ArtCanvas c, Material stone, Vector3 left, Vector3 right, Vector3 apex, bool lit)
    {
        var m = lit ? stone : new Material(stone.Shadow.Darken(0.15f), stone.Shadow.Mix(stone.Base, 0.4f), stone.Base, stone.Specular);
        using var tri = ArtCanvas.Polygon(Solids.P(left), Solids.P(right), Solids.P(apex));
        Paint.FillLinear(c, tri, Solids.P(apex), m.Light, Solids.P(Vector3.Lerp(left, right, 0.5f)), m.Base);
        // Courses of blocks, a joint now and then.
        using var course = ArtCanvas.Stroke(m.Shadow.Alpha(0.55f), 0.012f);
        using var joint = ArtCanvas.Stroke(m.Shadow.Alpha(0.4f), 0.01f);
        for (int k = 1; k < 14; k++)
        {
            float f = k / 14f;
            var p = Vector3.Lerp(left, apex, f); var q = Vector3.Lerp(right, apex, f);
            c.Canvas.DrawLine(Solids.P(p), Solids.P(q), course);
            var p2 = Vector3.Lerp(left, apex, f - 1 / 14f); var q2 = Vector3.Lerp(right, apex, f - 1 / 14f);
            int n = (int)(10 * (1 - f)) + 1;
            for (int j = 0; j < n; j++)
            {
                float t = (j + 0.5f * (k % 2) + 0.25f) / n;
                c.Canvas.DrawLine(Solids.P(Vector3.Lerp(p2, q2, t)), Solids.P(Vector3.Lerp(p, q, t)), joint);
            }
        }
    }

    // ---------------- ice cave ----------------

    private static void IceCave(ArtCanvas c, WorldLook look)
    {
        Shadow(c, look, -0.5f, 2.5f, -1.5f, 1.5f);
        var rock = look.Stone;
        var snow = new Material(ArtColors.Hex("#a9bfd6"), ArtColors.Hex("#e6eef5"), SKColors.White, SKColors.White);
        var profile = new Solids.Ring[] { new(1f, 0), new(0.95f, 0.45f), new(0.78f, 0.95f), new(0.5f, 1.3f), new(0.2f, 1.45f), new(0f, 1.5f) };
        Solids.Revolve(c, 1f, 0f, 1.5f, 1.5f, profile, 22, 0.2f, (a, k) => k == 0 ? 1f : 1f + 0.13f * MathF.Sin(a * 3 + k * 1.7f),
            (n, h) => n.Z > 0.72f || h > 1.15f ? snow : rock);
        // The cave mouth facing the exit cell, glowing blue from within, fringed with icicles.
        var mouth = Iso.P(-0.3f, 0, 0);
        using var hole = new SKPath();
        hole.MoveTo(mouth.X - 0.42f, mouth.Y + 0.12f);
        hole.CubicTo(mouth.X - 0.4f, mouth.Y + 0.85f, mouth.X + 0.4f, mouth.Y + 0.95f, mouth.X + 0.46f, mouth.Y + 0.05f);
        hole.QuadTo(mouth.X + 0.05f, mouth.Y - 0.18f, mouth.X - 0.42f, mouth.Y + 0.12f);
        hole.Close();
        c.FillPath(hole, ArtColors.Hex("#0a1420"));
        c.Glow(mouth.X - 0.05f, mouth.Y + 0.2f, 0.5f, look.Glow, 0.55f);
        c.StrokePath(hole, rock.Shadow.Darken(0.4f), 0.03f);
        for (int k = 0; k < 6; k++)
        {
            float t = (k + 0.5f) / 6f;
            float x = mouth.X - 0.38f + t * 0.8f, y = mouth.Y + 0.12f + 0.68f * MathF.Sin(t * MathF.PI) - t * 0.08f;
            using var icicle = ArtCanvas.Polygon(new(x - 0.03f, y), new(x + 0.03f, y), new(x, y - 0.14f - 0.06f * (k % 2)));
            c.FillPath(icicle, look.Accent.Lighten(0.3f));
        }
    }

    // ---------------- mausoleum ----------------

    private static void Mausoleum(ArtCanvas c, WorldLook look)
    {
        var stone = look.Stone.Tinted(ArtColors.Hex("#c8c4b8"), 0.3f);
        Shadow(c, look, 0.5f, 2.5f, -1.5f, 1.5f);
        // The avenue's paving, leading to the door.
        using (var path = Iso.Quad(-2.5f, 0.5f, -0.45f, 0.45f)) c.FillPath(path, look.Road.Base.Alpha(0.85f));
        using (var joints = ArtCanvas.Stroke(look.Road.Shadow.Alpha(0.7f), 0.01f))
            for (float u = -2.5f; u < 0.5f; u += 0.5f) c.Canvas.DrawLine(Iso.P(u, -0.45f), Iso.P(u, 0.45f), joints);
        // The far row of the avenue: tall headstones and an angel, seen above the path.
        for (int k = 0; k < 3; k++) Headstone(c, look, -2f + k, -1.05f, k == 1 ? 0.7f : 0.5f);
        // The building: plinth, walls, a pediment roof, a portico of four columns before the door.
        Masonry.Block(c, look, 0.5f, 2.5f, -1.45f, 1.45f, 0, 0.15f, stone);
        Masonry.Block(c, look, 0.9f, 2.4f, -1.3f, 1.3f, 0.15f, 1.0f, stone);
        using (Iso.In(c, Iso.FaceAlongV(0.9f)))
        {
            using var door = new SKPath();
            door.AddRoundRect(new SKRect(-0.3f, 0.15f, 0.3f, 0.8f), 0.3f, 0.3f);
            Paint.FillVertical(c, door, 0.15f, ArtColors.Hex("#050506"), 0.8f, ArtColors.Hex("#1a1c20"));
        }
        c.Glow(Iso.P(0.9f, 0, 0.4f).X, Iso.P(0.9f, 0, 0.4f).Y, 0.35f, look.Glow, 0.3f);
        foreach (float v in new[] { -1.1f, -0.5f, 0.5f, 1.1f })
        {
            var at = Iso.P(0.62f, v, 0.15f);
            using var col = new SKPath();
            col.AddRect(ArtCanvas.Rect(at.X - 0.06f, at.Y, 0.12f, 0.85f));
            c.Shaded(col, stone, 1f);
        }
        Masonry.Block(c, look, 0.5f, 2.5f, -1.45f, 1.45f, 1.0f, 1.12f, stone);
        using (var pediment = ArtCanvas.Polygon(Iso.P(0.5f, -1.45f, 1.12f), Iso.P(0.5f, 1.45f, 1.12f), Iso.P(0.5f, 0, 1.6f)))
        {
            c.Shaded(pediment, stone, 1.5f);
            var mid = Iso.P(0.5f, 0, 1.3f);
            using var oculus = ArtCanvas.Fill(stone.Shadow.Darken(0.4f));
            c.Canvas.DrawOval(mid.X, mid.Y, 0.07f, 0.06f, oculus);
        }
        using (var back = ArtCanvas.Polygon(Iso.P(0.5f, 0, 1.6f), Iso.P(2.5f, 0, 1.6f), Iso.P(2.5f, -1.45f, 1.12f), Iso.P(0.5f, -1.45f, 1.12f)))
            c.Shaded(back, look.Roof.Tinted(SKColors.White, 0.15f), 1.5f);
        using (var roof = ArtCanvas.Polygon(Iso.P(0.5f, 0, 1.6f), Iso.P(2.5f, 0, 1.6f), Iso.P(2.5f, 1.45f, 1.12f), Iso.P(0.5f, 1.45f, 1.12f)))
            c.Shaded(roof, look.Roof, 1.5f);
        // The near row: low tombs only, never hiding who walks the avenue.
        for (int k = 0; k < 3; k++) LowTomb(c, look, -2f + k, 1.0f, stone);
        Paint.Spot(c, Iso.P(-1f, 1.3f).X, Iso.P(-1f, 1.3f).Y, 0.6f, 0.2f, look.Growth, 0.4f);
    }

    private static void Headstone(ArtCanvas c, WorldLook look, float u, float v, float h)
    {
        var m = look.Stone;
        var at = Iso.P(u, v);
        Paint.Spot(c, at.X + 0.1f, at.Y - 0.05f, 0.3f, 0.12f, look.Shadow, 0.4f);
        const float w = 0.15f;
        using var slab = new SKPath();
        slab.MoveTo(at.X - w, at.Y);
        slab.LineTo(at.X - w, at.Y + h - w);
        slab.ArcTo(new SKRect(at.X - w, at.Y + h - 2 * w, at.X + w, at.Y + h), 180, -180, false);
        slab.LineTo(at.X + w, at.Y);
        slab.Close();
        c.Shaded(slab, m, h + 0.3f);
        Paint.Spot(c, at.X - 0.05f, at.Y + 0.06f, 0.1f, 0.06f, look.Growth, 0.7f);
        using var cross = ArtCanvas.Stroke(m.Shadow.Darken(0.2f), 0.02f);
        c.Canvas.DrawLine(at.X, at.Y + h * 0.4f, at.X, at.Y + h * 0.8f, cross);
        c.Canvas.DrawLine(at.X - 0.06f, at.Y + h * 0.67f, at.X + 0.06f, at.Y + h * 0.67f, cross);
    }

    private static void LowTomb(ArtCanvas c, WorldLook look, float u, float v, Material m)
    {
        Masonry.Block(c, look, u - 0.38f, u + 0.38f, v - 0.22f, v + 0.22f, 0, 0.22f, m);
        using var lid = Iso.Quad(u - 0.32f, u + 0.32f, v - 0.16f, v + 0.16f, 0.26f);
        c.Shaded(lid, m.Tinted(SKColors.White, 0.1f), 0.4f);
    }

    // ---------------- volcano ----------------

    private static void Volcano(ArtCanvas c, WorldLook look)
    {
        Shadow(c, look, 0.5f, 2.5f, -3.5f, 1.5f);
        var rock = look.Cliff.Tinted(look.Stone.Base, 0.3f);
        var hot = new Material(look.Glow.Darken(0.4f), look.Glow, look.Accent2, SKColors.White);
        var profile = new Solids.Ring[] { new(1f, 0), new(0.8f, 0.55f), new(0.55f, 1.25f), new(0.36f, 1.75f) };
        Solids.Revolve(c, 1.5f, -1f, 1.05f, 2.5f, profile, 26, 0.1f, (a, k) => k == 0 ? 1f : 1f + 0.08f * MathF.Sin(a * 5 + k),
            (n, h) => rock);
        // The crater, glowing, and lava running down the near slopes.
        var crater = Iso.P(1.5f, -1f, 1.75f);
        using (var mouth = new SKPath())
        {
            mouth.AddOval(ArtCanvas.RectCentered(crater.X, crater.Y, 0.72f, 0.34f));
            c.FillPath(mouth, look.Glow.Darken(0.2f));
            c.Glow(crater.X, crater.Y + 0.1f, 0.7f, look.Glow, 0.6f);
        }
        // Lava spilling over the rim and winding down the near slopes.
        foreach (var (v, lean) in new[] { (-0.35f, -1f), (0.3f, 1f) })
        {
            using var flow = new SKPath();
            var p0 = Iso.P(1.15f, -1f + v, 1.65f);
            var p3 = Iso.P(0.55f, -0.7f + v * 2.6f, 0.05f);
            flow.MoveTo(p0);
            flow.CubicTo(p0.X + 0.18f * lean, p0.Y - 0.45f, p3.X - 0.25f * lean, p3.Y + 0.55f, p3.X, p3.Y);
            using var halo = ArtCanvas.Stroke(look.Glow.Alpha(0.3f), 0.16f);
            c.Canvas.DrawPath(flow, halo);
            using var body = ArtCanvas.Stroke(hot.Base, 0.07f);
            c.Canvas.DrawPath(flow, body);
            using var core = ArtCanvas.Stroke(hot.Light, 0.025f);
            c.Canvas.DrawPath(flow, core);
            c.Glow(p3.X, p3.Y, 0.25f, look.Glow, 0.6f);
        }
        using (var rimLine = new SKPath())
        {
            rimLine.AddOval(ArtCanvas.RectCentered(crater.X, crater.Y, 0.72f, 0.34f));
            c.StrokePath(rimLine, rock.Shadow.Darken(0.4f), 0.035f);
            using var inner = new SKPath();
            inner.AddOval(ArtCanvas.RectCentered(crater.X, crater.Y - 0.02f, 0.45f, 0.18f));
            c.FillPath(inner, hot.Light);
        }
        // Smoke over the crater.
        for (int k = 0; k < 4; k++) Paint.Spot(c, crater.X + 0.08f * k, crater.Y + 0.2f + 0.18f * k, 0.25f + 0.05f * k, 0.16f, ArtColors.Hex("#3a3034"), 0.5f - 0.1f * k);
        // The way in, a glowing cave at the foot facing the exit cell.
        var door = Iso.P(0.52f, 0f, 0);
        using var cave = new SKPath();
        cave.AddArc(ArtCanvas.RectCentered(door.X, door.Y + 0.05f, 0.62f, 0.9f), 180, -180);
        cave.Close();
        c.FillPath(cave, ArtColors.Hex("#1a0604"));
        c.Glow(door.X, door.Y + 0.12f, 0.45f, look.Glow, 0.7f);
        c.StrokePath(cave, rock.Shadow.Darken(0.3f), 0.03f);
    }
}
