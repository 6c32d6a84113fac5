using System.Diagnostics;

namespace GrovePop.Desktop;

/// <summary>
/// Keeps the engine at 60 ticks a second by sleeping between them. MonoGame's own fixed step waits for the
/// last two milliseconds of every tick by spinning, which keeps a core busy on a screen where nothing moves.
/// The window asks <see cref="TicksDue"/> once per frame and runs that many engine steps, and calls
/// <see cref="WaitForNextTick"/> once the frame is on screen, so input that comes during the wait is read
/// straight after it rather than a tick later.
/// </summary>
internal sealed class TickPacer
{
    /// <summary>After a stall (a breakpoint, a suspended laptop) the game goes on from now instead of racing to catch up.</summary>
    internal const int MaxCatchUp = 5;

    private static readonly long TicksPerStep = Stopwatch.Frequency / Time.TicksPerSecond;

    private readonly Func<long> _clock;
    private readonly Action<TimeSpan> _sleep;
    private long _next;

    public TickPacer() : this(Stopwatch.GetTimestamp, Thread.Sleep)
    {
    }

    internal TickPacer(Func<long> clock, Action<TimeSpan> sleep)
    {
        _clock = clock;
        _sleep = sleep;
        Restart();
    }

    /// <summary>The next tick is due now: after loading, so the first frames do not race.</summary>
    public void Restart() => _next = _clock();

    /// <summary>How many ticks are due now: none before the next one's time, more than one after a slow frame.</summary>
    public int TicksDue()
    {
        var now = _clock();
        if (now < _next) return 0;
        var due = (int)Math.Min(MaxCatchUp, 1 + (now - _next) / TicksPerStep);
        _next = now - _next >= MaxCatchUp * TicksPerStep ? now + TicksPerStep : _next + due * TicksPerStep;
        return due;
    }

    /// <summary>Sleeps until the next tick is due, rounded up to a whole millisecond: the system sleeps no finer, and a wake a little early would spin.</summary>
    public void WaitForNextTick()
    {
        var now = _clock();
        if (now < _next) _sleep(TimeSpan.FromMilliseconds(Math.Ceiling((_next - now) * 1000.0 / Stopwatch.Frequency)));
    }
}
