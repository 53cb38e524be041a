namespace Umbrafell.Texts;

/// <summary>
/// One language's text of one id: literal pieces with the caller's variables between them,
/// literal 0, variable 0, literal 1, … , last literal. Parsed once; rendering allocates only the result.
/// </summary>
internal sealed class TextCell
{
    public static readonly TextCell Empty = new(new[] { "" }, Array.Empty<byte>());

    private readonly string[] _literals;   // one more than _vars; empty strings where two variables meet
    private readonly byte[] _vars;         // 0, 1, 2 for Var1, Var2, Var3
    private readonly int _literalLength;

    private TextCell(string[] literals, byte[] vars)
    {
        _literals = literals;
        _vars = vars;
        foreach (var l in literals) _literalLength += l.Length;
    }

    public bool IsEmpty => _vars.Length == 0 && _literalLength == 0;

    /// <summary>Whether the text shows variable <paramref name="number"/> (1, 2 or 3).</summary>
    public bool Uses(int number) => Array.IndexOf(_vars, (byte)(number - 1)) >= 0;

    /// <summary>Where the variables appear, in order ("1", "21", …): lets checks compare cells without rendering them.</summary>
    public string VariableOrder => string.Concat(_vars.Select(v => (char)('1' + v)));

    /// <summary>The literal text alone, variables left out.</summary>
    public string LiteralText => string.Concat(_literals);

    public string Render(string? var1, string? var2, string? var3)
    {
        if (_vars.Length == 0) return _literals[0];
        int length = _literalLength;
        foreach (byte v in _vars) length += Pick(v, var1, var2, var3)?.Length ?? 0;
        if (length == 0) return "";
        return string.Create(length, (this, var1, var2, var3), static (span, s) => s.Item1.Write(span, s.var1, s.var2, s.var3));
    }

    private void Write(Span<char> span, string? var1, string? var2, string? var3)
    {
        int at = 0;
        for (int i = 0; ; i++)
        {
            string literal = _literals[i];
            literal.CopyTo(span[at..]);
            at += literal.Length;
            if (i == _vars.Length) break;
            string? value = Pick(_vars[i], var1, var2, var3);
            if (value == null) continue;   // a missing variable inserts nothing
            value.CopyTo(span[at..]);
            at += value.Length;
        }
    }

    private static string? Pick(byte v, string? var1, string? var2, string? var3) =>
        v == 0 ? var1 : v == 1 ? var2 : var3;

    /// <summary>
    /// Parses a text written with {Var1}, {Var2}, {Var3} where the variables go.
    /// Anything else in braces stays literal; <paramref name="error"/> tells of a marker that looks meant but is not one.
    /// </summary>
    public static TextCell Parse(string text, out string? error)
    {
        error = null;
        if (text.Length == 0) return Empty;
        var literals = new List<string>();
        var vars = new List<byte>();
        int start = 0;
        int at = 0;
        while ((at = text.IndexOf("{Var", at, StringComparison.Ordinal)) >= 0)
        {
            if (at + 5 < text.Length && text[at + 4] is >= '1' and <= '3' && text[at + 5] == '}')
            {
                literals.Add(text[start..at]);
                vars.Add((byte)(text[at + 4] - '1'));
                at += 6;
                start = at;
            }
            else
            {
                error = $"bad variable marker at {at} in \"{text}\"";
                at += 4;
            }
        }
        literals.Add(text[start..]);
        return new TextCell(literals.ToArray(), vars.ToArray());
    }
}
