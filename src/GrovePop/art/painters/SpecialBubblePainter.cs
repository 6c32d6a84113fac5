/*
 * Supplies the paint routines for five special bubble pictures and registers them with the art
 * requests under their sprite names. Coordinates in the routines run from 0 to 1 across the
 * picture, with y growing downward, so sizes are fractions of its side. A routine layers its
 * shapes from back to front: body first, then surface detail, with outline and gloss late, so
 * moving a draw call changes what covers what. The whole and cracked walnut share one routine,
 * which calls a helper for the crack.
 */
using SkiaSharp;

namespace GrovePop.Art.Painters;

/// <summary>Metal, walnut (whole and cracked), transparent and thunder.</summary>
public static class SpecialBubblePainter
{
    /// <summary>
    /// Size and scale come from BubblePainter, so a change there carries over to these pictures.
    /// </summary>
    private const int Size = BubblePainter.Size;
    private const float Ppu = BubblePainter.PixelsPerUnit;

    public static void AddTo(ArtRequests art)
    {
        art.AddUnit(SpriteNames.Bubble(16), Size, Ppu, PaintMetal);
        // PaintWalnut takes a second argument, so a lambda fixes the flag for each of the two
        // sprites.
        art.AddUnit(SpriteNames.Bubble(17), Size, Ppu, c => PaintWalnut(c, false));
        art.AddUnit(SpriteNames.WalnutCracked, Size, Ppu, c => PaintWalnut(c, true));
        art.AddUnit(SpriteNames.Bubble(90), Size, Ppu, PaintTransparent);
        art.AddUnit(SpriteNames.Bubble(99), Size, Ppu, PaintThunder);
    }

    private static void PaintMetal(SKCanvas canvas)
    {
        const float cx = 0.5f, cy = 0.5f, r = 0.48f;
        // The gradient centre sits up and to the left, at (0.36, 0.34), which makes the light seem
        // to fall from there. Its radius is 0.48 * 1.4 = 0.672 and the farthest rim is about 0.69
        // away, so the darkest stop shows just at the lower right edge.
        using (var body = ArtStyle.RadialPaint(cx - 0.14f, cy - 0.16f, r * 1.4f,
                   new[] { new SKColor(0xF2, 0xF5, 0xF8), new SKColor(0x9A, 0xA6, 0xB2), new SKColor(0x3E, 0x47, 0x52) }, new[] { 0f, 0.55f, 1f }))
            canvas.DrawCircle(cx, cy, r, body);
        // A brushed band across the middle, then the rivets of a riveted plate.
        canvas.Save();
        // The band's rectangle spans the full width and would stick out past the disc, so it is
        // clipped to the circle. The clip has to end with Restore, or it would also cut whatever
        // is drawn later.
        using (var clip = new SKPath())
        {
            clip.AddCircle(cx, cy, r);
            canvas.ClipPath(clip, antialias: true);
        }
        // The gradient runs over the same 0.42 to 0.6 as the rectangle and is fully clear at both
        // ends, so the band has no hard edge. Move the two together.
        using (var band = ArtStyle.VerticalPaint(0.42f, 0.6f, ArtPalette.Alpha(SKColors.White, 0), ArtPalette.Alpha(SKColors.White, 0.35f), ArtPalette.Alpha(SKColors.White, 0)))
            canvas.DrawRect(0, 0.42f, 1, 0.18f, band);
        canvas.Restore();
        using (var ring = ArtStyle.StrokePaint(new SKColor(0x5C, 0x66, 0x72), 0.03f))
            canvas.DrawCircle(cx, cy, r * 0.7f, ring);
        for (var i = 0; i < 6; i++)
        {
            // Rivets sit 60 degrees apart on the ring's radius, 0.336. For i = 0 the angle is 30
            // degrees, giving about (0.79, 0.67); for i = 1 it is 90 degrees, straight below the
            // centre.
            var a = (i * 60 + 30) * MathF.PI / 180;
            var x = cx + MathF.Cos(a) * r * 0.7f;
            var y = cy + MathF.Sin(a) * r * 0.7f;
            ArtStyle.GlossyBall(canvas, x, y, 0.045f, new SKColor(0xB8, 0xC2, 0xCC), 0.12f);
        }
        // The radius is reduced by half the stroke width, so the outline's outer edge falls
        // exactly on r.
        using (var outline = ArtStyle.StrokePaint(new SKColor(0x2A, 0x30, 0x38), 0.03f))
            canvas.DrawCircle(cx, cy, r - 0.015f, outline);
        ArtStyle.Highlight(canvas, cx, cy, r, 0.9f);
    }

    private static void PaintWalnut(SKCanvas canvas, bool cracked)
    {
        const float cx = 0.5f, cy = 0.5f, r = 0.47f;
        var shell = new SKColor(0xB5, 0x7A, 0x42);
        using (var body = ArtStyle.RadialPaint(cx - 0.12f, cy - 0.16f, r * 1.4f,
                   new[] { new SKColor(0xE8, 0xB9, 0x7C), shell, new SKColor(0x5C, 0x34, 0x18) }, new[] { 0f, 0.5f, 1f }))
            canvas.DrawCircle(cx, cy, r, body);
        using (var ridge = ArtStyle.StrokePaint(ArtPalette.Alpha(new SKColor(0x5A, 0x33, 0x16), 0.55f), 0.022f))
        {
            // Each tuple is the start, control and end point of one curve, listed in pairs
            // mirrored about x = 0.5. A curve only leans towards its control point: the first one
            // reaches x = 0.26, not 0.3.
            foreach (var (x0, y0, x1, y1, x2, y2) in new[]
                     {
                         (0.22f, 0.35f, 0.3f, 0.5f, 0.22f, 0.66f), (0.78f, 0.35f, 0.7f, 0.5f, 0.78f, 0.66f),
                         (0.36f, 0.2f, 0.42f, 0.3f, 0.36f, 0.4f), (0.64f, 0.2f, 0.58f, 0.3f, 0.64f, 0.4f),
                         (0.36f, 0.62f, 0.42f, 0.72f, 0.36f, 0.82f), (0.64f, 0.62f, 0.58f, 0.72f, 0.64f, 0.82f),
                     })
            {
                using var wrinkle = new SKPath();
                wrinkle.MoveTo(x0, y0);
                wrinkle.QuadTo(x1, y1, x2, y2);
                canvas.DrawPath(wrinkle, ridge);
            }
        }
        using (var seam = ArtStyle.StrokePaint(new SKColor(0x4A, 0x28, 0x10), 0.035f))
        {
            using var line = new SKPath();
            // The seam runs from y = 0.05 to 0.95. Both ends lie under the outline drawn later,
            // which hides them.
            line.MoveTo(cx, cy - r + 0.02f);
            line.CubicTo(cx + 0.05f, cy - 0.2f, cx - 0.05f, cy + 0.2f, cx, cy + r - 0.02f);
            canvas.DrawPath(line, seam);
        }
        // Drawn before the outline and highlight, so the gloss lies over the crack as it does over
        // the shell.
        if (cracked) PaintCrack(canvas);
        using (var outline = ArtStyle.StrokePaint(new SKColor(0x4A, 0x28, 0x10), 0.03f))
            canvas.DrawCircle(cx, cy, r - 0.015f, outline);
        ArtStyle.Highlight(canvas, cx, cy, r, 0.55f);
    }

    private static void PaintCrack(SKCanvas canvas)
    {
        using var crack = new SKPath();
        crack.MoveTo(0.12f, 0.42f);
        crack.LineTo(0.3f, 0.47f);
        crack.LineTo(0.36f, 0.38f);
        crack.LineTo(0.5f, 0.52f);
        crack.LineTo(0.6f, 0.42f);
        crack.LineTo(0.72f, 0.55f);
        crack.LineTo(0.88f, 0.5f);
        // The same path is stroked twice, wide and dark, then narrow and light. That leaves a dark
        // edge of 0.019 on either side of the kernel line; swapping the strokes would bury it.
        using (var gap = ArtStyle.StrokePaint(new SKColor(0x2A, 0x14, 0x06), 0.06f))
            canvas.DrawPath(crack, gap);
        using (var kernel = ArtStyle.StrokePaint(new SKColor(0xF3, 0xD9, 0xA6), 0.022f))
            canvas.DrawPath(crack, kernel);
        using var twig = new SKPath();
        // Starts at the crack's fourth point, so the branch joins the main line; change both
        // together.
        twig.MoveTo(0.5f, 0.52f);
        twig.LineTo(0.46f, 0.68f);
        twig.LineTo(0.52f, 0.78f);
        using var small = ArtStyle.StrokePaint(new SKColor(0x2A, 0x14, 0x06), 0.035f);
        canvas.DrawPath(twig, small);
    }

    private static void PaintTransparent(SKCanvas canvas)
    {
        const float cx = 0.5f, cy = 0.5f, r = 0.47f;
        // Centred on the bubble and as wide as it, so opacity climbs from 0.05 in the middle to
        // 0.55 at the rim and the background shows through.
        using (var film = ArtStyle.RadialPaint(cx, cy, r,
                   new[] { ArtPalette.Alpha(SKColors.White, 0.05f), ArtPalette.Alpha(new SKColor(0xC8, 0xEC, 0xFF), 0.18f), ArtPalette.Alpha(new SKColor(0x9A, 0xD8, 0xFF), 0.55f) },
                   new[] { 0f, 0.7f, 1f }))
            canvas.DrawCircle(cx, cy, r, film);
        // A soap-film shimmer: a sweep of soft hues along the rim.
        using (var shimmer = new SKPaint
               {
                   IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 0.05f,
                   Shader = SKShader.CreateSweepGradient(new SKPoint(cx, cy),
                       new[] { ArtPalette.Alpha(ArtPalette.Pink, 0.55f), ArtPalette.Alpha(ArtPalette.Yellow, 0.45f), ArtPalette.Alpha(ArtPalette.Green, 0.45f), ArtPalette.Alpha(ArtPalette.Blue, 0.55f), ArtPalette.Alpha(ArtPalette.Purple, 0.5f), ArtPalette.Alpha(ArtPalette.Pink, 0.55f) }),
               })
            canvas.DrawCircle(cx, cy, r - 0.04f, shimmer);
        // Covers radii 0.448 to 0.47 and so overlaps the shimmer's outer edge at 0.455, leaving no
        // gap between them.
        using (var outline = ArtStyle.StrokePaint(ArtPalette.Alpha(new SKColor(0x4E, 0x9C, 0xD0), 0.9f), 0.022f))
            canvas.DrawCircle(cx, cy, r - 0.011f, outline);
        ArtStyle.Highlight(canvas, cx, cy, r, 1f);
        using var lower = ArtStyle.StrokePaint(ArtPalette.Alpha(SKColors.White, 0.6f), 0.03f);
        using var arc = new SKPath();
        // Angles go clockwise from the right, so this arc runs from 30 to 90 degrees: lower right
        // to the very bottom.
        arc.AddArc(new SKRect(cx - r * 0.72f, cy - r * 0.72f, cx + r * 0.72f, cy + r * 0.72f), 30, 60);
        canvas.DrawPath(arc, lower);
    }

    private static void PaintThunder(SKCanvas canvas)
    {
        // The glow must come first: the ball hides all but its outermost 0.04.
        ArtStyle.Glow(canvas, 0.5f, 0.5f, 0.5f, ArtPalette.Yellow, 0.5f);
        ArtStyle.GlossyBall(canvas, 0.5f, 0.5f, 0.46f, new SKColor(0x3A, 0x3F, 0xB8));
        using var bolt = new SKPath();
        bolt.MoveTo(0.56f, 0.16f);
        bolt.LineTo(0.32f, 0.54f);
        bolt.LineTo(0.48f, 0.54f);
        bolt.LineTo(0.4f, 0.86f);
        bolt.LineTo(0.7f, 0.44f);
        bolt.LineTo(0.53f, 0.44f);
        bolt.Close();
        ArtStyle.OutlinedPath(canvas, bolt, new SKColor(0xFF, 0xF6, 0xA8), ArtPalette.Orange, new SKColor(0x6A, 0x34, 0x00), 0.03f);
    }
}
