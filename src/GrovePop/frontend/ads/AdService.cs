using GrovePop.Features.Boosters;
using GrovePop.Frontend.Shop;
using GrovePop.Progress;

namespace GrovePop.Frontend.Ads;

/// <summary>
/// The advertising service: a banner, an interstitial when a result menu is left, and rewarded videos that
/// pay by the shop popup open when they end. Start-up makes one, kept across scenes, among the game's
/// services; a game started without advertising has none. Before its first frame it asks for 60 frames a
/// second and requests the banner. The scenes then call: ShowBanner/HideBanner, RequestInterstitial and
/// RequestRewardBasedVideo at each level start, ShowInterstitial on leaving a result menu, PlayVideo from
/// the shop. Every caller asks whether there is one first, so the game runs without the service.
/// </summary>
public sealed class AdService : Behaviour
{
    public string PackageName { get; } = AdSettings.PackageName;

    private string _bannerId = AdSettings.BannerId;
    private string _interstitialId = AdSettings.InterstitialId;
    private string _videoId = AdSettings.VideoId;

    public bool IsPlayingVideo { get; private set; }
    public bool HasReward { get; private set; }

    private HouseAds _ads = null!;
    private HouseBanner? _bannerView;
    private HouseInterstitial? _interstitial;
    private HouseRewardedVideo? _rewardBasedVideo;

    internal HouseAds Ads => _ads;

    /// <summary>Whether an interstitial or a video covers the screen now; what lies under it waits.</summary>
    public bool CoversScreen => _ads.IsShowingFullScreen;

    /// <summary>Other ad units than the store build's; set before the first frame, when the banner is requested.</summary>
    public void UseUnitIds(string banner, string interstitial, string video)
    {
        _bannerId = banner;
        _interstitialId = interstitial;
        _videoId = video;
    }

    protected override void Awake() => _ads = new HouseAds(Owner, Services.Get<SavedProgress>());

    protected override void Start() => RequestBanner();

    public void ShowBanner() => _bannerView?.Show();

    public void HideBanner() => _bannerView?.Hide();

    /// <summary>Readies the video network with the service's game id; the home screen calls it at start.</summary>
    public void InitVideoNetwork() => _ads.VideoNetwork.Initialize(AdSettings.VideoGameId);

    public void RequestInterstitial()
    {
        _interstitial?.Destroy();
        _interstitial = _ads.CreateInterstitial(_interstitialId);
        var events = _interstitial.Events;
        events.Loaded += () => Log.Info("HandleInterstitialLoaded event received");
        events.FailedToLoad += message => Log.Info("HandleInterstitialFailedToLoad event received with message: " + message);
        events.LeavingApplication += () => Log.Info("HandleInterstitialLeftApplication event received");
        _interstitial.LoadAd(AdRequest.Standard);
    }

    /// <summary>Shows the interstitial if one is loaded; the caller changes scene at once, without waiting for it.</summary>
    public void ShowInterstitial()
    {
        if (_interstitial != null && _interstitial.IsLoaded()) _interstitial.Show();
        else Log.Info("Interstitial is not ready yet");
    }

    public void RequestRewardBasedVideo()
    {
        if (_rewardBasedVideo == null)
        {
            // The video is one shared object: its handlers are attached once, not at every request.
            _rewardBasedVideo = _ads.RewardedVideo;
            AttachVideoHandlers(_rewardBasedVideo.Events);
        }
        _rewardBasedVideo.LoadAd(AdRequest.Standard, _videoId);
    }

    public bool IsVideoAvailable() => _ads.VideoNetwork.IsReady() || (_rewardBasedVideo != null && _rewardBasedVideo.IsLoaded());

    public void PlayVideo()
    {
        if (_ads.VideoNetwork.IsReady()) _ads.VideoNetwork.Show(AdCallbackhandler);
        else if (_rewardBasedVideo != null && _rewardBasedVideo.IsLoaded()) ShowRewardBasedVideo();
    }

    public void ShowRewardBasedVideo()
    {
        if (_rewardBasedVideo != null && _rewardBasedVideo.IsLoaded()) _rewardBasedVideo.Show();
        else Log.Info("Reward based video ad is not ready yet");
    }

    public void AdCallbackhandler(ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Failed:
                Log.Info("I swear this has never happened to me before");
                break;
            case ShowResult.Skipped:
                Log.Info("Ad skipped. Son, I am dissapointed in you");
                break;
            case ShowResult.Finished:
                HasReward = true;
                break;
        }
        CompleteWatchVideo();
    }

    /// <summary>Pays a video that has ended by the shop popup that offered it, and closes that popup either way.</summary>
    public void CompleteWatchVideo()
    {
        var shop = CoinShop.OnScreen(GameLoop.Current.Scenes);
        if (shop != null && shop.IsShown(shop.ExtraShotsPopup))
        {
            if (HasReward) shop.GiveExtraShots(ShopItems.ExtraShots);
            shop.CloseAddExtraBubble();
        }
        else if (shop != null && shop.IsShown(shop.NotEnoughPopup))
        {
            if (HasReward) AddCoin(ShopItems.VideoRewardCoins);
            shop.CloseWarning();
        }
        else if (shop != null && shop.IsShown(shop.GetFreeCoinPopup))
        {
            if (HasReward) AddCoin(ShopItems.VideoRewardCoins);
            shop.CloseFreeCoinPopup();
        }
        HasReward = false;
    }

    /// <summary>Credits coins at once and counts the shop's coin displays up to the new balance.</summary>
    public void AddCoin(int coin)
    {
        var before = Services.Get<SavedProgress>().Coins;
        Services.Get<SavedProgress>().AddCoins(coin);
        StartRoutine(CoinCountUp.Run(before, coin, shown => CoinShop.OnScreen(GameLoop.Current.Scenes)?.SetcoinNumber(shown)));
    }

    /// <summary>The analytics hook; with no analytics service the event goes to the log.</summary>
    public void SendEvent(string label) => Log.Info("Analytics event: " + label);

    private void RequestBanner()
    {
        _bannerView = _ads.CreateBanner(_bannerId);
        var events = _bannerView.Events;
        events.Loaded += () => Log.Info("HandleAdLoaded event received");
        events.FailedToLoad += message => Log.Info("HandleFailedToReceiveAd event received with message: " + message);
        events.Opening += () => Log.Info("HandleAdOpened event received");
        events.Closed += () => Log.Info("HandleAdClosed event received");
        events.LeavingApplication += () => Log.Info("HandleAdLeftApplication event received");
        _bannerView.LoadAd(AdRequest.Standard);
    }

    private void AttachVideoHandlers(AdEvents events)
    {
        events.Loaded += () => Log.Info("HandleRewardBasedVideoLoaded event received");
        events.FailedToLoad += message => Log.Info("HandleRewardBasedVideoFailedToLoad event received with message: " + message);
        events.Opening += () => Log.Info("HandleRewardBasedVideoOpened event received");
        events.Started += () =>
        {
            Log.Info("HandleRewardBasedVideoStarted event received");
            IsPlayingVideo = true;
        };
        events.Rewarded += () => HasReward = true;
        events.Closed += () =>
        {
            Log.Info("HandleRewardBasedVideoClosed event received");
            if (!IsPlayingVideo) return;
            IsPlayingVideo = false;
            CompleteWatchVideo();
            RequestRewardBasedVideo();
        };
        events.LeavingApplication += () => Log.Info("HandleRewardBasedVideoLeftApplication event received");
    }
}
