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

    public const string Usage = "Usage: GrovePop autoplay (--level N | --all) [--seed S] [--runs K] [--boosters] [--workers W] [--check-replays]";

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        if (args is [WorkerOption])
        {
            AutoplayWorker.Serve(Console.In, output);
            return 0;
        }
        AutoplayRequest request;
        try { request = AutoplayRequest.Parse(args); }
        catch (FormatException error)
        {
            errors.WriteLine($"GrovePop autoplay: {error.Message}");
            errors.WriteLine(Usage);
            return 2;
        }

        var clock = Stopwatch.StartNew();
        var jobs = request.Jobs(level => Path.Combine(Resources.Root, MapData.ResourceName(level) + ".json"));
        var workers = Math.Min(request.Workers, jobs.Count);
        var printer = new AutoplayPrinter(output, jobs.Count);
        var results = workers <= 1
            ? jobs.Select((job, index) => printer.Add(index, AutoplayWorker.Run(job))).ToArray()
            : AutoplayPool.Run(jobs, AutoplayPool.Self(Name, WorkerOption), workers, (index, result) => printer.Add(index, result));
        output.WriteLine(AutoplaySummary.Line(results, request.Runs, clock.Elapsed, workers));
        foreach (var failed in results.Where(r => r.Failure != null))
            errors.WriteLine($"GrovePop autoplay: level {failed.Level} seed {failed.Seed}: {failed.Failure}");
        return results.Any(r => r.Failure != null) ? 1 : 0;
    }
}
