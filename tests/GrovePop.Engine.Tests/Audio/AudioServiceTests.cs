/*
 * Checks AudioService by the calls it passes to a recording backend, and once with a silent
 * backend. xUnit builds the class anew for each test, so every call list starts empty and the
 * tests can address calls by index.
 */
namespace GrovePop.Engine.Tests;

public class AudioServiceTests
{
    private static readonly AudioClip Pop = new("pop", new short[100]);
    private static readonly AudioClip Theme = new("theme", new short[200], channels: 2);

    private readonly RecordingAudioBackend _backend = new();
    private readonly AudioService _audio;

    public AudioServiceTests() => _audio = new AudioService(_backend);

    [Fact]
    public void EffectsReachTheBackendWithTheirVolume()
    {
        _audio.PlayOneShot(Pop);
        _audio.PlayOneShot(Pop, 0.4f);
        // A volume above 1 is cut to 1, and a volume of 0 never reaches the backend, so four plays
        // leave three calls.
        _audio.PlayOneShot(Pop, 3f);
        _audio.PlayOneShot(Pop, 0f);

        Assert.Equal([1f, 0.4f, 1f], _backend.Calls.Select(c => c.Volume));
        Assert.All(_backend.OneShots, clip => Assert.Same(Pop, clip));
    }

    [Fact]
    public void MusicPausesResumesAndStops()
    {
        _audio.PlayMusic(Theme);
        Assert.True(_audio.IsMusicPlaying);
        Assert.Same(Theme, _audio.CurrentMusic);

        _audio.PauseMusic();
        Assert.False(_audio.IsMusicPlaying);
        _audio.ResumeMusic();
        Assert.True(_audio.IsMusicPlaying);

        // Stopping forgets the music, unlike pausing, so the resume that follows has nothing to
        // start.
        _audio.StopMusic();
        _audio.ResumeMusic();
        Assert.False(_audio.IsMusicPlaying);
        Assert.Equal(new AudioCall(AudioOperation.PlayMusic, Theme, 1, Loop: true), _backend.Calls[0]);
    }

    [Fact]
    public void MuteSilencesWithoutChangingWhatPlays()
    {
        _audio.PlayMusic(Theme);
        // Muting sends volume 0 rather than a stop. Music started while muted is still passed on,
        // at volume 0, but effects are dropped, so the calls stay at indexes 0 to 2.
        _audio.Mute = true;
        _audio.PlayOneShot(Pop);
        _audio.PlayMusic(Theme, loop: false);

        Assert.True(_audio.IsMusicPlaying);
        Assert.Empty(_backend.OneShots);
        Assert.Equal(new AudioCall(AudioOperation.SetMusicVolume, Volume: 0), _backend.Calls[1]);
        Assert.Equal(new AudioCall(AudioOperation.PlayMusic, Theme, 0, Loop: false), _backend.Calls[2]);

        // Unmuting restores the volume of the music; the effect dropped earlier is not played
        // late.
        _audio.Mute = false;
        _audio.PlayOneShot(Pop);

        Assert.Equal(new AudioCall(AudioOperation.SetMusicVolume, Volume: 1), _backend.Calls[3]);
        Assert.Single(_backend.OneShots);
    }

    [Fact]
    public void ASilentServiceTakesEveryCallAndPlaysNothing()
    {
        var audio = new AudioService(new SilentAudioBackend());

        audio.PlayOneShot(Pop);
        audio.PlayMusic(Theme);
        audio.PauseMusic();

        Assert.False(audio.IsMusicPlaying);
    }
}
