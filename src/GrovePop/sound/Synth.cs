using System.Runtime.CompilerServices;

namespace GrovePop.Sound;

/// <summary>The sample rate every sound is made at, and the small mixing steps all recipes share.</summary>
internal static class Synth
{
    public const int SampleRate = 44100;
    public const float Dt = 1f / SampleRate;

    // Even a click rises from silence, over a few samples, or it would add a step of its own.
    private const float ClickRise = 8;

    public static int Frames(float seconds) => (int)MathF.Round(seconds * SampleRate);

    public static float[] Silence(float seconds) => Zeros(Frames(seconds));

    /// <summary>
    /// A zeroed buffer whose pages are written before they are read. A fresh page that is read first maps the
    /// shared zero page, and the copy on the first write then stalls every core running the process.
    /// </summary>
    public static float[] Zeros(int length)
    {
        var buffer = GC.AllocateUninitializedArray<float>(length);
        Array.Clear(buffer);
        return buffer;
    }

    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/> from a time on; what overhangs is cut.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Add(float[] target, float[] source, float atSeconds, float gain = 1)
    {
        var start = Frames(atSeconds);
        var count = Math.Min(source.Length, target.Length - start);
        for (var i = 0; i < count; i++) target[start + i] += source[i] * gain;
    }

    /// <summary>
    /// A sine gliding exponentially from one pitch to another over <paramref name="glideSeconds"/> (then holding),
    /// shaped by a straight attack and an exponential decay.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Glide(float seconds, float fromHz, float toHz, float glideSeconds, float attack, float decay,
        float vibratoHz = 0, float vibratoDepth = 0)
    {
        var output = Silence(seconds);
        var oscillator = new Oscillator(fromHz);
        var vibrato = new Oscillator(vibratoHz);
        var octaves = MathF.Log2(toHz / fromHz);
        for (var i = 0; i < output.Length; i++)
        {
            var t = i * Dt;
            var progress = MathF.Min(t / glideSeconds, 1);
            oscillator.Frequency = fromHz * MathF.Pow(2, octaves * progress) * (1 + vibratoDepth * vibrato.Sine());
            output[i] = oscillator.Sine() * Envelope.AttackDecay(t, attack, decay);
        }
        return output;
    }

    /// <summary>Band-passed noise whose centre moves exponentially between two frequencies.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] NoiseSweep(float seconds, int seed, float fromHz, float toHz, float resonance,
        float attack, float decay)
    {
        var output = Silence(seconds);
        var noise = new NoiseSource(seed);
        var filter = new StateVariableFilter(fromHz, resonance);
        var ratio = MathF.Log(toHz / fromHz) / seconds;
        for (var i = 0; i < output.Length; i++)
        {
            var t = i * Dt;
            if ((i & 15) == 0) filter.Tune(fromHz * MathF.Exp(ratio * t), resonance);
            output[i] = filter.BandPass(noise.Next()) * Envelope.AttackDecay(t, attack, decay);
        }
        return output;
    }

    /// <summary>A click of bright noise a few milliseconds long: the strike in front of a tone.</summary>
    public static float[] Click(int seed, float seconds = 0.004f, float brightness = 3000)
    {
        var output = Silence(seconds);
        var noise = new NoiseSource(seed);
        var filter = new OnePoleFilter(brightness);
        for (var i = 0; i < output.Length; i++)
            output[i] = filter.HighPass(noise.Next()) * MathF.Min(1, i / ClickRise) * (1 - i / (float)output.Length);
        return output;
    }
}
