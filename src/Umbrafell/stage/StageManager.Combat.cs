using Umbrafell.Engine;

namespace Umbrafell;

// Stage-wide queries of the fight. (Contract placeholder: the enemy behaviour fills this file.)
public partial class StageManager
{
    public List<EnemyManager> GetEnemyList() => EnemyList;
    public void RemoveEnemy(EnemyManager Enemy) => EnemyList.Remove(Enemy);
    public float GetEnemyMinDist(EnemyManager Enemy) => 100;
    public int AddProjectile(GameObject Obj) { Projectiles.Add(Obj); return Projectiles.Count - 1; }
}
