using SkiaSharp;
using Umbrafell.Art.Worlds;

namespace Umbrafell.Art.Quests;

/// <summary>
/// What a quest stage is made of. The walls stand where every underground stage's stand (tall on the back edges, a low
/// parapet on the front ones, a wall's thickness reaching into the void), so the stage's placing and the pictures'
/// frames are the dungeons' own; each kind paints its own faces, tops, dressing, floors and props over that shape.
/// Face painting happens in face space: t along the edge, h up, the canvas clipped to the face.
/// </summary>
public abstract class QuestSurface
{
    protected QuestSurface(WorldLook look) => Look = look;

    /// <summary>Colours the shared parts take (shadow, glow, backdrop) and that the frames are computed from.</summary>
    public WorldLook Look { get; }

    public const float BackHeight = Masonry.BackHeight, FrontHeight = Masonry.FrontHeight, Thickness = Masonry.Thickness, Drop = Masonry.Drop;

    // ---------------- what each kind paints ----------------

    /// <summary>A wall face from t0 to t1 and h0 to h1; <paramref name="lit"/> for faces turned to the light.</summary>
    protected abstract void Face(ArtCanvas c, float t0, float t1, float h0, float h1, bool lit, bool back);

    /// <summary>The top of a wall, as a screen-space shape.</summary>
    protected abstract void Cap(ArtCanvas c, SKPath cap, float height);

    /// <summary>What makes a back wall segment differ from the next (in face space, clipped to the face).</summary>
    protected abstract void DressBack(ArtCanvas c, Side side, int variant);

    /// <summary>What makes a parapet differ: something on its top (screen space, at the given point).</summary>
    protected abstract void DressFront(ArtCanvas c, Side side, int variant, SKPoint top);

    /// <summary>The floor's ground, clipped to the cell; variant 0 is the plain floor most cells get.</summary>
    public abstract void Floor(ArtCanvas c, int variant);

    /// <summary>The four props standing on a cell's centre (the stage's columns).</summary>
    public abstract ArtFrame PropFrame(int variant);
    public abstract void Prop(ArtCanvas c, int variant);

    /// <summary>The colour of the floor's edge where it drops into the dark below a parapet.</summary>
    protected virtual Material DropMaterial => Look.Cliff;

    /// <summary>Whether a wall's segments show their ends (built masonry) or run on as one mass (earth, comb, rock).</summary>
    protected virtual bool Jointed => true;

    // ---------------- the shared shape ----------------

    /// <summary>A tall wall on a back edge (C or E), with its cap and the shadow it casts on the floor.</summary>
    public void BackWall(ArtCanvas c, Side side, int variant)
    {
        CastShadow(c, side);
        float t0 = side == Side.E ? -0.5f - Thickness : -0.5f, t1 = side == Side.C ? 0.5f + Thickness : 0.5f;
        WallFace(c, side, 0, -0.5f, 0.5f, 0, BackHeight, back: true);
        WallCap(c, side, t0, t1, BackHeight, inner: false);
        using var clip = ArtCanvas.Polygon(side.Screen(-0.5f), side.Screen(0.5f), side.Screen(0.5f, 0, BackHeight), side.Screen(-0.5f, 0, BackHeight));
        c.Canvas.Save();
        c.Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        DressBack(c, side, variant);
        c.Canvas.Restore();
    }

    /// <summary>A low parapet on a front edge (A or G): the floor's edge dropping into the dark, the face, the cap.</summary>
    public void FrontWall(ArtCanvas c, Side side, int variant)
    {
        float t0 = side == Side.A ? -0.5f : -0.5f - Thickness, t1 = side == Side.A ? 0.5f + Thickness : 0.5f;
        DropFace(c, side, Thickness, t0, t1);
        WallFace(c, side, Thickness, t0, t1, 0, FrontHeight, back: false);
        WallCap(c, side, t0, t1, FrontHeight, inner: true);
        DressFront(c, side, variant, side.Screen(c.Random.Range(-0.25f, 0.25f), Thickness / 2, FrontHeight));
    }

    /// <summary>An upright box in cell space whose two front faces and top are painted like the walls.</summary>
    public void Block(ArtCanvas c, float u0, float u1, float v0, float v1, float h0, float h1)
    {
        using (Iso.In(c, Iso.FaceAlongV(u0))) Clipped(c, v0, v1, h0, h1, lit: true, back: false);
        using (Iso.In(c, Iso.FaceAlongU(v1))) Clipped(c, u0, u1, h0, h1, lit: false, back: false);
        using var top = Iso.Quad(u0, u1, v0, v1, h1);
        Cap(c, top, h1);
        using var outline = ArtCanvas.Polygon(Iso.P(u0, v0, h0), Iso.P(u0, v1, h0), Iso.P(u1, v1, h0), Iso.P(u1, v1, h1), Iso.P(u1, v0, h1), Iso.P(u0, v0, h1));
        c.Outline(outline, h1 - h0 + 0.3f, Look.Stone.Outline);
    }

    /// <summary>A low post closing the corners of parapets.</summary>
    public void Post(ArtCanvas c, Vertex at)
    {
        var (u, v) = at.Of();
        const float h = 0.13f;
        Block(c, u - h, u + h, v - h, v + h, 0, FrontHeight + 0.04f);
    }

    private void WallFace(ArtCanvas c, Side side, float @out, float t0, float t1, float h0, float h1, bool back)
    {
        using (Iso.In(c, side.FacePlane(@out))) Clipped(c, t0, t1, h0, h1, side.FaceLit(), back);
        if (Jointed)
        {
            using var outline = ArtCanvas.Polygon(side.Screen(t0, @out, h0), side.Screen(t1, @out, h0), side.Screen(t1, @out, h1), side.Screen(t0, @out, h1));
            c.Outline(outline, h1 - h0 + 0.3f, Look.Stone.Outline);
            return;
        }
        // Only the foot and the top edge are outlined, so the segments read as one bank.
        using var edges = new SKPath();
        edges.MoveTo(side.Screen(t0, @out, h0));
        edges.LineTo(side.Screen(t1, @out, h0));
        edges.MoveTo(side.Screen(t0, @out, h1));
        edges.LineTo(side.Screen(t1, @out, h1));
        c.Outline(edges, h1 - h0 + 0.3f, Look.Stone.Outline);
    }

    private void Clipped(ArtCanvas c, float t0, float t1, float h0, float h1, bool lit, bool back)
    {
        c.Canvas.Save();
        c.Canvas.ClipRect(new SKRect(t0, h0, t1, h1), SKClipOperation.Intersect, true);
        Face(c, t0, t1, h0, h1, lit, back);
        // Darker towards the floor: the light of the room gathers higher up.
        using var ao = new SKPath();
        ao.AddRect(new SKRect(t0, h0, t1, MathF.Min(h1, h0 + 0.5f)));
        Paint.FillVertical(c, ao, h0, Look.Shadow.Alpha(0.4f), MathF.Min(h1, h0 + 0.5f), Look.Shadow.WithAlpha(0));
        c.Canvas.Restore();
    }

    private void WallCap(ArtCanvas c, Side side, float t0, float t1, float h, bool inner)
    {
        float o0 = inner ? -0.04f : 0f;
        using var cap = ArtCanvas.Polygon(side.Screen(t0, o0, h), side.Screen(t1, o0, h), side.Screen(t1, Thickness, h), side.Screen(t0, Thickness, h));
        Cap(c, cap, h);
    }

    private void DropFace(ArtCanvas c, Side side, float @out, float t0, float t1)
    {
        using var face = ArtCanvas.Polygon(side.Screen(t0, @out, 0), side.Screen(t1, @out, 0), side.Screen(t1, @out, -Drop), side.Screen(t0, @out, -Drop));
        var m = DropMaterial;
        var top = side.FaceLit() ? m.Base : m.Shadow;
        Paint.FillVertical(c, face, side.Screen(0, @out, -Drop).Y, top.WithAlpha(0), side.Screen(0, @out, 0).Y, top);
    }

    private void CastShadow(ArtCanvas c, Side side)
    {
        float depth = side == Side.C ? 0.42f : 0.16f;
        using var band = ArtCanvas.Polygon(side.Screen(-0.5f), side.Screen(0.5f), side.Screen(0.5f, -depth), side.Screen(-0.5f, -depth));
        Paint.FillLinear(c, band, side.Screen(0), Look.Shadow.Alpha(0.55f), side.Screen(0, -depth), Look.Shadow.WithAlpha(0));
    }

    // ---------------- helpers the kinds share ----------------

    /// <summary>The face's material, lit or turned from the light.</summary>
    protected static Material Turned(Material m, bool lit) =>
        lit ? m : new Material(m.Shadow.Darken(0.2f), m.Shadow.Mix(m.Base, 0.35f), m.Base, m.Specular);

    /// <summary>Courses of blocks in face space, their joints repeating every <paramref name="period"/> along t.</summary>
    protected static void Courses(ArtCanvas c, Material face, SKColor mortar, float t0, float t1, float h0, float h1, float course, int perPeriod,
        float period, float gap, float jitter)
    {
        using (var bg = ArtCanvas.Fill(mortar)) c.Canvas.DrawRect(new SKRect(t0, h0, t1, h1), bg);
        int courses = Math.Max(1, (int)MathF.Round((h1 - h0) / course));
        float ch = (h1 - h0) / courses, len = period / perPeriod;
        using var block = ArtCanvas.Fill(face.Base);
        for (int k = 0; k < courses; k++)
        {
            float y0 = h0 + k * ch, shift = (k % 2) * len / 2;
            float start = MathF.Floor((t0 + 0.5f * period - shift) / len) * len - 0.5f * period + shift;
            for (float s = start; s < t1; s += len)
            {
                int index = (int)MathF.Round((s - shift + 0.5f * period) / len);
                var r = new ArtRandom((ulong)((((index % perPeriod) + perPeriod) % perPeriod) * 13 + k * 7 + 3));
                float tone = r.Range(-jitter, jitter);
                block.Color = tone > 0 ? face.Base.Lighten(tone) : face.Base.Darken(-tone);
                var rect = new SKRect(MathF.Max(s + gap / 2, t0), y0 + gap / 2, MathF.Min(s + len - gap / 2, t1), y0 + ch - gap / 2);
                if (rect.Width <= 0) continue;
                c.Canvas.DrawRoundRect(rect, gap, gap, block);
                using var lit = ArtCanvas.Fill(face.Light.Alpha(0.3f));
                c.Canvas.DrawRect(new SKRect(rect.Left, rect.Bottom - 0.016f, rect.Right, rect.Bottom), lit);
            }
        }
    }

    /// <summary>A cap filled from its lit front edge to its shaded back.</summary>
    protected static void PlainCap(ArtCanvas c, SKPath cap, Material m)
    {
        var b = cap.Bounds;
        Paint.FillLinear(c, cap, new SKPoint(b.Left, b.Bottom), m.Base.Mix(m.Light, 0.5f), new SKPoint(b.Right, b.Top), m.Base.Mix(m.Shadow, 0.45f));
        c.Outline(cap, 0.5f, m.Outline);
    }

    /// <summary>
    /// What lies on a floor variant: nothing on the plain one, then one thing of the kind's list each, and on the later
    /// variants a second, smaller touch.
    /// </summary>
    protected void Scatter(ArtCanvas c, FloorFeature[] features, int variant)
    {
        if (variant > 0) QuestDress.FloorFeature(c, Look, features[(variant - 1) % features.Length]);
        if (variant > features.Length) QuestDress.FloorFeature(c, Look, features[(variant * 5 + 2) % features.Length]);
    }

    /// <summary>A standing prop's frame: wide enough for its shadow, from a little below its foot to its top.</summary>
    protected static ArtFrame Standing(float width, float height) => new(width, height + 0.25f, new System.Numerics.Vector2(0.5f, 0.25f / (height + 0.25f)));
}
