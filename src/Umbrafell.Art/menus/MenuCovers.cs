/*
 * Paints two cover pictures from vector shapes, one static method per cover, each fitting the
 * painting callback that MenuIcons hands to the sheet builder. Both work back to front: a gradient
 * fills the frame, shapes and glows go on top, and a vignette darkens the finished picture, so the
 * order of calls decides what hides what. Coordinates are canvas units with y pointing up and x =
 * 0 at the middle, while c.Pixel sizes the fine strokes and specks.
 */
using SkiaSharp;

namespace Umbrafell.Art.Menus;

/// <summary>The covers of the maker's two other games on the more-games screen: an ember-lit crown, a path of light.</summary>
internal static class MenuCovers
{
    private static SKColor H(string hex) => ArtColors.Hex(hex);

    public static void Ashencrown(ArtCanvas c)
    {
        var r = c.Frame;
        c.VerticalGradient(r, H("#1a0c0a"), H("#5a1e10"));
        c.Glow(0, -0.1f, 1.0f, H("#ff7a2a"), 0.55f);
        // A crown of blackened iron, its points glowing.
        using var crown = new SKPath();
        crown.MoveTo(-0.55f, -0.3f);
        float[] xs = { -0.55f, -0.36f, -0.18f, 0f, 0.18f, 0.36f, 0.55f };
        // Even indices are the points, odd ones the dips at 0.05. Points sink towards the sides:
        // 0.275 at x = ±0.18, 0.1825 at ±0.55. With seven entries x = 0 has index 3, a dip, so the
        // crown has four points.
        for (int k = 0; k < xs.Length; k++) crown.LineTo(xs[k], k % 2 == 0 ? 0.32f - MathF.Abs(xs[k]) * 0.25f : 0.05f);
        crown.LineTo(0.55f, -0.3f);
        crown.Close();
        c.Shaded(crown, new Material(H("#3a2418"), H("#8a6038"), H("#e0b070"), H("#fff0c0")), outlineFor: 0.8f);
        // Ember cracks run through the blackened metal.
        using (var crack = ArtCanvas.Stroke(H("#ff8a2a"), c.Pixel * 3))
        {
            crack.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Solid, c.Pixel * 2);
            // Stopping one short of the length keeps xs[k + 1] in range: k takes 0, 2 and 4.
            for (int k = 0; k < xs.Length - 1; k += 2)
            {
                float x0 = xs[k] + 0.06f, x1 = xs[k + 1];
                c.Canvas.DrawLine(x0, -0.15f, (x0 + x1) / 2, 0.05f, crack);
                c.Canvas.DrawLine((x0 + x1) / 2, 0.05f, x1 + 0.03f, 0.14f, crack);
            }
        }
        // Painted after the crown to cover its flat base at -0.3. It spans y from -0.36 to -0.22,
        // which puts the gems at -0.29 on its middle line.
        using (var band = new SKPath())
        {
            band.AddRect(ArtCanvas.Rect(-0.58f, -0.36f, 1.16f, 0.14f));
            c.Shaded(band, Material.Gold.Tinted(H("#ff6a2a"), 0.25f), outlineFor: 0.8f);
        }
        using (var gems = ArtCanvas.Fill(H("#ff3a2a")))
            foreach (float gx in new[] { -0.36f, 0f, 0.36f })
            {
                c.Glow(gx, -0.29f, 0.07f, H("#ff6a4a"), 0.9f);
                c.Canvas.DrawCircle(gx, -0.29f, 0.035f, gems);
            }
        for (int k = 0; k < xs.Length; k += 2)
        {
            // Repeats the height formula of the outline; change both together or the glows leave
            // the tips.
            float y = 0.32f - MathF.Abs(xs[k]) * 0.25f;
            c.Glow(xs[k], y, 0.12f, H("#ffcf6a"), 0.9f);
        }
        using var ember = ArtCanvas.Fill(H("#ffb25a"));
        for (int k = 0; k < 60; k++)
        {
            float x = c.Random.Range(c.Left, c.Right), y = c.Random.Range(c.Bottom, c.Top);
            ember.Color = H("#ffb25a").Alpha(c.Random.Range(0.2f, 0.8f));
            c.Canvas.DrawCircle(x, y, c.Pixel * c.Random.Range(1f, 3f), ember);
        }
        c.Vignette(r, new SKColor(0, 0, 0, 200), 0.45f);
    }

    public static void Glimmerway(ArtCanvas c)
    {
        var r = c.Frame;
        c.VerticalGradient(r, H("#0a1430"), H("#1e3a5a"));
        using (var stars = ArtCanvas.Fill(SKColors.White))
            for (int k = 0; k < 50; k++)
            {
                stars.Color = SKColors.White.Alpha(c.Random.Range(0.2f, 0.9f));
                c.Canvas.DrawCircle(c.Random.Range(c.Left, c.Right), c.Random.Range(0.1f, c.Top), c.Pixel * c.Random.Range(0.8f, 2f), stars);
            }
        using (var hills = ArtCanvas.Fill(H("#0c1a24")))
        using (var ridge = new SKPath())
        {
            ridge.MoveTo(c.Left, c.Bottom);
            // The bound lies one step past the right edge because the float steps need not land on
            // it; the hills thus reach the edge before the outline drops to the bottom.
            for (float x = c.Left; x <= c.Right + 0.05f; x += 0.05f) ridge.LineTo(x, -0.05f + 0.15f * MathF.Sin(x * 2.3f) + 0.08f * MathF.Sin(x * 5.1f));
            ridge.LineTo(c.Right, c.Bottom);
            ridge.Close();
            c.Canvas.DrawPath(ridge, hills);
        }
        // The path of light winding to a lantern on the far hill.
        using (var path = new SKPath())
        {
            path.MoveTo(-0.3f, c.Bottom);
            // Control points on opposite sides, x = 0.6 and -0.6, make the S-bend. The ridge is
            // about 0.136 high at x = 0.35, so the path ends just under it and the lantern at y =
            // 0.1 sits on the crest.
            path.CubicTo(0.6f, -0.45f, -0.6f, -0.2f, 0.35f, 0.05f);
            using var glow = ArtCanvas.Stroke(H("#9fe8ff").Alpha(0.35f), 0.09f);
            c.Canvas.DrawPath(path, glow);
            using var line = ArtCanvas.Stroke(H("#e8fbff"), 0.025f);
            c.Canvas.DrawPath(path, line);
        }
        c.Glow(0.35f, 0.1f, 0.35f, H("#bff4ff"), 0.9f);
        using var lantern = ArtCanvas.Fill(H("#fffbe0"));
        c.Canvas.DrawCircle(0.35f, 0.1f, 0.05f, lantern);
        c.Vignette(r, new SKColor(0, 0, 10, 190), 0.45f);
    }
}
