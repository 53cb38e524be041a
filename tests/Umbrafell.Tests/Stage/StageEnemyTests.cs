/*
 * Checks how StageManager peoples a stage: where enemies may appear, who guards the chests, what
 * boss and quest stages hold, and how repopulating and summoning work. World starts a stage on
 * uniform grids; a test then calls the placing methods on it directly or builds another stage
 * number, and reads the outcome from EnemyList, ChestList and MMAlpha. Tests that add to the
 * started stage count what is there first and look only at the difference. Grids and the quest
 * must be in place before Build, which reads them.
 */
using System.Numerics;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Stage;

public class StageEnemyTests : GlobalStateTest
{
    /// <summary>
    /// The big grid and the pieces are filled with one letter, so the outcome of a test depends on
    /// a cell's place and not on what the cell is.
    /// </summary>
    private static StageWorld World()
    {
        var world = new StageWorld();
        world.Grid("BigGrille0", StageWorld.Filled(12, 'g'));
        world.AllPieces(StageWorld.Filled(12, 'g'));
        return world.Start();
    }

    /// <summary>
    /// The quest reaches the stage through GlobalVars, so this has to be called before Build.
    /// </summary>
    private static Quest AddQuest(StageWorld world, string boss, int num)
    {
        var quest = world.Host.CurrentScene.CreateObject("Quest").AddComponent<Quest>();
        quest.QuestBoss = boss;
        quest.QuestNum = num;
        GlobalVars.Quest = quest;
        return quest;
    }

    /// <summary>
    /// Matches on whole cells, so an enemy standing slightly off a cell's centre can still be found
    /// there.
    /// </summary>
    private static List<EnemyManager> At(StageManager stage, Vector2 cell) =>
        stage.EnemyList.Where(e => StageWorld.CellOf(e) == ((int)cell.X, (int)cell.Y)).ToList();

    /// <summary>
    /// A step of one on both axes is still barred, while two cells along a single axis is far
    /// enough.
    /// </summary>
    [Theory]
    [InlineData(1, -1, false)]
    [InlineData(-1, 1, false)]
    [InlineData(0, 0, false)]
    [InlineData(2, 0, true)]
    [InlineData(0, -2, true)]
    public void TheCellsAroundTheEntranceStartEmpty(int di, int dj, bool placed)
    {
        var stage = World().Stage;
        // With the same kind in all four places the random pick cannot matter, and a dog comes
        // alone where a rat would add three to the count.
        stage.Enemies[stage.Type] = Enumerable.Repeat("Village/Dog", 4).ToArray();
        int before = stage.EnemyList.Count;
        stage.AddEnemy((int)stage.StartPos.X + di, (int)stage.StartPos.Y + dj, false);
        Assert.Equal(placed ? 1 : 0, stage.EnemyList.Count - before);
    }

    // A quest boss kept in an older save may name a kind the game no longer has: the stage goes on without it.
    [Fact]
    public void AnEnemyOfAnUnknownKindIsLeftOutAndLogged()
    {
        var world = World();
        var stage = world.Stage;
        int before = stage.EnemyList.Count;
        stage.AddBoss(9, 9, "Enemies/Village/Nobody");
        Assert.Null(stage.CreateEnemy(Vector3.Zero, Vector3.One, "Enemies/Village/Nobody"));
        Assert.Equal(before, stage.EnemyList.Count);
        // AddBoss and CreateEnemy each log the unknown path once, hence two lines.
        Assert.Equal(2, world.Log.Lines.Count(l => l.Contains("\"Enemies/Village/Nobody\"")));
    }

    [Fact]
    public void RatsComeInThrees()
    {
        var stage = World().Stage;
        stage.Enemies[stage.Type] = Enumerable.Repeat("Village/Rat", 4).ToArray();
        stage.AddEnemy(9, 9, false);
        // The three are the newest in the list, in the order they were placed: on the cell, then
        // shifted along x, then along y.
        var rats = stage.EnemyList.TakeLast(3).ToList();
        var at = StageManager.Iso(9, 9);
        Assert.Equal(new[] { at, at + new Vector3(0.32f, 0, 0), at + new Vector3(0, 0.32f, 0) }, rats.Select(r => r.GameObject.LocalPosition));
        Assert.All(rats, r => Assert.Equal(StageManager.RatPath, r.Path));
        Assert.All(rats, r => Assert.Same(GlobalVars.Stage!.GetBoardHolder(), r.GameObject.Parent));
    }

    [Theory]
    [InlineData(4, "Mage", null)]
    [InlineData(14, "SkeletKing", "BowSkel")]
    [InlineData(24, "Diable", "Daemon")]
    public void BossStagesHoldTheirBossItsChestAndOnlyTheirOwnMonsters(int n, string boss, string? only)
    {
        var world = World();
        // Boss stages use a grid of their own, which World does not supply, so it is registered
        // here before Build.
        world.Grid("GrilleBoss", StageWorld.Filled(20, 'y'));
        var stage = world.Build(n);
        var bosses = stage.EnemyList.Where(e => e.IsBoss()).ToList();
        Assert.Equal(boss, Assert.Single(bosses).GameObject.Name);
        Assert.Equal(StageManager.Iso(7, 8), bosses[0].GameObject.LocalPosition);
        var others = stage.EnemyList.Where(e => !e.IsBoss()).Select(e => e.GameObject.Name).Distinct().ToArray();
        Assert.Equal(only == null ? Array.Empty<string>() : new[] { only }, others);
        var chest = stage.ChestList.Single(c => c.Size == "Big");
        // A big chest stands 0.3 right of and 0.22 above its cell's point. Taking that off before
        // asking for the cell gives (7, 16), eight cells beyond the boss at (7, 8).
        Assert.Equal((7, 16), StageManager.CellAt(chest.GameObject.LocalPosition.X - 0.3f, chest.GameObject.LocalPosition.Y - 0.22f));
        Assert.Equal(3, stage.MMAlpha[7, 16]);
    }

    [Fact]
    public void DungeonChestsAreGuardedByElites()
    {
        var world = World();
        for (int seed = 0; seed < 8; seed++)
        {
            // The layout depends on chance, so several seeds are tried; a fixed seed makes a
            // failure repeatable.
            GlobalVars.Services.Random.Reseed(seed);
            var stage = world.Build(2);
            foreach (var cell in new[] { stage.Chest1, stage.Chest2 })
            {
                // Single also shows that no second enemy shares the chest's cell.
                var guard = Assert.Single(At(stage, cell));
                Assert.Equal(EnemyManager.Elite, guard.Boss);
                Assert.Contains(stage.ChestList, c => c.Size == "Big" && c.GameObject.LocalPosition == StageManager.Iso(cell.X, cell.Y) + new Vector3(0.3f, 0.22f, 0));
                Assert.Equal(3, stage.MMAlpha[(int)cell.X, (int)cell.Y]);
            }
            Assert.DoesNotContain(stage.EnemyList, e => e.IsBoss());
        }
    }

    /// <summary>
    /// Of the four special positions the entrance and the two guarded chests take three; the one
    /// left over is where the quest's boss chest goes. Single throws if the stage did not use three
    /// different ones.
    /// </summary>
    private static Vector2 BossCandidate(StageManager stage)
    {
        var used = new[] { stage.StartPos, stage.Chest1, stage.Chest2 };
        return Enumerable.Range(0, 4).Select(c => StageManager.SpecialPosition(stage.GrilleNb, c)).Single(p => !used.Contains(p));
    }

    [Fact]
    public void AQuestBossWaitsFiveCellsBeyondItsChest()
    {
        var world = World();
        AddQuest(world, "Enemies/Dungeon/SkeletKing", 1);
        var stage = world.Build(-4);
        var p = BossCandidate(stage);
        var boss = Assert.Single(stage.EnemyList, e => e.IsBoss());
        Assert.Equal("SkeletKing", boss.GameObject.Name);
        // The boss stands five cells further along j, but the map mark checked next is on the
        // chest's cell, not on the boss's.
        Assert.Equal(StageManager.Iso(p.X, p.Y + 5), boss.GameObject.LocalPosition);
        Assert.Equal(3, stage.MMAlpha[(int)p.X, (int)p.Y]);
        // The two guarded chests of the stage plus the boss's own.
        Assert.Equal(3, stage.ChestList.Count(c => c.Size == "Big"));
        Assert.Contains(world.Instantiated, n => n.StartsWith("Boss "));
    }

    [Fact]
    public void TheLastQuestHasThreeBossesOnChestsAndNoGuards()
    {
        var world = World();
        var quest = AddQuest(world, "", 9);
        // Ties the 9 above to the game's own last quest, so that adding a quest fails here with a
        // clear cause.
        Assert.Equal(quest.GetLastQuestNum(), quest.QuestNum);
        var stage = world.Build(-4);
        var expected = new[] { (stage.Chest1, "BeetleQueen"), (stage.Chest2, "SkeletKing"), (BossCandidate(stage), "Dragon") };
        foreach (var (cell, name) in expected)
        {
            // One enemy on the cell means the boss has taken the guard's place and does not stand
            // beside it.
            var boss = Assert.Single(At(stage, cell));
            Assert.Equal((name, EnemyManager.BossRank), (boss.GameObject.Name, boss.Boss));
        }
        Assert.Equal(3, stage.ChestList.Count(c => c.Size == "Big"));
        Assert.DoesNotContain(world.Instantiated, n => n.StartsWith("Boss "));
    }

    [Fact]
    public void SmallChestsComeOneTimeInTenAndNeverOnAGuardedChest()
    {
        var stage = World().Stage;
        int before = stage.ChestList.Count;
        // At one chance in ten, 300 tries without a chest would be next to impossible if the cell
        // were not barred, so an unchanged count is proof enough.
        for (int k = 0; k < 300; k++) stage.AddChest(StageManager.SmallChest, (int)stage.Chest1.X, (int)stage.Chest1.Y, 1);
        for (int k = 0; k < 300; k++) stage.AddChest(StageManager.SmallChest, (int)stage.Chest2.X, (int)stage.Chest2.Y, -1);
        Assert.Equal(before, stage.ChestList.Count);
        for (int k = 0; k < 1000; k++) stage.AddChest(StageManager.SmallChest, 5, 5, -1);
        var small = stage.ChestList.Skip(before).ToList();
        // About 100 are expected from 1000 tries; the bounds lie some four standard deviations
        // away, so chance alone hardly ever breaks them.
        Assert.InRange(small.Count, 60, 140);
        Assert.All(small, c =>
        {
            Assert.Equal(("Small", -1, "Chest"), (c.Size, c.Dir, c.Type));
            Assert.Matches("^Game/Chest[34]$", c.GameObject.Name);
            // Direction -1 mirrors the chest: its x scale turns negative and its sideways shift
            // becomes -0.3, while the height stays 0.22.
            Assert.Equal(-1, c.GameObject.LocalScale.X);
            Assert.Equal(StageManager.Iso(5, 5) + new Vector3(-0.3f, 0.22f, 0), c.GameObject.LocalPosition);
        });
    }

    [Fact]
    public void ALandStageIsRepopulatedOnItsYellowCellsWithItsTwoGuards()
    {
        var world = World();
        var rows = Enumerable.Repeat(new string('g', 44), 36).ToArray();
        // Rows are written from the top down, so row 0 is j = 35 and cell (2, 33) is the third
        // letter of the third row.
        void Yellow(int i, int j) { var r = rows[35 - j].ToCharArray(); r[i] = 'y'; rows[35 - j] = new string(r); }
        foreach (var (i, j) in new[] { (2, 33), (40, 5), (38, 32), (20, 20), (30, 10), (3, 4) }) Yellow(i, j);
        world.Grid("BigGrille0", rows);
        var stage = world.Build(0);
        stage.Enemies[0] = Enumerable.Repeat("Village/Dog", 4).ToArray();
        // Build has already put enemies on the stage; the objects and the list are both cleared so
        // that InitEnnemies alone accounts for what is counted.
        foreach (var e in stage.EnemyList) e.GameObject.DestroyImmediate();
        stage.EnemyList.Clear();
        stage.InitEnnemies();
        var cells = stage.EnemyList.Select(e => (StageWorld.CellOf(e), e.Boss)).OrderBy(c => c.Item1).ToArray();
        // Of the six yellow cells (38, 32) and (3, 4) stay empty, and the two guards are those
        // with rank 1.
        Assert.Equal(new[] { ((2, 33), 1), ((20, 20), 0), ((30, 10), 0), ((40, 5), 1) }, cells);
        Assert.Empty(stage.Grids);
    }

    [Fact]
    public void ASummonedEnemyKeepsItsWorldPositionOnTheMovedBoard()
    {
        var stage = World().Stage;
        // Moving the hero shifts the board, so a position on the board and one in the world are no
        // longer the same; without this the test could not tell them apart.
        stage.SetPlayerPos(new Vector2(5, 2));
        var e = stage.CreateEnemy(new Vector3(1, 0.5f, 0), new Vector3(0.2f, 0.1f, 0), "Enemies/Village/Dog")!;
        Assert.Same(stage.GetBoardHolder(), e.GameObject.Parent);
        Assert.True((e.GameObject.Position - new Vector3(1, 0.5f, 0)).Length() < 1e-5f);
        // The destination, unlike the position, is kept just as it was given.
        Assert.Equal(new Vector3(0.2f, 0.1f, 0), e.InitDest);
        Assert.Equal(("Enemies/Village/Dog", EnemyManager.Normal), (e.Path, e.Boss));
        Assert.Contains(e, stage.EnemyList);
    }
}
