/*
 * Checks two helpers that deal with numbers in texts: Plurals, which picks the noun form for a
 * count, and NumberFormat, which writes a number in a language's style. Both accept a language
 * index, 0 English, 1 French, 2 Russian, and Plurals also a code. NumberFormat.Write takes the
 * language from GlobalVars instead, so its test sets that before each group of calls.
 */
using System.Globalization;

namespace Umbrafell.Tests.State;

/// <summary>Counts meeting nouns and numbers written the way each language writes them.</summary>
public class TextNumbersTests : GlobalStateTest
{
    private const PluralForm One = PluralForm.One, Few = PluralForm.Few, Many = PluralForm.Many;

    /// <summary>
    /// Russian goes by the last digits: 1 but not 11 is One, 2 to 4 but not 12 to 14 is Few, other
    /// whole numbers are Many, and fractions are Few. French is One below 2, English only at 1,
    /// both ignoring the sign.
    /// </summary>
    [Theory]
    //               Russian  French  English
    [InlineData(0,    Many,    One,    Many)]
    [InlineData(1,    One,     One,    One)]
    [InlineData(2,    Few,     Many,   Many)]
    [InlineData(4,    Few,     Many,   Many)]
    [InlineData(5,    Many,    Many,   Many)]
    [InlineData(11,   Many,    Many,   Many)]
    [InlineData(12,   Many,    Many,   Many)]
    [InlineData(14,   Many,    Many,   Many)]
    [InlineData(21,   One,     Many,   Many)]
    [InlineData(22,   Few,     Many,   Many)]
    [InlineData(25,   Many,    Many,   Many)]
    [InlineData(111,  Many,    Many,   Many)]
    [InlineData(101,  One,     Many,   Many)]
    [InlineData(1.5,  Few,     One,    Many)]
    [InlineData(0.5,  Few,     One,    Many)]
    [InlineData(7.25, Few,     Many,   Many)]
    [InlineData(-1,   One,     One,    One)]
    [InlineData(-22,  Few,     Many,   Many)]
    [InlineData(-1.5, Few,     One,    Many)]
    public void A_count_picks_its_plural_form_in_each_language(double n, PluralForm ru, PluralForm fr, PluralForm en)
    {
        Assert.Equal((ru, fr, en), (Plurals.Of(n, "ru"), Plurals.Of(n, "fr"), Plurals.Of(n, "en")));
        // A count as callers pass it, and as a language writes it, reads the same.
        string plain = n.ToString(CultureInfo.InvariantCulture);
        Assert.Equal((ru, fr, en), (Plurals.Of(plain, 2), Plurals.Of(plain.Replace('.', ','), 1), Plurals.Of(plain, 0)));
    }

    [Fact]
    public void Anything_but_a_number_takes_the_last_form_and_unknown_codes_read_English()
    {
        Assert.Equal(Many, Plurals.Of("abc", 2));
        Assert.Equal(Many, Plurals.Of("", 1));
        Assert.Equal(One, Plurals.Of(1, "de"));
        // 0 tells the languages apart: French would give One here, so Many shows the English
        // fallback.
        Assert.Equal(Many, Plurals.Of(0, "de"));
        // Few proves that the no-break space was read as a separator: 1234 ends in 4, while
        // unreadable text would give Many.
        Assert.Equal(Few, Plurals.Of("1\u00A0234", 2));
    }

    [Theory]
    //       passed        French                     Russian
    [InlineData("5",         "5",                     "5")]
    [InlineData("999",       "999",                   "999")]
    [InlineData("5.5",       "5,5",                   "5,5")]
    [InlineData("5000",      "5\u202F000",            "5\u00A0000")]
    [InlineData("-1234.25",  "-1\u202F234,25",        "-1\u00A0234,25")]
    [InlineData("1234567",   "1\u202F234\u202F567",   "1\u00A0234\u00A0567")]
    [InlineData("0.125",     "0,125",                 "0,125")]
    [InlineData("12.",       "12.",                   "12.")]
    [InlineData("1e5",       "1e5",                   "1e5")]
    [InlineData("Рывок",     "Рывок",                 "Рывок")]
    [InlineData("",          "",                      "")]
    public void Plain_numbers_are_written_the_languages_way_and_English_keeps_them(string passed, string fr, string ru)
    {
        // Same, not Equal: English must hand back the very string it was given.
        Assert.Same(passed, NumberFormat.Localize(passed, 0));
        Assert.Equal((fr, ru), (NumberFormat.Localize(passed, 1), NumberFormat.Localize(passed, 2)));
    }

    [Fact]
    public void The_helper_writes_for_the_current_language()
    {
        GlobalVars.Language = "fr";
        Assert.Equal(("12,75", "12\u202F345"), (NumberFormat.Write(12.75), NumberFormat.Write(12345L)));
        GlobalVars.Language = "ru";
        Assert.Equal(("3", "-40"), (NumberFormat.Write(3.0), NumberFormat.Write(-40L)));
        GlobalVars.Language = "en";
        // 1e-7 must come out in full digits, without an exponent.
        Assert.Equal(("4.5", "12345", "0.0000001"), (NumberFormat.Write(4.5), NumberFormat.Write(12345L), NumberFormat.Write(1e-7)));
        Assert.Null(NumberFormat.Localize(null, 1));
    }
}
