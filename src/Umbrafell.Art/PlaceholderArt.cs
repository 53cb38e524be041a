/*
 * Paints the sprites of a small title scene in code and registers them as one sheet with two
 * animation clips. Register hands over Draw, which only lists names, sizes, pivots and painters;
 * the painters run later, when SheetBuilder.Build gives each one an ArtCanvas. They work in world
 * units with y up and the origin at the picture's pivot, painting from back to front. Flame and
 * rune frames take their motion from the frame number alone, so the loops close.
 */
using SkiaSharp;
using Umbrafell.Engine;

namespace Umbrafell.Art;

/// <summary>
/// The pictures of the placeholder title scene: a dusk sky over the village's isometric floor, stone pillars with
/// burning torches, and a glowing floor rune.
/// </summary>
public static class PlaceholderArt
{
    public const string Sheet = "Menus/Placeholder";
    public const string TorchAnimations = "Animations/Placeholder/Torch";
    public const string RuneAnimations = "Animations/Placeholder/Rune";
    public const string Sky = "Sky", Pillar = "Pillar", Flame = "Flame", Rune = "Rune";
    /// <summary>
    /// Draw picks the look by index: the first three get the ground material and grass, the last
    /// the road, so the order matters.
    /// </summary>
    public static readonly string[] Tiles = { "Grass0", "Grass1", "Grass2", "Road" };
    public const int FlameFrames = 8, RuneFrames = 8;
    public const float SkyWidth = 7.6f, SkyHeight = 4.2f;

    /// <summary>
    /// The clips find their frames by the same Flame and Rune names that Draw passes to AddFrames.
    /// Eight flame frames at 12 per second last about 0.67 s, eight rune frames at 8 per second
    /// last 1 s.
    /// </summary>
    public static void Register(Resources resources)
    {
        ArtRegistry.Sheet(resources, Sheet, Draw);
        ArtRegistry.Animations(resources, TorchAnimations, Sheet, new ClipSpec("Burn", Flame, 12f));
        ArtRegistry.Animations(resources, RuneAnimations, Sheet, new ClipSpec("Glow", Rune, 8f));
    }

    internal static void Draw(SheetBuilder b)
    {
        var village = Palettes.Village;
        b.Add(Sky, SkyWidth, SkyHeight, DrawSky);
        for (int k = 0; k < Tiles.Length; k++)
        {
            // Fresh locals for each pass, because the lambda runs only in Build; capturing k
            // itself would show it the loop's final value.
            var m = k < 3 ? village.Ground : village.Road;
            bool grass = k < 3;
            // The drawn frame leaves room for the diamond's bleed pixels.
            b.Add(Tiles[k], ArtScale.CellWidth + 0.04f, ArtScale.CellHeight + 0.04f, c => DrawTile(c, m, grass));
        }
        b.Add(Pillar, 0.7f, 1.3f, SheetBuilder.Feet, c => DrawPillar(c, village.Wall));
        b.AddFrames(Flame, FlameFrames, 0.6f, 0.8f, SheetBuilder.Feet, DrawFlame);
        b.AddFrames(Rune, RuneFrames, 1.5f, 1.1f, SheetBuilder.Center, DrawRune);
    }

    private static void DrawSky(ArtCanvas c)
    {
        var r = c.Frame;
        c.VerticalGradient(r, ArtColors.Hex("#161c3a"), ArtColors.Hex("#4a3150"));
        // Warm band of the set sun at the horizon, just above the hills.
        c.VerticalGradient(ArtCanvas.Rect(r.Left, -0.1f, c.Width, 1.5f), ArtColors.Hex("#4a3150").WithAlpha(0), ArtColors.Hex("#e08a4e").Alpha(0.85f));
        using (var stars = ArtCanvas.Fill(new SKColor(255, 250, 230)))
            for (int k = 0; k < 90; k++)
            {
                float x = c.Random.Range(c.Left, c.Right), y = c.Random.Range(0.6f, c.Top);
                stars.Color = new SKColor(255, 250, 230).Alpha(c.Random.Range(0.25f, 0.9f));
                c.Canvas.DrawCircle(x, y, c.Pixel * c.Random.Range(0.6f, 1.6f), stars);
            }
        c.Glow(-2.4f, 1.4f, 0.7f, ArtColors.Hex("#fff1c8"), 0.35f);
        using (var moon = new SKPath())
        {
            moon.AddCircle(-2.4f, 1.4f, 0.2f);
            c.Shaded(moon, new Material(ArtColors.Hex("#c9c2a8"), ArtColors.Hex("#ece5c9"), ArtColors.Hex("#fffbe8"), SKColors.White), round: true);
        }
        // Two ridges of hills, the far one hazier.
        Hills(c, 0.0f, 0.6f, ArtColors.Hex("#3a2f4e"), 1.1f);
        Hills(c, -0.3f, 0.35f, ArtColors.Hex("#1e2b24"), 0.7f);
        c.Vignette(r, new SKColor(8, 6, 14, 200), 0.45f);
    }

    private static void Hills(ArtCanvas c, float baseY, float amplitude, SKColor color, float scale)
    {
        using var path = new SKPath();
        path.MoveTo(c.Left, c.Bottom);
        // The two noise weights add up to 1, so amplitude scales the noise's own range. baseY also
        // feeds the noise, which gives each ridge its own outline. The limit lies one step past
        // the right edge so that rounding in x leaves no gap there.
        for (float x = c.Left; x <= c.Right + 0.05f; x += 0.05f)
            path.LineTo(x, baseY + amplitude * (0.7f * ArtRandom.Noise(x / scale + 10, baseY * 7, c.Seed)
                + 0.3f * ArtRandom.Noise(x / scale * 3.1f, baseY * 7 + 5, c.Seed)));
        path.LineTo(c.Right, c.Bottom);
        path.Close();
        using var p = ArtCanvas.Fill(color);
        c.Canvas.DrawPath(path, p);
        using var rim = ArtCanvas.Stroke(color.Lit(0.25f).Alpha(0.6f), c.Pixel * 1.5f);
        c.Canvas.DrawPath(path, rim);
    }

    private static void DrawTile(ArtCanvas c, Material m, bool grass)
    {
        // The texture calls below all take this clip, so it is disposed only after the last of
        // them. The grass tiles share this code and differ through the seed taken from their
        // names.
        c.FloorTile(0, 0, m, out var clip);
        c.Mottle(clip, m, 0.5f, 0.22f);
        if (grass)
        {
            c.Blades(clip, m, 260f, 0.05f);
            // A few clover and flower dots.
            using var flower = ArtCanvas.Fill(Palettes.Village.Accent);
            for (int k = 0; k < 5; k++)
            {
                float x = c.Random.Range(-0.4f, 0.4f), y = c.Random.Range(-0.22f, 0.22f);
                // The dots are drawn without the clip, so this diamond test keeps them inside the
                // tile: (0.4, 0.22) gives 0.63 + 0.46 = 1.08 and is skipped, (0.3, 0.1) gives 0.47
                // + 0.21 = 0.68 and stays.
                if (MathF.Abs(x) / 0.64f + MathF.Abs(y) / 0.48f > 0.85f) continue;
                flower.Color = c.Random.Chance(0.5f) ? Palettes.Village.Accent : new SKColor(240, 240, 250);
                c.Canvas.DrawCircle(x, y, 0.014f, flower);
            }
        }
        else c.Speckle(clip, m, 900f, 0.012f, 0.5f);
        clip.Dispose();
    }

    private static void DrawPillar(ArtCanvas c, Material stone)
    {
        c.GroundShadow(0.06f, 0, 0.34f, 0.14f);
        // FaceY below repeats this box's half width 0.25, half depth 0.1875 and base 0.02 to
        // follow its front bottom edge, from 0.02 at the sides to -0.1675 at the middle corner.
        // The five courses of 0.19 fill its height of 0.95.
        c.IsoBox(0, 0.02f, 0.5f, 0.375f, 0.95f, IsoFaces.Of(stone));
        // Stone courses: mortar lines following both faces, joints staggered course by course.
        static float FaceY(float x) => 0.02f - 0.1875f * (1 - MathF.Abs(x) / 0.25f);
        const float course = 0.19f;
        using (var mortar = ArtCanvas.Stroke(stone.Shadow.Darken(0.3f).Alpha(0.45f), c.Pixel * 1.2f))
            for (int k = 0; k < 5; k++)
            {
                float h = k * course;
                if (k > 0)
                {
                    c.Canvas.DrawLine(-0.25f, FaceY(-0.25f) + h, 0, FaceY(0) + h, mortar);
                    c.Canvas.DrawLine(0, FaceY(0) + h, 0.25f, FaceY(0.25f) + h, mortar);
                }
                foreach (float x in k % 2 == 0 ? new[] { -0.14f, 0.11f } : new[] { -0.06f, 0.18f })
                    c.Canvas.DrawLine(x, FaceY(x) + h, x, FaceY(x) + h + course, mortar);
            }
        // The torch's iron cup on top.
        c.IsoBox(0, 0.97f, 0.26f, 0.195f, 0.12f, IsoFaces.Of(Material.Steel));
        using var coals = ArtCanvas.Fill(ArtColors.Hex("#5a1d0c"));
        c.Canvas.DrawOval(0, 1.09f, 0.09f, 0.06f, coals);
    }

    // A flame is a teardrop whose tip sways; the phase runs once around the loop so the last frame leads into the first.
    private static void DrawFlame(ArtCanvas c, int frame)
    {
        // The sines below use t or 2t plus a constant, so they are back at their start after one
        // loop; a fractional multiple would make the flame jump at the wrap.
        float t = frame / (float)FlameFrames * MathF.Tau;
        c.Glow(0, 0.22f, 0.3f, ArtColors.Hex("#ffb347"), 0.55f + 0.1f * MathF.Sin(t * 2));
        Layer(c, t, 0.22f, 0.55f, ArtColors.Hex("#e2461c"), 0.9f);
        Layer(c, t + 1.3f, 0.15f, 0.4f, ArtColors.Hex("#ff9a2a"), 0.95f);
        Layer(c, t + 2.1f, 0.08f, 0.22f, ArtColors.Hex("#fff0a0"), 1f);
        using var sparks = ArtCanvas.Fill(ArtColors.Hex("#ffd27a"));
        for (int k = 0; k < 3; k++)
        {
            // A spark's age, 0 to 0.875, with the three spaced three frames apart: 0, 0.375 and
            // 0.75 at frame 0. It rises and fades with age, then restarts low and opaque.
            float life = ((frame + k * 3) % FlameFrames) / (float)FlameFrames;
            sparks.Color = ArtColors.Hex("#ffd27a").Alpha(1 - life);
            c.Canvas.DrawCircle(0.08f * MathF.Sin(k * 2.1f + t), 0.35f + life * 0.35f, 0.012f, sparks);
        }

        static void Layer(ArtCanvas c, float t, float width, float height, SKColor color, float alpha)
        {
            float sway = 0.05f * MathF.Sin(t) + 0.02f * MathF.Sin(2 * t + 0.7f);
            float tall = height * (1 + 0.12f * MathF.Sin(t * 2 + 0.4f));
            using var p = new SKPath();
            p.MoveTo(0, 0.04f);
            // Only the tip carries the sway. The widths are control points, so the body is
            // slimmer: halfway along an unswayed curve, x is about 0.71 of width.
            p.CubicTo(width, 0.04f, width * 0.9f, tall * 0.45f, sway, tall);
            p.CubicTo(-width * 0.9f, tall * 0.45f, -width, 0.04f, 0, 0.04f);
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, tall),
                new[] { color.Alpha(alpha), color.Lighten(0.25f).Alpha(alpha * 0.85f) }, null, SKShaderTileMode.Clamp);
            using var paint = ArtCanvas.Fill(color);
            paint.Shader = shader;
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.008f);
            paint.MaskFilter = blur;
            c.Canvas.DrawPath(p, paint);
        }
    }

    // A ring of runes laid on the floor (an isometric ellipse), pulsing once per loop.
    private static void DrawRune(ArtCanvas c, int frame)
    {
        // 0.5 at frame 0, 1 at frame 2 and 0 at frame 6.
        float pulse = 0.5f + 0.5f * MathF.Sin(frame / (float)RuneFrames * MathF.Tau);
        var glow = ArtColors.Hex("#7fd8ff");
        c.Canvas.Save();
        // Flattens y by the floor cell's proportions, so the code up to Restore can draw plain
        // circles that lie on the floor.
        c.Canvas.Scale(1f, ArtScale.CellHeight / ArtScale.CellWidth);
        c.Glow(0, 0, 0.7f, glow, 0.25f + 0.25f * pulse);
        using (var ring = ArtCanvas.Stroke(glow.Alpha(0.55f + 0.4f * pulse), 0.02f))
        {
            c.Canvas.DrawCircle(0, 0, 0.55f, ring);
            c.Canvas.DrawCircle(0, 0, 0.42f, ring);
            // Runic strokes between the two rings.
            for (int k = 0; k < 12; k++)
            {
                float a = k * MathF.Tau / 12, a2 = a + 0.18f;
                // Seeded by k and not taken from c.Random, whose seed differs between frames
                // because their names do; otherwise the crossing strokes would flicker.
                var r = new ArtRandom((ulong)k + 99);
                c.Canvas.DrawLine(0.45f * MathF.Cos(a), 0.45f * MathF.Sin(a), 0.52f * MathF.Cos(a2), 0.52f * MathF.Sin(a2), ring);
                if (r.Chance(0.6f)) c.Canvas.DrawLine(0.52f * MathF.Cos(a), 0.52f * MathF.Sin(a), 0.45f * MathF.Cos(a2), 0.45f * MathF.Sin(a2), ring);
            }
            // A star in the middle.
            using var star = new SKPath();
            for (int k = 0; k <= 5; k++)
            {
                // Each step turns 144° from the top point, so the lines cross into a five-pointed
                // star; after five steps the turn is 720°, and k = 5 closes the path.
                float a = MathF.PI / 2 + k * 2 * MathF.Tau / 5;
                if (k == 0) star.MoveTo(0.36f * MathF.Cos(a), 0.36f * MathF.Sin(a));
                else star.LineTo(0.36f * MathF.Cos(a), 0.36f * MathF.Sin(a));
            }
            c.Canvas.DrawPath(star, ring);
        }
        c.Canvas.Restore();
    }
}
