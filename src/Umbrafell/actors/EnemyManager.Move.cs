using System.Numerics;

namespace Umbrafell;

// Choosing whom to fight, and walking: one straight step at a time, sliding along a grid axis when blocked.
public partial class EnemyManager
{
    // The two grid axes as (normal, direction) pairs: a blocked step is tried along each axis towards the hero.
    private static readonly Vector3 AxisDown = StageManager.Iso(0, 1), AxisUp = StageManager.Iso(1, 0);

    /// <summary>The nearest of the hero and its living allies (the hero wins a tie, then the earlier ally).</summary>
    public Sprite? GetCible()
    {
        var hero = GlobalVars.Sprite;
        if (hero == null || hero.GameObject.IsDestroyed) return null;
        var pos = GameObject.Position;
        Sprite best = hero;
        float bestDistance = Vector3.Distance(pos, hero.GameObject.Position);
        Closer(hero.MinionList, pos, ref best, ref bestDistance);
        Closer(hero.SkeletList, pos, ref best, ref bestDistance);
        return best;
    }

    private static void Closer(List<MinionManager> allies, Vector3 pos, ref Sprite best, ref float bestDistance)
    {
        for (int k = 0; k < allies.Count; k++)
        {
            var ally = allies[k];
            if (ally == null || ally.IsDead() || ally.GameObject == null || ally.GameObject.IsDestroyed) continue;
            float d = Vector3.Distance(pos, ally.GameObject.Position);
            if (d < bestDistance)
            {
                best = ally;
                bestDistance = d;
            }
        }
    }

    /// <summary>One straight step towards the world point <paramref name="Dest"/>, never past it; false when it cannot move.</summary>
    public bool MoveToDest(Vector3 Dest)
    {
        var d = Dest - GameObject.Position;
        float len = d.Length();
        if (len == 0) return false;
        var step = d * EnemySpeed / (100 * len);
        if (MathF.Abs(d.X) < MathF.Abs(step.X)) step.X = d.X;
        if (MathF.Abs(d.Y) < MathF.Abs(step.Y)) step.Y = d.Y;
        var next = GameObject.LocalPosition + step;
        var stage = GlobalVars.Stage;
        if (stage == null) return false;
        var (i, j) = StageManager.CellAt(next.X, next.Y);
        if (stage.GetMapValue(i, j) == 0) return false;
        GameObject.LocalPosition = next;
        return true;
    }

    /// <summary>
    /// A walking step towards <paramref name="Destination"/>. Blocked, it slides along a grid axis towards the hero; a goal
    /// on a blocked cell, or no way at all, makes it give up its walk-in goal and stay where it is.
    /// </summary>
    public void Move(Vector3 Destination)
    {
        if (Kind == Mage) return;
        var goal = Destination;
        if (!MoveToDest(Destination))
        {
            var stage = GlobalVars.Stage;
            var pos = GameObject.Position;
            if (stage == null || stage.GetMapValue(Destination) == 0)
            {
                InitDest = Vector3.Zero;
                goal = pos;
            }
            var towardsHero = -pos;
            if (!MoveToDest(pos + PlayerManager.Projection(towardsHero, AxisDown, AxisUp))
                && !MoveToDest(pos + PlayerManager.Projection(towardsHero, AxisUp, AxisDown)))
            {
                InitDest = Vector3.Zero;
                goal = pos;
            }
        }
        if (InitDest != Vector3.Zero && Vector3.Distance(GameObject.Position, InitDest) < Arrived) InitDest = Vector3.Zero;
        CurrentDest = goal;
    }
}
