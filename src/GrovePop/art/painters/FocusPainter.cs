using SkiaSharp;

namespace GrovePop.Art.Painters;

/// <summary>
/// The keyboard focus ring: a rounded frame, white (the engine tints it) on a dark edge so it reads over
/// light and dark art alike; its corners fit the outer thirds of the picture, which the engine keeps whole.
/// </summary>
public static class FocusPainter
{
    public const int Size = 96;

    public static void AddTo(ArtRequests art) => art.Add(SpriteNames.FocusRing, Size, Size, 96, Paint);

    private static void Paint(SKCanvas c)
    {
        var rect = new SKRect(7, 7, Size - 7, Size - 7);
        const float radius = 24;
        using (var glow = ArtStyle.StrokePaint(new SKColor(0xFF, 0xF2, 0xA0, 0x60), 14)) c.DrawRoundRect(rect, radius, radius, glow);
        using (var edge = ArtStyle.StrokePaint(new SKColor(0x3B, 0x23, 0x16, 0xD0), 10)) c.DrawRoundRect(rect, radius, radius, edge);
        using var ring = ArtStyle.StrokePaint(SKColors.White, 6);
        c.DrawRoundRect(rect, radius, radius, ring);
    }
}
