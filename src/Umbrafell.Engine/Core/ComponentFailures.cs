namespace Umbrafell.Engine;

/// <summary>
/// Keeps a component that fails frame after frame from flooding the log: its first failure is written with the whole
/// trace, the same failure again is only counted (a line at 10, 100, 1,000 ... repeats), and the total is written when the
/// component goes. A different error of the same hook is written in full again.
/// </summary>
internal sealed class ComponentFailures
{
    private sealed class Entry
    {
        public required string Hook, Where, Error;
        public long Count, Logged;
    }

    private readonly Dictionary<Component, List<Entry>> _byComponent = new(ReferenceEqualityComparer.Instance);

    /// <summary>How many failures of <paramref name="hook"/> the component has had, for tests and tools.</summary>
    public long CountOf(Component c, string hook)
    {
        if (!_byComponent.TryGetValue(c, out var list)) return 0;
        foreach (var e in list) if (e.Hook == hook) return e.Count;
        return 0;
    }

    public void Report(Component c, string hook, Exception e, ILog log)
    {
        string error = $"{e.GetType().Name}: {e.Message}";
        if (!_byComponent.TryGetValue(c, out var list)) _byComponent[c] = list = new List<Entry>(1);
        Entry? entry = null;
        foreach (var x in list) if (x.Hook == hook) { entry = x; break; }
        if (entry == null || entry.Error != error)
        {
            if (entry != null) WriteTotal(entry, log);
            string where = $"{hook} of {c.GetType().Name} on \"{c.GameObject.PathFromRoot}\"";
            list.Remove(entry!);
            list.Add(new Entry { Hook = hook, Where = where, Error = error, Count = 1, Logged = 1 });
            log.Write($"{where} failed: {e}");
            return;
        }
        entry.Count++;
        if (IsPowerOfTen(entry.Count))
        {
            entry.Logged = entry.Count;
            log.Write($"{entry.Where} has failed {entry.Count} times with the same error ({entry.Error}).");
        }
    }

    /// <summary>The component is gone: its totals are written and it is not kept.</summary>
    public void Forget(Component c, ILog log)
    {
        if (_byComponent.Count == 0 || !_byComponent.Remove(c, out var list)) return;
        foreach (var entry in list) WriteTotal(entry, log);
    }

    public void ForgetAll(ILog log)
    {
        foreach (var list in _byComponent.Values)
            foreach (var entry in list) WriteTotal(entry, log);
        _byComponent.Clear();
    }

    private static void WriteTotal(Entry entry, ILog log)
    {
        if (entry.Count > entry.Logged) log.Write($"{entry.Where} failed {entry.Count} times in all ({entry.Error}).");
    }

    private static bool IsPowerOfTen(long n)
    {
        while (n >= 10 && n % 10 == 0) n /= 10;
        return n == 1;
    }
}
