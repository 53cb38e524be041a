namespace Umbrafell;

/// <summary>
/// The player's language: "en", "fr" or "ru", kept in the settings store under "Language" so the next start shows the same one.
/// </summary>
public static partial class GlobalVars
{
    public const string LanguageKey = "Language";

    // In the order of the text tables' columns; the first is the fallback.
    private static readonly string[] LanguageCodes = { "en", "fr", "ru" };

    /// <summary>
    /// At the start of the title and more-games screens: a stored code wins, taken as it is;
    /// otherwise the device language decides, and that choice is stored and flushed at once.
    /// </summary>
    public static void InitLanguage()
    {
        if (LoadStoredLanguage()) return;
        SetLanguage(LanguageFromDevice(Services.App.DeviceLanguage));
    }

    /// <summary>Takes the stored code when there is one (the pause menu does this when it is created). Returns whether one was stored.</summary>
    public static bool LoadStoredLanguage()
    {
        var settings = Services.Settings;
        if (!settings.HasKey(LanguageKey)) return false;
        // Kept unchanged even when it is not one of ours: an unknown code reads as English.
        Language = settings.GetString(LanguageKey);
        return true;
    }

    /// <summary>A language button: the code becomes current, is stored and flushed. Callers then rewrite their open screens.</summary>
    public static void SetLanguage(string code)
    {
        if (code == null)
        {
            Services.Log.Write("SetLanguage: no language code given; keeping \"" + Language + "\".");
            return;
        }
        Language = code;
        var settings = Services.Settings;
        settings.SetString(LanguageKey, code);
        settings.Save();
    }

    /// <summary>"fr" for a French device, "ru" for a Russian one, "en" for anything else ("fr-CA" and "FR" count as French).</summary>
    public static string LanguageFromDevice(string? deviceLanguage)
    {
        if (string.IsNullOrEmpty(deviceLanguage)) return "en";
        ReadOnlySpan<char> primary = deviceLanguage.AsSpan();
        int cut = primary.IndexOfAny('-', '_');
        if (cut >= 0) primary = primary[..cut];
        foreach (string code in LanguageCodes)
            if (primary.Equals(code, StringComparison.OrdinalIgnoreCase)) return code;
        return LanguageCodes[0];
    }

    /// <summary>Column of the text tables for the current language: exact "fr" is French, exact "ru" Russian, anything else English.</summary>
    internal static int LanguageIndex => LanguageIndexOf(Language);

    /// <summary>Column of the text tables for a language code, by the same rule.</summary>
    internal static int LanguageIndexOf(string? code) => Math.Max(0, Array.IndexOf(LanguageCodes, code));
}
