using GrovePop.Progress;
using GrovePop.Texts;

namespace GrovePop.Frontend.Shop;

/// <summary>What the shop tells a player about coins: what a price still wants, and that winning levels earns them.</summary>
public static class CoinHints
{
    public static string EarnByPlay(GameTexts texts) => texts.Format("shop.earn_by_play", ("coins", WinPayout.CoinsForStars[^1]));

    public static string Shortfall(GameTexts texts, int coins) => texts.Count("shop.shortfall", coins);
}
