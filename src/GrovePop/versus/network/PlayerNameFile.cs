namespace GrovePop.Versus.Network;

/// <summary>
/// The name chosen for network games, kept in a small file of its own in the data folder (the settings store
/// holds numbers only). A missing or unreadable file is the default name; what is read is cleaned as it would be sent.
/// </summary>
public sealed class PlayerNameFile
{
    public const string FileName = "player-name.txt";

    public PlayerNameFile(string path) => Path = path;

    public string Path { get; }

    public static PlayerNameFile InDataFolder(string dataFolder) => new(System.IO.Path.Combine(dataFolder, FileName));

    public string Load()
    {
        try
        {
            return File.Exists(Path) && PlayerName.Clean(File.ReadAllText(Path)) is { Length: > 0 } name ? name : PlayerName.Default;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The player's name could not be read from {Path}: {e.Message}");
            return PlayerName.Default;
        }
    }

    public void Save(string name)
    {
        try
        {
            AtomicFile.WriteAllText(Path, PlayerName.Clean(name));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The player's name could not be saved to {Path}: {e.Message}");
        }
    }
}
