/*
 * Checks the packer that lays many pictures out in one atlas, using a single picture, equal
 * squares, random sizes and extreme shapes. Pack returns the atlas size and one rectangle per
 * input in the same order, so the theory can match each to its size and compare the pairs. Limit
 * and padding come from ArtScale, and input that can't fit must throw.
 */
using Umbrafell.Art;

namespace Umbrafell.Tests.Art;

public class AtlasPackerTests
{
    public static TheoryData<string, (int, int)[]> Sets => new()
    {
        { "one", new[] { (10, 10) } },
        { "equal squares", Enumerable.Repeat((32, 32), 40).ToArray() },
        { "mixed", Mixed(120, seed: 7) },
        { "one wide and many small", new[] { (900, 20) }.Concat(Enumerable.Repeat((5, 70), 30)).ToArray() },
        { "tall strips", Enumerable.Range(1, 25).Select(k => (3, 20 * k)).ToArray() },
    };

    /// <summary>
    /// The fixed seed gives the same sizes in each run, so a failure can be repeated.
    /// </summary>
    private static (int, int)[] Mixed(int n, ulong seed)
    {
        var r = new ArtRandom(seed);
        return Enumerable.Range(0, n).Select(_ => (r.Range(1, 200), r.Range(1, 160))).ToArray();
    }

    // Every picture keeps its size, lies inside the atlas with the padding to the edge, and keeps the padding to every other.
    [Theory]
    [MemberData(nameof(Sets))]
    public void PacksWithoutOverlapInsideTheAtlas(string name, (int, int)[] sizes)
    {
        const int pad = ArtScale.AtlasPadding;
        var (w, h, rects) = AtlasPacker.Pack(sizes);
        Assert.True(w <= ArtScale.MaxAtlasSize && h <= ArtScale.MaxAtlasSize, name);
        for (int k = 0; k < rects.Length; k++)
        {
            var a = rects[k];
            Assert.Equal(sizes[k], (a.Width, a.Height));
            Assert.True(a.X >= pad && a.Y >= pad && a.X + a.Width + pad <= w && a.Y + a.Height + pad <= h, $"{name}: {a} outside {w}x{h}");
            for (int j = k + 1; j < rects.Length; j++)
            {
                var b = rects[j];
                // A gap on one side is enough. With a padding of 2, a picture at X 4 and 10 wide
                // leaves room for the next from X 16 on.
                bool apart = a.X + a.Width + pad <= b.X || b.X + b.Width + pad <= a.X || a.Y + a.Height + pad <= b.Y || b.Y + b.Height + pad <= a.Y;
                Assert.True(apart, $"{name}: {a} and {b} closer than {pad} px");
            }
        }
        // Not wasteful: the atlas is at most about three times the pictures' area.
        long used = sizes.Sum(s => (long)(s.Item1 + pad) * (s.Item2 + pad));
        // The extra 64 × 64 lets tiny sets pass, where padding and rounding outweigh the pictures.
        // The casts to long keep the products from overflowing an int.
        Assert.True((long)w * h <= 3 * used + 64 * 64, $"{name}: {w}x{h} for {used} px");
    }

    [Fact]
    public void TooBigForAnAtlasFailsLoudly()
    {
        // The width alone already equals the limit, so the padding at both edges pushes it over.
        // The second case fails by total area, twenty million pixels.
        Assert.Throws<InvalidOperationException>(() => AtlasPacker.Pack(new[] { (ArtScale.MaxAtlasSize, 10) }));
        Assert.Throws<InvalidOperationException>(() => AtlasPacker.Pack(Enumerable.Repeat((1000, 1000), 20).ToArray()));
    }
}
