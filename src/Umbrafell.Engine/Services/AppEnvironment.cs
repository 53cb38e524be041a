using System.Diagnostics;
using System.Globalization;

namespace Umbrafell.Engine;

/// <summary>Where a desktop build keeps its files, following each platform's conventions.</summary>
public static class AppFolders
{
    public const string AppName = "Umbrafell";

    public static string DataFolder() =>
        Path.Combine(Base("XDG_DATA_HOME", Environment.SpecialFolder.LocalApplicationData, ".local/share"), AppName);

    public static string ConfigFolder() =>
        Path.Combine(Base("XDG_CONFIG_HOME", Environment.SpecialFolder.ApplicationData, ".config"), AppName);

    private static string Base(string xdgVariable, Environment.SpecialFolder windowsFolder, string homeRelative)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            string f = Environment.GetFolderPath(windowsFolder);
            if (!string.IsNullOrEmpty(f)) return f;
        }
        string? xdg = Environment.GetEnvironmentVariable(xdgVariable);
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return xdg;
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, homeRelative);
    }
}

/// <summary>The desktop's environment: folders, language, browser, quitting.</summary>
public sealed class DesktopAppEnvironment : IAppEnvironment
{
    private readonly ILog _log;

    public DesktopAppEnvironment(ILog log, string? dataFolder = null)
    {
        _log = log;
        DataFolder = dataFolder ?? AppFolders.DataFolder();
        // A folder that cannot be made does not stop the game: its first save says, once, why nothing is kept.
        try { Directory.CreateDirectory(DataFolder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        DeviceLanguage = DetectLanguage();
    }

    public string DataFolder { get; }
    public string DeviceLanguage { get; }
    public bool QuitRequested { get; private set; }
    public void Quit() => QuitRequested = true;

    public void OpenUrl(string url)
    {
        // Only real web addresses, handed to the system opener as one argument: no shell parses it.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            _log.Write($"Refused to open \"{url}\": not a web address.");
            return;
        }
        try
        {
            ProcessStartInfo psi;
            if (OperatingSystem.IsWindows()) psi = new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true };
            else psi = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            if (!OperatingSystem.IsWindows()) psi.ArgumentList.Add(uri.AbsoluteUri);
            Process.Start(psi)?.Dispose();
        }
        catch (Exception e)
        {
            _log.Write($"Could not open {uri.AbsoluteUri}: {e.Message}");
        }
    }

    // InvariantGlobalization hides the culture, so read the locale variables the way the OS sets them.
    private static string DetectLanguage()
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANGUAGE", "LANG" })
            if (LanguageOfLocale(Environment.GetEnvironmentVariable(name)) is { } code) return code;
        string culture = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
        return string.IsNullOrEmpty(culture) || culture == "iv" ? "en" : culture.ToLowerInvariant();
    }

    /// <summary>
    /// The two-letter language of a locale variable ("fr_FR.UTF-8" is "fr", "ru:en" is "ru"), or null when it names
    /// none ("C", "C.UTF-8", "POSIX", empty).
    /// </summary>
    internal static string? LanguageOfLocale(string? value)
    {
        if (string.IsNullOrWhiteSpace(value)) return null;
        var code = value.AsSpan().Trim();
        int colon = code.IndexOf(':');
        if (colon >= 0) code = code[..colon];
        int end = code.IndexOfAny("_.@-");
        if (end >= 0) code = code[..end];
        if (code.Length < 2 || code.Length > 3 || !char.IsAsciiLetter(code[0]) || !char.IsAsciiLetter(code[1])) return null;
        return code[..2].ToString().ToLowerInvariant();
    }
}

/// <summary>A sandboxed environment for tests and tools: a folder of its own, a chosen language.</summary>
public sealed class HeadlessAppEnvironment : IAppEnvironment
{
    public HeadlessAppEnvironment(string dataFolder, string deviceLanguage = "en")
    {
        DataFolder = dataFolder;
        Directory.CreateDirectory(dataFolder);
        DeviceLanguage = deviceLanguage;
    }

    public string DataFolder { get; }
    public string DeviceLanguage { get; set; }
    public List<string> OpenedUrls { get; } = new();
    public bool QuitRequested { get; private set; }
    public void OpenUrl(string url) => OpenedUrls.Add(url);
    public void Quit() => QuitRequested = true;
}

/// <summary>The services every part of the game reaches through its host.</summary>
public sealed class EngineServices
{
    public EngineServices(ILog log, ISettingsStore settings, IAppEnvironment app, GameRandom random)
    {
        Log = log; Settings = settings; App = app; Random = random;
    }

    public ILog Log { get; }
    public ISettingsStore Settings { get; }
    public IAppEnvironment App { get; }
    public GameRandom Random { get; }

    /// <summary>A throwaway set of services in a temporary folder, for tests and tools.</summary>
    public static EngineServices ForTests(int seed = 1, string deviceLanguage = "en", string? folder = null)
    {
        folder ??= Path.Combine(Path.GetTempPath(), "umbrafell-tests", Guid.NewGuid().ToString("N"));
        return new EngineServices(new MemoryLog(), new SettingsStore(), new HeadlessAppEnvironment(folder, deviceLanguage), new GameRandom(seed));
    }
}
