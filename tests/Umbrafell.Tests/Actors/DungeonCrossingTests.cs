using System.Numerics;
using Umbrafell.Engine;
using Umbrafell.Tests.Stage;
using Umbrafell.Tests.State;

namespace Umbrafell.Tests.Actors;

// The player's way through a generated dungeon: clicks on the cells of a path found on the map, from the entrance to
// the exit, as a player would click from one free cell to the next.
public class DungeonCrossingTests : GlobalStateTest
{
    [Theory]
    [InlineData(7, 1)]
    [InlineData(11, 2)]
    [InlineData(23, 13)]
    public void ClicksAlongAPathCrossAGeneratedDungeonAndTheExitLeadsToTheNextStage(int seed, int stageNumber)
    {
        var world = new StageWorld(seed).Start();
        var stage = world.Build(stageNumber);
        var hero = GlobalVars.Sprite!;
        // The monsters stay out of the way: this is about the walk.
        foreach (var e in stage.EnemyList) e.GameObject.DestroyImmediate();
        stage.EnemyList.Clear();
        // Arriving as a change of stage leaves the hero: standing on the entrance, already through it.
        hero.InPortal = true;
        hero.OutPortal = false;
        var end = ((int)stage.EndPos.X, (int)stage.EndPos.Y);
        Assert.NotEqual((0, 0), end);

        int asked = 0, clicks = 0;
        var visited = new List<(int, int)> { stage.GetHeroCell() };
        while (stage.GetHeroCell() != end && clicks < 1500)
        {
            var path = PathTo(stage, stage.GetHeroCell(), end);
            Assert.True(path.Count >= 2, $"no way from {stage.GetHeroCell()} to {end}");
            var next = path[1];
            Click(world.Host, stage.GetBoardHolder().Position + StageManager.Iso(next.I, next.J));
            clicks++;
            for (int k = 0; k < 200 && (hero.Destination != Vector3.Zero || hero.Cible != null); k++)
            {
                world.Host.Step();
                asked += GlobalVars.Pause == StageManager.HeldPause ? 1 : 0;
                Assert.NotEqual(0, stage.GetMapValue(stage.GetHeroCell().I, stage.GetHeroCell().J));
            }
            if (visited[^1] != stage.GetHeroCell()) visited.Add(stage.GetHeroCell());
        }
        Assert.Equal(end, stage.GetHeroCell());
        Assert.DoesNotContain(visited.Skip(1), c => c == ((int)stage.StartPos.X, (int)stage.StartPos.Y));
        // The exit asked its question in one frame, and the game waits on it.
        Assert.Equal(1, asked);
        Assert.Equal(StageManager.HeldPause, GlobalVars.Pause);

        // Yes: the next stage after the fade, live, with the hero on its entrance, which does not send it back.
        hero.NextStage();
        Assert.True(world.Host.RunUntil(() => GlobalVars.CurrentStage == stageNumber + 1, 40));
        Assert.Equal(stageNumber + 1, GlobalVars.MaxStage);
        Assert.Equal(0, GlobalVars.Pause);
        for (int k = 0; k < 30; k++) world.Host.Step();
        Assert.Equal(0, GlobalVars.Pause);
        Assert.Equal(((int)stage.StartPos.X, (int)stage.StartPos.Y), stage.GetHeroCell());
        Assert.True(File.Exists(GlobalVars.RecordPath(GlobalVars.StageKey(GlobalVars.Slot, stageNumber))));
    }

    private static void Click(HeadlessHost host, Vector3 world)
    {
        var s = host.CurrentScene.Camera.WorldToScreenPoint(world);
        host.Click(new Vector2(s.X, s.Y));
    }

    /// <summary>The shortest way over walkable cells, stepping to the four neighbours; empty when there is none.</summary>
    private static List<(int I, int J)> PathTo(StageManager stage, (int I, int J) from, (int I, int J) to)
    {
        var previous = new Dictionary<(int, int), (int, int)> { [from] = from };
        var queue = new Queue<(int I, int J)>();
        queue.Enqueue(from);
        while (queue.TryDequeue(out var c))
        {
            if (c == to) break;
            foreach (var n in new[] { (c.I + 1, c.J), (c.I - 1, c.J), (c.I, c.J + 1), (c.I, c.J - 1) })
            {
                if (previous.ContainsKey(n) || stage.GetMapValue(n.Item1, n.Item2) == 0) continue;
                previous[n] = c;
                queue.Enqueue(n);
            }
        }
        if (!previous.ContainsKey(to)) return new();
        var path = new List<(int, int)> { to };
        while (path[^1] != from) path.Add(previous[path[^1]]);
        path.Reverse();
        return path;
    }
}
