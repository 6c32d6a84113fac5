namespace GrovePop.Frontend.Ads;

/// <summary>
/// The values a store build would set on the advertising service, and the two store addresses the game
/// opens.
/// </summary>
public static class AdSettings
{
    public const string PackageName = "com.grovepop.bubbles";
    public const string BannerId = "grovepop-house-banner";
    public const string InterstitialId = "grovepop-house-interstitial";
    public const string VideoId = "grovepop-house-rewarded";
    public const string VideoGameId = "grovepop-house-video";

    /// <summary>The game's page in the store, opened by the rating prompt.</summary>
    public static string StorePageAddress(string packageName) => "market://details?id=" + packageName;

    public static string StorePageAddress() => StorePageAddress(PackageName);

    /// <summary>Where the shop's rating button leads: the same store page, where ratings are given.</summary>
    public static string RatingAddress => StorePageAddress();
}
