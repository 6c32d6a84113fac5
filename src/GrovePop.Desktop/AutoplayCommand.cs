using System.CommandLine;
using System.Diagnostics;
using GrovePop.Level;
using GrovePop.Play.Autoplay;

namespace GrovePop.Desktop;

/// <summary>
/// "autoplay": the autoplay player plays one level or all of them headless with the real level scene and
/// prints, per play, won or lost, the shots it cost, the score and the stars, then a summary line. Several
/// runs of a level take the seeds S, S + 1, ...; a level counts as won when most of its runs are. Plays go
/// to one worker process per core. With --check-replays each play's replay is played again and must reach
/// the same end. Bad arguments: one line and exit code 2; a play that broke off: exit code 1.
/// </summary>
public static class AutoplayCommand
{
    public const string Name = "autoplay";

    /// <summary>The hidden option that makes this program an autoplay worker.</summary>
    public const string WorkerOption = "--worker";

    public const int MaxRuns = 1000;

    public static Command Create()
    {
        var level = CommandLineValues.Level("--level", "play this level, 1 to 360");
        var all = CommandLineValues.Switch("--all", "play every level");
        var seed = CommandLineValues.Number("--seed", "S", "the random seed of the first run (default 1)");
        var runs = CommandLineValues.Number("--runs", "K", "play each level K times, with the seeds S, S + 1, ... (default 1)", 1, MaxRuns);
        var boosters = CommandLineValues.Switch("--boosters", "let the player spend the simulation's boosters");
        var workers = CommandLineValues.Number("--workers", "W", "the number of worker processes (default: one per core)", 1, 256);
        var checkReplays = CommandLineValues.Switch("--check-replays", "play each play's replay again: it must reach the same end");
        var worker = CommandLineValues.Switch(WorkerOption, "serve plays to the process that started this one");
        worker.Hidden = true;
        var command = new Command(Name, "Let the autoplay player play levels without a window and print how each play went.")
        {
            level, all, seed, runs, boosters, workers, checkReplays, worker,
        };
        command.SetAction(parse =>
        {
            var output = parse.InvocationConfiguration.Output;
            Log.ConsoleLevel = LogLevel.Warning;
            if (parse.GetValue(worker))
            {
                AutoplayWorker.Serve(Console.In, output);
                return 0;
            }
            if ((parse.GetValue(level) != null) == parse.GetValue(all)) throw new CommandLineException("give one of --level N and --all");
            int[] levels = parse.GetValue(all) ? [.. Enumerable.Range(1, LevelCatalogue.LevelCount)] : [parse.GetValue(level)!.Value];
            var request = new AutoplayRequest(levels, parse.GetValue(seed) ?? 1, parse.GetValue(runs) ?? 1, parse.GetValue(boosters),
                parse.GetValue(workers) ?? Environment.ProcessorCount, parse.GetValue(checkReplays));
            return Play(request, output, parse.InvocationConfiguration.Error);
        });
        return command;
    }

    private static int Play(AutoplayRequest request, TextWriter output, TextWriter errors)
    {
        var clock = Stopwatch.StartNew();
        var jobs = request.Jobs(level => Path.Combine(Resources.Root, MapData.ResourceName(level) + ".json"));
        var workers = Math.Min(request.Workers, jobs.Count);
        var printer = new AutoplayPrinter(output, jobs.Count);
        var results = workers <= 1
            ? jobs.Select((job, index) => printer.Add(index, AutoplayWorker.Run(job))).ToArray()
            : AutoplayPool.Run(jobs, AutoplayPool.Self(Name, WorkerOption), workers, (index, result) => printer.Add(index, result));
        output.WriteLine(AutoplaySummary.Line(results, request.Runs, clock.Elapsed, workers));
        foreach (var failed in results.Where(r => r.Failure != null))
            errors.WriteLine($"GrovePop {Name}: level {failed.Level} seed {failed.Seed}: {failed.Failure}");
        return results.Any(r => r.Failure != null) ? 1 : 0;
    }
}
