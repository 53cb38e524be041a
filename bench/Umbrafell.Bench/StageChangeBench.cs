using System.Diagnostics;
using Umbrafell.Engine;

namespace Umbrafell.Bench;

/// <summary>
/// A change of stage on the headless host with the game's own templates: saving a large stage to its record file,
/// tearing it down and loading it back from the file; and the stage's own step in a steady frame.
/// </summary>
public sealed class StageChangeBench : IBenchCase
{
    public string Name => "stagechange";
    public string About => "save + tear down + load of large stages (ms), and the stage's frame step (depth order, see-through)";

    private const int Rounds = 30;

    public void Run()
    {
        var host = new HeadlessHost(EngineServices.ForTests(7));
        GameApp.Configure(host);
        host.LoadSceneNow("Game");
        host.Step();
        var stage = GlobalVars.Stage!;
        Console.WriteLine($"{"stage",-22} {"objects",8} {"file/KB",8} {"save",7} {"teardown",9} {"load",7} {"load min",9} {"load max",9} {"load/KB",8}  (medians in ms)");
        foreach (var (name, n) in new[] { ("town, type 2 (44x40)", 10), ("town, type 0 (44x40)", 0), ("dungeon, type 13", 16), ("boss, type 14", 24) })
            Measure(host, stage, name, n);
        Frames(host, stage);
    }

    private static void Measure(HeadlessHost host, StageManager stage, string name, int n)
    {
        GlobalVars.MaxStage = n;
        stage.StartStage(n);
        host.Step();
        int objects = stage.Elements.Count + stage.ColumnList.Count + stage.EnemyList.Count + stage.ChestList.Count;
        var save = new List<double>();
        var teardown = new List<double>();
        var load = new List<double>();
        long loadAlloc = 0;
        for (int k = 0; k < Rounds + 2; k++)
        {
            GC.Collect();
            var sw = Stopwatch.StartNew();
            stage.Save();
            double s = sw.Elapsed.TotalMilliseconds;
            sw.Restart();
            stage.DeleteStage();
            double t = sw.Elapsed.TotalMilliseconds;
            GC.Collect();
            long before = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            stage.Load();
            double l = sw.Elapsed.TotalMilliseconds;
            long alloc = GC.GetAllocatedBytesForCurrentThread() - before;
            host.Step();
            if (k < 2) continue; // the first rounds warm the code up
            save.Add(s);
            teardown.Add(t);
            load.Add(l);
            loadAlloc += alloc;
        }
        var read = new List<double>();
        string key = GlobalVars.StageKey(GlobalVars.Slot, n);
        for (int k = 0; k < 10; k++)
        {
            long start = Stopwatch.GetTimestamp();
            GlobalVars.DeserializeObject(key);
            read.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        Console.WriteLine($"  of which reading and decoding the file: {Median(read):F2} ms");
        long size = new FileInfo(GlobalVars.RecordPath(GlobalVars.StageKey(GlobalVars.Slot, n))).Length;
        Console.WriteLine($"{name,-22} {objects,8} {size / 1024.0,8:F0} {Median(save),7:F2} {Median(teardown),9:F2} {Median(load),7:F2} {load.Min(),9:F2} {load.Max(),9:F2} {loadAlloc / 1024.0 / load.Count,8:F0}");
    }

    // The stage's step with the hero walking about a dungeon: its cost and what it allocates.
    private static void Frames(HeadlessHost host, StageManager stage)
    {
        GlobalVars.MaxStage = 16;
        stage.StartStage(16);
        for (int k = 0; k < 60; k++) host.Step();
        var times = new List<double>(600);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int k = 0; k < 600; k++)
        {
            // The board drifts as if the hero walked, so orders and see-through change from frame to frame.
            var b = stage.GetBoardHolder();
            b.Position += new System.Numerics.Vector3(k % 120 < 60 ? 0.05f : -0.05f, k % 200 < 100 ? 0.03f : -0.03f, 0);
            long start = Stopwatch.GetTimestamp();
            stage.FrameStep();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"stage frame step on a dungeon ({stage.Elements.Count + stage.ColumnList.Count} pieces, {stage.EnemyList.Count} enemies): "
            + $"median {Median(times):F3} ms, max {times.Max():F3} ms, {bytes / 600.0:F0} bytes per frame");
    }

    private static double Median(List<double> v)
    {
        var s = v.OrderBy(x => x).ToList();
        return s[s.Count / 2];
    }
}
