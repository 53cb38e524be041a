/*
 * Supplies the report's headless measurements: texture runs in a fight, the longest frame over
 * stage changes, and save speed against BinaryFormatter. The first two get a running game from
 * DevHost and step it frame by frame, while Saves works on a LargeSlot and adds its rows directly.
 * Save timings go through Measure by way of Time and P95.
 */
using System.Diagnostics;
using System.Runtime.Serialization.Formatters.Binary;
using Umbrafell.Engine;
using Umbrafell.Platform.Nrbf;

namespace Umbrafell.Bench;

public sealed partial class PerfReport
{
    // The draw calls the window would make: runs of one GPU texture along the render list's order, each picture placed
    // in the pages as the window places it when first drawn (text counted as one font page per face, which the window
    // may split further).
    private static string HeadlessFightBatches()
    {
        // The page plan and the texture map outlive the frame loop, so a texture keeps the page it
        // was given on first sight.
        var host = DevHost(stage: 1);
        Fight.Populate(host.CurrentScene);
        var list = new RenderList();
        var calls = new List<int>();
        var plan = new PagePlan();
        var gpu = new Dictionary<Texture, object>();
        object GpuOf(Texture t)
        {
            if (gpu.TryGetValue(t, out var key)) return key;
            int page = plan.Place(t.Width, t.Height, out _, out _);
            // A negative page means the picture found no room in the pages, so the texture itself
            // becomes the key and counts as its own GPU texture.
            key = page >= 0 ? page : t;
            gpu[t] = key;
            return key;
        }
        for (int f = 0; f < 100; f++)
        {
            host.Step();
            list.Build(host.CurrentScene);
            object? last = null;
            int runs = 0;
            foreach (var r in list.Items)
            {
                object? key = r switch
                {
                    SpriteRenderer { Sprite: { } sprite } => GpuOf(sprite.Texture),
                    TextLabel t => t.Bold ? "bold" : "regular",
                    _ => null,
                };
                // Page numbers are boxed, so two textures on one page hold different objects and
                // must be compared with Equals rather than ==. Keys A, A, B, A count as three
                // runs. Items without a key are skipped and do not end a run.
                if (key == null || key.Equals(last)) continue;
                runs++;
                last = key;
            }
            calls.Add(runs);
        }
        calls.Sort();
        return $"{calls[calls.Count / 2]} / {calls[^1]} (texture runs, {plan.PageCount} pages)";
    }

    // Ten changes the hero's way on the headless host: the longest frame, drawing and saving included, no GPU.
    private static double HeadlessChanges()
    {
        var host = DevHost(stage: null);
        GlobalVars.SavesInBackground = true; // as the desktop game runs
        double longest = 0;
        // The loop runs one interval past the last change so that its following frames are
        // measured too. With Every at 60 and Changes at 10, changes would fall on frames 60 to 600
        // and the loop would end at 660.
        for (int frame = 1; frame <= WindowChanges.Every * (WindowChanges.Changes + 1); frame++)
        {
            if (frame % WindowChanges.Every == 0 && frame / WindowChanges.Every <= WindowChanges.Changes)
            {
                // The first half of the changes goes forward and the second half goes back.
                if (frame / WindowChanges.Every <= WindowChanges.Changes / 2) GlobalVars.Sprite!.NextStage();
                else GlobalVars.Sprite!.PreviousStage();
            }
            var sw = Stopwatch.StartNew();
            host.Step();
            // The first 30 frames are stepped but left out of the maximum, so start-up cost does
            // not pass for a stage change.
            if (frame > 30) longest = Math.Max(longest, sw.Elapsed.TotalMilliseconds);
        }
        GlobalVars.SavesInBackground = false;
        return longest;
    }

    /// <summary>
    /// Starts the game scene and steps it three frames, at a chosen stage or, with null, without
    /// setting the stage variables.
    /// </summary>
    internal static HeadlessHost DevHost(int? stage)
    {
        var host = new HeadlessHost(EngineServices.ForTests(7));
        GameApp.Configure(host);
        if (stage is int n)
        {
            Environment.SetEnvironmentVariable(StageDevKeys.EnvironmentVariable, "1");
            Environment.SetEnvironmentVariable(StageDevKeys.StageVariable, n.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        try
        {
            host.LoadSceneNow("Game");
            host.RunFrames(3);
        }
        finally
        {
            // Environment variables belong to the whole process and are inherited by child
            // processes, so they are cleared even when loading throws.
            Environment.SetEnvironmentVariable(StageDevKeys.EnvironmentVariable, null);
            Environment.SetEnvironmentVariable(StageDevKeys.StageVariable, null);
        }
        return host;
    }

    // The game's writer and reader against the standard formatter on the same records (its collections included).
    private void Saves()
    {
        var slot = new LargeSlot();
        var stage = slot.Stages[^1];
        var bundle = slot.Bundle();
        foreach (var (what, record) in new (string, object)[] { ("one large stage", stage), ("whole-slot bundle", bundle) })
        {
            // Each reader is later timed on the bytes its own writer produced here, so both
            // buffers are made once, outside the timings.
            byte[] ours = NrbfWriter.Serialize(record);
            byte[] theirs = Standard(record);
            var (wt, wa) = Time(() => NrbfWriter.Serialize(record));
            var (bt, ba) = Time(() => Standard(record));
            var (rt, ra) = Time(() => NrbfReader.Read(ours, out _));
            var (dt, da) = Time(() => { using var ms = new MemoryStream(theirs); new BinaryFormatter().Deserialize(ms); });
            // The factor is standard time over ours: 2 ms against 6 ms prints x3.0, and a value
            // below 1 means ours is slower.
            _rows.Add(($"save writer, {what} ({ours.Length / 1024} KiB): ms / KiB allocated", $"ours {wt:0.00} / {wa:0}, standard {bt:0.00} / {ba:0} (x{bt / wt:0.0})", ""));
            _rows.Add(($"save reader, {what}: ms (p95) / KiB allocated", $"ours {rt:0.00} ({P95(() => NrbfReader.Read(ours, out _)):0.00}) / {ra:0}, standard {dt:0.00} / {da:0}", ""));
        }
    }

    private static byte[] Standard(object record)
    {
        using var ms = new MemoryStream();
        new BinaryFormatter().Serialize(ms, record);
        return ms.ToArray();
    }

    // Median time (ms) and mean allocation (KiB) per call, after a warm-up.
    private static (double Ms, double KiB) Time(Action action, int rounds = 40)
    {
        var (times, bytes) = Measure.Run(action, rounds, warmUp: 3);
        return (times[rounds / 2], bytes / 1024.0);
    }

    /// <summary>
    /// Takes index 95 of 100 sorted times. It skips the warm-up because Saves has already run the
    /// same action through Time.
    /// </summary>
    private static double P95(Action action, int rounds = 100) => Measure.Run(action, rounds, warmUp: 0).Sorted[(int)(rounds * 0.95)];
}
