namespace GrovePop.Art.Effects;

/// <summary>Repeatable noise for effects: the same seed and indices always give the same value, so a look is a pure function of time.</summary>
public static class EffectRandom
{
    /// <summary>A value in [0, 1) for particle <paramref name="index"/>, property <paramref name="channel"/>.</summary>
    public static float Value(int seed, int index, int channel)
    {
        var h = (uint)(seed * 374761393 + index * 668265263 + channel * 2246822519u);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / 16777216f;
    }

    public static float Range(int seed, int index, int channel, float min, float max) =>
        min + (max - min) * Value(seed, index, channel);
}
