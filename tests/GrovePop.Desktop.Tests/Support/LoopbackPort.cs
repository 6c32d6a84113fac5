using System.Net;
using System.Net.Sockets;

namespace GrovePop.Desktop.Tests.Support;

/// <summary>A UDP port on the loopback address that nothing uses at the moment it is asked for.</summary>
internal static class LoopbackPort
{
    public static int Free()
    {
        using var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.Client.LocalEndPoint!).Port;
    }
}
