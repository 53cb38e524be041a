using SkiaSharp;

namespace Umbrafell.Art.Worlds;

/// <summary>The five worlds; each has a land look (its town and fields) and a dungeon look.</summary>
public enum World { Village, Desert, Meadow, Tundra, Hell }

/// <summary>
/// Everything one level type's pictures are drawn from: which world and whether it is land or underground, and the
/// materials of its ground, roads, stone, edges, wood and light. The drawing code is shared; only this table differs.
/// </summary>
public sealed record WorldLook(
    World World,
    bool Land,
    Material Ground,
    // Fine ground detail: blades, grains, grit (light and shadow tones are used).
    Material Detail,
    // Small bright things on the ground: flowers, sparkles, embers.
    SKColor Accent,
    SKColor Accent2,
    Material Road,
    // Masonry of walls, columns and monuments.
    Material Stone,
    // Mortar, grout and cracks.
    SKColor Mortar,
    // What grows on or clings to stone: moss, sand drift, frost, soot.
    SKColor Growth,
    // The face of a land edge where the ground drops away.
    Material Cliff,
    // What lies beyond a land edge: water, a dark gulf, lava; shallow tone first.
    SKColor LiquidShallow,
    SKColor LiquidDeep,
    bool LiquidGlows,
    Material Wood,
    Material Roof,
    // Torch flames, lava veins, ice glow.
    SKColor Glow,
    // The world's shadow colour: cast shadows and the dungeon backdrop.
    SKColor Shadow)
{
    /// <summary>A quest stage: this dungeon look bent towards a tint of its own.</summary>
    public WorldLook Tinted(SKColor tint, float amount) => this with
    {
        Ground = Ground.Tinted(tint, amount),
        Detail = Detail.Tinted(tint, amount),
        Road = Road.Tinted(tint, amount),
        Stone = Stone.Tinted(tint, amount),
        Mortar = Mortar.Mix(tint.Darken(0.5f), amount),
        Growth = Growth.Mix(tint, amount * 1.5f),
        Cliff = Cliff.Tinted(tint, amount),
        Wood = Wood.Tinted(tint, amount * 0.6f),
        Glow = Glow.Mix(tint.Lighten(0.4f), amount * 1.4f),
        Shadow = Shadow.Mix(tint.Darken(0.7f), amount),
    };
}
