using System.Globalization;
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

    /// <summary>
    /// Whether the process has a UDP socket bound on the port, read from the kernel's socket tables without
    /// touching the port (a probe that bound it could take it from the process).
    /// </summary>
    public static bool HeldBy(int processId, int port)
    {
        var sockets = SocketInodes(processId);
        var hexPort = ":" + port.ToString("X4", CultureInfo.InvariantCulture);
        return new[] { "/proc/net/udp", "/proc/net/udp6" }.Where(File.Exists).SelectMany(File.ReadLines)
            .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Any(fields => fields.Length > 9 && fields[1].EndsWith(hexPort, StringComparison.Ordinal) && sockets.Contains(fields[9]));
    }

    private static HashSet<string> SocketInodes(int processId)
    {
        var inodes = new HashSet<string>();
        try
        {
            foreach (var fd in Directory.EnumerateFileSystemEntries($"/proc/{processId}/fd"))
                if (new FileInfo(fd).LinkTarget is { } target && target.StartsWith("socket:[", StringComparison.Ordinal))
                    inodes.Add(target["socket:[".Length..^1]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The process ended, or a descriptor closed while it was read: what was read stands.
        }
        return inodes;
    }
}
