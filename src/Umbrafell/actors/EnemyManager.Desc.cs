namespace Umbrafell;

// The ability line the HUD shows under a targeted enemy's name.
public partial class EnemyManager
{
    private static readonly Dictionary<string, int> DescTexts = new(StringComparer.Ordinal)
    {
        ["Throws poisoned balls"] = 270,
        ["Resurects Skeletons"] = 271,
        ["All magic immunity"] = 272,
        ["Life leech"] = 273,
        ["Fire immunity"] = 274,
        ["Extra damage"] = 275,
        ["Very fast"] = 276,
        ["Extra Health"] = 277,
        ["Electrified"] = 278,
        ["Throws Fireballs"] = 279,
        ["Throws Iceballs"] = 280,
        ["Ice ring"] = 281,
        ["Gives fire damage"] = 282,
        ["Gives ice damage"] = 283,
        ["Gives poison damage"] = 284,
        ["Ice immunity"] = 285,
        ["Lightning immunity"] = 286,
        ["Physical attacks resistance"] = 287,
    };

    private string? _desc, _descKey, _descLanguage;

    /// <summary>The ability's text in the current language; a key without a text is shown as it is ("" gives "").</summary>
    public string GetDesc()
    {
        // The HUD asks every frame: the text is made again only when the ability or the language changed.
        if (_desc != null && ReferenceEquals(_descKey, SpecialDesc) && _descLanguage == GlobalVars.Language) return _desc;
        _descKey = SpecialDesc;
        _descLanguage = GlobalVars.Language;
        _desc = Describe(SpecialDesc ?? "");
        return _desc;
    }

    private static string Describe(string key)
    {
        if (key == "Life leech - Fire immunity") return GlobalVars.SetText(273) + " - " + GlobalVars.SetText(274);
        return DescTexts.TryGetValue(key, out int id) ? GlobalVars.SetText(id) : key;
    }
}
