using GrovePop.Level;
using GrovePop.Play.Replays;
using GrovePop.Progress;
using GrovePop.Texts;

namespace GrovePop.Frontend.OwnLevels;

/// <summary>
/// What a level played the way the player's own levels are (outside the map) keeps of a play, when it is
/// not one of the player's own: the daily level keeps its best of the day and pays the day's first win.
/// </summary>
public interface IOwnLevelRecord
{
    /// <summary>For the log.</summary>
    string Title { get; }

    string ShownTitle(GameTexts texts);

    int HighScore(SavedProgress progress);

    /// <summary>Keeps a win; returns the coins it paid.</summary>
    int RecordWin(SavedProgress progress, int stars, int score);

    ReplayLevel ReplayLevelOf(MapData map);
}
