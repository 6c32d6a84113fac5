using System.Buffers.Binary;
using FontStashSharp;

namespace GrovePop.Desktop;

/// <summary>
/// Checks a TrueType or OpenType font's table directory before the text renderer sees it: the renderer trusts
/// every offset it reads and crashes the process on a font that is cut short or scrambled. Every table must lie
/// inside the file, the tables the renderer reads must be there and large enough for the fields it takes,
/// and the glyph index must point inside the glyph data. A font that passes is then opened by the renderer
/// itself, which refuses some faults no table shows.
/// </summary>
public static class FontTableCheck
{
    private const int DirectorySize = 12;
    private const int RecordSize = 16;

    /// <summary>What makes the bytes unusable as a font, or null when the renderer may have them.</summary>
    public static string? FindProblem(byte[] font) => FindTableProblem(font) ?? RendererRefusal(font);

    private static string? FindTableProblem(ReadOnlySpan<byte> font)
    {
        if (!HasFontSignature(font)) return "it is not a TrueType or OpenType font";
        var start = 0L;
        if (font.StartsWith("ttcf"u8))
        {
            // A collection: the game draws with its first font.
            if (font.Length < 16 || U32(font, 8) < 1) return "the font collection holds no font";
            start = U32(font, 12);
            if (start + DirectorySize > font.Length || !HasFontSignature(font[(int)start..]))
                return "the font collection's first font lies outside the file";
        }
        return CheckDirectory(font, (int)start, out var tables) ?? CheckTables(font, tables);
    }

    private static string? RendererRefusal(byte[] font)
    {
        try
        {
            using var fonts = new FontSystem();
            fonts.AddFont(font);
            return null;
        }
        catch (Exception e)
        {
            return $"the text renderer cannot open it ({e.Message})";
        }
    }

    /// <summary>TrueType 1.0, Apple TrueType, OpenType with CFF outlines, and font collections.</summary>
    public static bool HasFontSignature(ReadOnlySpan<byte> bytes) =>
        bytes.Length >= DirectorySize && (bytes[..4].SequenceEqual(new byte[] { 0, 1, 0, 0 }) || bytes.StartsWith("true"u8) ||
                                          bytes.StartsWith("OTTO"u8) || bytes.StartsWith("ttcf"u8));

    private static string? CheckDirectory(ReadOnlySpan<byte> font, int start, out Dictionary<string, (int Offset, int Length)> tables)
    {
        tables = new Dictionary<string, (int, int)>(StringComparer.Ordinal);
        int count = U16(font, start + 4);
        if (count == 0) return "its table directory is empty";
        if (start + DirectorySize + (long)count * RecordSize > font.Length) return "its table directory runs past the end of the file";
        for (var i = 0; i < count; i++)
        {
            var record = start + DirectorySize + i * RecordSize;
            var tag = System.Text.Encoding.ASCII.GetString(font.Slice(record, 4));
            long offset = U32(font, record + 8), length = U32(font, record + 12);
            if (offset + length > font.Length) return $"table \"{tag}\" runs past the end of the file";
            tables.TryAdd(tag, ((int)offset, (int)length));
        }
        return null;
    }

    private static string? CheckTables(ReadOnlySpan<byte> font, Dictionary<string, (int Offset, int Length)> tables)
    {
        foreach (var (tag, least) in new[] { ("cmap", 4), ("head", 54), ("hhea", 36), ("hmtx", 4) })
        {
            if (!tables.TryGetValue(tag, out var table)) return $"it has no \"{tag}\" table";
            if (table.Length < least) return $"table \"{tag}\" is too short";
        }
        if (tables.TryGetValue("maxp", out var maxp) && maxp.Length < 6) return "table \"maxp\" is too short";
        var glyphs = tables.ContainsKey("maxp") ? U16(font, maxp.Offset + 4) : 0xFFFF;
        return CheckCharacterMap(font, tables["cmap"])
               ?? CheckMetrics(font, tables["hhea"], tables["hmtx"], glyphs)
               ?? CheckOutlines(font, tables, glyphs);
    }

    private static string? CheckCharacterMap(ReadOnlySpan<byte> font, (int Offset, int Length) cmap)
    {
        int count = U16(font, cmap.Offset + 2);
        if (4 + count * 8L > cmap.Length) return "table \"cmap\" runs past its end";
        var unicode = false;
        for (var i = 0; i < count; i++)
        {
            var record = cmap.Offset + 4 + i * 8;
            int platform = U16(font, record), encoding = U16(font, record + 2);
            var subtable = U32(font, record + 4);
            if (subtable + 4 > cmap.Length) return "a character map lies outside table \"cmap\"";
            unicode |= platform == 0 || (platform == 3 && encoding is 1 or 10);
        }
        return unicode ? null : "it has no Unicode character map";
    }

    private static string? CheckMetrics(ReadOnlySpan<byte> font, (int Offset, int Length) hhea, (int Offset, int Length) hmtx, int glyphs)
    {
        int longMetrics = U16(font, hhea.Offset + 34);
        if (longMetrics == 0) return "table \"hhea\" lists no glyph metrics";
        var needed = 4L * longMetrics + 2L * Math.Max(0, glyphs - longMetrics);
        // Without "maxp" the glyph count is unknown; the long metrics at least must be there.
        if (glyphs == 0xFFFF) needed = 4L * longMetrics;
        return needed > hmtx.Length ? "table \"hmtx\" is too short for its glyphs" : null;
    }

    private static string? CheckOutlines(ReadOnlySpan<byte> font, Dictionary<string, (int Offset, int Length)> tables, int glyphs)
    {
        if (!tables.TryGetValue("glyf", out var glyf))
            return tables.ContainsKey("CFF ") ? null : "it has neither \"glyf\" nor \"CFF \" outlines";
        if (!tables.TryGetValue("loca", out var loca)) return "it has no \"loca\" table";
        var longOffsets = U16(font, tables["head"].Offset + 50) != 0;
        var size = longOffsets ? 4 : 2;
        if ((glyphs + 1L) * size > loca.Length) return "table \"loca\" is too short for its glyphs";
        var previous = GlyphOffset(font, loca.Offset, 0, longOffsets);
        for (var i = 1; i <= glyphs; i++)
        {
            var next = GlyphOffset(font, loca.Offset, i, longOffsets);
            // A glyph with an outline starts with a 10-byte header.
            if (next > glyf.Length || (next != previous && previous + 10 > glyf.Length))
                return $"glyph {i - 1} lies outside table \"glyf\"";
            previous = next;
        }
        return null;
    }

    private static long GlyphOffset(ReadOnlySpan<byte> font, int loca, int glyph, bool longOffsets) =>
        longOffsets ? U32(font, loca + 4 * glyph) : 2L * U16(font, loca + 2 * glyph);

    private static ushort U16(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadUInt16BigEndian(bytes[at..]);

    private static uint U32(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadUInt32BigEndian(bytes[at..]);
}
