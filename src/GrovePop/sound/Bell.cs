namespace GrovePop.Sound;

/// <summary>A small glockenspiel-like bell: sparkle for stars, rewards and the music's accents.</summary>
internal static class Bell
{
    private const float StrikeNoise = 0.05f;

    private static readonly Partial[] Modes =
    {
        new(1f, 1f, 1f),
        new(2.0f, 0.22f, 0.6f),
        new(2.76f, 0.3f, 0.45f),
        new(5.40f, 0.15f, 0.25f),
        new(8.93f, 0.06f, 0.12f),
    };

    public static void Strike(float[] sound, float atSeconds, float frequency, float velocity, float gain = 1) =>
        StruckBody.Strike(sound, atSeconds, gain, frequency, velocity, Modes, Decay(frequency), StrikeNoise, 23);

    public static int Play(Span<float> into, float frequency, float velocity, float seconds, int variation) =>
        StruckBody.Play(into, frequency, velocity, Modes, Decay(frequency), StrikeNoise, variation + 23);

    /// <summary>A bell damped to ring for about <paramref name="decay"/> seconds: glass tinkles and sparkles.</summary>
    public static void Tinkle(float[] sound, float atSeconds, float frequency, float velocity, float decay, float gain,
        int variation) =>
        StruckBody.Strike(sound, atSeconds, gain, frequency, velocity, Modes, decay, StrikeNoise, variation + 29);

    /// <summary>A scatter of tiny high bells between two times.</summary>
    public static void Sparkle(float[] sound, float from, float to, int count, float gain, int seed)
    {
        var random = new NoiseSource(seed);
        for (var i = 0; i < count; i++)
        {
            var at = random.Range(from, to);
            Tinkle(sound, at, random.Range(2500, 6000), random.Range(0.4f, 0.9f), 0.12f, gain, i);
        }
    }

    private static float Decay(float frequency) => Math.Clamp(0.6f * MathF.Pow(880f / frequency, 0.3f), 0.25f, 0.9f);
}
