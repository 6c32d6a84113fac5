using System.Runtime.CompilerServices;

namespace GrovePop;

/// <summary>
/// A small room: parallel damped combs into series all-passes, each run over the whole sound in turn.
/// Stereo shares the combs and gives each side its own all-passes, which is what makes the room wide.
/// For a loop the end is run in first, so the reverb already rings at the start exactly as it does when
/// the loop comes round again.
/// </summary>
internal static class Reverb
{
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
        foreach (var group in CombGroups)
            foreach (var length in group) AddComb(sound, 1, 0, 0, reverb, length);
        foreach (var length in AllPassLengths) AllPass(reverb, length);
        for (var i = 0; i < sound.Length; i++) sound[i] += wet * reverb[i];
    }

    /// <summary>Adds reverb to an interleaved stereo loop in place, its tail wrapped round to the start.</summary>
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
            foreach (var length in CombGroups[g]) AddComb(stereo, 2, warmUp, kept, groups[g], length);
        });
        var left = groups[0];
        for (var i = 0; i < left.Length; i++) left[i] += groups[1][i];
        var right = groups[1];
        left.CopyTo(right, 0);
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
    /// Runs one comb over the sound (channels summed) from <paramref name="warmUp"/> frames before its end,
    /// once round; the output is kept from <paramref name="kept"/> frames before the start on.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddComb(float[] samples, int channels, int warmUp, int kept, float[] output, int length)
    {
        var frames = samples.Length / channels;
        var line = new float[length];
        var filtered = 0f;
        var index = 0;
        var source = warmUp == 0 ? 0 : frames - warmUp;
        var gain = InputGain / channels;
        for (var f = -warmUp; f < frames; f++)
        {
            var input = channels == 1 ? samples[source] : samples[2 * source] + samples[2 * source + 1];
            var delayed = line[index];
            filtered = delayed * (1 - Damping) + filtered * Damping;
            line[index] = input * gain + filtered * Feedback;
            if (++index == length) index = 0;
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
}
