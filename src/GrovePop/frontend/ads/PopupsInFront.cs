namespace GrovePop;

/// <summary>Whether a popup the player is dealing with is up: any shop popup (the daily gift among them) or the rating prompt.</summary>
public static class PopupsInFront
{
    public static bool Any() =>
        CoinShop.OnScreen(GameLoop.Current.Scenes) is { IsOpen: true } || GameSceneController.Instance is { IsDestroyed: false, IsRatePromptShown: true };
}
