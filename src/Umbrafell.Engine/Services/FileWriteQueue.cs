namespace Umbrafell.Engine;

/// <summary>
/// Writes files on one background thread, in the order they were asked for, so a frame never waits for the disk.
/// Each job names the file it changes and what the file will hold once it is done (null: the file will be gone);
/// until then <see cref="TryGetPending"/> answers with that, so a reader never sees an older file than was written.
/// The work itself is the caller's (an atomic write, a deletion) and reports its own failures; anything else it throws
/// is one line in the log and the queue goes on. <see cref="Drain"/> waits until everything asked for is done.
/// </summary>
public sealed class FileWriteQueue : IDisposable
{
    private readonly object _gate = new();
    private readonly Queue<Job> _jobs = new();
    // The newest contents asked for, per file, and how many jobs for that file are still to run.
    private readonly Dictionary<string, (byte[]? Contents, int Jobs)> _pending = new(StringComparer.Ordinal);
    private readonly ILog _log;
    private readonly Thread _worker;
    private bool _running, _stopping;

    private readonly record struct Job(string? Path, Action Work);

    public FileWriteQueue(ILog log, string name = "File writer")
    {
        _log = log;
        // A background thread never holds the process open by itself: whoever ends the process drains first.
        _worker = new Thread(Work) { IsBackground = true, Name = name };
        _worker.Start();
    }

    /// <summary>Runs <paramref name="work"/> on the writer after every job asked for before it. Until it has run,
    /// <paramref name="path"/> reads as <paramref name="contents"/> (null: no file).</summary>
    public void Enqueue(string path, byte[]? contents, Action work) => Add(new Job(path, work), contents);

    /// <summary>Runs <paramref name="work"/> on the writer as soon as every job asked for before it has run (to say
    /// that they are done, say); it changes no file.</summary>
    public void Then(Action work) => Add(new Job(null, work), null);

    private void Add(Job job, byte[]? contents)
    {
        lock (_gate)
        {
            if (_stopping) throw new ObjectDisposedException(nameof(FileWriteQueue));
            if (job.Path is { } path)
            {
                int jobs = _pending.TryGetValue(path, out var p) ? p.Jobs : 0;
                _pending[path] = (contents, jobs + 1);
            }
            _jobs.Enqueue(job);
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>True when a job for <paramref name="path"/> has not run yet; <paramref name="contents"/> is what the
    /// file will then hold (null: no file).</summary>
    public bool TryGetPending(string path, out byte[]? contents)
    {
        lock (_gate)
        {
            bool found = _pending.TryGetValue(path, out var p);
            contents = p.Contents;
            return found;
        }
    }

    /// <summary>True when no job is waiting or running.</summary>
    public bool IsIdle
    {
        get { lock (_gate) return _jobs.Count == 0 && !_running; }
    }

    /// <summary>Waits until every job asked for so far, and any they ask for in turn, has run. False if
    /// <paramref name="timeout"/> passed first.</summary>
    public bool Drain(TimeSpan? timeout = null)
    {
        var until = timeout is { } t ? DateTime.UtcNow + t : DateTime.MaxValue;
        lock (_gate)
        {
            while (_jobs.Count > 0 || _running)
            {
                if (Thread.CurrentThread == _worker) return false; // a job cannot wait for itself
                var left = until - DateTime.UtcNow;
                if (left <= TimeSpan.Zero) return false;
                Monitor.Wait(_gate, left > TimeSpan.FromSeconds(1) ? TimeSpan.FromSeconds(1) : left);
            }
            return true;
        }
    }

    /// <summary>Drains the queue, then stops the writer.</summary>
    public void Dispose()
    {
        Drain();
        lock (_gate)
        {
            _stopping = true;
            Monitor.PulseAll(_gate);
        }
        if (Thread.CurrentThread != _worker) _worker.Join();
    }

    private void Work()
    {
        while (true)
        {
            Job job;
            lock (_gate)
            {
                while (_jobs.Count == 0 && !_stopping) Monitor.Wait(_gate);
                if (_jobs.Count == 0) return;
                job = _jobs.Dequeue();
                _running = true;
            }
            try { job.Work(); }
            catch (Exception e)
            {
                _log.Write($"{(job.Path is { } path ? "Writing " + Path.GetFileName(path) : "A job")} in the background failed: {e.GetType().Name}: {e.Message}");
            }
            lock (_gate)
            {
                if (job.Path is { } path && _pending[path] is var p)
                {
                    if (p.Jobs == 1) _pending.Remove(path);
                    else _pending[path] = (p.Contents, p.Jobs - 1);
                }
                _running = false;
                Monitor.PulseAll(_gate);
            }
        }
    }
}
