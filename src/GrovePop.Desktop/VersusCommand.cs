using GrovePop.Play.Autoplay;
using System.Diagnostics;
using GrovePop.Versus.Headless;

namespace GrovePop.Desktop;

/// <summary>
/// "versus": two computer players play a match without a window. One match prints a line per round and a
/// final line with the winner; several (--matches) play on one worker process per core and print a line
/// per match and a final line with each side's wins. Bad arguments: one line, the usage and exit code 2.
/// </summary>
public static class VersusCommand
{
    public const string Name = "versus";
    public const string WorkerOption = "--worker";

    public const string Usage =
        "Usage: GrovePop versus --left computer:LEVEL --right computer:LEVEL [--rounds N] [--seed S] [--matches M] [--workers W]\n" +
        "  LEVEL is easy, normal or hard. A match is the best of N rounds (default 3); the same seed plays the same match.\n" +
        "  --matches M plays M matches with the seeds S, S + 1, ... on W worker processes (default: one per core).";

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        if (args is [WorkerOption])
        {
            VersusWorker.Serve(Console.In, output);
            return 0;
        }
        VersusRequest request;
        try { request = VersusRequest.Parse(args); }
        catch (FormatException error)
        {
            errors.WriteLine($"GrovePop versus: {error.Message}");
            errors.WriteLine(Usage);
            return 2;
        }
        if (request.Help)
        {
            output.WriteLine(Usage);
            return 0;
        }
        var clock = Stopwatch.StartNew();
        var jobs = request.Jobs();
        var results = jobs.Count == 1 ? [PlayOne(jobs[0], output)] : PlayMany(jobs, request.Workers, output);
        output.WriteLine(VersusLines.Final(request, results, clock.Elapsed));
        foreach (var failed in results.Where(r => r.Failure != null))
            errors.WriteLine($"GrovePop versus: match with seed {failed.Seed}: {failed.Failure}");
        return results.Any(r => r.Failure != null) ? 1 : 0;
    }

    private static VersusMatchResult PlayOne(VersusJob job, TextWriter output) =>
        HeadlessMatch.Play(job, round => output.WriteLine(VersusLines.Round(round, match: null)));

    private static VersusMatchResult[] PlayMany(List<VersusJob> jobs, int workers, TextWriter output)
    {
        var worker = AutoplayPool.Self(Name, WorkerOption);
        return VersusWorker.RunInWorkers(jobs, worker, Math.Min(workers, jobs.Count), (index, result) => output.WriteLine(VersusLines.Match(index + 1, result)));
    }
}
