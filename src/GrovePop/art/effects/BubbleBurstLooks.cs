/*
 * Describes the effects of bursting bubbles as EffectLook data, one method per kind of burst.
 * InColours builds the ten looks whose tints come from a BubblePalette, so they can be rebuilt
 * alone when the palette differs; All adds the three with fixed colours to the standard set.
 * ColourBurst and BigAnimalBurst are templates that derive lighter tints from one bubble colour
 * and their seeds from the id or colour number, so that no two colours scatter from the same seed.
 */
using SkiaSharp;

namespace GrovePop.Art.Effects;

/// <summary>Bursts of popped bubbles: the five colours, ice, walnut, other kinds and the big animals.</summary>
public static class BubbleBurstLooks
{
    /// <summary>
    /// InColours yields 16 to 20 before the fixed looks 5, 13 and 14 are appended, so the sort is
    /// what puts the thirteen looks in id order. The query is lazy and rebuilds them on each
    /// enumeration.
    /// </summary>
    public static IEnumerable<EffectLook> All() =>
        InColours(BubblePalette.Standard).Concat(new[] { IceBreak(), Other(), Walnut() }).OrderBy(look => look.Id);

    /// <summary>The bursts painted in bubble colours (ids 0..4 and 16..20), in <paramref name="palette"/>.</summary>
    public static IEnumerable<EffectLook> InColours(BubblePalette palette)
    {
        // Effect ids and bubble colour numbers run in different orders: ids 0 to 4 take colours 2,
        // 1, 4, 5 and 3. The pairing has to stay as it is, or a bubble would pop in another one's
        // colour.
        yield return ColourBurst(0, "yellow burst", ArtPalette.BubbleColour(2, palette));
        yield return ColourBurst(1, "red burst", ArtPalette.BubbleColour(1, palette));
        yield return ColourBurst(2, "green burst", ArtPalette.BubbleColour(4, palette));
        yield return ColourBurst(3, "purple burst", ArtPalette.BubbleColour(5, palette));
        yield return ColourBurst(4, "blue burst", ArtPalette.BubbleColour(3, palette));
        // Here the id does follow the colour number, as 15 + colour: red, colour 1, gets 16 and
        // purple, colour 5, gets 20.
        for (var colour = 1; colour <= 5; colour++) yield return BigAnimalBurst(colour, palette);
    }

    /// <summary>
    /// The palette works in SKColor while layers take the engine's Color, so each tint passes
    /// through here.
    /// </summary>
    private static Color Tint(SKColor c) => ArtPalette.ToTint(c);

    /// <summary>The pop of a plain bubble: a flash, a ring, droplets of its colour and a few sparks.</summary>
    private static EffectLook ColourBurst(int id, string name, SKColor colour) => new(id, name, 1f, false,
        new PulseLayer { Sprite = EffectSprites.Glow, Life = 0.22f, ScaleStart = 0.6f, ScaleEnd = 1.5f, OpacityStart = 0.9f, Tint = Tint(ArtPalette.Lighten(colour, 0.5f)) },
        new PulseLayer { Sprite = EffectSprites.Ring, Life = 0.35f, ScaleStart = 0.3f, ScaleEnd = 1.0f, OpacityStart = 0.9f, Tint = Tint(ArtPalette.Lighten(colour, 0.3f)) },
        new BurstLayer
        {
            Sprite = EffectSprites.Drop, Count = 9, Seed = id + 10, Life = 0.55f, LifeJitter = 0.25f, SpeedMin = 2.2f, SpeedMax = 3.6f, Drag = 4,
            Gravity = 3, Even = true, SpawnRadius = 0.15f, ScaleStart = 1.0f, ScaleEnd = 0.5f, SpinMax = 90, FadeOut = 0.4f,
            Tints = new[] { Tint(colour), Tint(ArtPalette.Lighten(colour, 0.3f)) },
        },
        new BurstLayer
        {
            Sprite = EffectSprites.Spark, Count = 5, Seed = id + 20, Start = 0.04f, Life = 0.45f, SpeedMin = 1, SpeedMax = 1.8f, Drag = 3,
            ScaleStart = 0.5f, ScaleEnd = 0.1f, SpinMax = 180, Tints = new[] { Color.White, Tint(ArtPalette.Lighten(colour, 0.6f)) },
        });

    /// <summary>
    /// Shards leave Tints at the default white. Gravity 6 outweighs their modest speed: over a life
    /// of 0.8 it drops them 0.5 * 6 * 0.64 = 1.92 units. With jitter the longest-lived shard ends
    /// at 0.96. Sparks twinkle near the centre, born over 0.2 seconds.
    /// </summary>
    private static EffectLook IceBreak() => new(5, "ice break", 1f, false,
        new PulseLayer { Sprite = EffectSprites.Glow, Life = 0.25f, ScaleStart = 0.7f, ScaleEnd = 1.4f, OpacityStart = 0.9f, Tint = Tint(ArtPalette.Ice) },
        new BurstLayer
        {
            Sprite = EffectSprites.IceShard, Count = 10, Seed = 5, Life = 0.8f, LifeJitter = 0.2f, SpeedMin = 1.6f, SpeedMax = 3f, Drag = 2,
            Gravity = 6, SpawnRadius = 0.2f, ScaleStart = 1.6f, ScaleEnd = 1.1f, SpinMax = 400, FadeOut = 0.3f,
        },
        new BurstLayer
        {
            Sprite = EffectSprites.Spark, Count = 6, Seed = 6, Start = 0.05f, Stagger = 0.2f, Life = 0.4f, SpeedMin = 0.3f, SpeedMax = 0.8f,
            SpawnRadius = 0.3f, ScaleStart = 0.5f, ScaleEnd = 0, Tints = new[] { Color.White, Tint(ArtPalette.Ice) },
        });

    /// <summary>
    /// Neutral greys and white, with no colour from the palette. Drag 3 stops the six smoke puffs
    /// within about 0.2 to 0.37 units, so they swell in place while the shards fly past them.
    /// </summary>
    private static EffectLook Other() => new(13, "other burst", 1f, false,
        new BurstLayer
        {
            Sprite = EffectSprites.Smoke, Count = 6, Seed = 13, Life = 0.6f, SpeedMin = 0.6f, SpeedMax = 1.1f, Drag = 3, Even = true,
            ScaleStart = 0.6f, ScaleEnd = 1.1f, SpinMax = 60, FadeOut = 0.6f, Opacity = 0.85f,
            Tints = new[] { Tint(new SKColor(0xE8, 0xEC, 0xF2)) },
        },
        new BurstLayer
        {
            Sprite = EffectSprites.Shard, Count = 7, Seed = 14, Life = 0.6f, SpeedMin = 1.8f, SpeedMax = 2.8f, Drag = 2, Gravity = 5,
            ScaleStart = 0.9f, ScaleEnd = 0.5f, SpinMax = 360, Tints = new[] { Tint(new SKColor(0xC8, 0xD0, 0xDC)), Color.White },
        },
        new BurstLayer { Sprite = EffectSprites.Spark, Count = 4, Seed = 15, Life = 0.35f, SpeedMin = 1, SpeedMax = 1.6f, Drag = 3, ScaleStart = 0.5f, ScaleEnd = 0 });

    /// <summary>
    /// Shell halves and crumbs keep the default white tint; the smoke alone is coloured. Shells
    /// leave within -30 to 210 degrees, mostly upwards, and without drag gravity 7 pulls them about
    /// 2.5 units down over their life of 0.85.
    /// </summary>
    private static EffectLook Walnut() => new(14, "walnut crack", 1f, false,
        new BurstLayer
        {
            Sprite = EffectSprites.Shell, Count = 6, Seed = 140, Life = 0.85f, SpeedMin = 1.6f, SpeedMax = 2.6f, Direction = 90, Spread = 240,
            Gravity = 7, ScaleStart = 1.3f, ScaleEnd = 1.1f, SpinMax = 300, FadeOut = 0.25f,
        },
        new BurstLayer
        {
            Sprite = EffectSprites.Crumb, Count = 10, Seed = 141, Life = 0.7f, SpeedMin = 1, SpeedMax = 2.2f, Gravity = 6, ScaleStart = 1.2f,
            ScaleEnd = 0.8f, FadeOut = 0.3f,
        },
        new BurstLayer
        {
            Sprite = EffectSprites.Smoke, Count = 4, Seed = 142, Life = 0.5f, SpeedMin = 0.3f, SpeedMax = 0.6f, ScaleStart = 0.5f, ScaleEnd = 0.9f,
            Opacity = 0.6f, Tints = new[] { Tint(new SKColor(0xE6, 0xCF, 0xAE)) },
        });

    /// <summary>A freed owl bursting out of its big bubble: glass of its colour, feathers and a wide ring.</summary>
    private static EffectLook BigAnimalBurst(int colour, BubblePalette palette)
    {
        // Shards appear 0.6 to 1.2 units out, since BurstLayer scales SpawnRadius by a random 0.5
        // to 1, so the glass breaks away from a wide bubble and not from a point. Feathers fall
        // gently, about 0.36 units under gravity 0.8, and outlast the rest, ending at 0.05 + 0.95
        // = 1.0. The sparks are white and gold for each colour.
        var c = ArtPalette.BubbleColour(colour, palette);
        return new EffectLook(15 + colour, $"big animal burst {colour}", 1f, false,
            new PulseLayer { Sprite = EffectSprites.Glow, Life = 0.3f, ScaleStart = 1.5f, ScaleEnd = 3.6f, OpacityStart = 0.8f, Tint = Tint(ArtPalette.Lighten(c, 0.5f)) },
            new PulseLayer { Sprite = EffectSprites.Ring, Life = 0.5f, ScaleStart = 1.0f, ScaleEnd = 3.2f, OpacityStart = 1, Tint = Tint(ArtPalette.Lighten(c, 0.3f)) },
            new BurstLayer
            {
                Sprite = EffectSprites.Shard, Count = 16, Seed = 160 + colour, Life = 0.8f, LifeJitter = 0.2f, SpeedMin = 3, SpeedMax = 5, Drag = 2.5f,
                Gravity = 4, Even = true, SpawnRadius = 1.2f, ScaleStart = 1.6f, ScaleEnd = 0.9f, SpinMax = 360, FadeOut = 0.35f,
                Tints = new[] { Tint(c), Tint(ArtPalette.Lighten(c, 0.4f)) },
            },
            new BurstLayer
            {
                Sprite = EffectSprites.Feather, Count = 8, Seed = 170 + colour, Start = 0.05f, Life = 0.95f, SpeedMin = 1.2f, SpeedMax = 2.2f, Drag = 2.5f,
                Gravity = 0.8f, SpawnRadius = 0.4f, ScaleStart = 1.2f, ScaleEnd = 1.0f, SpinMax = 200, FadeOut = 0.4f,
                Tints = new[] { Tint(ArtPalette.Lighten(c, 0.45f)) },
            },
            new BurstLayer
            {
                Sprite = EffectSprites.Spark, Count = 10, Seed = 180 + colour, Start = 0.1f, Stagger = 0.3f, Life = 0.45f, SpeedMin = 0.5f, SpeedMax = 1.5f,
                SpawnRadius = 1.0f, ScaleStart = 0.8f, ScaleEnd = 0, Tints = new[] { Color.White, Tint(ArtPalette.Gold) },
            });
    }
}
