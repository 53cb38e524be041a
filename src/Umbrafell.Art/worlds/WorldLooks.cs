using SkiaSharp;

namespace Umbrafell.Art.Worlds;

/// <summary>The look of every level type: 0–4 the worlds' lands, 10–14 their dungeons, 20–24 the quest stages.</summary>
public static class WorldLooks
{
    private static SKColor H(string hex) => ArtColors.Hex(hex);
    private static Material M(string shadow, string baseColor, string light) => new(H(shadow), H(baseColor), H(light), H(light).Lighten(0.5f));
    private static Material F(string hex, float contrast = 1f) => Material.From(hex, contrast);

    private static readonly WorldLook[] Lands =
    {
        new(World.Village, true,
            Ground: M("#557a33", "#6f9a45", "#86b055"), Detail: M("#4b6e2c", "#6f9a45", "#9cc765"),
            Accent: H("#f2d94e"), Accent2: H("#f4f1e8"), Road: M("#6a5034", "#8a6a44", "#a88658"),
            Stone: F("#8a867c"), Mortar: H("#4e4b45"), Growth: H("#5f7f35"),
            Cliff: M("#3f2e1e", "#6b4f33", "#8a6a48"), LiquidShallow: H("#4a8fa6"), LiquidDeep: H("#12293d"), LiquidGlows: false,
            Wood: F("#7a5332"), Roof: M("#8a6a34", "#b8954f", "#d6b76d"), Glow: H("#ffb347"), Shadow: H("#1f2a17")),
        new(World.Desert, true,
            Ground: M("#c09c5e", "#d8b676", "#ead08f"), Detail: M("#b48f55", "#d8b676", "#f3e0b2"),
            Accent: H("#7d8f3a"), Accent2: H("#c0502e"), Road: M("#8f6438", "#b98a52", "#d2a66c"),
            Stone: M("#94693f", "#c39560", "#dcb47c"), Mortar: H("#7a5532"), Growth: H("#e3c88e"),
            Cliff: M("#7a5230", "#a87845", "#c8985e"), LiquidShallow: H("#5a3d25"), LiquidDeep: H("#120a05"), LiquidGlows: false,
            Wood: F("#8a5f35"), Roof: M("#8f4a2a", "#b5653a", "#d08553"), Glow: H("#ffb347"), Shadow: H("#7a5a3a")),
        new(World.Meadow, true,
            Ground: M("#467f43", "#5e9e5a", "#79b872"), Detail: M("#3f7a3d", "#5e9e5a", "#8fcf7c"),
            Accent: H("#b48ee0"), Accent2: H("#f5e46a"), Road: M("#63655f", "#8d8f8a", "#aeb0aa"),
            Stone: M("#6d6d66", "#9a9a92", "#bdbdb4"), Mortar: H("#55574f"), Growth: H("#4f8a3c"),
            Cliff: M("#4a463e", "#6f6a5e", "#8f8a7c"), LiquidShallow: H("#3f8fae"), LiquidDeep: H("#0d2740"), LiquidGlows: false,
            Wood: F("#6e4f34"), Roof: M("#3c434e", "#56606e", "#77828f"), Glow: H("#ffd27a"), Shadow: H("#1c2127")),
        new(World.Tundra, true,
            Ground: M("#b3c6dc", "#e2ebf4", "#fbfdff"), Detail: M("#a6bcd6", "#e2ebf4", "#ffffff"),
            Accent: H("#bfe6ff"), Accent2: H("#6b7d8f"), Road: M("#6f9dc0", "#9cc7e6", "#c8e4f5"),
            Stone: M("#353d4a", "#4b5566", "#667285"), Mortar: H("#262c36"), Growth: H("#e6f2ff"),
            Cliff: M("#2e3542", "#4b5566", "#6a7688"), LiquidShallow: H("#2f6384"), LiquidDeep: H("#081624"), LiquidGlows: false,
            Wood: F("#6b4b33"), Roof: M("#b9c9da", "#e8f0f8", "#ffffff"), Glow: H("#7fe0ff"), Shadow: H("#1b2233")),
        new(World.Hell, true,
            Ground: M("#221b1d", "#372d2f", "#4e4143"), Detail: M("#1a1416", "#372d2f", "#5e4e48"),
            Accent: H("#ff6a1a"), Accent2: H("#ffd34a"), Road: M("#4a403d", "#6b5e5a", "#8a7c76"),
            Stone: M("#1e1719", "#33292b", "#4d4042"), Mortar: H("#0e0a0b"), Growth: H("#7a2a12"),
            Cliff: M("#140f10", "#2a2022", "#40332f"), LiquidShallow: H("#ff8a24"), LiquidDeep: H("#4a0a04"), LiquidGlows: true,
            Wood: F("#3b2a24"), Roof: M("#2a1416", "#4a2326", "#6a3336"), Glow: H("#ff6a1a"), Shadow: H("#120b0b")),
    };

    private static readonly WorldLook[] Dungeons =
    {
        // The village's damp cellar: grey flags, moss in the joints, wooden props.
        Lands[0] with
        {
            Land = false, Ground = M("#55534d", "#6f6c64", "#88857b"), Detail = M("#4a4843", "#6f6c64", "#908c80"),
            Accent = H("#7f9f45"), Accent2 = H("#c9b27a"), Road = M("#5e4a34", "#7a6044", "#94785a"),
            Stone = M("#56544d", "#7d7a72", "#9a968b"), Mortar = H("#3a3833"), Growth = H("#5d7f32"),
            Cliff = M("#2e2c28", "#48453f", "#5e5a52"), Shadow = H("#121310"),
        },
        // The desert's tombs: sandstone slabs, painted bands, torches.
        Lands[1] with
        {
            Land = false, Ground = M("#94693f", "#b98a52", "#cfa36a"), Detail = M("#8a6038", "#b98a52", "#d9b27c"),
            Accent = H("#2f8fa8"), Accent2 = H("#b5453a"), Road = M("#7e5a35", "#a57a48", "#c09260"),
            Stone = M("#9a7446", "#c39a62", "#dcb784"), Mortar = H("#6e4c2c"), Growth = H("#d8bd86"),
            Cliff = M("#4a3220", "#6e4c30", "#8a6442"), Shadow = H("#24160c"),
        },
        // The meadow's crypt: dark flagstones, bone niches, candles.
        Lands[2] with
        {
            Land = false, Ground = M("#2c3037", "#3c4048", "#50555e"), Detail = M("#262a30", "#3c4048", "#5c626c"),
            Accent = H("#d9d4c7"), Accent2 = H("#ffd27a"), Road = M("#3e4148", "#555961", "#6c7079"),
            Stone = M("#353941", "#4b5059", "#646a74"), Mortar = H("#1a1c21"), Growth = H("#4a5a44"),
            Cliff = M("#202329", "#33373e", "#464a52"), Glow = H("#ffd27a"), Shadow = H("#0e1014"),
        },
        // The tundra's ice cave: dark rock, icicles, blue light.
        Lands[3] with
        {
            Land = false, Ground = M("#3a4352", "#4b5566", "#5f6a7c"), Detail = M("#333b48", "#4b5566", "#9cc7e6"),
            Accent = H("#9cc7e6"), Accent2 = H("#dff4ff"), Road = M("#5d86a6", "#86b0cf", "#b0d3ea"),
            Stone = M("#2e3542", "#3f4858", "#566175"), Mortar = H("#1e232c"), Growth = H("#cfeaff"),
            Cliff = M("#1c222c", "#2e3542", "#404958"), Shadow = H("#0a101c"),
        },
        // Hell's volcanic halls: basalt, lava seams, chains.
        Lands[4] with
        {
            Land = false, Ground = M("#2a1d1d", "#3d2b2a", "#553d3a"), Detail = M("#221818", "#3d2b2a", "#6a4a42"),
            Stone = M("#241a1b", "#392a2b", "#523d3d"), Mortar = H("#120c0c"), Growth = H("#6a2a16"),
            Cliff = M("#140e0f", "#251b1c", "#372829"), Shadow = H("#140909"),
        },
    };

    /// <summary>
    /// Quest stages by quest kind: the tower's crypt in cold grey, the nest in the tombs' amber, the swamp in a green
    /// cave, the ruins in a mossy cellar, the spider lair in violet-lit volcanic halls.
    /// </summary>
    private static readonly (World Base, string Tint, float Amount)[] Quests =
    {
        (World.Meadow, "#8a93a3", 0.3f), (World.Desert, "#d99a2b", 0.32f), (World.Tundra, "#4f8a3a", 0.38f),
        (World.Village, "#6f8a4a", 0.35f), (World.Hell, "#8a4fd0", 0.42f),
    };

    private static readonly WorldLook[] QuestLooks = Quests.Select(q => Dungeons[(int)q.Base].Tinted(H(q.Tint), q.Amount)).ToArray();

    /// <summary>The level types that have pictures: the lands, the dungeons and the quest stages.</summary>
    public static readonly int[] LevelTypes = { 0, 1, 2, 3, 4, 10, 11, 12, 13, 14, 20, 21, 22, 23, 24 };

    /// <summary>The level type among <see cref="LevelTypes"/> whose pictures a level type uses.</summary>
    public static int Normalize(int type)
    {
        int world = ((type % 10) + 10) % 10 % 5;
        if (type is >= 0 and < 10) return world;
        if (type is >= 20 and < 30) return 20 + world;
        return 10 + world;
    }

    /// <summary>The look of a level type; any other number falls back to the look of its last digit's world.</summary>
    public static WorldLook For(int type)
    {
        int world = ((type % 10) + 10) % 10 % 5;
        if (type is >= 0 and < 10) return Lands[world];
        if (type is >= 20 and < 30) return QuestLooks[world];
        return Dungeons[world];
    }
}
