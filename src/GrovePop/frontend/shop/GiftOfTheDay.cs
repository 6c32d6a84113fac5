namespace GrovePop.Frontend.Shop;

/// <summary>What one day's gift holds: a few coins, or one booster.</summary>
public readonly record struct GiftOfTheDay(int Coins, BoosterItem? Booster)
{
    public string Description => Booster switch
    {
        BoosterItem.Rainbow => "+1 rainbow",
        BoosterItem.Bomb => "+1 bomb",
        BoosterItem.DragonEgg => "+1 dragon egg",
        _ => $"+{Coins} coins",
    };
}
