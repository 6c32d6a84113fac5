/*
 * Builds the "versus" command and runs it in one of three modes, tested in this order: serving
 * matches as a worker process, playing over the network, or playing locally. A local run is packed
 * into a VersusRequest and handed to Play, which turns it into jobs. A single job is played in
 * this process; several go to worker processes, which are this same program started again with the
 * hidden worker switch. Either way Play then prints the final line and derives the exit code from
 * the failures.
 */
using System.CommandLine;
using System.Diagnostics;
using GrovePop.Play.Autoplay;
using GrovePop.Versus;
using GrovePop.Versus.Headless;

namespace GrovePop.Desktop;

/// <summary>
/// "versus": two computer players play a match without a window. One match prints a line per round and a
/// final line with the winner; several (--matches) play on one worker process per core and print a line
/// per match and a final line with each side's wins. Bad arguments: one line and exit code 2.
/// </summary>
public static class VersusCommand
{
    public const string Name = "versus";
    /// <summary>
    /// Create declares the switch under this name and PlayMany starts the workers with it, so both
    /// must go on using the same constant.
    /// </summary>
    public const string WorkerOption = "--worker";

    public static Command Create()
    {
        var left = Player("--left");
        var right = Player("--right");
        var rounds = CommandLineValues.Number("--rounds", "N", $"a match is the best of N rounds (default {VersusRules.DefaultRounds})", 1, VersusRequest.MostRounds);
        var seed = CommandLineValues.Number("--seed", "S", "the random seed (default 1); the same seed plays the same match");
        var matches = CommandLineValues.Number("--matches", "M", "play M matches with the seeds S, S + 1, ... (default 1)", 1, VersusRequest.MostMatches);
        var workers = CommandLineValues.Number("--workers", "W", "the number of worker processes for --matches (default: one per core)", 1, 256);
        var network = new NetworkVersusOptions();
        var worker = CommandLineValues.Switch(WorkerOption, "serve matches to the process that started this one");
        // Hidden only keeps the switch out of the help text; it is still parsed, which the worker
        // processes depend on.
        worker.Hidden = true;
        var command = new Command(Name, "Let two computer players play a versus match without a window and print how it went.")
        {
            left, right, rounds, seed, matches, workers, worker,
        };
        foreach (var option in network.All) command.Options.Add(option);
        command.SetAction(parse =>
        {
            var output = parse.InvocationConfiguration.Output;
            Log.ConsoleLevel = LogLevel.Warning;
            // Tested before anything else because a worker is started without players: its jobs
            // come in on standard input.
            if (parse.GetValue(worker))
            {
                VersusWorker.Serve(Console.In, output);
                return 0;
            }
            // Comes before the check for both players, so a network match may leave one or both of
            // them null.
            if (network.Asked(parse))
                return network.Play(parse, parse.GetValue(left), parse.GetValue(right), parse.GetValue(rounds) ?? VersusRules.DefaultRounds,
                    parse.GetValue(seed) ?? 1, output, parse.InvocationConfiguration.Error);
            if (parse.GetValue(left) is not { } leftPlayer || parse.GetValue(right) is not { } rightPlayer)
                throw new CommandLineException("give both --left and --right");
            var request = new VersusRequest(leftPlayer, rightPlayer, parse.GetValue(rounds) ?? VersusRules.DefaultRounds, parse.GetValue(seed) ?? 1,
                parse.GetValue(matches) ?? 1, parse.GetValue(workers) ?? Environment.ProcessorCount);
            return Play(request, output, parse.InvocationConfiguration.Error);
        });
        return command;
    }

    /// <summary>
    /// The value is nullable so that an option left out reads as null, which the action tests for.
    /// </summary>
    private static Option<ComputerStrength?> Player(string name) =>
        CommandLineValues.Value<ComputerStrength?>(name, "computer:LEVEL", "a computer player: computer:easy, computer:normal or computer:hard",
            text => VersusText.TryParseComputer(text, out var strength)
                ? strength
                : throw new CommandLineException($"{name} needs computer:easy, computer:normal or computer:hard, not '{text}' (players play in the window: --versus players)"));

    /// <summary>
    /// Returns 1 when any match failed, even if the others were played to the end. Failures go to
    /// the error stream, so the normal output holds only result lines.
    /// </summary>
    private static int Play(VersusRequest request, TextWriter output, TextWriter errors)
    {
        var clock = Stopwatch.StartNew();
        var jobs = request.Jobs();
        // The number of jobs decides, not the number of workers: one match with --workers 8 is
        // still played in this process.
        var results = jobs.Count == 1 ? [PlayOne(jobs[0], output)] : PlayMany(jobs, request.Workers, output);
        output.WriteLine(VersusLines.Final(request, results, clock.Elapsed));
        foreach (var failed in results.Where(r => r.Failure != null))
            errors.WriteLine($"GrovePop {Name}: match with seed {failed.Seed}: {failed.Failure}");
        return results.Any(r => r.Failure != null) ? 1 : 0;
    }

    private static VersusMatchResult PlayOne(VersusJob job, TextWriter output) =>
        HeadlessMatch.Play(job, round => output.WriteLine(VersusLines.Round(round, match: null)));

    private static VersusMatchResult[] PlayMany(List<VersusJob> jobs, int workers, TextWriter output)
    {
        var worker = AutoplayPool.Self(Name, WorkerOption);
        // No more workers than jobs are asked for: 3 matches with 16 workers allowed use 3. The
        // index counts from zero, so the first job prints as match 1.
        return VersusWorker.RunInWorkers(jobs, worker, Math.Min(workers, jobs.Count), (index, result) => output.WriteLine(VersusLines.Match(index + 1, result)));
    }
}
