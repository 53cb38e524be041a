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
        // The game saves the settings with every save; a file that would not change is not written again.
        string text = sb.ToString();
        if (text == _written) return;
        try
        {
            AtomicFile.Write(_path, Encoding.UTF8.GetBytes(text));
            _written = text;
            _saveFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Said once, not at every save, until a save gets through again.
            if (!_saveFailing) _log?.Write($"Settings could not be saved to {_path}: {e.Message}");
            _saveFailing = true;
        }
    }

    private bool _saveFailing;
    private string? _written;

    /// <summary>A settings file is a few hundred bytes; anything this large is not one.</summary>
    public const int MaxFileBytes = 1 << 20;

    private void Load()
    {
        if (_path == null || !File.Exists(_path)) return;
        string[] lines;
        try
        {
            long length = new FileInfo(_path).Length;
            if (length > MaxFileBytes)
            {
                _log?.Write($"Settings file {_path} is {length} bytes, not a settings file; the defaults are used and it is rewritten at the next save.");
                return;
            }
            lines = File.ReadAllLines(_path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log?.Write($"Settings could not be read from {_path}: {e.Message}");
            return;
        }
        int ignored = 0, first = 0;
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
            if (!read && ignored++ == 0) first = n;
        }
        // A damaged file is one line in the log, however many lines of it are garbage.
        if (ignored > 0)
        {
            string line = lines[first];
            var sample = new StringBuilder(Math.Min(line.Length, 61));
            for (int k = 0; k < line.Length && k < 60; k++) sample.Append(char.IsControl(line[k]) ? '?' : line[k]);
            if (line.Length > 60) sample.Append('…');
            string more = ignored > 1 ? $" and {ignored - 1} more" : "";
            _log?.Write($"Settings file {_path}: line {first + 1} (\"{sample}\"){more} not understood and ignored; the rest is read.");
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
