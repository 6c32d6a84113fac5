/*
 * Tests how SavedProgress turns raw integers in a settings store into levels, stars, coins and
 * boosters, and back. Tests often write a key directly and read it through SavedProgress, or do
 * the reverse, so the key names and stored forms are part of what is checked. The count tests put
 * values outside the range into the store and expect them to be held between 0 and MaxCount on
 * reading and on writing.
 */
using GrovePop.Progress;

namespace GrovePop.Tests.Frontend;

public class SavedProgressTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one starts with an empty
    /// store.
    /// </summary>
    private readonly MemorySettingsStore _store = new();

    private readonly SavedProgress _progress;

    public SavedProgressTests() => _progress = new SavedProgress(_store);

    [Fact]
    public void AFreshInstallationHasOnlyLevelOneSoundOnAndNothingElse()
    {
        Assert.True(_progress.IsLevelUnlocked(1));
        Assert.False(_progress.IsLevelUnlocked(2));
        Assert.Equal(0, _progress.Coins);
        Assert.Equal(0, _progress.GetStars(1));
        Assert.True(_progress.IsAudioEnabled);
        Assert.True(_progress.IsMusicEnabled);
        Assert.False(_progress.IsRated);
    }

    [Fact]
    public void AWorseReplayNeverLowersTheBestAndTheLastLevelUnlocksNothing()
    {
        _progress.RecordWin(5, 3, 9000, 0);
        // The last argument is the best score so far, 9000 here, so the 4000 of this win must not
        // replace it.
        _progress.RecordWin(5, 2, 4000, _progress.GetHighScore(5));
        Assert.Equal(3, _progress.GetStars(5));
        Assert.Equal(9000, _progress.GetHighScore(5));
        Assert.True(_progress.IsLevelUnlocked(6));

        // Level 360 is the last one: its stars and score are stored, but no mark may be written
        // for a level 361.
        _progress.RecordWin(360, 1, 100, 0);
        Assert.Equal(1, _store.GetInt("LevelStar-360", -1));
        Assert.Equal(100, _store.GetInt("LevelHighScore-360", -1));
        Assert.False(_store.HasKey("LevelUnlocked-361"));
    }

    [Fact]
    public void AWonLevelIsUnlockedEvenWhenItWasPlayedWithoutBeingUnlocked()
    {
        _progress.RecordWin(40, 2, 500, 0);
        Assert.True(_progress.IsLevelUnlocked(40));
        // Looks at the raw key too, since IsLevelUnlocked could also answer true from the stars
        // alone.
        Assert.Equal(1, _store.GetInt("LevelUnlocked-40", 0));
        Assert.True(_progress.IsLevelUnlocked(41));

        // A save that once missed the mark: its stars still open the level.
        _store.SetInt("LevelStar-70", 1);
        Assert.True(_progress.IsLevelUnlocked(70));
        // Stars open their own level and not the one after it, which needs its own mark or stars.
        Assert.False(_progress.IsLevelUnlocked(71));
    }

    /// <summary>
    /// A balance equal to the price is enough and leaves 0; one coin less pays nothing and stays at
    /// 29.
    /// </summary>
    [Theory]
    [InlineData(30, 30, true, 0)]
    [InlineData(29, 30, false, 29)]
    public void PayingNeedsTheWholePrice(int balance, int price, bool paid, int left)
    {
        _store.SetInt("coin", balance);
        Assert.Equal(paid, _progress.TryPay(price));
        Assert.Equal(left, _store.GetInt("coin", -1));
    }

    /// <summary>
    /// For audio 1 is on and 2 is not, whereas a rating mark of 5 still counts as rated and 7 stars
    /// are read as 3.
    /// </summary>
    [Theory]
    [InlineData("AudioEnable", 2, false)]
    [InlineData("AudioEnable", 1, true)]
    [InlineData("Rated", 5, true)]
    [InlineData("LevelStar-3", 7, true)]
    public void StoredValuesAreReadByTheirRules(string key, int value, bool expected)
    {
        _store.SetInt(key, value);
        var actual = key switch
        {
            "AudioEnable" => _progress.IsAudioEnabled,
            "Rated" => _progress.IsRated,
            _ => _progress.GetStars(3) == 3,
        };
        Assert.Equal(expected, actual);
    }

    /// <summary>
    /// The stored value is brought into range before the addition: -5 counts as 0, so adding 10
    /// gives 10, not 5. For int.MaxValue this also avoids a sum that wraps to a negative number.
    /// </summary>
    [Theory]
    [InlineData("coin", int.MaxValue, 10, SavedProgress.MaxCount)]
    [InlineData("coin", SavedProgress.MaxCount - 3, 10, SavedProgress.MaxCount)]
    [InlineData("coin", -5, 10, 10)]
    [InlineData("coin", int.MinValue, 3, 3)]
    [InlineData("BOMB", int.MaxValue, 1, SavedProgress.MaxCount)]
    [InlineData("BOMB", -2, 1, 1)]
    public void CountsStayBetweenNoneAndTheMostKept(string key, int stored, int added, int expected)
    {
        _store.SetInt(key, stored);
        if (key == SavedProgress.Coin) _progress.AddCoins(added);
        else _progress.AddStock(key, added);

        Assert.Equal(expected, _store.GetInt(key, -1));
        Assert.Equal(expected, key == SavedProgress.Coin ? _progress.Coins : _progress.GetStock(key));
    }

    [Fact]
    public void AnOutOfRangeStoredCountIsReadInRangeEverywhere()
    {
        _store.SetInt("coin", int.MaxValue);
        _store.SetInt("BOMB", int.MaxValue);
        _store.SetInt("RAINBOW", -7);

        Assert.Equal(SavedProgress.MaxCount, _progress.Coins);
        // Payment starts from the limited balance, so exactly MaxCount - 15 is left rather than
        // int.MaxValue - 15.
        Assert.True(_progress.TryPay(15));
        Assert.Equal(SavedProgress.MaxCount - 15, _progress.Coins);
        Assert.True(_progress.GiveOneTimeGift("Promo_Bomb", "BOMB"));
        Assert.Equal(SavedProgress.MaxCount, _store.GetInt("BOMB", -1));
        // The stored -7 is read as 0, and spending that 0 also writes the corrected 0 back.
        _progress.SpendStock("RAINBOW", _progress.GetStock("RAINBOW"));
        Assert.Equal(0, _store.GetInt("RAINBOW", -1));
    }

    [Fact]
    public void EachGiftIsGivenOncePerInstallation()
    {
        Assert.True(_progress.GiveOneTimeGift("Promo_Bomb", "BOMB"));
        // The second call must return false and add nothing, or the stock below would be 2.
        Assert.False(_progress.GiveOneTimeGift("Promo_Bomb", "BOMB"));
        Assert.Equal(1, _progress.GetStock("BOMB"));
        Assert.Equal(0, _progress.GetStock("RAINBOW"));
    }
}
