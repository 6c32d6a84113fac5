/*
 * Holds the atlas names that effect layers put in their Sprite property, so that looks and atlas
 * share one spelling for each picture. The names are compile-time constants that pass through a
 * layer into EffectParticle.Sprite, and All gathers the same 23 names for code that needs to walk
 * them.
 */
namespace GrovePop.Art.Effects;

/// <summary>Atlas names of the particle pictures the effect looks are made of. White ones are tinted per particle.</summary>
public static class EffectSprites
{
    public const string Glow = "fx/glow";
    public const string Spark = "fx/spark";
    public const string Ring = "fx/ring";
    public const string Drop = "fx/drop";
    public const string Shard = "fx/shard";
    public const string IceShard = "fx/iceShard";
    public const string Flame = "fx/flame";
    public const string Smoke = "fx/smoke";
    public const string Puff = "fx/puff";
    public const string Leaf = "fx/leaf";
    public const string Feather = "fx/feather";
    public const string Shell = "fx/shell";
    public const string Crumb = "fx/crumb";
    public const string Bolt = "fx/bolt";
    public const string Flower = "fx/flower";
    public const string FlowerStem = "fx/flowerStem";
    public const string Pot = "fx/pot";
    public const string Steam = "fx/steam";
    public const string Rays = "fx/rays";
    public const string Star = "fx/star";
    public const string Confetti = "fx/confetti";
    public const string Debris = "fx/debris";
    public const string EggShell = "fx/eggShell";

    /// <summary>
    /// The list is kept by hand: a picture added above reaches code that walks this array only when
    /// it is added here too.
    /// </summary>
    public static readonly string[] All =
    {
        Glow, Spark, Ring, Drop, Shard, IceShard, Flame, Smoke, Puff, Leaf, Feather, Shell, Crumb, Bolt,
        Flower, FlowerStem, Pot, Steam, Rays, Star, Confetti, Debris, EggShell,
    };
}
