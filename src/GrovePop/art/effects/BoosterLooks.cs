/*
 * Describes five fiery or rainbow-coloured effects as data: each private method returns an
 * EffectLook with an id, a name and a stack of pulse and burst layers, and All hands them out.
 * Nothing is animated here. A BurstLayer later computes its particles for a given time from its
 * settings and seed, so changing a number reshapes the effect without any state to reset. Seeds
 * are ten times the look's id plus the layer's position among the bursts, which keeps them
 * distinct; two bursts with one seed would request the same random values for matching particles.
 */
using SkiaSharp;

namespace GrovePop.Art.Effects;

/// <summary>The explosions of booster shots and of bubbles burnt by the dragon egg.</summary>
public static class BoosterLooks
{
    /// <summary>
    /// Converted once and shared by both bursts of the rainbow look. BurstLayer picks one entry per
    /// particle by seeded random, so neighbouring stars need not follow the rainbow's order.
    /// </summary>
    private static readonly Color[] RainbowTints =
        new[] { ArtPalette.Red, ArtPalette.Orange, ArtPalette.Yellow, ArtPalette.Green, ArtPalette.Blue, ArtPalette.Purple }.Select(ArtPalette.ToTint).ToArray();

    /// <summary>
    /// Shared by the flame and spark bursts of the burnt bubble, egg and bomb looks, so an edit
    /// here recolours them together.
    /// </summary>
    private static readonly Color[] FireTints =
        new[] { new SKColor(0xFF, 0xE0, 0x5A), ArtPalette.Orange, new SKColor(0xFF, 0x5A, 0x1E) }.Select(ArtPalette.ToTint).ToArray();

    /// <summary>
    /// The looks are built anew on each enumeration and do not come in id order: 9, 10, 11, 26, 21.
    /// A caller that needs a look by number should go by its id, not its position.
    /// </summary>
    public static IEnumerable<EffectLook> All()
    {
        yield return Rainbow();
        yield return BurntBubble();
        yield return DragonEgg();
        yield return EggTrail();
        yield return Bomb();
    }

    private static Color Tint(SKColor c) => ArtPalette.ToTint(c);

    /// <summary>
    /// The three rings start 0.06 apart but have shorter lives in turn, so they end almost together
    /// at 0.45, 0.46 and 0.47. Twelve even stars sit 30 degrees apart, give or take 6. With drag 4
    /// a star's flight approaches speed / 4, so even the fastest stays within 1 unit of its start.
    /// </summary>
    private static EffectLook Rainbow() => new(9, "rainbow burst", 0.5f, false,
        new PulseLayer { Sprite = EffectSprites.Glow, Life = 0.2f, ScaleStart = 0.8f, ScaleEnd = 2.0f, OpacityStart = 0.9f },
        new PulseLayer { Sprite = EffectSprites.Ring, Life = 0.45f, ScaleStart = 0.3f, ScaleEnd = 1.6f, Tint = Tint(ArtPalette.Pink) },
        new PulseLayer { Sprite = EffectSprites.Ring, Start = 0.06f, Life = 0.4f, ScaleStart = 0.3f, ScaleEnd = 1.3f, Tint = Tint(ArtPalette.Yellow) },
        new PulseLayer { Sprite = EffectSprites.Ring, Start = 0.12f, Life = 0.35f, ScaleStart = 0.3f, ScaleEnd = 1.0f, Tint = Tint(ArtPalette.Blue) },
        new BurstLayer
        {
            Sprite = EffectSprites.Star, Count = 12, Seed = 90, Life = 0.45f, SpeedMin = 2.5f, SpeedMax = 4, Drag = 4, Even = true,
            ScaleStart = 0.9f, ScaleEnd = 0.3f, SpinMax = 360, Tints = RainbowTints,
        },
        new BurstLayer { Sprite = EffectSprites.Spark, Count = 8, Seed = 91, Life = 0.35f, SpeedMin = 1, SpeedMax = 2.5f, Drag = 3, ScaleStart = 0.7f, ScaleEnd = 0, Tints = RainbowTints });

    /// <summary>
    /// Stagger makes this a lingering fire rather than a pop: ten flames are born 0.1 apart up to
    /// 0.9, and with life jitter the last can burn until 0.9 + 0.7 * 1.3 = 1.81. Flames rise within
    /// 65 to 115 degrees. Smoke waits 0.3, so the fire shows first.
    /// </summary>
    private static EffectLook BurntBubble() => new(10, "burnt bubble", 2f, false,
        new PulseLayer { Sprite = EffectSprites.Glow, Life = 0.3f, ScaleStart = 0.8f, ScaleEnd = 1.6f, OpacityStart = 0.9f, Tint = Tint(ArtPalette.Orange) },
        new BurstLayer
        {
            Sprite = EffectSprites.Flame, Count = 10, Seed = 100, Stagger = 0.9f, Life = 0.7f, LifeJitter = 0.3f, SpeedMin = 0.5f, SpeedMax = 1.2f,
            Direction = 90, Spread = 50, SpawnRadius = 0.2f, ScaleStart = 0.8f, ScaleEnd = 0.2f, FadeIn = 0.1f, Tints = FireTints,
        },
        new BurstLayer
        {
            Sprite = EffectSprites.Smoke, Count = 6, Seed = 101, Start = 0.3f, Stagger = 1f, Life = 0.8f, SpeedMin = 0.5f, SpeedMax = 0.9f,
            Direction = 90, Spread = 40, ScaleStart = 0.4f, ScaleEnd = 1.0f, FadeIn = 0.2f, Opacity = 0.55f, Tints = new[] { Tint(new SKColor(0x70, 0x66, 0x66)) },
        },
        new BurstLayer
        {
            Sprite = EffectSprites.Spark, Count = 8, Seed = 102, Stagger = 0.6f, Life = 0.6f, SpeedMin = 1, SpeedMax = 2, Direction = 90, Spread = 120,
            Gravity = 2, ScaleStart = 0.35f, ScaleEnd = 0.05f, Tints = FireTints,
        });

    /// <summary>Embers left along a dragon egg's flight: a glow and a few flames, gone in half a second.</summary>
    private static EffectLook EggTrail() => new(26, "dragon egg trail", 0.6f, false,
        new PulseLayer { Sprite = EffectSprites.Glow, Life = 0.5f, ScaleStart = 1.1f, ScaleEnd = 0.3f, OpacityStart = 0.85f, Tint = Tint(ArtPalette.Orange) },
        new BurstLayer
        {
            Sprite = EffectSprites.Flame, Count = 3, Seed = 260, Life = 0.45f, SpeedMin = 0.2f, SpeedMax = 0.5f, Direction = 270, Spread = 60,
            SpawnRadius = 0.15f, ScaleStart = 0.7f, ScaleEnd = 0.1f, Tints = FireTints,
        });

    /// <summary>
    /// Shell pieces fly within -20 to 200 degrees, then gravity 7 pulls them 3.5 units down by the
    /// end of their one-second life. The flames are spaced 22.5 degrees apart but born over 0.5
    /// seconds, so the ring fills in gradually; drag 2.5 holds their flight under 3 / 2.5 = 1.2
    /// units.
    /// </summary>
    private static EffectLook DragonEgg() => new(11, "dragon egg blast", 2f, false,
        new PulseLayer { Sprite = EffectSprites.Glow, Life = 0.4f, ScaleStart = 1f, ScaleEnd = 3.5f, OpacityStart = 1, Tint = Tint(new SKColor(0xFF, 0xE6, 0x8A)) },
        new PulseLayer { Sprite = EffectSprites.Ring, Life = 0.5f, ScaleStart = 0.4f, ScaleEnd = 2.6f, Tint = Tint(ArtPalette.Orange) },
        new BurstLayer
        {
            Sprite = EffectSprites.EggShell, Count = 6, Seed = 110, Life = 1.0f, SpeedMin = 2, SpeedMax = 3.2f, Direction = 90, Spread = 220, Gravity = 7,
            ScaleStart = 1.1f, ScaleEnd = 1f, SpinMax = 400, FadeOut = 0.3f,
        },
        new BurstLayer
        {
            Sprite = EffectSprites.Flame, Count = 16, Seed = 111, Stagger = 0.5f, Life = 0.9f, LifeJitter = 0.3f, SpeedMin = 1.5f, SpeedMax = 3, Drag = 2.5f,
            Even = true, SpawnRadius = 0.3f, ScaleStart = 1.3f, ScaleEnd = 0.3f, FadeIn = 0.05f, Tints = FireTints,
        },
        new BurstLayer
        {
            Sprite = EffectSprites.Smoke, Count = 8, Seed = 112, Start = 0.4f, Stagger = 0.8f, Life = 1.0f, SpeedMin = 0.6f, SpeedMax = 1.2f, Drag = 1,
            Direction = 90, Spread = 120, SpawnRadius = 0.6f, ScaleStart = 0.6f, ScaleEnd = 1.5f, FadeIn = 0.2f, Opacity = 0.5f,
            Tints = new[] { Tint(new SKColor(0x6A, 0x60, 0x60)) },
        },
        new BurstLayer
        {
            Sprite = EffectSprites.Spark, Count = 14, Seed = 113, Stagger = 1.0f, Life = 0.7f, SpeedMin = 1.5f, SpeedMax = 3, Gravity = 2.5f,
            ScaleStart = 0.45f, ScaleEnd = 0.05f, Tints = FireTints,
        });

    /// <summary>
    /// Flames, debris and sparks have no stagger and burst out at once, unlike the egg's drawn-out
    /// fire. Smoke comes last and ends at 0.15 + 0.4 + 1.4 = 1.95. A Stretch other than 1 makes
    /// BurstLayer turn the sparks along their velocity, so they tip over as gravity bends their
    /// path, and a SpinMax set on them would have no effect.
    /// </summary>
    private static EffectLook Bomb() => new(21, "bomb blast", 2f, false,
        new PulseLayer { Sprite = EffectSprites.Glow, Life = 0.3f, ScaleStart = 1.5f, ScaleEnd = 4.2f, OpacityStart = 1, Tint = Tint(new SKColor(0xFF, 0xF4, 0xC0)) },
        new PulseLayer { Sprite = EffectSprites.Rays, Life = 0.5f, ScaleStart = 0.6f, ScaleEnd = 2.6f, RotationEnd = 30, OpacityStart = 0.9f, Tint = Tint(ArtPalette.Yellow) },
        new PulseLayer { Sprite = EffectSprites.Ring, Life = 0.55f, ScaleStart = 0.5f, ScaleEnd = 3.2f, Tint = Tint(new SKColor(0xFF, 0xEA, 0xB0)) },
        new BurstLayer
        {
            Sprite = EffectSprites.Flame, Count = 14, Seed = 210, Life = 0.6f, LifeJitter = 0.2f, SpeedMin = 2.5f, SpeedMax = 4, Drag = 3.5f, Even = true,
            SpawnRadius = 0.3f, ScaleStart = 1.4f, ScaleEnd = 0.4f, Tints = FireTints,
        },
        new BurstLayer
        {
            Sprite = EffectSprites.Smoke, Count = 12, Seed = 211, Start = 0.15f, Stagger = 0.4f, Life = 1.4f, SpeedMin = 1, SpeedMax = 2, Drag = 1.8f, Even = true,
            SpawnRadius = 0.5f, ScaleStart = 0.8f, ScaleEnd = 1.8f, FadeIn = 0.15f, Opacity = 0.7f, Tints = new[] { Tint(new SKColor(0x8A, 0x80, 0x80)), Tint(new SKColor(0x5E, 0x56, 0x56)) },
        },
        new BurstLayer
        {
            Sprite = EffectSprites.Debris, Count = 10, Seed = 212, Life = 1.1f, SpeedMin = 3, SpeedMax = 5, Drag = 1, Gravity = 8, ScaleStart = 1.2f, ScaleEnd = 1f,
            SpinMax = 500, FadeOut = 0.25f,
        },
        new BurstLayer
        {
            Sprite = EffectSprites.Spark, Count = 16, Seed = 213, Life = 0.6f, SpeedMin = 3, SpeedMax = 5.5f, Drag = 2, Gravity = 3, ScaleStart = 0.5f,
            ScaleEnd = 0.05f, Stretch = 2.2f, Tints = FireTints,
        });
}
