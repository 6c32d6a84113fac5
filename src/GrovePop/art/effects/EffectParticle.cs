namespace GrovePop.Art.Effects;

/// <summary>
/// One sprite of an effect at one moment, relative to the effect's origin: world units, y up, degrees
/// counter-clockwise. <see cref="Scale"/> multiplies the sprite's natural size; <see cref="Tint"/> multiplies its colour.
/// </summary>
public readonly record struct EffectParticle(string Sprite, Vector2 Position, Vector2 Scale, float Rotation, float Opacity, Color Tint);
