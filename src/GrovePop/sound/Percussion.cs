/*
 * Renders one drum hit per call into the start of the caller's span and returns how many samples
 * it covered, cut to the span if that is shorter. Kick, Shaker and Snap run their own sample loops
 * and overwrite what the span held, while Woodblock hands over to StruckBody.Play, which adds to
 * it. Oscillators, filters and noise are created anew in each call, so no state passes between
 * hits. The offsets added to variation give the four drums different seeds for the same variation.
 */
using System.Runtime.CompilerServices;

namespace GrovePop.Sound;

/// <summary>Light, woody percussion for the loops: nothing that thumps hard enough to tire on repeat.</summary>
internal static class Percussion
{
    /// <summary>
    /// StruckBody throws on a sixth mode, so keep this list to five at most.
    /// </summary>
    private static readonly Partial[] BlockModes =
    {
        new(1f, 1f, 1f),
        new(2.57f, 0.45f, 0.6f),
        new(4.1f, 0.15f, 0.4f),
    };

    /// <summary>
    /// Ignores frequency and seconds: pitch and length are fixed.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int Kick(Span<float> into, float frequency, float velocity, float seconds, int variation)
    {
        var output = into[..Math.Min(into.Length, Synth.Frames(0.35f))];
        var body = new Oscillator(0);
        var noise = new NoiseSource(variation + 3);
        var clickFrames = Synth.Frames(0.002f);
        for (var i = 0; i < output.Length; i++)
        {
            var t = i * Synth.Dt;
            // The pitch drops from 158 Hz towards 48 Hz; after 0.03 s it is about 88 Hz.
            body.Frequency = 48 + 110 * MathF.Exp(-t / 0.03f);
            output[i] = body.Sine() * Envelope.AttackDecay(t, 0.002f, 0.12f) * velocity;
            // The two ramps multiply to a hump that is zero at the first frame and peaks at 0.25
            // halfway through the 88 frames, so the noise is scaled by at most 0.025 * velocity.
            if (i < clickFrames) output[i] += 0.1f * velocity * noise.Next() * (i / (float)clickFrames) * (1 - i / (float)clickFrames);
        }
        return output.Length;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int Shaker(Span<float> into, float frequency, float velocity, float seconds, int variation)
    {
        var output = into[..Math.Min(into.Length, Synth.Frames(0.12f))];
        var noise = new NoiseSource(variation + 5);
        var band = new StateVariableFilter(7500, 1.2f);
        var cut = new OnePoleFilter(3500);
        for (var i = 0; i < output.Length; i++)
        {
            var t = i * Synth.Dt;
            output[i] = band.BandPass(cut.HighPass(noise.Next())) * Envelope.AttackDecay(t, 0.006f, 0.025f) * velocity;
        }
        return output.Length;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int Snap(Span<float> into, float frequency, float velocity, float seconds, int variation)
    {
        var output = into[..Math.Min(into.Length, Synth.Frames(0.2f))];
        var noise = new NoiseSource(variation + 7);
        var band = new StateVariableFilter(1900, 1.4f);
        var body = new Oscillator(310);
        for (var i = 0; i < output.Length; i++)
        {
            var t = i * Synth.Dt;
            // The rattle decays over twice the knock's time, so noise outlasts tone.
            var rattle = band.BandPass(noise.Next()) * Envelope.AttackDecay(t, 0.001f, 0.04f);
            var knock = body.Sine() * Envelope.AttackDecay(t, 0.001f, 0.02f) * 0.5f;
            output[i] = (rattle + knock) * velocity;
        }
        return output.Length;
    }

    /// <summary>
    /// A frequency of zero or less selects 880 Hz.
    /// </summary>
    public static int Woodblock(Span<float> into, float frequency, float velocity, float seconds, int variation) =>
        StruckBody.Play(into, frequency > 0 ? frequency : 880, velocity, BlockModes, 0.045f, 0.3f, variation + 9);
}
