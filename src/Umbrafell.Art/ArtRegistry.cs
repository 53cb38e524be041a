using System.Collections.Concurrent;
using Umbrafell.Engine;

namespace Umbrafell.Art;

/// <summary>
/// Registers drawn sheets, animation sets and synthesised sounds under resource paths. Nothing is drawn or
/// synthesised until the path is first loaded (or prefetched on a worker thread: each drawing has its own canvas and
/// shares nothing); then the result is kept until the resources let it go, so each sheet is drawn once even when tests
/// build many hosts. Drawings are deterministic, so sharing them is safe.
/// </summary>
public static class ArtRegistry
{
    private static readonly ConcurrentDictionary<string, Lazy<object>> Made = new(StringComparer.Ordinal);
    private static int _sheetsDrawn;

    /// <summary>Where a failed drawing is reported: the game hands in its log when it registers its content.</summary>
    public static Func<ILog?> LogSource { get; set; } = () => null;

    internal static void Report(string line)
    {
        if (LogSource() is { } log) log.Write(line);
        else Console.Error.WriteLine(line);
    }

    /// <summary>How many sheets have actually been drawn in this process (the cache's misses).</summary>
    public static int SheetsDrawn => _sheetsDrawn;

    /// <summary>Registers a sheet drawn on first use by <paramref name="draw"/>.</summary>
    public static void Sheet(Resources resources, string path, Action<SheetBuilder> draw, float pixelsPerUnit = ArtScale.PixelsPerUnit)
    {
        string key = Key(path, draw, pixelsPerUnit);
        resources.RegisterSheet(path, () => (SpriteSheet)Cached(key, () => Draw(path, draw, pixelsPerUnit)), anyThread: true,
            forget: () => Made.TryRemove(key, out _));
    }

    /// <summary>Draws a sheet now, bypassing the cache (tools, benchmarks, tests).</summary>
    public static SpriteSheet Draw(string path, Action<SheetBuilder> draw, float pixelsPerUnit = ArtScale.PixelsPerUnit, bool strict = false)
    {
        var b = new SheetBuilder(path, pixelsPerUnit) { Strict = strict };
        draw(b);
        Interlocked.Increment(ref _sheetsDrawn);
        return b.Build();
    }

    /// <summary>Registers an animation set whose states are runs of frames of the sheet at <paramref name="sheetPath"/>.</summary>
    public static void Animations(Resources resources, string path, string sheetPath, params ClipSpec[] clips) =>
        resources.Register(path, () =>
        {
            var sheet = resources.TryLoadSheet(sheetPath) ?? throw new KeyNotFoundException($"No sheet at \"{sheetPath}\" for \"{path}\".");
            return new AnimationSet(path, clips.Select(c => c.Build(sheet, sheetPath)).ToArray());
        });

    /// <summary>Registers a sound synthesised on first use.</summary>
    public static void Sound(Resources resources, string path, Func<AudioClip> make)
    {
        string key = Key(path, make, 0);
        resources.Register(path, () => (AudioClip)Cached(key, () => make()), anyThread: true, forget: () => Made.TryRemove(key, out _));
    }

    /// <summary>Forgets everything made (the next load draws again).</summary>
    public static void ClearCache() => Made.Clear();

    private static object Cached(string key, Func<object> make) =>
        Made.GetOrAdd(key, _ => new Lazy<object>(make, LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    // The drawing's method is part of the key, so two registrations at one path with different drawings stay apart;
    // its captured values are not (a path names one picture, whoever registers it).
    private static string Key(string path, Delegate d, float ppu) =>
        $"{path}|{d.Method.DeclaringType?.FullName}.{d.Method.Name}|{ppu}";
}
