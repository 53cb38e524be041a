/*
 * Turns a world look and a variant number into the size and the picture of one column. Frame and
 * Draw both resolve the pair through KindOf, so the reserved box and the drawing belong to the
 * same kind. Draw hands over to one method per kind, which lays down the ground shadow first and
 * then paints from back to front, since later strokes cover earlier ones. Coordinates start at the
 * foot, with y growing upwards; parts with flat sides are placed in cell space through Iso.P and
 * Masonry.Block, the rest straight in the picture plane. Some drawings take numbers from the
 * canvas's random source, so the order of those draws is part of how they look.
 */
using System.Numerics;
using SkiaSharp;

namespace Umbrafell.Art.Worlds;

/// <summary>
/// Columns, 4 per level type, standing on a cell's centre (pivot at their foot): trees, palms and pines on land,
/// ruins and spikes where the world has them, pillars, props and braziers underground.
/// </summary>
public static class ColumnArt
{
    /// <summary>
    /// Has to equal the length of each row in LandKinds and DungeonKinds, because a variant indexes
    /// a row directly.
    /// </summary>
    public const int Count = 4;

    /// <summary>
    /// The order carries no meaning, since the tables refer to kinds by name. A new kind needs a
    /// table entry and a case in Draw; without an arm of its own in Frame it gets the default 1.2
    /// by 1.9 box.
    /// </summary>
    private enum Kind { Oak, FruitTree, Poplar, Bush, Palm, BentPalm, Cactus, Obelisk, BrokenPillar, Birch, StandingStone, IvyColumn,
        Pine, TallPine, DeadTree, IceRock, CharredTree, Spike, BonePile, Brazier, StonePillar, Post, Barrels, Crates, LotusPillar,
        Statue, Candelabra, Stalagmite, IcePillar, Crystals, LavaColumn, ChainPillar }

    /// <summary>
    /// Rows are indexed by the numeric value of the look's World and columns by variant, so
    /// reordering that enum would hand the rows to other worlds.
    /// </summary>
    private static readonly Kind[][] LandKinds =
    {
        new[] { Kind.Oak, Kind.FruitTree, Kind.Poplar, Kind.Bush },
        new[] { Kind.Palm, Kind.BentPalm, Kind.Cactus, Kind.Obelisk },
        new[] { Kind.BrokenPillar, Kind.Birch, Kind.StandingStone, Kind.IvyColumn },
        new[] { Kind.Pine, Kind.TallPine, Kind.DeadTree, Kind.IceRock },
        new[] { Kind.CharredTree, Kind.Spike, Kind.BonePile, Kind.Brazier },
    };

    /// <summary>
    /// Same indexing as LandKinds. Stalagmite fills both ends of the fourth row, and Draw tells the
    /// two apart by variant.
    /// </summary>
    private static readonly Kind[][] DungeonKinds =
    {
        new[] { Kind.StonePillar, Kind.Post, Kind.Barrels, Kind.Crates },
        new[] { Kind.LotusPillar, Kind.Statue, Kind.Obelisk, Kind.Brazier },
        new[] { Kind.StonePillar, Kind.BrokenPillar, Kind.Candelabra, Kind.StandingStone },
        new[] { Kind.Stalagmite, Kind.IcePillar, Kind.Crystals, Kind.Stalagmite },
        new[] { Kind.LavaColumn, Kind.Brazier, Kind.ChainPillar, Kind.Spike },
    };

    /// <summary>
    /// There is no range check: a variant outside 0 to 3, or a world value without a row, throws an
    /// index exception in Frame and Draw alike.
    /// </summary>
    private static Kind KindOf(WorldLook look, int variant) => (look.Land ? LandKinds : DungeonKinds)[(int)look.World][variant];

    // Wide enough for the ground shadow, which falls down and to the right.
    public static ArtFrame Frame(WorldLook look, int variant) => KindOf(look, variant) switch
    {
        Kind.Oak or Kind.FruitTree or Kind.CharredTree or Kind.DeadTree => Fit(1.75f, 2.0f),
        Kind.Poplar or Kind.TallPine or Kind.Birch => Fit(1.4f, 2.3f),
        Kind.Pine => Fit(1.5f, 1.9f),
        Kind.Palm or Kind.BentPalm => Fit(1.9f, 2.1f),
        Kind.Bush or Kind.Barrels or Kind.Crates or Kind.BonePile or Kind.IceRock or Kind.Crystals => Fit(1.25f, 1.1f),
        _ => Fit(1.2f, 1.9f),
    };

    /// <summary>
    /// Adds 0.25 below the foot so that a shadow dipping under y = 0 still has room, and puts the
    /// pivot at that line as a fraction of the full height. Fit(1.75, 2.0) gives a frame 2.25 high
    /// with its pivot at 0.25 / 2.25, about 0.11 from the bottom; the column itself keeps the 2.0
    /// above it.
    /// </summary>
    private static ArtFrame Fit(float width, float height) => new(width, height + 0.25f, new Vector2(0.5f, 0.25f / (height + 0.25f)));

    /// <summary>
    /// Expects the origin at the column's foot. The look supplies colours and the world, while
    /// sizes are fixed per kind in the cases below and have to stay within the box Frame gives that
    /// kind.
    /// </summary>
    public static void Draw(ArtCanvas c, WorldLook look, int variant)
    {
        var kind = KindOf(look, variant);
        // There is no default case, so a kind added to the tables but not here would leave the
        // picture empty without an error.
        switch (kind)
        {
            case Kind.Oak: Tree(c, look, 0.55f, 1.15f, look.Ground, fruit: false); break;
            case Kind.FruitTree: Tree(c, look, 0.5f, 1.0f, look.Ground.Tinted(ArtColors.Hex("#3f8a2a"), 0.3f), fruit: true); break;
            case Kind.Poplar: Tall(c, look, look.Ground.Tinted(ArtColors.Hex("#2f6a2a"), 0.35f), Material.From("#6a4a30")); break;
            case Kind.Bush: Bush(c, look.Ground.Tinted(ArtColors.Hex("#2f6a2a"), 0.25f), look.Accent); break;
            case Kind.Palm: Palm(c, look, 0f); break;
            case Kind.BentPalm: Palm(c, look, 0.25f); break;
            case Kind.Cactus: Cactus(c); break;
            case Kind.Obelisk: Obelisk(c, look); break;
            case Kind.BrokenPillar: RoundPillar(c, look, 0.85f, broken: true, ivy: false); break;
            case Kind.Birch: Tall(c, look, look.Ground.Tinted(ArtColors.Hex("#8fbf4a"), 0.3f), Material.From("#e8e4da")); break;
            case Kind.StandingStone: StandingStone(c, look); break;
            case Kind.IvyColumn: RoundPillar(c, look, 1.35f, broken: false, ivy: true); break;
            case Kind.Pine: Pine(c, look, 1.5f); break;
            case Kind.TallPine: Pine(c, look, 1.95f); break;
            case Kind.DeadTree: DeadTree(c, Material.From("#5a4a40"), snow: true, look); break;
            case Kind.IceRock: Rock(c, look.Stone, snow: true, look); break;
            case Kind.CharredTree: DeadTree(c, Material.From("#2a2020"), snow: false, look); break;
            case Kind.Spike: Spike(c, look); break;
            case Kind.BonePile: BonePile(c); break;
            case Kind.Brazier: Brazier(c, look); break;
            case Kind.StonePillar: SquarePillar(c, look, 1.4f); break;
            case Kind.Post: WoodenPost(c, look); break;
            case Kind.Barrels: Barrels(c, look); break;
            case Kind.Crates: Crates(c, look); break;
            case Kind.LotusPillar: RoundPillar(c, look, 1.45f, broken: false, ivy: false, painted: true); break;
            case Kind.Statue: Statue(c, look); break;
            case Kind.Candelabra: Candelabra(c, look); break;
            // Variant 3 is the second Stalagmite of its row and becomes the pair; variant 0 is the
            // single tall one. Moving the entries in the table changes which is which.
            case Kind.Stalagmite: Stalagmite(c, look, variant == 3); break;
            case Kind.IcePillar: IcePillar(c, look); break;
            case Kind.Crystals: CrystalCluster(c, look); break;
            case Kind.LavaColumn: SquarePillar(c, look, 1.45f, lava: true); break;
            case Kind.ChainPillar: SquarePillar(c, look, 1.4f, chains: true); break;
        }
    }

    // ---------------- trees ----------------

    private static void Trunk(ArtCanvas c, float bottomWidth, float topWidth, float height, Material bark, float lean = 0)
    {
        // The foot stays centred on x = 0 whatever the lean. The sides shift by 0.6 of the lean at
        // their upper control points and by all of it at the top, so the trunk bends instead of
        // tilting.
        using var trunk = new SKPath();
        trunk.MoveTo(-bottomWidth / 2, 0);
        trunk.CubicTo(-bottomWidth * 0.35f, height * 0.3f, -topWidth / 2 + lean * 0.6f, height * 0.7f, -topWidth / 2 + lean, height);
        trunk.LineTo(topWidth / 2 + lean, height);
        trunk.CubicTo(topWidth / 2 + lean * 0.6f, height * 0.7f, bottomWidth * 0.35f, height * 0.3f, bottomWidth / 2, 0);
        trunk.Close();
        // The gradient spans the foot's width, light on the left and shadow on the right, which
        // makes the flat shape look round. Clamp carries the end colours on to whatever lies
        // outside that span, such as the top of a leaning trunk.
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(-bottomWidth / 2, 0), new SKPoint(bottomWidth / 2, 0),
                   new[] { bark.Light, bark.Base, bark.Shadow }, new[] { 0f, 0.4f, 1f }, SKShaderTileMode.Clamp))
        using (var p = ArtCanvas.Fill(bark.Base))
        {
            p.Shader = shader;
            c.Canvas.DrawPath(trunk, p);
        }
        c.Outline(trunk, height * 1.6f, bark.Outline);
    }

    // A crown of leafy clumps: darker ones behind and below, lit ones up and to the left.
    private static void Crown(ArtCanvas c, float cx, float cy, float rx, float ry, Material leaves, int clumps = 9)
    {
        // Collects all the circles, so that the outline can be made from the crown as a whole
        // while each clump is shaded by itself from the placed list.
        using var sil = new SKPath();
        var placed = new List<(float X, float Y, float R)>();
        for (int k = 0; k < clumps; k++)
        {
            // Clumps are spread evenly round the circle and then jittered by up to 0.3 either way.
            // With 10 clumps the step is 0.63, more than the 0.6 two neighbours can close
            // together, so they keep their order round the crown.
            float a = k * MathF.Tau / clumps + c.Random.Range(-0.3f, 0.3f);
            // The first clump sits in the middle and fills the hole the ring would leave. It skips
            // this random draw, so changing the condition shifts each random number that follows.
            float d = k == 0 ? 0 : c.Random.Range(0.45f, 0.8f);
            float x = cx + MathF.Cos(a) * rx * d, y = cy + MathF.Sin(a) * ry * d;
            // The smaller radius sets the clump size, so a narrow crown such as Tall's (0.34 by
            // 0.72) gets clumps of 0.14 to 0.2 that don't bulge far out at the sides.
            float r = MathF.Min(rx, ry) * c.Random.Range(0.42f, 0.6f);
            placed.Add((x, y, r));
            sil.AddCircle(x, y, r);
        }
        // Simplify merges the overlapping circles into one contour, without which the outline
        // would run through the inside of the crown. It can return null, and then a copy is used
        // rather than the path itself, so that both using declarations own separate objects.
        using var whole = sil.Simplify() ?? new SKPath(sil);
        // Outlined before the clumps go on, so that they cover whatever part of the line falls
        // inside the crown.
        c.Outline(whole, (ry * 2) * 2.2f, leaves.Outline);
        // Back to front: the clumps lower and further right are drawn first, in shade.
        foreach (var (x, y, r) in placed.OrderBy(p => p.Y - p.X * 0.3f))
        {
            // Brightness is 0.5 at the centre and rises upwards and to the left. A clump half a
            // radius up and half a radius left gets 0.5 + 0.25 + 0.17 = 0.92; the clamp keeps the
            // mixing weights below in range at the rim.
            float lit = Math.Clamp(0.5f + (y - cy) / (ry * 2) - (x - cx) / (rx * 3), 0f, 1f);
            // The brightness sets both mixes: from 0 to 1 the base colour's weight in the body
            // tone goes from 0.3 to 1, while its weight in the light tone falls from 0.4 to 0,
            // leaving pure light on the best lit clumps.
            var m = new Material(leaves.Shadow.Darken(0.15f), leaves.Shadow.Mix(leaves.Base, 0.3f + 0.7f * lit), leaves.Light.Mix(leaves.Base, 0.4f - 0.4f * lit), leaves.Specular);
            using var clump = new SKPath();
            clump.AddCircle(x, y, r);
            c.Shaded(clump, m, round: true);
        }
        // Leaf flecks catching the light.
        using var fleck = ArtCanvas.Fill(leaves.Light.Lighten(0.15f).Alpha(0.7f));
        for (int k = 0; k < 40; k++)
        {
            // The square root spreads the flecks evenly over the ellipse; a plain random distance
            // would crowd them in the middle.
            float a = c.Random.Range(0f, MathF.Tau), d = MathF.Sqrt(c.Random.Next());
            float x = cx + MathF.Cos(a) * rx * d, y = cy + MathF.Sin(a) * ry * d;
            // Leaves the shaded lower right without flecks, so fewer than 40 may appear. The
            // random numbers are taken before the skip, so each pass uses the same count either
            // way.
            if (y < cy - ry * 0.1f && x > cx) continue;
            c.Canvas.DrawOval(x, y, 0.018f, 0.012f, fleck);
        }
    }

    private static void Tree(ArtCanvas c, WorldLook look, float radius, float trunkHeight, Material leaves, bool fruit)
    {
        c.GroundShadow(0.25f, -0.02f, radius * 1.1f, radius * 0.45f);
        Trunk(c, 0.16f, 0.09f, trunkHeight, look.Wood);
        // The crown's centre is 0.55 of the radius above the trunk's top while its half height is
        // 0.85, so it hangs over the trunk and hides the flat end. For the oak that is a centre of
        // 1.45 and a lower rim near 0.99, below the trunk's 1.15.
        float cy = trunkHeight + radius * 0.55f;
        Crown(c, 0, cy, radius, radius * 0.85f, leaves);
        if (!fruit) return;
        for (int k = 0; k < 9; k++)
        {
            // Fruit stays well inside the crown's ellipse so that none hangs in the air: with a
            // radius of 0.5, x runs to 0.35 on either side and y from 1.0 to 1.525 around a centre
            // of 1.275.
            float x = c.Random.Range(-radius * 0.7f, radius * 0.7f), y = cy + c.Random.Range(-radius * 0.55f, radius * 0.5f);
            using var apple = new SKPath();
            apple.AddCircle(x, y, 0.035f);
            c.Shaded(apple, Material.From("#c8302a"), 0.2f, round: true);
        }
    }

    private static void Tall(ArtCanvas c, WorldLook look, Material leaves, Material bark)
    {
        c.GroundShadow(0.2f, -0.02f, 0.42f, 0.2f);
        Trunk(c, 0.12f, 0.06f, 1.0f, bark);
        // The bark's colour decides on the marks: the birch passes a red value of 232, the poplar
        // 106. A bark made lighter than 200 in red would gain them too.
        if (bark.Base.Red > 200)
        {
            // Birch bark marks.
            using var mark = ArtCanvas.Fill(ArtColors.Hex("#2a2622"));
            // The marks alternate between two x positions and climb from 0.12 to 0.82, ending
            // below the trunk's top at 1.0. They come before the crown, so leaves can cover them.
            for (int k = 0; k < 6; k++) c.Canvas.DrawRect(ArtCanvas.Rect(-0.05f + (k % 2) * 0.03f, 0.12f + k * 0.14f, 0.045f, 0.015f), mark);
        }
        Crown(c, 0, 1.45f, 0.34f, 0.72f, leaves, 10);
    }

    private static void Bush(ArtCanvas c, Material leaves, SKColor berries)
    {
        c.GroundShadow(0.1f, 0, 0.45f, 0.18f);
        // No trunk here: the crown is centred at 0.32 with a half height of 0.3, so its clumps
        // reach the ground and the bush seems to grow from it. The berries come afterwards to lie
        // on the leaves.
        Crown(c, 0, 0.32f, 0.42f, 0.3f, leaves, 8);
        using var berry = ArtCanvas.Fill(berries);
        for (int k = 0; k < 7; k++) c.Canvas.DrawCircle(c.Random.Range(-0.3f, 0.3f), c.Random.Range(0.15f, 0.5f), 0.022f, berry);
    }

    private static void Pine(ArtCanvas c, WorldLook look, float height)
    {
        c.GroundShadow(0.22f, -0.02f, 0.5f, 0.22f);
        // The trunk ends at 0.3 of the height and the lowest tier starts at 0.2, so the needles
        // hide its top.
        Trunk(c, 0.12f, 0.08f, height * 0.3f, look.Wood);
        var needles = new Material(ArtColors.Hex("#1f3a2e"), ArtColors.Hex("#2f5a44"), ArtColors.Hex("#4a7a5e"), SKColors.White);
        int tiers = 4;
        for (int k = 0; k < tiers; k++)
        {
            // Tiers rise by 0.19 of the height but are 0.34 tall, so each overlaps the tip of the
            // one below and has to be drawn after it. The last tip stands at 0.2 + 0.57 + 0.34 =
            // 1.11 times the height: 2.16 for the tall pine, whose frame allows 2.3.
            float y0 = height * (0.2f + 0.19f * k), w = 0.5f * (1 - k * 0.2f), h = height * 0.34f;
            // The lower edge is lifted between the corners and dips slightly in the middle, giving
            // drooping boughs instead of a straight cut.
            using var tier = ArtCanvas.Polygon(new(-w, y0), new(0, y0 + h), new(w, y0), new(w * 0.3f, y0 + h * 0.08f), new(0, y0 - h * 0.04f), new(-w * 0.3f, y0 + h * 0.08f));
            c.Shaded(tier, needles, height);
            // Snow lying on the tier's upper side.
            using var snow = ArtCanvas.Polygon(new(-w * 0.8f, y0 + h * 0.22f), new(0, y0 + h), new(w * 0.25f, y0 + h * 0.72f), new(-w * 0.1f, y0 + h * 0.45f), new(-w * 0.5f, y0 + h * 0.3f));
            Paint.FillLinear(c, snow, new SKPoint(-w, y0 + h), ArtColors.Hex("#ffffff"), new SKPoint(w * 0.3f, y0), ArtColors.Hex("#c9d8ea"));
        }
    }

    private static void Palm(ArtCanvas c, WorldLook look, float lean)
    {
        c.GroundShadow(0.3f + lean, -0.02f, 0.55f, 0.22f);
        Trunk(c, 0.13f, 0.08f, 1.45f, look.Wood, lean);
        using (var ring = ArtCanvas.Stroke(look.Wood.Shadow.Alpha(0.7f), 0.012f))
            for (int k = 1; k < 10; k++)
            {
                // The rings follow the trunk's bend with a squared offset, zero at the foot and
                // the full lean at the top; halfway up a lean of 0.25 gives 0.06. Their half width
                // shrinks from 0.065 along with the taper, so changing the trunk's widths or its
                // 1.45 height means changing these too.
                float t = k / 10f, x = lean * t * t, w = 0.065f - 0.02f * t;
                c.Canvas.DrawLine(x - w, 1.45f * t, x + w, 1.45f * t + 0.02f, ring);
            }
        var frond = new Material(ArtColors.Hex("#3f5e22"), ArtColors.Hex("#5f8a2e"), ArtColors.Hex("#8ab347"), SKColors.White);
        float tx = lean, ty = 1.45f;
        for (int k = 0; k < 7; k++)
        {
            // Seven fronds fan out from -0.2 to about 2.75 radians, a little more than a half
            // turn's worth of right, up and left.
            float a = -0.2f + k * MathF.PI / 6.4f, len = 0.62f;
            // The sine part adds at most 0.62 * 0.35 = 0.22, less than the 0.25 taken off, so each
            // tip ends below the crown and the fronds hang.
            float ex = tx + MathF.Cos(a) * len, ey = ty + MathF.Sin(a) * len * 0.35f - 0.25f;
            using var leaf = new SKPath();
            leaf.MoveTo(tx, ty);
            leaf.QuadTo(tx + MathF.Cos(a) * len * 0.5f, ty + 0.28f, ex, ey);
            // Returns to the crown through a lower control point, 0.08 above it instead of 0.28;
            // the difference between the two curves is the leaf's thickness.
            leaf.QuadTo(tx + MathF.Cos(a) * len * 0.45f, ty + 0.08f, tx, ty);
            c.Shaded(leaf, frond, 1.2f);
        }
        using var nut = ArtCanvas.Fill(ArtColors.Hex("#5a3a1a"));
        // The nuts follow the fronds to cover the point where they all meet.
        c.Canvas.DrawCircle(tx - 0.04f, ty - 0.04f, 0.04f, nut);
        c.Canvas.DrawCircle(tx + 0.04f, ty - 0.05f, 0.04f, nut);
    }

    private static void Cactus(ArtCanvas c)
    {
        c.GroundShadow(0.15f, 0, 0.32f, 0.13f);
        var green = new Material(ArtColors.Hex("#3a5a2a"), ArtColors.Hex("#5a8a3a"), ArtColors.Hex("#8ab85a"), SKColors.White);
        // The stem has no side argument, and there the width counts as a half width: 0.1 makes it
        // 0.2 across. For the arms below it is the full width.
        Arm(c, 0, 0, 0.1f, 1.15f, green);
        Arm(c, -0.1f, 0.45f, 0.065f, 0.35f, green, -0.2f);
        Arm(c, 0.1f, 0.62f, 0.06f, 0.3f, green, 0.2f);

        // Builds either the upright stem (side 0) or an arm with an elbow. Only the sign of side
        // matters; the reach is fixed at 0.16.
        static void Arm(ArtCanvas c, float x, float y, float w, float h, Material m, float side = 0)
        {
            using var p = new SKPath();
            if (side != 0)
            {
                float ox = side > 0 ? 0.16f : -0.16f;
                // The horizontal piece spans from the stem to the upright, with half a width added
                // at each end so that the elbow closes. For the left arm x = -0.1 leads to an
                // upright centred on -0.26, and the piece runs from -0.2925 to -0.0675.
                p.AddRoundRect(ArtCanvas.Rect(MathF.Min(x, x + ox) - w / 2, y - w / 2, MathF.Abs(ox) + w, w), w / 2, w / 2);
                p.AddRoundRect(ArtCanvas.Rect(x + ox - w / 2, y, w, h), w / 2, w / 2);
            }
            else p.AddRoundRect(ArtCanvas.Rect(x - w, y, w * 2, h), w, w);
            // Joins the two rounded bars so that shading treats the arm as one shape, with no seam
            // at the elbow; the copy stands in when Simplify returns null.
            using var whole = p.Simplify() ?? new SKPath(p);
            c.Shaded(whole, m, 1.2f);
            using var rib = ArtCanvas.Stroke(m.Shadow.Alpha(0.5f), 0.008f);
            if (side == 0) { c.Canvas.DrawLine(x - w * 0.4f, y + 0.05f, x - w * 0.4f, y + h - 0.05f, rib); c.Canvas.DrawLine(x + w * 0.3f, y + 0.05f, x + w * 0.3f, y + h - 0.05f, rib); }
        }
    }

    private static void Obelisk(ArtCanvas c, WorldLook look)
    {
        var m = look.Stone;
        c.GroundShadow(0.2f, -0.02f, 0.4f, 0.16f);
        Masonry.Block(c, look, -0.2f, 0.2f, -0.2f, 0.2f, 0, 0.12f, m);
        float w = 0.13f, h = 1.45f;
        // The two faces turned to the viewer, at constant u = -w and constant v = w. Both narrow
        // to 0.55 of their width at the top and share the near edge, so its corners have to change
        // in both polygons.
        using var left = ArtCanvas.Polygon(Iso.P(-w, -w, 0.12f), Iso.P(-w, w, 0.12f), Iso.P(-w * 0.55f, w * 0.55f, h), Iso.P(-w * 0.55f, -w * 0.55f, h));
        using var right = ArtCanvas.Polygon(Iso.P(-w, w, 0.12f), Iso.P(w, w, 0.12f), Iso.P(w * 0.55f, w * 0.55f, h), Iso.P(-w * 0.55f, w * 0.55f, h));
        Paint.FillLinear(c, left, Iso.P(-w, 0, h), m.Light, Iso.P(-w, 0, 0), m.Base);
        Paint.FillLinear(c, right, Iso.P(0, w, h), m.Base, Iso.P(0, w, 0), m.Shadow);
        // The tip lies over the axis: x is set to 0 and just the height is projected.
        var apex = new SKPoint(0, Iso.P(0, 0, h + 0.14f).Y);
        using var tipL = ArtCanvas.Polygon(Iso.P(-w * 0.55f, -w * 0.55f, h), Iso.P(-w * 0.55f, w * 0.55f, h), apex);
        using var tipR = ArtCanvas.Polygon(Iso.P(-w * 0.55f, w * 0.55f, h), Iso.P(w * 0.55f, w * 0.55f, h), apex);
        c.FillPath(tipL, Material.Gold.Light);
        c.FillPath(tipR, Material.Gold.Base);
        using var sign = ArtCanvas.Stroke(m.Shadow.Alpha(0.8f), 0.01f);
        for (int k = 0; k < 5; k++)
        {
            var at = Iso.P(0.02f, w * 0.8f, 0.35f + k * 0.2f);
            c.Canvas.DrawCircle(at.X, at.Y, 0.018f, sign);
        }
        // The near corner at the top is left out because it lies inside the shape, so the outline
        // runs round the whole obelisk and not down the edge between the faces.
        using var sil = ArtCanvas.Polygon(Iso.P(-w, -w, 0.12f), Iso.P(-w, w, 0.12f), Iso.P(w, w, 0.12f), Iso.P(w * 0.55f, w * 0.55f, h), apex, Iso.P(-w * 0.55f, -w * 0.55f, h));
        c.Outline(sil, 1.6f, m.Outline);
    }

    private static void RoundPillar(ArtCanvas c, WorldLook look, float height, bool broken, bool ivy, bool painted = false)
    {
        var m = look.Stone;
        float r = 0.15f;
        c.GroundShadow(0.2f, -0.02f, 0.38f, 0.15f);
        Masonry.Block(c, look, -0.22f, 0.22f, -0.22f, 0.22f, 0, 0.12f, m);
        using var shaft = new SKPath();
        float top = height;
        // Begins at 0.1, a little lower than the plinth's height of 0.12, and is painted over the
        // plinth.
        shaft.MoveTo(-r, 0.1f);
        shaft.LineTo(-r, top);
        if (broken)
        {
            // Three points give the jagged break. At a height of 0.85 they lie at 0.97, 0.8 and
            // 0.92, going from left to right.
            shaft.LineTo(-r * 0.3f, top + 0.12f);
            shaft.LineTo(r * 0.2f, top - 0.05f);
            shaft.LineTo(r, top + 0.07f);
        }
        else shaft.LineTo(r, top);
        shaft.LineTo(r, 0.1f);
        shaft.Close();
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(-r, 0), new SKPoint(r, 0), new[] { m.Light, m.Base, m.Shadow }, new[] { 0f, 0.35f, 1f }, SKShaderTileMode.Clamp))
        using (var p = ArtCanvas.Fill(m.Base))
        {
            p.Shader = shader;
            c.Canvas.DrawPath(shaft, p);
        }
        using (var flute = ArtCanvas.Stroke(m.Shadow.Alpha(0.35f), 0.01f))
            for (int k = -2; k <= 2; k++) c.Canvas.DrawLine(k * r * 0.38f, 0.14f, k * r * 0.38f, top - 0.04f, flute);
        c.Outline(shaft, height + 0.5f, m.Outline);
        if (painted)
        {
            // The bands are slightly transparent so that the shaft's round shading shows through.
            // They hang from the top, at 1.13 and 1.03 for a pillar of 1.45.
            using var band = ArtCanvas.Fill(look.Accent.Alpha(0.8f));
            c.Canvas.DrawRect(ArtCanvas.Rect(-r, top - 0.32f, 2 * r, 0.06f), band);
            using var band2 = ArtCanvas.Fill(look.Accent2.Alpha(0.8f));
            c.Canvas.DrawRect(ArtCanvas.Rect(-r, top - 0.42f, 2 * r, 0.04f), band2);
        }
        if (!broken)
        {
            // A flared capital under a square abacus.
            using var cap = ArtCanvas.Polygon(new(-r, top), new(-r * 1.5f, top + 0.12f), new(r * 1.5f, top + 0.12f), new(r, top));
            c.Shaded(cap, painted ? m.Tinted(look.Accent, 0.25f) : m, 1f);
            // The slab starts 0.02 below the capital's upper edge so that the two overlap. An
            // unbroken pillar therefore ends 0.2 above the given height.
            Masonry.Block(c, look, -0.2f, 0.2f, -0.2f, 0.2f, top + 0.1f, top + 0.2f, m);
        }
        if (ivy)
        {
            var leaf = Material.From(look.Growth.Lighten(0.1f));
            for (int k = 0; k < 26; k++)
            {
                float y = 0.15f + k * (height - 0.2f) / 26f;
                // The sine winds the ivy from side to side: one full turn takes 0.9 of height, and
                // the factor 0.9 keeps leaf centres within 0.135 of the axis on a shaft of 0.15.
                float x = r * MathF.Sin(y * 7f) * 0.9f;
                using var l = new SKPath();
                l.AddOval(ArtCanvas.RectCentered(x, y, 0.07f, 0.05f));
                c.Shaded(l, leaf, 0.3f, round: true);
            }
        }
    }

    private static void StandingStone(ArtCanvas c, WorldLook look)
    {
        var m = look.Stone;
        c.GroundShadow(0.2f, -0.02f, 0.38f, 0.15f);
        using var stone = new SKPath();
        stone.MoveTo(-0.2f, 0);
        stone.CubicTo(-0.24f, 0.5f, -0.2f, 1.0f, -0.08f, 1.15f);
        stone.CubicTo(0.05f, 1.22f, 0.16f, 1.12f, 0.19f, 0.95f);
        stone.CubicTo(0.23f, 0.6f, 0.22f, 0.3f, 0.2f, 0);
        stone.Close();
        c.Shaded(stone, m, 1.4f);
        using var edge = ArtCanvas.Stroke(m.Shadow.Alpha(0.6f), 0.012f);
        c.Canvas.DrawLine(0.05f, 0.05f, 0.07f, 1.05f, edge);
        Paint.Spot(c, -0.08f, 0.25f, 0.12f, 0.2f, look.Growth, 0.7f);
        // The rune shines in the second accent when the look is Meadow underground; in all other
        // looks it is a darkened shadow tone, as if carved. It is drawn after the growth so that
        // this doesn't cover it.
        using var rune = ArtCanvas.Stroke(look.World == World.Meadow && !look.Land ? look.Accent2.Alpha(0.8f) : m.Shadow.Darken(0.3f).Alpha(0.7f), 0.016f);
        c.Canvas.DrawLine(-0.08f, 0.6f, -0.02f, 0.85f, rune);
        c.Canvas.DrawLine(-0.02f, 0.85f, 0.03f, 0.62f, rune);
        c.Canvas.DrawLine(-0.07f, 0.7f, 0.03f, 0.72f, rune);
    }

    private static void DeadTree(ArtCanvas c, Material bark, bool snow, WorldLook look)
    {
        c.GroundShadow(0.2f, -0.02f, 0.45f, 0.18f);
        Trunk(c, 0.18f, 0.08f, 1.0f, bark);
        using var branch = ArtCanvas.Stroke(bark.Base, 0.05f);
        using var twig = ArtCanvas.Stroke(bark.Shadow, 0.025f);
        // The third and fourth arms start on the first two: (-0.2, 1.2) is the middle of the first
        // and (0.2, 1.1) lies about on the second. Moving a main branch means moving the one that
        // grows from it.
        var arms = new (float X0, float Y0, float X1, float Y1)[] { (0, 0.95f, -0.4f, 1.45f), (0, 0.85f, 0.38f, 1.3f), (-0.2f, 1.2f, -0.15f, 1.65f), (0.2f, 1.1f, 0.45f, 1.55f), (0, 1.0f, 0.05f, 1.7f) };
        foreach (var (x0, y0, x1, y1) in arms)
        {
            c.Canvas.DrawLine(x0, y0, x1, y1, branch);
            // The twig carries on by 0.4 of the arm's sideways run plus 0.05 to the right. The
            // highest ends at 1.84, under the 2.0 its frame allows.
            c.Canvas.DrawLine(x1, y1, x1 + (x1 - x0) * 0.4f + 0.05f, y1 + 0.14f, twig);
            if (snow)
            {
                using var s = ArtCanvas.Stroke(SKColors.White.Alpha(0.9f), 0.022f);
                // Snow begins 30 percent along the arm and lies 0.02 above its middle line, so it
                // rests on the upper side and leaves the fork bare.
                c.Canvas.DrawLine(x0 + (x1 - x0) * 0.3f, y0 + (y1 - y0) * 0.3f + 0.02f, x1, y1 + 0.02f, s);
            }
        }
        if (!snow)
        {
            // Embers still glowing in the cracks of the burnt wood.
            using var ember = ArtCanvas.Stroke(look.Glow.Alpha(0.8f), 0.012f);
            c.Canvas.DrawLine(-0.02f, 0.2f, 0.02f, 0.45f, ember);
            c.Canvas.DrawLine(0.01f, 0.6f, -0.02f, 0.8f, ember);
            c.Glow(0, 0.4f, 0.25f, look.Glow, 0.3f);
        }
    }

    private static void Rock(ArtCanvas c, Material m, bool snow, WorldLook look)
    {
        c.GroundShadow(0.1f, 0, 0.45f, 0.18f);
        using var rock = ArtCanvas.Polygon(new(-0.4f, 0), new(-0.34f, 0.3f), new(-0.12f, 0.52f), new(0.16f, 0.48f), new(0.36f, 0.28f), new(0.4f, 0));
        c.Shaded(rock, m, 0.9f);
        // The shaded right side reuses three corners of the rock's outline, and the snow cap below
        // reuses its two top corners; reshaping the rock means changing them together.
        using var facet = ArtCanvas.Polygon(new(0.05f, 0), new(0.16f, 0.48f), new(0.36f, 0.28f), new(0.4f, 0));
        c.FillPath(facet, m.Shadow.Alpha(0.6f));
        if (snow)
        {
            using var cap = ArtCanvas.Polygon(new(-0.36f, 0.25f), new(-0.12f, 0.52f), new(0.16f, 0.48f), new(0.3f, 0.33f), new(0.05f, 0.36f), new(-0.15f, 0.3f));
            Paint.FillLinear(c, cap, new SKPoint(-0.2f, 0.5f), SKColors.White, new SKPoint(0.2f, 0.3f), ArtColors.Hex("#c9d8ea"));
            using var ice = new SKPath();
            ice.AddOval(ArtCanvas.RectCentered(-0.15f, 0.12f, 0.14f, 0.1f));
            c.FillPath(ice, look.Road.Light.Alpha(0.7f));
        }
    }

    private static void Spike(ArtCanvas c, WorldLook look)
    {
        var m = look.Stone;
        c.GroundShadow(0.15f, 0, 0.4f, 0.16f);
        for (int k = 0; k < 3; k++)
        {
            // The middle spike is 1.55 high, the left 0.8 and the right 1.1. They are drawn from
            // left to right, so each overlaps the one before.
            float x = (k - 1) * 0.15f, h = k == 1 ? 1.55f : 0.8f + 0.15f * k, w = k == 1 ? 0.14f : 0.09f;
            using var spike = ArtCanvas.Polygon(new(x - w, 0), new(x + w * 0.2f, h), new(x + w, 0));
            c.Shaded(spike, m, h);
            // This width is tied to the canvas's pixel size rather than to cell units, unlike the
            // other strokes here.
            using var glint = ArtCanvas.Stroke(m.Light.Lighten(0.2f).Alpha(0.6f), c.Pixel * 1.3f);
            c.Canvas.DrawLine(x - w * 0.6f, h * 0.1f, x + w * 0.1f, h * 0.9f, glint);
            if (look.World == World.Hell)
            {
                using var vein = ArtCanvas.Stroke(look.Glow.Alpha(0.8f), 0.01f);
                c.Canvas.DrawLine(x + w * 0.3f, h * 0.05f, x + w * 0.1f, h * 0.5f, vein);
            }
        }
    }

    private static void BonePile(ArtCanvas c)
    {
        c.GroundShadow(0.05f, 0, 0.42f, 0.16f);
        var bone = ArtColors.Hex("#d8ccb4");
        // Arguments are evaluated from left to right, so each bone takes its x, y, turn and
        // darkening from the random source in that order; swapping them changes the pile. The
        // skulls follow so that no bone covers them.
        for (int k = 0; k < 7; k++) Paint.Bone(c, c.Random.Range(-0.25f, 0.25f), 0.05f + c.Random.Range(0f, 0.25f), 0.24f, c.Random.Range(-1.2f, 1.2f), bone.Darken(c.Random.Range(0f, 0.2f)));
        Masonry.SkullFace(c, -0.02f, 0.38f, 0.08f, bone);
        Masonry.SkullFace(c, 0.14f, 0.25f, 0.065f, bone.Darken(0.1f));
    }

    private static void Brazier(ArtCanvas c, WorldLook look)
    {
        c.GroundShadow(0.1f, 0, 0.35f, 0.14f);
        var iron = new Material(ArtColors.Hex("#1a1818"), ArtColors.Hex("#3a3636"), ArtColors.Hex("#6a6262"), SKColors.White);
        Masonry.Block(c, look, -0.2f, 0.2f, -0.2f, 0.2f, 0, 0.5f, look.Stone);
        using var bowl = new SKPath();
        // The negative sweep runs along the lower half because y points up, and closing the path
        // adds the straight upper edge. The rim's oval has the same centre and width, so it covers
        // that edge as the bowl's mouth.
        bowl.AddArc(ArtCanvas.RectCentered(0, 0.62f, 0.5f, 0.32f), 0, -180);
        bowl.Close();
        c.Shaded(bowl, iron, 0.5f);
        using var rim = new SKPath();
        rim.AddOval(ArtCanvas.RectCentered(0, 0.62f, 0.5f, 0.1f));
        c.FillPath(rim, ArtColors.Hex("#5a1d0c"));
        Paint.Flame(c, 0, 0.62f, 0.5f, look.Glow);
    }

    // ---------------- underground ----------------

    private static void SquarePillar(ArtCanvas c, WorldLook look, float height, bool lava = false, bool chains = false)
    {
        c.GroundShadow(0.2f, -0.02f, 0.42f, 0.17f);
        // Foot, shaft and cap share their heights, 0.12 and the given height, so the blocks meet
        // without a gap. The cap adds another 0.12: a pillar of 1.4 ends at 1.52.
        Masonry.Block(c, look, -0.24f, 0.24f, -0.24f, 0.24f, 0, 0.12f, look.Stone);
        Masonry.Block(c, look, -0.18f, 0.18f, -0.18f, 0.18f, 0.12f, height, look.Stone);
        Masonry.Block(c, look, -0.24f, 0.24f, -0.24f, 0.24f, height, height + 0.12f, look.Stone);
        if (lava)
        {
            // The crack starts on the shaft's left face, at u = -0.18, so it has to follow if the
            // shaft's width changes.
            var a = Iso.P(-0.18f, 0.05f, 0.3f);
            Paint.Crack(c, a.X, a.Y, 1.3f, 0.9f, look.Mortar, 0.016f, look.Glow);
        }
        if (chains)
        {
            using var link = ArtCanvas.Stroke(ArtColors.Hex("#6a6262"), 0.014f);
            for (int k = 0; k < 8; k++)
            {
                // The links sit at v = 0.19, just in front of the shaft's face at 0.18. The sine
                // makes them sag from 0.9 to about 0.77 at the fourth link and return to 0.9 at
                // the last, where 7 * 0.45 is close to pi.
                var p = Iso.P(-0.2f + k * 0.05f, 0.19f, 0.9f - 0.06f * MathF.Sin(k * 0.45f) * 2.2f);
                c.Canvas.DrawOval(p.X, p.Y, 0.028f, 0.015f, link);
            }
        }
    }

    private static void WoodenPost(ArtCanvas c, WorldLook look)
    {
        c.GroundShadow(0.15f, -0.02f, 0.35f, 0.14f);
        var wood = look.Wood;
        Masonry.Block(c, look, -0.1f, 0.1f, -0.1f, 0.1f, 0, 1.5f, wood);
        // The beam it holds, running off along the ceiling line, and a brace.
        Masonry.Block(c, look, -0.4f, 0.4f, -0.1f, 0.1f, 1.5f, 1.62f, wood);
        using var brace = ArtCanvas.Stroke(wood.Shadow, 0.06f);
        // Runs from the post's near edge up to the underside of the beam at 1.5, so both ends
        // depend on the two blocks above.
        c.Canvas.DrawLine(Iso.P(-0.1f, 0.1f, 1.1f), Iso.P(-0.35f, 0.1f, 1.5f), brace);
        using var lantern = ArtCanvas.Fill(ArtColors.Hex("#2a2420"));
        // The lantern hangs just under the brace's foot at 1.1, and its flame is painted over the
        // dark case.
        var l = Iso.P(-0.1f, 0.1f, 1.05f);
        c.Canvas.DrawRect(ArtCanvas.RectCentered(l.X - 0.04f, l.Y, 0.07f, 0.1f), lantern);
        Paint.Flame(c, l.X - 0.04f, l.Y - 0.03f, 0.06f, look.Glow);
    }

    private static void Barrels(ArtCanvas c, WorldLook look)
    {
        c.GroundShadow(0.1f, 0, 0.45f, 0.18f);
        Barrel(c, look, -0.17f, 0.04f, 0.16f, 0.42f);
        Barrel(c, look, 0.17f, -0.05f, 0.16f, 0.42f);
        // The third barrel stands on the other two, its foot at 0.42 between their tops at 0.46
        // and 0.37, and has to come last to cover them.
        Barrel(c, look, 0.02f, 0.42f, 0.15f, 0.38f);
    }

    private static void Barrel(ArtCanvas c, WorldLook look, float x, float y, float r, float h)
    {
        var wood = look.Wood;
        using var body = new SKPath();
        body.MoveTo(x - r, y);
        // Control points at 1.15 of the radius make the sides bulge to about 1.11 at half height.
        body.CubicTo(x - r * 1.15f, y + h * 0.35f, x - r * 1.15f, y + h * 0.65f, x - r, y + h);
        body.LineTo(x + r, y + h);
        body.CubicTo(x + r * 1.15f, y + h * 0.65f, x + r * 1.15f, y + h * 0.35f, x + r, y);
        body.Close();
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(x - r, 0), new SKPoint(x + r, 0), new[] { wood.Light, wood.Base, wood.Shadow }, new[] { 0f, 0.4f, 1f }, SKShaderTileMode.Clamp))
        using (var p = ArtCanvas.Fill(wood.Base))
        {
            p.Shader = shader;
            c.Canvas.DrawPath(body, p);
        }
        using var hoop = ArtCanvas.Stroke(ArtColors.Hex("#3a3636"), 0.02f);
        // At a quarter and three quarters of the height the body is about 1.08 radii wide, so
        // hoops of 1.1 stand out slightly beyond the wood.
        c.Canvas.DrawLine(x - r * 1.1f, y + h * 0.25f, x + r * 1.1f, y + h * 0.25f, hoop);
        c.Canvas.DrawLine(x - r * 1.1f, y + h * 0.75f, x + r * 1.1f, y + h * 0.75f, hoop);
        using var top = new SKPath();
        top.AddOval(ArtCanvas.RectCentered(x, y + h, r * 2, r * 0.7f));
        c.Shaded(top, wood.Tinted(SKColors.White, 0.1f), h);
        c.Outline(body, h * 2, wood.Outline);
    }

    private static void Crates(ArtCanvas c, WorldLook look)
    {
        c.GroundShadow(0.1f, 0, 0.45f, 0.18f);
        Crate(c, look, -0.3f, 0.05f, 0f);
        Crate(c, look, 0.02f, 0.32f, 0f);
        // Set midway between the other two and raised above them, so it is drawn last.
        Crate(c, look, -0.14f, 0.18f, 0.34f);
    }

    private static void Crate(ArtCanvas c, WorldLook look, float u, float v, float h0)
    {
        const float s = 0.3f;
        var w = look.Wood;
        // The height is 1.05 times the side, 0.315 in all. The slats below repeat the same
        // corners, running diagonally across the two visible faces, v + s / 2 and u - s / 2.
        Masonry.Block(c, look, u - s / 2, u + s / 2, v - s / 2, v + s / 2, h0, h0 + s * 1.05f, w);
        using var slat = ArtCanvas.Stroke(w.Shadow.Alpha(0.8f), 0.012f);
        c.Canvas.DrawLine(Iso.P(u - s / 2, v + s / 2, h0), Iso.P(u + s / 2, v + s / 2, h0 + s * 1.05f), slat);
        c.Canvas.DrawLine(Iso.P(u - s / 2, v - s / 2, h0), Iso.P(u - s / 2, v + s / 2, h0 + s * 1.05f), slat);
    }

    private static void Statue(ArtCanvas c, WorldLook look)
    {
        var m = look.Stone;
        c.GroundShadow(0.2f, -0.02f, 0.4f, 0.16f);
        Masonry.Block(c, look, -0.22f, 0.22f, -0.22f, 0.22f, 0, 0.35f, m);
        // A seated guardian with a jackal's head.
        using var body = new SKPath();
        body.MoveTo(-0.14f, 0.35f);
        body.LineTo(-0.15f, 0.85f);
        body.QuadTo(-0.12f, 1.05f, 0, 1.05f);
        body.QuadTo(0.12f, 1.05f, 0.15f, 0.85f);
        body.LineTo(0.16f, 0.35f);
        body.Close();
        c.Shaded(body, m, 1.2f);
        // The neck starts at 1.02, below the shoulders' 1.05, so head and body overlap. The last
        // points form the muzzle, which reaches out to the right at x = 0.2.
        using var head = ArtCanvas.Polygon(new(-0.08f, 1.02f), new(-0.09f, 1.22f), new(-0.05f, 1.36f), new(-0.02f, 1.22f), new(0.03f, 1.22f), new(0.06f, 1.36f), new(0.09f, 1.2f), new(0.2f, 1.12f), new(0.08f, 1.02f));
        c.Shaded(head, m.Tinted(ArtColors.Hex("#2a2a2a"), 0.4f), 1.2f);
        using var eye = ArtCanvas.Fill(Material.Gold.Light);
        c.Canvas.DrawCircle(0.06f, 1.17f, 0.012f, eye);
        using var collar = ArtCanvas.Fill(look.Accent.Alpha(0.85f));
        // Drawn last, just under the head, as a band across the chest.
        c.Canvas.DrawRect(ArtCanvas.Rect(-0.13f, 0.95f, 0.26f, 0.05f), collar);
    }

    private static void Candelabra(ArtCanvas c, WorldLook look)
    {
        c.GroundShadow(0.1f, 0, 0.3f, 0.12f);
        var iron = new Material(ArtColors.Hex("#141414"), ArtColors.Hex("#2e2c2a"), ArtColors.Hex("#5a5652"), SKColors.White);
        using var stem = ArtCanvas.Stroke(iron.Base, 0.04f);
        c.Canvas.DrawLine(0, 0.05f, 0, 1.15f, stem);
        using var arms = ArtCanvas.Stroke(iron.Base, 0.025f);
        using var path = new SKPath();
        // Two curves make a U whose ends rise to 1.2 at x = -0.25 and 0.25, where the outer
        // candles stand, and whose middle meets the stem at 0.95.
        path.MoveTo(-0.25f, 1.2f);
        path.QuadTo(-0.25f, 0.95f, 0, 0.95f);
        path.QuadTo(0.25f, 0.95f, 0.25f, 1.2f);
        c.Canvas.DrawPath(path, arms);
        using var foot = ArtCanvas.Polygon(new(-0.15f, 0), new(0, 0.12f), new(0.15f, 0));
        c.FillPath(foot, iron.Base);
        foreach (float x in new[] { -0.25f, 0f, 0.25f })
        {
            // The middle candle stands on the stem, which ends at 1.15, and the outer ones on the
            // arms at 1.2. The exact comparison works because x comes straight from the literals
            // above.
            float y = x == 0 ? 1.15f : 1.2f;
            using var wax = new SKPath();
            wax.AddRect(ArtCanvas.Rect(x - 0.025f, y, 0.05f, 0.14f));
            c.Shaded(wax, Material.From("#e8e0c8"), 0.3f);
            Paint.Flame(c, x, y + 0.15f, 0.09f, look.Accent2);
        }
    }

    private static void Stalagmite(ArtCanvas c, WorldLook look, bool pair)
    {
        var m = look.Stone;
        c.GroundShadow(0.15f, 0, 0.42f, 0.16f);
        // As one of a pair the main cone shrinks from 1.35 to 0.95, and the smaller one is drawn
        // over its right flank.
        Cone(c, 0, 0.2f, pair ? 0.95f : 1.35f, m, look);
        if (pair) Cone(c, 0.2f, 0.12f, 0.6f, m, look);

        static void Cone(ArtCanvas c, float x, float w, float h, Material m, WorldLook look)
        {
            using var cone = new SKPath();
            cone.MoveTo(x - w, 0);
            // The control points pull the sides in faster than a straight line would, so the cone
            // has a broad foot and a slender tip.
            cone.CubicTo(x - w * 0.6f, h * 0.4f, x - w * 0.15f, h * 0.8f, x, h);
            cone.CubicTo(x + w * 0.15f, h * 0.8f, x + w * 0.6f, h * 0.4f, x + w, 0);
            cone.Close();
            c.Shaded(cone, m, h);
            using var frost = new SKPath();
            // The frost is measured in fractions of the cone's width and height, so it covers the
            // left of the tip on both sizes.
            frost.MoveTo(x - w * 0.3f, h * 0.55f);
            frost.CubicTo(x - w * 0.15f, h * 0.8f, x - w * 0.05f, h * 0.95f, x, h);
            frost.LineTo(x + w * 0.05f, h * 0.7f);
            frost.Close();
            c.FillPath(frost, look.Growth.Alpha(0.75f));
        }
    }

    private static void IcePillar(ArtCanvas c, WorldLook look)
    {
        c.GroundShadow(0.15f, 0, 0.4f, 0.16f);
        var ice = new Material(look.Accent.Darken(0.45f), look.Accent.Darken(0.1f), look.Accent2, SKColors.White);
        using var column = new SKPath();
        column.MoveTo(-0.2f, 0);
        // The sides draw in towards the middle and widen again, as where a stalactite and a
        // stalagmite have met.
        column.CubicTo(-0.1f, 0.5f, -0.12f, 1.0f, -0.22f, 1.6f);
        column.LineTo(0.2f, 1.6f);
        column.CubicTo(0.1f, 1.0f, 0.12f, 0.5f, 0.22f, 0);
        column.Close();
        // The see-through effect comes from the alpha in these three colours, because the shader
        // replaces the solid colour of the paint.
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(-0.2f, 0), new SKPoint(0.2f, 0), new[] { ice.Light.Alpha(0.9f), ice.Base.Alpha(0.85f), ice.Shadow.Alpha(0.9f) }, new[] { 0f, 0.4f, 1f }, SKShaderTileMode.Clamp))
        using (var p = ArtCanvas.Fill(ice.Base))
        {
            p.Shader = shader;
            c.Canvas.DrawPath(column, p);
        }
        c.Outline(column, 1.6f, ice.Outline);
        c.Glow(0, 0.8f, 0.5f, look.Glow, 0.35f);
        using var shine = ArtCanvas.Stroke(SKColors.White.Alpha(0.7f), 0.014f);
        c.Canvas.DrawLine(-0.1f, 0.2f, -0.08f, 1.3f, shine);
    }

    private static void CrystalCluster(ArtCanvas c, WorldLook look)
    {
        c.GroundShadow(0.05f, 0, 0.4f, 0.15f);
        // The glow goes down before the shards so that they stand in front of it; in IcePillar it
        // comes after the body and shines over the ice.
        c.Glow(0, 0.3f, 0.6f, look.Glow, 0.4f);
        var shards = new (float X, float H, float Lean)[] { (-0.2f, 0.45f, -0.35f), (0.18f, 0.5f, 0.3f), (-0.05f, 0.85f, -0.05f), (0.06f, 0.6f, 0.15f), (-0.12f, 0.35f, -0.5f) };
        // The list's order is the painting order: the tall middle shard covers the two outer ones,
        // and the last two stand in front of it. The leans are halved, so -0.5 is passed on as
        // -0.25.
        foreach (var (x, h, lean) in shards) FloorArt.Crystal(c, x, 0, h, lean * 0.5f, look.Accent);
    }
}
