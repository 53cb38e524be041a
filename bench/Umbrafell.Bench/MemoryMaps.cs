/*
 * Prints two console reports that help explain a memory figure. PrintTextures walks the loaded
 * sheets and then the scene's sprites, listing each texture that still has pixels once. Print adds
 * up the kernel's per-mapping resident sizes by file name and sets them beside the GC's own
 * numbers; it reads /proc, so it needs Linux.
 */
namespace Umbrafell.Bench;

/// <summary>Where the process's resident memory lies, mapping by mapping, for finding what a working-set figure is made of.</summary>
internal static class MemoryMaps
{
    /// <summary>The pictures still holding a CPU copy: in loaded sheets and on the scene's sprites.</summary>
    public static void PrintTextures(Engine.Host host, Engine.Scene scene)
    {
        var seen = new HashSet<Engine.Texture>();
        foreach (var path in host.Resources.LoadedPaths())
            if (host.Resources.TryLoadSheet(path) is { } sheet) Add(sheet.Texture, "sheet " + path);
        var renderers = new List<Engine.SpriteRenderer>();
        foreach (var root in scene.Roots) root.GetComponentsInChildren(renderers);
        foreach (var r in renderers) if (r.Sprite is { } s) Add(s.Texture, "sprite on " + r.GameObject.Name);
        void Add(Engine.Texture t, string where)
        {
            // A texture reached by both routes is labelled by its sheet, because sheets are
            // visited first.
            if (!t.HasPixels || !seen.Add(t)) return;
            // Four bytes per pixel, shifted to KiB after the multiplication: 1024x1024 gives 4096.
            // The long factor avoids int overflow.
            Console.WriteLine($"PIXELS {4L * t.Width * t.Height >> 10,7} KiB  {t.Width}x{t.Height} keep={t.KeepPixels} packed={t.IsPacked} uploaded={t.HostData != null} {t.Name} ({where})");
        }
    }

    public static void Print()
    {
        var byName = new Dictionary<string, long>();
        string name = "";
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // A mapping header begins with an address range and has a sixth field only when it is
            // named; names containing spaces are joined again. The Rss line that follows is
            // credited to the latest header.
            if (parts.Length >= 5 && parts[0].Contains('-') && !parts[0].EndsWith(':'))
                name = parts.Length >= 6 ? Path.GetFileName(string.Join(' ', parts[5..])) : "[anonymous]";
            else if (parts.Length >= 2 && parts[0] == "Rss:")
                byName[name] = byName.GetValueOrDefault(name) + long.Parse(parts[1]);
        }
        long total = byName.Values.Sum();
        Console.WriteLine($"MAPS resident {total / 1024} MiB; GC heap {GC.GetTotalMemory(false) / (1 << 20)} MiB in use, {GC.GetGCMemoryInfo().TotalCommittedBytes / (1 << 20)} MiB committed");
        foreach (var (n, kb) in byName.OrderByDescending(p => p.Value).Take(18))
            Console.WriteLine($"MAPS {kb / 1024,6} MiB  {n}");
    }
}
