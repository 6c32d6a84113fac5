using GrovePop.Features.Boosters;
using GrovePop.Progress;

namespace GrovePop.Frontend.Shop;

/// <summary>
/// The gift of the first map visit of each day, by the player's local date. The last date given is stored
/// (as yyyymmdd in "DailyGiftDate"), and only a later date gives again: a restart on the same day gives
/// nothing, and a clock set back gives nothing until it passes the last date given.
/// </summary>
public static class DailyGift
{
    public const string LastGiftDate = "DailyGiftDate";
    public const int Coins = 10;

    // Coins every other day; the boosters take turns on the days between.
    private static readonly BoosterItem?[] Days = { null, BoosterItem.Rainbow, null, BoosterItem.Bomb, null, BoosterItem.DragonEgg };

    /// <summary>Gives the gift of <paramref name="today"/> if it has not been given; null when there is none to give.</summary>
    public static GiftOfTheDay? Claim(SavedProgress progress, DateOnly today)
    {
        var date = Stamp(today);
        if (date <= progress.Store.GetInt(LastGiftDate, 0)) return null;
        // The date goes first: an interrupted claim may lose a gift but never gives one twice.
        progress.Store.SetInt(LastGiftDate, date);
        var gift = For(today);
        if (gift.Booster is { } booster) progress.AddStock(ShopItems.KeyOf(booster), 1);
        else progress.AddCoins(gift.Coins);
        return gift;
    }

    public static GiftOfTheDay For(DateOnly day) => Days[day.DayNumber % Days.Length] is { } booster
        ? new GiftOfTheDay(0, booster)
        : new GiftOfTheDay(Coins, null);

    public static int Stamp(DateOnly day) => day.Year * 10000 + day.Month * 100 + day.Day;
}
