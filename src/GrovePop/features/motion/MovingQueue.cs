using System.Collections;

namespace GrovePop.Features.Motion;

/// <summary>
/// Scripted paths for the object it sits on, each a routine that steps once per frame: a glide with an
/// optional sideways arc, a local glide that chains a follow-up, a fixed-step climb, a suck into a point
/// that ends in destruction, and a shrink. Routines built by the tween* methods run once started here.
/// </summary>
public sealed class MovingQueue : Behaviour
{
    public float TimeMoved { get; private set; }
    public bool IsMoving { get; private set; }

    private Transform _transform = null!;

    protected override void Awake() => _transform = Transform;

    public void MoveTo(Vector3 destination, float duration, Vector3 manipulate, IEnumerator? nextAction, float delayTime) =>
        StartRoutine(TweenTo(destination, duration, manipulate, nextAction, delayTime));

    public IEnumerator TweenTo(Vector3 destination, float duration, Vector3 manipulate, IEnumerator? nextAction, float delayTime)
    {
        IsMoving = true;
        if (delayTime > 0) yield return Wait.Seconds(delayTime);
        var elapsed = 0f;
        var start = _transform.Position;
        while (Vector3.Distance(_transform.Position, destination) >= 0.05f && elapsed < duration)
        {
            elapsed = Step(elapsed);
            _transform.Position = Vector3.Lerp(start, destination, Progress(elapsed, duration)) + Arc(manipulate, elapsed, duration * 0.5f);
            yield return null;
        }
        _transform.Position = destination;
        IsMoving = false;
    }

    public void MoveToLocal(Vector3 destination, float duration, Vector3 manipulate, IEnumerator? nextAction)
    {
        StopAllRoutines();
        StartRoutine(TweenToLocal(destination, duration, manipulate, nextAction));
    }

    public IEnumerator TweenToLocal(Vector3 destination, float duration, Vector3 manipulate, IEnumerator? nextAction)
    {
        var elapsed = 0f;
        var start = _transform.LocalPosition;
        while (Vector3.Distance(_transform.LocalPosition, destination) >= 0.05f && elapsed < duration)
        {
            elapsed = Step(elapsed);
            _transform.LocalPosition = Vector3.Lerp(start, destination, Progress(elapsed, duration)) + Arc(manipulate, elapsed, duration * 0.5f);
            yield return null;
        }
        _transform.LocalPosition = destination;
        if (nextAction != null) StartRoutine(nextAction);
    }

    public void MoveBubbleBoard(Vector3 destination, float jump)
    {
        StopAllRoutines();
        StartRoutine(TweenBubbleBoard(destination, jump));
    }

    /// <summary>A fixed step per frame, not scaled by time: the destination must lie on the way.</summary>
    public IEnumerator TweenBubbleBoard(Vector3 destination, float jump)
    {
        IsMoving = true;
        while (Vector3.Distance(_transform.Position, destination) >= 0.05f)
        {
            TimeMoved += Time.DeltaTime;
            _transform.Position += new Vector3(0, jump, 0);
            yield return null;
        }
        _transform.Position = destination;
        IsMoving = false;
    }

    public void SuckInto(Vector3 destination, float duration, Vector3 manipulate, IEnumerator? nextAction)
    {
        StopAllRoutines();
        StartRoutine(SuckInto1(destination, duration, manipulate, nextAction));
        StartRoutine(ScaleTo(Vector3.Zero, duration - 0.5f));
    }

    /// <summary>Each step starts where the last ended, so the object closes in faster than linear.</summary>
    public IEnumerator SuckInto1(Vector3 destination, float duration, Vector3 manipulate, IEnumerator? nextAction)
    {
        var elapsed = 0f;
        _transform.Position += new Vector3(0, 0, -1);
        while (Vector3.Distance(_transform.Position, destination) >= 0.01f)
        {
            elapsed = Step(elapsed);
            _transform.Position = Vector3.Lerp(_transform.Position, destination, Progress(elapsed, duration)) + Arc(manipulate, elapsed, duration);
            yield return null;
        }
        _transform.Position = destination;
        SceneObject.Destroy(Owner, 0.5f);
    }

    /// <summary>Ends only once the x scale is below 0.1: it serves shrinking.</summary>
    public IEnumerator ScaleTo(Vector3 scale, float duration)
    {
        Log.Info("MovingQueue 92: ");
        var start = _transform.LocalScale;
        var elapsed = 0f;
        while (_transform.LocalScale.X >= 0.1f)
        {
            elapsed += Time.DeltaTime;
            _transform.LocalScale = Vector3.Lerp(start, scale, Progress(elapsed, duration));
            yield return null;
        }
    }

    public IEnumerator MoveObject(SceneObject obj, Vector3 dest, float t, float epsilon)
    {
        var rate = t > 0 ? 1f / t : 1f;
        var i = 0f;
        while (!obj.IsDestroyed && FarOnXOrY(obj.Transform.Position, dest, epsilon))
        {
            i += Time.DeltaTime * rate;
            TimeMoved += Time.DeltaTime;
            obj.Transform.Position = Vector3.Lerp(obj.Transform.Position, dest, Math.Min(i, 1f));
            yield return null;
        }
        if (obj.IsDestroyed) yield break;
        obj.Transform.Position = dest;
        yield return null;
    }

    private float Step(float elapsed)
    {
        TimeMoved += Time.DeltaTime;
        return elapsed + Time.DeltaTime;
    }

    // A duration of zero or less means the path is already complete; never divide by it.
    private static float Progress(float elapsed, float duration) => duration <= 0 ? 1f : Math.Clamp(elapsed / duration, 0f, 1f);

    /// <summary>The sideways lift: the triangle wave over a cycle of <paramref name="cycle"/>, clamped at 1.</summary>
    private static Vector3 Arc(Vector3 manipulate, float elapsed, float cycle)
    {
        if (manipulate == Vector3.Zero || cycle <= 0) return Vector3.Zero;
        var phase = elapsed % (2 * cycle);
        var wave = phase <= cycle ? phase : 2 * cycle - phase;
        return manipulate * Math.Min(wave, 1f);
    }

    private static bool FarOnXOrY(Vector3 a, Vector3 b, float epsilon) =>
        Math.Abs(a.X - b.X) >= epsilon || Math.Abs(a.Y - b.Y) >= epsilon;
}
