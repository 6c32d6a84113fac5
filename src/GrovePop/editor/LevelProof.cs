using System.Collections.Concurrent;
using GrovePop.Frontend.OwnLevels;
using GrovePop.Play.Autoplay;

namespace GrovePop.Editor;

/// <summary>
/// Proves a board winnable: the autoplay player, the one the shipped levels are calibrated with, plays a copy
/// of it in several seeded runs off the main thread. The frame tick calls <see cref="Poll"/>, which takes the
/// runs that have finished since; <see cref="Report"/> is there once all have. <see cref="Cancel"/> stops
/// the runs and drops what they found.
/// </summary>
public sealed class LevelProof
{
    public const int DefaultRuns = 5;

    /// <summary>
    /// Plays the jobs, telling <c>done</c> of each as it ends, until all have or <c>cancel</c> fires. The host
    /// that can play them (in worker processes of the game itself) offers one among the game's services.
    /// </summary>
    public delegate AutoplayResult[] Runner(IReadOnlyList<AutoplayJob> jobs, Action<int, AutoplayResult> done, CancellationToken cancel);

    private readonly ConcurrentQueue<AutoplayResult> _arrived = new();
    private readonly List<AutoplayResult> _results = new();
    private readonly CancellationTokenSource _cancel = new();
    private readonly int _bubbles;
    private readonly string _file;

    private LevelProof(int runs, int bubbles, string file)
    {
        Runs = runs;
        _bubbles = bubbles;
        _file = file;
    }

    /// <summary>Runs one play after another on the proof's own thread, in this process.</summary>
    public static Runner InProcess => (jobs, done, cancel) =>
    {
        var results = new List<AutoplayResult>();
        for (var i = 0; i < jobs.Count && !cancel.IsCancellationRequested; i++)
        {
            results.Add(AutoplayWorker.Run(jobs[i]));
            done(i, results[^1]);
        }
        return results.ToArray();
    };

    public int Runs { get; }

    public int Finished => _results.Count;

    public bool IsCancelled => _cancel.IsCancellationRequested;

    public ProofReport? Report { get; private set; }

    /// <summary>Starts <paramref name="runs"/> runs with the seeds 1 to K on a copy of <paramref name="draft"/>, as it is now.</summary>
    public static LevelProof Start(LevelDraft draft, int runs, Runner runner)
    {
        var file = Path.Combine(Path.GetTempPath(), $"grovepop-proof-{Guid.NewGuid():N}.json");
        File.WriteAllText(file, draft.ToText());
        var proof = new LevelProof(runs, draft.BubbleCount, file);
        var jobs = Enumerable.Range(1, runs).Select(seed => new AutoplayJob(OwnLevelPlay.LevelNumber, seed, file)).ToList();
        var thread = new Thread(() => proof.Play(runner, jobs)) { IsBackground = true, Name = "level proof" };
        thread.Start();
        return proof;
    }

    /// <summary>Main thread: takes the finished runs; true when the report has just been made.</summary>
    public bool Poll()
    {
        if (Report != null || IsCancelled) return false;
        while (_arrived.TryDequeue(out var result)) _results.Add(result);
        if (_results.Count < Runs) return false;
        Report = ProofReport.From(_results, _bubbles);
        return true;
    }

    public void Cancel() => _cancel.Cancel();

    private void Play(Runner runner, IReadOnlyList<AutoplayJob> jobs)
    {
        var arrived = new bool[jobs.Count];
        void Arrive(int index, AutoplayResult result)
        {
            if (arrived[index]) return;
            arrived[index] = true;
            _arrived.Enqueue(result);
        }

        try
        {
            var results = runner(jobs, Arrive, _cancel.Token);
            // A run the runner gave up on without a word (no worker could start) comes back with its reason.
            for (var i = 0; i < jobs.Count; i++)
                Arrive(i, i < results.Length ? results[i] : AutoplayResult.Failed(jobs[i], "the run was not played"));
        }
        catch (Exception error)
        {
            // The runs must never take the game down: what broke comes back as failed runs.
            for (var i = 0; i < jobs.Count; i++) Arrive(i, AutoplayResult.Failed(jobs[i], error.Message));
        }
        finally
        {
            File.Delete(_file);
        }
    }
}
