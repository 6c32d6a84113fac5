/*
 * Steps a TickPacer through a hand-set clock and a fake sleep, so that TicksDue and
 * WaitForNextTick are checked at 60 ticks a second without real waiting.
 */
using System.Diagnostics;

namespace GrovePop.Desktop.Tests;

public class TickPacerTests
{
    private static readonly long Tick = Stopwatch.Frequency / 60;

    [Fact]
    public void It_sleeps_until_a_tick_is_due_instead_of_spinning()
    {
        long now = 0;
        var slept = new List<TimeSpan>();
        var pacer = new TickPacer(() => now, span =>
        {
            slept.Add(span);
            now += (long)(span.TotalSeconds * Stopwatch.Frequency);
        });

        Assert.Equal(1, pacer.TicksDue());
        now += Tick / 4;
        Assert.Equal(0, pacer.TicksDue());
        pacer.WaitForNextTick();
        Assert.Equal(1, pacer.TicksDue());

        var wait = Assert.Single(slept);
        // Three quarters of a tick is left, about 12.5 ms, and the wait is rounded up to 13 so the
        // tick is due on waking.
        Assert.Equal(13, wait.TotalMilliseconds);
        pacer.WaitForNextTick();
        Assert.Equal(1, pacer.TicksDue());
    }

    [Theory]
    [InlineData(2.5, 3, 0.5)]
    [InlineData(TickPacer.MaxCatchUp - 0.5, TickPacer.MaxCatchUp, 0.5)]
    [InlineData(600, TickPacer.MaxCatchUp, 1)]
    public void A_slow_frame_is_caught_up_but_a_stall_is_not_raced_through(double ticksLate, int due, double ticksToNext)
    {
        long now = 0;
        var slept = TimeSpan.Zero;
        var pacer = new TickPacer(() => now, span => slept += span);
        Assert.Equal(1, pacer.TicksDue());

        now += Tick + (long)(ticksLate * Tick);
        Assert.Equal(due, pacer.TicksDue());
        Assert.Equal(0, pacer.TicksDue());

        pacer.WaitForNextTick();
        // After 600 ticks the backlog is dropped and one whole tick remains; the 0.07 above leaves
        // room for rounding up to a millisecond.
        Assert.InRange(slept.TotalSeconds * 60, ticksToNext - 0.01, ticksToNext + 0.07);
    }
}
