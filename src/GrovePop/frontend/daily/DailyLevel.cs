using GrovePop.Level;

namespace GrovePop.Frontend.Daily;

/// <summary>The daily level of a date: made in a band, proven winnable, with its star scores.</summary>
public sealed record DailyLevel(DateOnly Date, int Band, MapData Map)
{
    /// <summary>The date as the level's files and replays name it: yyyy-mm-dd.</summary>
    public string Stamp => DailyLevels.StampOf(Date);
}
