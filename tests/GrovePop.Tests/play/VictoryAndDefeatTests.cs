/*
 * Plays levels to their end and checks what follows: the clearing of leftover shots, stars, stored
 * progress, the win, lose and rating menus, and the offer of extra shots. Some tests use PlayLevel
 * for step by step control, while others drive a LevelSimulation directly and let PlayToEnd run it
 * to its final report. Stored values are read through SavedProgress, and the level newly opened on
 * the map through the MapVisit service. Levels given 6 moves start with a single shot, which makes
 * running out quick to reach.
 */
using GrovePop.Features.Boosters;
using GrovePop.Frontend.Map;
using GrovePop.Frontend.Menus;
using GrovePop.Level;
using GrovePop.Play;
using GrovePop.Play.Simulation;
using GrovePop.Progress;
using GrovePop.Tests.Board;

namespace GrovePop.Tests.Play;

public sealed class VictoryAndDefeatTests
{
    [Fact]
    public void A_win_fires_every_leftover_shot_up_then_counts_stars_and_shows_the_win_menu()
    {
        // The first target lies below the 15 points of the opening pop and the second far above
        // what the clearing can bring, so the win must earn exactly one star.
        using var level = PlayLevel.Start("R1 R1", moves: 12, targets: new[] { 10, 100000, 200000 });
        var c = level.C;
        level.WaitReady();
        level.Attach(BubbleKind.Red, 2, 0);
        Assert.True(level.StepUntil(() => c.Outcome == LevelOutcome.Won, 10));
        Assert.True(level.StepUntil(() => c.End.Clearing));
        var leftover = level.Manager.ShotsRemaining;
        Assert.Equal(7, leftover);
        // The leftover count already includes the bubbles of both slots, which must be empty once
        // clearing begins.
        Assert.Null(c.LoadedBubble);
        Assert.Null(c.WaitingBubble);
        var launched = 0;
        while (!(c.GameSceneController!.WinMenu is { ActiveSelf: true }))
        {
            var before = level.Manager.ShotsRemaining;
            level.Step();
            // Summing the drop in the count tick by tick proves that every leftover shot leaves by
            // being launched before the menu appears. The tick limit below turns a ceremony that
            // never ends into a failure instead of a hang.
            launched += before - level.Manager.ShotsRemaining;
            Assert.True(level.Host.Tick < 100000);
        }
        Assert.Equal(leftover, launched);
        Assert.Equal(0, level.Manager.BubbleShootingUp);
        Assert.Equal("0", c.ShotsLeftLabel!.Text);
        // Each leftover shot must bring at least 100 points through catchers and bounces together,
        // so seven shots bring 700 or more.
        Assert.True(level.Manager.Book.Catch + level.Manager.Book.Bounce >= 100 * leftover);
        Assert.Equal(1, c.End.Stars);
        Assert.Equal(1, level.Progress.GetStars(PlayLevel.Level));
        Assert.Equal(level.Manager.CurrentScore, level.Progress.GetHighScore(PlayLevel.Level));
        Assert.True(level.Progress.IsLevelUnlocked(PlayLevel.Level + 1));
        Assert.Equal(PlayLevel.Level + 1, level.Host.Loop.Services.Get<MapVisit>().UnlockedLevel);
        Assert.True(c.GameSceneController.PopupBackground!.ActiveSelf);
    }

    /// <summary>
    /// The only bubble is loaded and the waiting slot is empty, so firing it as a bomb would end
    /// the level if the shot were not given back. One shot must remain, with the level undecided
    /// and a real bubble to fire. Fire throws once the level has ended, so the second call also
    /// proves that play went on.
    /// </summary>
    [Fact]
    public void A_booster_on_the_last_bubble_leaves_a_bubble_for_the_shot_it_gives_back()
    {
        using var level = PlayLevel.Start("R1 .. .. .. .. .. .. .. .. .. Y2", moves: 6, colours: new[] { 1 });
        var c = level.C;
        Assert.True(level.StepUntil(() => c.LoadedBubble is { IsMoving: false }));
        Assert.Null(c.WaitingBubble);

        var booster = level.Fire(90, booster: GameConstants.BombBall);

        Assert.Equal(1, booster.ShotsLeft);
        Assert.Equal(LevelOutcome.None, booster.State);
        Assert.Equal("1", c.ShotsLeftLabel!.Text);
        var last = level.Fire(170);
        Assert.Equal(2, last.Shot);
        Assert.Equal(0, last.ShotsLeft);
    }

    [Fact]
    public void Stored_results_never_go_down_and_the_last_level_unlocks_nothing()
    {
        var store = LevelSimulation.FreshStore();
        // The better results go into the store before the level starts, so the win that follows
        // has a lower score to offer and must leave both values alone.
        store.SetInt(SavedProgress.LevelStarPrefix + SavedProgress.MaxLevel, 3);
        store.SetInt(SavedProgress.LevelHighScorePrefix + SavedProgress.MaxLevel, 999999);
        var map = BoardText.Parse(MiddlePair);
        map.Moves = 6;
        using var sim = LevelSimulation.Start(map, SavedProgress.MaxLevel, Array.Empty<int>(), 3, store: store);
        var final = PlayToEnd(sim, 2);
        Assert.Equal(LevelOutcome.Won, final.State);
        Assert.Equal(3, sim.Progress.GetStars(SavedProgress.MaxLevel));
        Assert.Equal(999999, sim.Progress.GetHighScore(SavedProgress.MaxLevel));
        // The key must be absent altogether, since no level follows the last one.
        Assert.False(sim.Progress.Store.HasKey(SavedProgress.LevelUnlockedPrefix + (SavedProgress.MaxLevel + 1)));
        Assert.Equal(MapVisit.None, sim.Host.Loop.Services.Get<MapVisit>().UnlockedLevel);
    }

    /// <summary>
    /// A score of 0 is under every target and still gives one star. 25 passes 10 and 20 for two
    /// stars, and 30 equals the last target, which is enough for the third.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 10, 20, 30 }, 1)]
    [InlineData(25, new[] { 10, 20, 30 }, 2)]
    [InlineData(30, new[] { 10, 20, 30 }, 3)]
    public void A_won_level_earns_at_least_one_star(int score, int[] targets, int stars) =>
        Assert.Equal(stars, LevelEnd.StarsFor(score, targets));

    /// <summary>
    /// The only shot misses, so the level is lost and the offer opens. Buying has to undo the whole
    /// loss: the failed flag, the outcome and the ended state are cleared, the price leaves the
    /// coins, and the launcher holds a bubble again with five shots in total.
    /// </summary>
    [Fact]
    public void Running_out_offers_five_shots_and_taking_them_resumes_the_level()
    {
        using var level = PlayLevel.Start("R1 .. .. Y2", moves: 6);
        var c = level.C;
        var shop = c.GameSceneController!.Shop!;
        level.Fire(90);
        Assert.Equal(LevelOutcome.Lost, c.Outcome);
        Assert.True(level.StepUntil(() => shop.IsShown(shop.ExtraShotsPopup)));
        Assert.True(c.End.IsFailed);
        Assert.Null(c.LoadedBubble);
        level.Step(30);
        shop.BuyExtraShots();
        Assert.True(level.StepUntil(() => !c.GameEnded));
        Assert.False(c.End.IsFailed);
        Assert.Equal(LevelOutcome.None, c.Outcome);
        Assert.Equal(LevelSimulation.StartCoins - ShopItems.ExtraShotsCost, level.Progress.Coins);
        Assert.True(level.StepUntil(() => c.LoadedBubble is { IsMoving: false }));
        Assert.Equal(5, c.Queue.ShotsLeft);
        Assert.True(c.GameSceneController.PauseButton!.Interactable);
    }

    /// <summary>
    /// Finish is called with no purchase made, so the loss stands. The star key must not exist at
    /// all, which is stricter than a stored zero, and the next level stays locked.
    /// </summary>
    [Fact]
    public void Declining_the_offer_shows_the_lose_menu_and_stores_nothing()
    {
        var map = BoardText.Parse("R1 .. .. Y2");
        map.Moves = 6;
        using var sim = LevelSimulation.Start(map, PlayLevel.Level, Array.Empty<int>(), 3);
        var final = PlayToEnd(sim, 1);
        Assert.Equal(LevelOutcome.Lost, final.State);
        Assert.Equal(0, final.Stars);
        Assert.True(sim.Controller.GameSceneController!.LoseMenu!.ActiveSelf);
        Assert.False(sim.Progress.Store.HasKey(SavedProgress.LevelStarPrefix + PlayLevel.Level));
        Assert.False(sim.Progress.IsLevelUnlocked(PlayLevel.Level + 1));
    }

    [Fact]
    public void The_fifteenth_unrated_win_shows_the_rating_prompt_before_the_win_menu()
    {
        var map = BoardText.Parse(MiddlePair);
        map.Moves = 6;
        using var sim = LevelSimulation.Start(map, PlayLevel.Level, Array.Empty<int>(), 3);
        var wins = sim.Host.Loop.Services.Get<WinStreak>();
        // Fourteen wins are counted by hand, so the win by the shot below is the fifteenth.
        for (var i = 0; i < 14; i++) wins.CountWin(sim.Progress);
        sim.Fire(new PlannedShot(90, false, 0));
        var shell = sim.Controller.GameSceneController!;
        Assert.True(sim.Host.StepUntil(() => shell.Hud.Transform.Find("RateMenu") is { } rate && rate.Owner.ActiveSelf, 3000));
        // The rating prompt holds the win menu back; hiding the prompt is what lets the menu
        // appear, within ten ticks.
        Assert.False(shell.WinMenu is { ActiveSelf: true });
        shell.HideRateMenu();
        Assert.True(sim.Host.StepUntil(() => shell.WinMenu is { ActiveSelf: true }, 10));
        Assert.Equal(15, wins.Wins);
    }

    /// <summary>A red pair at the top of the middle: a red shot straight up lands against it and clears the board.</summary>
    private const string MiddlePair = ".. .. .. .. R1 R1";

    /// <summary>
    /// Fires straight up at most the given number of times, stopping early when the level is over,
    /// so a generous count does no harm. Finish then runs the ending and returns the report.
    /// </summary>
    private static FinalReport PlayToEnd(LevelSimulation sim, int shots)
    {
        for (var i = 0; i < shots && !sim.IsOver; i++) sim.Fire(new PlannedShot(90, false, 0));
        return sim.Finish();
    }
}
