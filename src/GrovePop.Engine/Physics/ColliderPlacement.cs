namespace GrovePop.Engine;

/// <summary>Where a collider's shape sits on its body: centre and turn in the body's frame, and the world scale.</summary>
internal readonly record struct ColliderPlacement(Vector2 Centre, float Angle, Vector2 Scale);
