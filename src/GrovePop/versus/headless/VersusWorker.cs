using System.Text.Json;
using GrovePop.Play.Autoplay;

namespace GrovePop.Versus.Headless;

/// <summary>The worker side of a versus pool: one match per JSON line in, one result per line out, until its input ends.</summary>
public static class VersusWorker
{
    private static readonly WorkerPool<VersusJob, VersusMatchResult> Pool =
        new(VersusJson.Default.VersusJob, VersusJson.Default.VersusMatchResult, VersusMatchResult.Failed);

    public static void Serve(TextReader input, TextWriter output)
    {
        while (input.ReadLine() is { } line)
        {
            if (line.Length == 0) continue;
            var job = JsonSerializer.Deserialize(line, VersusJson.Default.VersusJob);
            output.WriteLine(JsonSerializer.Serialize(HeadlessMatch.Play(job), VersusJson.Default.VersusMatchResult));
            output.Flush();
        }
    }

    /// <summary>Plays <paramref name="jobs"/> on <paramref name="workers"/> processes started from <paramref name="worker"/>, telling <paramref name="done"/> of each.</summary>
    public static VersusMatchResult[] RunInWorkers(IReadOnlyList<VersusJob> jobs, System.Diagnostics.ProcessStartInfo worker, int workers,
        Action<int, VersusMatchResult> done) => Pool.Run(jobs, worker, workers, done);
}
