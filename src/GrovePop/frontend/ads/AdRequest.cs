/*
 * Bundles the targeting values passed to each LoadAd call; the house banner reads only color_bg,
 * from Extras, as its strip colour.
 */
namespace GrovePop.Frontend.Ads;

/// <summary>What every load of the display network asks for.</summary>
public sealed record AdRequest(
    IReadOnlyList<string> TestDevices,
    string Keyword,
    AdGender Gender,
    DateTime Birthday,
    bool TagForChildDirectedTreatment,
    IReadOnlyDictionary<string, string> Extras)
{
    /// <summary>
    /// Built once and shared by banner, interstitial and video loads.
    /// </summary>
    public static AdRequest Standard { get; } = new(
        new[] { "SIMULATOR", "0123456789ABCDEF0123456789ABCDEF" },
        "game",
        AdGender.Female,
        new DateTime(2005, 1, 1),
        false,
        new Dictionary<string, string> { ["color_bg"] = "9B30FF" });
}
