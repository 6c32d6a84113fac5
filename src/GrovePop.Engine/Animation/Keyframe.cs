namespace GrovePop.Engine;

/// <summary>A value at a time of an animation; <see cref="Curve"/> says how it moves toward the next key.</summary>
public readonly record struct Keyframe(float Time, float Value, KeyCurve Curve = KeyCurve.Smooth);
