/*
 * Paints the menu scenes as vector pictures on an ArtCanvas, in units where y grows upwards. Dusk,
 * Dawn, Laurel and Intro are the drawing callbacks that MenuArt registers; the landscape scenes
 * are built from shared pieces such as Ridge, Keep, Mist and Road. There is no depth but the order
 * of calls: what is painted later hides what came before, and the vignette goes last to darken the
 * finished view. Ridges, crags and stars vary with the canvas's seed or random source, while
 * cottages, pines and birds use fixed seeds and keep their layout.
 */
using SkiaSharp;
using Umbrafell.Art.Heroes;

namespace Umbrafell.Art.Menus;

/// <summary>
/// The menus' painted backdrops, in the village's palette: dusk over the hills with the dark keep on its crag and the
/// village's lit windows (the title and the other menus), dawn over the freed land (the end), and a hall of light in
/// each class's colours where the class is introduced. Painted back to front, light from the upper left.
/// </summary>
internal static class MenuBackdrops
{
    private static SKColor H(string hex) => ArtColors.Hex(hex);

    /// <summary>Where an introduced hero stands on its backdrop (the dais's centre), in backdrop units.</summary>
    public static readonly SKPoint IntroDais = new(-1.75f, -1.45f);

    /// <summary>
    /// The three ridges step down and forward, with baselines -0.05, -0.55 and -1.05, darker
    /// colours and a smaller scale for tighter bumps. The keep and the village are each painted
    /// just before a nearer ridge, which then covers their feet.
    /// </summary>
    public static void Dusk(ArtCanvas c)
    {
        var r = c.Frame;
        c.VerticalGradient(r, H("#0d1230"), H("#4b2f52"));
        // The band spans y = -0.6 to 0.8. Its clear end repeats the sky's lower colour, so the
        // orange grows out of the violet without a visible edge.
        c.VerticalGradient(ArtCanvas.Rect(r.Left, -0.6f, c.Width, 1.4f), H("#4b2f52").WithAlpha(0), H("#e2874a").Alpha(0.8f));
        Stars(c, 0.5f, 120);
        // The halo goes down before the moon, so the disc stays crisp on top of it.
        c.Glow(2.7f, 1.45f, 0.9f, H("#fff1c8"), 0.3f);
        using (var moon = new SKPath())
        {
            moon.AddCircle(2.7f, 1.45f, 0.24f);
            c.Shaded(moon, new Material(H("#c9c2a8"), H("#ece5c9"), H("#fffbe8"), SKColors.White), round: true);
        }
        Ridge(c, -0.05f, 0.75f, H("#3b3152"), 1.3f, 3);
        Keep(c, -2.35f, 0.55f);
        Ridge(c, -0.55f, 0.4f, H("#25293f"), 0.9f, 7);
        Mist(c, -0.45f, 0.35f, 0.1f);
        Village(c, 1.55f, -0.78f);
        Ridge(c, -1.05f, 0.3f, H("#17221d"), 0.7f, 11);
        Road(c, H("#2a241f"));
        Mist(c, -1.25f, 0.3f, 0.07f);
        Pines(c, H("#0b110e"));
        c.Vignette(r, new SKColor(6, 5, 12, 210), 0.42f);
    }

    /// <summary>
    /// Built in the same order as Dusk, with the sun in place of moon and stars. The sun must
    /// precede the first ridge, which hides its lower part.
    /// </summary>
    public static void Dawn(ArtCanvas c)
    {
        var r = c.Frame;
        c.VerticalGradient(r, H("#3e6fb3"), H("#f6c98a"));
        c.VerticalGradient(ArtCanvas.Rect(r.Left, -0.7f, c.Width, 1.3f), H("#f6c98a").WithAlpha(0), H("#ffe2a8").Alpha(0.9f));
        // The sun rising behind the hills, its rays fanning up.
        using (var rays = ArtCanvas.Fill(H("#fff4d0").Alpha(0.16f)))
            for (int k = 0; k < 14; k++)
            {
                // Fourteen rays fan from 0.08 pi to 0.92 pi, about 14 to 166 degrees, each 0.05
                // radians wide. Their length of 6 carries them past the corners of the 8.4 by 4.4
                // backdrop.
                float a = MathF.PI * (0.08f + 0.84f * k / 13f), b = a + 0.05f;
                using var ray = ArtCanvas.Polygon(new(0, -0.35f), new(6 * MathF.Cos(a), -0.35f + 6 * MathF.Sin(a)), new(6 * MathF.Cos(b), -0.35f + 6 * MathF.Sin(b)));
                c.Canvas.DrawPath(ray, rays);
            }
        c.Glow(0, -0.35f, 1.6f, H("#fff2c0"), 0.85f);
        using (var sun = new SKPath())
        {
            sun.AddCircle(0, -0.35f, 0.42f);
            using var p = ArtCanvas.Fill(H("#fff6dc"));
            c.Canvas.DrawPath(sun, p);
        }
        Ridge(c, -0.25f, 0.55f, H("#8a6f8e"), 1.3f, 4);
        // Here lit means daylight: pale stone and a banner instead of glowing windows.
        Keep(c, 2.5f, 0.25f, lit: true);
        Ridge(c, -0.75f, 0.35f, H("#5c7a4a"), 0.9f, 8);
        Mist(c, -0.6f, 0.35f, 0.16f);
        Ridge(c, -1.25f, 0.3f, H("#3f5a32"), 0.7f, 12);
        Road(c, H("#8a7252"));
        Birds(c);
        c.Vignette(r, new SKColor(40, 20, 10, 140), 0.5f);
    }

    // A laurel wreath: two branches rising round a circle from a knot at the bottom, a star glowing in the middle.
    public static void Laurel(ArtCanvas c)
    {
        // Nearly all measures below are fractions of this radius, so the wreath scales with its
        // picture; 1.6 by 1.6 gives about 0.61.
        float r = MathF.Min(c.Width, c.Height) * 0.38f;
        var leaf = Material.Gold;
        using (var stem = ArtCanvas.Stroke(Material.Gold.Shadow, c.Pixel * 4))
            for (int side = -1; side <= 1; side += 2)
            {
                using var arc = new SKPath();
                // Angles are in degrees and grow from +x towards +y, which is up here. The left
                // arc runs from 100 to 250 and the right from 80 to -70, leaving a gap of 20
                // degrees at the top and 40 at the bottom, where the knot sits.
                arc.AddArc(ArtCanvas.RectCentered(0, 0, 2 * r, 2 * r), side < 0 ? 100 : 80, side < 0 ? 150 : -150);
                c.Canvas.DrawPath(arc, stem);
            }
        for (int side = -1; side <= 1; side += 2)
            for (int k = 0; k < 10; k++)
            {
                // From the bottom knot (angle -90°) up each side to about 60° above the middle.
                float a = -MathF.PI / 2 + side * (0.25f + k * 0.27f);
                float x = r * MathF.Cos(a), y = r * MathF.Sin(a);
                // Leaves shrink from 0.85 at the knot to 0.49 at the tip of the branch.
                float size = 0.85f - k * 0.04f;
                foreach (int outward in new[] { -1, 1 })
                {
                    // The move and turn belong to a single leaf; without the matching Restore they
                    // would pile up on the next one.
                    c.Canvas.Save();
                    c.Canvas.Translate(x, y);
                    // Along the branch, tilted out of it to either side.
                    float tangent = a * 180 / MathF.PI + (side > 0 ? 90 : -90);
                    // The leaf is modelled pointing along +y, which is 90 degrees, so 90 is taken
                    // off to aim it along the branch, 35 degrees to one side.
                    c.Canvas.RotateDegrees(tangent + outward * 35 - 90);
                    using var p = new SKPath();
                    // The oval's centre is half its length up, so its base rests on the branch and
                    // the rotation swings it about that base.
                    p.AddOval(ArtCanvas.RectCentered(0, r * 0.16f * size, r * 0.13f * size, r * 0.32f * size));
                    c.Shaded(p, leaf, outlineFor: r * 1.2f);
                    c.Canvas.Restore();
                }
            }
        using (var knot = new SKPath())
        {
            knot.AddOval(ArtCanvas.RectCentered(0, -r, r * 0.22f, r * 0.16f));
            c.Shaded(knot, Material.From("#b8323a"), outlineFor: r);
        }
        using var star = new SKPath();
        for (int k = 0; k < 10; k++)
        {
            // Ten corners 36 degrees apart, starting straight up; even ones lie at 0.5 r and odd
            // ones at 0.21 r, which makes five points.
            float a = MathF.PI / 2 + k * MathF.PI / 5, rr = k % 2 == 0 ? r * 0.5f : r * 0.21f;
            if (k == 0) star.MoveTo(rr * MathF.Cos(a), rr * MathF.Sin(a));
            else star.LineTo(rr * MathF.Cos(a), rr * MathF.Sin(a));
        }
        star.Close();
        // The glow comes after the wreath and before the star, so it lights the leaves but stays
        // behind the star.
        c.Glow(0, 0, r * 1.1f, H("#fff2b0"), 0.7f);
        c.Shaded(star, leaf, outlineFor: r * 1.2f);
    }

    /// <summary>A hall of light in the class's colours, a dais where the hero stands and the class's emblem high behind.</summary>
    public static void Intro(ArtCanvas c, HeroClass hero)
    {
        var r = c.Frame;
        var cloth = hero.Cloth;
        // All the hall's light and dark comes from the class's cloth, so a new class needs no
        // colours of its own here.
        c.VerticalGradient(r, cloth.Shadow.Darken(0.78f), cloth.Base.Darken(0.45f));
        // Columns of the hall, fading into the dark.
        using (var column = ArtCanvas.Fill(SKColors.Black.Alpha(0.3f)))
            for (int k = -4; k <= 4; k++)
            {
                // Nine columns from x = -4.2 to 4.2. They start at y = -1.6, below the floor's
                // upper edge at -1.2, so the floor painted later hides their feet.
                float x = k * 1.05f;
                c.Canvas.DrawRect(ArtCanvas.Rect(x - 0.16f, -1.6f, 0.32f, 4f), column);
                using var lit = ArtCanvas.Fill(cloth.Light.Alpha(0.07f));
                // A thin strip on the left edge, in keeping with light from the upper left.
                c.Canvas.DrawRect(ArtCanvas.Rect(x - 0.16f, -1.6f, 0.07f, 4f), lit);
            }
        var dais = IntroDais;
        // A shaft of light from above onto the dais.
        using (var shaft = ArtCanvas.Fill(SKColors.White))
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, c.Top), new SKPoint(0, dais.Y),
                   new[] { cloth.Light.Lighten(0.6f).Alpha(0.0f), cloth.Light.Lighten(0.5f).Alpha(0.35f) }, null, SKShaderTileMode.Clamp))
        {
            // The shader replaces the paint's colour, but the paint's alpha still counts, hence
            // the opaque white fill. The beam is clear at the top and strongest at the dais,
            // widening from 0.7 to 1.9.
            shaft.Shader = shader;
            using var beam = ArtCanvas.Polygon(new(dais.X - 0.35f, c.Top), new(dais.X + 0.35f, c.Top), new(dais.X + 0.95f, dais.Y), new(dais.X - 0.95f, dais.Y));
            c.Canvas.DrawPath(beam, shaft);
        }
        c.Glow(dais.X, dais.Y + 1.1f, 1.7f, cloth.Light.Lighten(0.3f), 0.45f);
        // The floor, and the dais as a low round step of stone with a gold rim.
        c.VerticalGradient(ArtCanvas.Rect(r.Left, r.Top, c.Width, dais.Y + 0.25f - r.Top), H("#151014"), H("#2c2428"));
        using (var step = new SKPath())
        {
            // Slightly wider than the top slab and 0.06 lower, so it shows as the step's thickness
            // along the front and is hidden at the back.
            step.AddOval(ArtCanvas.RectCentered(dais.X, dais.Y - 0.06f, 2.0f, 0.55f));
            c.Shaded(step, Material.DarkStone, outlineFor: 0.6f);
        }
        using (var top = new SKPath())
        {
            top.AddOval(ArtCanvas.RectCentered(dais.X, dais.Y, 1.85f, 0.46f));
            c.Shaded(top, Material.From("#4a4248"));
            c.StrokePath(top, ArtCanvas.Trim.Alpha(0.8f), c.Pixel * 3);
        }
        // Set high on the right, away from the hero at the left, and faint enough to read as part
        // of the wall.
        Emblem(c, hero, new SKPoint(1.9f, 0.95f), 0.75f, cloth.Light.Alpha(0.22f));
        c.Vignette(r, new SKColor(0, 0, 0, 220), 0.4f);
    }

    // ---------------- pieces ----------------

    private static void Stars(ArtCanvas c, float fromY, int count)
    {
        using var star = ArtCanvas.Fill(new SKColor(255, 250, 230));
        for (int k = 0; k < count; k++)
        {
            float x = c.Random.Range(c.Left, c.Right), y = c.Random.Range(fromY, c.Top);
            // Stars fade towards the horizon: one 0.3 above fromY keeps half its random alpha, and
            // from 0.6 up it keeps all. The floor of 0.2 leaves the lowest ones faintly visible.
            star.Color = new SKColor(255, 250, 230).Alpha(c.Random.Range(0.2f, 0.9f) * Math.Clamp((y - fromY) / 0.6f, 0.2f, 1f));
            c.Canvas.DrawCircle(x, y, c.Pixel * c.Random.Range(0.6f, 1.8f), star);
        }
    }

    /// <summary>
    /// Fills everything from a noisy skyline down to the bottom of the canvas, so a ridge hides
    /// whatever was painted there. The salt shifts the noise, giving ridges of one canvas different
    /// outlines from the same seed.
    /// </summary>
    private static void Ridge(ArtCanvas c, float baseY, float amplitude, SKColor color, float scale, int salt)
    {
        using var path = new SKPath();
        path.MoveTo(c.Left, c.Bottom);
        // The small overrun past the right edge makes up for rounding in the added steps, so the
        // skyline reaches the border. The weights 0.65 and 0.35 sum to 1, so the finer noise adds
        // detail without raising the amplitude.
        for (float x = c.Left; x <= c.Right + 0.05f; x += 0.04f)
            path.LineTo(x, baseY + amplitude * (0.65f * ArtRandom.Noise(x / scale + salt, salt * 3.1f, c.Seed)
                + 0.35f * ArtRandom.Noise(x / scale * 2.7f, salt * 5.3f + 2, c.Seed)));
        path.LineTo(c.Right, c.Bottom);
        path.Close();
        using var p = ArtCanvas.Fill(color);
        c.Canvas.DrawPath(path, p);
        using var rim = ArtCanvas.Stroke(color.Lit(0.3f).Alpha(0.55f), c.Pixel * 1.5f);
        c.Canvas.DrawPath(path, rim);
    }

    // The dark keep on its crag: a rock rising from the ridge, walls and towers with pointed roofs, a few lit windows.
    private static void Keep(ArtCanvas c, float x, float baseY, bool lit = false)
    {
        // The flag chooses the dawn version; the windows glow in the other one, when it is false.
        var rock = lit ? H("#6a5560") : H("#1c1626");
        var stone = lit ? H("#7d6a70") : H("#221a2c");
        // The rock comes first, so that walls and towers stand in front of it.
        Crag(c, x, baseY, rock, lit);
        using var wall = ArtCanvas.Fill(stone);
        c.Canvas.DrawRect(ArtCanvas.Rect(x - 0.42f, baseY, 0.84f, 0.28f), wall);
        (float dx, float w, float h)[] towers = { (-0.42f, 0.16f, 0.55f), (-0.12f, 0.2f, 0.85f), (0.2f, 0.14f, 0.62f), (0.42f, 0.15f, 0.45f) };
        using var roof = ArtCanvas.Fill(lit ? H("#5a3a48") : H("#15101e"));
        using var window = ArtCanvas.Fill(H("#ffb35a"));
        foreach (var (dx, w, h) in towers)
        {
            // dx marks the tower's centre, measured from the keep's centre.
            float left = x + dx - w / 2;
            c.Canvas.DrawRect(ArtCanvas.Rect(left, baseY, w, h), wall);
            // The roof overhangs by 0.025 on both sides and rises 1.3 widths: the tallest tower,
            // 0.2 wide and 0.85 high, peaks at 0.85 + 0.26 = 1.11 above baseY.
            using var cone = ArtCanvas.Polygon(new(left - 0.025f, baseY + h), new(left + w + 0.025f, baseY + h), new(left + w / 2, baseY + h + w * 1.3f));
            c.Canvas.DrawPath(cone, roof);
            if (!lit)
            {
                c.Glow(left + w / 2, baseY + h * 0.7f, 0.09f, H("#ff9a3a"), 0.5f);
                c.Canvas.DrawRect(ArtCanvas.Rect(left + w / 2 - 0.012f, baseY + h * 0.66f, 0.024f, 0.05f), window);
            }
        }
        // Merlons along the wall.
        for (float mx = x - 0.4f; mx < x + 0.4f; mx += 0.07f)
            c.Canvas.DrawRect(ArtCanvas.Rect(mx, baseY + 0.28f, 0.035f, 0.035f), wall);
        if (lit)
        {
            using var banner = ArtCanvas.Fill(H("#c8323a"));
            using var pole = ArtCanvas.Stroke(H("#3a2a20"), c.Pixel * 2);
            // The pole starts at 1.11, the tip of the tallest roof, at that tower's dx of -0.12.
            // These numbers are not derived from the towers table, so they must be changed with
            // it.
            c.Canvas.DrawLine(x - 0.12f, baseY + 1.11f, x - 0.12f, baseY + 1.35f, pole);
            using var flag = ArtCanvas.Polygon(new(x - 0.12f, baseY + 1.35f), new(x + 0.1f, baseY + 1.3f), new(x - 0.12f, baseY + 1.24f));
            c.Canvas.DrawPath(flag, banner);
        }
        else c.Glow(x, baseY + 0.5f, 1.1f, H("#7a1f3a"), 0.18f);
    }

    // A rugged rock rising from the ridge to the keep's foot: its two slopes broken by noise into ledges, the moonlit
    // edges caught by a thin light line.
    private static void Crag(ArtCanvas c, float x, float baseY, SKColor rock, bool lit)
    {
        // One closed outline: up the left slope, across the flat top under the walls, then down
        // the right slope. Close draws the underside.
        using var crag = new SKPath();
        const int steps = 24;
        crag.MoveTo(x - 1.25f, baseY - 1.0f);
        for (int k = 0; k <= steps; k++)
        {
            float t = k / (float)steps;
            float px = x - 1.25f + t * 0.8f, py = baseY - 1.0f + t * 1.0f;
            // Taking away 0.5 centres the noise, so it pushes the slope both in and out instead of
            // shifting it.
            float n = ArtRandom.Noise(t * 6f, 3.7f, c.Seed) - 0.5f;
            // Every fifth point is lifted by 0.03, which breaks the left slope into small ledges.
            crag.LineTo(px + n * 0.12f, py + n * 0.05f + (k % 5 == 4 ? 0.03f : 0));
        }
        crag.LineTo(x + 0.42f, baseY + 0.01f);
        for (int k = 0; k <= steps; k++)
        {
            float t = k / (float)steps;
            float px = x + 0.45f + t * 0.85f, py = baseY - t * 1.05f;
            float n = ArtRandom.Noise(t * 6f, 9.1f, c.Seed) - 0.5f;
            crag.LineTo(px + n * 0.12f, py + n * 0.05f);
        }
        crag.Close();
        using (var p = ArtCanvas.Fill(rock)) c.Canvas.DrawPath(crag, p);
        // Ledges across the rock, and the moon's rim on the right slope.
        using (var seam = ArtCanvas.Stroke(rock.Darken(0.5f).Alpha(0.5f), c.Pixel * 1.5f))
            for (int k = 0; k < 6; k++)
            {
                // Six short seams climb the left part of the rock, from 0.73 to 0.22 below the
                // keep's foot, moving inwards as the slope does.
                float t = 0.2f + k * 0.12f, y = baseY - 0.9f + t * 0.85f;
                c.Canvas.DrawLine(x - 0.9f + t * 0.7f, y, x - 0.75f + t * 0.75f, y + 0.06f, seam);
            }
        using var rim = ArtCanvas.Stroke((lit ? H("#ffe6b0") : H("#9a8fc0")).Alpha(0.35f), c.Pixel * 2.5f);
        using var edge = new SKPath();
        edge.MoveTo(x + 0.42f, baseY + 0.01f);
        for (int k = 0; k <= steps; k++)
        {
            float t = k / (float)steps;
            // The same noise inputs and slope as in the fill above, so the light line lies exactly
            // on the rock's right edge; change both loops together.
            float n = ArtRandom.Noise(t * 6f, 9.1f, c.Seed) - 0.5f;
            edge.LineTo(x + 0.45f + t * 0.85f + n * 0.12f, baseY - t * 1.05f + n * 0.05f);
        }
        c.Canvas.DrawPath(edge, rim);
    }

    private static void Mist(ArtCanvas c, float y, float height, float alpha)
    {
        using var p = ArtCanvas.Fill(SKColors.White);
        // With no positions given, the three colours are evenly spaced: clear at both edges and
        // densest at y, so the band has no hard border.
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, y - height / 2), new SKPoint(0, y + height / 2),
            new[] { SKColors.White.Alpha(0), SKColors.White.Alpha(alpha), SKColors.White.Alpha(0) }, null, SKShaderTileMode.Clamp);
        p.Shader = shader;
        c.Canvas.DrawRect(ArtCanvas.Rect(c.Left, y - height / 2, c.Width, height), p);
    }

    // A cluster of cottages on the hill with warm windows and smoke.
    private static void Village(ArtCanvas c, float x, float y)
    {
        // A fixed seed keeps the village alike on any canvas. The draws are taken in sequence, so
        // adding or removing one rearranges the cottages after it.
        var rnd = new ArtRandom(71);
        using var house = ArtCanvas.Fill(H("#1a1a22"));
        using var roof = ArtCanvas.Fill(H("#2a1c20"));
        using var window = ArtCanvas.Fill(H("#ffc36a"));
        for (int k = 0; k < 9; k++)
        {
            // Cottages stand 0.27 apart about x, and the outermost sit 0.1 lower than the middle
            // one, following a rounded hilltop.
            float hx = x + (k - 4) * 0.27f + rnd.Range(-0.05f, 0.05f), hy = y + rnd.Range(-0.08f, 0.1f) - MathF.Abs(k - 4) * 0.025f;
            float w = rnd.Range(0.14f, 0.22f), h = rnd.Range(0.1f, 0.15f);
            c.Canvas.DrawRect(ArtCanvas.Rect(hx - w / 2, hy, w, h), house);
            using var gable = ArtCanvas.Polygon(new(hx - w / 2 - 0.02f, hy + h), new(hx + w / 2 + 0.02f, hy + h), new(hx, hy + h + w * 0.55f));
            c.Canvas.DrawPath(gable, roof);
            if (rnd.Chance(0.75f))
            {
                c.Glow(hx, hy + h * 0.45f, 0.08f, H("#ffb04a"), 0.55f);
                c.Canvas.DrawRect(ArtCanvas.Rect(hx - 0.015f, hy + h * 0.3f, 0.03f, 0.035f), window);
            }
            if (rnd.Chance(0.4f))
                for (int s = 0; s < 5; s++)
                {
                    // Five puffs drift right and up, growing from 0.025 to 0.073 in radius while
                    // their alpha falls from 0.06 to 0.02.
                    using var smoke = ArtCanvas.Fill(SKColors.White.Alpha(0.06f - s * 0.01f));
                    c.Canvas.DrawCircle(hx + 0.03f + s * 0.03f, hy + h + w * 0.55f + 0.04f + s * 0.06f, 0.025f + s * 0.012f, smoke);
                }
        }
    }

    // The road winds from the foreground up towards the hills.
    private static void Road(ArtCanvas c, SKColor color)
    {
        // Traced up the left bank and back down the right, narrowing from 1.8 wide at the bottom
        // to 0.1 at y = -0.9 to suggest distance.
        using var road = new SKPath();
        road.MoveTo(-0.9f, c.Bottom);
        road.CubicTo(-0.4f, -1.6f, 0.6f, -1.45f, 0.2f, -1.1f);
        road.CubicTo(0.05f, -0.98f, 0.25f, -0.93f, 0.35f, -0.9f);
        road.LineTo(0.45f, -0.9f);
        road.CubicTo(0.4f, -0.95f, 0.3f, -1.0f, 0.5f, -1.12f);
        road.CubicTo(1.2f, -1.5f, 0.6f, -1.8f, 0.9f, c.Bottom);
        road.Close();
        using var p = ArtCanvas.Fill(color);
        c.Canvas.DrawPath(road, p);
        using var edge = ArtCanvas.Stroke(color.Lit(0.3f).Alpha(0.4f), c.Pixel * 2);
        c.Canvas.DrawPath(road, edge);
    }

    // Pines at both edges frame the view.
    private static void Pines(ArtCanvas c, SKColor color)
    {
        using var p = ArtCanvas.Fill(color);
        var rnd = new ArtRandom(19);
        foreach (var (x0, x1) in new[] { (c.Left - 0.1f, c.Left + 1.3f), (c.Right - 1.2f, c.Right + 0.1f) })
            for (int k = 0; k < 7; k++)
            {
                // The feet lie around the bottom border and the ranges reach 0.1 past the sides,
                // so some trees are cut by the frame.
                float x = rnd.Range(x0, x1), y = rnd.Range(c.Bottom - 0.1f, c.Bottom + 0.5f), h = rnd.Range(0.9f, 1.7f);
                using var tree = new SKPath();
                int tiers = 5;
                tree.MoveTo(x, y + h);
                for (int t = 1; t <= tiers; t++)
                {
                    // Each tier drops by a fifth of the height and widens by 0.09 of it: a tree 1
                    // high ends 0.45 wide on each side.
                    float ty = y + h - h * t / tiers, half = h * 0.09f * t;
                    tree.LineTo(x + half, ty);
                    // Tucks back in and slightly up beneath the branch tip, giving the saw-toothed
                    // edge.
                    tree.LineTo(x + half * 0.45f, ty + h * 0.05f);
                }
                for (int t = tiers; t >= 1; t--)
                {
                    // The left side repeats the tiers from the bottom up, with notch before tip,
                    // so the outline continues without crossing itself.
                    float ty = y + h - h * t / tiers, half = h * 0.09f * t;
                    tree.LineTo(x - half * 0.45f, ty + h * 0.05f);
                    tree.LineTo(x - half, ty);
                }
                tree.Close();
                c.Canvas.DrawPath(tree, p);
            }
    }

    private static void Birds(ArtCanvas c)
    {
        using var ink = ArtCanvas.Stroke(H("#3a2a30").Alpha(0.8f), c.Pixel * 2.5f);
        var rnd = new ArtRandom(5);
        for (int k = 0; k < 6; k++)
        {
            // Kept to the upper left sky, clear of the keep that Dawn places at x = 2.5.
            float x = rnd.Range(-2.5f, -0.8f), y = rnd.Range(0.8f, 1.6f), s = rnd.Range(0.05f, 0.09f);
            using var bird = new SKPath();
            // Two shallow curves from wing tip to wing tip, meeting at the body, which lies
            // lowest.
            bird.MoveTo(x - s, y + s * 0.4f);
            bird.QuadTo(x - s * 0.4f, y + s * 0.5f, x, y);
            bird.QuadTo(x + s * 0.4f, y + s * 0.5f, x + s, y + s * 0.4f);
            c.Canvas.DrawPath(bird, ink);
        }
    }

    /// <summary>A class's emblem as a large faint sign: a round shield boss, a cross, or a skull.</summary>
    internal static void Emblem(ArtCanvas c, HeroClass hero, SKPoint at, float size, SKColor color)
    {
        using var p = ArtCanvas.Fill(color);
        switch (hero.Emblem)
        {
            // Qualified with its namespace because inside this class the plain name Emblem means
            // this method.
            case Heroes.Emblem.Cross:
                c.Canvas.DrawRect(ArtCanvas.RectCentered(at.X, at.Y, size * 0.24f, size), p);
                // The crossbar sits 0.15 of the size above the centre, leaving a longer lower arm.
                c.Canvas.DrawRect(ArtCanvas.RectCentered(at.X, at.Y + size * 0.15f, size * 0.7f, size * 0.24f), p);
                break;
            case Heroes.Emblem.Skull:
                c.Canvas.DrawOval(ArtCanvas.RectCentered(at.X, at.Y + size * 0.08f, size * 0.7f, size * 0.62f), p);
                // The jaw reaches up into the skull's oval, so the two join without a gap.
                c.Canvas.DrawRect(ArtCanvas.RectCentered(at.X, at.Y - size * 0.28f, size * 0.38f, size * 0.2f), p);
                using (var eye = ArtCanvas.Fill(SKColors.Black.Alpha(0.35f)))
                {
                    c.Canvas.DrawCircle(at.X - size * 0.15f, at.Y + size * 0.05f, size * 0.1f, eye);
                    c.Canvas.DrawCircle(at.X + size * 0.15f, at.Y + size * 0.05f, size * 0.1f, eye);
                }
                break;
            default:
                // Any other emblem becomes the boss: a disc of half the size, with a thin ring
                // standing clear of it.
                c.Canvas.DrawCircle(at.X, at.Y, size * 0.5f, p);
                using (var ring = ArtCanvas.Stroke(color, size * 0.05f)) c.Canvas.DrawCircle(at.X, at.Y, size * 0.62f, ring);
                break;
        }
    }
}
