using nkast.Aether.Physics2D.Dynamics;

namespace GrovePop.Engine;

/// <summary>
/// One Aether body and the scene object it stands for. Before a step the world pulls the object's
/// transform into the body when code moved it; after the step it pushes a moving body's pose back. The
/// last pose seen on both sides is kept as the transform reports it, so a pose read back through a parent
/// never looks like a move by code.
/// </summary>
internal sealed class PhysicsBody
{
    private Vector3 _syncedPosition;
    private float _syncedAngle;
    private bool _hasSynced;

    public PhysicsBody(World world, SceneObject owner, BodyType type, Rigidbody2D? rigidbody = null)
    {
        Owner = owner;
        Rigidbody = rigidbody;
        Body = world.CreateBody(Vector2.Zero, 0f, type);
        Body.Tag = this;
        Body.Enabled = false;
    }

    public SceneObject Owner { get; }
    public Body Body { get; }

    /// <summary>The component behind the body; null for the static body of a collider without one.</summary>
    public Rigidbody2D? Rigidbody { get; }

    /// <summary>The last step in which its pose, shape or state changed; the kinematic trigger pass looks again then.</summary>
    public long ChangedStep { get; set; } = -1;

    /// <summary>False until the body has taken its object's pose for the first time.</summary>
    public bool HasSynced => _hasSynced;

    /// <summary>The last step in which the kinematic trigger pass looked at what it overlaps.</summary>
    public long ProbedStep { get; set; } = -1;

    public void SetEnabled(bool enabled, long step)
    {
        if (Body.Enabled == enabled) return;
        Body.Enabled = enabled;
        ChangedStep = step;
    }

    /// <summary>Takes the transform's pose if code moved the object since the last sync.</summary>
    public void Pull(long step)
    {
        var transform = Owner.Transform;
        var position = transform.Position;
        var angle = transform.EulerAngles.Z;
        if (_hasSynced && position == _syncedPosition && angle == _syncedAngle) return;
        var place = new Vector2(position.X, position.Y);
        Body.SetTransformIgnoreContacts(ref place, MathHelper.ToRadians(angle));
        if (Body.BodyType != BodyType.Static) Body.Awake = true;
        Remember(position, angle);
        ChangedStep = step;
    }

    /// <summary>Writes the body's pose to the transform, keeping z and the other Euler angles.</summary>
    public void Push(long step)
    {
        var transform = Owner.Transform;
        var place = Body.Position;
        var position = transform.Position;
        transform.Position = new Vector3(place.X, place.Y, position.Z);
        var euler = transform.EulerAngles;
        transform.EulerAngles = new Vector3(euler.X, euler.Y, MathHelper.ToDegrees(Body.Rotation));
        Remember(transform.Position, transform.EulerAngles.Z);
        ChangedStep = step;
    }

    /// <summary>Refreshes the broad phase after a shape changed in place.</summary>
    public void Resynchronize(long step)
    {
        var place = Body.Position;
        Body.SetTransformIgnoreContacts(ref place, Body.Rotation);
        ChangedStep = step;
    }

    public void Destroy() => Body.World?.Remove(Body);

    private void Remember(Vector3 position, float angle)
    {
        _syncedPosition = position;
        _syncedAngle = angle;
        _hasSynced = true;
    }
}
