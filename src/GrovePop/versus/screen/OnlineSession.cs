using GrovePop.Frontend;
using GrovePop.Versus.Network;
using LiteNetLib;

namespace GrovePop.Versus.Screen;

/// <summary>
/// A match in the window over the network, frame by frame: connects (the host waits for a player, the
/// joiner says hello to the address given), then each frame takes the local player's input for the next
/// tick, which shows on this game's board at once, and steps the lockstep match as far as the other game's
/// inputs have come: a late input holds the other board, not this one, and the two games never drift apart.
/// Once the match has ended the same way on both sides, the other game leaving is no fault.
/// </summary>
public sealed class OnlineSession : IDisposable
{
    /// <summary>Ticks this game's board may run ahead of the other's: 200 ms at 60 ticks a second, above a 150 ms latency.</summary>
    public const int WindowLead = 12;

    private readonly NetLink _link;
    private readonly NetHello _ours;
    private readonly VersusOnline _place;
    private readonly Action<NetMessage> _send;
    private long _lastProgress = Environment.TickCount64;
    private string? _failure;

    public OnlineSession(VersusOnline place, string name, int seed, int rounds)
    {
        _place = place;
        _ours = new NetHello(GameVersion.Text, name, seed, rounds, WindowLead);
        _link = place.Hosting ? NetLink.Host(place.Port, _ours) : NetLink.Join(place.Host, place.Port, _ours);
        _send = m => _link.Send(m);
    }

    public LockstepMatch? Lockstep { get; private set; }

    /// <summary>The UDP port this game plays on.</summary>
    public int Port => _link.Port;

    public VersusSideName Local => _place.Hosting ? VersusSideName.Left : VersusSideName.Right;

    /// <summary>The other player's name once they said hello.</summary>
    public string TheirName => _link.Theirs?.Name is { Length: > 0 } name ? name : PlayerName.Default;

    /// <summary>Why the match cannot go on, or null.</summary>
    public string? Failure => _failure ?? Lockstep?.Failure ?? (Lockstep?.Agreed == true ? null : _link.Failure);

    /// <summary>What the waiting screen says: where to join this host, or where this game is joining.</summary>
    public string Waiting => _place.Hosting
        ? $"Waiting for a player on port {_link.Port}\nJoin at {string.Join(" or ", NetUtils.GetLocalIpList(LocalAddrType.IPv4).Take(3))}"
        : $"Joining {_place.Host}:{_place.Port}\u2026";

    /// <summary>Runs the link until both hellos are in, then makes the match; true on the frame it is made.</summary>
    public bool Connect(IVersusListener listener, int restBetweenRounds)
    {
        _link.Poll();
        if (Lockstep != null || Failure != null) return false;
        if (_link.Theirs == null || !_link.Connected)
        {
            if (!_place.Hosting && Environment.TickCount64 - _lastProgress > NetLink.TimeoutMs + 1000) _failure = NetText.Silent;
            return false;
        }
        var plan = _place.Hosting ? _ours : _link.Theirs;
        if (plan.Rounds < 1 || plan.Lead is < 1 or > VersusRules.JunkTicks)
        {
            _failure = NetText.Unreadable(plan.Rounds < 1 ? "a match without rounds" : $"inputs {plan.Lead} ticks ahead");
            return false;
        }
        Lockstep = new LockstepMatch(new VersusMatch(plan.Seed, plan.Rounds, listener), Local, plan.Lead, _send, restBetweenRounds, showAhead: true);
        _lastProgress = Environment.TickCount64;
        return true;
    }

    /// <summary>Takes in what arrived, decides this side's next input and steps the match as far as both sides' inputs go.</summary>
    public void Step(Func<VersusSide, SideInput> player)
    {
        var lockstep = Lockstep!;
        _link.Poll();
        while (_link.TryReceive(out var message)) lockstep.Receive(message);
        if (_link.Failure != null && !lockstep.Agreed) lockstep.Fail(_link.Failure);
        lockstep.TryPlan(player);
        var stepped = false;
        while (lockstep.TryStep()) stepped = true;
        if (stepped || lockstep.Agreed) _lastProgress = Environment.TickCount64;
        else if (!lockstep.Match.Over && Environment.TickCount64 - _lastProgress > NetLink.TimeoutMs) lockstep.Fail(NetText.Silent);
    }

    public void Dispose() => _link.Dispose();
}
