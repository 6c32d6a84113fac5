namespace GrovePop.LevelForge;

/// <summary>What one shot did: counts the player weighs and the goal progress it made.</summary>
public readonly record struct ShotOutcome(int Popped, int Dropped, int GoalDelta);
