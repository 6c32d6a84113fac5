using System.Net;
using LiteNetLib;

namespace GrovePop.Versus.Network;

/// <summary>
/// Looks for games hosted on the local network: every <see cref="AskEveryMs"/> it sends a look for games (to
/// the whole local network on the port the menu hosts on, or, for a test, to one address) and keeps the
/// answers that read as a host's, each until it has not answered for <see cref="ForgetAfterMs"/>, and no more
/// than <see cref="MostGames"/>. It sends only looks, and only where it was made to. Call <see cref="Poll"/>
/// once a frame while the list shows; disposing it stops looking.
/// </summary>
public sealed class GameFinder : IDisposable
{
    public const int AskEveryMs = 2000;
    public const int ForgetAfterMs = 5000;
    public const int MostGames = 8;

    private readonly NetManager _manager;
    private readonly IPEndPoint? _askAt;
    private readonly int _port;
    private readonly List<(NetGame Game, long Seen)> _found = new();
    private readonly List<NetGame> _games = new();
    private long _lastAsked;

    private GameFinder(IPEndPoint? askAt, int port)
    {
        (_askAt, _port) = (askAt, port);
        // The first look goes out at the first poll.
        _lastAsked = Environment.TickCount64 - AskEveryMs;
        var listener = new EventBasedNetListener();
        listener.NetworkReceiveUnconnectedEvent += (from, reader, _) => Heard(from, reader.GetRemainingBytesSpan());
        _manager = new NetManager(listener) { UnconnectedMessagesEnabled = true, AutoRecycle = true };
        _manager.Start();
    }

    /// <summary>Looks on the whole local network for games hosted on <paramref name="port"/>.</summary>
    public static GameFinder OnLocalNetwork(int port) => new(null, port);

    /// <summary>Looks for a game at one address only.</summary>
    public static GameFinder At(IPEndPoint at) => new(at, at.Port);

    /// <summary>The games found, by name; the list is made again only when <see cref="Changes"/> counts on.</summary>
    public IReadOnlyList<NetGame> Games => _games;

    public int Changes { get; private set; }

    /// <summary>The UDP port answers come back to.</summary>
    public int Port => _manager.LocalPort;

    /// <summary>Answers that did not read as a host's.</summary>
    public int Ignored { get; private set; }

    public void Poll()
    {
        _manager.PollEvents();
        var now = Environment.TickCount64;
        if (_found.RemoveAll(f => now - f.Seen > ForgetAfterMs) > 0) Relist();
        if (now - _lastAsked < AskEveryMs) return;
        _lastAsked = now;
        var look = DiscoveryCodec.LookBytes();
        if (_askAt != null) _manager.SendUnconnectedMessage(look, _askAt);
        else _manager.SendBroadcast(look, _port);
    }

    public void Dispose() => _manager.Stop();

    private void Heard(IPEndPoint from, ReadOnlySpan<byte> bytes)
    {
        if (!DiscoveryCodec.TryReadAnswer(bytes, from.Address.ToString(), out var game))
        {
            Ignored++;
            return;
        }
        var known = _found.FindIndex(f => f.Game.Address == game.Address && f.Game.Port == game.Port);
        if (known < 0 && _found.Count >= MostGames) return;
        var changed = known < 0 || _found[known].Game != game;
        if (known >= 0) _found[known] = (game, Environment.TickCount64);
        else _found.Add((game, Environment.TickCount64));
        if (changed) Relist();
    }

    private void Relist()
    {
        _games.Clear();
        foreach (var (game, _) in _found) _games.Add(game);
        _games.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name) is var byName and not 0 ? byName : string.CompareOrdinal(a.Address, b.Address));
        Changes++;
    }
}
