namespace Umbrafell;

// Taking hits. (Contract placeholder: the enemy behaviour fills this file.)
public partial class EnemyManager
{
    /// <summary>The enemy is hit; the five amounts are added, <paramref name="type"/> names the hit's magic. False: it missed.</summary>
    public bool Touched(float degats, string type, float fire, float ice, float lightning, float holy) => false;

    /// <summary>A freezing hit.</summary>
    public void Freeze(float Degats, int level) { }
}
