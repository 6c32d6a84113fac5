using GrovePop.Frontend.Daily;
using GrovePop.Level;

namespace GrovePop.LevelForge;

/// <summary>
/// The daily level of a date: the level generator's plan of a map level of the difficulty band, chosen by
/// the date, drawn from seeds of that date alone, so a date and a band give the same board on every machine.
/// A seed the autoplay player cannot prove winnable is followed by the next one of the same date.
/// </summary>
public static class DailyDesigner
{
    // Far beyond the attempts of the map's levels, and apart for each date and seed.
    private const int FirstDailyAttempt = 1 << 20;
    private const int AttemptsPerSeed = 100;
    private const int SeedsPerDate = 10;

    /// <summary>The map level whose plan the daily level of <paramref name="date"/> in <paramref name="band"/> follows.</summary>
    public static int PlanLevel(DateOnly date, int band) => (Math.Clamp(band, 1, DailyBand.Count) - 1) * DailyBand.LevelsPerBand + 1 + date.DayNumber % DailyBand.LevelsPerBand;

    /// <summary>The level of a date, band and seed (0 first), with the generator's own star estimate.</summary>
    public static MapData Design(DateOnly date, int band, int seed)
    {
        if (seed is < 0 or >= SeedsPerDate) throw new ArgumentOutOfRangeException(nameof(seed), $"a date has {SeedsPerDate} seeds");
        var plan = DifficultyCurve.Build()[PlanLevel(date, band)];
        var attempt = FirstDailyAttempt + (date.DayNumber % 100_000 * SeedsPerDate + seed) * AttemptsPerSeed;
        return LevelWriter.ToMap(LevelDesigner.Design(plan, attempt));
    }

    public static int MaxSeeds => SeedsPerDate;
}
