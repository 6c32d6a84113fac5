namespace GrovePop.Level;

/// <summary>
/// One bubble or tile entry of a level: <c>x</c> is the column and <c>y</c> the row (the file swaps them).
/// <c>F</c> is null for tile entries, which carry no frost mark.
/// </summary>
public readonly record struct BubbleData(string Key, int X, int Y, int Id, int T, int I, int C, string? F);
