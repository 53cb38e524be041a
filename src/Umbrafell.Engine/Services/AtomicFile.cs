namespace Umbrafell.Engine;

/// <summary>
/// Replaces a file so that a crash, a full disk or a kill mid-write never leaves it half written:
/// write a temporary file beside it, flush it to the disk, then rename it over the old one.
/// </summary>
public static class AtomicFile
{
    /// <summary>Writes <paramref name="bytes"/> to <paramref name="path"/>. When <paramref name="backupPath"/>
    /// is given, the previous file is moved there (a rename, so it stays exactly as it was on disk).
    /// Between that rename and the final one only the backup exists, so a reader that finds no file but a
    /// backup should read the backup. Throws IOException/UnauthorizedAccessException on failure, in which
    /// case the previous file is left (or put back) where it was.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, string? backupPath = null)
    {
        string dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        string tmp = TempPath(path);
        bool movedAside = false;
        try
        {
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.WriteThrough))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            if (backupPath != null && File.Exists(path))
            {
                MoveWithRetry(path, backupPath);
                movedAside = true;
            }
            MoveWithRetry(tmp, path);
        }
        catch
        {
            if (movedAside) TryMove(backupPath!, path);
            try { if (File.Exists(tmp)) File.Delete(tmp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            throw;
        }
    }

    /// <summary>The temporary file a write of <paramref name="path"/> goes through.</summary>
    public static string TempPath(string path) => path + ".tmp";

    private static void TryMove(string from, string to)
    {
        try { File.Move(from, to, overwrite: false); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    // On Windows a scanner may hold the target for a moment; a few short retries ride that out.
    private static void MoveWithRetry(string from, string to)
    {
        for (int attempt = 0; ; attempt++)
        {
            try { File.Move(from, to, overwrite: true); return; }
            catch (IOException) when (attempt < 4) { Thread.Sleep(20 * (attempt + 1)); }
            catch (UnauthorizedAccessException) when (attempt < 4) { Thread.Sleep(20 * (attempt + 1)); }
        }
    }
}
