using System.Runtime.CompilerServices;

namespace GrovePop;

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
        var spread = MathF.Pow(2, DetuneCents / 1200);
        var low = new Oscillator(frequency / spread, 0.0);
        var high = new Oscillator(frequency * spread, 0.37);
        var table = Wavetable.Mellow;
        for (var i = 0; i < output.Length; i++)
        {
            var shape = Envelope.AttackRelease(i * Synth.Dt, Attack, seconds, Release);
            output[i] = (low.Next(table) + high.Next(table)) * 0.5f * velocity * shape;
        }
        return output.Length;
    }
}
