/*
 * Checks how records are stored as files: key.dat for the current one, key.dat.bak for the one
 * before, and key.dat.tmp during a write. The tests save through GlobalVars, then damage, block or
 * delete files behind its back and look at what is read, what is left in the folder and what the
 * log says. A second save of a key is what creates its backup, so tests that need one write twice.
 * The later tests cover key names, clearing of slots and the choice of an external folder.
 */
using Umbrafell.Engine;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Save;

public class SaveFilesTests : GlobalStateTest
{
    /// <summary>
    /// These read GlobalVars.Services on each use, so they follow the services in force at that
    /// moment. Log needs them to hold a MemoryLog, or the cast throws.
    /// </summary>
    private static string Folder => GlobalVars.Services.App.DataFolder;
    private static string FileOf(string key) => Path.Combine(Folder, key + ".dat");
    private static IReadOnlyList<string> Log => ((MemoryLog)GlobalVars.Services.Log).Lines;

    [Fact]
    public void A_record_is_written_as_key_dot_dat_in_the_formatters_layout_and_read_back()
    {
        var quest = new QuestDatas { Finished = true, QuestState = 3, QuestBoss = "Гоблин", QuestPosX = -4 };
        GlobalVars.SerializeObject(quest, "0_Quest");
        // The comparison is byte for byte, so the file must match the standard formatter's output
        // and not merely be readable by it.
        Assert.Equal(Oracle.Serialize(quest), File.ReadAllBytes(FileOf("0_Quest")));
        RecordAssert.Equal(quest, GlobalVars.DeserializeObject("0_Quest"));
        Assert.Empty(Log);
    }

    [Fact]
    public void No_file_reads_as_no_record_without_a_word()
    {
        Assert.Null(GlobalVars.DeserializeObject("Stats"));
        // An absent file is the normal state before a first save, so it must not be logged as
        // damage.
        Assert.Empty(Log);
    }

    [Fact]
    public void Only_record_classes_are_written()
    {
        GlobalVars.SerializeObject(new object(), "A");
        // Intruder is marked [Serializable], so that attribute alone does not get a class written.
        GlobalVars.SerializeObject(new Intruder(), "B");
        GlobalVars.SerializeObject(null, "C");
        Assert.Empty(Directory.GetFiles(Folder));
        Assert.Single(Log, l => l.Contains("\"B\"") && l.Contains("Intruder"));
    }

    [Fact]
    public void Each_save_keeps_the_previous_one_as_its_backup()
    {
        GlobalVars.SerializeObject(new GameDatas { MaxStage = 1 }, "0_Game");
        // The first save has no earlier file to keep.
        Assert.False(File.Exists(FileOf("0_Game") + ".bak"));
        GlobalVars.SerializeObject(new GameDatas { MaxStage = 2 }, "0_Game");
        GlobalVars.SerializeObject(new GameDatas { MaxStage = 3 }, "0_Game");
        // After saving 1, 2 and 3 the file holds 3 and the backup 2; 1 is gone, as only one
        // generation is kept.
        Assert.Equal(Oracle.Serialize(new GameDatas { MaxStage = 2 }), File.ReadAllBytes(FileOf("0_Game") + ".bak"));
        Assert.Equal(3, ((GameDatas)GlobalVars.DeserializeObject("0_Game")!).MaxStage);
        // The temporary file must not outlive a successful save.
        Assert.False(File.Exists(FileOf("0_Game") + ".tmp"));
    }

    [Theory]
    [InlineData("cut")]      // a crash on a disk without ordered writes
    [InlineData("garbage")]  // a bad sector
    [InlineData("empty")]
    [InlineData("missing")]  // a kill between moving the old file aside and putting the new one in place
    public void A_damaged_or_missing_file_falls_back_to_its_previous_copy_with_one_line_in_the_log(string damage)
    {
        GlobalVars.SerializeObject(new GameDatas { MaxStage = 7, Classe = "Necro" }, "1_Game");
        // The second save moves 7 into the backup and puts 8 in the file, so reading 7 below
        // proves that the backup was used.
        GlobalVars.SerializeObject(new GameDatas { MaxStage = 8, Classe = "Necro" }, "1_Game");
        Damage(FileOf("1_Game"), damage);

        var d = (GameDatas?)GlobalVars.DeserializeObject("1_Game");
        Assert.Equal(7, d!.MaxStage);
        // The whole log is counted, so a second message about the same damage would fail the test.
        Assert.Single(Log);
        Assert.Contains("\"1_Game\"", Log[0]);
        Assert.Contains("previous copy", Log[0]);
    }

    [Fact]
    public void A_file_whose_root_points_at_another_record_class_is_damage_and_its_previous_copy_is_read()
    {
        var bag = new InvDatas { Right = new ItemsDatas { Type = "Sword", Titre = "Old" } };
        bag.Package!.Add(new ItemsDatas { Type = "Axe", Titre = "Kept" });
        GlobalVars.SerializeObject(bag, "0_Inventory");
        // Saving the same bag twice makes the backup equal to the file. The loop below writes
        // straight to the file, so that backup stays whole throughout.
        GlobalVars.SerializeObject(bag, "0_Inventory");
        byte[] good = File.ReadAllBytes(FileOf("0_Inventory"));
        // One four-byte field, the header's root id, moved onto each other object of the file in turn.
        int others = 0;
        // Starts at 2 because the bag itself is object 1. Numbers up to 39 that belong to no
        // object, or to one that is not a record, are skipped below.
        for (int root = 2; root < 40; root++)
        {
            byte[] bad = (byte[])good.Clone();
            // Byte 0 of the stream is the header's record type, and the root id takes bytes 1 to
            // 4.
            BitConverter.GetBytes(root).CopyTo(bad, 1);
            // Keeps only the ids under which the bytes still read well but give a record other
            // than InvDatas, such as an item. Here the stream itself is sound, so only the class
            // expected for the key can reveal the damage.
            if (Platform.Nrbf.NrbfReader.Read(bad, out _) is not { } other || other is InvDatas) continue;
            others++;
            File.WriteAllBytes(FileOf("0_Inventory"), bad);
            ((MemoryLog)GlobalVars.Services.Log).Clear();
            var read = Assert.IsType<InvDatas>(GlobalVars.DeserializeObject("0_Inventory"));
            Assert.Equal("Kept", read.Package![0]!.Titre);
            // The log line must also name the class that was found in place of the bag.
            Assert.Single(Log, l => l.Contains("\"0_Inventory\"") && l.Contains("previous copy") && l.Contains(other.GetType().Name));
        }
        // Guards against a loop that skipped all its ids and so checked nothing.
        Assert.True(others >= 2, $"only {others} other classes reached");

        // Every key knows its class; a stage key holds a stage, "Stats" the shared record.
        GlobalVars.SerializeObject(new GameDatas(), "0_Stage_3");
        // These keys are written here for the first time, so there is no earlier copy to fall back
        // on and the wrong class reads as no record.
        GlobalVars.SerializeObject(new QuestDatas(), "Stats");
        Assert.Null(GlobalVars.DeserializeObject("0_Stage_3"));
        Assert.Null(GlobalVars.DeserializeObject("Stats"));
        // The class is found from the key alone, with no file needed, and a negative stage number
        // still counts as a stage.
        Assert.Equal(typeof(StageDatas), GlobalVars.RecordClassOf("2_Stage_-3"));
        Assert.Equal(typeof(InvDatas), GlobalVars.RecordClassOf("1_Box"));
    }

    [Fact]
    public void With_both_copies_damaged_the_record_is_none_with_one_line_in_the_log()
    {
        GlobalVars.SerializeObject(new GlobalDatas { TotalGold = 5 }, "Stats");
        GlobalVars.SerializeObject(new GlobalDatas { TotalGold = 6 }, "Stats");
        // The two copies are damaged in different ways, so neither the file nor the fallback can
        // be read.
        Damage(FileOf("Stats"), "garbage");
        Damage(FileOf("Stats") + ".bak", "cut");
        Assert.Null(GlobalVars.DeserializeObject("Stats"));
        // One line reports the lost record, not one for each copy.
        Assert.Single(Log, l => l.Contains("\"Stats\"") && l.Contains("no record"));

        // A damaged file with no copy at all is the same.
        File.Delete(FileOf("Stats") + ".bak");
        ((MemoryLog)GlobalVars.Services.Log).Clear();
        Assert.Null(GlobalVars.DeserializeObject("Stats"));
        Assert.Single(Log);
    }

    [Fact]
    public void A_failed_write_leaves_the_previous_file_and_its_copy_intact_and_says_so()
    {
        GlobalVars.SerializeObject(new GameDatas { MaxStage = 1 }, "2_Game");
        GlobalVars.SerializeObject(new GameDatas { MaxStage = 2 }, "2_Game");
        // At this point the file holds stage 2 and the copy stage 1. Both are read before the
        // failing save so that they can be compared byte by byte.
        byte[] file = File.ReadAllBytes(FileOf("2_Game")), copy = File.ReadAllBytes(FileOf("2_Game") + ".bak");
        // A folder where the temporary file goes makes the write fail the way a full disk or a refused permission does.
        Directory.CreateDirectory(FileOf("2_Game") + ".tmp");

        GlobalVars.SerializeObject(new GameDatas { MaxStage = 3 }, "2_Game");

        // The temporary file is the first thing written, so a failure there must come before
        // either older file is moved.
        Assert.Equal(file, File.ReadAllBytes(FileOf("2_Game")));
        Assert.Equal(copy, File.ReadAllBytes(FileOf("2_Game") + ".bak"));
        Assert.Single(Log, l => l.Contains("\"2_Game\"") && l.Contains("not written"));
        // The game reads back what it wrote, kept in memory until it can be written.
        Assert.Equal(3, ((GameDatas)GlobalVars.DeserializeObject("2_Game")!).MaxStage);
    }

    [Fact]
    public void A_leftover_temporary_file_from_a_crash_is_ignored_and_replaced()
    {
        GlobalVars.SerializeObject(new QuestDatas { QuestNum = 1 }, "0_Quest");
        // Three bytes imitate a write that was broken off. They must neither be read in place of
        // the good file nor block the next save.
        File.WriteAllBytes(FileOf("0_Quest") + ".tmp", [0, 1, 2]);
        Assert.Equal(1, ((QuestDatas)GlobalVars.DeserializeObject("0_Quest")!).QuestNum);
        GlobalVars.SerializeObject(new QuestDatas { QuestNum = 2 }, "0_Quest");
        Assert.Equal(2, ((QuestDatas)GlobalVars.DeserializeObject("0_Quest")!).QuestNum);
        Assert.False(File.Exists(FileOf("0_Quest") + ".tmp"));
    }

    [Fact]
    public void Deleting_a_record_deletes_its_copy_so_nothing_comes_back()
    {
        GlobalVars.SerializeObject(new QuestDatas(), "0_Quest");
        // The second save creates the backup, which would bring the record back if only the main
        // file were deleted.
        GlobalVars.SerializeObject(new QuestDatas(), "0_Quest");
        GlobalVars.DeleteSerialized("0_Quest");
        // Deleting a key that has no file is no error and logs nothing, as the empty log below
        // confirms.
        GlobalVars.DeleteSerialized("never written");
        Assert.Empty(Directory.GetFiles(Folder));
        Assert.Null(GlobalVars.DeserializeObject("0_Quest"));
        Assert.Empty(Log);
    }

    [Theory]
    [InlineData(2, 7, "2_Stage_7")]
    [InlineData(2, -3, "2_Stage_-3")]
    [InlineData(0, 0, "0_Stage_0")]
    public void Stage_keys(int slot, int stage, string key) => Assert.Equal(key, GlobalVars.StageKey(slot, stage));

    [Fact]
    public void Slot_keys() => Assert.Equal(["Stats", "1_Game", "0_Player", "2_Inventory", "1_Quest", "0_Box"],
        [GlobalVars.StatsKey, GlobalVars.SlotKey(1, GlobalVars.GameSubject), GlobalVars.SlotKey(0, GlobalVars.PlayerSubject),
         GlobalVars.SlotKey(2, GlobalVars.InventorySubject), GlobalVars.SlotKey(1, GlobalVars.QuestSubject), GlobalVars.SlotKey(0, GlobalVars.BoxSubject)]);

    /// <summary>
    /// Stage numbers sit on both sides of the limits, 49 and 50 for a new game, 99 and 100 for
    /// deletion, with -10 as the lowest. Slot 0 and "Stats" are there to show that other records
    /// are left alone.
    /// </summary>
    private static readonly string[] SlotFiles =
        ["1_Stage_-10", "1_Stage_-3", "1_Stage_12", "1_Stage_49", "1_Stage_50", "1_Stage_99", "1_Stage_100",
         "1_Inventory", "1_Player", "1_Quest", "1_Game", "1_Box", "0_Stage_12", "0_Game", "Stats"];

    [Fact]
    public void A_new_game_clears_the_slots_stages_up_to_49_and_its_records_but_keeps_the_stash()
    {
        WriteAll(SlotFiles);
        GlobalVars.ClearSlotForNewGame(1);
        // The order is ordinal, by character, so "1_Stage_100" comes before "1_Stage_50".
        Assert.Equal(["0_Game", "0_Stage_12", "1_Box", "1_Stage_100", "1_Stage_50", "1_Stage_99", "Stats"], Remaining());
    }

    [Fact]
    public void Deleting_a_slot_clears_its_stages_up_to_99_and_every_record_of_it()
    {
        WriteAll(SlotFiles);
        GlobalVars.DeleteSlot(1);
        // Unlike a new game, this also takes the box and stages 50 and 99; stage 100 is past the
        // range and stays.
        Assert.Equal(["0_Game", "0_Stage_12", "1_Stage_100", "Stats"], Remaining());
    }

    [Fact]
    public void Deleting_slot_0_removes_its_outermost_stages()
    {
        WriteAll(["0_Stage_-10", "0_Stage_99"]);
        GlobalVars.DeleteSlot(0);
        // No file name pattern is used here, so the backups of both stages must be gone too.
        Assert.Empty(Directory.GetFiles(Folder));
    }

    [Fact]
    public void The_external_folder_is_made_under_the_first_root_that_exists_and_takes_it()
    {
        string roots = Path.Combine(Folder, "roots");
        // The first root does not exist, and the second exists but holds a file under the folder's
        // name, so the folder cannot be made there. The last one, roots, would also do, which
        // shows that the search stops at the first success.
        string absent = Path.Combine(roots, "absent"), blocked = Path.Combine(roots, "blocked"), good = Path.Combine(roots, "good");
        Directory.CreateDirectory(blocked);
        File.WriteAllText(Path.Combine(blocked, "Umbrafell"), "a file where the folder would go");
        Directory.CreateDirectory(good);

        Assert.Equal(Path.Combine(good, "Umbrafell"), GlobalVars.PrepareExternalFolder([absent, blocked, good, roots]));
        Assert.True(Directory.Exists(Path.Combine(good, "Umbrafell")));
        // With no usable root the answer is null, not an exception.
        Assert.Null(GlobalVars.PrepareExternalFolder([absent]));
        Assert.Equal(Folder, GlobalVars.GetAndroidInternalFilesDir());
    }

    /// <summary>
    /// Puts a stage record under each key whatever class the key stands for, which is enough where
    /// only file names are checked.
    /// </summary>
    private static void WriteAll(IEnumerable<string> keys)
    {
        foreach (string key in keys)
        {
            GlobalVars.SerializeObject(new StageDatas(), key);
            GlobalVars.SerializeObject(new StageDatas(), key); // and its previous copy
        }
    }

    /// <summary>
    /// Gives the sorted keys of the main files by cutting the four characters of ".dat"; names
    /// ending in ".bak" are not listed.
    /// </summary>
    private static List<string> Remaining() =>
        Directory.GetFiles(Folder).Select(Path.GetFileName).Where(f => f!.EndsWith(".dat", StringComparison.Ordinal))
            .Select(f => f![..^4]).Order(StringComparer.Ordinal).ToList();

    /// <summary>
    /// Damages a file in place, without going through GlobalVars, so no backup is made. The file is
    /// read first, so it must exist even for "missing".
    /// </summary>
    internal static void Damage(string path, string how)
    {
        byte[] b = File.ReadAllBytes(path);
        switch (how)
        {
            case "cut": File.WriteAllBytes(path, b[..(b.Length / 2)]); break;
            // Overwrites bytes 20 to 59, just past the 17-byte stream header, so the start still
            // looks right. The file needs at least 60 bytes, or Array.Fill throws.
            case "garbage": Array.Fill(b, (byte)0x5A, 20, 40); File.WriteAllBytes(path, b); break;
            case "empty": File.WriteAllBytes(path, []); break;
            case "missing": File.Delete(path); break;
        }
    }
}
