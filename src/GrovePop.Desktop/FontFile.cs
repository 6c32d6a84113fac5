namespace GrovePop.Desktop;

/// <summary>
/// Finds the bytes of the font the game draws text with: a file named on the command line, or a system font
/// found through SkiaSharp, a rounded sans first. The bytes' tables are checked (<see cref="FontTableCheck"/>)
/// before the text renderer sees them, since it crashes the process on a damaged font; a damaged system font
/// is passed over for the next family.
/// </summary>
public static class FontFile
{
    /// <summary>Larger than any font a game would draw with, a full CJK family included.</summary>
    public const int MaxFontBytes = 64 << 20;

    public static readonly string[] PreferredFamilies =
    {
        "Nunito", "Varela Round", "M PLUS Rounded 1c", "Comfortaa",
        "DejaVu Sans", "Liberation Sans", "Noto Sans", "Arial", "Helvetica",
    };

    /// <summary>The font bytes, or a one-line reason why there is no usable font.</summary>
    public static byte[] Load(string? path) => path != null ? LoadFile(path) : FromSystem(SystemFont.Find);

    /// <param name="find">the installed face of a family, or null</param>
    internal static byte[] FromSystem(Func<string, byte[]?> find)
    {
        foreach (var family in PreferredFamilies)
        {
            var bytes = find(family);
            if (bytes == null) continue;
            if (FontTableCheck.FindProblem(bytes) is not { } problem) return bytes;
            Log.Warning($"The system font {family} is damaged ({problem}); trying the next one.");
        }
        throw new FontNotFoundException(
            $"no usable font: none of {string.Join(", ", PreferredFamilies)} is installed; install one (e.g. fonts-dejavu-core) or pass --font PATH");
    }

    private static byte[] LoadFile(string path)
    {
        byte[] bytes;
        try { bytes = BoundedFile.ReadAll(path, MaxFontBytes); }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or InvalidDataException)
        {
            throw new FontNotFoundException($"cannot read the font '{path}': {error.Message}");
        }
        if (FontTableCheck.FindProblem(bytes) is { } problem) throw new FontNotFoundException($"the font '{path}' cannot be used: {problem}");
        return bytes;
    }
}
