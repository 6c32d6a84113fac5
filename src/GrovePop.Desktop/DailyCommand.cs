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
/// proven at their first seed. Bad arguments: one line and the usage, exit code 2; a date with no proven
/// seed or a file that cannot be written: exit code 1.
/// </summary>
public static class DailyCommand
{
    public const string Name = "daily";

    public const string Usage = "Usage: GrovePop daily --date YYYY-MM-DD [--band N] [--out FILE] [--days N] [--workers W]";

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        DailyRequest request;
        try { request = DailyRequest.Parse(args); }
        catch (FormatException error)
        {
            errors.WriteLine($"GrovePop daily: {error.Message}");
            errors.WriteLine(Usage);
            return 2;
        }
        var clock = Stopwatch.StartNew();
        try
        {
            var made = DailyLevelMaker.MakeMany(request.Dates, request.Band, jobs => AutoplayPool.Run(jobs, AutoplayPool.Self(AutoplayCommand.Name, AutoplayCommand.WorkerOption), request.Workers));
            if (request.Dates.Count == 1) return WriteOne(made[0], request.Out ?? $"Daily_{Stamp(made[0].Date)}.json", output, errors);
            foreach (var day in made) output.WriteLine($"{Stamp(day.Date)}: {Seed(day)}: {day.Proof.Summary()}");
            var first = made.Count(day => day.Seed == 0);
            output.WriteLine($"{made.Length} of {made.Length} dates proven in band {request.Band}, {first} ({100.0 * first / made.Length:F0}%) at the first seed, " +
                             $"in {clock.Elapsed.TotalSeconds:F0} s");
            return 0;
        }
        catch (InvalidOperationException error)
        {
            errors.WriteLine($"GrovePop daily: {error.Message}");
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
            errors.WriteLine($"GrovePop daily: cannot write {file}: {error.Message}");
            return 1;
        }
        var stars = day.Map.Targets;
        output.WriteLine($"the daily level of {Stamp(day.Date)} in band {day.Band} (after level {DailyDesigner.PlanLevel(day.Date, day.Band)}), {Seed(day)}: " +
                         $"{day.Proof.Summary()} Stars at {stars[0]}, {stars[1]} and {stars[2]}; wrote {file}");
        return 0;
    }

    private static string Seed(DailyLevelMaker.Made day) => $"seed {day.Seed + 1} of {DailyDesigner.MaxSeeds}";

    private static string Stamp(DateOnly date) => date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    private sealed record DailyRequest(IReadOnlyList<DateOnly> Dates, int Band, string? Out, int Workers)
    {
        public static DailyRequest Parse(IReadOnlyList<string> args)
        {
            DateOnly? date = null;
            string? file = null;
            int band = 1, days = 1, workers = Environment.ProcessorCount;
            for (var i = 0; i < args.Count; i++)
            {
                switch (args[i])
                {
                    case "--date": date = Date(Value(args, ref i)); break;
                    case "--band": band = Number(args, ref i, 1, DailyBand.Count); break;
                    case "--days": days = Number(args, ref i, 1, 3660); break;
                    case "--workers": workers = Number(args, ref i, 1, 256); break;
                    case "--out": file = Value(args, ref i); break;
                    default: throw new FormatException(args[i].StartsWith('-') ? $"unknown option {args[i]}" : $"unexpected argument '{args[i]}'");
                }
            }
            if (date is not { } first) throw new FormatException("--date is needed");
            if (days > 1 && file != null) throw new FormatException("--out writes one date's level: leave it out with --days");
            return new DailyRequest(Enumerable.Range(0, days).Select(first.AddDays).ToList(), band, file, workers);
        }

        private static DateOnly Date(string text) =>
            DateOnly.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
                ? date
                : throw new FormatException($"--date needs a date as YYYY-MM-DD, not '{text}'");

        private static string Value(IReadOnlyList<string> args, ref int i)
        {
            var name = args[i];
            if (++i >= args.Count) throw new FormatException($"{name} needs a value");
            return args[i];
        }

        private static int Number(IReadOnlyList<string> args, ref int i, int min, int max)
        {
            var name = args[i];
            var text = Value(args, ref i);
            if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) || value < min || value > max)
                throw new FormatException($"{name} needs a whole number from {min} to {max}, not '{text}'");
            return value;
        }
    }
}
