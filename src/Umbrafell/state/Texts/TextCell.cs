using System.Runtime.CompilerServices;

namespace Umbrafell.Texts;

/// <summary>
/// One language's text of one id: literal pieces with markers between them, literal 0, marker 0, literal 1, … , last literal.
/// A marker inserts a caller's variable (numbers written the language's way), or picks one of its own words by a variable:
/// <list type="bullet">
/// <item>{Var1} inserts Var1;</item>
/// <item>{Var1|coup|coups} picks the form of a noun for the count in Var1 (Russian lists three: one, few, many);</item>
/// <item>{Var2=m:простой|f:простая} picks the word whose key is Var2's value, the first one for any other value.</item>
/// </list>
/// Parsed once; rendering allocates only the result (and a number's rewritten digits).
/// </summary>
internal sealed class TextCell
{
    public static readonly TextCell Empty = new(new[] { "" }, Array.Empty<Marker>(), 0);

    /// <summary>Markers one text may hold.</summary>
    public const int MaxMarkers = 6;

    private enum MarkerKind : byte { Insert, Plural, Choice }

    private sealed record Marker(MarkerKind Kind, byte Var, string[] Words, string[] Keys);

    [InlineArray(MaxMarkers)]
    private struct Pieces { private string? _piece; }

    private readonly string[] _literals;   // one more than _markers; empty strings where two markers meet
    private readonly Marker[] _markers;
    private readonly int _language;
    private readonly int _literalLength;

    private TextCell(string[] literals, Marker[] markers, int language)
    {
        _literals = literals;
        _markers = markers;
        _language = language;
        foreach (var l in literals) _literalLength += l.Length;
    }

    public bool IsEmpty => _markers.Length == 0 && _literalLength == 0;

    /// <summary>Whether the text inserts variable <paramref name="number"/> (1, 2 or 3).</summary>
    public bool Uses(int number) => _markers.Any(m => m.Kind == MarkerKind.Insert && m.Var == number - 1);

    /// <summary>Whether the text picks one of its words by variable <paramref name="number"/>.</summary>
    public bool PicksBy(int number) => _markers.Any(m => m.Kind != MarkerKind.Insert && m.Var == number - 1);

    /// <summary>Whether the text has a noun that follows a count.</summary>
    public bool HasPlurals => _markers.Any(m => m.Kind == MarkerKind.Plural);

    /// <summary>Where the variables are inserted, in order ("1", "21", …): lets checks compare cells without rendering them.</summary>
    public string VariableOrder => string.Concat(_markers.Where(m => m.Kind == MarkerKind.Insert).Select(m => (char)('1' + m.Var)));

    /// <summary>Every character the text can show apart from the variables: the literals and all the words markers pick from.</summary>
    public string LiteralText => string.Concat(_literals) + string.Concat(_markers.SelectMany(m => m.Words));

    public string Render(string? var1, string? var2, string? var3)
    {
        if (_markers.Length == 0) return _literals[0];
        var pieces = new Pieces();
        int length = _literalLength;
        for (int i = 0; i < _markers.Length; i++)
        {
            string? piece = Resolve(_markers[i], var1, var2, var3);
            pieces[i] = piece;
            length += piece?.Length ?? 0;
        }
        if (length == 0) return "";
        return string.Create(length, (_literals, pieces), static (span, s) =>
        {
            var (literals, pieces) = s;
            int at = 0;
            for (int i = 0; ; i++)
            {
                literals[i].CopyTo(span[at..]);
                at += literals[i].Length;
                if (i == literals.Length - 1) break;
                string? piece = pieces[i];
                if (piece == null) continue;   // a missing variable inserts nothing
                piece.CopyTo(span[at..]);
                at += piece.Length;
            }
        });
    }

    private string? Resolve(Marker marker, string? var1, string? var2, string? var3)
    {
        string? value = marker.Var == 0 ? var1 : marker.Var == 1 ? var2 : var3;
        switch (marker.Kind)
        {
            case MarkerKind.Plural:
                return marker.Words[Plurals.IndexIn(Plurals.Of(value, _language), marker.Words.Length)];
            case MarkerKind.Choice:
                int k = Array.IndexOf(marker.Keys, value ?? "");
                return marker.Words[Math.Max(0, k)];
            default:
                return NumberFormat.Localize(value, _language);
        }
    }

    /// <summary>
    /// Parses a text written with the markers above for column <paramref name="language"/> (0 English, 1 French, 2 Russian).
    /// Anything else in braces stays literal; <paramref name="error"/> tells of a marker that looks meant but is not one.
    /// </summary>
    public static TextCell Parse(string text, int language, out string? error)
    {
        error = null;
        if (text.Length == 0) return Empty;
        var literals = new List<string>();
        var markers = new List<Marker>();
        int start = 0;
        int at = 0;
        while ((at = text.IndexOf("{Var", at, StringComparison.Ordinal)) >= 0)
        {
            int close = text.IndexOf('}', at);
            var marker = close >= at + 5 && text[at + 4] is >= '1' and <= '3'
                ? ParseMarker(text.AsSpan(at + 5, close - at - 5), (byte)(text[at + 4] - '1'), language)
                : null;
            if (marker == null || markers.Count == MaxMarkers)
            {
                error = markers.Count == MaxMarkers ? $"more than {MaxMarkers} markers in \"{text}\"" : $"bad marker at {at} in \"{text}\"";
                at += 4;
                continue;
            }
            literals.Add(text[start..at]);
            markers.Add(marker);
            at = close + 1;
            start = at;
        }
        literals.Add(text[start..]);
        return new TextCell(literals.ToArray(), markers.ToArray(), language);
    }

    // What follows "{VarN" up to the closing brace: nothing, "|form|form…" or "=key:word|key:word…".
    private static Marker? ParseMarker(ReadOnlySpan<char> rest, byte var, int language)
    {
        if (rest.Length == 0) return new Marker(MarkerKind.Insert, var, Array.Empty<string>(), Array.Empty<string>());
        string[] items = rest[1..].ToString().Split('|');
        if (rest[0] == '|')
            return items.Length == Plurals.FormsIn(language) && items.All(f => f.Length > 0)
                ? new Marker(MarkerKind.Plural, var, items, Array.Empty<string>())
                : null;
        if (rest[0] != '=' || items.Any(i => !i.Contains(':'))) return null;
        string[] keys = items.Select(i => i[..i.IndexOf(':')]).ToArray();
        if (keys.Distinct().Count() != keys.Length) return null;
        return new Marker(MarkerKind.Choice, var, items.Select(i => i[(i.IndexOf(':') + 1)..]).ToArray(), keys);
    }
}
