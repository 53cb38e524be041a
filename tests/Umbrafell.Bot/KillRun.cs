/*
 * Measures whether saves survive a sudden kill of the game. Run starts one X server, splits the
 * kills over threads and adds up their results once every thread has joined. On each thread Chain
 * starts the game again and again on the same data folder, kills it, and reads its printed lines
 * and log. Check then holds the state that start reported against the highest save number
 * announced by the runs before it, so a kill is judged only by the start that follows it.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Umbrafell.Bot;

/// <summary>
/// Crash safety, measured: the real game saves its slot in a loop (UMBRAFELL_DEV_SAVE_LOOP) and is killed with SIGKILL at
/// random moments; each next start continues the slot, and every record must come back - from its file or its backup -
/// at a generation no older than the last save the killed run announced as complete. Several chains of kills run side
/// by side, each on a slot folder of its own.
/// </summary>
public static partial class KillRun
{
    /// <summary>
    /// Each chain fills its own instance, so the counters need no lock. Lost counts runs with at
    /// least one bad finding, not records, and Failures also takes runs that ended by themselves,
    /// so an empty Failures is the stricter test.
    /// </summary>
    public sealed class Result
    {
        public int Kills, Continued, FromBackup, Lost, KilledInStartUp, Saves;
        public List<string> Failures { get; } = new();
        public TimeSpan Elapsed;

        public override string ToString() =>
            $"{Kills} kills, {Continued} continues checked ({FromBackup} read a backup), {Lost} lost, "
            + $"{KilledInStartUp} kills before the loop began, {Saves} saves announced, {Elapsed.TotalSeconds:F0} s";
    }

    /// <summary>
    /// Check reads these groups by position, so their order must match the numbers it uses.
    /// </summary>
    [GeneratedRegex(@"^save-loop: continued load=(\w+) game=(-?\d+) stats=(-?\d+) hero=(-?\d+) bag=(-?\d+)$")]
    private static partial Regex ContinuedLine();

    private const string SavedPrefix = "save-loop: saved ";
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(60);

    /// <summary>
    /// The progress callback is called from the chain threads, possibly at the same moment.
    /// </summary>
    public static Result Run(int kills, int chains, int seed, string folder, Action<string>? progress = null)
    {
        var clock = Stopwatch.StartNew();
        using var x = XServer.Start();
        var results = new Result[chains];
        var threads = new List<Thread>();
        for (int c = 0; c < chains; c++)
        {
            // The loop variable is shared by the lambdas, so each thread needs its own copy. The
            // remainder goes to the first chains: 10 kills over 4 chains give 3, 3, 2 and 2.
            int chain = c, share = kills / chains + (c < kills % chains ? 1 : 0);
            var t = new Thread(() => results[chain] = Chain(x, share, seed * 101 + chain, Path.Combine(folder, "chain" + chain), progress));
            threads.Add(t);
            t.Start();
        }
        threads.ForEach(t => t.Join());
        var all = new Result { Elapsed = clock.Elapsed };
        foreach (var r in results)
        {
            all.Kills += r.Kills; all.Continued += r.Continued; all.FromBackup += r.FromBackup; all.Lost += r.Lost;
            all.KilledInStartUp += r.KilledInStartUp; all.Saves += r.Saves;
            all.Failures.AddRange(r.Failures);
        }
        return all;
    }

    private static Result Chain(XServer x, int kills, int seed, string folder, Action<string>? progress)
    {
        var result = new Result();
        var rng = new Random(seed);
        string data = Path.Combine(folder, "data"), config = Path.Combine(folder, "config");
        Directory.CreateDirectory(data);
        int last = -1; // the last save announced complete
        var env = new Dictionary<string, string?> { ["UMBRAFELL_DEV"] = "1", ["UMBRAFELL_DEV_SAVE_LOOP"] = "1" };
        // One start more than there are kills: with 3 kills, runs 0 to 2 are killed and run 3 ends
        // by itself after its frames, which checks what the third kill left behind.
        for (int k = 0; k <= kills; k++)
        {
            bool final = k == kills;
            string[] args = final ? ["--seed", seed.ToString(CultureInfo.InvariantCulture), "--frames", "3"]
                : ["--seed", (seed + k).ToString(CultureInfo.InvariantCulture)];
            using var game = GameProcess.Start(x, data, config, args, env);
            if (final)
            {
                if (!game.WaitForExit(RunLimit) || game.ExitCode != 0)
                    result.Failures.Add($"{folder}: the last start did not end well (exit {(game.HasExited ? game.ExitCode : -1)}): {game.Errors}");
            }
            else
            {
                // Most kills fall while the loop saves; one in five anywhere from the start, the slot's continue included.
                bool early = rng.Next(5) == 0;
                var wait = Stopwatch.StartNew();
                // Unless the kill is early, wait for the first announced save, so that the random
                // delay below starts with the loop already saving.
                while (wait.Elapsed < RunLimit && !game.HasExited && !(early || game.Lines.Any(l => l.StartsWith(SavedPrefix, StringComparison.Ordinal))))
                    Thread.Sleep(5);
                Thread.Sleep(rng.Next(early ? 2500 : 700));
                // This must be asked before Kill, after which the process has exited in any case.
                if (game.HasExited) result.Failures.Add($"{folder}: run {k} ended by itself (exit {game.ExitCode}): {game.Errors}");
                game.Kill();
                result.Kills++;
            }
            // Kill and WaitForExit return only once the output is drained, so a save announced
            // just before the end is still counted.
            var lines = game.Lines;
            string log = ReadLog(data);
            var continued = lines.Select(l => ContinuedLine().Match(l)).FirstOrDefault(m => m.Success);
            if (continued == null) result.KilledInStartUp++;
            else Check(continued, last, log, folder, k, result);
            // Only after Check may this run's saves raise the mark, since its continue happened
            // before them.
            foreach (var l in lines)
                if (l.StartsWith(SavedPrefix, StringComparison.Ordinal))
                {
                    last = Math.Max(last, int.Parse(l.AsSpan(SavedPrefix.Length), CultureInfo.InvariantCulture));
                    result.Saves++;
                }
            progress?.Invoke($"{Path.GetFileName(folder)} run {k}: {(continued?.Value ?? "killed before the loop")}, last save {last}");
        }
        return result;
    }

    // The run's start against the last save the runs before it completed.
    private static void Check(Match m, int last, string log, string folder, int run, Result result)
    {
        if (last < 0) return; // nothing was ever completely saved: a new game is right
        result.Continued++;
        bool load = m.Groups[1].Value == "True";
        var found = new[] { ("game record", 2), ("totals", 3), ("hero", 4), ("bag", 5) }
            .Select(f => (f.Item1, Value: int.Parse(m.Groups[f.Item2].Value, CultureInfo.InvariantCulture))).ToList();
        // The kill may fall after a record was written but before the save was announced, so one
        // generation ahead is accepted: with last 41, 41 and 42 pass while 40 and 43 are reported.
        var bad = found.Where(f => f.Value < last || f.Value > last + 1).Select(f => $"{f.Item1} at {f.Value}").ToList();
        if (!load) bad.Add("the slot was not continued");
        if (!log.Contains("Stage: 0 Loaded", StringComparison.Ordinal)) bad.Add("stage 0 was not read back");
        foreach (var line in log.Split('\n'))
            if (line.Contains("no record", StringComparison.Ordinal) || line.Contains("eror", StringComparison.Ordinal)) bad.Add(line.Trim());
        if (log.Contains("previous copy was read instead", StringComparison.Ordinal)) result.FromBackup++;
        if (bad.Count == 0) return;
        result.Lost++;
        result.Failures.Add($"{folder} run {run}, last save {last}: {string.Join("; ", bad)}");
    }

    private static string ReadLog(string data)
    {
        string path = Path.Combine(data, "umbrafell.log");
        // An unreadable or absent log gives an empty text, which Check reports as stage 0 not read
        // back.
        try { return File.Exists(path) ? File.ReadAllText(path) : ""; }
        catch (IOException) { return ""; }
    }
}
