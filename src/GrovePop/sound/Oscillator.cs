using System.Runtime.CompilerServices;

namespace GrovePop.Sound;

/// <summary>
/// A phase that advances by its frequency each sample, read through a wavetable. The phase is a 32-bit
/// fraction of a cycle, so it wraps by itself and never drifts.
/// </summary>
internal struct Oscillator
{
    private const double CyclesToPhase = 4294967296.0 / Synth.SampleRate;

    private uint _phase;
    private uint _step;

    public Oscillator(float frequency, double phase = 0)
    {
        _phase = (uint)(phase * 4294967296.0);
        _step = ToStep(frequency);
    }

    public float Frequency
    {
        set => _step = ToStep(value);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Sine() => Next(Wavetable.Sine);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next(Wavetable table)
    {
        var value = table.Read(_phase);
        _phase += _step;
        return value;
    }

    private static uint ToStep(float frequency) => (uint)(long)(frequency * CyclesToPhase);
}
