/*
 * Draws the swamp's banks, floors and props for the quest maps, in code that overrides the drawing
 * steps of QuestSurface. A bank is built from Face for its side and Cap for its top, with
 * DressBack and DressFront adding one decoration picked by a variant number. Floor paints a mud
 * tile and ends by scattering features over it, while Prop draws a standing object whose frame
 * PropFrame picks by the same variant. Colours come mostly from the shared Look, and scatter comes
 * from the canvas's Random, so an added or removed random draw shifts what is drawn after it.
 * Heights grow upwards.
 */
using SkiaSharp;
using Umbrafell.Art.Worlds;
using static Umbrafell.Art.Quests.QuestPaint;

namespace Umbrafell.Art.Quests;

/// <summary>
/// The swamp: the way winds between banks of wet black earth bristling with roots, reeds standing on their tops and
/// moss hanging down their faces; the ground is mud with pools of bog water, rotting leaves and pale glowing fungus;
/// drowned trees, reed beds, rotten stumps and toadstools stand in it, and mist lies over everything.
/// </summary>
internal sealed class SwampSurface : QuestSurface
{
    public SwampSurface(WorldLook look) : base(look) { }

    protected override bool Jointed => false;

    // Below a bank's edge lies black water.
    protected override Material DropMaterial => new(BogDeep, BogDeep.Mix(Bog, 0.35f), Bog, SKColors.White);

    // A bank of earth: uneven layers of mud and peat, stones and root ends showing in it.
    protected override void Face(ArtCanvas c, float t0, float t1, float h0, float h1, bool lit, bool back)
    {
        // Turned picks the stone colours for a lit or unlit face, and the layers and specks below
        // take their shades from the result. This rectangle has to come first because it covers
        // the whole face.
        var m = Turned(Look.Stone, lit);
        using (var bg = ArtCanvas.Fill(m.Base)) c.Canvas.DrawRect(new SKRect(t0, h0, t1, h1), bg);
        // Layers run along the bank; their wave repeats with the segment so banks join up.
        for (int k = 0; k < 6; k++)
        {
            // The half step centres six layers in equal slices of the height: on a face from 0 to
            // 1 they lie at about 0.08, 0.25, 0.42, 0.58, 0.75 and 0.92.
            float y = h0 + (h1 - h0) * (k + 0.5f) / 6;
            using var layer = new SKPath();
            layer.MoveTo(t0, y);
            // The wave has a period of 0.5 in t, so t = -0.5 and t = 0.5 are at the same phase and
            // neighbouring segments meet at the same height. Another frequency must still fit a
            // whole number of waves into one segment. The k * 1.7 shifts the layers against one
            // another, and the extra 0.01 in the loop test lets the last step reach t1 despite
            // float rounding.
            for (float t = t0; t <= t1 + 0.01f; t += 0.05f) layer.LineTo(t, y + 0.025f * MathF.Sin((t + 0.5f) * MathF.Tau * 2 + k * 1.7f));
            using var band = ArtCanvas.Stroke((k % 2 == 0 ? m.Shadow : m.Light).Alpha(0.35f), (h1 - h0) / 14);
            c.Canvas.DrawPath(layer, band);
        }
        using var speck = ArtCanvas.Fill(m.Light.Alpha(0.35f));
        // The count follows the area, so specks are equally dense on tall and low banks: a face 1
        // long and 1 high gets 40, one 0.5 high gets 20. The cast rounds down, so a tiny sliver
        // may get none.
        for (int k = 0; k < (int)((t1 - t0) * (h1 - h0) * 40); k++)
            c.Canvas.DrawCircle(c.Random.Range(t0, t1), c.Random.Range(h0, h1), c.Random.Range(0.006f, 0.016f), speck);
        // Root ends poking out of the earth.
        using var root = ArtCanvas.Stroke(ArtColors.Hex("#2a2016"), 0.018f);
        root.StrokeCap = SKStrokeCap.Round;
        for (int k = 0; k < (int)((t1 - t0) * 4); k++)
        {
            float x = c.Random.Range(t0, t1), y = c.Random.Range(h0 + 0.1f, h1 - 0.05f);
            // Roots run downwards from their start, with up to 0.06 of sideways drift, so they
            // seem to droop out of the earth.
            c.Canvas.DrawLine(x, y, x + c.Random.Range(-0.06f, 0.06f), y - c.Random.Range(0.05f, 0.12f), root);
        }
        // Wet at the foot, where the bog laps.
        using var wet = new SKPath();
        wet.AddRect(new SKRect(t0, h0, t1, h0 + 0.12f));
        // Painted last so that it also darkens the specks and roots near the foot. It fades from
        // 0.6 opacity at h0 to clear at h0 + 0.12, keeping the same colour and changing only the
        // alpha.
        Paint.FillVertical(c, wet, h0, BogDeep.Alpha(0.6f), h0 + 0.12f, BogDeep.WithAlpha(0));
    }

    // The bank's top: moss and grass, with reeds standing on a tall bank.
    protected override void Cap(ArtCanvas c, SKPath cap, float height)
    {
        // The growth colour is darkened for the bed and lightened for the blades below, which is
        // what makes the blades stand out.
        var moss = Material.From(Look.Growth.Darken(0.15f));
        PlainCap(c, cap, moss);
        var b = cap.Bounds;
        using var blade = ArtCanvas.Stroke(Look.Growth.Lighten(0.15f), 0.008f);
        for (int k = 0; k < (int)(b.Width * 40); k++)
        {
            float x = c.Random.Range(b.Left, b.Right), y = c.Random.Range(b.Top, b.Bottom);
            // Points are drawn from the bounding box, which is larger than the cap's slanted
            // outline, so those that miss are dropped. The count above is therefore a number of
            // tries; a cap 1 wide makes 40 and shows fewer blades.
            if (!cap.Contains(x, y)) continue;
            c.Canvas.DrawLine(x, y, x + c.Random.Range(-0.015f, 0.015f), y + c.Random.Range(0.03f, 0.06f), blade);
        }
        // Only banks of full back height carry reeds; the 0.01 allows for rounding in the height
        // passed in.
        if (height < BackHeight - 0.01f) return;
        for (int k = 0; k < 3; k++)
        {
            // Three tries, inset by 15% of the width at both sides. A try outside the outline is
            // not repeated, so a tall bank ends up with anything from no clumps to three.
            float x = c.Random.Range(b.Left + b.Width * 0.15f, b.Right - b.Width * 0.15f), y = c.Random.Range(b.Top, b.Bottom);
            if (cap.Contains(x, y)) Reeds(c, x, y, 0.4f, 7);
        }
    }

    protected override void DressBack(ArtCanvas c, Side side, int variant)
    {
        // Variants 1 to 5 add a decoration, and other numbers leave the bank bare. Side.Screen
        // turns a place along the bank, an offset from its face and a height into a canvas point,
        // so the shapes below are drawn upright on the canvas.
        switch (variant)
        {
            case 1: HangingMoss(c, side, 6); break;
            case 2:
                // Pale fungus shelving out of the bank, glowing: the swamp's only light.
                for (int k = 0; k < 3; k++)
                {
                    // The shelves climb in steps, at heights 0.35, 0.5 and 0.65, with a random
                    // place along the bank.
                    var p = side.Screen(c.Random.Range(-0.3f, 0.3f), -0.02f, 0.35f + k * 0.15f);
                    using var shelf = new SKPath();
                    // Starting at 180 degrees and sweeping by -180 keeps the upper half of the
                    // oval, as y grows upwards here; Close then gives it a flat underside.
                    shelf.AddArc(ArtCanvas.RectCentered(p.X, p.Y, 0.14f, 0.07f), 180, -180);
                    shelf.Close();
                    c.Shaded(shelf, Material.From(Look.Glow.Mix(ArtColors.Hex("#a0b070"), 0.6f)), 0.2f);
                    c.Glow(p.X, p.Y, 0.2f, Look.Glow, 0.4f);
                }
                break;
            case 3:
                // A drowned trunk leaning out of the bank.
                var foot = side.Screen(c.Random.Range(-0.2f, 0.2f), -0.05f, 0);
                DrownedTree(c, foot.X, foot.Y, 1.05f, 0.1f);
                break;
            case 4:
                // Water seeping down the bank and a curtain of moss.
                for (int k = 0; k < 3; k++)
                {
                    var top = side.Screen(-0.3f + k * 0.3f, -0.01f, 0.95f);
                    using var seep = new SKPath();
                    seep.AddRect(ArtCanvas.Rect(top.X - 0.015f, top.Y - 0.9f, 0.03f, 0.9f));
                    // The streak is clear at its top and reaches half opacity at its lower end, so
                    // the water seems to gather as it runs down.
                    Paint.FillVertical(c, seep, top.Y - 0.9f, Bog.Lighten(0.3f).Alpha(0.5f), top.Y, Bog.Lighten(0.3f).WithAlpha(0));
                }
                HangingMoss(c, side, 3);
                break;
            case 5:
                // A knot of thick roots bursting out of the earth.
                using (var root = ArtCanvas.Stroke(ArtColors.Hex("#2e2418"), 0.04f))
                {
                    root.StrokeCap = SKStrokeCap.Round;
                    var a = side.Screen(-0.35f, -0.02f, 0.8f);
                    var b2 = side.Screen(0.35f, -0.02f, 0.2f);
                    using var path = new SKPath();
                    path.MoveTo(a);
                    // The root falls from height 0.8 on one side to 0.2 on the other. The same
                    // path is stroked twice, first wide and dark, then thin and pale, so the
                    // second stroke reads as light along the root.
                    path.CubicTo(a.X + 0.2f, a.Y - 0.4f, b2.X - 0.3f, b2.Y + 0.3f, b2.X, b2.Y);
                    c.Canvas.DrawPath(path, root);
                    using var lit = ArtCanvas.Stroke(ArtColors.Hex("#5a4a34"), 0.012f);
                    c.Canvas.DrawPath(path, lit);
                }
                break;
        }
    }

    /// <summary>
    /// Hangs the given number of strands from the bank's top edge at random places. DressBack asks
    /// for 6 where moss is the whole decoration and for 3 where it goes with seeping water.
    /// </summary>
    private void HangingMoss(ArtCanvas c, Side side, int strands)
    {
        using var moss = ArtCanvas.Stroke(Look.Growth.Alpha(0.9f), 0.02f);
        moss.StrokeCap = SKStrokeCap.Round;
        for (int k = 0; k < strands; k++)
        {
            var top = side.Screen(c.Random.Range(-0.45f, 0.45f), -0.02f, BackHeight);
            float len = c.Random.Range(0.2f, 0.55f);
            c.Canvas.DrawLine(top.X, top.Y, top.X + c.Random.Range(-0.02f, 0.02f), top.Y - len, moss);
        }
    }

    protected override void DressFront(ArtCanvas c, Side side, int variant, SKPoint top)
    {
        // The top point comes from the caller. Variants 1 to 3 put reeds, a small glow or a patch
        // of growth there, and other numbers add nothing.
        switch (variant)
        {
            case 1: Reeds(c, top.X, top.Y, 0.28f, 6); break;
            case 2: c.Glow(top.X, top.Y + 0.03f, 0.08f, Look.Glow, 0.7f); break;
            case 3: Paint.Spot(c, top.X, top.Y, 0.14f, 0.05f, Look.Growth.Lighten(0.2f), 0.6f); break;
        }
    }

    // ---------------- floors: mud ----------------

    public override void Floor(ArtCanvas c, int variant)
    {
        var g = Look.Ground;
        // Fills the whole canvas, so it must stay ahead of the mottling, grains and features.
        c.Canvas.DrawColor(g.Base);
        Paint.CellMottle(c, g, variant == 0 ? 6 : 8, 0.3f, 0.5f);
        // Moss blending the mud into green, wet sheen in the hollows.
        Paint.CellMottle(c, new Material(Look.Growth.Darken(0.3f), Look.Growth, Look.Growth, SKColors.White), 3, 0.22f, 0.3f);
        Paint.Grains(c, Look.Detail, 80, 0.012f, 0.5f);
        for (int k = 0; k < 2; k++)
        {
            var (u, v) = Paint.InCell(c, 0.2f);
            var p = Iso.P(u, v);
            // The faint white sheen is scaled by Paint.Inside for the same u and v that placed it,
            // so its strength depends on where in the cell it falls.
            Paint.Spot(c, p.X, p.Y, 0.12f, 0.05f, SKColors.White, 0.06f * Paint.Inside(u, v));
        }
        Scatter(c, Features, variant);
    }

    /// <summary>
    /// Handed to Scatter with the floor's variant. Puddle, Leaves and Tuft are entered twice.
    /// </summary>
    private static readonly FloorFeature[] Features =
    {
        FloorFeature.Puddle, FloorFeature.Leaves, FloorFeature.Moss, FloorFeature.Mushrooms, FloorFeature.Roots, FloorFeature.Tuft,
        FloorFeature.Puddle, FloorFeature.Bones, FloorFeature.Leaves, FloorFeature.Tuft,
    };

    // ---------------- props ----------------

    public override ArtFrame PropFrame(int variant) => variant switch
    {
        0 => Standing(1.6f, 1.9f),
        1 => Standing(1.0f, 0.9f),
        2 => Standing(1.1f, 0.9f),
        _ => Standing(1.0f, 0.7f),
    };

    public override void Prop(ArtCanvas c, int variant)
    {
        // These cases must stay in step with PropFrame, which sets the frame for the same numbers.
        // A prop made taller or wider here has to fit the frame given there.
        switch (variant)
        {
            case 0:
                // The pool is painted before the tree so that the trunk stands in the water.
                using (var pool = Blob(0.05f, -0.02f, 0.32f, 0.14f, 8, c.Random)) BogWater(c, pool, Bog, BogDeep);
                DrownedTree(c, 0, 0, 1.6f, 0.15f);
                break;
            case 1:
                using (var pool = Blob(0, 0, 0.3f, 0.13f, 8, c.Random)) BogWater(c, pool, Bog, BogDeep);
                foreach (var (x, y) in new[] { (-0.1f, 0.04f), (0.12f, 0.02f), (0f, -0.05f), (-0.18f, -0.03f), (0.2f, -0.04f) })
                    Reeds(c, x, y, 0.75f, 7);
                break;
            case 2:
                // A rotten stump, hollow and split, shelf fungus on its side.
                c.GroundShadow(0.08f, -0.02f, 0.3f, 0.1f);
                var profile = new Solids.Ring[] { new(1.25f, 0), new(1f, 0.1f), new(0.9f, 0.45f), new(0.85f, 0.55f) };
                // The rings scale the 0.2 radius, from 0.25 at the foot to 0.17 at height 0.55.
                // The sine then varies it by up to 15% either way, giving four bulges around the
                // trunk.
                Solids.Revolve(c, 0, 0, 0.2f, 0.2f, profile, 14, 0.2f, (a, k) => 1f + 0.15f * MathF.Sin(a * 4 + k), (n, h) => Material.From("#4a3a2a"));
                // This height must equal that of the last ring, 0.55, or the hollow and its rim
                // will not sit on the stump's top.
                var top = Iso.P(0, 0, 0.55f);
                using (var hollow = ArtCanvas.Fill(ArtColors.Hex("#140e08"))) c.Canvas.DrawOval(top.X, top.Y, 0.12f, 0.07f, hollow);
                using (var rim = ArtCanvas.Stroke(ArtColors.Hex("#8a7050"), c.Pixel * 2)) c.Canvas.DrawOval(top.X, top.Y, 0.13f, 0.075f, rim);
                foreach (var (x, y) in new[] { (-0.15f, 0.25f), (-0.12f, 0.36f) })
                {
                    using var shelf = new SKPath();
                    shelf.AddArc(ArtCanvas.RectCentered(x, y, 0.14f, 0.06f), 180, -180);
                    shelf.Close();
                    c.Shaded(shelf, Material.From("#c8a86a"), 0.2f);
                }
                HangingStrands(c, top.X + 0.1f, top.Y, 3);
                break;
            default:
                // A cluster of toadstools glowing pale green.
                c.GroundShadow(0.05f, -0.02f, 0.25f, 0.09f);
                foreach (var (x, y, s) in new[] { (-0.1f, 0.02f, 0.1f), (0.08f, -0.03f, 0.14f), (0.16f, 0.05f, 0.07f), (-0.2f, -0.04f, 0.06f) })
                {
                    using var stem = new SKPath();
                    // Every size here is a multiple of s. With s = 0.1 the stem is 0.036 wide and
                    // 0.22 high, and the cap is 0.22 wide, centred on the stem's end so that it
                    // hides it.
                    stem.AddRect(ArtCanvas.Rect(x - s * 0.18f, y, s * 0.36f, s * 2.2f));
                    c.Shaded(stem, Material.From("#e0dcc0"), 0.2f);
                    using var cap = new SKPath();
                    cap.AddArc(ArtCanvas.RectCentered(x, y + s * 2.2f, s * 2.2f, s * 1.6f), 180, -180);
                    cap.Close();
                    c.Shaded(cap, Material.From(Look.Glow.Mix(ArtColors.Hex("#5a7a3a"), 0.45f)), 0.3f);
                    c.Glow(x, y + s * 2.2f, s * 3f, Look.Glow, 0.5f);
                }
                break;
        }
    }

    /// <summary>
    /// Takes a canvas point where HangingMoss takes a side, and uses no random numbers. With a
    /// count of 3 the strands stand 0.03 apart and are 0.15, 0.19 and 0.23 long.
    /// </summary>
    private void HangingStrands(ArtCanvas c, float x, float y, int count)
    {
        using var moss = ArtCanvas.Stroke(Look.Growth.Alpha(0.9f), 0.015f);
        for (int k = 0; k < count; k++) c.Canvas.DrawLine(x + k * 0.03f, y, x + k * 0.03f, y - 0.15f - k * 0.04f, moss);
    }
}
