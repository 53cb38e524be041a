using Umbrafell.Engine;

namespace Umbrafell.Bench;

/// <summary>
/// Managed memory held after visiting every stage kind twice on the headless host (no GPU: the pictures' CPU copies
/// stay, so this is an upper bound of what the window's process keeps on the managed heap).
/// </summary>
public sealed class StageMemoryBench : IBenchCase
{
    public string Name => "stagememory";
    public string About => "managed heap after each stage kind, visited twice, with every collection forced";

    public void Run()
    {
        var (peak, final) = Tour(print: true);
        Console.WriteLine($"peak {peak} MiB, final {final} MiB");
    }

    /// <summary>Peak and final managed heap (MiB) over the tour.</summary>
    public static (long Peak, long Final) Tour(bool print = false)
    {
        var host = new HeadlessHost(EngineServices.ForTests(5));
        GameApp.Configure(host);
        host.LoadSceneNow("Game");
        host.Step();
        var stage = GlobalVars.Stage!;
        var heaps = new List<long>();
        for (int round = 0; round < 2; round++)
            foreach (int n in StageDevKeys.Kinds)
            {
                stage.ClearForDeveloper();
                GlobalVars.CurrentStage = n;
                stage.InitStage();
                host.Step();
                heaps.Add(HeldBytes() >> 20);
            }
        if (print) Console.WriteLine("managed heap after each stage (MiB): " + string.Join(" ", heaps));
        return (heaps.Max(), heaps[^1]);
    }

    private static long HeldBytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(true);
    }
}
