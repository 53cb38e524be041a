/*
 * Times the drawing of the title scene's sheets, a cold build of the Main scene and the synthesis
 * of the sounds, and prints the results. The order matters: the first pass over Sheets absorbs
 * one-time start-up costs, so the repeated runs after it show the drawing alone. Repeats are kept
 * cold by emptying the ArtRegistry cache, through Load for the sheets and directly for the scene
 * and the sounds.
 */
using System.Diagnostics;
using Umbrafell.Art;
using Umbrafell.Art.Audio;
using Umbrafell.Engine;

namespace Umbrafell.Bench;

/// <summary>Drawing the placeholder title scene's sheets from nothing, and building the whole scene on the headless host.</summary>
public sealed class ArtBench : IBenchCase
{
    private static readonly string[] Sheets = { UiArt.Sheet, PlaceholderArt.Sheet };
    /// <summary>
    /// Odd, so after sorting Runs / 2 is the true middle: index 3 of 0 to 6.
    /// </summary>
    private const int Runs = 7;

    public string Name => "art";
    public string About => "cold drawing of the Main scene's sheets (ms), atlas sizes, and the whole scene built cold";

    public void Run()
    {
        // The very first drawing also pays for loading Skia and compiling the drawing code.
        var first = Stopwatch.StartNew();
        foreach (var path in Sheets) Load(path);
        Console.WriteLine($"first sheets in the process (Skia load + JIT): {first.Elapsed.TotalMilliseconds,8:F1} ms");

        foreach (var path in Sheets)
        {
            var times = new double[Runs];
            SpriteSheet? sheet = null;
            for (int k = 0; k < Runs; k++)
            {
                var sw = Stopwatch.StartNew();
                sheet = Load(path);
                times[k] = sw.Elapsed.TotalMilliseconds;
            }
            Array.Sort(times);
            Console.WriteLine($"{path,-22} median {times[Runs / 2],7:F1} ms  min {times[0],7:F1} ms  " +
                $"{sheet!.Sprites.Count,3} sprites in {sheet.Texture.Width}x{sheet.Texture.Height}");
        }

        var scene = new double[Runs];
        for (int k = 0; k < Runs; k++)
        {
            // Cleared before the stopwatch starts, so only building the host, loading the scene
            // and the first step are timed.
            ArtRegistry.ClearCache();
            var sw = Stopwatch.StartNew();
            var host = new HeadlessHost();
            GameApp.Configure(host);
            host.LoadSceneNow("Main");
            host.Step();
            scene[k] = sw.Elapsed.TotalMilliseconds;
        }
        Array.Sort(scene);
        Console.WriteLine($"Main scene cold (sheets + click sound + build + first frame): median {scene[Runs / 2]:F1} ms");

        var sounds = Stopwatch.StartNew();
        var resources = new Resources();
        SoundLibrary.RegisterAll(resources);
        ArtRegistry.ClearCache();
        double seconds = 0;
        foreach (var p in SoundLibrary.Paths) seconds += resources.Load<AudioClip>(p).Length;
        Console.WriteLine($"all {SoundLibrary.Paths.Count()} sounds and loops synthesised: {sounds.Elapsed.TotalMilliseconds:F0} ms for {seconds:F1} s of audio");
    }

    private static SpriteSheet Load(string path)
    {
        // A new Resources is not enough for a cold load, because the registry's cache is static
        // and outlives it.
        ArtRegistry.ClearCache();
        var r = new Resources();
        ArtContent.RegisterAll(r);
        return r.Load<SpriteSheet>(path);
    }
}
