namespace GrovePop.Frontend.Ads;

/// <summary>
/// The display network's rewarded video: loaded with a unit id, then shown once. A viewing raises opening
/// and started, rewarded when the video has played to its end, and closed when the player leaves it,
/// finished or skipped.
/// </summary>
public sealed class HouseRewardedVideo
{
    private readonly HouseAds _ads;
    private bool _loaded;

    internal HouseRewardedVideo(HouseAds ads) => _ads = ads;

    public AdEvents Events { get; } = new();

    public void LoadAd(AdRequest request, string unitId) => _ads.Load(unitId, Events, () => _loaded = true);

    public bool IsLoaded() => _loaded;

    public void Show()
    {
        if (!_loaded || _ads.IsShowingFullScreen) return;
        _loaded = false;
        Events.RaiseOpening();
        Events.RaiseStarted();
        _ads.VideoView.Play(HouseAds.VideoSeconds, Events.RaiseRewarded, () => _ads.OpenPromotion(Events),
            _ => Events.RaiseClosed());
    }
}
