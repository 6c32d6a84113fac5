/*
 * Builds the looks for scenery, goals and menus out of two kinds of layer: PulseLayer for one
 * sprite that changes between two states, BurstLayer for a scatter of particles. EffectLooks
 * enumerates All inside a lazy dictionary keyed by id and fetches WinStar on its own. A look is
 * then sampled with a time in seconds, and its particles come out in layer order, so the order of
 * the constructor arguments is the order of the sprites. A look that does not loop needs a
 * duration that covers its latest layer, because sampling clamps the time to it.
 */
using SkiaSharp;

namespace GrovePop.Art.Effects;

/// <summary>Effects of the level around the board: thunder beam, flower, goal burst, bucket splash, fireworks, hot pot, puffs.</summary>
public static class SceneLooks
{
    /// <summary>
    /// Nothing is built until EffectLooks enumerates this. The ids (6, 7, 8, 12, 15, 22, 23, 24,
    /// 25) must not clash with each other or with those of BubbleBurstLooks and BoosterLooks:
    /// ToDictionary throws on a duplicate key, and the lazy dictionary then fails for all lookups.
    /// WinStar is left out because its id is -1 and it has its own property.
    /// </summary>
    public static IEnumerable<EffectLook> All()
    {
        yield return BlueTrail();
        yield return Flower();
        yield return TargetBurst();
        yield return Takeoff();
        yield return BucketSplash();
        yield return Firework();
        yield return HotPot();
        yield return HotPotBackground();
        yield return ShowBounce();
    }

    /// <summary>
    /// Turns a Skia palette colour into the colour type that layers multiply their sprite by.
    /// </summary>
    private static Color Tint(SKColor c) => ArtPalette.ToTint(c);

    /// <summary>
    /// The pale blue shared by the thunder beam's glow, first bolt and sparks, so they read as one
    /// light.
    /// </summary>
    private static readonly SKColor Electric = new(0x8C, 0xD8, 0xFF);

    /// <summary>The thunder bubble's strike: a crackling beam along its row, about a board wide.</summary>
    private static EffectLook BlueTrail() => new(6, "thunder beam", 0.6f, false,
        new PulseLayer { Sprite = EffectSprites.Glow, Life = 0.6f, ScaleStart = 1.2f, ScaleEnd = 1.4f, Aspect = 5, OpacityStart = 0.7f, Tint = Tint(Electric) },
        new PulseLayer { Sprite = EffectSprites.Bolt, Life = 0.6f, ScaleStart = 2.0f, ScaleEnd = 2.2f, Throb = 0.08f, Period = 0.1f, OpacityStart = 1, Tint = Tint(Electric) },
        new PulseLayer { Sprite = EffectSprites.Bolt, Life = 0.5f, Start = 0.05f, ScaleStart = 2.1f, ScaleEnd = 2.1f, RotationStart = 180, RotationEnd = 180, OpacityStart = 0.9f },
        new BurstLayer
        {
            Sprite = EffectSprites.Spark, Count = 14, Seed = 60, Stagger = 0.35f, Life = 0.25f, SpeedMin = 0.3f, SpeedMax = 0.8f, Direction = 0, Spread = 180,
            SpawnRadius = 2.6f, ScaleStart = 0.6f, ScaleEnd = 0, Tints = new[] { Color.White, Tint(Electric) },
        });

    /// <summary>A flower on a cleared top cell, gently swaying; the stem is the second particle.</summary>
    private static EffectLook Flower() => new(7, "flower", 2.4f, true,
        new PulseLayer { Sprite = EffectSprites.Flower, Life = 2.4f, ScaleStart = 1, ScaleEnd = 1, OpacityStart = 1, OpacityEnd = 1, SwayDegrees = 8, Throb = 0.04f, Period = 2.4f, Offset = new Vector2(0, 0.08f) },
        new PulseLayer { Sprite = EffectSprites.FlowerStem, Life = 2.4f, ScaleStart = 1, ScaleEnd = 1, OpacityStart = 1, OpacityEnd = 1, SwayDegrees = 3, Period = 2.4f, Offset = new Vector2(0, -0.05f) },
        new BurstLayer
        {
            Sprite = EffectSprites.Spark, Count = 3, Seed = 70, Stagger = 1.6f, Life = 0.8f, SpeedMin = 0.1f, SpeedMax = 0.3f, SpawnRadius = 0.45f,
            ScaleStart = 0.35f, ScaleEnd = 0, Repeat = true, Tints = new[] { Tint(ArtPalette.Gold) },
        });

    /// <summary>
    /// Gold flash and ring with stars and sparks flying out. The pulses leave OpacityEnd at 0 and
    /// so fade away by themselves. Growth is eased while opacity is linear: halfway through the
    /// ring's 0.5 s its eased progress is 0.75, which gives scale 0.3 + 1.0 * 0.75 = 1.05 at
    /// opacity 0.5.
    /// </summary>
    private static EffectLook TargetBurst() => new(8, "goal burst", 0.8f, false,
        new PulseLayer { Sprite = EffectSprites.Glow, Life = 0.35f, ScaleStart = 0.6f, ScaleEnd = 1.6f, OpacityStart = 1, Tint = Tint(ArtPalette.Gold) },
        new PulseLayer { Sprite = EffectSprites.Ring, Life = 0.5f, ScaleStart = 0.3f, ScaleEnd = 1.3f, Tint = Tint(ArtPalette.Gold) },
        new BurstLayer
        {
            Sprite = EffectSprites.Star, Count = 8, Seed = 80, Life = 0.7f, SpeedMin = 1.5f, SpeedMax = 2.5f, Drag = 3.5f, Even = true, ScaleStart = 0.8f,
            ScaleEnd = 0.2f, SpinMax = 300,
        },
        new BurstLayer { Sprite = EffectSprites.Spark, Count = 8, Seed = 81, Start = 0.05f, Life = 0.5f, SpeedMin = 0.8f, SpeedMax = 1.8f, Drag = 3, ScaleStart = 0.6f, ScaleEnd = 0 });

    /// <summary>Feathers and a puff as a bird takes to the air.</summary>
    private static EffectLook Takeoff() => new(12, "takeoff", 1f, false,
        new PulseLayer { Sprite = EffectSprites.Puff, Life = 0.5f, ScaleStart = 0.4f, ScaleEnd = 1.3f, OpacityStart = 0.9f },
        new BurstLayer
        {
            Sprite = EffectSprites.Feather, Count = 7, Seed = 120, Life = 1f, SpeedMin = 0.8f, SpeedMax = 1.6f, Drag = 2.5f, Gravity = 0.6f,
            ScaleStart = 0.9f, ScaleEnd = 0.8f, SpinMax = 200, FadeOut = 0.4f,
        });

    /// <summary>
    /// Water thrown up from a bucket. Aspect widens only the ring's x scale, so it ends 1.2 * 1.8 =
    /// 2.16 wide by 1.2 high and looks like a ripple seen at an angle. The stars start 0.1 s after
    /// the drops.
    /// </summary>
    private static EffectLook BucketSplash() => new(15, "bucket splash", 1f, false,
        new PulseLayer { Sprite = EffectSprites.Ring, Life = 0.4f, ScaleStart = 0.3f, ScaleEnd = 1.2f, Aspect = 1.8f, OpacityStart = 0.9f, Tint = Tint(ArtPalette.Sky) },
        new BurstLayer
        {
            Sprite = EffectSprites.Drop, Count = 10, Seed = 150, Life = 0.7f, LifeJitter = 0.2f, SpeedMin = 2.2f, SpeedMax = 3.4f, Direction = 90, Spread = 70,
            Gravity = 9, ScaleStart = 0.8f, ScaleEnd = 0.5f, FadeOut = 0.3f,
            Tints = new[] { Tint(new SKColor(0x9C, 0xDC, 0xFF)), Tint(new SKColor(0xE0, 0xF6, 0xFF)) },
        },
        new BurstLayer
        {
            Sprite = EffectSprites.Star, Count = 4, Seed = 151, Start = 0.1f, Life = 0.6f, SpeedMin = 1.2f, SpeedMax = 1.8f, Direction = 90, Spread = 90,
            Gravity = 2, ScaleStart = 0.6f, ScaleEnd = 0.3f, SpinMax = 300,
        });

    /// <summary>
    /// Start time in seconds, burst centre in world units from the effect's origin, and colour. The
    /// starts are 0.35 s apart, and the last must leave time for its confetti: 1.4 + 0.05 + 1 =
    /// 2.45 s, just inside the look's 2.5 s. A sixth rocket at 1.75 s would be cut off unless the
    /// duration grew too.
    /// </summary>
    private static readonly (float Start, float X, float Y, SKColor Color)[] Rockets =
    {
        (0f, -1.4f, 1.6f, ArtPalette.Pink), (0.35f, 1.3f, 2.2f, ArtPalette.Gold), (0.7f, 0.1f, 0.8f, ArtPalette.Sky),
        (1.05f, -0.9f, 2.8f, ArtPalette.Green), (1.4f, 1.6f, 0.9f, ArtPalette.Purple),
    };

    /// <summary>The win celebration: five coloured shells bursting one after another over the board.</summary>
    private static EffectLook Firework()
    {
        // Collects three layers per rocket, fifteen in all; a later rocket's particles follow
        // those of the earlier ones.
        var layers = new List<EffectLayer>();
        for (var i = 0; i < Rockets.Length; i++)
        {
            var (start, x, y, colour) = Rockets[i];
            // One centre for the flash, sparks and confetti, so the three stay together when a
            // rocket is moved in the table.
            var at = new Vector2(x, y);
            // A short flash that opens the burst. Halfway, at 0.15 s, it has scale 0.5 + 1.7 *
            // 0.75 = 1.775 and opacity 0.45.
            layers.Add(new PulseLayer { Sprite = EffectSprites.Glow, Start = start, Life = 0.3f, ScaleStart = 0.5f, ScaleEnd = 2.2f, Offset = at, OpacityStart = 0.9f, Tint = Tint(colour) });
            // The seed changes with the rocket (220 to 224) so that the bursts do not repeat one
            // scatter, yet each look stays the same on every play.
            layers.Add(new BurstLayer
            {
                Sprite = EffectSprites.Spark, Count = 18, Seed = 220 + i, Start = start, Life = 0.9f, LifeJitter = 0.15f, SpeedMin = 2.4f, SpeedMax = 2.8f,
                Drag = 2, Gravity = 1.2f, Even = true, Offset = at, ScaleStart = 0.7f, ScaleEnd = 0.15f, Stretch = 1.8f, FadeOut = 0.5f,
                Tints = new[] { Tint(colour), Tint(ArtPalette.Lighten(colour, 0.5f)) },
            });
            // Confetti follows the flash by 0.05 s and has its own seeds, 230 to 234, apart from
            // those of the sparks.
            layers.Add(new BurstLayer
            {
                Sprite = EffectSprites.Confetti, Count = 8, Seed = 230 + i, Start = start + 0.05f, Life = 1f, SpeedMin = 1, SpeedMax = 2, Drag = 2,
                Gravity = 1.5f, Offset = at, ScaleStart = 1.1f, ScaleEnd = 1f, SpinMax = 600,
                Tints = new[] { Tint(colour), Tint(ArtPalette.Gold), Color.White },
            });
        }
        // The constructor takes an array of layers, so the list is copied into one. The look does
        // not loop, and 2.5 s is the limit that the start times in Rockets have to respect.
        return new EffectLook(22, "win fireworks", 2.5f, false, layers.ToArray());
    }

    /// <summary>The combo pot: bubbling soup with steam rising, until the streak ends.</summary>
    private static EffectLook HotPot() => new(23, "hot pot", 1.2f, true,
        new PulseLayer { Sprite = EffectSprites.Flame, Life = 1.2f, ScaleStart = 0.6f, ScaleEnd = 0.6f, OpacityStart = 0.95f, OpacityEnd = 0.95f, Throb = 0.12f, Period = 0.3f, Offset = new Vector2(0, -0.38f), Tint = Tint(ArtPalette.Orange) },
        new PulseLayer { Sprite = EffectSprites.Pot, Life = 1.2f, ScaleStart = 1, ScaleEnd = 1, OpacityStart = 1, OpacityEnd = 1, SwayDegrees = 3, Period = 0.6f },
        new BurstLayer
        {
            Sprite = EffectSprites.Steam, Count = 6, Seed = 230, Stagger = 1.0f, Life = 1.2f, SpeedMin = 0.5f, SpeedMax = 0.8f, Direction = 90, Spread = 40,
            Offset = new Vector2(0, 0.2f), ScaleStart = 0.6f, ScaleEnd = 1.4f, FadeIn = 0.2f, Opacity = 0.8f, Repeat = true,
        },
        new BurstLayer
        {
            Sprite = EffectSprites.Star, Count = 3, Seed = 231, Stagger = 0.8f, Life = 1.2f, SpeedMin = 0.6f, SpeedMax = 1f, Direction = 90, Spread = 90,
            Offset = new Vector2(0, 0.25f), ScaleStart = 0.5f, ScaleEnd = 0.2f, SpinMax = 200, Repeat = true,
        });

    /// <summary>
    /// Rays turning behind a warm glow, shown once for 3 s. EaseOutMotion is off so the rays turn
    /// at a steady 30 degrees a second, clockwise because the angle falls from 0 to -90. FadeIn is
    /// in seconds and multiplies the linear fade-out: at 0.15 s the rays have 0.9 * 0.95 * 0.5 =
    /// 0.43 opacity, so they do not pop into view.
    /// </summary>
    private static EffectLook HotPotBackground() => new(24, "hot pot glow", 3f, false,
        new PulseLayer { Sprite = EffectSprites.Rays, Life = 3f, ScaleStart = 1.6f, ScaleEnd = 2.2f, RotationEnd = -90, EaseOutMotion = false, OpacityStart = 0.9f, FadeIn = 0.3f, Tint = Tint(ArtPalette.Gold) },
        new PulseLayer { Sprite = EffectSprites.Glow, Life = 3f, ScaleStart = 2.4f, ScaleEnd = 2.6f, OpacityStart = 0.8f, FadeIn = 0.3f, Tint = Tint(ArtPalette.Orange) });

    /// <summary>The leafy puff a bounce critter appears in.</summary>
    private static EffectLook ShowBounce() => new(25, "critter puff", 1f, false,
        new BurstLayer
        {
            Sprite = EffectSprites.Puff, Count = 6, Seed = 250, Life = 0.7f, SpeedMin = 0.6f, SpeedMax = 1, Drag = 3, Even = true, SpawnRadius = 0.2f,
            ScaleStart = 0.6f, ScaleEnd = 1.0f, FadeOut = 0.5f,
        },
        new BurstLayer
        {
            Sprite = EffectSprites.Leaf, Count = 6, Seed = 251, Start = 0.05f, Life = 0.9f, SpeedMin = 1.2f, SpeedMax = 2, Drag = 2, Gravity = 1.5f,
            ScaleStart = 0.9f, ScaleEnd = 0.7f, SpinMax = 300, FadeOut = 0.4f,
        },
        new BurstLayer { Sprite = EffectSprites.Star, Count = 4, Seed = 252, Start = 0.1f, Life = 0.6f, SpeedMin = 1, SpeedMax = 1.6f, Drag = 2, ScaleStart = 0.7f, ScaleEnd = 0.2f, SpinMax = 300 });

    /// <summary>The sparkle around a star landing in the win menu.</summary>
    public static EffectLook WinStar() => new(-1, "win star", 0.8f, false,
        new PulseLayer { Sprite = EffectSprites.Glow, Life = 0.4f, ScaleStart = 0.8f, ScaleEnd = 2f, OpacityStart = 0.9f, Tint = Tint(ArtPalette.Gold) },
        new PulseLayer { Sprite = EffectSprites.Ring, Life = 0.5f, ScaleStart = 0.4f, ScaleEnd = 1.5f, Tint = Tint(ArtPalette.Gold) },
        new BurstLayer { Sprite = EffectSprites.Spark, Count = 10, Seed = 260, Life = 0.6f, SpeedMin = 1.5f, SpeedMax = 2.5f, Drag = 3, Even = true, ScaleStart = 0.7f, ScaleEnd = 0 });
}
