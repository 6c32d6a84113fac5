using System.Runtime.CompilerServices;

namespace GrovePop.Sound;

/// <summary>The voices of the grove's animals: sung vowels, owl hoots, wing beats and bird chirps.</summary>
internal static class CreatureVoice
{
    /// <summary>A sung vowel: a soft saw through two formant filters, pitch following <paramref name="pitch"/>(t).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Vowel(float seconds, Func<float, float> pitch, float formant1, float formant2,
        float vibratoHz, float vibratoDepth)
    {
        var output = Synth.Silence(seconds);
        var source = new Oscillator(pitch(0));
        var vibrato = new Oscillator(vibratoHz);
        var low = new StateVariableFilter(formant1, 4);
        var high = new StateVariableFilter(formant2, 5);
        var release = MathF.Min(0.12f, seconds / 3);
        for (var i = 0; i < output.Length; i++)
        {
            var t = i * Synth.Dt;
            source.Frequency = pitch(t) * (1 + vibratoDepth * vibrato.Sine());
            var raw = source.Next(Wavetable.SoftSaw);
            var voiced = low.BandPass(raw) + 0.6f * high.BandPass(raw) + 0.15f * raw;
            output[i] = voiced * Envelope.AttackRelease(t, 0.03f, seconds - release, release);
        }
        return output;
    }

    /// <summary>An owl's "hoo": nearly a pure tone that swells, lifts a little and sinks, with breath.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Hoot(float seconds, float startHz, float peakHz, float endHz, int seed)
    {
        var output = Synth.Silence(seconds);
        var tone = new Oscillator(startHz);
        var overtone = new Oscillator(startHz * 2);
        var noise = new NoiseSource(seed);
        var breath = new StateVariableFilter(peakHz * 3, 0.7f);
        for (var i = 0; i < output.Length; i++)
        {
            var t = i * Synth.Dt;
            var x = t / seconds;
            var hz = x < 0.3f ? startHz + (peakHz - startHz) * x / 0.3f : peakHz + (endHz - peakHz) * (x - 0.3f) / 0.7f;
            tone.Frequency = hz;
            overtone.Frequency = 2 * hz;
            var shape = Envelope.AttackRelease(t, seconds * 0.25f, seconds * 0.55f, seconds * 0.45f);
            output[i] = shape * (tone.Sine() + 0.12f * overtone.Sine() + 0.15f * breath.LowPass(noise.Next()));
        }
        return output;
    }

    /// <summary>Wing beats: soft low puffs of air, fading as the bird gets away.</summary>
    public static void Flaps(float[] sound, float from, float interval, int count, float gain, int seed)
    {
        for (var i = 0; i < count; i++)
        {
            var puff = Synth.NoiseSweep(0.09f, seed + i, 1100, 550, 0.8f, 0.015f, 0.028f);
            Synth.Add(sound, puff, from + i * interval, gain * (1 - i / (count + 2f)));
        }
    }

    /// <summary>A little bird's phrase: a few quick rising chirps.</summary>
    public static void Chirps(float[] sound, float at, float baseHz, int count, float gain)
    {
        for (var i = 0; i < count; i++)
        {
            var hz = baseHz * (1 + 0.06f * (i % 3));
            var chirp = Synth.Glide(0.08f, hz, hz * 1.35f, 0.05f, 0.005f, 0.022f, 30, 0.02f);
            Synth.Add(sound, chirp, at + 0.09f * i, gain);
        }
    }
}
