using GrovePop.Engine;

namespace GrovePop.Tests;

public class SavedProgressTests
{
    private readonly MemorySettingsStore _store = new();

    public SavedProgressTests() => Settings.Store = _store;

    [Fact]
    public void AFreshInstallationHasOnlyLevelOneSoundOnAndNothingElse()
    {
        Assert.True(SavedProgress.IsLevelUnlocked(1));
        Assert.False(SavedProgress.IsLevelUnlocked(2));
        Assert.Equal(0, SavedProgress.Coins);
        Assert.Equal(0, SavedProgress.GetStars(1));
        Assert.True(SavedProgress.IsAudioEnabled);
        Assert.True(SavedProgress.IsMusicEnabled);
        Assert.False(SavedProgress.IsRated);
    }

    [Fact]
    public void AWorseReplayNeverLowersTheBestAndTheLastLevelUnlocksNothing()
    {
        SavedProgress.RecordWin(5, 3, 9000, 0);
        SavedProgress.RecordWin(5, 2, 4000, SavedProgress.GetHighScore(5));
        Assert.Equal(3, SavedProgress.GetStars(5));
        Assert.Equal(9000, SavedProgress.GetHighScore(5));
        Assert.True(SavedProgress.IsLevelUnlocked(6));

        SavedProgress.RecordWin(360, 1, 100, 0);
        Assert.Equal(1, _store.GetInt("LevelStar-360", -1));
        Assert.Equal(100, _store.GetInt("LevelHighScore-360", -1));
        Assert.False(_store.HasKey("LevelUnlocked-361"));
    }

    [Fact]
    public void AWonLevelIsUnlockedEvenWhenItWasPlayedWithoutBeingUnlocked()
    {
        SavedProgress.RecordWin(40, 2, 500, 0);
        Assert.True(SavedProgress.IsLevelUnlocked(40));
        Assert.Equal(1, _store.GetInt("LevelUnlocked-40", 0));
        Assert.True(SavedProgress.IsLevelUnlocked(41));

        // A save that once missed the mark: its stars still open the level.
        _store.SetInt("LevelStar-70", 1);
        Assert.True(SavedProgress.IsLevelUnlocked(70));
        Assert.False(SavedProgress.IsLevelUnlocked(71));
    }

    [Theory]
    [InlineData(30, 30, true, 0)]
    [InlineData(29, 30, false, 29)]
    public void PayingNeedsTheWholePrice(int balance, int price, bool paid, int left)
    {
        _store.SetInt("coin", balance);
        Assert.Equal(paid, SavedProgress.TryPay(price));
        Assert.Equal(left, _store.GetInt("coin", -1));
    }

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
            "AudioEnable" => SavedProgress.IsAudioEnabled,
            "Rated" => SavedProgress.IsRated,
            _ => SavedProgress.GetStars(3) == 3,
        };
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void EachGiftIsGivenOncePerInstallation()
    {
        Assert.True(SavedProgress.GiveOneTimeGift("Promo_Bomb", "BOMB"));
        Assert.False(SavedProgress.GiveOneTimeGift("Promo_Bomb", "BOMB"));
        Assert.Equal(1, SavedProgress.GetStock("BOMB"));
        Assert.Equal(0, SavedProgress.GetStock("RAINBOW"));
    }
}
