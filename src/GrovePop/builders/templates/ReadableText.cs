namespace GrovePop.Builders.Templates;

/// <summary>
/// The smallest text a player must read. The game's sans draws its capitals at about 0.63 of the font size,
/// so a 20-pixel font of the 540 x 960 picture is 12 pixels tall in the default 519 x 924 window.
/// </summary>
public static class ReadableText
{
    public const float SmallestPixels = 20f;

    /// <summary>The same in canvas units and in world units of the level camera (96 pixels a unit).</summary>
    public const float SmallestCanvasSize = SmallestPixels / UiCanvas.PixelsPerUnit;
    public const float SmallestWorldSize = SmallestPixels / 96f;
}
