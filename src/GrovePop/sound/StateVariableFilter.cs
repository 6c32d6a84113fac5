/*
 * Each sample goes through Step, which advances two integrator states and leaves both a low-pass
 * and a band-pass result for the public methods to pick from. Calling both methods for one sample
 * would advance the filter twice. As a mutable struct it must stay in one variable, since a copy
 * carries on with its own state.
 */
using System.Runtime.CompilerServices;

namespace GrovePop.Sound;

/// <summary>A resonant two-pole filter (trapezoidal state-variable form), stable while it is swept.</summary>
internal struct StateVariableFilter
{
    private float _g, _k, _a1, _a2, _a3;
    private float _ic1, _ic2;
    private float _low, _band;

    public StateVariableFilter(float cutoffHz, float resonance)
    {
        _g = _k = _a1 = _a2 = _a3 = _ic1 = _ic2 = _low = _band = 0;
        Tune(cutoffHz, resonance);
    }

    /// <param name="resonance">The filter's Q: 0.7 is flat, higher rings.</param>
    public void Tune(float cutoffHz, float resonance)
    {
        // The tangent below runs to infinity at half the sample rate, so cutoff stops at 19845 Hz.
        var cutoff = Math.Clamp(cutoffHz, 20f, Synth.SampleRate * 0.45f);
        _g = MathF.Tan(MathF.PI * cutoff / Synth.SampleRate);
        _k = 1 / resonance;
        _a1 = 1 / (1 + _g * (_g + _k));
        _a2 = _g * _a1;
        _a3 = _g * _a2;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float LowPass(float input)
    {
        Step(input);
        return _low;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float BandPass(float input)
    {
        Step(input);
        return _band;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Step(float input)
    {
        var v3 = input - _ic2;
        _band = _a1 * _ic1 + _a2 * v3;
        _low = _ic2 + _a2 * _ic1 + _a3 * v3;
        // Both outputs need the old states, so these updates come last.
        _ic1 = 2 * _band - _ic1;
        _ic2 = 2 * _low - _ic2;
    }
}
