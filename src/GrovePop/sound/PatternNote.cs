namespace GrovePop.Sound;

/// <summary>One note of a pattern: where it starts and how long it lasts, in steps.</summary>
internal readonly record struct PatternNote(int Step, int Length, float Frequency, float Velocity);
