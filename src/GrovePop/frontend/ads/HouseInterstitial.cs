namespace GrovePop.Frontend.Ads;

/// <summary>
/// A full-screen card of the house provider. Each loaded card shows once, when the provider's pacing lets
/// it; it stays up, over scene changes, until the player closes it.
/// </summary>
public sealed class HouseInterstitial
{
    private readonly HouseAds _ads;
    private readonly string _unitId;
    private bool _loaded;
    private bool _destroyed;

    internal HouseInterstitial(HouseAds ads, string unitId)
    {
        _ads = ads;
        _unitId = unitId;
    }

    public AdEvents Events { get; } = new();

    public void LoadAd(AdRequest request) => _ads.Load(_unitId, Events, () => _loaded = !_destroyed);

    public bool IsLoaded() => _loaded && !_destroyed;

    public void Show()
    {
        if (!IsLoaded() || _ads.IsShowingFullScreen) return;
        if (_ads.Pacing.Refusal() is { } reason)
        {
            Log.Info("Interstitial held back: " + reason);
            return;
        }
        _ads.Pacing.Shown();
        _loaded = false;
        Events.RaiseOpening();
        _ads.InterstitialView.Present(() => _ads.OpenPromotion(Events), Events.RaiseClosed);
    }

    /// <summary>Drops the card; one already on screen stays until the player closes it.</summary>
    public void Destroy() => _destroyed = true;
}
