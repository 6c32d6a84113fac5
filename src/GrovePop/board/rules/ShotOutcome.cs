namespace GrovePop.Board.Rules;

/// <summary>What one shot did: bubbles popped (in flight and in the pass), bubbles that fell, and targets gained (negative when a top cell was covered again).</summary>
public readonly record struct ShotOutcome(int Popped, int Dropped, int GoalDelta);
