/*
 * Parses the bytes IconFiles builds for .ico and .icns, and checks that the stated sizes, offsets
 * and lengths agree with the PNGs they lead to. ICO numbers are little-endian while ICNS and PNG
 * numbers are big-endian, hence the two readers.
 */
using System.Buffers.Binary;
using GrovePop.Art;

namespace GrovePop.Tests.Art;

/// <summary>The icon files the Windows and macOS packages embed: every size there, each a picture of its own size.</summary>
public class IconFilesTests
{
    [Fact]
    public void The_ico_holds_a_png_of_each_size_where_its_directory_says()
    {
        var ico = IconFiles.Ico();

        Assert.Equal((0, 1, IconFiles.IcoSizes.Length), (Le16(ico, 0), Le16(ico, 2), Le16(ico, 4)));
        for (var i = 0; i < IconFiles.IcoSizes.Length; i++)
        {
            // A 6-byte header comes before 16-byte entries, so entry 2 starts at byte 38.
            var entry = 6 + 16 * i;
            var size = IconFiles.IcoSizes[i];
            // The width is one byte, and 256 is stored as 0; 48 stays 48.
            Assert.Equal(size % 256, ico[entry]);
            var (length, offset) = ((int)BinaryPrimitives.ReadUInt32LittleEndian(ico.AsSpan(entry + 8)), (int)BinaryPrimitives.ReadUInt32LittleEndian(ico.AsSpan(entry + 12)));
            Assert.Equal((size, size), PngSize(ico.AsSpan(offset, length)));
        }
    }

    [Fact]
    public void The_icns_chains_its_entries_to_its_stated_length()
    {
        var icns = IconFiles.Icns();

        Assert.Equal("icns", Type(icns, 0));
        Assert.Equal(icns.Length, Be32(icns, 4));
        var found = new List<(string, int)>();
        // An entry's length includes its own 8-byte header, so adding it reaches the next entry,
        // and the picture is 8 bytes shorter.
        for (var at = 8; at < icns.Length; at += Be32(icns, at + 4))
            found.Add((Type(icns, at), PngSize(icns.AsSpan(at + 8, Be32(icns, at + 4) - 8)).Width));
        Assert.Equal(IconFiles.IcnsEntries, found);
    }

    private static (int Width, int Height) PngSize(ReadOnlySpan<byte> png)
    {
        // The letters follow one leading byte. IHDR is the first chunk, which puts the width at
        // byte 16 and the height at 20.
        Assert.True(png[1..4].SequenceEqual("PNG"u8));
        return (BinaryPrimitives.ReadInt32BigEndian(png[16..]), BinaryPrimitives.ReadInt32BigEndian(png[20..]));
    }

    private static int Le16(byte[] bytes, int at) => BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(at));

    private static int Be32(byte[] bytes, int at) => BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));

    private static string Type(byte[] bytes, int at) => System.Text.Encoding.ASCII.GetString(bytes, at, 4);
}
