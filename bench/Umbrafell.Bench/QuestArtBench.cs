using System.Diagnostics;
using Umbrafell.Art;
using Umbrafell.Art.Quests;
using Umbrafell.Art.Worlds;
using Umbrafell.Engine;

namespace Umbrafell.Bench;

/// <summary>
/// The quests' pictures drawn from nothing, as the game does the first time a quest stage, an entrance or a banner is
/// shown; and a town frame with a quest under way (entrance, marker, quest check), its time and allocations.
/// </summary>
public sealed class QuestArtBench : IBenchCase
{
    private const int Runs = 5;

    public string Name => "questart";
    public string About => "cold drawing of the quest stages' sheets, the entrances and the achievement sheets (ms); a town frame with a quest";

    public void Run()
    {
        Time("first quest stage in the process (Skia load + JIT)", 1, r => LoadSheets(r, 20));
        foreach (int type in QuestSheets.LevelTypes) Time($"quest level {type}: six sheets", Runs, r => LoadSheets(r, type));
        foreach (var name in QuestEntranceArt.Names)
            Time($"entrance {name,-10} on the five lands", Runs, r =>
            {
                for (int land = 0; land < 5; land++) r.Load<SpriteSheet>(QuestArt.EntranceSheet(land, name));
            });
        Time("achievement icons and banners", Runs, r =>
        {
            r.Load<SpriteSheet>(AchievementArt.IconSheet);
            r.Load<SpriteSheet>(AchievementArt.BannerSheet);
        });
        TownFrame();
    }

    private static void LoadSheets(Resources r, int type)
    {
        foreach (var sheet in WorldSheets.Names) r.Load<SpriteSheet>(WorldSheets.PathOf(type, sheet));
    }

    private static void Time(string what, int runs, Action<Resources> load)
    {
        var times = new double[runs];
        for (int k = 0; k < runs; k++)
        {
            ArtRegistry.ClearCache();
            var r = new Resources();
            Content.RegisterAll(r);
            var sw = Stopwatch.StartNew();
            load(r);
            times[k] = sw.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        Console.WriteLine($"{what}: median {times[runs / 2],7:F1} ms  min {times[0],7:F1} ms");
    }

    // The meadow's town with the tower standing and the soldier's marker shown: what the quest adds to a frame.
    private static void TownFrame()
    {
        var host = new HeadlessHost(EngineServices.ForTests(3));
        GameApp.Configure(host);
        host.LoadSceneNow("Game");
        host.Step();
        var quest = GlobalVars.Quest!;
        GlobalVars.MaxStage = 12;
        (quest.QuestNum, quest.QuestState) = (5, 1);
        quest.CreateQuest();
        GlobalVars.Stage!.StartStage(10);
        host.RunFrames(60);
        const int frames = 300;
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int k = 0; k < frames; k++)
        {
            GlobalVars.Stage.CheckQuest();
            host.Step();
        }
        double ms = sw.Elapsed.TotalMilliseconds / frames;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"town frame with the tower and the marker: {ms:F3} ms per frame, {bytes} bytes over {frames} frames");
    }
}
