using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Engine.MonoGame;

namespace Umbrafell.Bench;

/// <summary>
/// The game in a real window (under Xvfb on a build machine), driven by a script component added to the Game scene.
/// Each run is a process of its own (the perf report starts them), since a window host runs once per process.
/// It prints the host's closing line: frames, longest frame, draw calls, working set.
/// </summary>
internal abstract class WindowRun : IBenchCase
{
    public abstract string Name { get; }
    public abstract string About { get; }
    protected abstract int Frames { get; }
    /// <summary>Developer variables the run sets before the game starts.</summary>
    protected virtual (string Name, string Value)[] Variables => Array.Empty<(string, string)>();
    /// <summary>Called once per frame of the Game scene, with the frame's number.</summary>
    protected abstract void Frame(Scene scene, int frame);

    public void Run()
    {
        foreach (var (name, value) in Variables) Environment.SetEnvironmentVariable(name, value);
        string folder = Path.Combine(Path.GetTempPath(), "umbrafell-window-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        try
        {
            var log = new MemoryLog();
            var services = new EngineServices(log, new SettingsStore(Path.Combine(folder, "settings.txt"), log),
                new HeadlessAppEnvironment(folder), new GameRandom(7));
            var fonts = FontFiles.Locate(null, log) ?? throw new InvalidOperationException("no font");
            using var host = new MonoGameHost(services, fonts);
            GameApp.Configure(host);
            GlobalVars.SavesInBackground = true; // as the desktop game runs
            host.SceneLoaded += scene =>
            {
                if (scene.Name == "Game") scene.CreateObject("Script").AddComponent(new Script(this));
            };
            host.FrameLimit = Frames;
            host.ScreenshotPath = Environment.GetEnvironmentVariable("UMBRAFELL_BENCH_SHOT");
            host.LoadSceneNow("Game");
            host.Run();
            GlobalVars.SavesInBackground = false;
            if (Environment.GetEnvironmentVariable("UMBRAFELL_BENCH_MAPS") == "1") MemoryMaps.Print();
            foreach (var line in log.Lines)
                if (Environment.GetEnvironmentVariable("UMBRAFELL_BENCH_LOG") == "1") Console.WriteLine("LOG " + line);
                else if (line.Contains("Ran ", StringComparison.Ordinal) || line.Contains("First frame", StringComparison.Ordinal)) Console.WriteLine("RESULT " + line);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private sealed class Script : Component
    {
        private readonly WindowRun _run;
        private int _frame;
        public Script(WindowRun run) { _run = run; }
        protected override void Update() => _run.Frame(Scene, ++_frame);
    }
}

/// <summary>Every stage kind built twice, one every 25 frames, as the developer keys do, its art drawn ahead as in play.</summary>
internal sealed class WindowTour : WindowRun
{
    public override string Name => "window-tour";
    public override string About => "window: every stage kind twice (peak and final working set)";
    // Twice round by default; UMBRAFELL_BENCH_ROUNDS asks for more, to tell a plateau from a trend.
    private static readonly int Rounds = int.TryParse(Environment.GetEnvironmentVariable("UMBRAFELL_BENCH_ROUNDS"), out int r) && r > 0 ? r : 2;
    private static int Builds => Rounds * StageDevKeys.Kinds.Length;
    protected override int Frames => Builds * 25 + 40;

    protected override void Frame(Scene scene, int frame)
    {
        // Measured once the stage is built and collected, before the next one's art is drawn ahead.
        if (frame % 25 == 7 && Environment.GetEnvironmentVariable("UMBRAFELL_BENCH_MAPS") == "1")
        {
            using var self = System.Diagnostics.Process.GetCurrentProcess();
            Console.WriteLine($"TOUR stage {GlobalVars.CurrentStage,3}: working set {self.WorkingSet64 >> 20} MiB, managed {GC.GetTotalMemory(false) >> 20} MiB");
            if (Environment.GetEnvironmentVariable("UMBRAFELL_BENCH_PAUSE_AT") is { } at && at.Split(',').Contains((frame / 25).ToString()))
            {
                MemoryMaps.PrintTextures(scene.Host, scene);
                Console.WriteLine($"PAUSE {Environment.ProcessId}");
                if (Environment.GetEnvironmentVariable("UMBRAFELL_BENCH_PAUSE_MS") is { } ms) Thread.Sleep(int.Parse(ms)); // time for a heap dump from outside
            }
        }
        // As in play, the next stage's art is drawn ahead on workers (a change's fade is 24 frames), then it is built.
        int next = (frame + 17) / 25;
        if (frame % 25 == 8 && next <= Builds && GlobalVars.Stage is { } ahead)
            ahead.PrefetchStage(StageDevKeys.Kinds[next % StageDevKeys.Kinds.Length]);
        if (frame % 25 != 0 || frame / 25 > Builds || GlobalVars.Stage is not { } stage) return;
        stage.ClearForDeveloper();
        GlobalVars.CurrentStage = StageDevKeys.Kinds[frame / 25 % StageDevKeys.Kinds.Length];
        stage.InitStage();
    }
}

/// <summary>Ten changes of stage the hero's way (fade, save, tear down, build): on through five stages and back.</summary>
internal sealed class WindowChanges : WindowRun
{
    public const int Every = 75, Changes = 10;
    public override string Name => "window-changes";
    public override string About => "window: ten stage changes through the hero's fades (longest frame)";
    protected override int Frames => Every * (Changes + 1) + 30;

    // The frames of a change itself - from two before the stage is rebuilt to five after it - against the rest of play.
    private const int Before = 2, After = 5;
    private readonly FrameGaps _changes = new(), _elsewhere = new();
    private readonly List<double> _gaps = new();
    private readonly List<int> _builtAt = new();
    private long _last;
    private int _stage = int.MinValue;

    protected override void Frame(Scene scene, int frame)
    {
        long now = System.Diagnostics.Stopwatch.GetTimestamp();
        _gaps.Add(_last == 0 ? 0 : System.Diagnostics.Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds);
        _last = now;
        if (_stage != int.MinValue && GlobalVars.CurrentStage != _stage) _builtAt.Add(frame - 1); // rebuilt in the frame before
        _stage = GlobalVars.CurrentStage;
        if (frame == Frames - 1)
        {
            for (int f = 31; f <= _gaps.Count; f++)
                (_builtAt.Exists(b => f >= b - Before && f <= b + After) ? _changes : _elsewhere).Add(_gaps[f - 1]);
            Console.WriteLine($"CHANGES at the {_builtAt.Count} changes {_changes}; elsewhere {_elsewhere}");
        }
        if (frame % Every != 0 || frame / Every > Changes || GlobalVars.Sprite is not { } hero) return;
        if (frame / Every <= Changes / 2) hero.NextStage();
        else hero.PreviousStage();
    }

    private sealed class FrameGaps
    {
        private double _longest;
        private int _count, _over;
        public void Add(double ms)
        {
            _longest = Math.Max(_longest, ms);
            _count++;
            if (ms > 50) _over++;
        }
        public override string ToString() => $"longest {_longest:0} ms, {_over} of {_count} over 50 ms";
    }
}

/// <summary>A full fight on a dungeon stage: 60 enemies, 40 projectiles and 10 allies around the hero.</summary>
internal sealed class WindowFight : WindowRun
{
    public const int Enemies = 60, Shots = 40, Allies = 10;
    public override string Name => "window-fight";
    public override string About => "window: a full fight on stage 1 (draw calls per frame)";
    protected override int Frames => 150;
    protected override (string Name, string Value)[] Variables => new[] { (StageDevKeys.EnvironmentVariable, "1"), (StageDevKeys.StageVariable, "1") };

    protected override void Frame(Scene scene, int frame)
    {
        if (frame == 3) Fight.Populate(scene);
    }
}

/// <summary>Sets up the full fight the window run and the headless frame benchmark share.</summary>
internal static class Fight
{
    private static readonly string[] ShotPaths =
        { "Projectiles/Sprite/Arrow", "Projectiles/Sprite/FireBall", "Projectiles/Sprite/IceBall", "Projectiles/Enemies/Web" };

    /// <summary>Places the enemies, projectiles and allies in rings around the hero (seeded: same fight every run).</summary>
    public static void Populate(Scene scene)
    {
        var stage = GlobalVars.Stage!;
        var hero = GlobalVars.Sprite!.GameObject.Position;
        var kinds = stage.Enemies[stage.Type];
        for (int k = 0; k < WindowFight.Enemies; k++)
        {
            var at = hero + Ring(k, WindowFight.Enemies, 1.2f + 0.35f * (k % 5));
            stage.CreateEnemy(at, at, "Enemies/" + kinds[k % kinds.Length]);
        }
        var board = stage.GetBoardHolder();
        for (int k = 0; k < WindowFight.Shots; k++)
            scene.Instantiate(ShotPaths[k % ShotPaths.Length], hero + Ring(k, WindowFight.Shots, 0.6f + 0.25f * (k % 4)), board);
        for (int k = 0; k < WindowFight.Allies; k++)
        {
            string path = MinionKinds.Prefix + MinionKinds.All[k % MinionKinds.All.Length].Type;
            if (scene.Host.Resources.HasTemplate(path)) scene.Instantiate(path, hero + Ring(k, WindowFight.Allies, 0.5f), board);
        }
    }

    private static Vector3 Ring(int k, int n, float radius)
    {
        float a = MathF.Tau * k / n;
        return new Vector3(radius * MathF.Cos(a), 0.75f * radius * MathF.Sin(a), 0);
    }
}
