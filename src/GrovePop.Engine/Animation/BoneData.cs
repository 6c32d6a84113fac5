namespace GrovePop.Engine;

/// <summary>A bone of a skeleton: its parent (-1 for the root) and its rest transform relative to the parent.</summary>
public sealed record BoneData(string Name, int Parent, float X, float Y, float Rotation = 0, float ScaleX = 1, float ScaleY = 1);
