/*
 * Turns messages into bytes and back, with one kind byte first and little-endian fields after it.
 * Write and TryRead switch on that byte and mirror each other, so a change to the layout of one
 * must be made in the other. Hello and NewMatch share one layout, with two length-prefixed texts
 * before the numbers; Digest and Finished share another. A failed read goes through Refuse, which
 * gives the reason and returns false. The class keeps no state between calls.
 */
using System.Buffers.Binary;
using System.Text;

namespace GrovePop.Versus.Network;

/// <summary>
/// The bytes of a <see cref="NetMessage"/>. Reading is strict: a message longer than <see cref="MostBytes"/>,
/// of an unknown kind, of the wrong length for its kind, or with a value out of its range is refused with a
/// reason, never half read. Aims travel in hundredths of a degree, so a side quantises its own inputs the same
/// way (<see cref="Quantise"/>) and both games step on identical numbers.
/// </summary>
public static class NetCodec
{
    /// <summary>
    /// The longest hello takes 1 + (1 + 32) + (1 + 24) + 7 = 66 bytes, so it fits; raising a text
    /// limit must keep that true.
    /// </summary>
    public const int MostBytes = 96;
    public const int MostVersionBytes = 32;
    public const int MostNameBytes = 24;
    public const int MostRounds = 99;
    public const int MostLead = 600;

    /// <summary>
    /// Kind, tick, aim and flags: 8 bytes.
    /// </summary>
    private const int InputBytes = 1 + 4 + 2 + 1;
    private const int DigestBytes = 1 + 4 + 8;
    private const int AimSteps = 100;
    private const byte FireFlag = 1;
    private const byte SwapFlag = 2;

    /// <summary>
    /// The second argument makes malformed bytes throw, which TryText turns into a refusal;
    /// Encoding.UTF8 would put replacement characters in their place.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    /// <summary>
    /// Goes through the same two conversions as the wire: an aim of 12.346, if within the limits,
    /// becomes code 1235 and then 12.35, just what the other game reads. Quantising again changes
    /// nothing.
    /// </summary>
    public static SideInput Quantise(in SideInput input) => input with { Aim = Aim(AimCode(input.Aim)) };

    /// <summary>Writes <paramref name="message"/> into <paramref name="into"/> and returns its length.</summary>
    public static int Write(in NetMessage message, Span<byte> into)
    {
        into[0] = (byte)message.Kind;
        switch (message.Kind)
        {
            case NetMessageKind.Hello or NetMessageKind.NewMatch:
                // Both of these kinds need a Hello that is not null.
                return WriteHello(message.Hello!, into);
            case NetMessageKind.Rematch:
                return 1;
            case NetMessageKind.Input:
                BinaryPrimitives.WriteInt32LittleEndian(into[1..], message.Tick);
                BinaryPrimitives.WriteUInt16LittleEndian(into[5..], AimCode(message.Input.Aim));
                into[7] = (byte)((message.Input.Fire ? FireFlag : 0) | (message.Input.Swap ? SwapFlag : 0));
                return InputBytes;
            default:
                BinaryPrimitives.WriteInt32LittleEndian(into[1..], message.Tick);
                BinaryPrimitives.WriteUInt64LittleEndian(into[5..], message.Digest);
                return DigestBytes;
        }
    }

    public static byte[] Bytes(in NetMessage message)
    {
        // The buffer lives on the stack, so the written part is copied out before returning.
        Span<byte> buffer = stackalloc byte[MostBytes];
        return buffer[..Write(message, buffer)].ToArray();
    }

    /// <summary>
    /// On false the message is left at its default and the error holds the reason; on true the
    /// error is empty.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<byte> bytes, out NetMessage message, out string error)
    {
        message = default;
        error = "";
        if (bytes.Length == 0 || bytes.Length > MostBytes) return Refuse($"a message of {bytes.Length} bytes", out error);
        var kind = (NetMessageKind)bytes[0];
        switch (kind)
        {
            case NetMessageKind.Hello or NetMessageKind.NewMatch:
                return TryReadHello(bytes, out message, out error);
            case NetMessageKind.Rematch:
                if (bytes.Length != 1) return Refuse($"a rematch of {bytes.Length} bytes", out error);
                message = NetMessage.PlayAgain;
                return true;
            case NetMessageKind.Input:
                return TryReadInput(bytes, out message, out error);
            case NetMessageKind.Digest or NetMessageKind.Finished:
                // The length is checked before any field is read, so the slices below cannot run
                // past the end.
                if (bytes.Length != DigestBytes) return Refuse($"a {kind} message of {bytes.Length} bytes", out error);
                if (!TryTick(bytes, out var tick, out error)) return false;
                message = new NetMessage(kind, tick, Digest: BinaryPrimitives.ReadUInt64LittleEndian(bytes[5..]));
                return true;
            default:
                return Refuse($"a message of unknown kind {bytes[0]}", out error);
        }
    }

    private static bool TryReadInput(ReadOnlySpan<byte> bytes, out NetMessage message, out string error)
    {
        message = default;
        if (bytes.Length != InputBytes) return Refuse($"an input of {bytes.Length} bytes", out error);
        if (!TryTick(bytes, out var tick, out error)) return false;
        var aim = BinaryPrimitives.ReadUInt16LittleEndian(bytes[5..]);
        // Compares codes, not degrees, so an aim written at either limit passes after the same
        // rounding.
        if (aim < AimCode(VersusSide.LowestAim) || aim > AimCode(VersusSide.HighestAim)) return Refuse($"an aim of {aim / (double)AimSteps} degrees", out error);
        var flags = bytes[7];
        // Only the two known bits may be set: 3 means fire and swap together, while 4 is refused.
        if ((flags & ~(FireFlag | SwapFlag)) != 0) return Refuse($"input flags {flags}", out error);
        message = NetMessage.InputAt(tick, new SideInput(Aim(aim), (flags & FireFlag) != 0, (flags & SwapFlag) != 0));
        return true;
    }

    private static int WriteHello(NetHello hello, Span<byte> into)
    {
        var at = 1;
        at += WriteText(hello.Version, MostVersionBytes, into[at..]);
        at += WriteText(hello.Name, MostNameBytes, into[at..]);
        // The last seven bytes are seed (4), rounds (1) and lead (2). The casts drop high bits
        // silently, so the caller must keep rounds and lead within MostRounds and MostLead.
        BinaryPrimitives.WriteInt32LittleEndian(into[at..], hello.Seed);
        into[at + 4] = (byte)hello.Rounds;
        BinaryPrimitives.WriteUInt16LittleEndian(into[(at + 5)..], (ushort)hello.Lead);
        return at + 7;
    }

    private static bool TryReadHello(ReadOnlySpan<byte> bytes, out NetMessage message, out string error)
    {
        message = default;
        var rest = bytes[1..];
        if (!TryText(ref rest, MostVersionBytes, "version", out var version, out error)) return false;
        if (!TryText(ref rest, MostNameBytes, "name", out var name, out error)) return false;
        // Each text read has moved rest past itself, so exactly the seven fixed bytes must remain;
        // this catches both a short hello and trailing bytes.
        if (rest.Length != 7) return Refuse($"a hello of {bytes.Length} bytes", out error);
        var seed = BinaryPrimitives.ReadInt32LittleEndian(rest);
        int rounds = rest[4], lead = BinaryPrimitives.ReadUInt16LittleEndian(rest[5..]);
        // Zero passes here and for the lead, as it must: a joining side leaves the match fields at
        // zero.
        if (rounds > MostRounds) return Refuse($"{rounds} rounds", out error);
        if (lead > MostLead) return Refuse($"inputs {lead} ticks ahead", out error);
        var hello = new NetHello(version, name, seed, rounds, lead);
        message = bytes[0] == (byte)NetMessageKind.Hello ? NetMessage.Greeting(hello) : NetMessage.NextMatch(hello);
        return true;
    }

    /// <summary>
    /// Cleans the text first because TryText refuses any text that Clean would change. The bytes go
    /// in after a gap of one, then their count fills the gap: "1.2" takes four bytes, the first
    /// being 3.
    /// </summary>
    internal static int WriteText(string text, int most, Span<byte> into)
    {
        var length = Encoding.UTF8.GetBytes(PlayerName.Clean(text, most), into[1..]);
        into[0] = (byte)length;
        return length + 1;
    }

    /// <summary>
    /// Moves rest past the text only on success, so the next read starts at the following field. An
    /// empty prefix, an oversized count and a count beyond the bytes left are refused before
    /// decoding.
    /// </summary>
    internal static bool TryText(ref ReadOnlySpan<byte> rest, int most, string what, out string text, out string error)
    {
        text = "";
        if (rest.Length < 1) return Refuse($"a hello cut short before its {what}", out error);
        int length = rest[0];
        if (length > most || length > rest.Length - 1) return Refuse($"a {what} of {length} bytes", out error);
        try
        {
            text = StrictUtf8.GetString(rest.Slice(1, length));
        }
        catch (DecoderFallbackException)
        {
            return Refuse($"a {what} that is not text", out error);
        }
        if (PlayerName.Clean(text, most) != text) return Refuse($"a {what} with characters a name cannot hold", out error);
        rest = rest[(length + 1)..];
        error = "";
        return true;
    }

    private static bool TryTick(ReadOnlySpan<byte> bytes, out int tick, out string error)
    {
        tick = BinaryPrimitives.ReadInt32LittleEndian(bytes[1..]);
        // A negative tick must not get through: LockstepMatch picks a slot by remainder, and a
        // digest for tick -30 would look in slot -1.
        if (tick >= 0)
        {
            error = "";
            return true;
        }
        return Refuse($"tick {tick}", out error);
    }

    /// <summary>
    /// Clamping comes before the cast, so the code fits as long as both limits stay between 0 and
    /// 655.35 degrees.
    /// </summary>
    private static ushort AimCode(double aim) =>
        (ushort)Math.Round(Math.Clamp(aim, VersusSide.LowestAim, VersusSide.HighestAim) * AimSteps);

    private static double Aim(ushort code) => code / (double)AimSteps;

    private static bool Refuse(string what, out string error)
    {
        error = what;
        return false;
    }
}
