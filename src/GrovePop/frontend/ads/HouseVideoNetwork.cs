namespace GrovePop.Frontend.Ads;

/// <summary>
/// The video network: initialised with a game id, it has a video ready a moment later and again a moment
/// after each video ends. Asked to show when none is ready, it ends the request at once as failed.
/// </summary>
public sealed class HouseVideoNetwork
{
    private readonly HouseAds _ads;
    private bool _initialized;
    private bool _playing;
    private float _readyAt;

    internal HouseVideoNetwork(HouseAds ads) => _ads = ads;

    public bool IsInitialized => _initialized;

    /// <summary>An empty game id leaves the network off: it never has a video.</summary>
    public void Initialize(string gameId)
    {
        if (_initialized || string.IsNullOrWhiteSpace(gameId)) return;
        _initialized = true;
        _readyAt = Time.Now + HouseAds.LoadSeconds;
    }

    public bool IsReady() => _initialized && !_playing && !_ads.IsShowingFullScreen && Time.Now >= _readyAt;

    public void Show(Action<ShowResult> onResult)
    {
        if (!IsReady())
        {
            onResult(ShowResult.Failed);
            return;
        }
        _playing = true;
        _ads.VideoView.Play(HouseAds.VideoSeconds, null, () => _ads.OpenPromotion(null), watched =>
        {
            _playing = false;
            _readyAt = Time.Now + HouseAds.LoadSeconds;
            onResult(watched ? ShowResult.Finished : ShowResult.Skipped);
        });
    }
}
