using System.Diagnostics;
using Umbrafell.Art;
using Umbrafell.Engine;

namespace Umbrafell.Bench;

/// <summary>
/// The menus: how long the first look at each menu scene takes in a fresh process (its pictures drawn then), how long
/// building it takes once they are drawn, and its steady frame (time and bytes), the pause menu open over the game
/// included. A slot card's figure is drawn per look, so a slot screen with three heroes is timed too.
/// </summary>
public sealed class MenusBench : IBenchCase
{
    public string Name => "menus";
    public string About => "first and warm build of each menu scene, its steady frame, and the pause menu's frame";

    private static readonly string[] SceneNames = { "Main", "LoadSlot", "Perso", "Intro", "End", "Achievements", "MoreGames" };

    public void Run()
    {
        var services = EngineServices.ForTests(5);
        GlobalVars.Services = services;
        foreach (var (k, classe) in new[] { (0, "Paladin"), (1, "Wizard"), (2, "Necro") })
        {
            GlobalVars.SerializeObject(new PlayerDatas { Class = classe, Level = 10 + k, Spells = new List<int> { 1, 0, 2, 0, 3, 0, 0, 1 } }, GlobalVars.SlotKey(k, GlobalVars.PlayerSubject));
            GlobalVars.SerializeObject(new InvDatas { Head = new ItemsDatas { Type = "Helmet", Aspect = 3 + k }, Right = new ItemsDatas { Type = "Sword", Aspect = 2 + k } },
                GlobalVars.SlotKey(k, GlobalVars.InventorySubject));
        }
        var host = new HeadlessHost(services);
        GameApp.Configure(host);
        Console.WriteLine("scene          first build   warm build   frame median   frame max   bytes/frame");
        foreach (var name in SceneNames)
        {
            int drawnBefore = ArtRegistry.SheetsDrawn;
            var first = Stopwatch.StartNew();
            host.LoadSceneNow(name);
            host.Step();
            double firstMs = first.Elapsed.TotalMilliseconds;
            int drawn = ArtRegistry.SheetsDrawn - drawnBefore;
            var (warm, _) = Measure.Run(() => { host.LoadSceneNow(name); host.Step(); }, rounds: 5);
            host.RunFrames(60);
            var (frames, bytes) = Measure.Run(host.Step, rounds: 300, warmUp: 30);
            Console.WriteLine($"{name,-14} {firstMs,8:0.0} ms   {warm[warm.Length / 2],7:0.00} ms   {frames[frames.Length / 2],9:0.000} ms   {frames[^1],7:0.000} ms   {bytes,8}   ({drawn} sheets drawn first)");
        }

        host.LoadSceneNow("Game");
        host.RunFrames(30);
        GlobalVars.PauseMenu!.Open();
        host.RunFrames(30);
        var (paused, pausedBytes) = Measure.Run(host.Step, rounds: 300, warmUp: 30);
        Console.WriteLine($"game, paused: frame median {paused[paused.Length / 2]:0.000} ms, max {paused[^1]:0.000} ms, {pausedBytes} bytes per frame");
        GlobalVars.PauseMenu.Settings.Open();
        var (settings, settingsBytes) = Measure.Run(host.Step, rounds: 300, warmUp: 30);
        Console.WriteLine($"game, paused with the settings: frame median {settings[settings.Length / 2]:0.000} ms, max {settings[^1]:0.000} ms, {settingsBytes} bytes per frame");
    }
}
