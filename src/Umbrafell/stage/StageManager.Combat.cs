using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

// Stage-wide questions of the fight: the enemies, how crowded one stands, the flying projectiles, a boss's fall.
public partial class StageManager
{
    /// <summary>Distance reported for an enemy with no other living enemy nearer.</summary>
    public const float NoEnemyNear = 100;

    public List<EnemyManager> GetEnemyList() => EnemyList;

    public void RemoveEnemy(EnemyManager Enemy) => EnemyList.Remove(Enemy);

    /// <summary>The distance from <paramref name="Enemy"/> to the nearest other living enemy, or 100 when none is nearer.</summary>
    public float GetEnemyMinDist(EnemyManager Enemy)
    {
        var from = Enemy.GameObject.Position;
        float best = NoEnemyNear;
        for (int k = 0; k < EnemyList.Count; k++)
        {
            var e = EnemyList[k];
            if (e == null || e == Enemy || e.Dead || e.GameObject.IsDestroyed) continue;
            float d = Vector3.Distance(from, e.GameObject.Position);
            if (d < best) best = d;
        }
        return best;
    }

    /// <summary>Keeps a flying projectile with the stage, in the first place a destroyed one left, and returns that place.</summary>
    public int AddProjectile(GameObject Obj)
    {
        for (int k = 0; k < Projectiles.Count; k++)
        {
            var p = Projectiles[k];
            if (p == null || p.IsDestroyed)
            {
                Projectiles[k] = Obj;
                return k;
            }
        }
        Projectiles.Add(Obj);
        return Projectiles.Count - 1;
    }
}
