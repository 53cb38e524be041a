using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>An arrow of the hero or of an enemy archer. (Contract placeholder: the projectiles fill this class.)</summary>
public partial class Arrow : Component
{
    public void Init(Vector3 Dest, int special) { }
    public void InitEnemy(Vector3 Dest, EnemyManager? TheAttacker) { }
}
