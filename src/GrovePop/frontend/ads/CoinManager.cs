namespace GrovePop;

/// <summary>Prices and keys of the coin economy.</summary>
public static class CoinManager
{
    public const int COST_BOMB = 15;
    public const int COST_RAINBOW = 15;
    public const int COST_DRAGONEGG = 20;
    public const int COST_10EXTRA = 15;
    public const int COST_SUPERAIM = 15;

    /// <summary>Shots that one extra-shots purchase or one watched video adds.</summary>
    public const int EXTRA_SHOTS = 5;

    /// <summary>Coins that one watched video pays.</summary>
    public const int VIDEO_REWARD_COINS = 10;

    /// <summary>Seconds of every shop popup slide.</summary>
    public const float POPUP_DELAY_TIME = 0.34f;

    public const string KEY_COIN = SavedProgress.Coin;
    public const string PROMOTION_RAINBOW = SavedProgress.PromoRainbow;
    public const string PROMOTION_DRAGONEGG = SavedProgress.PromoDragonEgg;
    public const string PROMOTION_BOMB = SavedProgress.PromoBomb;

    /// <summary>Prices by <see cref="BoosterItem"/> value.</summary>
    public static readonly int[] BOOSTER_PRICE = { COST_BOMB, COST_RAINBOW, COST_DRAGONEGG, COST_10EXTRA, COST_SUPERAIM };

    public static int PriceOf(BoosterItem item) => BOOSTER_PRICE[(int)item];

    /// <summary>The settings key of an item: the name of its value.</summary>
    public static string KeyOf(BoosterItem item) => item.ToString();
}
