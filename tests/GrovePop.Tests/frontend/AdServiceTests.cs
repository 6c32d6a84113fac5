/*
 * Runs the ad service and the coin shop together on one front-end stage, from loading an ad to
 * what a watched video pays. The constructor builds the shop, then the service, and steps one
 * frame. A test then asks for an ad, waits out the load time, taps objects in the scene and reads
 * the log lines, the stored coins and the popups. Ads load over simulated time, so a check made
 * before that wait sees no ad. xUnit makes a new instance for each test, so the stage, its store
 * and the recorded shots start fresh.
 */
using GrovePop.Features.Boosters;
using GrovePop.Frontend.Ads;
using GrovePop.Frontend.Shop;
using GrovePop.Texts;

namespace GrovePop.Tests.Frontend;

public class AdServiceTests : IDisposable
{
    /// <summary>
    /// Slightly longer than the load itself, so a wait of this length ends after the ad has arrived
    /// and not on the boundary.
    /// </summary>
    private const float Load = HouseAds.LoadSeconds + 0.05f;
    private const float Slide = ShopItems.PopupDelayTime + 0.05f;

    private readonly FrontendStage _stage = new();
    /// <summary>
    /// Holds one entry per grant the level receives, with its size, so a single grant of five
    /// differs from five grants of one, and an empty list means nothing was paid.
    /// </summary>
    private readonly List<int> _extraShots = new();
    private readonly CoinShop _shop;
    /// <summary>
    /// Not readonly, because the empty unit id test swaps in a service built inside its own scene.
    /// </summary>
    private AdService _ads;

    public AdServiceTests()
    {
        // The level's hook is set before the shop is made, and the step at the end gives the new
        // objects one frame before the test body runs.
        _stage.Level.ExtraShots = _extraShots.Add;
        _shop = _stage.MakeShop();
        _ads = _stage.MakeAdService();
        _stage.Step();
    }

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Read through the field at each use, so it follows the service when a test replaces it.
    /// </summary>
    private HouseVideoView Video => _ads.Ads.VideoView;

    private SceneObject Part(string path) => FrontendStage.Child(_shop.Owner, path);

    /// <summary>
    /// The registered scene holds nothing but a camera, so whatever else is found after the load
    /// has survived the change of scene. The two steps give the load time to take effect.
    /// </summary>
    private void LoadSomeScene(string name)
    {
        _stage.Host.Scenes.Register(name, _ => new SceneObject("Main Camera").AddComponent<Camera>());
        _stage.Host.Scenes.LoadScene(name);
        _stage.Step(2);
    }

    [Fact]
    public void TheBannerShowsAlongTheBottomOnceLoadedAndATapLeavesForTheStorePage()
    {
        var view = _ads.Ads.BannerView;
        Assert.False(view.Owner.ActiveSelf);
        _stage.Seconds(Load);
        Assert.Contains("HandleAdLoaded event received", _stage.LogLines);
        Assert.True(view.Owner.ActiveSelf);
        var rect = view.GetComponent<UiRect>()!.GetCanvasRect();
        // Canvas positions count from the centre, so a banner resting on the bottom edge has its Y
        // at minus half the canvas height.
        Assert.Equal(-UiCanvas.Height / 2, rect.Y, 3);
        Assert.Equal(UiCanvas.Width, rect.Width, 3);
        Assert.Equal(new Color(0x9B, 0x30, 0xFF), view.Background!.Color);
        Assert.Equal("TIP", FrontendStage.Child(view.Owner, "TipText").GetComponent<UiText>()!.Text);

        _ads.HideBanner();
        Assert.False(view.Owner.ActiveSelf);
        // Showing the hidden banner again needs no second load: the tap follows at once, with no
        // wait between.
        _ads.ShowBanner();
        _stage.Tap(view.Owner);
        Assert.Equal(new[] { "market://details?id=com.grovepop.bubbles" }, _stage.App.OpenedUrls);
        // The filter drops the loaded line, leaving the three events of the single tap, which must
        // come in exactly this order.
        Assert.Equal(new[] { "HandleAdOpened event received", "HandleAdLeftApplication event received", "HandleAdClosed event received" },
            _stage.LogLines.Where(l => l.StartsWith("HandleAd") && !l.Contains("Loaded")));
    }

    [Fact]
    public void AnInterstitialShowsOnceOverTheNextSceneUntilThePlayerClosesIt()
    {
        // A win at the pacing's first level is recorded beforehand, so pacing does not hold the
        // interstitial back and the only refusal left to see is that none has loaded.
        _stage.Progress.RecordWin(InterstitialPacing.FirstAfterLevel, 1, 100, 0);
        _ads.ShowInterstitial();
        Assert.Contains("Interstitial is not ready yet", _stage.LogLines);

        _ads.RequestInterstitial();
        _stage.Seconds(Load);
        Assert.Contains("HandleInterstitialLoaded event received", _stage.LogLines);
        _ads.ShowInterstitial();
        // The ad is asked for before the scene changes and checked after it, so the card has to
        // outlast the scene it was requested in.
        LoadSomeScene("LoadingScene");
        var card = _ads.Ads.InterstitialView.Owner;
        Assert.True(card.ActiveSelf);
        Assert.True(_ads.Ads.IsShowingFullScreen);

        _stage.Tap(FrontendStage.Child(card, "Card/Close"));
        Assert.False(card.ActiveSelf);
        _ads.ShowInterstitial();
        // One line comes from the call before the request and one from this call: showing an
        // interstitial uses it up, and another show needs another load.
        Assert.Equal(2, _stage.LogLines.Count(l => l == "Interstitial is not ready yet"));
    }

    [Fact]
    public void TheBannerDrawsUnderACardMadeBeforeIt()
    {
        // The card is fetched before the banner has loaded. Siblings draw in index order, so the
        // banner needs the lower index to lie underneath.
        var card = _ads.Ads.InterstitialView.Owner;
        _stage.Seconds(Load);
        var banner = _ads.Ads.BannerView.Owner;
        Assert.True(banner.Transform.GetSiblingIndex() < card.Transform.GetSiblingIndex());
    }

    [Theory]
    [InlineData("banner", "HandleFailedToReceiveAd event received with message: Invalid ad unit id")]
    [InlineData("interstitial", "HandleInterstitialFailedToLoad event received with message: Invalid ad unit id")]
    [InlineData("video", "HandleRewardBasedVideoFailedToLoad event received with message: Invalid ad unit id")]
    public void AnEmptyUnitIdFailsToLoadWithALogLine(string kind, string line)
    {
        _stage.Host.Scenes.Register("Fresh", _ =>
        {
            var service = AdTemplates.Service().Instantiate().GetComponent<AdService>()!;
            // The ids are set while the scene is still being built, before the service has had a
            // frame, because the banner starts loading without being asked.
            service.UseUnitIds("", "", "");
            _ads = service;
        });
        _stage.Host.Scenes.LoadScene("Fresh");
        _stage.Step(2);
        // The banner case makes no request here, as its load starts with the service.
        if (kind == "interstitial") _ads.RequestInterstitial();
        if (kind == "video") _ads.RequestRewardBasedVideo();
        _stage.Seconds(Load);
        Assert.Contains(line, _stage.LogLines);
        Assert.False(_ads.IsVideoAvailable());
    }

    /// <summary>
    /// The columns are whether the video network plays instead of the display network, the popup on
    /// screen, whether the video runs to its end, and the expected reward. The popup decides the
    /// reward and the network does not; with no popup even a full viewing pays nothing.
    /// </summary>
    public static TheoryData<bool, string, bool, string> Outcomes => new()
    {
        { true, "ExtraShotsPopup", true, "five shots" },
        { true, "ExtraShotsPopup", false, "nothing" },
        { false, "ExtraShotsPopup", true, "five shots" },
        { false, "ExtraShotsPopup", false, "nothing" },
        { true, "NotEnoughPopup", true, "ten coins" },
        { false, "NotEnoughPopup", false, "nothing" },
        { false, "GetFreeCoinPopup", true, "ten coins" },
        { true, "none", true, "nothing" },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void AVideoPaysByThePopupThatOfferedItAndClosesIt(bool videoNetwork, string popup, bool watchToTheEnd, string reward)
    {
        if (videoNetwork) _ads.InitVideoNetwork();
        else _ads.RequestRewardBasedVideo();
        _stage.Seconds(Load);
        Assert.True(_ads.IsVideoAvailable());
        switch (popup)
        {
            case "ExtraShotsPopup": _shop.ShowAddExtraBubblePopup(); break;
            case "NotEnoughPopup": _shop.Warning(); break;
            case "GetFreeCoinPopup": _shop.OpenFreeCoinPopup(); break;
        }
        // Leaves the popup time to finish sliding in before its button is tapped.
        _stage.Seconds(2 * Slide);
        if (popup == "none") _ads.PlayVideo();
        else _stage.Tap(Part(popup + "/Watch"));
        Assert.True(Video.Owner.ActiveSelf);
        if (watchToTheEnd) _stage.Seconds(HouseAds.VideoSeconds);
        // The same button leaves the video in both cases; only its label changes once the full
        // length has played.
        Assert.Equal(new GameTexts()[watchToTheEnd ? HouseVideoView.CloseKey : HouseVideoView.SkipKey], Video.LeaveLabel!.Text);
        _stage.Tap(FrontendStage.Child(Video.Owner, "Leave"));

        Assert.False(Video.Owner.ActiveSelf);
        // Checked straight after the tap, before any time passes, so the reward must be paid as
        // the video closes and not when the popup has slid away.
        Assert.Equal(reward == "five shots" ? new[] { 5 } : Array.Empty<int>(), _extraShots);
        Assert.Equal(reward == "ten coins" ? 10 : 0, _stage.Store.GetInt("coin", 0));
        _stage.Seconds(2 * Slide);
        // With no popup the first condition is false, so the lookup of a part that does not exist
        // is skipped.
        Assert.False(popup != "none" && Part(popup).ActiveSelf, "the popup that offered the video closes");
        Assert.False(_ads.HasReward || _ads.IsPlayingVideo);
    }

    [Fact]
    public void TheDisplayNetworksVideoLogsItsEventsAndLoadsTheNextOne()
    {
        _ads.RequestRewardBasedVideo();
        _stage.Seconds(Load);
        _ads.PlayVideo();
        _stage.Tap(FrontendStage.Child(Video.Owner, "Leave"));
        // The list is exact, so leaving early must log no event beyond these four.
        Assert.Equal(new[]
        {
            "HandleRewardBasedVideoLoaded event received", "HandleRewardBasedVideoOpened event received",
            "HandleRewardBasedVideoStarted event received", "HandleRewardBasedVideoClosed event received",
        }, _stage.LogLines.Where(l => l.StartsWith("HandleRewardBasedVideo")));
        Assert.False(_ads.IsVideoAvailable());
        // No new request is made: closing the video starts the next load, which is why the loaded
        // line appears twice below.
        _stage.Seconds(Load);
        Assert.True(_ads.IsVideoAvailable());
        Assert.Equal(2, _stage.LogLines.Count(l => l == "HandleRewardBasedVideoLoaded event received"));
    }

    [Fact]
    public void ACoinRewardIsStoredAtOnceAndCountsUpOverOneSecond()
    {
        _stage.Store.SetInt("coin", 3);
        _ads.AddCoin(10);
        Assert.Equal(13, _stage.Store.GetInt("coin", 0));
        // The label runs from 3 to 13 and speeds up: it shows 4 at half a second, where an even
        // count would show 8, then 12 at 0.9 and 13 at one second.
        _stage.Seconds(0.5f);
        Assert.Equal("4", _shop.CoinNumbers[0].Text);
        _stage.Seconds(0.4f);
        Assert.Equal("12", _shop.CoinNumbers[0].Text);
        _stage.Seconds(0.1f);
        Assert.All(_shop.CoinNumbers, label => Assert.Equal("13", label.Text));
    }

    [Theory]
    [InlineData(ShowResult.Failed, "I swear this has never happened to me before")]
    [InlineData(ShowResult.Skipped, "Ad skipped. Son, I am dissapointed in you")]
    public void AFailedOrSkippedVideoLogsAndClosesTheOfferWithoutReward(ShowResult expected, string line)
    {
        _ads.InitVideoNetwork();
        _stage.Seconds(Load);
        _shop.ShowAddExtraBubblePopup();
        _stage.Seconds(Slide);
        if (expected == ShowResult.Failed)
        {
            // The first call keeps the network busy, so the second is answered with Failed,
            // through the service's own callback.
            _ads.Ads.VideoNetwork.Show(_ => { });
            _ads.Ads.VideoNetwork.Show(_ads.AdCallbackhandler);
        }
        else
        {
            _ads.PlayVideo();
            // Leaving before the video's end is what produces the Skipped result.
            _stage.Tap(FrontendStage.Child(Video.Owner, "Leave"));
        }
        Assert.Contains(line, _stage.LogLines);
        _stage.Seconds(Slide);
        Assert.False(_shop.ExtraShotsPopup!.ActiveSelf);
        Assert.False(_shop.IsOpen);
        Assert.Empty(_extraShots);
    }

    [Theory]
    [InlineData(14, false)]
    [InlineData(15, true)]
    public void WithAVideoReadyTheOfferShowsTheVideoBesideTheBuyButtonWhichSellsWhenThePlayerHasTheCoins(int coins, bool sells)
    {
        _stage.Store.SetInt("coin", coins);
        _ads.InitVideoNetwork();
        _stage.Seconds(Load);
        _shop.ShowAddExtraBubblePopup();
        _stage.Seconds(Slide);
        var watch = Part("ExtraShotsPopup/Watch");
        var buy = Part("ExtraShotsPopup/Buy");
        Assert.True(watch.ActiveSelf && buy.ActiveSelf);
        Assert.Equal(sells, buy.GetComponent<Button>()!.Interactable);
        Assert.Equal("15", _shop.ExtraShotsPriceLabel!.Text);
        var watchRect = watch.GetComponent<UiRect>()!.GetCanvasRect();
        Assert.False(watchRect.Overlaps(buy.GetComponent<UiRect>()!.GetCanvasRect()), "the two buttons overlap");

        // The button is tapped in both cases. At 14 coins it is not interactable, so nothing is
        // sold and 14 remain; at 15 one grant is made and 0 remain.
        _stage.Tap(buy);
        Assert.Equal(sells ? new[] { ShopItems.ExtraShots } : Array.Empty<int>(), _extraShots);
        Assert.Equal(coins - (sells ? ShopItems.ExtraShotsCost : 0), _stage.Store.GetInt("coin", -1));
    }

    [Fact]
    public void TheServiceLivesAcrossScenesAndEverySceneReachesIt()
    {
        LoadSomeScene("HomeScene");
        // The new scene registers no service itself, so its lookup has to reach the one made
        // earlier.
        Assert.Same(_ads, _stage.Host.Scenes.ActiveScene.Services.Get<AdService>());
        Assert.False(_ads.IsDestroyed);
    }

    [Fact]
    public void WithoutTheServiceTheShopSellsAndWatchingDoesNothing()
    {
        // The service is taken out of the lookup as well as destroyed, so the shop cannot find it,
        // and the step lets the destruction take effect.
        _stage.Host.Loop.Services.Remove(_ads);
        SceneObject.Destroy(_ads.Owner);
        _stage.Step();

        _shop.ShowAddExtraBubblePopup();
        // Must neither throw nor close the offer when there is no service to play a video.
        _shop.PlayVideo();
        _stage.Seconds(Slide);
        Assert.True(Part("ExtraShotsPopup/Buy").ActiveSelf);
        Assert.False(Part("ExtraShotsPopup/Watch").ActiveSelf);
        Assert.True(_shop.ExtraShotsPopup!.ActiveSelf);
    }
}
