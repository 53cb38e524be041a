/*
 * Checks the land maps and the boss stage for playability: what must be reached can be reached,
 * enemies stand on open ground, and roads join up. Land tests take their walk map from
 * FullyBlockedMap, which adds every structure at once, so a land that passes also holds when fewer
 * stand. The drawing test uses the same map. A walk map holds 0 for a blocked cell and 2 for a
 * road. The boss stage uses the plain dungeon map, with nothing added.
 */
using Umbrafell.Stage.Grids;

namespace Umbrafell.Tests.Grids;

public class LandMapTests
{
    private static readonly GridCatalog Catalog = GridCatalog.Default;

    public static TheoryData<int> LandTypes => new() { 0, 1, 2, 3, 4 };

    /// <summary>The cells under the town's fixtures, from their places around the start: camp, sellers, quest giver, stash, portals.</summary>
    private static IEnumerable<(string, (int, int))> FixtureCells()
    {
        (int x, int y) = GridLayouts.LandStart;
        // Places are offsets from the start cell and may fall between cells. An axis with a
        // fraction yields both neighbours, a whole one only itself: the blacksmith at (x + 2, y +
        // 2.5) covers (x + 2, y + 2) and (x + 2, y + 3), the soldier four cells.
        var fixtures = new (string, float, float)[]
        {
            ("camp", x, y), ("blacksmith", x + 2f, y + 2.5f), ("healer", x + 1.5f, y), ("soldier", x - 0.3f, y + 0.85f),
            ("stash", x + 0.7f, y - 0.8f), ("level portal", x + 3f, y + 3.5f), ("town portal", x - 0.5f, y + 3.5f),
        };
        foreach ((string what, float fi, float fj) in fixtures)
            foreach (int i in new[] { (int)MathF.Floor(fi), (int)MathF.Ceiling(fi) }.Distinct())
                foreach (int j in new[] { (int)MathF.Floor(fj), (int)MathF.Ceiling(fj) }.Distinct())
                    yield return (what, (i, j));
    }

    /// <summary>The land map with everything standing that can stand on it: buildings, walls, the exit, the church and every quest entrance.</summary>
    internal static int[,] FullyBlockedMap(GridTemplate land, int type)
    {
        // Build has to come first, since Block only marks further cells in the map it is given.
        int[,] map = WalkMap.Build(land, land: true);
        WalkMap.Block(map, GridLayouts.LandExit, WalkMap.ExitCells(type));
        if (type == 0) WalkMap.Block(map, GridLayouts.ChurchCell, WalkMap.ChurchCells);
        foreach ((int, int) quest in GridLayouts.QuestPositions)
        {
            // On the village the church quest opens the church itself, which covers nothing more.
            if (type == 0 && quest == GridLayouts.QuestPositions[^1]) continue;
            // The cell list holds offsets, which Block applies around the quest's own position.
            WalkMap.Block(map, quest, WalkMap.QuestEntranceCells);
        }
        return map;
    }

    [Theory]
    [MemberData(nameof(LandTypes))]
    public void The_town_exit_chests_and_quest_entrances_stay_reachable_once_everything_stands(int type)
    {
        GridTemplate land = Catalog.Get(GridLayouts.LandName(type))!;
        int[,] map = FullyBlockedMap(land, type);
        // Each target carries a label beside its cell, so that a failure can say what was cut off.
        var targets = new List<(string, (int, int))> { ("exit", GridLayouts.LandExit) };
        targets.AddRange(GridLayouts.LandChests.Select(c => ("chest", c)));
        foreach ((int x, int y) in GridLayouts.QuestPositions)
        {
            targets.Add(("quest entrance", (x, y)));
            // The cell to the left of an entrance is asked for as well, as its front.
            targets.Add(("quest entrance front", (x - 1, y)));
        }
        targets.AddRange(FixtureCells());
        var problems = GridChecks.Problems(land, map, GridLayouts.LandStart, targets);
        Assert.True(problems.Count == 0, GridChecks.Describe(land.Name, problems));
    }

    [Theory]
    [MemberData(nameof(LandTypes))]
    public void Enemies_keep_out_of_the_town_and_off_every_covered_cell(int type)
    {
        GridTemplate land = Catalog.Get(GridLayouts.LandName(type))!;
        int[,] map = FullyBlockedMap(land, type);
        (int si, int sj) = GridLayouts.LandStart;
        int enemies = 0;
        for (int i = 0; i < land.Width; i++)
        {
            for (int j = 0; j < land.Height; j++)
            {
                // Yellow cells mark enemies; the rest of the loop concerns only them.
                if (land[i, j] != TemplateColor.Yellow) continue;
                enemies++;
                Assert.True(map[i, j] != 0, $"{land.Name}: enemy ({i}, {j}) stands on a blocked cell");
                Assert.False(i <= 10 && j <= 10, $"{land.Name}: enemy ({i}, {j}) in the town");
                // Rules out the start cell and the eight around it, wherever the start lies.
                Assert.False(Math.Abs(i - si) < 2 && Math.Abs(j - sj) < 2);
            }
        }
        // Both ends count. The lower one also keeps the test from passing on a land where no
        // yellow cell was found.
        Assert.InRange(enemies, 15, 60);
    }

    [Theory]
    [MemberData(nameof(LandTypes))]
    public void Roads_run_unbroken_from_the_town_to_the_exit(int type)
    {
        GridTemplate land = Catalog.Get(GridLayouts.LandName(type))!;
        int[,] map = FullyBlockedMap(land, type);
        // A second grid with 1 on roads and 0 elsewhere, so that the search below can't take a
        // shortcut over open ground.
        var roads = new int[land.Width, land.Height];
        (int, int)? first = null;
        for (int i = 0; i < land.Width; i++)
        {
            for (int j = 0; j < land.Height; j++)
            {
                if (land[i, j] != TemplateColor.White) continue;
                // Demanding 2 and not merely something above 0 also catches a road that the map
                // treats as ordinary floor.
                Assert.True(map[i, j] == 2, $"{land.Name}: road ({i}, {j}) is blocked");
                roads[i, j] = 1;
                first ??= (i, j);
            }
        }
        Assert.NotNull(first);
        // The search may start from any road cell, because the loop below requires it to have
        // reached all of them.
        bool[,] network = WalkMap.Reachable(roads, first.Value);
        bool nearTown = false, nearExit = false;
        for (int i = 0; i < land.Width; i++)
        {
            for (int j = 0; j < land.Height; j++)
            {
                if (roads[i, j] == 0) continue;
                Assert.True(network[i, j], $"{land.Name}: road ({i}, {j}) is cut off from the others");
                // One road cell in the town's corner square and one within three cells of the exit
                // on both axes are enough: the roads are known to be connected, so a path between
                // the two follows.
                nearTown |= i <= 10 && j <= 10;
                nearExit |= Math.Abs(i - GridLayouts.LandExit.I) <= 3 && Math.Abs(j - GridLayouts.LandExit.J) <= 3;
            }
        }
        Assert.True(nearTown && nearExit, $"{land.Name}: the road must lead from the town to the exit");
    }

    [Fact]
    public void The_boss_stage_leads_from_the_start_past_the_boss_to_its_chest()
    {
        GridTemplate stage = Catalog.Get(GridLayouts.BossStage)!;
        int[,] map = WalkMap.Build(stage, land: false);
        // Boss and chest are separate targets from the same start, so each has to be reachable.
        var problems = GridChecks.Problems(stage, map, GridLayouts.BossStart,
            new[] { ("boss", GridLayouts.BossStageBoss), ("chest", GridLayouts.BossStageChest) });
        Assert.True(problems.Count == 0, GridChecks.Describe(stage.Name, problems));
    }
}
