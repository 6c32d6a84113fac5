/*
 * Holds fixed colours and the functions that derive shades from them. The bubble colours are read
 * once, from the standard palette, when the class is initialised, so another palette has to be
 * asked for through BubbleColour. Lighten and Darken are both a Mix towards a fixed end colour.
 */
using SkiaSharp;

namespace GrovePop.Art;

/// <summary>The game's colours: the five bubble colours of the standard palette, and a warm woodland set for the rest.</summary>
public static class ArtPalette
{
    public static readonly SKColor Red = BubbleColour(1);
    public static readonly SKColor Yellow = BubbleColour(2);
    public static readonly SKColor Blue = BubbleColour(3);
    public static readonly SKColor Green = BubbleColour(4);
    public static readonly SKColor Purple = BubbleColour(5);

    public static readonly SKColor Ink = new(0x3B, 0x23, 0x16);
    public static readonly SKColor Cream = new(0xFF, 0xF5, 0xDD);
    public static readonly SKColor Parchment = new(0xF6, 0xE2, 0xB4);
    public static readonly SKColor WoodLight = new(0xDE, 0xA4, 0x62);
    public static readonly SKColor Wood = new(0xB3, 0x73, 0x3D);
    public static readonly SKColor WoodDark = new(0x7A, 0x47, 0x22);
    public static readonly SKColor Leaf = new(0x5B, 0xB8, 0x3A);
    public static readonly SKColor LeafDark = new(0x2C, 0x79, 0x2B);
    public static readonly SKColor Moss = new(0x8C, 0xC8, 0x4B);
    public static readonly SKColor Gold = new(0xFF, 0xD3, 0x3C);
    public static readonly SKColor GoldDark = new(0xC9, 0x82, 0x10);
    public static readonly SKColor Sky = new(0xB8, 0xE6, 0xFF);
    public static readonly SKColor Ice = new(0xCF, 0xF1, 0xFF);
    public static readonly SKColor Pink = new(0xFF, 0x7E, 0xA8);
    public static readonly SKColor Orange = new(0xFF, 0x8A, 0x1E);
    public static readonly SKColor Night = new(0x1C, 0x2B, 0x3A);

    /// <summary>Colour of a plain bubble kind 1..5 (red, yellow, blue, green, purple).</summary>
    public static SKColor BubbleColour(int kind, BubblePalette palette = BubblePalette.Standard) => BubbleColours.Of(kind, palette);

    public static SKColor Lighten(SKColor c, float amount) => Mix(c, SKColors.White, amount);

    /// <summary>
    /// The end colour is opaque, so a translucent colour also gains alpha as it darkens.
    /// </summary>
    public static SKColor Darken(SKColor c, float amount) => Mix(c, new SKColor(0x20, 0x10, 0x18), amount);

    /// <summary>
    /// Moves each channel, alpha included, the fraction t of the way from a to b, and the cast
    /// drops decimals: blue 22 mixed halfway to 255 is 138.5, stored as 138. t is not clamped;
    /// within 0..1 the result always fits a byte.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// Replaces the colour's own alpha instead of scaling it; 0.5 gives 127.
    /// </summary>
    public static SKColor Alpha(SKColor c, float alpha) => c.WithAlpha((byte)(Math.Clamp(alpha, 0, 1) * 255));

    /// <summary>The same colour as an engine tint.</summary>
    public static Color ToTint(SKColor c) => new(c.Red, c.Green, c.Blue, c.Alpha);
}
