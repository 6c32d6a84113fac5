namespace GrovePop.Versus.Screen;

/// <summary>A match in the window against a GrovePop elsewhere: host on <see cref="Port"/> (left side) or join <see cref="Host"/>:<see cref="Port"/> (right side).</summary>
public sealed record VersusOnline(bool Hosting, string Host, int Port)
{
    public const string HostWord = "host";
    public const string JoinWord = "join";

    /// <summary>The UDP port a game hosted from the menu waits on.</summary>
    public const int DefaultPort = 47331;

    public static VersusOnline HostOn(int port) => new(true, "", port);

    /// <summary>"host:PORT" or "join:HOST:PORT"; null for anything else.</summary>
    public static VersusOnline? Parse(string text)
    {
        if (text.StartsWith(HostWord + ":", StringComparison.Ordinal))
            return TryPort(text[(HostWord.Length + 1)..], out var port) ? HostOn(port) : null;
        if (!text.StartsWith(JoinWord + ":", StringComparison.Ordinal)) return null;
        var address = text[(JoinWord.Length + 1)..];
        var colon = address.LastIndexOf(':');
        if (colon <= 0 || !TryPort(address[(colon + 1)..], out var joinPort)) return null;
        return new VersusOnline(false, address[..colon].Trim('[', ']'), joinPort);
    }

    public override string ToString() => Hosting ? $"{HostWord}:{Port}" : $"{JoinWord}:{(Host.Contains(':') ? $"[{Host}]" : Host)}:{Port}";

    private static bool TryPort(string text, out int port) =>
        int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out port) && port is >= 1 and <= 65535;
}
