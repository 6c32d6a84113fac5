using nkast.Aether.Physics2D.Collision.Shapes;

namespace GrovePop.Engine;

/// <summary>A circle collider. Its radius grows with the larger of the object's world x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private const float Density = 1f;

    public float Radius { get; set; } = 0.5f;

    /// <summary>The radius in world units, as the object is scaled now.</summary>
    public float WorldRadius
    {
        get
        {
            var scale = Transform.LossyScale;
            return Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        }
    }

    private protected override bool HasArea(in ColliderPlacement placement) => RadiusFor(placement) > 0f;

    private protected override Shape CreateShape(in ColliderPlacement placement) =>
        new CircleShape(RadiusFor(placement), Density) { Position = placement.Centre };

    private protected override void Reshape(Shape shape, in ColliderPlacement placement)
    {
        var circle = (CircleShape)shape;
        circle.Radius = RadiusFor(placement);
        circle.Position = placement.Centre;
    }

    private float RadiusFor(in ColliderPlacement placement) => Radius * MathF.Max(placement.Scale.X, placement.Scale.Y);
}
