namespace GrovePop;

/// <summary>What one day's gift holds: a few coins, or one booster.</summary>
public readonly record struct GiftOfTheDay(int Coins, BoosterItem? Booster)
{
    public string Description => Booster switch
    {
        BoosterItem.RAINBOW => "+1 rainbow",
        BoosterItem.BOMB => "+1 bomb",
        BoosterItem.DRAGONEGG => "+1 dragon egg",
        _ => $"+{Coins} coins",
    };
}
