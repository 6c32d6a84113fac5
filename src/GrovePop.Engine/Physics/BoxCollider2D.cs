/*
 * Supplies the rectangle for Collider2D.Sync, which asks HasArea first, then creates the polygon
 * or, once the placement has changed, replaces the vertices of the existing one.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace GrovePop.Engine;

/// <summary>A rectangle collider of <see cref="Size"/> (local units, scaled with the object), centred on the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private const float Density = 1f;

    public Vector2 Size { get; set; } = Vector2.One;

    private protected override bool HasArea(in ColliderPlacement placement)
    {
        // Zero on either axis means no area, and Sync then removes the fixture instead of building
        // a flat polygon.
        var extents = HalfExtents(placement);
        return extents.X > 0f && extents.Y > 0f;
    }

    private protected override Shape CreateShape(in ColliderPlacement placement) => new PolygonShape(Corners(placement), Density);

    private protected override void Reshape(Shape shape, in ColliderPlacement placement) => ((PolygonShape)shape).Vertices = Corners(placement);

    private Vertices Corners(in ColliderPlacement placement)
    {
        var extents = HalfExtents(placement);
        return PolygonTools.CreateRectangle(extents.X, extents.Y, placement.Centre, placement.Angle);
    }

    /// <summary>
    /// CreateRectangle takes half sizes. A negative Size gives the same box: -2 at scale 3 yields
    /// 3.
    /// </summary>
    private Vector2 HalfExtents(in ColliderPlacement placement) => new(
        MathF.Abs(Size.X) * placement.Scale.X / 2f,
        MathF.Abs(Size.Y) * placement.Scale.Y / 2f);
}
