using System.Runtime.CompilerServices;

namespace GrovePop;

/// <summary>
/// Bars, bells and blocks: a sum of decaying sine modes plus a short strike noise. The partial list is
/// what makes a marimba a marimba and a bell a bell.
/// </summary>
internal static class StruckBody
{
    private const float Attack = 0.0015f;
    private const float TailFade = 0.01f;

    public static float[] Render(float frequency, float velocity, ReadOnlySpan<Partial> partials, float decay,
        float strike, int seed)
    {
        var sound = Synth.Zeros(Frames(decay));
        Play(sound, frequency, velocity, partials, decay, strike, seed);
        return sound;
    }

    public static int Play(Span<float> into, float frequency, float velocity, ReadOnlySpan<Partial> partials,
        float decay, float strike, int seed)
    {
        var output = into[..Math.Min(into.Length, Frames(decay))];
        var nyquistGuard = Synth.SampleRate * 0.42f;
        foreach (var partial in partials)
        {
            var hz = frequency * partial.Ratio;
            if (hz > nyquistGuard) continue;
            // Harder strikes bring out the upper modes more than the fundamental.
            var level = partial.Amplitude * (partial.Ratio > 1.5f ? velocity * velocity : velocity);
            AddMode(output, hz, level, decay * partial.DecayScale);
        }
        if (strike > 0) AddStrike(output, strike * velocity, Math.Min(frequency * 3, 6000), seed);
        FadeTail(output);
        return output.Length;
    }

    private static int Frames(float decay) => Synth.Frames(Math.Min(5 * decay + 0.02f, 4f));

    // A decaying sine from its two-term recurrence: two multiplies a sample instead of a table read and an exp.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddMode(Span<float> output, float hz, float level, float decay)
    {
        var attackFrames = Synth.Frames(Attack);
        var radius = Math.Exp(-1 / (decay * Synth.SampleRate));
        var angle = 2 * Math.PI * hz / Synth.SampleRate;
        var feedback = 2 * radius * Math.Cos(angle);
        var damping = radius * radius;
        double previous = 0, current = level * radius * Math.Sin(angle);
        var length = Math.Min(output.Length, Synth.Frames(7 * decay) + attackFrames);
        for (var i = 1; i < length; i++)
        {
            output[i] += (float)current * (i < attackFrames ? i / (float)attackFrames : 1);
            var next = feedback * current - damping * previous;
            previous = current;
            current = next;
        }
    }

    private static void AddStrike(Span<float> output, float level, float brightness, int seed)
    {
        var strike = Synth.Click(seed, 0.003f, brightness);
        var count = Math.Min(strike.Length, output.Length);
        for (var i = 0; i < count; i++) output[i] += strike[i] * level;
    }

    private static void FadeTail(Span<float> output)
    {
        var fade = Math.Min(Synth.Frames(TailFade), output.Length);
        for (var i = 0; i < fade; i++) output[output.Length - 1 - i] *= i / (float)fade;
    }
}
