/*
 * Renders one pad note, either into a buffer of its own through Render or into a caller's span
 * through Play, which fits the Instrument delegate. Play overwrites samples rather than adding to
 * them, so mixing is left to the caller.
 */
using System.Runtime.CompilerServices;

namespace GrovePop.Sound;

/// <summary>A warm sustained chord tone: two detuned mellow saws, slow to rise and fall.</summary>
internal static class Pad
{
    private const float Attack = 0.45f;
    private const float Release = 0.9f;
    private const float DetuneCents = 7;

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
        // Seven cents each way: 440 Hz becomes about 438.2 and 441.8, which beat some 3.6 times a
        // second.
        var spread = MathF.Pow(2, DetuneCents / 1200);
        var low = new Oscillator(frequency / spread, 0.0);
        var high = new Oscillator(frequency * spread, 0.37);
        var table = Wavetable.Mellow;
        var level = 0.5f * velocity;
        var attackEnd = Math.Min(Synth.Frames(Attack), output.Length);
        // A note held for less than the attack still finishes its rise. Capping attackEnd at the
        // output length keeps these bounds in order, as Clamp throws otherwise.
        var holdEnd = Math.Clamp(Synth.Frames(seconds), attackEnd, output.Length);
        var riseStep = 1f / attackEnd;
        var fallStep = 1f / Synth.Frames(Release);
        for (var i = 0; i < attackEnd; i++)
            output[i] = (low.Next(table) + high.Next(table)) * level * Smooth(i * riseStep);
        for (var i = attackEnd; i < holdEnd; i++)
            output[i] = (low.Next(table) + high.Next(table)) * level;
        for (var i = holdEnd; i < output.Length; i++)
            output[i] = (low.Next(table) + high.Next(table)) * level * Smooth(MathF.Max(0, 1 - (i - holdEnd) * fallStep));
        return output.Length;
    }

    /// <summary>
    /// Flat at both 0 and 1, so the rise and fall join the hold without a kink.
    /// </summary>
    private static float Smooth(float x) => x * x * (3 - 2 * x);
}
