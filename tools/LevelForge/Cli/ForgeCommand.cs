using System.Diagnostics;
using System.Globalization;
using GrovePop.Level;
using GrovePop.Play.Autoplay;

namespace GrovePop.LevelForge;

/// <summary>The command line: generate, calibrate against the autoplay player, check and show.</summary>
public static class ForgeCommand
{
    /// <summary>The hidden command that makes this program an autoplay worker of the calibration and the check.</summary>
    public const string Worker = "autoplay-worker";

    /// <summary>
    /// Leaves out the worker command, which is meant for the pool and not for users.
    /// </summary>
    private const string Usage =
        "usage: LevelForge generate [--out DIR] | calibrate [--runs K] [--workers W] | check [DIR] [--autoplay] [--runs K] [--workers W] | show N [DIR] | fuzz [--count N] [--seed S] [--shots K]";

    public static int Run(string[] args)
    {
        // Each level played would log its start and its end, burying the command's own report.
        GrovePop.Engine.Log.ConsoleLevel = GrovePop.Engine.LogLevel.Warning;
        try
        {
            // The patterns match the whole argument list, so a surplus argument to generate or
            // show ends in the usage text. The commands with a slice pass the rest on to be
            // parsed.
            return args switch
            {
                ["generate"] => Generate(LevelFolder.Default()),
                ["generate", "--out", var folder] => Generate(folder),
                ["calibrate", .. var options] => Calibrate(Options.Parse(options, allowFolder: false)),
                ["check", .. var options] => Check(Options.Parse(options, allowFolder: true)),
                ["fuzz", .. var options] => Fuzz(options),
                ["show", var level] => Show(level, LevelFolder.Default()),
                ["show", var level, var folder] => Show(level, folder),
                [Worker] => ServeAsWorker(),
                _ => Fail(Usage, 2),
            };
        }
        catch (FormatException e)
        {
            // The option parsers report a bad argument by FormatException, which is why the usage
            // follows the message.
            return Fail($"{e.Message}\n{Usage}", 2);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or LevelFileException or InvalidOperationException or InvalidDataException)
        {
            // Covers failures such as a missing level file or a calibration that gives up on a
            // level. Other exceptions are not caught and end the program.
            return Fail(e.Message, 1);
        }
    }

    private static int Generate(string folder)
    {
        var clock = Stopwatch.StartNew();
        Write(folder, Forge.DesignAll());
        Console.WriteLine($"wrote {LevelCatalogue.LevelCount} levels to {folder} in {clock.Elapsed.TotalSeconds:F1} s");
        return 0;
    }

    /// <summary>
    /// Levels are played from a temporary folder, so the level folder is untouched until the
    /// calibration has succeeded.
    /// </summary>
    private static int Calibrate(Options options)
    {
        var clock = Stopwatch.StartNew();
        var path = AutoplayRecord.DefaultPath();
        var record = AutoplayCalibration.Run(AutoplayRecord.Load(path), options.Runs, Pool(options.Workers), Console.Out);
        // Reached only when every level passed: Run throws when it gives up, and the record on
        // disk then stays as it was.
        record.Save(path);
        var folder = LevelFolder.Default();
        Write(folder, Forge.DesignAll(record));
        Console.WriteLine($"calibrated {LevelCatalogue.LevelCount} levels with {options.Runs} autoplay runs each in {clock.Elapsed.TotalMinutes:F1} min; " +
                          $"wrote {path} and the levels to {folder}");
        return 0;
    }

    private static int Check(Options options)
    {
        var folder = options.Folder ?? LevelFolder.Default();
        var report = LevelCheck.CheckFolder(folder);
        Console.Write(report.Summary());
        // Without --autoplay the values of --runs and --workers are accepted but have no effect.
        if (!options.Autoplay) return report.Passed ? 0 : 1;
        var levels = Enumerable.Range(1, LevelCatalogue.LevelCount).ToList();
        // Runs even when the file check has failed, so that both reports appear; the exit code
        // needs both to pass.
        var autoplay = AutoplayCheck.CheckFolder(folder, levels, options.Runs, Pool(options.Workers));
        Console.Write(autoplay.Summary());
        return report.Passed && autoplay.Passed ? 0 : 1;
    }

    private static int Show(string level, string folder)
    {
        // Text that is not a number is wrong usage (2), while a number without a file fails in
        // LoadFile (1).
        if (!int.TryParse(level, out var number)) return Fail(Usage, 2);
        var map = LevelCheck.LoadFile(folder, number);
        Console.Write(BoardPrinter.Print(number, map));
        return 0;
    }

    private static int Fuzz(string[] args)
    {
        int count = 1200, seed = 1, shots = LevelFuzz.DefaultShots;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // Number moves i on to the value, and the loop then steps past it. An option given
                // twice keeps its last value.
                case "--count": count = Options.Number(args, ref i); break;
                case "--seed": seed = Options.Number(args, ref i); break;
                case "--shots": shots = Options.Number(args, ref i); break;
                default: throw new FormatException($"unexpected argument '{args[i]}'");
            }
        }
        var clock = Stopwatch.StartNew();
        // Stricter than the level set in Run: warnings are silenced as well while fuzzing.
        GrovePop.Engine.Log.ConsoleLevel = GrovePop.Engine.LogLevel.Error;
        var fuzz = LevelFuzz.Run(LevelFolder.Default(), count, seed, shots);
        Console.Write(fuzz.Summary(clock.Elapsed));
        return fuzz.Passed ? 0 : 1;
    }

    /// <summary>
    /// Standard input and output carry the exchange of jobs and results, so no report is printed
    /// here; it would land among the results.
    /// </summary>
    private static int ServeAsWorker()
    {
        AutoplayWorker.Serve(Console.In, Console.Out);
        return 0;
    }

    /// <summary>
    /// Returns a function so that calibration and check need not know how jobs are played. The
    /// calibration calls it once per round.
    /// </summary>
    private static Func<IReadOnlyList<AutoplayJob>, AutoplayResult[]> Pool(int workers) =>
        jobs => AutoplayPool.Run(jobs, AutoplayPool.Self(Worker), workers);

    /// <summary>
    /// The array is indexed by level number, so it must reach index LevelCount, and index 0 is not
    /// used. Existing files are overwritten.
    /// </summary>
    private static void Write(string folder, LevelDesign[] designs)
    {
        Directory.CreateDirectory(folder);
        for (var level = 1; level <= LevelCatalogue.LevelCount; level++)
            File.WriteAllText(LevelFolder.FileOf(folder, level), LevelWriter.Write(designs[level]));
    }

    /// <summary>
    /// Writes to standard error, which keeps messages apart from the reports, and returns the code
    /// so that callers can fail in one expression.
    /// </summary>
    private static int Fail(string message, int code)
    {
        Console.Error.WriteLine(message);
        return code;
    }

    private sealed record Options(string? Folder, bool Autoplay, int Runs, int Workers)
    {
        /// <summary>
        /// allowFolder also decides whether --autoplay is known, so calibrate rejects both. For
        /// example, "levels --autoplay --runs 3" gives the folder levels, autoplay on, 3 runs and
        /// one worker per processor.
        /// </summary>
        public static Options Parse(string[] args, bool allowFolder)
        {
            string? folder = null;
            var autoplay = false;
            int runs = AutoplayCalibration.DefaultRuns, workers = Environment.ProcessorCount;
            for (var i = 0; i < args.Length; i++)
            {
                switch (args[i])
                {
                    case "--autoplay" when allowFolder: autoplay = true; break;
                    case "--runs": runs = Number(args, ref i); break;
                    case "--workers": workers = Number(args, ref i); break;
                    // Takes the first argument without a leading dash; a second one falls through
                    // to the error.
                    case var arg when allowFolder && folder == null && !arg.StartsWith('-'): folder = arg; break;
                    default: throw new FormatException($"unexpected argument '{args[i]}'");
                }
            }
            return new Options(folder, autoplay, runs, workers);
        }

        public static int Number(string[] args, ref int i)
        {
            var name = args[i];
            // NumberStyles.None admits digits only, so "+3", "-1" and " 3" are refused, as are 0,
            // a missing value and one too large for an int.
            if (++i >= args.Length || !int.TryParse(args[i], NumberStyles.None, CultureInfo.InvariantCulture, out var value) || value < 1)
                throw new FormatException($"{name} needs a whole number of at least 1");
            return value;
        }
    }
}
