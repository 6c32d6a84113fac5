namespace GrovePop.Engine;

/// <summary>
/// The device side of <see cref="AudioService"/>: it plays what the service tells it and keeps no rules of
/// its own. Volumes are 0..1. Disposed by the service when the host shuts audio down.
/// </summary>
public interface IAudioBackend : IDisposable
{
    void PlayOneShot(AudioClip clip, float volume);

    void PlayMusic(AudioClip clip, bool loop, float volume);

    void SetMusicVolume(float volume);

    void StopMusic();

    void PauseMusic();

    void ResumeMusic();

    /// <summary>Whether anything is heard: a silent backend never asks for a clip's samples.</summary>
    bool IsAudible => true;

    /// <summary>True while a music track is audible: not stopped, not paused, not run to its end.</summary>
    bool IsMusicPlaying { get; }
}
