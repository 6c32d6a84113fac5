namespace GrovePop.Engine;

/// <summary>One finger (or the primary mouse button) this tick, in canvas pixels with y up.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition);
