/*
 * Paints isometric buildings from a WorldLook and a variant number: Frame works out how large the
 * picture must be, and Draw paints into it, so a change of height or outline in one has to be
 * matched in the other. Draw lays the shadow, then hands over to Ruin, Adobe, Tower or House;
 * Church is a separate entry with its own frame. Parts are painted from back to front, with no
 * depth test to rescue a wrong order. Points from Iso.P are already projected, while code inside
 * an Iso.In scope draws flat on a wall, with x along the wall and y as height.
 */
using SkiaSharp;

namespace Umbrafell.Art.Worlds;

/// <summary>
/// Buildings, 12 per level type, pivoted on the front cell of the 2 × 2 cells they cover (that cell and the three
/// behind it, towards i − 1 and j − 1): timber and thatch in the village, adobe in the desert, stone cottages in the
/// meadow, log cabins in the tundra, spiked towers in hell. Four shapes, each in three finishes.
/// </summary>
public static class BuildingArt
{
    /// <summary>
    /// Four shapes times three finishes, so variants run from 0 to 11. Draw splits the number by
    /// remainder and quotient: variant 7 is shape 3 in finish 1.
    /// </summary>
    public const int Count = 12;

    // The footprint in cell space around the pivot cell, inset a little from the four cells' border.
    private const float U0 = -1.38f, U1 = 0.38f, V0 = -1.38f, V1 = 0.38f;

    /// <summary>
    /// Height above the ground that Frame reserves. On the surface it has to clear the highest
    /// thing drawn: a tower of shape 2 in finish 2 has walls of 1.84, a spire of 1.7 and a pin of
    /// 0.35, which makes 3.89 and fits under 3.95. Raise the matching value whenever a roof, spire
    /// or chimney grows.
    /// </summary>
    private static float TopOf(WorldLook look, int variant)
    {
        int shape = variant % 4;
        if (!look.Land) return 1.2f;
        return look.World switch
        {
            World.Hell => shape == 3 ? 4.05f : 3.95f,
            World.Desert => shape == 3 ? 2.85f : 1.9f,
            _ => shape == 3 ? 2.6f : 2.2f,
        };
    }

    public static ArtFrame Frame(WorldLook look, int variant)
    {
        // The corners of the 2 × 2 block and the top of the roof.
        var pts = new List<SKPoint> { Iso.P(-1.55f, -1.55f), Iso.P(0.55f, -1.55f), Iso.P(0.55f, 0.55f), Iso.P(-1.55f, 0.55f) };
        // Only the x comes from the projection of the block's middle, (-0.5, -0.5); the y is the
        // plain height plus a margin of 0.1.
        pts.Add(new SKPoint(Iso.P(-0.5f, -0.5f).X, TopOf(look, variant) + 0.1f));
        return Frames.Around(new SKPoint(0, 0), pts, 0.08f);
    }

    public static void Draw(ArtCanvas c, WorldLook look, int variant)
    {
        // Must split the variant the same way as TopOf, or the frame would be sized for another
        // shape.
        int shape = variant % 4, finish = variant / 4;
        // The shadow falls down and to the right, away from the light.
        using (var shadow = Iso.Quad(U0 + 0.2f, U1 + 0.1f, V0 + 0.35f, V1 + 0.45f))
            c.FillPath(shadow, look.Shadow.Alpha(0.35f));
        // Tested before the world, so every underground look gets a ruin whichever world it
        // belongs to.
        if (!look.Land)
        {
            Ruin(c, look, shape, finish);
            return;
        }
        // Village, meadow and tundra share House through the default arm and differ only in
        // materials and surface patterns.
        switch (look.World)
        {
            case World.Desert: Adobe(c, look, shape, finish); break;
            case World.Hell: Tower(c, look, shape, finish); break;
            default: House(c, look, shape, finish); break;
        }
    }

    // ---------------- pitched-roof houses: village, meadow, tundra ----------------

    private static void House(ArtCanvas c, WorldLook look, int shape, int finish)
    {
        // Shape 1 turns the ridge to run along v. Shape 2 is smaller and has a porch, and shape 3
        // is taller: its roof peaks at 1.3 + 0.75 = 2.05, against 1.65 for the others.
        bool alongU = shape != 1;
        float wallH = shape == 3 ? 1.3f : 0.95f, roofH = shape == 3 ? 0.75f : 0.7f;
        float u0 = U0, u1 = U1, v0 = V0, v1 = V1;
        // Pulling the lit wall back makes room for the porch: u0 becomes -1.08 and the porch roof
        // ends at -1.49, still inside the -1.55 that Frame allows for.
        if (shape == 2) { u0 += 0.3f; v0 += 0.25f; }
        var wall = WallMaterial(look, finish);
        // Walls: the face looking down-left (u = u0) is lit, the one looking down-right (v = v1) in shade.
        WallFace(c, look, wall, Side.A, u0, v0, v1, wallH, lit: true, finish);
        WallFace(c, look, wall, Side.G, v1, u0, u1, wallH, lit: false, finish);
        // The gable closes the visible end of the ridge. A ridge along u ends over the lit wall at
        // u0, a ridge along v over the shaded wall at v1.
        if (alongU) Gable(c, wall, Iso.P(u0, v0, wallH), Iso.P(u0, v1, wallH), Iso.P(u0, (v0 + v1) / 2, wallH + roofH), lit: true, look, finish);
        else Gable(c, wall, Iso.P(u0, v1, wallH), Iso.P(u1, v1, wallH), Iso.P((u0 + u1) / 2, v1, wallH + roofH), lit: false, look, finish);
        // Openings go on before the roof, whose overhang then covers the upper edge of the walls.
        // The porch comes last because it stands in front of everything else.
        Openings(c, look, u0, u1, v0, v1, wallH, alongU, shape);
        Roof(c, look, u0, u1, v0, v1, wallH, roofH, alongU, finish, chimney: true);
        if (shape == 2) Porch(c, look, u0, v0, v1, wall);
    }

    /// <summary>
    /// Reached only through House. The meadow sets finish 1 apart and the tundra finish 2; in each,
    /// the other two finishes share a colour.
    /// </summary>
    private static Material WallMaterial(WorldLook look, int finish) => look.World switch
    {
        World.Village => Material.From(finish switch { 0 => "#e6d9bb", 1 => "#dcc9a0", _ => "#e8d6c8" }),
        World.Meadow => look.Stone.Tinted(ArtColors.Hex(finish == 1 ? "#b0a48a" : "#a8aab0"), 0.25f),
        World.Tundra => Material.From(finish == 2 ? "#7a5438" : "#8a6242"),
        _ => look.Stone,
    };

    // One wall face of a box house; for the A side `at` is u and (a, b) the v range, for the G side `at` is v and (a, b) the u range.
    private static void WallFace(ArtCanvas c, WorldLook look, Material m, Side side, float at, float a, float b, float h, bool lit, int finish)
    {
        // The shaded wall moves every tone down a step: the material's base colour becomes the
        // highlight, and the shadow is darkened further.
        var face = lit ? m : new Material(m.Shadow.Darken(0.15f), m.Shadow.Mix(m.Base, 0.4f), m.Base, m.Specular);
        var plane = side == Side.A ? Iso.FaceAlongV(at) : Iso.FaceAlongU(at);
        // Inside this scope the canvas is tilted onto the wall. Using Iso.P in here would project
        // the points twice, which is why the outline is drawn after the scope has closed.
        using (Iso.In(c, plane))
        {
            // With y pointing up, the rectangle's top value of 0 is the foot of the wall and its
            // bottom value h is the eave. The gradient follows the same axis, darkest at the
            // ground.
            var r = new SKRect(a, 0, b, h);
            using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), new[] { face.Shadow.Mix(face.Base, 0.5f), face.Base, face.Base.Mix(face.Light, 0.3f) }, null, SKShaderTileMode.Clamp))
            using (var p = ArtCanvas.Fill(face.Base))
            {
                p.Shader = shader;
                c.Canvas.DrawRect(r, p);
            }
            switch (look.World)
            {
                case World.Village: Timbers(c, look.Wood, a, b, h, lit, finish); break;
                case World.Meadow: Fieldstone(c, face, a, b, h); break;
                case World.Tundra: Logs(c, face, a, b, h); break;
            }
            // A stone footing.
            using var footing = ArtCanvas.Fill((lit ? look.Stone.Base : look.Stone.Shadow).Alpha(0.9f));
            // Drawn after the wall's pattern so that it covers the lowest 0.1 of the wall,
            // including the lower half of the bottom beam.
            c.Canvas.DrawRect(new SKRect(a, 0, b, 0.1f), footing);
        }
        using var outline = side == Side.A
            ? ArtCanvas.Polygon(Iso.P(at, a), Iso.P(at, b), Iso.P(at, b, h), Iso.P(at, a, h))
            : ArtCanvas.Polygon(Iso.P(a, at), Iso.P(b, at), Iso.P(b, at, h), Iso.P(a, at, h));
        // Stroked with the wall's own outline colour on both sides, so the shaded wall does not
        // get a darker border than the lit one.
        c.Outline(outline, 2f, m.Outline);
    }

    /// <summary>
    /// Collects all beams in one path and strokes it once, so crossings do not show as darker
    /// spots. The rails lie at the footing, at 55% of the height and at the top.
    /// </summary>
    private static void Timbers(ArtCanvas c, Material wood, float a, float b, float h, bool lit, int finish)
    {
        using var beams = new SKPath();
        void Beam(float x0, float y0, float x1, float y1) { beams.MoveTo(x0, y0); beams.LineTo(x1, y1); }
        Beam(a, 0.1f, b, 0.1f);
        Beam(a, h * 0.55f, b, h * 0.55f);
        // Half the beam's 0.05 width below the top, so its upper edge is flush with the wall.
        Beam(a, h - 0.025f, b, h - 0.025f);
        int posts = 4;
        // Four bays need five posts, hence the inclusive bound; the test on k below keeps a brace
        // from starting at the last post and leaving the wall.
        for (int k = 0; k <= posts; k++)
        {
            float s = a + (b - a) * k / posts;
            Beam(s, 0.1f, s, h);
            // Braces fill every second bay, and the finish decides which: bays 0 and 2 for
            // finishes 0 and 2, bays 1 and 3 for finish 1.
            if (k < posts && (k + finish) % 2 == 0) Beam(s, 0.12f, a + (b - a) * (k + 1) / posts, h * 0.55f);
        }
        using var paint = ArtCanvas.Stroke(lit ? wood.Base : wood.Shadow, 0.05f);
        // Butt ends stop exactly at the wall's edges, where round or square caps would stick out.
        paint.StrokeCap = SKStrokeCap.Butt;
        c.Canvas.DrawPath(beams, paint);
    }

    private static void Fieldstone(ArtCanvas c, Material m, float a, float b, float h)
    {
        using var joints = new SKPath();
        // Courses start above the footing and are 0.16 high; a wall of 0.95 gets five, at 0.22,
        // 0.38, 0.54, 0.70 and 0.86.
        for (float y = 0.22f; y < h; y += 0.16f)
        {
            joints.MoveTo(a, y);
            joints.LineTo(b, y + 0.01f);
            // Shifts the upright joints by an amount taken from the course's height instead of a
            // random number, so the pattern is the same on each drawing. The course at 0.22 starts
            // about 0.04 in, the one at 0.38 about 0.26 in.
            float off = (y * 37) % 0.3f;
            for (float s = a + off; s < b; s += 0.3f)
            {
                joints.MoveTo(s, y);
                joints.LineTo(s, y + 0.16f);
            }
        }
        c.StrokePath(joints, m.Shadow.Darken(0.3f).Alpha(0.55f), 0.012f);
    }

    private static void Logs(ArtCanvas c, Material m, float a, float b, float h)
    {
        using var grooves = new SKPath();
        using var lit = new SKPath();
        using var ends = new SKPath();
        for (float y = 0.2f; y < h; y += 0.12f)
        {
            grooves.MoveTo(a, y); grooves.LineTo(b, y);
            lit.MoveTo(a, y + 0.05f); lit.LineTo(b, y + 0.05f);
        }
        // Log ends at the corner.
        for (float y = 0.14f; y < h; y += 0.12f) ends.AddOval(new SKRect(a - 0.01f, y - 0.02f, a + 0.07f, y + 0.08f));
        // Dark grooves first, then highlights, then the pale log ends, which cover the lines where
        // they meet the corner. The ends sit at a, the low end of the wall's range.
        c.StrokePath(grooves, m.Shadow.Darken(0.35f), 0.016f);
        c.StrokePath(lit, m.Light.Alpha(0.5f), 0.012f);
        c.FillPath(ends, m.Light.Mix(ArtColors.Hex("#d8b88a"), 0.5f));
    }

    /// <summary>
    /// Takes points that are already projected, so it must be called outside any Iso.In scope. The
    /// three corners have to match the wall's top edge, or a gap shows between wall and gable.
    /// </summary>
    private static void Gable(ArtCanvas c, Material m, SKPoint left, SKPoint right, SKPoint apex, bool lit, WorldLook look, int finish)
    {
        var face = lit ? m : new Material(m.Shadow, m.Shadow.Mix(m.Base, 0.4f), m.Base, m.Specular);
        using var tri = ArtCanvas.Polygon(left, right, apex);
        // The second gradient point lies straight below the apex at the height of the left corner,
        // so the light fades downwards on the picture and not along the wall.
        Paint.FillLinear(c, tri, apex, face.Base.Mix(face.Light, 0.2f), new SKPoint(apex.X, left.Y), face.Base);
        if (look.World == World.Village)
        {
            using var beam = ArtCanvas.Stroke(lit ? look.Wood.Base : look.Wood.Shadow, 0.045f);
            var mid = new SKPoint((left.X + right.X) / 2, (left.Y + right.Y) / 2);
            c.Canvas.DrawLine(mid, apex, beam);
        }
        // A small round window in the gable.
        var w = new SKPoint(apex.X * 0.6f + (left.X + right.X) / 2 * 0.4f, apex.Y * 0.45f + (left.Y + right.Y) / 2 * 0.55f);
        // A dark oval with a smaller glow inside it; the 0.025 left between them is the window's
        // frame. Finish 1 looks as if a lamp were burning, at 0.7 opacity against 0.25.
        using var hole = ArtCanvas.Fill(ArtColors.Hex("#2a2420"));
        c.Canvas.DrawOval(w.X, w.Y, 0.07f, 0.08f, hole);
        using var glow = ArtCanvas.Fill(look.Glow.Alpha(finish == 1 ? 0.7f : 0.25f));
        c.Canvas.DrawOval(w.X, w.Y, 0.045f, 0.055f, glow);
        c.Outline(tri, 1.5f, m.Outline);
    }

    private static void Openings(ArtCanvas c, WorldLook look, float u0, float u1, float v0, float v1, float h, bool alongU, int shape)
    {
        // The door on the lit face, windows on both.
        using (Iso.In(c, Iso.FaceAlongV(u0)))
        {
            // The door takes 0.2 to each side of the middle. On the narrow shape 2 its frame
            // starts 0.525 from v0 and the side window's ends at 0.445, so little room is left to
            // widen either.
            float mid = (v0 + v1) / 2;
            Door(c, look, mid - 0.2f, mid + 0.2f, 0.72f);
            Window(c, look, v0 + 0.18f, v0 + 0.42f, 0.35f, 0.62f, lit: true);
            // Only shape 3, with walls of 1.3, has room for an upper row. On a wall of 0.95 these
            // windows, which reach 1.1, would end up above the eave.
            if (h > 1f) Window(c, look, mid - 0.12f, mid + 0.12f, 0.85f, 1.1f, lit: true);
        }
        using (Iso.In(c, Iso.FaceAlongU(v1)))
        {
            // The two windows are measured from opposite ends of the wall, so they stay
            // symmetrical when shape 2 shortens it.
            Window(c, look, u0 + 0.3f, u0 + 0.55f, 0.35f, 0.62f, lit: false);
            Window(c, look, u1 - 0.55f, u1 - 0.3f, 0.35f, 0.62f, lit: false);
            if (h > 1f) Window(c, look, u0 + 0.8f, u0 + 1.05f, 0.85f, 1.1f, lit: false);
        }
    }

    private static void Door(ArtCanvas c, WorldLook look, float a, float b, float h)
    {
        var wood = look.World == World.Hell ? Material.From("#2a1a14") : look.Wood;
        using var frame = new SKPath();
        // The frame is a slightly larger rounded shape filled behind the door, so its visible rim
        // is what the door leaves uncovered.
        frame.AddRoundRect(new SKRect(a - 0.03f, 0.02f, b + 0.03f, h + 0.04f), 0.06f, 0.06f);
        c.FillPath(frame, wood.Shadow.Darken(0.3f));
        using var door = new SKPath();
        door.AddRoundRect(new SKRect(a, 0.02f, b, h), 0.05f, 0.05f);
        Paint.FillLinear(c, door, new SKPoint(a, h), wood.Light, new SKPoint(b, 0), wood.Shadow);
        using var plank = ArtCanvas.Stroke(wood.Shadow.Darken(0.2f), 0.01f);
        // Draws two seams, at one third and two thirds of the width. The 0.01 taken off the bound
        // stops rounding errors from adding a third one on the door's right edge.
        for (float s = a + (b - a) / 3; s < b - 0.01f; s += (b - a) / 3) c.Canvas.DrawLine(s, 0.04f, s, h - 0.03f, plank);
        using var knob = ArtCanvas.Fill(Material.Gold.Base);
        c.Canvas.DrawCircle(b - 0.06f, h * 0.45f, 0.018f, knob);
    }

    private static void Window(ArtCanvas c, WorldLook look, float a, float b, float h0, float h1, bool lit)
    {
        using var frame = ArtCanvas.Fill((lit ? look.Wood.Base : look.Wood.Shadow).Darken(0.2f));
        c.Canvas.DrawRect(new SKRect(a - 0.025f, h0 - 0.025f, b + 0.025f, h1 + 0.025f), frame);
        var glass = look.World == World.Hell ? look.Glow : ArtColors.Hex("#2c3848");
        using var pane = new SKPath();
        pane.AddRect(new SKRect(a, h0, b, h1));
        Paint.FillLinear(c, pane, new SKPoint(a, h1), glass.Lighten(0.25f), new SKPoint(b, h0), glass.Darken(0.2f));
        using var warm = ArtCanvas.Fill(look.Glow.Alpha(0.35f));
        // Tints the lower half of the pane only, since h0 is the sill and y points up; it looks
        // like light from inside the room.
        c.Canvas.DrawRect(new SKRect(a, h0, b, (h0 + h1) / 2), warm);
        using var bar = ArtCanvas.Stroke((lit ? look.Wood.Base : look.Wood.Shadow).Darken(0.2f), 0.014f);
        c.Canvas.DrawLine((a + b) / 2, h0, (a + b) / 2, h1, bar);
        c.Canvas.DrawLine(a, (h0 + h1) / 2, b, (h0 + h1) / 2, bar);
        // The box hangs below the sill, from 0.07 to 0.02 under it, and the blooms are drawn last
        // so that they overlap both box and frame.
        if (look.World is World.Village or World.Meadow)
        {
            // A flower box under the window.
            using var box = ArtCanvas.Fill(look.Wood.Shadow);
            c.Canvas.DrawRect(new SKRect(a - 0.02f, h0 - 0.07f, b + 0.02f, h0 - 0.02f), box);
            using var blooms = new SKPath();
            for (float s = a; s <= b; s += (b - a) / 3) blooms.AddCircle(s, h0 - 0.015f, 0.02f);
            c.FillPath(blooms, look.World == World.Village ? ArtColors.Hex("#d8403a") : look.Accent);
        }
    }

    /// <summary>
    /// Builds two slopes that share a ridge and draws them back to front: back slope, chimney,
    /// front slope, ridge line. The roof reaches 0.12 beyond the walls and 0.06 below their top,
    /// which hides the joint.
    /// </summary>
    private static void Roof(ArtCanvas c, WorldLook look, float u0, float u1, float v0, float v1, float wallH, float roofH, bool alongU, int finish, bool chimney = false)
    {
        const float o = 0.12f;
        var m = RoofMaterial(look, finish);
        float top = wallH + roofH, eave = wallH - 0.06f;
        // Each slope as ridge A, ridge B, eave under B, eave under A.
        SKPoint[] back, front;
        // Both arrays must keep the order ridge A, ridge B, eave under B, eave under A, because
        // Slope reads positions from it and the ridge line uses the first two points.
        if (alongU)
        {
            float vc = (v0 + v1) / 2;
            var ridgeA = Iso.P(u0 - o, vc, top); var ridgeB = Iso.P(u1 + o, vc, top);
            back = new[] { ridgeA, ridgeB, Iso.P(u1 + o, v0 - o, eave), Iso.P(u0 - o, v0 - o, eave) };
            front = new[] { ridgeA, ridgeB, Iso.P(u1 + o, v1 + o, eave), Iso.P(u0 - o, v1 + o, eave) };
        }
        else
        {
            float uc = (u0 + u1) / 2;
            var ridgeA = Iso.P(uc, v0 - o, top); var ridgeB = Iso.P(uc, v1 + o, top);
            back = new[] { ridgeA, ridgeB, Iso.P(u1 + o, v1 + o, eave), Iso.P(u1 + o, v0 - o, eave) };
            front = new[] { ridgeA, ridgeB, Iso.P(u0 - o, v1 + o, eave), Iso.P(u0 - o, v0 - o, eave) };
        }
        // The slope facing up-left is lit; along u that is the back slope, along v the front one.
        var shadeM = new Material(m.Shadow.Darken(0.2f), m.Shadow.Mix(m.Base, 0.45f), m.Base, m.Specular);
        // The shaded slope gets its own fill material, but both are outlined from the same base
        // material, so the border does not change colour at the ridge.
        Slope(c, look, back, alongU ? m : shadeM, m);
        if (chimney)
        {
            // On the back slope, a third of the way down from the ridge: the front slope hides its foot.
            float cu = alongU ? u1 - 0.4f : (u0 + u1) / 2 + (u1 - u0) * 0.2f, cv = alongU ? (v0 + v1) / 2 - (v1 - v0) * 0.2f : v0 + 0.4f;
            // The foot is sunk below the roof's surface so that no gap shows. On an ordinary house
            // it starts at 0.95 + 0.385 = 1.335, where the slope under the chimney's centre lies
            // at about 1.38.
            Chimney(c, look, cu, cv, wallH + roofH * 0.55f, top + 0.22f);
        }
        // Must follow the chimney, or the chimney's foot would stand in front of the near slope.
        Slope(c, look, front, alongU ? shadeM : m, m);
        using var ridge = ArtCanvas.Stroke(m.Light.Lighten(0.15f), 0.03f);
        c.Canvas.DrawLine(front[0], front[1], ridge);
    }

    /// <summary>
    /// Desert and hell do not come through here for their own roofs. Church reaches the meadow arm
    /// with finish 0 and so gets its slate unchanged.
    /// </summary>
    private static Material RoofMaterial(WorldLook look, int finish) => look.World switch
    {
        World.Village => finish == 2 ? Material.From("#a8503a") : look.Roof.Tinted(ArtColors.Hex(finish == 1 ? "#c9a860" : "#b8954f"), 0.3f),
        World.Meadow => finish == 1 ? Material.From("#8a4a3a") : look.Roof,
        _ => look.Roof,
    };

    // One roof slope: courses of thatch, tiles or slates parallel to the ridge, or deep snow; lines are laid between
    // the slope's edges, so nothing needs clipping.
    private static void Slope(ArtCanvas c, WorldLook look, SKPoint[] q, Material m, Material baseM)
    {
        using var slope = ArtCanvas.Polygon(q);
        var b = slope.Bounds;
        // With y pointing up, Bottom is the larger y, so the gradient runs from the upper left to
        // the lower right of the slope, in keeping with the light.
        Paint.FillLinear(c, slope, new SKPoint(b.Left, b.Bottom), m.Light.Mix(m.Base, 0.4f), new SKPoint(b.Right, b.Top), m.Shadow.Mix(m.Base, 0.5f));
        // Maps a position on the roof to the picture: along runs from ridge A to ridge B, down
        // from ridge to eave. At(0.5, 0) is the middle of the ridge and At(1, 1) is the eave
        // corner under B. Values within 0 to 1 stay on the slope.
        SKPoint At(float along, float down) => Lerp(Lerp(q[0], q[1], along), Lerp(q[3], q[2], along), down);
        if (look.World == World.Tundra)
        {
            // Deep snow, bluer towards the eave.
            using var drift = ArtCanvas.Polygon(At(0, 0.55f), At(1, 0.55f), q[2], q[3]);
            c.FillPath(drift, ArtColors.Hex("#c9d8ea").Alpha(0.6f));
        }
        else
        {
            using var courses = new SKPath();
            // Six lines divide the slope into seven courses; the tile joints below count on the
            // same seven.
            for (int k = 1; k < 7; k++)
            {
                courses.MoveTo(At(0, k / 7f));
                courses.LineTo(At(1, k / 7f));
            }
            c.StrokePath(courses, m.Shadow.Darken(0.25f).Alpha(0.55f), look.World == World.Village ? 0.02f : 0.012f);
            if (look.World == World.Village)
            {
                using var straw = new SKPath();
                // Forty short straws, each placed with two numbers from the canvas's random
                // source. They stop at 0.9 of the way down, which keeps their drooping ends close
                // to the roof.
                for (int k = 0; k < 40; k++)
                {
                    var p = At(c.Random.Range(0.02f, 0.98f), c.Random.Range(0.05f, 0.9f));
                    straw.MoveTo(p);
                    straw.LineTo(p.X + 0.01f, p.Y - 0.06f);
                }
                c.StrokePath(straw, m.Light.Alpha(0.35f), 0.008f);
            }
            else
            {
                // Tile joints, staggered course by course.
                using var joints = new SKPath();
                for (int k = 0; k < 7; k++)
                    for (int j = 0; j < 8; j++)
                    {
                        // Odd courses are shifted by half a tile: the first joint is at 0.25 / 8
                        // in an even course and 0.75 / 8 in an odd one. The last falls at 7.75 /
                        // 8, so none leaves the slope.
                        float along = (j + 0.5f * (k % 2) + 0.25f) / 8f;
                        joints.MoveTo(At(along, k / 7f));
                        joints.LineTo(At(along, (k + 1) / 7f));
                    }
                c.StrokePath(joints, m.Shadow.Darken(0.2f).Alpha(0.35f), 0.008f);
            }
        }
        c.Outline(slope, 2f, baseM.Outline);
    }

    private static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);

    private static void Porch(ArtCanvas c, WorldLook look, float u0, float v0, float v1, Material wall)
    {
        // A lean-to roof on posts in front of the door.
        var wood = look.Wood;
        // The posts stand 0.35 in front of the wall and are 0.6 high. The roof falls from 0.8 at
        // the wall to 0.58 at its edge and passes over them at about 0.61, so changing one of
        // these heights means changing the others.
        float pu = u0 - 0.35f;
        using var post = ArtCanvas.Stroke(wood.Shadow, 0.04f);
        c.Canvas.DrawLine(Iso.P(pu, v0 + 0.2f), Iso.P(pu, v0 + 0.2f, 0.6f), post);
        c.Canvas.DrawLine(Iso.P(pu, v1 - 0.2f), Iso.P(pu, v1 - 0.2f, 0.6f), post);
        using var roof = ArtCanvas.Polygon(Iso.P(u0, v0 + 0.05f, 0.8f), Iso.P(u0, v1 - 0.05f, 0.8f), Iso.P(pu - 0.06f, v1 - 0.05f, 0.58f), Iso.P(pu - 0.06f, v0 + 0.05f, 0.58f));
        // The material is that of finish 0, so the porch keeps the same roof whichever finish the
        // house has.
        c.Shaded(roof, RoofMaterial(look, 0), 2f);
    }

    /// <summary>
    /// foot and h are both heights above the ground, not a base and a length.
    /// </summary>
    private static void Chimney(ArtCanvas c, WorldLook look, float u, float v, float foot, float h)
    {
        Masonry.Block(c, look, u - 0.11f, u + 0.11f, v - 0.11f, v + 0.11f, foot, h, look.Stone);
        if (look.World == World.Tundra)
        {
            using var snow = Iso.Quad(u - 0.12f, u + 0.12f, v - 0.12f, v + 0.12f, h + 0.02f);
            c.FillPath(snow, SKColors.White);
        }
        var top = Iso.P(u, v, h + 0.05f);
        // Three puffs of smoke drift up to the right, each larger and fainter than the last:
        // opacity falls from 0.35 to 0.27 and 0.19. They rise about half a unit above the chimney,
        // which the frame has to allow for.
        for (int k = 0; k < 3; k++) Paint.Spot(c, top.X + 0.05f * k, top.Y + 0.12f + 0.14f * k, 0.08f + 0.03f * k, 0.07f + 0.02f * k, ArtColors.Hex("#d8d8d8"), 0.35f - 0.08f * k);
    }

    // ---------------- desert: adobe ----------------

    private static void Adobe(ArtCanvas c, WorldLook look, int shape, int finish)
    {
        var clay = Material.From(finish switch { 0 => "#d9ae74", 1 => "#cf9f66", _ => "#e0bc86" });
        float h = shape == 3 ? 1.15f : 0.95f;
        // Shape 2 is cut back on its left and far sides only, so it keeps the corner at U1 and V1
        // in place.
        float u0 = U0 + (shape == 2 ? 0.35f : 0), v0 = V0 + (shape == 2 ? 0.3f : 0);
        Box(c, clay, u0, U1, v0, V1, 0, h);
        Vigas(c, look, u0, U1, v0, V1, h);
        // Parapet round the flat roof, with water spouts.
        Rim(c, clay, u0, U1, v0, V1, h);
        // Has to come after Box, which would otherwise paint over the door and windows.
        AdobeOpenings(c, look, u0, v0, finish);
        if (shape == 1)
        {
            // A dome over the middle.
            var centre = Iso.P((u0 + U1) / 2, (v0 + V1) / 2, h);
            using var dome = new SKPath();
            // The sweep from 180 degrees by -180 passes through 90, which is upwards here, so this
            // is the upper half of the oval. Closing it gives a flat base on the roof, and the
            // dome rises 0.575 above it.
            dome.AddArc(ArtCanvas.RectCentered(centre.X, centre.Y, 1.2f, 1.15f), 180, -180);
            dome.Close();
            c.Shaded(dome, finish == 1 ? Material.From("#e8e0d0") : Material.From("#3a8ab0"), 1.5f, round: true);
        }
        if (shape == 3)
        {
            // An upper room on the back half of the roof, with its own door onto the terrace.
            float tu0 = u0 + 0.75f, tv1 = V1 - 0.5f;
            // Set back from both visible walls, which leaves the terrace free in front. Box takes
            // absolute heights, so the room goes from h to h + 0.75.
            Box(c, clay, tu0, U1 - 0.1f, v0 + 0.1f, tv1, h, h + 0.75f);
            Vigas(c, look, tu0, U1 - 0.1f, v0 + 0.1f, tv1, h + 0.75f);
            Rim(c, clay, tu0, U1 - 0.1f, v0 + 0.1f, tv1, h + 0.75f);
            using (Iso.In(c, Iso.FaceAlongV(tu0)))
            {
                using var door = new SKPath();
                // Heights on a wall plane are measured from the ground, so the upper door starts
                // at h and not at 0.
                door.AddRoundRect(new SKRect(tv1 - 0.45f, h, tv1 - 0.15f, h + 0.5f), 0.15f, 0.15f);
                c.FillPath(door, ArtColors.Hex("#3a2414"));
            }
        }
        // Pots by the wall.
        var pot = Iso.P(u0 - 0.12f, V1 - 0.15f);
        using var jar = new SKPath();
        jar.AddOval(ArtCanvas.RectCentered(pot.X, pot.Y + 0.1f, 0.16f, 0.2f));
        c.Shaded(jar, Material.From("#b5653a"), 0.3f, round: true);
    }

    private static void AdobeOpenings(ArtCanvas c, WorldLook look, float u0, float v0, int finish)
    {
        using (Iso.In(c, Iso.FaceAlongV(u0)))
        {
            float mid = (v0 + V1) / 2;
            using var arch = new SKPath();
            // The corner radius equals half the door's width of 0.36, which turns the top into a
            // full round arch.
            arch.AddRoundRect(new SKRect(mid - 0.18f, 0, mid + 0.18f, 0.68f), 0.18f, 0.18f);
            c.FillPath(arch, ArtColors.Hex("#3a2414"));
            // A cloth awning over the door.
            using var awning = ArtCanvas.Polygon(new(mid - 0.3f, 0.8f), new(mid + 0.3f, 0.8f), new(mid + 0.34f, 0.68f), new(mid - 0.34f, 0.68f));
            c.FillPath(awning, finish == 2 ? look.Accent2 : look.Accent);
            using var dark = ArtCanvas.Fill(ArtColors.Hex("#3a2414"));
            // The window ends 0.36 from v0. On the smaller shape 2 the awning begins only 0.39
            // from v0, so a wider window would come up against it.
            c.Canvas.DrawRect(new SKRect(v0 + 0.2f, 0.45f, v0 + 0.36f, 0.62f), dark);
        }
        using (Iso.In(c, Iso.FaceAlongU(V1)))
        {
            using var dark = ArtCanvas.Fill(ArtColors.Hex("#2a1a0e"));
            c.Canvas.DrawRect(new SKRect(u0 + 0.3f, 0.45f, u0 + 0.46f, 0.62f), dark);
            c.Canvas.DrawRect(new SKRect(U1 - 0.5f, 0.45f, U1 - 0.34f, 0.62f), dark);
        }
    }

    // The ends of the roof beams poking out under the parapet, as adobe houses have.
    private static void Vigas(ArtCanvas c, WorldLook look, float u0, float u1, float v0, float v1, float h)
    {
        using var ends = new SKPath();
        // A beam every 0.3, starting 0.15 from the corner and stopping short of the other end; a
        // wall of 1.76 gets six. Only the two visible walls have them, each beam pointing 0.1
        // straight out.
        for (float v = v0 + 0.15f; v < v1 - 0.05f; v += 0.3f)
        {
            ends.MoveTo(Iso.P(u0, v, h - 0.14f));
            ends.LineTo(Iso.P(u0 - 0.1f, v, h - 0.14f));
        }
        for (float u = u0 + 0.15f; u < u1 - 0.05f; u += 0.3f)
        {
            ends.MoveTo(Iso.P(u, v1, h - 0.14f));
            ends.LineTo(Iso.P(u, v1 + 0.1f, h - 0.14f));
        }
        c.StrokePath(ends, look.Wood.Shadow, 0.035f);
    }

    /// <summary>
    /// h0 and h are the absolute heights of foot and top. Only the two visible walls and the top
    /// are painted. A box that starts at the ground also gets worn plaster at its foot, which the
    /// upper room, starting higher, does not.
    /// </summary>
    private static void Box(ArtCanvas c, Material m, float u0, float u1, float v0, float v1, float h0, float h)
    {
        using var left = ArtCanvas.Polygon(Iso.P(u0, v0, h0), Iso.P(u0, v1, h0), Iso.P(u0, v1, h), Iso.P(u0, v0, h));
        using var right = ArtCanvas.Polygon(Iso.P(u0, v1, h0), Iso.P(u1, v1, h0), Iso.P(u1, v1, h), Iso.P(u0, v1, h));
        Paint.FillLinear(c, left, Iso.P(u0, v0, h), m.Light, Iso.P(u0, v1, h0), m.Base);
        Paint.FillLinear(c, right, Iso.P(u0, v1, h), m.Base.Mix(m.Shadow, 0.5f), Iso.P(u1, v1, h0), m.Shadow);
        using var top = Iso.Quad(u0, u1, v0, v1, h);
        c.FillPath(top, m.Base.Mix(m.Light, 0.5f));
        // The roof terrace sits a little below the parapet.
        using var terrace = Iso.Quad(u0 + 0.06f, u1 - 0.06f, v0 + 0.06f, v1 - 0.06f, h);
        // Both quads lie at height h; the lighter strip of 0.06 that the inner one leaves
        // uncovered is what reads as the parapet.
        c.FillPath(terrace, m.Base.Mix(m.Shadow, 0.25f));
        // Follows the six outer corners only, so no dark line runs down the edge between the two
        // walls.
        using var sil = ArtCanvas.Polygon(Iso.P(u0, v0, h0), Iso.P(u0, v1, h0), Iso.P(u1, v1, h0), Iso.P(u1, v1, h), Iso.P(u1, v0, h), Iso.P(u0, v0, h));
        c.Outline(sil, 2f, m.Outline);
        // Plaster worn at the foot.
        if (h0 <= 0)
            using (Iso.In(c, Iso.FaceAlongV(u0))) Paint.Spot(c, (v0 + v1) / 2, 0.05f, (v1 - v0) * 0.6f, 0.12f, m.Shadow, 0.35f);
    }

    /// <summary>
    /// Raised 0.05 above the box's top along the two near edges; the far ones get no line. The
    /// spout sits in the middle of the lit wall, 0.1 below the roof.
    /// </summary>
    private static void Rim(ArtCanvas c, Material m, float u0, float u1, float v0, float v1, float h)
    {
        using var rim = ArtCanvas.Stroke(m.Light.Lighten(0.1f), 0.05f);
        c.Canvas.DrawLine(Iso.P(u0, v0, h + 0.05f), Iso.P(u0, v1, h + 0.05f), rim);
        c.Canvas.DrawLine(Iso.P(u0, v1, h + 0.05f), Iso.P(u1, v1, h + 0.05f), rim);
        using var spout = ArtCanvas.Stroke(ArtColors.Hex("#6a4a2a"), 0.035f);
        var s = Iso.P(u0, (v0 + v1) / 2, h - 0.1f);
        c.Canvas.DrawLine(s.X, s.Y, s.X - 0.1f, s.Y - 0.04f, spout);
    }

    // ---------------- hell: spiked towers ----------------

    private static void Tower(ArtCanvas c, WorldLook look, int shape, int finish)
    {
        var stone = look.Stone;
        // Shapes other than 3 grow with the finish, to 1.6, 1.72 and 1.84. TopOf must leave room
        // for the result plus spire and pin.
        float h = shape == 3 ? 2.3f : 1.6f + 0.12f * finish;
        // One range serves for both u and v, so the tower is square: 1.6 wide, or 1.4 for shape 2.
        float s0 = shape == 2 ? -1.2f : -1.3f, s1 = shape == 2 ? 0.2f : 0.3f;
        Masonry.Block(c, look, s0, s1, s0, s1, 0, 0.18f, stone);
        // The shaft stands on the plinth, from 0.18 up, and is inset by 0.12 on each side; a and b
        // below repeat that inset and have to follow it.
        Masonry.Block(c, look, s0 + 0.12f, s1 - 0.12f, s0 + 0.12f, s1 - 0.12f, 0.18f, h, stone);
        float a = s0 + 0.12f, b = s1 - 0.12f;
        // Glowing slit windows and a barred door.
        using (Iso.In(c, Iso.FaceAlongV(a)))
        {
            float mid = (a + b) / 2;
            using var door = new SKPath();
            door.AddRoundRect(new SKRect(mid - 0.16f, 0.18f, mid + 0.16f, 0.7f), 0.16f, 0.16f);
            c.FillPath(door, ArtColors.Hex("#140a08"));
            c.Glow(mid, 0.3f, 0.3f, look.Glow, 0.5f);
            // Adds slits for as long as they fit: a wall of 1.6 gets one, the wall of 2.3 gets
            // three, at 0.95, 1.45 and 1.95. Stopping 0.3 below the top leaves room for a slit of
            // 0.22.
            for (float y = 0.95f; y < h - 0.3f; y += 0.5f) Slit(c, look, mid, y);
        }
        using (Iso.In(c, Iso.FaceAlongU(b)))
            for (float y = 0.8f; y < h - 0.3f; y += 0.55f) Slit(c, look, (a + b) / 2, y);
        // A steep spire over battlement spikes: its left face lit, its right face in shade.
        var roof = finish switch { 1 => Material.From("#2a2628"), 2 => Material.From("#8a7a66"), _ => look.Roof };
        float spire = shape == 2 ? 1.7f : 1.35f;
        var apex = Iso.P((a + b) / 2, (a + b) / 2, h + spire);
        // The left, front and right corners of the eaves, pushed out by 0.1. The far corner is
        // left out because the spire hides it.
        var l = Iso.P(a - 0.1f, a - 0.1f, h); var f = Iso.P(a - 0.1f, b + 0.1f, h); var r = Iso.P(b + 0.1f, b + 0.1f, h);
        using (var left = ArtCanvas.Polygon(l, f, apex)) Paint.FillLinear(c, left, apex, roof.Light, f, roof.Base);
        using (var right = ArtCanvas.Polygon(f, r, apex)) Paint.FillLinear(c, right, apex, roof.Base, r, roof.Shadow);
        using (var sil = ArtCanvas.Polygon(l, f, r, apex)) c.Outline(sil, 2f, roof.Outline);
        using (var ridge = ArtCanvas.Stroke(roof.Light.Lighten(0.2f).Alpha(0.7f), 0.015f)) c.Canvas.DrawLine(f, apex, ridge);
        // The fourth corner, (b, a), is behind the spire. The spikes are drawn after the spire so
        // that they stand in front of its lower edge, and they are built in picture coordinates to
        // stay upright.
        foreach (var (u, v) in new[] { (a, a), (a, b), (b, b) })
        {
            var p = Iso.P(u, v, h);
            using var spike = ArtCanvas.Polygon(new(p.X - 0.06f, p.Y), new(p.X, p.Y + 0.45f), new(p.X + 0.06f, p.Y));
            c.Shaded(spike, stone.Tinted(SKColors.White, 0.15f), 0.6f);
        }
        // Starts 0.05 below the apex so that it covers the point where the two faces meet.
        using var pin = ArtCanvas.Polygon(new(apex.X - 0.03f, apex.Y - 0.05f), new(apex.X, apex.Y + 0.35f), new(apex.X + 0.03f, apex.Y - 0.05f));
        c.FillPath(pin, stone.Light);
        if (shape == 1)
        {
            // Lava leaking from a crack in the wall.
            var at = Iso.P(a, (a + b) / 2 + 0.2f, 1.2f);
            Paint.Crack(c, at.X, at.Y, -1.4f, 0.8f, look.Mortar, 0.016f, look.Glow);
        }
    }

    /// <summary>
    /// Works in wall coordinates, so the caller must have an Iso.In scope open. s is the middle and
    /// y the lower edge; the glow is centred halfway up.
    /// </summary>
    private static void Slit(ArtCanvas c, WorldLook look, float s, float y)
    {
        using var slit = new SKPath();
        slit.AddRoundRect(new SKRect(s - 0.04f, y, s + 0.04f, y + 0.22f), 0.04f, 0.04f);
        c.FillPath(slit, look.Glow);
        c.Glow(s, y + 0.11f, 0.18f, look.Glow, 0.5f);
    }

    // ---------------- the village church ----------------

    /// <summary>The church stands on a building's four cells, taller: a bell tower with a spire.</summary>
    public static ArtFrame ChurchFrame => Frames.Around(new SKPoint(0, 0),
        new[] { Iso.P(-1.55f, -1.55f), Iso.P(0.55f, -1.55f), Iso.P(0.55f, 0.55f), Iso.P(-1.55f, 0.55f), Iso.P(-1.08f, -0.64f, 3.85f) }, 0.1f);

    /// <summary>
    /// Paints the nave first and the tower over its near end, where the two overlap by 0.17 along
    /// u.
    /// </summary>
    public static void Church(ArtCanvas c, WorldLook look)
    {
        var stone = look.Stone.Tinted(ArtColors.Hex("#b8b2a2"), 0.2f);
        var slate = Material.From("#4a5260");
        // A changed copy of the look: setting the world to meadow gives the roof tiles instead of
        // thatch, and the stone and slate replace the look's own. The caller's look is untouched,
        // and the shadow and door still use it.
        var stoneLook = look with { World = World.Meadow, Stone = stone, Roof = slate };
        using (var shadow = Iso.Quad(U0 + 0.2f, U1 + 0.1f, V0 + 0.35f, V1 + 0.45f)) c.FillPath(shadow, look.Shadow.Alpha(0.35f));
        // The nave, its ridge running up-right, under a slate roof.
        float n0 = -0.95f, n1 = U1, w0 = V0 + 0.15f, w1 = V1 - 0.1f, wallH = 1.1f, roofH = 0.8f;
        Masonry.Block(c, stoneLook, n0, n1, w0, w1, 0, wallH, stone);
        using (Iso.In(c, Iso.FaceAlongU(w1)))
            for (int k = 0; k < 3; k++)
            {
                // The three windows start at -0.70, -0.28 and 0.14, and the last ends at 0.28,
                // inside the nave's end at 0.38. A fourth would not fit.
                float a = n0 + 0.25f + k * 0.42f;
                using var win = new SKPath();
                win.AddRoundRect(new SKRect(a, 0.4f, a + 0.14f, 0.85f), 0.07f, 0.07f);
                Paint.FillLinear(c, win, new SKPoint(a, 0.85f), ArtColors.Hex("#5a7ab0"), new SKPoint(a + 0.14f, 0.4f), ArtColors.Hex("#a84a5a"));
                c.StrokePath(win, stone.Shadow.Darken(0.3f), 0.012f);
            }
        // Called without a chimney, and before the tower, which has to cover the roof's near end.
        Roof(c, stoneLook, n0, n1, w0, w1, wallH, roofH, alongU: true, finish: 0);
        // The tower at the near end, with the door, a rose window, the belfry and a spire.
        float t0 = U0, t1 = -0.78f, s0 = -0.95f, s1 = -0.33f, towerH = 2.35f;
        Masonry.Block(c, stoneLook, t0, t1, s0, s1, 0, towerH, stone);
        using (Iso.In(c, Iso.FaceAlongV(t0)))
        {
            float mid = (s0 + s1) / 2;
            using var door = new SKPath();
            door.AddRoundRect(new SKRect(mid - 0.17f, 0, mid + 0.17f, 0.62f), 0.17f, 0.17f);
            Paint.FillLinear(c, door, new SKPoint(mid, 0.62f), look.Wood.Light, new SKPoint(mid, 0), look.Wood.Shadow);
            c.StrokePath(door, stone.Shadow.Darken(0.3f), 0.02f);
            using var rose = new SKPath();
            rose.AddCircle(mid, 1.05f, 0.12f);
            Paint.FillLinear(c, rose, new SKPoint(mid - 0.1f, 1.15f), ArtColors.Hex("#d8b04a"), new SKPoint(mid + 0.1f, 0.95f), ArtColors.Hex("#5a7ab0"));
            c.StrokePath(rose, stone.Shadow.Darken(0.3f), 0.015f);
            using var belfry = new SKPath();
            belfry.AddRoundRect(new SKRect(mid - 0.1f, 1.65f, mid + 0.1f, 2.05f), 0.1f, 0.1f);
            // The dark opening comes before the bell, which would otherwise be hidden by it.
            c.FillPath(belfry, ArtColors.Hex("#16140f"));
            using var bell = ArtCanvas.Fill(Material.Gold.Base);
            c.Canvas.DrawOval(mid, 1.78f, 0.05f, 0.06f, bell);
        }
        // The spire ends at 2.35 + 1.1 = 3.45 and the cross at 3.67. ChurchFrame reserves 3.85
        // above this same point, (-1.08, -0.64), so moving or raising the tower means changing the
        // frame too.
        var apex = Iso.P((t0 + t1) / 2, (s0 + s1) / 2, towerH + 1.1f);
        using (var left = ArtCanvas.Polygon(Iso.P(t0 - 0.05f, s0 - 0.05f, towerH), Iso.P(t0 - 0.05f, s1 + 0.05f, towerH), apex))
            Paint.FillLinear(c, left, apex, slate.Light, Iso.P(t0, s0, towerH), slate.Base);
        using (var right = ArtCanvas.Polygon(Iso.P(t0 - 0.05f, s1 + 0.05f, towerH), Iso.P(t1 + 0.05f, s1 + 0.05f, towerH), apex))
            c.FillPath(right, slate.Shadow);
        // One outline round both faces, drawn after their fills so that neither covers it.
        using (var spire = ArtCanvas.Polygon(Iso.P(t0 - 0.05f, s0 - 0.05f, towerH), Iso.P(t0 - 0.05f, s1 + 0.05f, towerH), Iso.P(t1 + 0.05f, s1 + 0.05f, towerH), apex))
            c.Outline(spire, 2f, slate.Outline);
        using var cross = ArtCanvas.Stroke(Material.Gold.Base, 0.03f);
        c.Canvas.DrawLine(apex.X, apex.Y, apex.X, apex.Y + 0.22f, cross);
        c.Canvas.DrawLine(apex.X - 0.07f, apex.Y + 0.15f, apex.X + 0.07f, apex.Y + 0.15f, cross);
    }

    // ---------------- underground: fallen masonry ----------------

    private static void Ruin(ArtCanvas c, WorldLook look, int shape, int finish)
    {
        // Here the shape sets only the height of the lower block, from 0.5 to 0.95 in steps of
        // 0.15.
        float h = 0.5f + 0.15f * shape;
        Masonry.Block(c, look, U0 + 0.2f, U1 - 0.2f, V0 + 0.2f, V1 - 0.2f, 0, h, look.Stone);
        // Rests on the lower block by starting at h, and is therefore drawn second. The finish
        // adds 0.1 a step to its height.
        Masonry.Block(c, look, U0 + 0.5f, U0 + 1.0f, V0 + 0.4f, V0 + 0.9f, h, h + 0.3f + 0.1f * finish, look.Stone);
        for (int k = 0; k < 4; k++)
        {
            var p = Iso.P(U1 + 0.05f, V0 + 0.3f + k * 0.4f);
            Paint.Pebble(c, p.X, p.Y, 0.05f, look.Stone);
        }
    }
}
