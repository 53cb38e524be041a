/*
 * Draws the sheets for the trade screens and the sponsor reel and judges them by their pixels. One
 * test draws each sheet twice, compares the results and looks for empty sprites; the other
 * measures how much of each merchant's portrait falls within a colour range. Both rely on Share,
 * which turns a colour test into a fraction of the sprite's area.
 */
using Umbrafell.Art;
using Umbrafell.Art.Audio;
using Umbrafell.Art.Trade;
using Umbrafell.Engine;

namespace Umbrafell.Tests.Trade;

// The trade screens' and the sponsor reel's pictures: drawn the same every time, none empty, and each merchant in the
// colours he or she wears in the town.
public class TradeArtTests
{
    [Fact]
    public void BothSheetsAreDeterministicAndNoPictureIsEmpty()
    {
        foreach (var (path, draw, ppu) in new (string, Action<SheetBuilder>, float)[]
                 { (TradeArt.Sheet, TradeArt.Draw, TradeArt.PixelsPerUnit), (SponsorArt.Sheet, SponsorArt.Draw, ArtScale.PixelsPerUnit) })
        {
            var a = ArtRegistry.Draw(path, draw, ppu, strict: true);
            var b = ArtRegistry.Draw(path, draw, ppu, strict: true);
            Assert.True(a.Texture.Pixels.SequenceEqual(b.Texture.Pixels), path);
            // When the variable names a folder, the sheets are also written there as PNG files for
            // viewing; slashes become underscores so that each path makes one flat file name.
            if (Environment.GetEnvironmentVariable("UMBRAFELL_ART_DIR") is { Length: > 0 } dir)
                TextureConvert.WritePng(a.Texture, Path.Combine(dir, path.Replace('/', '_') + ".png"));
            // The test accepts any colour, so only opacity counts: more than 2% of the sprite must
            // be nearly solid.
            foreach (var sprite in a.Sprites) Assert.True(Share(sprite, _ => true) > 0.02, $"{path}: {sprite.Name} is empty");
        }
        Assert.Contains(SoundLibrary.StashOpen, SoundLibrary.Paths);
        Assert.Contains(SoundLibrary.Buy, SoundLibrary.Paths);
        Assert.Contains(SoundLibrary.Sell, SoundLibrary.Paths);
    }

    [Fact]
    public void TheMerchantsWearTheirTownColours()
    {
        var sheet = ArtRegistry.Draw(TradeArt.Sheet, TradeArt.Draw, TradeArt.PixelsPerUnit, strict: true);
        var smith = sheet.Find(TradeArt.PortraitBlacksmith)!;
        var healer = sheet.Find(TradeArt.PortraitHealer)!;
        // The blacksmith's red shirt, the healer's white robe and green hood, as their bodies on the stage.
        bool Red(Color32 c) => c.R > 120 && c.R > c.G * 1.6 && c.R > c.B * 1.6;
        bool White(Color32 c) => c.R > 190 && c.G > 185 && c.B > 170;
        bool Green(Color32 c) => c.G > c.R * 1.25 && c.G > c.B * 1.15 && c.G > 90;
        Assert.True(Share(smith, Red) > 0.08, "the blacksmith's shirt is not red");
        Assert.True(Share(healer, White) > 0.08, "the healer's robe is not white");
        Assert.True(Share(healer, Green) > 0.05, "the healer's hood is not green");
        // The white must also tell the two apart, so the smith may show less than half the
        // healer's share.
        Assert.True(Share(smith, White) < Share(healer, White) / 2);
    }

    /// <summary>
    /// Divides by the whole rectangle, transparent pixels included: 5 matches in a 10 × 10 sprite
    /// give 0.05, which does not pass a "&gt; 0.05" check.
    /// </summary>
    private static double Share(SpriteAsset s, Func<Color32, bool> what)
    {
        int n = 0;
        for (int y = 0; y < s.Rect.Height; y++)
            for (int x = 0; x < s.Rect.Width; x++)
            {
                var c = s.GetPixel(x, y);
                if (c.A > 200 && what(c)) n++;
            }
        return n / (double)(s.Rect.Width * s.Rect.Height);
    }
}
