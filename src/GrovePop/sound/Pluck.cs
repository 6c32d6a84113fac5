using System.Runtime.CompilerServices;

namespace GrovePop.Sound;

/// <summary>A plucked string (Karplus-Strong): a burst of noise circulating in a tuned, slightly lossy delay.</summary>
internal static class Pluck
{
    private const float Ring = 1.4f;
    private const float Release = 0.12f;

    // The pick leaves the string over a few samples rather than in a step.
    private const float PickRise = 16;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int Play(Span<float> into, float frequency, float velocity, float seconds, int variation)
    {
        var heldFor = Math.Max(seconds, 0.08f) + 0.15f;
        var output = into[..Math.Min(into.Length, Synth.Frames(heldFor + Release))];
        // The two-point average in the loop delays half a sample; an all-pass supplies the fraction left over.
        var period = Synth.SampleRate / frequency - 0.5f;
        var delay = (int)period;
        var fraction = period - delay;
        var allPass = (1 - fraction) / (1 + fraction);
        var loss = MathF.Pow(10, -3 / (Ring * frequency));

        Span<float> line = stackalloc float[delay];
        var noise = new NoiseSource(variation + 37);
        var soften = new OnePoleFilter(1200 + 2500 * velocity);
        var mean = 0f;
        for (var i = 0; i < delay; i++) mean += line[i] = soften.LowPass(noise.Next());
        mean /= delay;
        for (var i = 0; i < delay; i++) line[i] = (line[i] - mean) * velocity;

        float previous = 0, apIn = 0, apOut = 0;
        var index = 0;
        var releaseStart = Synth.Frames(heldFor);
        var releaseFrames = Synth.Frames(Release);
        for (var n = 0; n < output.Length; n++)
        {
            var current = line[index];
            var averaged = 0.5f * (current + previous);
            previous = current;
            apOut = allPass * averaged + apIn - allPass * apOut;
            apIn = averaged;
            line[index] = apOut * loss;
            index = index + 1 == delay ? 0 : index + 1;
            var shape = n < releaseStart ? MathF.Min(1, n / PickRise) : MathF.Max(0, 1 - (n - releaseStart) / (float)releaseFrames);
            output[n] = current * shape;
        }
        return output.Length;
    }
}
