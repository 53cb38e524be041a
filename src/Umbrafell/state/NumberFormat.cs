using System.Globalization;

namespace Umbrafell;

/// <summary>
/// Numbers as the player's language writes them. English: plain digits and a decimal point, no grouping ("12345.5").
/// French: "12 345,5" with a narrow no-break space between thousands; Russian: "12 345,5" with a no-break space.
/// The text lookup rewrites every variable that is such a plain number, so callers keep passing invariant digits.
/// </summary>
public static class NumberFormat
{
    public const char NoBreakSpace = '\u00A0';
    public const char NarrowNoBreakSpace = '\u202F';

    /// <summary><paramref name="value"/> in the current language.</summary>
    public static string Write(long value) => Localize(value.ToString(CultureInfo.InvariantCulture), GlobalVars.LanguageIndex)!;

    /// <summary><paramref name="value"/> in its shortest decimal form (4.5, 3, 12.75) in the current language.</summary>
    public static string Write(double value) => Localize(Invariant(value), GlobalVars.LanguageIndex)!;

    /// <summary>The shortest decimal form with a point and no exponent: what callers pass to the text lookup.</summary>
    public static string Invariant(double value) => value.ToString("0.##########", CultureInfo.InvariantCulture);

    /// <summary>
    /// <paramref name="text"/> rewritten for column <paramref name="language"/> when it is a plain number (an optional "-",
    /// digits, an optional "." and digits); any other text, and every number in English, comes back as the same instance.
    /// </summary>
    internal static string? Localize(string? text, int language)
    {
        if (language is not (1 or 2) || !IsPlainNumber(text, out int digits, out int point)) return text;
        int groups = (digits - 1) / 3;
        if (groups == 0 && point < 0) return text;
        char separator = language == 1 ? NarrowNoBreakSpace : NoBreakSpace;
        return string.Create(text!.Length + groups, (text, digits, point, separator), static (span, s) =>
        {
            var (source, digits, point, separator) = s;
            int at = 0, i = 0;
            if (source[0] == '-') span[at++] = source[i++];
            for (int d = 0; d < digits; d++)
            {
                if (d > 0 && (digits - d) % 3 == 0) span[at++] = separator;
                span[at++] = source[i++];
            }
            for (; i < source.Length; i++) span[at++] = source[i] == '.' ? ',' : source[i];
        });
    }

    // digits: how many digits before the point; point: its index, or -1.
    private static bool IsPlainNumber(string? text, out int digits, out int point)
    {
        digits = 0;
        point = -1;
        if (string.IsNullOrEmpty(text)) return false;
        int i = text[0] == '-' ? 1 : 0;
        int start = i;
        while (i < text.Length && char.IsAsciiDigit(text[i])) i++;
        digits = i - start;
        if (digits == 0) return false;
        if (i == text.Length) return true;
        if (text[i] != '.' || i + 1 == text.Length) return false;
        point = i++;
        while (i < text.Length && char.IsAsciiDigit(text[i])) i++;
        return i == text.Length;
    }
}
