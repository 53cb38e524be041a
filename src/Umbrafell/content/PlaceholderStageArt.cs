using System.Numerics;
using SkiaSharp;
using Umbrafell.Art;
using Umbrafell.Engine;

namespace Umbrafell;

/// <summary>
/// Stand-in pictures for what the stage places before its own drawings exist: the chest and portal templates, and
/// the pictures an enemy kind without its drawings stands and falls in (see <see cref="EnemyTemplates"/>). Plain shapes in each world's palette, with the sizes and pivots the placing code relies on. Sheets and
/// templates registered before this leave theirs in place. The worlds' sheets, decorations and town fixtures are
/// drawn by <see cref="WorldArt"/>.
/// </summary>
public static class PlaceholderStageArt
{
    private const string MiscSheet = "Placeholder/Stage", EnemySheet = "Placeholder/Enemies";

    public static void Register(Resources resources)
    {
        Sheet(resources, MiscSheet, DrawMisc);
        Sheet(resources, EnemySheet, DrawEnemies);

        for (int b = 0; b < 5; b++)
        {
            // Kinds 0 to 2 are the big chests.
            string picture = b < 3 ? "ChestBig" : "ChestSmall";
            Template(resources, "Game/Chest" + b, o =>
            {
                SheetSprite.Show(o, MiscSheet, picture, "Sprites", 1);
                o.AddComponent<ChestManager>().Type = "Chest";
            });
        }
        Template(resources, "Effect/RedPortal", o => SheetSprite.Show(o, MiscSheet, "RedPortal", "Sprites", 1));
    }

    /// <summary>The stand-in picture of the enemy template at <paramref name="path"/> standing, or none.</summary>
    public static SpriteAsset? EnemyPicture(Resources resources, string path) => resources.TryLoadSheet(EnemySheet)?.Find(path);

    /// <summary>The same enemy fallen.</summary>
    public static SpriteAsset? FallenEnemyPicture(Resources resources, string path) => resources.TryLoadSheet(EnemySheet)?.Find(path + FallenSuffix);

    private const string FallenSuffix = "/Fallen";

    private static IEnumerable<string> EnemyPaths() =>
        StageManager.AllEnemyPaths().Append("Enemies/Divers/SpiderQueen").Append("Enemies/Village/MageCopy").Distinct();

    // ---------------- actors and small things ----------------

    private static void DrawMisc(SheetBuilder b)
    {
        b.Add("ChestBig", 0.7f, 0.7f, new Vector2(0.5f, 0.15f), c => Crate(c, Material.From("#8a5a2a"), 0.5f));
        b.Add("ChestSmall", 0.5f, 0.5f, new Vector2(0.5f, 0.15f), c => Crate(c, Material.From("#6a5a4a"), 0.36f));
        b.Add("RedPortal", 0.9f, 1.2f, new Vector2(0.5f, 0.05f), c =>
        {
            c.Glow(0, 0.5f, 0.45f, ArtColors.Hex("#ff3a3a"), 0.8f);
            using var core = ArtCanvas.Fill(ArtColors.Hex("#ffb0a0").Alpha(0.8f));
            c.Canvas.DrawOval(0, 0.5f, 0.18f, 0.34f, core);
        });
    }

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

    private static void Crate(ArtCanvas c, Material m, float w)
    {
        c.GroundShadow(0, 0, w * 0.6f, w * 0.2f);
        c.IsoBox(0, 0, w, w * 0.75f, w * 0.5f, IsoFaces.Of(m));
        c.IsoBox(0, w * 0.5f, w * 1.04f, w * 0.78f, w * 0.12f, IsoFaces.Of(m.Tinted(SKColors.White, 0.1f)));
        using var lockPlate = ArtCanvas.Fill(Material.Gold.Base);
        c.Canvas.DrawRect(ArtCanvas.RectCentered(-w * 0.25f, w * 0.2f, w * 0.1f, w * 0.14f), lockPlate);
    }

    // ---------------- registration ----------------

    private static void Sheet(Resources r, string path, Action<SheetBuilder> draw)
    {
        if (!r.Has(path)) ArtRegistry.Sheet(r, path, draw);
    }

    private static void Template(Resources r, string path, Action<GameObject> build)
    {
        if (!r.HasTemplate(path)) r.RegisterTemplate(path, build);
    }
}
