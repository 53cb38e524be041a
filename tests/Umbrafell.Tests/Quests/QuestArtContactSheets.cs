/*
 * Renders the quest art to PNG files to be judged by eye; nothing is asserted, so a run fails only
 * by throwing. The one test registers the art, then sends the entrances through OnFloor and the
 * achievement and quest stage sheets through Row. Both fill a bitmap by way of Draw, which turns
 * sprite coordinates into canvas coordinates, and end in Save.
 */
using SkiaSharp;
using Umbrafell.Art;
using Umbrafell.Art.Quests;
using Umbrafell.Art.Worlds;
using Umbrafell.Engine;

namespace Umbrafell.Tests.Quests;

/// <summary>
/// Pictures of the quests' art for looking at: set UMBRAFELL_ART_DIR to a folder and run this test (a tool; without the
/// folder it does nothing). Each entrance stands on a patch of its land's floor, as on the stage.
/// </summary>
public class QuestArtContactSheets
{
    [Fact]
    public void WritesContactSheetsWhenAsked()
    {
        string? folder = Environment.GetEnvironmentVariable("UMBRAFELL_ART_DIR");
        if (folder == null) return;
        Directory.CreateDirectory(folder);
        var r = new Resources();
        WorldArt.Register(r);
        QuestArt.Register(r);
        for (int land = 0; land < 5; land++)
            foreach (var name in QuestEntranceArt.Names)
            {
                var picture = r.Load<SpriteSheet>(QuestArt.EntranceSheet(land, name));
                OnFloor(r.Load<SpriteSheet>(WorldSheets.PathOf(land, WorldSheets.Floors)), picture, picture.Sprites[0], Path.Combine(folder, $"Entrance-L{land}-{name}.png"));
            }
        var icons = r.Load<SpriteSheet>(AchievementArt.IconSheet);
        var banners = r.Load<SpriteSheet>(AchievementArt.BannerSheet);
        Row(icons, Path.Combine(folder, "AchievementIcons.png"));
        Row(banners, Path.Combine(folder, "AchievementBanners.png"));
        foreach (int t in new[] { 20, 21, 22, 23, 24 })
            foreach (var sheet in WorldSheets.Names)
                Row(r.Load<SpriteSheet>(WorldSheets.PathOf(t, sheet)), Path.Combine(folder, $"Quest-L{t}-{sheet}.png"));
    }

    private const float Ppu = ArtScale.PixelsPerUnit;

    // A 9 × 9 patch of floor cells with the picture's pivot on the middle one.
    private static void OnFloor(SpriteSheet floors, SpriteSheet sheet, SpriteAsset picture, string file)
    {
        int w = 1400, h = 1100;
        using var bmp = new SKBitmap(w, h);
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(new SKColor(30, 30, 34));
        // The pivot sits at y = 682 of 1100, below the middle, which leaves more room above it for
        // a tall picture.
        float cx = w / 2f, cy = h * 0.62f;
        using var floorImage = SKImage.FromBitmap(TextureConvert.ToBitmap(floors.Texture));
        // Rows run from the top of the canvas downwards (i - j = 8 is highest), so a nearer tile
        // paints over the one behind it.
        for (int i = 4; i >= -4; i--)
            for (int j = -4; j <= 4; j++)
            {
                // Adding 40 keeps the index from going negative: at i = j = -4 the sum is -28 - 12
                // + 40 = 0.
                var tile = floors.Sprites[(i * 7 + j * 3 + 40) % floors.Sprites.Count];
                float x = cx + 0.64f * (i + j) * Ppu, y = cy - 0.48f * (i - j) * Ppu;
                Draw(canvas, floorImage, floors.Texture, tile, x, y);
            }
        using var image = SKImage.FromBitmap(TextureConvert.ToBitmap(sheet.Texture));
        Draw(canvas, image, sheet.Texture, picture, cx, cy);
        Save(bmp, file);
    }

    private static void Draw(SKCanvas canvas, SKImage image, Texture texture, SpriteAsset s, float x, float y)
    {
        // Sprite rectangles count y from the texture's bottom, Skia from the top. In a texture 100
        // high, a sprite at Y 10 with height 20 is read from 70 to 90.
        var src = new SKRect(s.Rect.X, texture.Height - s.Rect.Y - s.Rect.Height, s.Rect.X + s.Rect.Width, texture.Height - s.Rect.Y);
        // The pivot is a fraction of the sprite, also measured from below: with Pivot.Y = 0 the
        // whole picture stands above y.
        float left = x - s.Pivot.X * s.Rect.Width, top = y - (1 - s.Pivot.Y) * s.Rect.Height;
        canvas.DrawImage(image, src, new SKRect(left, top, left + s.Rect.Width, top + s.Rect.Height));
    }

    // A sheet's pictures side by side, in the order loaded.
    private static void Row(SpriteSheet sheet, string file)
    {
        int cell = sheet.Sprites.Max(s => Math.Max(s.Rect.Width, s.Rect.Height)) + 8;
        // Adding cols - 1 rounds the division up, so 20 sprites in 8 columns get 3 rows.
        int cols = Math.Min(sheet.Sprites.Count, 8), rows = (sheet.Sprites.Count + cols - 1) / cols;
        using var bmp = new SKBitmap(cols * cell, rows * cell);
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(new SKColor(70, 70, 78));
        using var image = SKImage.FromBitmap(TextureConvert.ToBitmap(sheet.Texture));
        for (int k = 0; k < sheet.Sprites.Count; k++)
        {
            var s = sheet.Sprites[k];
            // Sprite 10 of a sheet with 8 columns lands in column 2, row 1, its pivot on the
            // cell's centre.
            Draw(canvas, image, sheet.Texture, s, k % cols * cell + cell / 2f, k / cols * cell + cell / 2f);
        }
        Save(bmp, file);
    }

    private static void Save(SKBitmap bmp, string file)
    {
        using var data = bmp.Encode(SKEncodedImageFormat.Png, 100);
        using var f = File.Create(file);
        data.SaveTo(f);
    }
}
