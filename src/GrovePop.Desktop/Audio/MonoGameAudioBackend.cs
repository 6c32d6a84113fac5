using Microsoft.Xna.Framework.Audio;

namespace GrovePop.Desktop.Audio;

/// <summary>
/// Plays through MonoGame's OpenAL audio. The host calls <see cref="Create"/> once at start-up, wraps the
/// result in an <see cref="AudioService"/>, and disposes it at exit. Effects reuse finished instances, so a
/// steady game allocates nothing to play a sound it has played before.
/// </summary>
public sealed class MonoGameAudioBackend : IAudioBackend
{
    // Beyond this many overlapping effects the oldest gives way; OpenAL runs out of sources not far above.
    internal const int MaxVoices = 32;

    private readonly List<(SoundEffectInstance Instance, SoundEffect Sound)> _playing = new(MaxVoices);
    private readonly Dictionary<SoundEffect, Stack<SoundEffectInstance>> _idle = new();
    private readonly List<AudioClip> _converted = new();
    private SoundEffectInstance? _music;

    private MonoGameAudioBackend()
    {
    }

    /// <summary>The device backend, or a silent one (and one log line) when audio cannot start.</summary>
    public static IAudioBackend Create()
    {
        try
        {
            SoundEffect.Initialize();
            return new MonoGameAudioBackend();
        }
        catch (Exception e)
        {
            // The sound library's own lines are kept off the console (AlsaMessages), so this one says what happened.
            var reason = e is NoAudioHardwareException ? "no sound device could be opened" : $"{e.GetType().Name}: {e.Message}";
            Log.Warning($"Audio is unavailable ({reason}); the game runs silent.");
            return new SilentAudioBackend();
        }
    }

    public bool IsMusicPlaying => _music?.State == SoundState.Playing;

    public void PlayOneShot(AudioClip clip, float volume)
    {
        var sound = SoundOf(clip);
        ReclaimFinished();
        if (_playing.Count >= MaxVoices) StopOldest();
        var instance = Rent(sound);
        instance.Volume = volume;
        try
        {
            instance.Play();
            _playing.Add((instance, sound));
        }
        catch (InstancePlayLimitException)
        {
            _idle[sound].Push(instance);
        }
    }

    public void PlayMusic(AudioClip clip, bool loop, float volume)
    {
        StopMusic();
        _music = SoundOf(clip).CreateInstance();
        _music.IsLooped = loop;
        _music.Volume = volume;
        _music.Play();
    }

    public void SetMusicVolume(float volume)
    {
        if (_music != null) _music.Volume = volume;
    }

    public void StopMusic()
    {
        _music?.Stop();
        _music?.Dispose();
        _music = null;
    }

    public void PauseMusic()
    {
        if (_music?.State == SoundState.Playing) _music.Pause();
    }

    public void ResumeMusic()
    {
        if (_music?.State == SoundState.Paused) _music.Resume();
    }

    public void Dispose()
    {
        StopMusic();
        foreach (var (instance, _) in _playing) instance.Dispose();
        _playing.Clear();
        foreach (var stack in _idle.Values)
            foreach (var instance in stack) instance.Dispose();
        _idle.Clear();
        foreach (var clip in _converted)
        {
            (clip.DeviceSound as SoundEffect)?.Dispose();
            clip.DeviceSound = null;
        }
        _converted.Clear();
    }

    private SoundEffect SoundOf(AudioClip clip)
    {
        if (clip.DeviceSound is SoundEffect { IsDisposed: false } cached) return cached;
        var sound = new SoundEffect(ToBytes(clip.Samples), clip.SampleRate,
            clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
        clip.DeviceSound = sound;
        _converted.Add(clip);
        if (clip.ReleaseSamples()) ReturnSampleMemory();
        return sound;
    }

    /// <summary>
    /// A music loop's samples and their byte copy are megabytes of large-object garbage that the runtime would
    /// otherwise keep until its next full collection, which a steady game may never need. A loop first plays
    /// as its scene starts, where a short pause shows nothing.
    /// </summary>
    private static void ReturnSampleMemory() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: false);

    // OpenAL takes 16-bit PCM little-endian, which is the in-memory layout on every desktop this runs on.
    private static byte[] ToBytes(short[] samples)
    {
        var bytes = new byte[samples.Length * sizeof(short)];
        Buffer.BlockCopy(samples, 0, bytes, 0, bytes.Length);
        return bytes;
    }

    private SoundEffectInstance Rent(SoundEffect sound)
    {
        if (!_idle.TryGetValue(sound, out var stack))
        {
            stack = new Stack<SoundEffectInstance>();
            _idle[sound] = stack;
        }
        return stack.Count > 0 ? stack.Pop() : sound.CreateInstance();
    }

    private void ReclaimFinished()
    {
        for (var i = _playing.Count - 1; i >= 0; i--)
        {
            var (instance, sound) = _playing[i];
            if (instance.State != SoundState.Stopped) continue;
            _playing.RemoveAt(i);
            _idle[sound].Push(instance);
        }
    }

    private void StopOldest()
    {
        var (instance, sound) = _playing[0];
        instance.Stop();
        _playing.RemoveAt(0);
        _idle[sound].Push(instance);
    }
}
