/*
 * Measures how long enemy art takes to draw from cold, grouped by the Folder of each kind, and can
 * then write the pictures out for viewing. Run loads one kind first to absorb start-up costs, then
 * times several cold loads of each group through Load, which also times the kinds one by one.
 * WriteSheets comes last and only when a folder is given, so its drawing does not touch the
 * timings. It uses a Resources of its own with every drawn kind registered.
 */
using System.Diagnostics;
using Umbrafell.Art;
using Umbrafell.Art.Enemies;
using Umbrafell.Engine;

namespace Umbrafell.Bench;

/// <summary>
/// Drawing a world's monsters from nothing: what entering a stage costs for its enemies' looks. With UMBRAFELL_ART_DIR
/// set, also writes the enemies' contact sheets there.
/// </summary>
public sealed class EnemyArtBench : IBenchCase
{
    private const int Runs = 3;

    public string Name => "enemyart";
    public string About => "cold drawing of each world's enemy sets (ms), frames, atlas sizes and texture memory";

    public void Run()
    {
        var kinds = EnemyArt.DrawnKinds;
        var first = Stopwatch.StartNew();
        Load(kinds.Take(1).ToList());
        Console.WriteLine($"first kind in the process (Skia load + JIT): {first.Elapsed.TotalMilliseconds,8:F1} ms");

        foreach (var world in kinds.GroupBy(k => k.Folder))
        {
            var times = new double[Runs];
            // Overwritten by each run, so the lines per kind below show the last run's times,
            // while the group's median and minimum come from all the runs.
            List<(EnemyArtKind Kind, SpriteSheet Sheet, double Ms)> sheets = new();
            for (int k = 0; k < Runs; k++)
            {
                var sw = Stopwatch.StartNew();
                sheets = Load(world.ToList());
                times[k] = sw.Elapsed.TotalMilliseconds;
            }
            Array.Sort(times);
            // Four bytes a pixel; the cast to long comes before the multiplication, so large
            // atlases cannot overflow an int. A 2048x2048 sheet counts 16,777,216 bytes, printed
            // as 16.0 MB.
            long bytes = sheets.Sum(s => (long)s.Sheet.Texture.Width * s.Sheet.Texture.Height * 4);
            Console.WriteLine($"{world.Key,-9} {sheets.Count,2} kinds cold: median {times[Runs / 2],7:F1} ms  min {times[0],7:F1} ms  " +
                $"{sheets.Sum(s => s.Sheet.Sprites.Count),4} frames  {bytes / 1024.0 / 1024.0,5:F1} MB of texture");
            foreach (var (kind, sheet, ms) in sheets)
                Console.WriteLine($"    {kind.Kind,-14} {sheet.Sprites.Count,4} frames in {sheet.Texture.Width,4}x{sheet.Texture.Height,-4} {ms,7:F1} ms");
        }

        if (Environment.GetEnvironmentVariable("UMBRAFELL_ART_DIR") is { } dir) WriteSheets(dir, kinds);
    }

    /// <summary>
    /// Empties the shared cache and registers only the given kinds, so a group's time holds nothing
    /// from other groups. A kind's own time runs from its animation set to the end of its sheet,
    /// whichever of the two loads does the drawing.
    /// </summary>
    private static List<(EnemyArtKind, SpriteSheet, double)> Load(IReadOnlyList<EnemyArtKind> kinds)
    {
        ArtRegistry.ClearCache();
        var resources = new Resources();
        EnemyArt.Register(resources, kinds);
        var list = new List<(EnemyArtKind, SpriteSheet, double)>();
        foreach (var kind in kinds)
        {
            var sw = Stopwatch.StartNew();
            resources.Load<AnimationSet>(EnemyArt.AnimationsPath(kind.Kind));
            list.Add((kind, resources.Load<SpriteSheet>(EnemyArt.SheetPath(kind.Kind)), sw.Elapsed.TotalMilliseconds));
        }
        return list;
    }

    private static void WriteSheets(string dir, IReadOnlyList<EnemyArtKind> kinds)
    {
        Directory.CreateDirectory(dir);
        var resources = new Resources();
        EnemyArt.Register(resources, kinds);
        // The position in this list is also the number in the file name and the argument to
        // GroundOf, so reordering changes both. A kind whose Folder is not listed gets no world
        // sheet but still appears in the line-up.
        string[] worlds = { "Village", "Pyramide", "Dungeon", "Grotte", "Enfer", "Divers" };
        for (int w = 0; w < worlds.Length; w++)
        {
            var names = kinds.Where(k => k.Folder == worlds[w]).Select(k => k.Kind).ToList();
            if (names.Count == 0) continue;
            using var sheet = EnemyContactSheet.World(resources, names, GroundOf(w));
            EnemyContactSheet.Write(sheet, Path.Combine(dir, $"enemies-{w}-{worlds[w]}.png"));
            using var near = EnemyContactSheet.World(resources, names, GroundOf(w), 1.5f, new[] { 0, 1, 4, 5, 6, 8, 11 });
            EnemyContactSheet.Write(near, Path.Combine(dir, $"enemies-{w}-{worlds[w]}-close.png"));
        }
        // Names are split at commas and passed on exactly as written, so a space after a comma
        // becomes part of the name.
        if (Environment.GetEnvironmentVariable("UMBRAFELL_ENEMY_KINDS") is { } close)
        {
            using var zoomed = EnemyContactSheet.World(resources, close.Split(','), GroundOf(2), 2f, new[] { 0, 4, 5, 6, 11 });
            EnemyContactSheet.Write(zoomed, Path.Combine(dir, "enemies-close.png"));
        }
        using var line = EnemyContactSheet.LineUp(resources, kinds.Select(k => k.Kind).ToList(), GroundOf(2));
        EnemyContactSheet.Write(line, Path.Combine(dir, "enemies-lineup.png"));
        Console.WriteLine($"contact sheets written to {dir}");
    }

    /// <summary>
    /// Indexes 0 to 4 take their own world's palette; "Divers", at index 5, falls through to the
    /// palette of level type 24.
    /// </summary>
    private static SkiaSharp.SKColor GroundOf(int world) => world < 5 ? Palettes.World(world).Ground.Base : Palettes.ForLevelType(24).Ground.Base;
}
