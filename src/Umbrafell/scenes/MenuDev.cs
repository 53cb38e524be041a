using System.Globalization;

namespace Umbrafell;

/// <summary>
/// For looking at the menus (UMBRAFELL_DEV=1): UMBRAFELL_DEV_MENU, several items separated by ',': "lang:fr" (en, fr,
/// ru) shows the screens in that language (and stores it), "scale:1.5" sets the UI scale (0.8 to 1.5), "class:Necro" the class the
/// intro shows, "achieved:1+4+7" earned achievements, and "open:settings", "open:privacy", "open:quit", "open:delete"
/// (the slot screen's question) or "open:pause" (the game's pause menu; "open:pause-settings" with its settings) open
/// that panel at the start, so a screenshot can show it.
/// </summary>
public static class MenuDev
{
    public const string Variable = "UMBRAFELL_DEV_MENU";

    private static IEnumerable<string> Items()
    {
        if (!StageDevKeys.IsOn) yield break;
        var what = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrEmpty(what)) yield break;
        foreach (var item in what.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)) yield return item;
    }

    /// <summary>What applies before a screen writes its texts: language, scale, class, achievements.</summary>
    public static void Prepare()
    {
        foreach (var item in Items())
        {
            if (item is "lang:en" or "lang:fr" or "lang:ru") GlobalVars.SetLanguage(item[5..]);
            else if (item.StartsWith("scale:", StringComparison.Ordinal)
                     && float.TryParse(item[6..], NumberStyles.Float, CultureInfo.InvariantCulture, out float u)) GameSettings.SetUiScale((int)MathF.Round(u * 100));
            else if (item.StartsWith("class:", StringComparison.Ordinal)) GlobalVars.Classe = item[6..];
            else if (item.StartsWith("achieved:", StringComparison.Ordinal))
                foreach (var flag in item[9..].Split('+'))
                    if (int.TryParse(flag, out int f)) GlobalVars.Services.Log.Write($"{Variable}: achievement {f} shown as earned: {GlobalVars.SetAchieved(f)}.");
        }
    }

    /// <summary>The language asked for, applied once the screen has read the stored one; true when there is one.</summary>
    public static bool ApplyLanguage()
    {
        foreach (var item in Items())
            if (item is "lang:en" or "lang:fr" or "lang:ru")
            {
                // Stored, as a language button does, so every screen of the scene that reads it agrees.
                GlobalVars.SetLanguage(item[5..]);
                return true;
            }
        return false;
    }

    /// <summary>The panel asked for, once the screen has started.</summary>
    public static string? Opening()
    {
        foreach (var item in Items())
            if (item.StartsWith("open:", StringComparison.Ordinal)) return item[5..];
        return null;
    }
}
