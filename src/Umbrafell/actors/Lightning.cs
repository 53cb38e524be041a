using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>A lightning bolt. (Contract placeholder: the projectiles fill this class.)</summary>
public partial class Lightning : Component
{
    public void Init(Vector3 Dest) { }
    public void InitEnemy(Vector3 Dest) { }
}
