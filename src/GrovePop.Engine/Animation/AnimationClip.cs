namespace GrovePop.Engine;

/// <summary>A named, code-driven animation: a function of time applied to the animated object.</summary>
public sealed class AnimationClip
{
    private readonly Action<SceneObject, float> _sample;

    /// <param name="sample">Called with the object and the clip's own time in seconds, 0..Duration.</param>
    public AnimationClip(string name, float duration, bool loop, Action<SceneObject, float> sample)
    {
        Name = name;
        Duration = duration;
        Loop = loop;
        _sample = sample;
    }

    public string Name { get; }
    public float Duration { get; }
    public bool Loop { get; }

    public void Sample(SceneObject target, float time) => _sample(target, time);
}
