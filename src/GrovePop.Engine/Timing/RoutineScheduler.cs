/*
 * Steps coroutine bodies and timed callbacks by whole ticks of the game loop. Starting a routine
 * runs it at once to its first yield; Advance moves a body on, Await records what it yielded, and
 * a later resume pass finds it due and calls Advance again. When a body ends, End hands control to
 * the parent that was waiting on it. Ended routines and spent calls are only flagged, so the lists
 * never shrink under a pass that is walking them; Compact removes them and must therefore run
 * outside the passes.
 */
using System.Collections;

namespace GrovePop.Engine;

/// <summary>
/// Runs the routines and delayed calls of behaviours. The game loop calls its resume methods in the tick's
/// phase order; a wait of s seconds resumes exactly round(s x 60) ticks later (1e-4 s tolerance).
/// </summary>
public sealed class RoutineScheduler
{
    /// <summary>
    /// 0.006 of a tick: a product that float error leaves just above a whole number, such as
    /// 6.0000005, still gives 6 ticks, not 7.
    /// </summary>
    private const double TickTolerance = 1e-4 * Time.TicksPerSecond;

    private readonly GameLoop _loop;
    private readonly List<Routine> _routines = new();
    private readonly List<DelayedCall> _calls = new();
    private long _nextId;
    private int _finishedCount;

    internal RoutineScheduler(GameLoop loop) => _loop = loop;

    public int RunningCount => _routines.Count - _finishedCount;

    /// <summary>
    /// Any fraction beyond the tolerance rounds up: 0.505 s is 30.3 ticks and gives 31. Negative
    /// times give 0.
    /// </summary>
    public static long TicksFor(float seconds) => Math.Max(0, (long)Math.Ceiling(seconds * Time.TicksPerSecond - TickTolerance));

    /// <summary>
    /// The routine joins the list before its first step, so code in that step can already find or
    /// stop it. It may have finished by the time the handle is returned.
    /// </summary>
    internal RoutineHandle Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(++_nextId, owner, body, parent: null);
        _routines.Add(routine);
        Advance(routine);
        return new RoutineHandle(routine.Id);
    }

    internal void Stop(RoutineHandle handle)
    {
        if (!handle.IsValid) return;
        foreach (var routine in _routines)
            if (routine.Id == handle.Id && !routine.Finished) { End(routine, resumeParent: false); return; }
    }

    /// <summary>
    /// End without resuming a parent runs no routine code and adds nothing to the list, so the
    /// foreach stays valid.
    /// </summary>
    internal void StopAll(Behaviour owner)
    {
        foreach (var routine in _routines)
            if (routine.Owner == owner && !routine.Finished) End(routine, resumeParent: false);
    }

    internal bool IsRunning(RoutineHandle handle)
    {
        foreach (var routine in _routines)
            if (routine.Id == handle.Id) return !routine.Finished;
        return false;
    }

    internal void Invoke(Behaviour owner, Action action, float delay) =>
        _calls.Add(new DelayedCall(owner, action, _loop.Tick + TicksFor(delay)));

    internal void CancelInvokes(Behaviour owner)
    {
        foreach (var call in _calls)
            if (call.Owner == owner) call.Cancelled = true;
    }

    internal void ResumeAfterPhysics() => ResumeWhere(WaitKind.PhysicsStep);

    internal void ResumeFrameWaits()
    {
        var tick = _loop.Tick;
        // Advance can append routines, so the pass goes by index and stops at the count it began
        // with.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (routine.Finished || routine.YieldTick >= tick) continue;
            // Physics and end-of-frame waits have their own passes, and a parent waiting on a
            // nested routine is resumed by End.
            var due = routine.Kind switch
            {
                WaitKind.Frame => true,
                WaitKind.Seconds => tick >= routine.ResumeTick,
                WaitKind.Until => SafeCondition(routine),
                _ => false,
            };
            if (due) Advance(routine);
        }
    }

    internal void ResumeEndOfFrame() => ResumeWhere(WaitKind.EndOfFrame);

    internal void RunDelayedCalls()
    {
        var tick = _loop.Tick;
        var count = _calls.Count;
        for (var i = 0; i < count; i++)
        {
            var call = _calls[i];
            if (call.Cancelled || call.DueTick > tick) continue;
            // Spent before it runs, so a call that throws is not tried again.
            call.Cancelled = true;
            if (call.Owner.IsDestroyed) continue;
            try { call.Action(); }
            catch (Exception error) { GameLoop.ReportError($"delayed call on \"{call.Owner.Owner.Name}\"", error); }
        }
    }

    /// <summary>Drops finished routines and spent calls; runs once at the end of each tick.</summary>
    internal void Compact()
    {
        if (_finishedCount > 0)
        {
            _routines.RemoveAll(r => r.Finished);
            _finishedCount = 0;
        }
        if (_calls.Count > 0) _calls.RemoveAll(c => c.Cancelled);
    }

    /// <summary>
    /// The id counter keeps going, so handles from before the clear match nothing started later.
    /// </summary>
    internal void Clear()
    {
        _routines.Clear();
        _calls.Clear();
        _finishedCount = 0;
    }

    private void ResumeWhere(WaitKind kind)
    {
        var tick = _loop.Tick;
        var phase = _loop.Phase;
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (routine.Finished || routine.Kind != kind) continue;
            // A yield made earlier in this tick may resume now, but one made in this same phase
            // waits a tick. Otherwise a body looping on end-of-frame could resume twice in one
            // tick.
            if (routine.YieldTick == tick && routine.YieldPhase >= phase) continue;
            Advance(routine);
        }
    }

    private bool SafeCondition(Routine routine)
    {
        try { return routine.Condition!(); }
        catch (Exception error)
        {
            GameLoop.ReportError($"wait condition of a routine on \"{routine.Owner.Owner.Name}\"", error);
            End(routine, resumeParent: false);
            return false;
        }
    }

    private void Advance(Routine routine)
    {
        bool more;
        try { more = routine.Body.MoveNext(); }
        catch (Exception error)
        {
            GameLoop.ReportError($"routine on \"{routine.Owner.Owner.Name}\"", error);
            more = false;
        }
        // The body may have stopped itself while running; End has already counted it, and a second
        // End would make RunningCount too low.
        if (routine.Finished) return;
        if (!more)
        {
            End(routine, resumeParent: true);
            return;
        }
        Await(routine, routine.Body.Current);
    }

    private void Await(Routine routine, object? yielded)
    {
        routine.YieldTick = _loop.Tick;
        routine.YieldPhase = _loop.Phase;
        routine.Condition = null;
        switch (yielded)
        {
            case WaitInstruction wait:
                routine.Kind = wait.Kind;
                routine.Condition = wait.Condition;
                // At least one tick: at tick 100, a wait of 0 s resumes at 101 and one of 0.5 s at
                // 130.
                if (wait.Kind == WaitKind.Seconds)
                    routine.ResumeTick = _loop.Tick + Math.Max(1, TicksFor(wait.Seconds));
                break;
            case IEnumerator nested:
                routine.Kind = WaitKind.Routine;
                var child = new Routine(++_nextId, routine.Owner, nested, routine);
                routine.Child = child;
                _routines.Add(child);
                // Must come last: a child that ends without yielding advances the parent from
                // inside this call, and the parent's next wait must not be overwritten.
                Advance(child);
                break;
            // A handle that has already ended falls to the default and costs one frame.
            case RoutineHandle handle when IsRunning(handle):
                routine.Kind = WaitKind.Until;
                routine.Condition = UntilEnded(handle);
                break;
            default:
                routine.Kind = WaitKind.Frame;
                break;
        }
    }

    // Kept out of Await: a lambda there would make the compiler allocate its closure on every yield.
    private Func<bool> UntilEnded(RoutineHandle handle) => () => !IsRunning(handle);

    /// <summary>
    /// Flagging first stops the recursion between parent and child from coming back here. A natural
    /// end resumes the parent; a stop ends the whole chain, up and down.
    /// </summary>
    private void End(Routine routine, bool resumeParent)
    {
        routine.Finished = true;
        _finishedCount++;
        if (routine.Child is { Finished: false } child) End(child, resumeParent: false);
        if (routine.Parent is not { Finished: false } parent) return;
        if (resumeParent) Advance(parent);
        else End(parent, resumeParent: false);
    }
}
