using System.Diagnostics;

namespace Umbrafell.Engine.MonoGame;

/// <summary>
/// For bug reports and performance checks: the longest gap between two frames of play, how many frames took longer
/// than a player notices, the draw calls per frame, and the process's working set now and at its peak.
/// </summary>
internal sealed class FrameStats
{
    public const double NoticeableMs = 50;
    private long _last;
    private double _longestMs;
    private int _longFrames, _counted;
    private readonly int[] _callCounts = new int[64]; // frames by draw calls (the last bucket takes every bigger count)
    private int _maxCalls;

    /// <summary>Called at each frame of play; <paramref name="counted"/> is false during the warm-up.</summary>
    public void Tick(bool counted)
    {
        long now = Stopwatch.GetTimestamp();
        if (counted && _last != 0)
        {
            double ms = Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds;
            if (ms > _longestMs) _longestMs = ms;
            if (ms > NoticeableMs) _longFrames++;
            _counted++;
        }
        _last = now;
    }

    /// <summary>Called after each frame drawn.</summary>
    public void Drawn(int drawCalls)
    {
        _callCounts[Math.Min(drawCalls, _callCounts.Length - 1)]++;
        _maxCalls = Math.Max(_maxCalls, drawCalls);
    }

    private int MedianCalls()
    {
        int total = 0;
        foreach (int n in _callCounts) total += n;
        int seen = 0;
        for (int k = 0; k < _callCounts.Length; k++)
        {
            seen += _callCounts[k];
            if (2 * seen >= total && total > 0) return k;
        }
        return 0;
    }

    public string Summary()
    {
        using var self = Process.GetCurrentProcess();
        return $"longest frame {_longestMs:0} ms, {_longFrames} of {_counted} frames over {NoticeableMs:0} ms; "
            + $"draw calls per frame median {MedianCalls()}, max {_maxCalls}; "
            + $"working set {self.WorkingSet64 >> 20} MiB, peak {self.PeakWorkingSet64 >> 20} MiB, "
            + $"managed heap {GC.GetGCMemoryInfo().HeapSizeBytes >> 20} MiB";
    }
}
