using SkiaSharp;

namespace GrovePop.Art.Painters;

/// <summary>The shapes that tell the five colours apart without colour: heart, star, drop, leaf, moon.</summary>
public static class BubbleSymbols
{
    /// <summary>The symbol of colour 1..5 centred on (cx, cy), about 2 x <paramref name="r"/> across.</summary>
    public static SKPath For(int color, float cx, float cy, float r) => color switch
    {
        1 => Heart(cx, cy, r),
        2 => ArtStyle.StarPath(cx, cy, r, r * 0.48f),
        3 => Drop(cx, cy, r),
        4 => Leaf(cx, cy, r),
        5 => Moon(cx, cy, r),
        _ => throw new ArgumentOutOfRangeException(nameof(color)),
    };

    /// <summary>Paints the symbol faintly, embossed into a surface.</summary>
    public static void Paint(SKCanvas canvas, int color, float cx, float cy, float r, float opacity = 0.34f)
    {
        // White barely shows on yellow, so the yellow star is pressed in darker instead.
        var pale = color == 2;
        using (var shade = For(color, cx + r * 0.06f, cy + r * 0.08f, r))
        using (var dark = ArtStyle.FillPaint(ArtPalette.Alpha(pale ? SKColors.White : ArtPalette.Darken(ArtPalette.BubbleColor(color), 0.6f), opacity * 0.6f)))
            canvas.DrawPath(shade, dark);
        using var path = For(color, cx, cy, r);
        using var light = ArtStyle.FillPaint(pale
            ? ArtPalette.Alpha(ArtPalette.Darken(ArtPalette.Orange, 0.2f), opacity * 1.4f)
            : ArtPalette.Alpha(SKColors.White, opacity));
        canvas.DrawPath(path, light);
    }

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
        stroke.GetFillPath(vein, veinArea);
        return p.Op(veinArea, SKPathOp.Difference) ?? p;
    }

    private static SKPath Moon(float cx, float cy, float r)
    {
        using var outer = new SKPath();
        outer.AddCircle(cx, cy, r * 0.95f);
        using var bite = new SKPath();
        bite.AddCircle(cx + r * 0.5f, cy - r * 0.3f, r * 0.78f);
        return outer.Op(bite, SKPathOp.Difference) ?? new SKPath();
    }
}
