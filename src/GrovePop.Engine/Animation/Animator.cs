namespace GrovePop.Engine;

/// <summary>
/// Plays named clips on its object, one at a time, advancing by one tick per frame in Update. A clip that
/// does not loop stops on its last pose. A looping clip is the screen's idle decoration.
/// </summary>
public sealed class Animator : Behaviour, IIdleMotion
{
    private readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);
    private AnimationClip? _playing;
    private float _time;

    public string? PlayingClip => _playing?.Name;
    public bool IsPlaying => _playing != null;

    public bool MovesIdly => _playing?.Loop == true;

    public Animator Add(AnimationClip clip)
    {
        _clips[clip.Name] = clip;
        return this;
    }

    public bool Has(string name) => _clips.ContainsKey(name);

    /// <summary>Starts the clip from its beginning; an unknown name is logged and ignored.</summary>
    public void Play(string name)
    {
        if (!_clips.TryGetValue(name, out var clip))
        {
            Log.Warning($"\"{Owner.Name}\" has no animation \"{name}\"");
            return;
        }
        _playing = clip;
        _time = 0;
        clip.Sample(Owner, 0);
    }

    public void Stop() => _playing = null;

    protected internal override void Update()
    {
        if (_playing == null) return;
        _time += Time.DeltaTime;
        if (_time < _playing.Duration)
        {
            _playing.Sample(Owner, _time);
            return;
        }
        if (_playing.Loop)
        {
            _time %= Math.Max(_playing.Duration, Time.DeltaTime);
            _playing.Sample(Owner, _time);
            return;
        }
        _playing.Sample(Owner, _playing.Duration);
        _playing = null;
    }
}
