/*
 * Checks text measuring on the headless host, first through the measurer itself and then through a
 * label component that uses it. The expectations are relations between measurements, such as
 * wider, equal or a multiple, so they do not depend on exact font widths.
 */
using System.Numerics;
using Umbrafell.Engine;

namespace Umbrafell.Tests.Engine;

public class TextMeasureTests
{
    private readonly HeadlessHost _host = new();

    [Theory]
    [InlineData("Hello, world!")]
    [InlineData("Épée à deux mains")]
    [InlineData("Меч и щит, ЖЮ")]
    public void WidthGrowsWithEveryCharacterAndBothGrowWithSize(string text)
    {
        var m = _host.TextMeasurer;
        float previous = 0;
        // Measures growing prefixes, so a character without a width, even a space or an accented
        // or Cyrillic letter, fails at its own position.
        for (int n = 1; n <= text.Length; n++)
        {
            var size = m.Measure(text[..n], 0.2f, false);
            Assert.True(size.X > previous, $"\"{text[..n]}\"");
            // Line height follows the size alone: accents and tall letters must not raise it above
            // that of "x".
            Assert.Equal(m.Measure("x", 0.2f, false).Y, size.Y);
            previous = size.X;
        }
        var small = m.Measure(text, 0.1f, false);
        var big = m.Measure(text, 0.3f, false);
        Assert.True(big.X > small.X && big.Y > small.Y);
        Assert.True(m.Measure(text, 0.2f, true).X >= m.Measure(text, 0.2f, false).X);
    }

    [Theory]
    [InlineData("one\nwow", 2, "wow")]
    [InlineData("short\na much longer line\nmid", 3, "a much longer line")]
    [InlineData("windows\r\nline", 2, "windows")]
    [InlineData("trailing\n", 2, "trailing")]
    public void EachLineAddsALineOfHeightAndTheWidestLineSetsTheWidth(string text, int lines, string widest)
    {
        var m = _host.TextMeasurer;
        var one = m.Measure("x", 0.25f, false);
        var size = m.Measure(text, 0.25f, false);
        // A final line break opens an empty line, so "trailing\n" counts two; a carriage return
        // adds neither a line nor width.
        Assert.Equal(lines * one.Y, size.Y, 5);
        Assert.Equal(m.Measure(widest, 0.25f, false).X, size.X, 5);
    }

    [Theory]
    [InlineData(TextAlign.Left, 0f)]
    [InlineData(TextAlign.Center, -0.5f)]
    [InlineData(TextAlign.Right, -1f)]
    public void ALabelMeasuresOnTheHeadlessHostAndAnchorsByItsAlignment(TextAlign align, float leftShare)
    {
        var o = _host.CurrentScene.CreateObject("Label");
        o.LocalPosition = new Vector3(1, 2, 0);
        var label = o.AddComponent<TextLabel>();
        label.Alignment = align;
        label.Text = "Gold: 120";
        var first = label.MeasuredSize;
        // The size was already read for the shorter text, so a stale measurement would show up
        // here.
        label.Text = "Gold: 120000";
        var second = label.MeasuredSize;

        Assert.True(second.X > first.X && first.X > 0);
        // The object stands at x = 1. For a width W the left edge is at 1, 1 - W/2 or 1 - W for
        // left, centre and right.
        Assert.Equal(1 + leftShare * second.X, label.Bounds.Min.X, 4);
        Assert.Equal(2f, label.Bounds.Center.Y, 4);
        Assert.Equal(second.Y, label.Bounds.Size.Y, 4);
    }
}
