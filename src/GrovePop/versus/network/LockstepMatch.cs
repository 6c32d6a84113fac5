using GrovePop.Board.Rules;

namespace GrovePop.Versus.Network;

/// <summary>
/// A versus match played by two games at once. Each game decides only its own side's inputs, one tick after
/// another up to <see cref="Lead"/> ticks ahead of the match (<see cref="TryPlan"/>), and sends each as it is
/// decided; the match steps a tick (<see cref="TryStep"/>) once both sides' inputs for it are known, so both
/// games step the same ticks with the same inputs whatever the latency. Every <see cref="DigestEvery"/>
/// ticks each game sends a digest of the match; one that differs from ours, like any message that breaks
/// the order, ends the match with a <see cref="Failure"/>.
/// </summary>
/// <remarks>
/// Shown ahead: this game knows its own inputs at once, and the other side reaches this side's board only
/// through junk, which flies <see cref="VersusRules.JunkTicks"/> ticks. So with a lead no longer than that,
/// this side can be stepped as each input is decided, ahead of the match: nothing the other side does from
/// the match's tick on can reach it before the match has stepped that far, and when the match gets there it
/// finds this side just as it was shown. A late input then holds only the other board. The end of a round
/// is what the side ahead cannot know; when the match ends or starts a round, it is made again from the
/// match's side and the inputs decided since.
/// </remarks>
public sealed class LockstepMatch
{
    public const int DigestEvery = 30;

    private readonly SideInput[] _local;
    private readonly SideInput[] _remote;
    private readonly bool[] _remoteKnown;
    private readonly (int Tick, ulong Digest)[] _ours;
    private readonly Queue<(int Tick, ulong Digest)> _theirs = new();
    private readonly int _mostTheirs;
    private readonly Action<NetMessage> _send;
    private readonly VersusSide? _ahead;
    private readonly IVersusListener? _listener;
    private bool _roundWasPlaying;
    private int _rested;
    private int _remoteNext;
    private (int Tick, ulong Digest)? _theirEnd;

    /// <param name="send">Carries a message to the other game.</param>
    /// <param name="showAhead">Whether this side is shown (and heard) as its inputs are decided rather than as the match steps.</param>
    public LockstepMatch(VersusMatch match, VersusSideName local, int lead, Action<NetMessage> send, bool showAhead = false)
    {
        if (lead < 1 || lead > NetCodec.MostLead || (showAhead && lead > VersusRules.JunkTicks)) throw new ArgumentOutOfRangeException(nameof(lead));
        Match = match;
        Local = local;
        Lead = lead;
        _send = send;
        _local = new SideInput[lead];
        _remote = new SideInput[2 * lead + 2];
        _remoteKnown = new bool[_remote.Length];
        _mostTheirs = 2 * lead / DigestEvery + 4;
        _ours = new (int, ulong)[_mostTheirs];
        if (!showAhead) return;
        _ahead = new VersusSide(local);
        _listener = match.Listener;
        if (_listener != null) match.Listener = new OtherSideHeard(_listener, match.Side(local));
        CatchUpAhead();
    }

    public VersusMatch Match { get; }
    public VersusSideName Local { get; }
    public int Lead { get; }

    /// <summary>The ticks stepped so far.</summary>
    public int Tick { get; private set; }

    /// <summary>The ticks whose input this side has decided and sent.</summary>
    public int Planned { get; private set; }

    /// <summary>Why the match broke off, or null while it is sound.</summary>
    public NetFailure? Failure { get; private set; }

    /// <summary>Whether the match has ended here and the other game said it ended the same way.</summary>
    public bool Agreed => Match.Over && _theirEnd == (Tick, MatchDigest.Of(Match));

    /// <summary>Whether the next tick waits for the other game's input.</summary>
    public bool Waiting => Failure == null && !Match.Over && !RemoteKnown(Tick);

    /// <summary>A side as the player sees it: this game's own side ahead (when shown ahead), the other as the match has it.</summary>
    public VersusSide Shown(VersusSideName side) => side == Local && _ahead != null ? _ahead : Match.Side(side);

    public void Fail(NetFailure why) => Failure ??= why;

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
                    Fail(NetFailure.OutOfStep($"a digest out of turn, at tick {message.Tick}"));
                else _theirs.Enqueue((message.Tick, message.Digest));
                CompareDigests();
                break;
            case NetMessageKind.Finished:
                _theirEnd = (message.Tick, message.Digest);
                CompareEnd();
                break;
            default:
                Fail(NetFailure.OutOfStep($"a {message.Kind} message during the match"));
                break;
        }
    }

    /// <summary>
    /// Asks <paramref name="player"/> for this side's input of the next tick not yet decided, if that tick is
    /// within the lead, sends it, and steps the side shown ahead with it.
    /// </summary>
    public bool TryPlan(Func<VersusSide, SideInput> player)
    {
        if (Failure != null || Match.Over || Planned >= Tick + Lead) return false;
        var input = NetCodec.Quantise(player(Shown(Local)));
        _local[Planned % _local.Length] = input;
        _send(NetMessage.InputAt(Planned, input));
        Planned++;
        StepAhead(input, _listener);
        return true;
    }

    /// <summary>Steps the match one tick if both sides' inputs for it are here.</summary>
    public bool TryStep()
    {
        if (Failure != null || Match.Over || Tick >= Planned || !RemoteKnown(Tick)) return false;
        var local = _local[Tick % _local.Length];
        var slot = Tick % _remote.Length;
        var remote = _remote[slot];
        _remoteKnown[slot] = false;
        if (Local == VersusSideName.Left) Match.Step(local, remote);
        else Match.Step(remote, local);
        Tick++;
        // Every game rests alike between rounds (a window shows the score line meanwhile).
        if (!Match.RoundPlaying && !Match.Over && ++_rested > VersusRules.RestTicks)
        {
            _rested = 0;
            Match.NextRound();
        }
        if (_ahead != null && Match.RoundPlaying != _roundWasPlaying) CatchUpAhead();
        AfterStep();
        return true;
    }

    // The side ahead made again from the match's, with this side's inputs decided since.
    private void CatchUpAhead()
    {
        _roundWasPlaying = Match.RoundPlaying;
        _ahead!.CopyFrom(Match.Side(Local));
        for (var tick = Tick; tick < Planned; tick++) StepAhead(_local[tick % _local.Length], null);
    }

    private void StepAhead(in SideInput input, IVersusListener? listener)
    {
        var ahead = _ahead;
        if (ahead == null || !Match.RoundPlaying || ahead.Board.IsClear || ahead.Board.CrossedLine) return;
        // The junk flying to it was all sent by ticks the match has stepped; what it sends, the match's side sends.
        ahead.Incoming.CopyFrom(Match.Side(Local).Incoming, ahead.RoundTick);
        ahead.Step(input, null, listener);
    }

    private void AfterStep()
    {
        if (Tick % DigestEvery == 0)
        {
            var digest = MatchDigest.Of(Match);
            _ours[Tick / DigestEvery % _ours.Length] = (Tick, digest);
            _send(NetMessage.DigestAt(Tick, digest));
            CompareDigests();
        }
        if (Match.Over)
        {
            _send(NetMessage.FinishedAt(Tick, MatchDigest.Of(Match)));
            CompareEnd();
        }
    }

    private bool RemoteKnown(int tick) => _remoteKnown[tick % _remote.Length];

    private void ReceiveInput(int tick, in SideInput input)
    {
        if (tick != _remoteNext) { Fail(NetFailure.OutOfStep($"the input of tick {tick} when tick {_remoteNext} was due")); return; }
        if (tick >= Tick + _remote.Length) { Fail(NetFailure.OutOfStep("inputs too far ahead")); return; }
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
            if (ours.Tick != tick) Fail(NetFailure.OutOfStep($"the digest of tick {tick} too late"));
            else if (ours.Digest != digest) Fail(NetFailure.Disagree);
        }
    }

    private void CompareEnd()
    {
        if (_theirEnd is not { } end || Failure != null) return;
        if (!Match.Over)
        {
            if (end.Tick <= Tick) Fail(NetFailure.Disagree);
            return;
        }
        if (end != (Tick, MatchDigest.Of(Match))) Fail(NetFailure.Disagree);
    }

    // What the match's own copy of the side ahead does was heard already, as the side ahead did it.
    private sealed class OtherSideHeard(IVersusListener listener, VersusSide quiet) : IVersusListener
    {
        public void ShotFired(VersusSide side)
        {
            if (side != quiet) listener.ShotFired(side);
        }

        public void ShotLanded(VersusSide side, ShotOutcome outcome, int junk)
        {
            if (side != quiet) listener.ShotLanded(side, outcome, junk);
        }

        public void RowLetDown(VersusSide side)
        {
            if (side != quiet) listener.RowLetDown(side);
        }

        public void JunkArrived(VersusSide side, IReadOnlyList<int> cells)
        {
            if (side != quiet) listener.JunkArrived(side, cells);
        }

        public void RoundOver(VersusRoundResult result) => listener.RoundOver(result);
    }
}
