/*
 * Moves music between stopped, playing and paused, and ignores effects and volumes; no time is
 * counted, so even a track that does not loop stays playing until it is stopped or paused.
 */
namespace GrovePop.Engine;

/// <summary>Plays nothing but keeps the music player's state, so the game cannot tell it from a device.</summary>
public class SilentAudioBackend : IAudioBackend
{
    private enum MusicState { Stopped, Playing, Paused }

    private MusicState _music;

    public bool IsMusicPlaying => _music == MusicState.Playing;

    /// <summary>
    /// False makes AudioService.Prepare skip the background work of making a deferred clip.
    /// </summary>
    public bool IsAudible => false;

    public virtual void PlayOneShot(AudioClip clip, float volume)
    {
    }

    public virtual void PlayMusic(AudioClip clip, bool loop, float volume) => _music = MusicState.Playing;

    public virtual void SetMusicVolume(float volume)
    {
    }

    public virtual void StopMusic() => _music = MusicState.Stopped;

    public virtual void PauseMusic()
    {
        if (_music == MusicState.Playing) _music = MusicState.Paused;
    }

    /// <summary>
    /// Only a paused track resumes; after StopMusic this leaves the state at Stopped.
    /// </summary>
    public virtual void ResumeMusic()
    {
        if (_music == MusicState.Paused) _music = MusicState.Playing;
    }

    public virtual void Dispose()
    {
    }
}
