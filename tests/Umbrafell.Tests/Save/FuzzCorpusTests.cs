using Umbrafell.Bot;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Save;

/// <summary>
/// The worst damaged files the fuzz run ("fuzz" benchmark) found - the slowest, the most allocating for their size, one
/// of each kind of damage - kept as they were: each reads as no record or as a well-formed record without an error,
/// with at most one line in the log; and a slot continued with one of them in place plays on.
/// Files are named key.case.dat, some with the backup beside them (key.case.dat.bak), some with only the backup.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class FuzzCorpusTests
{
    private const long AllocationCeiling = 64L << 20;

    public static TheoryData<string> Cases()
    {
        var data = new TheoryData<string>();
        foreach (var name in Directory.GetFiles(CorpusFolder).Select(Path.GetFileName).Select(n => n![..n!.IndexOf(".dat", StringComparison.Ordinal)]).Distinct().Order())
            data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_file_reads_as_no_record_or_a_well_formed_one(string name)
    {
        string key = name[..name.IndexOf('.')];
        using var game = new GameSession(seed: 1);
        Place(name, key, game.Folder);

        long before = GC.GetAllocatedBytesForCurrentThread();
        object? record = GlobalVars.DeserializeObject(key);
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < AllocationCeiling, "allocated too much");
        if (record != null) Assert.IsType(GlobalVars.RecordClassOf(key)!, record);
        Assert.True(game.Log.Count <= 1, string.Join("\n", game.Log.Recent));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_slot_continued_with_a_damaged_file_plays_on(string name)
    {
        string key = name[..name.IndexOf('.')];
        // Stage files stand in for the slot's stage 0, whatever stage they were written for.
        string target = key.StartsWith("0_Stage_", StringComparison.Ordinal) ? "0_Stage_0" : key;
        string folder = Path.Combine(Path.GetTempPath(), "umbrafell-corpus", Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = new GameSession(seed: 2, folder))
            {
                first.EnterGame("Necro");
                GlobalVars.Inventory!.AddObjectInInventory(5, 3, 2, "Helmet");
                GlobalVars.SaveGame();
            }
            foreach (var suffix in new[] { ".dat", ".dat.bak" }) File.Delete(Path.Combine(folder, target + suffix));
            Place(name, target, folder);

            using var game = new GameSession(seed: 3, folder);
            game.EnterGame("Necro", load: true);
            game.Host.RunFrames(60);
            Assert.NotNull(GlobalVars.Sprite);
            Assert.True(GlobalVars.Sprite!.Level >= 1);
            Assert.NotNull(GlobalVars.Inventory!.Right);
            Assert.DoesNotContain(game.Log.Recent, l => l.Contains(" failed", StringComparison.Ordinal));
            // The records that were not damaged came back as saved.
            if (target != "0_Inventory") Assert.Contains(GlobalVars.Inventory.Package, i => i?.Type == "Helmet");
            if (target != "0_Stage_0") Assert.Contains("Stage: 0 Loaded", game.Log.Recent);
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    private static void Place(string name, string key, string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var suffix in new[] { ".dat", ".dat.bak" })
        {
            string from = Path.Combine(CorpusFolder, name + suffix);
            if (File.Exists(from)) File.Copy(from, Path.Combine(folder, key + suffix), overwrite: true);
        }
    }

    private static string CorpusFolder
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            {
                string path = Path.Combine(dir.FullName, "tests", "Umbrafell.Tests", "Save", "Corpus");
                if (Directory.Exists(path)) return path;
            }
            throw new DirectoryNotFoundException("No tests/Umbrafell.Tests/Save/Corpus above " + AppContext.BaseDirectory);
        }
    }
}
