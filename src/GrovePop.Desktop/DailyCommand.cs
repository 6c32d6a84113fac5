/*
 * Turns the command line of one "daily" run into a list of consecutive dates and hands it to
 * DailyLevelMaker with a delegate that plays the proof runs on worker processes. Create builds the
 * options and an action that checks how they combine, Make does the work and picks the report, and
 * WriteOne saves the level when there is a single date. DailyLevelProcess starts this same command
 * from the game and relies on its exit code, its error text and the file at --out.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using GrovePop.Frontend.Daily;
using GrovePop.Level;
using GrovePop.LevelForge;
using GrovePop.Play.Autoplay;

namespace GrovePop.Desktop;

/// <summary>
/// "daily": makes the daily level of a date in a band as the game does, proven by the autoplay player on
/// worker processes, and writes its level file with the star scores the proof set (--out, or
/// Daily_YYYY-MM-DD.json here); with --days N it proves N dates from the date on and prints how many were
/// proven at their first seed. Bad arguments: one line, exit code 2; a date with no proven
/// seed or a file that cannot be written: exit code 1.
/// </summary>
public static class DailyCommand
{
    public const string Name = "daily";

    public static Command Create()
    {
        var date = CommandLineValues.Value("--date", "YYYY-MM-DD", "the date of the daily level", Date);
        var band = CommandLineValues.Number("--band", "N", $"the difficulty band, 1 to {DailyBand.Count} (default 1)", 1, DailyBand.Count);
        var file = CommandLineValues.Text("--out", "FILE", "where the level file goes (default Daily_YYYY-MM-DD.json here)");
        var days = CommandLineValues.Number("--days", "N", "prove N dates from the date on and tell the share proven at the first seed", 1, MaxDays);
        var workers = CommandLineValues.Number("--workers", "W", "the number of worker processes (default: one per core)", 1, 256);
        var command = new Command(Name, "Make the daily level of a date as the game does, proven by the autoplay player, and write its level file.")
        {
            date, band, file, days, workers,
        };
        command.SetAction(parse =>
        {
            Log.ConsoleLevel = LogLevel.Warning;
            // DateOnly is a value type, so a missing --date would read as its default date; only
            // an option really typed on the command line passes.
            if (parse.GetResult(date) is not { Implicit: false }) throw new CommandLineException("--date is needed");
            var count = parse.GetValue(days) ?? 1;
            // The test is on the count, so --days 1 together with --out is accepted and writes the
            // file.
            if (count > 1 && parse.GetValue(file) != null) throw new CommandLineException("--out writes one date's level: leave it out with --days");
            var first = parse.GetValue(date);
            // The first date is offset 0: a count of 3 gives offsets 0, 1 and 2, in date order.
            var dates = Enumerable.Range(0, count).Select(first.AddDays).ToList();
            return Make(dates, parse.GetValue(band) ?? 1, parse.GetValue(file), parse.GetValue(workers) ?? Environment.ProcessorCount,
                parse.InvocationConfiguration.Output, parse.InvocationConfiguration.Error);
        });
        return command;
    }

    public const int MaxDays = 3660;

    private static int Make(IReadOnlyList<DateOnly> dates, int band, string? file, int workers, TextWriter output, TextWriter errors)
    {
        var clock = Stopwatch.StartNew();
        try
        {
            // The delegate is called once per seed round with the jobs of every date still
            // unproven. Its results must keep the order of the jobs, since MakeMany cuts them into
            // equal runs per date by position.
            var made = DailyLevelMaker.MakeMany(dates, band, jobs => AutoplayPool.Run(jobs, AutoplayPool.Self(AutoplayCommand.Name, AutoplayCommand.WorkerOption), workers));
            if (dates.Count == 1) return WriteOne(made[0], file ?? $"Daily_{Stamp(made[0].Date)}.json", output, errors);
            foreach (var day in made) output.WriteLine($"{Stamp(day.Date)}: {Seed(day)}: {day.Proof.Summary()}");
            // MakeMany throws unless every date is proven, so made has no gaps here and one failed
            // date means no report at all. Seed 0 is the first seed: 45 such dates of 60 print as
            // 75%.
            var atFirst = made.Count(day => day.Seed == 0);
            output.WriteLine($"{made.Length} of {made.Length} dates proven in band {band}, {atFirst} ({100.0 * atFirst / made.Length:F0}%) at the first seed, " +
                             $"in {clock.Elapsed.TotalSeconds:F0} s");
            return 0;
        }
        catch (InvalidOperationException error)
        {
            // DailyLevelProcess uses this error text as the message of its own exception.
            errors.WriteLine($"GrovePop {Name}: {error.Message}");
            return 1;
        }
    }

    private static int WriteOne(DailyLevelMaker.Made day, string file, TextWriter output, TextWriter errors)
    {
        try
        {
            File.WriteAllText(file, LevelFileWriter.Write(day.Map));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"GrovePop {Name}: cannot write {file}: {error.Message}");
            return 1;
        }
        var stars = day.Map.Targets;
        // Printed only after the write succeeded, so a failed write never reports a level.
        output.WriteLine($"the daily level of {Stamp(day.Date)} in band {day.Band} (after level {DailyDesigner.PlanLevel(day.Date, day.Band)}), {Seed(day)}: " +
                         $"{day.Proof.Summary()} Stars at {stars[0]}, {stars[1]} and {stars[2]}; wrote {file}");
        return 0;
    }

    /// <summary>
    /// Seeds count from 0 inside the program and from 1 in print: seed 0 shows as "seed 1".
    /// </summary>
    private static string Seed(DailyLevelMaker.Made day) => $"seed {day.Seed + 1} of {DailyDesigner.MaxSeeds}";

    private static string Stamp(DateOnly date) => date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>
    /// The match is exact, so a month or day without its leading zero is refused.
    /// </summary>
    private static DateOnly Date(string text) =>
        DateOnly.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date
            : throw new CommandLineException($"--date needs a date as YYYY-MM-DD, not '{text}'");
}
