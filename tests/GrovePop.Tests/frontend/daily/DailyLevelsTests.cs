/*
 * Covers the daily level from its design to its rewards. The design, the band, the streak and the
 * payout are checked on plain progress objects in memory, while the last test runs the background
 * preparation against a temporary folder. There the date comes from a callback, so the test can
 * move the day on while the same object keeps running.
 */
using GrovePop.Frontend.Daily;
using GrovePop.Level;
using GrovePop.LevelForge;
using GrovePop.Progress;

namespace GrovePop.Tests.Frontend.Daily;

public sealed class DailyLevelsTests
{
    /// <summary>
    /// The file test loads this day by its text form, 2027-01-03, so the two must change together.
    /// </summary>
    private static readonly DateOnly Day = new(2027, 1, 3);

    [Fact]
    public void A_date_and_a_band_always_make_the_same_level_and_another_date_or_band_another()
    {
        var text = LevelFileWriter.Write(DailyDesigner.Design(Day, 4, 0));

        Assert.Equal(text, LevelFileWriter.Write(DailyDesigner.Design(Day, 4, 0)));
        Assert.NotEqual(text, LevelFileWriter.Write(DailyDesigner.Design(Day.AddDays(1), 4, 0)));
        Assert.NotEqual(text, LevelFileWriter.Write(DailyDesigner.Design(Day, 5, 0)));
        Assert.NotEqual(text, LevelFileWriter.Write(DailyDesigner.Design(Day, 4, 1)));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(36, 1)]
    [InlineData(37, 2)]
    [InlineData(360, 10)]
    public void The_band_follows_the_furthest_open_level(int furthest, int band)
    {
        var store = new MemorySettingsStore();
        // Level 1 needs no stored key. The rows fit bands of 36 levels: 36 is still band 1, 37
        // starts band 2 and 360 falls in band 10.
        if (furthest > 1) store.SetInt(SavedProgress.LevelUnlockedPrefix + furthest, 1);

        Assert.Equal(band, DailyBand.Of(new SavedProgress(store)));
    }

    [Fact]
    public void Days_played_in_a_row_make_the_streak_a_day_missed_ends_it_and_a_clock_set_back_changes_nothing()
    {
        var progress = new SavedProgress(new MemorySettingsStore());
        DailyLevels.NotePlayed(progress, Day);
        // Playing twice on one date counts once, so the next day makes the streak 2, not 3.
        DailyLevels.NotePlayed(progress, Day);
        DailyLevels.NotePlayed(progress, Day.AddDays(1));
        Assert.Equal(2, DailyLevels.Streak(progress, Day.AddDays(1)));
        // Two days after Day the streak still stands, because the last play was the day before;
        // one day later a whole day has been missed and it reads 0.
        Assert.Equal(2, DailyLevels.Streak(progress, Day.AddDays(2)));

        DailyLevels.NotePlayed(progress, Day.AddDays(-5));
        Assert.Equal(2, DailyLevels.Streak(progress, Day.AddDays(1)));

        Assert.Equal(0, DailyLevels.Streak(progress, Day.AddDays(3)));
        DailyLevels.NotePlayed(progress, Day.AddDays(3));
        Assert.Equal(1, DailyLevels.Streak(progress, Day.AddDays(3)));
    }

    [Fact]
    public void The_first_win_of_a_day_pays_its_stars_coins_once_even_with_the_clock_set_back_and_keeps_the_best_of_the_day()
    {
        var progress = new SavedProgress(new MemorySettingsStore());

        Assert.Equal(WinPayout.CoinsForStars[2], DailyLevels.RecordWin(progress, Day, stars: 2, score: 900));
        Assert.Equal(0, DailyLevels.RecordWin(progress, Day, stars: 3, score: 1500));
        // An earlier date pays nothing even though no win was recorded on it, so setting the clock
        // back earns no coins.
        Assert.Equal(0, DailyLevels.RecordWin(progress, Day.AddDays(-1), stars: 3, score: 1500));
        Assert.Equal(WinPayout.CoinsForStars[2], progress.Coins);
        Assert.Equal(1500, DailyLevels.BestOf(progress, Day));
        DailyLevels.RecordWin(progress, Day, stars: 1, score: 400);
        Assert.Equal(1500, DailyLevels.BestOf(progress, Day));

        Assert.Equal(0, DailyLevels.BestOf(progress, Day.AddDays(1)));
        Assert.Equal(WinPayout.CoinsForStars[1], DailyLevels.RecordWin(progress, Day.AddDays(1), stars: 1, score: 300));
    }

    [Fact]
    public void A_day_made_is_kept_in_its_file_and_a_game_running_past_midnight_makes_the_next_days()
    {
        var folder = Directory.CreateTempSubdirectory("grovepop-daily-").FullName;
        try
        {
            var today = Day;
            var made = new List<(DateOnly, int)>();
            var days = new DailyLevels(folder, (date, band) =>
            {
                // The design callback runs in the background, so additions to the list are locked.
                lock (made) made.Add((date, band));
                return DailyDesigner.Design(date, band, 0);
            }, () => today);

            days.PrepareInBackground(band: 3, TimeSpan.Zero);
            Assert.True(SpinWait.SpinUntil(() => days.Ready != null, 10_000));
            today = Day.AddDays(1);
            // The level made for the old date stops counting as ready once the callback reports
            // the new one.
            Assert.Null(days.Ready);
            // As the home screen's button does on every frame.
            Assert.True(SpinWait.SpinUntil(() =>
            {
                days.FollowTheDate();
                return days.Ready != null;
            }, 10_000));

            // FollowTheDate ran repeatedly while waiting, yet each date was designed once, and the
            // new day kept band 3.
            Assert.Equal([(Day, 3), (Day.AddDays(1), 3)], made);
            Assert.Equal(3, days.Load("2027-01-03")!.Band);
            // A new run finds the day's level in its file and makes nothing.
            var again = new DailyLevels(folder, (_, _) => throw new InvalidOperationException("made twice"), () => Day);
            // Band 5 is asked for, but the file made with band 3 wins; a second design would
            // throw.
            again.PrepareInBackground(band: 5, TimeSpan.Zero);
            Assert.True(SpinWait.SpinUntil(() => again.Ready != null, 10_000));
            Assert.Equal(3, again.Ready!.Band);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
