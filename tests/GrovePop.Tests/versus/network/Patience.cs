namespace GrovePop.Tests.Versus.Network;

/// <summary>
/// How long a network test waits for what should come: long enough for a machine busy with other work, as
/// it only runs out when something is wrong. A wait for what should not come stays short.
/// </summary>
internal static class Patience
{
    public static readonly TimeSpan Wait = TimeSpan.FromSeconds(30);

    /// <summary>Frames of a headless game that sleeps a millisecond a frame: at least <see cref="Wait"/>.</summary>
    public const int Frames = 30_000;

    /// <summary>Polls with <paramref name="poll"/> a millisecond apart until <paramref name="done"/>; false when <paramref name="most"/> (else <see cref="Wait"/>) ran out first.</summary>
    public static bool Until(Func<bool> done, Action poll, TimeSpan? most = null)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed > (most ?? Wait)) return false;
            poll();
            Thread.Sleep(1);
        }
        return true;
    }
}
