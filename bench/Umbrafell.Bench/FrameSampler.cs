using System.Diagnostics;
using Umbrafell.Engine;

namespace Umbrafell.Bench;

/// <summary>What a run of host frames cost: time per frame (sorted) and the bytes each allocated.</summary>
internal sealed class FrameSample
{
    public required List<double> Times { get; init; }
    public long Allocated { get; init; }
    public long Worst { get; init; }
    public int AllocatingFrames { get; init; }
    /// <summary>Frames during which the watched condition held.</summary>
    public int Counted { get; init; }

    public double Median => Times[Times.Count / 2];
    public double Mean => Times.Average();
    public double Max => Times[^1];
    public double Percentile(int p) => Times[Math.Min(Times.Count - 1, Times.Count * p / 100)];
}

/// <summary>Steps a host for a warm-up, then for measured frames, timing each step and counting what it allocated.</summary>
internal static class FrameSampler
{
    public const double FrameMs = 1000.0 / 30;

    public static FrameSample Run(HeadlessHost host, int warmUp, int frames, Action beforeFrame, Func<bool>? counted = null)
    {
        for (int k = 0; k < warmUp; k++)
        {
            beforeFrame();
            host.Step();
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long allocated = 0, worst = 0;
        int allocating = 0, count = 0;
        var times = new List<double>(frames);
        var sw = new Stopwatch();
        for (int k = 0; k < frames; k++)
        {
            beforeFrame();
            long before = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            host.Step();
            sw.Stop();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            times.Add(sw.Elapsed.TotalMilliseconds);
            allocated += bytes;
            worst = Math.Max(worst, bytes);
            if (bytes > 0) allocating++;
            if (counted?.Invoke() == true) count++;
        }
        times.Sort();
        return new FrameSample { Times = times, Allocated = allocated, Worst = worst, AllocatingFrames = allocating, Counted = count };
    }
}
