namespace Umbrafell.Engine;

/// <summary>The debug log a player can attach to a bug report.</summary>
public interface ILog
{
    void Write(string line);
}

/// <summary>Keeps lines in memory; used by the headless host and by tests to read what was logged.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<string> _lines = new();
    public IReadOnlyList<string> Lines => _lines;
    public void Write(string line) { lock (_lines) _lines.Add(line); }
    public void Clear() { lock (_lines) _lines.Clear(); }
}

/// <summary>Appends lines to a file; a log that cannot be written never stops the game.</summary>
public sealed class FileLog : ILog
{
    private readonly string _path;
    private readonly object _gate = new();

    public FileLog(string path)
    {
        _path = path;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Keep one previous session's log for bug reports, start a fresh one.
            if (File.Exists(path)) File.Move(path, path + ".old", overwrite: true);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    public string FilePath => _path;

    public void Write(string line)
    {
        lock (_gate)
        {
            string stamped = $"{DateTime.Now:HH:mm:ss.fff} {line}";
            try
            {
                File.AppendAllText(_path, stamped + Environment.NewLine);
                _failing = false;
                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // An unwritable folder or a full disk: the terminal gets the lines instead, so the one that says why is seen.
                if (!_failing) Console.Error.WriteLine($"Umbrafell: the log {_path} cannot be written ({e.Message}); its lines follow here.");
                _failing = true;
            }
            Console.Error.WriteLine(stamped);
        }
    }

    private bool _failing;
}
