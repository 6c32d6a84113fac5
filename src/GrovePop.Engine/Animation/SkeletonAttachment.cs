namespace GrovePop.Engine;

/// <summary>A sprite drawn on a slot's bone, placed by an offset from the bone (its pivot goes to X, Y).</summary>
public sealed record SkeletonAttachment(string Sprite, float X = 0, float Y = 0, float Rotation = 0, float ScaleX = 1, float ScaleY = 1);
