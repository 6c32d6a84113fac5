namespace GrovePop.Texts;

/// <summary>
/// The language the player chose on the home screen, kept in a small file of its own in the data folder (the
/// settings store holds numbers only). No file, an unreadable one or a language the game does not know is no choice.
/// </summary>
public sealed class LanguageFile
{
    public const string FileName = "language.txt";

    public LanguageFile(string path) => Path = path;

    public string Path { get; }

    public static LanguageFile InDataFolder(string dataFolder) => new(System.IO.Path.Combine(dataFolder, FileName));

    public string? Load()
    {
        try
        {
            if (!File.Exists(Path)) return null;
            var code = LanguageCode.Normalise(File.ReadAllText(Path));
            return GameTexts.IsKnown(code) ? GameTexts.Closest(code) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The chosen language could not be read from {Path}: {e.Message}");
            return null;
        }
    }

    public void Save(string language)
    {
        try
        {
            AtomicFile.WriteAllText(Path, language);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The chosen language could not be saved to {Path}: {e.Message}");
        }
    }
}
