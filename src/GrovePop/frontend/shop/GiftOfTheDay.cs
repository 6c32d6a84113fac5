namespace GrovePop;

/// <summary>What one day's gift holds: a few coins, or one booster.</summary>
public readonly record struct GiftOfTheDay(int Coins, BoosterItem? Booster)
{
    public string Description => Booster switch
    {
        BoosterItem.RAINBOW => "A rainbow booster!",
        BoosterItem.BOMB => "A bomb booster!",
        BoosterItem.DRAGONEGG => "A dragon egg booster!",
        _ => $"+{Coins} coins!",
    };
}
