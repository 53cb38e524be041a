using SkiaSharp;

namespace Umbrafell.Art.Heroes;

public enum Garment { Tunic, Robe }
public enum HeadGear { Hair, Hood, PointedHat, DarkHood }
public enum OffHand { Shield, Orb }
public enum Emblem { Boss, Cross, Skull }
public enum Clasp { Brooch, Toggle, Star, Skull }

/// <summary>
/// What makes a class recognisable whatever it wears: build, signature cloth and its place (cloak, hood, robe, tabard),
/// skin and hair, the off-hand kind and the emblem on its shield, and which of the shared motions it really plays.
/// </summary>
public sealed record HeroClass(
    string Name, BodyBuild Build,
    Material Cloth, Material Under, Material Legs, Material Shoes, Material Glove,
    Material Skin, SKColor Hair, SKColor Eyes,
    Garment Garment, HeadGear Head, Clasp Clasp, Emblem Emblem, OffHand OffHand,
    bool Cloak = false, bool Tabard = false, bool Quiver = false, bool Beard = false, bool GlowingEyes = false,
    bool WhitePlate = false, Material? Trim = null)
{
    public Material TrimOr(Material fallback) => Trim ?? fallback;

    /// <summary>
    /// The motion drawn for a state's motion: what a class never plays shares the frames of what it does (a wizard's
    /// third and fourth strikes are its two staff blows, only the warrior leaps, only the wizard casts with the staff).
    /// </summary>
    public HeroMove Drawn(HeroMove m) => (Name, m) switch
    {
        ("Archer", HeroMove.Attack0 or HeroMove.Attack1 or HeroMove.Attack2 or HeroMove.Attack3) => HeroMove.Shoot,
        ("Wizard", HeroMove.Attack2) => HeroMove.Attack0,
        ("Wizard", HeroMove.Attack3) => HeroMove.Attack1,
        (not "Wizard", HeroMove.Cast) => HeroMove.Magic,
        (not "Warrior", HeroMove.Jump) => HeroMove.Magic,
        (not ("Archer" or "Paladin"), HeroMove.Shoot) => HeroMove.Attack0,
        _ => m,
    };
}

public static class HeroClasses
{
    private static Material M(string hex, float contrast = 1f) => Material.From(hex, contrast);
    private static SKColor H(string hex) => ArtColors.Hex(hex);

    public static readonly HeroClass Warrior = new("Warrior", new BodyBuild(1.24f, 1.12f, 1.12f),
        Cloth: M("#b3262a"), Under: M("#7a5638"), Legs: M("#5b4a3d"), Shoes: M("#5a3a22"), Glove: M("#6b4528"),
        Skin: M("#e2ae86", 0.8f), Hair: H("#4a2c1a"), Eyes: H("#2a2020"),
        Garment.Tunic, HeadGear.Hair, Clasp.Brooch, Emblem.Boss, OffHand.Shield, Cloak: true);

    public static readonly HeroClass Archer = new("Archer", new BodyBuild(1.0f, 1.0f, 0.95f),
        Cloth: M("#3f8a3c"), Under: M("#7a5532"), Legs: M("#4e4a2c"), Shoes: M("#6b4a2a"), Glove: M("#7a5532"),
        Skin: M("#dca47e", 0.8f), Hair: H("#7a3f1f"), Eyes: H("#2a3a20"),
        Garment.Tunic, HeadGear.Hood, Clasp.Toggle, Emblem.Boss, OffHand.Shield, Quiver: true);

    public static readonly HeroClass Wizard = new("Wizard", new BodyBuild(0.96f, 1.08f, 1.0f),
        Cloth: M("#2f55b8"), Under: M("#4670d0"), Legs: M("#28304e"), Shoes: M("#3a2a4a"), Glove: M("#e6b995", 0.8f),
        Skin: M("#e6b995", 0.8f), Hair: H("#cfccc4"), Eyes: H("#1e2a50"),
        Garment.Robe, HeadGear.PointedHat, Clasp.Star, Emblem.Boss, OffHand.Orb, Beard: true, Trim: Material.Gold);

    public static readonly HeroClass Paladin = new("Paladin", new BodyBuild(1.16f, 1.06f, 1.06f),
        Cloth: M("#2d5cc0"), Under: M("#e9e6dc", 0.7f), Legs: M("#8e99a4"), Shoes: M("#9aa4ae"), Glove: M("#c4ccd4"),
        Skin: M("#ebc29e", 0.8f), Hair: H("#d8b04e"), Eyes: H("#2a4a80"),
        Garment.Tunic, HeadGear.Hair, Clasp.Brooch, Emblem.Cross, OffHand.Shield, Tabard: true, WhitePlate: true, Trim: Material.Gold);

    public static readonly HeroClass Necro = new("Necro", new BodyBuild(0.96f, 1.0f, 0.95f),
        Cloth: M("#3b2150"), Under: M("#261734"), Legs: M("#1f1828"), Shoes: M("#1e1a22"), Glove: M("#d9d7d0", 0.7f),
        Skin: M("#d9d7d0", 0.7f), Hair: H("#15101a"), Eyes: H("#c98cff"),
        Garment.Robe, HeadGear.DarkHood, Clasp.Skull, Emblem.Skull, OffHand.Shield, GlowingEyes: true, Trim: M("#8a8f96"));

    public static readonly IReadOnlyList<HeroClass> All = new[] { Warrior, Archer, Wizard, Paladin, Necro };

    public static HeroClass Get(string name) =>
        All.FirstOrDefault(c => c.Name == name) ?? throw new KeyNotFoundException($"No hero class \"{name}\".");
}
