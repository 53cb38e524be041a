namespace Umbrafell.Engine.MonoGame;

/// <summary>The TrueType files the text is drawn with: a regular face, a bold one when there is one, and a fallback for
/// characters the chosen face lacks.</summary>
public sealed record FontFiles(string Regular, string? Bold, string? Fallback)
{
    /// <summary>Families that cover Latin, French accents and Cyrillic, best first, each as (regular, bold) file names.</summary>
    private static readonly (string Regular, string Bold)[] Families =
    {
        ("DejaVuSans.ttf", "DejaVuSans-Bold.ttf"),
        ("NotoSans-Regular.ttf", "NotoSans-Bold.ttf"),
        ("LiberationSans-Regular.ttf", "LiberationSans-Bold.ttf"),
        ("Arial.ttf", "Arial Bold.ttf"),
        ("arial.ttf", "arialbd.ttf"),
        ("segoeui.ttf", "segoeuib.ttf"),
    };

    /// <summary>
    /// Finds the fonts: the file <paramref name="requested"/> names (from UMBRAFELL_FONT or the "Font" setting) when it
    /// exists, with a system family behind it for missing characters; otherwise the first system family found.
    /// Null when there is no usable font at all.
    /// </summary>
    public static FontFiles? Locate(string? requested, ILog log, IEnumerable<string>? folders = null)
    {
        var files = IndexFolders(folders ?? SystemFolders());
        (string Regular, string? Bold)? system = null;
        foreach (var (regular, bold) in Families)
        {
            if (!files.TryGetValue(regular, out var r)) continue;
            system = (r, files.GetValueOrDefault(bold));
            break;
        }

        if (!string.IsNullOrWhiteSpace(requested))
        {
            if (File.Exists(requested))
                return new FontFiles(requested, BoldSibling(requested), system?.Regular);
            log.Write($"Font file \"{requested}\" not found; using a system font instead.");
        }
        return system is { } s ? new FontFiles(s.Regular, s.Bold, null) : null;
    }

    /// <summary>The usual places fonts are installed on Linux, Windows and macOS.</summary>
    public static IEnumerable<string> SystemFolders()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string? xdgData = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdgData)) yield return Path.Combine(xdgData, "fonts");
        yield return Path.Combine(home, ".local/share/fonts");
        yield return Path.Combine(home, ".fonts");
        yield return "/usr/share/fonts";
        yield return "/usr/local/share/fonts";
        string windows = Environment.GetFolderPath(Environment.SpecialFolder.Windows);
        if (!string.IsNullOrEmpty(windows)) yield return Path.Combine(windows, "Fonts");
        string local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        if (!string.IsNullOrEmpty(local)) yield return Path.Combine(local, "Microsoft/Windows/Fonts");
        yield return Path.Combine(home, "Library/Fonts");
        yield return "/Library/Fonts";
        yield return "/System/Library/Fonts";
        yield return "/System/Library/Fonts/Supplemental";
    }

    // File name -> first path found, searched a few levels deep (Debian keeps fonts in /usr/share/fonts/truetype/<family>/).
    private static Dictionary<string, string> IndexFolders(IEnumerable<string> folders)
    {
        var index = new Dictionary<string, string>(StringComparer.Ordinal);
        var options = new EnumerationOptions { RecurseSubdirectories = true, MaxRecursionDepth = 4, IgnoreInaccessible = true };
        foreach (var folder in folders)
        {
            if (!Directory.Exists(folder)) continue;
            try
            {
                foreach (var path in Directory.EnumerateFiles(folder, "*.ttf", options)) index.TryAdd(Path.GetFileName(path), path);
            }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
        return index;
    }

    // "Foo-Regular.ttf" -> "Foo-Bold.ttf", "Foo.ttf" -> "Foo-Bold.ttf", when such a file sits beside it.
    private static string? BoldSibling(string regular)
    {
        string dir = Path.GetDirectoryName(Path.GetFullPath(regular)) ?? ".";
        string name = Path.GetFileNameWithoutExtension(regular);
        string ext = Path.GetExtension(regular);
        string stem = name.EndsWith("-Regular", StringComparison.OrdinalIgnoreCase) ? name[..^"-Regular".Length] : name;
        foreach (var candidate in new[] { stem + "-Bold" + ext, stem + "Bold" + ext, stem + " Bold" + ext })
        {
            string path = Path.Combine(dir, candidate);
            if (File.Exists(path)) return path;
        }
        return null;
    }
}
