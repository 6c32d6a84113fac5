namespace GrovePop.Versus;

/// <summary>
/// The junk on its way to one board, each lot with the tick of the board's round it arrives on. Lots come
/// in the order they were sent, at most one a tick, and each lands <see cref="VersusRules.JunkTicks"/> after
/// it left, so a fixed ring holds them all.
/// </summary>
public sealed class JunkInFlight
{
    private readonly int[] _due = new int[VersusRules.JunkTicks + 1];
    private readonly int[] _count = new int[VersusRules.JunkTicks + 1];
    private int _first;

    /// <summary>Lots on their way.</summary>
    public int Lots { get; private set; }

    /// <summary>Bubbles on their way, all lots together.</summary>
    public int Total { get; private set; }

    public (int Due, int Count) Lot(int index) => (_due[(_first + index) % _due.Length], _count[(_first + index) % _due.Length]);

    public void Clear() => _first = Lots = Total = 0;

    public void Send(int due, int count)
    {
        if (count == 0) return;
        if (Lots == _due.Length) throw new InvalidOperationException("more junk in flight than a board can be sent");
        var at = (_first + Lots++) % _due.Length;
        (_due[at], _count[at]) = (due, count);
        Total += count;
    }

    /// <summary>Takes the lots that have arrived by <paramref name="tick"/>: the bubbles they hold.</summary>
    public int Arrive(int tick)
    {
        var arrived = 0;
        while (Lots > 0 && _due[_first] <= tick)
        {
            arrived += _count[_first];
            _first = (_first + 1) % _due.Length;
            Lots--;
        }
        Total -= arrived;
        return arrived;
    }

    /// <summary>Becomes the lots of <paramref name="other"/> that arrive on <paramref name="fromTick"/> or later.</summary>
    public void CopyFrom(JunkInFlight other, int fromTick = int.MinValue)
    {
        Clear();
        for (var i = 0; i < other.Lots; i++)
        {
            var (due, count) = other.Lot(i);
            if (due >= fromTick) Send(due, count);
        }
    }
}
