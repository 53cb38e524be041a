using System.Numerics;

namespace Umbrafell;

// Walking. The hero stays at the origin: a step moves the board the other way, and Destination, the rest of the walk as
// an offset from the hero, shrinks by the same step.
public partial class PlayerManager
{
    // The two grid axes, as (normal, direction) pairs: a blocked walk is split into its part along each axis.
    private static readonly Vector3 AxisDown = StageManager.Iso(0, 1), AxisUp = StageManager.Iso(1, 0);

    /// <summary>
    /// One straight step towards the offset <paramref name="Dest"/>: ramping up over ten frames from a stop, half as long
    /// while slowed, three times as long in a charge, never past the goal. False when nothing moved (no way to go, or
    /// the cell the hero would stand on is blocked).
    /// </summary>
    public bool MoveToDest(Vector3 Dest)
    {
        var stage = GlobalVars.Stage;
        if (stage?.boardHolder == null) return false;
        float len = (float)Math.Round(Dest.Length(), 5, MidpointRounding.ToEven);
        if (len == 0) return false;
        Acceleration = MathF.Min(Acceleration + 0.1f, 1);
        bool charging = IsCharging();
        float k = charging ? 3 : Acceleration;
        float q = Slow > 0 ? 200 * len : 100 * len;
        var step = new Vector3(Dest.X * SpriteSpeed / q * k, Dest.Y * SpriteSpeed / q * k, Dest.Z * SpriteSpeed / q * k);
        if (MathF.Abs(Dest.X) < MathF.Abs(step.X)) step.X = Dest.X;
        if (MathF.Abs(Dest.Y) < MathF.Abs(step.Y)) step.Y = Dest.Y;
        if (stage.GetMapValue(step) == 0) return false;

        stage.boardHolder.Position -= step;
        Destination -= step;
        if (Destination.X == 0 && Destination.Y == 0) Acceleration = 0;

        if (charging && Cible!.GameObject.Position.Length() < 0.5f)
        {
            Mana -= ChargeCost;
            Strike(7, null);
        }
        return true;
    }

    private const float ChargeCost = 9;

    // The warrior's charge runs while an enemy is targeted and the mana pays for its blow.
    private bool IsCharging() => AttackType == 2 && Mana >= ChargeCost && Cible is { Type: EnemyManager.EnemyType };

    /// <summary>One walking step towards Destination, sliding along a wall when the straight way is blocked; then the facing and the animation.</summary>
    public void Move()
    {
        if (!MoveToDest(Destination))
        {
            if (GlobalVars.Stage is not { } stage || stage.GetMapValue(Destination) == 0) StopWalking();
            else if (!MoveToDest(Projection(Destination, AxisDown, AxisUp)) && !MoveToDest(Projection(Destination, AxisUp, AxisDown))) StopWalking();
        }
        FaceTheWalk();
    }

    // Facing follows what is left of the walk; standing still keeps the last facing.
    private void FaceTheWalk()
    {
        float x = Destination.X, y = Destination.Y;
        if (y > 0)
        {
            SetScale(x > 0 ? -1 : 1);
            Play("RunningNW");
            Direction = 1;
        }
        else if (y < 0)
        {
            SetScale(x < 0 ? -1 : 1);
            Play("RunningSE");
            Direction = 0;
        }
        else if (x != 0)
        {
            SetScale(x > 0 ? 1 : -1);
            Play("RunningSE");
            Direction = 0;
        }
        else Stand();
    }

    // Standing, facing the way the hero last faced.
    private void Stand() => Play(Direction == 1 ? "StopNW" : "StopSE");

    /// <summary>The hero's horizontal scale: NW drawings face up-left and SE ones down-right, the mirror gives the other two.</summary>
    private void SetScale(float x)
    {
        if (GameObject.LocalScale.X != x) GameObject.LocalScale = new Vector3(x, 1, 0);
    }

    /// <summary>Forgets the walk and stands.</summary>
    public void StopWalking()
    {
        Acceleration = 0;
        Destination = Vector3.Zero;
    }

    /// <summary>
    /// Where the line through the origin along <paramref name="Normal"/> meets the line through <paramref name="Vector"/>
    /// along <paramref name="Direction"/>: with the grid axes, the part of a walk that runs along one axis.
    /// </summary>
    public static Vector3 Projection(Vector3 Vector, Vector3 Normal, Vector3 Direction)
    {
        float slopeN = Normal.Y / Normal.X, slopeD = Direction.Y / Direction.X;
        float x = (Vector.Y - Vector.X * slopeD) / (slopeN - slopeD);
        return new Vector3(x, x * slopeN, 0);
    }
}
