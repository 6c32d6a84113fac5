using System.Runtime.CompilerServices;

namespace GrovePop.Sound;

/// <summary>The gentlest filter: 6 dB per octave, for taking the edge off or thinning out.</summary>
internal struct OnePoleFilter
{
    private float _coefficient;
    private float _state;

    public OnePoleFilter(float cutoffHz)
    {
        _coefficient = 0;
        _state = 0;
        Cutoff = cutoffHz;
    }

    public float Cutoff
    {
        set => _coefficient = 1 - MathF.Exp(-2 * MathF.PI * value / Synth.SampleRate);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float LowPass(float input) => _state += _coefficient * (input - _state);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float HighPass(float input) => input - LowPass(input);
}
