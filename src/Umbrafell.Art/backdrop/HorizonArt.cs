using SkiaSharp;
using Umbrafell.Engine;

namespace Umbrafell.Art.Backdrop;

/// <summary>
/// What lies beyond a town's edge, far below and away: open water running to a far shore under a band of mist, and in
/// hell a sea of lava to the horizon. One picture per world, <see cref="Path"/>(world), drawn soft at a low density
/// since it only ever fills the background.
/// </summary>
public static class HorizonArt
{
    public const float Width = 12f, Height = 7f, PixelsPerUnit = 48f;
    public const string Name = "Horizon";
    /// <summary>How far below the picture's top the far shore meets the water.</summary>
    public const float ShoreBelowTop = 1.1f;

    public static string Path(int world) => "Decors/Horizon/World" + (((world % 5) + 5) % 5);

    public static void Register(Resources resources)
    {
        for (int w = 0; w < 5; w++)
        {
            int world = w;
            ArtRegistry.Sheet(resources, Path(world), b => b.Add(Name, Width, Height, c => Draw(c, HorizonLook.Of(world))), PixelsPerUnit);
        }
    }

    internal static void Draw(ArtCanvas c, HorizonLook look)
    {
        var r = c.Frame;
        float shore = c.Top - ShoreBelowTop;
        // The sea: lighter towards the far shore, deepest near the viewer.
        c.VerticalGradient(ArtCanvas.Rect(c.Left, c.Bottom, c.Width, shore - c.Bottom + 0.2f), look.FarWater, look.NearWater);
        Waves(c, look, shore);
        if (look.Floes) Floes(c, look, shore);
        // The far shore: two ridges, the farther paler in the haze, over a sky that is mostly mist.
        c.VerticalGradient(ArtCanvas.Rect(c.Left, shore, c.Width, c.Top - shore), look.Sky, look.Mist);
        Ridge(c, look.FarLand, shore + 0.05f, 0.55f, 1.7f, 3);
        Ridge(c, look.NearLand, shore, 0.35f, 0.9f, 11);
        // Mist lying on the water under the shore, thinning towards the viewer.
        c.VerticalGradient(ArtCanvas.Rect(c.Left, shore - 1.8f, c.Width, 1.85f), look.Mist.Alpha(0.55f), look.Mist.Alpha(0));
        foreach (float y in new[] { shore - 2.2f, shore - 3.4f })
        {
            using var band = ArtCanvas.Fill(look.Mist.Alpha(0.16f));
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.25f);
            band.MaskFilter = blur;
            c.Canvas.DrawOval(c.Random.Range(-2f, 2f), y, 5.5f, 0.18f, band);
        }
        c.Vignette(r, look.NearWater.Darken(0.5f).Alpha(0.6f), 0.55f);
    }

    // Streaks of light on the water: longer and paler near the shore, sparse near the viewer.
    private static void Waves(ArtCanvas c, HorizonLook look, float shore)
    {
        using var glint = ArtCanvas.Stroke(look.Glint, c.Pixel * 1.5f);
        glint.StrokeCap = SKStrokeCap.Round;
        for (int k = 0; k < 260; k++)
        {
            float y = c.Random.Range(c.Bottom, shore - 0.1f);
            float far = (y - c.Bottom) / (shore - c.Bottom);
            float x = c.Random.Range(c.Left, c.Right), len = 0.06f + 0.25f * (1 - far) * c.Random.Range(0.3f, 1f);
            glint.Color = look.Glint.Alpha(c.Random.Range(0.1f, 0.35f) * (0.4f + 0.6f * far));
            glint.StrokeWidth = c.Pixel * (1f + 1.5f * (1 - far));
            c.Canvas.DrawLine(x - len, y, x + len, y + 0.004f, glint);
        }
    }

    // Drifting ice or, in hell, cooling crust on the lava.
    private static void Floes(ArtCanvas c, HorizonLook look, float shore)
    {
        for (int k = 0; k < 26; k++)
        {
            float y = c.Random.Range(c.Bottom + 0.3f, shore - 0.6f);
            float far = (y - c.Bottom) / (shore - c.Bottom);
            float x = c.Random.Range(c.Left, c.Right), w = (0.5f - 0.35f * far) * c.Random.Range(0.5f, 1.2f);
            using var floe = new SKPath();
            int n = 7;
            for (int s = 0; s < n; s++)
            {
                float a = s * MathF.Tau / n, rr = w * c.Random.Range(0.7f, 1.1f);
                var p = new SKPoint(x + rr * MathF.Cos(a), y + rr * 0.35f * MathF.Sin(a));
                if (s == 0) floe.MoveTo(p); else floe.LineTo(p);
            }
            floe.Close();
            using var p2 = ArtCanvas.Fill(look.Floe.Alpha(0.55f + 0.35f * (1 - far)));
            c.Canvas.DrawPath(floe, p2);
            using var edge = ArtCanvas.Stroke(look.Glint.Alpha(0.5f), c.Pixel * 1.5f);
            c.Canvas.DrawPath(floe, edge);
        }
    }

    private static void Ridge(ArtCanvas c, SKColor color, float baseY, float amplitude, float scale, int seed)
    {
        // The land stands on the water line: nothing of it lies on the water as a flat band under the hills.
        using var path = new SKPath();
        path.MoveTo(c.Left, baseY);
        for (float x = c.Left; x <= c.Right + 0.05f; x += 0.05f)
            path.LineTo(x, baseY + amplitude * (0.6f + 0.4f * ArtRandom.Noise(x / scale + seed, seed * 3.1f, c.Seed)
                + 0.25f * ArtRandom.Noise(x / scale * 3.3f, seed + 0.7f, c.Seed)));
        path.LineTo(c.Right, baseY);
        path.Close();
        using var p = ArtCanvas.Fill(color);
        c.Canvas.DrawPath(path, p);
    }
}

/// <summary>The colours of one world's horizon.</summary>
internal sealed record HorizonLook(SKColor NearWater, SKColor FarWater, SKColor Glint, SKColor Mist, SKColor Sky,
    SKColor FarLand, SKColor NearLand, bool Floes, SKColor Floe)
{
    private static SKColor H(string hex) => ArtColors.Hex(hex);

    public static HorizonLook Of(int world) => world switch
    {
        1 => new(H("#0c2a3a"), H("#2f7f8f"), H("#bfe9ee"), H("#e8d7b0"), H("#f0dcb0"), H("#c9a46e"), H("#a47a48"), false, default),
        2 => new(H("#0f2a30"), H("#3c6f72"), H("#cfe8e4"), H("#cfdcd6"), H("#dfe8e2"), H("#6f8f7a"), H("#3f6a4a"), false, default),
        3 => new(H("#0c1a2c"), H("#3b5f80"), H("#e6f6ff"), H("#dfeaf4"), H("#eef4fa"), H("#b8c8da"), H("#8fa2b8"), true, H("#e9f4fb")),
        4 => new(H("#3a0804"), H("#ff6a1a"), H("#ffd27a"), H("#5a3a34"), H("#2a1a18"), H("#3a2422"), H("#1c1212"), true, H("#2a1c1a")),
        _ => new(H("#0d2a3a"), H("#3f7f9f"), H("#d8f0ff"), H("#d8e4ea"), H("#e6eef2"), H("#6e8f6a"), H("#4a6e44"), false, default),
    };
}
