using System.Net;
using System.Net.Sockets;
using System.Text;
using GrovePop.Frontend;
using LiteNetLib;
using LiteNetLib.Utils;

namespace GrovePop.Versus.Network;

/// <summary>
/// The connection between two networked games, over the library's reliable ordered channel. A host listens
/// on a port and takes one player whose hello (carried in the connection request) is well formed and of the
/// same game version; a malformed request is turned away and the host keeps waiting, a version mismatch is
/// refused with the reason. Once connected, anything the other side sends that does not read as a message,
/// its leaving, and 5 s of silence end the link with a <see cref="Failure"/>. Nothing received is kept
/// beyond the message it makes. While a host waits for its player it answers a look for games on the local
/// network (<see cref="DiscoveryCodec"/>) with its name and port, a few a second at most, so that it cannot
/// be made to flood anyone; anything else that comes without a connection goes unanswered. Call
/// <see cref="Poll"/> often: events and delayed sends happen there.
/// </summary>
public sealed class NetLink : INetEventListener, IDisposable
{
    public const int TimeoutMs = 5000;

    /// <summary>Looks for games a waiting host answers in a second; more go unanswered.</summary>
    public const int MostAnswersASecond = 20;

    private const string Key = "GrovePop";

    // A host's reasons for turning a player away cross the wire as these words, which the joiner reads back.
    private const string TakenRefusal = "a match is already being played here";
    private const string VersionRefusal = "it has GrovePop ";
    private const string VersionRefusalEnd = ", you have ";

    private readonly NetManager _manager;
    private readonly NetConditions _conditions;
    private readonly NetHello _ours;
    private readonly bool _hosting;
    private readonly Queue<(long Due, byte[] Bytes, bool Last)> _delayed = new();
    private static readonly object LastMessage = new();
    private readonly Queue<NetMessage> _received = new();
    private readonly string _address;
    private NetPeer? _peer;
    private bool _closing;
    private long _answersSince;
    private int _answers;

    private NetLink(NetHello ours, bool hosting, NetConditions conditions, string address)
    {
        _ours = ours;
        _hosting = hosting;
        _conditions = conditions;
        _address = address;
        _manager = new NetManager(this, conditions.DropPercent > 0 ? new LossyLayer(conditions.DropPercent) : null)
        {
            DisconnectTimeout = TimeoutMs,
            AutoRecycle = true,
        };
    }

    /// <summary>The other side's hello once the two games know each other.</summary>
    public NetHello? Theirs { get; private set; }

    public NetFailure? Failure { get; private set; }

    /// <summary>Connection requests turned away because they did not read as a hello.</summary>
    public int Turned { get; private set; }

    public int Port => _manager.LocalPort;

    public bool Connected => _peer != null && Failure == null;

    public static NetLink Host(int port, NetHello ours, NetConditions conditions = default)
    {
        var link = new NetLink(ours, true, conditions, $"port {port}");
        link._manager.UnconnectedMessagesEnabled = true;
        link._manager.BroadcastReceiveEnabled = true;
        if (!link._manager.Start(port)) throw new SocketException((int)SocketError.AddressAlreadyInUse);
        return link;
    }

    /// <summary>Joins the game at <paramref name="host"/>, a name the library looks up before it returns.</summary>
    public static NetLink Join(string host, int port, NetHello ours, NetConditions conditions = default) =>
        Join(ours, conditions, $"{host}:{port}", (manager, hello) => manager.Connect(host, port, hello));

    /// <summary>Joins the game at an address already found; <paramref name="shownAs"/> is how the player wrote it.</summary>
    public static NetLink Join(IPEndPoint at, string shownAs, NetHello ours, NetConditions conditions = default) =>
        Join(ours, conditions, shownAs, (manager, hello) => manager.Connect(at, hello));

    private static NetLink Join(NetHello ours, NetConditions conditions, string address, Func<NetManager, NetDataWriter, NetPeer?> connect)
    {
        var link = new NetLink(ours, false, conditions, address);
        link._manager.Start();
        var hello = new NetDataWriter();
        hello.Put(Key);
        hello.PutBytesWithLength(NetCodec.Bytes(NetMessage.Greeting(ours)));
        if (connect(link._manager, hello) == null) link.Failure = NetFailure.NoAnswer(link._address);
        return link;
    }

    public void Send(in NetMessage message)
    {
        if (_peer == null || Failure != null) return;
        var bytes = NetCodec.Bytes(message);
        var last = message.Kind == NetMessageKind.Finished;
        if (_conditions.LatencyMs > 0) _delayed.Enqueue((Environment.TickCount64 + _conditions.LatencyMs, bytes, last));
        else Transmit(bytes, last);
    }

    private void Transmit(byte[] bytes, bool last)
    {
        if (last) _peer!.SendWithDeliveryEvent(bytes, 0, DeliveryMethod.ReliableOrdered, LastMessage);
        else _peer!.Send(bytes, DeliveryMethod.ReliableOrdered);
    }

    /// <summary>The next message that arrived, in order.</summary>
    public bool TryReceive(out NetMessage message) => _received.TryDequeue(out message);

    /// <summary>Runs the library's events and the sends that are due.</summary>
    public void Poll()
    {
        _manager.PollEvents();
        while (_peer != null && _delayed.TryPeek(out var next) && next.Due <= Environment.TickCount64)
        {
            _delayed.Dequeue();
            Transmit(next.Bytes, next.Last);
        }
    }

    /// <summary>Whether the other side has acknowledged the message that ends the match, or is gone.</summary>
    public bool LastDelivered { get; private set; }

    /// <summary>Leaves without it counting as a fault on this side.</summary>
    public void Close()
    {
        _closing = true;
        _manager.DisconnectAll();
    }

    public void Dispose()
    {
        _closing = true;
        _manager.Stop();
    }

    void INetEventListener.OnConnectionRequest(ConnectionRequest request)
    {
        if (!_hosting || _peer != null || Theirs != null)
        {
            request.Reject(Encoding.UTF8.GetBytes(TakenRefusal));
            return;
        }
        if (!TryReadRequest(request.Data, out var hello))
        {
            Turned++;
            request.Reject();
            return;
        }
        if (hello.Version != GameVersion.Text)
        {
            request.Reject(Encoding.UTF8.GetBytes(VersionRefusal + GameVersion.Text + VersionRefusalEnd + hello.Version));
            return;
        }
        Theirs = hello;
        request.Accept();
    }

    void INetEventListener.OnPeerConnected(NetPeer peer)
    {
        _peer = peer;
        if (_hosting) peer.Send(NetCodec.Bytes(NetMessage.Greeting(_ours)), DeliveryMethod.ReliableOrdered);
    }

    void INetEventListener.OnNetworkReceive(NetPeer peer, NetPacketReader reader, byte channel, DeliveryMethod delivery)
    {
        if (peer != _peer || Failure != null) return;
        if (!NetCodec.TryRead(reader.GetRemainingBytesSpan(), out var message, out var error))
        {
            Fail(NetFailure.Unreadable(error));
            return;
        }
        if (message.Kind != NetMessageKind.Hello) _received.Enqueue(message);
        else if (_hosting || Theirs != null) Fail(NetFailure.Unreadable("a second hello"));
        else if (message.Hello!.Version != GameVersion.Text) Fail(NetFailure.OtherVersion(message.Hello.Version));
        else Theirs = message.Hello;
    }

    void INetEventListener.OnPeerDisconnected(NetPeer peer, DisconnectInfo info)
    {
        if (peer == _peer) LastDelivered = true;
        if (_closing || Failure != null || (_peer != null && peer != _peer)) return;
        if (_peer == null && _hosting)
        {
            Theirs = null;
            return;
        }
        Failure = info.Reason switch
        {
            DisconnectReason.Timeout => NetFailure.Silent,
            DisconnectReason.ConnectionFailed or DisconnectReason.HostUnreachable or DisconnectReason.NetworkUnreachable => NetFailure.NoAnswer(_address),
            DisconnectReason.ConnectionRejected => Refusal(RejectReason(info.AdditionalData)),
            _ => NetFailure.Left,
        };
    }

    void INetEventListener.OnNetworkError(IPEndPoint endPoint, SocketError socketError) => Log.Info($"network: {socketError} from {endPoint}");

    /// <summary>Looks for games answered so far.</summary>
    public int Answered { get; private set; }

    void INetEventListener.OnNetworkReceiveUnconnected(IPEndPoint remoteEndPoint, NetPacketReader reader, UnconnectedMessageType messageType)
    {
        if (!_hosting || _peer != null || !DiscoveryCodec.IsLook(reader.GetRemainingBytesSpan())) return;
        var now = Environment.TickCount64;
        if (now - _answersSince >= 1000) (_answersSince, _answers) = (now, 0);
        if (++_answers > MostAnswersASecond) return;
        _manager.SendUnconnectedMessage(DiscoveryCodec.AnswerBytes(_ours.Name, _manager.LocalPort), remoteEndPoint);
        Answered++;
    }

    void INetEventListener.OnMessageDelivered(NetPeer peer, object userData)
    {
        if (peer == _peer && userData == LastMessage) LastDelivered = true;
    }

    void INetEventListener.OnNetworkLatencyUpdate(NetPeer peer, int latency)
    {
    }

    private void Fail(NetFailure why)
    {
        Failure ??= why;
        _closing = true;
        if (_peer != null) _manager.DisconnectPeer(_peer);
    }

    private static bool TryReadRequest(NetDataReader data, out NetHello hello)
    {
        hello = null!;
        if (data.AvailableBytes > NetCodec.MostBytes + Key.Length + 8) return false;
        if (!data.TryGetString(out var key) || key != Key) return false;
        if (!data.TryGetBytesWithLength(out var bytes)) return false;
        if (data.AvailableBytes != 0 || !NetCodec.TryRead(bytes, out var message, out _) || message.Kind != NetMessageKind.Hello) return false;
        hello = message.Hello!;
        return true;
    }

    // The host's words as this game knows them say in the player's language; any others are shown as they came.
    private static NetFailure Refusal(string said)
    {
        if (said == TakenRefusal) return NetFailure.Taken;
        var end = said.IndexOf(VersionRefusalEnd, StringComparison.Ordinal);
        if (said.StartsWith(VersionRefusal, StringComparison.Ordinal) && end > VersionRefusal.Length)
            return NetFailure.OtherVersion(said[VersionRefusal.Length..end]);
        return NetFailure.Refused(said);
    }

    private static string RejectReason(NetPacketReader? data)
    {
        if (data == null || data.AvailableBytes is 0 or > NetCodec.MostBytes) return "no reason given";
        try
        {
            return PlayerName.Clean(new UTF8Encoding(false, true).GetString(data.GetRemainingBytesSpan()), NetCodec.MostBytes);
        }
        catch (DecoderFallbackException)
        {
            return "no reason given";
        }
    }
}
