using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// Where record writes run: at once on the caller's thread, or - with <see cref="SavesInBackground"/> on, as the desktop
/// game runs - on one background writer, in order, so a stage change never waits for the disk. Either way a read sees
/// the last bytes written under its key, and a write that failed is read back from memory until it gets through.
/// </summary>
public static partial class GlobalVars
{
    private static readonly object SaveGate = new();
    private static FileWriteQueue? _writer;
    private static bool _drainsAtExit;

    // The records whose last write failed, by path, with the bytes the game wrote: read in the files' place, and
    // written again at the next save of their key or when the saves are flushed.
    private static readonly Dictionary<string, byte[]> Unwritten = new(StringComparer.Ordinal);

    /// <summary>On: record writes and deletions run on a background writer. Turning it off waits for what is queued.</summary>
    public static bool SavesInBackground
    {
        get => _writer != null;
        set
        {
            if (value == (_writer != null)) return;
            if (value)
            {
                _writer = new FileWriteQueue(Services.Log, "Save writer");
                // Whatever ends the process, the last saves are on the disk first.
                if (!_drainsAtExit) AppDomain.CurrentDomain.ProcessExit += (_, _) => FlushSaves();
                _drainsAtExit = true;
                return;
            }
            FlushSaves();
            var writer = _writer!;
            _writer = null;
            writer.Dispose();
        }
    }

    /// <summary>The background writer, while saves run in the background.</summary>
    internal static FileWriteQueue? SaveWriter => _writer;

    /// <summary>True while a record write or deletion asked for is not yet done on the disk.</summary>
    public static bool SavesWaiting => _writer is { IsIdle: false };

    /// <summary>Calls <paramref name="done"/> once every record write and deletion asked for so far has run (a write that
    /// failed has said so in the log):
    /// at once without the background writer, else on the writer's thread, before it starts anything asked for later.</summary>
    public static void WhenSaved(Action done)
    {
        if (_writer is { } writer) writer.Then(done);
        else done();
    }

    /// <summary>
    /// Waits until every record write asked for is on the disk, and tries once more the ones that failed. Called
    /// before the process ends and on the way back to the title.
    /// </summary>
    public static void FlushSaves()
    {
        _writer?.Drain();
        KeyValuePair<string, byte[]>[] retry;
        lock (SaveGate) retry = Unwritten.ToArray();
        if (retry.Length == 0) return;
        ILog log = Services.Log;
        string folder = Services.App.DataFolder;
        foreach (var (path, bytes) in retry)
        {
            string key = Path.GetFileNameWithoutExtension(path);
            Submit(path, bytes, () => WriteRecord(key, path, bytes, log, folder));
        }
        _writer?.Drain();
    }

    // Runs a write or deletion of the file at path, which then holds contents (null: no file).
    private static void Submit(string path, byte[]? contents, Action work)
    {
        if (_writer is { } writer) writer.Enqueue(path, contents, work);
        else work();
    }

    // What the game last wrote under path and is not (yet) on the disk; null contents: deleted.
    private static bool TryGetUnsaved(string path, out byte[]? contents)
    {
        if (_writer is { } writer && writer.TryGetPending(path, out contents)) return true;
        lock (SaveGate)
        {
            bool found = Unwritten.TryGetValue(path, out var bytes);
            contents = bytes;
            return found;
        }
    }

    private static void ResetSaveFiles()
    {
        SavesInBackground = false;
        lock (SaveGate) Unwritten.Clear();
    }
}
