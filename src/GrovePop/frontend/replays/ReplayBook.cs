using GrovePop.Play.Replays;

namespace GrovePop.Frontend.Replays;

/// <summary>
/// The best replay of each level, kept in the data folder's "replays" folder, one small file per level: a
/// win over a loss, then the higher score. Each is written whole or not at all; past <see cref="Cap"/> files
/// the ones longest untouched go. A file that cannot be read is passed over as if there were none.
/// The host offers the one in its data folder among the game's services.
/// </summary>
public sealed class ReplayBook
{
    public const string FolderName = "replays";
    public const string Extension = ".replay.json";

    /// <summary>How many levels keep a replay: all of the map's and a good many of the player's own and daily ones.</summary>
    public const int Cap = 500;

    public ReplayBook(string root, string dataFolder)
    {
        Root = root;
        DataFolder = dataFolder;
    }

    public string Root { get; }

    /// <summary>The data folder the book is in, where the levels of the player's own and the daily levels are too.</summary>
    public string DataFolder { get; }

    public static ReplayBook InDataFolder(string dataFolder) => new(Path.Combine(dataFolder, FolderName), dataFolder);

    /// <summary>The file of a level's best replay: "level-12", "own-Tower", "daily-2027-01-03".</summary>
    public string PathOf(ReplayLevel level) => Path.Combine(Root, FileStem(level) + Extension);

    public string PathOfMapLevel(int number) => PathOf(new ReplayLevel(ReplayLevelKind.Map, number, "", ""));

    /// <summary>The best replay of a level; none when it has none, or its file is damaged.</summary>
    public Replay? Best(ReplayLevel level) => TryLoad(PathOf(level));

    public Replay? BestOfMapLevel(int number) => TryLoad(PathOfMapLevel(number));

    /// <summary>Keeps <paramref name="replay"/> when it beats the one kept for its level; true when it was written.</summary>
    public bool Offer(Replay replay)
    {
        var path = PathOf(replay.Level);
        // A kept replay of the level as it was before a change is no match for any play of it now.
        if (TryLoad(path) is { } kept && kept.Level.Hash == replay.Level.Hash && !replay.IsBetterThan(kept)) return false;
        try
        {
            AtomicFile.WriteAllText(path, ReplayFile.Write(replay));
            KeepCap();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot keep the replay of {replay.Level.Title} in {Root}: {error.Message}");
            return false;
        }
    }

    private void KeepCap()
    {
        var files = new DirectoryInfo(Root).GetFiles("*" + Extension);
        if (files.Length <= Cap) return;
        foreach (var old in files.OrderBy(file => file.LastWriteTimeUtc).Take(files.Length - Cap)) old.Delete();
    }

    private static Replay? TryLoad(string path)
    {
        if (!File.Exists(path)) return null;
        try
        {
            return ReplayFile.Load(path);
        }
        catch (ReplayFileException error)
        {
            Log.Warning($"Replay passed over: {error.Message}");
            return null;
        }
    }

    // Names of the player's own levels are file names already; the others are made of digits.
    private static string FileStem(ReplayLevel level) => level.Kind switch
    {
        ReplayLevelKind.Map => $"level-{level.Number}",
        ReplayLevelKind.Own => $"own-{level.Name}",
        _ => $"daily-{level.Name}",
    };
}
