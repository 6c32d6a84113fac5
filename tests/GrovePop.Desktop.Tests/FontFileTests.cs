/*
 * Checks that `FontTableCheck` refuses fonts the text renderer cannot survive, and that `FontFile`
 * acts on a refusal when it loads a named file or searches the system. Most damage is done at byte
 * level to a copy of one intact system font: `Record` and `Table` find the place, `Set16` and
 * `Set32` write there, and `Measure` runs the real renderer. That font has to be a single font
 * with `glyf` and `loca` tables, or the helpers throw.
 */
using System.Buffers.Binary;
using System.Text;
using FontStashSharp;
using GrovePop.Engine;

namespace GrovePop.Desktop.Tests;

public class FontFileTests
{
    // The system font the game would draw with, damaged in each way the text renderer cannot survive.
    private static readonly byte[] Intact = FontFile.Load(null);

    [Theory]
    [InlineData(new byte[] { 0, 1, 0, 0 }, true)]
    [InlineData(new byte[] { (byte)'O', (byte)'T', (byte)'T', (byte)'O' }, true)]
    [InlineData(new byte[] { (byte)'t', (byte)'r', (byte)'u', (byte)'e' }, true)]
    [InlineData(new byte[] { (byte)'t', (byte)'t', (byte)'c', (byte)'f' }, true)]
    [InlineData(new byte[] { (byte)'w', (byte)'O', (byte)'F', (byte)'F' }, false)]
    [InlineData(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, false)]
    [InlineData(new byte[] { 0, 1, 0, 1 }, false)]
    public void Only_TrueType_and_OpenType_signatures_pass(byte[] head, bool accepted)
    {
        var bytes = new byte[64];
        head.CopyTo(bytes, 0);
        Assert.Equal(accepted, FontTableCheck.HasFontSignature(bytes));
        // The bare 4 bytes are refused even when the signature is good, which is why they are
        // padded to 64 above.
        Assert.False(FontTableCheck.HasFontSignature(head));
    }

    [Fact]
    public void A_system_font_is_found_without_any_path_and_passes_the_check()
    {
        Assert.Null(FontTableCheck.FindProblem(Intact));
        Assert.True(Measure(Intact) > 0);
    }

    /// <summary>
    /// Pairs a part of the expected message with the damage that causes it. A directory record
    /// holds the table's offset at +8 and its length at +12, so `Record` plus 8 or 12 changes where
    /// a table claims to lie, while `Table` plus a number changes its content. The offset
    /// 0xFFFFFFF0 can wrap round in 32-bit sums once a length is added, and `font[..11]` is one
    /// byte short of the 12-byte header.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "runs past the end of the file", font => font[..(font.Length / 2)] },
        { "not a TrueType or OpenType font", font => font[..11] },
        { "table directory runs past the end", font => Set16(font, 4, 0xFFFF) },
        { "table directory is empty", font => Set16(font, 4, 0) },
        { "table \"hmtx\" runs past the end", font => Set32(font, Record(font, "hmtx") + 8, 0xFFFFFFF0) },
        { "table \"glyf\" runs past the end", font => Set32(font, Record(font, "glyf") + 12, (uint)font.Length) },
        { "no \"cmap\" table", font => Rename(font, "cmap") },
        { "no \"hhea\" table", font => Rename(font, "hhea") },
        { "neither \"glyf\" nor \"CFF \"", font => Rename(font, "glyf") },
        { "no \"loca\" table", font => Rename(font, "loca") },
        { "table \"head\" is too short", font => Set32(font, Record(font, "head") + 12, 20) },
        { "table \"cmap\" runs past its end", font => Set16(font, Table(font, "cmap") + 2, 0xFFFF) },
        { "character map lies outside", font => Set32(font, Table(font, "cmap") + 8, 0x7FFFFFFF) },
        { "no Unicode character map", font => UnicodeMapsHidden(font) },
        { "lists no glyph metrics", font => Set16(font, Table(font, "hhea") + 34, 0) },
        { "\"hmtx\" is too short", font => Set32(font, Record(font, "hmtx") + 12, 8) },
        { "\"loca\" is too short", font => Set32(font, Record(font, "loca") + 12, 4) },
        { "lies outside table \"glyf\"", font => GlyphPointedPastTheOutlines(font) },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_font_is_refused_with_the_reason(string reason, Func<byte[], byte[]> damage)
    {
        // Damages a copy, because `Intact` is shared by the tests and the helpers write in place.
        Assert.Contains(reason, FontTableCheck.FindProblem(damage(Intact.ToArray())));
    }

    [Fact]
    public void Random_bytes_behind_a_signature_are_refused()
    {
        var random = new Random(16);
        for (var run = 0; run < 200; run++)
        {
            var bytes = new byte[random.Next(12, 4096)];
            random.NextBytes(bytes);
            new byte[] { 0, 1, 0, 0 }.CopyTo(bytes, 0);
            Assert.NotNull(FontTableCheck.FindProblem(bytes));
        }
    }

    [Fact]
    public void Every_scrambled_directory_the_check_lets_through_is_drawn_without_a_crash()
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(Intact.AsSpan(4));
        // The header takes 12 bytes and a table record 16, so 10 tables end at byte 172.
        var directoryEnd = 12 + 16 * count;
        var random = new Random(7);
        for (var run = 0; run < 60; run++)
        {
            var font = Intact.ToArray();
            // Overwrites 1 to 4 bytes, starting no earlier than byte 4 so that the signature stays
            // good: run 0 picks 1, run 3 picks 4.
            for (var flip = 0; flip < 1 + run % 4; flip++) font[random.Next(4, directoryEnd)] = (byte)random.Next(256);
            // A refusal is the check doing its work; what it lets through, the renderer must survive.
            if (FontTableCheck.FindProblem(font) == null) Measure(font);
        }
    }

    [Fact]
    public void The_system_search_passes_over_a_damaged_font_to_the_next_family()
    {
        using var log = Log.Capture();

        var found = FontFile.FromSystem(family => family switch
        {
            "Nunito" => Intact[..1000],
            "Comfortaa" => Intact,
            _ => null,
        });

        Assert.Same(Intact, found);
        // Exactly one line may be logged, so a family answered with null must not add a warning.
        Assert.Contains("Nunito is damaged", Assert.Single(log.Lines).Text);
    }

    [Fact]
    public void A_named_file_must_exist_and_be_a_usable_font()
    {
        var folder = Directory.CreateTempSubdirectory("grovepop-font-").FullName;
        try
        {
            var text = Path.Combine(folder, "notes.ttf");
            File.WriteAllText(text, "not a font, just text long enough", Encoding.ASCII);
            var cut = Path.Combine(folder, "cut.ttf");
            File.WriteAllBytes(cut, Intact[..(Intact.Length / 2)]);
            var missing = Path.Combine(folder, "missing.ttf");

            Assert.Contains("is not a TrueType or OpenType font", Assert.Throws<FontNotFoundException>(() => FontFile.Load(text)).Message);
            Assert.Contains($"the font '{cut}' cannot be used: table", Assert.Throws<FontNotFoundException>(() => FontFile.Load(cut)).Message);
            Assert.Contains("cannot read the font", Assert.Throws<FontNotFoundException>(() => FontFile.Load(missing)).Message);
            // Where `/dev/zero` exists it has no end, so loading must give up with this message
            // instead of reading on.
            Assert.Contains("cannot read the font", Assert.Throws<FontNotFoundException>(() => FontFile.Load("/dev/zero")).Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static float Measure(byte[] font)
    {
        var fonts = new FontSystem();
        fonts.AddFont(font);
        return fonts.GetFont(24).MeasureString("Level 12: Clear the top!").X;
    }

    /// <summary>
    /// Walks the directory for a tag and returns where its record starts, not where the table's
    /// data starts. If the third record matches, that is 12 + 16 * 2 = 44.
    /// </summary>
    private static int Record(byte[] font, string tag)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var i = 0; i < count; i++)
            if (Encoding.ASCII.GetString(font, 12 + 16 * i, 4) == tag) return 12 + 16 * i;
        throw new InvalidOperationException($"the test font has no {tag} table");
    }

    private static int Table(byte[] font, string tag) => (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(Record(font, tag) + 8));

    /// <summary>
    /// Overwrites the tag alone: the data and the table count stay, so the table is merely not
    /// found by name.
    /// </summary>
    private static byte[] Rename(byte[] font, string tag)
    {
        "zzzz"u8.CopyTo(font.AsSpan(Record(font, tag)));
        return font;
    }

    /// <summary>
    /// Sets the platform of the 8-byte encoding records to 1, Macintosh, so that none is offered as
    /// Unicode while the maps themselves stay intact.
    /// </summary>
    private static byte[] UnicodeMapsHidden(byte[] font)
    {
        var cmap = Table(font, "cmap");
        for (var i = 0; i < BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(cmap + 2)); i++) Set16(font, cmap + 4 + 8 * i, 1);
        return font;
    }

    /// <summary>
    /// Moves the start of glyph 3 out of `glyf`. The field at `head` + 50 tells the entry size: 4
    /// bytes holding a plain offset, or 2 bytes holding half of it, so 0xFFFF there means byte
    /// 131,070.
    /// </summary>
    private static byte[] GlyphPointedPastTheOutlines(byte[] font)
    {
        var longOffsets = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(Table(font, "head") + 50)) != 0;
        var loca = Table(font, "loca");
        return longOffsets ? Set32(font, loca + 4 * 3, 0x7FFFFFF0) : Set16(font, loca + 2 * 3, 0xFFFF);
    }

    /// <summary>
    /// Writes big-endian, as font files are, into the given array and returns that array, so a
    /// damage fits in one expression.
    /// </summary>
    private static byte[] Set16(byte[] font, int at, int value)
    {
        BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(at), (ushort)value);
        return font;
    }

    private static byte[] Set32(byte[] font, int at, uint value)
    {
        BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(at), value);
        return font;
    }
}
