namespace GrovePop.Engine;

/// <summary>
/// Breaks a text into lines: always at '\n', and, given a width, between words so that no line runs past
/// it. A word wider than the width alone keeps a line of its own rather than being cut. The spaces at a
/// wrap belong to neither line, so wrapped lines align on their words.
/// </summary>
public static class TextLayout
{
    /// <summary>Fills <paramref name="lines"/> (cleared first); a <paramref name="wrapWidth"/> of 0 or less breaks only at '\n'.</summary>
    public static void Break(string text, float wrapWidth, ITextMeasure measure, List<TextLine> lines)
    {
        lines.Clear();
        var start = 0;
        while (true)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            BreakHardLine(text, start, end, wrapWidth, measure, lines);
            if (end == text.Length) return;
            start = end + 1;
        }
    }

    private static void BreakHardLine(string text, int start, int end, float wrapWidth, ITextMeasure measure, List<TextLine> lines)
    {
        while (true)
        {
            var width = start == end ? 0 : measure.Width(text, start, end - start);
            if (wrapWidth <= 0 || width <= wrapWidth)
            {
                lines.Add(new TextLine(start, end - start, width));
                return;
            }
            var lineEnd = WordEnd(text, start, end);
            width = measure.Width(text, start, lineEnd - start);
            while (lineEnd < end)
            {
                var next = WordEnd(text, lineEnd, end);
                if (next == end && IsSpaceRun(text, lineEnd, end)) break;
                var nextWidth = measure.Width(text, start, next - start);
                if (nextWidth > wrapWidth) break;
                lineEnd = next;
                width = nextWidth;
            }
            lines.Add(new TextLine(start, lineEnd - start, width));
            start = SkipSpaces(text, lineEnd, end);
            if (start == end) return;
        }
    }

    /// <summary>The end of the word after <paramref name="from"/>, with the spaces before it.</summary>
    private static int WordEnd(string text, int from, int end)
    {
        var i = SkipSpaces(text, from, end);
        while (i < end && !IsSpace(text[i])) i++;
        return i;
    }

    private static int SkipSpaces(string text, int from, int end)
    {
        while (from < end && IsSpace(text[from])) from++;
        return from;
    }

    private static bool IsSpaceRun(string text, int from, int end) => SkipSpaces(text, from, end) == end;

    private static bool IsSpace(char c) => c == ' ' || c == '\t';
}
