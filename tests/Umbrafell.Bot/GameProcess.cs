using System.Diagnostics;
using System.Text;

namespace Umbrafell.Bot;

/// <summary>An X server of its own for runs of the real game window, started once and shared by many runs.</summary>
public sealed class XServer : IDisposable
{
    private readonly Process _process;

    private XServer(Process process, string display)
    {
        _process = process;
        Display = display;
    }

    public string Display { get; }

    /// <summary>
    /// Starts Xvfb on a display it picks itself (<c>-displayfd</c>): the server takes its display's lock atomically, so
    /// tests that start servers side by side never land on one display and kill it under each other. Throws with the
    /// fix when Xvfb is not installed.
    /// </summary>
    public static XServer Start()
    {
        string xvfb = GameProcess.FindOnPath("Xvfb")
            ?? throw new InvalidOperationException("Xvfb is not installed: run `bash scripts/setup.sh` or `sudo apt-get install xvfb`.");
        var psi = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
        var p = Process.Start(psi)!;
        var errors = new StringBuilder();
        p.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (errors) errors.AppendLine(e.Data); };
        var firstLine = new TaskCompletionSource<string?>(TaskCreationOptions.RunContinuationsAsynchronously);
        p.OutputDataReceived += (_, e) => firstLine.TrySetResult(e.Data);
        p.BeginErrorReadLine();
        p.BeginOutputReadLine();
        if (firstLine.Task.Wait(TimeSpan.FromSeconds(20)) && int.TryParse(firstLine.Task.Result, out int n))
        {
            string socket = $"/tmp/.X11-unix/X{n}";
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < TimeSpan.FromSeconds(10) && !p.HasExited && !File.Exists(socket)) Thread.Sleep(20);
            if (!p.HasExited) return new XServer(p, ":" + n);
        }
        try { if (!p.HasExited) p.Kill(); } catch (InvalidOperationException) { }
        p.WaitForExit(5000);
        p.Dispose();
        string said;
        lock (errors) said = errors.ToString().Trim();
        throw new InvalidOperationException("Xvfb did not start" + (said.Length > 0 ? ": " + said : "."));
    }

    public void Dispose()
    {
        try { if (!_process.HasExited) { _process.Kill(); _process.WaitForExit(5000); } } catch (InvalidOperationException) { }
        _process.Dispose();
    }
}

/// <summary>
/// One run of the built game executable in a real window on an <see cref="XServer"/>, with its data and settings in
/// folders of its own; its standard output is read line by line as it comes.
/// </summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly List<string> _lines = new();
    private readonly StringBuilder _errors = new();

    private GameProcess(Process process)
    {
        _process = process;
        process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (_lines) _lines.Add(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (_errors) _errors.AppendLine(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => _process.Id;
    public bool HasExited => _process.HasExited;
    public int ExitCode => _process.ExitCode;

    public IReadOnlyList<string> Lines { get { lock (_lines) return _lines.ToList(); } }
    public string Errors { get { lock (_errors) return _errors.ToString(); } }

    /// <summary>Starts the game with <paramref name="args"/>; <paramref name="environment"/> adds or (with null) removes variables.</summary>
    public static GameProcess Start(XServer x, string dataFolder, string configFolder, IEnumerable<string> args,
        IReadOnlyDictionary<string, string?>? environment = null)
    {
        var psi = new ProcessStartInfo(DotnetHost())
        {
            UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true, RedirectStandardInput = true,
        };
        psi.ArgumentList.Add(DesktopAssembly());
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = x.Display;
        psi.Environment["UMBRAFELL_DATA_DIR"] = dataFolder;
        psi.Environment["UMBRAFELL_CONFIG_DIR"] = configFolder;
        psi.Environment.Remove("UMBRAFELL_FONT");
        psi.Environment.Remove("WAYLAND_DISPLAY");
        foreach (var k in psi.Environment.Keys.Where(k => k.StartsWith("UMBRAFELL_DEV", StringComparison.Ordinal)).ToList()) psi.Environment.Remove(k);
        if (environment != null)
            foreach (var (k, v) in environment)
            {
                if (v == null) psi.Environment.Remove(k);
                else psi.Environment[k] = v;
            }
        return new GameProcess(Process.Start(psi)!);
    }

    /// <summary>Waits for the run to end on its own; false (and the run killed) after <paramref name="timeout"/>.</summary>
    public bool WaitForExit(TimeSpan timeout)
    {
        if (_process.WaitForExit(timeout)) { _process.WaitForExit(); return true; }
        Kill();
        return false;
    }

    /// <summary>Kills the game at once, as a power cut or the system's out-of-memory killer would (SIGKILL), and
    /// waits until every line it wrote before dying has been read.</summary>
    public void Kill()
    {
        try { _process.Kill(); } catch (InvalidOperationException) { }
        _process.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited) Kill();
        _process.Dispose();
    }

    /// <summary>The executable built beside the calling assembly: same configuration, same target framework.</summary>
    public static string DesktopAssembly()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = here.Name, configuration = here.Parent!.Name;
        for (var dir = here; dir != null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "Umbrafell.slnx"))) continue;
            string path = Path.Combine(dir.FullName, "src", "Umbrafell.Desktop", "bin", configuration, framework, "Umbrafell.Desktop.dll");
            if (File.Exists(path)) return path;
            throw new InvalidOperationException($"The game is not built at {path}: run `dotnet build Umbrafell.slnx -c {configuration}` first.");
        }
        throw new InvalidOperationException($"No Umbrafell.slnx above {here.FullName}.");
    }

    public static string DotnetHost() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } p && File.Exists(p) ? p : "dotnet";

    public static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            string path = Path.Combine(dir, name);
            if (File.Exists(path)) return path;
        }
        return null;
    }
}
