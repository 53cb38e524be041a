/*
 * Collects performance figures into rows and prints them as one table at the end. Run takes each
 * figure headlessly in this process and, when DISPLAY is set, also from a child process whose
 * closing line is parsed by WindowLine and Field. Cold starts are window-only: ColdStart launches
 * the desktop program repeatedly and reads its log. All child processes, the publish commands
 * included, go through RunProcess. A window run that yields no result line leaves its cell blank,
 * while a missing number shows as "?".
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.Serialization.Formatters.Binary;
using System.Text.RegularExpressions;
using Umbrafell.Engine;
using Umbrafell.Platform.Nrbf;

namespace Umbrafell.Bench;

/// <summary>
/// One run, one table: each performance figure measured on the headless host (the benchmark) and in the real window
/// (a desktop run under the display in DISPLAY, e.g. Xvfb), side by side. The window runs are child processes.
/// </summary>
public sealed partial class PerfReport : IBenchCase
{
    public string Name => "perf";
    public string About => "draw calls of a full fight, memory over every stage kind, longest frame over ten stage changes, "
        + "cold start with and without ReadyToRun, saves against the standard formatter; benchmark and window side by side";

    private const int StartRuns = 5;
    /// <summary>
    /// Filled in measuring order and printed only at the end, so the progress lines of the runs do
    /// not break up the table.
    /// </summary>
    private readonly List<(string Figure, string Bench, string Window)> _rows = new();
    // The ten changes' frames split into those of the changes themselves and the rest (the window run's own line).
    private static string? _changesSplit;

    public void Run()
    {
        string root = RepoRoot();
        bool window = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        if (!window) Console.WriteLine("DISPLAY is not set: the window column stays empty (run under xvfb-run for it).");

        // The window runs use this benchmark published with ReadyToRun code, as the game ships.
        string runner = window ? PublishRunner(root) : "";
        // Null means either no display or no result line; both leave the window column empty.
        var fight = window ? WindowLine(runner, "window-fight") : null;
        _rows.Add(("full fight: draw calls per frame, median / max", HeadlessFightBatches(), fight == null ? "" : $"{Field(fight, "median")} / {Field(fight, "max")}"));

        var tour = window ? WindowLine(runner, "window-tour") : null;
        var (heapPeak, heapFinal) = StageMemoryBench.Tour();
        _rows.Add(("every stage kind twice: peak / final (MiB)", $"managed heap {heapPeak} / {heapFinal}",
            tour == null ? "" : $"working set {Field(tour, "peak")} / {Field(tour, "working set")}"));

        var changes = window ? WindowLine(runner, "window-changes") : null;
        // From "3 of 600 frames over" the pattern keeps "3 of 600". Without a match the group is
        // an empty string, not an error.
        _rows.Add(("ten stage changes: longest frame (ms)", $"{HeadlessChanges():0} (update only)",
            changes == null ? "" : $"{Field(changes, "longest frame")} ({Regex.Match(changes, @"(\d+ of \d+) frames over").Groups[1].Value} frames over 50 ms)"));
        // WindowLine sets this field as a side effect, so the check has to come after the
        // window-changes run.
        if (_changesSplit != null) _rows.Add(("  of which the changes' own frames / the rest of play", "", _changesSplit));

        if (window)
        {
            // The ordinary build output is the side without ReadyToRun; the published copy is the
            // other side.
            string plain = Path.Combine(root, "src/Umbrafell.Desktop/bin/Release/net10.0/Umbrafell.Desktop.dll");
            string r2r = Publish(root);
            foreach (var scene in new[] { "Main", "Game" })
                _rows.Add(($"cold start to the first frame of {scene} (ms, median of {StartRuns})", "",
                    $"ReadyToRun {ColdStart(r2r, scene)}, without {ColdStart(plain, scene)}"));
        }
        Saves();

        Console.WriteLine();
        Console.WriteLine($"{"figure",-64} | {"benchmark (headless)",-50} | window (desktop run)");
        Console.WriteLine(new string('-', 64) + "-+-" + new string('-', 50) + "-+-" + new string('-', 40));
        foreach (var (figure, bench, win) in _rows) Console.WriteLine($"{figure,-64} | {bench,-50} | {win}");
    }

    // ---------------- window runs ----------------

    private static string? WindowLine(string runner, string run)
    {
        // Only standard output is searched. The result line must start with "RESULT " and contain
        // "Ran "; when none does, the whole output is printed to show what happened.
        var output = RunProcess("dotnet", $"\"{runner}\" {run}", null, 600);
        var line = output.Split('\n').FirstOrDefault(l => l.StartsWith("RESULT ", StringComparison.Ordinal) && l.Contains("Ran ", StringComparison.Ordinal));
        var split = output.Split('\n').FirstOrDefault(l => l.StartsWith("CHANGES ", StringComparison.Ordinal));
        // The slice drops the eight characters of "CHANGES ", as the one below drops the seven of
        // "RESULT ".
        if (split != null) _changesSplit = split[8..].Trim();
        if (line == null) Console.WriteLine($"{run} gave no result:\n{output}");
        else Console.WriteLine($"{run}: {line[7..]}");
        return line;
    }

    // The number after a label in the host's closing line ("longest frame 38 ms", "median 30", "peak 349 MiB").
    private static string Field(string line, string label)
    {
        // The label must be followed by one space and digits, and the first match wins. Only whole
        // digits are taken, so "median 30.5" would give 30.
        var m = Regex.Match(line, Regex.Escape(label) + @" (\d+)");
        return m.Success ? m.Groups[1].Value : "?";
    }

    private static string PublishRunner(string root)
    {
        string output = Path.Combine(root, "bench/Umbrafell.Bench/bin/Release/publish");
        // ReadyToRun code is made for one specific runtime, which --ucr sets to the current one.
        // Naming a runtime need not bundle it, and --self-contained false keeps the installed one
        // in use.
        RunProcess("dotnet", $"publish \"{Path.Combine(root, "bench/Umbrafell.Bench")}\" -c Release --ucr --self-contained false "
            + $"-p:PublishReadyToRun=true -o \"{output}\" -nologo -v q", null, 600);
        return Path.Combine(output, "Umbrafell.Bench.dll");
    }

    private static string Publish(string root)
    {
        string output = Path.Combine(root, "src/Umbrafell.Desktop/bin/Release/publish");
        // No ReadyToRun property is passed here, unlike in PublishRunner, so the desktop project's
        // own settings decide.
        RunProcess("dotnet", $"publish \"{Path.Combine(root, "src/Umbrafell.Desktop")}\" -c Release -o \"{output}\" -nologo -v q", null, 600);
        return Path.Combine(output, "Umbrafell.Desktop.dll");
    }

    private static string ColdStart(string dll, string scene)
    {
        // Data and configuration go to a temporary folder named after this process, which keeps
        // the runs away from the player's own saves. The five launches share it, and it is deleted
        // afterwards even if one throws.
        string folder = Path.Combine(Path.GetTempPath(), "umbrafell-start-" + Environment.ProcessId);
        var env = new Dictionary<string, string> { ["UMBRAFELL_DATA_DIR"] = folder, ["UMBRAFELL_CONFIG_DIR"] = folder };
        var times = new List<int>();
        try
        {
            for (int k = 0; k < StartRuns; k++)
            {
                RunProcess("dotnet", $"\"{dll}\" --scene {scene} --frames 1", env, 120);
                var m = Regex.Match(File.ReadAllText(Path.Combine(folder, "umbrafell.log")), @"shown (\d+) ms");
                // A launch whose log has no such line is left out, so the median may rest on fewer
                // than StartRuns times.
                if (m.Success) times.Add(int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));
            }
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
        times.Sort();
        // Times 410, 395, 402, 520 and 398 print as "402 (395–520)". An even count takes the upper
        // of the two middle values.
        return times.Count == 0 ? "?" : $"{times[times.Count / 2]} ({times[0]}–{times[^1]})";
    }

    private static string RunProcess(string file, string arguments, Dictionary<string, string>? env, int timeoutSeconds)
    {
        // Redirecting the streams and setting variables both require UseShellExecute to be false.
        // The entries in env are added to the inherited environment, so the child still sees
        // DISPLAY.
        var info = new ProcessStartInfo(file, arguments) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (env != null) foreach (var (k, v) in env) info.Environment[k] = v;
        using var p = Process.Start(info)!;
        // Standard error is drained in the background while standard output is read. Otherwise a
        // child that filled the error pipe would block, and both processes would wait forever.
        var err = p.StandardError.ReadToEndAsync();
        string output = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(timeoutSeconds * 1000)) p.Kill(entireProcessTree: true);
        err.Wait();
        return output;
    }

    private static string RepoRoot()
    {
        // Climbs from the folder of the running program until one holds the solution file, so the
        // result does not depend on the current directory.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Umbrafell.slnx"))) return dir.FullName;
        throw new InvalidOperationException("Run the benchmark from inside the repository.");
    }
}
