using SkiaSharp;

namespace Umbrafell.Art.Items;

/// <summary>
/// What an aspect is made of, shared by every item type so one aspect reads the same on a sword, a helmet or a
/// boot, and the same as on the hero: 1 cloth and leather, 2 studded leather, 3 chain, 4 steel plate, 5 gilded
/// plate, 6 the hero's set (emerald and gold, soft glow), 7 the dark set (violet-black, purple glow), 8 the
/// summoning set (crimson with glowing runes). Aspect 0 is the bare look.
/// </summary>
/// <param name="Metal">Blades, plates, rings, arrowheads.</param>
/// <param name="Trim">Guards, rims, bands, settings and studs.</param>
/// <param name="Soft">Cloth, leather, wood wraps: the body of soft pieces.</param>
/// <param name="Wood">Hafts, bow limbs, staff shafts.</param>
/// <param name="Accent">The colour a piece is painted or enamelled in (set pieces), or a plain cloth.</param>
/// <param name="Gem">A set stone, or none.</param>
/// <param name="Glow">The aura around the whole item, or none.</param>
/// <param name="Runes">Glowing rune marks, or none.</param>
/// <param name="Ornament">0 plain .. 3 richly ornamented: how many bands, studs and engravings a piece gets.</param>
public sealed record ItemLook(int Aspect, Material Metal, Material Trim, Material Soft, Material Wood, Material Accent,
    SKColor? Gem, SKColor? Glow, SKColor? Runes, int Ornament, bool Spikes)
{
    private static SKColor H(string hex) => ArtColors.Hex(hex);
    private static Material M(string shadow, string baseColor, string light, string? specular = null) =>
        new(H(shadow), H(baseColor), H(light), specular == null ? SKColors.White : H(specular));

    public static readonly Material Iron = M("#3b4047", "#6f767f", "#a9b0b8");
    public static readonly Material Steel = M("#4a5562", "#98a4b0", "#e2e9ef");
    public static readonly Material Bronze = M("#5a3812", "#a8702e", "#e3b26a", "#fff0c8");
    public static readonly Material Gold = Material.Gold;
    public static readonly Material Linen = M("#6e5a3e", "#b49a70", "#e0cca4");
    public static readonly Material Leather = M("#3e2414", "#7a4c2a", "#ad7a4c");
    public static readonly Material DarkLeather = M("#2a1a10", "#553520", "#83593a");
    public static readonly Material Timber = M("#3f2814", "#7e5530", "#b2854e");
    public static readonly Material PaleWood = M("#5a4024", "#a27a4a", "#d6b078");
    public static readonly Material Lacquer = M("#24100c", "#5c2a1e", "#9a5a40", "#ffe0d0");
    public static readonly Material Emerald = M("#0b4a2e", "#169a5e", "#6ef0ae", "#e8fff2");
    public static readonly Material Mithril = M("#4f6a64", "#b6d2c8", "#f2fff8");
    public static readonly Material VoidSteel = M("#120c1a", "#2e2340", "#5e4a80", "#d8c8ff");
    public static readonly Material DarkSilver = M("#2c2638", "#6a6184", "#aea4cc");
    public static readonly Material Obsidian = M("#0c0810", "#1f1826", "#3e3248", "#c8a8ff");
    public static readonly Material Crimson = M("#3e0810", "#9e1a2a", "#e0525c", "#ffd0d0");
    public static readonly Material BloodSteel = M("#2a0c10", "#5e2228", "#a2464a", "#ffc8b0");
    public static readonly Material DarkGold = M("#4a3008", "#9a7426", "#d8b25a", "#fff0c0");
    public static readonly Material Blue = M("#1a2f5e", "#2f5bb0", "#7aa6ee");
    public static readonly Material Moss = M("#2e3a1e", "#5a6b36", "#8fa060");

    public static readonly SKColor Sapphire = H("#2f7bff");
    public static readonly SKColor EmeraldGem = H("#2ee08a");
    public static readonly SKColor Amethyst = H("#b45cff");
    public static readonly SKColor Ruby = H("#ff2a3a");
    public static readonly SKColor Garnet = H("#c0303a");
    public static readonly SKColor EmeraldGlow = H("#5dffa8");
    public static readonly SKColor VioletGlow = H("#b04dff");
    public static readonly SKColor CrimsonGlow = H("#ff3a2a");
    public static readonly SKColor RuneFire = H("#ffae3a");

    /// <summary>Looks by aspect, 0 (bare) to 8.</summary>
    public static readonly ItemLook[] ByAspect =
    {
        new(0, Iron, Iron, DarkLeather, Timber, Linen, null, null, null, 0, false),
        new(1, Iron, Timber, Linen, PaleWood, Linen, null, null, null, 0, false),
        new(2, Iron, Bronze, Leather, Timber, Leather, null, null, null, 1, false),
        new(3, Steel, Iron, Leather, Timber, M("#3a3f4a", "#5d6675", "#8c95a4"), Garnet, null, null, 1, false),
        new(4, Steel, Steel, DarkLeather, Lacquer, Blue, Sapphire, null, null, 2, false),
        new(5, Steel, Gold, DarkLeather, Lacquer, Blue, Sapphire, null, null, 3, false),
        new(6, Mithril, Gold, Emerald, PaleWood, Emerald, EmeraldGem, EmeraldGlow, null, 3, false),
        new(7, VoidSteel, DarkSilver, Obsidian, Obsidian, VoidSteel, Amethyst, VioletGlow, null, 3, true),
        new(8, BloodSteel, DarkGold, Crimson, BloodSteel, Crimson, Ruby, CrimsonGlow, RuneFire, 3, false),
    };

    public static ItemLook Of(int aspect) => ByAspect[Math.Clamp(aspect, 0, ByAspect.Length - 1)];

    /// <summary>One of the three sets (aspects 6 to 8).</summary>
    public bool IsSet => Aspect >= 6;
}
