/*
 * Exercises the handshake and the failure handling of NetLink over real UDP sockets in one
 * process. Links deliver nothing on their own: PollUntil has to pump both ends until a condition
 * holds or Patience runs out. Where a well-behaved NetLink cannot produce the traffic, the tests
 * go underneath it, with a bare LiteNetLib client that builds its own connection request or with
 * plain datagrams.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using GrovePop.Frontend;
using GrovePop.Versus.Network;
using LiteNetLib;
using LiteNetLib.Layers;
using LiteNetLib.Utils;

namespace GrovePop.Tests.Versus.Network;

/// <summary>A host and the peers that reach it, on the loopback address only; apart from the rest, which would blur what the host's memory does.</summary>
[Collection(ProcessWideCollection.Name)]
public class NetLinkTests
{
    private static readonly NetHello Ours = new(GameVersion.Text, "Ada", 9, 3, 12);

    [Fact]
    public void Two_games_of_one_version_meet_and_each_learns_the_others_name()
    {
        // Port 0 lets the system pick a free port, so the joiner has to read the real one from
        // host.Port.
        using var host = NetLink.Host(0, Ours);
        using var joiner = NetLink.Join("127.0.0.1", host.Port, Ours with { Name = "Bo", Seed = 0, Rounds = 0, Lead = 0 });

        Assert.True(PollUntil(() => host.Connected && joiner.Theirs != null, host, joiner), joiner.Failure?.English);
        Assert.Equal("Bo", host.Theirs!.Name);
        // The joiner sent zeros for seed, rounds and lead; what it holds now is the host's hello,
        // which sets the plan for the match.
        Assert.Equal(Ours, joiner.Theirs);
    }

    [Fact]
    public void A_game_of_another_version_is_refused_at_the_handshake_with_the_reason()
    {
        using var host = NetLink.Host(0, Ours);
        using var joiner = NetLink.Join("127.0.0.1", host.Port, Ours with { Version = "0.1-old" });

        Assert.True(PollUntil(() => joiner.Failure != null, host, joiner));
        // The failure names the host's version, not the joiner's own, so the player learns which
        // one is needed.
        Assert.Equal(NetFailure.OtherVersion(GameVersion.Text), joiner.Failure);
        Assert.False(host.Connected);
    }

    [Fact]
    public void A_host_already_playing_turns_a_second_player_away_and_the_player_learns_why()
    {
        using var host = NetLink.Host(0, Ours);
        using var first = NetLink.Join("127.0.0.1", host.Port, Ours with { Name = "Bo" });
        Assert.True(PollUntil(() => host.Connected && first.Theirs != null, host, first), first.Failure?.English);
        using var second = NetLink.Join("127.0.0.1", host.Port, Ours with { Name = "Cy" });

        Assert.True(PollUntil(() => second.Failure != null, host, first, second));
        Assert.Equal(NetFailure.Taken, second.Failure);
        // Turning the second player away must leave the running connection untouched.
        Assert.True(host.Connected);
    }

    [Fact]
    public void A_connected_peer_that_sends_something_unreadable_ends_the_link_with_a_message()
    {
        using var host = NetLink.Host(0, Ours);
        var (client, peer) = ConnectRaw(host, Ours);
        try
        {
            // Kind 2 is an input, which takes 8 bytes; these 4 reach the codec only because the
            // peer is already connected.
            peer.Send(new byte[] { 2, 1, 2, 3 }, DeliveryMethod.ReliableOrdered);

            Assert.True(PollUntil(() => host.Failure != null, host, client));
            Assert.Equal(NetFailure.Unreadable("an input of 4 bytes"), host.Failure);
        }
        finally
        {
            client.Stop();
        }
    }

    [Fact]
    public void A_waiting_host_outlives_ten_thousand_malformed_messages_without_growing_and_still_takes_a_player()
    {
        using var host = NetLink.Host(0, Ours);
        var target = new IPEndPoint(IPAddress.Loopback, host.Port);
        var random = new Random(31);
        using var udp = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        // One poll and a full collection come before the baseline, so start-up garbage does not
        // count as growth or hide it.
        host.Poll();
        GC.Collect();
        var before = GC.GetTotalMemory(forceFullCollection: true);

        for (var i = 0; i < 9_900; i++)
        {
            // Sizes average 600 bytes, so 9,900 datagrams come to about 5.9 MB: a host that kept
            // them would break the 4 MB limit below.
            var datagram = new byte[random.Next(1, 1200)];
            random.NextBytes(datagram);
            // LiteNetLib reads the packet type from the low five bits of the first byte; counting
            // through 0 to 31 gives each value some 309 datagrams.
            datagram[0] = (byte)(i % 32);
            udp.Send(datagram, target);
            if (i % 50 == 0) host.Poll();
        }
        // Random datagrams seldom form a proper connection request, so a hundred real ones with
        // bad contents follow, one at a time.
        for (var i = 0; i < 100; i++) Refused(host, RandomRequest(random));
        // Gives the host time to work off what is still queued before memory is measured.
        for (var i = 0; i < 200; i++)
        {
            host.Poll();
            Thread.Sleep(1);
        }
        GC.Collect();
        var grown = GC.GetTotalMemory(forceFullCollection: true) - before;

        Assert.True(grown < 4_000_000, $"the host grew by {grown} bytes");
        // Ten of the hundred requests may go uncounted, which leaves room for packets lost on the
        // way.
        Assert.True(host.Turned >= 90, $"only {host.Turned} requests were turned away");
        Assert.Null(host.Failure);
        using var player = NetLink.Join("127.0.0.1", host.Port, Ours with { Name = "Late" });
        Assert.True(PollUntil(() => host.Connected && player.Theirs != null, host, player), player.Failure?.English);
    }

    private static byte[] RandomRequest(Random random)
    {
        var writer = new NetDataWriter();
        switch (random.Next(3))
        {
            case 0:
                writer.Put("GrovePop");
                // The cut is at most one byte short of the full length, so the hello is never
                // complete even though the key before it is right.
                var hello = NetCodec.Bytes(NetMessage.Greeting(Ours));
                writer.PutBytesWithLength(hello[..random.Next(hello.Length)]);
                break;
            case 1:
                writer.Put("GrovePop");
                writer.PutBytesWithLength(new byte[random.Next(0, 5000)]);
                break;
            // No key and no length prefix: the host has to cope with data that does not follow the
            // layout at all.
            default:
                var junk = new byte[random.Next(0, 300)];
                random.NextBytes(junk);
                writer.Put(junk);
                break;
        }
        return writer.CopyData();
    }

    // One connection request with these bytes for its data, waited on until the host has answered it.
    private static void Refused(NetLink host, byte[] request)
    {
        var listener = new EventBasedNetListener();
        var answered = false;
        listener.PeerDisconnectedEvent += (_, _) => answered = true;
        // Either event ends the wait; whether the request was really refused is judged later by
        // the host's Turned count.
        listener.PeerConnectedEvent += peer => answered = true;
        var client = new NetManager(listener);
        client.Start(IPAddress.Loopback, IPAddress.IPv6Loopback, 0);
        try
        {
            client.Connect(new IPEndPoint(IPAddress.Loopback, host.Port), request);
            PollUntil(() => answered, host, client);
        }
        finally
        {
            client.Stop();
        }
    }

    /// <summary>
    /// Joins with a valid request but hands back the raw client, so that a test can send bytes
    /// NetLink would not. The caller has to stop the client.
    /// </summary>
    private static (NetManager Client, NetPeer Peer) ConnectRaw(NetLink host, NetHello hello)
    {
        var listener = new EventBasedNetListener();
        var client = new NetManager(listener, new LateReceiver());
        client.Start(IPAddress.Loopback, IPAddress.IPv6Loopback, 0);
        var writer = new NetDataWriter();
        writer.Put("GrovePop");
        writer.PutBytesWithLength(NetCodec.Bytes(NetMessage.Greeting(hello)));
        var peer = client.Connect(new IPEndPoint(IPAddress.Loopback, host.Port), writer)!;
        // The host counts the peer connected as it sends its accept; until that has arrived here (late, with
        // this receiver), the library drops whatever this side sends.
        Assert.True(PollUntil(() => host.Connected && peer.ConnectionState == ConnectionState.Connected, host, client), host.Failure?.English);
        return (client, peer);
    }

    private static bool PollUntil(Func<bool> done, params NetLink[] links) =>
        Patience.Until(done, () => { foreach (var link in links) link.Poll(); });

    private static bool PollUntil(Func<bool> done, NetLink link, NetManager client) =>
        Patience.Until(done, () =>
        {
            link.Poll();
            client.PollEvents();
        });

    // Takes in each packet late, as a busy machine runs the library's receiving thread.
    private sealed class LateReceiver() : PacketLayerBase(0)
    {
        /// <summary>
        /// The sleep holds up the receiving thread for 50 ms a packet and leaves the data as it
        /// was; outgoing packets are neither changed nor delayed.
        /// </summary>
        public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length) => Thread.Sleep(50);

        public override void ProcessOutBoundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int offset, ref int length)
        {
        }
    }
}
