using System.Numerics;
using SkiaSharp;
using Umbrafell.Art;
using Umbrafell.Engine;

namespace Umbrafell.Tests.Art;

public class SheetTests
{
    private static readonly string[] ToolkitSheets = { UiArt.Sheet, PlaceholderArt.Sheet };

    private static Resources Registered()
    {
        var r = new Resources();
        ArtContent.RegisterAll(r);
        return r;
    }

    // Drawing the same sheet twice, bypassing every cache, gives the same bytes: seeds are stable, nothing depends on time or hash randomisation.
    [Fact]
    public void DrawnSheetsAreDeterministic()
    {
        foreach (var path in ToolkitSheets)
        {
            var a = Redraw(path);
            Assert.Same(a.Texture, a.Sprites[0].Texture);
            var b = Redraw(path);
            Assert.Equal(a.Texture.Width, b.Texture.Width);
            Assert.Equal(a.Texture.Height, b.Texture.Height);
            Assert.True(a.Texture.Pixels.SequenceEqual(b.Texture.Pixels), path);
            Assert.Equal(a.Sprites.Select(s => (s.Name, s.Rect)), b.Sprites.Select(s => (s.Name, s.Rect)));
        }
    }

    private static SpriteSheet Redraw(string path) =>
        ArtRegistry.Draw(path, path == UiArt.Sheet ? UiArt.Draw : PlaceholderArt.Draw, strict: true);

    // Nothing is drawn on registration; the first load draws, later loads (even from another host's resources) reuse it.
    [Fact]
    public void SheetsAreDrawnLazilyAndOnce()
    {
        string path = "Tests/Lazy/" + Guid.NewGuid().ToString("N");
        int calls = 0;
        void Draw(SheetBuilder b) { calls++; b.Add("Dot", 0.2f, 0.2f, c => c.Glow(0, 0, 0.1f, SKColors.White)); }
        var first = new Resources();
        var second = new Resources();
        ArtRegistry.Sheet(first, path, Draw);
        ArtRegistry.Sheet(second, path, Draw);
        Assert.Equal(0, calls);
        var a = first.Load<SpriteSheet>(path);
        var b = second.Load<SpriteSheet>(path);
        Assert.Equal(1, calls);
        Assert.Same(a, b);
        Assert.Same(a.Sprites[0], first.LoadAll(path)[1]);
    }

    // A mark drawn at the top of a picture (y up) lands in the top rows of the engine texture (row 0 at the bottom),
    // and alpha comes out straight, not premultiplied.
    [Fact]
    public void BitmapRowsAreFlippedIntoTextureSpace()
    {
        var sheet = ArtRegistry.Draw("Tests/Flip", b => b.Add("Mark", 1f, 1f, new Vector2(0, 0), c =>
        {
            using var red = ArtCanvas.Fill(new SKColor(255, 0, 0));
            c.Canvas.DrawRect(ArtCanvas.Rect(0, 0.75f, 1f, 0.25f), red); // top quarter
            using var half = ArtCanvas.Fill(new SKColor(0, 0, 255, 128));
            c.Canvas.DrawRect(ArtCanvas.Rect(0, 0, 0.25f, 0.25f), half); // bottom-left corner
        }), pixelsPerUnit: 16);
        var s = sheet.Sprites[0];
        Assert.Equal((16, 16), (s.Rect.Width, s.Rect.Height));
        Assert.Equal(new Color32(255, 0, 0, 255), s.GetPixel(8, 15));
        Assert.Equal(0, s.GetPixel(8, 0).R);
        var corner = s.GetPixel(1, 1);
        Assert.Equal(128, corner.A);
        Assert.InRange(corner.B, 253, 255);

        // And back: a PNG written from the texture decodes upright.
        string file = Path.Combine(Path.GetTempPath(), $"umbrafell-flip-{Guid.NewGuid():N}.png");
        try
        {
            TextureConvert.WritePng(sheet.Texture, file);
            using var png = SKBitmap.Decode(file);
            int top = sheet.Texture.Height - 1 - (s.Rect.Y + 15);
            Assert.Equal(new SKColor(255, 0, 0), png.GetPixel(s.Rect.X + 8, top));
        }
        finally { File.Delete(file); }
    }

    // Sprites keep their world size whatever the drawing density, and their pivots as asked.
    [Fact]
    public void SpritesCarryWorldSizeAndPivot()
    {
        var sheet = Registered().Load<SpriteSheet>(PlaceholderArt.Sheet);
        var pillar = sheet.Find(PlaceholderArt.Pillar)!;
        Assert.Equal(ArtScale.PixelsPerUnit, pillar.PixelsPerUnit);
        Assert.Equal(0.7f, pillar.Size.X, 0.01f);
        Assert.Equal(1.3f, pillar.Size.Y, 0.01f);
        Assert.Equal(SheetBuilder.Feet, pillar.Pivot);
        Assert.All(sheet.Sprites, sp => Assert.Same(sheet.Texture, sp.Texture));
    }

    // Sheets can be written as PNGs for looking at; set UMBRAFELL_ART_DIR to keep them.
    [Fact]
    public void SheetsExportAsPng()
    {
        string dir = Environment.GetEnvironmentVariable("UMBRAFELL_ART_DIR") ?? Path.Combine(Path.GetTempPath(), "umbrafell-art-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var resources = Registered();
        foreach (var path in ToolkitSheets)
        {
            var tex = resources.Load<SpriteSheet>(path).Texture;
            string file = Path.Combine(dir, path.Replace('/', '_') + ".png");
            TextureConvert.WritePng(tex, file);
            using var png = SKBitmap.Decode(file);
            Assert.Equal((tex.Width, tex.Height), (png.Width, png.Height));
        }
        if (Environment.GetEnvironmentVariable("UMBRAFELL_ART_DIR") == null) Directory.Delete(dir, true);
    }
}
