using nkast.Aether.Physics2D.Dynamics;

namespace GrovePop.Engine;

/// <summary>
/// The physics of one scene: an Aether world with gravity (0, -9.81). Bodies and colliders join it when
/// they are added to an object of the scene and leave when destroyed. Each tick the game loop calls
/// <see cref="Step"/> once: colliders and bodies take up their objects' transforms and states, the world
/// steps 1/60 s, moving bodies write their poses back, and only then are the contacts that began told to
/// the behaviours. The scene disposes of the world when it unloads.
/// </summary>
public sealed class PhysicsWorld2D : IDisposable
{
    public static readonly Vector2 DefaultGravity = new(0f, -9.81f);

    private readonly List<Rigidbody2D> _rigidbodies = new();
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Collider2D> _hits = new();
    private readonly ContactQueue _contacts = new();
    private readonly KinematicTriggers _kinematicTriggers;
    private readonly QueryReportFixtureDelegate _onPointCandidate;
    private Vector2 _queryPoint;
    private bool _disposed;

    public PhysicsWorld2D()
    {
        Aether = new World(DefaultGravity);
        Aether.ContactManager.BeginContact = _contacts.OnBegin;
        _kinematicTriggers = new KinematicTriggers(_contacts);
        _onPointCandidate = OnPointCandidate;
    }

    public Vector2 Gravity
    {
        get => Aether.Gravity;
        set => Aether.Gravity = value;
    }

    /// <summary>How many steps the world has taken.</summary>
    internal long StepCount { get; private set; }

    internal World Aether { get; }

    internal bool IsEmpty => _rigidbodies.Count == 0 && _colliders.Count == 0;

    /// <summary>
    /// The live collider containing the point, triggers included, as things stood at the last step; where
    /// several do, the one nearest the camera (lowest world z), then the one made first.
    /// </summary>
    public Collider2D? OverlapPoint(Vector2 point)
    {
        CollectAt(point);
        Collider2D? best = null;
        for (var i = 0; i < _hits.Count; i++)
            if (best == null || IsInFront(_hits[i], best)) best = _hits[i];
        _hits.Clear();
        return best;
    }

    /// <summary>Adds every live collider containing the point to <paramref name="results"/>; returns how many.</summary>
    public int OverlapPointAll(Vector2 point, List<Collider2D> results)
    {
        CollectAt(point);
        var count = _hits.Count;
        results.AddRange(_hits);
        _hits.Clear();
        return count;
    }

    /// <summary>Lets go of everything; bodies and colliders of objects kept across scenes move to their new world first.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        MoveAcrossScenes();
        _disposed = true;
        for (var i = _colliders.Count - 1; i >= 0; i--) _colliders[i].Detach();
        for (var i = _rigidbodies.Count - 1; i >= 0; i--) _rigidbodies[i].Detach();
        _colliders.Clear();
        _rigidbodies.Clear();
        _contacts.Clear();
        _kinematicTriggers.Clear();
    }

    internal void Add(Rigidbody2D rigidbody)
    {
        if (_disposed) return;
        var type = Rigidbody2D.ToAether(rigidbody.BodyType);
        rigidbody.Attach(this, new PhysicsBody(Aether, rigidbody.Owner, type, rigidbody));
        _rigidbodies.Add(rigidbody);
    }

    internal void Remove(Rigidbody2D rigidbody)
    {
        if (!_rigidbodies.Remove(rigidbody)) return;
        rigidbody.Detach();
    }

    internal void Add(Collider2D collider)
    {
        if (_disposed) return;
        collider.Attach(this);
        _colliders.Add(collider);
    }

    internal void Remove(Collider2D collider)
    {
        if (!_colliders.Remove(collider)) return;
        collider.Detach();
    }

    /// <summary>A collider switched on or off between steps takes effect at once, counted as a change of the coming step.</summary>
    internal void SyncNow(Collider2D collider)
    {
        if (!Aether.IsLocked) collider.Sync(this, StepCount + 1);
    }

    internal void Step(float seconds)
    {
        StepCount++;
        MoveAcrossScenes();
        SyncBodies();
        SyncColliders();
        for (var i = 0; i < _rigidbodies.Count; i++)
            if (_rigidbodies[i].Body!.Body.Enabled) _rigidbodies[i].BeforeStep(Aether.Gravity, seconds);
        Aether.Step(seconds);
        PushMovedBodies();
        FindKinematicTriggers();
        _contacts.Deliver();
    }

    private void SyncBodies()
    {
        for (var i = 0; i < _rigidbodies.Count; i++)
        {
            var rigidbody = _rigidbodies[i];
            var body = rigidbody.Body!;
            body.SetEnabled(rigidbody.Simulated && rigidbody.Owner.ActiveInHierarchy, StepCount);
            if (body.Body.Enabled) body.Pull(StepCount);
        }
    }

    /// <summary>
    /// Brings every collider up to date. When any body moved or changed, the broad phase is asked for
    /// new pairs at once (which a body's full transform set does), so a body placed by code meets what
    /// it now touches in this very step rather than the next.
    /// </summary>
    private void SyncColliders()
    {
        PhysicsBody? changed = null;
        for (var i = 0; i < _rigidbodies.Count; i++)
            if (_rigidbodies[i].Body!.ChangedStep == StepCount) changed = _rigidbodies[i].Body;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            collider.Sync(this, StepCount);
            if (collider.Fixture?.Body.Tag is PhysicsBody { } body && body.ChangedStep == StepCount) changed = body;
        }
        if (changed == null) return;
        var flushed = changed.Body;
        var place = flushed.Position;
        flushed.SetTransform(ref place, flushed.Rotation);
    }

    private void PushMovedBodies()
    {
        for (var i = 0; i < _rigidbodies.Count; i++)
        {
            var rigidbody = _rigidbodies[i];
            if (rigidbody.Body!.Body.Enabled && rigidbody.AfterStep()) rigidbody.Body.Push(StepCount);
        }
    }

    private void FindKinematicTriggers()
    {
        if (!HasKinematicFixtures() && _kinematicTriggers.IsIdle) return;
        for (var i = 0; i < _rigidbodies.Count; i++) ProbeIfChanged(_rigidbodies[i].Body!);
        for (var i = 0; i < _colliders.Count; i++)
            if (_colliders[i].Fixture?.Body.Tag is PhysicsBody { Rigidbody: null } own) ProbeIfChanged(own);
        _kinematicTriggers.ForgetEnded(StepCount);
    }

    private void ProbeIfChanged(PhysicsBody body)
    {
        if (body.ChangedStep == StepCount && body.ProbedStep != StepCount) _kinematicTriggers.Probe(Aether, body, StepCount);
    }

    private bool HasKinematicFixtures()
    {
        for (var i = 0; i < _rigidbodies.Count; i++)
        {
            var body = _rigidbodies[i].Body!.Body;
            if (body.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic && body.Enabled && body.FixtureList.Count > 0) return true;
        }
        return false;
    }

    /// <summary>An object kept across scenes takes its body and colliders into the other scene's world.</summary>
    private void MoveAcrossScenes()
    {
        for (var i = _rigidbodies.Count - 1; i >= 0; i--)
        {
            var rigidbody = _rigidbodies[i];
            if (rigidbody.Owner.Scene.Physics == this) continue;
            Remove(rigidbody);
            rigidbody.Owner.Scene.Physics.Add(rigidbody);
        }
        for (var i = _colliders.Count - 1; i >= 0; i--)
        {
            var collider = _colliders[i];
            if (collider.Owner.Scene.Physics == this) continue;
            Remove(collider);
            collider.Owner.Scene.Physics.Add(collider);
        }
    }

    private void CollectAt(Vector2 point)
    {
        _hits.Clear();
        _queryPoint = point;
        var box = new nkast.Aether.Physics2D.Collision.AABB(point, 2e-5f, 2e-5f);
        Aether.QueryAABB(_onPointCandidate, ref box);
    }

    private bool OnPointCandidate(Fixture fixture)
    {
        if (fixture.Tag is Collider2D collider && collider.IsLive && !_hits.Contains(collider) && fixture.TestPoint(ref _queryPoint))
            _hits.Add(collider);
        return true;
    }

    private static bool IsInFront(Collider2D a, Collider2D b)
    {
        var za = a.Transform.Position.Z;
        var zb = b.Transform.Position.Z;
        return za < zb || (za == zb && a.Serial < b.Serial);
    }
}
