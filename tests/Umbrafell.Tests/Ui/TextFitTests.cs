using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell.Tests.Ui;

// Fitting a text into its box: the order of the steps and the line-breaking rules of the three languages.
public class TextFitTests
{
    private static readonly ApproximateTextMeasurer M = new();

    private static float Width(string s, float size) => M.Measure(s, size, false).X;

    [Theory]
    // text, box width as a share of the text's nominal width, wrap allowed, expected kind
    [InlineData("Inventory", 1.2f, false, TextFitKind.Fits)]
    [InlineData("Inventaire", 0.85f, false, TextFitKind.Shrunk)]
    [InlineData("Вулканические земли", 0.6f, true, TextFitKind.Wrapped)]
    [InlineData("Вулканические земли", 0.6f, false, TextFitKind.Truncated)]
    public void TriesOneLineThenShrinkingThenWrappingThenTheEllipsis(string text, float share, bool wrap, TextFitKind kind)
    {
        const float size = 0.2f;
        var box = new Vector2(Width(text, size) * share, 2.6f * size * ApproximateTextMeasurer.LineSpacing);
        var fit = TextFit.Fit(M, text, box, size, wrap);
        Assert.Equal(kind, fit.Kind);
        Assert.InRange(fit.FontSize, size * TextFit.Floor - 1e-5f, size);
        // Whatever the step, nothing is drawn outside the box.
        Assert.True(fit.Measured.X <= box.X + 1e-3f && fit.Measured.Y <= box.Y + 1e-3f, $"{fit.Measured} in {box}");
        if (kind == TextFitKind.Truncated) Assert.EndsWith(TextFit.Ellipsis, fit.Text);
        else Assert.Equal(text.Replace(" ", ""), fit.Text.Replace("\n", "").Replace(" ", ""));
    }

    [Fact]
    public void ShrinkingStopsAtThreeQuartersAndWrappingKeepsTheNominalSizeWhenItCan()
    {
        const string text = "Terres volcaniques";
        var box = new Vector2(Width(text, 0.2f) * 0.6f, 1f);
        var fit = TextFit.Fit(M, text, box, 0.2f, wrap: true);
        Assert.Equal((TextFitKind.Wrapped, 0.2f, "Terres\nvolcaniques"), (fit.Kind, fit.FontSize, fit.Text));
    }

    [Theory]
    [InlineData("Vous êtes mort ! Vous avez perdu 5 pièces", "!")]
    [InlineData("Il dit « bonjour » et part vite", "»")]
    [InlineData("Taux : 50 % de plus ce soir", "%")]
    public void FrenchPunctuationNeverStartsALine(string text, string mark)
    {
        for (float width = 0.4f; width < 3f; width += 0.05f)
        {
            string wrapped = TextFit.Wrap(M, text, width, 0.2f);
            foreach (var line in wrapped.Split('\n'))
            {
                Assert.False(line.StartsWith(mark, StringComparison.Ordinal), $"'{line}' at width {width}");
                Assert.False(line.EndsWith('«'), $"'{line}' at width {width}");
                Assert.Equal(line.TrimEnd(' '), line);
            }
        }
    }

    [Fact]
    public void BreaksAfterHyphensAndSlashesButNeverAtANoBreakSpace()
    {
        Assert.Equal("Porte-\nmonnaie", TextFit.Wrap(M, "Porte-monnaie", Width("Porte-mon", 0.2f), 0.2f));
        Assert.Equal("Vie/\nMana", TextFit.Wrap(M, "Vie/Mana", Width("Vie/", 0.2f) + 0.01f, 0.2f));
        Assert.Equal("10\u00a0000 pièces", TextFit.Wrap(M, "10\u00a0000 pièces", Width("10\u00a0000 pièces", 0.2f) + 0.01f, 0.2f));
        Assert.Equal("10\u00a0000\npièces", TextFit.Wrap(M, "10\u00a0000 pièces", Width("10\u00a0000", 0.2f) + 0.01f, 0.2f));
        // The text's own lines are kept.
        Assert.Equal("Oui\nNon", TextFit.Wrap(M, "Oui\nNon", 5f, 0.2f));
    }

    [Fact]
    public void MeasuresAtTheDrawnScale()
    {
        // A measurer whose glyphs do not scale linearly (a rastered font): 10 % wider below 0.3 units.
        var nonLinear = new NonLinearMeasurer();
        var box = new Vector2(nonLinear.Measure("Quêtes", 0.4f, false).X / 2 + 1e-3f, 1f);
        // Drawn under a parent scaled by 2, the label is drawn at 0.4: it fits at 0.2 in its own units.
        Assert.Equal(TextFitKind.Fits, TextFit.Fit(nonLinear, "Quêtes", box, 0.2f, false, worldScale: 2f).Kind);
        Assert.NotEqual(TextFitKind.Fits, TextFit.Fit(nonLinear, "Quêtes", box, 0.2f, false, worldScale: 1f).Kind);
    }

    private sealed class NonLinearMeasurer : ITextMeasurer
    {
        public Vector2 Measure(string text, float size, bool bold)
        {
            var m = M.Measure(text, size, bold);
            return size < 0.3f ? new Vector2(m.X * 1.1f, m.Y) : m;
        }
    }
}
