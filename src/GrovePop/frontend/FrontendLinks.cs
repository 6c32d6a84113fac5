namespace GrovePop;

/// <summary>
/// The calls the home screen and the level map make into the advertising service and the shop. Neither is
/// part of this build yet: until they are, the game runs as it does without the advertising service (every
/// call is skipped) and the map's coin counter only shows the balance.
/// </summary>
public static class FrontendLinks
{
    /// <summary>The home screen's start shows the banner, when the advertising service exists.</summary>
    public static void ShowBanner() { }

    /// <summary>The map's start hides the banner, when the advertising service exists.</summary>
    public static void HideBanner() { }

    /// <summary>The home screen's start initialises the video network with the service's game id.</summary>
    public static void InitVideoAds() { }

    /// <summary>
    /// Puts the map scene's shop under <paramref name="hud"/>; <paramref name="coinDisplays"/> are the texts
    /// the shop keeps up to date whenever the balance changes. Until the shop is in, they show the stored balance.
    /// </summary>
    public static void AddShop(SceneObject hud, UiText[] coinDisplays)
    {
        foreach (var display in coinDisplays) display.Text = SavedProgress.Coins.ToString();
    }

    /// <summary>The map's coin counter opens the shop's store.</summary>
    public static void OpenStore() { }
}
