namespace GrovePop.Art.Effects;

/// <summary>One sprite that grows, turns, moves and fades between two states: flashes, rings, glows and props.</summary>
public sealed class PulseLayer : EffectLayer
{
    public required string Sprite { get; init; }
    public float Start { get; init; }
    public float Life { get; init; } = 0.5f;
    public Vector2 Offset { get; init; }
    /// <summary>Where the sprite ends up; it stays at <see cref="Offset"/> when not given.</summary>
    public Vector2? OffsetEnd { get; init; }
    public float ScaleStart { get; init; } = 0.2f;
    public float ScaleEnd { get; init; } = 1;
    /// <summary>Extra width factor, for beams and stretched rings.</summary>
    public float Aspect { get; init; } = 1;
    public float RotationStart { get; init; }
    public float RotationEnd { get; init; }
    public float OpacityStart { get; init; } = 1;
    public float OpacityEnd { get; init; }
    public float FadeIn { get; init; }
    public bool EaseOutMotion { get; init; } = true;
    /// <summary>A periodic sway or throb on top: amplitude in degrees and in scale, and its period in seconds.</summary>
    public float SwayDegrees { get; init; }
    public float Throb { get; init; }
    public float Period { get; init; } = 1;
    /// <summary>Loops the pulse every <see cref="Life"/> seconds.</summary>
    public bool Repeat { get; init; }
    public Color Tint { get; init; } = Color.White;

    public override void Sample(float time, List<EffectParticle> into)
    {
        var age = time - Start;
        if (Repeat && age >= 0) age %= Life;
        if (age < 0 || age > Life) return;
        var t = age / Life;
        var m = EaseOutMotion ? EaseOut(t) : t;
        var wave = MathF.Sin(age * 2 * MathF.PI / Period);
        var size = (ScaleStart + (ScaleEnd - ScaleStart) * m) * (1 + Throb * wave);
        var rotation = RotationStart + (RotationEnd - RotationStart) * m + SwayDegrees * wave;
        var opacity = (OpacityStart + (OpacityEnd - OpacityStart) * t) * (FadeIn > 0 ? Math.Clamp(age / FadeIn, 0, 1) : 1);
        var position = Offset + ((OffsetEnd ?? Offset) - Offset) * m;
        into.Add(new EffectParticle(Sprite, position, new Vector2(size * Aspect, size), rotation, opacity, Tint));
    }
}
