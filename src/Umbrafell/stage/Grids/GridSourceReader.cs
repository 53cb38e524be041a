namespace Umbrafell.Stage.Grids;

/// <summary>
/// Reads grid sources. A source holds one or more templates, each opened by a line "[Name]" followed by its
/// rows, one character a cell; the first row is the top of the picture. Blank lines and lines starting with
/// "//" are skipped. A template with a fault is reported and left out, the others still load.
/// </summary>
public static class GridSourceReader
{
    public static void Read(string sourceName, string text, GridLegend legend, ICollection<GridTemplate> into, ICollection<string> errors)
    {
        string? name = null;
        int nameLine = 0;
        var rows = new List<string>();
        string[] lines = text.Split('\n');
        for (int n = 0; n <= lines.Length; n++)
        {
            string? line = n < lines.Length ? lines[n].TrimEnd('\r', ' ', '\t') : null;
            if (line != null && (line.Length == 0 || line.StartsWith("//", StringComparison.Ordinal))) continue;
            bool header = line != null && line.StartsWith('[') && line.EndsWith(']');
            if (line == null || header)
            {
                if (name != null) Build(sourceName, name, nameLine, rows, legend, into, errors);
                rows.Clear();
                if (line == null) break;
                name = line[1..^1].Trim();
                nameLine = n + 1;
                if (name.Length == 0) errors.Add($"{sourceName}:{n + 1}: a template needs a name");
                continue;
            }
            if (name == null) errors.Add($"{sourceName}:{n + 1}: a row before any \"[Name]\" line");
            else rows.Add(line);
        }
    }

    private static void Build(string sourceName, string name, int nameLine, List<string> rows, GridLegend legend,
        ICollection<GridTemplate> into, ICollection<string> errors)
    {
        if (name.Length == 0) return;
        if (rows.Count == 0)
        {
            errors.Add($"{sourceName}:{nameLine}: template \"{name}\" has no rows");
            return;
        }
        int width = rows[0].Length, height = rows.Count;
        var symbols = new char[width, height];
        var colours = new TemplateColor[width, height];
        bool ok = true;
        for (int r = 0; r < height; r++)
        {
            string row = rows[r];
            if (row.Length != width)
            {
                errors.Add($"{sourceName}: template \"{name}\" row {r + 1} has {row.Length} cells, the first row has {width}");
                ok = false;
                continue;
            }
            int j = height - 1 - r;
            for (int i = 0; i < width; i++)
            {
                if (!legend.TryGet(row[i], out LegendEntry entry))
                {
                    errors.Add($"{sourceName}: template \"{name}\" row {r + 1} uses '{row[i]}', which is not in the legend");
                    ok = false;
                    continue;
                }
                symbols[i, j] = row[i];
                colours[i, j] = entry.Colour;
            }
        }
        if (ok) into.Add(new GridTemplate(name, sourceName, symbols, colours));
    }
}
