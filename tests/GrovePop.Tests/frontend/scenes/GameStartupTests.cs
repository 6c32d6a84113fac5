/*
 * Checks that starting the game on a host builds its services on that host's own settings store
 * and audio output. The first test registers a store and a recording backend before
 * AddHostedServices, then looks for the effects in them. The second starts two hosts side by side
 * and makes sure that progress and advertising stay apart.
 */
using GrovePop.Builders;
using GrovePop.Frontend.Ads;
using GrovePop.Progress;
using GrovePop.Sound;

namespace GrovePop.Tests.Frontend.Scenes;

public sealed class GameStartupTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheGamesServicesStandOnTheHostsStoreAndOutputAndTheAdvertisingIsLeftOutWhenAsked(bool ads)
    {
        using var host = new HeadlessHost();
        var store = new MemorySettingsStore();
        // Music is switched off in the store before startup, so MusicOn being false below shows
        // that the player read this store.
        store.SetInt(SavedProgress.MusicEnable, 0);
        var sound = new RecordingAudioBackend();
        host.Loop.Services.Add<ISettingsStore>(store);
        host.Loop.Services.Add(new AudioService(sound));

        GameStartup.AddHostedServices(host.Loop, ads);
        var services = host.Loop.Services;
        services.Get<SavedProgress>().AddCoins(5);
        var player = services.Get<AudioClipManager>();
        player.ReleaseButton();

        Assert.Equal(5, store.GetInt(SavedProgress.Coin, 0));
        Assert.False(player.MusicOn);
        Assert.Single(sound.OneShots);
        var service = services.Find<AdService>();
        Assert.Equal(ads, service != null);
        // The ad service's object belongs to the persistent scene rather than to a screen.
        if (service != null) Assert.Same(host.Scenes.PersistentScene, service.Owner.Scene);
    }

    [Fact]
    public void TwoGamesInOneProcessNeverShareTheirProgress()
    {
        using var first = new HeadlessHost();
        using var second = new HeadlessHost();
        GameStartup.AddHostedServices(first.Loop, ads: true);
        GameStartup.AddHostedServices(second.Loop, ads: true);

        first.Loop.Services.Get<SavedProgress>().AddCoins(7);

        // The 7 coins went to the first game, so a shared store or progress object would show them
        // here.
        Assert.Equal(0, second.Loop.Services.Get<SavedProgress>().Coins);
        Assert.NotSame(first.Loop.Services.Get<AdService>(), second.Loop.Services.Get<AdService>());
    }
}
