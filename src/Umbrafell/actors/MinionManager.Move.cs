using System.Numerics;

namespace Umbrafell;

// Walking after a target near the hero or to the wander point, and choosing whom to fight.
public partial class MinionManager
{
    private static readonly Vector3 AxisDown = StageManager.Iso(0, 1), AxisUp = StageManager.Iso(1, 0);

    /// <summary>
    /// One step: to the target while the ally is within its leash of the hero, else to the wander point. A blocked step
    /// slides along a grid axis towards the hero; when nothing moves, the ally waits where it is.
    /// </summary>
    public void Move()
    {
        Cible = GetCible();
        var here = GameObject.Position;
        Vector3 goal;
        if (Cible != null && here.Length() <= DistDetect) goal = Cible.GameObject.Position;
        else
        {
            Cible = null;
            goal = IdleDest;
        }
        if (MoveToDest(goal)) return;
        var stage = GlobalVars.Stage;
        if (stage != null && stage.GetMapValue(goal) == 0) IdleDest = here;
        if (MoveToDest(here + PlayerManager.Projection(-here, AxisDown, AxisUp))) return;
        if (MoveToDest(here + PlayerManager.Projection(-here, AxisUp, AxisDown))) return;
        IdleDest = here;
    }

    /// <summary>One straight step towards the world point <paramref name="Dest"/>, never past it; false when nothing moved.</summary>
    public bool MoveToDest(Vector3 Dest)
    {
        var here = GameObject.Position;
        var d = Dest - here;
        float len = d.Length();
        if (len == 0 || GlobalVars.Stage is not { } stage) return false;
        var step = d * (MinionSpeed / (100 * len));
        if (MathF.Abs(d.X) < MathF.Abs(step.X)) step.X = d.X;
        if (MathF.Abs(d.Y) < MathF.Abs(step.Y)) step.Y = d.Y;
        var next = here + step;
        if (stage.GetMapValue(next) == 0) return false;
        GameObject.Position = next;
        return true;
    }

    /// <summary>
    /// The current target while it is an enemy; otherwise the living enemy nearest to the hero among those within the
    /// leash of the hero (the first of the stage's list on a tie), or none.
    /// </summary>
    public EnemyManager? GetCible()
    {
        if (Cible is { Type: EnemyManager.EnemyType } current && !current.GameObject.IsDestroyed) return current;
        return PlayerManager.NearestEnemy(DistDetect);
    }
}
