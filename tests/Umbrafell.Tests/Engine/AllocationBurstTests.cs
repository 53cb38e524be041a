/*
 * Feeds AllocationBurst a running total of allocated bytes, one call to Frame per frame, and
 * checks on which frames it asks for a collection. Run turns per-frame amounts into that total and
 * gathers the zero-based frames answered with true. A new instance is already watching; Watch
 * starts the watch again for another scene, and Collected reports a collection made elsewhere.
 */
using Umbrafell.Engine;

namespace Umbrafell.Tests.Engine;

public sealed class AllocationBurstTests
{
    private const long MiB = 1L << 20;

    // Frames after a scene is loaded, as the bytes each allocated (all threads); the answer is the frames on which a
    // collection is asked for.
    [Theory]
    [InlineData("the scene built before its first frame, then quiet", new long[] { 70, 0, 0, 0, 0 }, new[] { 1 })]
    [InlineData("workers still drawing: wait for the quiet", new long[] { 40, 5, 3, 2, 0, 0 }, new[] { 4 })]
    [InlineData("steady play never adds up to a burst", new long[] { 0, 0, 0, 0, 0, 0, 0, 0 }, new int[0])]
    [InlineData("once per scene: a second burst is the stage change's to collect", new long[] { 30, 0, 0, 0, 30, 0, 0 }, new[] { 1 })]
    [InlineData("a small scratch is left to the runtime", new long[] { 10, 0, 0, 0 }, new int[0])]
    public void A_collection_comes_on_the_first_quiet_frame_after_the_scene_s_burst(string about, long[] mibPerFrame, int[] expected)
    {
        var burst = new AllocationBurst();
        Assert.True(expected.SequenceEqual(Run(burst, mibPerFrame.Select(m => m * MiB))), about);
    }

    [Fact]
    public void A_burst_long_after_the_scene_was_loaded_is_left_alone_until_the_next_scene()
    {
        var burst = new AllocationBurst();
        // The quiet frames use up the whole watch, so the 40 MiB that follow come too late to
        // count.
        var late = Enumerable.Repeat(0L, AllocationBurst.WatchFrames).Concat(new[] { 40 * MiB, 0L, 0L });
        Assert.Empty(Run(burst, late));
        burst.Watch();
        // The total carries on from the 40 MiB already counted; starting from 0 would make it run
        // backwards.
        Assert.Equal(new[] { 1 }, Run(burst, new[] { 40 * MiB, 0L }, startTotal: 40 * MiB));
    }

    [Fact]
    public void A_collection_for_another_reason_takes_the_burst_along()
    {
        var burst = new AllocationBurst();
        Assert.False(burst.Frame(42 * MiB)); // still busy
        burst.Collected();
        // The same total means a quiet frame, which would have brought the request had Collected
        // not cleared the burst.
        Assert.False(burst.Frame(42 * MiB));
    }

    private static List<int> Run(AllocationBurst burst, IEnumerable<long> bytesPerFrame, long startTotal = 0)
    {
        long total = startTotal;
        var asked = new List<int>();
        int f = 0;
        foreach (long bytes in bytesPerFrame)
        {
            total += bytes;
            if (burst.Frame(total)) asked.Add(f);
            f++;
        }
        return asked;
    }
}
