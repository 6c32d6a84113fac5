using System.Net;
using GrovePop.Frontend;
using GrovePop.Texts;
using GrovePop.Versus.Network;
using LiteNetLib;

namespace GrovePop.Versus.Screen;

/// <summary>
/// A match in the window over the network, frame by frame: connects (the host waits for a player, the
/// joiner looks up the host's name, without holding up the frame, and says hello to its address), then each
/// frame takes the local player's input for the next tick, which shows on this game's board at once, and
/// steps the lockstep match as far as the other game's inputs have come: a late input holds the other board,
/// not this one, and the two games never drift apart.
/// Once the match has ended the same way on both sides, the other game leaving is no fault. Then either
/// player may ask for a rematch; once both have, the host deals it (its seed, sent to the joiner) and both
/// games start it over the same link.
/// </summary>
public sealed class OnlineSession : IDisposable
{
    /// <summary>Ticks this game's board may run ahead of the other's: 200 ms at 60 ticks a second, above a 150 ms latency.</summary>
    public const int WindowLead = 12;

    private readonly GameTexts _texts;
    private readonly NetHello _ours;
    private readonly VersusOnline _place;
    private readonly Action<NetMessage> _send;
    private readonly HostLookup? _lookup;
    private NetLink? _link;
    private long _lastProgress = Environment.TickCount64;
    private NetFailure? _failure;
    private IVersusListener? _listener;
    private int _rematchSeed;

    /// <param name="texts">the language of <see cref="Waiting"/>; English when none is given</param>
    public OnlineSession(VersusOnline place, string name, int seed, int rounds, HostResolver resolve, GameTexts? texts = null)
    {
        _texts = texts ?? new GameTexts();
        _place = place;
        _ours = new NetHello(GameVersion.Text, name, seed, rounds, WindowLead);
        _send = m => _link?.Send(m);
        if (place.Hosting)
        {
            _link = NetLink.Host(place.Port, _ours);
            Waiting = _texts.Format("versus.waiting_on_port", ("port", _link.Port.ToString(System.Globalization.CultureInfo.InvariantCulture)),
                ("addresses", string.Join(_texts["versus.address_or"], NetUtils.GetLocalIpList(LocalAddrType.IPv4).Take(3))));
            return;
        }
        _lookup = new HostLookup(place.Host, resolve);
        Waiting = _texts.Format("versus.looking_up", ("host", place.Host));
        JoinOnceFound();
    }

    public LockstepMatch? Lockstep { get; private set; }

    /// <summary>The matches begun over this link: the first, then one more for each rematch.</summary>
    public int Matches { get; private set; }

    /// <summary>Since the match ended: whether this player asked to play again, and whether the other one did.</summary>
    public bool AskedAgain { get; private set; }
    public bool TheyAskAgain { get; private set; }

    /// <summary>How long the match may stand still, waiting for the other game's moves, before its board says so.</summary>
    public const int LateMs = 300;

    /// <summary>Whether the match has waited that long for the other game's moves.</summary>
    public bool TheyAreLate => Lockstep is { Failure: null, Match.Over: false } && Environment.TickCount64 - _lastProgress > LateMs;

    /// <summary>Why the other game is gone once a match has ended (it left, it went silent), or null while it is there.</summary>
    public NetFailure? Gone => Lockstep is { Agreed: true } ? _link?.Failure : null;

    /// <summary>The UDP port this game plays on.</summary>
    public int Port => _link?.Port ?? 0;

    public VersusSideName Local => _place.Hosting ? VersusSideName.Left : VersusSideName.Right;

    /// <summary>The other player's name once they said hello.</summary>
    public string TheirName => _link?.Theirs?.Name is { Length: > 0 } name ? name : PlayerName.Default;

    /// <summary>Why the match cannot go on, or null.</summary>
    public NetFailure? Failure => _failure ?? Lockstep?.Failure ?? (Lockstep?.Agreed == true ? null : _link?.Failure);

    /// <summary>What the waiting screen says: where to join this host, or the name being looked up, or where this game is joining.</summary>
    public string Waiting { get; private set; }

    /// <summary>Runs the link until both hellos are in, then makes the match; true on the frame it is made.</summary>
    public bool Connect(IVersusListener? listener)
    {
        if (_link == null && !JoinOnceFound()) return false;
        _link!.Poll();
        if (Lockstep != null || Failure != null) return false;
        if (_link.Theirs == null || !_link.Connected)
        {
            if (!_place.Hosting && Environment.TickCount64 - _lastProgress > NetLink.TimeoutMs + 1000) _failure = NetFailure.Silent;
            return false;
        }
        var plan = _place.Hosting ? _ours : _link.Theirs;
        if (plan.Rounds < 1 || plan.Lead < 1)
        {
            _failure = NetFailure.Unreadable("a match without rounds");
            return false;
        }
        _listener = listener;
        Begin(plan);
        return true;
    }

    private void Begin(NetHello plan)
    {
        // A host without a window (the headless command) decides its inputs a long way ahead: then this side
        // cannot be shown ahead of the match, and a late input holds both boards.
        var ahead = plan.Lead <= VersusRules.JunkTicks;
        Lockstep = new LockstepMatch(new VersusMatch(plan.Seed, plan.Rounds, _listener), Local, plan.Lead, _send, ahead);
        AskedAgain = TheyAskAgain = false;
        Matches++;
        _lastProgress = Environment.TickCount64;
    }

    /// <summary>
    /// Asks the other player for a rematch, once the match is over here; a host deals it from
    /// <paramref name="seed"/> as soon as both have asked (a joiner's seed goes unused: the host's counts).
    /// </summary>
    public void AskRematch(int seed)
    {
        if (Lockstep is not { Failure: null, Match.Over: true } || AskedAgain || _link!.Failure != null) return;
        AskedAgain = true;
        _rematchSeed = seed;
        _link.Send(NetMessage.PlayAgain);
        if (_place.Hosting && TheyAskAgain) DealRematch();
    }

    private void DealRematch()
    {
        var plan = _ours with { Seed = _rematchSeed };
        _link!.Send(NetMessage.NextMatch(plan));
        Begin(plan);
    }

    // A rematch is asked for only after a match, and dealt only by the host to a joiner that asked for it.
    private void ReceiveRematch(in NetMessage message)
    {
        var lockstep = Lockstep!;
        if (!lockstep.Match.Over) lockstep.Fail(NetFailure.Unreadable($"a {message.Kind} message during the match"));
        else if (message.Kind == NetMessageKind.Rematch)
        {
            TheyAskAgain = true;
            if (_place.Hosting && AskedAgain) DealRematch();
        }
        else if (_place.Hosting || !AskedAgain) lockstep.Fail(NetFailure.Unreadable("a rematch nobody asked for"));
        else if (message.Hello!.Rounds < 1 || message.Hello.Lead < 1) lockstep.Fail(NetFailure.Unreadable("a rematch without rounds"));
        else Begin(message.Hello);
    }

    // Says hello to the host once its name is looked up; false while it is not (or could not be).
    private bool JoinOnceFound()
    {
        var lookup = _lookup!;
        if (!lookup.Poll()) return false;
        if (lookup.Failure != null)
        {
            _failure = lookup.Failure;
            return false;
        }
        var shownAs = $"{_place.Host}:{_place.Port}";
        _link = NetLink.Join(new IPEndPoint(lookup.Address!, _place.Port), shownAs, _ours);
        _lastProgress = Environment.TickCount64;
        Waiting = _texts.Format("versus.joining", ("place", shownAs));
        return true;
    }

    /// <summary>Takes in what arrived, decides this side's next input and steps the match as far as both sides' inputs go.</summary>
    public void Step(Func<VersusSide, SideInput> player)
    {
        var link = _link!;
        link.Poll();
        while (link.TryReceive(out var message))
        {
            if (message.Kind is NetMessageKind.Rematch or NetMessageKind.NewMatch) ReceiveRematch(message);
            else Lockstep!.Receive(message);
        }
        var lockstep = Lockstep!;
        if (link.Failure != null && !lockstep.Agreed) lockstep.Fail(link.Failure);
        lockstep.TryPlan(player);
        var stepped = false;
        while (lockstep.TryStep()) stepped = true;
        if (stepped || lockstep.Agreed) _lastProgress = Environment.TickCount64;
        else if (!lockstep.Match.Over && Environment.TickCount64 - _lastProgress > NetLink.TimeoutMs) lockstep.Fail(NetFailure.Silent);
    }

    public void Dispose()
    {
        _lookup?.Dispose();
        _link?.Dispose();
    }
}
