namespace Umbrafell;

/// <summary>A summoned ally. (Contract placeholder: the allies fill this class.)</summary>
public partial class MinionManager : Sprite
{
    public float Life;
    public bool Dead;

    /// <summary>A hit from an enemy or an enemy projectile; false when it missed.</summary>
    public bool Touched(float degats, EnemyManager? Attacker, string MagicType) => false;

    public void Freeze(float Degats, int Level) { }

    public bool IsDead() => Dead;
}
