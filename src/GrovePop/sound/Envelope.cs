using System.Runtime.CompilerServices;

namespace GrovePop.Sound;

/// <summary>Amplitude shapes, as functions of the time since the note began.</summary>
internal static class Envelope
{
    /// <summary>A straight rise over <paramref name="attack"/>, then an exponential fall with time constant <paramref name="decay"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float AttackDecay(float t, float attack, float decay) =>
        t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);

    /// <summary>Rise, hold at full level until <paramref name="release"/> starts, then a smooth fall to zero.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float AttackRelease(float t, float attack, float holdUntil, float release)
    {
        if (t < attack) return Smooth(t / attack);
        if (t < holdUntil) return 1;
        var fall = (t - holdUntil) / release;
        return fall >= 1 ? 0 : Smooth(1 - fall);
    }

    private static float Smooth(float x) => x * x * (3 - 2 * x);
}
