using GrovePop.Frontend.OwnLevels;
using GrovePop.Level;
using GrovePop.Play.Replays;

namespace GrovePop.Frontend.Replays;

/// <summary>
/// Finds the level a replay was played on: a map level among the game's level files, an own level in the
/// data folder's levels, a daily level where the daily levels are kept. The level must be the one played:
/// a level whose file has changed since is refused, with a message that says so, rather than played into
/// some other game.
/// </summary>
public static class ReplayLevels
{
    /// <exception cref="ReplayFileException">the level cannot be found, or it has changed since the replay was recorded</exception>
    public static MapData Find(ReplayLevel level, string dataFolder, Func<string, MapData?>? dailyOf = null)
    {
        MapData? map;
        try
        {
            map = level.Kind switch
            {
                ReplayLevelKind.Map when level.Number is >= 1 and <= LevelCatalogue.LevelCount => Map(level.Number),
                ReplayLevelKind.Own when OwnLevelFolder.InDataFolder(dataFolder) is var folder && folder.Exists(level.Name) => folder.Load(level.Name),
                ReplayLevelKind.Daily => dailyOf?.Invoke(level.Name),
                _ => null,
            };
        }
        catch (Exception error) when (error is LevelFileException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            throw new ReplayFileException($"it is a replay of {level.Title}, which cannot be read: {error.Message}");
        }
        if (map == null) throw new ReplayFileException($"it is a replay of {level.Title}, which is not here");
        if (!level.Matches(map))
            throw new ReplayFileException($"it is a replay of {level.Title} as it was before its file changed (level hash {level.Hash}, now {ReplayLevel.HashOf(map)}): it is not played");
        return map;
    }

    private static MapData Map(int number)
    {
        var map = new MapData();
        map.LoadData(number);
        return map;
    }
}
