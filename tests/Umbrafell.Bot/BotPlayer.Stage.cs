using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell.Bot;

// The stage's panels and what lies about: the next-stage question, the death notice, loot on the floor, closed chests.
public sealed partial class BotPlayer
{
    private readonly Dictionary<Sprite, int> _reachTries = new(ReferenceEqualityComparer.Instance);

    private void OnNewStage()
    {
        _reachTries.Clear();
        _tries.Clear();
        _harmless.Clear();
        _lootGoal = null;
        _chestGoal = null;
        _visits.Clear();
        _blockedLegs = 0;
        int stage = GlobalVars.CurrentStage;
        // Each visit of the town trades afresh.
        if (stage == 0) _sold = _bought = false;
        if (_trip == Trip.Shop && stage == _tripFrom && _inTown)
        {
            _trip = Trip.None;
            Journal.Add(Frames, "back from the town through the portal", "back through the town portal");
        }
        if (_trip == Trip.Quest && stage == QuestTripStage && _inTown)
        {
            _trip = Trip.None;
            Journal.Add(Frames, "back from the town through the level choice", "back through the level choice");
        }
        _inTown = stage == 0;
        // Out of a boss stage by its exit: the boss fell.
        if (stage > 0 && stage % 5 == 0 && _previousStage == stage - 1) Journal.Did("boss beaten");
        _previousStage = stage;
        _deathsOnArrival = GlobalVars.Dead;
    }

    private bool _inTown;
    private int _previousStage = int.MinValue;

    /// <summary>Answers whatever panel is up; true when one was.</summary>
    private bool AnswerPanels()
    {
        if (AnswerTownScreens()) return true;
        if (GlobalVars.Inventory is { } bag && bag.IsOpen()) { Doing("closing the bag"); CloseBag(); return true; }
        if (GlobalVars.PauseMenu is { } pause && pause.IsOpen()) throw new BotFailure("the pause menu opened by itself");
        var hud = GlobalVars.GameUI;
        if (hud == null) return false;
        if (hud.DeadInfo.ActiveSelf)
        {
            Doing("closing the death notice");
            var killer = Stage.EnemyList.Where(e => Alive(e) && e.GameObject.Position.Length() < 3).OrderByDescending(e => e.Boss).FirstOrDefault();
            Journal.Add(Frames, killer == null ? "died" : $"died by a {killer.Path.Split('/')[^1]} of level {killer.Level}{(killer.Boss == EnemyManager.Elite ? ", a champion" : killer.Boss == EnemyManager.BossRank ? ", the boss" : "")}");
            _tries.Clear();
            Press(hud.CloseBtn);
            return true;
        }
        if (hud.NextLevel.ActiveSelf)
        {
            Doing("answering the next-stage question");
            Press(hud.YesBtn);
            return true;
        }
        if (hud.ChooseLevel.ActiveSelf)
        {
            // Back to the deepest stage reached after the quest's trip; otherwise the panel is closed.
            bool back = _trip == Trip.Quest && (_questRewarded || _questAbandoned);
            Doing(back ? "choosing the stage to go back to" : "closing the level choice");
            var button = hud.GameObject.Find(back ? "ChooseLevel/Current" : "ChooseLevel/CloseBtn");
            if (button != null) Press(button);
            return true;
        }
        return false;
    }

    private bool BagTakes(Dropped d) => d is not Equipment || !Bag.IsFull();

    /// <summary>The nearest item on the floor that the bag can take, touched where it lies.</summary>
    private bool PickUpLoot()
    {
        bool Wanted(Dropped d) => d.Floor && !d.GameObject.IsDestroyed && BagTakes(d) && _reachTries.GetValueOrDefault(d) <= 6;
        var goal = StickyGoal(ref _lootGoal, Stage.DroppedList, Wanted, 9f);
        return goal != null && Reach(goal, "loot " + goal.Type, () => !goal.Floor || goal.GameObject.IsDestroyed);
    }

    private Dropped? _lootGoal;
    private ChestManager? _chestGoal;

    // The thing set out for stays the goal until it is done or given up, so two things never pull the hero to and fro;
    // a new goal is the nearest wanted one within reach.
    private static T? StickyGoal<T>(ref T? goal, IEnumerable<T> things, Func<T, bool> wanted, float within) where T : Component
    {
        if (goal != null && wanted(goal)) return goal;
        goal = null;
        float bestD = within;
        foreach (var t in things)
        {
            if (!wanted(t)) continue;
            float dist = new Vector2(t.GameObject.Position.X, t.GameObject.Position.Y).Length();
            if (dist < bestD) { goal = t; bestD = dist; }
        }
        return goal;
    }

    /// <summary>The nearest closed chest, opened by touching it.</summary>
    private bool OpenChest()
    {
        bool Wanted(ChestManager c) => !c.Open && !c.GameObject.IsDestroyed && _reachTries.GetValueOrDefault(c) <= 6;
        StickyGoal(ref _chestGoal, Stage.ChestList, Wanted, 12f);
        var best = _chestGoal;
        if (best == null) return false;
        int opened = GlobalVars.Chests;
        bool acted = Reach(best, "a chest", () => best.Open);
        if (GlobalVars.Chests > opened) Journal.Count("chests opened");
        return acted;
    }

    // Walks near a thing, then touches it where it is drawn and lets the hero go to it.
    private bool Reach(Sprite thing, string what, Func<bool> done)
    {
        var cell = BotEyes.CellOf(thing.GameObject);
        // Right next to the exit or the entrance, the walk up to it may end on that cell: left where it is.
        if (NextToTrigger(cell))
        {
            _reachTries[thing] = 99;
            return false;
        }
        var box = thing is Dropped d ? d.GetBounds() : StageManager.RenderedBounds(thing);
        var point = Eyes.TouchPoint(box, p => Picked(p) == thing);
        bool visible = point != null;
        var at = point ?? default;
        bool beside = Math.Abs(Eyes.HeroCell.I - cell.I) <= 1 && Math.Abs(Eyes.HeroCell.J - cell.J) <= 1;
        bool straight = Eyes.StraightWay(Eyes.HeroCell, cell, Trigger);
        if (beside && !(visible && straight))
        {
            // Right beside it, yet it cannot be touched (under the HUD, or past the exit or the entrance): left alone.
            _reachTries[thing] = 99;
            return false;
        }
        if (!visible || !straight)
        {
            if (!WalkToward((a, b) => Math.Abs(a - cell.I) <= 1 && Math.Abs(b - cell.J) <= 1, what)) _reachTries[thing] = 99;
            return true;
        }
        Doing("touching " + what);
        _reachTries[thing] = _reachTries.GetValueOrDefault(thing) + 1;
        Hands.Click(at);
        for (int k = 0; k < 90 && !done(); k++)
        {
            Hands.Frame();
            if (!Eyes.InGame || GlobalVars.Pause > 0 || Hero.IsChangingStage || Hero.Dead) break;
            if (Hero.Cible == null && Hero.Destination == Vector3.Zero) break;
            if (k % 5 == 4 && (Threat() != null || LowLife())) break;
        }
        return true;
    }

    private bool NextToTrigger((int I, int J) cell)
    {
        for (int di = -1; di <= 1; di++)
            for (int dj = -1; dj <= 1; dj++)
                if (Trigger(cell.I + di, cell.J + dj)) return true;
        return false;
    }
}
