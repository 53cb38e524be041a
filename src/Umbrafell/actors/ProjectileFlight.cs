using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// What arrows, bolts and balls share: aiming, the cell they fly over, the walls they stop at or cross, the stage's
/// record of them, their boxes and the end of their flight.
/// </summary>
internal static class ProjectileFlight
{
    /// <summary>An arrow or a ball as the shared step sees it.</summary>
    internal interface IShot
    {
        bool IsFriend { get; }
        bool HasEnded { get; }
        /// <summary>Hits what it touches; true when that ended the step.</summary>
        bool Hits();
        /// <summary>Ends the flight at a target or a wall.</summary>
        void End();
    }

    /// <summary>
    /// One frame of an arrow or a ball: nothing while paused; a hostile one that left the screen is gone; then its hits,
    /// then one step of flight.
    /// </summary>
    public static void Step(Component c, IShot shot, Vector3 pas, ref bool wall)
    {
        if (GlobalVars.Pause > 0 || shot.HasEnded) return;
        if (!shot.IsFriend && !OnScreen(c))
        {
            ObjectPool.Release(c.GameObject);
            return;
        }
        if (shot.Hits()) return;
        switch (Fly(c.GameObject, pas, ref wall))
        {
            case Outcome.HitWall: shot.End(); break;
            case Outcome.Gone: ObjectPool.Release(c.GameObject); break;
        }
    }

    /// <summary>Beyond this distance from the hero an arrow or ball that flies freely (over land or inside a wall) is gone.</summary>
    public const float MaxDistance = 5;

    public enum Outcome { Flying, HitWall, Gone }

    /// <summary>An aim closer than this to the start gives no direction.</summary>
    public const float MinAim = 1e-4f;

    /// <summary>
    /// Starts a flight at <paramref name="Dest"/> (a world point): the step per frame covers <paramref name="speed"/> / 100
    /// units; the picture turns to point along the flight when <paramref name="turn"/>. The stage keeps the projectile.
    /// </summary>
    public static Vector3 Launch(GameObject o, Vector3 Dest, int speed, bool turn)
    {
        var d = Dest - o.Position;
        float len = d.Length();
        // Aimed at where it already is, it stays: a direction from rounding noise would be a random one.
        bool aimed = len > MinAim;
        var pas = aimed ? d * speed / (100 * len) : Vector3.Zero;
        if (turn && aimed) o.Rotation = MathF.Atan2(d.Y, d.X) * (180f / MathF.PI);
        GlobalVars.Stage?.AddProjectile(o);
        return pas;
    }

    /// <summary>Whether the cell under a point of the board (local position) can be walked on.</summary>
    public static bool Walkable(Vector3 local)
    {
        var stage = GlobalVars.Stage;
        if (stage == null) return false;
        var (i, j) = StageManager.CellAt(local.X, local.Y);
        return stage.GetMapValue(i, j) != 0;
    }

    /// <summary>
    /// One step of an arrow or a ball. Over land it flies freely; in a dungeon it stops at the first wall, unless it
    /// started inside one (<paramref name="wall"/>), which it crosses until it reaches open floor. Flying freely it
    /// is gone beyond <see cref="MaxDistance"/> from the hero.
    /// </summary>
    public static Outcome Fly(GameObject o, Vector3 pas, ref bool wall)
    {
        var next = o.LocalPosition + pas;
        if (!GlobalVars.IsLand)
        {
            if (Walkable(next))
            {
                o.LocalPosition = next;
                wall = false;
                return Outcome.Flying;
            }
            if (!wall) return Outcome.HitWall;
        }
        else wall = false;
        o.LocalPosition = next;
        return o.Position.Length() > MaxDistance ? Outcome.Gone : Outcome.Flying;
    }

    /// <summary>A hostile projectile that leaves the screen is gone.</summary>
    public static bool OnScreen(Component c)
    {
        var camera = c.Scene.Camera;
        if (c.GetComponent<SpriteRenderer>() is { Sprite: not null } r) return camera.IsOnScreen(r.Bounds);
        var p = c.GameObject.Position;
        return camera.IsOnScreen(new Vector2(p.X, p.Y));
    }

    /// <summary>The projectile's box; a projectile without one touches only at its centre.</summary>
    public static Bounds Box(Component c)
    {
        if (c.GetComponent<BoxCollider>() is { } box) return box.Bounds;
        var p = c.GameObject.Position;
        return new Bounds(new Vector2(p.X, p.Y), new Vector2(p.X, p.Y));
    }

    /// <summary>The first living enemy of the stage, in list order, that the box touches and that is not in <paramref name="done"/>.</summary>
    public static EnemyManager? EnemyUnder(Bounds box, List<EnemyManager> done)
    {
        var stage = GlobalVars.Stage;
        if (stage == null) return null;
        var list = stage.EnemyList;
        for (int k = 0; k < list.Count; k++)
        {
            var e = list[k];
            if (e == null || e.Dead || e.GameObject.IsDestroyed || done.Contains(e)) continue;
            if (e.GetBounds().Intersects(box)) return e;
        }
        return null;
    }

    /// <summary>The first living skeleton, then the first living other ally, that the box touches.</summary>
    public static MinionManager? AllyUnder(Bounds box, PlayerManager hero) => AllyIn(hero.SkeletList, box) ?? AllyIn(hero.MinionList, box);

    private static MinionManager? AllyIn(List<MinionManager> allies, Bounds box)
    {
        for (int k = 0; k < allies.Count; k++)
        {
            var a = allies[k];
            if (a == null || a.IsDead() || a.GameObject == null || a.GameObject.IsDestroyed) continue;
            if (a.GetComponent<BoxCollider>() is { } b && b.Bounds.Intersects(box)) return a;
        }
        return null;
    }

    /// <summary>The hero, when alive, to be hit by hostile projectiles.</summary>
    public static PlayerManager? LivingHero()
    {
        var hero = GlobalVars.Sprite;
        return hero != null && !hero.Dead && !hero.GameObject.IsDestroyed ? hero : null;
    }

    /// <summary>
    /// The end of a flight at a target or a wall: the projectile plays its impact when it has one (the impact's last
    /// frame takes it away), else it goes at once. Either way it hits nothing more.
    /// </summary>
    public static void Impact(Component c)
    {
        if (c.GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        var anim = c.GetComponent<Animator>();
        if (anim?.Set != null && anim.Set.Has("Impact") && c.GetComponent<AnimManager>() != null) anim.Play("Impact");
        else ObjectPool.Release(c.GameObject);
    }
}
