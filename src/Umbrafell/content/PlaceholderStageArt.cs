using System.Numerics;
using SkiaSharp;
using Umbrafell.Art;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// Stand-in pictures for what the stage places before its own drawings exist:
/// the pictures an enemy kind without its drawings stands and falls in (see <see cref="EnemyTemplates"/>). Plain shapes in each world's palette, with the sizes and pivots the placing code relies on. Sheets and
/// templates registered before this leave theirs in place. The worlds' sheets, decorations and town fixtures are
/// drawn by <see cref="WorldArt"/>.
/// </summary>
public static class PlaceholderStageArt
{
    private const string EnemySheet = "Placeholder/Enemies";

    public static void Register(Resources resources)
    {
        Sheet(resources, EnemySheet, DrawEnemies);
    }

    /// <summary>The stand-in picture of the enemy template at <paramref name="path"/> standing, or none.</summary>
    public static SpriteAsset? EnemyPicture(Resources resources, string path) => resources.TryLoadSheet(EnemySheet)?.Find(path);

    /// <summary>The same enemy fallen.</summary>
    public static SpriteAsset? FallenEnemyPicture(Resources resources, string path) => resources.TryLoadSheet(EnemySheet)?.Find(path + FallenSuffix);

    private const string FallenSuffix = "/Fallen";

    private static IEnumerable<string> EnemyPaths() =>
        StageManager.AllEnemyPaths().Append("Enemies/Divers/SpiderQueen").Append("Enemies/Village/MageCopy").Distinct();

    // ---------------- actors and small things ----------------

    private static void DrawEnemies(SheetBuilder b)
    {
        var bosses = StageManager.BossTable.Values.Append("Enemies/Divers/SpiderQueen").ToHashSet();
        foreach (var path in EnemyPaths())
        {
            float size = bosses.Contains(path) ? 1.5f : 0.7f;
            var m = Material.From(EnemyColour(path));
            b.Add(path, size * 1.1f, size * 1.15f, new Vector2(0.5f, 0.1f), c => Creature(c, m, size));
            b.Add(path + FallenSuffix, size * 1.3f, size * 0.6f, new Vector2(0.5f, 0.2f), c => Fallen(c, m, size));
        }
    }

    // Each world's monsters share its palette; the name moves the hue a little so kinds stay apart.
    private static SKColor EnemyColour(string path)
    {
        string folder = path.Split('/')[1];
        int world = GlobalVars.GetEnemyWorld(folder);
        var p = world >= 0 ? Palettes.World(world) : Palettes.ForLevelType(24);
        var hash = ArtRandom.StableHash(path);
        var accents = new[] { p.Accent, p.Road.Base, p.Wood.Base, p.Wall.Light };
        return accents[(int)(hash % 4)].Mix(SKColor.FromHsv(hash % 360, 60, 70), 0.35f);
    }

    private static void Creature(ArtCanvas c, Material m, float size)
    {
        c.GroundShadow(0, 0, size * 0.36f, size * 0.13f);
        using var body = new SKPath();
        body.AddOval(ArtCanvas.RectCentered(0, size * 0.36f, size * 0.66f, size * 0.62f));
        c.Shaded(body, m, size, round: true);
        using var white = ArtCanvas.Fill(SKColors.White);
        using var pupil = ArtCanvas.Fill(SKColors.Black);
        foreach (float x in new[] { -0.1f, 0.1f })
        {
            c.Canvas.DrawCircle(x * size, size * 0.45f, size * 0.05f, white);
            c.Canvas.DrawCircle(x * size, size * 0.45f, size * 0.022f, pupil);
        }
    }

    // Flattened on its side, greyed, eyes shut.
    private static void Fallen(ArtCanvas c, Material m, float size)
    {
        c.GroundShadow(0, 0, size * 0.45f, size * 0.12f);
        using var body = new SKPath();
        body.AddOval(ArtCanvas.RectCentered(0, size * 0.1f, size * 0.8f, size * 0.3f));
        c.Shaded(body, m.Tinted(SKColors.Gray, 0.5f), size * 0.5f, round: true);
        using var lid = ArtCanvas.Stroke(SKColors.Black.WithAlpha(200), size * 0.02f);
        foreach (float x in new[] { -0.12f, 0.12f })
            c.Canvas.DrawLine(x * size - size * 0.04f, size * 0.14f, x * size + size * 0.04f, size * 0.14f, lid);
    }

    // ---------------- registration ----------------

    private static void Sheet(Resources r, string path, Action<SheetBuilder> draw)
    {
        if (!r.Has(path)) ArtRegistry.Sheet(r, path, draw);
    }
}
