/*
 * Builds a bass note from three sine oscillators at one, two and three times the pitch, under a
 * linear attack and release. Render allocates a buffer long enough for note and release and has
 * Play fill it. Play can also write into a caller's buffer; it overwrites samples from the start
 * and returns how many it wrote.
 */
using System.Runtime.CompilerServices;

namespace GrovePop.Sound;

/// <summary>A round, plucked low note: fundamental, a little octave, a thumb-soft attack.</summary>
internal static class Bass
{
    private const float Release = 0.06f;

    public static float[] Render(float frequency, float velocity, float seconds)
    {
        var sound = Synth.Silence(seconds + Release);
        Play(sound, frequency, velocity, seconds, 0);
        return sound;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int Play(Span<float> into, float frequency, float velocity, float seconds, int variation)
    {
        var output = into[..Math.Min(into.Length, Synth.Frames(seconds + Release))];
        var fundamental = new Oscillator(frequency);
        var octave = new Oscillator(frequency * 2);
        var third = new Oscillator(frequency * 3);
        var attack = Synth.Frames(0.006f);
        var releaseStart = Synth.Frames(seconds);
        var releaseFrames = Synth.Frames(Release);
        // Per-sample factors: the body falls to about 37% after 0.55 seconds. The third harmonic
        // also carries the quicker bite factor, so the tone darkens as it rings.
        var bodyFall = MathF.Exp(-1 / (0.55f * Synth.SampleRate));
        var biteFall = MathF.Exp(-1 / (0.08f * Synth.SampleRate));
        float body = velocity, bite = 0.12f;
        for (var i = 0; i < output.Length; i++)
        {
            // The release spans the frames after the held time; a buffer ending sooner cuts it
            // off.
            var shape = i < attack ? i / (float)attack
                : i < releaseStart ? 1
                : MathF.Max(0, 1 - (i - releaseStart) / (float)releaseFrames);
            output[i] = shape * body * (fundamental.Sine() + 0.3f * octave.Sine() + bite * third.Sine());
            body *= bodyFall;
            bite *= biteFall;
        }
        return output.Length;
    }
}
