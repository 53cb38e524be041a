/*
 * Paints a nest of wax comb, resin and eggs by overriding the drawing steps of QuestSurface. Face
 * covers a wall with hexagonal cells, Cap finishes its top and the Dress methods add a decoration
 * chosen by number, some of them just light on the comb already there; Floor and Prop do the same
 * for ground tiles and standing things. Materials come from the shared Look, with two fixed
 * colours for resin and wax. Cells are seeded by their place in the comb so that neighbouring
 * segments agree, while scattered details use the canvas's random numbers.
 */
using SkiaSharp;
using Umbrafell.Art.Worlds;
using static Umbrafell.Art.Quests.QuestPaint;

namespace Umbrafell.Art.Quests;

/// <summary>
/// The insect nest: walls of waxy amber comb, some cells glowing with resin, eggs set in them; floors of packed,
/// chewed earth with resin pools, husks and bore holes; resin pillars, egg heaps, larva pods and a dead drone.
/// </summary>
internal sealed class NestSurface : QuestSurface
{
    public NestSurface(WorldLook look) : base(look) { }

    protected override bool Jointed => false;

    /// <summary>
    /// Honey colours the resin and the glows, Wax the wall tops and the larva pod's outline.
    /// </summary>
    private static readonly SKColor Honey = ArtColors.Hex("#f0b840"), Wax = ArtColors.Hex("#c88a2a");

    protected override Material DropMaterial => Look.Ground;

    // Hexagonal comb: rows of six-sided cells, dark hollows in amber rims; now and then a cell full of glowing resin.
    protected override void Face(ArtCanvas c, float t0, float t1, float h0, float h1, bool lit, bool back)
    {
        // The dark mortar goes down first and stays visible as thin lines, because each cell is
        // drawn at 0.96 of its full size.
        var m = Turned(Look.Stone, lit);
        using (var bg = ArtCanvas.Fill(Look.Mortar)) c.Canvas.DrawRect(new SKRect(t0, h0, t1, h1), bg);
        // Eight columns of cells to a segment, so the comb runs on unbroken from one segment to the next.
        const float dx = 0.125f, r = dx / 1.5f;
        float dy = r * MathF.Sqrt(3);
        // One more column on either side catches cells that reach in from beyond the edge. For t0
        // -0.5 and t1 0.5 the columns run from -1 to 9.
        int col0 = (int)MathF.Floor((t0 + 0.5f) / dx) - 1, col1 = (int)MathF.Ceiling((t1 + 0.5f) / dx) + 1;
        for (int col = col0; col <= col1; col++)
        {
            float x = -0.5f + col * dx;
            // Odd columns move up by half a row, which makes the cells interlock. The bit test
            // also works for column -1, where a remainder would give -1.
            float off = (col & 1) == 0 ? 0 : dy / 2;
            // Starts a row below the wall and ends up to a row above it, so cells cut by the lower
            // or upper edge are drawn too.
            for (float y = h0 - dy + off; y < h1 + dy; y += dy)
            {
                // Columns count round in eights, so column 8 of one segment gets the seed of
                // column 0 in the next, and -1 that of 7. Y is measured from h0, so cells match
                // just where both segments start at the same height.
                var rnd = new ArtRandom((ulong)((((col % 8) + 8) % 8) * 131 + (int)MathF.Round(y * 100) * 7 + 5));
                using var cell = Hex(x, y, r * 0.96f);
                c.FillPath(cell, m.Base.Mix(m.Light, rnd.Range(0f, 0.3f)));
                // The hollow sits slightly low in its cell, which leaves the rim thicker above
                // than below.
                using var hollow = Hex(x, y - r * 0.08f, r * 0.68f);
                // About one cell in eight holds resin. The chance is drawn after the rim's tint
                // from the same generator, so swapping the two would rearrange the filled cells.
                if (rnd.Chance(0.12f))
                {
                    Paint.FillVertical(c, hollow, y - r, Honey.Darken(0.2f), y + r, Honey.Lighten(0.3f));
                    c.Glow(x, y, r * 1.6f, Honey, 0.25f);
                }
                else Paint.FillVertical(c, hollow, y - r, Look.Mortar, y + r, m.Shadow.Darken(0.35f));
            }
        }
    }

    private static SKPath Hex(float x, float y, float r)
    {
        var pts = new SKPoint[6];
        // The first corner points to the right, which gives the cell a flat top and bottom, as the
        // column spacing in Face needs.
        for (int k = 0; k < 6; k++) pts[k] = new SKPoint(x + MathF.Cos(k * MathF.PI / 3) * r, y + MathF.Sin(k * MathF.PI / 3) * r);
        return ArtCanvas.Polygon(pts);
    }

    protected override void Cap(ArtCanvas c, SKPath cap, float height)
    {
        // A waxy top, lighter and glossy.
        PlainCap(c, cap, Material.From(Wax.Lighten(0.1f)));
        var b = cap.Bounds;
        using var gloss = ArtCanvas.Stroke(SKColors.White.Alpha(0.25f), c.Pixel * 1.5f);
        // A short slanting highlight a little above the middle, placed by shares of the bounds so
        // that it follows the cap's size.
        c.Canvas.DrawLine(b.Left + b.Width * 0.3f, b.MidY + b.Height * 0.1f, b.Left + b.Width * 0.5f, b.MidY + b.Height * 0.2f, gloss);
    }

    protected override void DressBack(ArtCanvas c, Side side, int variant)
    {
        // Numbers without a case leave the comb undecorated.
        switch (variant)
        {
            case 1:
                // Resin running down from a split in the comb.
                for (int k = 0; k < 4; k++)
                {
                    // Each run picks its place along the wall, then its height, then its length,
                    // so the four differ from one another.
                    var top = side.Screen(c.Random.Range(-0.35f, 0.35f), -0.01f, c.Random.Range(0.6f, 1.0f));
                    float len = c.Random.Range(0.15f, 0.4f);
                    using var run = ArtCanvas.Stroke(Honey.Alpha(0.9f), 0.03f);
                    run.StrokeCap = SKStrokeCap.Round;
                    c.Canvas.DrawLine(top.X, top.Y, top.X + 0.01f, top.Y - len, run);
                    using var drop = ArtCanvas.Fill(Honey.Lighten(0.2f));
                    // The bead has a radius of 0.022 against the run's half width of 0.015, so it
                    // swells at the end like a drop about to fall.
                    c.Canvas.DrawCircle(top.X + 0.01f, top.Y - len, 0.022f, drop);
                }
                break;
            case 2:
                // A cluster of glowing cells: the nest's own light.
                var at = side.Screen(c.Random.Range(-0.2f, 0.2f), 0, 0.6f);
                // Light alone: the cells it brightens are those Face has painted.
                c.Glow(at.X, at.Y, 0.5f, Honey, 0.55f);
                break;
            case 3:
                // Eggs set in the comb.
                for (int k = 0; k < 5; k++)
                {
                    // The eggs stand 0.15 apart, at heights 0.35 and 0.53 in turn, which gives a
                    // zigzag.
                    var e = side.Screen(-0.3f + k * 0.15f, -0.02f, 0.35f + (k % 2) * 0.18f);
                    using var egg = new SKPath();
                    egg.AddOval(ArtCanvas.RectCentered(e.X, e.Y, 0.06f, 0.085f));
                    c.Shaded(egg, Material.From("#ece0b0"), 0.15f, round: true);
                }
                break;
            case 4:
                // A tear in the comb, dark behind.
                var tear = side.Screen(c.Random.Range(-0.2f, 0.2f), 0, 0.5f);
                using (var hole = Blob(tear.X, tear.Y, 0.12f, 0.2f, 7, c.Random, 0.3f)) c.FillPath(hole, ArtColors.Hex("#0a0603"));
                break;
            case 5:
                // Plates of chitin pressed into the wall.
                for (int k = 0; k < 3; k++)
                {
                    var p = side.Screen(c.Random.Range(-0.35f, 0.35f), -0.02f, c.Random.Range(0.2f, 0.8f));
                    using var plate = new SKPath();
                    // Angles grow towards higher y, so 0 to 180 degrees is the upper half of the
                    // oval. Close draws the straight lower edge, and the plate becomes a low dome.
                    plate.AddArc(ArtCanvas.RectCentered(p.X, p.Y, 0.14f, 0.09f), 0, 180);
                    plate.Close();
                    c.Shaded(plate, Material.From("#3e4a2e"), 0.2f);
                }
                break;
        }
    }

    protected override void DressFront(ArtCanvas c, Side side, int variant, SKPoint top)
    {
        switch (variant)
        {
            case 1:
                // DrawOval takes radii, so the puddle is 0.1 wide and 0.04 high, flat as seen from
                // above at a slant.
                using (var drip = ArtCanvas.Fill(Honey.Alpha(0.9f))) c.Canvas.DrawOval(top.X, top.Y, 0.05f, 0.02f, drip);
                break;
            case 2:
                using (var egg = new SKPath())
                {
                    // The centre is 0.03 up and half the egg is 0.035 high, so its foot just
                    // touches the wall's top.
                    egg.AddOval(ArtCanvas.RectCentered(top.X, top.Y + 0.03f, 0.05f, 0.07f));
                    c.Shaded(egg, Material.From("#ece0b0"), 0.1f, round: true);
                }
                break;
            case 3: c.Glow(top.X, top.Y, 0.12f, Honey, 0.5f); break;
        }
    }

    // ---------------- floors: chewed earth ----------------

    public override void Floor(ArtCanvas c, int variant)
    {
        var g = Look.Ground;
        // Fills the canvas; the layers after it let this colour through, and the features are
        // scattered last so that nothing hides them.
        c.Canvas.DrawColor(g.Base);
        Paint.CellMottle(c, g, variant == 0 ? 5 : 7, 0.3f, 0.45f);
        Paint.Grains(c, Look.Detail, 150, 0.01f, 0.55f);
        // Chewed fibres, the nest's paper.
        using (var fibre = ArtCanvas.Stroke(g.Light.Alpha(0.3f), 0.006f))
            for (int k = 0; k < 10; k++)
            {
                var (u, v) = Paint.InCell(c, 0.06f);
                var p = Iso.P(u, v);
                // Half a turn is enough, since a line has no front or back. The rise is half the
                // run, which flattens the fibres to lie on the slanted floor.
                float a = c.Random.Range(0f, MathF.PI);
                c.Canvas.DrawLine(p.X, p.Y, p.X + MathF.Cos(a) * 0.06f, p.Y + MathF.Sin(a) * 0.03f, fibre);
            }
        Scatter(c, Features, variant);
    }

    private static readonly FloorFeature[] Features =
    {
        FloorFeature.Resin, FloorFeature.Holes, FloorFeature.Husk, FloorFeature.Eggs, FloorFeature.Bones, FloorFeature.Resin,
        FloorFeature.Spores, FloorFeature.Crack, FloorFeature.Holes, FloorFeature.Husk,
    };

    // ---------------- props ----------------

    public override ArtFrame PropFrame(int variant) => variant switch
    {
        0 => Standing(1.1f, 1.8f),
        1 => Standing(1.1f, 0.8f),
        2 => Standing(1.0f, 1.1f),
        _ => Standing(1.3f, 0.9f),
    };

    public override void Prop(ArtCanvas c, int variant)
    {
        c.GroundShadow(0.08f, -0.02f, 0.36f, 0.14f);
        switch (variant)
        {
            case 0:
                // A pillar of resin and chewed wax, thick at the foot, swelling at the top into the ceiling's comb.
                var profile = new Solids.Ring[] { new(1f, 0), new(0.7f, 0.35f), new(0.55f, 0.9f), new(0.62f, 1.3f), new(0.9f, 1.6f) };
                Solids.Revolve(c, 0, 0, 0.3f, 0.3f, profile, 18, 0.3f, (a, k) => 1f + 0.08f * MathF.Sin(a * 5 + k), (n, h) => Look.Stone);
                c.Glow(Iso.P(-0.1f, 0.1f, 0.8f).X, Iso.P(-0.1f, 0.1f, 0.8f).Y, 0.2f, Honey, 0.35f);
                break;
            case 1:
                // A heap of eggs.
                for (int k = 0; k < 9; k++)
                {
                    // Steps of 2.4 radians, about 137 degrees, keep the eggs from lining up, and
                    // the distance goes through 0.06, 0.16 and 0.26. The last three, 6 to 8, are
                    // raised by 0.12 and lie on the others.
                    float a = k * 2.4f, d = 0.06f + 0.1f * (k % 3);
                    var p = Iso.P(MathF.Cos(a) * d, MathF.Sin(a) * d, k > 5 ? 0.12f : 0);
                    using var egg = new SKPath();
                    egg.AddOval(ArtCanvas.RectCentered(p.X, p.Y + 0.06f, 0.1f, 0.13f));
                    c.Shaded(egg, Material.From("#ece0b0"), 0.2f, round: true);
                }
                break;
            case 2:
                // A translucent larva pod on a stalk, something curled inside.
                using (var stalk = ArtCanvas.Stroke(Look.Stone.Shadow, 0.05f)) c.Canvas.DrawLine(0, 0, 0.02f, 0.35f, stalk);
                using (var pod = new SKPath())
                {
                    pod.AddOval(ArtCanvas.RectCentered(0.02f, 0.65f, 0.36f, 0.55f));
                    // The fade spans the pod's own height, about 0.38 to 0.92, so its limits must
                    // move with the oval above.
                    Paint.FillVertical(c, pod, 0.38f, Honey.Darken(0.35f).Alpha(0.95f), 0.92f, Honey.Lighten(0.25f).Alpha(0.85f));
                    c.StrokePath(pod, Wax.Darken(0.5f), 0.015f);
                }
                // The grub curled inside: its segments' shadows through the skin.
                using (var segment = ArtCanvas.Fill(ArtColors.Hex("#6a4210").Alpha(0.5f)))
                    for (int k = 0; k < 7; k++)
                    {
                        // Seven segments follow an arc from 0.3 to 1.62 times pi, each smaller
                        // than the one before. Half transparent and painted over the pod, they
                        // look like a curled body within.
                        float a = MathF.PI * (0.3f + k * 0.22f);
                        c.Canvas.DrawOval(0.02f + MathF.Cos(a) * 0.07f, 0.64f + MathF.Sin(a) * 0.1f, 0.055f - k * 0.004f, 0.045f - k * 0.003f, segment);
                    }
                c.Glow(0.02f, 0.65f, 0.3f, Honey, 0.3f);
                break;
            default:
                // A dead drone on its back: a great shell, legs in the air.
                using (var legs = ArtCanvas.Stroke(ArtColors.Hex("#1a1410"), 0.025f))
                    for (int k = 0; k < 3; k++)
                    {
                        // Each leg bends at y 0.4 and ends at 0.52. The legs are drawn before the
                        // shell, which covers their lower ends at 0.16.
                        float x = -0.18f + k * 0.18f;
                        c.Canvas.DrawLine(x, 0.16f, x - 0.08f, 0.4f, legs);
                        c.Canvas.DrawLine(x - 0.08f, 0.4f, x - 0.02f, 0.52f, legs);
                    }
                using (var shell = new SKPath())
                {
                    shell.AddOval(ArtCanvas.RectCentered(0, 0.14f, 0.7f, 0.3f));
                    c.Shaded(shell, Material.From("#3e4a2e"), 0.4f, round: true);
                }
                // Comes last and sits a little higher than the shell's centre, so the pale
                // underside shows on top and the drone seems to lie on its back.
                using (var belly = new SKPath())
                {
                    belly.AddOval(ArtCanvas.RectCentered(0, 0.2f, 0.46f, 0.14f));
                    c.Shaded(belly, Material.From("#7a6a3a"), 0.2f, round: true);
                }
                break;
        }
    }
}
