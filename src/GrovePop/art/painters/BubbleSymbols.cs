using SkiaSharp;

namespace GrovePop.Art.Painters;

/// <summary>The shapes that tell the five colours apart without colour: heart, star, drop, leaf, moon.</summary>
public static class BubbleSymbols
{
    /// <summary>The symbol of colour 1..5 centred on (cx, cy), about 2 x <paramref name="r"/> across.</summary>
    public static SKPath For(int colour, float cx, float cy, float r) => colour switch
    {
        1 => Heart(cx, cy, r),
        2 => ArtStyle.StarPath(cx, cy, r, r * 0.48f),
        3 => Drop(cx, cy, r),
        4 => Leaf(cx, cy, r),
        5 => Moon(cx, cy, r),
        _ => throw new ArgumentOutOfRangeException(nameof(colour)),
    };

    /// <summary>The symbol's fill: near white, so it reads on every body colour and in grey.</summary>
    public static readonly SKColor Fill = new(0xFF, 0xFD, 0xF6);

    /// <summary>Its outline: a dark ink edge that keeps the white apart from pale bodies (yellow, mint).</summary>
    public static readonly SKColor Edge = new(0x1E, 0x12, 0x0C);

    /// <summary>Paints the symbol in high contrast: a white shape in a dark edge, over a soft shadow.</summary>
    public static void Paint(SKCanvas canvas, int colour, float cx, float cy, float r)
    {
        using (var shade = For(colour, cx + r * 0.08f, cy + r * 0.1f, r))
        using (var shadow = ArtStyle.FillPaint(ArtPalette.Alpha(Edge, 0.35f)))
            canvas.DrawPath(shade, shadow);
        using var path = For(colour, cx, cy, r);
        using (var edge = ArtStyle.StrokePaint(Edge, r * EdgeWidth))
        {
            edge.StrokeJoin = SKStrokeJoin.Round;
            canvas.DrawPath(path, edge);
        }
        using var fill = ArtStyle.FillPaint(Fill);
        canvas.DrawPath(path, fill);
    }

    /// <summary>The edge's width over the symbol's radius; half of it lies outside the shape.</summary>
    public const float EdgeWidth = 0.36f;

    /// <summary>
    /// Starts at the bottom tip, 0.9 r below the centre, climbs the left lobe to the notch at 0.4 r
    /// above it, then mirrors back.
    /// </summary>
    private static SKPath Heart(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy + r * 0.9f);
        p.CubicTo(cx - r * 1.25f, cy + r * 0.05f, cx - r * 0.95f, cy - r * 1.05f, cx, cy - r * 0.4f);
        p.CubicTo(cx + r * 0.95f, cy - r * 1.05f, cx + r * 1.25f, cy + r * 0.05f, cx, cy + r * 0.9f);
        p.Close();
        return p;
    }

    private static SKPath Drop(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy - r * 1.05f);
        p.CubicTo(cx + r * 0.35f, cy - r * 0.45f, cx + r * 0.8f, cy, cx + r * 0.8f, cy + r * 0.3f);
        // The box is a circle of radius 0.8 r centred 0.3 r below cy. Angle 0 is its right side,
        // where the curve above ended, and 180 degrees sweeps through the bottom to the left side.
        // Passing false continues the same contour.
        p.ArcTo(new SKRect(cx - r * 0.8f, cy - r * 0.5f, cx + r * 0.8f, cy + r * 1.1f), 0, 180, false);
        p.CubicTo(cx - r * 0.8f, cy, cx - r * 0.35f, cy - r * 0.45f, cx, cy - r * 1.05f);
        p.Close();
        return p;
    }

    private static SKPath Leaf(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.MoveTo(cx - r * 0.85f, cy + r * 0.85f);
        p.CubicTo(cx - r * 1.0f, cy - r * 0.4f, cx - r * 0.1f, cy - r * 0.95f, cx + r * 0.95f, cy - r * 0.95f);
        p.CubicTo(cx + r * 0.95f, cy + r * 0.1f, cx + r * 0.4f, cy + r * 1.0f, cx - r * 0.85f, cy + r * 0.85f);
        p.Close();
        using var vein = new SKPath();
        vein.MoveTo(cx - r * 0.85f, cy + r * 0.85f);
        vein.LineTo(cx + r * 0.45f, cy - r * 0.45f);
        using var stroke = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.16f, StrokeCap = SKStrokeCap.Round };
        using var veinArea = new SKPath();
        // Path operations work on areas, so the vein line is first turned into the outline of its
        // stroke.
        stroke.GetFillPath(vein, veinArea);
        // Op returns null when it fails, and the leaf then stays whole. As p may be the result, it
        // is not in a using.
        return p.Op(veinArea, SKPathOp.Difference) ?? p;
    }

    private static SKPath Moon(float cx, float cy, float r)
    {
        using var outer = new SKPath();
        outer.AddCircle(cx, cy, r * 0.95f);
        using var bite = new SKPath();
        // The bite's centre lies about 0.58 r up and right and its radius is 0.78 r, so it breaks
        // through that side and leaves a crescent thickest at the lower left.
        bite.AddCircle(cx + r * 0.5f, cy - r * 0.3f, r * 0.78f);
        // On failure an empty path is returned and nothing is drawn; outer cannot be returned
        // because its using disposes it.
        return outer.Op(bite, SKPathOp.Difference) ?? new SKPath();
    }
}
