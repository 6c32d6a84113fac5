/*
 * Checks the daily gift first as a rule on saved progress, then as a popup on the running map.
 * Claims are tried over a list of day offsets, and a week of gifts is scanned for its variety. The
 * map tests set the app's date before opening a scene, and CoinDay finds a date whose gift is
 * known to be coins, with a booster on the day after. Sharing one store between two hosts stands
 * for a restart of the game.
 */
using GrovePop.Features.Boosters;
using GrovePop.Frontend.Map;
using GrovePop.Frontend.Scenes;
using GrovePop.Frontend.Shop;
using GrovePop.Progress;
using GrovePop.Tests.Frontend.Support;

namespace GrovePop.Tests.Frontend.Map;

public sealed class DailyGiftTests
{
    private static readonly DateOnly Day = new(2026, 3, 10);

    [Fact]
    public void EachDateGivesOnceAndAClockSetBackGivesNothingUntilItPassesTheLastGift()
    {
        var progress = new SavedProgress(new MemorySettingsStore());
        // The order matters, as each claim is judged against the last gift given: after day 1,
        // both day -3 and day 1 again give nothing, and day 2 gives.
        var days = new (int Offset, bool Gives)[] { (0, true), (0, false), (1, true), (-3, false), (1, false), (2, true), (40, true) };
        foreach (var (offset, gives) in days)
        {
            var coins = progress.Coins;
            var gift = DailyGift.Claim(progress, Day.AddDays(offset));
            Assert.True(gives == gift.HasValue, $"day {offset}");
            // Covers a refused claim too: with no gift the sum adds 0, so the coins must be
            // unchanged.
            if (gift?.Booster == null) Assert.Equal(coins + (gift?.Coins ?? 0), progress.Coins);
        }
        // The last date is stored as one number, year, month, day: 10 March plus 40 days is 19
        // April, 20260419.
        Assert.Equal(20260419, progress.Store.GetInt("DailyGiftDate", 0));
    }

    [Fact]
    public void OverAWeekTheGiftsAreCoinsAndEveryBooster()
    {
        var week = Enumerable.Range(0, 7).Select(d => DailyGift.For(Day.AddDays(d))).ToList();
        Assert.Contains(week, g => g is { Coins: > 0, Booster: null });
        Assert.All(new[] { BoosterItem.Bomb, BoosterItem.Rainbow, BoosterItem.DragonEgg }, b => Assert.Contains(week, g => g.Booster == b));
    }

    [Fact]
    public void TheFirstMapVisitOfADayShowsTheGiftAndARestartThatDayDoesNot()
    {
        var store = new MemorySettingsStore();
        var day = CoinDay();
        using (var first = new FrontendHost(store))
        {
            first.App.Today = day;
            var map = OpenMap(first);
            var popup = map.Shop!.DailyGiftPopup!;
            Assert.True(popup.ActiveSelf, "no gift on the first visit of the day");
            Assert.Equal(DailyGift.Coins, store.GetInt("coin", 0));
            Assert.Equal("+10 coins", map.Shop.GiftText!.Text);
            // The coins are already in the store, but the header holds the old total until Collect
            // starts the count-up.
            Assert.Equal("0", HeaderCoins());

            first.Tap(FrontendStage.Child(popup, "Collect"));
            first.Host.StepSeconds(CoinCountUp.SecondsFor(DailyGift.Coins) + 0.5f);
            Assert.False(map.Shop.IsOpen);
            Assert.Equal("10", HeaderCoins());
        }
        using (var restart = new FrontendHost(store))
        {
            restart.App.Today = day;
            var map = OpenMap(restart);
            // Gives a late popup 30 more frames to appear before the check.
            restart.Host.Step(30);
            Assert.False(map.Shop!.IsOpen, "a second gift on the same day");
            Assert.Equal(DailyGift.Coins, store.GetInt("coin", 0));
        }
    }

    [Fact]
    public void TheNextLevelsDialogWaitsUntilTheGiftIsCollected()
    {
        var store = new MemorySettingsStore();
        using var run = new FrontendHost(store);
        // The day after a coin day gives a booster, so reading Booster.Value below cannot hit
        // null.
        run.App.Today = CoinDay().AddDays(1);
        run.Open(SceneNames.Home);
        run.Tap(SceneObject.Find("PlayButton")!);
        run.StepUntilScene(SceneNames.Game);
        var key = ShopItems.KeyOf(DailyGift.For(run.App.Today).Booster!.Value);
        var stock = run.Progress.GetStock(key);
        run.WinAndPressNext(1, 2);
        var map = run.StepUntilMapSettled();
        Assert.True(run.Host.StepUntil(() => map.Shop!.IsShown(map.Shop.DailyGiftPopup), 60), "no gift");
        // The booster is in stock as soon as the popup shows, before it is collected.
        Assert.Equal(stock + 1, store.GetInt(key, 0));
        run.Host.Step(60);
        Assert.False(map.ConfirmPlayMenu.ActiveSelf);

        // The back key dismisses the gift, which lets the waiting dialog for level 2 open.
        run.Host.PressBack();
        Assert.True(run.Host.StepUntil(() => map.ConfirmPlayMenu.ActiveSelf, 120), "the dialog never opened");
        Assert.Equal("Level 2", map.LevelText.Text);
    }

    /// <summary>A day whose gift is coins; the day after it gives a booster.</summary>
    private static DateOnly CoinDay()
    {
        // Walks forward day by day, and relies on the gift schedule holding a coin day directly
        // followed by a booster day; without one the loop would not end.
        var day = Day;
        while (DailyGift.For(day).Booster != null || DailyGift.For(day.AddDays(1)).Booster == null) day = day.AddDays(1);
        return day;
    }

    private static LevelSelectController OpenMap(FrontendHost run)
    {
        run.Open(SceneNames.LevelSelect);
        var map = run.StepUntilMapSettled();
        // Waits out the slide of a popup, with a margin, so that a gift is in place before it is
        // tapped.
        run.Host.StepSeconds(ShopItems.PopupDelayTime + 0.1f);
        return map;
    }

    private static string HeaderCoins() => SceneObject.Find("CoinText")!.GetComponent<UiText>()!.Text;
}
