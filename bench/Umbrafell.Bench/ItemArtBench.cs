using System.Diagnostics;
using Umbrafell.Art;
using Umbrafell.Art.Items;
using Umbrafell.Engine;

namespace Umbrafell.Bench;

/// <summary>Drawing the item pictures from nothing: the whole equipment sheet, the rings, the orb overlays and the pickups.</summary>
public sealed class ItemArtBench : IBenchCase
{
    private const int Runs = 7;

    private static readonly (string Path, Action<SheetBuilder> Draw)[] Sheets =
    {
        (ItemSheetLayout.Path, ItemIcons.DrawSheet),
        (RarityRings.Path, RarityRings.Draw),
        (ItemIcons.OrbGlowSheet, ItemIcons.DrawOrbGlows),
        (PickupArt.Sheet, PickupArt.Draw),
    };

    public string Name => "itemart";
    public string About => "cold drawing of the item sheets (ms), their sprite counts and atlas sizes, and a first pick-up on a fresh host";

    public void Run()
    {
        // The very first drawing also pays for loading Skia and compiling the drawing code.
        var first = Stopwatch.StartNew();
        ArtRegistry.Draw(ItemSheetLayout.Path, ItemIcons.DrawSheet, ItemIcons.PixelsPerUnit);
        Console.WriteLine($"first equipment sheet in the process (Skia load + JIT): {first.Elapsed.TotalMilliseconds,8:F1} ms");

        foreach (var (path, draw) in Sheets)
        {
            var times = new double[Runs];
            SpriteSheet? sheet = null;
            for (int k = 0; k < Runs; k++)
            {
                var sw = Stopwatch.StartNew();
                sheet = ArtRegistry.Draw(path, draw, ItemIcons.PixelsPerUnit);
                times[k] = sw.Elapsed.TotalMilliseconds;
            }
            Array.Sort(times);
            Console.WriteLine($"{path,-24} median {times[Runs / 2],7:F1} ms  min {times[0],7:F1} ms  " +
                $"{sheet!.Sprites.Count,3} sprites in {sheet.Texture.Width}x{sheet.Texture.Height} " +
                $"({sheet.Texture.Width * sheet.Texture.Height * 4 / 1024} KiB)");
        }

        // What a first drop costs a game that has drawn nothing yet: the icon sheet and the rings, cold.
        var drop = new double[Runs];
        for (int k = 0; k < Runs; k++)
        {
            ArtRegistry.ClearCache();
            var resources = new Resources();
            ItemArt.Register(resources);
            var sw = Stopwatch.StartNew();
            resources.LoadAll(ItemSheetLayout.Path);
            resources.LoadAll(RarityRings.Path);
            drop[k] = sw.Elapsed.TotalMilliseconds;
        }
        Array.Sort(drop);
        Console.WriteLine($"first item shown (icon sheet + rings, cold): median {drop[Runs / 2]:F1} ms");
    }
}
