using System.Diagnostics;

namespace Umbrafell.Bench;

/// <summary>Times an action over rounds after a warm-up: the sorted times (ms) and the bytes allocated per call.</summary>
internal static class Measure
{
    public static (double[] Sorted, long BytesPerCall) Run(Action action, int rounds, int warmUp = 1)
    {
        for (int k = 0; k < warmUp; k++) action();
        var times = new double[rounds];
        long allocated = 0;
        for (int k = 0; k < rounds; k++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            var sw = Stopwatch.StartNew();
            action();
            times[k] = sw.Elapsed.TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Array.Sort(times);
        return (times, allocated / rounds);
    }
}
