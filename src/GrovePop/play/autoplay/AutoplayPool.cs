using System.Diagnostics;

namespace GrovePop.Play.Autoplay;

/// <summary>
/// Plays many levels at once: each play runs in an autoplay worker process of its own (<see cref="AutoplayWorker"/>),
/// one per core. Results come back in the order of the jobs.
/// </summary>
public static class AutoplayPool
{
    private static readonly WorkerPool<AutoplayJob, AutoplayResult> Pool =
        new(AutoplayJson.Default.AutoplayJob, AutoplayJson.Default.AutoplayResult, AutoplayResult.Failed);

    /// <summary>
    /// Runs <paramref name="jobs"/> on <paramref name="workers"/> processes started from <paramref name="worker"/>;
    /// <paramref name="done"/> hears of each result, with its job's index, as it arrives. Cancelling stops the
    /// workers at once; the jobs they did not finish come back failed.
    /// </summary>
    public static AutoplayResult[] Run(IReadOnlyList<AutoplayJob> jobs, ProcessStartInfo worker, int workers, Action<int, AutoplayResult>? done = null,
        CancellationToken cancel = default) => Pool.Run(jobs, worker, workers, done, cancel);

    /// <summary>A worker started from this very program with <paramref name="args"/>, however it was launched.</summary>
    public static ProcessStartInfo Self(params string[] args)
    {
        var program = Environment.ProcessPath ?? throw new InvalidOperationException("the program's own path is unknown");
        var start = new ProcessStartInfo(program);
        // Run through the dotnet host, the program is the entry assembly it was given.
        if (Path.GetFileNameWithoutExtension(program) == "dotnet") start.ArgumentList.Add(Environment.GetCommandLineArgs()[0]);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        return start;
    }

}
