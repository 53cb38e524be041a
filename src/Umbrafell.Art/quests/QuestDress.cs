/*
 * Draws the small props that dress a quest stage: one floor feature per call, damp patches on a
 * wall, barrels and two kinds of stand. Each method paints straight onto the canvas it is given
 * and keeps nothing between calls, so the order of drawing is the order of layering, with later
 * shapes covering earlier ones. Colours come partly from the stage's look (wood, stone, glow,
 * growth) and partly from fixed hex values. Scatter comes from the canvas's own random source, so
 * adding, removing or swapping a random call shifts the numbers all later drawing on that canvas
 * receives. In these drawings y grows upward.
 */
using SkiaSharp;
using Umbrafell.Art.Worlds;
using static Umbrafell.Art.Quests.QuestPaint;

namespace Umbrafell.Art.Quests;

/// <summary>The small things lying on a quest stage's floor, one per floor variant.</summary>
public enum FloorFeature
{
    /// <summary>
    /// Each member has its own case in QuestDress.FloorFeature. That switch has no default, so a
    /// member added here without a case compiles and draws nothing.
    /// </summary>
    Straw, Arrows, Stain, Bones, Rug, Candle, Pebbles, Skull, Resin, Eggs, Husk, Holes, Spores, Puddle, Moss, Leaves,
    Mushrooms, Roots, Tuft, Rubble, Grass, Slab, Web, EggSac, Cocoon, Crack, Crystals,
}

/// <summary>Dressing the quest stages share: floor features, torches, stains, barrels, stands.</summary>
internal static class QuestDress
{
    /// <summary>
    /// Picks one spot in the cell, then draws the chosen feature round it. Features that should
    /// suit the stage take their colour from the look; the others, such as straw or bones, look the
    /// same everywhere.
    /// </summary>
    public static void FloorFeature(ArtCanvas c, WorldLook look, FloorFeature f)
    {
        // Both pairs stay in use: Rug and Slab build their quads from u and v so that their edges
        // follow the floor, while the other cases offset from x and y.
        var (u, v) = Paint.InCell(c, 0.24f);
        var at = Iso.P(u, v);
        float x = at.X, y = at.Y;
        switch (f)
        {
            // The Quests prefix is needed: inside this class the bare name FloorFeature in an
            // expression means the method, not the enum.
            case Quests.FloorFeature.Straw:
                // Cases use the block form of using because C# does not allow a using declaration
                // directly in a switch section; inside a nested block it is fine.
                using (var straw = ArtCanvas.Stroke(ArtColors.Hex("#c9b06a").Alpha(0.9f), 0.008f))
                using (var dry = ArtCanvas.Stroke(ArtColors.Hex("#9a8044").Alpha(0.9f), 0.008f))
                    for (int k = 0; k < 24; k++)
                    {
                        // Half a turn of angle is enough to give a line every slant. The reach is
                        // 0.08 across but only 0.05 up, which flattens the straws onto the floor.
                        // Every third one, 8 of 24, is dry.
                        float sx = x + c.Random.Range(-0.17f, 0.17f), sy = y + c.Random.Range(-0.09f, 0.09f), a = c.Random.Range(0f, MathF.PI);
                        c.Canvas.DrawLine(sx, sy, sx + MathF.Cos(a) * 0.08f, sy + MathF.Sin(a) * 0.05f, k % 3 == 0 ? dry : straw);
                    }
                break;
            case Quests.FloorFeature.Arrows:
                for (int k = 0; k < 3; k++)
                {
                    // The middles are spread by k - 1, so at -0.06, 0 and 0.06. The angle stays
                    // within half a radian of level, so its cosine is at least 0.87 and all three
                    // arrows point right.
                    float a = c.Random.Range(-0.5f, 0.5f), ax = x + (k - 1) * 0.06f, ay = y + c.Random.Range(-0.04f, 0.04f);
                    // Half the arrow's length as a vector: the tip sits at plus this vector and
                    // the tail at minus it.
                    float dx = MathF.Cos(a) * 0.14f, dy = MathF.Sin(a) * 0.07f;
                    using var shaft = ArtCanvas.Stroke(ArtColors.Hex("#8a6a44"), 0.01f);
                    c.Canvas.DrawLine(ax - dx, ay - dy, ax + dx, ay + dy, shaft);
                    using var fletch = ArtCanvas.Stroke(ArtColors.Hex("#e6e0d0"), 0.014f);
                    // From the tail to three quarters of the half length, so the feathers cover
                    // the last eighth of the whole shaft.
                    c.Canvas.DrawLine(ax - dx, ay - dy, ax - dx * 0.75f, ay - dy * 0.75f, fletch);
                    using var tip = ArtCanvas.Fill(ArtColors.Hex("#9aa4ae"));
                    c.Canvas.DrawCircle(ax + dx, ay + dy, 0.012f, tip);
                }
                break;
            case Quests.FloorFeature.Stain:
                Paint.Spot(c, x, y, 0.2f, 0.11f, ArtColors.Hex("#4a1410"), 0.55f);
                // A smaller patch off to one side keeps the stain from reading as one clean oval.
                Paint.Spot(c, x + 0.08f, y - 0.03f, 0.07f, 0.04f, ArtColors.Hex("#4a1410"), 0.5f);
                break;
            case Quests.FloorFeature.Bones:
                Paint.Bone(c, x, y, 0.14f, c.Random.Range(-0.6f, 0.6f), ArtColors.Hex("#e6dcc6"));
                // This range starts at 1.2 where the first bone's ends at 0.6, so the two never
                // get the same turn and lie across each other.
                Paint.Bone(c, x + 0.07f, y - 0.04f, 0.1f, c.Random.Range(1.2f, 2.2f), ArtColors.Hex("#d8ccb4"));
                break;
            case Quests.FloorFeature.Rug:
                using (var rug = Iso.Quad(u - 0.22f, u + 0.22f, v - 0.14f, v + 0.14f))
                {
                    c.Shaded(rug, Material.From("#7a2a22"), 0.2f);
                    using var border = ArtCanvas.Stroke(ArtColors.Hex("#d8b04a").Alpha(0.8f), 0.01f);
                    // Inset by 0.04 on all four sides of the rug (0.22 to 0.18, 0.14 to 0.1), so
                    // the border keeps an even margin; change both quads together.
                    using var inner = Iso.Quad(u - 0.18f, u + 0.18f, v - 0.1f, v + 0.1f);
                    c.Canvas.DrawPath(inner, border);
                }
                break;
            case Quests.FloorFeature.Candle:
                // The spilt wax goes down first so that the stick stands in it. The stick is 0.06
                // tall and the flame starts at 0.064, just clear of its top.
                Paint.Spot(c, x, y, 0.06f, 0.025f, ArtColors.Hex("#e8e0c8"), 0.8f);
                using (var wax = new SKPath())
                {
                    wax.AddRect(ArtCanvas.Rect(x - 0.013f, y, 0.026f, 0.06f));
                    c.Shaded(wax, Material.From("#e8e0c8"), 0.1f);
                }
                Paint.Flame(c, x, y + 0.064f, 0.04f, look.Glow);
                break;
            case Quests.FloorFeature.Pebbles:
                for (int k = 0; k < 4; k++)
                    Paint.Pebble(c, x + c.Random.Range(-0.12f, 0.12f), y + c.Random.Range(-0.06f, 0.06f), c.Random.Range(0.02f, 0.04f), look.Stone);
                break;
            case Quests.FloorFeature.Skull:
                Masonry.SkullFace(c, x, y + 0.03f, 0.045f, ArtColors.Hex("#e6dcc6"));
                break;
            case Quests.FloorFeature.Resin:
                using (var pool = Blob(x, y, 0.16f, 0.08f, 7, c.Random))
                {
                    Paint.FillLinear(c, pool, new SKPoint(x - 0.15f, y + 0.08f), ArtColors.Hex("#f0c050").Alpha(0.9f), new SKPoint(x + 0.15f, y - 0.08f), ArtColors.Hex("#8a4a10").Alpha(0.95f));
                    // The width is tied to the canvas's pixel size rather than to the drawing's
                    // units, unlike most strokes here.
                    using var shine = ArtCanvas.Stroke(SKColors.White.Alpha(0.6f), c.Pixel * 1.5f);
                    c.Canvas.DrawLine(x - 0.08f, y + 0.03f, x - 0.02f, y + 0.045f, shine);
                }
                break;
            case Quests.FloorFeature.Eggs:
                for (int k = 0; k < 5; k++)
                {
                    float ex = x + c.Random.Range(-0.08f, 0.08f), ey = y + c.Random.Range(-0.04f, 0.04f);
                    using var egg = new SKPath();
                    // The oval is 0.06 high and its centre is raised by 0.025, so its underside
                    // sits 0.005 below the chosen point and the egg rests on the floor.
                    egg.AddOval(ArtCanvas.RectCentered(ex, ey + 0.025f, 0.045f, 0.06f));
                    c.Shaded(egg, Material.From("#e8dca8"), 0.1f, round: true);
                }
                break;
            case Quests.FloorFeature.Husk:
                using (var husk = new SKPath())
                {
                    // With y upward, a sweep from 0 to 180 degrees passes over the top, giving a
                    // dome 0.2 wide and 0.05 high. Close draws its flat underside along y, where
                    // the legs begin.
                    husk.AddArc(ArtCanvas.RectCentered(x, y, 0.2f, 0.1f), 0, 180);
                    husk.Close();
                    c.Shaded(husk, Material.From("#3e4a2e"), 0.15f);
                }
                // The feet are spaced 0.07 apart and the tops 0.06, so the legs splay a little:
                // tops at -0.06, 0 and 0.06, feet at -0.09, -0.02 and 0.05.
                using (var legs = ArtCanvas.Stroke(ArtColors.Hex("#1a1410"), 0.01f))
                    for (int k = 0; k < 3; k++) c.Canvas.DrawLine(x - 0.06f + k * 0.06f, y, x - 0.09f + k * 0.07f, y - 0.05f, legs);
                break;
            case Quests.FloorFeature.Holes:
                for (int k = 0; k < 3; k++)
                {
                    float hx = x + c.Random.Range(-0.12f, 0.12f), hy = y + c.Random.Range(-0.06f, 0.06f);
                    using var hole = ArtCanvas.Fill(ArtColors.Hex("#140c06"));
                    c.Canvas.DrawOval(hx, hy, 0.03f, 0.015f, hole);
                }
                break;
            case Quests.FloorFeature.Spores:
                for (int k = 0; k < 6; k++) c.Glow(x + c.Random.Range(-0.14f, 0.14f), y + c.Random.Range(-0.07f, 0.07f), 0.035f, look.Glow, 0.75f);
                break;
            case Quests.FloorFeature.Puddle:
                using (var puddle = Blob(x, y, 0.2f, 0.1f, 8, c.Random)) BogWater(c, puddle, Bog.Lighten(0.15f), BogDeep);
                break;
            case Quests.FloorFeature.Moss:
                Paint.Spot(c, x, y, 0.22f, 0.12f, look.Growth, 0.7f);
                Paint.Spot(c, x + 0.05f, y + 0.02f, 0.12f, 0.07f, look.Growth.Lighten(0.2f), 0.5f);
                break;
            case Quests.FloorFeature.Leaves:
                for (int k = 0; k < 7; k++)
                {
                    using var leaf = ArtCanvas.Fill((k % 2 == 0 ? ArtColors.Hex("#6a5a2a") : ArtColors.Hex("#4a3a1a")).Alpha(0.9f));
                    // Each leaf is drawn at the origin, moved and then turned, so it spins about
                    // its own middle. Without the Save and Restore pair the moves would add up
                    // from leaf to leaf and displace everything drawn afterwards.
                    c.Canvas.Save();
                    c.Canvas.Translate(x + c.Random.Range(-0.15f, 0.15f), y + c.Random.Range(-0.08f, 0.08f));
                    c.Canvas.RotateDegrees(c.Random.Range(0f, 180f));
                    c.Canvas.DrawOval(0, 0, 0.024f, 0.011f, leaf);
                    c.Canvas.Restore();
                }
                break;
            case Quests.FloorFeature.Mushrooms:
                for (int k = 0; k < 3; k++)
                {
                    // s scales the whole mushroom. With s = 0.03 the stem is 0.015 wide and 0.033
                    // high, and the cap is 0.06 wide with its top at about 0.056.
                    float mx = x + c.Random.Range(-0.08f, 0.08f), my = y + c.Random.Range(-0.04f, 0.04f), s = c.Random.Range(0.022f, 0.035f);
                    using var stem = ArtCanvas.Fill(new SKColor(225, 220, 190));
                    c.Canvas.DrawRect(ArtCanvas.Rect(mx - s * 0.25f, my, s * 0.5f, s * 1.1f), stem);
                    using var cap = new SKPath();
                    // The negative sweep from 180 runs over the top to 0, leaving the upper half
                    // of the oval. Its centre is at the stem's top, so the cap must follow the
                    // stem to cover its end.
                    cap.AddArc(ArtCanvas.RectCentered(mx, my + s * 1.1f, s * 2, s * 1.5f), 180, -180);
                    c.Shaded(cap, Material.From(look.Glow.Mix(ArtColors.Hex("#6a8a3a"), 0.5f)), s);
                    c.Glow(mx, my + s, s * 2.2f, look.Glow, 0.45f);
                }
                break;
            case Quests.FloorFeature.Roots:
                using (var root = ArtCanvas.Stroke(ArtColors.Hex("#3e3222"), 0.02f))
                {
                    root.StrokeCap = SKStrokeCap.Round;
                    using var path = new SKPath();
                    path.MoveTo(x - 0.2f, y + 0.02f);
                    path.CubicTo(x - 0.08f, y + 0.07f, x + 0.02f, y - 0.05f, x + 0.18f, y + 0.01f);
                    // A second contour in the same path, so both roots share one stroke. The main
                    // root passes about (x - 0.025, y + 0.011) at its middle, close enough for the
                    // round cap to join the branch to it.
                    path.MoveTo(x - 0.02f, y + 0.0f);
                    path.QuadTo(x + 0.02f, y - 0.06f, x + 0.08f, y - 0.08f);
                    c.Canvas.DrawPath(path, root);
                }
                break;
            case Quests.FloorFeature.Tuft:
                Reeds(c, x, y, 0.22f, 6);
                break;
            case Quests.FloorFeature.Rubble:
                for (int k = 0; k < 5; k++)
                    Paint.Pebble(c, x + c.Random.Range(-0.14f, 0.14f), y + c.Random.Range(-0.07f, 0.07f), c.Random.Range(0.03f, 0.06f), look.Stone);
                break;
            case Quests.FloorFeature.Grass:
                using (var blade = ArtCanvas.Stroke(ArtColors.Hex("#6a9a3a"), 0.009f))
                using (var dark = ArtCanvas.Stroke(ArtColors.Hex("#3e6a2a"), 0.009f))
                    for (int k = 0; k < 16; k++)
                    {
                        // The angle is measured from upright, hence sine for x and cosine for y: 0
                        // stands straight and 0.9 leans about 52 degrees. All blades start at the
                        // same y, which makes one tuft.
                        float a = c.Random.Range(-0.9f, 0.9f), l = c.Random.Range(0.05f, 0.11f), gx = x + c.Random.Range(-0.1f, 0.1f);
                        c.Canvas.DrawLine(gx, y, gx + MathF.Sin(a) * l, y + MathF.Cos(a) * l, k % 3 == 0 ? dark : blade);
                    }
                break;
            case Quests.FloorFeature.Slab:
                using (var slab = Iso.Quad(u - 0.16f, u + 0.16f, v - 0.26f, v + 0.26f, 0.02f))
                {
                    c.Shaded(slab, look.Stone, 0.2f);
                    // The cross uses the slab's own 0.02 as its last argument, so that it lies on
                    // the top face; change them together. The short bar at v - 0.06 is off centre,
                    // 0.09 from one end of the long bar and 0.21 from the other.
                    using var cross = ArtCanvas.Stroke(look.Stone.Shadow, 0.012f);
                    c.Canvas.DrawLine(Iso.P(u, v - 0.15f, 0.02f), Iso.P(u, v + 0.15f, 0.02f), cross);
                    c.Canvas.DrawLine(Iso.P(u - 0.08f, v - 0.06f, 0.02f), Iso.P(u + 0.08f, v - 0.06f, 0.02f), cross);
                }
                break;
            case Quests.FloorFeature.Web:
                MattedSilk(c, x, y, 0.22f, 0.1f);
                break;
            case Quests.FloorFeature.EggSac:
                using (var sac = new SKPath())
                {
                    sac.AddOval(ArtCanvas.RectCentered(x, y + 0.05f, 0.14f, 0.12f));
                    c.Shaded(sac, Material.From("#e8e2d0"), 0.15f, round: true);
                }
                break;
            case Quests.FloorFeature.Cocoon:
                Cocoon(c, x, y + 0.03f, 0.2f, 1.4f);
                break;
            case Quests.FloorFeature.Crack:
                Paint.Crack(c, x - 0.12f, y, c.Random.Range(-0.4f, 0.4f), 0.3f, look.Mortar.Alpha(0.85f), 0.012f);
                break;
            case Quests.FloorFeature.Crystals:
                for (int k = 0; k < 3; k++)
                    FloorArt.Crystal(c, x + (k - 1) * 0.05f, y + c.Random.Range(-0.02f, 0.02f), c.Random.Range(0.05f, 0.1f), c.Random.Range(-0.4f, 0.4f), look.Accent2);
                // Drawn after the three crystals, so the light lies over them and ties them into
                // one cluster.
                c.Glow(x, y + 0.03f, 0.18f, look.Accent2, 0.4f);
                break;
        }
    }

    /// <summary>Damp stains low on a wall.</summary>
    public static void Stains(ArtCanvas c, Side side, SKColor color, int count)
    {
        // Every stain uses four random numbers, two for its place and two for its size, so a
        // different count also changes what is drawn later from the same source. A count of zero
        // draws nothing.
        for (int k = 0; k < count; k++)
        {
            var at = side.Screen(c.Random.Range(-0.4f, 0.4f), 0, c.Random.Range(0.05f, 0.35f));
            Paint.Spot(c, at.X, at.Y, c.Random.Range(0.08f, 0.16f), c.Random.Range(0.1f, 0.2f), color, 0.5f);
        }
    }

    /// <summary>A barrel standing at (x, y) in cell space: staves, hoops, a lid; <paramref name="raised"/> stacks it on others.</summary>
    public static void Barrel(ArtCanvas c, WorldLook look, float u, float v, float r, float h, float raised = 0)
    {
        var wood = look.Wood;
        // Each ring holds a share of the radius and a height: 0.88 at the foot and rim, full
        // radius halfway up, which makes the belly. To stack a barrel, pass the height of the one
        // below as raised and draw the lower one first.
        var profile = new Solids.Ring[] { new(0.88f, raised), new(1f, raised + h * 0.5f), new(0.88f, raised + h) };
        Solids.Revolve(c, u, v, r, r, profile, 16, 0.1f, null, (n, hh) => wood);
        using var hoop = ArtCanvas.Stroke(ArtColors.Hex("#2a2624"), 0.018f);
        foreach (float f in new[] { 0.18f, 0.82f })
        {
            using var ring = new SKPath();
            for (int s = 0; s <= 16; s++)
            {
                // Runs from 45 to 225 degrees, half a turn towards smaller u and larger v. The
                // hoop is painted over the finished body, so a full ring would also draw its far
                // half across the staves.
                float a = MathF.PI * 0.25f + MathF.PI * s / 16f;
                // Slightly wider than the body there: on a straight line between the rings, 0.18
                // of the height gives 0.88 + 0.12 × 0.36, about 0.92. The hoop therefore stands
                // proud of the staves.
                float rr = r * 0.96f;
                var p = Iso.P(u + MathF.Cos(a) * rr, v + MathF.Sin(a) * rr, raised + h * f);
                if (s == 0) ring.MoveTo(p); else ring.LineTo(p);
            }
            c.Canvas.DrawPath(ring, hoop);
        }
        using var lid = new SKPath();
        for (int s = 0; s <= 20; s++)
        {
            float a = s * MathF.Tau / 20;
            // Radius and height repeat the profile's top ring; if that 0.88 changes, this one must
            // too, or the lid will overhang or leave a gap.
            var p = Iso.P(u + MathF.Cos(a) * r * 0.88f, v + MathF.Sin(a) * r * 0.88f, raised + h);
            if (s == 0) lid.MoveTo(p); else lid.LineTo(p);
        }
        lid.Close();
        c.Shaded(lid, wood.Tinted(SKColors.White, 0.15f), 0.2f);
    }

    /// <summary>A rack of spears and a sword standing on a wooden frame.</summary>
    public static void WeaponStand(ArtCanvas c, WorldLook look)
    {
        var wood = look.Wood;
        using var post = ArtCanvas.Stroke(wood.Shadow, 0.04f);
        // The stand's foot is at y = 0 and it is centred on x = 0, so the caller must have moved
        // the canvas to the spot first.
        foreach (float x in new[] { -0.25f, 0.25f }) c.Canvas.DrawLine(x, 0, x, 0.6f, post);
        using var bar = ArtCanvas.Stroke(wood.Base, 0.035f);
        c.Canvas.DrawLine(-0.3f, 0.55f, 0.3f, 0.55f, bar);
        c.Canvas.DrawLine(-0.3f, 0.15f, 0.3f, 0.15f, bar);
        for (int k = 0; k < 4; k++)
        {
            float x = -0.18f + k * 0.12f;
            using var shaft = ArtCanvas.Stroke(wood.Light.Darken(0.2f), 0.018f);
            c.Canvas.DrawLine(x, 0.02f, x + 0.03f, 1.15f, shaft);
            // The shaft leans by 0.03, so the head is centred on x + 0.03. Its base at 1.12 lies
            // below the shaft's end at 1.15 and hides it.
            using var head = ArtCanvas.Polygon(new(x + 0.03f - 0.028f, 1.12f), new(x + 0.03f + 0.028f, 1.12f), new(x + 0.03f, 1.27f));
            c.Shaded(head, Material.Steel, 0.3f);
        }
    }

    /// <summary>An armour stand: a post with a mail shirt, a helmet and a round shield leaning on it.</summary>
    public static void ArmourStand(ArtCanvas c, WorldLook look)
    {
        // Painted from back to front: post, foot, mail, helmet, shield. Only the post and foot
        // take their colour from the look.
        using var post = ArtCanvas.Stroke(look.Wood.Shadow, 0.04f);
        c.Canvas.DrawLine(0, 0, 0, 1.0f, post);
        c.Canvas.DrawLine(-0.14f, 0.04f, 0.14f, 0.04f, post);
        using var mail = new SKPath();
        mail.MoveTo(-0.2f, 0.88f);
        mail.LineTo(0.2f, 0.88f);
        mail.LineTo(0.17f, 0.42f);
        mail.LineTo(-0.17f, 0.42f);
        mail.Close();
        c.Shaded(mail, Material.Steel.Tinted(SKColors.Black, 0.2f), 0.8f);
        using var rings = ArtCanvas.Stroke(Material.Steel.Shadow.Alpha(0.6f), 0.006f);
        // The rows are as wide as the hem, the shirt's narrowest part, so they stay inside its
        // sloping sides at every height.
        for (float y = 0.46f; y < 0.86f; y += 0.05f) c.Canvas.DrawLine(-0.17f, y, 0.17f, y, rings);
        using var helm = new SKPath();
        // The arc goes over the top and ends at the right, x = 0.1, so the next lines carry on
        // down the right side and across. Sweeping the other way would make the outline cross
        // itself. The rim at 0.92 hides the post's end at 1.0.
        helm.AddArc(ArtCanvas.RectCentered(0, 0.98f, 0.2f, 0.22f), 180, -180);
        helm.LineTo(0.1f, 0.92f);
        helm.LineTo(-0.1f, 0.92f);
        helm.Close();
        c.Shaded(helm, Material.Steel, 0.3f);
        using var shield = new SKPath();
        // Spans x from 0.10 to 0.34 and y from 0.15 to 0.45, so it overlaps the mail's lower right
        // corner and has to be drawn after it to appear in front.
        shield.AddOval(ArtCanvas.RectCentered(0.22f, 0.3f, 0.24f, 0.3f));
        c.Shaded(shield, Material.From("#2a4a8a"), 0.35f, round: true);
        c.Specular(0.17f, 0.36f, 0.03f, Material.Steel);
    }
}
