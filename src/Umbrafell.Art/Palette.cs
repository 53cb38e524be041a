using SkiaSharp;

namespace Umbrafell.Art;

/// <summary>One world's look: the materials of its ground, roads, walls and wood, its shadow colour and an accent.</summary>
public sealed record Palette(string Name, Material Ground, Material Road, Material Wall, Material Wood, SKColor Shadow, SKColor Accent)
{
    /// <summary>The same world bent towards a tint, for quest stages that must feel special.</summary>
    public Palette Tinted(string name, SKColor tint, float amount = 0.3f) => this with
    {
        Name = name,
        Ground = Ground.Tinted(tint, amount),
        Road = Road.Tinted(tint, amount),
        Wall = Wall.Tinted(tint, amount),
        Wood = Wood.Tinted(tint, amount * 0.7f),
        Shadow = Shadow.Mix(tint.Darken(0.6f), amount),
    };
}

/// <summary>The palettes of the five worlds and the quest tints, by world number or level type.</summary>
public static class Palettes
{
    private static SKColor H(string hex) => ArtColors.Hex(hex);

    public static readonly Palette Village = new("Village",
        Ground: Material.From("#6f9a45"), Road: Material.From("#8a6a44"), Wall: Material.From("#7d7a72"),
        Wood: Material.From("#7a5332"), Shadow: H("#1f2a17"), Accent: H("#e8d35a"));

    public static readonly Palette Desert = new("Desert",
        Ground: Material.From("#d8b676", 0.8f), Road: Material.From("#b98a52"), Wall: Material.From("#b98a52"),
        Wood: Material.From("#8a5f35"), Shadow: H("#7a5a3a"), Accent: H("#2f8fa8"));

    public static readonly Palette Meadow = new("Meadow",
        Ground: Material.From("#5e9e5a"), Road: Material.From("#8d8f8a"), Wall: Material.From("#4a4f57"),
        Wood: Material.From("#6e4f34"), Shadow: H("#1c2127"), Accent: H("#c9d6e3"));

    public static readonly Palette Tundra = new("Tundra",
        Ground: new Material(H("#a9bfd6"), H("#e6eef5"), H("#fbfdff"), SKColors.White),
        Road: Material.From("#9cc7e6"), Wall: Material.From("#4b5566"),
        Wood: Material.From("#6b4b33"), Shadow: H("#1b2233"), Accent: H("#7fe0ff"));

    public static readonly Palette Hell = new("Hell",
        Ground: new Material(H("#171214"), H("#2b2326"), H("#45393b"), H("#ff9a4a")),
        Road: Material.From("#6b5e5a"), Wall: new Material(H("#120e10"), H("#241c1f"), H("#3a2f31"), H("#ff6a1a")),
        Wood: Material.From("#3b2a24"), Shadow: H("#120b0b"), Accent: H("#ff6a1a"));

    private static readonly Palette[] Worlds = { Village, Desert, Meadow, Tundra, Hell };

    /// <summary>Quest kinds 0..4 (level types 20..24): swamp green, church grey, nest amber, ruin moss, lair violet.</summary>
    public static readonly SKColor[] QuestTints = { H("#4f7a3a"), H("#8a8c93"), H("#d99a2b"), H("#6f8a4a"), H("#7a4fb0") };

    /// <summary>A world's palette, 0 village .. 4 hell; any number wraps.</summary>
    public static Palette World(int world) => Worlds[((world % 5) + 5) % 5];

    /// <summary>The palette of a level type: 0–4 land, 10–14 dungeon, 20–24 quest (a world's dungeon look with its tint).</summary>
    public static Palette ForLevelType(int type)
    {
        int kind = type % 10;
        var world = World(kind);
        return type >= 20 ? world.Tinted(world.Name + "Quest", QuestTints[((kind % 5) + 5) % 5]) : world;
    }
}
