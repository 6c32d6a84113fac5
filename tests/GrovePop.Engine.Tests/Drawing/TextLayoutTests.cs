/*
 * Checks how TextLayout.Break splits text into lines, using a fake measure in which each character
 * is ten wide, so that expected breaks can be counted by hand. The measure also counts its calls,
 * which lets a test limit the measuring work.
 */
namespace GrovePop.Engine.Tests;

public class TextLayoutTests
{
    /// <summary>Every character ten font pixels wide, spaces too.</summary>
    private sealed class MonoMeasure : ITextMeasure
    {
        public int Calls { get; private set; }

        public float Width(string text, int start, int length)
        {
            Calls++;
            return length * 10f;
        }
    }

    /// <summary>
    /// Expected lines are joined with "|". Width 0 turns wrapping off, and an exact fit stays on
    /// one line: "one two" is 70 wide, so it holds at 70 and breaks at 69. A word wider than the
    /// limit is left whole. Spaces at a wrap are dropped, while leading ones are kept and count
    /// towards the width.
    /// </summary>
    [Theory]
    [InlineData("", 0, "")]
    [InlineData("Level 1\nwon", 0, "Level 1|won")]
    [InlineData("one two three", 0, "one two three")]
    [InlineData("one two three", 130, "one two three")]
    [InlineData("one two three", 70, "one two|three")]
    [InlineData("one two three", 69, "one|two|three")]
    [InlineData("a supercalifragilistic b", 50, "a|supercalifragilistic|b")]
    [InlineData("supercalifragilistic", 50, "supercalifragilistic")]
    [InlineData("one two\nthree four", 80, "one two|three|four")]
    [InlineData("a\n\nb", 50, "a||b")]
    [InlineData("one   two", 50, "one|two")]
    [InlineData("  one two", 50, "  one|two")]
    [InlineData("one two   ", 50, "one|two")]
    [InlineData("one\n", 50, "one|")]
    public void Lines_break_at_newlines_and_wrap_between_words(string text, float width, string expected)
    {
        var lines = new List<TextLine>();
        TextLayout.Break(text, width, new MonoMeasure(), lines);

        Assert.Equal(expected, string.Join("|", lines.Select(l => text.Substring(l.Start, l.Length))));
        Assert.All(lines, l => Assert.Equal(l.Length * 10f, l.Width));
    }

    [Fact]
    public void A_line_that_fits_is_measured_once()
    {
        var measure = new MonoMeasure();
        // The stale entry proves that Break empties the list before filling it.
        var lines = new List<TextLine> { new(9, 9, 9) };

        TextLayout.Break("Clear all bubbles!\nScore: 4805", 400, measure, lines);

        Assert.Equal(2, lines.Count);
        // The lines are 180 and 110 wide, both under 400, so one call per line must do.
        Assert.Equal(2, measure.Calls);
    }
}
