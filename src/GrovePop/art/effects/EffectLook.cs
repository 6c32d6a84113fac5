namespace GrovePop.Art.Effects;

/// <summary>
/// The look of one effect animation: layers of particles as a pure function of the time since it began.
/// The effect player samples it every frame and shows one sprite per particle, in the order given.
/// </summary>
public sealed class EffectLook
{
    public EffectLook(int id, string name, float duration, bool loops, params EffectLayer[] layers)
    {
        if (duration <= 0) throw new ArgumentOutOfRangeException(nameof(duration));
        Id = id;
        Name = name;
        Duration = duration;
        Loops = loops;
        Layers = layers;
    }

    /// <summary>The animation id, or -1 for a look that has none.</summary>
    public int Id { get; }
    public string Name { get; }

    /// <summary>How long the effect shows before it is given back; a looping look repeats with this period.</summary>
    public float Duration { get; }
    public bool Loops { get; }
    public IReadOnlyList<EffectLayer> Layers { get; }

    /// <summary>Fills <paramref name="into"/> (cleared first) with the particles at <paramref name="time"/> seconds.</summary>
    public void Sample(float time, List<EffectParticle> into)
    {
        into.Clear();
        var t = Loops ? ((time % Duration) + Duration) % Duration : Math.Clamp(time, 0, Duration);
        foreach (var layer in Layers) layer.Sample(t, into);
    }
}
