namespace GrovePop.Art.Effects;

/// <summary>
/// Particles thrown out from the origin: each has its own direction, speed, spin and size drawn from the ranges,
/// slows with drag, falls with gravity, grows or shrinks and fades over its life.
/// </summary>
public sealed class BurstLayer : EffectLayer
{
    public required string Sprite { get; init; }
    public int Count { get; init; } = 8;
    public int Seed { get; init; } = 1;
    /// <summary>When the first particle appears and over how long the others follow.</summary>
    public float Start { get; init; }
    public float Stagger { get; init; }
    public float Life { get; init; } = 0.6f;
    public float LifeJitter { get; init; }
    public float SpeedMin { get; init; } = 1;
    public float SpeedMax { get; init; } = 2;
    /// <summary>Centre and width of the directions, degrees (90 is up); 360 wide is all around.</summary>
    public float Direction { get; init; } = 90;
    public float Spread { get; init; } = 360;
    /// <summary>Particles are spread evenly around the spread instead of at random angles.</summary>
    public bool Even { get; init; }
    /// <summary>How far from the origin particles appear, and a fixed offset of the whole burst.</summary>
    public float SpawnRadius { get; init; }
    public Vector2 Offset { get; init; }
    public float Drag { get; init; }
    public float Gravity { get; init; }
    public float ScaleStart { get; init; } = 0.3f;
    public float ScaleEnd { get; init; } = 0.1f;
    public float ScaleJitter { get; init; } = 0.2f;
    /// <summary>Stretch along the flight direction (1 keeps the sprite's shape); the sprite then turns to face its path.</summary>
    public float Stretch { get; init; } = 1;
    public float SpinMax { get; init; }
    public float FadeIn { get; init; }
    public float FadeOut { get; init; } = 0.5f;
    public float Opacity { get; init; } = 1;
    public Color[] Tints { get; init; } = { Color.White };
    /// <summary>Shows each particle again every <see cref="Life"/> seconds, for looks that loop.</summary>
    public bool Repeat { get; init; }

    public override void Sample(float time, List<EffectParticle> into)
    {
        for (var i = 0; i < Count; i++)
        {
            var born = Start + (Count > 1 ? Stagger * i / (Count - 1) : 0);
            var life = Life * (1 + LifeJitter * (EffectRandom.Value(Seed, i, 0) * 2 - 1));
            var age = time - born;
            if (Repeat && age >= 0) age %= life;
            if (age < 0 || age > life) continue;
            into.Add(Particle(i, age, life));
        }
    }

    private EffectParticle Particle(int i, float age, float life)
    {
        var angle = Even
            ? Direction - Spread / 2 + Spread * (i + 0.5f) / Count + EffectRandom.Range(Seed, i, 1, -6, 6)
            : Direction + Spread * (EffectRandom.Value(Seed, i, 1) - 0.5f);
        var radians = angle * MathF.PI / 180;
        var dir = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var speed = EffectRandom.Range(Seed, i, 2, SpeedMin, SpeedMax);
        var travelled = Drag > 0 ? speed * (1 - MathF.Exp(-Drag * age)) / Drag : speed * age;
        var position = Offset + dir * (SpawnRadius * EffectRandom.Range(Seed, i, 3, 0.5f, 1) + travelled);
        position.Y -= 0.5f * Gravity * age * age;
        var t = age / life;
        var size = (ScaleStart + (ScaleEnd - ScaleStart) * t) * (1 + ScaleJitter * (EffectRandom.Value(Seed, i, 4) * 2 - 1));
        var spin = EffectRandom.Range(Seed, i, 5, -SpinMax, SpinMax) * age;
        var tint = Tints[(int)(EffectRandom.Value(Seed, i, 6) * Tints.Length) % Tints.Length];
        float rotation;
        Vector2 scale;
        if (Stretch != 1)
        {
            var velocity = dir * speed * (Drag > 0 ? MathF.Exp(-Drag * age) : 1) - new Vector2(0, Gravity * age);
            rotation = MathF.Atan2(velocity.Y, velocity.X) * 180 / MathF.PI;
            scale = new Vector2(size * Stretch, size);
        }
        else
        {
            rotation = EffectRandom.Range(Seed, i, 7, 0, 360) + spin;
            scale = new Vector2(size, size);
        }
        return new EffectParticle(Sprite, position, scale, rotation, Opacity * Fade(t, FadeIn, FadeOut), tint);
    }
}
