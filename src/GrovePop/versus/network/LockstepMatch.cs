namespace GrovePop.Versus.Network;

/// <summary>
/// A versus match played by two games at once. Each game decides only its own side's inputs, and schedules
/// each one <see cref="Lead"/> ticks ahead of the tick it is on, so it has time to cross the network before
/// it is needed; the first <see cref="Lead"/> ticks of a match are rest inputs on both sides. A tick is
/// stepped once both sides' inputs for it are known, so both games step the same ticks with the same
/// inputs whatever the latency, and a slow network only makes a game wait. Every
/// <see cref="DigestEvery"/> ticks each game sends a digest of the match; one that differs from ours, like
/// any message that breaks the order, ends the match with a <see cref="Failure"/>.
/// </summary>
public sealed class LockstepMatch
{
    public const int DigestEvery = 30;
    public const string Disagree = "the games disagree";

    private readonly SideInput[] _local;
    private readonly SideInput[] _remote;
    private readonly bool[] _remoteKnown;
    private readonly (int Tick, ulong Digest)[] _ours;
    private readonly Queue<(int Tick, ulong Digest)> _theirs = new();
    private readonly int _mostTheirs;
    private readonly int _restBetweenRounds;
    private int _rested;
    private int _remoteNext;
    private (int Tick, ulong Digest)? _theirEnd;

    /// <param name="restBetweenRounds">Ticks both games wait between rounds (a window shows the score line meanwhile).</param>
    public LockstepMatch(VersusMatch match, VersusSideName local, int lead, int restBetweenRounds = 0)
    {
        if (lead < 1 || lead > NetCodec.MostLead) throw new ArgumentOutOfRangeException(nameof(lead));
        Match = match;
        Local = local;
        Lead = lead;
        _restBetweenRounds = restBetweenRounds;
        _local = new SideInput[lead + 1];
        _remote = new SideInput[2 * lead + 2];
        _remoteKnown = new bool[_remote.Length];
        _mostTheirs = 2 * lead / DigestEvery + 4;
        _ours = new (int, ulong)[_mostTheirs];
        _remoteNext = lead;
    }

    public VersusMatch Match { get; }
    public VersusSideName Local { get; }
    public int Lead { get; }

    /// <summary>The ticks stepped so far.</summary>
    public int Tick { get; private set; }

    /// <summary>Why the match broke off, or null while it is sound.</summary>
    public string? Failure { get; private set; }

    /// <summary>Whether the match has ended here and the other game said it ended the same way.</summary>
    public bool Agreed => Match.Over && _theirEnd == (Tick, MatchDigest.Of(Match));

    /// <summary>Whether the next tick waits for the other game's input.</summary>
    public bool Waiting => Failure == null && !Match.Over && !RemoteKnown(Tick);

    public void Fail(string why) => Failure ??= why;

    /// <summary>Takes in a message from the other game; anything out of order or out of reach ends the match.</summary>
    public void Receive(in NetMessage message)
    {
        if (Failure != null) return;
        switch (message.Kind)
        {
            case NetMessageKind.Input:
                ReceiveInput(message.Tick, message.Input);
                break;
            case NetMessageKind.Digest:
                if (message.Tick % DigestEvery != 0 || _theirs.Count >= _mostTheirs || (_theirs.Count > 0 && message.Tick <= _theirs.Last().Tick))
                    Fail($"the other game sent a digest out of turn (tick {message.Tick})");
                else _theirs.Enqueue((message.Tick, message.Digest));
                CompareDigests();
                break;
            case NetMessageKind.Finished:
                _theirEnd = (message.Tick, message.Digest);
                CompareEnd();
                break;
            default:
                Fail("the other game sent a second hello");
                break;
        }
    }

    /// <summary>
    /// Steps the next tick if the other game's input for it is here: first asks <paramref name="player"/> for
    /// this side's input <see cref="Lead"/> ticks on and hands it to <paramref name="send"/>.
    /// </summary>
    public bool TryStep(Func<VersusSide, SideInput> player, Action<NetMessage> send)
    {
        if (Failure != null || Match.Over || !RemoteKnown(Tick)) return false;
        var local = NetCodec.Quantise(player(Match.Side(Local)));
        var scheduled = Tick + Lead;
        var now = LocalInput(scheduled, local);
        send(NetMessage.InputAt(scheduled, local));
        var slot = Tick % _remote.Length;
        var remote = Tick < Lead ? Rest : _remote[slot];
        _remoteKnown[slot] = false;
        if (Local == VersusSideName.Left) Match.Step(now, remote);
        else Match.Step(remote, now);
        Tick++;
        if (!Match.RoundPlaying && !Match.Over && ++_rested > _restBetweenRounds)
        {
            _rested = 0;
            Match.NextRound();
        }
        AfterStep(send);
        return true;
    }

    // This side's input for the current tick, keeping the one just scheduled for later.
    private SideInput LocalInput(int scheduled, in SideInput input)
    {
        _local[scheduled % _local.Length] = input;
        return Tick < Lead ? Rest : _local[Tick % _local.Length];
    }

    private static SideInput Rest => new(VersusSide.RestAim);

    private void AfterStep(Action<NetMessage> send)
    {
        if (Tick % DigestEvery == 0)
        {
            var digest = MatchDigest.Of(Match);
            _ours[Tick / DigestEvery % _ours.Length] = (Tick, digest);
            send(NetMessage.DigestAt(Tick, digest));
            CompareDigests();
        }
        if (Match.Over)
        {
            send(NetMessage.FinishedAt(Tick, MatchDigest.Of(Match)));
            CompareEnd();
        }
    }

    private bool RemoteKnown(int tick) => tick < Lead || _remoteKnown[tick % _remote.Length];

    private void ReceiveInput(int tick, in SideInput input)
    {
        if (tick != _remoteNext) { Fail($"the other game sent the input of tick {tick} when tick {_remoteNext} was due"); return; }
        if (tick >= Tick + _remote.Length) { Fail("the other game ran too far ahead"); return; }
        var slot = tick % _remote.Length;
        _remote[slot] = input;
        _remoteKnown[slot] = true;
        _remoteNext++;
    }

    private void CompareDigests()
    {
        while (Failure == null && _theirs.Count > 0 && _theirs.Peek().Tick <= Tick)
        {
            var (tick, digest) = _theirs.Dequeue();
            var ours = _ours[tick / DigestEvery % _ours.Length];
            if (ours.Tick != tick) Fail($"the other game's digest of tick {tick} came too late");
            else if (ours.Digest != digest) Fail(Disagree);
        }
    }

    private void CompareEnd()
    {
        if (_theirEnd is not { } end || Failure != null) return;
        if (!Match.Over)
        {
            if (end.Tick <= Tick) Fail(Disagree);
            return;
        }
        if (end != (Tick, MatchDigest.Of(Match))) Fail(Disagree);
    }
}
