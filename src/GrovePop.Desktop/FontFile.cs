namespace GrovePop.Desktop;

/// <summary>
/// Finds the bytes of the font the game draws text with: a file named on the command line, or a system font
/// at its usual place on disk, or else found through SkiaSharp, a rounded sans first. Bytes are checked for a TrueType/OpenType signature before
/// the text renderer sees them, since it crashes the process on anything else.
/// </summary>
public static class FontFile
{
    public static readonly string[] PreferredFamilies =
    {
        "Nunito", "Varela Round", "M PLUS Rounded 1c", "Comfortaa",
        "DejaVu Sans", "Liberation Sans", "Noto Sans", "Arial", "Helvetica",
    };

    /// <summary>Where Linux distributions put the preferred families, in the same order: asking the font manager for a family that is not installed costs tens of milliseconds each.</summary>
    internal static readonly string[] UsualFiles =
    {
        "/usr/share/fonts/truetype/nunito/Nunito-Regular.ttf", "/usr/share/fonts/truetype/comfortaa/Comfortaa-Regular.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/TTF/DejaVuSans.ttf", "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation2/LiberationSans-Regular.ttf", "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
    };

    /// <summary>TrueType 1.0, Apple TrueType, OpenType with CFF outlines, and font collections.</summary>
    public static bool HasFontSignature(ReadOnlySpan<byte> bytes) =>
        bytes.Length >= 12 && (bytes[..4].SequenceEqual(new byte[] { 0, 1, 0, 0 }) || bytes.StartsWith("true"u8) ||
                               bytes.StartsWith("OTTO"u8) || bytes.StartsWith("ttcf"u8));

    /// <summary>The font bytes, or a one-line reason why there is no usable font.</summary>
    public static byte[] Load(string? path)
    {
        if (path != null) return LoadFile(path);
        foreach (var file in UsualFiles)
        {
            if (!File.Exists(file)) continue;
            try { return LoadFile(file); }
            catch (FontNotFoundException) { }
        }
        foreach (var family in PreferredFamilies)
        {
            var bytes = SystemFont.Find(family);
            if (bytes != null && HasFontSignature(bytes)) return bytes;
        }
        throw new FontNotFoundException(
            $"no usable font: none of {string.Join(", ", PreferredFamilies)} is installed; install one (e.g. fonts-dejavu-core) or pass --font PATH");
    }

    private static byte[] LoadFile(string path)
    {
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new FontNotFoundException($"cannot read the font '{path}': {error.Message}");
        }
        if (!HasFontSignature(bytes)) throw new FontNotFoundException($"'{path}' is not a TrueType or OpenType font");
        return bytes;
    }
}
