/*
 * Checks when a loaded interstitial card may appear: once level 6 is won, three minutes after the
 * last one, and with no shop popup open. LoadCard requests a card and steps past its loading time,
 * then Shows tries to put it up and reports the outcome. A refused card stays loaded, which lets a
 * test lift the obstacle and try again without another LoadCard.
 */
using GrovePop.Frontend.Ads;
using GrovePop.Frontend.Shop;

namespace GrovePop.Tests.Frontend;

public sealed class AdPacingTests : IDisposable
{
    /// <summary>
    /// The extra 0.05 seconds carries the wait safely past the end of loading.
    /// </summary>
    private const float Load = HouseAds.LoadSeconds + 0.05f;

    private readonly FrontendStage _stage = new();
    private readonly CoinShop _shop;
    private readonly AdService _ads;

    public AdPacingTests()
    {
        _shop = _stage.MakeShop();
        _ads = _stage.MakeAdService();
        _stage.Step();
    }

    public void Dispose() => _stage.Dispose();

    private SceneObject Card => _ads.Ads.InterstitialView.Owner;

    /// <summary>
    /// Closes the view whatever the outcome, so that the next attempt starts without a card on
    /// screen.
    /// </summary>
    private bool Shows()
    {
        _ads.ShowInterstitial();
        var shown = Card.ActiveSelf;
        _ads.Ads.InterstitialView.Close();
        return shown;
    }

    private void LoadCard()
    {
        _ads.RequestInterstitial();
        _stage.Seconds(Load);
    }

    [Fact]
    public void NoCardShowsBeforeLevelSixIsWonAndAHeldBackCardStaysLoaded()
    {
        for (var n = 1; n <= 5; n++) _stage.Progress.RecordWin(n, 3, 1000, 0);
        LoadCard();
        Assert.False(Shows());
        Assert.Contains("Interstitial held back: level 6 is not won yet", _stage.LogLines);

        _stage.Progress.RecordWin(6, 1, 100, 0);
        Assert.True(Shows());
    }

    [Fact]
    public void CardsKeepThreeMinutesApart()
    {
        _stage.Progress.RecordWin(6, 1, 100, 0);
        LoadCard();
        Assert.True(Shows());
        LoadCard();
        // LoadCard has already used up Load seconds, so they are taken off here: 179 seconds have
        // passed since the card, and the next second completes the 180.
        _stage.Seconds(InterstitialPacing.SecondsBetween - 1f - Load);
        Assert.False(Shows());
        Assert.Contains("Interstitial held back: the last one was less than 3 minutes ago", _stage.LogLines);
        _stage.Seconds(1f);
        Assert.True(Shows());
    }

    [Theory]
    [InlineData("StorePopup")]
    [InlineData("NotEnoughPopup")]
    [InlineData("DailyGiftPopup")]
    public void NoCardShowsOverAShopPopup(string popup)
    {
        _stage.Progress.RecordWin(6, 1, 100, 0);
        LoadCard();
        switch (popup)
        {
            case "StorePopup": _shop.OpenStorePopup(); break;
            case "NotEnoughPopup": _shop.Warning(); break;
            case "DailyGiftPopup": _shop.ShowDailyGift(DailyGift.For(_stage.App.Today)); break;
        }
        _stage.Seconds(1f);
        Assert.False(Shows());
        Assert.Contains("Interstitial held back: a popup is open", _stage.LogLines);

        // The not-enough popup closes back to the store it stood in for.
        for (var i = 0; i < 2 && _shop.IsOpen; i++)
        {
            _shop.CloseShownPopup();
            _stage.Seconds(1f);
        }
        Assert.True(Shows());
    }
}
