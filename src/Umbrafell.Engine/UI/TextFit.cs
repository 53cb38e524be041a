using System.Numerics;
using System.Text;

namespace Umbrafell.Engine;

/// <summary>How a text was made to fit its box.</summary>
public enum TextFitKind
{
    /// <summary>One line (or its own lines) at the nominal size.</summary>
    Fits,
    /// <summary>Its own lines, shrunk (never below <see cref="TextFit.Floor"/>).</summary>
    Shrunk,
    /// <summary>Broken into more lines, perhaps also shrunk.</summary>
    Wrapped,
    /// <summary>Nothing else worked: cut with an ellipsis. A safety net only; a shipped text that needs it is a fault.</summary>
    Truncated,
}

/// <summary>A text as drawn in its box: the lines, the line height and the size it measures.</summary>
public readonly record struct FittedText(string Text, float FontSize, TextFitKind Kind, Vector2 Measured);

/// <summary>
/// Fits a text into a box: one line at the nominal size; else shrunk in 5 % steps down to 75 %; else (where lines are
/// allowed) wrapped at the nominal size, then wrapped and shrunk; else an ellipsis on the last line that fits.
/// Lines break after a space (dropped at the line's end) and after '-', '‐' and '/', never before : ; ! ? » % nor after «,
/// and never at a no-break space. Measures at the size the text is drawn (the font size times the label's world
/// scale) and divides back, because a rastered font does not scale linearly. Allocates only while fitting.
/// </summary>
public static class TextFit
{
    public const float ShrinkStep = 0.05f, Floor = 0.75f;
    public const string Ellipsis = "…";
    private const int Steps = 5; // 1.00, 0.95 … 0.75
    private const float Slack = 1e-4f;

    public static FittedText Fit(ITextMeasurer measurer, string text, Vector2 box, float fontSize, bool wrap, float worldScale = 1f, bool bold = false)
    {
        text ??= "";
        if (worldScale <= 0 || !float.IsFinite(worldScale)) worldScale = 1f;
        for (int k = 0; k <= Steps; k++)
        {
            float size = fontSize * (1f - ShrinkStep * k);
            var m = Measure(measurer, text, size, worldScale, bold);
            if (Inside(m, box)) return new FittedText(text, size, k == 0 ? TextFitKind.Fits : TextFitKind.Shrunk, m);
        }
        if (wrap)
        {
            for (int k = 0; k <= Steps; k++)
            {
                float size = fontSize * (1f - ShrinkStep * k);
                string lines = Wrap(measurer, text, box.X, size, worldScale, splitWords: false, bold);
                var m = Measure(measurer, lines, size, worldScale, bold);
                if (Inside(m, box)) return new FittedText(lines, size, TextFitKind.Wrapped, m);
            }
        }
        return Truncate(measurer, text, box, fontSize * Floor, wrap, worldScale, bold);
    }

    /// <summary>The drawn size of <paramref name="text"/> at <paramref name="size"/>, for a label of world scale <paramref name="worldScale"/>, in the label's own units.</summary>
    public static Vector2 Measure(ITextMeasurer measurer, string text, float size, float worldScale, bool bold = false) =>
        text.Length == 0 ? new Vector2(0, LineHeight(measurer, size, worldScale, bold)) : measurer.Measure(text, size * worldScale, bold) / worldScale;

    private static float LineHeight(ITextMeasurer measurer, float size, float worldScale, bool bold) =>
        measurer.Measure("Ag", size * worldScale, bold).Y / worldScale;

    private static bool Inside(Vector2 m, Vector2 box) => m.X <= box.X + Slack && m.Y <= box.Y + Slack;

    private static float Width(ITextMeasurer measurer, string line, float size, float worldScale, bool bold) =>
        line.Length == 0 ? 0 : measurer.Measure(line, size * worldScale, bold).X / worldScale;

    /// <summary>Breaks each of the text's own lines so that none is wider than <paramref name="width"/> where a break allows it.</summary>
    public static string Wrap(ITextMeasurer measurer, string text, float width, float size, float worldScale = 1f, bool splitWords = false, bool bold = false)
    {
        var result = new StringBuilder(text.Length + 8);
        var paragraphs = text.Split('\n');
        for (int p = 0; p < paragraphs.Length; p++)
        {
            if (p > 0) result.Append('\n');
            var units = Units(paragraphs[p]);
            var line = new StringBuilder();
            foreach (var unit in units)
            {
                string candidate = (line.ToString() + unit).TrimEnd(' ');
                if (line.Length > 0 && Width(measurer, candidate, size, worldScale, bold) > width + Slack)
                {
                    result.Append(line.ToString().TrimEnd(' ')).Append('\n');
                    line.Clear();
                }
                if (splitWords && line.Length == 0 && Width(measurer, unit.TrimEnd(' '), size, worldScale, bold) > width + Slack)
                {
                    // A word wider than the box on its own: cut inside it, the last resort.
                    string rest = unit;
                    while (rest.Length > 0)
                    {
                        int n = FitChars(measurer, rest, width, size, worldScale, bold);
                        if (n >= rest.TrimEnd(' ').Length) { line.Append(rest); break; }
                        result.Append(rest, 0, n).Append('\n');
                        rest = rest[n..];
                    }
                    continue;
                }
                line.Append(unit);
            }
            result.Append(line.ToString().TrimEnd(' '));
        }
        return result.ToString();
    }

    // The pieces a line may break between: a word with what follows it up to a break point, glued to its neighbour where
    // French typography forbids the break (before ":" "!" "»" …, after "«").
    private static List<string> Units(string paragraph)
    {
        var pieces = new List<string>();
        int start = 0;
        for (int k = 0; k < paragraph.Length; k++)
        {
            char c = paragraph[k];
            bool breakAfter = c == ' ' ? k + 1 < paragraph.Length && paragraph[k + 1] != ' ' : c is '-' or '‐' or '/';
            if (!breakAfter || k + 1 >= paragraph.Length) continue;
            pieces.Add(paragraph[start..(k + 1)]);
            start = k + 1;
        }
        if (start < paragraph.Length) pieces.Add(paragraph[start..]);
        for (int k = pieces.Count - 1; k > 0; k--)
        {
            string before = pieces[k - 1].TrimEnd(' '), after = pieces[k];
            bool glue = after.Length > 0 && ":;!?»%".Contains(after[0]) || before.EndsWith('«');
            if (!glue) continue;
            pieces[k - 1] += after;
            pieces.RemoveAt(k);
        }
        return pieces;
    }

    // How many characters of the text's start fit in the width (at least one, so cutting always moves on).
    private static int FitChars(ITextMeasurer measurer, string s, float width, float size, float worldScale, bool bold, string suffix = "")
    {
        int n = s.Length;
        while (n > 1 && Width(measurer, s[..n].TrimEnd(' ') + suffix, size, worldScale, bold) > width + Slack) n--;
        return n;
    }

    private static FittedText Truncate(ITextMeasurer measurer, string text, Vector2 box, float size, bool wrap, float worldScale, bool bold)
    {
        string all = wrap ? Wrap(measurer, text, box.X, size, worldScale, splitWords: true, bold) : text;
        var lines = all.Split('\n');
        float lineHeight = LineHeight(measurer, size, worldScale, bold);
        int keep = Math.Clamp((int)MathF.Floor((box.Y + Slack) / MathF.Max(lineHeight, 1e-6f)), 1, lines.Length);
        var sb = new StringBuilder();
        for (int k = 0; k < keep; k++)
        {
            string line = lines[k];
            bool last = k == keep - 1, cut = last && keep < lines.Length;
            if (cut || Width(measurer, line, size, worldScale, bold) > box.X + Slack)
            {
                int n = FitChars(measurer, line, box.X, size, worldScale, bold, Ellipsis);
                line = line[..Math.Min(n, line.Length)].TrimEnd(' ') + Ellipsis;
            }
            if (k > 0) sb.Append('\n');
            sb.Append(line);
        }
        string fitted = sb.ToString();
        return new FittedText(fitted, size, TextFitKind.Truncated, Measure(measurer, fitted, size, worldScale, bold));
    }
}
