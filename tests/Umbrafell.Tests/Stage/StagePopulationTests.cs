/*
 * Checks what StageManager sets on the map once the cells are known: walls and corners, road
 * tiles, the church, the exit decoration, the town and the entrance. Boss and Land each replace
 * one template and build the stage number that uses it, so the letters in a test become the map
 * itself, with dungeon walls in the first case and land corners and roads in the second. Results
 * are read back from the stage's object lists, where a name ends in a semicolon and a variant
 * number, and from the map and minimap tables.
 */
using System.Numerics;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Stage;

public class StagePopulationTests : GlobalStateTest
{
    private static StageWorld World()
    {
        var world = new StageWorld();
        world.Grid("BigGrille0", StageWorld.Filled(6, 'g'));
        return world.Start();
    }

    /// <summary>
    /// Stage 4 is a boss stage made of the single GrilleBoss template, so the rows are the entire
    /// map with no random pieces.
    /// </summary>
    private static StageManager Boss(StageWorld world, params string[] rows)
    {
        world.Grid("GrilleBoss", rows);
        return world.Build(4);
    }

    /// <summary>
    /// Stage 5 * type is the land stage that loads BigGrille with that number, for types 0 to 4.
    /// </summary>
    private static StageManager Land(StageWorld world, int type, params string[] rows)
    {
        world.Grid("BigGrille" + type, rows);
        return world.Build(5 * type);
    }

    /// <summary>
    /// Keeps the order of placement and cuts the bare name out from between the last slash and the
    /// semicolon. The limits take in the cell's edges at (0.32, 0.24) and its side tips at (0.64,
    /// 0). A wall on an edge shared with a neighbour is therefore found from both cells.
    /// </summary>
    private static List<(string Name, Vector3 Offset)> WallsAt(StageWorld world, int i, int j) =>
        world.Stage.Elements
            .Where(o => o.Name.Contains("/Mur") || o.Name.Contains("/Coin"))
            .Select(o => (Name: o.Name[(o.Name.LastIndexOf('/') + 1)..o.Name.IndexOf(';')], Offset: o.LocalPosition - StageManager.Iso(i, j)))
            .Where(w => MathF.Abs(w.Offset.X) < 0.7f && MathF.Abs(w.Offset.Y) < 0.3f)
            .ToList();

    [Fact]
    public void ALoneFloorCellInADungeonIsWalledInOrderAndClosed()
    {
        var world = World();
        var stage = Boss(world, ".....", ".....", "..g..", ".....", ".....");
        var walls = WallsAt(world, 2, 2);
        Assert.Equal(new[] { "MurBG", "MurHG", "MurHD", "MurBD", "CoinG", "CoinD" }, walls.Select(w => w.Name).ToArray());
        // A wall stands halfway to the neighbour it shuts off: cell (1, 2) lies at (-0.64, -0.48)
        // from here, and half of that is this offset. The two corners sit on the left and right
        // tips.
        Near(new Vector3(-0.32f, -0.24f, 0), walls[0].Offset);
        Near(new Vector3(-0.32f, 0.24f, 0), walls[1].Offset);
        Near(new Vector3(0.32f, 0.24f, 0), walls[2].Offset);
        Near(new Vector3(0.32f, -0.24f, 0), walls[3].Offset);
        Near(new Vector3(-0.64f, 0, 0), walls[4].Offset);
        Near(new Vector3(0.64f, 0, 0), walls[5].Offset);
        // A floor cell walled on all four sides is blocked on the map as well.
        Assert.Equal(0, stage.GetMapValue(2, 2));
        // Front walls are drawn over the actors, back walls behind them, on their table's layers.
        var renderers = stage.Elements.Where(o => o.Name.Contains("/Mur")).Select(o => o.GetComponent<Umbrafell.Engine.SpriteRenderer>()!).ToList();
        Assert.Equal(new[] { "Roof", "Walls", "Walls", "Roof" }, renderers.Select(r => r.SortingLayerName).ToArray());
    }

    /// <summary>
    /// The ranges are half open: 14 to 20 means variants 14 to 19.
    /// </summary>
    [Theory]
    [InlineData("MurBD", 0, 4)]
    [InlineData("MurBG", 4, 8)]
    [InlineData("MurHD", 8, 14)]
    [InlineData("MurHG", 14, 20)]
    public void WallVariantsStayInTheirTypesRange(string type, int from, int to)
    {
        var world = World();
        var stage = Boss(world, StageWorld.Filled(3, 'g'));
        var seen = new HashSet<int>();
        // With at most six variants, 200 draws leave practically no chance that one is missed.
        for (int k = 0; k < 200; k++)
        {
            // The count before the call is the index at which the new wall is appended.
            int before = stage.Elements.Count;
            stage.AddWall(type, 1, 0, 1, 0);
            var o = stage.Elements[before];
            seen.Add(int.Parse(o.Name[(o.Name.IndexOf(';') + 1)..]));
        }
        Assert.Equal(Enumerable.Range(from, to - from), seen.Order());
    }

    [Fact]
    public void ARedCellIsFloorForTheWallsButBlocked()
    {
        var world = World();
        var stage = Boss(world, ".....", ".....", ".rg..", ".....", ".....");
        Assert.Equal(0, stage.GetMapValue(1, 2));
        // The red cell is the neighbour on that side; as it counts as floor, no wall goes between
        // the two and the outer wall moves to the red cell's far side.
        Assert.DoesNotContain(WallsAt(world, 2, 2), w => w.Name == "MurBG");
        Assert.Contains(WallsAt(world, 1, 2), w => w.Name == "MurBG");
        Assert.Contains(world.Placed(StageManager.FloorStem + ";0"), f => (f.I, f.J) == (1, 2));
    }

    [Fact]
    public void AVoidCellBesideThreeFloorsGetsTwoCornersAndBlocksItsNeighbour()
    {
        var world = World();
        // The top row is j = 1, so the void is cell (0, 0) and the other three are floor.
        var stage = Boss(world, "gg", ".g");
        // Only pieces at the right tip, 0.64 from the centre, belong to the meeting point of the
        // three floors.
        var corners = WallsAt(world, 0, 0).Where(w => w.Offset.X > 0.6f).Select(w => w.Name).ToArray();
        Assert.Equal(new[] { "CoinHD", "CoinBD" }, corners);
        Assert.Equal(0, stage.GetMapValue(1, 0));
    }

    /// <summary>
    /// Offsets come from float subtraction, so they are compared by distance and not for equality.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) => Assert.True((expected - actual).Length() < 1e-5f, $"{expected} != {actual}");

    /// <summary>
    /// The cell under test is the middle one, (1, 1). With rows listed from the top, C is (2, 1), D
    /// is (2, 0), E is (1, 0) and H is (0, 2).
    /// </summary>
    [Theory]
    // C, D, E void: a corner over the cell, which stays walkable.
    [InlineData("CoinH", new[] { "ggg", "gg.", "g.." }, 1)]
    // Only D void.
    [InlineData("CoinGBD", new[] { "ggg", "ggg", "gg." }, 1)]
    // Only H void: this one closes the cell.
    [InlineData("CoinGHD", new[] { ".gg", "ggg", "ggg" }, 0)]
    public void LandCornersOverACell(string corner, string[] rows, int mapAfter)
    {
        var world = World();
        var stage = Land(world, 0, rows);
        // A land corner is centred on its cell, unlike walls, so a near-zero offset picks out just
        // the corner.
        var walls = WallsAt(world, 1, 1).Where(w => w.Offset.Length() < 1e-4f).Select(w => w.Name).ToArray();
        Assert.Equal(new[] { corner }, walls);
        Assert.Equal(mapAfter, stage.GetMapValue(1, 1));
        // The semicolon in the search keeps "CoinH" from matching a longer name such as "CoinHD".
        var r = world.Stage.Elements.First(o => o.Name.Contains("/" + corner + ";")).GetComponent<Umbrafell.Engine.SpriteRenderer>()!;
        Assert.Equal(("Floors", 2), (r.SortingLayerName, r.SortingOrder));
    }

    [Fact]
    public void RoadTilesJoinTheirNeighbours()
    {
        var world = World();
        Land(world, 0,
            "ggggggg",
            "ggwgggg",
            "gwwwgwg",
            "ggwggww",
            "ggggggg");
        // ToDictionary throws on a repeated key, so this also proves that no cell got two road
        // tiles.
        var roads = world.Placed(StageManager.RoadStem + ";").ToDictionary(r => (r.I, r.J), r => int.Parse(r.Name[(r.Name.IndexOf(';') + 1)..]));
        // The centre of the cross has road on all four sides. Its arms have one neighbour each: 11
        // joins towards i + 1, 13 towards i - 1, 12 towards j + 1 and 14 towards j - 1.
        Assert.Equal(10, roads[(2, 2)]);
        Assert.Equal(11, roads[(1, 2)]);
        Assert.Equal(13, roads[(3, 2)]);
        Assert.Equal(12, roads[(2, 1)]);
        Assert.Equal(14, roads[(2, 3)]);
        // An elbow: (i + 1, j) and (i, j + 1).
        Assert.Equal(2, roads[(5, 1)]);
        Assert.Equal(13, roads[(6, 1)]);
        Assert.Equal(14, roads[(5, 2)]);
    }

    [Fact]
    public void TheVillageChurchCoversFourCells()
    {
        var world = World();
        // 22 cells a side, so that the church's fixed cell (13, 18) lies on the map.
        var stage = Land(world, 0, StageWorld.Filled(22, 'g'));
        var church = stage.ColumnList.Single(o => o.Name == "Church;0");
        Assert.Equal(StageManager.Iso(13, 18), church.LocalPosition);
        Assert.Equal("Sprites", church.GetComponent<Umbrafell.Engine.SpriteRenderer>()!.SortingLayerName);
        foreach (var (i, j) in new[] { (13, 18), (13, 17), (12, 18), (12, 17) })
        {
            Assert.Equal(0, stage.GetMapValue(i, j));
            Assert.Equal(5, stage.MMAlpha[i, j]);
        }
        Assert.Equal(1, stage.GetMapValue(14, 18));
        // The same size of land with type 1 has room for a church too, so its absence comes from
        // the type.
        Land(world, 1, StageWorld.Filled(22, 'g'));
        Assert.DoesNotContain(world.Stage.ColumnList, o => o.Name.StartsWith("Church"));
    }

    /// <summary>
    /// The blocked cells are flat pairs of offsets from the exit: for type 4 the leading 2, -3 is
    /// cell (40, 29). Type 0 blocks none.
    /// </summary>
    [Theory]
    [InlineData(0, "Underground", new int[0])]
    [InlineData(1, "Pyramide", new[] { 0, -1, 1, -1, 2, -1, 1, 0, 2, 0, 0, 1, 1, 1, 2, 1 })]
    [InlineData(2, "Mausoleum", new[] { -2, -1, -1, -1, 0, -1, 1, -1, 2, -1, 1, 0, 2, 0, -2, 1, -1, 1, 0, 1, 1, 1, 2, 1 })]
    [InlineData(3, "Grotte", new[] { 0, -1, 1, -1, 2, -1, 1, 0, 2, 0, 0, 1, 1, 1, 2, 1 })]
    [InlineData(4, "Volcano", new[] { 2, -3, 1, -2, 2, -2, 1, -1, 2, -1, 1, 0, 2, 0, 1, 1, 2, 1 })]
    public void TheExitDecorationBlocksItsCells(int type, string decoration, int[] blocked)
    {
        var world = World();
        // 44 by 38 cells leave room for the whole window of three cells around the exit (38, 32).
        var stage = Land(world, type, Enumerable.Repeat(new string('g', 44), 38).ToArray());
        var e = (I: 38, J: 32);
        Assert.Equal(decoration, stage.EndStage!.Name);
        Assert.Equal(StageManager.Iso(38, 32), stage.EndStage.LocalPosition);
        Assert.Equal(4, stage.MMAlpha[e.I, e.J]);
        var cells = Enumerable.Range(0, blocked.Length / 2).Select(k => (e.I + blocked[2 * k], e.J + blocked[2 * k + 1])).ToHashSet();
        // The window is wider than the listed offsets, so a cell blocked by mistake beside the
        // decoration fails as well.
        for (int di = -3; di <= 3; di++)
            for (int dj = -3; dj <= 3; dj++)
            {
                var c = (e.I + di, e.J + dj);
                Assert.Equal(cells.Contains(c) ? 0 : 1, stage.GetMapValue(c.Item1, c.Item2));
            }
    }

    /// <summary>
    /// The portal first appears at a highest stage of 2; it is still there at 24 and gone at 26.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(24, true)]
    [InlineData(26, false)]
    public void TheTownStandsAroundTheEntranceWithTheLevelPortalOnceTheWorldIsUnderWay(int maxStage, bool portal)
    {
        var world = World();
        // Set before the build, which decides then whether the portal is placed.
        GlobalVars.MaxStage = maxStage;
        var stage = Land(world, 0, StageWorld.Filled(10, 'g'));
        var s = stage.StartPos;
        Assert.Equal("Camp", stage.Stair!.Name);
        Assert.Equal(StageManager.Iso(s.X + 2, s.Y + 2.5f), stage.Blacksmith!.GameObject.LocalPosition);
        Assert.Equal("Blacksmith", stage.Blacksmith.Type);
        Assert.Equal("Healer", stage.Healer!.Type);
        Assert.Equal(StageManager.Iso(s.X + 1.5f, s.Y), stage.Healer.GameObject.LocalPosition);
        Assert.Equal(StageManager.Iso(s.X - 0.3f, s.Y + 0.85f), stage.Soldat!.GameObject.LocalPosition);
        Assert.Equal(StageManager.Iso(s.X + 0.7f, s.Y - 0.8f), stage.Box!.GameObject.LocalPosition);
        // The quest ball is a child of the soldier's object and so moves with it.
        Assert.Same(stage.Soldat.GameObject.Find("QuestBall"), stage.QuestBall);
        Assert.Equal(portal, stage.RedPortal != null);
        Assert.Null(stage.Background);
        // Hung on the board, the town shifts with the map when the hero moves.
        Assert.Same(stage.GetBoardHolder(), stage.Stair.Parent);
    }

    [Fact]
    public void OtherStagesGetTheirEntranceAndAFixedBackdrop()
    {
        var world = World();
        var stage = Boss(world, StageWorld.Filled(10, 'g'));
        Assert.Equal("Start", stage.Stair!.Name);
        Assert.Null(stage.EndStage);
        // The backdrop hangs on the stage's own object and not on the board, so it stays put while
        // the board moves under the hero.
        Assert.Same(stage.GameObject, stage.Background!.Parent);
        Assert.Equal(Vector3.Zero, stage.Background.Position);
        Assert.Equal(-1, stage.GetComponent<Fading>()!.fadeDir);
    }
}
