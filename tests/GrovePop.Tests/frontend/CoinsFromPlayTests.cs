/*
 * Checks what winning a level pays, first as plain arithmetic and then through a real level played
 * to its win menu. Coins depend on how far the new stars beat the level's stored best. They are
 * saved at the victory, and the menu's label catches up afterwards. The last test plays a first
 * win with an ad service present and expects no interstitial.
 */
using GrovePop.Builders;
using GrovePop.Features.Boosters;
using GrovePop.Frontend.Ads;
using GrovePop.Frontend.Menus;
using GrovePop.Frontend.Scenes;
using GrovePop.Frontend.Shop;
using GrovePop.Level;
using GrovePop.Play.Simulation;
using GrovePop.Progress;
using GrovePop.Tests.Play;

namespace GrovePop.Tests.Frontend;

public sealed class CoinsFromPlayTests
{
    [Theory]
    [InlineData(0, 1, 3)]
    [InlineData(0, 2, 6)]
    [InlineData(0, 3, 10)]
    [InlineData(1, 2, 3)]
    [InlineData(1, 3, 7)]
    [InlineData(2, 2, 0)]
    [InlineData(3, 1, 0)]
    public void AWinPaysWhatItsStarsAddToTheLevelsBest(int before, int now, int coins) =>
        Assert.Equal(coins, WinPayout.For(before, now));

    [Fact]
    public void TwoStarsALevelBuyABoosterAboutEveryThreeLevels()
    {
        // Three first wins at two stars pay 3 * 6 = 18 coins, which has to lie between the two
        // prices.
        var threeLevels = 3 * WinPayout.For(0, 2);
        Assert.InRange(threeLevels, ShopItems.BombCost, ShopItems.DragonEggCost);
    }

    [Theory]
    [InlineData(0, 1, 3)]
    [InlineData(1, 3, 7)]
    [InlineData(3, 3, 0)]
    public void AWonLevelPaysAtTheVictoryAndTheWinMenuCountsTheCoinsUp(int storedStars, int stars, int paid)
    {
        var store = LevelSimulation.FreshStore();
        // The old best is stored before the level starts, so the win has something to be measured
        // against.
        store.SetInt(SavedProgress.LevelStarPrefix + PlayLevel.Level, storedStars);
        // Targets of 1, 2 and 3 are passed by nearly any score and give three stars; otherwise
        // only the target of 10 is within reach, which gives one.
        var targets = stars == 3 ? new[] { 1, 2, 3 } : new[] { 10, 100000, 200000 };
        using var level = PlayLevel.Start("R1 R1", moves: 12, targets: targets, store: store);
        var log = Log.Capture();
        level.WaitReady();
        level.Attach(BubbleKind.Red, 2, 0);
        var shell = level.C.GameSceneController!;
        Assert.True(level.StepUntil(() => shell.WinMenu is { ActiveSelf: true }, 100000));

        var start = LevelSimulation.StartCoins;
        Assert.Equal(start + paid, level.Progress.Coins);
        Assert.Contains(log.Lines, l => l.Text == $"Level 1 won: {stars} stars, score {level.Manager.CurrentScore}, {paid} coins");
        var menu = shell.WinMenu!.GetComponent<WinMenuController>()!;
        // The full sum is already saved while the label still shows the starting coins.
        Assert.Equal(start.ToString(), menu.CoinNumber!.Text);
        level.Host.StepSeconds(0.5f + CoinCountUp.SecondsFor(paid));
        Assert.Equal((start + paid).ToString(), menu.CoinNumber.Text);
        log.Dispose();
    }

    [Fact]
    public void TheFirstWinIsNotFollowedByAnInterstitial()
    {
        var store = LevelSimulation.FreshStore();
        using var level = PlayLevel.Start("R1 R1", moves: 12, store: store);
        level.Host.Scenes.Register(SceneNames.Loading, LoadingSceneBuilder.Build);
        var ads = AdTemplates.Service().Instantiate().GetComponent<AdService>()!;
        // Requested before play, so the ad has the whole level in which to load.
        ads.RequestInterstitial();
        level.WaitReady();
        level.Attach(BubbleKind.Red, 2, 0);
        var shell = level.C.GameSceneController!;
        Assert.True(level.StepUntil(() => shell.WinMenu is { ActiveSelf: true }, 100000));

        shell.DoAction(1);
        level.Step(2);
        Assert.False(ads.Ads.InterstitialView.Owner.ActiveSelf);
    }
}
