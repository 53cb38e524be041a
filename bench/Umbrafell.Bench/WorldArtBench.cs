/*
 * Times cold drawing of world art and prints the figures to the console. Run first draws one level
 * type untimed by the later tables, so start-up cost is reported on its own line, then measures
 * the sheets of each level type, the decorations DecorationsOf picks for it, and the town sheet.
 * Each timed pass clears the static ArtRegistry cache and takes a new Resources from Registered
 * before its stopwatch starts, so setup stays out of the figures.
 */
using System.Diagnostics;
using Umbrafell.Art;
using Umbrafell.Art.Worlds;
using Umbrafell.Engine;

namespace Umbrafell.Bench;

/// <summary>
/// Drawing a level type's six sheets from nothing, as a stage does the first time it is built in that world, for
/// every level type; and the decorations a stage of each kind adds.
/// </summary>
public sealed class WorldArtBench : IBenchCase
{
    /// <summary>
    /// Odd on purpose of the median: after sorting, index Runs / 2 (5 / 2 = 2) is the middle time,
    /// with two on either side. An even count would pick the upper of the two middle times.
    /// </summary>
    private const int Runs = 5;

    public string Name => "worldart";
    public string About => "cold drawing of each level type's six sheets and of its decorations (ms), atlas pixels";

    public void Run()
    {
        // The first drawing in the process also pays for loading Skia and compiling the drawing code.
        var first = Stopwatch.StartNew();
        DrawSheets(0);
        Console.WriteLine($"first level type in the process (Skia load + JIT): {first.Elapsed.TotalMilliseconds,8:F1} ms");

        double worst = 0;
        foreach (int type in WorldLooks.LevelTypes)
        {
            var times = new double[Runs];
            var perSheet = new double[WorldSheets.Names.Length];
            long pixels = 0;
            for (int k = 0; k < Runs; k++)
            {
                ArtRegistry.ClearCache();
                var r = Registered();
                var sw = Stopwatch.StartNew();
                // Restarted each pass, so the printed figure is the area of one set of sheets, not
                // the sum over the passes.
                pixels = 0;
                for (int s = 0; s < WorldSheets.Names.Length; s++)
                {
                    var one = Stopwatch.StartNew();
                    var sheet = r.Load<SpriteSheet>(WorldSheets.PathOf(type, WorldSheets.Names[s]));
                    // Adds a fifth of each pass's time, which makes this a mean. The printed total
                    // is a median, so the per-sheet figures need not add up to it.
                    perSheet[s] += one.Elapsed.TotalMilliseconds / Runs;
                    // Widened before multiplying, so the product is computed in 64 bits.
                    pixels += (long)sheet.Texture.Width * sheet.Texture.Height;
                }
                times[k] = sw.Elapsed.TotalMilliseconds;
            }
            Array.Sort(times);
            worst = Math.Max(worst, times[Runs / 2]);
            var detail = string.Join("  ", WorldSheets.Names.Select((n, s) => $"{n} {perSheet[s]:F1}"));
            Console.WriteLine($"level {type,2}: six sheets median {times[Runs / 2],6:F1} ms  min {times[0],6:F1} ms  {pixels / 1e6:F2} Mpx  ({detail})");
        }
        Console.WriteLine($"slowest level type, median: {worst:F1} ms");

        foreach (int type in WorldLooks.LevelTypes)
        {
            var names = DecorationsOf(type);
            var times = new double[Runs];
            for (int k = 0; k < Runs; k++)
            {
                ArtRegistry.ClearCache();
                var r = Registered();
                var sw = Stopwatch.StartNew();
                foreach (var d in names) r.Load<SpriteSheet>(WorldArt.DecorationSheet(type, d));
                times[k] = sw.Elapsed.TotalMilliseconds;
            }
            // The first pass may still compile decoration code that the sheets did not reach; the
            // median keeps one slow pass from setting the result.
            Array.Sort(times);
            Console.WriteLine($"level {type,2}: decorations {string.Join(", ", names),-40} median {times[Runs / 2],6:F1} ms");
        }

        var town = new double[Runs];
        for (int k = 0; k < Runs; k++)
        {
            ArtRegistry.ClearCache();
            var r = Registered();
            var sw = Stopwatch.StartNew();
            r.Load<SpriteSheet>(WorldArt.TownSheet);
            town[k] = sw.Elapsed.TotalMilliseconds;
        }
        Array.Sort(town);
        Console.WriteLine($"town people and stash: median {town[Runs / 2]:F1} ms");
    }

    // What a stage of the type places: the town's camp and exit on land, the stairs and backdrop underground.
    private static string[] DecorationsOf(int type)
    {
        // Types from 10 up return here, so the switch below sees only lower ones; there, anything
        // but 0 to 3 gets the volcano.
        if (type >= 10) return new[] { DecorationArt.Start, DecorationArt.End, DecorationArt.Fond };
        var exit = type switch
        {
            0 => DecorationArt.Underground,
            1 => DecorationArt.Pyramide,
            2 => DecorationArt.Mausoleum,
            3 => DecorationArt.Grotte,
            _ => DecorationArt.Volcano,
        };
        return type == 0 ? new[] { DecorationArt.Camp, exit, DecorationArt.Church } : new[] { DecorationArt.Camp, exit };
    }

    private static void DrawSheets(int type)
    {
        ArtRegistry.ClearCache();
        var r = Registered();
        foreach (var s in WorldSheets.Names) r.Load<SpriteSheet>(WorldSheets.PathOf(type, s));
    }

    private static Resources Registered()
    {
        var r = new Resources();
        WorldArt.Register(r);
        return r;
    }
}
