namespace GrovePop.Desktop;

/// <summary>
/// Finds the bytes of the font the game draws text with: a file named on the command line, or a system font
/// at its usual place on disk, or else found through SkiaSharp, a rounded sans first. A system font without
/// every letter of the game's languages (an older rounded sans without Cyrillic) is passed over for the next
/// one that has them all; when none has, the first that can be used. The bytes' tables are checked (<see cref="FontTableCheck"/>)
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

    /// <summary>Where Linux distributions put the preferred families, in the same order: asking the font manager for a family that is not installed costs tens of milliseconds each.</summary>
    internal static readonly string[] UsualFiles =
    {
        "/usr/share/fonts/truetype/nunito/Nunito-Regular.ttf", "/usr/share/fonts/truetype/comfortaa/Comfortaa-Regular.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/TTF/DejaVuSans.ttf", "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation2/LiberationSans-Regular.ttf", "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
    };

    /// <summary>The font bytes, or a one-line reason why there is no usable font.</summary>
    /// <param name="letters">what the font should draw; a font named on the command line is taken as it is</param>
    public static byte[] Load(string? path, string letters = "") =>
        path != null ? LoadFile(path) : FromUsualFile(letters) ?? FromSystem(SystemFont.Find, letters);

    /// <summary>The first sound font at a usual place that has the letters; null when there is none, and the font manager is asked.</summary>
    private static byte[]? FromUsualFile(string letters)
    {
        foreach (var file in UsualFiles)
        {
            if (!File.Exists(file)) continue;
            try
            {
                var bytes = LoadFile(file);
                if (FontCoverage.Has(bytes, letters)) return bytes;
            }
            catch (FontNotFoundException) { }
        }
        return null;
    }

    /// <param name="find">the installed face of a family, or null</param>
    internal static byte[] FromSystem(Func<string, byte[]?> find, string letters = "")
    {
        byte[]? firstUsable = null;
        foreach (var family in PreferredFamilies)
        {
            var bytes = find(family);
            if (bytes == null) continue;
            if (FontTableCheck.FindProblem(bytes) is { } problem)
            {
                Log.Warning($"The system font {family} is damaged ({problem}); trying the next one.");
                continue;
            }
            if (FontCoverage.Has(bytes, letters)) return bytes;
            firstUsable ??= bytes;
        }
        return firstUsable ?? throw new FontNotFoundException(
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
