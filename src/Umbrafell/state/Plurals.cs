using System.Globalization;

namespace Umbrafell;

/// <summary>The plural forms a count can take. English and French have two: <see cref="One"/> and <see cref="Many"/> (their "other").</summary>
public enum PluralForm { One, Few, Many }

/// <summary>
/// Which form of a noun goes with a count, by language: Russian 1, 21, 101 take "one", 2–4, 22–24 "few", the rest "many"
/// (11–14 always "many"), and any fraction "few"; French takes the singular below 2 (0, 1, 1.5); English only for exactly 1.
/// The sign never matters.
/// </summary>
public static class Plurals
{
    /// <summary>The form for <paramref name="count"/> in the language of code <paramref name="language"/> ("en", "fr", "ru"; others read English).</summary>
    public static PluralForm Of(double count, string? language) => Of(count, GlobalVars.LanguageIndexOf(language));

    internal static PluralForm Of(double count, int language)
    {
        double n = Math.Abs(count);
        bool whole = n == Math.Floor(n);
        switch (language)
        {
            case 2:
                if (!whole) return PluralForm.Few;
                long i = n >= long.MaxValue ? long.MaxValue : (long)n;
                long units = i % 10, tens = i % 100;
                if (units == 1 && tens != 11) return PluralForm.One;
                if (units is >= 2 and <= 4 && tens is < 12 or > 14) return PluralForm.Few;
                return PluralForm.Many;
            case 1:
                return n < 2 ? PluralForm.One : PluralForm.Many;
            default:
                return n == 1 ? PluralForm.One : PluralForm.Many;
        }
    }

    /// <summary>
    /// The form for a count written as text: plain digits with an optional sign and decimal point, as callers pass them, or
    /// the same number already written the language's way ("1 234,5"). Anything that is not a number takes the last form.
    /// </summary>
    internal static PluralForm Of(string? count, int language) =>
        TryReadCount(count, out double n) ? Of(n, language) : PluralForm.Many;

    /// <summary>Where <paramref name="form"/> sits in a list of <paramref name="formCount"/> forms: one, other — or one, few, many.</summary>
    internal static int IndexIn(PluralForm form, int formCount) =>
        formCount >= 3 ? (int)form : form == PluralForm.One ? 0 : formCount - 1;

    /// <summary>How many forms a noun has in each language's cells.</summary>
    internal static int FormsIn(int language) => language == 2 ? 3 : 2;

    private static bool TryReadCount(string? text, out double n)
    {
        n = 0;
        if (string.IsNullOrEmpty(text) || text.Length > 40) return false;
        Span<char> plain = stackalloc char[text.Length];
        int length = 0;
        foreach (char c in text)
        {
            if (c is ' ' or NumberFormat.NoBreakSpace or NumberFormat.NarrowNoBreakSpace) continue;
            plain[length++] = c == ',' ? '.' : c;
        }
        return double.TryParse(plain[..length], NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out n);
    }
}
