using GrovePop.Frontend.OwnLevels;
using GrovePop.Level;
using GrovePop.Play.Replays;
using GrovePop.Progress;
using GrovePop.Texts;

namespace GrovePop.Frontend.Daily;

/// <summary>A play of the daily level: its win counts for the day's best and the day's first-win coins.</summary>
public sealed class DailyPlay(DailyLevels days, DailyLevel level) : IOwnLevelRecord
{
    public string Title => "Daily level";

    public string ShownTitle(GameTexts texts) => texts["daily.title"];

    public int HighScore(SavedProgress progress) => DailyLevels.BestOf(progress, level.Date);

    public int RecordWin(SavedProgress progress, int stars, int score) => DailyLevels.RecordWin(progress, level.Date, stars, score);

    public ReplayLevel ReplayLevelOf(MapData map) => ReplayLevel.Daily(level.Stamp, level.Band, map);

    /// <summary>The daily levels this play belongs to.</summary>
    public DailyLevels Days => days;
}
