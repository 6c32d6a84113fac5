using GrovePop.Features.Boosters;
using GrovePop.Texts;

namespace GrovePop.Frontend.Shop;

/// <summary>What one day's gift holds: a few coins, or one booster.</summary>
public readonly record struct GiftOfTheDay(int Coins, BoosterItem? Booster)
{
    /// <summary>What the gift is, as the popup shows it.</summary>
    public string ShownIn(GameTexts texts) => Booster switch
    {
        BoosterItem.Rainbow => texts["gift.rainbow"],
        BoosterItem.Bomb => texts["gift.bomb"],
        BoosterItem.DragonEgg => texts["gift.dragon_egg"],
        _ => texts.Count("gift.coins", Coins),
    };

    /// <summary>What the gift is, for the log.</summary>
    public string Description => Booster switch
    {
        BoosterItem.Rainbow => "+1 rainbow",
        BoosterItem.Bomb => "+1 bomb",
        BoosterItem.DragonEgg => "+1 dragon egg",
        _ => $"+{Coins} coins",
    };
}
