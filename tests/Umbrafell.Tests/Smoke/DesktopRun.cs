/*
 * Runs the built game in its own process under xvfb-run and keeps its exit code, output, log and
 * screenshot for the smoke tests. Start does the whole run and returns only once the process has
 * ended, so the results are final when a test sees them. Each run has its own folder with a random
 * name, so runs do not share files. Dispose deletes that folder, so the log and the picture must
 * be read before it.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Umbrafell.Tests.Smoke;

/// <summary>
/// Runs the built desktop executable in a real window under Xvfb, with data and settings in a throwaway folder,
/// and reads back its screenshot.
/// </summary>
internal sealed class DesktopRun : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    private DesktopRun(string folder) { Folder = folder; }

    public string Folder { get; }
    public int ExitCode { get; private set; }
    public string Output { get; private set; } = "";
    /// <summary>
    /// Read from disk at each use; a run that died before logging still gives a usable report.
    /// </summary>
    public string Log => File.Exists(LogPath) ? File.ReadAllText(LogPath) : "(no log)";
    public string ScreenshotPath => Path.Combine(Folder, "screenshot.png");
    private string LogPath => Path.Combine(Folder, "data", "umbrafell.log");

    /// <summary>Everything worth printing when a check fails.</summary>
    public string Report => $"exit code {ExitCode}\n--- output ---\n{Output}\n--- log ---\n{Log}";

    public static DesktopRun Start(params string[] args)
    {
        // Looked up before the folder is made, so a missing tool leaves nothing behind.
        string xvfbRun = FindOnPath("xvfb-run")
            ?? throw new InvalidOperationException("Xvfb is not installed, so the real window cannot be opened: run `bash scripts/setup.sh` (it installs the xvfb package) or `sudo apt-get install xvfb xauth`.");
        string desktop = DesktopAssembly();
        var run = new DesktopRun(Path.Combine(Path.GetTempPath(), "umbrafell-smoke", Guid.NewGuid().ToString("N")));
        Directory.CreateDirectory(run.Folder);

        var psi = new ProcessStartInfo(xvfbRun) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Order matters: xvfb-run's own options come first (a free display number, then the screen
        // as one argument), then the command it runs. ArgumentList passes each entry whole, so the
        // spaces need no quoting.
        foreach (var a in new[] { "-a", "-s", "-screen 0 1600x900x24", DotnetHost(), desktop }) psi.ArgumentList.Add(a);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.ArgumentList.Add("--screenshot");
        psi.ArgumentList.Add(run.ScreenshotPath);
        // Never the user's real saves, settings or fonts choice.
        psi.Environment["UMBRAFELL_DATA_DIR"] = Path.Combine(run.Folder, "data");
        psi.Environment["UMBRAFELL_CONFIG_DIR"] = Path.Combine(run.Folder, "config");
        psi.Environment["XDG_DATA_HOME"] = Path.Combine(run.Folder, "xdg-data");
        psi.Environment["XDG_CONFIG_HOME"] = Path.Combine(run.Folder, "xdg-config");
        psi.Environment.Remove("UMBRAFELL_FONT");

        using var process = Process.Start(psi)!;
        // Both streams are drained while the game runs; a full pipe would block it, and the wait
        // below would then end in a timeout.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            // xvfb-run is only the parent, so the whole tree is killed to take the game down with
            // it. Exit code -1 then fails the tests' check for 0.
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            run.ExitCode = -1;
            run.Output = $"(killed after {Timeout.TotalSeconds} s)\n{stdout.Result}{stderr.Result}";
            return run;
        }
        run.ExitCode = process.ExitCode;
        run.Output = stdout.Result + stderr.Result;
        return run;
    }

    public SKBitmap DecodeScreenshot()
    {
        Assert.True(File.Exists(ScreenshotPath), "No screenshot was written.\n" + Report);
        // Decode returns null for data it cannot read, hence the check. The caller owns the bitmap
        // and disposes it.
        var bitmap = SKBitmap.Decode(ScreenshotPath);
        Assert.True(bitmap != null, "The screenshot is not a PNG picture.\n" + Report);
        return bitmap!;
    }

    // The executable built beside this test assembly, found as the bot's game runs find it.
    private static string DesktopAssembly() => Umbrafell.Bot.GameProcess.DesktopAssembly();

    private static string DotnetHost() => Umbrafell.Bot.GameProcess.DotnetHost();

    private static string? FindOnPath(string name) => Umbrafell.Bot.GameProcess.FindOnPath(name);

    public void Dispose()
    {
        // A folder that cannot be deleted is left behind, so cleaning up does not fail a test.
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
