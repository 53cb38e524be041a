using Umbrafell.Engine;

namespace Umbrafell.Bot;

/// <summary>
/// The game's log as a bot reads it: the recent lines, every line that reports a fault, and a count of all of them.
/// Safe to write from several threads.
/// </summary>
public sealed class BotLog : ILog
{
    private const int Kept = 4000;
    private readonly Queue<string> _recent = new();
    private readonly List<string> _errors = new();
    private readonly object _gate = new();

    // What the game writes when something went wrong rather than when it reports what it did.
    private static readonly string[] ErrorMarks =
    [
        " failed", "eror", "error", "Exception", "damaged", "not written", "could not", "cannot", "no template",
        "is not a", "has no picture", "unknown", "stray", "not available yet", "not in the game", "no screen",
    ];

    public long Count { get; private set; }

    /// <summary>When set, every line also goes there (a soak's file, the terminal).</summary>
    public Action<string>? Echo { get; set; }

    public void Write(string line)
    {
        lock (_gate)
        {
            Count++;
            _recent.Enqueue(line);
            if (_recent.Count > Kept) _recent.Dequeue();
            if (IsError(line) && _errors.Count < Kept) _errors.Add(line);
        }
        Echo?.Invoke(line);
    }

    public static bool IsError(string line)
    {
        foreach (var mark in ErrorMarks)
            if (line.Contains(mark, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    public IReadOnlyList<string> Errors
    {
        get { lock (_gate) return _errors.ToList(); }
    }

    public IReadOnlyList<string> Recent
    {
        get { lock (_gate) return _recent.ToList(); }
    }

    public void ClearErrors()
    {
        lock (_gate) _errors.Clear();
    }
}
