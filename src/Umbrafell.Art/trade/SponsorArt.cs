/*
 * Registers the sponsor reel's sheet with ArtRegistry and paints its pictures in code. Register
 * hands over Draw as a callback, and Draw pairs each name and size with a painter that works in
 * world units, y growing upwards, on the canvas it is given. The painters work from back to front,
 * so the order of their statements decides what hides what. The backdrop and the chest also take
 * positions and tones from the canvas's Random, where one more or one fewer draw shifts the values
 * of everything painted after it. TradeArt reuses DrawChest for its stash emblem.
 */
using SkiaSharp;
using Umbrafell.Engine;

namespace Umbrafell.Art.Trade;

/// <summary>
/// The sponsor reel's pictures ("UI/Sponsor"), drawn only when a reel first plays: the town at dusk under its first
/// stars, the stash chest brimming with gold, a spinning coin, a sparkle, the banner under the game's name and the
/// countdown's dial.
/// </summary>
public static class SponsorArt
{
    public const string Sheet = "UI/Sponsor";
    public const string Backdrop = "Backdrop", Chest = "Chest", Coin = "CoinSpin", Sparkle = "Sparkle", Banner = "Banner", Dial = "Dial";
    /// <summary>
    /// World units. The painters derive their shapes mostly from the canvas's width and height, so
    /// a new size here rescales the picture, while fixed offsets such as the moon's 1.2 from the
    /// right edge stay as they are.
    /// </summary>
    public static readonly System.Numerics.Vector2 BackdropSize = new(7.2f, 4.1f), ChestSize = new(1.7f, 1.3f), BannerSize = new(3.4f, 0.7f);
    public const int CoinFrames = 8;
    public const float CoinSize = 0.3f, SparkleSize = 0.34f, DialSize = 0.62f;

    public static void Register(Resources resources) => ArtRegistry.Sheet(resources, Sheet, Draw);

    internal static void Draw(SheetBuilder b)
    {
        b.Add(Backdrop, BackdropSize.X, BackdropSize.Y, DrawBackdrop);
        b.Add(Chest, ChestSize.X, ChestSize.Y, SheetBuilder.Feet, DrawChest);
        // The coin turns by narrowing: its width factor is |cos(f * pi / 8)|, so frame 0 is full
        // (1), frame 2 is 0.71 and frame 4 would be 0, which the floor of 0.12 keeps visible as an
        // edge. The eight frames cover half a turn, and as both faces look alike, frame 7 (0.92)
        // runs smoothly back into frame 0.
        b.AddFrames(Coin, CoinFrames, CoinSize, CoinSize, SheetBuilder.Center, (c, f) =>
            TradeIcons.CoinAt(c, 0, 0, CoinSize * 0.42f, MathF.Max(0.12f, MathF.Abs(MathF.Cos(f * MathF.PI / CoinFrames)))));
        b.Add(Sparkle, SparkleSize, SparkleSize, DrawSparkle);
        b.Add(Banner, BannerSize.X, BannerSize.Y, DrawBanner);
        b.Add(Dial, DialSize, DialSize, DrawDial);
    }

    // Dusk over the village: the sky, the first stars, the moon, two lines of hills and the town's roofs with lit windows.
    private static void DrawBackdrop(ArtCanvas c)
    {
        // The shader replaces the black, but the paint's alpha still applies, so the fill has to
        // be opaque. The stops run from the top down: night blue, violet at 45 percent, then
        // orange towards the horizon.
        using (var sky = ArtCanvas.Fill(SKColors.Black))
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, c.Top), new SKPoint(0, c.Bottom),
                   new[] { ArtColors.Hex("#141634"), ArtColors.Hex("#3a2a5a"), ArtColors.Hex("#c0603a"), ArtColors.Hex("#f0a050") },
                   new[] { 0f, 0.45f, 0.8f, 1f }, SKShaderTileMode.Clamp))
        {
            sky.Shader = shader;
            c.Canvas.DrawRect(c.Frame, sky);
        }
        using (var star = ArtCanvas.Fill(SKColors.White))
            for (int k = 0; k < 70; k++)
            {
                // Stars keep to the upper half, so (y - Bottom) / Height lies between 0.5 and 1
                // and dims the lower ones: a random 0.9 stays 0.9 at the top edge but drops to
                // 0.45 at mid-height.
                float x = c.Random.Range(c.Left, c.Right), y = c.Random.Range(c.Bottom + c.Height * 0.5f, c.Top);
                star.Color = SKColors.White.Alpha(c.Random.Range(0.3f, 0.9f) * (y - c.Bottom) / c.Height);
                c.Canvas.DrawCircle(x, y, c.Random.Range(0.006f, 0.016f), star);
            }
        c.Glow(c.Right - 1.2f, c.Top - 0.7f, 0.6f, ArtColors.Hex("#fff0c0"), 0.45f);
        // The crescent is the moon's disc less a slightly smaller one shifted right and up, which
        // leaves the lit part at the lower left. Op gives null when the path operation fails; the
        // full moon is then drawn from a copy, so that each using disposes a path of its own.
        using (var moon = TradeIcons.Path(p => p.AddCircle(c.Right - 1.2f, c.Top - 0.7f, 0.2f)))
        using (var bite = TradeIcons.Path(p => p.AddCircle(c.Right - 1.1f, c.Top - 0.64f, 0.18f)))
        using (var crescent = moon.Op(bite, SKPathOp.Difference) ?? new SKPath(moon))
            c.FillPath(crescent, ArtColors.Hex("#fff2cc"));
        // The far, paler ridge comes first and the lower, darker one covers its foot.
        Hills(c, c.Bottom + c.Height * 0.3f, 0.28f, ArtColors.Hex("#4a3050"), 3);
        Hills(c, c.Bottom + c.Height * 0.2f, 0.22f, ArtColors.Hex("#2a1e30"), 5);
        // The houses stand at 0.14 of the height and the ground drawn next reaches 0.15, so it
        // overlaps their feet and leaves no gap. The vignette comes last to darken the whole
        // scene.
        Town(c, c.Bottom + c.Height * 0.14f);
        using var ground = ArtCanvas.Fill(ArtColors.Hex("#120c14"));
        c.Canvas.DrawRect(ArtCanvas.Rect(c.Left, c.Bottom, c.Width, c.Height * 0.15f), ground);
        c.Vignette(c.Frame, SKColors.Black.Alpha(0.6f), 0.45f);
    }

    /// <summary>
    /// One ridge as a closed shape: up the left edge, across in equal arcs, and down to the bottom
    /// so that everything under the ridge is filled. With 3 bumps on a 7.2 wide picture each arc
    /// spans 2.4.
    /// </summary>
    private static void Hills(ArtCanvas c, float baseY, float height, SKColor colour, int bumps)
    {
        using var hills = TradeIcons.Path(p =>
        {
            p.MoveTo(c.Left, c.Bottom);
            p.LineTo(c.Left, baseY);
            float step = c.Width / bumps;
            for (int k = 0; k < bumps; k++)
            {
                float x0 = c.Left + k * step;
                // A quadratic curve rises only about halfway to its control point, so the hilltops
                // stay well below baseY + height. Each arc starts where the last one ended, which
                // keeps the ridge unbroken.
                p.QuadTo(x0 + step * 0.5f, baseY + height * c.Random.Range(0.6f, 1.4f), x0 + step, baseY + height * c.Random.Range(-0.2f, 0.2f));
            }
            p.LineTo(c.Right, c.Bottom);
            p.Close();
        });
        c.FillPath(hills, colour);
    }

    // House silhouettes along the horizon, a church spire among them, windows glowing.
    private static void Town(ArtCanvas c, float baseY)
    {
        var dark = ArtColors.Hex("#1a1220");
        using var window = ArtCanvas.Fill(ArtColors.Hex("#ffc860"));
        float x = c.Left + 0.3f;
        int n = 0;
        // Each pass moves x on by at least 0.4 (a width of 0.35 and a gap of 0.05), so the loop
        // ends, and the backdrop's width always has room for the third house, the church.
        while (x < c.Right - 0.3f)
        {
            float w = c.Random.Range(0.35f, 0.6f), h = c.Random.Range(0.25f, 0.45f), roof = w * 0.5f;
            bool church = n == 2;
            // The church overrides sizes that were already drawn at random, so the houses after it
            // get the same random values as they would without it.
            if (church) { w = 0.5f; h = 0.55f; roof = 0.7f; }
            float bx = x, top = baseY + h;
            using var house = TradeIcons.Path(p =>
            {
                p.MoveTo(bx, baseY);
                p.LineTo(bx, top);
                p.LineTo(bx + w / 2, top + roof);
                p.LineTo(bx + w, top);
                p.LineTo(bx + w, baseY);
                p.Close();
            });
            c.FillPath(house, dark);
            int lit = c.Random.Range(1, 3);
            for (int k = 0; k < lit; k++)
            {
                // Windows sit at 0.25 and 0.65 of the house's width. A third would fall at 1.05,
                // outside the wall, so two are the most this spacing can hold.
                float wx = bx + w * (0.25f + 0.4f * k), wy = baseY + h * 0.45f;
                c.Glow(wx, wy, 0.08f, ArtColors.Hex("#ffb040"), 0.5f);
                c.Canvas.DrawRect(ArtCanvas.RectCentered(wx, wy, 0.06f, 0.08f), window);
            }
            x += w + c.Random.Range(0.05f, 0.2f);
            n++;
        }
    }

    // The stash chest, lid thrown back, heaped with gold that glows.
    internal static void DrawChest(ArtCanvas c)
    {
        // w is half the chest's width and h the scale of its body; the lid peaks near 2.09 h,
        // about 0.88 of the picture's height. Working from these two lets the same painter serve
        // the smaller stash emblem. The origin is the middle of the chest's foot, so it needs the
        // Feet pivot.
        float w = c.Width * 0.42f, h = c.Height * 0.42f;
        // The oak and iron tones equal those of the stash frame in TradeFrames, which are private
        // there; change both places to keep chest and frame matching.
        var oak = new Material(ArtColors.Hex("#3a2412"), ArtColors.Hex("#6a4424"), ArtColors.Hex("#8e6036"), ArtColors.Hex("#c09060"));
        var iron = new Material(ArtColors.Hex("#16161a"), ArtColors.Hex("#3c3c44"), ArtColors.Hex("#6c6c78"), SKColors.White);
        c.GroundShadow(0, 0.02f, w * 1.15f, h * 0.2f);
        // The lid, open behind the chest.
        using (var lid = TradeIcons.Path(p =>
               {
                   p.MoveTo(-w * 0.96f, h * 1.02f);
                   p.LineTo(-w * 0.9f, h * 1.9f);
                   p.CubicTo(-w * 0.6f, h * 2.15f, w * 0.6f, h * 2.15f, w * 0.9f, h * 1.9f);
                   p.LineTo(w * 0.96f, h * 1.02f);
                   // The lid's material is the oak moved one tone darker, so the inside of the lid
                   // recedes behind the gold.
                   p.Close();
               }))
            c.Shaded(lid, new Material(oak.Shadow.Darken(0.2f), oak.Shadow, oak.Base, oak.Specular), c.Height);
        c.Glow(0, h * 1.25f, w * 1.1f, ArtColors.Hex("#ffd860"), 0.85f);
        // The heap of coins.
        using (var heap = TradeIcons.Path(p =>
               {
                   // The heap's flat base lies at h, just under the body's upper edge, so the body
                   // drawn later hides the seam and the lower parts of the loose coins.
                   p.MoveTo(-w * 0.95f, h * 1.0f);
                   p.CubicTo(-w * 0.6f, h * 1.55f, w * 0.6f, h * 1.55f, w * 0.95f, h * 1.0f);
                   p.Close();
               }))
            c.Shaded(heap, Material.Gold, c.Height);
        for (int k = 0; k < 11; k++)
            TradeIcons.CoinAt(c, c.Random.Range(-w * 0.75f, w * 0.75f), h * c.Random.Range(1.05f, 1.35f), c.Width * 0.045f, c.Random.Range(0.5f, 1f));
        using (var body = TradeIcons.Path(p => p.AddRoundRect(ArtCanvas.Rect(-w, 0.02f, 2 * w, h * 1.05f), w * 0.06f, w * 0.06f)))
        {
            c.Shaded(body, oak, c.Height);
            c.StrokePath(body, TradeIcons.Ink, c.Pixel * 2);
        }
        using (var band = ArtCanvas.Stroke(iron.Base, w * 0.1f))
        {
            foreach (float u in new[] { -0.6f, 0.6f }) c.Canvas.DrawLine(w * u, 0.04f, w * u, h * 1.05f, band);
            c.Canvas.DrawLine(-w, h * 0.5f, w, h * 0.5f, band);
        }
        using (var plate = TradeIcons.Path(p => p.AddRoundRect(ArtCanvas.RectCentered(0, h * 0.7f, w * 0.28f, h * 0.42f), w * 0.04f, w * 0.04f)))
            c.Shaded(plate, Material.Gold, c.Height * 0.5f);
        c.Specular(-w * 0.04f, h * 0.8f, w * 0.05f, Material.Gold);
    }

    private static void DrawSparkle(ArtCanvas c)
    {
        float s = c.Height;
        c.Glow(0, 0, s * 0.45f, ArtColors.Hex("#fff0b0"), 0.7f);
        using var star = TradeIcons.Star(0, 0, s * 0.45f, s * 0.45f, s * 0.07f, 4);
        c.FillPath(star, SKColors.White);
    }

    // A red ribbon with folded ends, for the game's name.
    private static void DrawBanner(ArtCanvas c)
    {
        // Half the width less one pixel, which keeps the outline of the tails inside the picture.
        float w = c.Width / 2 - c.Pixel, h = c.Height * 0.32f, tail = c.Width * 0.09f;
        var red = Material.From("#9a2228");
        foreach (float side in new[] { -1f, 1f })
        {
            // One tail, mirrored by side: the third point cuts the notch into its outer edge. Its
            // inner edge lies at w - 1.6 tail while the ribbon ends at w - 1.2 tail, so the ribbon
            // drawn afterwards covers the join.
            using var end = ArtCanvas.Polygon(new(side * (w - tail * 1.6f), h * 0.6f), new(side * w, h * 0.6f), new(side * (w - tail * 0.6f), -h * 0.1f),
                new(side * w, -h * 0.8f), new(side * (w - tail * 1.6f), -h * 0.8f));
            c.Shaded(end, new Material(red.Shadow.Darken(0.3f), red.Shadow, red.Base, red.Specular), c.Height);
            c.StrokePath(end, TradeIcons.Ink, c.Pixel * 1.5f);
        }
        using var ribbon = TradeIcons.Path(p =>
        {
            p.MoveTo(-(w - tail * 1.2f), h);
            // Both long edges bow upwards: in the middle the top reaches 1.175 h and the bottom
            // rises from -0.55 h to -0.375 h.
            p.QuadTo(0, h * 1.35f, w - tail * 1.2f, h);
            p.LineTo(w - tail * 1.2f, -h * 0.55f);
            p.QuadTo(0, -h * 0.2f, -(w - tail * 1.2f), -h * 0.55f);
            p.Close();
        });
        c.Shaded(ribbon, red, c.Height);
        c.StrokePath(ribbon, ArtCanvas.Trim, c.Pixel * 2.5f);
    }

    // The countdown's dial: a dark disc in a gold ring.
    private static void DrawDial(ArtCanvas c)
    {
        // Two pixels are held back for the ring, which is drawn over the disc's edge.
        float r = c.Width / 2 - c.Pixel * 2;
        using (var disc = ArtCanvas.Fill(SKColors.Black.Alpha(0.7f)))
            c.Canvas.DrawCircle(0, 0, r, disc);
        c.GoldRing(0, 0, r, 0.12f);
    }
}
