using GrovePop.Frontend.Scenes;
using GrovePop.Frontend.Shop;

namespace GrovePop.Frontend.Ads;

/// <summary>Whether a popup the player is dealing with is up: any shop popup (the daily gift among them) or the rating prompt.</summary>
public static class PopupsInFront
{
    public static bool Any()
    {
        var scenes = GameLoop.Current.Scenes;
        return CoinShop.OnScreen(scenes) is { IsOpen: true } || scenes.ActiveScene.Services.Find<GameSceneController>() is { IsRatePromptShown: true };
    }
}
