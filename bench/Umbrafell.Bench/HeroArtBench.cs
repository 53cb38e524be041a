/*
 * Measures what drawing each hero class's default layer sets costs with the art cache emptied, and
 * prints the results per class and per set. Run first loads one class by itself, so that one-off
 * start-up costs stay out of the figures that follow. It then times LoadDefaults several times for
 * each class, and every call clears the shared cache before loading.
 */
using System.Diagnostics;
using Umbrafell.Art;
using Umbrafell.Art.Heroes;
using Umbrafell.Engine;

namespace Umbrafell.Bench;

/// <summary>Drawing a hero's default animation sets from nothing: what entering the game costs for the hero's looks.</summary>
public sealed class HeroArtBench : IBenchCase
{
    private const int Runs = 3;

    public string Name => "heroart";
    public string About => "cold drawing of each class's five default layer sets (ms), frames, atlas sizes and texture memory";

    public void Run()
    {
        var first = Stopwatch.StartNew();
        LoadDefaults(HeroClasses.Warrior);
        Console.WriteLine($"first class in the process (Skia load + JIT): {first.Elapsed.TotalMilliseconds,8:F1} ms");

        foreach (var hero in HeroClasses.All)
        {
            var times = new double[Runs];
            IReadOnlyList<(HeroSet Set, SpriteSheet Sheet, double Ms)> sheets = Array.Empty<(HeroSet, SpriteSheet, double)>();
            for (int k = 0; k < Runs; k++)
            {
                var sw = Stopwatch.StartNew();
                sheets = LoadDefaults(hero);
                times[k] = sw.Elapsed.TotalMilliseconds;
            }
            // After sorting, index 0 is the minimum and Runs / 2 the median: index 1 of 3.
            Array.Sort(times);
            // Four bytes a pixel, widened to long before multiplying; a 1024x1024 sheet adds
            // 4,194,304 bytes, printed as 4.0 MB.
            long bytes = sheets.Sum(s => (long)s.Sheet.Texture.Width * s.Sheet.Texture.Height * 4);
            int frames = sheets.Sum(s => s.Sheet.Sprites.Count);
            Console.WriteLine($"{hero.Name,-8} default sets cold: median {times[Runs / 2],7:F1} ms  min {times[0],7:F1} ms  " +
                $"{frames,4} frames  {bytes / 1024.0 / 1024.0,5:F1} MB of texture");
            // These times come from the last run only, since each run replaces the list, so they
            // need not add up to the median.
            foreach (var (set, sheet, ms) in sheets)
                Console.WriteLine($"    {set.Name,-14} {sheet.Sprites.Count,4} frames in {sheet.Texture.Width,4}x{sheet.Texture.Height,-4} {ms,7:F1} ms");
        }
    }

    private static List<(HeroSet, SpriteSheet, double)> LoadDefaults(HeroClass hero)
    {
        ArtRegistry.ClearCache();
        var resources = new Resources();
        HeroArt.Register(resources);
        var list = new List<(HeroSet, SpriteSheet, double)>();
        foreach (var layer in Enum.GetValues<HeroLayer>())
        {
            var set = HeroArt.DefaultSet(hero, layer);
            var sw = Stopwatch.StartNew();
            resources.Load<AnimationSet>(set.AnimationPath);
            // Read before the sheet is loaded, so that load counts in the caller's total but not
            // here.
            double ms = sw.Elapsed.TotalMilliseconds;
            list.Add((set, resources.Load<SpriteSheet>(set.SheetPath), ms));
        }
        return list;
    }
}
