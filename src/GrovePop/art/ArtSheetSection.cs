/*
 * Sets what a band of the art sheet has to provide and shares the drawing helpers for its text and
 * backgrounds. Height tells how much room a band takes, and Paint draws from the canvas origin
 * downwards. Whoever stacks bands therefore has to move the canvas between them.
 */
using SkiaSharp;

namespace GrovePop.Art;

/// <summary>One band of the art sheet: it knows its height for a width and paints itself from the atlas.</summary>
public abstract class ArtSheetSection
{
    protected static readonly SKColor LabelColour = new(0x3B, 0x2B, 0x22);

    public abstract float Height(float width);

    public abstract void Paint(SKCanvas canvas, AtlasCanvas pictures, float width);

    /// <summary>
    /// The y here is the text's baseline, so the letters stand above it.
    /// </summary>
    protected static void Label(SKCanvas canvas, string text, float x, float y, float size = 13)
    {
        using var font = new SKFont(SKTypeface.Default, size);
        using var paint = ArtStyle.FillPaint(LabelColour);
        canvas.DrawText(text, x, y, SKTextAlign.Left, font, paint);
    }

    protected static void Heading(SKCanvas canvas, string text, float y)
    {
        using var font = new SKFont(ArtFonts.Bold, 26);
        using var paint = ArtStyle.FillPaint(LabelColour);
        canvas.DrawText(text, 0, y, SKTextAlign.Left, font, paint);
    }

    /// <summary>A faint checkerboard so that pale and transparent pixels stay visible.</summary>
    protected static void Checker(SKCanvas canvas, SKRect rect)
    {
        using var light = ArtStyle.FillPaint(new SKColor(0xD8, 0xD4, 0xCC));
        using var dark = ArtStyle.FillPaint(new SKColor(0xC4, 0xBF, 0xB6));
        canvas.Save();
        // Squares may overhang the right and bottom edges: a rect 142 high starts its last row at
        // 140, and the clip cuts that row to 2.
        canvas.ClipRect(rect);
        canvas.DrawRect(rect, light);
        const float cell = 10;
        for (var y = rect.Top; y < rect.Bottom; y += cell)
        for (var x = rect.Left; x < rect.Right; x += cell)
            if (((int)((x - rect.Left) / cell) + (int)((y - rect.Top) / cell)) % 2 == 0)
                canvas.DrawRect(x, y, cell, cell, dark);
        canvas.Restore();
    }
}
