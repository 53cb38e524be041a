using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell.Bench;

/// <summary>
/// The hero walking across a generated dungeon on the headless host: bytes allocated and time per frame while it walks
/// from cell to cell (the hero's step and the board's move), and while it follows a held button (input, touch search).
/// </summary>
public sealed class HeroBench : IBenchCase
{
    public string Name => "hero";
    public string About => "allocations and time per frame of a walking hero: waypoints, then a held button";

    private const int WarmUp = 60, Frames = 400;
    private const double FrameMs = 1000.0 / 30;

    public void Run()
    {
        var host = new HeadlessHost(EngineServices.ForTests(7));
        GameApp.Configure(host);
        host.LoadSceneNow("Game");
        host.Step();
        var stage = GlobalVars.Stage!;
        stage.ClearForDeveloper();
        GlobalVars.CurrentStage = 1;
        stage.InitStage();
        var hero = GlobalVars.Sprite!;
        hero.InPortal = true;
        Console.WriteLine($"dungeon stage 1: {stage.SizeI} x {stage.SizeJ} cells, {stage.GetBoardHolder().ChildCount} objects on the board, {stage.EnemyList.Count} enemies");

        var path = LongestWalk(stage);
        Console.WriteLine($"the walk: {path.Count} cells from the entrance and back");
        int next = 0, way = 1;
        void Waypoints()
        {
            // The exit's question and the entrance's way back are answered no at once.
            GlobalVars.Pause = 0;
            if (hero.Destination != Vector3.Zero) return;
            if (next + way < 0 || next + way >= path.Count) way = -way;
            next += way;
            var (i, j) = path[next];
            hero.Destination = stage.GetBoardHolder().Position + StageManager.Iso(i, j);
        }
        Measure(host, "walking from cell to cell", () => { Waypoints(); host.Pointer(false, Vector2.Zero); }, () => hero.Acceleration > 0);

        // A held button a little ahead of the hero: input routing, the touch search and the walk every frame.
        var camera = host.CurrentScene.Camera;
        int frame = 0;
        Action circle = () =>
        {
            GlobalVars.Pause = 0;
            frame++;
            float a = frame * 0.02f;
            var aim = new Vector3(1.2f * MathF.Cos(a), 0.9f * MathF.Sin(a), 0);
            var s = camera.WorldToScreenPoint(aim);
            host.Pointer(true, new Vector2(s.X, s.Y));
        };
        // The first round meets new things (an enemy under the button, its states drawn for the first time); the second is the steady state.
        Measure(host, "held button, first round", circle, () => hero.Destination != Vector3.Zero);
        Measure(host, "held button, second round", circle, () => hero.Destination != Vector3.Zero);
    }

    private static void Measure(HeadlessHost host, string what, Action beforeFrame, Func<bool> walking)
    {
        var m = FrameSampler.Run(host, WarmUp, Frames, beforeFrame, walking);
        Console.WriteLine($"{what,-28} {Frames} frames ({m.Counted} walking): {m.Allocated} bytes allocated in all, {m.AllocatingFrames} frames allocating, worst {m.Worst} bytes; "
            + $"median {m.Median:F3} ms ({100 * m.Median / FrameMs:F1} % of a frame), max {m.Max:F3} ms");
    }

    // The longest shortest way from the entrance: a walk with many turns.
    internal static List<(int I, int J)> LongestWalk(StageManager stage)
    {
        var from = ((int)stage.StartPos.X, (int)stage.StartPos.Y);
        var previous = new Dictionary<(int, int), (int, int)> { [from] = from };
        var queue = new Queue<(int I, int J)>();
        queue.Enqueue(from);
        var last = from;
        while (queue.TryDequeue(out var c))
        {
            last = c;
            foreach (var n in new[] { (c.I + 1, c.J), (c.I - 1, c.J), (c.I, c.J + 1), (c.I, c.J - 1) })
            {
                if (previous.ContainsKey(n) || stage.GetMapValue(n.Item1, n.Item2) == 0) continue;
                previous[n] = c;
                queue.Enqueue(n);
            }
        }
        var path = new List<(int, int)> { last };
        while (path[^1] != from) path.Add(previous[path[^1]]);
        path.Reverse();
        return path;
    }
}
