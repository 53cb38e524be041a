using SkiaSharp;

namespace Umbrafell.Art.Heroes;

/// <summary>What the weapon hand holds: nothing, or one of the four weapon types.</summary>
public enum WeaponKind { None, Sword, Axe, Bow, Staff }

/// <summary>
/// A weapon at one aspect: size, the materials of blade (or limbs, or shaft), fittings and grip, and the glow and runes
/// of the set weapons. The same progression as the armour: iron, studded, steel, fine steel, gilded, then the three sets.
/// </summary>
public sealed record WeaponLook(WeaponKind Kind, int Aspect, float Size, Material Blade, Material Fitting, Material Grip,
    SKColor Gem, SKColor? Glow = null, bool Runes = false, bool Studs = false, bool Spikes = false);

public static class HeroWeapons
{
    private static SKColor H(string hex) => ArtColors.Hex(hex);
    private static readonly Material Iron = new(H("#3e4349"), H("#7b838a"), H("#b4bbc1"), SKColors.White);
    private static readonly Material DarkWood = Material.From("#4a2f1d");
    private static readonly Material PaleWood = Material.From("#a27a4a");

    /// <summary>Gem and orb colours by aspect: pale blue, cyan, aqua, azure, gold, emerald, violet, crimson.</summary>
    public static readonly SKColor[] Gems =
    {
        H("#bfe6ff"), H("#8fd3ff"), H("#6ad8ff"), H("#4fe0d0"), H("#5aa0ff"), H("#ffd75a"), H("#5dffb0"), H("#b35cff"), H("#ff5a3a"),
    };

    public static WeaponLook Get(WeaponKind kind, int aspect)
    {
        aspect = Math.Clamp(aspect, 0, HeroAspects.Count - 1);
        var a = HeroAspects.Get(aspect, HeroClasses.Warrior);
        float size = 0.85f + 0.035f * aspect;
        var gem = Gems[aspect];
        bool wooden = kind is WeaponKind.Bow or WeaponKind.Staff;
        var body = aspect switch
        {
            <= 2 => wooden ? PaleWood : Iron,
            <= 5 => wooden ? DarkWood : Material.Steel,
            _ => a.Main,
        };
        var fitting = aspect switch
        {
            <= 1 => wooden ? Material.Leather : Iron,
            <= 4 => Material.Steel,
            _ => a.Trim,
        };
        var grip = aspect >= 7 ? Material.From("#2a1a2a") : Material.Leather;
        return new WeaponLook(kind, aspect, size, body, fitting, grip, gem, a.Glow, a.Runes, Studs: aspect == 2, Spikes: aspect == 7);
    }
}
