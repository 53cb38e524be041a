using System.Diagnostics;

namespace Umbrafell.Bot;

/// <summary>
/// Folders that fail the way players' disks do: one that cannot be written, and one on a full disk. Where the machine
/// lets us mount (root), these are real file systems - a read-only one and a tiny one filled up; elsewhere a folder
/// without write permission, and temporary files that lead to /dev/full, which fails every write with "no space left".
/// </summary>
public sealed class DiskFault : IDisposable
{
    private readonly List<Action> _undo = new();

    private DiskFault(string folder) { Folder = folder; }

    public string Folder { get; }
    /// <summary>Which kind of fault it is on this machine.</summary>
    public string How { get; private set; } = "";

    /// <summary>An existing folder in which nothing can be created or replaced.</summary>
    public static DiskFault Unwritable(string folder)
    {
        if (OperatingSystem.IsWindows()) throw new PlatformNotSupportedException("Disk faults are made with Unix file modes and mounts.");
        Directory.CreateDirectory(folder);
        var fault = new DiskFault(folder);
        if (Mount(folder, "ro,size=64k"))
        {
            fault._undo.Add(() => Unmount(folder));
            return fault.Named("a read-only file system");
        }
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        fault._undo.Add(() =>
        {
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        });
        if (!CanWrite(folder)) return fault.Named("a folder without write permission");
        // Root ignores permissions: a folder that is a file is as unwritable.
        fault.Dispose();
        Directory.Delete(folder, recursive: true);
        File.WriteAllText(folder, "");
        fault._undo.Add(() => { File.Delete(folder); Directory.CreateDirectory(folder); });
        return fault.Named("a file where the folder should be");
    }

    /// <summary>A folder on a disk with no room left; <see cref="Free"/> makes room again. <paramref name="keys"/> are the
    /// records the caller will write, for the stand-in where no file system can be mounted.</summary>
    public static DiskFault Full(string folder, IEnumerable<string> keys)
    {
        Directory.CreateDirectory(folder);
        var fault = new DiskFault(folder);
        if (Mount(folder, "size=256k"))
        {
            fault._undo.Add(() => Unmount(folder));
            string filler = Path.Combine(folder, "filler");
            try
            {
                using var f = new FileStream(filler, FileMode.Create);
                var block = new byte[4096];
                while (true) f.Write(block);
            }
            catch (IOException) { }
            fault._free = () => File.Delete(filler);
            return fault.Named("a 256 KB file system filled up");
        }
        var links = keys.Select(k => Path.Combine(folder, k + ".dat.tmp")).ToList();
        foreach (var link in links) File.CreateSymbolicLink(link, "/dev/full");
        fault._free = () => links.ForEach(File.Delete);
        return fault.Named("temporary files that lead to /dev/full");
    }

    private Action? _free;

    /// <summary>Makes room on the full disk.</summary>
    public void Free() => _free?.Invoke();

    private DiskFault Named(string how)
    {
        How = how;
        return this;
    }

    public void Dispose()
    {
        for (int k = _undo.Count - 1; k >= 0; k--)
        {
            try { _undo[k](); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
        _undo.Clear();
    }

    private static bool CanWrite(string folder)
    {
        string probe = Path.Combine(folder, ".probe");
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    private static bool Mount(string folder, string options) =>
        Environment.UserName == "root" && OperatingSystem.IsLinux() && Run("mount", "-t", "tmpfs", "-o", options, "tmpfs", folder);

    private static void Unmount(string folder) => Run("umount", "-l", folder);

    private static bool Run(string tool, params string[] args)
    {
        if (GameProcess.FindOnPath(tool) is not { } path) return false;
        var psi = new ProcessStartInfo(path) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        try
        {
            using var p = Process.Start(psi)!;
            p.StandardError.ReadToEnd();
            p.WaitForExit(10_000);
            return p.HasExited && p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }
}
