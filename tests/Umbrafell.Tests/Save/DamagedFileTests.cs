/*
 * Damages or forges save files in memory and checks that NrbfReader.Read answers null with a
 * reason, without throwing or allocating beyond a ceiling. Most tests patch a file made by
 * NrbfWriter, or serialize an object the reader must refuse, and hand the bytes to AssertNoRecord.
 * Two tests also show that good input reads, so that a refusal means something. RealFile is shared
 * by the tests, so a test that changes bytes works on a copy.
 */
using System.Text;
using Umbrafell.Platform.Nrbf;

namespace Umbrafell.Tests.Save;

/// <summary>Damaged and hostile files read as "no record", never as an error, and never cost more than a bounded amount.</summary>
public class DamagedFileTests
{
    // A real file of the whole-slot bundle, small enough to cut at every length: every record class is in it.
    private static readonly byte[] RealFile = NrbfWriter.Serialize(new RecordSamples(7, mapI: 6, mapJ: 5).Make(typeof(SaveDatas)));

    /// <summary>
    /// 64 shifted left by 20 is 67,108,864 bytes, or 64 MiB, the limit for a single read.
    /// </summary>
    private const long AllocationCeiling = 64L << 20;

    /// <summary>
    /// The baseline for the tests that damage RealFile: if the whole file did not read, their
    /// refusals would prove nothing, and a class missing from it would go untested.
    /// </summary>
    [Fact]
    public void The_real_file_reads_and_holds_every_record_class()
    {
        Assert.NotNull(NrbfReader.Read(RealFile, out _));
        string text = Encoding.UTF8.GetString(RealFile);
        foreach (var type in RecordSchema.RecordTypes)
            Assert.Contains(type.Name, text);
    }

    /// <summary>
    /// Runs from the empty file to one byte short of the whole, and stops there because the full
    /// length is a valid file.
    /// </summary>
    [Fact]
    public void A_file_cut_short_at_any_length_is_no_record()
    {
        for (int length = 0; length < RealFile.Length; length++)
            AssertNoRecord(RealFile.AsSpan(0, length), $"cut at {length}");
    }

    [Fact]
    public void Stray_bytes_after_the_end_make_the_file_no_record()
    {
        AssertNoRecord([.. RealFile, 0], "one byte more");
        AssertNoRecord([.. RealFile, .. RealFile], "the file twice");
    }

    [Fact]
    public void A_flipped_byte_anywhere_gives_no_record_or_a_well_formed_one_never_an_error()
    {
        // A flip inside a number is just another number, which no file format without a checksum can tell.
        // Everything else must be refused cleanly.
        var copy = (byte[])RealFile.Clone();
        // Counts refusals so that the loop cannot pass with a reader that accepts every flip.
        int refused = 0;
        // Each pair is a mask and a stride: all bits inverted at every byte, the lowest bit at
        // every second one, the highest at every fifth.
        foreach (var (mask, step) in new (byte, int)[] { (0xFF, 1), (0x01, 2), (0x80, 5) })
        {
            for (int at = 0; at < copy.Length; at += step)
            {
                // XOR with the same mask undoes itself, so the second one at the end of the pass
                // restores the byte and only one byte is wrong at a time.
                copy[at] ^= mask;
                long before = GC.GetAllocatedBytesForCurrentThread();
                object? o = NrbfReader.Read(copy, out string? problem);
                Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < AllocationCeiling, $"flip at {at}: allocated too much");
                // Both outcomes have a condition: a refusal must carry a reason, and an accepted
                // object must be of a type the schema knows.
                if (o == null) { Assert.NotNull(problem); refused++; }
                else Assert.NotNull(RecordSchema.Find(o.GetType()));
                copy[at] ^= mask;
            }
        }
        Assert.True(refused > 0);
        // The header, the end marker and the root's class name are structure: a flip there is always refused.
        int name = Encoding.UTF8.GetString(RealFile).IndexOf("SaveDatas", StringComparison.Ordinal);
        // Here name is a character index used as a byte offset, which holds only while each byte
        // before the class name decodes to one character. The flip at name + 4 turns the D of
        // SaveDatas into an E.
        foreach (int at in new[] { 0, RealFile.Length - 1, name, name + 4 })
        {
            copy[at] ^= 0x01;
            AssertNoRecord(copy, $"flip at {at}");
            copy[at] ^= 0x01;
        }
    }

    [Theory]
    [InlineData("SaveDatas", "SaveDataz")]
    [InlineData("ItemsDatas", "ItemsDataZ")]
    [InlineData("StageDatas", "StageDataX")]
    [InlineData("Titre", "Titra")]
    [InlineData("MMAlpha", "MMAlphb")]
    [InlineData("EnemyStrengh", "EnemyStrength")]
    [InlineData("_size", "_sizz")]
    [InlineData("_items", "_itemz")]
    [InlineData("List`1", "Lost`1")]
    public void A_renamed_class_or_member_is_no_record(string name, string renamed)
    {
        byte[] from = Encoding.UTF8.GetBytes(name), to = Encoding.UTF8.GetBytes(renamed);
        var patched = new List<byte>(RealFile.Length);
        int replaced = 0;
        for (int at = 0; at < RealFile.Length; at++)
        {
            // Same length keeps every other byte in place; otherwise also fix the length prefix before the name.
            if (RealFile.AsSpan(at).StartsWith(from))
            {
                // The byte just copied is the name's length prefix. EnemyStrengh has 12 letters
                // and EnemyStrength 13, so it goes from 12 to 13; one byte is enough for names
                // under 128 bytes.
                if (from.Length != to.Length) patched[^1] = (byte)to.Length;
                patched.AddRange(to);
                // Skips the rest of the old name; the loop's own increment takes the last step.
                at += from.Length - 1;
                replaced++;
            }
            else patched.Add(RealFile[at]);
        }
        // A name that is not in the file would leave it intact and readable, so this points to the
        // missing name instead of blaming the reader.
        Assert.True(replaced > 0);
        AssertNoRecord(patched.ToArray(), $"{name} -> {renamed}");
    }

    /// <summary>
    /// Each row gives the record name to forge and an object that does not fit it. The StageDatas
    /// rows surround the accepted int[,] with one and three dimensions, long elements, a jagged
    /// array, a list and a text. The QuestState of "1" shows that a text holding a number is not
    /// converted.
    /// </summary>
    public static TheoryData<string, object> WrongShapes => new()
    {
        { "QuestDatas", new QuestLike<float, string>() },
        { "QuestDatas", new QuestLike<long, string>() },
        { "QuestDatas", new QuestLike<string, string> { QuestState = "1" } },
        { "QuestDatas", new QuestLike<int, int>() },
        { "QuestDatas", new QuestLike<int, ItemsDatas> { QuestBoss = new ItemsDatas() } },
        { "QuestDatas", new QuestWithExtra() },
        { "QuestDatas", new QuestWithoutPosY() },
        { "InvDatas", new InvLike<QuestDatas, List<ItemsDatas>> { Head = new QuestDatas(), Package = [] } },
        { "InvDatas", new InvLike<ItemsDatas, List<string>> { Package = ["Arme"] } },
        { "InvDatas", new InvLike<ItemsDatas, List<QuestDatas>> { Package = [new QuestDatas()] } },
        { "InvDatas", new InvLike<ItemsDatas, List<int>> { Package = [1] } },
        { "InvDatas", new InvLike<ItemsDatas, ItemsDatas[]> { Package = [new ItemsDatas()] } },
        { "InvDatas", new InvLike<ItemsDatas, int> { Package = 3 } },
        { "StageDatas", new StageLike<int[]> { Map = [1, 2] } },
        { "StageDatas", new StageLike<long[,]> { Map = new long[2, 2] } },
        { "StageDatas", new StageLike<int[,,]> { Map = new int[2, 2, 2] } },
        { "StageDatas", new StageLike<int[][]> { Map = [[1]] } },
        { "StageDatas", new StageLike<List<int>> { Map = [1] } },
        { "StageDatas", new StageLike<string> { Map = "1,2" } },
    };

    [Theory]
    [MemberData(nameof(WrongShapes))]
    public void A_member_of_the_wrong_type_is_no_record(string recordName, object lookalike)
    {
        AssertNoRecord(Forged.As(recordName, lookalike), lookalike.GetType().Name);
    }

    [Fact]
    public void A_lookalike_with_the_right_shape_does_read()
    {
        // Shows the forgeries above fail for the one thing wrong in each, not for being forged.
        var quest = (QuestDatas?)NrbfReader.Read(Forged.As("QuestDatas", new QuestLike<int, string> { QuestState = 4, QuestBoss = "Boss" }), out _);
        Assert.Equal(4, quest!.QuestState);
        Assert.Equal("Boss", quest.QuestBoss);
        Assert.NotNull(NrbfReader.Read(Forged.As("StageDatas", new StageLike<int[,]> { Map = new int[3, 3] }), out _));
    }

    /// <summary>
    /// The first three are well-formed serialized files whose root is simply not a record; the last
    /// two are not serialized data at all.
    /// </summary>
    [Fact]
    public void Something_else_than_a_record_is_no_record()
    {
        AssertNoRecord(Oracle.Serialize(new Intruder()), "unknown class");
        AssertNoRecord(Oracle.Serialize(new List<int> { 1 }), "a bare list");
        AssertNoRecord(Oracle.Serialize("Stats"), "a bare string");
        AssertNoRecord([], "empty");
        AssertNoRecord(Encoding.UTF8.GetBytes("not a save at all"), "text");
    }

    [Fact]
    public void Huge_lists_grids_and_totals_are_refused_without_being_allocated()
    {
        // The list has room for 100,000 items but holds none, so its count is 0 and only the
        // length of its storage can give it away.
        var bag = new InvDatas { Package = new List<ItemsDatas?>(100_000) };
        AssertNoRecord(Oracle.Serialize(bag), "a list with room for 100000 items");
        var hero = new PlayerDatas { Spells = new List<int>(new int[70_000]) };
        AssertNoRecord(Oracle.Serialize(hero), "a list of 70000 numbers");
        // Just 600 cells in all, so it is the 300 rows that must be refused and not the size of
        // the grid.
        AssertNoRecord(Oracle.Serialize(new StageDatas { Map = new int[300, 2] }), "a 300-row map");
        var many = new SaveDatas();
        // Each list is smaller than the 70,000 refused above, but together they claim 200 × 60,000
        // = 12,000,000 slots, so the reader has to keep a total across the file.
        for (int k = 0; k < 200; k++)
            many.StageDatas!.Add(new StageDatas { Elements = new List<ElementDatas?>(60_000) });
        AssertNoRecord(Oracle.Serialize(many), "200 stages of 60000 elements each");
    }

    [Theory]
    [InlineData(1 << 30)]
    [InlineData(-1)]
    [InlineData(9)] // one more than the storage holds
    public void A_list_count_beyond_its_storage_is_no_record(int count)
    {
        // The hero's skill list: 8 numbers in storage for 8. The count follows the storage reference.
        byte[] file = NrbfWriter.Serialize(new PlayerDatas());
        int at = IndexAfter(file, "_version") + 3 + 3 + 5; // member types, their details, the storage reference
        // Confirms that the offset, 11 bytes past the name, really lands on the count; if the
        // writer's layout changes, this fails rather than the patch hitting some other field.
        Assert.Equal(8, BitConverter.ToInt32(file, at));
        BitConverter.TryWriteBytes(file.AsSpan(at), count);
        AssertNoRecord(file, $"count {count}");
    }

    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(0x7FFFFFC7)]
    [InlineData(-5)]
    [InlineData(1 << 24)]
    public void Array_and_text_lengths_that_claim_more_than_the_file_are_no_record(int length)
    {
        // The skill storage: an array record whose length follows its id.
        byte[] file = NrbfWriter.Serialize(new PlayerDatas());
        // Counted back from the end: 1 + 32 + 1 + 4 = 38 bytes. This needs the skill storage to be
        // the last record before the end marker, which the check for 8 below confirms.
        int array = file.Length - 1 - 8 * 4 - 1 - 4; // ... length, element type, 8 numbers, end marker
        Assert.Equal(8, BitConverter.ToInt32(file, array));
        BitConverter.TryWriteBytes(file.AsSpan(array), length);
        AssertNoRecord(file, $"array length {length}");

        // A text: replace the one-byte length of "Warrior" with a five-byte one.
        byte[] game = NrbfWriter.Serialize(new GameDatas { Classe = "Warrior" });
        // IndexAfter gives the end of the text, so going back its seven letters and one more byte
        // reaches the length prefix.
        int text = IndexAfter(game, "Warrior") - "Warrior".Length - 1;
        // Seven bits a byte, lowest first, with the top bit set while more follow. 1 << 24 becomes
        // 80 80 80 88 00 in hex, and a negative length keeps its whole 32-bit pattern, the last
        // byte holding the top four bits.
        byte[] prefix = [(byte)(length | 0x80), (byte)((length >> 7) | 0x80), (byte)((length >> 14) | 0x80), (byte)((length >> 21) | 0x80), (byte)((length >> 28) & 0x0F)];
        AssertNoRecord([.. game.AsSpan(0, text), .. prefix, .. game.AsSpan(text + 1)], $"text length {length}");
    }

    [Fact]
    public void A_file_larger_than_any_save_is_refused_unread()
    {
        AssertNoRecord(new byte[NrbfReader.MaxPayloadBytes + 1], "oversized");
    }

    /// <summary>
    /// Gives the offset just past the first occurrence and fails with the text's name if there is
    /// none. The text must be plain ASCII, as its character count is added to a byte offset.
    /// </summary>
    private static int IndexAfter(byte[] file, string ascii)
    {
        int at = file.AsSpan().IndexOf(Encoding.UTF8.GetBytes(ascii));
        Assert.True(at >= 0, ascii);
        return at + ascii.Length;
    }

    /// <summary>
    /// Reads the bytes and demands three things: no object, a reason, and a bounded allocation. The
    /// message names the damage, which is how a failure inside a loop is traced to its case.
    /// </summary>
    private static void AssertNoRecord(ReadOnlySpan<byte> file, string what)
    {
        // This counter only grows and covers this thread alone, so collections and tests running
        // in parallel do not disturb the difference. The input was built before it is read and is
        // not counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        object? o = NrbfReader.Read(file, out string? problem);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(o == null, $"{what}: read as {o}");
        Assert.False(string.IsNullOrEmpty(problem), $"{what}: no reason given");
        // The allowance grows by twice the file's length, so a large input gets room in proportion
        // on top of the fixed ceiling.
        Assert.True(allocated < AllocationCeiling + 2L * file.Length, $"{what}: allocated {allocated} bytes");
    }
}
