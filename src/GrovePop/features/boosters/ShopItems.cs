namespace GrovePop.Features.Boosters;

/// <summary>What the shop sells: each item's price and stored key, and what shots and videos are worth.</summary>
public static class ShopItems
{
    public const int BombCost = 15;
    public const int RainbowCost = 15;
    public const int DragonEggCost = 20;
    public const int ExtraShotsCost = 15;
    public const int SuperAimCost = 15;

    /// <summary>Shots that one extra-shots purchase or one watched video adds.</summary>
    public const int ExtraShots = 5;

    /// <summary>Coins that one watched video pays.</summary>
    public const int VideoRewardCoins = 10;

    /// <summary>Seconds of every shop popup slide.</summary>
    public const float PopupDelayTime = 0.34f;

    /// <summary>Prices by <see cref="BoosterItem"/> value.</summary>
    public static readonly int[] BoosterPrices = { BombCost, RainbowCost, DragonEggCost, ExtraShotsCost, SuperAimCost };

    public static int PriceOf(BoosterItem item) => BoosterPrices[(int)item];

    /// <summary>The settings key of an item, as stored by every earlier version.</summary>
    public static string KeyOf(BoosterItem item) => item switch
    {
        BoosterItem.Bomb => "BOMB",
        BoosterItem.Rainbow => "RAINBOW",
        BoosterItem.DragonEgg => "DRAGONEGG",
        BoosterItem.ExtraShots => "_10EXTRA",
        BoosterItem.SuperAim => "SUPERAIM",
        _ => throw new ArgumentOutOfRangeException(nameof(item)),
    };
}
