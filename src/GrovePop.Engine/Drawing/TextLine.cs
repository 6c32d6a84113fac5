namespace GrovePop.Engine;

/// <summary>One laid-out line of a text: where it starts, how many characters it takes and how wide it is drawn.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);
