namespace GrovePop.Progress;

/// <summary>
/// The player's progress over the settings store: every key the game keeps there, and the one rule by which
/// each is combined with what is stored. Out-of-range stored values (a star count of 7, a negative stock) are
/// clamped where read. The host makes the store (a file on the desktop, memory in a headless run); start-up
/// puts one progress over it among the game's services.
/// </summary>
public sealed class SavedProgress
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
    public const string ColourBlindColours = "ColourBlindColours";
    public const string PromoRainbow = "Promo_Rainbow";
    public const string PromoDragonEgg = "Promo_DragonEgg";
    public const string PromoBomb = "Promo_Bomb";

    /// <summary>The one-time hints, each kept as seen under its own key once shown, as the gifts' flags are.</summary>
    public const string HintBounceCharacter = "Hint_BounceCharacter";
    public const string HintHotPot = "Hint_HotPot";
    public const string HintDragonEgg = "Hint_DragonEgg";

    /// <summary>The most coins or items of a kind kept: far beyond any play, and far from the integer's end, so a sum never wraps.</summary>
    public const int MaxCount = 999_999_999;

    public SavedProgress(ISettingsStore store) => Store = store;

    /// <summary>The store itself, for the keys other parts keep there (the daily gift, the player's own levels).</summary>
    public ISettingsStore Store { get; }

    public int Coins => CountOf(Coin);

    /// <summary>Adds to the balance as shown, so a damaged stored value neither eats a win nor wraps around.</summary>
    public void AddCoins(int amount) => AddTo(Coin, amount);

    /// <summary>Pays <paramref name="price"/> when the balance covers it; otherwise writes nothing.</summary>
    public bool TryPay(int price)
    {
        var balance = Coins;
        if (balance < price) return false;
        Store.SetInt(Coin, balance - price);
        return true;
    }

    /// <summary>Level 1, an unlocked level, and any level ever won (one started straight from the command line included).</summary>
    public bool IsLevelUnlocked(int level) =>
        level == 1 || Store.GetInt(LevelUnlockedPrefix + level, 0) == 1 || GetStars(level) > 0;

    public int GetStars(int level) => Math.Clamp(Store.GetInt(LevelStarPrefix + level, 0), 0, 3);

    public int GetHighScore(int level) => Store.GetInt(LevelHighScorePrefix + level, 0);

    /// <summary>Keeps the best score and stars ever reached and unlocks this level and the next, if there is one.</summary>
    public void RecordWin(int level, int stars, int score, int highScoreAtStart)
    {
        Store.SetInt(LevelUnlockedPrefix + level, 1);
        Store.SetInt(LevelHighScorePrefix + level, Math.Max(highScoreAtStart, score));
        Store.SetInt(LevelStarPrefix + level, Math.Max(Store.GetInt(LevelStarPrefix + level, 0), stars));
        if (level + 1 <= MaxLevel) Store.SetInt(LevelUnlockedPrefix + (level + 1), 1);
    }

    public void SetLastVisitedLevel(int level) => Store.SetInt(LastVisitedLevel, level);

    public bool IsRated => Store.GetInt(Rated, 0) != 0;

    public void MarkRated() => Store.SetInt(Rated, 1);

    public bool IsAudioEnabled => Store.GetInt(AudioEnable, 1) == 1;
    public bool IsMusicEnabled => Store.GetInt(MusicEnable, 1) == 1;

    public void SetAudioEnabled(bool on) => Store.SetInt(AudioEnable, on ? 1 : 0);
    public void SetMusicEnabled(bool on) => Store.SetInt(MusicEnable, on ? 1 : 0);

    /// <summary>The aim line shows the whole path to the cell the shot will take; off until the player turns it on.</summary>
    public bool IsFullAimGuide => Store.GetInt(FullAimGuide, 0) == 1;

    public void SetFullAimGuide(bool on) => Store.SetInt(FullAimGuide, on ? 1 : 0);

    /// <summary>Bubbles are drawn in the colour-blind palette; off until the player turns it on.</summary>
    public bool IsColourBlindColours => Store.GetInt(ColourBlindColours, 0) == 1;

    public void SetColourBlindColours(bool on) => Store.SetInt(ColourBlindColours, on ? 1 : 0);

    /// <summary>The stock of a booster item, by its stored key ("BOMB", "RAINBOW", "DRAGONEGG"); none below 0.</summary>
    public int GetStock(string itemKey) => CountOf(itemKey);

    /// <summary>Adds to the stock as shown, so a bought item is never swallowed by a negative stored value.</summary>
    public void AddStock(string itemKey, int amount) => AddTo(itemKey, amount);

    /// <summary>Writes the stock as the value read at the tap minus one, once the booster is loaded.</summary>
    public void SpendStock(string itemKey, int stockReadAtTap) => Store.SetInt(itemKey, Math.Clamp(stockReadAtTap - 1, 0, MaxCount));

    /// <summary>Puts back one item that was loaded and never fired; the stock it leaves.</summary>
    public int ReturnStock(string itemKey)
    {
        AddStock(itemKey, 1);
        return GetStock(itemKey);
    }

    /// <summary>Gives one item of a kind the first time only; true when it gave.</summary>
    public bool GiveOneTimeGift(string promoFlag, string itemKey)
    {
        if (Store.GetInt(promoFlag, 0) != 0) return false;
        Store.SetInt(promoFlag, 1);
        AddStock(itemKey, 1);
        return true;
    }

    public bool HasSeen(string hintKey) => Store.GetInt(hintKey, 0) != 0;

    public void MarkSeen(string hintKey) => Store.SetInt(hintKey, 1);

    private int CountOf(string key) => Math.Clamp(Store.GetInt(key, 0), 0, MaxCount);

    private void AddTo(string key, int amount) => Store.SetInt(key, (int)Math.Clamp((long)CountOf(key) + amount, 0, MaxCount));
}
