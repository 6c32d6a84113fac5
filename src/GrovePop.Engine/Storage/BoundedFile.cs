namespace GrovePop.Engine;

/// <summary>
/// Reads a small data file whole, refusing what is not one: a file that reports no size (an empty file, or a
/// pipe or device that would block or never end) is not opened, and one over the limit is not read.
/// </summary>
public static class BoundedFile
{
    /// <exception cref="InvalidDataException">the file is a folder, empty, not a plain file, or larger than <paramref name="maxBytes"/></exception>
    /// <exception cref="IOException">the file cannot be read</exception>
    public static byte[] ReadAll(string path, int maxBytes)
    {
        if (Directory.Exists(path)) throw new InvalidDataException("it is a folder, not a file");
        // A link's own size is that of the name it holds: look at what it leads to.
        var info = new FileInfo(path);
        if (info.LinkTarget != null && info.ResolveLinkTarget(returnFinalTarget: true) is FileInfo target) info = target;
        var length = info.Length;
        if (length == 0) throw new InvalidDataException("it is empty or not a plain file (a pipe or a device)");
        if (length > maxBytes) throw new InvalidDataException($"it holds {length} bytes, more than the {maxBytes} allowed");
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        // The file may grow between the size check and the read: read one byte past the limit to see it.
        var buffer = new byte[Math.Min(length, maxBytes) + 1];
        var read = 0;
        while (read < buffer.Length)
        {
            var n = stream.Read(buffer, read, buffer.Length - read);
            if (n == 0) break;
            read += n;
        }
        if (read > maxBytes) throw new InvalidDataException($"it holds more than the {maxBytes} bytes allowed");
        return buffer[..read];
    }

    /// <summary>The file's text, its encoding taken from a byte order mark (UTF-8 without one).</summary>
    public static string ReadAllText(string path, int maxBytes)
    {
        using var reader = new StreamReader(new MemoryStream(ReadAll(path, maxBytes)));
        return reader.ReadToEnd();
    }
}
