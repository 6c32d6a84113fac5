namespace GrovePop.Engine;

/// <summary>
/// A sound as 16-bit signed PCM samples, interleaved when stereo. A long one (a music loop) can be
/// <see cref="Deferred"/>: made the first time its samples are asked for, or ahead of that on another core.
/// </summary>
public sealed class AudioClip
{
    private readonly short[]? _samples;
    private readonly Func<short[]>? _make;
    private Lazy<short[]>? _deferred;

    public AudioClip(string name, short[] samples, int sampleRate = 44100, int channels = 1) : this(name, sampleRate, channels) =>
        _samples = samples;

    private AudioClip(string name, int sampleRate, int channels, Func<short[]> make) : this(name, sampleRate, channels)
    {
        _make = make;
        _deferred = Once(make);
    }

    private AudioClip(string name, int sampleRate, int channels)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
    }

    /// <summary>A clip whose samples <paramref name="make"/> gives when first needed, once.</summary>
    public static AudioClip Deferred(string name, Func<short[]> make, int sampleRate, int channels) =>
        new(name, sampleRate, channels, make);

    public string Name { get; }
    public short[] Samples => _samples ?? _deferred!.Value;
    public int SampleRate { get; }
    public int Channels { get; }
    public float Length => Samples.Length / (float)(SampleRate * Channels);

    /// <summary>Whether the samples exist yet.</summary>
    public bool IsMade => _samples != null || _deferred!.IsValueCreated;

    /// <summary>Starts making a deferred clip on another core, so its first play need not wait for it.</summary>
    public void PrepareInBackground()
    {
        if (!IsMade) Task.Run(() => _deferred!.Value);
    }

    /// <summary>
    /// Lets a deferred clip's samples go once the device holds its own copy (a music loop is megabytes); asked
    /// for again, they are made again. A clip given its samples keeps them. True when samples were let go.
    /// </summary>
    public bool ReleaseSamples()
    {
        if (_make == null || !_deferred!.IsValueCreated) return false;
        _deferred = Once(_make);
        return true;
    }

    private static Lazy<short[]> Once(Func<short[]> make) => new(make, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Set by the audio backend when it first plays the clip.</summary>
    public object? DeviceSound { get; set; }
}
