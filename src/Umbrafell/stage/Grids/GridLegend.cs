namespace Umbrafell.Stage.Grids;

/// <summary>One character of a grid source: the colour it paints and what the designer meant by it.</summary>
public readonly record struct LegendEntry(char Symbol, TemplateColor Colour, string Meaning);

/// <summary>
/// Maps the characters of grid sources to template colours. Several characters may share a colour so a
/// source can mark its special cells (entrance, chests, boss...) without changing what the game reads.
/// Format: one entry a line, "symbol colour meaning"; lines starting with "//" are comments.
/// </summary>
public sealed class GridLegend
{
    private readonly Dictionary<char, LegendEntry> _entries;

    private GridLegend(Dictionary<char, LegendEntry> entries) => _entries = entries;

    public IReadOnlyCollection<LegendEntry> Entries => _entries.Values;

    public bool TryGet(char symbol, out LegendEntry entry) => _entries.TryGetValue(symbol, out entry);

    public static GridLegend Parse(string text, string sourceName, ICollection<string> errors)
    {
        var entries = new Dictionary<char, LegendEntry>();
        string[] lines = text.Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            string line = lines[n].TrimEnd('\r');
            if (line.Trim().Length == 0 || line.StartsWith("//", StringComparison.Ordinal)) continue;
            string[] parts = line.Split((char[]?)null, 3, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 2 || parts[0].Length != 1)
            {
                errors.Add($"{sourceName}:{n + 1}: a legend line is \"symbol colour meaning\", got \"{line}\"");
                continue;
            }
            char symbol = parts[0][0];
            if (!TemplateColors.TryParse(parts[1], out TemplateColor colour))
            {
                errors.Add($"{sourceName}:{n + 1}: unknown colour \"{parts[1]}\" for '{symbol}'");
                continue;
            }
            if (!entries.TryAdd(symbol, new LegendEntry(symbol, colour, parts.Length > 2 ? parts[2].Trim() : "")))
                errors.Add($"{sourceName}:{n + 1}: '{symbol}' is already in the legend");
        }
        return new GridLegend(entries);
    }
}
