using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell.Bench;

/// <summary>
/// The open shop and the open stash with a full bag: a still frame, the pointer resting on a new cell every tenth
/// frame (hover panels laid out, with what an item would change), and the gold changing every frame (the counter and
/// the price tags rebuilt each time). Times whole frames and counts what they allocate.
/// </summary>
public sealed class TradeBench : IBenchCase
{
    public string Name => "trade";
    public string About => "time and allocations of frames with the shop or the stash open: still, hovering cells, the gold changing";

    private const int WarmUp = 60, Frames = 600;

    public void Run()
    {
        GlobalVars.Classe = "Warrior";
        RewardedVideos.Service = new LocalRewardedVideoService { LoadDelay = TimeSpan.Zero };
        var host = new HeadlessHost(EngineServices.ForTests(11));
        GameApp.Configure(host);
        host.LoadSceneNow("Game");
        host.Step();
        var bag = GlobalVars.Inventory!;
        var hero = GlobalVars.Sprite!;
        hero.Level = 12;
        var types = ItemTypes.Rows;
        for (int k = 0; !bag.IsFull(); k++) bag.AddObjectInInventory(1 + k % 4, k % 5, 1 + k % 6, types[k % types.Length].Type);
        var shop = GlobalVars.Shop!;
        shop.TutoOK = true;
        shop.Open("Blacksmith");
        Screens("shop", host, shop, gold => hero.Gold = gold);
        shop.Close();
        host.RunFrames(12);
        var box = GlobalVars.BoxMenu!;
        box.Open();
        Screens("stash", host, box, gold => hero.Gold = gold);
    }

    private static void Screens(string what, HeadlessHost host, TradeScreen screen, Action<int> setGold)
    {
        var camera = host.CurrentScene.Camera;
        Vector2 Screen(Vector3 local)
        {
            var s = camera.WorldToScreenPoint(new Vector3(screen.GameObject.TransformPoint(new Vector2(local.X, local.Y)), 0));
            return new Vector2(s.X, s.Y);
        }
        var empty = Screen(new Vector3(0.75f, -1.9f, 0));
        Report($"{what}: still, pointer on nothing", FrameSampler.Run(host, WarmUp, Frames, () => host.Pointer(false, empty)));
        int frame = 0;
        var hover = FrameSampler.Run(host, WarmUp, Frames, () =>
        {
            int n = frame++ / 10 % 63;
            host.Pointer(false, Screen(n < 28 ? screen.BagCell(n) : screen.GridCell(n - 28)));
        }, () => screen.HoverInfo!.IsShown);
        Report($"{what}: hovering a new cell every 10th frame (panel shown in {hover.Counted} frames)", hover);
        int gold = 0;
        Report($"{what}: the gold changing every frame", FrameSampler.Run(host, WarmUp, Frames, () =>
        {
            host.Pointer(false, empty);
            setGold(1000 + gold++ * 7);
        }));
    }

    private static void Report(string what, FrameSample s) =>
        Console.WriteLine($"{what}: median {s.Median:F3} ms ({100 * s.Median / FrameSampler.FrameMs:F1} % of a frame), 95th percentile {s.Percentile(95):F3} ms, " +
                          $"max {s.Max:F3} ms; {s.Allocated} bytes in {s.AllocatingFrames} of {s.Times.Count} frames (worst {s.Worst})");
}
