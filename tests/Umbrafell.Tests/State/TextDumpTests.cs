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
          .Append("⟦ ⟧ marks where a variable went. Empty ids are listed in one line at the end.\n\n");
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
            sb.Append('\n');
        }
        sb.Append("Empty: ").Append(string.Join(", ", empty)).Append('\n');
        File.WriteAllText(DumpPath, sb.ToString(), new UTF8Encoding(false));

        Assert.True(new FileInfo(DumpPath).Length > 10_000);
    }

    private static string? Mark(string? v) => string.IsNullOrEmpty(v) ? v : "⟦" + v + "⟧";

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
                return (GlobalVars.SetObjectType("Boots"), "s", "");
            case 420 or 421 or 422:
                return ("", "", "");
            default:
                return ("12", "34", "56");
        }
    }
}
