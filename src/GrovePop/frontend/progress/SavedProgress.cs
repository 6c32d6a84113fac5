using GrovePop.Engine;

namespace GrovePop;

/// <summary>
/// Every key the game keeps in the settings store, and the one rule by which each is combined with what is
/// stored. Out-of-range stored values (a star count of 7, a negative stock) are clamped where read.
/// </summary>
public static class SavedProgress
{
    public const int MaxLevel = 360;
    public const string Coin = "coin";
    public const string LevelUnlockedPrefix = "LevelUnlocked-";
    public const string LevelStarPrefix = "LevelStar-";
    public const string LevelHighScorePrefix = "LevelHighScore-";
    public const string LastVisitedLevel = "LastVisitedLevel";
    public const string Rated = "Rated";
    public const string AudioEnable = "AudioEnable";
    public const string MusicEnable = "MusicEnable";
    public const string FullAimGuide = "FullAimGuide";
    public const string PromoRainbow = "Promo_Rainbow";
    public const string PromoDragonEgg = "Promo_DragonEgg";
    public const string PromoBomb = "Promo_Bomb";

    public static int Coins => Math.Max(0, Settings.GetInt(Coin, 0));

    public static void AddCoins(int amount) => Settings.SetInt(Coin, Settings.GetInt(Coin, 0) + amount);

    /// <summary>Pays <paramref name="price"/> when the balance covers it; otherwise writes nothing.</summary>
    public static bool TryPay(int price)
    {
        var balance = Settings.GetInt(Coin, 0);
        if (balance < price) return false;
        Settings.SetInt(Coin, balance - price);
        return true;
    }

    /// <summary>Level 1, an unlocked level, and any level ever won (one started straight from the command line included).</summary>
    public static bool IsLevelUnlocked(int level) =>
        level == 1 || Settings.GetInt(LevelUnlockedPrefix + level, 0) == 1 || GetStars(level) > 0;

    public static int GetStars(int level) => Math.Clamp(Settings.GetInt(LevelStarPrefix + level, 0), 0, 3);

    public static int GetHighScore(int level) => Settings.GetInt(LevelHighScorePrefix + level, 0);

    /// <summary>Keeps the best score and stars ever reached and unlocks this level and the next, if there is one.</summary>
    public static void RecordWin(int level, int stars, int score, int highScoreAtStart)
    {
        Settings.SetInt(LevelUnlockedPrefix + level, 1);
        Settings.SetInt(LevelHighScorePrefix + level, Math.Max(highScoreAtStart, score));
        Settings.SetInt(LevelStarPrefix + level, Math.Max(Settings.GetInt(LevelStarPrefix + level, 0), stars));
        if (level + 1 <= MaxLevel) Settings.SetInt(LevelUnlockedPrefix + (level + 1), 1);
    }

    public static void SetLastVisitedLevel(int level) => Settings.SetInt(LastVisitedLevel, level);

    public static bool IsRated => Settings.GetInt(Rated, 0) != 0;

    public static void MarkRated() => Settings.SetInt(Rated, 1);

    public static bool IsAudioEnabled => Settings.GetInt(AudioEnable, 1) == 1;
    public static bool IsMusicEnabled => Settings.GetInt(MusicEnable, 1) == 1;

    public static void SetAudioEnabled(bool on) => Settings.SetInt(AudioEnable, on ? 1 : 0);
    public static void SetMusicEnabled(bool on) => Settings.SetInt(MusicEnable, on ? 1 : 0);

    /// <summary>The aim line shows the whole path to the cell the shot will take; off until the player turns it on.</summary>
    public static bool IsFullAimGuide => Settings.GetInt(FullAimGuide, 0) == 1;

    public static void SetFullAimGuide(bool on) => Settings.SetInt(FullAimGuide, on ? 1 : 0);

    /// <summary>The stock of a booster item, by its stored key ("BOMB", "RAINBOW", "DRAGONEGG"); none below 0.</summary>
    public static int GetStock(string itemKey) => Math.Max(0, Settings.GetInt(itemKey, 0));

    /// <summary>Adds to the stock as shown, so a bought item is never swallowed by a negative stored value.</summary>
    public static void AddStock(string itemKey, int amount) => Settings.SetInt(itemKey, GetStock(itemKey) + amount);

    /// <summary>Writes the stock as the value read at the tap minus one, once the booster is loaded.</summary>
    public static void SpendStock(string itemKey, int stockReadAtTap) => Settings.SetInt(itemKey, stockReadAtTap - 1);

    /// <summary>Puts back one item that was loaded and never fired; the stock it leaves.</summary>
    public static int ReturnStock(string itemKey)
    {
        AddStock(itemKey, 1);
        return GetStock(itemKey);
    }

    /// <summary>Gives one item of a kind the first time only; true when it gave.</summary>
    public static bool GiveOneTimeGift(string promoFlag, string itemKey)
    {
        var stock = Settings.GetInt(itemKey, 0);
        if (Settings.GetInt(promoFlag, 0) != 0) return false;
        Settings.SetInt(promoFlag, 1);
        Settings.SetInt(itemKey, stock + 1);
        return true;
    }
}
