using GrovePop.Frontend.Ads;
using GrovePop.Progress;

namespace GrovePop.Tests.Frontend.Support;

/// <summary>
/// The advertising service of the run (made if there is none) with an interstitial loaded and ready to show:
/// the store says level 6 is won, so the pacing lets the card on screen.
/// </summary>
internal static class LoadedInterstitial
{
    public static AdService Ready(HeadlessHost host)
    {
        var progress = host.Loop.Services.Get<SavedProgress>();
        if (progress.GetStars(InterstitialPacing.FirstAfterLevel) == 0)
            progress.Store.SetInt(SavedProgress.LevelStarPrefix + InterstitialPacing.FirstAfterLevel, 1);
        var ads = host.Loop.Services.Find<AdService>() ?? host.Loop.Services.Add(AdTemplates.MakeKeptService());
        ads.RequestInterstitial();
        host.Step((int)RoutineScheduler.TicksFor(HouseAds.LoadSeconds) + 2);
        return ads;
    }
}
