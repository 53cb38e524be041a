/*
 * Pins down which wall pieces a cell gets from the cells around it, and which cells become
 * blocked. Evaluate runs the rules for a single cell and exposes the raw pieces and block offsets,
 * while WalkMap.Build shows the outcome for a whole template. Several tests look at both, so a
 * rule and the map can't drift apart unnoticed. Fixtures come from GridSourceTests.Template, whose
 * last row is j = 0.
 */
using Umbrafell.Stage.Grids;

namespace Umbrafell.Tests.Grids;

public class WallRulesTests
{
    /// <summary>
    /// WallRules.Evaluate adds to the two lists it receives, so every call starts with fresh ones.
    /// Blocks are offsets from cell (i, j), not positions in the template.
    /// </summary>
    private static (List<WallPiece> Walls, List<(int, int)> Blocks) Evaluate(GridTemplate t, int i, int j, bool land)
    {
        var walls = new List<WallPiece>();
        var blocks = new List<(int, int)>();
        WallRules.Evaluate(CellNeighbourhood.Read(t, i, j), land, walls, blocks);
        return (walls, blocks);
    }

    [Fact]
    public void A_lone_dungeon_floor_gets_every_wall_in_order_and_is_blocked()
    {
        GridTemplate t = GridSourceTests.Template("###", "#.#", "###");
        (List<WallPiece> walls, List<(int, int)> blocks) = Evaluate(t, 1, 1, land: false);
        // The comparison covers order, offsets and the third value, so reordering the rules breaks
        // it even when the same pieces result.
        Assert.Equal(new[]
        {
            new WallPiece("MurBG", -0.32f, -0.24f), new WallPiece("MurHG", -0.32f, 0.24f, -1), new WallPiece("MurHD", 0.32f, 0.24f, 1),
            new WallPiece("MurBD", 0.32f, -0.24f), new WallPiece("CoinG", -0.64f, 0f), new WallPiece("CoinD", 0.64f, 0f),
        }, walls);
        // Offset (0, 0) is the evaluated cell itself.
        Assert.Contains((0, 0), blocks);
        Assert.Equal(0, WalkMap.Build(t, land: false)[1, 1]);
    }

    [Fact]
    public void A_void_cell_under_a_corner_of_floor_gets_two_corners_and_blocks_its_right_neighbour()
    {
        GridTemplate t = GridSourceTests.Template(
            "....",
            "#...",
            "####");
        (List<WallPiece> walls, List<(int, int)> blocks) = Evaluate(t, 0, 1, land: false);
        Assert.Equal(new[] { new WallPiece("CoinHD", 0.64f, 0f), new WallPiece("CoinBD", 0.64f, 0f) }, walls);
        // Evaluated at (0, 1), the offset (1, 0) means cell (1, 1), which is the one checked in
        // the map below.
        Assert.Equal(new[] { (1, 0) }, blocks);
        int[,] map = WalkMap.Build(t, land: false);
        Assert.Equal(0, map[1, 1]);
    }

    [Fact]
    public void Red_floor_is_blocked_but_raises_no_wall_towards_its_neighbours()
    {
        // The room is wide enough that the five cells tested below have only floor around them.
        // Any wall found there would have to come from the red cell.
        GridTemplate t = GridSourceTests.Template("#######", "#.....#", "#.....#", "#..x..#", "#.....#", "#.....#", "#######");
        int[,] map = WalkMap.Build(t, land: false);
        Assert.Equal((0, 1, 1), (map[3, 3], map[4, 3], map[3, 2]));
        foreach ((int i, int j) in new[] { (3, 3), (2, 3), (4, 3), (3, 2), (3, 4) })
            Assert.Empty(Evaluate(t, i, j, land: false).Walls);
    }

    [Theory]
    [InlineData("CoinH", "....", "..##", ".###")]   // below, below-right and right of the centre are void
    [InlineData("CoinGBD", "....", "....", "..#.")] // only below-right is void
    public void Land_corners_that_leave_the_cell_walkable(string corner, params string[] rows)
    {
        GridTemplate t = GridSourceTests.Template(rows);
        (List<WallPiece> walls, List<(int, int)> blocks) = Evaluate(t, 1, 1, land: true);
        Assert.Equal(corner, Assert.Single(walls).Type);
        Assert.Empty(blocks);
        // A walkable cell that isn't a road holds 1.
        Assert.Equal(1, WalkMap.Build(t, land: true)[1, 1]);
    }

    [Fact]
    public void A_building_blocks_its_cell_and_the_three_behind_it()
    {
        GridTemplate t = GridSourceTests.Template(
            "......",
            "...B..",
            "......",
            "......");
        int[,] map = WalkMap.Build(t, land: true);
        var blocked = new List<(int, int)>();
        // The scan skips the outermost cells, which border on the void outside the picture. The
        // building is at (3, 2), so its blocks reach one cell left and one down.
        for (int i = 1; i < 5; i++)
            for (int j = 1; j < 3; j++)
                if (map[i, j] == 0) blocked.Add((i, j));
        Assert.Equal(new[] { (2, 1), (2, 2), (3, 1), (3, 2) }, blocked);
    }

    [Fact]
    public void Exit_decorations_cover_their_cells_by_level_type()
    {
        // Types 0 and 12 have no covered cells and give an empty list, so callers can pass any
        // type without a check.
        Assert.Empty(WalkMap.ExitCells(0));
        Assert.Equal(8, WalkMap.ExitCells(1).Count);
        Assert.Equal(WalkMap.ExitCells(1), WalkMap.ExitCells(3));
        Assert.Equal(12, WalkMap.ExitCells(2).Count);
        Assert.Contains((2, -3), WalkMap.ExitCells(4));
        Assert.Empty(WalkMap.ExitCells(12));
        // The exit's own cell stays free; otherwise FullyBlockedMap would shut the very exit that
        // must be reachable.
        Assert.All(new[] { 1, 2, 3, 4 }, t => Assert.DoesNotContain((0, 0), WalkMap.ExitCells(t)));
    }
}
