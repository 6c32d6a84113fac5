/*
 * Checks how AutoplayPool copes with workers that die in the middle of a job. Worker builds a
 * shell script that reads one job per line and answers each with a line of JSON, except that on
 * the chosen seed it exits until the allowed number of deaths is used up. The workers share that
 * number through a file in a temporary folder, which is made anew for each test and deleted in
 * Dispose.
 */
using System.Diagnostics;
using GrovePop.Play.Autoplay;

namespace GrovePop.Tests.Play.Autoplay;

/// <summary>The pool over stand-in workers: a shell loop that answers each job line with a won play.</summary>
public sealed class WorkerPoolTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("grovepop-pool-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_worker_that_dies_in_a_job_costs_no_play_the_job_is_played_again_on_a_fresh_worker()
    {
        // The worker given seed 3 dies the first time, as a killed one would; every other answer is a win.
        var jobs = Enumerable.Range(1, 12).Select(seed => new AutoplayJob(1, seed, "level.json")).ToList();

        var results = AutoplayPool.Run(jobs, Worker(diesOnSeed: 3, times: 1), workers: 3);

        Assert.All(results, result => Assert.True(result.Won, result.Failure));
        // The seeds must come back in the order of the jobs, whichever worker finished first.
        Assert.Equal(Enumerable.Range(1, 12), results.Select(result => result.Seed));
    }

    [Fact]
    public void A_job_that_kills_every_worker_it_meets_breaks_off_alone_after_one_more_try()
    {
        var jobs = Enumerable.Range(1, 8).Select(seed => new AutoplayJob(1, seed, "level.json")).ToList();

        var results = AutoplayPool.Run(jobs, Worker(diesOnSeed: 5, times: 100), workers: 2);

        Assert.Equal([5], results.Where(result => !result.Won).Select(result => result.Seed));
        Assert.Contains("stopped", results[4].Failure);
        // The file holds one line per death: the first try and the one more. With 100 deaths
        // allowed, the worker would have gone on dying had the pool kept trying.
        Assert.Equal(2, File.ReadAllLines(Path.Combine(_folder, "deaths")).Length);
    }

    private ProcessStartInfo Worker(int diesOnSeed, int times)
    {
        var deaths = Path.Combine(_folder, "deaths");
        // With two dollar signs only doubled braces insert values, so the braces of the JSON stay
        // plain text. A dying worker adds its line before it exits; with times at 1, the next
        // worker given that seed counts one line and answers.
        var script = $$"""
            while read line; do
              seed=$(echo "$line" | sed 's/.*"Seed":\([0-9]*\).*/\1/')
              if [ "$seed" = "{{diesOnSeed}}" ] && [ "$(cat '{{deaths}}' 2>/dev/null | wc -l)" -lt {{times}} ]; then echo x >> '{{deaths}}'; exit 9; fi
              echo "{\"Level\":1,\"Seed\":$seed,\"Won\":true,\"Shots\":3,\"Budget\":10,\"Boosters\":0,\"Score\":100,\"Stars\":1,\"Mispredicted\":0,\"Seconds\":0.1}"
            done
            """;
        var start = new ProcessStartInfo("sh");
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add(script);
        return start;
    }
}
