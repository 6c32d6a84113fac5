using GrovePop.Level;
using GrovePop.LevelForge;
using GrovePop.Play.Autoplay;

namespace GrovePop.Tests.Level;

/// <summary>
/// The level files are calibrated against the autoplay player; the full check plays every level several
/// times (LevelForge check --autoplay). Here a sample is played again to show the record still holds for
/// the game as it is, and every level's stars are checked against the record.
/// </summary>
public class AutoplayCheckTests
{
    private static readonly string ShippedLevels = Path.Combine(AppContext.BaseDirectory, "levels");

    [Theory]
    [InlineData(1)]
    [InlineData(38)]
    [InlineData(77)]
    [InlineData(119)]
    [InlineData(164)]
    [InlineData(203)]
    [InlineData(246)]
    [InlineData(288)]
    [InlineData(331)]
    [InlineData(360)]
    public void A_sampled_level_is_won_as_the_record_says(int level)
    {
        var recorded = AutoplayRecord.LoadDefault().RunsOf(level)!.Single(run => run.Seed == 1);

        var played = AutoplayWorker.Run(new AutoplayJob(level, 1, LevelFolder.FileOf(ShippedLevels, level)));

        Assert.Null(played.Failure);
        Assert.True(played.Won);
        Assert.Equal(recorded, AutoplayCalibration.ToRun(played));
    }

    [Fact]
    public void Every_level_has_passing_runs_on_record_and_takes_its_stars_from_them()
    {
        var record = AutoplayRecord.LoadDefault();

        var wrong = Enumerable.Range(1, LevelCatalogue.LevelCount).Where(level =>
        {
            var runs = record.RunsOf(level);
            if (runs == null || 2 * runs.Count(run => run.Won) <= runs.Count) return true;
            var map = LevelCheck.LoadFile(ShippedLevels, level);
            return !StarThresholds.FromAutoplay(map.BubbleData.Count, runs).SequenceEqual(map.Targets);
        }).ToList();

        Assert.True(wrong.Count == 0, "levels off the record: " + string.Join(", ", wrong));
    }

    [Fact]
    public void One_star_takes_any_win_and_three_a_win_a_little_short_of_the_autoplays_typical_one()
    {
        AutoplayRecord.Run[] runs =
        [
            new(1, true, 20, 3000), new(2, true, 22, 2500), new(3, false, 30, 900),
            new(4, true, 18, 4200), new(5, true, 19, 3600), new(6, true, 25, 2600),
        ];

        var stars = StarThresholds.FromAutoplay(bubbles: 400, runs);

        var wins = runs.Where(run => run.Won).Select(run => run.Score).Order().ToList();
        Assert.True(stars[0] <= wins[0]);
        Assert.True(stars[0] < stars[1] && stars[1] < stars[2]);
        // Within reach of a person who wins with fewer shots to spare than the autoplay's typical win.
        Assert.InRange(stars[2], wins[wins.Count / 2] / 2 + 1, wins[wins.Count / 2] - 1);
    }
}
