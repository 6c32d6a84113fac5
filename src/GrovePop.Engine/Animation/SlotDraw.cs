namespace GrovePop.Engine;

/// <summary>One sprite to draw for a posed skeleton, in skeleton space (y up, degrees counter-clockwise), back to front.</summary>
public readonly record struct SlotDraw(string Sprite, Vector2 Position, float Rotation, Vector2 Scale, int Slot);
