/*
 * Tests the text table in two ways. Some tests walk the ids and look at the cells directly; those
 * that compare translations with English collect faults in a list, so that one run reports them
 * all. Others go through In, which sets GlobalVars.Language and then calls SetText, and compare
 * the finished string. Cells are addressed by id and language index, and Codes turns that index
 * into a name for the messages. EmptyRanges lists the ids that must have no text, so filling or
 * clearing an id means changing it too.
 */
using Umbrafell.Texts;

namespace Umbrafell.Tests.State;

/// <summary>The text lookup: ids, languages, variables, and the shape of every row in the three languages.</summary>
public class TextTableTests : GlobalStateTest
{
    /// <summary>
    /// The order is the language index that TextTable.Cell takes, so it must stay English, French,
    /// Russian.
    /// </summary>
    private static readonly string[] Codes = { "en", "fr", "ru" };

    // Ids with no text: the gaps between the screens' blocks and the four spare ids of each skill block.
    private static readonly (int From, int To)[] EmptyRanges =
    {
        (57, 58), (101, 104), (121, 124), (141, 144), (161, 164), (181, 204), (229, 229), (246, 249), (259, 259),
        (265, 266), (288, 294), (299, 309), (325, 329), (346, 358), (370, 379), (392, 394), (398, 399),
    };

    /// <summary>
    /// Both ends count: (57, 58) covers two ids and (229, 229) one.
    /// </summary>
    private static bool IsEmptyId(int id) => EmptyRanges.Any(r => id >= r.From && id <= r.To);

    // Item titles: the adjective agrees through Var2, which English leaves out: French inserts it, Russian picks by it.
    private static bool IsTitleAgreement(int id, int v) => id is >= 340 and <= 345 && v == 2;

    /// <summary>
    /// The language stays set after the call, so each call chooses its own. Variables default to
    /// empty strings; a test that wants null has to pass it.
    /// </summary>
    private static string In(string language, int id, string? v1 = "", string? v2 = "", string? v3 = "")
    {
        GlobalVars.Language = language;
        return GlobalVars.SetText(id, v1, v2, v3);
    }

    [Fact]
    public void The_table_builds_without_complaint()
    {
        Assert.Empty(TextTable.BuildErrors);
    }

    [Fact]
    public void Empty_ids_are_empty_and_every_other_id_has_text_in_all_three_languages()
    {
        for (int id = 0; id < TextTable.Count; id++)
            for (int lang = 0; lang < 3; lang++)
            {
                var cell = TextTable.Cell(id, lang);
                // Comparing the two flags catches both mistakes: a missing text, and a text at an
                // id listed as empty.
                Assert.True(IsEmptyId(id) == cell.IsEmpty, $"text {id} in {Codes[lang]}: {(cell.IsEmpty ? "missing" : "should be empty")}");
            }
        // The lengths of the ranges add up to 101, so this count also shows that they do not
        // overlap and all lie inside the table.
        Assert.Equal(101, Enumerable.Range(0, TextTable.Count).Count(IsEmptyId));
    }

    [Fact]
    public void French_and_Russian_use_the_variables_their_English_row_uses()
    {
        var faults = new List<string>();
        for (int id = 0; id < TextTable.Count; id++)
        {
            var english = TextTable.Cell(id, 0);
            for (int lang = 1; lang < 3; lang++)
            {
                var cell = TextTable.Cell(id, lang);
                for (int v = 1; v <= 3; v++)
                {
                    if (english.Uses(v) && !cell.Uses(v)) faults.Add($"text {id} in {Codes[lang]} leaves out Var{v}");
                    // Showing an extra variable is excused only for French titles, which insert
                    // the agreement letter: "bottes" with "s" gives "bottes basiques".
                    if (!english.Uses(v) && cell.Uses(v) && !(lang == 1 && IsTitleAgreement(id, v)))
                        faults.Add($"text {id} in {Codes[lang]} shows Var{v}, which English does not");
                    // Russian titles need this exemption because they choose the adjective by the
                    // agreement letter: "p" gives "простые", "f" gives "темная".
                    if (!english.Uses(v) && cell.PicksBy(v) && !IsTitleAgreement(id, v))
                        faults.Add($"text {id} in {Codes[lang]} picks a word by Var{v}, which English does not show");
                }
                // Fewer distinct entries than entries means that a variable occurs more than once.
                if (cell.VariableOrder.Distinct().Count() != cell.VariableOrder.Length)
                    faults.Add($"text {id} in {Codes[lang]} shows a variable twice");
            }
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void Translations_keep_the_shape_of_the_English_lines()
    {
        var faults = new List<string>();
        for (int id = 0; id < TextTable.Count; id++)
        {
            string english = TextTable.Cell(id, 0).Render("12", "34", "56");
            int englishLines = english.Count(c => c == '\n') + 1;
            // Counts the spaces trimmed from the front; a translation needs the same number, as
            // with the ten in id 322.
            int leading = english.Length - english.TrimStart(' ').Length;
            int widest = english.Split('\n').Max(l => l.Length);
            for (int lang = 1; lang < 3; lang++)
            {
                string text = TextTable.Cell(id, lang).Render("12", "34", "56");
                int lines = text.Count(c => c == '\n') + 1;
                // One line more or less than the English is fine; a short English text may grow into a second line.
                if (Math.Abs(lines - englishLines) > 1) faults.Add($"text {id} in {Codes[lang]}: {lines} lines for {englishLines}");
                if (text.Length - text.TrimStart(' ').Length != leading) faults.Add($"text {id} in {Codes[lang]}: leading spaces differ");
                // The larger limit wins: a widest English line of 10 allows 24 characters (10 +
                // 14), one of 40 allows 62 (40 * 3 / 2 + 2). The fixed part gives short labels
                // room that the ratio alone would refuse.
                if (text.Split('\n').Any(l => l.Length > Math.Max(widest + 14, widest * 3 / 2 + 2)))
                    faults.Add($"text {id} in {Codes[lang]}: a line much longer than the English ones");
                if (text.Split('\n').Any(l => l.EndsWith(' '))) faults.Add($"text {id} in {Codes[lang]}: a line ends with a space");
            }
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void Russian_cells_are_written_in_Cyrillic_and_French_in_Latin()
    {
        for (int id = 0; id < TextTable.Count; id++)
        {
            // LiteralText is read without passing variable values, so inserted words cannot trip
            // the alphabet checks.
            string french = TextTable.Cell(id, 1).LiteralText;
            string russian = TextTable.Cell(id, 2).LiteralText;
            Assert.DoesNotContain(french, c => c is >= '\u0400' and <= '\u04FF');
            // Latin letters in Russian only for the other game's name.
            Assert.DoesNotContain(russian.Replace("Ashencrown", ""), c => c is >= 'A' and <= 'Z' or >= 'a' and <= 'z');
        }
    }

    /// <summary>
    /// Count is the first id past the end, while 57 and 398 are empty ids inside the table. The int
    /// limits would expose index arithmetic that overflows before the range is checked.
    /// </summary>
    [Theory]
    [InlineData(TextTable.Count)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    [InlineData(57)]
    [InlineData(398)]
    public void Ids_outside_the_table_and_empty_ids_give_nothing_in_every_language(int id)
    {
        foreach (var code in Codes)
            Assert.Equal("", In(code, id, "1", "2", "3"));
    }

    [Theory]
    [InlineData("de")]
    [InlineData("FR")]
    [InlineData("")]
    [InlineData(" fr")]
    [InlineData("ru-RU")]
    public void Any_code_but_exact_fr_and_ru_reads_English(string code)
    {
        Assert.Equal("New Game", In(code, 2));
        // A null language must fall back to English as well; the ! only quiets the compiler.
        GlobalVars.Language = null!;
        Assert.Equal("New Game", GlobalVars.SetText(2));
    }

    /// <summary>
    /// Counts arrive as plain strings and steer the noun: in Russian id 116, "3" gives "удара" and
    /// "5" gives "ударов"; in French id 88, "1.5" is written "1,5" and keeps "point" singular.
    /// Russian id 359 shows grouping and plural together, as "1500" gets a no-break space after the
    /// 1 and takes "золотых". English id 343 ignores the agreement letter.
    /// </summary>
    [Theory]
    [InlineData("en", 80, "12", "", "", "Requires Level 12")]
    [InlineData("fr", 80, "12", "", "", "Niveau 12 requis")]
    [InlineData("fr", 343, "bottes", "s", "", "bottes basiques")]
    [InlineData("en", 343, "boots", "s", "", "basic boots")]
    [InlineData("ru", 343, "ботинки", "p", "", "простые ботинки")]
    [InlineData("ru", 344, "броня", "f", "", "темная броня")]
    [InlineData("ru", 342, "шлем", "s", "", "магический шлем")]
    [InlineData("en", 116, "3", "20", "15", "3 strikes. Damage +20%.\nSword only. Cost: 15")]
    [InlineData("fr", 116, "3", "20", "15", "3 coups. Dégâts +20%.\nÉpée seulement. Coût\u00A0: 15")]
    [InlineData("fr", 116, "1", "0", "4", "1 coup. Dégâts +0%.\nÉpée seulement. Coût\u00A0: 4")]
    [InlineData("ru", 116, "3", "20", "15", "3 удара. Урон +20%.\nТолько с мечом. Стоимость: 15")]
    [InlineData("ru", 116, "5", "6", "4", "5 ударов. Урон +6%.\nТолько с мечом. Стоимость: 4")]
    [InlineData("fr", 86, "7", "4", "", "Ajoute 7 points de dégâts\nde feu. Coût\u00A0: 4")]
    [InlineData("fr", 88, "1.5", "7.5", "", "Ajoute 1,5 point de dégâts\nde glace. Coût\u00A0: 7,5")]
    [InlineData("ru", 86, "7", "5.5", "", "Добавляет урон огнем: 7.\nСтоимость: 5,5")]
    [InlineData("en", 88, "1.5", "7.5", "", "Add ice damage: 1.5 ice.\nCost: 7.5")]
    [InlineData("ru", 218, "2", "Рывок", "", "Добавляет 2 очка\nк умению «Рывок»")]
    [InlineData("fr", 218, "1", "Charge", "", "Ajoute 1 point à la\ncompétence Charge")]
    [InlineData("fr", 340, "épée", "", "", "épée du héros")]
    [InlineData("en", 420, "", "", "", "Total")]
    [InlineData("en", 420, "x", "", "", "Totalx")]
    [InlineData("ru", 420, "x", "", "", "Всегоx")]
    [InlineData("fr", 422, "", "", "", "Essayez notre nouveau jeu\u00A0:\nAshencrown")]
    [InlineData("ru", 422, "", "", "", "Попробуйте нашу новую игру:\n«Ashencrown»")]
    [InlineData("en", 359, "-40", "", "", "You have died!\nYou have lost -40 gold")]
    [InlineData("fr", 359, "12345", "", "", "Vous êtes mort\u202F!\nVous avez perdu 12\u202F345 pièces d'or")]
    [InlineData("ru", 359, "21", "", "", "Вы погибли!\nВы потеряли 21 золотой")]
    [InlineData("ru", 359, "1500", "", "", "Вы погибли!\nВы потеряли 1\u00A0500 золотых")]
    [InlineData("fr", 233, "", "", "", "Regarder une vidéo pour\nobtenir 5\u202F000 pièces d'or")]
    [InlineData("fr", 226, "12", "1034", "", "Dégâts\u00A0: 12–1\u202F034")]
    public void Variables_go_where_each_language_puts_them(string code, int id, string v1, string v2, string v3, string expected)
    {
        Assert.Equal(expected, In(code, id, v1, v2, v3));
    }

    [Theory]
    [InlineData(TextIds.NotAvailable, "N/A", "Non apprise", "Не изучено")]
    [InlineData(TextIds.LevelMax, "LEVEL MAX", "NIVEAU MAX", "МАКС. УРОВЕНЬ")]
    public void The_skills_page_words_exist_in_all_three_languages(int id, string en, string fr, string ru)
    {
        // Select is lazy, so each In call sets its language right before its own lookup.
        Assert.Equal(new[] { en, fr, ru }, Codes.Select(code => In(code, id)));
    }

    [Fact]
    public void Null_variables_insert_nothing_and_unused_ones_are_ignored()
    {
        // Only the value vanishes; the spaces on both sides of it stay, hence the two after
        // "damage:".
        Assert.Equal("Add fire damage:  fire.\nCost: ", In("en", 86, null, null, null));
        Assert.Equal(" strikes. Damage +5%.\nSword only. Cost: ", In("en", 116, null, "5"));
        Assert.Equal("bottes basique", In("fr", 343, "bottes", null));
        // No count: the noun takes its last form; no agreement: the first.
        Assert.Equal(" ударов. Урон +5%.\nТолько с мечом. Стоимость: ", In("ru", 116, null, "5"));
        Assert.Equal("простой шлем", In("ru", 343, "шлем", null));
        Assert.Equal("Total", In("en", 420, null));
        Assert.Equal("< Back", In("en", 0, "ignored", null, "too"));
    }

    [Fact]
    public void The_shop_bubbles_keep_their_ten_leading_spaces()
    {
        foreach (var code in Codes)
        {
            string text = In(code, 322);
            // Together these two checks mean exactly ten: the slice must be all spaces and the
            // character after it must not be one.
            Assert.Equal(new string(' ', 10), text[..10]);
            Assert.NotEqual(' ', text[10]);
        }
    }

    [Fact]
    public void A_row_without_variables_is_returned_without_building_a_new_string()
    {
        GlobalVars.Language = "fr";
        // Same compares references, so an equal string built anew on each call would fail.
        Assert.Same(GlobalVars.SetText(2), GlobalVars.SetText(2));
    }
}
