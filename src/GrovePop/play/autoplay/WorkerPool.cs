using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace GrovePop.Play.Autoplay;

/// <summary>
/// Plays many headless jobs at once, each worker a process of its own (a level's scene lives in process-wide
/// state), one per core, each handed its next job as one JSON line as soon as it answers the last with one.
/// A worker that dies (killed, out of memory) is replaced by a fresh one, which plays the job it broke off
/// once more. Results come back in the order of the jobs.
/// </summary>
public sealed class WorkerPool<TJob, TResult>(JsonTypeInfo<TJob> jobJson, JsonTypeInfo<TResult> resultJson, Func<TJob, string, TResult> failed)
{
    /// <summary>
    /// Runs <paramref name="jobs"/> on <paramref name="workers"/> processes started from <paramref name="worker"/>;
    /// <paramref name="done"/> hears of each result, with its job's index, as it arrives. Cancelling stops the
    /// workers at once; the jobs they did not finish come back failed.
    /// </summary>
    public TResult[] Run(IReadOnlyList<TJob> jobs, ProcessStartInfo worker, int workers, Action<int, TResult>? done = null,
        CancellationToken cancel = default)
    {
        var results = new TResult[jobs.Count];
        var played = new bool[jobs.Count];
        var next = -1;
        var gate = new object();
        string? lost = null;
        // Background threads: a game closed in the middle of a proof is not held open by its runs.
        var threads = Enumerable.Range(0, Math.Max(1, Math.Min(workers, jobs.Count))).Select(_ => new Thread(() =>
        {
            try
            {
                Serve(worker, jobs, cancel, (index, result) =>
                {
                    results[index] = result;
                    played[index] = true;
                    lock (gate) done?.Invoke(index, result);
                }, () => Interlocked.Increment(ref next));
            }
            catch (Exception error) when (error is InvalidOperationException or System.ComponentModel.Win32Exception or IOException)
            {
                lost = error.Message;
            }
        }) { IsBackground = true }).ToList();
        foreach (var thread in threads) thread.Start();
        foreach (var thread in threads) thread.Join();
        for (var i = 0; i < jobs.Count; i++)
            if (!played[i]) results[i] = failed(jobs[i], "no worker was left to play it" + (lost == null ? "" : $" ({lost})"));
        return results;
    }

    /// <summary>One worker: takes the next job until none is left or the runs are cancelled, replacing the process when it dies.</summary>
    private void Serve(ProcessStartInfo worker, IReadOnlyList<TJob> jobs, CancellationToken cancel,
        Action<int, TResult> finished, Func<int> nextIndex)
    {
        var process = Start(worker);
        using var stop = cancel.Register(() => Stop(Volatile.Read(ref process)));
        try
        {
            while (!cancel.IsCancellationRequested)
            {
                var index = nextIndex();
                if (index >= jobs.Count) break;
                if (!TryPlay(process, jobs[index], out var result) && !cancel.IsCancellationRequested)
                {
                    Log.Warning("A worker stopped in the middle of a job; a fresh worker plays it again.");
                    Volatile.Write(ref process, Replace(process, worker));
                    if (!TryPlay(process, jobs[index], out result) && !cancel.IsCancellationRequested)
                        Volatile.Write(ref process, Replace(process, worker));
                }
                finished(index, result);
            }
        }
        finally
        {
            CloseInput(process);
            process.WaitForExit();
            process.Dispose();
        }
    }

    /// <summary>A fresh worker for one that died; the dead one is reaped first.</summary>
    private static Process Replace(Process dead, ProcessStartInfo worker)
    {
        Stop(dead);
        dead.WaitForExit();
        dead.Dispose();
        return Start(worker);
    }

    private static void CloseInput(Process process)
    {
        try
        {
            process.StandardInput.Close();
        }
        catch (IOException)
        {
            // A stopped worker's input is closed already.
        }
    }

    private static void Stop(Process process)
    {
        try
        {
            process.Kill();
        }
        catch (InvalidOperationException)
        {
            // It had ended already.
        }
    }

    private static Process Start(ProcessStartInfo template)
    {
        var start = new ProcessStartInfo(template.FileName)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = false,
            UseShellExecute = false,
        };
        foreach (var arg in template.ArgumentList) start.ArgumentList.Add(arg);
        return Process.Start(start) ?? throw new InvalidOperationException($"cannot start the worker {template.FileName}");
    }

    /// <summary>False when the worker died before it answered; <paramref name="result"/> then says so.</summary>
    private bool TryPlay(Process process, TJob job, out TResult result)
    {
        if (process.HasExited)
        {
            result = failed(job, $"the worker has stopped (exit code {process.ExitCode})");
            return false;
        }
        string? line;
        try
        {
            process.StandardInput.WriteLine(JsonSerializer.Serialize(job, jobJson));
            process.StandardInput.Flush();
            // Anything else a worker may print goes by; its answer is the next JSON line.
            do line = process.StandardOutput.ReadLine();
            while (line != null && !line.StartsWith('{'));
        }
        catch (IOException)
        {
            // A worker stopped by a cancel closes its pipes under us.
            line = null;
        }
        result = line == null
            ? failed(job, "the worker stopped in the middle of its job")
            : JsonSerializer.Deserialize(line, resultJson)!;
        return line != null;
    }
}
