using System.Globalization;
using Umbrafell.Bot;

namespace Umbrafell.Bench;

/// <summary>
/// Crash safety: the real game saving in a loop is killed (SIGKILL) two hundred times at random moments, in eight slots
/// side by side, and each slot must continue every time with nothing older than its last completed save.
/// Environment: UMBRAFELL_KILLS (200), UMBRAFELL_KILL_CHAINS (8), UMBRAFELL_KILL_SEED (1). Needs Xvfb and the built game.
/// </summary>
public sealed class KillBench : IBenchCase
{
    public string Name => "kill";
    public string About => "two hundred SIGKILLs of the game saving in a loop: slots continued, slots lost";

    public void Run()
    {
        int kills = Env("UMBRAFELL_KILLS", 200), chains = Env("UMBRAFELL_KILL_CHAINS", 8), seed = Env("UMBRAFELL_KILL_SEED", 1);
        string folder = Path.Combine(Path.GetTempPath(), "umbrafell-kill-bench-" + Environment.ProcessId);
        try
        {
            var result = KillRun.Run(kills, chains, seed, folder, line => { if (line.Contains("run 0:", StringComparison.Ordinal)) Console.WriteLine("  " + line); });
            Console.WriteLine(result);
            foreach (var f in result.Failures) Console.WriteLine("  FAILED " + f);
            Console.WriteLine(result.Lost == 0 && result.Failures.Count == 0 ? "0 slots lost" : $"{result.Lost} slots lost");
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    private static int Env(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) && v > 0 ? v : fallback;
}
