using GrovePop.Level;
using GrovePop.Progress;

namespace GrovePop.Frontend.Daily;

/// <summary>
/// The daily level's difficulty follows the player along the map: the 360 levels fall into ten bands of 36,
/// and a player plays the band of the furthest level open to them.
/// </summary>
public static class DailyBand
{
    public const int Count = 10;
    public const int LevelsPerBand = LevelCatalogue.LevelCount / Count;

    public static int Of(int level) => Math.Clamp((level - 1) / LevelsPerBand + 1, 1, Count);

    public static int Of(SavedProgress progress)
    {
        var furthest = 1;
        for (var level = SavedProgress.MaxLevel; level > 1; level--)
        {
            if (!progress.IsLevelUnlocked(level)) continue;
            furthest = level;
            break;
        }
        return Of(furthest);
    }
}
