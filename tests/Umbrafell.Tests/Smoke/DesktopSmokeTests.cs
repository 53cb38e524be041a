using SkiaSharp;

namespace Umbrafell.Tests.Smoke;

/// <summary>
/// Opens the real game window (MonoGame, OpenGL) under Xvfb, renders frames and checks the screenshot: a picture, not
/// a flat colour, and for the host check scene the right pixels where sprites, flips, rotation, opacity, sorting and
/// text must land.
/// </summary>
public class DesktopSmokeTests
{
    [Fact]
    public void MainSceneRendersARealPicture()
    {
        using var run = DesktopRun.Start("--frames", "60");
        Assert.True(run.ExitCode == 0, run.Report);
        Assert.DoesNotContain(" failed: ", run.Log); // no component or timed sequence broke
        using var shot = run.DecodeScreenshot();
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        AssertRealPicture(shot, run);
    }

    [Fact]
    public void HostCheckSceneDrawsSpritesSortingAndText()
    {
        using var run = DesktopRun.Start("--scene", "HostCheck", "--frames", "60");
        Assert.True(run.ExitCode == 0, run.Report);
        Assert.DoesNotContain(" failed: ", run.Log);
        using var shot = run.DecodeScreenshot();
        AssertRealPicture(shot, run);
        var view = new View(shot);
        var failures = new List<string>();
        foreach (var (what, x, y, expected) in HostCheckPixels)
        {
            var got = view.At(x, y);
            if (!Near(got, expected)) failures.Add($"{what}: expected {expected}, got {got} at world ({x}, {y})");
        }
        // Text: light pixels in each label's box (Latin on the left, French in the middle, Cyrillic on the right).
        foreach (var (what, x0, x1) in new[] { ("Latin text", -3.4f, -1.9f), ("French text", -1.2f, 1.2f), ("Cyrillic text", 2.3f, 3.4f) })
        {
            int light = view.Count(x0, x1, -1.4f, -1.2f, c => c.Red > 200 && c.Green > 200 && c.Blue > 180);
            if (light < 150) failures.Add($"{what}: only {light} light pixels where the label is drawn");
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures) + "\n" + run.Report);
    }

    private static readonly SKColor Red = new(208, 48, 48), Blue = new(48, 96, 208), White = new(255, 255, 255);

    // World points (camera half-height 2, centred) and the colour the host check scene must show there.
    // Markers sit at y 0.55, 1 x 0.6 units: red left half, blue right half, white top-right corner.
    private static readonly (string What, float X, float Y, SKColor Color)[] HostCheckPixels =
    {
        ("plain, left half", -3.0f, 0.45f, Red), ("plain, right half", -2.5f, 0.45f, Blue), ("plain, top-right corner", -2.36f, 0.76f, White),
        ("flipped in x, left half", -1.9f, 0.45f, Blue), ("flipped in x, right half", -1.4f, 0.45f, Red), ("flipped in x, top-left corner", -2.04f, 0.76f, White),
        ("quarter turn, bottom", -0.45f, 0.25f, Red), ("quarter turn, top", -0.45f, 0.85f, Blue), ("quarter turn, top-left corner", -0.76f, 0.94f, White),
        ("negative scale, left half", 0.3f, 0.45f, Blue), ("negative scale, right half", 0.8f, 0.45f, Red), ("negative scale, top-left corner", 0.16f, 0.76f, White),
        ("flipped in y, right half top", 1.9f, 0.7f, Blue), ("flipped in y, bottom-right corner", 2.04f, 0.34f, White), ("flipped in y, left half", 1.4f, 0.55f, Red),
        ("half opacity over white, left", 2.5f, 0.45f, new SKColor(232, 152, 152)), ("half opacity over white, right", 3.0f, 0.45f, new SKColor(152, 176, 232)),
        ("front layer over a higher order behind", -2f, -0.65f, new SKColor(0x30, 0xc0, 0x50)),
        ("higher order over later creation", 0f, -0.65f, new SKColor(0xd0, 0x40, 0xd0)),
        ("later creation over earlier on a tie", 2f, -0.65f, new SKColor(0x80, 0x50, 0xf0)),
        ("background", 0f, 1.05f, new SKColor(0x1e, 0x26, 0x33)),
    };

    private static bool Near(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) <= 24 && Math.Abs(a.Green - b.Green) <= 24 && Math.Abs(a.Blue - b.Blue) <= 24;

    // A real picture has many colours, and no single colour covers nearly all of it.
    private static void AssertRealPicture(SKBitmap shot, DesktopRun run)
    {
        var counts = new Dictionary<uint, int>();
        for (int y = 0; y < shot.Height; y += 2)
            for (int x = 0; x < shot.Width; x += 2)
            {
                var c = shot.GetPixel(x, y);
                uint key = (uint)((c.Red >> 3) << 10 | (c.Green >> 3) << 5 | (c.Blue >> 3));
                counts[key] = counts.GetValueOrDefault(key) + 1;
            }
        int total = counts.Values.Sum(), top = counts.Values.Max();
        Assert.True(counts.Count >= 24 && top < total * 0.97,
            $"The screenshot looks flat: {counts.Count} distinct colours, the commonest covers {100.0 * top / total:F1} %.\n{run.Report}");
    }

    /// <summary>World to screenshot pixels with the default camera (half-height 2, centred on the origin).</summary>
    private sealed class View
    {
        private readonly SKBitmap _bitmap;
        private readonly float _ppu;
        public View(SKBitmap bitmap) { _bitmap = bitmap; _ppu = bitmap.Height / 4f; }

        public SKColor At(float x, float y)
        {
            int px = (int)MathF.Round(_bitmap.Width / 2f + x * _ppu), py = (int)MathF.Round(_bitmap.Height / 2f - y * _ppu);
            return _bitmap.GetPixel(Math.Clamp(px, 0, _bitmap.Width - 1), Math.Clamp(py, 0, _bitmap.Height - 1));
        }

        public int Count(float x0, float x1, float y0, float y1, Func<SKColor, bool> match)
        {
            int n = 0;
            for (float y = y0; y <= y1; y += 1f / _ppu)
                for (float x = x0; x <= x1; x += 1f / _ppu)
                    if (match(At(x, y))) n++;
            return n;
        }
    }
}
