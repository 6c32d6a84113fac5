namespace GrovePop.Engine;

/// <summary>
/// A collision as one of the two objects sees it: <see cref="Collider"/> is what it hit,
/// <see cref="OtherCollider"/> its own collider.
/// </summary>
public sealed class Collision2D
{
    internal Collision2D(Collider2D collider, Collider2D otherCollider, Vector2 relativeVelocity, Vector2 contactPoint)
    {
        Collider = collider;
        OtherCollider = otherCollider;
        RelativeVelocity = relativeVelocity;
        ContactPoint = contactPoint;
    }

    /// <summary>The collider that was hit.</summary>
    public Collider2D Collider { get; }

    /// <summary>The receiving object's own collider.</summary>
    public Collider2D OtherCollider { get; }

    /// <summary>The object that was hit.</summary>
    public SceneObject Other => Collider.Owner;

    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The hit body's velocity minus the receiver's, just before they met.</summary>
    public Vector2 RelativeVelocity { get; }

    /// <summary>Where they touched, in world units.</summary>
    public Vector2 ContactPoint { get; }
}
