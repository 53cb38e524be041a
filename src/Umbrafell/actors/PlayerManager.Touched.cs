namespace Umbrafell;

// The hero takes a hit. (Contract placeholder: the hero's hit rules fill this file.)
public partial class PlayerManager
{
    /// <summary>Raw damage <paramref name="Degats"/> from <paramref name="Attacker"/> (none for projectiles and traps).</summary>
    public void Touched(float Degats, EnemyManager? Attacker, string MagicType) { }
}
