using SkiaSharp;

namespace GrovePop.Art;

/// <summary>
/// The five bubble colours (1 red, 2 yellow, 3 blue, 4 green, 5 purple) in each palette. The colour-blind set
/// keeps every pair far apart for eyes that confuse red with green and for those that confuse blue with yellow,
/// mostly by lightness: a deep red, a bright yellow, a mid blue, a pale mint green and a dark violet.
/// Every picture painted in bubble colours comes in both palettes, the colour-blind one as an atlas variant.
/// </summary>
public static class BubbleColours
{
    /// <summary>The atlas variant that holds the colour-blind pictures.</summary>
    public const string ColourBlindVariant = "colourBlind";

    private static readonly SKColor[] Standard =
    {
        new(0xF2, 0x3F, 0x3A), new(0xFF, 0xC8, 0x24), new(0x2B, 0x86, 0xF0), new(0x4C, 0xC9, 0x3A), new(0xA4, 0x52, 0xE8),
    };

    private static readonly SKColor[] ColourBlind =
    {
        new(0xF0, 0x39, 0x37), new(0xFF, 0xC8, 0x24), new(0x31, 0x8B, 0xF6), new(0x75, 0xFF, 0x8E), new(0x85, 0x03, 0x94),
    };

    public static IReadOnlyList<BubblePalette> Palettes { get; } = Enum.GetValues<BubblePalette>();

    /// <summary>The five colours of <paramref name="palette"/>, red first.</summary>
    public static IReadOnlyList<SKColor> Of(BubblePalette palette) => palette == BubblePalette.ColourBlind ? ColourBlind : Standard;

    /// <summary>Colour of the plain bubble kind 1..5 in <paramref name="palette"/>.</summary>
    public static SKColor Of(int kind, BubblePalette palette) => kind is >= 1 and <= 5
        ? Of(palette)[kind - 1]
        : throw new ArgumentOutOfRangeException(nameof(kind), kind, "plain bubble colours are 1 to 5");

    /// <summary>The atlas name of a picture painted in bubble colours, in <paramref name="palette"/>.</summary>
    public static string SpriteName(string name, BubblePalette palette) =>
        palette == BubblePalette.ColourBlind ? SpriteAtlas.VariantName(name, ColourBlindVariant) : name;

    /// <summary>The palette <paramref name="atlas"/> shows its pictures in.</summary>
    public static BubblePalette ShownBy(SpriteAtlas? atlas) =>
        atlas?.Variant == ColourBlindVariant ? BubblePalette.ColourBlind : BubblePalette.Standard;

    /// <summary>Shows every picture painted in bubble colours in <paramref name="palette"/>, wherever it is on screen.</summary>
    public static void Show(SpriteAtlas atlas, BubblePalette palette) =>
        atlas.ShowVariant(palette == BubblePalette.ColourBlind ? ColourBlindVariant : null);
}
