/*
 * Paints three booster looks, registered by AddTo with the size and scale of BubblePainter so that
 * they match its bubbles. The painters use unit-square coordinates and layer a base shape, then
 * its details and light. They keep no state between calls, and the clip and rotation used along
 * the way are undone with Save and Restore before later layers are drawn.
 */
using SkiaSharp;

namespace GrovePop.Art.Painters;

/// <summary>The looks a shot takes when it carries a booster: the rainbow bubble, the dragon egg and the bomb.</summary>
public static class DecorationPainter
{
    public static void AddTo(ArtRequests art)
    {
        art.AddUnit(SpriteNames.DecorRainbow, BubblePainter.Size, BubblePainter.PixelsPerUnit, PaintRainbow);
        art.AddUnit(SpriteNames.DecorDragonEgg, BubblePainter.Size, BubblePainter.PixelsPerUnit, PaintDragonEgg);
        art.AddUnit(SpriteNames.DecorBomb, BubblePainter.Size, BubblePainter.PixelsPerUnit, PaintBomb);
    }

    public static void PaintRainbow(SKCanvas c)
    {
        // Seven colours without positions are spread evenly, one every 60 degrees. Red stands both
        // first and last so that the sweep closes without a visible seam.
        using (var body = new SKPaint
               {
                   IsAntialias = true,
                   Shader = SKShader.CreateSweepGradient(new SKPoint(0.5f, 0.5f),
                       new[] { ArtPalette.Red, ArtPalette.Orange, ArtPalette.Yellow, ArtPalette.Green, ArtPalette.Blue, ArtPalette.Purple, ArtPalette.Red }),
               })
            c.DrawCircle(0.5f, 0.5f, 0.48f, body);
        // The gradient's centre lies up and to the left of the ball's, which turns the flat colour
        // wheel into a sphere lit from that side.
        using (var soft = ArtStyle.RadialPaint(0.42f, 0.4f, 0.55f, new[] { ArtPalette.Alpha(SKColors.White, 0.75f), ArtPalette.Alpha(SKColors.White, 0.1f), ArtPalette.Alpha(ArtPalette.Ink, 0.3f) }, new[] { 0f, 0.55f, 1f }))
            c.DrawCircle(0.5f, 0.5f, 0.48f, soft);
        using (var outline = ArtStyle.StrokePaint(new SKColor(0x5A, 0x2A, 0x6A), 0.025f)) c.DrawCircle(0.5f, 0.5f, 0.467f, outline);
        ArtStyle.GoldStar(c, 0.5f, 0.53f, 0.2f);
        ArtStyle.Highlight(c, 0.5f, 0.5f, 0.48f, 0.95f);
    }

    public static void PaintDragonEgg(SKCanvas c)
    {
        ArtStyle.Glow(c, 0.5f, 0.55f, 0.5f, ArtPalette.Orange, 0.55f);
        using var egg = new SKPath();
        // The outline runs clockwise from the tip: right side, bottom, left side. The bottom curve
        // has its control points at 0.92 but reaches only 0.86.
        egg.MoveTo(0.5f, 0.06f);
        egg.CubicTo(0.8f, 0.06f, 0.9f, 0.55f, 0.86f, 0.68f);
        egg.CubicTo(0.8f, 0.92f, 0.2f, 0.92f, 0.14f, 0.68f);
        egg.CubicTo(0.1f, 0.55f, 0.2f, 0.06f, 0.5f, 0.06f);
        egg.Close();
        ArtStyle.OutlinedPath(c, egg, new SKColor(0xFF, 0x8C, 0x40), new SKColor(0xC8, 0x2A, 0x1A), new SKColor(0x5A, 0x12, 0x08), 0.035f);
        // The scale pattern is wider than the egg, so the egg path clips it. Restore has to come
        // before the spots and highlight, or they would be clipped too.
        c.Save();
        c.ClipPath(egg, antialias: true);
        using (var scale = ArtStyle.StrokePaint(ArtPalette.Alpha(new SKColor(0xFF, 0xD2, 0x5A), 0.75f), 0.025f))
        {
            for (var row = 0; row < 4; row++)
            for (var col = -1; col < 5; col++)
            {
                // Odd rows shift by 0.08, half the column step of 0.16, so the scales interlock
                // like roof tiles. Starting at column -1 covers the left edge: x is 0.04 in even
                // rows and 0.12 in odd ones.
                var x = 0.2f + col * 0.16f + (row % 2) * 0.08f;
                var y = 0.36f + row * 0.13f;
                using var arc = new SKPath();
                arc.AddArc(new SKRect(x - 0.08f, y - 0.07f, x + 0.08f, y + 0.07f), 10, 160);
                c.DrawPath(arc, scale);
            }
        }
        c.Restore();
        foreach (var (x, y) in new[] { (0.36f, 0.24f), (0.64f, 0.26f) })
        {
            using var spot = ArtStyle.FillPaint(new SKColor(0xFF, 0xE0, 0x6A));
            c.DrawOval(new SKRect(x - 0.05f, y - 0.035f, x + 0.05f, y + 0.035f), spot);
        }
        ArtStyle.Highlight(c, 0.5f, 0.5f, 0.42f, 0.8f);
    }

    public static void PaintBomb(SKCanvas c)
    {
        ArtStyle.GlossyBall(c, 0.48f, 0.56f, 0.38f, new SKColor(0x3C, 0x40, 0x5A));
        using (var cap = new SKPath())
        {
            cap.AddRoundRect(new SKRect(0.55f, 0.12f, 0.75f, 0.28f), 0.03f, 0.03f);
            c.Save();
            // The pivot is the cap's own centre, so it tilts in place. The rotation is undone
            // before the fuse, whose coordinates are upright and start inside the tilted cap.
            c.RotateDegrees(35, 0.65f, 0.2f);
            ArtStyle.OutlinedPath(c, cap, new SKColor(0xB0, 0xB8, 0xC4), new SKColor(0x6A, 0x72, 0x80), new SKColor(0x22, 0x26, 0x30), 0.025f);
            c.Restore();
        }
        using (var fuse = ArtStyle.StrokePaint(new SKColor(0xC8, 0x9A, 0x5A), 0.035f))
        {
            using var path = new SKPath();
            path.MoveTo(0.72f, 0.16f);
            path.QuadTo(0.8f, 0.04f, 0.9f, 0.1f);
            c.DrawPath(path, fuse);
        }
        // Glow and spark are centred on the fuse's end at (0.9, 0.1). The glow's radius of 0.1
        // just touches the top and right edges, so a larger one would be cut off.
        ArtStyle.Glow(c, 0.9f, 0.1f, 0.1f, ArtPalette.Yellow, 1);
        using var spark = ArtStyle.StarPath(0.9f, 0.1f, 0.07f, 0.025f, 6, 0);
        using var white = ArtStyle.FillPaint(new SKColor(0xFF, 0xF8, 0xC0));
        c.DrawPath(spark, white);
        // For supplies the symbol only as a path, which lets the bomb fill it with its own
        // translucent yellow.
        using var skull = BubbleSymbols.For(2, 0.48f, 0.6f, 0.13f);
        using var mark = ArtStyle.FillPaint(ArtPalette.Alpha(ArtPalette.Yellow, 0.85f));
        c.DrawPath(skull, mark);
    }
}
