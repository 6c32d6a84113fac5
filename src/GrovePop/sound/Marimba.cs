namespace GrovePop.Sound;

/// <summary>A soft-mallet wooden bar: the grove's lead voice.</summary>
internal static class Marimba
{
    private const float StrikeNoise = 0.12f;

    // A tuned bar's first overtones sit near 4 and 10 times the note.
    private static readonly Partial[] Modes =
    {
        new(1f, 1f, 1f),
        new(3.98f, 0.28f, 0.22f),
        new(9.85f, 0.07f, 0.08f),
    };

    public static void Strike(float[] sound, float atSeconds, float frequency, float velocity, float gain = 1,
        int variation = 0) =>
        StruckBody.Strike(sound, atSeconds, gain, frequency, velocity, Modes, Decay(frequency), StrikeNoise, variation + 11);

    public static int Play(Span<float> into, float frequency, float velocity, float seconds, int variation) =>
        StruckBody.Play(into, frequency, velocity, Modes, Decay(frequency), StrikeNoise, variation + 11);

    // Low bars ring longer than high ones.
    private static float Decay(float frequency) => Math.Clamp(0.5f * MathF.Sqrt(262f / frequency), 0.12f, 0.5f);
}
