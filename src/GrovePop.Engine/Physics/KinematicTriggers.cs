using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace GrovePop.Engine;

/// <summary>
/// Trigger overlaps between bodies that Aether never pairs: it only makes contacts where a dynamic body
/// takes part, but a kinematic body moved by code must still set off a trigger it enters (and a trigger
/// on a kinematic body whatever it enters, bar dynamic bodies, which Aether reports itself). After each
/// step the world asks this pass to look again around every non-dynamic body that changed; pairs it no
/// longer finds are forgotten, so leaving and coming back reports again.
/// </summary>
internal sealed class KinematicTriggers
{
    private readonly Dictionary<ColliderPair, long> _touching = new();
    private readonly QueryReportFixtureDelegate _onCandidate;
    private readonly ContactQueue _queue;
    private Fixture? _probe;
    private long _step;

    public KinematicTriggers(ContactQueue queue)
    {
        _queue = queue;
        _onCandidate = OnCandidate;
    }

    public bool IsIdle => _touching.Count == 0;

    /// <summary>Looks around a body that changed this step, unless it moves by Aether's own contacts.</summary>
    public void Probe(World world, PhysicsBody body, long step)
    {
        _step = step;
        body.ProbedStep = step;
        if (!body.Body.Enabled || body.Body.BodyType == BodyType.Dynamic) return;
        var fixtures = body.Body.FixtureList;
        body.Body.GetTransform(out var pose);
        for (var i = 0; i < fixtures.Count; i++)
        {
            _probe = fixtures[i];
            _probe.Shape.ComputeAABB(out var box, ref pose, 0);
            world.QueryAABB(_onCandidate, ref box);
        }
        _probe = null;
    }

    /// <summary>Forgets the pairs a probe of this step did not find again, or whose colliders are gone.</summary>
    public void ForgetEnded(long step)
    {
        foreach (var (pair, seen) in _touching)
        {
            if (seen == step) continue;
            if (IsGone(pair.First, step) || IsGone(pair.Second, step)) _touching.Remove(pair);
        }
    }

    public void Clear() => _touching.Clear();

    private static bool IsGone(Collider2D collider, long step) =>
        collider.Fixture?.Body.Tag is not PhysicsBody body || !body.Body.Enabled || body.ProbedStep == step;

    private bool OnCandidate(Fixture other)
    {
        var probe = _probe!;
        if (other.Body == probe.Body || !(probe.IsSensor || other.IsSensor)) return true;
        var mine = probe.Body.BodyType;
        var theirs = other.Body.BodyType;
        if (theirs == BodyType.Dynamic || (mine != BodyType.Kinematic && theirs != BodyType.Kinematic)) return true;
        if (probe.Tag is not Collider2D a || other.Tag is not Collider2D b) return true;
        probe.Body.GetTransform(out var transformA);
        other.Body.GetTransform(out var transformB);
        if (!Collision.TestOverlap(probe.Shape, 0, other.Shape, 0, ref transformA, ref transformB)) return true;
        var pair = ColliderPair.Of(a, b);
        if (!_touching.ContainsKey(pair)) _queue.AddTrigger(pair.First, pair.Second);
        _touching[pair] = _step;
        return true;
    }
}
