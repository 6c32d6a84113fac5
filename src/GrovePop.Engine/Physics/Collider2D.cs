using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace GrovePop.Engine;

/// <summary>
/// A shape that touches other shapes. It rides on the nearest <see cref="Rigidbody2D"/> of its object or
/// its parents, or on a static body of its own that follows its transform. Its size follows the object's
/// world scale. The scene's <see cref="PhysicsWorld2D"/> brings the shape up to date before each step;
/// switching <see cref="Enabled"/> takes effect at once, so a point query right after it already knows.
/// </summary>
public abstract class Collider2D : Component
{
    private static long _nextSerial;

    private bool _enabled = true;
    private Fixture? _fixture;
    private PhysicsBody? _ownBody;
    private ColliderPlacement _placement;

    internal Collider2D() => Serial = Interlocked.Increment(ref _nextSerial);

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            World?.SyncNow(this);
        }
    }

    /// <summary>A trigger reports overlaps and lets things pass through.</summary>
    public bool IsTrigger { get; set; }

    public PhysicsMaterial2D Material { get; set; } = PhysicsMaterial2D.Default;

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector2 Offset { get; set; }

    public Rigidbody2D? AttachedRigidbody => (_fixture?.Body.Tag as PhysicsBody)?.Rigidbody;

    /// <summary>Live: enabled, on an active object, not destroyed.</summary>
    public bool IsLive => _enabled && !IsDestroyed && Owner.ActiveInHierarchy;

    /// <summary>Whether the point lies inside the shape, as it stood at the last physics step.</summary>
    public bool OverlapPoint(Vector2 point) => IsLive && _fixture != null && _fixture.TestPoint(ref point);

    internal long Serial { get; }
    internal PhysicsWorld2D? World { get; private set; }
    internal Fixture? Fixture => _fixture;

    internal override void OnAttachedToScene() => Owner.Scene.Physics.Add(this);

    internal override void OnDetachedFromScene() => World?.Remove(this);

    internal void Attach(PhysicsWorld2D world) => World = world;

    internal void Detach()
    {
        RemoveFixture();
        _ownBody?.Destroy();
        _ownBody = null;
        World = null;
    }

    /// <summary>Brings the fixture in line with the collider: body, shape, trigger flag and material.</summary>
    internal void Sync(PhysicsWorld2D world, long step)
    {
        var live = IsLive;
        var rigidbody = live ? FindRigidbody() : null;
        if (rigidbody != null || !live) _ownBody?.SetEnabled(false, step);
        var body = !live ? null : rigidbody?.Body ?? OwnBody(world, step);
        var placement = body == null ? default : PlacementOn(body);
        if (body == null || !HasArea(placement))
        {
            RemoveFixture();
            return;
        }
        if (_fixture != null && _fixture.Body != body.Body) RemoveFixture();
        if (_fixture == null) CreateFixture(body, placement, step);
        else if (placement != _placement) Reshape(body, placement, step);
        if (_fixture!.IsSensor != IsTrigger) _fixture.IsSensor = IsTrigger;
        if (_fixture.Friction != Material.Friction) _fixture.Friction = Material.Friction;
        if (_fixture.Restitution != Material.Bounciness) _fixture.Restitution = Material.Bounciness;
    }

    private protected abstract bool HasArea(in ColliderPlacement placement);

    private protected abstract Shape CreateShape(in ColliderPlacement placement);

    private protected abstract void Reshape(Shape shape, in ColliderPlacement placement);

    private PhysicsBody OwnBody(PhysicsWorld2D world, long step)
    {
        _ownBody ??= new PhysicsBody(world.Aether, Owner, BodyType.Static);
        _ownBody.SetEnabled(true, step);
        _ownBody.Pull(step);
        return _ownBody;
    }

    private Rigidbody2D? FindRigidbody()
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var rigidbody = t.Owner.GetComponent<Rigidbody2D>();
            if (rigidbody is { IsDestroyed: false, Body: not null }) return rigidbody;
        }
        return null;
    }

    private ColliderPlacement PlacementOn(PhysicsBody body)
    {
        var scale = Transform.LossyScale;
        var worldScale = new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        if (body.Owner == Owner) return new ColliderPlacement(Offset * new Vector2(scale.X, scale.Y), 0f, worldScale);
        var bodyTransform = body.Owner.Transform;
        var centre = Transform.TransformPoint(new Vector3(Offset, 0f)) - bodyTransform.Position;
        var turn = -MathHelper.ToRadians(bodyTransform.EulerAngles.Z);
        var (sin, cos) = MathF.SinCos(turn);
        var local = new Vector2(centre.X * cos - centre.Y * sin, centre.X * sin + centre.Y * cos);
        var angle = MathHelper.ToRadians(Transform.EulerAngles.Z) + turn;
        return new ColliderPlacement(local, angle, worldScale);
    }

    private void CreateFixture(PhysicsBody body, in ColliderPlacement placement, long step)
    {
        _fixture = body.Body.CreateFixture(CreateShape(placement));
        _fixture.Tag = this;
        _placement = placement;
        body.ChangedStep = step;
        body.Rigidbody?.RefreshMass();
    }

    private void Reshape(PhysicsBody body, in ColliderPlacement placement, long step)
    {
        Reshape(_fixture!.Shape, placement);
        _placement = placement;
        body.Resynchronize(step);
        body.Rigidbody?.RefreshMass();
    }

    private void RemoveFixture()
    {
        if (_fixture == null) return;
        var body = _fixture.Body;
        // A body taken out of its world first (its rigidbody destroyed before this collider) took its fixtures along.
        if (body.World != null) body.Remove(_fixture);
        _fixture = null;
        (body.Tag as PhysicsBody)?.Rigidbody?.RefreshMass();
    }
}
