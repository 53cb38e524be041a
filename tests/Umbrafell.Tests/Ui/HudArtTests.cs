/*
 * Draws the HUD sheet twice and requires identical pixels, then looks up the five class portraits
 * in the first drawing. Opaque rejects a portrait that is empty or mostly transparent, and
 * Difference is then taken for each pair, so two classes with nearly the same picture fail with
 * both names in the message.
 */
using Umbrafell.Art;
using Umbrafell.Engine;

namespace Umbrafell.Tests.Ui;

// The HUD's sheet: drawn the same every time, every picture there, each class's portrait its own.
public class HudArtTests
{
    [Fact]
    public void TheHudSheetIsDeterministicAndEachPortraitIsItsOwn()
    {
        var a = ArtRegistry.Draw(HudArt.Sheet, HudArt.Draw, strict: true);
        var b = ArtRegistry.Draw(HudArt.Sheet, HudArt.Draw, strict: true);
        Assert.True(a.Texture.Pixels.SequenceEqual(b.Texture.Pixels));
        // With the variable set and not empty, the sheet is also written there as a PNG to look
        // at; the assertions do not depend on it.
        if (Environment.GetEnvironmentVariable("UMBRAFELL_ART_DIR") is { Length: > 0 } dir)
            TextureConvert.WritePng(a.Texture, Path.Combine(dir, "UI_Hud.png"));
        string[] classes = { "Warrior", "Archer", "Wizard", "Paladin", "Necro" };
        var portraits = classes.Select(c => a.Find(HudArt.Portrait(c)) ?? throw new Xunit.Sdk.XunitException(c)).ToArray();
        for (int i = 0; i < portraits.Length; i++)
        {
            Assert.True(Opaque(portraits[i]) > 0.6, classes[i]);
            for (int j = i + 1; j < portraits.Length; j++)
            {
                double d = Difference(portraits[i], portraits[j]);
                Assert.True(d > 0.05, $"{classes[i]} and {classes[j]} look alike ({d:0.000})");
            }
        }
    }

    private static double Opaque(SpriteAsset s)
    {
        int n = 0;
        for (int y = 0; y < s.Rect.Height; y++)
            for (int x = 0; x < s.Rect.Width; x++)
                if (s.GetPixel(x, y).A > 200) n++;
        return n / (double)(s.Rect.Width * s.Rect.Height);
    }

    // Mean per-channel difference, 0 to 1.
    private static double Difference(SpriteAsset p, SpriteAsset q)
    {
        double sum = 0;
        // Portraits of unequal size are compared over the area they share.
        int w = Math.Min(p.Rect.Width, q.Rect.Width), h = Math.Min(p.Rect.Height, q.Rect.Height);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var a = p.GetPixel(x, y);
                var b = q.GetPixel(x, y);
                sum += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
            }
        // Three channels of at most 255 each: black against white adds 765 per pixel, which comes
        // out as 1.
        return sum / (w * h * 3 * 255.0);
    }
}
