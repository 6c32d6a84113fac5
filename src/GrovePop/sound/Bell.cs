namespace GrovePop;

/// <summary>A small glockenspiel-like bell: sparkle for stars, rewards and the music's accents.</summary>
internal static class Bell
{
    private static readonly Partial[] Modes =
    {
        new(1f, 1f, 1f),
        new(2.0f, 0.22f, 0.6f),
        new(2.76f, 0.3f, 0.45f),
        new(5.40f, 0.15f, 0.25f),
        new(8.93f, 0.06f, 0.12f),
    };

    public static float[] Render(float frequency, float velocity, int variation = 0) =>
        StruckBody.Render(frequency, velocity, Modes, Decay(frequency), 0.05f, variation + 23);

    public static int Play(Span<float> into, float frequency, float velocity, float seconds, int variation) =>
        StruckBody.Play(into, frequency, velocity, Modes, Decay(frequency), 0.05f, variation + 23);

    /// <summary>A bell damped to ring for about <paramref name="decay"/> seconds: glass tinkles and sparkles.</summary>
    public static float[] Short(float frequency, float velocity, float decay, int variation = 0) =>
        StruckBody.Render(frequency, velocity, Modes, decay, 0.05f, variation + 29);

    private static float Decay(float frequency) => Math.Clamp(0.6f * MathF.Pow(880f / frequency, 0.3f), 0.25f, 0.9f);

    /// <summary>A scatter of tiny high bells between two times.</summary>
    public static void Sparkle(float[] sound, float from, float to, int count, float gain, int seed)
    {
        var random = new NoiseSource(seed);
        for (var i = 0; i < count; i++)
        {
            var at = random.Range(from, to);
            Synth.Add(sound, Short(random.Range(2500, 6000), random.Range(0.4f, 0.9f), 0.12f, i), at, gain);
        }
    }
}
