using System.Text;

namespace Umbrafell.Engine;

/// <summary>
/// Settings kept in memory and written to a small text file on Save(), atomically.
/// One "key=type:value" line each; keys and strings are escaped so any text survives.
/// </summary>
public sealed class SettingsStore : ISettingsStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly ILog? _log;

    /// <summary>A store with no file behind it (tests, tools).</summary>
    public SettingsStore() { }

    public SettingsStore(string path, ILog? log = null)
    {
        _path = path;
        _log = log;
        Load();
    }

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => _values[key] = value;
    public void SetString(string key, string value) => _values[key] = value ?? "";
    public bool HasKey(string key) => _values.ContainsKey(key);
    public void DeleteKey(string key) => _values.Remove(key);
    public void DeleteAll() => _values.Clear();

    public void Save()
    {
        if (_path == null) return;
        var sb = new StringBuilder();
        foreach (var (key, value) in _values)
        {
            sb.Append(Escape(key)).Append('=');
            if (value is int i) sb.Append("i:").Append(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            else sb.Append("s:").Append(Escape((string)value));
            sb.Append('\n');
        }
        try { AtomicFile.Write(_path, Encoding.UTF8.GetBytes(sb.ToString())); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log?.Write($"Settings could not be saved to {_path}: {e.Message}");
        }
    }

    private void Load()
    {
        if (_path == null || !File.Exists(_path)) return;
        string[] lines;
        try { lines = File.ReadAllLines(_path, Encoding.UTF8); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log?.Write($"Settings could not be read from {_path}: {e.Message}");
            return;
        }
        for (int n = 0; n < lines.Length; n++)
        {
            string line = lines[n];
            if (line.Length == 0) continue;
            // Keys are escaped, so the first '=' ends the key (which may be empty).
            int eq = line.IndexOf('=');
            bool read = false;
            if (eq >= 0 && line.Length >= eq + 3 && line[eq + 2] == ':')
            {
                string key = Unescape(line[..eq]);
                string payload = line[(eq + 3)..];
                switch (line[eq + 1])
                {
                    case 'i' when int.TryParse(payload, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int i):
                        _values[key] = i; read = true; break;
                    case 's':
                        _values[key] = Unescape(payload); read = true; break;
                }
            }
            if (!read) _log?.Write($"Settings line {n + 1} of {_path} ignored: \"{line}\"");
        }
    }

    private static string Escape(string s) =>
        s.Replace("\\", "\\\\").Replace("\n", "\\n").Replace("\r", "\\r").Replace("=", "\\e");

    private static string Unescape(string s)
    {
        var sb = new StringBuilder(s.Length);
        for (int k = 0; k < s.Length; k++)
        {
            char c = s[k];
            if (c != '\\' || k + 1 >= s.Length) { sb.Append(c); continue; }
            char n = s[++k];
            sb.Append(n switch { 'n' => '\n', 'r' => '\r', 'e' => '=', _ => n });
        }
        return sb.ToString();
    }
}
