using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>Every ball: the hero's, allies', enemies'. (Contract placeholder: the projectiles fill this class.)</summary>
public partial class MagicBall : Component
{
    public void Init(Vector3 Dest, MinionManager? Minion) { }
    public void InitEnemy(Vector3 Dest, EnemyManager? Attacker) { }
}
