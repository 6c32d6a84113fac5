/*
 * Pins down when routines and delayed calls run: the tick and the phase on which each kind of wait
 * resumes, and what stopping, deactivating, destroying or throwing does to them. Each test steps a
 * HeadlessHost by a fixed number of ticks and reads the events that Recorder noted. The expected
 * numbers rest on 60 ticks a second.
 */
using System.Collections;

namespace GrovePop.Engine.Tests;

public class RoutineTests
{
    private sealed class Recorder : Behaviour
    {
        public readonly List<string> Events = new();
        public Func<Recorder, IEnumerator>? RoutineOnStart;
        public RoutineHandle Handle;

        protected internal override void Start()
        {
            if (RoutineOnStart != null) Handle = StartRoutine(RoutineOnStart(this));
        }

        /// <summary>
        /// Stamps the tick and the phase, so one string comparison checks both when and where in
        /// the tick something ran.
        /// </summary>
        public void Note(string what) => Events.Add($"{what}@{GameLoop.Current.Tick}:{GameLoop.Current.Phase}");
    }

    /// <summary>
    /// The routine can be set after AddComponent because Start waits for the first step; hence
    /// "begin@1:Start".
    /// </summary>
    private static Recorder Make(HeadlessHost host, Func<Recorder, IEnumerator> routine)
    {
        var recorder = new SceneObject("r").AddComponent<Recorder>();
        recorder.RoutineOnStart = routine;
        return recorder;
    }

    private static IEnumerator WaitThen(Recorder r, object? wait)
    {
        r.Note("begin");
        yield return wait;
        r.Note("resumed");
    }

    /// <summary>
    /// Waits count from tick 1, where Start runs: 0.1 s is 6 ticks, so 7, and 1 s is 60, so 61. The
    /// end of the frame still falls in tick 1.
    /// </summary>
    public static TheoryData<string, int, string> WaitCases => new()
    {
        { "frame", 2, "Routines" },
        { "seconds 0.1", 7, "Routines" },
        { "seconds 1", 61, "Routines" },
        { "end of frame", 1, "EndOfFrame" },
        { "physics step", 2, "Physics" },
    };

    [Theory]
    [MemberData(nameof(WaitCases))]
    public void EachWaitResumesOnItsTickAndPhase(string wait, int expectedTick, string expectedPhase)
    {
        using var host = new HeadlessHost();
        object? instruction = wait switch
        {
            "frame" => null,
            "seconds 0.1" => Wait.Seconds(0.1f),
            "seconds 1" => Wait.Seconds(1f),
            "end of frame" => Wait.EndOfFrame,
            _ => Wait.PhysicsStep,
        };
        var r = Make(host, rec => WaitThen(rec, instruction));
        host.Step(80);
        Assert.Equal(new[] { "begin@1:Start", $"resumed@{expectedTick}:{expectedPhase}" }, r.Events);
    }

    [Fact]
    public void StartingRunsTheBodyToItsFirstYieldAtOnce()
    {
        using var host = new HeadlessHost();
        var r = new SceneObject("r").AddComponent<Recorder>();
        // No step has run yet, so the note can only come from inside StartRoutine itself.
        r.StartRoutine(WaitThen(r, Wait.Seconds(5)));
        Assert.Equal(new[] { "begin@0:Draw" }, r.Events);
    }

    [Fact]
    public void StopAllEndsARoutineMidWaitAndAStaleHandleStopsNothingNewer()
    {
        using var host = new HeadlessHost();
        var r = Make(host, rec => WaitThen(rec, Wait.Seconds(0.5f)));
        host.Step(5);
        var stale = r.Handle;
        r.StopAllRoutines();
        host.Step(60);
        // Left alone, the 0.5 s wait would have ended on tick 31, well inside the 65 ticks
        // stepped.
        Assert.Single(r.Events);

        var fresh = r.StartRoutine(WaitThen(r, null));
        r.StopRoutine(stale);
        host.Step(2);
        Assert.NotEqual(stale, fresh);
        // Three events: the stopped routine's "begin", then "begin" and "resumed" of the fresh
        // one, which the stale handle must leave running.
        Assert.Equal(3, r.Events.Count);
    }

    [Fact]
    public void NestedRoutineResumesItsParentWhenItEnds()
    {
        using var host = new HeadlessHost();
        IEnumerator Inner(Recorder rec)
        {
            rec.Note("inner");
            yield return Wait.Seconds(0.1f);
            rec.Note("inner done");
        }
        IEnumerator Outer(Recorder rec)
        {
            // The yielded enumerator runs at once, in tick 1, and the parent goes on in the same
            // tick and phase in which it ends.
            yield return Inner(rec);
            rec.Note("outer done");
        }
        var r = Make(host, Outer);
        host.Step(10);
        Assert.Equal(new[] { "inner@1:Start", "inner done@7:Routines", "outer done@7:Routines" }, r.Events);
    }

    [Fact]
    public void WaitUntilChecksEachTickAfterUpdate()
    {
        using var host = new HeadlessHost();
        var open = false;
        var r = Make(host, rec => WaitThen(rec, Wait.Until(() => open)));
        host.Step(5);
        open = true;
        host.Step(1);
        Assert.Equal("resumed@6:Routines", r.Events[^1]);
    }

    [Fact]
    public void DeactivatingStopsRoutinesAndDestroyingCancelsDelayedCalls()
    {
        using var host = new HeadlessHost();
        var r = Make(host, rec => WaitThen(rec, Wait.Seconds(0.2f)));
        host.Step(2);
        // Stopped in tick 2, long before the wait is over. Reactivating neither resumes the
        // routine nor runs Start again, or there would be a second event.
        r.Owner.SetActive(false);
        r.Owner.SetActive(true);
        var called = 0;
        r.Invoke(() => called++, 0.1f);
        SceneObject.Destroy(r.Owner);
        host.Step(30);
        Assert.Single(r.Events);
        Assert.Equal(0, called);
    }

    [Fact]
    public void DelayedCallFiresOnceOnItsTick()
    {
        using var host = new HeadlessHost();
        var r = new SceneObject("r").AddComponent<Recorder>();
        r.Invoke(() => r.Note("called"), 0.3f);
        // 0.3 s from tick 0 is tick 18; the ticks left up to 40 would show a second call.
        host.Step(40);
        Assert.Equal(new[] { "called@18:Tweens" }, r.Events);
    }

    [Fact]
    public void AFailingRoutineEndsAloneAndTheLoopGoesOn()
    {
        using var host = new HeadlessHost();
        IEnumerator Throws(Recorder rec)
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }
        var r = Make(host, Throws);
        // The routine throws on its second tick. An exception that escaped Step would fail the
        // test here.
        host.Step(3);
        Assert.Equal(0, host.Loop.Routines.RunningCount);
    }
}
