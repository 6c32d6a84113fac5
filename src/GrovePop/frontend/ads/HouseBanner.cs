namespace GrovePop.Frontend.Ads;

/// <summary>
/// A banner of the house provider along the bottom edge of the screen. It shows once loaded unless hidden;
/// a tap opens the promotion (opening, leaving the application, closed).
/// </summary>
public sealed class HouseBanner
{
    private readonly HouseAds _ads;
    private readonly string _unitId;
    private bool _loaded;
    private bool _hidden;
    private Color _background = HouseBannerView.DefaultBackground;

    internal HouseBanner(HouseAds ads, string unitId)
    {
        _ads = ads;
        _unitId = unitId;
    }

    public AdEvents Events { get; } = new();

    public bool IsVisible => _loaded && !_hidden;

    public void LoadAd(AdRequest request)
    {
        if (request.Extras.TryGetValue("color_bg", out var hex)) _background = HouseBannerView.ParseColour(hex, _background);
        _ads.Load(_unitId, Events, () =>
        {
            _loaded = true;
            Refresh();
        });
    }

    public void Show()
    {
        _hidden = false;
        Refresh();
    }

    public void Hide()
    {
        _hidden = true;
        Refresh();
    }

    private void Refresh()
    {
        if (!_loaded) return;
        var view = _ads.BannerView;
        if (IsVisible) view.Present(_background, Tapped);
        else view.Owner.SetActive(false);
    }

    private void Tapped()
    {
        Events.RaiseOpening();
        _ads.OpenPromotion(Events);
        Events.RaiseClosed();
    }
}
