using System.Text;
using Umbrafell.Texts;

namespace Umbrafell.Tests.State;

/// <summary>
/// Writes every text in the three languages, with sample values in the variables, to texts-dump.txt beside the test
/// assembly, so a reviewer can read the translations side by side.
/// </summary>
public class TextDumpTests : GlobalStateTest
{
    public static string DumpPath => Path.Combine(AppContext.BaseDirectory, "texts-dump.txt");

    private static readonly string[] Codes = { "en", "fr", "ru" };

    [Fact]
    public void Dump_every_text_side_by_side()
    {
        var sb = new StringBuilder();
        sb.Append("Every text id in English, French and Russian. Variables shown with sample values;\n")
          .Append("⟦ ⟧ marks where a word went; numbers are shown as each language writes them; texts with a noun after\n")
          .Append("a count show it for the counts 1, 3, 5, 21 and 1.5, item titles for every type.\n")
          .Append("No-break spaces are written as they are (U+00A0, U+202F). Empty ids are listed in one line at the end.\n\n");
        var empty = new List<int>();
        for (int id = 0; id < TextTable.Count; id++)
        {
            if (TextTable.Cell(id, 0).IsEmpty) { empty.Add(id); continue; }
            sb.Append("── ").Append(id).Append(" ──\n");
            foreach (var code in Codes)
            {
                GlobalVars.Language = code;
                var (v1, v2, v3) = Samples(id);
                string text = GlobalVars.SetText(id, Mark(v1), Mark(v2), Mark(v3));
                sb.Append(code).Append(": ").Append(text.Replace("\n", "\n    ")).Append('\n');
            }
            if (Enumerable.Range(0, Codes.Length).Any(lang => TextTable.Cell(id, lang).HasPlurals)) AppendCounts(sb, id);
            if (id is >= 340 and <= 345) AppendTypes(sb, id);
            sb.Append('\n');
        }
        sb.Append("Empty: ").Append(string.Join(", ", empty)).Append('\n');
        File.WriteAllText(DumpPath, sb.ToString(), new UTF8Encoding(false));

        Assert.True(new FileInfo(DumpPath).Length > 10_000);
    }

    // The first line of a text whose noun follows a count, for counts that take each form.
    private static void AppendCounts(StringBuilder sb, int id)
    {
        foreach (var code in Codes)
        {
            GlobalVars.Language = code;
            var (_, v2, v3) = Samples(id);
            var lines = new[] { "1", "3", "5", "21", "1.5" }.Select(n => GlobalVars.SetText(id, Mark(n), Mark(v2), Mark(v3)).Split('\n').First(l => l.Contains(NumberFormat.Localize(n, GlobalVars.LanguageIndex)!)));
            sb.Append(code).Append(" by count: ").Append(string.Join(" | ", lines)).Append('\n');
        }
    }

    // Numbers stay bare so that the lookup writes them the language's way and counts pick their forms; so do the
    // one-letter agreement variables of item titles.
    // An item title for every type.
    private static void AppendTypes(StringBuilder sb, int id)
    {
        foreach (var code in Codes)
        {
            GlobalVars.Language = code;
            var titles = ItemTypes.Rows.Select(r => GlobalVars.SetText(id, GlobalVars.SetObjectType(r.Type), GlobalVars.GetObjectAgreement(r.Type)));
            sb.Append(code).Append(" by type: ").Append(string.Join(" | ", titles)).Append('\n');
        }
    }

    private static string? Mark(string? v) =>
        v == null || v.Length <= 1 || double.TryParse(v, System.Globalization.CultureInfo.InvariantCulture, out _) ? v : "⟦" + v + "⟧";

    // Values a caller would pass, in the current language, so the sentences read as in the game.
    private static (string?, string?, string?) Samples(int id)
    {
        switch (id)
        {
            case 218:
                GlobalVars.Classe = "Wizard";
                return ("2", GlobalVars.SetText(85), "");
            case 228:
                GlobalVars.Classe = "Archer";
                return (GlobalVars.GetMinionType(), "", "");
            case >= 252 and <= 258:
                return (GlobalVars.SetText(260 + (id - 252) / 2), "", "");
            case >= 340 and <= 345:
                return (GlobalVars.SetObjectType("Boots"), GlobalVars.GetObjectAgreement("Boots"), "");
            case 420 or 421 or 422:
                return ("", "", "");
            case 226:
                return ("12", "1034", "");
            case 232 or 359 or 416:
                return ("12345", "", "");
            case 116 or 130 or 176:
                return ("3", "12", "4");
            case >= 85 and <= 180 when id % 2 == 0:
                return ("12", "5.5", "56");
            default:
                return ("12", "34", "56");
        }
    }
}
