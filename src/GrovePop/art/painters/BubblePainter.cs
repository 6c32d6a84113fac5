/*
 * Registers and paints the bubble sprites. AddTo hands ArtRequests a name, a size and a paint
 * callback; the callbacks draw in a 0..1 box, so radii and stroke widths are fractions of the
 * bubble. A plain bubble is a glossy ball with its symbol on top, while ice is built up from
 * translucent layers and shows no symbol.
 */
using SkiaSharp;

namespace GrovePop.Art.Painters;

/// <summary>The five plain bubbles and the ice look that hides a frozen bubble's colour.</summary>
public static class BubblePainter
{
    public const int Size = 96;
    /// <summary>
    /// Equal to Size, so a bubble sprite is one world unit across; changing only one of them
    /// resizes the bubbles in the world.
    /// </summary>
    public const float PixelsPerUnit = 96;

    /// <summary>Where a plain bubble's symbol sits and how big it is, in the bubble's 0..1 box.</summary>
    public static readonly SKPoint SymbolCentre = new(0.52f, 0.54f);
    public const float SymbolRadius = 0.21f;

    public static void AddTo(ArtRequests art)
    {
        foreach (var palette in BubbleColours.Palettes)
        for (var colour = 1; colour <= 5; colour++)
        {
            // Copies for the callback: a for loop has a single colour variable, and a callback run
            // after the loop would see 6.
            var (c, p) = (colour, palette);
            art.AddUnit(BubbleColours.SpriteName(SpriteNames.Bubble(c), p), Size, PixelsPerUnit, canvas => PaintPlain(canvas, c, p));
        }
        art.AddUnit(SpriteNames.Bubble(6), Size, PixelsPerUnit, PaintIce);
        // Ids 7 to 10 share the picture of 6, so a frozen bubble gives no hint of which one it is.
        for (var id = 7; id <= 10; id++) art.Alias(SpriteNames.Bubble(id), SpriteNames.Bubble(6));
        art.AddUnit(SpriteNames.LoadingBubble, 64, 64, canvas => ArtStyle.GlossyBall(canvas, 0.5f, 0.5f, 0.47f, ArtPalette.Lighten(ArtPalette.Sky, 0.1f)));
    }

    public static void PaintPlain(SKCanvas canvas, int colour, BubblePalette palette = BubblePalette.Standard)
    {
        ArtStyle.GlossyBall(canvas, 0.5f, 0.5f, 0.48f, ArtPalette.BubbleColour(colour, palette));
        BubbleSymbols.Paint(canvas, colour, SymbolCentre.X, SymbolCentre.Y, SymbolRadius);
    }

    /// <summary>
    /// Paints from the back: body, facets, frost ring, outline, highlight. The outline's radius is
    /// reduced by half its 0.026 width, so its outer edge meets the body's edge at 0.48.
    /// </summary>
    public static void PaintIce(SKCanvas canvas)
    {
        const float cx = 0.5f, cy = 0.5f, r = 0.48f;
        using (var body = ArtStyle.RadialPaint(cx - 0.12f, cy - 0.15f, r * 1.35f,
                   new[] { new SKColor(0xF4, 0xFC, 0xFF), ArtPalette.Ice, new SKColor(0x7C, 0xC6, 0xEC) }, new[] { 0f, 0.5f, 1f }))
            canvas.DrawCircle(cx, cy, r, body);
        PaintFacets(canvas, cx, cy, r);
        using (var frost = ArtStyle.StrokePaint(ArtPalette.Alpha(SKColors.White, 0.85f), 0.035f))
            canvas.DrawCircle(cx, cy, r * 0.86f, frost);
        using (var outline = ArtStyle.StrokePaint(new SKColor(0x3E, 0x8C, 0xC0), 0.026f))
            canvas.DrawCircle(cx, cy, r - 0.013f, outline);
        ArtStyle.Highlight(canvas, cx, cy, r, 1f);
    }

    // Bevelled shards like a cut crystal: lighter and darker wedges around the centre.
    private static void PaintFacets(SKCanvas canvas, float cx, float cy, float r)
    {
        // Corners of the inner facet as offsets from the centre, in order around it; neighbours
        // share a wedge.
        var points = new[] { (-0.2f, -0.28f), (0.24f, -0.2f), (0.3f, 0.16f), (0.02f, 0.32f), (-0.3f, 0.12f) };
        for (var i = 0; i < points.Length; i++)
        {
            var (ax, ay) = points[i];
            // The remainder joins the last corner to the first, closing the ring of wedges.
            var (bx, by) = points[(i + 1) % points.Length];
            using var wedge = new SKPath();
            wedge.MoveTo(cx + ax, cy + ay);
            wedge.LineTo(cx + bx, cy + by);
            wedge.LineTo(cx + bx * 1.55f, cy + by * 1.55f);
            wedge.LineTo(cx + ax * 1.55f, cy + ay * 1.55f);
            wedge.Close();
            var light = i % 2 == 0;
            using var paint = ArtStyle.FillPaint(light ? ArtPalette.Alpha(SKColors.White, 0.35f) : ArtPalette.Alpha(new SKColor(0x4A, 0x9E, 0xD4), 0.22f));
            canvas.DrawPath(wedge, paint);
        }
        // The flat middle facet goes over the wedges, so its edge line covers their inner seams.
        using var core = new SKPath();
        core.MoveTo(cx + points[0].Item1, cy + points[0].Item2);
        foreach (var (x, y) in points.Skip(1)) core.LineTo(cx + x, cy + y);
        core.Close();
        using (var fill = ArtStyle.FillPaint(ArtPalette.Alpha(SKColors.White, 0.28f)))
            canvas.DrawPath(core, fill);
        using var edge = ArtStyle.StrokePaint(ArtPalette.Alpha(SKColors.White, 0.7f), 0.012f);
        canvas.DrawPath(core, edge);
    }
}
