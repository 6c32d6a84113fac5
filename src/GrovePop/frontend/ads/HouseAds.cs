using GrovePop.Progress;

namespace GrovePop.Frontend.Ads;

/// <summary>
/// The house-ads provider that stands where a platform's advertising networks would: it serves the game's
/// own promotions as a banner, an interstitial card and rewarded videos, drawn on the service's canvas
/// (<paramref name="host"/>, kept across scenes). A load finishes <see cref="LoadSeconds"/> after it is
/// asked for, as a network's would, and every event arrives on the main thread through delayed calls of
/// the host, so none outlives the service. One full-screen advertisement shows at a time.
/// </summary>
public sealed class HouseAds
{
    public const float LoadSeconds = 0.5f;
    public const float VideoSeconds = 5f;
    public const string InvalidUnitMessage = "Invalid ad unit id";

    private readonly SceneObject _host;
    private HouseBannerView? _bannerView;
    private HouseInterstitialView? _interstitialView;
    private HouseVideoView? _videoView;

    public HouseAds(SceneObject host, SavedProgress progress)
    {
        _host = host;
        RewardedVideo = new HouseRewardedVideo(this);
        VideoNetwork = new HouseVideoNetwork(this);
        Pacing = new InterstitialPacing(() => Time.Now, PopupsInFront.Any, progress);
    }

    /// <summary>When an interstitial may show; every card asks it.</summary>
    public InterstitialPacing Pacing { get; }

    /// <summary>The display network's one rewarded video, shared by every request.</summary>
    public HouseRewardedVideo RewardedVideo { get; }

    /// <summary>The video network: initialised once, then asked whether a video is ready.</summary>
    public HouseVideoNetwork VideoNetwork { get; }

    public bool IsShowingFullScreen =>
        _interstitialView is { Owner.ActiveSelf: true } || _videoView is { Owner.ActiveSelf: true };

    public HouseBanner CreateBanner(string unitId) => new(this, unitId);

    public HouseInterstitial CreateInterstitial(string unitId) => new(this, unitId);

    internal HouseBannerView BannerView => _bannerView ??= Behind(Make<HouseBannerView>(AdTemplates.Banner));
    internal HouseInterstitialView InterstitialView => _interstitialView ??= Make<HouseInterstitialView>(AdTemplates.Interstitial);
    internal HouseVideoView VideoView => _videoView ??= Make<HouseVideoView>(AdTemplates.VideoPlayer);

    /// <summary>Finishes a load later: an empty unit id fails, as the networks refuse one.</summary>
    internal void Load(string unitId, AdEvents events, Action onLoaded) =>
        Tweener.DelayedCall(LoadSeconds, () =>
        {
            if (string.IsNullOrWhiteSpace(unitId))
            {
                events.RaiseFailedToLoad(InvalidUnitMessage);
                return;
            }
            onLoaded();
            events.RaiseLoaded();
        }, _host);

    /// <summary>What a tap on a promotion does: the player leaves for the game's store page.</summary>
    internal void OpenPromotion(AdEvents? events)
    {
        events?.RaiseLeavingApplication();
        _host.Scene.Services.Get<AppServices>().OpenUrl(AdSettings.StorePageAddress());
    }

    // The banner draws under the full-screen cards, whichever was made first.
    private static HouseBannerView Behind(HouseBannerView banner)
    {
        banner.Transform.SetSiblingIndex(0);
        return banner;
    }

    private T Make<T>(Func<ObjectTemplate> template) where T : Component
    {
        var view = template().Instantiate(_host.Transform);
        view.SetActive(false);
        return view.GetComponent<T>()!;
    }
}
