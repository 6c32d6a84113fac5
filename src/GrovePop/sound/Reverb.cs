using System.Runtime.CompilerServices;

namespace GrovePop.Sound;

/// <summary>
/// A small room: parallel damped combs into series all-passes. Stereo shares the combs and gives each side
/// its own all-passes, which is what makes the room wide. For a loop the end is run in first, so the
/// reverb already rings at the start exactly as it does when the loop comes round again.
/// </summary>
internal static class Reverb
{
    // Two groups of three combs; each group runs as one pass, its three combs side by side.
    private static readonly int[][] CombGroups = { new[] { 1116, 1277, 1422 }, new[] { 1188, 1356, 1491 } };
    private static readonly int[] AllPassLengths = { 556, 441, 341 };
    private const int RightSpread = 23;
    private const float Feedback = 0.8f;
    private const float Damping = 0.3f;
    private const float AllPassGain = 0.5f;
    private const float InputGain = 0.05f;

    /// <summary>Adds the reverb of a one-shot sound to it in place.</summary>
    public static void Apply(float[] sound, float wet)
    {
        var reverb = Synth.Zeros(sound.Length);
        foreach (var group in CombGroups) AddCombs(sound, 1, 0, 0, reverb, group);
        foreach (var length in AllPassLengths) AllPass(reverb, length);
        for (var i = 0; i < sound.Length; i++) sound[i] += wet * reverb[i];
    }

    /// <summary>Adds reverb to an interleaved stereo loop in place, its tail wrapped round to the start.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void ApplyToLoop(float[] stereo, float wet, int warmUpFrames)
    {
        var frames = stereo.Length / 2;
        var warmUp = Math.Min(warmUpFrames, frames);
        // The all-passes forget within a fraction of a second, so they need far less run-in than the combs.
        var kept = Math.Min(warmUp, Synth.SampleRate / 2);
        var groups = new float[CombGroups.Length][];
        Parallel.For(0, CombGroups.Length, g =>
        {
            groups[g] = Synth.Zeros(kept + frames);
            AddCombs(stereo, 2, warmUp, kept, groups[g], CombGroups[g]);
        });
        var left = groups[0];
        var right = groups[1];
        for (var i = 0; i < left.Length; i++)
        {
            left[i] += right[i];
            right[i] = left[i];
        }
        Parallel.For(0, 2, side =>
        {
            foreach (var length in AllPassLengths) AllPass(side == 0 ? left : right, length + side * RightSpread);
        });
        for (var f = 0; f < frames; f++)
        {
            stereo[2 * f] += wet * left[kept + f];
            stereo[2 * f + 1] += wet * right[kept + f];
        }
    }

    /// <summary>
    /// Runs three combs over the sound (channels summed) from <paramref name="warmUp"/> frames before its end,
    /// once round; their output is kept from <paramref name="kept"/> frames before the start on.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddCombs(float[] samples, int channels, int warmUp, int kept, float[] output, int[] lengths)
    {
        var frames = samples.Length / channels;
        var a = new Comb(lengths[0]);
        var b = new Comb(lengths[1]);
        var c = new Comb(lengths[2]);
        var source = warmUp == 0 ? 0 : frames - warmUp;
        var gain = InputGain / channels;
        for (var f = -warmUp; f < frames; f++)
        {
            var input = (channels == 1 ? samples[source] : samples[2 * source] + samples[2 * source + 1]) * gain;
            var delayed = a.Step(input) + b.Step(input) + c.Step(input);
            if (++source == frames) source = 0;
            if (f >= -kept) output[f + kept] += delayed;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AllPass(float[] signal, int length)
    {
        var line = new float[length];
        var index = 0;
        for (var i = 0; i < signal.Length; i++)
        {
            var delayed = line[index];
            line[index] = signal[i] + delayed * AllPassGain;
            signal[i] = delayed - signal[i];
            if (++index == length) index = 0;
        }
    }

    /// <summary>A feedback delay whose loop is softened a little on every pass, like a room's walls.</summary>
    private struct Comb
    {
        private readonly float[] _line;
        private int _index;
        private float _filtered;

        public Comb(int length)
        {
            _line = new float[length];
            _index = 0;
            _filtered = 0;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Step(float input)
        {
            var delayed = _line[_index];
            _filtered = delayed * (1 - Damping) + _filtered * Damping;
            _line[_index] = input + _filtered * Feedback;
            if (++_index == _line.Length) _index = 0;
            return delayed;
        }
    }
}
