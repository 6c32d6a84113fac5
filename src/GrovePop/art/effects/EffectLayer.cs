namespace GrovePop.Art.Effects;

/// <summary>A part of an effect's look that adds its particles for a time since the effect began.</summary>
public abstract class EffectLayer
{
    public abstract void Sample(float time, List<EffectParticle> into);

    /// <summary>0 before <paramref name="start"/>, 1 after <paramref name="start"/> + <paramref name="length"/>, linear between.</summary>
    protected static float Progress(float time, float start, float length) =>
        length <= 0 ? (time >= start ? 1 : 0) : Math.Clamp((time - start) / length, 0, 1);

    protected static float EaseOut(float t) => 1 - (1 - t) * (1 - t);

    /// <summary>Opacity that rises over the first <paramref name="fadeIn"/> and falls over the last <paramref name="fadeOut"/> of 0..1.</summary>
    protected static float Fade(float t, float fadeIn, float fadeOut)
    {
        var rise = fadeIn <= 0 ? 1 : Math.Clamp(t / fadeIn, 0, 1);
        var fall = fadeOut <= 0 ? 1 : Math.Clamp((1 - t) / fadeOut, 0, 1);
        return Math.Min(rise, fall);
    }
}
