using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace GrovePop.Engine;

/// <summary>
/// A physics body for its object: the colliders on the object and its children move with it. Made with
/// <see cref="SceneObject.AddComponent{T}"/>; the scene's <see cref="PhysicsWorld2D"/> steps it while the
/// object is active and <see cref="Simulated"/> holds. A dynamic body writes its pose to the transform
/// after each step; moving the transform by code moves the body before the next one.
/// </summary>
public sealed class Rigidbody2D : Component
{
    /// <summary>The length of step the game's force values are sized for.</summary>
    public const float ForceStepSeconds = 0.02f;

    private const float MinimumMass = 0.0001f;

    private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private float _gravityScale = 1f;
    private Vector2? _movingTo;
    private Vector2 _velocityBeforeMove;

    public RigidbodyType2D BodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType == value) return;
            _bodyType = value;
            if (Body == null) return;
            Body.Body.BodyType = ToAether(value);
            Body.ChangedStep = World!.StepCount;
            RefreshMass();
        }
    }

    /// <summary>Clamped to 0.0001 or more.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            _mass = Math.Max(MinimumMass, value);
            RefreshMass();
        }
    }

    /// <summary>How fast the body's speed dies away by itself (per second).</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            _drag = value;
            if (Body != null) Body.Body.LinearDamping = value;
        }
    }

    /// <summary>How fast the body's spin dies away by itself (per second).</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = value;
            if (Body != null) Body.Body.AngularDamping = value;
        }
    }

    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            _gravityScale = value;
            if (Body != null) Body.Body.IgnoreGravity = value != 1f;
        }
    }

    /// <summary>Off: the body and its colliders leave the simulation and keep their state.</summary>
    public bool Simulated { get; set; } = true;

    public Vector2 Velocity
    {
        get => Body?.Body.LinearVelocity ?? Vector2.Zero;
        set
        {
            if (Body != null) Body.Body.LinearVelocity = value;
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body == null ? 0f : MathHelper.ToDegrees(Body.Body.AngularVelocity);
        set
        {
            if (Body != null) Body.Body.AngularVelocity = MathHelper.ToRadians(value);
        }
    }

    /// <summary>The body's place as of the last physics step (its object's, before its first).</summary>
    public Vector2 Position => Body is { HasSynced: true } body ? body.Body.Position : new Vector2(Transform.Position.X, Transform.Position.Y);

    public bool IsAwake => Body?.Body.Awake ?? false;

    internal PhysicsBody? Body { get; private set; }
    internal PhysicsWorld2D? World { get; private set; }

    /// <summary>Pushes a dynamic body; see <see cref="ForceMode2D"/> for how a force is sized.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body == null) return;
        Body.Body.ApplyLinearImpulse(mode == ForceMode2D.Force ? force * ForceStepSeconds : force);
    }

    /// <summary>Moves the body to <paramref name="position"/> over the next step, sweeping through what lies between.</summary>
    public void MovePosition(Vector2 position) => _movingTo = position;

    internal override void OnAttachedToScene() => Owner.Scene.Physics.Add(this);

    internal override void OnDetachedFromScene() => World?.Remove(this);

    internal void Attach(PhysicsWorld2D world, PhysicsBody body)
    {
        World = world;
        Body = body;
        body.Body.LinearDamping = _drag;
        body.Body.AngularDamping = _angularDrag;
        body.Body.IgnoreGravity = _gravityScale != 1f;
        RefreshMass();
    }

    internal void Detach()
    {
        Body?.Destroy();
        Body = null;
        World = null;
    }

    /// <summary>Mass from <see cref="Mass"/>; spin inertia from the colliders' shapes, scaled to match.</summary>
    internal void RefreshMass()
    {
        if (Body == null || _bodyType != RigidbodyType2D.Dynamic) return;
        var body = Body.Body;
        body.ResetMassData();
        var shapeMass = body.Mass;
        var inertia = body.Inertia;
        body.Mass = _mass;
        if (inertia > 0f) body.Inertia = inertia * _mass / shapeMass;
    }

    /// <summary>Forces of the coming step: gravity other than 1 x, and the sweep of a move.</summary>
    internal void BeforeStep(Vector2 gravity, float seconds)
    {
        var body = Body!.Body;
        if (_gravityScale != 1f && _bodyType == RigidbodyType2D.Dynamic) body.ApplyForce(gravity * _gravityScale * body.Mass);
        if (_movingTo is not { } target) return;
        _velocityBeforeMove = body.LinearVelocity;
        body.LinearVelocity = (target - body.Position) / seconds;
    }

    /// <summary>True when the body moved itself this step and its pose should go to the transform.</summary>
    internal bool AfterStep()
    {
        var body = Body!.Body;
        if (_movingTo is { } target)
        {
            _movingTo = null;
            body.LinearVelocity = _velocityBeforeMove;
            body.SetTransformIgnoreContacts(ref target, body.Rotation);
            return true;
        }
        if (!body.Awake) return false;
        return _bodyType == RigidbodyType2D.Dynamic
            || (_bodyType == RigidbodyType2D.Kinematic && (body.LinearVelocity != Vector2.Zero || body.AngularVelocity != 0f));
    }

    internal static AetherBodyType ToAether(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => AetherBodyType.Kinematic,
        RigidbodyType2D.Static => AetherBodyType.Static,
        _ => AetherBodyType.Dynamic,
    };
}
