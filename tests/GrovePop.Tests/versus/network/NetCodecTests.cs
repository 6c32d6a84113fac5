/*
 * Pins down the bytes two games exchange by driving NetCodec both ways. Messages feeds a round
 * trip through Bytes and TryRead, and a table of hex strings drives the refusals, where the error
 * text has to name the cause. A seeded run of random bytes then goes beyond the hand-written cases
 * and holds the codec to one encoding for a readable message.
 */
using GrovePop.Versus;
using GrovePop.Versus.Network;

namespace GrovePop.Tests.Versus.Network;

/// <summary>The bytes two networked games trade: what they carry across, and what a reader refuses.</summary>
public class NetCodecTests
{
    public static TheoryData<NetMessage> Messages => new()
    {
        NetMessage.Greeting(new NetHello("1.0.0", "Ada", -7, 3, 12)),
        NetMessage.Greeting(new NetHello("1.0.0", "Zoë 🫧", 0, 0, 0)),
        NetMessage.InputAt(0, new SideInput(90)),
        NetMessage.InputAt(123_456, new SideInput(10, Fire: true)),
        NetMessage.InputAt(5, new SideInput(170, Swap: true)),
        NetMessage.DigestAt(60, 0xDEADBEEF_01234567),
        NetMessage.FinishedAt(4_000, ulong.MaxValue),
        NetMessage.PlayAgain,
        NetMessage.NextMatch(new NetHello("1.0.0", "Ada", 42, 5, 12)),
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void A_message_reads_back_as_it_was_written(NetMessage message)
    {
        var bytes = NetCodec.Bytes(message);

        Assert.InRange(bytes.Length, 1, NetCodec.MostBytes);
        Assert.True(NetCodec.TryRead(bytes, out var read, out var error), error);
        // The hello is compared apart from the rest, so a failure shows which half differs.
        Assert.Equal(message with { Hello = null }, read with { Hello = null });
        Assert.Equal(message.Hello, read.Hello);
    }

    [Fact]
    public void An_aim_sent_is_the_aim_the_sender_plays_itself()
    {
        // Aims travel as hundredths of a degree, so 47.123456 cannot arrive whole. The sender has
        // to play the quantised aim as well, or the two simulations would drift apart.
        var input = new SideInput(47.123456, Fire: true);
        NetCodec.TryRead(NetCodec.Bytes(NetMessage.InputAt(1, input)), out var read, out _);

        Assert.Equal(NetCodec.Quantise(input), read.Input);
    }

    /// <summary>
    /// Spaces only group the fields and are stripped before parsing. An input is kind 02, a
    /// four-byte tick with the low byte first, a two-byte aim and a flags byte, 8 bytes in all:
    /// 2823 reads as 0x2328 = 9000, which is 90 degrees.
    /// </summary>
    [Theory]
    [InlineData("", "0 bytes")]
    [InlineData("09", "unknown kind 9")]
    [InlineData("02 01000000 2823", "input of 7 bytes")]
    [InlineData("02 01000000 2823 00 00", "input of 9 bytes")]
    [InlineData("02 01000000 0000 00", "aim of 0 degrees")]
    [InlineData("02 01000000 FFFF 00", "aim of 655.35 degrees")]
    [InlineData("02 01000000 2823 04", "flags 4")]
    [InlineData("02 FFFFFFFF 2823 00", "tick -1")]
    [InlineData("03 1E000000 0102030405060708 09", "Digest message of 14 bytes")]
    [InlineData("01 05 312E302E30", "cut short before its name")]
    [InlineData("01 05 312E302E30 03 416461 00000000 03", "hello of 16 bytes")]
    [InlineData("01 05 312E302E30 03 416461 00000000 64 0C00", "100 rounds")]
    [InlineData("01 05 312E302E30 03 416461 00000000 03 FFFF", "65535 ticks ahead")]
    [InlineData("01 05 312E302E30 03 41C3 28 00000000 03 0C00", "name that is not text")]
    [InlineData("01 05 312E302E30 02 4107 00000000 03 0C00", "name with characters")]
    [InlineData("01 40 312E302E30", "version of 64 bytes")]
    [InlineData("05 00", "rematch of 2 bytes")]
    [InlineData("06 05 312E302E30 03 416461 00000000 64 0C00", "100 rounds")]
    public void A_malformed_message_is_refused_with_its_reason(string hex, string reason)
    {
        var bytes = Convert.FromHexString(hex.Replace(" ", ""));

        Assert.False(NetCodec.TryRead(bytes, out _, out var error));
        Assert.Contains(reason, error);
    }

    [Fact]
    public void A_message_over_the_size_cap_is_refused_unread() =>
        Assert.False(NetCodec.TryRead(new byte[NetCodec.MostBytes + 1], out _, out _));

    [Fact]
    public void Random_bytes_never_throw_and_what_reads_writes_back_the_same()
    {
        var random = new Random(31);
        var buffer = new byte[NetCodec.MostBytes + 8];
        for (var i = 0; i < 100_000; i++)
        {
            // Lengths run from 0 to MostBytes + 7, so empty and oversized messages come up too.
            var bytes = buffer.AsSpan(0, random.Next(buffer.Length));
            random.NextBytes(bytes);
            // A wholly random first byte would mostly name an unknown kind; 0 to 7 spends the runs
            // on the parsing behind it.
            if (bytes.Length > 0) bytes[0] = (byte)random.Next(8);
            if (NetCodec.TryRead(bytes, out var message, out _))
                Assert.Equal(bytes.ToArray(), NetCodec.Bytes(message));
        }
    }
}
