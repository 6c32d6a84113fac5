using GrovePop.Level;

namespace GrovePop.Frontend.OwnLevels;

/// <summary>
/// The player's own levels: one level file per level, NAME.json in the data folder's "levels" folder, in the
/// game's own format. A save is written whole or not at all. The host offers the one in its data folder among the game's services.
/// </summary>
public sealed class OwnLevelFolder
{
    public const string FolderName = "levels";
    public const string Extension = ".json";

    public OwnLevelFolder(string root) => Root = root;

    public string Root { get; }

    public static OwnLevelFolder InDataFolder(string dataFolder) => new(Path.Combine(dataFolder, FolderName));

    /// <summary>The levels' names, in order; none while the folder does not exist.</summary>
    public IReadOnlyList<string> Names() =>
        Directory.Exists(Root)
            ? Directory.GetFiles(Root, "*" + Extension).Select(Path.GetFileNameWithoutExtension).OfType<string>()
                .Order(StringComparer.OrdinalIgnoreCase).ToList()
            : [];

    public string PathOf(string name) => Path.Combine(Root, name + Extension);

    public bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>Reads a level; a file the loader rejects fails with its <see cref="LevelFileException"/>.</summary>
    public MapData Load(string name) => LoadFile(PathOf(name));

    public static MapData LoadFile(string path) => LevelFileReader.Load(path, Path.GetFileName(path));

    /// <summary>Writes a level file's text under a name, whole or not at all.</summary>
    public void Save(string name, string levelText) => SaveFile(PathOf(name), levelText);

    public static void SaveFile(string path, string levelText) => AtomicFile.WriteAllText(path, levelText);

    public void Delete(string name) => File.Delete(PathOf(name));

    /// <summary>The first free name of the form "<paramref name="stem"/> N", counting from 1.</summary>
    public string FreeName(string stem)
    {
        for (var n = 1; ; n++)
        {
            var name = $"{stem} {n}";
            if (!Exists(name)) return name;
        }
    }
}
