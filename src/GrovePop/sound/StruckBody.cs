using System.Runtime.CompilerServices;

namespace GrovePop.Sound;

/// <summary>
/// Bars, bells and blocks: a sum of decaying sine modes plus a short strike noise. The partial list is
/// what makes a marimba a marimba and a bell a bell. A body is added on top of whatever the buffer holds.
/// </summary>
internal static class StruckBody
{
    private const float Attack = 0.0015f;
    private const float TailFade = 0.01f;
    private const float LongestRing = 4f;

    /// <summary>Adds the ring into <paramref name="sound"/> from a time on; what overhangs the buffer is cut.</summary>
    public static void Strike(float[] sound, float atSeconds, float gain, float frequency, float velocity,
        ReadOnlySpan<Partial> partials, float decay, float strike, int seed)
    {
        var start = Math.Min(Synth.Frames(atSeconds), sound.Length);
        Play(sound.AsSpan(start), frequency, velocity, partials, decay, strike, seed, gain);
    }

    /// <returns>How many samples the ring covers.</returns>
    public static int Play(Span<float> into, float frequency, float velocity, ReadOnlySpan<Partial> partials,
        float decay, float strike, int seed, float gain = 1)
    {
        // By 4.5 time constants a mode is 40 dB down and lost under anything else playing.
        var output = into[..Math.Min(into.Length, Synth.Frames(Math.Min(4.5f * decay + 0.02f, LongestRing)))];
        var nyquistGuard = Synth.SampleRate * 0.42f;
        var modes = new Modes();
        foreach (var partial in partials)
        {
            var hz = frequency * partial.Ratio;
            if (hz > nyquistGuard) continue;
            // Harder strikes bring out the upper modes more than the fundamental.
            var brightness = partial.Ratio > 1.5f ? velocity : 1;
            modes.Add(hz, partial.Amplitude * velocity * gain * brightness, decay * partial.DecayScale);
        }
        modes.AddTo(output);
        if (strike > 0) AddStrike(output, strike * velocity * gain, Math.Min(frequency * 3, 6000), seed);
        return output.Length;
    }

    private static void AddStrike(Span<float> output, float level, float brightness, int seed)
    {
        var strike = Synth.Click(seed, 0.003f, brightness);
        var count = Math.Min(strike.Length, output.Length);
        for (var i = 0; i < count; i++) output[i] += strike[i] * level;
    }

    /// <summary>
    /// Up to five decaying sines, each from its two-term recurrence (two multiplies a sample, no table or exp),
    /// run side by side so the processor works on all of them at once.
    /// </summary>
    private struct Modes
    {
        private const int Most = 5;
        private ModeState _a, _b, _c, _d, _e;
        private int _count;

        public void Add(float hz, float level, float decay)
        {
            if (_count == Most) throw new InvalidOperationException($"A struck body has at most {Most} modes");
            var radius = Math.Exp(-1 / (decay * Synth.SampleRate));
            var angle = 2 * Math.PI * hz / Synth.SampleRate;
            var mode = new ModeState(2 * radius * Math.Cos(angle), radius * radius, level * radius * Math.Sin(angle));
            switch (_count++)
            {
                case 0: _a = mode; break;
                case 1: _b = mode; break;
                case 2: _c = mode; break;
                case 3: _d = mode; break;
                default: _e = mode; break;
            }
        }

        // The ring rises over a moment and its last few milliseconds fade, so a cut never clicks.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void AddTo(Span<float> output)
        {
            var attack = Math.Min(Synth.Frames(Attack), output.Length);
            var fade = Math.Min(Synth.Frames(TailFade), output.Length - attack);
            var fadeStart = output.Length - fade;
            var many = _count > 3;
            for (var i = 0; i < output.Length; i++)
            {
                var sum = _a.Next() + _b.Next() + _c.Next();
                if (many) sum += _d.Next() + _e.Next();
                var shape = i < attack ? i / (float)attack : i < fadeStart ? 1 : (output.Length - i) / (float)fade;
                output[i] += (float)sum * shape;
            }
        }
    }

    private struct ModeState
    {
        private readonly double _feedback;
        private readonly double _damping;
        private double _previous;
        private double _current;

        public ModeState(double feedback, double damping, double first)
        {
            _feedback = feedback;
            _damping = damping;
            _previous = 0;
            _current = first;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public double Next()
        {
            var value = _previous;
            var next = _feedback * _current - _damping * _previous;
            _previous = _current;
            _current = next;
            return value;
        }
    }
}
