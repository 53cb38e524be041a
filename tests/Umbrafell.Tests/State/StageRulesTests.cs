/*
 * Pins down how GlobalVars reads a stage number. Stages from 0 up run in cycles of 25, five worlds
 * of five stages: the first of each five is a land, the last a boss. Negative numbers are quests,
 * where stage -k is quest kind k. The tables check the lookups for single stages, and a loop
 * checks that quest kinds and stages convert both ways.
 */
namespace Umbrafell.Tests.State;

public class StageRulesTests : GlobalStateTest
{
    /// <summary>
    /// The rows follow one pattern. For stage 29, 29 % 25 = 4 gives world 4 / 5 = 0; it is no land,
    /// so its type is 10 + 0, and being the last of its five makes it a boss.
    /// </summary>
    [Theory]
    //          stage  type world land  boss   quest
    [InlineData(0,     0,   0,    true,  false, false)]   // the village, also its town
    [InlineData(1,     10,  0,    false, false, false)]
    [InlineData(3,     10,  0,    false, false, false)]
    [InlineData(4,     10,  0,    false, true,  false)]   // the village's boss
    [InlineData(5,     1,   1,    true,  false, false)]   // the desert
    [InlineData(9,     11,  1,    false, true,  false)]
    [InlineData(12,    12,  2,    false, false, false)]
    [InlineData(20,    4,   4,    true,  false, false)]   // hell
    [InlineData(24,    14,  4,    false, true,  false)]   // hell's boss
    [InlineData(25,    0,   0,    true,  false, false)]   // the second cycle starts in the village again
    [InlineData(29,    10,  0,    false, true,  false)]
    [InlineData(64,    12,  2,    false, true,  false)]
    [InlineData(-1,    20,  -1,   false, false, true)]    // quest kind 1
    [InlineData(-5,    24,  -1,   false, false, true)]    // quest kind 5
    public void Stage_numbers_give_type_world_and_flags(int stage, int type, int world, bool land, bool boss, bool quest)
    {
        Assert.Equal(type, GlobalVars.GetLevelType(stage));
        Assert.Equal(world, GlobalVars.GetWorld(stage));
        Assert.Equal(land, GlobalVars.IsLandStage(stage));
        Assert.Equal(boss, GlobalVars.IsBossStage(stage));
        Assert.Equal(quest, GlobalVars.IsQuestStage(stage));
        // Dungeon has no column because it follows from the others: boss stages count as dungeons,
        // quests and lands do not.
        Assert.Equal(stage >= 0 && !land, GlobalVars.IsDungeonStage(stage));

        GlobalVars.SetStageFlags(stage);
        Assert.Equal((land, boss, quest), (GlobalVars.IsLand, GlobalVars.IsBoss, GlobalVars.IsQuest));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(4, 0, 0)]
    [InlineData(7, 5, 0)]
    [InlineData(24, 20, 0)]
    [InlineData(25, 25, 1)]
    [InlineData(49, 45, 1)]
    [InlineData(50, 50, 2)]
    [InlineData(-3, 0, 0)]
    public void Land_stage_and_cycle_of_a_stage(int stage, int landStage, int cycle)
    {
        // Rounds down to a multiple of 5 without folding cycles: 49 gives 45, not 20. A quest
        // gives 0 for both.
        Assert.Equal(landStage, GlobalVars.GetLandStage(stage));
        Assert.Equal(cycle, GlobalVars.GetCycle(stage));
    }

    [Fact]
    public void Quest_kinds_and_their_stages_map_both_ways()
    {
        for (int kind = 1; kind <= 5; kind++)
        {
            int stage = GlobalVars.GetQuestStage(kind);
            Assert.Equal(-kind, stage);
            Assert.Equal(kind, GlobalVars.GetQuestKind(stage));
            Assert.Equal(19 + kind, GlobalVars.GetLevelType(stage));
        }
        // An ordinary stage has quest kind 0.
        Assert.Equal(0, GlobalVars.GetQuestKind(7));
    }

    [Fact]
    public void Worlds_have_their_enemy_folders()
    {
        Assert.Equal(new[] { "Village", "Pyramide", "Dungeon", "Grotte", "Enfer" },
            Enumerable.Range(0, 5).Select(GlobalVars.GetEnemyFolder));
        Assert.Equal("", GlobalVars.GetEnemyFolder(-1));
        Assert.Equal("", GlobalVars.GetEnemyFolder(5));
    }
}
