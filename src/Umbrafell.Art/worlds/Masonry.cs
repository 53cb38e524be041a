using SkiaSharp;

namespace Umbrafell.Art.Worlds;

/// <summary>
/// Dungeon walls in cell space (canvas origin at the centre of the floor cell the wall belongs to): tall back walls,
/// low front parapets over the drop into the dark, and square pillars at corners. Block courses repeat with the cell,
/// so a run of wall segments reads as one wall.
/// </summary>
public static class Masonry
{
    /// <summary>Height of back walls and of the pillars that end them.</summary>
    public const float BackHeight = 1.1f;
    /// <summary>Height of front parapets: low enough never to hide anyone standing behind them.</summary>
    public const float FrontHeight = 0.3f;
    /// <summary>How far walls reach into the void behind their edge, in cells.</summary>
    public const float Thickness = 0.3f;
    /// <summary>How deep the floor's edge shows below a parapet before it fades into the dark.</summary>
    public const float Drop = 0.34f;

    private const float Course = 0.2f;

    /// <summary>A tall wall on a back edge (C or E), with its cap and the shadow it casts on the floor.</summary>
    public static void BackWall(ArtCanvas c, WorldLook look, Side side, int variant)
    {
        CastShadow(c, look, side);
        // The cap reaches a wall's thickness past the end at the top vertex, filling the notch where two back walls meet.
        float t0 = -0.5f, t1 = side == Side.C ? 0.5f + Thickness : 0.5f;
        if (side == Side.E) t0 = -0.5f - Thickness;
        Face(c, look, side, 0, -0.5f, 0.5f, 0, BackHeight);
        Cap(c, look, side, t0, t1, BackHeight);
        Dress(c, look, side, variant);
    }

    /// <summary>A low parapet on a front edge (A or G): outer face, cap, and the floor's edge dropping into the dark.</summary>
    public static void FrontWall(ArtCanvas c, WorldLook look, Side side, int variant)
    {
        // Past the bottom vertex by a wall's thickness, so two front walls close their outer corner.
        float t0 = side == Side.A ? -0.5f : -0.5f - Thickness, t1 = side == Side.A ? 0.5f + Thickness : 0.5f;
        DropFace(c, look, side, Thickness, t0, t1);
        Face(c, look, side, Thickness, t0, t1, 0, FrontHeight);
        Cap(c, look, side, t0, t1, FrontHeight, inner: true);
        FrontDress(c, look, side, variant);
    }

    /// <summary>A square pillar standing on a cell corner, capped with a slab.</summary>
    public static void Pillar(ArtCanvas c, WorldLook look, Vertex at, float height, float size = 0.28f)
    {
        var (u, v) = at.Of();
        float h = size / 2;
        var m = look.Stone;
        Paint.Spot(c, Iso.P(u, v).X + 0.1f, Iso.P(u, v).Y - 0.08f, 0.34f, 0.16f, look.Shadow, 0.5f);
        Block(c, look, u - h, u + h, v - h, v + h, 0, height, m);
        Block(c, look, u - h - 0.03f, u + h + 0.03f, v - h - 0.03f, v + h + 0.03f, height, height + 0.06f, m.Tinted(SKColors.White, 0.06f));
    }

    /// <summary>A short pillar for the low corners that close parapets.</summary>
    public static void Post(ArtCanvas c, WorldLook look, Vertex at) => Pillar(c, look, at, FrontHeight + 0.04f, 0.26f);

    /// <summary>An upright box in cell space: its two front faces coursed, its top lit.</summary>
    public static void Block(ArtCanvas c, WorldLook look, float u0, float u1, float v0, float v1, float h0, float h1, Material m)
    {
        // Front faces: u = u0 looks down-left (lit), v = v1 looks down-right (shade).
        using (Iso.In(c, Iso.FaceAlongV(u0))) Courses(c, look, m, v0, v1, h0, h1, lit: true, period: v1 - v0);
        using (Iso.In(c, Iso.FaceAlongU(v1))) Courses(c, look, m, u0, u1, h0, h1, lit: false, period: u1 - u0);
        using var top = Iso.Quad(u0, u1, v0, v1, h1);
        Paint.FillLinear(c, top, Iso.P(u1, v0, h1), m.Light, Iso.P(u0, v1, h1), m.Base.Mix(m.Light, 0.3f));
        using var outline = ArtCanvas.Polygon(Iso.P(u0, v0, h0), Iso.P(u0, v1, h0), Iso.P(u1, v1, h0), Iso.P(u1, v1, h1),
            Iso.P(u1, v0, h1), Iso.P(u0, v0, h1));
        c.Outline(outline, h1 - h0 + 0.3f, m.Outline);
        using var edge = ArtCanvas.Stroke(m.Light.Lighten(0.2f).Alpha(0.55f), c.Pixel * 1.2f);
        c.Canvas.DrawLine(Iso.P(u0, v0, h1), Iso.P(u0, v1, h1), edge);
        c.Canvas.DrawLine(Iso.P(u0, v1, h1), Iso.P(u1, v1, h1), edge);
    }

    // A wall face on an edge (pushed `out` beyond it), from t0 to t1 along the edge and h0 to h1 up.
    private static void Face(ArtCanvas c, WorldLook look, Side side, float @out, float t0, float t1, float h0, float h1)
    {
        using (Iso.In(c, side.FacePlane(@out))) Courses(c, look, look.Stone, t0, t1, h0, h1, side.FaceLit(), 1f);
        using var outline = ArtCanvas.Polygon(side.Screen(t0, @out, h0), side.Screen(t1, @out, h0), side.Screen(t1, @out, h1), side.Screen(t0, @out, h1));
        c.Outline(outline, h1 - h0 + 0.3f, look.Stone.Outline);
    }

    // Block courses in face space (t along, h up); a course's joints repeat every `period` so segments continue each other.
    private static void Courses(ArtCanvas c, WorldLook look, Material m, float t0, float t1, float h0, float h1, bool lit, float period)
    {
        var face = lit ? new Material(m.Shadow, m.Base, m.Light, m.Specular)
            : new Material(m.Shadow.Darken(0.2f), m.Shadow.Mix(m.Base, 0.35f), m.Base, m.Specular);
        using (var bg = ArtCanvas.Fill(look.Mortar)) c.Canvas.DrawRect(new SKRect(t0, h0, t1, h1), bg);
        // The ice cave's walls are rough rock: bigger, chamfered stones in deeper joints.
        bool rock = look.World == World.Tundra && !look.Land;
        float gap = rock ? 0.035f : 0.02f;
        int courses = Math.Max(1, (int)MathF.Round((h1 - h0) / (rock ? Course * 1.4f : Course)));
        float ch = (h1 - h0) / courses;
        int perCourse = look.World == World.Desert || rock ? 2 : 3;
        float len = period / perCourse;
        using var block = ArtCanvas.Fill(face.Base);
        using var tops = new SKPath();
        using var feet = new SKPath();
        for (int k = 0; k < courses; k++)
        {
            float y0 = h0 + k * ch, y1 = y0 + ch;
            float shift = (k % 2) * len / 2;
            // Blocks from a whole period before t0 so the bond starts in step whatever t0 is.
            float start = MathF.Floor((t0 + 0.5f * period - shift) / len) * len - 0.5f * period + shift;
            // Darker towards the floor: the light of the room gathers higher up.
            float ao = 1f - Math.Clamp((y0 - h0 + 0.1f) / 0.6f, 0f, 1f);
            for (float s = start; s < t1; s += len)
            {
                int index = (int)MathF.Round((s - shift + 0.5f * period) / len);
                var r = new ArtRandom((ulong)(((index % perCourse) + perCourse) % perCourse * 13 + k * 7 + 3));
                float tone = r.Range(-0.08f, 0.08f);
                var b = tone > 0 ? face.Base.Lighten(tone) : face.Base.Darken(-tone);
                var rect = new SKRect(MathF.Max(s + gap / 2, t0), y0 + gap / 2, MathF.Min(s + len - gap / 2, t1), y1 - gap / 2);
                if (rect.Width <= 0) continue;
                block.Color = b.Mix(face.Shadow, 0.35f * ao);
                if (rock)
                {
                    float k0 = MathF.Min(rect.Width, rect.Height) * r.Range(0.15f, 0.35f), k1 = MathF.Min(rect.Width, rect.Height) * r.Range(0.1f, 0.3f);
                    using var stone = ArtCanvas.Polygon(new(rect.Left + k0, rect.Top), new(rect.Right - k1, rect.Top), new(rect.Right, rect.Top + k1),
                        new(rect.Right, rect.Bottom - k0), new(rect.Right - k0, rect.Bottom), new(rect.Left + k1, rect.Bottom), new(rect.Left, rect.Bottom - k1), new(rect.Left, rect.Top + k0));
                    c.Canvas.DrawPath(stone, block);
                }
                else c.Canvas.DrawRect(rect, block);
                tops.AddRect(new SKRect(rect.Left, rect.Bottom - 0.018f, rect.Right, rect.Bottom));
                feet.AddRect(new SKRect(rect.Left, rect.Top, rect.Right, rect.Top + 0.015f));
            }
        }
        c.FillPath(tops, face.Light.Alpha(0.35f));
        c.FillPath(feet, face.Shadow.Alpha(0.3f));
    }

    // The wall's top, reaching into the void; a parapet's cap also covers the edge's own strip (`inner`).
    private static void Cap(ArtCanvas c, WorldLook look, Side side, float t0, float t1, float h, bool inner = false)
    {
        var m = look.Stone;
        float o0 = inner ? -0.04f : 0f, o1 = inner ? Thickness : Thickness;
        using var cap = ArtCanvas.Polygon(side.Screen(t0, o0, h), side.Screen(t1, o0, h), side.Screen(t1, o1, h), side.Screen(t0, o1, h));
        Paint.FillLinear(c, cap, side.Screen(0, o0, h), m.Base.Mix(m.Light, 0.5f), side.Screen(0, o1, h), m.Base.Mix(m.Shadow, 0.45f));
        c.Outline(cap, 0.5f, m.Outline);
        using var rim = ArtCanvas.Stroke(m.Light.Alpha(0.6f), c.Pixel * 1.3f);
        c.Canvas.DrawLine(side.Screen(t0, o0, h), side.Screen(t1, o0, h), rim);
    }

    // The floor's thickness below a parapet, fading into the dark.
    private static void DropFace(ArtCanvas c, WorldLook look, Side side, float @out, float t0, float t1)
    {
        using var face = ArtCanvas.Polygon(side.Screen(t0, @out, 0), side.Screen(t1, @out, 0), side.Screen(t1, @out, -Drop), side.Screen(t0, @out, -Drop));
        var m = look.Cliff;
        var top = side.FaceLit() ? m.Base : m.Shadow;
        Paint.FillVertical(c, face, side.Screen(0, @out, -Drop).Y, top.WithAlpha(0), side.Screen(0, @out, 0).Y, top);
    }

    private static void CastShadow(ArtCanvas c, WorldLook look, Side side)
    {
        // The light comes from the upper left: the top-left wall throws a wide shadow, the top-right one a sliver.
        float depth = side == Side.C ? 0.42f : 0.16f;
        using var band = ArtCanvas.Polygon(side.Screen(-0.5f), side.Screen(0.5f), side.Screen(0.5f, -depth), side.Screen(-0.5f, -depth));
        Paint.FillLinear(c, band, side.Screen(0), look.Shadow.Alpha(0.55f), side.Screen(0, -depth), look.Shadow.WithAlpha(0));
    }

    // What makes one back-wall segment differ from the next: torches, niches, banners, veins, cracks.
    private static void Dress(ArtCanvas c, WorldLook look, Side side, int variant)
    {
        using var clip = ArtCanvas.Polygon(side.Screen(-0.5f), side.Screen(0.5f), side.Screen(0.5f, 0, BackHeight), side.Screen(-0.5f, 0, BackHeight));
        c.Canvas.Save();
        c.Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        switch (variant)
        {
            case 1: Stains(c, look, side); break;
            case 2: Torch(c, look, side, c.Random.Range(-0.15f, 0.15f)); break;
            case 3: Special(c, look, side); break;
            case 4: WallCrack(c, look, side); break;
            case 5: Stains(c, look, side); WallCrack(c, look, side); break;
        }
        c.Canvas.Restore();
    }

    private static void Stains(ArtCanvas c, WorldLook look, Side side)
    {
        for (int k = 0; k < 4; k++)
        {
            var at = side.Screen(c.Random.Range(-0.4f, 0.4f), 0, c.Random.Range(0.05f, 0.35f));
            Paint.Spot(c, at.X, at.Y, c.Random.Range(0.08f, 0.16f), c.Random.Range(0.1f, 0.2f), look.Growth, 0.5f);
        }
    }

    private static void WallCrack(ArtCanvas c, WorldLook look, Side side)
    {
        var at = side.Screen(c.Random.Range(-0.25f, 0.25f), 0, c.Random.Range(0.5f, 0.9f));
        Paint.Crack(c, at.X, at.Y, -MathF.PI / 2 + c.Random.Range(-0.3f, 0.3f), 0.45f, look.Mortar, 0.012f,
            look.World == World.Hell ? look.Glow : null);
    }

    internal static void Torch(ArtCanvas c, WorldLook look, Side side, float t)
    {
        var at = side.Screen(t, -0.03f, 0.62f);
        c.Glow(at.X, at.Y + 0.2f, 0.55f, look.Glow, 0.45f);
        using var bracket = ArtCanvas.Stroke(ArtColors.Hex("#2a2420"), 0.025f);
        c.Canvas.DrawLine(at.X, at.Y - 0.05f, at.X, at.Y + 0.16f, bracket);
        using var cup = ArtCanvas.Polygon(new(at.X - 0.05f, at.Y + 0.18f), new(at.X + 0.05f, at.Y + 0.18f), new(at.X + 0.025f, at.Y + 0.12f), new(at.X - 0.025f, at.Y + 0.12f));
        c.Shaded(cup, Material.Steel, 0.3f);
        Paint.Flame(c, at.X, at.Y + 0.18f, 0.16f, look.Glow);
    }

    // One touch of the world on its walls.
    private static void Special(ArtCanvas c, WorldLook look, Side side)
    {
        switch (look.World)
        {
            case World.Village:
                // A wooden beam across the wall with a shelf of jars.
                using (Iso.In(c, side.FacePlane()))
                {
                    var wood = look.Wood;
                    using var beam = ArtCanvas.Fill(side.FaceLit() ? wood.Base : wood.Shadow);
                    c.Canvas.DrawRect(new SKRect(-0.5f, 0.55f, 0.5f, 0.64f), beam);
                    using var post = ArtCanvas.Fill(side.FaceLit() ? wood.Shadow : wood.Shadow.Darken(0.2f));
                    c.Canvas.DrawRect(new SKRect(-0.06f, 0f, 0.04f, 0.55f), post);
                }
                break;
            case World.Desert:
                // A painted band of signs.
                using (Iso.In(c, side.FacePlane()))
                {
                    using var band = ArtCanvas.Fill(look.Accent.Alpha(0.75f));
                    c.Canvas.DrawRect(new SKRect(-0.5f, 0.38f, 0.5f, 0.46f), band);
                    using var band2 = ArtCanvas.Fill(look.Accent2.Alpha(0.75f));
                    c.Canvas.DrawRect(new SKRect(-0.5f, 0.3f, 0.5f, 0.34f), band2);
                    using var sign = ArtCanvas.Stroke(look.Mortar, 0.014f);
                    for (int k = 0; k < 5; k++)
                    {
                        float x = -0.4f + k * 0.2f;
                        c.Canvas.DrawCircle(x, 0.42f, 0.022f, sign);
                        c.Canvas.DrawLine(x + 0.05f, 0.39f, x + 0.05f, 0.45f, sign);
                    }
                }
                break;
            case World.Meadow:
                // A niche of stacked skulls.
                var n = side.Screen(0, 0, 0.45f);
                using (var niche = new SKPath())
                {
                    niche.AddRoundRect(ArtCanvas.RectCentered(n.X, n.Y, 0.26f, 0.3f), 0.1f, 0.1f);
                    c.FillPath(niche, ArtColors.Hex("#14161a"));
                }
                for (int k = 0; k < 3; k++)
                    SkullFace(c, n.X - 0.07f + k * 0.07f, n.Y - 0.09f + (k == 1 ? 0.07f : 0), 0.035f, look.Accent);
                break;
            case World.Tundra:
                // Ice sheeting the rock, with icicles at the top.
                using (Iso.In(c, side.FacePlane()))
                {
                    using var ice = new SKPath();
                    ice.MoveTo(-0.5f, 1.1f);
                    for (float s = -0.5f; s <= 0.5f; s += 0.1f) ice.LineTo(s + 0.05f, 0.7f + 0.15f * MathF.Sin(s * 9));
                    ice.LineTo(0.5f, 1.1f);
                    ice.Close();
                    Paint.FillVertical(c, ice, 0.6f, look.Accent.Alpha(0.2f), 1.1f, look.Accent.Alpha(0.75f));
                }
                c.Glow(side.Screen(0).X, side.Screen(0, 0, 0.85f).Y, 0.4f, look.Glow, 0.25f);
                for (int k = 0; k < 5; k++)
                {
                    var tip = side.Screen(-0.4f + k * 0.2f, -0.02f, BackHeight);
                    using var icicle = ArtCanvas.Polygon(new(tip.X - 0.025f, tip.Y), new(tip.X + 0.025f, tip.Y), new(tip.X, tip.Y - 0.12f - 0.06f * (k % 2)));
                    c.FillPath(icicle, look.Accent2.Alpha(0.9f));
                }
                break;
            default:
                // A seam of lava through the basalt and a hanging chain.
                var a = side.Screen(-0.35f, 0, 0.2f);
                Paint.Crack(c, a.X, a.Y, 0.4f, 0.7f, look.Mortar, 0.018f, look.Glow);
                var ch = side.Screen(0.2f, -0.03f, BackHeight - 0.05f);
                using (var link = ArtCanvas.Stroke(ArtColors.Hex("#5a5050"), 0.014f))
                    for (int k = 0; k < 6; k++) c.Canvas.DrawOval(ch.X, ch.Y - 0.04f - k * 0.07f, 0.015f, 0.035f, link);
                break;
        }
    }

    public static void SkullFace(ArtCanvas c, float x, float y, float r, SKColor bone)
    {
        using var head = new SKPath();
        head.AddOval(ArtCanvas.RectCentered(x, y, r * 2, r * 1.8f));
        c.Shaded(head, Material.From(bone), r * 4, round: true);
        using var hole = ArtCanvas.Fill(ArtColors.Hex("#120f0e"));
        c.Canvas.DrawCircle(x - r * 0.35f, y + r * 0.05f, r * 0.28f, hole);
        c.Canvas.DrawCircle(x + r * 0.35f, y + r * 0.05f, r * 0.28f, hole);
    }

    // A parapet's small differences: moss on the cap, a chipped stone, a skull, a candle.
    private static void FrontDress(ArtCanvas c, WorldLook look, Side side, int variant)
    {
        var top = side.Screen(c.Random.Range(-0.25f, 0.25f), Thickness / 2, FrontHeight);
        switch (variant)
        {
            case 1:
                Paint.Spot(c, top.X, top.Y, 0.14f, 0.06f, look.Growth, 0.6f);
                break;
            case 2:
                using (var chip = ArtCanvas.Polygon(new(top.X - 0.05f, top.Y + 0.01f), new(top.X + 0.04f, top.Y + 0.02f), new(top.X + 0.02f, top.Y - 0.06f)))
                    c.FillPath(chip, look.Mortar);
                break;
            case 3:
                if (look.World is World.Meadow or World.Hell) SkullFace(c, top.X, top.Y + 0.03f, 0.035f, ArtColors.Hex("#ddd5c2"));
                else Paint.Flame(c, top.X, top.Y + 0.01f, 0.07f, look.Glow);
                break;
        }
    }
}
