namespace GrovePop.Engine;

/// <summary>
/// Whether a text fits its box once broken into lines (<see cref="TextLayout"/>): no line wider than the box
/// and, where the box has a height, no more lines than it holds. A text that does not fit is drawn smaller,
/// from <see cref="Step"/> below its size down to <see cref="SmallestScale"/> of it, at the first size where it does.
/// </summary>
public static class TextFit
{
    public const float SmallestScale = 0.7f;
    public const float Step = 0.05f;

    // A glyph's rounding at the box's edge is no overflow.
    private const float Slack = 0.5f;

    /// <summary>The sizes tried, largest first: 1, then <see cref="Step"/> less each time, to <see cref="SmallestScale"/>.</summary>
    public static float ScaleAt(int attempt) => 1f - attempt * Step;

    public static int Attempts => (int)MathF.Round((1f - SmallestScale) / Step) + 1;

    /// <summary>Breaks <paramref name="text"/> at <paramref name="width"/> into <paramref name="lines"/>; all in the measure's units, a <paramref name="height"/> of 0 or less holding any number of lines.</summary>
    public static bool Fits(string text, float width, float height, float lineHeight, ITextMeasure measure, List<TextLine> lines)
    {
        TextLayout.Break(text, width, measure, lines);
        if (height > 0 && lines.Count * lineHeight > height + Slack) return false;
        if (width <= 0) return true;
        foreach (var line in lines)
            if (line.Width > width + Slack) return false;
        return true;
    }
}
