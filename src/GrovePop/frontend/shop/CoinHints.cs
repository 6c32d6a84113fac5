using GrovePop.Frontend.Progress;

namespace GrovePop.Frontend.Shop;

/// <summary>What the shop tells a player who has no video to watch: coins come from winning levels.</summary>
public static class CoinHints
{
    public static string EarnByPlay => $"Win levels to earn coins:\nup to {WinPayout.CoinsForStars[^1]} for three stars!";

    public static string NoVideoNow => "No video right now.\nWin levels to earn coins!";
}
