using System.Text;

namespace Umbrafell.Texts;

/// <summary>
/// The cells are written with ordinary spaces so they read well in the source; this turns them into what the languages'
/// typography wants. French: a no-break space before ":", a narrow no-break space before ";", "!", "?" and inside « »;
/// French and Russian: "…" for "...". English cells are kept exactly as written.
/// </summary>
internal static class Typography
{
    public static string Apply(string text, int language)
    {
        if (language == 0 || text.Length == 0) return text;
        var sb = new StringBuilder(text.Replace("...", "…"));
        if (language == 1)
        {
            sb.Replace(" :", NumberFormat.NoBreakSpace + ":");
            foreach (char mark in ";!?") sb.Replace(" " + mark, NumberFormat.NarrowNoBreakSpace.ToString() + mark);
            sb.Replace("« ", "«" + NumberFormat.NarrowNoBreakSpace).Replace(" »", NumberFormat.NarrowNoBreakSpace + "»");
        }
        return sb.ToString();
    }
}
