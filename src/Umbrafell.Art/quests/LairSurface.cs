/*
 * Paints the stone, silk and remains of a spider's cave by overriding the drawing steps of
 * QuestSurface. A wall is made of Face for its surface, Cap for its top and one of the Dress
 * methods for a numbered decoration; Floor and Prop draw whole tiles and standing things. Rock
 * colours and the glow come from the shared Look, and silk is laid over them as thin, partly
 * transparent paint. Stones take their shapes from fixed seeds so that they join across wall
 * segments, while some decorations draw their places from the canvas's random numbers.
 */
using SkiaSharp;
using Umbrafell.Art.Worlds;
using static Umbrafell.Art.Quests.QuestPaint;

namespace Umbrafell.Art.Quests;

/// <summary>
/// The spider lair: a cave of rough dark rock hung with sheets and strands of web, cocoons and clutches of eggs in
/// it, a violet glimmer of crystals; floors of rock matted with silk and strewn with bones; webbed stalagmites,
/// cocoon bundles, egg sacs and the wrapped remains of the lair's victims.
/// </summary>
internal sealed class LairSurface : QuestSurface
{
    public LairSurface(WorldLook look) : base(look) { }

    protected override bool Jointed => false;

    // Rough rock: big chamfered stones in deep joints, then a veil of silk over the upper face.
    protected override void Face(ArtCanvas c, float t0, float t1, float h0, float h1, bool lit, bool back)
    {
        // T runs along the wall and h up it. The mortar colour fills the whole rectangle first and
        // shows through wherever stones leave a gap.
        var m = Turned(Look.Stone, lit);
        using (var bg = ArtCanvas.Fill(Look.Mortar)) c.Canvas.DrawRect(new SKRect(t0, h0, t1, h1), bg);
        // Courses are about 0.3 high, fitted to the wall: a height of 1 gives 3 courses of 0.333.
        // The minimum of one keeps a very low wall from dividing by zero.
        int courses = Math.Max(1, (int)MathF.Round((h1 - h0) / 0.3f));
        float ch = (h1 - h0) / courses;
        for (int k = 0; k < courses; k++)
        {
            float y0 = h0 + k * ch, shift = (k % 2) * 0.25f;
            // Starts at the last joint at or before t0, so a half-covered stone at the left edge
            // is not missed. With t0 -0.5 and the odd courses' shift of 0.25, the first stone
            // starts at -0.75.
            for (float s = MathF.Floor((t0 - shift) * 2) / 2 + shift; s < t1; s += 0.5f)
            {
                int index = (int)MathF.Round((s - shift) * 2);
                // The seed depends on the course and on whether the stone's index is odd or even,
                // so the pattern repeats after two stones, one whole unit. A stone cut by one
                // segment's edge thus matches its other half in the next. The remainder is taken
                // twice because C# gives -1 for -1 % 2.
                var r = new ArtRandom((ulong)(((index % 2) + 2) % 2 * 17 + k * 5 + 11));
                float k0 = r.Range(0.04f, 0.1f), k1 = r.Range(0.03f, 0.08f), gap = 0.03f;
                var rect = new SKRect(s + gap, y0 + gap, s + 0.5f - gap, y0 + ch - gap);
                using var stone = ArtCanvas.Polygon(new(rect.Left + k0, rect.Top), new(rect.Right - k1, rect.Top), new(rect.Right, rect.Top + k1),
                    new(rect.Right, rect.Bottom - k0), new(rect.Right - k0, rect.Bottom), new(rect.Left + k1, rect.Bottom), new(rect.Left, rect.Bottom - k1), new(rect.Left, rect.Top + k0));
                float tone = r.Range(-0.08f, 0.08f);
                // Top is the lower edge here, as y grows upwards, so each stone is darker at its
                // foot and lighter above.
                Paint.FillVertical(c, stone, rect.Top, (tone > 0 ? m.Base.Lighten(tone) : m.Base.Darken(-tone)).Mix(m.Shadow, 0.3f), rect.Bottom, m.Light.Mix(m.Base, 0.5f));
            }
        }
        // Front walls end with bare stone; the silk is for back walls.
        if (!back) return;
        // Silk draped from the top of the wall, thinning downwards.
        using var veil = new SKPath();
        veil.MoveTo(t0, h1);
        // The hem hangs between 0.18 and 0.42 below the top, in two waves to a unit. The sine is
        // zero at t -0.5 and 0.5, so the hem meets that of the next segment. The extra 0.001 lets
        // the last step reach t1 despite rounding.
        for (float t = t0; t <= t1 + 0.001f; t += 0.1f) veil.LineTo(t, h1 - 0.3f - 0.12f * MathF.Sin((t + 0.5f) * MathF.Tau * 2));
        veil.LineTo(t1, h1);
        veil.Close();
        // The fade begins at 0.45, just below the lowest point of the hem, so the silk thins out
        // without a hard edge.
        Paint.FillVertical(c, veil, h1 - 0.45f, Silk.WithAlpha(0), h1, Silk.Alpha(0.45f));
        using var strand = ArtCanvas.Stroke(Silk.Alpha(0.4f), c.Pixel);
        for (float t = t0 + 0.05f; t < t1; t += 0.1f) c.Canvas.DrawLine(t, h1, t + 0.04f, h1 - 0.45f - 0.1f * MathF.Sin(t * 9), strand);
    }

    protected override void Cap(ArtCanvas c, SKPath cap, float height)
    {
        PlainCap(c, cap, Look.Stone);
        var b = cap.Bounds;
        // Sized from the cap's own bounds, so the patch of silk fits caps of different shapes.
        Paint.Spot(c, b.MidX, b.MidY, b.Width * 0.45f, b.Height * 0.5f, Silk, 0.25f);
    }

    protected override void DressBack(ArtCanvas c, Side side, int variant)
    {
        // Numbers without a case, 0 among them, leave the wall plain. The cases share one scope,
        // so a variable declared directly in one needs a name the others don't use.
        switch (variant)
        {
            case 1:
                // A web spanning the wall's face.
                var hub = side.Screen(c.Random.Range(-0.15f, 0.15f), -0.02f, 0.65f);
                var anchors = new[] { side.Screen(-0.5f, -0.02f, 1.05f), side.Screen(0.5f, -0.02f, 1.0f), side.Screen(0.48f, -0.02f, 0.25f), side.Screen(-0.1f, -0.02f, 0.05f), side.Screen(-0.5f, -0.02f, 0.35f) };
                Web(c, hub, anchors, 4, 0.55f);
                break;
            case 2:
                // Cocoons hanging on threads.
                for (int k = 0; k < 2; k++)
                {
                    var top = side.Screen(-0.2f + k * 0.35f, -0.04f, BackHeight);
                    using var thread = ArtCanvas.Stroke(Silk.Alpha(0.6f), c.Pixel * 1.2f);
                    // The two threads are 0.25 and 0.4 long, so the cocoons hang at different
                    // heights.
                    float drop = 0.25f + 0.15f * k;
                    c.Canvas.DrawLine(top.X, top.Y, top.X, top.Y - drop, thread);
                    Cocoon(c, top.X, top.Y - drop - 0.12f, 0.26f, 0.05f);
                }
                break;
            case 3:
                // A clutch of eggs in a silk cradle.
                var at = side.Screen(c.Random.Range(-0.2f, 0.2f), -0.03f, 0.25f);
                MattedSilk(c, at.X, at.Y, 0.22f, 0.12f);
                // Five eggs stand in a row 0.2 wide, with the second and fourth raised by 0.04.
                // The silk was laid first, so they rest on it.
                for (int k = 0; k < 5; k++)
                {
                    using var egg = new SKPath();
                    egg.AddOval(ArtCanvas.RectCentered(at.X - 0.1f + k * 0.05f, at.Y + (k % 2) * 0.04f, 0.07f, 0.07f));
                    c.Shaded(egg, Material.From("#e8e2d0"), 0.1f, round: true);
                }
                break;
            case 4:
                // Violet crystals glimmering in a crack of the rock: the lair's light.
                var crack = side.Screen(c.Random.Range(-0.2f, 0.2f), -0.02f, 0.5f);
                for (int k = 0; k < 3; k++) FloorArt.Crystal(c, crack.X + (k - 1) * 0.05f, crack.Y, 0.12f + 0.04f * (k % 2), (k - 1) * 0.3f, Look.Glow);
                // The light is laid over the crystals, in the same colour, so that it tints the
                // rock around them too.
                c.Glow(crack.X, crack.Y + 0.05f, 0.45f, Look.Glow, 0.45f);
                break;
            case 5:
                QuestDress.Stains(c, side, ArtColors.Hex("#1a1418"), 3);
                var low = side.Screen(0, -0.02f, 0.1f);
                Paint.Bone(c, low.X, low.Y, 0.16f, 0.3f, ArtColors.Hex("#d8ccb4"));
                break;
        }
    }

    protected override void DressFront(ArtCanvas c, Side side, int variant, SKPoint top)
    {
        // Works from the given point on the wall's top; each thing is lifted by about half its
        // height to stand there rather than sink in.
        switch (variant)
        {
            case 1: MattedSilk(c, top.X, top.Y, 0.15f, 0.05f); break;
            case 2: Masonry.SkullFace(c, top.X, top.Y + 0.03f, 0.035f, ArtColors.Hex("#ddd5c2")); break;
            case 3:
                using (var sac = new SKPath())
                {
                    sac.AddOval(ArtCanvas.RectCentered(top.X, top.Y + 0.04f, 0.1f, 0.09f));
                    c.Shaded(sac, Material.From("#e8e2d0"), 0.1f, round: true);
                }
                break;
        }
    }

    // ---------------- floors: rock and silk ----------------

    public override void Floor(ArtCanvas c, int variant)
    {
        var g = Look.Ground;
        // Covers the whole canvas first; the mottling, grains, threads and features build up on it
        // in that order.
        c.Canvas.DrawColor(g.Base);
        Paint.CellMottle(c, g, variant == 0 ? 6 : 8, 0.28f, 0.5f);
        Paint.Grains(c, Look.Detail, 110, 0.01f, 0.55f);
        // Threads lying across the rock.
        using (var strand = ArtCanvas.Stroke(Silk.Alpha(0.22f), c.Pixel))
            for (int k = 0; k < 4; k++)
            {
                // Both ends are picked in the floor cell's own coordinates, and Iso.P turns them
                // into screen points, so the threads lie in the plane of the floor.
                var (u0, v0) = Paint.InCell(c, 0.1f);
                var (u1, v1) = Paint.InCell(c, 0.1f);
                c.Canvas.DrawLine(Iso.P(u0, v0), Iso.P(u1, v1), strand);
            }
        Scatter(c, Features, variant);
    }

    private static readonly FloorFeature[] Features =
    {
        FloorFeature.Web, FloorFeature.Bones, FloorFeature.EggSac, FloorFeature.Cocoon, FloorFeature.Skull, FloorFeature.Web,
        FloorFeature.Crystals, FloorFeature.Pebbles, FloorFeature.Crack, FloorFeature.Bones,
    };

    // ---------------- props ----------------

    public override ArtFrame PropFrame(int variant) => variant switch
    {
        0 => Standing(1.1f, 1.7f),
        1 => Standing(1.1f, 0.7f),
        2 => Standing(1.0f, 0.6f),
        _ => Standing(1.2f, 0.8f),
    };

    public override void Prop(ArtCanvas c, int variant)
    {
        // The shadow on the ground comes first, beneath whichever prop follows.
        c.GroundShadow(0.08f, -0.02f, 0.36f, 0.14f);
        switch (variant)
        {
            case 0:
                // A stalagmite wound about with silk, threads running off to the floor.
                var profile = new Solids.Ring[] { new(1f, 0), new(0.7f, 0.5f), new(0.4f, 1.05f), new(0.12f, 1.45f), new(0f, 1.55f) };
                Solids.Revolve(c, 0, 0, 0.3f, 0.3f, profile, 12, 0.4f, (a, k) => 1f + 0.1f * MathF.Sin(a * 3 + k), (n, h) => Look.Stone);
                using (var wrap = ArtCanvas.Stroke(Silk.Alpha(0.5f), c.Pixel * 1.4f))
                    for (int k = 0; k < 7; k++)
                    {
                        // The bands narrow along a straight cone ending at the same 1.55. At y
                        // 0.15 half a band is 0.27 wide, at 1.05 about 0.1.
                        float y = 0.15f + k * 0.15f, w = 0.3f * (1 - y / 1.55f);
                        c.Canvas.DrawLine(-w, y, w, y + 0.08f, wrap);
                    }
                Web(c, new SKPoint(0, 0.8f), new[] { new SKPoint(-0.45f, 0.02f), new SKPoint(0.45f, -0.05f), new SKPoint(0.1f, -0.12f) }, 2, 0.45f);
                break;
            case 1:
                // Cocoons heaped together.
                Cocoon(c, -0.12f, 0.12f, 0.34f, 1.3f);
                Cocoon(c, 0.12f, 0.1f, 0.3f, 1.9f);
                Cocoon(c, 0f, 0.28f, 0.32f, 1.55f);
                // Laid last, so the silk covers the feet of the heap.
                MattedSilk(c, 0, 0.03f, 0.3f, 0.1f);
                break;
            case 2:
                // A pile of egg sacs, one torn open.
                foreach (var (x, y, r) in new[] { (-0.12f, 0.1f, 0.13f), (0.12f, 0.08f, 0.12f), (0f, 0.22f, 0.14f) })
                {
                    using var sac = new SKPath();
                    sac.AddOval(ArtCanvas.RectCentered(x, y, r * 2, r * 1.8f));
                    c.Shaded(sac, Material.From("#e8e2d0"), 0.3f, round: true);
                }
                // DrawOval takes radii, while RectCentered takes full width and height. The dark
                // hole lies on the second sac.
                using (var torn = ArtCanvas.Fill(ArtColors.Hex("#1a1610"))) c.Canvas.DrawOval(0.12f, 0.1f, 0.05f, 0.04f, torn);
                break;
            default:
                // A victim's remains: a skull and ribs in a mat of silk.
                MattedSilk(c, 0, 0.05f, 0.38f, 0.14f);
                var bone = ArtColors.Hex("#ddd5c2");
                using (var rib = ArtCanvas.Stroke(bone, 0.02f))
                    for (int k = 0; k < 4; k++)
                    {
                        using var arc = new SKPath();
                        // Angles grow towards higher y, so 200 to 340 degrees is the lower side of
                        // the oval and the ribs curve like bowls.
                        arc.AddArc(ArtCanvas.RectCentered(0.05f + k * 0.06f, 0.12f, 0.1f, 0.16f), 200, 140);
                        c.Canvas.DrawPath(arc, rib);
                    }
                Masonry.SkullFace(c, -0.18f, 0.12f, 0.06f, bone);
                Paint.Bone(c, 0.2f, 0.02f, 0.16f, 0.2f, bone);
                break;
        }
    }
}
