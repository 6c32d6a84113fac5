using System.Runtime.CompilerServices;

namespace GrovePop.Sound;

/// <summary>The last step of every sound: set its level by its peak and turn it into 16-bit samples.</summary>
internal static class Mastering
{
    private const float FadeIn = 0.0005f;
    private const float LongestFadeOut = 0.06f;

    // Long loops are measured and converted a block per worker.
    private const int BlockSize = 1 << 18;

    /// <summary>A one-shot effect, faded in over a moment and out over its last fifth, so it never clicks.</summary>
    public static AudioClip Effect(string name, float[] mono, float peak)
    {
        FadeEdges(mono);
        return ToClip(name, mono, 1, peak);
    }

    /// <summary>A music loop: no fades, its two ends already meet.</summary>
    public static AudioClip Loop(string name, float[] stereo, float peak) => ToClip(name, stereo, 2, peak);

    private static AudioClip ToClip(string name, float[] samples, int channels, float peak)
    {
        var blocks = (samples.Length + BlockSize - 1) / BlockSize;
        var loudest = new float[blocks];
        Parallel.For(0, blocks, b => loudest[b] = Loudest(Block(samples, b)));
        var gain = loudest.Max() is > 0 and var top ? peak * short.MaxValue / top : 0;
        var pcm = new short[samples.Length];
        Parallel.For(0, blocks, b => Convert(Block(samples, b), pcm.AsSpan(b * BlockSize), gain));
        return new AudioClip(name, pcm, Synth.SampleRate, channels);
    }

    private static ReadOnlySpan<float> Block(float[] samples, int block) =>
        samples.AsSpan(block * BlockSize, Math.Min(BlockSize, samples.Length - block * BlockSize));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Loudest(ReadOnlySpan<float> samples)
    {
        var loudest = 0f;
        foreach (var sample in samples) loudest = MathF.Max(loudest, MathF.Abs(sample));
        return loudest;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Convert(ReadOnlySpan<float> samples, Span<short> pcm, float gain)
    {
        for (var i = 0; i < samples.Length; i++)
            pcm[i] = (short)Math.Clamp(MathF.Round(samples[i] * gain), -short.MaxValue, short.MaxValue);
    }

    private static void FadeEdges(float[] mono)
    {
        var fadeIn = Math.Min(Synth.Frames(FadeIn), mono.Length / 2);
        for (var i = 0; i < fadeIn; i++) mono[i] *= i / (float)fadeIn;
        var fadeOut = Math.Min(Synth.Frames(LongestFadeOut), mono.Length / 5);
        for (var i = 0; i < fadeOut; i++)
        {
            var x = i / (float)fadeOut;
            mono[^(i + 1)] *= x * x * (3 - 2 * x);
        }
    }
}
