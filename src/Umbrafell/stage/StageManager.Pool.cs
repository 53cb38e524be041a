using Umbrafell.Engine;

namespace Umbrafell;

// The stage's pool of projectiles and hit effects.
public partial class StageManager
{
    private ObjectPool? _pool;

    /// <summary>Where the stage's projectiles and hit effects come from and go back to.</summary>
    public ObjectPool Pool => _pool ??= new ObjectPool(Scene);

    /// <summary>A parked projectile leaves its place, which is free again for the next one.</summary>
    internal void ForgetProjectile(GameObject o)
    {
        for (int k = 0; k < Projectiles.Count; k++)
            if (Projectiles[k] == o) Projectiles[k] = null!;
    }
}
