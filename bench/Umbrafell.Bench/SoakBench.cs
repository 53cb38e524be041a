using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using Umbrafell.Bot;

namespace Umbrafell.Bench;

/// <summary>
/// Two hours of game time (216,000 frames at 30 a second) played by the bot, game after game across the five classes
/// and seeds (two games a seed, one after the other), each from the title towards the meadow's town (stage 10); the game saves itself at every change of
/// stage. Reports the simulation's frames per second, the managed heap after each stage (after a full collection: it
/// must not grow from stage to stage), the exceptions and the error lines of the log (both must be 0).
/// Environment: UMBRAFELL_SOAK_FRAMES (216,000), UMBRAFELL_SOAK_TARGET (10).
/// </summary>
public sealed class SoakBench : IBenchCase
{
    public string Name => "soak";
    public string About => "the bot plays 216,000 frames across classes and seeds: fps, heap per stage, exceptions, log errors";

    private static readonly string[] Classes = ["Warrior", "Archer", "Wizard", "Paladin", "Necro"];
    // 24 minutes of game time a game: with 216,000 frames, every class plays once (the slower ones stop in world 2).
    private const long GameFrames = 43_200;
    private const int GamesPerSession = 2;

    public void Run()
    {
        long budget = Env("UMBRAFELL_SOAK_FRAMES", 216_000);
        int target = (int)Env("UMBRAFELL_SOAK_TARGET", 10);
        long frames = 0;
        int exceptions = 0, errors = 0, games = 0, stuck = 0, lost = 0, played = 0;
        var heap = new List<(int Game, int Stage, long Bytes)>();
        var weigh = new Stopwatch();
        var clock = Stopwatch.StartNew();
        // A process plays on and on: one session (one host, as the executable has) per seed, and in it two games one
        // after the other through the title; the classes take turns across games, so a soak of five games or more plays
        // every class. A game where the bot got stuck ends its session.
        GameSession? session = null;
        try
        {
            for (int g = 0; frames < budget; g++)
            {
                int seed = 1 + g / GamesPerSession;
                if (session == null || session.Seed != seed)
                {
                    session?.Dispose();
                    session = new GameSession(seed);
                }
                string classe = Classes[g % Classes.Length];
                var run = PlayGame(session, ++games, classe, target, Math.Min(GameFrames, budget - frames + 1000), heap, weigh);
                frames += run.Frames;
                if (run.Exception != null) exceptions++;
                errors += run.ErrorLines.Count;
                lost += run.Lost.Count;
                bool outOfFrames = run.Failure?.StartsWith("out of frames", StringComparison.Ordinal) ?? false;
                if (run.Failure != null && !outOfFrames) stuck++;
                if (outOfFrames) played++;
                // A game that ran out of its frames goes back to the title like any other; one that stuck ends the session.
                if ((run.Failure != null && !outOfFrames) || run.Exception != null)
                {
                    session.Dispose();
                    session = null;
                    g += GamesPerSession - 1 - g % GamesPerSession;
                }
            }
        }
        finally { session?.Dispose(); }
        clock.Stop();
        double seconds = (clock.Elapsed - weigh.Elapsed).TotalSeconds;

        Console.WriteLine($"frames: {frames:N0} ({frames / 30.0 / 3600:F2} hours of game time) in {games} games; {seconds:F0} s of simulation, {frames / seconds:N0} frames a second");
        Console.WriteLine($"exceptions: {exceptions}, log error lines: {errors}, lost items: {lost}, stuck games: {stuck}, "
            + $"games that used up their {GameFrames:N0} frames before stage {target}: {played}");
        Console.WriteLine("managed heap after each stage (MB, stage:heap), game by game:");
        foreach (var g in heap.GroupBy(h => h.Game))
            Console.WriteLine($"  game {g.Key}: " + string.Join(" ", g.Select(h => string.Create(CultureInfo.InvariantCulture, $"{h.Stage}:{h.Bytes / 1048576.0:F1}"))));
        if (heap.Count >= 4)
        {
            // The trend over every stage of the soak, in order: flat means no leak from stage to stage or game to game.
            var ys = heap.Select(h => h.Bytes / 1048576.0).ToArray();
            double slope = Slope(ys);
            int half = ys.Length / 2;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"heap: first stage {ys[0]:F1} MB, last {ys[^1]:F1} MB, min {ys.Min():F1}, max {ys.Max():F1}; mean of the first half {ys[..half].Average():F1} MB, "
                + $"of the second half {ys[half..].Average():F1} MB; trend {slope * 1024:F1} KB per stage over {ys.Length} stages"));
        }
    }

    // One game, in a frame of its own: whatever of the game a temporary of this frame still points at is gone when it
    // returns, so the long-running loop above holds nothing of a game, let alone of a session that ended.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static BotRun PlayGame(GameSession session, int game, string classe, int target, long frameLimit, List<(int Game, int Stage, long Bytes)> heap, Stopwatch weigh)
    {
        var run = BotRun.Play(session, classe, target, frameLimit, onStage: _ =>
        {
            weigh.Start();
            heap.Add((game, GlobalVars.CurrentStage, Heap()));
            weigh.Stop();
        });
        Console.WriteLine($"  game {game} (seed {session.Seed}): {classe}, {run.Frames:N0} frames, stage {run.FinalStage}, level {run.FinalLevel}, "
            + $"{(run.Exception != null ? "EXCEPTION " + run.Exception.GetType().Name + ": " + run.Exception.Message : run.Failure ?? "arrived")}");
        foreach (var e in run.ErrorLines.Take(5)) Console.WriteLine("    error line: " + e);
        foreach (var l in run.Lost.Take(5)) Console.WriteLine("    lost: " + l);
        return run;
    }

    private static long Heap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    // Least-squares slope of y against its index.
    private static double Slope(double[] y)
    {
        double n = y.Length, mx = (n - 1) / 2, my = y.Average(), num = 0, den = 0;
        for (int k = 0; k < y.Length; k++)
        {
            num += (k - mx) * (y[k] - my);
            den += (k - mx) * (k - mx);
        }
        return den == 0 ? 0 : num / den;
    }

    private static long Env(string name, long fallback) =>
        long.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out long v) && v > 0 ? v : fallback;
}
