/*
 * Paints one floor cell as a diamond picture, from a level type's WorldLook and a variant number.
 * Draw clips to the diamond, lays either open ground (Natural) or mortar with flagstones on it
 * (Paved), and for variants above 0 has Features pick one or two entries from the tables for
 * DrawFeature to paint on top. Places are mostly chosen in cell space, where u and v run from -0.5
 * to 0.5, and turned into picture points by Iso.P, with y growing upwards. The methods share the
 * canvas and its c.Random, whose numbers are used up in call order, so a draw added, removed or
 * moved changes what follows it in the same picture.
 */
using SkiaSharp;

namespace Umbrafell.Art.Worlds;

/// <summary>
/// Floor tiles, 24 per level type: variant 0 is the plain ground most cells get, the others carry a little
/// something (flowers, stones, cracks, bones...). Land grounds have one flat base colour at their border and keep
/// their texture inside, so tiles of any variants meet without a seam; dungeon floors are paved and their border is
/// the mortar joint that neighbouring tiles share.
/// </summary>
public static class FloorArt
{
    /// <summary>
    /// Variants run from 0 to 23. Draw does not check against this number: the remainders in
    /// Features turn any higher variant into a valid table entry too.
    /// </summary>
    public const int Count = 24;
    /// <summary>The drawn frame: the cell's diamond plus room for the bleed pixels that hide seams.</summary>
    public const float Width = ArtScale.CellWidth + 0.04f, Height = ArtScale.CellHeight + 0.04f;

    /// <summary>
    /// The clip has to be set before painting, because both kinds of ground start by flooding the
    /// canvas with one colour and a feature near the border may reach over it. Save and Restore
    /// keep the clip from outliving the tile.
    /// </summary>
    public static void Draw(ArtCanvas c, WorldLook look, int variant)
    {
        using var clip = Diamond(c);
        c.Canvas.Save();
        c.Canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        // The tundra is never paved here: its dungeon is a cave and gets the rough rock of
        // Natural, so Paved serves the dungeons of the other worlds. Natural also learns whether
        // this is variant 0, to thin out its own texture there.
        if (look.Land || look.World == World.Tundra) Natural(c, look, variant == 0);
        else Paved(c, look);
        if (variant > 0) Features(c, look, variant);
        c.Canvas.Restore();
    }

    /// <summary>The cell's diamond grown by about a pixel on every side, so neighbours overlap instead of leaving a hairline.</summary>
    public static SKPath Diamond(ArtCanvas c, float grow = 1.2f)
    {
        float g = grow * c.Pixel;
        // The width grows by the height's growth times the cell's width-to-height ratio, so the
        // larger diamond keeps the cell's proportions and its sides stay parallel to the cell's. A
        // larger grow must still fit in the 0.04 that Width and Height add, or the picture's edge
        // cuts the overlap off.
        return ArtCanvas.Diamond(0, 0, ArtScale.CellWidth + g * 2 * ArtScale.CellWidth / ArtScale.CellHeight, ArtScale.CellHeight + g * 2);
    }

    /// <summary>Unpaved ground: grass, sand, meadow, snow, obsidian, cave rock. Also under roads and camps.</summary>
    public static void Natural(ArtCanvas c, WorldLook look, bool plain)
    {
        var g = look.Ground;
        // DrawColor fills everything the current clip leaves open, so a caller has to clip to its
        // own shape first, as Draw does. This flat colour is also what neighbouring tiles share at
        // their border.
        c.Canvas.DrawColor(g.Base);
        switch (look.World)
        {
            case World.Village:
                Paint.CellMottle(c, g, plain ? 4 : 7, 0.28f, 0.35f);
                Paint.Blades(c, look.Detail, 160, 0.05f);
                Specks(c, look.Accent2, plain ? 3 : 6, 0.01f, 0.5f);
                break;
            case World.Desert:
                Paint.CellMottle(c, g, 6, 0.3f, 0.4f);
                Ripples(c, g, plain ? 3 : 5);
                Paint.Grains(c, look.Detail, 170, 0.008f, 0.55f);
                break;
            case World.Meadow:
                Paint.CellMottle(c, g, plain ? 5 : 8, 0.26f, 0.4f);
                Paint.Blades(c, look.Detail, 200, 0.065f);
                Specks(c, look.Accent, plain ? 2 : 5, 0.011f, 0.7f);
                break;
            // The guarded case must stand before the bare Tundra case below: the bare one matches
            // land too, and C# rejects a case that an earlier one already covers.
            case World.Tundra when look.Land:
                Paint.CellMottle(c, g, 6, 0.32f, 0.55f);
                Paint.Grains(c, look.Detail, 90, 0.009f, 0.45f);
                Specks(c, SKColors.White, 10, 0.007f, 0.9f);
                break;
            case World.Tundra:
                // The ice cave's rough rock, with frozen patches.
                Paint.CellMottle(c, g, 7, 0.26f, 0.5f);
                Paint.Grains(c, look.Detail, 120, 0.01f, 0.5f);
                // The plain tile gets a patch about four times in ten and the other variants get
                // exactly one, so ice does not show in every plain cell.
                IcePatch(c, look, plain ? (c.Random.Chance(0.4f) ? 1 : 0) : 1);
                break;
            default:
                Paint.CellMottle(c, g, 6, 0.28f, 0.45f);
                Paint.Grains(c, look.Detail, 110, 0.009f, 0.55f);
                Specks(c, look.Accent, plain ? 2 : 4, 0.008f, 0.55f);
                break;
        }
    }

    /// <summary>
    /// The dots share one paint and are 0.7 times as high as they are wide, so they seem to lie on
    /// the slanted ground.
    /// </summary>
    private static void Specks(ArtCanvas c, SKColor color, int count, float size, float alpha)
    {
        using var p = ArtCanvas.Fill(color.Alpha(alpha));
        for (int k = 0; k < count; k++)
        {
            var (u, v) = Paint.InCell(c, 0.08f);
            var at = Iso.P(u, v);
            c.Canvas.DrawOval(at.X, at.Y, size, size * 0.7f, p);
        }
    }

    // Wind ripples on sand: short soft arcs, light on their windward side.
    private static void Ripples(ArtCanvas c, Material g, int count)
    {
        for (int k = 0; k < count; k++)
        {
            var (u, v) = Paint.InCell(c, 0.18f);
            var at = Iso.P(u, v);
            // w is half the ripple's length, so a ripple spans 0.24 to 0.48. Its strength is
            // scaled by Paint.Inside at the centre, and the shadow line below uses the same value
            // so that both fade together.
            float w = 0.12f + c.Random.Range(0f, 0.12f), a = 0.35f * Paint.Inside(u, v);
            using var path = new SKPath();
            path.MoveTo(at.X - w, at.Y - 0.02f);
            path.QuadTo(at.X, at.Y + 0.035f, at.X + w, at.Y - 0.015f);
            c.StrokePath(path, g.Light.Alpha(a), 0.012f);
            // Offset moves the path itself, so the light line has to be stroked before this. The
            // same curve then serves as the shadow, slightly to the right of the light line and
            // below it.
            path.Offset(0.006f, -0.012f);
            c.StrokePath(path, g.Shadow.Alpha(a * 0.8f), 0.01f);
        }
    }

    // Frozen patches: irregular glossy shapes of different sizes, never the same round puddle twice.
    private static void IcePatch(ArtCanvas c, WorldLook look, int count)
    {
        for (int k = 0; k < count; k++)
        {
            var (u, v) = Paint.InCell(c, 0.25f);
            var at = Iso.P(u, v);
            float r = c.Random.Range(0.07f, 0.18f);
            using var patch = new SKPath();
            int n = 7;
            for (int j = 0; j < n; j++)
            {
                // The seven corners go round the centre in equal steps of angle, each at its own
                // distance, so the outline is uneven but cannot cross itself. With r = 0.1 a
                // corner lies 0.06 to 0.115 out, before the height is squashed to 0.6.
                float a = j * MathF.Tau / n, d = r * c.Random.Range(0.6f, 1.15f);
                var p = new SKPoint(at.X + MathF.Cos(a) * d, at.Y + MathF.Sin(a) * d * 0.6f);
                if (j == 0) patch.MoveTo(p); else patch.LineTo(p);
            }
            patch.Close();
            // The colour runs from light at the upper left to dark at the lower right, and the
            // short white shine sits on the light side to match.
            Paint.FillLinear(c, patch, new SKPoint(at.X - r, at.Y + r), look.Accent.Alpha(0.6f), new SKPoint(at.X + r, at.Y - r), look.Accent.Darken(0.35f).Alpha(0.55f));
            using var shine = ArtCanvas.Stroke(SKColors.White.Alpha(0.5f), c.Pixel * 1.5f);
            c.Canvas.DrawLine(at.X - r * 0.5f, at.Y + r * 0.1f, at.X - r * 0.1f, at.Y + r * 0.3f, shine);
        }
    }

    // ---------------- paved dungeon floors ----------------

    private const float Joint = 0.05f;

    private static void Paved(ArtCanvas c, WorldLook look)
    {
        // The mortar goes down first over the whole cell. The joints are never drawn as lines;
        // they are what the stones leave uncovered.
        c.Canvas.DrawColor(look.Mortar);
        var stones = Layout(c, look.World);
        // Each stone gives up half a joint on every side. The desert's slabs, -0.5 to 0 and 0 to
        // 0.5 in v, become -0.475 to -0.025 and 0.025 to 0.475, which leaves 0.05 between them. At
        // the cell's border each tile keeps 0.025, and the neighbour's 0.025 completes the joint.
        foreach (var (u0, u1, v0, v1) in stones) Flag(c, look, u0 + Joint / 2, u1 - Joint / 2, v0 + Joint / 2, v1 - Joint / 2);
        // Moss comes after the stones, or they would cover it.
        if (look.World == World.Village) JointMoss(c, look);
    }

    // How each dungeon lays its floor, in cell space; every layout keeps the cell's border as a joint.
    private static List<(float, float, float, float)> Layout(ArtCanvas c, World world)
    {
        // Each entry is (u0, u1, v0, v1) before the joint is taken off. The entries together must
        // fill the cell from -0.5 to 0.5 without overlap, since Paved only shrinks them.
        var list = new List<(float, float, float, float)>();
        switch (world)
        {
            case World.Desert:
                // Two long slabs, as in a tomb's corridor.
                list.Add((-0.5f, 0.5f, -0.5f, 0f));
                list.Add((-0.5f, 0.5f, 0f, 0.5f));
                break;
            // The division is by 3f on purpose: a whole-number division would give 0 for each of a
            // = 0, 1 and 2. The end of one flag and the start of the next come from the same
            // expression, so they meet exactly.
            case World.Meadow:
                // Nine square flags.
                for (int a = 0; a < 3; a++)
                    for (int b = 0; b < 3; b++)
                        list.Add((-0.5f + a / 3f, -0.5f + (a + 1) / 3f, -0.5f + b / 3f, -0.5f + (b + 1) / 3f));
                break;
            // With su = 0.1, s1 = -0.2 and s2 = 0.15, the stones with u from -0.5 to 0.1 meet at v
            // = -0.2 and those with u from 0.1 to 0.5 meet at v = 0.15, so the cross joints are
            // staggered. The ranges keep every stone at least 0.35 by 0.3 before the joint is
            // taken off.
            default:
                // Random ashlar: two rows along u, each split once along v at its own place.
                float su = c.Random.Range(-0.15f, 0.15f);
                float s1 = c.Random.Range(-0.2f, 0.2f), s2 = c.Random.Range(-0.2f, 0.2f);
                list.Add((-0.5f, su, -0.5f, s1));
                list.Add((-0.5f, su, s1, 0.5f));
                list.Add((su, 0.5f, -0.5f, s2));
                list.Add((su, 0.5f, s2, 0.5f));
                break;
        }
        return list;
    }

    // One flagstone: a slightly rounded slab lit along its upper edges, each a touch different in tone.
    private static void Flag(ArtCanvas c, WorldLook look, float u0, float u1, float v0, float v1)
    {
        var g = look.Ground;
        float jitter = c.Random.Range(-0.07f, 0.07f);
        // A negative jitter is turned positive for Darken. Only the base tone varies from stone to
        // stone; the light and shadow colours stay the same, so the edges match across the floor.
        var tone = jitter > 0 ? g.Base.Lighten(jitter) : g.Base.Darken(-jitter);
        var m = new Material(g.Shadow, tone, g.Light, g.Specular);
        // Inside this block the canvas takes cell coordinates, so u and v are used directly as x
        // and y and the slab is slanted by the transform. After the block, points must go through
        // Iso.P again.
        using (Iso.Ground(c))
        {
            var r = new SKRect(u0, v0, u1, v1);
            using var slab = new SKPath();
            slab.AddRoundRect(r, 0.035f, 0.035f);
            // The gradient runs along v, from the upper left side of the stone to its lower right,
            // in the same direction as the lit and shaded edges.
            using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, v0), new SKPoint(0, v1),
                       new[] { m.Base.Mix(m.Light, 0.35f), m.Base, m.Base.Mix(m.Shadow, 0.4f) }, new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp))
            using (var p = ArtCanvas.Fill(m.Base))
            {
                p.Shader = shader;
                c.Canvas.DrawPath(slab, p);
            }
            float w = 0.022f;
            using var lit = ArtCanvas.Stroke(m.Light.Alpha(0.55f), w);
            using var shade = ArtCanvas.Stroke(m.Shadow.Darken(0.2f).Alpha(0.6f), w);
            // Each line lies half its width inside the slab, so the full stroke falls on stone and
            // none on the mortar. The lines also stop 0.03 short of the corners, and flat caps
            // keep them from running further into the rounding. The v0 and u1 sides face up in the
            // picture and are lit; v1 and u0 face down and are shaded.
            lit.StrokeCap = shade.StrokeCap = SKStrokeCap.Butt;
            c.Canvas.DrawLine(u0 + 0.03f, v0 + w / 2, u1 - 0.03f, v0 + w / 2, lit);
            c.Canvas.DrawLine(u1 - w / 2, v0 + 0.03f, u1 - w / 2, v1 - 0.03f, lit);
            c.Canvas.DrawLine(u0 + 0.03f, v1 - w / 2, u1 - 0.03f, v1 - w / 2, shade);
            c.Canvas.DrawLine(u0 + w / 2, v0 + 0.03f, u0 + w / 2, v1 - 0.03f, shade);
        }
        // Wear: a few pits and a soft stain.
        var mid = Iso.P((u0 + u1) / 2, (v0 + v1) / 2);
        float span = MathF.Min(u1 - u0, v1 - v0);
        Paint.Spot(c, mid.X + c.Random.Range(-0.05f, 0.05f), mid.Y, span * 0.5f, span * 0.3f, m.Shadow, 0.18f);
        using var pit = ArtCanvas.Fill(m.Shadow.Alpha(0.5f));
        // The count follows the shorter side and is cut to a whole number: a desert slab, 0.45
        // across, gets 6 pits (6.3), and a meadow flag, about 0.283 across, gets 3 (3.97).
        int pits = (int)(span * 14);
        for (int k = 0; k < pits; k++)
        {
            // The 0.04 margin needs a stone more than 0.08 wide, or the range would turn round;
            // the smallest side the layouts give is 0.25. The pit's radius is counted in pixels,
            // so pits stay fine specks at any drawing scale.
            var at = Iso.P(c.Random.Range(u0 + 0.04f, u1 - 0.04f), c.Random.Range(v0 + 0.04f, v1 - 0.04f));
            c.Canvas.DrawCircle(at.X, at.Y, c.Pixel * c.Random.Range(0.6f, 1.4f), pit);
        }
    }

    // Moss creeping out of the cellar's joints.
    internal static void JointMoss(ArtCanvas c, WorldLook look)
    {
        using var moss = ArtCanvas.Fill(look.Growth.Alpha(0.55f));
        for (int k = 0; k < 14; k++)
        {
            var (u, v) = Paint.InCell(c, 0.06f);
            // One coordinate, picked by a coin toss, is rounded to the nearest half: u = 0.2
            // becomes 0 and u = 0.3 becomes 0.5.
            if (c.Random.Chance(0.5f)) u = MathF.Round(u * 2) / 2; else v = MathF.Round(v * 2) / 2;
            // Points rounded to the border are dropped, so the moss gathers along the cell's
            // middle lines and the shared border stays clear. Fewer than 14 blots may therefore
            // appear.
            if (MathF.Abs(u) > 0.45f || MathF.Abs(v) > 0.45f) continue;
            var at = Iso.P(u, v);
            c.Canvas.DrawOval(at.X, at.Y, c.Random.Range(0.012f, 0.03f), 0.01f, moss);
        }
    }

    // ---------------- variant features ----------------

    private enum Feature { Flowers, Clover, Pebbles, Patch, Tuft, Mushrooms, Leaves, Crack, Bones, Puddle, Crystals, Straw, Drift, Glyph, Embers, Skull, Twigs, Candle, Shard }

    /// <summary>
    /// Land features, one row per world, found by the numeric value of World: the rows must follow
    /// the enum's order, and a new world needs a row here and in DungeonFeaturesOf or the lookup
    /// fails. A feature listed twice in a row turns up more often.
    /// </summary>
    private static readonly Feature[][] FeaturesOf =
    {
        new[] { Feature.Flowers, Feature.Clover, Feature.Pebbles, Feature.Patch, Feature.Tuft, Feature.Mushrooms, Feature.Leaves, Feature.Flowers },
        new[] { Feature.Pebbles, Feature.Tuft, Feature.Bones, Feature.Drift, Feature.Crack, Feature.Shard, Feature.Pebbles },
        new[] { Feature.Flowers, Feature.Clover, Feature.Pebbles, Feature.Tuft, Feature.Shard, Feature.Mushrooms, Feature.Flowers, Feature.Leaves },
        new[] { Feature.Pebbles, Feature.Twigs, Feature.Crystals, Feature.Puddle, Feature.Tuft, Feature.Patch },
        new[] { Feature.Crack, Feature.Embers, Feature.Bones, Feature.Crystals, Feature.Crack, Feature.Skull, Feature.Patch },
    };

    /// <summary>
    /// The dungeon counterpart of FeaturesOf, under the same rule of row order. Row lengths may
    /// differ, because Features wraps round the length of the row it picked.
    /// </summary>
    private static readonly Feature[][] DungeonFeaturesOf =
    {
        new[] { Feature.Straw, Feature.Puddle, Feature.Crack, Feature.Pebbles, Feature.Bones, Feature.Mushrooms, Feature.Straw },
        new[] { Feature.Drift, Feature.Glyph, Feature.Crack, Feature.Shard, Feature.Bones, Feature.Drift },
        new[] { Feature.Bones, Feature.Skull, Feature.Crack, Feature.Candle, Feature.Pebbles, Feature.Glyph },
        new[] { Feature.Crystals, Feature.Puddle, Feature.Pebbles, Feature.Crack, Feature.Crystals, Feature.Bones },
        new[] { Feature.Crack, Feature.Embers, Feature.Skull, Feature.Bones, Feature.Crack, Feature.Shard },
    };

    private static void Features(ArtCanvas c, WorldLook look, int variant)
    {
        var list = (look.Land ? FeaturesOf : DungeonFeaturesOf)[(int)look.World];
        // Variant 1 takes the first entry, and the row starts again once it is used up. In a row
        // of eight, variant 10 draws entry 1 (9 % 8) and then entry 4 (52 % 8). In a row of seven,
        // variant 8 takes entry 0 both times, at two separately chosen places.
        DrawFeature(c, look, list[(variant - 1) % list.Length]);
        // The later variants carry a second, smaller touch.
        if (variant > list.Length) DrawFeature(c, look, list[(variant * 5 + 2) % list.Length]);
    }

    /// <summary>
    /// One spot is chosen in the cell and the parts are scattered round it in picture space, mostly
    /// wider in x than in y to follow the slant of the ground. Nothing here holds the parts inside
    /// the cell; that is left to the clip set by Draw.
    /// </summary>
    private static void DrawFeature(ArtCanvas c, WorldLook look, Feature f)
    {
        var (u, v) = Paint.InCell(c, 0.22f);
        var at = Iso.P(u, v);
        float x = at.X, y = at.Y;
        switch (f)
        {
            case Feature.Flowers:
                for (int k = 0; k < 6; k++)
                    Paint.Flower(c, x + c.Random.Range(-0.14f, 0.14f), y + c.Random.Range(-0.08f, 0.08f), 0.022f,
                        k % 3 == 0 ? look.Accent2 : look.Accent, look.Accent.Lighten(0.6f));
                break;
            case Feature.Clover:
                using (var p = ArtCanvas.Fill(look.Detail.Light.Alpha(0.9f)))
                    for (int k = 0; k < 10; k++)
                    {
                        float cx = x + c.Random.Range(-0.13f, 0.13f), cy = y + c.Random.Range(-0.07f, 0.07f);
                        // Three leaves, 2.1 radians apart, which is close to a third of a turn.
                        for (int l = 0; l < 3; l++)
                            c.Canvas.DrawCircle(cx + 0.012f * MathF.Cos(l * 2.1f), cy + 0.009f * MathF.Sin(l * 2.1f), 0.011f, p);
                    }
                break;
            case Feature.Pebbles:
                // Dungeon pebbles take the ground's own material, so they look like chips of the
                // paving.
                var stone = look.Land ? look.Stone : look.Ground;
                for (int k = 0; k < 4; k++)
                    Paint.Pebble(c, x + c.Random.Range(-0.12f, 0.12f), y + c.Random.Range(-0.06f, 0.06f), c.Random.Range(0.018f, 0.04f), stone);
                break;
            case Feature.Patch:
                var patch = look.World switch
                {
                    World.Village => look.Road.Base,
                    World.Tundra => look.Road.Base,
                    World.Hell => look.Growth,
                    _ => look.Ground.Shadow,
                };
                Paint.Spot(c, x, y, 0.22f, 0.14f, patch, 0.8f);
                Paint.Spot(c, x + 0.06f, y - 0.02f, 0.12f, 0.08f, patch.Darken(0.15f), 0.5f);
                break;
            case Feature.Tuft:
                var grass = look.World == World.Tundra ? Material.From("#8a9a6a") : look.World == World.Desert ? Material.From("#9a9a4a") : look.Detail;
                using (var blade = ArtCanvas.Stroke(grass.Light, 0.009f))
                using (var dark = ArtCanvas.Stroke(grass.Shadow, 0.009f))
                    for (int k = 0; k < 14; k++)
                    {
                        // The angle is measured from straight up, hence sine for x and cosine for
                        // y. At 0.9 radians the cosine is still about 0.62, so every blade rises
                        // from the common root.
                        float a = c.Random.Range(-0.9f, 0.9f), l = c.Random.Range(0.06f, 0.12f);
                        c.Canvas.DrawLine(x, y, x + MathF.Sin(a) * l, y + MathF.Cos(a) * l, k % 3 == 0 ? dark : blade);
                    }
                break;
            case Feature.Mushrooms:
                for (int k = 0; k < 3; k++)
                {
                    float mx = x + c.Random.Range(-0.08f, 0.08f), my = y + c.Random.Range(-0.04f, 0.04f), s = c.Random.Range(0.022f, 0.035f);
                    Paint.Spot(c, mx + 0.01f, my - 0.005f, s * 1.3f, s * 0.5f, SKColors.Black, 0.3f);
                    using var stem = ArtCanvas.Fill(new SKColor(235, 225, 200));
                    c.Canvas.DrawRect(ArtCanvas.Rect(mx - s * 0.25f, my, s * 0.5f, s * 1.1f), stem);
                    using var cap = new SKPath();
                    // With y growing upwards, the sweep from 180 by -180 passes through the top,
                    // which gives the upper half of the oval. Its flat side rests on the top of
                    // the stem.
                    cap.AddArc(ArtCanvas.RectCentered(mx, my + s * 1.1f, s * 2, s * 1.5f), 180, -180);
                    c.Shaded(cap, Material.From(look.Land ? "#c0392b" : "#b8a878"), s, round: true);
                }
                break;
            case Feature.Leaves:
                for (int k = 0; k < 6; k++)
                {
                    using var leaf = ArtCanvas.Fill((k % 2 == 0 ? ArtColors.Hex("#c9822e") : ArtColors.Hex("#a8552a")).Alpha(0.9f));
                    // Each leaf is an oval drawn at the origin and moved and turned by the canvas.
                    // Without the Save and Restore pair the moves would add up from leaf to leaf
                    // and carry over into later drawing.
                    c.Canvas.Save();
                    c.Canvas.Translate(x + c.Random.Range(-0.15f, 0.15f), y + c.Random.Range(-0.08f, 0.08f));
                    c.Canvas.RotateDegrees(c.Random.Range(0f, 180f));
                    c.Canvas.DrawOval(0, 0, 0.022f, 0.01f, leaf);
                    c.Canvas.Restore();
                }
                break;
            case Feature.Crack:
                bool hot = look.World == World.Hell;
                Paint.Crack(c, x - 0.12f, y, c.Random.Range(-0.4f, 0.4f), 0.3f, look.Mortar.Alpha(0.85f), 0.012f, hot ? look.Glow : null);
                break;
            case Feature.Bones:
                var bone = look.World == World.Hell ? ArtColors.Hex("#b8a89a") : ArtColors.Hex("#e6dcc6");
                Paint.Bone(c, x, y, 0.13f, c.Random.Range(-0.6f, 0.6f), bone);
                Paint.Bone(c, x + 0.07f, y - 0.04f, 0.09f, c.Random.Range(1.2f, 2.2f), bone.Darken(0.08f));
                break;
            case Feature.Skull:
                Skull(c, x, y, 0.05f, look.World == World.Hell ? ArtColors.Hex("#c2b2a2") : ArtColors.Hex("#e6dcc6"));
                break;
            case Feature.Puddle:
                using (var puddle = new SKPath())
                {
                    puddle.AddOval(ArtCanvas.RectCentered(x, y, 0.3f, 0.13f));
                    var water = look.World == World.Tundra ? look.Accent : ArtColors.Hex("#3b5a6a");
                    Paint.FillLinear(c, puddle, new SKPoint(x - 0.15f, y + 0.06f), water.Lighten(0.2f).Alpha(0.8f), new SKPoint(x + 0.15f, y - 0.06f), water.Darken(0.3f).Alpha(0.85f));
                    c.StrokePath(puddle, look.Ground.Shadow.Alpha(0.6f), c.Pixel * 1.5f);
                    using var glint = ArtCanvas.Stroke(SKColors.White.Alpha(0.5f), c.Pixel * 1.4f);
                    c.Canvas.DrawLine(x - 0.08f, y + 0.02f, x - 0.02f, y + 0.035f, glint);
                }
                break;
            case Feature.Crystals:
                var crystal = look.World == World.Hell ? ArtColors.Hex("#e8d23a") : look.Accent;
                for (int k = 0; k < 3; k++)
                    Crystal(c, x + (k - 1) * 0.05f, y + c.Random.Range(-0.02f, 0.02f), c.Random.Range(0.05f, 0.1f), c.Random.Range(-0.4f, 0.4f), crystal);
                // The crystals glow everywhere except on hell's open land.
                if (look.World != World.Hell || !look.Land) c.Glow(x, y + 0.03f, 0.18f, crystal, 0.35f);
                break;
            case Feature.Straw:
                using (var straw = ArtCanvas.Stroke(ArtColors.Hex("#c9b06a").Alpha(0.9f), 0.008f))
                using (var dry = ArtCanvas.Stroke(ArtColors.Hex("#9a8044").Alpha(0.9f), 0.008f))
                    for (int k = 0; k < 22; k++)
                    {
                        // Half a turn of angles is enough, since a straw has no front end. The
                        // smaller factor on the sine shortens it in height so that it lies flat.
                        float sx = x + c.Random.Range(-0.16f, 0.16f), sy = y + c.Random.Range(-0.08f, 0.08f), a = c.Random.Range(0f, MathF.PI);
                        c.Canvas.DrawLine(sx, sy, sx + MathF.Cos(a) * 0.08f, sy + MathF.Sin(a) * 0.05f, k % 3 == 0 ? dry : straw);
                    }
                break;
            case Feature.Drift:
                Paint.Spot(c, x, y, 0.26f, 0.15f, look.Growth, 0.85f);
                Paint.Spot(c, x - 0.05f, y + 0.02f, 0.14f, 0.08f, look.Growth.Lighten(0.2f), 0.6f);
                break;
            case Feature.Glyph:
                Glyphs(c, look, x, y);
                break;
            case Feature.Embers:
                for (int k = 0; k < 7; k++)
                {
                    float ex = x + c.Random.Range(-0.16f, 0.16f), ey = y + c.Random.Range(-0.09f, 0.09f);
                    // The glow goes down first so that the small coal stays sharp on top of it.
                    c.Glow(ex, ey, 0.04f, look.Glow, 0.7f);
                    using var coal = ArtCanvas.Fill(look.Accent2.Alpha(0.9f));
                    c.Canvas.DrawCircle(ex, ey, 0.008f, coal);
                }
                break;
            case Feature.Twigs:
                using (var twig = ArtCanvas.Stroke(ArtColors.Hex("#5a4030"), 0.01f))
                    for (int k = 0; k < 4; k++)
                    {
                        float tx = x + c.Random.Range(-0.12f, 0.12f), ty = y + c.Random.Range(-0.06f, 0.06f), a = c.Random.Range(0f, MathF.PI);
                        c.Canvas.DrawLine(tx, ty, tx + MathF.Cos(a) * 0.1f, ty + MathF.Sin(a) * 0.06f, twig);
                        // The side shoot starts at the twig's midpoint, half of the 0.1 and 0.06
                        // used above, so these numbers have to change together.
                        c.Canvas.DrawLine(tx + MathF.Cos(a) * 0.05f, ty + MathF.Sin(a) * 0.03f, tx + MathF.Cos(a) * 0.05f + 0.02f, ty + MathF.Sin(a) * 0.03f + 0.025f, twig);
                    }
                break;
            case Feature.Candle:
                for (int k = 0; k < 2; k++)
                {
                    // The second candle stands lower in the picture, so nearer, and is drawn
                    // later, which puts it in front. It is also taller, 0.07 against 0.05.
                    float cx = x + k * 0.07f, cy = y - k * 0.03f, h = 0.05f + k * 0.02f;
                    Paint.Spot(c, cx, cy, 0.05f, 0.02f, ArtColors.Hex("#e8e0c8"), 0.8f);
                    using var wax = new SKPath();
                    wax.AddRect(ArtCanvas.Rect(cx - 0.012f, cy, 0.024f, h));
                    c.Shaded(wax, Material.From("#e8e0c8"), 0.1f);
                    Paint.Flame(c, cx, cy + h + 0.004f, 0.035f, look.Accent2);
                }
                break;
            case Feature.Shard:
                for (int k = 0; k < 3; k++)
                {
                    float sx = x + c.Random.Range(-0.1f, 0.1f), sy = y + c.Random.Range(-0.05f, 0.05f), s = c.Random.Range(0.03f, 0.05f);
                    using var shard = ArtCanvas.Polygon(new(sx - s, sy), new(sx - s * 0.2f, sy + s * 0.55f), new(sx + s, sy + s * 0.1f), new(sx + s * 0.3f, sy - s * 0.5f));
                    var m = look.World == World.Desert && look.Land ? Material.From("#b5653a") : look.Stone;
                    c.Shaded(shard, m, s * 4);
                }
                break;
        }
    }

    private static void Skull(ArtCanvas c, float x, float y, float r, SKColor bone)
    {
        Paint.Spot(c, x + r * 0.3f, y - r * 0.4f, r * 1.6f, r * 0.6f, SKColors.Black, 0.35f);
        // Sizes are multiples of r, so the skull scales as a whole. The jaw reaches about 0.125 r
        // below the oval, and keeping both in one path shades them as a single shape without a
        // line between them.
        using var head = new SKPath();
        head.AddOval(ArtCanvas.RectCentered(x, y + r * 0.45f, r * 1.6f, r * 1.35f));
        head.AddRect(ArtCanvas.RectCentered(x, y - r * 0.05f, r * 0.9f, r * 0.6f));
        c.Shaded(head, Material.From(bone), r * 3);
        using var hole = ArtCanvas.Fill(ArtColors.Hex("#1a1412"));
        c.Canvas.DrawOval(x - r * 0.32f, y + r * 0.4f, r * 0.24f, r * 0.2f, hole);
        c.Canvas.DrawOval(x + r * 0.32f, y + r * 0.4f, r * 0.24f, r * 0.2f, hole);
        c.Canvas.DrawOval(x, y + r * 0.08f, r * 0.08f, r * 0.12f, hole);
    }

    public static void Crystal(ArtCanvas c, float x, float y, float h, float lean, SKColor color)
    {
        // The lean is a share of the height: h = 0.1 and lean = 0.4 put the tip 0.04 to the right
        // of the foot, and a negative lean puts it to the left.
        float w = h * 0.28f, tx = x + lean * h;
        using var left = ArtCanvas.Polygon(new(x - w, y), new(x, y - w * 0.4f), new(tx, y + h));
        using var right = ArtCanvas.Polygon(new(x, y - w * 0.4f), new(x + w, y), new(tx, y + h));
        c.FillPath(left, color.Lighten(0.25f).Alpha(0.95f));
        c.FillPath(right, color.Darken(0.25f).Alpha(0.95f));
        using var edge = ArtCanvas.Stroke(color.Darken(0.55f).Alpha(0.8f), c.Pixel);
        // The outline runs round both facets together and is drawn after them, so it covers their
        // outer edges but leaves the ridge between them as a plain change of tone.
        using var all = ArtCanvas.Polygon(new(x - w, y), new(x, y - w * 0.4f), new(x + w, y), new(tx, y + h));
        c.Canvas.DrawPath(all, edge);
        using var shine = ArtCanvas.Stroke(SKColors.White.Alpha(0.7f), c.Pixel);
        c.Canvas.DrawLine(x - w * 0.4f, y + h * 0.1f, tx - w * 0.1f, y + h * 0.8f, shine);
    }

    // Rows of little carved signs: birds, eyes, waves, ankh-like loops (the tomb and crypt floors).
    private static void Glyphs(ArtCanvas c, WorldLook look, float x, float y)
    {
        using var cut = ArtCanvas.Stroke(look.Mortar.Alpha(0.8f), 0.009f);
        using var lit = ArtCanvas.Stroke(look.Ground.Light.Alpha(0.6f), 0.006f);
        for (int k = 0; k < 4; k++)
        {
            var p = Iso.P(-0.18f + k * 0.12f, 0f);
            // The row is spaced evenly round the cell's centre, at u = -0.18, -0.06, 0.06 and
            // 0.18. Only 0.3 of the feature's own offset is added, so the four signs stay near the
            // middle.
            float gx = p.X + x * 0.3f, gy = p.Y + y * 0.3f;
            // The random x sets which sign the row starts with: x = 0.145 gives 14, so the signs
            // are kinds 2, 0, 1 and 2. C# keeps the sign of a remainder, so a negative x can give
            // -1 or -2; those fall to the last kind, which is why it has to be the default and not
            // a case 2.
            switch ((k + (int)(x * 100)) % 3)
            {
                case 0:
                    c.Canvas.DrawOval(gx, gy, 0.03f, 0.016f, cut);
                    c.Canvas.DrawCircle(gx, gy, 0.006f, cut);
                    break;
                case 1:
                    c.Canvas.DrawLine(gx - 0.025f, gy - 0.02f, gx + 0.025f, gy + 0.02f, cut);
                    c.Canvas.DrawCircle(gx - 0.01f, gy + 0.02f, 0.01f, cut);
                    break;
                default:
                    c.Canvas.DrawLine(gx, gy - 0.025f, gx, gy + 0.01f, cut);
                    c.Canvas.DrawOval(gx, gy + 0.02f, 0.012f, 0.012f, cut);
                    c.Canvas.DrawLine(gx - 0.018f, gy + 0.003f, gx + 0.018f, gy + 0.003f, cut);
                    break;
            }
            c.Canvas.DrawLine(gx - 0.02f, gy + 0.03f, gx + 0.02f, gy + 0.03f, lit);
        }
    }
}
