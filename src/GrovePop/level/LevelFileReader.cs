namespace GrovePop.Level;

/// <summary>
/// The one way a level file named by a path is read (the command line, the editor, My levels, the autoplay
/// workers, the level tools): a plain file only, and no more than a level can hold, so a pipe, a device, a
/// folder or an endless file is refused at once instead of hanging or filling the memory.
/// </summary>
public static class LevelFileReader
{
    /// <summary>Reads and loads the level; anything wrong with the file or its level is a <see cref="LevelFileException"/>.</summary>
    /// <param name="fileName">How errors name the file; the path when null.</param>
    public static MapData Load(string path, string? fileName = null)
    {
        fileName ??= path;
        var map = new MapData();
        map.LoadJson(ReadText(path, fileName), fileName);
        return map;
    }

    /// <summary>The file's text, or the refusal that names what the file is instead.</summary>
    public static string ReadText(string path, string fileName)
    {
        try
        {
            return BoundedFile.ReadAllText(path, Resources.MaxTextBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException or NotSupportedException)
        {
            throw new LevelFileException(fileName, null, CannotBeRead + e.Message, e);
        }
    }

    public const string CannotBeRead = "the level file cannot be read: ";
}
