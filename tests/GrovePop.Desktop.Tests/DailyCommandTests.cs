/*
 * Checks the daily command from three sides: the built program started as its own process, the
 * game's DailyLevelProcess that starts that program and reads its level, and the refusal of bad
 * arguments through CommandRun. The process tests compare printed lines and written level files,
 * relying on the same date and band giving the same level each time.
 */
using System.Diagnostics;
using GrovePop.Desktop.Tests.Support;
using GrovePop.Level;

namespace GrovePop.Desktop.Tests;

public sealed class DailyCommandTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each has its own folder, which Dispose
    /// deletes afterwards.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("grovepop-daily-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_date_writes_its_proven_level_with_the_proofs_stars_the_same_on_every_run()
    {
        var file = Path.Combine(_folder, "day.json");

        var (code, output, errors) = GameProcess.Run(BuildOutput.DesktopDll, "daily", "--date", "2027-02-14", "--band", "3", "--out", file);
        var first = File.ReadAllText(file);
        // Writes over the same path, which is why the first text is read before this second run.
        GameProcess.Run(BuildOutput.DesktopDll, "daily", "--date", "2027-02-14", "--band", "3", "--out", file);

        Assert.Equal(0, code);
        Assert.Empty(errors);
        // Assert.Single also requires that the whole report is one line.
        Assert.Matches(@"^the daily level of 2027-02-14 in band 3 \(after level \d+\), seed \d+ of 10: Won [345] of 5 runs.*Proven winnable\. Stars at \d+, \d+ and \d+; wrote ", Assert.Single(output));
        Assert.Equal(first, File.ReadAllText(file));
        var map = new MapData();
        map.LoadJson(first, "day.json");
        // The star targets must rise strictly; two equal ones would fail.
        Assert.True(map.Targets[0] < map.Targets[1] && map.Targets[1] < map.Targets[2]);
    }

    [Fact]
    public void Several_days_are_each_proven_and_the_share_proven_at_the_first_seed_is_told()
    {
        var (code, output, errors) = GameProcess.Run(BuildOutput.DesktopDll, "daily", "--date", "2027-12-30", "--days", "4", "--band", "7");

        Assert.Equal(0, code);
        Assert.Empty(errors);
        // Four days from 30 December cross into the next year. The first ten characters of a line
        // are its date.
        Assert.Equal(["2027-12-30", "2027-12-31", "2028-01-01", "2028-01-02"], output.Take(4).Select(line => line[..10]));
        // All four dates must be proven, but how many were at the first seed is left open; one
        // digit is enough for 0 to 4.
        Assert.Matches(@"^4 of 4 dates proven in band 7, \d \(\d+%\) at the first seed, in \d+ s$", output[4]);
    }

    [Fact]
    public void The_game_reads_the_level_its_daily_process_writes_and_hears_why_one_failed()
    {
        var file = Path.Combine(_folder, "day.json");
        // This direct run supplies the text that the level made through DailyLevelProcess is
        // compared with below.
        GameProcess.Run(BuildOutput.DesktopDll, "daily", "--date", "2027-02-14", "--band", "3", "--out", file);
        var program = new ProcessStartInfo(GameProcess.DotnetHost);
        program.ArgumentList.Add(BuildOutput.DesktopDll);
        var daily = new DailyLevelProcess(program, workers: 2);

        var made = daily.Make(new DateOnly(2027, 2, 14), 3);
        // Band 11 is one past the limit, so the process fails, and its own reason has to reach the
        // caller inside the exception.
        var failed = Assert.Throws<InvalidOperationException>(() => daily.Make(new DateOnly(2027, 2, 14), 11));

        // The level is turned back into text for the comparison, so this also needs
        // LevelFileWriter to reproduce the file exactly.
        Assert.Equal(File.ReadAllText(file), LevelFileWriter.Write(made));
        Assert.Contains("--band needs a whole number from 1 to 10, not '11'", failed.Message);
    }

    [Theory]
    [InlineData("--date is needed")]
    [InlineData("--date needs a date as YYYY-MM-DD, not '3 Jan'", "--date", "3 Jan")]
    [InlineData("--band needs a whole number from 1 to 10, not '11'", "--date", "2027-01-03", "--band", "11")]
    [InlineData("--out writes one date's level: leave it out with --days", "--date", "2027-01-03", "--days", "2", "--out", "x.json")]
    public void Bad_arguments_are_one_line_and_exit_code_2(string reason, params string[] args)
    {
        var (code, output, errors) = CommandRun.Of([DailyCommand.Name, .. args]);

        // Only trailing white space is trimmed, so a second line of error text would fail the
        // comparison.
        Assert.Equal((2, "", $"GrovePop daily: {reason} (see daily --help)"), (code, output, errors.TrimEnd()));
    }
}
