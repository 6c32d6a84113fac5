using System.Net;
using System.Net.Sockets;

namespace GrovePop.Versus.Network;

/// <summary>
/// The address of a host to join, looked up without holding up the frame: the resolver works on its own and
/// <see cref="Poll"/> asks, once a frame, whether it has answered. An address written in numbers needs no
/// looking up. Disposing it gives up the lookup.
/// </summary>
public sealed class HostLookup : IDisposable
{
    private readonly CancellationTokenSource _cancel = new();
    private readonly Task<IPAddress[]>? _pending;

    public HostLookup(string host, HostResolver resolve)
    {
        Host = host;
        if (IPAddress.TryParse(host, out var address)) Address = address;
        else
        {
            _pending = resolve(host, _cancel.Token);
            // A lookup given up may still fail later: its error is seen here, not left for the finaliser.
            _pending.ContinueWith(t => _ = t.Exception, TaskContinuationOptions.OnlyOnFaulted);
        }
    }

    public string Host { get; }

    /// <summary>The address found; an IPv4 one when the name has both kinds.</summary>
    public IPAddress? Address { get; private set; }

    /// <summary>Why no address was found, or null.</summary>
    public NetFailure? Failure { get; private set; }

    /// <summary>Whether the lookup has ended, one way or the other.</summary>
    public bool Poll()
    {
        if (Address != null || Failure != null) return true;
        if (!_pending!.IsCompleted) return false;
        var found = _pending.IsCompletedSuccessfully ? _pending.Result : [];
        Address = Array.Find(found, a => a.AddressFamily == AddressFamily.InterNetwork) ?? (found.Length > 0 ? found[0] : null);
        if (Address == null) Failure = NetFailure.NoAddress(Host);
        return true;
    }

    // A token source without a timer holds nothing to free: cancelling is all, and it may be done twice.
    public void Dispose() => _cancel.Cancel();
}
