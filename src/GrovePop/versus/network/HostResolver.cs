using System.Net;

namespace GrovePop.Versus.Network;

/// <summary>Finds the addresses of a host name, in its own time; the game's is the system's resolver (<see cref="Dns.GetHostAddressesAsync(string, CancellationToken)"/>).</summary>
public delegate Task<IPAddress[]> HostResolver(string host, CancellationToken cancel);
