using System.Collections.Concurrent;

namespace Umbrafell;

/// <summary>
/// Hands work posted from any thread to the main thread: <see cref="Post"/> from the service's thread, <see cref="Drain"/>
/// once a frame from a component's update. Nothing posted runs anywhere else, so the game itself needs no locks.
/// </summary>
public sealed class MainThreadInbox
{
    private readonly ConcurrentQueue<Action> _queue = new();

    public void Post(Action work) => _queue.Enqueue(work);

    public bool IsEmpty => _queue.IsEmpty;

    /// <summary>Runs what was posted, in order; returns how many ran. An empty inbox costs nothing.</summary>
    public int Drain()
    {
        int n = 0;
        while (_queue.TryDequeue(out var work))
        {
            work();
            n++;
        }
        return n;
    }
}
