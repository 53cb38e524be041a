using System.Diagnostics;
using Umbrafell.Engine;

namespace Umbrafell.Bench;

/// <summary>
/// The per-frame cost of a full fight on the headless host: the scene's frame (every component, the stage's depth
/// sort, the enemies' queries) and the render list's collect-and-sort, on stage 1 with 60 enemies, 40 projectiles
/// and 10 allies.
/// </summary>
public sealed class FightFrameBench : IBenchCase
{
    public string Name => "fightframe";
    public string About => "frame and render-list cost of a full fight (60 enemies, 40 projectiles, 10 allies)";

    public void Run()
    {
        var host = PerfReport.DevHost(stage: 1);
        Fight.Populate(host.CurrentScene);
        var list = new RenderList();
        host.RunFrames(30);
        var step = new List<double>();
        var render = new List<double>();
        long before = GC.GetAllocatedBytesForCurrentThread();
        int paused = 0;
        for (int f = 0; f < 300; f++)
        {
            // The hero holds out, so every frame is a frame of the fight.
            GlobalVars.Sprite!.Life = 1e6f;
            if (GlobalVars.Pause != 0) paused++;
            var sw = Stopwatch.StartNew();
            host.Step();
            step.Add(sw.Elapsed.TotalMilliseconds);
            sw.Restart();
            list.Build(host.CurrentScene);
            render.Add(sw.Elapsed.TotalMilliseconds);
        }
        long allocated = (GC.GetAllocatedBytesForCurrentThread() - before) / 300;
        step.Sort();
        render.Sort();
        var stage = GlobalVars.Stage!;
        Console.WriteLine($"board: {stage.GetBoardHolder().ChildCount} objects, {stage.EnemyList.Count} enemies, {list.Count} renderers drawn; {paused} of 300 frames paused");
        Console.WriteLine($"frame (update): median {step[150]:0.000} ms, p95 {step[285]:0.000} ms, max {step[^1]:0.000} ms; {allocated} B allocated per frame");
        Console.WriteLine($"render list:    median {render[150]:0.000} ms, p95 {render[285]:0.000} ms, max {render[^1]:0.000} ms");
    }
}
