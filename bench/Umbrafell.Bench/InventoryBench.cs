using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell.Bench;

/// <summary>
/// The open inventory screen with a full bag: a still frame (the sheet rewritten, nothing changed), the pointer
/// resting on a new item every tenth frame (hover panels and comparisons laid out), and the hero's life changing
/// every frame (one sheet value rebuilt each time). Times whole frames and counts what they allocate.
/// </summary>
public sealed class InventoryBench : IBenchCase
{
    public string Name => "inventory";
    public string About => "time and allocations of frames with the inventory screen open: still, hovering items, a changing value";

    private const int WarmUp = 60, Frames = 600;

    public void Run()
    {
        GlobalVars.Classe = "Paladin";
        var host = new HeadlessHost(EngineServices.ForTests(7));
        GameApp.Configure(host);
        host.LoadSceneNow("Game");
        host.Step();
        var bag = GlobalVars.Inventory!;
        var hero = GlobalVars.Sprite!;
        var types = ItemTypes.Rows;
        for (int k = 0; !bag.IsFull(); k++) bag.AddObjectInInventory(10 + k, k % 6, 1 + k % 6, types[k % types.Length].Type);
        bag.OpenInventory();
        var camera = host.CurrentScene.Camera;
        Vector2 Screen(Vector2 world) { var s = camera.WorldToScreenPoint(new Vector3(world, 0)); return new Vector2(s.X, s.Y); }
        Vector2 Cell(int n) { var c = bag.GetCellPosition(n); return Screen(bag.InventoryMenu!.TransformPoint(new Vector2(c.X, c.Y))); }
        var empty = Screen(new Vector2(-0.5f, -1.9f));

        var still = FrameSampler.Run(host, WarmUp, Frames, () => host.Pointer(false, empty));
        Report("still, pointer on nothing", still);

        int frame = 0;
        var hover = FrameSampler.Run(host, WarmUp, Frames, () => host.Pointer(false, Cell(frame++ / 10 % Inventory.BagSize)),
            () => bag.ObjectInfo!.IsShown);
        Report($"hovering a new item every 10th frame (panel shown in {hover.Counted} frames)", hover);

        int life = 0;
        var changing = FrameSampler.Run(host, WarmUp, Frames, () =>
        {
            host.Pointer(false, empty);
            hero.Life = 50 + life++ % 200;
        });
        Report("the hero's life changing every frame", changing);
    }

    private static void Report(string what, FrameSample s) =>
        Console.WriteLine($"{what}: median {s.Median:F3} ms ({100 * s.Median / FrameSampler.FrameMs:F1} % of a frame), 95th percentile {s.Percentile(95):F3} ms, " +
                          $"max {s.Max:F3} ms; {s.Allocated} bytes in {s.AllocatingFrames} of {s.Times.Count} frames (worst {s.Worst})");
}
