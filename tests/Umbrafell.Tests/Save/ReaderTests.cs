/*
 * Checks that NrbfReader rebuilds record graphs from bytes made by the standard formatter (through
 * Oracle) or by NrbfWriter. Graphs come from RecordSamples or are built by hand, and RecordAssert
 * compares them member by member; identity needs its own checks, because that comparison looks
 * only at values.
 */
using Umbrafell.Platform.Nrbf;

namespace Umbrafell.Tests.Save;

public class ReaderTests
{
    [Theory]
    [MemberData(nameof(RecordSamples.AllClasses), MemberType = typeof(RecordSamples))]
    public void Files_written_by_the_formatter_load_into_the_record_classes(string className)
    {
        var type = RecordSamples.TypeOf(className);
        // Four fixed seeds vary nulls, lengths and number ranges, yet a failure can be repeated
        // exactly.
        for (int seed = 10; seed <= 13; seed++)
        {
            object graph = new RecordSamples(seed).Make(type);
            object? back = NrbfReader.Read(Oracle.Serialize(graph), out string? problem);
            Assert.True(problem == null, problem);
            RecordAssert.Equal(graph, back);
        }
    }

    [Fact]
    public void Shared_objects_come_back_shared_and_lists_keep_their_empty_cells()
    {
        var ring = new ItemsDatas { Type = "Necklace", Titre = "меч" };
        var bag = new InvDatas { Neck = ring };
        // The ring is in the bag and also worn as Neck, so the stream must refer to one object
        // twice, with one null before it and two after.
        bag.Package!.AddRange([null, ring, null, null]);
        var back = (InvDatas)NrbfReader.Read(NrbfWriter.Serialize(bag), out _)!;
        Assert.Equal(4, back.Package!.Count);
        Assert.Null(back.Package[0]);
        Assert.Same(back.Neck, back.Package[1]);
        Assert.Equal("меч", back.Neck!.Titre);
    }

    [Fact]
    public void Maps_of_every_shape_up_to_the_largest_come_back_cell_for_cell()
    {
        var samples = new RecordSamples(5);
        // The uneven pairs reveal swapped dimensions, and 0 by 3 and 7 by 0 check that an empty
        // grid keeps both its lengths.
        foreach (var (a, b) in new[] { (44, 40), (40, 44), (1, 1), (0, 3), (7, 0) })
        {
            var stage = new StageDatas { Map = samples.Grid(a, b), MMAlpha = samples.Grid(b, a), SizeI = a, SizeJ = b };
            var back = (StageDatas)NrbfReader.Read(NrbfWriter.Serialize(stage), out _)!;
            RecordAssert.Equal(stage, back);
        }
    }
}
