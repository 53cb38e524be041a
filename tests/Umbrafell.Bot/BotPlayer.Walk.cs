using System.Numerics;

namespace Umbrafell.Bot;

// Walking: a way over the map's cells, pressed leg by leg on the farthest cell of it in plain view and in a straight line.
public sealed partial class BotPlayer
{
    private const int LegFrames = 75;
    private int _blockedLegs;

    /// <summary>
    /// The cells that start something when stepped on - the exit, the entrance of a dungeon, the quest entrance, the
    /// portals - which a walk passes by unless one of them is where it goes.
    /// </summary>
    private bool Trigger(int i, int j)
    {
        var stage = Stage;
        if (IsCell(stage.EndPos, i, j) && stage.EndPos != Vector2.Zero) return true;
        if (!GlobalVars.IsLand && !GlobalVars.IsBoss && IsCell(stage.StartPos, i, j)) return true;
        var quest = GlobalVars.Quest;
        if (quest != null && quest.QuestStage == GlobalVars.CurrentStage && quest.QuestState >= 1 && quest.QuestPos != Vector2.Zero
            && IsCell(quest.QuestPos, i, j)) return true;
        return NearPortal(stage.Portal, i, j) || NearPortal(stage.RedPortal, i, j);
    }

    private static bool IsCell(Vector2 cell, int i, int j) => (int)cell.X == i && (int)cell.Y == j;

    private bool NearPortal(Umbrafell.Engine.GameObject? portal, int i, int j)
    {
        if (portal == null || portal.IsDestroyed) return false;
        var (pi, pj) = BotEyes.CellOf(portal);
        return Math.Abs(pi - i) <= 1 && Math.Abs(pj - j) <= 1;
    }

    /// <summary>One leg of the walk to the nearest cell <paramref name="goal"/> accepts: false when no way leads there.</summary>
    private bool WalkToward(Func<int, int, bool> goal, string what, bool ontoTrigger = false)
    {
        Doing("walking to " + what);
        // A goal near something (a monster, a chest) never ends on a cell that starts something; only a walk meant for
        // such a cell (the exit, an entrance, a portal) steps on it.
        var path = Eyes.PathTo(ontoTrigger ? goal : (a, b) => goal(a, b) && !Trigger(a, b), Trigger);
        if (path.Count == 0) return false;
        if (path.Count == 1)
        {
            // On the goal already. A cell that fires on arrival (an entrance the hero came in by) fires only once the
            // hero has stood elsewhere: a step off it first.
            var (hi, hj) = path[0];
            if (Trigger(hi, hj) && StepOff(hi, hj)) return true;
            Hands.Frame();
            return true;
        }
        var leg = Waypoint(path);
        var before = Eyes.HeroCell;
        var start = Stage.GetBoardHolder().Position;
        if (GroundPoint(leg) is not { } point)
        {
            // Every point of the next cell would touch something else (a fixture drawn over it): no way from here.
            _lastBlocked = Frames;
            return false;
        }
        PressWorld(point);
        int frames = RunLeg();
        float moved = (Stage.GetBoardHolder().Position - start).Length();
        _legs.Enqueue($"{before}->{leg} of {path.Count} moved {moved:F2} in {frames} dest {Hero.Destination} cible {Hero.Cible?.GameObject.Name} pause {GlobalVars.Pause}");
        if (_legs.Count > 6) _legs.Dequeue();
        // A leg that went on for a while and moved nothing is blocked; one cut short (a monster, a panel) is not.
        if (Eyes.InGame && !Hero.IsChangingStage && GlobalVars.Pause == 0 && frames >= 10 && moved < 0.05f) _blockedLegs++;
        else if (moved >= 0.05f) _blockedLegs = 0;
        // Legs that do not move the hero at all: this goal is out of reach from here.
        if (_blockedLegs > 5)
        {
            _blockedLegs = 0;
            _lastBlocked = Frames;
            return false;
        }
        return true;
    }

    private bool StepOff(int i, int j)
    {
        foreach (var (di, dj) in new[] { (1, 0), (0, 1), (-1, 0), (0, -1) })
        {
            int a = i + di, b = j + dj;
            if (!Eyes.Walkable(a, b) || Trigger(a, b)) continue;
            PressWorld(Eyes.CellWorld(a, b));
            RunLeg();
            return true;
        }
        return false;
    }

    private bool WalkTo(int i, int j, string what) => WalkToward((a, b) => a == i && b == j, what, ontoTrigger: true);

    // Frames of walking, until the hero stops, something calls for a decision, or the leg is long enough.
    private readonly Queue<string> _legs = new();
    private long _lastBlocked = -1;

    private int RunLeg()
    {
        for (int k = 0; k < LegFrames; k++)
        {
            Hands.Frame();
            if (!Eyes.InGame || Hero.IsChangingStage || GlobalVars.Pause > 0 || Hero.Dead) return k;
            if (Hero.Destination == Vector3.Zero && Hero.Cible == null) return k;
            if (k % 5 == 4 && (Threat() != null || LowLife())) return k;
        }
        return LegFrames;
    }

    // The farthest cell of the way that is on screen, clear of the HUD, and reached in a straight line; after a leg that
    // did not move, a nearer one.
    private (int I, int J) Waypoint(List<(int I, int J)> path)
    {
        int farthest = Math.Min(path.Count - 1, _blockedLegs > 0 ? Math.Max(1, 4 - _blockedLegs) : 7);
        var from = path[0];
        for (int k = farthest; k > 1; k--)
        {
            var s = Eyes.ToScreen(Eyes.CellWorld(path[k].I, path[k].J));
            if (Eyes.OnScreen(s, 90) && !Eyes.OverHud(s) && !OverSomething(s) && Eyes.StraightWay(from, path[k], Trigger)) return path[k];
        }
        return path[1];
    }

    private static readonly Vector3[] InCell = { Vector3.Zero, new(0.25f, 0, 0), new(-0.25f, 0, 0), new(0, 0.18f, 0), new(0, -0.18f, 0) };

    // A point of the cell where a press is on the ground, not on a thing drawn over it; none when there is no such point.
    private Vector3? GroundPoint((int I, int J) cell)
    {
        var centre = Eyes.CellWorld(cell.I, cell.J);
        foreach (var d in InCell)
        {
            var s = Eyes.ToScreen(centre + d);
            if (!OverSomething(s) && !Eyes.OverHud(s)) return centre + d;
        }
        return null;
    }

    // A press there would pick a monster, a fixture, a chest or an item rather than the ground.
    private bool OverSomething(Vector2 screen) => Picked(Eyes.Camera.ScreenToWorldPoint(screen)) != null;

    /// <summary>Towards the stage's exit (or the boss stage's portal once it stands), for the next stage.</summary>
    private void GoOn()
    {
        var end = Stage.EndPos;
        if (end == Vector2.Zero || (GlobalVars.IsBoss && Stage.EndStage == null))
        {
            // A boss stage opens its exit when the boss dies: look for the boss.
            if (!HuntEnemies("the boss")) Hands.Wait(10);
            return;
        }
        if (!WalkTo((int)end.X, (int)end.Y, "the exit"))
        {
            // Blocked for now (a monster in the way, a wall corner): a step aside, and the next decision tries again.
            if (_lastBlocked == Frames)
            {
                var (hi, hj) = Eyes.HeroCell;
                StepOff(hi, hj);
                return;
            }
            var free = Eyes.PathTo((a, b) => a == (int)end.X && b == (int)end.Y);
            var rows = new System.Text.StringBuilder();
            for (int i = 0; i < Stage.SizeI; i++)
            {
                for (int j = 0; j < Stage.SizeJ; j++)
                    rows.Append((i, j) == Eyes.HeroCell ? 'H' : i == (int)end.X && j == (int)end.Y ? 'E' : Trigger(i, j) ? 'T' : Stage.GetMapValue(i, j) == 0 ? '#' : '.');
                rows.Append('\n');
            }
            throw new BotFailure($"no way to the exit {end} from {Eyes.HeroCell} (without avoiding: {free.Count} steps)\n{rows}");
        }
    }
}
