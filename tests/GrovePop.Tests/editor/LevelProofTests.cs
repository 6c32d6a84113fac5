/*
 * Checks how autoplay runs prove that a drafted level can be won. LevelProof.Start takes a draft,
 * a number of runs and a runner; the runner gets the jobs, a callback for each finished run and a
 * cancellation token, and returns the results. The test then polls until Poll() is true and only
 * after that reads Report. Most tests pass a runner of their own to stage cancelling, failure or a
 * broken run, and the last one plays a level directly against a settings store.
 */
using GrovePop.Editor;
using GrovePop.Frontend.OwnLevels;
using GrovePop.Play.Autoplay;
using GrovePop.Play.Simulation;
using GrovePop.Progress;

namespace GrovePop.Tests.Editor;

public sealed class LevelProofTests
{
    // Two rows of two colours: the autoplay player clears it in a few shots.
    private static LevelDraft Tiny()
    {
        var editor = new LevelEditor(new LevelDraft());
        editor.ChooseBrush(Brush.Red);
        editor.FillRow(0);
        editor.ChooseBrush(Brush.Blue);
        editor.FillRow(1);
        editor.SetShots(12);
        // Checked here so that a later failure points at the proof and not at a board the rules
        // reject.
        Assert.Empty(editor.Problems);
        return editor.Draft;
    }

    [Fact]
    public void The_autoplay_player_proves_a_tiny_board_and_proposes_stars_by_the_shipped_rule()
    {
        var proof = LevelProof.Start(Tiny(), runs: 3, LevelProof.InProcess);

        Assert.True(SpinUntil(() => proof.Poll()), "the runs never finished");
        var report = proof.Report!;
        Assert.Equal((3, 3, true, null), (report.Runs, report.Won, report.Proven, report.Failure));
        // The upper bound is the 12 shots that Tiny() allows, which the report gives back as its
        // budget.
        Assert.InRange(report.MostShots, 1, 12);
        Assert.Equal(12, report.Budget);
        var stars = report.ProposedStars!;
        Assert.True(stars[0] > 0 && stars[0] < stars[1] && stars[1] < stars[2], string.Join("/", stars));
        Assert.Contains("Won 3 of 3 runs", report.Summary());
    }

    [Fact]
    public void A_cancelled_proof_reports_nothing_and_stops_its_runs()
    {
        var stopped = new ManualResetEventSlim();
        // This runner blocks until it is cancelled, so Start has to return while it is still
        // waiting, or Cancel below would never be reached.
        var proof = LevelProof.Start(Tiny(), runs: 3, (jobs, done, cancel) =>
        {
            cancel.WaitHandle.WaitOne();
            stopped.Set();
            // A result handed in after the cancel must not turn into a report.
            done(0, AutoplayResult.Failed(jobs[0], "stopped"));
            return [];
        });

        proof.Cancel();

        // Waiting for the event shows that the token reached the runner; the ten seconds keep a
        // lost cancel from hanging the test.
        Assert.True(stopped.Wait(TimeSpan.FromSeconds(10)));
        Assert.False(proof.Poll());
        Assert.Null(proof.Report);
    }

    /// <summary>
    /// The runners fail in two ways, by throwing and by returning failed results without calling
    /// back. Both carry the same text, so one theory can expect it as the report's Failure.
    /// </summary>
    public static TheoryData<LevelProof.Runner> BrokenRunners => new()
    {
        (_, _, _) => throw new InvalidOperationException("no workers"),
        // As the worker pool answers when no worker could start: every run failed, none reported on the way.
        (jobs, _, _) => jobs.Select(job => AutoplayResult.Failed(job, "no workers")).ToArray(),
    };

    [Theory]
    [MemberData(nameof(BrokenRunners))]
    public void Runs_that_could_not_be_played_come_back_failed_instead_of_hanging_or_taking_the_game_down(LevelProof.Runner runner)
    {
        var proof = LevelProof.Start(Tiny(), runs: 2, runner);

        Assert.True(SpinUntil(() => proof.Poll()));
        Assert.Equal((0, "no workers"), (proof.Report!.Won, proof.Report.Failure));
        Assert.Null(proof.Report.ProposedStars);
    }

    [Fact]
    public void A_proof_with_a_run_that_broke_off_says_so_and_proposes_no_stars()
    {
        var proof = LevelProof.Start(Tiny(), runs: 5, (jobs, done, cancel) =>
        {
            // Only the job with seed 3 fails; the other four are really played.
            var results = jobs.Select(job => job.Seed == 3
                ? AutoplayResult.Failed(job, "the worker stopped in the middle of its job")
                : AutoplayWorker.Run(job)).ToArray();
            // Each result arrives twice, through the callback and in the returned array, yet must
            // count once: 5 runs, 4 won.
            for (var i = 0; i < results.Length; i++) done(i, results[i]);
            return results;
        });

        Assert.True(SpinUntil(() => proof.Poll()), "the runs never finished");
        var report = proof.Report!;
        // Four wins are enough for Proven even though one run broke off, but the stars are
        // withheld.
        Assert.Equal((5, 4, 1, true), (report.Runs, report.Won, report.BrokeOff, report.Proven));
        Assert.Null(report.ProposedStars);
        Assert.Contains("Won 4 of 5 runs; 1 broke off (the worker stopped in the middle of its job)", report.Summary());
        Assert.Contains("No stars are proposed", report.Summary());
    }

    [Fact]
    public void A_won_own_level_keeps_its_stars_under_its_own_name_and_leaves_the_game_levels_alone()
    {
        var map = Tiny().ToMap();

        var store = LevelSimulation.FreshStore();
        var played = AutoplayPlayer.Play(map, OwnLevelPlay.LevelNumber, seed: 1, ownLevel: "Tiny", store: store);

        Assert.True(played.Won);
        // The fallback of -1 tells a missing key from a stored 0.
        Assert.Equal(played.Stars, store.GetInt(OwnLevelProgress.StarPrefix + "Tiny", -1));
        Assert.Equal(played.Score, store.GetInt(OwnLevelProgress.HighScorePrefix + "Tiny", -1));
        // HasKey is asked instead of the value, so a key written with 0 would be caught as well.
        foreach (var key in new[] { "LevelStar-0", "LevelHighScore-0", "LevelUnlocked-1" })
            Assert.False(store.HasKey(key), key);
        // The win must leave the coins at their starting amount.
        Assert.Equal(LevelSimulation.StartCoins, new SavedProgress(store).Coins);
    }

    /// <summary>
    /// The runs finish in real time, so this waits on the clock, asking every 20 ms for up to two
    /// minutes. It returns false on timeout, which lets the caller's assert give its own message.
    /// </summary>
    private static bool SpinUntil(Func<bool> done)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromMinutes(2))
        {
            if (done()) return true;
            Thread.Sleep(20);
        }
        return false;
    }
}
