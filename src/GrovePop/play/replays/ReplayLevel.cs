using GrovePop.Level;
using GrovePop.Texts;

namespace GrovePop.Play.Replays;

/// <summary>
/// Which level a replay was played on: a level of the map by its number, one of the player's own by its
/// name, or the daily level of a date; with the hash of the level as it was, so a level whose file has
/// changed since is known before anything is played on it.
/// </summary>
public sealed record ReplayLevel(ReplayLevelKind Kind, int Number, string Name, string Hash)
{
    public static ReplayLevel Map(int number, MapData map) => new(ReplayLevelKind.Map, number, "", HashOf(map));

    public static ReplayLevel Own(string name, MapData map) => new(ReplayLevelKind.Own, 0, name, HashOf(map));

    /// <summary>The daily level of <paramref name="date"/> (yyyy-mm-dd) in difficulty band <paramref name="band"/>.</summary>
    public static ReplayLevel Daily(string date, int band, MapData map) => new(ReplayLevelKind.Daily, band, date, HashOf(map));

    /// <summary>The level in the words of a message: "level 12", "your level Tower", "the daily level of 2027-01-03".</summary>
    public string Title => Kind switch
    {
        ReplayLevelKind.Map => $"level {Number}",
        ReplayLevelKind.Own => $"your level {Name}",
        _ => $"the daily level of {Name}",
    };

    /// <summary>The level as the replay's line on the screen names it: "Level 12", the own level's name, "Daily level".</summary>
    public string ShownTitle(GameTexts texts) => Kind switch
    {
        ReplayLevelKind.Map => texts.Format("level.title", ("level", Number)),
        ReplayLevelKind.Own => Name,
        _ => texts["daily.title"],
    };

    /// <summary>The fingerprint of the level as the game writes it.</summary>
    public static string HashOf(MapData map) =>
        ContentHash.Of(LevelFileWriter.Write(map));

    public bool Matches(MapData map) => HashOf(map) == Hash;
}
