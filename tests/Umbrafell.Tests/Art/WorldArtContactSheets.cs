/*
 * Renders registered world art to PNG files for checking by eye, and asserts nothing. The test
 * walks the level types' sheets, then their decorations, then the town sheet, and passes each to
 * one helper that lays the sprites out in a grid and saves it.
 */
using SkiaSharp;
using Umbrafell.Art;
using Umbrafell.Art.Worlds;
using Umbrafell.Engine;

namespace Umbrafell.Tests.Art;

/// <summary>
/// Contact sheets of the worlds' pictures for looking at: set UMBRAFELL_ART_DIR to a folder and run this test
/// (a tool; without the folder it does nothing).
/// </summary>
public class WorldArtContactSheets
{
    [Fact]
    public void WritesContactSheetsWhenAsked()
    {
        string? folder = Environment.GetEnvironmentVariable("UMBRAFELL_ART_DIR");
        if (folder == null) return;
        var types = WorldLooks.LevelTypes;
        var r = new Resources();
        WorldArt.Register(r);
        foreach (int t in types)
            foreach (var sheet in WorldSheets.Names)
            {
                var s = r.Load<SpriteSheet>(WorldSheets.PathOf(t, sheet));
                // File.Create makes no folders, so this must come before the first save; the later
                // saves rely on it too.
                Directory.CreateDirectory(folder);
                ContactSheet(s, Path.Combine(folder, $"L{t:00}-{sheet}.png"));
            }
        foreach (int t in types)
        {
            // Zip pairs by position, so the pictures must stay in the order of the names.
            var pictures = DecorationArt.Names.Select(d => r.Load<SpriteSheet>(WorldArt.DecorationSheet(t, d))).ToList();
            foreach (var (d, s) in DecorationArt.Names.Zip(pictures)) ContactSheet(s, Path.Combine(folder, $"L{t:00}-Decor-{d}.png"));
        }
        ContactSheet(r.Load<SpriteSheet>(WorldArt.TownSheet), Path.Combine(folder, "Town.png"));
    }

    // The sheet's sprites side by side on a mid grey, each with a dot on its pivot.
    private static void ContactSheet(SpriteSheet sheet, string file)
    {
        // The largest sprite side plus 8 leaves at least 4 pixels free around each sprite.
        int cell = sheet.Sprites.Max(s => Math.Max(s.Rect.Width, s.Rect.Height)) + 8;
        // Rows round up: 20 sprites give 8 columns and (20 + 7) / 8 = 3 rows.
        int cols = Math.Min(sheet.Sprites.Count, 8), rows = (sheet.Sprites.Count + cols - 1) / cols;
        using var atlas = TextureConvert.ToBitmap(sheet.Texture);
        using var image = SKImage.FromBitmap(atlas);
        using var bmp = new SKBitmap(cols * cell, rows * cell);
        using (var canvas = new SKCanvas(bmp))
        {
            canvas.Clear(new SKColor(70, 70, 78));
            using var dot = new SKPaint { Color = SKColors.Magenta, IsAntialias = true };
            for (int k = 0; k < sheet.Sprites.Count; k++)
            {
                var s = sheet.Sprites[k];
                float x = k % cols * cell + 4, y = k / cols * cell + 4;
                // Sprite rects count Y from the bottom, the bitmap from the top: in a texture 100
                // high, Y 10 and height 30 become rows 60 to 90.
                var src = new SKRect(s.Rect.X, sheet.Texture.Height - s.Rect.Y - s.Rect.Height, s.Rect.X + s.Rect.Width, sheet.Texture.Height - s.Rect.Y);
                canvas.DrawImage(image, src, new SKRect(x, y, x + s.Rect.Width, y + s.Rect.Height));
                // The pivot is a fraction measured from the bottom left, hence 1 − Y.
                canvas.DrawCircle(x + s.Pivot.X * s.Rect.Width, y + (1 - s.Pivot.Y) * s.Rect.Height, 2, dot);
            }
        }
        using var data = bmp.Encode(SKEncodedImageFormat.Png, 100);
        using var f = File.Create(file);
        data.SaveTo(f);
    }
}
