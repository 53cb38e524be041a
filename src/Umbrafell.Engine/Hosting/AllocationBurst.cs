namespace Umbrafell.Engine;

/// <summary>
/// Tells when the burst of allocation that puts a scene together is over: drawing its pictures and making its sounds
/// (on any thread) leaves tens of megabytes of scratch that play allocates too little to ever collect, so it would hold
/// memory for the whole session. Watching starts when a scene is loaded and lasts a few seconds; fed once a frame with
/// the process's total allocated bytes, it answers true once, on the first quiet frame after a burst, when one full
/// compacting collection gives the scratch back (the runtime's own full collections leave the large objects' heap in
/// pieces). Stage changes collect on their own, under the dark screen; steady play never adds up to a burst.
/// </summary>
public sealed class AllocationBurst
{
    /// <summary>Recent allocation (decaying by half in about a second at 30 frames a second) that makes a burst.</summary>
    public const long BurstBytes = 16L << 20;
    /// <summary>A frame allocating less than this, on every thread together, is quiet.</summary>
    public const long QuietFrameBytes = 1L << 20;
    /// <summary>How long after a scene is loaded its burst is watched for.</summary>
    public const int WatchFrames = 150;
    private const double Decay = 0.98;

    private long _lastTotal; // from nothing: what the process allocated before its first frame counts as well
    private double _recent;
    private int _framesLeft = WatchFrames;

    /// <summary>A scene was loaded: its burst is watched for.</summary>
    public void Watch() => _framesLeft = WatchFrames;

    /// <summary>One frame: true when the watched burst has just ended (once per watch).</summary>
    public bool Frame(long totalAllocated)
    {
        long frame = Math.Max(0, totalAllocated - _lastTotal);
        _lastTotal = totalAllocated;
        _recent = _recent * Decay + frame;
        if (_framesLeft == 0) return false;
        _framesLeft--;
        if (_recent < BurstBytes || frame >= QuietFrameBytes) return false;
        _recent = 0;
        _framesLeft = 0;
        return true;
    }

    /// <summary>A full compacting collection ran for another reason: the burst so far is taken care of.</summary>
    public void Collected() => _recent = 0;
}
