using SkiaSharp;

namespace Umbrafell.Art.Heroes;

public enum Armour { Bare, Leather, Studded, Chain, Plate, Gilded, Hero, Dark, Summoning }

/// <summary>
/// The look of a piece worn at one aspect: its kind (the progression from cloth to the three sets), its main and trim
/// materials, and the glow and runes of the sets.
/// </summary>
public sealed record AspectLook(Armour Kind, Material Main, Material Trim, SKColor? Glow = null, bool Runes = false)
{
    public bool Metal => Kind >= Armour.Chain;
    public bool Plate => Kind >= Armour.Plate;
    public bool Studs => Kind == Armour.Studded;
}

/// <summary>Aspects 0 to 8: bare, cloth and leather, studded leather, chain, steel plate, gilded plate, the hero's, dark and summoning sets.</summary>
public static class HeroAspects
{
    public const int Count = 9;

    private static Material M(string hex, float contrast = 1f) => Material.From(hex, contrast);
    private static SKColor H(string hex) => ArtColors.Hex(hex);

    public static readonly Material Chain = new(H("#4a4f57"), H("#8c939b"), H("#c3cad1"), SKColors.White);
    public static readonly Material WhiteSteel = new(H("#8c96a3"), H("#dde3ea"), H("#ffffff"), SKColors.White);
    public static readonly Material Emerald = new(H("#0e4a33"), H("#1f8a5a"), H("#59c98f"), H("#d9ffe9"));
    public static readonly Material DarkSet = new(H("#120a1a"), H("#2c1a3c"), H("#4f3470"), H("#d6b3ff"));
    public static readonly Material Crimson = new(H("#4a0a10"), H("#9a1a24"), H("#d24a4a"), H("#ffd0c0"));
    public static readonly Material DarkGold = new(H("#5a3a10"), H("#a57a2a"), H("#dcb664"), H("#fff0c0"));

    private static readonly AspectLook[] Looks =
    {
        new(Armour.Bare, M("#7a5638"), M("#4a3322")),
        new(Armour.Leather, M("#8a5e36"), M("#5a3a22")),
        new(Armour.Studded, M("#6e4628"), Material.Steel),
        new(Armour.Chain, Chain, M("#5a3a22")),
        new(Armour.Plate, Material.Steel, new Material(H("#3a424c"), H("#6c7781"), H("#aab4bd"), SKColors.White)),
        new(Armour.Gilded, Material.Steel, Material.Gold),
        new(Armour.Hero, Emerald, Material.Gold, H("#6dffb8")),
        new(Armour.Dark, DarkSet, M("#6b3fa0"), H("#b35cff")),
        new(Armour.Summoning, Crimson, DarkGold, H("#ff6a2a"), Runes: true),
    };

    /// <summary>The look of aspect <paramref name="aspect"/> on class <paramref name="hero"/> (paladins wear white steel).</summary>
    public static AspectLook Get(int aspect, HeroClass hero)
    {
        var look = Looks[Math.Clamp(aspect, 0, Count - 1)];
        if (hero.WhitePlate && look.Kind is Armour.Plate or Armour.Gilded)
            look = look with { Main = WhiteSteel, Trim = look.Kind == Armour.Plate ? Material.Gold.Tinted(H("#ffffff"), 0.2f) : Material.Gold };
        return look;
    }
}
