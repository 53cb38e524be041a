/*
 * Scans the texts for spacing, quotes, dashes and digit grouping, then checks that the characters
 * they use can be drawn. The typography tests read either the rendered text or a cell's
 * LiteralText, depending on whether inserted numbers should count. The font tests share
 * CharactersShown: one compares it with a fixed list of ranges, the other with real font files.
 * FontFileFact looks for those files and skips the second test when it finds none.
 */
using System.Text.RegularExpressions;
using SkiaSharp;
using Umbrafell.Texts;

namespace Umbrafell.Tests.State;

/// <summary>French and Russian typography over the whole table, and a font that can draw every character the texts use.</summary>
public class TextTypographyTests : GlobalStateTest
{
    private const char Nbsp = '\u00A0', Narrow = '\u202F';

    // Every text in a language as the game shows it, with numbers (some large, some with decimals) in the variables.
    private static IEnumerable<(int Id, string Text)> Rendered(int language) =>
        Enumerable.Range(0, TextTable.Count).Select(id => (id, TextTable.Get(id, language, "12", "1034.5", "56")));

    [Fact]
    public void French_has_its_no_break_spaces_ellipses_and_dashes_everywhere()
    {
        var faults = new List<string>();
        foreach (var (id, text) in Rendered(1))
        {
            for (int i = 0; i < text.Length; i++)
            {
                // At the start of a text a line break stands in for the previous character, so an
                // opening ":" or "!" is reported instead of causing a read out of range.
                char c = text[i], before = i > 0 ? text[i - 1] : '\n';
                if (c == ':' && before != Nbsp) faults.Add($"{id}: no no-break space before \":\"");
                // In a run such as "?!" only the first mark needs the space, so a mark after "!"
                // or "?" is let through.
                if (c is ';' or '!' or '?' && before != Narrow && before is not ('!' or '?')) faults.Add($"{id}: no narrow no-break space before \"{c}\"");
                if (c == '«' && (i + 1 == text.Length || text[i + 1] != Narrow)) faults.Add($"{id}: no narrow no-break space after «");
                if (c == '»' && before != Narrow) faults.Add($"{id}: no narrow no-break space before »");
                if (c is Nbsp or Narrow && (i + 1 == text.Length || text[i + 1] is ' ' or '\n')) faults.Add($"{id}: a no-break space that holds nothing");
            }
            if (text.Contains("...")) faults.Add($"{id}: \"...\" instead of \"…\"");
            if (text.Contains('"')) faults.Add($"{id}: straight quotes instead of « »");
        }
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Numbers_are_grouped_and_ranges_take_an_en_dash(int language)
    {
        var faults = new List<string>();
        for (int id = 0; id < TextTable.Count; id++)
        {
            // LiteralText leaves out inserted values, so this finds numbers typed into the table:
            // "5000" matches, while a space after the 5 breaks the run of four digits.
            if (Regex.IsMatch(TextTable.Cell(id, language).LiteralText, @"\d{4}")) faults.Add($"{id}: a number of thousands without its space");
            // The sample values contain no hyphen, so one between digits comes from the table:
            // "12-34" and "12 - 34" are faults, "12–34" passes.
            if (Regex.IsMatch(TextTable.Get(id, language, "12", "34", "56"), @"\d[ ]?-[ ]?\d")) faults.Add($"{id}: a range with a hyphen");
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void Russian_quotes_names_in_guillemets()
    {
        foreach (var (id, text) in Rendered(2))
        {
            Assert.False(text.IndexOfAny(new[] { '"', '„', '“', '”' }) >= 0, $"{id}: quotes other than «ёлочки»");
            Assert.True(text.Count(c => c == '«') == text.Count(c => c == '»'), $"{id}: unbalanced «ёлочки»");
            // In .NET \s also matches no-break spaces, so Russian guillemets must touch the words
            // they enclose, unlike the French ones.
            Assert.DoesNotMatch(@"«\s|\s»", text);
            Assert.DoesNotContain("...", text);
        }
        GlobalVars.Language = "ru";
        GlobalVars.Classe = "Wizard";
        Assert.EndsWith("к умению «Огненный шар»", GlobalVars.SetText(218, "2", SkillNames.Get(0)));
    }

    // What the text lookup can show: every letter of every cell, and what numbers are written with.
    private static SortedSet<char> CharactersShown()
    {
        // Inserted numbers may bring characters that no cell contains, so the set starts with
        // them.
        var shown = new SortedSet<char>("0123456789-.,+%" + Nbsp + Narrow);
        for (int id = 0; id < TextTable.Count; id++)
            for (int language = 0; language < TextTable.Languages; language++)
                shown.UnionWith(TextTable.Cell(id, language).LiteralText);
        shown.Remove('\n');
        return shown;
    }

    // Ranges DejaVu Sans is known to draw: Basic Latin, Latin-1, Latin Extended-A, Cyrillic, and the punctuation in use.
    private static bool KnownToDejaVuSans(char c) =>
        c is >= ' ' and <= '~' or >= '\u00A0' and <= '\u017F' or >= '\u0400' and <= '\u045F'
          or '\u2013' or '\u2014' or '\u2019' or '\u2026' or '\u202F';

    [Fact]
    public void Every_character_the_texts_use_is_one_the_game_font_draws()
    {
        var unknown = CharactersShown().Where(c => !KnownToDejaVuSans(c)).Select(c => $"U+{(int)c:X4}");
        Assert.Empty(unknown);
    }

    [FontFileFact]
    public void The_installed_game_font_has_a_glyph_for_every_character()
    {
        foreach (string path in FontFileFact.Faces)
        {
            using var face = SKTypeface.FromFile(path);
            // FromFile returns null for a file it cannot open as a font; this fails clearly before
            // the glyph lookups.
            Assert.NotNull(face);
            var missing = CharactersShown().Where(c => !face.ContainsGlyph(c)).Select(c => $"U+{(int)c:X4}");
            Assert.True(!missing.Any(), $"{Path.GetFileName(path)} lacks {string.Join(", ", missing)}");
        }
    }

    /// <summary>Runs when the DejaVu Sans files the desktop host draws with are installed; skipped, saying so, when they are not.</summary>
    private sealed class FontFileFact : FactAttribute
    {
        private static readonly string[] Folders = { "/usr/share/fonts", "/usr/local/share/fonts", Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".fonts") };

        /// <summary>
        /// Takes the first match for each name, in folder order. Missing folders are filtered out
        /// because EnumerateFiles would throw on them, and OfType drops a name that was not found,
        /// which leaves zero to two paths. Folders must stay declared above, since static
        /// initializers run in textual order.
        /// </summary>
        public static readonly string[] Faces = new[] { "DejaVuSans.ttf", "DejaVuSans-Bold.ttf" }
            .Select(name => Folders.Where(Directory.Exists)
                .SelectMany(f => Directory.EnumerateFiles(f, name, new EnumerationOptions { RecurseSubdirectories = true, MaxRecursionDepth = 4, IgnoreInaccessible = true }))
                .FirstOrDefault())
            .OfType<string>().ToArray();

        public FontFileFact()
        {
            // One face is enough for the test to run; it then covers only that one.
            if (Faces.Length == 0) Skip = "DejaVu Sans is not installed here (scripts/setup.sh installs fonts-dejavu-core); only the fixed list of its characters was checked.";
        }
    }
}
