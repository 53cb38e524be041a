using SkiaSharp;
using Umbrafell.Art.Worlds;

namespace Umbrafell.Art.Quests;

/// <summary>
/// The quest stages' looks by level type: 20 the old watchtower's inside, 21 the insect nest, 22 the swamp, 23 the
/// ruined crypt, 24 the spider lair. Each look is a dungeon look in its own colours (for the shared parts: the
/// entrance stairs, the backdrop, the frames) with its own painter of floors, walls and props.
/// </summary>
public static class QuestSurfaces
{
    private static SKColor H(string hex) => ArtColors.Hex(hex);
    private static Material M(string shadow, string baseColor, string light) => new(H(shadow), H(baseColor), H(light), H(light).Lighten(0.5f));

    private static readonly WorldLook Base = WorldLooks.For(12);

    public static readonly WorldLook TowerLook = Base with
    {
        World = World.Meadow, Ground = M("#4a3422", "#6a4a30", "#8a6644"), Detail = M("#3a2818", "#6a4a30", "#9a7a54"),
        Accent = H("#c9b27a"), Accent2 = H("#ffd27a"), Road = M("#4e4a44", "#6e6a62", "#8e8a80"),
        Stone = M("#5a564e", "#827d72", "#a8a396"), Mortar = H("#3a3731"), Growth = H("#5f6a44"),
        Cliff = M("#262420", "#3a3732", "#4e4a44"), Wood = Material.From("#6e4a2c"), Glow = H("#ffb347"), Shadow = H("#121214"),
    };

    public static readonly WorldLook NestLook = Base with
    {
        World = World.Desert, Ground = M("#4a3a22", "#6e5634", "#8e7448"), Detail = M("#3a2c18", "#6e5634", "#a88a58"),
        Accent = H("#e8b040"), Accent2 = H("#fff0b0"), Road = M("#5a4428", "#7a5c36", "#9a7a4a"),
        Stone = M("#7a4e14", "#b07a24", "#e0a84a"), Mortar = H("#2e1c08"), Growth = H("#d8a030"),
        Cliff = M("#2a1c0c", "#3e2c16", "#5a4224"), Wood = Material.From("#6a4a28"), Glow = H("#ffbe40"), Shadow = H("#1a1006"),
    };

    public static readonly WorldLook SwampLook = Base with
    {
        World = World.Village, Ground = M("#2e2a1c", "#453d28", "#5e5436"), Detail = M("#26301a", "#3e4a26", "#5a6a34"),
        Accent = H("#8ab040"), Accent2 = H("#d8e8a0"), Road = M("#3a3424", "#544a32", "#6e6244"),
        Stone = M("#2e281a", "#4a4028", "#665a3a"), Mortar = H("#1c1810"), Growth = H("#5f7f32"),
        Cliff = M("#141a10", "#222a18", "#303a22"), Wood = Material.From("#4d463a"), Glow = H("#b8ff80"), Shadow = H("#0a1008"),
    };

    public static readonly WorldLook RuinsLook = Base with
    {
        World = World.Meadow, Ground = M("#54524a", "#6e6b62", "#8a877c"), Detail = M("#3e4a34", "#5a6a44", "#7a8a5a"),
        Accent = H("#d9d4c7"), Accent2 = H("#ffd27a"), Road = M("#4e4c46", "#6a6860", "#868478"),
        Stone = M("#5a584e", "#878478", "#aaa698"), Mortar = H("#34332e"), Growth = H("#4f7a32"),
        Cliff = M("#1e201c", "#30322c", "#44463e"), Wood = Material.From("#5a4632"), Glow = H("#ffd27a"), Shadow = H("#0e1210"),
    };

    public static readonly WorldLook LairLook = Base with
    {
        World = World.Tundra, Ground = M("#241f2a", "#352e3c", "#4a4252"), Detail = M("#1c1822", "#352e3c", "#5a5064"),
        Accent = H("#e8e4d8"), Accent2 = H("#b890ff"), Road = M("#2e2a32", "#423c46", "#565060"),
        Stone = M("#282032", "#3c3248", "#584a66"), Mortar = H("#120e16"), Growth = H("#e8e4d8"),
        Cliff = M("#121014", "#1e1a20", "#2a262c"), Wood = Material.From("#4a3e36"), Glow = H("#b890ff"), Shadow = H("#0c0a10"),
    };

    private static readonly QuestSurface[] Surfaces =
    {
        new TowerSurface(TowerLook), new NestSurface(NestLook), new SwampSurface(SwampLook), new RuinsSurface(RuinsLook), new LairSurface(LairLook),
    };

    /// <summary>The surface of a quest level type (20–24); any other number is taken by its last digit.</summary>
    public static QuestSurface For(int type) => Surfaces[((type % 10) + 10) % 10 % 5];

    /// <summary>The look of a quest level type, for the shared decorations (entrance stairs, backdrop).</summary>
    public static WorldLook LookOf(int type) => For(type).Look;
}
