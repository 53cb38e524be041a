/*
 * Checks that a mostly clear texture can be packed and read back without losing a pixel. Random
 * sheets are drawn from fixed seeds, copied, packed and compared with the copy. Rows and single
 * pixels can be read while the texture stays packed, but asking for the whole pixel span or
 * writing a pixel unpacks it, so the order of reads matters. The last test shows that a prefetch
 * packs what a recipe returns.
 */
using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell.Tests.Engine;

public sealed class TexturePackingTests
{
    // A sheet as drawing leaves it: clear pixels are all zero; the rest scattered in blobs, lone dots and single gaps.
    private static Texture Drawn(int width, int height, int seed, double fill)
    {
        var random = new Random(seed);
        var t = new Texture(width, height, "sheet") { KeepPixels = false };
        var px = t.Pixels;
        // A blob averages 4.5 by 2, or 9 pixels, so dividing by 12 keeps coverage under the fill
        // share. For 37 x 11 at 0.2 the limit is 6.78, giving 7 blobs; a fill of 0 leaves the
        // sheet clear.
        for (int k = 0; k < width * height * fill / 12; k++)
        {
            int x0 = random.Next(width), y0 = random.Next(height), w = random.Next(1, 9), h = random.Next(1, 4);
            // Blobs are clipped at the far edges, and alpha starts at 1 so that a drawn pixel is
            // not fully transparent.
            for (int y = y0; y < Math.Min(height, y0 + h); y++)
                for (int x = x0; x < Math.Min(width, x0 + w); x++)
                    px[y * width + x] = new Color32((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(1, 256));
        }
        return t;
    }

    [Theory]
    [InlineData(4, 1, 0.0)]
    [InlineData(37, 11, 0.2)]
    [InlineData(300, 40, 0.35)]
    [InlineData(64, 64, 0.05)]
    public void A_packed_picture_reads_back_every_pixel_as_it_was(int width, int height, double fill)
    {
        for (int seed = 0; seed < 20; seed++)
        {
            var t = Drawn(width, height, seed, fill);
            // A copy is needed, because the span refers to the texture's own storage, which Pack
            // replaces.
            var before = t.Pixels.ToArray();
            t.Pack();
            Assert.True(t.IsPacked, $"seed {seed}: a mostly clear sheet is packed");
            var scratch = new Color32[width];
            for (int y = 0; y < height; y++)
            {
                Assert.True(t.Row(y, scratch).SequenceEqual(before.AsSpan(y * width, width)), $"seed {seed}, row {y}");
                for (int x = 0; x < width; x++) Assert.Equal(before[y * width + x], t.GetPixel(x, y));
            }
            // This comes after the row and pixel reads since it unpacks the texture; done earlier,
            // they would no longer test the packed form.
            Assert.True(t.Pixels.SequenceEqual(before), $"seed {seed}: unpacked whole");
            Assert.False(t.IsPacked);
        }
    }

    [Fact]
    public void Only_a_picture_that_is_let_go_after_upload_and_mostly_clear_is_packed()
    {
        var kept = Drawn(50, 50, 1, 0.1);
        kept.KeepPixels = true; // a minimap or a grid template: read and written again
        kept.Pack();
        Assert.False(kept.IsPacked);

        var busy = new Texture(50, 50) { KeepPixels = false };
        busy.Fill(new Color32(1, 2, 3, 255)); // nothing clear: packing would only add
        busy.Pack();
        Assert.False(busy.IsPacked);
    }

    [Fact]
    public void Writing_to_a_packed_picture_unpacks_it_and_dropping_it_leaves_nothing()
    {
        var t = Drawn(20, 10, 3, 0.1);
        t.Pack();
        t.SetPixel(4, 5, new Color32(9, 9, 9, 9));
        Assert.False(t.IsPacked);
        Assert.Equal(new Color32(9, 9, 9, 9), t.GetPixel(4, 5));
        t.Pack();
        t.DropPixels();
        Assert.False(t.HasPixels);
        Assert.True(t.Row(0, new Color32[20]).IsEmpty);
    }

    [Fact]
    public async Task A_sheet_made_ahead_waits_packed_for_its_first_draw()
    {
        var r = new Resources();
        r.RegisterSheet("W/Level1/Enemy", () =>
        {
            var t = Drawn(120, 60, 5, 0.2);
            return new SpriteSheet(t, new[] { SpriteAsset.Whole(t, Vector2.Zero) });
        }, anyThread: true);
        // The recipe returns an unpacked sheet, so the packing seen below was done by the
        // prefetch.
        await r.Prefetch(p => p.StartsWith("W/", StringComparison.Ordinal));
        Assert.True(r.TryLoadSheet("W/Level1/Enemy")!.Texture.IsPacked);
    }
}
