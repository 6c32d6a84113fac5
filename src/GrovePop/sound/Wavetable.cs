using System.Runtime.CompilerServices;

namespace GrovePop.Sound;

/// <summary>
/// One cycle of a waveform, read with linear interpolation: much cheaper than calling sin for every
/// partial of every sample, and accurate to well below the 16-bit noise floor.
/// </summary>
internal sealed class Wavetable
{
    private const int SizeBits = 12;
    private const int Size = 1 << SizeBits;
    private const int FractionBits = 32 - SizeBits;
    private const float FractionScale = 1f / (1 << FractionBits);
    private readonly float[] _table = new float[Size + 1];

    private Wavetable(Func<double, double> cycle)
    {
        for (var i = 0; i <= Size; i++) _table[i] = (float)cycle(i / (double)Size);
    }

    public static Wavetable Sine { get; } = new(x => Math.Sin(2 * Math.PI * x));

    /// <summary>A saw with its upper harmonics rolled off: warm, and free of aliasing below 1.5 kHz.</summary>
    public static Wavetable SoftSaw { get; } = new(x => Harmonics(x, 14, n => 1.0 / n * Math.Exp(-n / 9.0)) / 1.3);

    /// <summary>A saw whose harmonics fade fast: the sound of a saw through a low filter, without the filter.</summary>
    public static Wavetable Mellow { get; } = new(x => Harmonics(x, 10, n => 1.0 / n * Math.Exp(-(n - 1) / 2.5)) / 1.1);

    /// <param name="phase">A fraction of a cycle in 32 bits: the top bits pick the entry, the rest interpolate.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Read(uint phase)
    {
        var index = (int)(phase >> FractionBits);
        var fraction = (phase & ((1u << FractionBits) - 1)) * FractionScale;
        return _table[index] + (_table[index + 1] - _table[index]) * fraction;
    }

    private static double Harmonics(double x, int count, Func<int, double> amplitude)
    {
        var sum = 0.0;
        for (var n = 1; n <= count; n++) sum += amplitude(n) * Math.Sin(2 * Math.PI * n * x);
        return sum;
    }
}
