/*
 * Times saving and loading one large game slot through the real record path, in a temporary folder
 * made for this process and deleted at the end. Run points the global services at that folder,
 * builds the slot, then hands local functions to Report, which measures each and prints its line.
 * The order of reports matters: the whole-game save writes the files that continuing the slot
 * reads, and writing all stages comes before reading them. The in-memory cases use the same data
 * without files, so the gap between the two shows what disk access costs. File sizes are read
 * last, once each file exists.
 */
using System.Diagnostics;
using Umbrafell.Engine;
using Umbrafell.Platform.Nrbf;

namespace Umbrafell.Bench;

/// <summary>Whole-game save and reading a slot back, for a large slot, through the real record files.</summary>
public sealed class SavesBench : IBenchCase
{
    public string Name => "saves";
    public string About => "whole-game save and loading a large slot (full bag and stash, 30 stages of 44x40)";

    /// <summary>
    /// Default round count for Report; the slower cases pass fewer rounds and the quick in-memory
    /// ones more.
    /// </summary>
    private const int Rounds = 30;

    public void Run()
    {
        // The process id keeps two benches running at once from writing to, or deleting, each
        // other's folder.
        string folder = Path.Combine(Path.GetTempPath(), "umbrafell-bench-saves-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        var log = new MemoryLog();
        // These services must be in place before the first SerializeObject or DeserializeObject:
        // the size table below looks for the records in this folder. The random generator has a
        // fixed seed.
        GlobalVars.Services = new EngineServices(log, new SettingsStore(Path.Combine(folder, "settings.txt"), log),
            new HeadlessAppEnvironment(folder), new GameRandom(1));
        try
        {
            var slot = new LargeSlot();
            // The last stage plays the part of the one the hero stands in; it is written by both
            // the whole-game save and the write of all stages.
            StageDatas current = slot.Stages[^1];
            GlobalVars.Slot = 0;

            // The whole-game save in its order: settings, game record, shared record, current stage, bag, hero, quest, stash, flush.
            void SaveGame()
            {
                GlobalVars.Services.Settings.SetInt("Effects", 1);
                GlobalVars.Services.Settings.SetInt("Music", 1);
                GlobalVars.SerializeObject(slot.Game, "0_Game");
                GlobalVars.SerializeObject(slot.Stats, "Stats");
                GlobalVars.SerializeObject(current, GlobalVars.StageKey(0, current.Stage));
                GlobalVars.SerializeObject(slot.Bag, "0_Inventory");
                GlobalVars.SerializeObject(slot.Hero, "0_Player");
                GlobalVars.SerializeObject(slot.Quest, "0_Quest");
                GlobalVars.SerializeObject(slot.Stash, "0_Box");
                GlobalVars.Services.Settings.Save();
            }
            // Continuing the slot: game record, hero, stash, bag, quest, then the stage.
            void Continue()
            {
                // Relies on SaveGame having run. A null result throws, since a record that failed
                // to load would otherwise be timed as a very quick load.
                foreach (string key in new[] { "0_Game", "0_Player", "0_Box", "0_Inventory", "0_Quest", GlobalVars.StageKey(0, current.Stage) })
                    if (GlobalVars.DeserializeObject(key) == null) throw new InvalidOperationException($"{key} did not load");
            }
            void SaveAllStages()
            {
                foreach (var s in slot.Stages) GlobalVars.SerializeObject(s, GlobalVars.StageKey(0, s.Stage));
            }
            void LoadAllStages()
            {
                foreach (var s in slot.Stages)
                    if (GlobalVars.DeserializeObject(GlobalVars.StageKey(0, s.Stage)) == null) throw new InvalidOperationException("stage did not load");
            }

            // Both byte arrays are encoded once, outside the timed actions, so the decode figures
            // hold no encoding time.
            byte[] stageBytes = NrbfWriter.Serialize(current);
            byte[] bundleBytes = NrbfWriter.Serialize(slot.Bundle());
            Report("whole-game save (7 files, fsync each)", SaveGame);
            Report("continue the slot (6 files read)", Continue);
            Report($"write all {LargeSlot.StageCount} stage files", SaveAllStages, rounds: 5);
            Report($"read all {LargeSlot.StageCount} stage files", LoadAllStages, rounds: 5);
            Report("one stage, encode in memory", () => NrbfWriter.Serialize(current), rounds: 200);
            Report("one stage, decode in memory", () => NrbfReader.Read(stageBytes, out _), rounds: 200);
            // Bundle() is called inside the timed action, so this figure covers gathering the slot
            // as well as encoding it.
            Report("whole-slot bundle, encode in memory", () => NrbfWriter.Serialize(slot.Bundle()), rounds: 10);
            Report("whole-slot bundle, decode in memory", () => NrbfReader.Read(bundleBytes, out _), rounds: 10);

            Console.WriteLine();
            Console.WriteLine("file sizes:");
            long saveTotal = 0;
            // The seven records SaveGame writes; the settings file is left out of the total.
            foreach (string key in new[] { "Stats", "0_Game", "0_Player", "0_Inventory", "0_Quest", "0_Box", GlobalVars.StageKey(0, current.Stage) })
            {
                long size = new FileInfo(Path.Combine(folder, key + ".dat")).Length;
                saveTotal += size;
                Console.WriteLine($"  {key + ".dat",-18} {size,9:N0} bytes");
            }
            // Takes in the current stage's file too, so this total and the whole-game total
            // overlap by that one file.
            long stagesTotal = slot.Stages.Sum(s => new FileInfo(Path.Combine(folder, GlobalVars.StageKey(0, s.Stage) + ".dat")).Length);
            Console.WriteLine($"  one whole-game save  {saveTotal,9:N0} bytes");
            Console.WriteLine($"  all {LargeSlot.StageCount} stage files  {stagesTotal,9:N0} bytes ({current.Elements!.Count} elements, {current.Enemies!.Count} enemies on the last)");
            Console.WriteLine($"  whole-slot bundle    {bundleBytes.Length,9:N0} bytes");
            if (log.Lines.Count > 0) Console.WriteLine($"log: {string.Join(" | ", log.Lines)}");
        }
        finally
        {
            // Runs when a load throws as well, so a failed bench leaves no folder behind.
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Report(string what, Action action, int rounds = Rounds)
    {
        // The indexing needs times in ascending order, one per round: first is the minimum, last
        // the maximum. With 30 rounds the median is times[15], the upper of the two middle values.
        var (times, bytes) = Measure.Run(action, rounds);
        Console.WriteLine($"  {what,-42} median {times[rounds / 2],8:F2} ms   min {times[0],8:F2} ms   max {times[^1],8:F2} ms   {bytes / 1024.0,9:N0} KiB allocated");
    }
}
