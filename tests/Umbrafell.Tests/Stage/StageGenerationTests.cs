/*
 * Checks what StageManager generates for a stage number: type and flags, instantiated templates,
 * special positions, map codes, minimap kinds, tiles, buildings and enemies. A typical test
 * registers grids drawn as letters in a StageWorld, starts it, builds a stage and reads the
 * results from the stage and from the world's list of instantiated names. The stage flags and the
 * random source live in the static GlobalVars, so they must be read or reseeded at the right
 * moment between builds. Where the layout is drawn at random, the tests loop over seeds and assert
 * only what holds for whichever layout came out.
 */
using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Stage.Grids;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Stage;

public class StageGenerationTests : GlobalStateTest
{
    /// <summary>
    /// The same rows go under all five BigGrille names, so a test that passes its own land map gets
    /// it whichever land template its stage number selects. Null gives plain green land of 12
    /// cells.
    /// </summary>
    private static StageWorld World(string[]? land = null)
    {
        var world = new StageWorld();
        var rows = land ?? StageWorld.Filled(12, 'g');
        for (int t = 0; t < 5; t++) world.Grid("BigGrille" + t, rows);
        world.Grid("GrilleBoss", StageWorld.Filled(20, 'g'));
        world.AllPieces(StageWorld.Filled(12, 'g'));
        return world.Start();
    }

    /// <summary>
    /// The rows show the numbering. Boss and dungeon stages are 10 + n / 5 (4 gives 10, 7 gives 11,
    /// 24 gives 14), land stages n / 5 wrapped at five (5 gives 1, 25 gives 0), quest stages 19 - n
    /// (-1 gives 20, -5 gives 24). An empty template name stands for a stage put together from nine
    /// pieces.
    /// </summary>
    [Theory]
    [InlineData(4, 10, "GrilleBoss", true, false, false)]
    [InlineData(5, 1, "BigGrille1", false, true, false)]
    [InlineData(24, 14, "GrilleBoss", true, false, false)]
    [InlineData(25, 0, "BigGrille0", false, true, false)]
    [InlineData(7, 11, "", false, false, false)]
    [InlineData(-1, 20, "", false, false, true)]
    [InlineData(-5, 24, "", false, false, true)]
    public void EachStageKindTakesItsTypeFlagsAndTemplate(int n, int type, string single, bool boss, bool land, bool quest)
    {
        var world = World();
        var stage = world.Build(n);
        Assert.Equal(type, stage.GetLvlType());
        Assert.Equal((boss, land, quest), (GlobalVars.IsBoss, GlobalVars.IsLand, GlobalVars.IsQuest));
        // Comparing the whole list also proves that no piece was instantiated beside the single
        // template.
        if (single.Length > 0) Assert.Equal(new[] { single }, world.Instantiated);
        else Assert.Equal(9, world.Instantiated.Count);
    }

    [Fact]
    public void SpecialPositionsFollowTheStageKind()
    {
        var world = World();
        var boss = world.Build(4);
        // Vector2.Zero means the stage has no such place: a boss stage is built without exit or
        // chests.
        Assert.Equal((new Vector2(7, 1), Vector2.Zero, Vector2.Zero, Vector2.Zero), (boss.StartPos, boss.EndPos, boss.Chest1, boss.Chest2));
        var land = world.Build(5);
        Assert.Equal((new Vector2(3, 3), new Vector2(38, 32), new Vector2(2, 33), new Vector2(40, 5)), (land.StartPos, land.EndPos, land.Chest1, land.Chest2));
        for (int seed = 0; seed < 20; seed++)
        {
            // The reseed has to come right before the build, which draws the layout and the roles
            // of its positions.
            GlobalVars.Services.Random.Reseed(seed);
            var dungeon = world.Build(2);
            var candidates = Enumerable.Range(0, 4).Select(c => StageManager.SpecialPosition(dungeon.GrilleNb, c)).ToList();
            var chosen = new[] { dungeon.StartPos, dungeon.EndPos, dungeon.Chest1, dungeon.Chest2 };
            // The draw only deals the layout's four candidate positions out among start, exit and
            // chests. Sorting both sides ignores who got which, yet still fails if two roles share
            // a position.
            Assert.Equal(candidates.Order(new VectorOrder()), chosen.Order(new VectorOrder()));
            var quest = world.Build(-3);
            // A quest stage has a start from the same candidates but no exit.
            Assert.Equal(Vector2.Zero, quest.EndPos);
            Assert.Contains(quest.StartPos, StageManagerCandidates(quest.GrilleNb));
        }
    }

    private static IEnumerable<Vector2> StageManagerCandidates(int g) => Enumerable.Range(0, 4).Select(c => StageManager.SpecialPosition(g, c));

    /// <summary>
    /// Vector2 has no order of its own, so Order needs this comparer; X decides first and Y breaks
    /// ties.
    /// </summary>
    private sealed class VectorOrder : IComparer<Vector2>
    {
        public int Compare(Vector2 a, Vector2 b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y);
    }

    [Fact]
    public void DungeonPiecesFollowTheLayoutTableColumnByColumn()
    {
        var world = World();
        for (int seed = 0; seed < 12; seed++)
        {
            GlobalVars.Services.Random.Reseed(seed);
            var stage = world.Build(1);
            // Three pieces of 12 cells along each axis make 36.
            Assert.Equal((36, 36), (stage.SizeI, stage.SizeJ));
            for (int k = 0; k < 9; k++)
            {
                string name = world.Instantiated[k];
                // Piece k belongs to entry k of the layout, so the order of instantiation matters.
                // An entry such as "Carrefour DBG" becomes that name, "000" and a closing variant
                // digit from 1 to 6.
                Assert.StartsWith(GridLayouts.Layouts[stage.GrilleNb][k] + "000", name);
                Assert.InRange(name[^1], '1', '6');
            }
        }
    }

    [Fact]
    public void AQuestWithABossGetsTheBossPieceWhereTheBossWaits()
    {
        var world = World();
        var questObject = world.Host.CurrentScene.CreateObject("Quest");
        // The quest and its boss must be in place before InitMatrix runs, since that is where the
        // piece is chosen.
        GlobalVars.Quest = questObject.AddComponent<Quest>();
        GlobalVars.Quest.QuestBoss = "Enemies/Dungeon/SkeletKing";
        // InitMatrix is called directly to fix the layout at 0, so the stage number and flags have
        // to be set by hand.
        GlobalVars.CurrentStage = -2;
        GlobalVars.SetStageFlags(-2);
        // Starting the world has already instantiated a template; without the clear, index 5 would
        // not be the sixth piece of this layout.
        world.Instantiated.Clear();
        // With pieces of 12 cells, cell (19, 25) lies in column 19 / 12 = 1 and row 25 / 12 = 2,
        // which is index 1 * 3 + 2 = 5.
        world.Stage.InitMatrix(0, new Vector2(19, 25));
        // Column 1, row 2 of layout 0 is "Carrefour DBG".
        Assert.Equal("Boss DBG", world.Instantiated[5]);
        // A cell is 0.2 units wide on a template, so a piece spans 2.4: one piece across and two
        // up.
        Assert.Equal(new Vector3(2.4f, 4.8f, 0), world.Stage.Grids[5].Position);
        Assert.All(world.Instantiated.Where((_, k) => k != 5), n => Assert.Contains("000", n));
        foreach (var g in world.Stage.Grids) g.DestroyImmediate();

    }

    [Fact]
    public void ColoursAreReadFromThePieceThatCoversThePoint()
    {
        var world = World();
        var scene = world.Host.CurrentScene;
        // With the pivot at the lower left corner and 100 pixels per unit, a two-cell picture of
        // 40 pixels covers 0.4 units to the right of x.
        SpriteRenderer Piece(string[] rows, float x)
        {
            var o = scene.CreateObject("piece");
            o.Position = new Vector3(x, 0, 0);
            var r = o.AddComponent<SpriteRenderer>();
            r.Sprite = SpriteAsset.Whole(StageWorld.Picture("p", rows), Vector2.Zero, 100);
            return r;
        }
        // A yellow piece at the origin with one transparent cell, a blue one beside it.
        var first = Piece(new[] { "y.", "yy" }, 0);
        var second = Piece(new[] { "bb", "bb" }, 0.4f);
        var renders = new List<SpriteRenderer> { first, second };
        Assert.Equal(TemplateColor.Yellow, TemplateColors.Classify(StageManager.GetColor(renders, 10, 10)));
        // Points are pixels from the origin: the second piece starts at 0.4 units, so it covers 40
        // to 80 and x = 50 falls inside it.
        Assert.Equal(TemplateColor.Blue, TemplateColors.Classify(StageManager.GetColor(renders, 50, 10)));
        // The first piece's transparent pixel lets nothing through from a piece that does not cover the point.
        Assert.Equal(Color.Black, StageManager.GetColor(renders, 30, 30));
        // Past the right edge at 80, and below left of the origin, no piece covers the point and
        // the answer is black.
        Assert.Equal(Color.Black, StageManager.GetColor(renders, 100, 10));
        Assert.Equal(Color.Black, StageManager.GetColor(renders, -5, 10));
        Assert.Equal(new Vector3(0.8f, 0.4f, 0), StageManager.GetSize(renders));
    }

    // The game keeps its templates at one pixel per cell; twenty-pixel pictures of the same templates (as they were
    // once kept) must give the very same stage: map codes and every cell's template colour.
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(4)]
    public void OnePixelACellTemplatesBuildTheSameStageAsTwentyPixelOnes(int n)
    {
        (int[,] Map, Color32[] MiniMap) Build(bool full)
        {
            // Both worlds take the same seed, so they draw the same layout and pieces and differ
            // only in the size of the pictures.
            var world = new StageWorld(seed: 3, before: full ? FullSizePictures : null).Start();
            var stage = world.Build(n);
            // Copies are returned, so the results do not depend on what happens to the stage's own
            // arrays afterwards.
            return ((int[,])stage.Map.Clone(), stage.MiniMap!.Pixels.ToArray());
        }
        var compact = Build(full: false);
        var full = Build(full: true);
        // Guards against a hollow pass in which two empty maps are equal.
        Assert.True(compact.Map.Length > 100);
        Assert.Equal(full.Map, compact.Map);
        Assert.Equal(full.MiniMap, compact.MiniMap);
    }

    private static void FullSizePictures(Resources resources)
    {
        var grids = GridCatalog.Default;
        foreach (var name in grids.Names)
        {
            var sprite = SpriteAsset.Whole(grids.Get(name)!.ToTexture(), Vector2.Zero, GridTemplate.PixelsPerUnit);
            // Registered under the path the stage loads from, so the full-size picture is used for
            // that name. The sprite is declared inside the loop, which gives each factory its own.
            resources.RegisterTemplate(StageManager.GridsPath + name, o => o.AddComponent<SpriteRenderer>().Sprite = sprite);
        }
    }

    [Fact]
    public void FirstPassTurnsColoursIntoMapCodesTilesAndMinimapKinds()
    {
        // Row j = 2, i = 1 … 7: cyan, green, blue, yellow, red, white, one shade off green; green all around.
        var world = World(new[] { "gggggggggg", "gggggggggg", "gcgbyrwogg", "gggggggggg", "gggggggggg" });
        var stage = world.Build(0);
        int[] cells = Enumerable.Range(1, 7).ToArray();
        // Code 0 blocks, 1 is walkable and 2 is road. The blue cell keeps 1 under its column and
        // is told apart by its minimap kind 2; the near-green shade matches no template colour and
        // stays 0 in both tables.
        Assert.Equal(new[] { 0, 1, 1, 1, 0, 2, 0 }, cells.Select(i => stage.GetMapValue(i, 2)).ToArray());
        Assert.Equal(new[] { 5, 1, 2, 1, 1, 2, 0 }, cells.Select(i => stage.MMAlpha[i, 2]).ToArray());
        var floors = world.Placed(StageManager.FloorStem + ";").Where(f => f.J == 2 && f.I is >= 1 and <= 7).ToList();
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, floors.Select(f => f.I).Order().ToArray());
        // Cyan, blue and red lay the plain floor.
        Assert.All(floors.Where(f => f.I is 1 or 3 or 5), f => Assert.EndsWith(";0", f.Name));
        // The lists cover the whole map, so a column or building on any other cell would fail here
        // too.
        Assert.Equal(new[] { (3, 2) }, world.Placed(StageManager.ColumnStem + ";").Select(c => (c.I, c.J)).ToArray());
        Assert.Equal(new[] { (1, 2) }, world.Placed(StageManager.BuildingStem + ";").Select(c => (c.I, c.J)).ToArray());
        // A road cell with no road beside it gets no tile at all.
        Assert.Empty(world.Placed(StageManager.RoadStem + ";"));
    }

    [Fact]
    public void ABuildingBlocksItsCellAndTheThreeBehindIt()
    {
        var world = World(StageWorld.Filled(8, 'g').Select((r, k) => k == 3 ? "ggggcggg" : r).ToArray());
        var stage = world.Build(0);
        // The cyan cell is row 3 from the top: j = 4, i = 4.
        var building = stage.ColumnList.Single(o => o.Name.StartsWith(StageManager.BuildingStem)).GetComponent<BuildingManager>()!;
        // The building's own cell comes first, then its neighbours towards smaller j, smaller i
        // and both.
        Assert.Equal(new[] { (4, 4), (4, 3), (3, 4), (3, 3) }, building.Position);
        foreach (var (i, j) in building.Position)
        {
            Assert.Equal(0, stage.GetMapValue(i, j));
            Assert.Equal(5, stage.MMAlpha[i, j]);
        }
        // The neighbour towards larger i is in front of the building and stays walkable.
        Assert.Equal(1, stage.GetMapValue(5, 4));
    }

    [Fact]
    public void AYellowExitCellGetsAFloorButNoEnemy()
    {
        // A land map big enough to hold the exit (38, 32), with yellow cells around it.
        var rows = Enumerable.Range(0, 36).Select(_ => new string('g', 42)).ToArray();
        string Yellow(string row) => row[..36] + "yyy" + row[39..];
        // Rows are counted from the top, so rows 2 to 4 of 36 are j = 33 to 31, and the yellow
        // columns are i = 36 to 38. The exit (38, 32) is thus one of nine yellow cells.
        for (int r = 2; r <= 4; r++) rows[r] = Yellow(rows[r]);
        var world = World(rows);
        var stage = world.Build(0);
        var cells = stage.EnemyList.Select(StageWorld.CellOf).ToHashSet();
        Assert.DoesNotContain((38, 32), cells);
        // The yellow neighbour does get an enemy, so the empty exit cell is an exception and not a
        // lack of enemies.
        Assert.Contains((37, 32), cells);
        Assert.Contains(world.Placed(StageManager.FloorStem), f => (f.I, f.J) == (38, 32));
    }
}
