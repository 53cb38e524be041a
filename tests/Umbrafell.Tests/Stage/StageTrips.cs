using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell.Tests.Stage;

/// <summary>What a test does as the player would: standing on a cell, touching an object, answering a panel.</summary>
internal static class StageTrips
{
    /// <summary>The hero steps onto cell (i, j) from wherever it stands, and the frame's cell rules run.</summary>
    public static void StepOnto(StageWorld w, float i, float j)
    {
        // A frame off every special cell first, so the cell counts as newly entered.
        var stage = w.Stage;
        stage.SetPlayerPos(new Vector2(i, j) + FreeNeighbour(stage, (int)i, (int)j));
        w.Host.Step();
        stage.SetPlayerPos(new Vector2(i, j));
        w.Host.Step();
    }

    private static Vector2 FreeNeighbour(StageManager stage, int i, int j)
    {
        foreach (var (di, dj) in new[] { (0, 1), (1, 0), (0, -1), (-1, 0), (1, 1), (-1, -1) })
            if (stage.GetMapValue(i + di, j + dj) != 0) return new Vector2(di, dj);
        return new Vector2(0, 1);
    }

    /// <summary>The player touches the chest from beside it; the hero walks to it and opens it.</summary>
    public static void OpenByTouch(StageWorld w, ChestManager chest)
    {
        var (i, j) = StageWorld.CellOf(chest);
        w.Stage.SetPlayerPos(new Vector2(i, j));
        w.Host.Step();
        var r = chest.GetComponent<SpriteRenderer>()!.Bounds;
        w.Host.Click(Screen(w, new Vector3((r.Min + r.Max) / 2, 0)));
        Assert.True(w.Host.RunUntil(() => chest.Open, 120), "the hero never reached the chest");
    }

    /// <summary>The player presses a control of the HUD where it is drawn, once the input's rest after the last press is over.</summary>
    public static void Press(StageWorld w, GameObject control)
    {
        var r = control.GetComponent<UiRect>() ?? throw new InvalidOperationException(control + " has no rectangle");
        w.Host.RunFrames(10);
        w.Host.Click(Screen(w, new Vector3(r.WorldBounds.Center, 0)));
    }

    public static Vector2 Screen(StageWorld w, Vector3 world)
    {
        var s = w.Host.CurrentScene.Camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Runs the frames of a change of stage until the new stage is live.</summary>
    public static void Arrive(StageWorld w, int stage)
    {
        Assert.True(w.Host.RunUntil(() => GlobalVars.CurrentStage == stage && !GlobalVars.Sprite!.IsChangingStage, 60),
            $"stage {stage} was never entered (on {GlobalVars.CurrentStage})");
        Assert.Equal(0, GlobalVars.Pause);
    }

    /// <summary>Whether the hero stands on cell (i, j), to the float.</summary>
    public static void HeroStandsOn(StageManager stage, float i, float j)
    {
        var at = stage.GetBoardHolder().Position + StageManager.Iso(i, j);
        Assert.True(at.Length() < 1e-3f, $"the hero is {at} away from cell ({i}, {j})");
    }

    /// <summary>Whether the hero stands on cell (i, j), or, when that cell is a wall, on an open cell right beside it.</summary>
    public static void HeroStandsOnOrBeside(StageManager stage, float i, float j)
    {
        if (stage.GetMapValue((int)i, (int)j) != 0)
        {
            HeroStandsOn(stage, i, j);
            return;
        }
        var (hi, hj) = stage.GetHeroCell();
        Assert.NotEqual(0, stage.GetMapValue(hi, hj));
        Assert.True(Math.Abs(hi - i) <= 1 && Math.Abs(hj - j) <= 1, $"the hero stands on ({hi}, {hj}), not beside ({i}, {j})");
    }

    /// <summary>The board as a player could tell it apart: every piece, enemy and chest with where it stands and its state.</summary>
    public static List<string> Picture(StageManager stage)
    {
        var lines = new List<string>();
        foreach (var o in stage.Elements.Concat(stage.ColumnList)) lines.Add($"{o.Name} {o.LocalPosition.X:R},{o.LocalPosition.Y:R}");
        foreach (var e in stage.EnemyList) lines.Add($"enemy {e.Path} {e.GameObject.LocalPosition.X:R},{e.GameObject.LocalPosition.Y:R} dead={e.Dead}");
        foreach (var c in stage.ChestList) lines.Add($"chest {c.GameObject.Name} {c.GameObject.LocalPosition.X:R},{c.GameObject.LocalPosition.Y:R} open={c.Open}");
        return lines;
    }
}
