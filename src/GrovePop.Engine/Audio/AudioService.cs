namespace GrovePop.Engine;

/// <summary>
/// The game's two players: effects (each clip once, over whatever is playing) and music (one track).
/// The host makes one over its backend at start-up, adds it to the loop's services for the game to play
/// through, and disposes it at shut-down. <see cref="Mute"/> silences both players without changing what they are doing, so a
/// muted game behaves exactly like a loud one.
/// </summary>
public sealed class AudioService : IDisposable
{
    private readonly IAudioBackend _backend;
    private bool _mute;

    public AudioService(IAudioBackend backend) => _backend = backend;

    public AudioClip? CurrentMusic { get; private set; }

    public bool IsMusicPlaying => _backend.IsMusicPlaying;

    public bool Mute
    {
        get => _mute;
        set
        {
            if (_mute == value) return;
            _mute = value;
            _backend.SetMusicVolume(MusicVolume);
        }
    }

    private float MusicVolume => _mute ? 0f : 1f;

    public void PlayOneShot(AudioClip clip, float volume = 1)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_mute || !(volume > 0)) return;
        _backend.PlayOneShot(clip, Math.Min(volume, 1f));
    }

    /// <summary>Starts <paramref name="clip"/> from its beginning, replacing the current track.</summary>
    public void PlayMusic(AudioClip clip, bool loop = true)
    {
        ArgumentNullException.ThrowIfNull(clip);
        CurrentMusic = clip;
        _backend.PlayMusic(clip, loop, MusicVolume);
    }

    /// <summary>Makes a long clip on another core ahead of its first play; nothing when there is no device to hear it.</summary>
    public void Prepare(AudioClip clip)
    {
        if (_backend.IsAudible) clip.PrepareInBackground();
    }

    public void StopMusic() => _backend.StopMusic();

    public void PauseMusic() => _backend.PauseMusic();

    /// <summary>Continues a paused track where it stopped; does nothing otherwise.</summary>
    public void ResumeMusic() => _backend.ResumeMusic();

    public void Dispose() => _backend.Dispose();
}
