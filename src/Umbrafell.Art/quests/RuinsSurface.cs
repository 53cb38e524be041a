/*
 * Paints the ruined crypt's walls, floors and props over the shape that QuestSurface lays down.
 * The base class places each wall, box or post and calls back into Face, Cap, DressBack and
 * DressFront, while QuestSheets calls Floor, PropFrame and Prop for each variant. Props build
 * their plinths and boxes with the inherited Block, so they get the same masonry, cracks and moss
 * as the walls. One instance serves every drawing and holds nothing but its look. Variation comes
 * from the variant number and from c.Random, so adding or reordering random draws changes what is
 * painted after them.
 */
using SkiaSharp;
using Umbrafell.Art.Worlds;

namespace Umbrafell.Art.Quests;

/// <summary>
/// The ruined crypt: walls of old masonry missing blocks, cracked and overgrown with ivy, their tops broken unevenly;
/// floors of heaved, broken flagstones with grass and moss in the joints; broken columns, sarcophagi, a fallen
/// statue and heaps of rubble, lit by candles left for the dead.
/// </summary>
internal sealed class RuinsSurface : QuestSurface
{
    public RuinsSurface(WorldLook look) : base(look) { }

    /// <summary>
    /// The ivy keeps these fixed greens whatever the look says, and the walls and the broken column
    /// share them; moss takes Look.Growth instead.
    /// </summary>
    private static readonly SKColor Ivy = ArtColors.Hex("#3f6a2a"), IvyLight = ArtColors.Hex("#6a9a3a");

    /// <summary>
    /// Clipped calls this in face space, with x along the edge and y as height, and cuts off
    /// whatever passes the face. It darkens the foot afterwards, so holes and cracks are shaded
    /// along with the stone.
    /// </summary>
    protected override void Face(ArtCanvas c, float t0, float t1, float h0, float h1, bool lit, bool back)
    {
        var m = Turned(Look.Stone, lit);
        // Three blocks to a period of 1 make each a third of a cell long, so the joints meet those
        // of the next cell. The course height of 0.2 is stretched to fit whole courses, at least
        // one: a plinth 0.14 high gets a single course.
        Courses(c, m, Look.Mortar, t0, t1, h0, h1, 0.2f, 3, 1f, 0.022f, 0.1f);
        // Blocks fallen out of the wall leave dark holes.
        for (int k = 0; k < (int)((t1 - t0) * 2); k++)
        {
            // The count is cut down to a whole number, so a face 1 long gets two holes and the
            // column's plinth, 0.48 long, gets none.
            float x = c.Random.Range(t0 + 0.05f, t1 - 0.15f), y = c.Random.Range(h0 + 0.2f, h1 - 0.25f);
            using var hole = new SKPath();
            hole.AddRect(new SKRect(x, y, x + 0.16f, y + 0.17f));
            c.FillPath(hole, Look.Mortar.Darken(0.5f));
        }
        // Height grows upwards here, so an angle near -π/2 sends the crack down the wall, leaning
        // up to 0.4 radians either way.
        Paint.Crack(c, c.Random.Range(t0, t1), c.Random.Range(h0 + 0.3f, h1), -MathF.PI / 2 + c.Random.Range(-0.4f, 0.4f), 0.4f, Look.Mortar.Darken(0.3f), 0.012f);
    }

    protected override void Cap(ArtCanvas c, SKPath cap, float height)
    {
        PlainCap(c, cap, Look.Stone.Tinted(SKColors.White, 0.05f));
        var b = cap.Bounds;
        // Grass and moss taking the wall's top.
        for (int k = 0; k < 3; k++)
        {
            float x = c.Random.Range(b.Left, b.Right), y = c.Random.Range(b.Top, b.Bottom);
            // The points are picked in the cap's bounding box, but a cap is a slanted shape that
            // doesn't fill it. Points outside are dropped, so a cap gets from none to three spots.
            if (cap.Contains(x, y)) Paint.Spot(c, x, y, 0.09f, 0.04f, Look.Growth, 0.7f);
        }
    }

    /// <summary>
    /// BackWall has already painted the face and cap and clipped the canvas to the face in screen
    /// space. A variant without a case, such as 0, stays bare masonry.
    /// </summary>
    protected override void DressBack(ArtCanvas c, Side side, int variant)
    {
        switch (variant)
        {
            case 1: IvyOn(c, side, 0.9f); break;
            case 2:
                // A niche with a skull and candles left before it.
                var n = side.Screen(0, 0, 0.45f);
                using (var niche = new SKPath())
                {
                    niche.AddRoundRect(ArtCanvas.RectCentered(n.X, n.Y, 0.26f, 0.32f), 0.12f, 0.12f);
                    c.FillPath(niche, ArtColors.Hex("#121412"));
                }
                Masonry.SkullFace(c, n.X, n.Y - 0.05f, 0.045f, ArtColors.Hex("#ddd5c2"));
                foreach (float dx in new[] { -0.08f, 0.08f })
                {
                    using var wax = new SKPath();
                    // The niche reaches 0.16 below its centre, so the candles stand on its lower
                    // edge; their tops are at -0.1, where the flames start.
                    wax.AddRect(ArtCanvas.Rect(n.X + dx - 0.012f, n.Y - 0.16f, 0.024f, 0.06f));
                    c.Shaded(wax, Material.From("#e8e0c8"), 0.1f);
                    Paint.Flame(c, n.X + dx, n.Y - 0.1f, 0.045f, Look.Glow);
                }
                break;
            case 3:
                // A broken arched window showing the night outside.
                using (Iso.In(c, side.FacePlane()))
                {
                    using var window = new SKPath();
                    window.MoveTo(-0.13f, 0.4f);
                    window.LineTo(-0.13f, 0.72f);
                    // The arch has its centre at height 0.72 and a radius of 0.13, so it peaks at
                    // 0.85. With y pointing up, the negative sweep goes over the top; a positive
                    // one would dip to 0.59.
                    window.ArcTo(new SKRect(-0.13f, 0.59f, 0.13f, 0.85f), 180, -180, false);
                    window.LineTo(0.13f, 0.4f);
                    window.Close();
                    Paint.FillVertical(c, window, 0.4f, ArtColors.Hex("#1a2436"), 0.85f, ArtColors.Hex("#3a4a6a"));
                    using var star = ArtCanvas.Fill(SKColors.White.Alpha(0.8f));
                    c.Canvas.DrawCircle(-0.04f, 0.72f, 0.008f, star);
                    c.Canvas.DrawCircle(0.06f, 0.6f, 0.006f, star);
                    using var sill = ArtCanvas.Stroke(Look.Stone.Light, 0.03f);
                    c.Canvas.DrawLine(-0.16f, 0.4f, 0.16f, 0.4f, sill);
                }
                break;
            case 4:
                // A great crack, and blocks fallen at the wall's foot.
                var at = side.Screen(c.Random.Range(-0.2f, 0.2f), 0, 0.95f);
                Paint.Crack(c, at.X, at.Y, -MathF.PI / 2, 0.8f, Look.Mortar.Darken(0.4f), 0.02f);
                break;
            case 5:
                IvyOn(c, side, 0.5f);
                QuestDress.Stains(c, side, Look.Growth, 3);
                break;
        }
    }

    // Ivy climbing the wall from the floor, its stems branching, leaves in two greens.
    private static void IvyOn(ArtCanvas c, Side side, float reach)
    {
        // The stems start at t and 0.12 to either side, so within 0.37 of the middle and well
        // inside the segment.
        float t = c.Random.Range(-0.25f, 0.25f);
        using var stem = ArtCanvas.Stroke(ArtColors.Hex("#3a2e1e"), 0.012f);
        using var leaf = ArtCanvas.Fill(Ivy);
        using var leafLit = ArtCanvas.Fill(IvyLight);
        for (int branch = 0; branch < 3; branch++)
        {
            float x = t + (branch - 1) * 0.12f, h = 0;
            var prev = side.Screen(x, -0.01f, 0);
            while (h < reach * BackHeight)
            {
                h += 0.08f;
                x += c.Random.Range(-0.05f, 0.05f);
                // Only the drawn point is clamped, not x itself, so a stem that wanders too far
                // runs straight up at 0.48 until x comes back. The -0.01 sets the ivy just on the
                // room's side of the face.
                var p = side.Screen(Math.Clamp(x, -0.48f, 0.48f), -0.01f, h);
                c.Canvas.DrawLine(prev, p, stem);
                c.Canvas.DrawOval(p.X + 0.02f, p.Y, 0.028f, 0.02f, c.Random.Chance(0.5f) ? leaf : leafLit);
                c.Canvas.DrawOval(p.X - 0.025f, p.Y + 0.02f, 0.024f, 0.018f, leaf);
                prev = p;
            }
        }
    }

    /// <summary>
    /// FrontWall passes a random point on the middle line of the parapet's top. Variant 0 adds
    /// nothing, which the corner pieces rely on when they ask for a plain parapet.
    /// </summary>
    protected override void DressFront(ArtCanvas c, Side side, int variant, SKPoint top)
    {
        switch (variant)
        {
            case 1: Paint.Spot(c, top.X, top.Y, 0.14f, 0.06f, Look.Growth, 0.65f); break;
            case 2: Paint.Flame(c, top.X, top.Y + 0.01f, 0.06f, Look.Glow); break;
            case 3: Masonry.SkullFace(c, top.X, top.Y + 0.03f, 0.035f, ArtColors.Hex("#ddd5c2")); break;
        }
    }

    // ---------------- floors: broken flagstones ----------------

    public override void Floor(ArtCanvas c, int variant)
    {
        // This fills the whole current clip, so the caller must have clipped to the cell's diamond
        // first. What the slabs leave uncovered shows as joints.
        c.Canvas.DrawColor(Look.Mortar);
        const float joint = 0.05f;
        var g = Look.Ground;
        using (Iso.Ground(c))
        {
            for (int a = 0; a < 2; a++)
                for (int b = 0; b < 2; b++)
                {
                    // Each slab keeps half a joint from its quarter's edges: the first runs from
                    // -0.475 to -0.025, the next from 0.025 to 0.475. Two neighbouring cells
                    // therefore also make one full joint of 0.05 between them.
                    float u0 = -0.5f + a * 0.5f + joint / 2, u1 = u0 + 0.5f - joint, v0 = -0.5f + b * 0.5f + joint / 2, v1 = v0 + 0.5f - joint;
                    // Some flags are missing, leaving earth; some are cracked across.
                    bool missing = variant > 0 && c.Random.Chance(0.15f);
                    float tone = c.Random.Range(-0.09f, 0.09f);
                    // A missing flag keeps its shape and shading and only changes to the earth
                    // colour. The plain variant 0 never loses one.
                    var color = missing ? ArtColors.Hex("#3a3426") : tone > 0 ? g.Base.Lighten(tone) : g.Base.Darken(-tone);
                    using var slab = new SKPath();
                    slab.AddRoundRect(new SKRect(u0, v0, u1, v1), 0.03f, 0.03f);
                    using var shader = SKShader.CreateLinearGradient(new SKPoint(0, v0), new SKPoint(0, v1),
                        new[] { color.Mix(g.Light, 0.3f), color, color.Mix(g.Shadow, 0.4f) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
                    using var p = ArtCanvas.Fill(color);
                    p.Shader = shader;
                    c.Canvas.DrawPath(slab, p);
                    if (!missing && c.Random.Chance(0.35f))
                    {
                        using var crack = ArtCanvas.Stroke(g.Shadow.Darken(0.4f), 0.012f);
                        c.Canvas.DrawLine(u0 + 0.05f, c.Random.Range(v0, v1), u1 - 0.05f, c.Random.Range(v0, v1), crack);
                    }
                }
        }
        // Moss and grass in the joints.
        FloorArt.JointMoss(c, Look);
        // Comes last so that things lie over the moss. With ten features, variants 1 to 10 take
        // one each in list order; variant 11 takes the first again, Rubble, plus index (11 * 5 +
        // 2) % 10 = 7, Moss.
        Scatter(c, Features, variant);
    }

    /// <summary>
    /// The order decides which floor variant shows what, and the length decides where second
    /// touches begin, so inserting an entry changes existing floors.
    /// </summary>
    private static readonly FloorFeature[] Features =
    {
        FloorFeature.Rubble, FloorFeature.Grass, FloorFeature.Bones, FloorFeature.Slab, FloorFeature.Candle, FloorFeature.Skull,
        FloorFeature.Leaves, FloorFeature.Moss, FloorFeature.Rubble, FloorFeature.Roots,
    };

    // ---------------- props ----------------

    public override ArtFrame PropFrame(int variant) => variant switch
    {
        0 => Standing(1.1f, 1.5f),
        1 => Standing(1.3f, 0.75f),
        2 => Standing(1.1f, 1.5f),
        _ => Standing(1.2f, 0.7f),
    };

    /// <summary>
    /// The cases must stay in step with PropFrame, whose frames are sized for these shapes around a
    /// foot at the origin. Parts are painted from the ground up, each covering the one before.
    /// </summary>
    public override void Prop(ArtCanvas c, int variant)
    {
        c.GroundShadow(0.08f, -0.02f, 0.36f, 0.14f);
        var stone = Look.Stone;
        switch (variant)
        {
            case 0:
                Block(c, -0.24f, 0.24f, -0.24f, 0.24f, 0, 0.14f);
                // The shaft starts on the plinth's top at 0.14 and narrows from a radius of 0.17
                // to about 0.156 at 1.15, where the jagged break is laid over its end.
                var profile = new Solids.Ring[] { new(1f, 0.14f), new(0.92f, 1.15f) };
                Solids.Revolve(c, 0, 0, 0.17f, 0.17f, profile, 16, 0.2f, null, (n, h) => stone);
                var top = Iso.P(0, 0, 1.15f);
                using (var jag = ArtCanvas.Polygon(new(top.X - 0.15f, top.Y - 0.02f), new(top.X - 0.05f, top.Y + 0.1f), new(top.X + 0.03f, top.Y + 0.02f), new(top.X + 0.1f, top.Y + 0.09f), new(top.X + 0.15f, top.Y - 0.02f), new(top.X, top.Y - 0.06f)))
                    c.Shaded(jag, stone.Tinted(SKColors.White, 0.12f), 0.4f);
                using (var ivy = ArtCanvas.Fill(Ivy))
                    for (int k = 0; k < 8; k++) c.Canvas.DrawOval(c.Random.Range(-0.15f, 0.1f), 0.15f + k * 0.1f, 0.03f, 0.02f, ivy);
                break;
            case 1:
                // A sarcophagus, its lid pushed aside.
                Block(c, -0.2f, 0.2f, -0.38f, 0.38f, 0, 0.36f);
                using (var inside = Iso.Quad(-0.16f, 0.16f, -0.34f, 0.34f, 0.36f)) c.FillPath(inside, ArtColors.Hex("#0e0e0c"));
                // The lid rests on the rim at 0.36 and reaches past the box on two sides, leaving
                // the opening uncovered towards negative v. It must follow the dark inside, which
                // would otherwise paint over it.
                Block(c, -0.1f, 0.3f, 0.05f, 0.6f, 0.36f, 0.44f);
                break;
            case 2:
                // A praying statue on its plinth, its head broken away.
                Block(c, -0.22f, 0.22f, -0.22f, 0.22f, 0, 0.3f);
                using (var robe = new SKPath())
                {
                    robe.MoveTo(-0.15f, 0.3f);
                    robe.CubicTo(-0.16f, 0.7f, -0.12f, 1.0f, -0.08f, 1.15f);
                    robe.LineTo(0.08f, 1.15f);
                    robe.CubicTo(0.12f, 1.0f, 0.16f, 0.7f, 0.15f, 0.3f);
                    robe.Close();
                    c.Shaded(robe, stone.Tinted(SKColors.White, 0.08f), 1.2f);
                }
                using (var hands = new SKPath())
                {
                    hands.AddOval(ArtCanvas.RectCentered(0, 0.9f, 0.08f, 0.12f));
                    c.Shaded(hands, stone.Tinted(SKColors.White, 0.15f), 0.2f);
                }
                using (var neck = ArtCanvas.Polygon(new(-0.06f, 1.15f), new(0.06f, 1.15f), new(0.03f, 1.2f), new(-0.02f, 1.18f)))
                    c.Shaded(neck, stone, 0.2f);
                Paint.Spot(c, 0.05f, 0.5f, 0.08f, 0.15f, Look.Growth, 0.5f);
                break;
            default:
                // A heap of rubble and a broken drum of a column.
                for (int k = 0; k < 10; k++)
                {
                    // Steps of 2.3 radians and four repeating distances, 0.04 to 0.28, spread the
                    // stones without random draws. The last three, k from 7 to 9, lie 0.1 higher,
                    // on top of those already painted.
                    float a = k * 2.3f, d = 0.04f + 0.08f * (k % 4);
                    var p = Iso.P(MathF.Cos(a) * d, MathF.Sin(a) * d, k > 6 ? 0.1f : 0);
                    Paint.Pebble(c, p.X, p.Y + 0.04f, 0.06f + 0.02f * (k % 3), stone);
                }
                var drum = new Solids.Ring[] { new(1f, 0), new(1f, 0.18f) };
                Solids.Revolve(c, 0.15f, 0.1f, 0.15f, 0.15f, drum, 14, 0, null, (n, h) => stone);
                break;
        }
    }
}
