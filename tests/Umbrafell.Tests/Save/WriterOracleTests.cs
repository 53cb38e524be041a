/*
 * Compares NrbfWriter with Oracle, the formatter used as reference. Each graph goes through both
 * serializers and AssertSameBytes requires identical bytes, so a difference in record order, ids
 * or null folding fails even when the data would read back correctly. Some tests also pass the
 * writer's bytes to Oracle.Deserialize and check the values or the object identities. The
 * remaining tests pin the library name and the refusal of roots that are not records.
 */
using Umbrafell.Platform.Nrbf;

namespace Umbrafell.Tests.Save;

public class WriterOracleTests
{
    [Theory]
    [MemberData(nameof(RecordSamples.AllClasses), MemberType = typeof(RecordSamples))]
    public void Populated_graph_is_byte_identical_to_the_formatter_and_reads_back_equal(string className)
    {
        var type = RecordSamples.TypeOf(className);
        for (int seed = 1; seed <= 4; seed++)
        {
            // Built once per seed and given to both serializers, so a difference comes from the
            // writing and not from the sample data.
            object graph = new RecordSamples(seed).Make(type);
            byte[] ours = NrbfWriter.Serialize(graph);
            AssertSameBytes(Oracle.Serialize(graph), ours);
            RecordAssert.Equal(graph, Oracle.Deserialize(ours));
        }
    }

    [Theory]
    [MemberData(nameof(RecordSamples.AllClasses), MemberType = typeof(RecordSamples))]
    public void New_record_with_its_defaults_is_byte_identical(string className)
    {
        object graph = Activator.CreateInstance(RecordSamples.TypeOf(className))!;
        AssertSameBytes(Oracle.Serialize(graph), NrbfWriter.Serialize(graph));
    }

    /// <summary>
    /// NRBF writes a lone null as its own record, 2 to 255 nulls with a one-byte count and longer
    /// runs with a four-byte count, so 255 and 256 sit on either side of that switch.
    /// </summary>
    public static TheoryData<int> NullRuns => new() { 1, 2, 255, 256, 300 };

    [Theory]
    [MemberData(nameof(NullRuns))]
    public void Runs_of_empty_cells_fold_like_the_formatter(int run)
    {
        // One run lies between two items and the other closes the added cells, so a run must be
        // flushed both by a following item and by the end of the array.
        var bag = new InvDatas();
        bag.Package!.Add(new ItemsDatas());
        for (int k = 0; k < run; k++) bag.Package.Add(null);
        bag.Package.Add(new ItemsDatas { Titre = "меч" });
        for (int k = 0; k < run; k++) bag.Package.Add(null);
        AssertSameBytes(Oracle.Serialize(bag), NrbfWriter.Serialize(bag));
    }

    [Fact]
    public void Shared_objects_and_strings_are_written_once_and_referenced()
    {
        var sword = new ItemsDatas { Titre = "épée", Type = "Arme" };
        var bag = new InvDatas { Right = sword, Left = sword };
        // The last item is a new object that shares only its title with the sword, which tests
        // string references apart from object references.
        bag.Package!.AddRange([sword, null, sword, new ItemsDatas { Titre = sword.Titre }]);
        var box = new InvDatas(); // its empty list shares the framework's empty array with no one else's
        // Arrays of 0 by 5 and 3 by 0 hold no elements, yet both lengths must still be written.
        var stage = new StageDatas { Map = new int[0, 5], MMAlpha = new int[3, 0], GUITutos = [], INVTutos = [true] };
        var all = new SaveDatas { InvDatas = bag, BoxDatas = box, PlayerDatas = new PlayerDatas() };
        all.StageDatas!.AddRange([stage, stage, null, new StageDatas { Stage = -3 }]);
        byte[] ours = NrbfWriter.Serialize(all);
        AssertSameBytes(Oracle.Serialize(all), ours);

        var back = (SaveDatas)Oracle.Deserialize(ours);
        Assert.Same(back.InvDatas!.Right, back.InvDatas.Left);
        Assert.Same(back.StageDatas![0], back.StageDatas[1]);
    }

    [Fact]
    public void Special_floats_and_unpaired_surrogates_match()
    {
        // Comparing bytes tells -0f from 0f, which == would not. A lone surrogate has no valid
        // UTF-8 form, and 200 'é' make 400 bytes, so the length prefix needs two bytes.
        var e = new EnemyDatas
        {
            PosX = float.NaN, PosY = float.NegativeInfinity, DmgMin = -0f, DmgMax = float.Epsilon,
            Path = "\uD800 lone", AuraName = new string('é', 200),
        };
        AssertSameBytes(Oracle.Serialize(e), NrbfWriter.Serialize(e));
    }

    [Fact]
    public void The_library_named_in_files_is_the_game_assembly()
    {
        Assert.Equal(RecordSchema.LibraryName, typeof(GameDatas).Assembly.FullName);
    }

    [Fact]
    public void Only_record_classes_are_accepted()
    {
        Assert.Throws<ArgumentException>(() => NrbfWriter.Serialize(new List<int>()));
        Assert.Throws<ArgumentException>(() => NrbfWriter.Serialize("text"));
    }

    internal static void AssertSameBytes(byte[] expected, byte[] actual)
    {
        // When one array is a prefix of the other, the scan ends at the shorter length and the
        // test still fails: 100 and 103 bytes with the same start differ at byte 100.
        int n = Math.Min(expected.Length, actual.Length);
        int at = 0;
        while (at < n && expected[at] == actual[at]) at++;
        if (at == n && expected.Length == actual.Length) return;
        // Shows up to 24 bytes starting 8 before the difference, clipped to the array: at byte 100
        // of 103 it starts at 92 and shows 11.
        string Around(byte[] b) => Convert.ToHexString(b, Math.Max(0, at - 8), Math.Min(24, b.Length - Math.Max(0, at - 8)));
        Assert.Fail($"First difference at byte {at} (lengths {expected.Length} vs {actual.Length}):\n" +
                    $"  formatter: {Around(expected)}\n  ours:      {Around(actual)}");
    }
}
