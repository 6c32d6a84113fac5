using SkiaSharp;

namespace GrovePop.Art.Painters;

/// <summary>The level editor's own pictures: the outline of an empty cell, the mark of a cell with a problem, a plain square panel and the frame of the chosen brush.</summary>
public static class EditorPainter
{
    private const float Ppu = 96;

    public static void AddTo(ArtRequests art)
    {
        art.AddUnit(SpriteNames.EditorCell, 48, Ppu, c =>
        {
            using var fill = ArtStyle.FillPaint(new SKColor(0xFF, 0xFF, 0xFF, 0x30));
            c.DrawCircle(0.5f, 0.5f, 0.44f, fill);
            using var ring = ArtStyle.StrokePaint(new SKColor(0xFF, 0xFF, 0xFF, 0x90), 0.04f);
            c.DrawCircle(0.5f, 0.5f, 0.44f, ring);
        });
        art.AddUnit(SpriteNames.EditorMark, 48, Ppu, c =>
        {
            using var ring = ArtStyle.StrokePaint(new SKColor(0xFF, 0x30, 0x30), 0.1f);
            c.DrawCircle(0.5f, 0.5f, 0.42f, ring);
            using var cross = ArtStyle.StrokePaint(new SKColor(0xFF, 0x30, 0x30, 0xC0), 0.07f);
            c.DrawLine(0.3f, 0.3f, 0.7f, 0.7f, cross);
            c.DrawLine(0.7f, 0.3f, 0.3f, 0.7f, cross);
        });
        // Stretched over panels and list rows of any shape: square, so its edges stay crisp.
        art.Add(SpriteNames.EditorPanel, 16, 16, Ppu, c =>
        {
            using var fill = ArtStyle.FillPaint(SKColors.White);
            c.DrawRect(0, 0, 16, 16, fill);
        });
        art.AddUnit(SpriteNames.EditorPick, 48, Ppu, c =>
        {
            using var ring = ArtStyle.StrokePaint(new SKColor(0xFF, 0xD3, 0x3C), 0.08f);
            c.DrawRoundRect(new SKRect(0.05f, 0.05f, 0.95f, 0.95f), 0.18f, 0.18f, ring);
        });
    }
}
