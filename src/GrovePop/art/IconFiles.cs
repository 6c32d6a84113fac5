using System.Buffers.Binary;

namespace GrovePop.Art;

/// <summary>
/// The icon as the packages of each system take it, by the file's extension: a Windows .ico (16 to 256 px) for
/// the exe, a macOS .icns (16 to 1024 px) for the app bundle, else a 256 px PNG. Each size is painted afresh;
/// both formats hold PNG pictures, as current Windows and macOS read them.
/// </summary>
public static class IconFiles
{
    public static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The .icns entry types and the pixel sizes they hold.</summary>
    public static readonly (string Type, int Size)[] IcnsEntries =
        [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)];

    public static void Write(string path)
    {
        var bytes = Path.GetExtension(path).ToLowerInvariant() switch
        {
            ".ico" => Ico(),
            ".icns" => Icns(),
            _ => WindowIcon.Png(WindowIcon.Size),
        };
        File.WriteAllBytes(path, bytes);
    }

    public static byte[] Ico()
    {
        var pictures = IcoSizes.Select(WindowIcon.Png).ToArray();
        const int headerBytes = 6, entryBytes = 16;
        var icon = new MemoryStream();
        var header = new byte[headerBytes + entryBytes * pictures.Length];
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(4), (ushort)pictures.Length);
        var offset = header.Length;
        for (var i = 0; i < pictures.Length; i++)
        {
            var entry = header.AsSpan(headerBytes + entryBytes * i, entryBytes);
            // A width or height of 256 is written as 0.
            entry[0] = entry[1] = (byte)(IcoSizes[i] % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)pictures[i].Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            offset += pictures[i].Length;
        }
        icon.Write(header);
        foreach (var picture in pictures) icon.Write(picture);
        return icon.ToArray();
    }

    public static byte[] Icns()
    {
        var entries = new MemoryStream();
        foreach (var (type, size) in IcnsEntries)
        {
            var picture = WindowIcon.Png(size);
            entries.Write(Tag(type, picture.Length + 8));
            entries.Write(picture);
        }
        var icns = new MemoryStream();
        icns.Write(Tag("icns", (int)entries.Length + 8));
        entries.WriteTo(icns);
        return icns.ToArray();
    }

    private static byte[] Tag(string type, int length)
    {
        var tag = new byte[8];
        for (var i = 0; i < 4; i++) tag[i] = (byte)type[i];
        BinaryPrimitives.WriteInt32BigEndian(tag.AsSpan(4), length);
        return tag;
    }
}
