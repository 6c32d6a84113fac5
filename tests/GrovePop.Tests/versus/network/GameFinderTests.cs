/*
 * Runs hosts, finders and bare network managers in one process and lets them exchange discovery
 * messages over loopback. The tests poll the ends in turn on their own thread until a count
 * changes or the wait runs out, mostly through PollUntil. The counters, Answered on the host and
 * Ignored on the finder, show which messages were turned down, which the list of games alone could
 * not tell.
 */
using System.Diagnostics;
using System.Net;
using GrovePop.Frontend;
using GrovePop.Versus.Network;
using LiteNetLib;

namespace GrovePop.Tests.Versus.Network;

/// <summary>Looking for games and answering the look, sent to the loopback address only: a test never broadcasts.</summary>
[Collection(ProcessWideCollection.Name)]
public class GameFinderTests
{
    private static readonly NetHello Ours = new(GameVersion.Text, "Ada", 9, 3, 12);

    [Fact]
    public void A_waiting_host_answers_a_look_with_its_name_port_and_version_and_stops_once_a_player_joined()
    {
        // Port 0 lets the system pick a free port, which is read back from host.Port, so no fixed
        // port has to be free.
        using var host = NetLink.Host(0, Ours);
        using var finder = GameFinder.At(new IPEndPoint(IPAddress.Loopback, host.Port));

        Assert.True(PollUntil(() => finder.Games.Count == 1, host, finder), $"the host answered {host.Answered} looks");
        Assert.Equal(new NetGame("Ada", GameVersion.Text, "127.0.0.1", host.Port), finder.Games.Single());
        Assert.True(finder.Games.Single().SameVersion);

        using var player = NetLink.Join("127.0.0.1", host.Port, Ours with { Name = "Bo" });
        Assert.True(PollUntil(() => host.Connected, host, finder, player));
        var answered = host.Answered;
        using var late = GameFinder.At(new IPEndPoint(IPAddress.Loopback, host.Port));
        // This wait is meant to run out: for 600 ms the late finder is polled beside the host, and
        // neither its list nor the host's count of answers may grow.
        Assert.False(PollUntil(() => late.Games.Count > 0, host, late, player, ms: 600));
        Assert.Equal(answered, host.Answered);
    }

    [Fact]
    public void A_look_that_is_not_one_goes_unanswered_and_an_answer_that_is_not_one_is_ignored()
    {
        using var host = NetLink.Host(0, Ours);
        var listener = new EventBasedNetListener();
        var answeredByHost = 0;
        // Only messages from the host's port count as its answers; the finder's looks arrive here
        // too and add 0.
        listener.NetworkReceiveUnconnectedEvent += (from, _, _) => answeredByHost += from.Port == host.Port ? 1 : 0;
        // Discovery messages travel outside a connection, and the library takes those in only with
        // this switched on.
        var stranger = new NetManager(listener) { UnconnectedMessagesEnabled = true };
        stranger.Start(IPAddress.Loopback, IPAddress.IPv6Loopback, 0);
        // The finder asks the stranger, who never answers: all it hears is what the stranger sends it.
        using var finder = GameFinder.At(new IPEndPoint(IPAddress.Loopback, stranger.LocalPort));
        try
        {
            var look = DiscoveryCodec.LookBytes();
            var answer = DiscoveryCodec.AnswerBytes("Mallory", 4000);
            var hostAt = new IPEndPoint(IPAddress.Loopback, host.Port);
            var finderAt = new IPEndPoint(IPAddress.Loopback, finder.Port);
            // A look one byte short, one byte long, one with its last byte replaced, and 400 zero
            // bytes.
            byte[][] looks = [look[..^1], [.. look, 0], [.. look[..^1], (byte)'!'], new byte[400]];
            // The same kinds of damage for an answer, plus one with its last two bytes zeroed, one
            // with the byte at index 3 replaced, and a look sent where an answer belongs: six in
            // all.
            byte[][] answers = [answer[..^1], [.. answer, 0], [.. answer[..^2], 0, 0], [.. answer[..3], 0xFF, .. answer[4..]], new byte[400], look];
            foreach (var bytes in looks) stranger.SendUnconnectedMessage(bytes, hostAt);
            foreach (var bytes in answers) stranger.SendUnconnectedMessage(bytes, finderAt);

            // Waiting for all six to be counted proves that they arrived and were refused, so the
            // empty list below is not just a list read too early.
            Assert.True(PollUntil(() => { stranger.PollEvents(); return finder.Ignored == answers.Length; }, host, finder), $"{finder.Ignored} ignored");
            Assert.Equal((0, 0), (host.Answered, answeredByHost));
            Assert.Empty(finder.Games);
            // A good answer still gets in after the bad ones. The game is listed with port 4000
            // from the message, not with the port the stranger sent it from.
            stranger.SendUnconnectedMessage(answer, finderAt);
            Assert.True(PollUntil(() => finder.Games.Count == 1, host, finder));
            Assert.Equal(new NetGame("Mallory", GameVersion.Text, "127.0.0.1", 4000), finder.Games.Single());
        }
        finally
        {
            stranger.Stop();
        }
    }

    [Fact]
    public void A_flood_of_looks_is_answered_a_few_times_a_second_at_most()
    {
        using var host = NetLink.Host(0, Ours);
        var flooder = new NetManager(new EventBasedNetListener()) { UnconnectedMessagesEnabled = true };
        flooder.Start(IPAddress.Loopback, IPAddress.IPv6Loopback, 0);
        try
        {
            var hostAt = new IPEndPoint(IPAddress.Loopback, host.Port);
            for (var i = 0; i < 500; i++) flooder.SendUnconnectedMessage(DiscoveryCodec.LookBytes(), hostAt);
            var clock = Stopwatch.StartNew();
            // Polls for at least 500 ms, and on a slow machine longer, until a first answer is
            // counted or patience ends.
            while (clock.ElapsedMilliseconds < 500 || (host.Answered == 0 && clock.Elapsed < Patience.Wait))
            {
                host.Poll();
                flooder.PollEvents();
                Thread.Sleep(1);
            }
            // A slow machine may take the looks in over more than one second: each second may answer its share.
            var seconds = (int)(clock.ElapsedMilliseconds / 1000) + 2;
            // After 500 ms the bound is 0 + 2 = 2 shares, after 1300 ms it is 1 + 2 = 3. The lower
            // bound of 1 fails a host that answers nobody.
            Assert.InRange(host.Answered, 1, seconds * NetLink.MostAnswersASecond);
        }
        finally
        {
            flooder.Stop();
        }
    }

    /// <summary>
    /// Returns whether the condition came true in time. Both ends are polled on the calling thread
    /// between checks; without ms the wait is the default of Patience.
    /// </summary>
    private static bool PollUntil(Func<bool> done, NetLink host, GameFinder finder, NetLink? player = null, int? ms = null) =>
        Patience.Until(done, () =>
        {
            host.Poll();
            finder.Poll();
            player?.Poll();
        }, ms is { } most ? TimeSpan.FromMilliseconds(most) : null);
}
