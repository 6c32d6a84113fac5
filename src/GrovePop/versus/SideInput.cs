namespace GrovePop.Versus;

/// <summary>
/// What one side does in one tick: where it aims (degrees counter-clockwise from the right, 10 to 170),
/// and whether it fires or swaps its two bubbles. A match is these inputs and nothing else, tick by tick.
/// </summary>
public readonly record struct SideInput(double Aim, bool Fire = false, bool Swap = false);
