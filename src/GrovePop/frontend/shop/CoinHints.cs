using GrovePop.Frontend.Progress;

namespace GrovePop.Frontend.Shop;

/// <summary>What the shop tells a player about coins: what a price still wants, and that winning levels earns them.</summary>
public static class CoinHints
{
    public static string EarnByPlay => $"Win levels to earn coins:\nup to {WinPayout.CoinsForStars[^1]} for three stars!";

    public static string Shortfall(int coins) => coins == 1 ? "1 more coin needed" : $"{coins} more coins needed";

    public static string NoVideoNow => "No video right now.\nWin levels to earn coins!";
}
