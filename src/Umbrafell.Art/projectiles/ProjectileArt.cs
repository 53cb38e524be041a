using Umbrafell.Engine;

namespace Umbrafell.Art.Projectiles;

/// <summary>
/// The drawings of everything that flies and of the hit effects. A projectile's set lives at
/// <see cref="AnimationsPath"/>(name) for the names "Arrow", "Lightning", "FireBall", "FireWave", "IceBall",
/// "IceRing", "LavaBall", "Poison", "Web", "ManaBall", "HolyBall", "Death", with the looping state "Fly" and the
/// one-shot state "Impact" (event "Destroy" on its last frame). A hit effect's set lives at
/// <see cref="EffectPath"/>(name) with one one-shot state "Play" (event "Destroy" on its last frame).
/// (Contract placeholder: the projectile drawings fill this class.)
/// </summary>
public static class ProjectileArt
{
    public static string AnimationsPath(string name) => "Animations/Projectiles/" + name;
    public static string EffectPath(string name) => "Animations/Effect/" + name;

    /// <summary>Registers every projectile's and hit effect's sheet and set; nothing is drawn until first loaded.</summary>
    public static void Register(Resources resources) { }
}
