using SkiaSharp;

namespace Umbrafell.Art.Enemies;

/// <summary>
/// The look of every kind: one row each, grouped by the world its monsters come from, which shares a palette.
/// The rows live beside this file, one file per world.
/// </summary>
internal static partial class EnemyLooks
{
    /// <summary>A kind's row: its folder, whether it is a boss, whether its drawn attack is a shot, and its look.</summary>
    private sealed record Row(string Folder, EnemyLook Look, bool Boss = false, bool Shoots = false);

    private static readonly Lazy<Dictionary<string, Row>> Table = new(() =>
        Village().Concat(Desert()).Concat(Dungeon()).Concat(Grotte()).Concat(Enfer()).Concat(Divers())
            .ToDictionary(r => r.Look.Kind, StringComparer.Ordinal));

    public static IReadOnlyList<EnemyLook> All => Table.Value.Values.Select(r => r.Look).ToList();

    public static EnemyLook? Find(string kind) => Table.Value.TryGetValue(kind, out var r) ? r.Look : null;

    public static string FolderOf(string kind) => Table.Value.TryGetValue(kind, out var r) ? r.Folder : "";

    public static bool Shoots(string kind) => Table.Value.TryGetValue(kind, out var r) && r.Shoots;

    public static bool IsBoss(string kind) => Table.Value.TryGetValue(kind, out var r) && r.Boss;

    /// <summary>What a kind without a row is drawn as: a plain grey brute with a club, so it still fights visibly.</summary>
    public static EnemyLook Fallback(string kind) => new(kind, 1f, Paint.Of("#7a7670", "#a8a49c", "#3a3834", "#e0d8c8", "#ffd040"),
        new HumanoidRig { Head = HeadKind.Ogre, Torso = TorsoKind.Bare, Weapon = Weapon.Club, Shoulders = 1.2f, Bulk = 1.2f });

    private static Paint P(string skin, string belly, string dark, string horn, string eye) => Paint.Of(skin, belly, dark, horn, eye);

    private static Material M(string hex) => Material.From(hex);

    /// <summary>The same look, see-through and cold: an illusion of it.</summary>
    private static EnemyLook Illusion(EnemyLook of, string kind)
    {
        var tint = ArtColors.Hex("#8ab8ff");
        var rig = of.Rig is HumanoidRig h ? h with { Cloth = h.Cloth.Tinted(tint, 0.45f) } : of.Rig;
        return of with { Kind = kind, Paint = of.Paint.Ghostly(tint, 0.45f), Rig = rig, Alpha = 0.55f, Aura = tint };
    }

    private static SKColor H(string hex) => ArtColors.Hex(hex);

    // The shared bodies several kinds are drawn on, recoloured and marked by their rows.
    private static readonly CrawlerRig Spider = new()
    {
        LegPairs = 4, Clearance = 0.07f, ThoraxRadius = 0.055f, HeadRadius = 0.038f, AbdomenLength = 0.095f, AbdomenRadius = 0.095f,
        AbdomenLift = 0.05f, LegSpan = 0.22f, LegRadius = 0.016f, KneeHeight = 0.11f, Fangs = true, Hairy = true, Eyes = 8,
    };

    private static readonly CrawlerRig Scorpion = new()
    {
        Shell = Shell.Segments, LegPairs = 4, Clearance = 0.05f, ThoraxRadius = 0.05f, HeadRadius = 0.035f, AbdomenLength = 0.09f,
        AbdomenRadius = 0.065f, AbdomenLift = 0f, LegSpan = 0.17f, LegRadius = 0.012f, KneeHeight = 0.05f, Pincers = true, Stinger = true, Eyes = 2,
    };
}
