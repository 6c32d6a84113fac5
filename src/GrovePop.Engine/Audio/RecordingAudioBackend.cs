/*
 * Appends an AudioCall to a single list for each play, volume, stop, pause or resume request, in
 * order of arrival, while the music overrides also call the base class so that IsMusicPlaying
 * stays correct.
 */
namespace GrovePop.Engine;

/// <summary>A silent backend that writes down every request, for tests of what the game plays.</summary>
public sealed class RecordingAudioBackend : SilentAudioBackend
{
    private readonly List<AudioCall> _calls = new();

    public IReadOnlyList<AudioCall> Calls => _calls;

    /// <summary>The clips played as effects, oldest first.</summary>
    public IEnumerable<AudioClip> OneShots =>
        _calls.Where(c => c.Operation == AudioOperation.PlayOneShot).Select(c => c.Clip!);

    /// <summary>
    /// AudioService returns early when muted or when the volume is not above 0, so such effects
    /// leave no entry here; music started while muted is recorded with volume 0.
    /// </summary>
    public override void PlayOneShot(AudioClip clip, float volume) =>
        _calls.Add(new AudioCall(AudioOperation.PlayOneShot, clip, volume));

    public override void PlayMusic(AudioClip clip, bool loop, float volume)
    {
        base.PlayMusic(clip, loop, volume);
        _calls.Add(new AudioCall(AudioOperation.PlayMusic, clip, volume, loop));
    }

    public override void SetMusicVolume(float volume) =>
        _calls.Add(new AudioCall(AudioOperation.SetMusicVolume, Volume: volume));

    public override void StopMusic()
    {
        base.StopMusic();
        _calls.Add(new AudioCall(AudioOperation.StopMusic));
    }

    public override void PauseMusic()
    {
        base.PauseMusic();
        _calls.Add(new AudioCall(AudioOperation.PauseMusic));
    }

    /// <summary>
    /// Recorded even if no track was paused: the entry shows the request, not a change of state.
    /// </summary>
    public override void ResumeMusic()
    {
        base.ResumeMusic();
        _calls.Add(new AudioCall(AudioOperation.ResumeMusic));
    }
}
