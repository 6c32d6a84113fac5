using System.Buffers.Binary;
using System.Text;

namespace GrovePop.Versus.Network;

/// <summary>
/// The two messages of looking for games on the local network, sent without a connection: the look (a fixed
/// string of bytes, so that nothing else is taken for one) and a host's answer (its game's version, its
/// player's name and its port). Reading is as strict as <see cref="NetCodec"/>'s: anything else is no answer.
/// </summary>
public static class DiscoveryCodec
{
    private const byte Looking = 7;
    private const byte Hosting = 8;
    private static readonly byte[] Look = [Looking, .. Encoding.ASCII.GetBytes("GrovePop?")];

    public static byte[] LookBytes() => (byte[])Look.Clone();

    public static bool IsLook(ReadOnlySpan<byte> bytes) => bytes.SequenceEqual(Look);

    public static byte[] AnswerBytes(string name, int port)
    {
        Span<byte> buffer = stackalloc byte[NetCodec.MostBytes];
        buffer[0] = Hosting;
        var at = 1;
        at += NetCodec.WriteText(Frontend.GameVersion.Text, NetCodec.MostVersionBytes, buffer[at..]);
        at += NetCodec.WriteText(name, NetCodec.MostNameBytes, buffer[at..]);
        BinaryPrimitives.WriteUInt16LittleEndian(buffer[at..], (ushort)port);
        return buffer[..(at + 2)].ToArray();
    }

    /// <summary>Reads a host's answer that came from <paramref name="address"/>; false for anything that is not one.</summary>
    public static bool TryReadAnswer(ReadOnlySpan<byte> bytes, string address, out NetGame game)
    {
        game = null!;
        if (bytes.Length is < 1 or > NetCodec.MostBytes || bytes[0] != Hosting) return false;
        var rest = bytes[1..];
        if (!NetCodec.TryText(ref rest, NetCodec.MostVersionBytes, "version", out var version, out _)) return false;
        if (!NetCodec.TryText(ref rest, NetCodec.MostNameBytes, "name", out var name, out _)) return false;
        if (rest.Length != 2) return false;
        var port = BinaryPrimitives.ReadUInt16LittleEndian(rest);
        if (port == 0) return false;
        game = new NetGame(name.Length > 0 ? name : PlayerName.Default, version, address, port);
        return true;
    }
}
