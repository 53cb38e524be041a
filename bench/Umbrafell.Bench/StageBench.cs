/*
 * Times how long the game takes to build a stage, one line per kind. Run boots the game scene on a
 * headless host, times that first frame, and installs a quest object for the quest stages. Measure
 * then clears the stage, sets the stage number and seed, and calls InitStage until it has enough
 * builds. The first accepted build is reported apart from the warm ones.
 */
using System.Diagnostics;
using Umbrafell.Engine;

namespace Umbrafell.Bench;

/// <summary>Stage generation (InitStage) per kind of stage, on the headless host with the game's own templates.</summary>
public sealed class StageBench : IBenchCase
{
    public string Name => "stage";
    public string About => "InitStage time per stage kind: land, dungeon by layout, boss, quest with and without its boss piece";

    private const int Rounds = 40;
    private const double FrameMs = 1000.0 / 30;

    public void Run()
    {
        var host = new HeadlessHost(EngineServices.ForTests(5));
        GameApp.Configure(host);
        host.LoadSceneNow("Game");
        var cold = Stopwatch.StartNew();
        // The stage is generated during this step, so GlobalVars.Stage is read only afterwards.
        host.Step();
        Console.WriteLine($"first frame of the game scene (sprite sheets of stage 0 drawn, stage 0 generated, new game saved): {cold.Elapsed.TotalMilliseconds:F1} ms");
        var stage = GlobalVars.Stage!;
        var quest = host.CurrentScene.CreateObject("Quest").AddComponent<Quest>();
        GlobalVars.Quest = quest;

        Console.WriteLine("first: the first build of a level type, which draws its sprite sheets; then warm builds.");
        Console.WriteLine($"{"kind",-28} {"first",8} {"median",8} {"mean",8} {"max",8} {"alloc/KB",9} {"objects",8}  (ms; one frame is {FrameMs:F1} ms)");
        // Lands use stages 0, 5, 10, 15 and 20, and bosses 4, 9, 14, 19 and 24. The four dungeon
        // lines all build stage 1 and differ only in the layout they accept.
        for (int w = 0; w < 5; w++) Measure(stage, $"land, type {w}", 5 * w);
        for (int g = 0; g < 4; g++) Measure(stage, $"dungeon, layout {g}", 1, layout: g);
        for (int w = 0; w < 5; w++) Measure(stage, $"boss, type {10 + w}", 5 * w + 4);
        // Each Measure call builds with the quest fields as they stand, so they are set just
        // before it.
        quest.QuestBoss = "";
        Measure(stage, "quest, no boss", -2);
        quest.QuestBoss = "Enemies/Dungeon/SkeletKing";
        quest.QuestNum = 1;
        Measure(stage, "quest, boss piece", -4);
    }

    /// <summary>
    /// A layout of -1 accepts every build; otherwise builds with another layout are thrown away. At
    /// least two must match: one becomes the first figure, and the median and averages need
    /// another.
    /// </summary>
    private static void Measure(StageManager stage, string kind, int n, int layout = -1)
    {
        var times = new List<double>();
        double first = -1;
        long alloc = 0;
        int objects = 0;
        // The seed moves on after rejected builds too, up to 800 tries, so an uncommon layout gets
        // many chances without looping forever. Seeds start from 0 for each kind, which makes the
        // random sequence repeatable.
        for (int seed = 0; times.Count < Rounds && seed < Rounds * 20; seed++)
        {
            stage.ClearForDeveloper();
            GlobalVars.CurrentStage = n;
            GlobalVars.Services.Random.Reseed(seed);
            // The torn-down stage's garbage is collected first, so the figures are the build's own.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            long before = GC.GetAllocatedBytesForCurrentThread();
            var sw = Stopwatch.StartNew();
            stage.InitStage();
            sw.Stop();
            // The layout is known only once the stage is built, so the test comes after timing; a
            // rejected build adds to no figure.
            if (layout >= 0 && stage.GrilleNb != layout) continue;
            // Leaves both the time and the allocation of the first build out of the warm figures,
            // so a full run accepts 41 builds.
            if (first < 0) { first = sw.Elapsed.TotalMilliseconds; continue; }
            alloc += GC.GetAllocatedBytesForCurrentThread() - before;
            times.Add(sw.Elapsed.TotalMilliseconds);
            // Overwritten on each pass, so the table shows the object count of the last accepted
            // build, not an average.
            objects = stage.Elements.Count + stage.ColumnList.Count + stage.EnemyList.Count + stage.ChestList.Count;
        }
        times.Sort();
        // With 40 sorted times the median is times[20], the upper of the two middle values.
        Console.WriteLine($"{kind,-28} {first,8:F2} {times[times.Count / 2],8:F2} {times.Average(),8:F2} {times[^1],8:F2} {alloc / 1024.0 / times.Count,9:F0} {objects,8}");
    }
}
