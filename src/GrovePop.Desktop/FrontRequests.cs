using System.Net.Sockets;

namespace GrovePop.Desktop;

/// <summary>
/// How a second start on a data folder asks the game that owns it to bring its window to the front: a local
/// socket in the data folder (no network), which the owner listens on for as long as it runs. A request only
/// sets a flag; the window's own thread raises the window.
/// </summary>
internal sealed class FrontRequests : IDisposable
{
    public const string FileName = "grovepop.front";

    private static readonly TimeSpan AskTimeout = TimeSpan.FromSeconds(2);

    private readonly Socket _listener;
    private readonly string _path;
    private volatile bool _asked;

    private FrontRequests(Socket listener, string path)
    {
        _listener = listener;
        _path = path;
        _ = AcceptAsync();
    }

    /// <summary>Listens in the folder the caller holds the lock of; null where the system gives no local socket there.</summary>
    public static FrontRequests? Listen(string folder)
    {
        var path = Path.Combine(folder, FileName);
        var listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            // One left by a game that was killed: the lock says no one listens on it any more.
            File.Delete(path);
            listener.Bind(new UnixDomainSocketEndPoint(path));
            listener.Listen(4);
            return new FrontRequests(listener, path);
        }
        catch (Exception error) when (error is SocketException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            listener.Dispose();
            Log.Info($"A second start will not be able to bring this window to the front ({error.Message}).");
            return null;
        }
    }

    /// <summary>Asks the game that owns the folder to come to the front; false when it could not be reached.</summary>
    public static bool Ask(string folder)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            var connect = socket.ConnectAsync(new UnixDomainSocketEndPoint(Path.Combine(folder, FileName)));
            if (!connect.Wait(AskTimeout)) return false;
            socket.Send([1]);
            return true;
        }
        catch (Exception error) when (error is SocketException or AggregateException or IOException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>True once after each request.</summary>
    public bool TakeAsked()
    {
        if (!_asked) return false;
        _asked = false;
        return true;
    }

    public void Dispose()
    {
        _listener.Dispose();
        try
        {
            File.Delete(_path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The next owner deletes it before it listens.
        }
    }

    private async Task AcceptAsync()
    {
        try
        {
            while (true)
            {
                using var caller = await _listener.AcceptAsync();
                _asked = true;
            }
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            // Closed with the game.
        }
    }
}
