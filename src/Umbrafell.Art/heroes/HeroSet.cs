namespace Umbrafell.Art.Heroes;

/// <summary>The hero's five drawn layers, back to front in their sorting order.</summary>
public enum HeroLayer { Foots, Chest, Head, Left, Right }

/// <summary>
/// One animation set of one class: a layer at one appearance number, as the hero asks for it by path
/// ("Animation/Warrior/Chest3", "Animation/Warrior/RightSword3"), with the aspect it draws.
/// </summary>
public sealed record HeroSet(HeroClass Class, HeroLayer Layer, WeaponKind Weapon, int Appearance, int Aspect)
{
    /// <summary>The set's own name: the layer, the weapon type on the weapon hand, then the appearance number.</summary>
    public string Name => Layer == HeroLayer.Right && Weapon != WeaponKind.None
        ? $"Right{Weapon}{Appearance}"
        : $"{Layer}{Appearance}";

    public string AnimationPath => $"{HeroArt.AnimationRoot}{Class.Name}/{Name}";
    public string SheetPath => $"{HeroArt.SheetRoot}{Class.Name}/{Name}";

    /// <summary>
    /// The motion whose frames a state shows in this set: the class's rule first, then the weapon's (a bow never
    /// strikes, an axe has one blow, a staff two, nothing but a bow shoots).
    /// </summary>
    public HeroMove Drawn(HeroMove m)
    {
        m = Class.Drawn(m);
        if (Layer != HeroLayer.Right) return m;
        return (Weapon, m) switch
        {
            (WeaponKind.Bow, HeroMove.Attack0 or HeroMove.Attack1 or HeroMove.Attack2 or HeroMove.Attack3) => HeroMove.Shoot,
            (not WeaponKind.Bow, HeroMove.Shoot) => HeroMove.Attack0,
            (WeaponKind.Axe, HeroMove.Attack1 or HeroMove.Attack2 or HeroMove.Attack3) => HeroMove.Attack0,
            (WeaponKind.Staff, HeroMove.Attack2) => HeroMove.Attack0,
            (WeaponKind.Staff, HeroMove.Attack3) => HeroMove.Attack1,
            _ => m,
        };
    }
}
