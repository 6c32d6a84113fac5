/*
 * Plays whole matches between two OnlineSession objects and checks what happens once a match is
 * over or a message comes at the wrong time. The constructor connects host and joiner,
 * PlayToTheEnd brings them to an agreed end, and the rematch tests start from there. Nothing runs
 * in the background for these two: each Frame steps both sessions once, and Until repeats that
 * against a time limit. The other tests swap one side for a bare link or for the headless host.
 */
using System.Diagnostics;
using GrovePop.Frontend;
using GrovePop.Versus;
using GrovePop.Versus.Network;
using GrovePop.Versus.Screen;

namespace GrovePop.Tests.Versus.Network;

/// <summary>Two games of the window's network play, host and joiner, playing again over one link on the loopback address.</summary>
public sealed class RematchTests : IDisposable
{
    /// <summary>
    /// Addresses here are numeric, so any call to the resolver is an error and fails the test by
    /// throwing.
    /// </summary>
    private static readonly HostResolver NoLookups = (host, _) => throw new InvalidOperationException($"{host} should need no lookup");
    /// <summary>
    /// Built by the field initialiser, so it is already listening when the constructor asks for its
    /// port.
    /// </summary>
    private readonly OnlineSession _host = new(VersusOnline.HostOn(0), "Ada", seed: 11, rounds: 1, NoLookups);
    private readonly OnlineSession _joiner;

    public RematchTests()
    {
        _joiner = new OnlineSession(new VersusOnline(false, "127.0.0.1", _host.Port), "Bo", seed: 99, rounds: 1, NoLookups);
        // The single & is needed: with && the joiner would not be stepped until the host had
        // connected, which it cannot do without the joiner.
        Assert.True(Until(() => Connect(_host) & Connect(_joiner)), _host.Failure?.English ?? _joiner.Failure?.English);
    }

    public void Dispose()
    {
        _host.Dispose();
        _joiner.Dispose();
    }

    [Fact]
    public void Either_may_ask_first_and_both_games_play_the_host_s_new_seed()
    {
        PlayToTheEnd();

        _joiner.AskRematch(seed: 1234);
        Assert.True(Until(() => { Frame(); return _host.TheyAskAgain; }));
        // One side asking starts nothing; the second match waits for the host's answer.
        Assert.Equal(1, _host.Matches);
        _host.AskRematch(seed: 77);

        Assert.True(Until(() => { Frame(); return _joiner.Matches == 2; }), _joiner.Failure?.English);
        Assert.Equal(2, _host.Matches);
        // The host's 77 counts and the joiner's 1234 is dropped. A fresh match built from 77
        // supplies the round seed to compare with.
        Assert.Equal(new VersusMatch(77, 1).RoundSeed, _host.Lockstep!.Match.RoundSeed);
        Assert.Equal(_host.Lockstep.Match.RoundSeed, _joiner.Lockstep!.Match.RoundSeed);
        // Both requests must be cleared by the new match, or the next ending would begin with an
        // old offer standing.
        Assert.False(_host.AskedAgain || _joiner.TheyAskAgain);
        PlayToTheEnd();
    }

    [Fact]
    public void The_other_player_leaving_during_the_offer_ends_it_cleanly_and_no_rematch_begins()
    {
        PlayToTheEnd();
        _host.AskRematch(seed: 77);
        Assert.True(Until(() => { Frame(); return _joiner.TheyAskAgain; }));

        _joiner.Dispose();

        Assert.True(Until(() => { Step(_host, Rest); return _host.Gone != null; }));
        Assert.Equal(NetFailure.Left, _host.Gone);
        // Leaving after the end is noted in Gone; Failure stays null because the match itself was
        // finished.
        Assert.Null(_host.Failure);
        // Asking again once the other player has gone must be harmless: the count of matches stays
        // at 1.
        _host.AskRematch(seed: 78);
        Step(_host, Rest);
        Assert.Equal(1, _host.Matches);
    }

    [Theory]
    [InlineData(NetMessageKind.Rematch)]
    [InlineData(NetMessageKind.NewMatch)]
    public void A_rematch_sent_during_a_match_ends_it_with_the_reason(NetMessageKind kind)
    {
        using var host = new OnlineSession(VersusOnline.HostOn(0), "Ada", seed: 11, rounds: 1, NoLookups);
        // An OnlineSession would not send these messages in mid-match, so a bare link plays the
        // opponent.
        using var rogue = NetLink.Join("127.0.0.1", host.Port, new NetHello(GameVersion.Text, "Rogue"));
        Assert.True(Until(() => { rogue.Poll(); return Connect(host) && rogue.Connected; }));

        rogue.Send(kind == NetMessageKind.Rematch ? NetMessage.PlayAgain : NetMessage.NextMatch(new NetHello(GameVersion.Text, "Rogue", 5, 1, 12)));

        Assert.True(Until(() => { rogue.Poll(); Step(host, Rest); return host.Failure != null; }), "the host played on");
        Assert.Equal(NetFailure.Unreadable($"a {kind} message during the match"), host.Failure);
    }

    [Fact]
    public void A_window_joins_a_host_without_one_and_both_rest_alike_between_rounds_to_the_same_end()
    {
        // The port is chosen beforehand because Play blocks until the match is over and could not
        // report one in time.
        var port = FreeLoopbackPort();
        // A thread of its own: the host blocks until its match is over, and a busy pool would start it late.
        var host = Task.Factory.StartNew(() => HeadlessNetworkMatch.Play(new NetworkSetup(true, "", port, ComputerStrength.Hard, "Headless", Seed: 3, Rounds: 3)),
            TaskCreationOptions.LongRunning);
        // Seed and rounds are 0 on this side, while the host plays seed 3 over 3 rounds; the equal
        // digests below show that the host's plan was used.
        using var window = new OnlineSession(new VersusOnline(false, "127.0.0.1", port), "Bo", seed: 0, rounds: 0, NoLookups);
        Assert.True(Until(() => Connect(window)), window.Failure?.English);

        // A failure ends the wait as well, so a broken match is reported at once and not after the
        // full minute.
        Assert.True(Until(() => { Step(window, new SideInput(VersusSide.RestAim, Fire: true)); return window.Lockstep!.Agreed || window.Failure != null; },
            TimeSpan.FromSeconds(60)), $"the match stood at tick {window.Lockstep!.Tick}");

        Assert.True(host.Wait(Patience.Wait));
        Assert.True(window.Failure == null && host.Result.Failure == null, $"window: {window.Failure} at {window.Lockstep.Tick}, over {window.Lockstep.Match.Over}; host: {host.Result.Failure} at {host.Result.Ticks}");
        Assert.Null(host.Result.Failure);
        Assert.Equal(host.Result.Digest, MatchDigest.Of(window.Lockstep.Match));
        Assert.True(window.Lockstep.Match.LeftWins + window.Lockstep.Match.RightWins >= 2);
    }

    private static int FreeLoopbackPort()
    {
        // Binding to port 0 makes the system choose; the probe is closed on return, which frees
        // the port for the host.
        using var probe = new System.Net.Sockets.UdpClient(new System.Net.IPEndPoint(System.Net.IPAddress.Loopback, 0));
        return ((System.Net.IPEndPoint)probe.Client.LocalEndPoint!).Port;
    }

    private void PlayToTheEnd()
    {
        Assert.True(Until(() => { Frame(); return _host.Lockstep!.Agreed && _joiner.Lockstep!.Agreed; }, TimeSpan.FromSeconds(60)),
            _host.Failure?.English ?? _joiner.Failure?.English ?? $"the match stood at tick {_host.Lockstep!.Tick}");
        // Agreed is each session's own view, so the digests of both final states are compared as
        // well.
        Assert.Equal(MatchDigest.Of(_host.Lockstep!.Match), MatchDigest.Of(_joiner.Lockstep!.Match));
    }

    // The host fires straight up as fast as it may, so its board soon reaches the line; the joiner waits.
    private void Frame()
    {
        Step(_host, new SideInput(VersusSide.RestAim, Fire: true));
        Step(_joiner, Rest);
        // Throws out of the surrounding wait in the very frame a session fails, so the cause is
        // not buried under a timeout.
        Assert.Null(_host.Failure ?? _joiner.Failure);
    }

    private static readonly SideInput Rest = new(VersusSide.RestAim);

    private static void Step(OnlineSession session, SideInput input) => session.Step(_ => input);

    /// <summary>
    /// Counts as connected once a lockstep match exists, and then leaves the session alone, so it
    /// can be repeated while the other side is still on its way.
    /// </summary>
    private static bool Connect(OnlineSession session) => session.Lockstep != null || session.Connect(null);

    /// <summary>
    /// The poll is empty because the conditions passed in do the stepping themselves, once a pass.
    /// </summary>
    private static bool Until(Func<bool> done, TimeSpan? most = null) => Patience.Until(done, () => { }, most);
}
