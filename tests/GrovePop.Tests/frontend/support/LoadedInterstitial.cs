using GrovePop.Engine;

namespace GrovePop.Tests;

/// <summary>The advertising service of the run (made if there is none) with an interstitial loaded and ready to show.</summary>
internal static class LoadedInterstitial
{
    public static CommonLib Ready(HeadlessHost host)
    {
        var ads = CommonLib._instance ?? AdTemplates.Service().Instantiate().GetComponent<CommonLib>()!;
        ads.RequestInterstitial();
        host.Step((int)RoutineScheduler.TicksFor(HouseAds.LoadSeconds) + 2);
        return ads;
    }
}
