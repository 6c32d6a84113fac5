/*
 * Tests the coin shop: its store, the offers for extra shots and single boosters, and the popups
 * for missing and free coins. A test sets coins or stocks in the stage's store, opens a popup,
 * waits for its slide, taps a part by its path, and then checks the visible popups, the stored
 * values and the calls to the level. When one popup replaces another, the shop remembers what to
 * bring back, and the tests read that memory before and after closing. The constructor makes a
 * shop with videos, which some tests replace with one of their own.
 */
using GrovePop.Art.Ui;
using GrovePop.Features.Boosters;
using GrovePop.Features.Tutorial;
using GrovePop.Frontend.Scenes;
using GrovePop.Frontend.Shop;
using GrovePop.Level;
using GrovePop.Tests.Features.Tutorial;
using GrovePop.Texts;

namespace GrovePop.Tests.Frontend;

public class ShopTests : IDisposable
{
    /// <summary>
    /// Time for one popup to slide in or out; a test that taps before it is over would meet a popup
    /// still on its way.
    /// </summary>
    private const float Slide = ShopItems.PopupDelayTime;

    private readonly FrontendStage _stage = new();
    private readonly List<int> _extraShots = new();
    /// <summary>
    /// Set in the constructor. Part, Shown and TapThrough go through this field, so a test that
    /// makes another shop must assign it here.
    /// </summary>
    private CoinShop _shop = null!;

    public ShopTests()
    {
        _stage.Level.ExtraShots = _extraShots.Add;
        _shop = MakeShop(_stage.Hud);
        _stage.Step();
    }

    public void Dispose() => _stage.Dispose();

    private CoinShop MakeShop(SceneObject canvas, bool videos = true) => _stage.MakeShop(canvas, videos);

    private SceneObject Part(string path) => FrontendStage.Child(_shop.Owner, path);

    /// <summary>Taps and waits for every slide the tap starts, out and in.</summary>
    private void TapThrough(string path)
    {
        _stage.Tap(Part(path));
        _stage.Seconds(2 * Slide + 0.1f);
    }

    /// <summary>
    /// The same wait as after a tap, for tests that call the shop directly: one slide out, one
    /// slide in and a small margin.
    /// </summary>
    private void Settle() => _stage.Seconds(2 * Slide + 0.1f);

    /// <summary>
    /// Names of the active popups in a fixed order, empty when none is up, so one comparison shows
    /// both that the right popup is there and that no other is.
    /// </summary>
    private string[] Shown() => new[] { _shop.StorePopup, _shop.NotEnoughPopup, _shop.GetFreeCoinPopup, _shop.ExtraShotsPopup, _shop.BuyBoosterPopup }
        .Where(p => p!.ActiveSelf).Select(p => p!.Name).ToArray();

    [Fact]
    public void TheStoreShowsThePricesTheStocksAndTheBalance()
    {
        _stage.Store.SetInt("coin", 42);
        _stage.Store.SetInt("DRAGONEGG", 3);
        // Made again after the store is filled, because this test reads the labels without opening
        // the store popup.
        _shop = MakeShop(_stage.Hud);
        _stage.Step();
        // The fourth entry has no price label, so the list must keep its gap for the other
        // positions to hold.
        Assert.Equal(new[] { "15", "15", "20", null, "15" }, _shop.ItemPrices.Select(p => p?.Text));
        Assert.Equal("20", Part("StorePopup/BuyDragonEgg/Price").GetComponent<UiText>()!.Text);
        Assert.Equal("3", _shop.BoosterTextCount!.DragoneggCount!.Text);
        Assert.Equal("0", _shop.BoosterTextCount.BombCount!.Text);
        Assert.Equal(3, _shop.CoinNumbers.Count);
        Assert.All(_shop.CoinNumbers, label => Assert.Equal("42", label.Text));
    }

    [Fact]
    public void TheStoreOpensWithTheStocksAndBalanceOfNowNotOfTheSceneStart()
    {
        _stage.Store.SetInt("RAINBOW", 1);
        _stage.Store.SetInt("coin", 9);
        // The shop was made before these values were written, so the labels can be right only if
        // opening refreshes them.
        _shop.OpenStorePopup();
        Assert.Equal("1", _shop.BoosterTextCount!.RainbowCount!.Text);
        Assert.All(_shop.CoinNumbers, label => Assert.Equal("9", label.Text));
    }

    [Theory]
    [InlineData("BuyBomb", "BOMB", 15)]
    [InlineData("BuyRainbow", "RAINBOW", 15)]
    [InlineData("BuyDragonEgg", "DRAGONEGG", 20)]
    [InlineData("BuySuperAim", "SUPERAIM", 15)]
    public void ExactlyEnoughCoinsBuyOneAndTheStoreStaysOpen(string button, string key, int price)
    {
        _stage.Store.SetInt("coin", price);
        _shop.OpenStorePopup();
        _stage.Seconds(Slide);
        TapThrough("StorePopup/" + button);
        // The default of -1 shows that a 0 was really written and not merely missing.
        Assert.Equal(0, _stage.Store.GetInt("coin", -1));
        Assert.Equal(1, _stage.Store.GetInt(key, 0));
        Assert.Equal(new[] { "StorePopup" }, Shown());
        Assert.True(_shop.IsOpen);
        Assert.All(_shop.CoinNumbers, label => Assert.Equal("0", label.Text));
    }

    [Theory]
    [InlineData("BuyBomb", "BOMB", 15)]
    [InlineData("BuyDragonEgg", "DRAGONEGG", 20)]
    public void OneCoinTooFewOpensTheNotEnoughPopupAndWritesNothing(string button, string key, int price)
    {
        // One short of the price: 14 for the bomb, 19 for the dragon egg.
        _stage.Store.SetInt("coin", price - 1);
        _shop.OpenStorePopup();
        _stage.Seconds(Slide);
        TapThrough("StorePopup/" + button);
        Assert.Equal(price - 1, _stage.Store.GetInt("coin", -1));
        // Asks for the key itself, because a stored 0 would also mean that the refused purchase
        // had written something.
        Assert.False(_stage.Store.HasKey(key));
        Assert.Equal(new[] { "NotEnoughPopup" }, Shown());
        Assert.Equal(ShopReturn.Store, _shop.NotEnoughCoinsReplaced);

        TapThrough("NotEnoughPopup/Close");
        Assert.Equal(new[] { "StorePopup" }, Shown());
        // The memory is cleared once used; left set, it could bring the store back after a later,
        // unrelated popup.
        Assert.Equal(ShopReturn.Nothing, _shop.NotEnoughCoinsReplaced);
    }

    [Fact]
    public void BuyingTheExtraShotsAddsFiveAndClosesTheShop()
    {
        _stage.Store.SetInt("coin", 20);
        _shop.ShowAddExtraBubblePopup();
        _stage.Seconds(Slide);
        Assert.True(Part("ExtraShotsPopup/Buy").ActiveSelf);
        Assert.False(Part("ExtraShotsPopup/Watch").ActiveSelf);
        Assert.Equal("15", _shop.ExtraShotsPriceLabel!.Text);

        TapThrough("ExtraShotsPopup/Buy");
        Assert.Equal(new[] { 5 }, _extraShots);
        // 20 coins less the price of 15 leaves 5, which happens to equal the number of shots added
        // above.
        Assert.Equal(5, _stage.Store.GetInt("coin", -1));
        // One purchase is recorded as 1, not as the five shots it gives.
        Assert.Equal(1, _stage.Store.GetInt("_10EXTRA", 0));
        Assert.Empty(Shown());
        Assert.False(_shop.IsOpen);
    }

    /// <summary>
    /// The shortfall is the price of 15 less the balance: 15 - 14 = 1, in the singular, and 15 - 3
    /// = 12, in the plural.
    /// </summary>
    [Theory]
    [InlineData(14, "1 more coin needed")]
    [InlineData(3, "12 more coins needed")]
    public void TooFewCoinsLeaveTheBuyButtonWithItsPriceButRefusedAndSayWhatIsMissing(int coins, string missing)
    {
        _stage.Store.SetInt("coin", coins);
        _shop.ShowAddExtraBubblePopup();
        _stage.Seconds(Slide);
        var buy = Part("ExtraShotsPopup/Buy");
        Assert.True(buy.ActiveSelf);
        Assert.False(buy.GetComponent<Button>()!.Interactable);
        Assert.Equal(CoinShop.UnaffordableTint, buy.GetComponent<UiImage>()!.Color);
        Assert.Equal("15", _shop.ExtraShotsPriceLabel!.Text);
        Assert.Equal(missing, _shop.ExtraShotsShortfall!.Text);

        // The tap lands on a button that is not interactable, so no shots, no payment and no
        // change of popup may follow.
        TapThrough("ExtraShotsPopup/Buy");
        Assert.Equal(new[] { "ExtraShotsPopup" }, Shown());
        Assert.Empty(_extraShots);
        Assert.Equal(coins, _stage.Store.GetInt("coin", -1));
    }

    [Fact]
    public void FreeCoinsOpenedFromTheStoreReturnToTheStore()
    {
        _shop.OpenStorePopup();
        _stage.Seconds(Slide);
        TapThrough("StorePopup/FreeCoins");
        Assert.Equal(new[] { "GetFreeCoinPopup" }, Shown());
        Assert.Equal(ShopReturn.Store, _shop.FreeCoinsReplaced);

        TapThrough("GetFreeCoinPopup/Close");
        Assert.Equal(new[] { "StorePopup" }, Shown());
        Assert.Equal(ShopReturn.Nothing, _shop.FreeCoinsReplaced);
        Assert.True(_shop.IsOpen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheNotEnoughPopupHasOneWayOutAndWhereVideosRunOneVideoThatSaysWhatItPays(bool videos)
    {
        _shop = MakeShop(_stage.Hud, videos);
        _stage.Step();
        var labels = new List<UiText>();
        // The popup is still hidden here, so a search without inactive objects would miss its
        // labels and buttons.
        _shop.NotEnoughPopup!.GetComponentsInChildren(labels, includeInactive: true);
        var buttons = new List<Button>();
        _shop.NotEnoughPopup.GetComponentsInChildren(buttons, includeInactive: true);
        // Close is left out, and the rest sorted, so the comparison does not depend on the order
        // of the children.
        var names = buttons.Select(b => b.Owner.Name).Where(n => n != "Close").OrderBy(n => n).ToArray();
        Assert.Equal(videos ? new[] { "Ok", "Watch" } : new[] { "Ok" }, names);
        if (videos) Assert.Equal("+10 coins", Part("NotEnoughPopup/Watch/Label").GetComponent<UiText>()!.Text);
        Assert.Equal("OK", Part("NotEnoughPopup/Ok/Label").GetComponent<UiText>()!.Text);
    }

    [Fact]
    public void ClosingTheStoreHidesTheBackdropOnceTheStoreHasGone()
    {
        _shop.OpenStorePopup();
        _stage.Seconds(Slide);
        Assert.Equal(new Vector3(0f, GameConstants.CamPosY, 0f), _shop.StorePopup!.Transform.Position);
        // A plain tap instead of TapThrough, so that the next line can see the shop still open
        // while the store slides away.
        _stage.Tap(Part("StorePopup/Close"));
        Assert.True(_shop.IsOpen);
        _stage.Seconds(Slide);
        Assert.False(_shop.IsOpen);
        Assert.Empty(Shown());
    }

    [Fact]
    public void AStoreReopenedWhileItSlidesOutStaysOpen()
    {
        _shop.OpenStorePopup();
        _stage.Seconds(Slide);
        _shop.CloseStorePopup();
        // Five ticks leave the slide out unfinished; its ending must not hide the store that has
        // just been reopened.
        _stage.Step(5);
        _shop.OpenStorePopup();
        _stage.Seconds(1f);
        Assert.Equal(new[] { "StorePopup" }, Shown());
        Assert.True(_shop.IsOpen);
    }

    [Fact]
    public void TheSingleItemOfferComesBackAfterAWarningWithItsItemAndPrice()
    {
        // A hint that waits for coins is over once the offer shows, and again when the offer comes back.
        var tutorial = GameLoop.Current.Scenes.ActiveScene.Services.Add(new SceneObject("Tutorial").AddComponent<TutorialController>());
        // A hint that ends when the player buys something, which makes IsWaitingCoin true while it
        // shows.
        var waitForCoins = TutorialStage.Item(1, 1, TutorialAppear.AfterReadyGo, DismissMethod.BuySomething, "Buy one");
        tutorial.UseScript(new[] { waitForCoins });
        tutorial.ShowTutorial(1, TutorialAppear.AfterReadyGo);
        Assert.True(tutorial.IsWaitingCoin);
        _shop.ShowBuyBoosterPopup(BoosterItem.DragonEgg, 20, null, "Burns through the board");
        Assert.False(tutorial.IsWaitingCoin);
        _stage.Seconds(Slide);
        // No coins are stored, so this purchase fails and the warning takes the place of the
        // offer.
        TapThrough("BuyBoosterPopup/Buy");
        // Puts the hint up again behind the warning, so the later check proves that the returning
        // offer ends it a second time.
        tutorial.ShowTutorial(1, TutorialAppear.AfterReadyGo);
        Assert.True(tutorial.IsWaitingCoin);
        Assert.Equal(new[] { "NotEnoughPopup" }, Shown());
        Assert.Equal(ShopReturn.BoosterOffer, _shop.NotEnoughCoinsReplaced);

        TapThrough("NotEnoughPopup/Close");
        Assert.Equal(new[] { "BuyBoosterPopup" }, Shown());
        Assert.Equal((BoosterItem.DragonEgg, "20", "Burns through the board"), (_shop.Item, _shop.Price!.Text, _shop.Desc!.Text));
        Assert.False(tutorial.IsWaitingCoin);

        // Exactly the price, so the same button now succeeds and, with nothing left to return to,
        // the shop closes.
        _stage.Store.SetInt("coin", 20);
        TapThrough("BuyBoosterPopup/Buy");
        Assert.Equal(1, _stage.Store.GetInt("DRAGONEGG", 0));
        Assert.Empty(Shown());
        Assert.False(_shop.IsOpen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRatingButtonWorksOnlyWithANetworkAndPaysNothing(bool online)
    {
        _stage.App.IsNetworkReachable = online;
        _shop.OpenFreeCoinPopup();
        _stage.Seconds(Slide);
        // Offline, the tap must neither open a page nor store the rating mark.
        _stage.Tap(Part("GetFreeCoinPopup/Rate"));
        Assert.Equal(online ? new[] { "market://details?id=com.grovepop.bubbles" } : Array.Empty<string>(), _stage.App.OpenedUrls);
        Assert.Equal(online ? 1 : 0, _stage.Store.GetInt("Rated", 0));
        // Rating earns no coins even when online, so the coin key must not appear at all.
        Assert.False(_stage.Store.HasKey("coin"));
    }

    [Fact]
    public void OnTheMapTheShopStandsInForThePlayDialogAndBringsItBack()
    {
        // Filled in by the scene's builder below when the scene loads, so neither may be used
        // before that.
        SceneObject menu = null!, dialog = null!;
        _stage.Host.Scenes.Register(SceneNames.LevelSelect, scene =>
        {
            var camera = new SceneObject("Main Camera").AddComponent<Camera>();
            camera.Transform.Position = new Vector3(0f, GameConstants.CamPosY, 0f);
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<UiCanvas>();
            menu = UiKit.Rect("ConfirmPlayMenu", canvas, new Vector2(480, 853), Vector2.Zero);
            dialog = UiKit.Rect("ConfirmPlayPopup", menu, new Vector2(300, 400), Vector2.Zero);
            // Replaces the constructor's shop, which belonged to the earlier scene, with one on
            // the map's canvas.
            _shop = MakeShop(canvas);
            scene.Services.Add<IPlayDialog>(new StandInDialog(menu, dialog));
        });
        _stage.Host.Scenes.LoadScene(SceneNames.LevelSelect);
        _stage.Step(2);
        // The resting height is noted before the shop moves anything, so the dialog can be checked
        // to return to the same place.
        var dialogY = dialog.Transform.Position.Y;

        _shop.Warning();
        Settle();
        Assert.Equal(new[] { "NotEnoughPopup" }, Shown());
        Assert.Equal(ShopReturn.PlayDialog, _shop.NotEnoughCoinsReplaced);
        // The shop hides the whole menu, not just the dialog panel, while its own popup is up.
        Assert.False(menu.ActiveSelf);

        TapThrough("NotEnoughPopup/Close");
        Assert.True(menu.ActiveSelf && dialog.ActiveSelf);
        Assert.Equal(new Vector3(0f, dialogY, 0f), dialog.Transform.Position);
        Assert.False(_shop.IsOpen);

        _shop.ShowBuyBoosterPopup(BoosterItem.Bomb, 15, null, "");
        Settle();
        // The booster offer keeps its own flag for a replaced dialog, apart from
        // NotEnoughCoinsReplaced, and closing the offer must clear it.
        Assert.Equal((true, false), (_shop.BoosterOfferReplacedDialog, menu.ActiveSelf));
        TapThrough("BuyBoosterPopup/Close");
        Assert.Equal((false, true, false), (_shop.BoosterOfferReplacedDialog, menu.ActiveSelf, _shop.IsOpen));
    }

    [Fact]
    public void WithoutAdvertisingNoPopupOffersAVideoOrFreeCoinsAndEachSaysHowPlayEarnsThem()
    {
        _shop = MakeShop(_stage.Hud, videos: false);
        _stage.Step();
        var buttons = new List<Button>();
        // Searches from the shop's root, inactive popups included, so a video button in any of
        // them would be found.
        _shop.Owner.GetComponentsInChildren(buttons, includeInactive: true);
        var names = buttons.Select(b => b.Owner.Name).ToList();
        Assert.DoesNotContain("Watch", names);
        Assert.DoesNotContain("FreeCoins", names);
        Assert.Equal(CoinHints.EarnByPlay(new GameTexts()), Part("StorePopup/EarnHint").GetComponent<UiText>()!.Text);

        _shop.OpenStorePopup();
        _stage.Seconds(Slide);
        // With no coins stored the purchase is refused, which brings up the popup that must carry
        // the hint instead of a video.
        TapThrough("StorePopup/BuyBomb");
        Assert.Equal(new[] { "NotEnoughPopup" }, Shown());
        Assert.Equal(CoinHints.EarnByPlay(new GameTexts()), _shop.NoVideoLabel!.GetComponent<UiText>()!.Text);
        Assert.True(_shop.NoVideoLabel.ActiveSelf);
        TapThrough("NotEnoughPopup/Ok");
        Assert.Equal(new[] { "StorePopup" }, Shown());
    }

    /// <summary>A play dialog that is only its two objects.</summary>
    private sealed record StandInDialog(SceneObject Backdrop, SceneObject Panel) : IPlayDialog
    {
        /// <summary>
        /// Both refresh calls do nothing, since the map test looks at the dialog's objects and not
        /// at its numbers.
        /// </summary>
        public void ShowCoins() { }

        public void ShowBoosterStocks() { }
    }
}
