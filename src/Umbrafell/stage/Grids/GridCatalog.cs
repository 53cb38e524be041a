using System.Reflection;
using Umbrafell.Engine;

namespace Umbrafell.Stage.Grids;

/// <summary>
/// Every grid template of the game, read from the text sources built into the game assembly
/// (resources "Grilles/legend.txt" and "Grilles/*.grid"). Faults are written to the log once, when the
/// catalogue is first read; a faulty template is simply missing.
/// </summary>
public sealed class GridCatalog
{
    public const string ResourcePrefix = "Grilles/";
    public const string LegendResource = ResourcePrefix + "legend.txt";

    private static readonly Lazy<GridCatalog> BuiltIn = new(LoadBuiltIn);

    private readonly Dictionary<string, GridTemplate> _templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SpriteAsset> _sprites = new(StringComparer.Ordinal);
    private readonly List<string> _errors = new();

    private GridCatalog(GridLegend legend) => Legend = legend;

    /// <summary>The templates built into the game.</summary>
    public static GridCatalog Default => BuiltIn.Value;

    public GridLegend Legend { get; }

    public IReadOnlyList<string> Errors => _errors;

    public IReadOnlyCollection<string> Names => _templates.Keys;

    /// <summary>Template name to the source file it comes from.</summary>
    public IReadOnlyDictionary<string, string> Sources => _templates.ToDictionary(p => p.Key, p => p.Value.Source);

    public bool TryGet(string name, out GridTemplate template) => _templates.TryGetValue(name, out template!);

    public GridTemplate? Get(string name) => _templates.GetValueOrDefault(name);

    /// <summary>The template's picture, built once and shared (the map reader only reads it).</summary>
    public SpriteAsset? GetSprite(string name)
    {
        if (_sprites.TryGetValue(name, out SpriteAsset? sprite)) return sprite;
        if (!_templates.TryGetValue(name, out GridTemplate? template)) return null;
        sprite = template.ToSprite();
        _sprites[name] = sprite;
        return sprite;
    }

    /// <summary>Builds a catalogue from a legend and named sources; used for the built-in one and by tests.</summary>
    public static GridCatalog Load(string legendText, IEnumerable<(string Name, string Text)> sources)
    {
        var errors = new List<string>();
        var catalogue = new GridCatalog(GridLegend.Parse(legendText, LegendResource, errors));
        var templates = new List<GridTemplate>();
        foreach ((string name, string text) in sources)
            GridSourceReader.Read(name, text, catalogue.Legend, templates, errors);
        foreach (GridTemplate t in templates)
            if (!catalogue._templates.TryAdd(t.Name, t))
                errors.Add($"{t.Source}: template \"{t.Name}\" is also in {catalogue._templates[t.Name].Source}");
        catalogue._errors.AddRange(errors);
        return catalogue;
    }

    private static GridCatalog LoadBuiltIn()
    {
        Assembly assembly = typeof(GridCatalog).Assembly;
        string legend = ReadResource(assembly, LegendResource) ?? "";
        var sources = assembly.GetManifestResourceNames()
            .Where(n => n.StartsWith(ResourcePrefix, StringComparison.Ordinal) && n.EndsWith(".grid", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(n => (n, ReadResource(assembly, n) ?? ""))
            .ToList();
        GridCatalog catalogue = Load(legend, sources);
        if (legend.Length == 0) catalogue._errors.Insert(0, $"Grid legend \"{LegendResource}\" is missing");
        foreach (string error in catalogue._errors) GlobalVars.Services.Log.Write("Grid template: " + error);
        return catalogue;
    }

    private static string? ReadResource(Assembly assembly, string name)
    {
        using Stream? stream = assembly.GetManifestResourceStream(name);
        if (stream == null) return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
