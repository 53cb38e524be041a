/*
 * Builds many seeded stages in one running world and checks each generated map for cells the hero
 * cannot use. Both theories reseed the random numbers, build a stage and pass it to Check, which
 * floods the map from the start cell and compares the exit, chests, bosses and quest entrances
 * with the result. Problems are gathered in a shared list and asserted only after the loops, so
 * one run reports up to forty of them, each labelled with its stage, seed and layout.
 */
using System.Numerics;
using Umbrafell.Stage.Grids;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Stage;

/// <summary>
/// Every kind of stage, generated from the game's own grid templates over many seeds, must be playable: the hero
/// starts on a walkable cell, can walk to the exit, the chests, the boss and the quest entrances once every wall,
/// building, church and exit decoration is in place, and no enemy starts on a blocked cell.
/// </summary>
public class StageSweepTests : GlobalStateTest
{
    /// <summary>
    /// xUnit creates a new instance for each theory row, so the world and the fault list are shared
    /// by the builds of one row only.
    /// </summary>
    private readonly StageWorld _world;
    private readonly List<string> _faults = new();

    public StageSweepTests() => _world = new StageWorld(seed: 11).Start();

    /// <summary>
    /// Each row holds a label, the stage numbers and the seeds per stage; the dungeon row makes 7 ×
    /// 12 = 84 builds.
    /// </summary>
    public static TheoryData<string, int[], int> Kinds => new()
    {
        { "land", new[] { 0, 5, 10, 15, 20 }, 6 },
        { "dungeon", new[] { 1, 2, 3, 6, 11, 16, 21 }, 12 },
        { "boss", new[] { 4, 9, 14, 19, 24 }, 4 },
        { "quest", new[] { -1, -2, -3, -4, -5 }, 6 },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryStageOfAKindIsPlayable(string kind, int[] stages, int seeds)
    {
        var layouts = new HashSet<int>();
        foreach (int n in stages)
            for (int seed = 0; seed < seeds; seed++)
            {
                // Gives each build its own repeatable seed as long as seeds stays below 1000:
                // stage 3 with seed 5 uses 3005, stage -2 with seed 5 uses -1995.
                GlobalVars.Services.Random.Reseed(1000 * n + seed);
                var stage = _world.Build(n);
                layouts.Add(stage.GrilleNb);
                Check(stage, $"{kind} stage {n} seed {seed} layout {stage.GrilleNb}");
            }
        // Guards the sweep itself: if the seeds missed one of the four layouts, that layout would
        // go unchecked.
        if (kind is "dungeon" or "quest") Assert.Equal(4, layouts.Count);
        Assert.True(_faults.Count == 0, string.Join("\n", _faults.Take(40)));
    }

    [Theory]
    [InlineData("Enemies/Dungeon/SkeletKing", 1)]
    [InlineData("Enemies/Divers/SpiderQueen", 3)]
    [InlineData("", 9)]
    public void QuestStagesWithTheirBossesArePlayable(string boss, int questNum)
    {
        var quest = _world.Host.CurrentScene.CreateObject("Quest").AddComponent<Quest>();
        // The quest must be in place before Build, since the bosses counted below depend on it.
        GlobalVars.Quest = quest;
        quest.QuestBoss = boss;
        quest.QuestNum = questNum;
        var layouts = new HashSet<int>();
        foreach (int n in new[] { -1, -2, -3, -4, -5 })
            for (int seed = 0; seed < 8; seed++)
            {
                GlobalVars.Services.Random.Reseed(7000 * -n + seed);
                var stage = _world.Build(n);
                layouts.Add(stage.GrilleNb);
                int bosses = stage.EnemyList.Count(e => e.IsBoss());
                // Quest 9, which has an empty boss path, must yield three bosses; the other two
                // rows yield one.
                if (bosses != (questNum == 9 ? 3 : 1)) _faults.Add($"quest {questNum} stage {n} seed {seed}: {bosses} bosses");
                Check(stage, $"quest {questNum} stage {n} seed {seed} layout {stage.GrilleNb}");
            }
        Assert.Equal(4, layouts.Count);
        Assert.True(_faults.Count == 0, string.Join("\n", _faults.Take(40)));
    }

    private void Check(StageManager stage, string what)
    {
        var start = Cell(stage.StartPos);
        if (stage.GetMapValue(start.I, start.J) == 0)
        {
            _faults.Add($"{what}: start {start} is blocked");
            // Nothing can be reached from a blocked start, so stopping here leaves one clear fault
            // instead of one per target.
            return;
        }
        var reach = WalkMap.Reachable(stage.Map, start);
        void Reach(string name, (int I, int J) c)
        {
            if (stage.GetMapValue(c.I, c.J) == 0 || !reach[c.I, c.J]) _faults.Add($"{what}: {name} {c} cannot be reached from {start}");
        }
        // A zero vector is taken to mean that the stage has no such cell, so it is skipped and not
        // reported.
        if (stage.EndPos != Vector2.Zero) Reach("exit", Cell(stage.EndPos));
        if (stage.Chest1 != Vector2.Zero) Reach("chest 1", Cell(stage.Chest1));
        if (stage.Chest2 != Vector2.Zero) Reach("chest 2", Cell(stage.Chest2));
        // Every chest, big or small, stands where the hero can walk up to it: its own cell can be reached.
        foreach (var chest in stage.ChestList)
        {
            var p = chest.GameObject.LocalPosition;
            Reach(chest.Size + " chest", StageManager.CellAt(p.X, p.Y));
        }
        foreach (var e in stage.EnemyList)
        {
            var c = StageWorld.CellOf(e);
            // Bosses must be reachable, while ordinary enemies only need an unblocked cell and may
            // stand in a closed-off area.
            if (e.IsBoss()) Reach("boss " + e.GameObject.Name, c);
            else if (stage.GetMapValue(c.I, c.J) == 0) _faults.Add($"{what}: {e.GameObject.Name} stands on blocked cell {c}");
        }
        if (GlobalVars.IsLand)
        {
            var quests = GridLayouts.QuestPositions.Take(4).ToList();
            // The fifth quest position is checked only on land stages of type 0.
            if (stage.Type == 0) quests.Add(GridLayouts.QuestPositions[4]);
            foreach (var q in quests) Reach("quest entrance", q);
        }
    }

    /// <summary>
    /// The casts drop the fraction, so (3.7, 5) gives cell (3, 5).
    /// </summary>
    private static (int I, int J) Cell(Vector2 v) => ((int)v.X, (int)v.Y);
}
