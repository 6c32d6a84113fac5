/*
 * Checks how a level turns pops, falls and catches into points, and how the star bar and its flags
 * show them. Most tests start a PlayLevel from a board text, put a shot straight into a cell with
 * Attach, step or settle the simulation, and then read the score book and the current score.
 * Attach skips aiming and flight, so the cell alone decides whether the shot pops or misses. The
 * threshold and bar theories call LevelIntro and StarBar directly, without a level.
 */
using GrovePop.Board;
using GrovePop.Board.Rules;
using GrovePop.Level;
using GrovePop.Play;

namespace GrovePop.Tests.Play;

public sealed class ScoringTests
{
    /// <summary>
    /// The streak goes 1, 2, 0, 1. Three reds pay 3 × 5 = 15, three yellows at streak two add 30
    /// for 45, the purple matches nothing and resets the count, and three blues pay 15 again for a
    /// total of 60.
    /// </summary>
    [Fact]
    public void Pops_score_five_times_the_streak_of_popping_shots_and_a_miss_resets_it()
    {
        using var level = PlayLevel.Start("R1 R1 .. Y2 Y2 .. B3 B3 .. G4 G4");
        var book = level.Manager.Book;
        level.Attach(BubbleKind.Red, 2, 0);
        level.Settle();
        Assert.Equal(3 * 5, book.Pop);
        level.Attach(BubbleKind.Yellow, 5, 0);
        level.Settle();
        Assert.Equal(15 + 3 * 10, book.Pop);
        level.Attach(BubbleKind.Purple, 10, 1);
        level.Settle();
        Assert.Equal(0, level.C.ShotScoredCount);
        level.Attach(BubbleKind.Blue, 8, 0);
        level.Settle();
        Assert.Equal(45 + 3 * 5, book.Pop);
        Assert.Equal(book.Pop, level.Manager.CurrentScore);
        Assert.Equal(level.Manager.CurrentScore.ToString(), level.C.ScoreLabel!.Text);
    }

    /// <summary>
    /// The shot sits in column 4 and the reds in columns 3 to 0, so the farthest is four steps
    /// away. Five bubbles at streak one make 25 points, which is why the tick of the last pop is
    /// found by looking for exactly 25.
    /// </summary>
    [Fact]
    public void A_group_pops_as_a_wave_a_step_of_0_08_seconds_per_cell_from_the_shot()
    {
        using var level = PlayLevel.Start("R1 R1 R1 R1 .. Y2");
        level.Attach(BubbleKind.Red, 4, 0);
        var scores = new List<int>();
        for (var i = 0; i < 40; i++)
        {
            level.Step();
            scores.Add(level.Manager.CurrentScore);
        }
        var firstPop = scores.FindIndex(s => s > 0);
        var lastPop = scores.FindIndex(s => s == 25);
        // The shot itself pops on the first tick of the pass, the farthest bubble four steps after its start.
        Assert.Equal(RoutineScheduler.TicksFor(4 * BoardModel.PopStep) - 1, lastPop - firstPop);
        Assert.Equal(5, scores[firstPop]);
    }

    [Fact]
    public void A_pop_keeps_the_streak_of_its_own_shot_when_a_miss_follows_before_its_delay_runs_out()
    {
        using var level = PlayLevel.Start("R1 R1 R1 R1 .. Y2 .. .. .. .. B3");
        level.Attach(BubbleKind.Red, 4, 0);
        level.Step(3);
        // Three ticks into the wave some reds are still waiting to pop. The blue lands beside the
        // yellow, far from the only other blue, so it misses and sets the streak to zero; all five
        // reds must still pay for streak one.
        level.Attach(BubbleKind.Blue, 6, 0);
        level.Settle();
        Assert.Equal(0, level.C.ShotScoredCount);
        Assert.Equal(5 * Scoring.PopPointsPerStreak, level.Manager.Book.Pop);
    }

    // A transparent bubble under a red pair, the top row in four colours; the shots fly straight up through it.
    private const string ThroughTransparent =
        "R1 Y2 B3 G4 R1 Y2 B3 G4 R1 Y2 B3\n.. .. .. .. R1 R1\n.. .. .. .. .. TP";

    [Theory]
    [InlineData(0)]
    [InlineData(GameConstants.Fireball)]
    [InlineData(GameConstants.BombBall)]
    [InlineData(GameConstants.Rainbow)]
    public void Everything_a_shot_pops_on_its_way_or_in_its_pass_scores_at_the_streak_it_makes(int booster)
    {
        using var level = PlayLevel.Start(ThroughTransparent, colours: new[] { 1, 1, 1 });
        level.WaitReady();
        // One scoring shot is counted by hand, so the fired shot raises the streak to two. The
        // expected score is built from the number really popped, so the check holds however many
        // bubbles each booster takes.
        for (var i = 0; i < 1; i++) level.C.CountScoringShot();
        level.Fire(90, booster: booster);
        level.Settle();
        var book = level.Manager.Book;
        Assert.Equal(2, level.C.ShotScoredCount);
        Assert.True(book.Popped >= 4, $"{book.Popped} popped");
        Assert.Equal(2 * Scoring.PopPointsPerStreak * book.Popped, book.Pop);
    }

    /// <summary>
    /// The yellow in the second row hangs only from the reds. When the shot pops them it loses its
    /// support and falls, while the yellow in the top row stays, hence exactly one drop. With one
    /// bubble caught, the catch total must equal a single catcher's value; bounce points come in
    /// hundreds and may be zero.
    /// </summary>
    [Fact]
    public void A_bubble_cut_loose_falls_into_a_catcher_for_its_points()
    {
        using var level = PlayLevel.Start("R1 R1 .. Y2\nY2");
        level.Attach(BubbleKind.Red, 2, 0);
        level.Settle();
        var book = level.Manager.Book;
        Assert.Equal(1, book.Dropped);
        Assert.Contains(book.Catch, Scoring.CatcherPoints);
        Assert.Equal(0, book.Bounce % 100);
        Assert.Equal(book.Pop + book.Catch + book.Bounce, level.Manager.CurrentScore);
        Assert.Equal(0, level.Manager.BubbleDropping);
    }

    /// <summary>
    /// The rows fit x = -60 + 120 × threshold / top threshold: 100 of 400 is a quarter and gives
    /// -30, 300 of 900 is a third and gives -20, and the top threshold stands at 60.
    /// </summary>
    [Theory]
    [InlineData(100, 200, 400, -30f, 0f, 60f)]
    [InlineData(300, 600, 900, -20f, 20f, 60f)]
    public void The_star_flags_stand_at_their_share_of_the_top_threshold(int t1, int t2, int t3, float x1, float x2, float x3)
    {
        var targets = new[] { t1, t2, t3 };
        Assert.Equal(new[] { x1, x2, x3 }, Enumerable.Range(0, 3).Select(i => LevelIntro.FlagX(targets, i)).ToArray());
    }

    /// <summary>
    /// With a top threshold of 1000, a score of 1000 fills 1000 / 1072, about 0.933, and anything
    /// from 1072 up stays at 1. The last argument of Equal is the number of decimals compared.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1000, 1f / 1.072f)]
    [InlineData(1072, 1f)]
    [InlineData(5000, 1f)]
    public void The_bar_is_full_at_1_072_times_the_top_threshold(int score, float fill) =>
        Assert.Equal(fill, StarBar.Fill(score, 1000), 4);

    [Fact]
    public void The_bar_rises_a_step_a_tick_and_shows_passed_stars_lowest_first_one_a_tick()
    {
        using var level = PlayLevel.Start("R1 R1 .. Y2", targets: new[] { 10, 20, 30 });
        var c = level.C;
        Assert.Equal(new[] { -20f, 20f, 60f }, c.StarTargetFlags.Select(f => f.GetComponent<UiRect>()!.AnchoredPosition.X));
        // 25 points pass the targets 10 and 20 at once, yet only the first star may show now; the
        // second has to wait for the next tick.
        c.GiveBubblePoint(25, ScoreSource.Pop);
        Assert.True(c.StarDisplayGame[0].ActiveSelf);
        Assert.False(c.StarDisplayGame[1].ActiveSelf);
        level.Step();
        Assert.True(c.StarDisplayGame[1].ActiveSelf);
        Assert.False(c.StarDisplayGame[2].ActiveSelf);
        level.Step(200);
        Assert.False(c.StarDisplayGame[2].ActiveSelf);
        Assert.Equal(StarBar.Fill(25, 30), c.Starbar!.FillAmount, 2);
        // This brings the score to exactly 30, so reaching a target is enough to pass it.
        c.GiveBubblePoint(5, ScoreSource.Pop);
        level.Step(2);
        Assert.True(c.StarDisplayGame[2].ActiveSelf);
    }
}
