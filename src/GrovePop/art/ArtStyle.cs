/*
 * Builds paints and draws the shapes that give the pictures one look. The paint factories and
 * StarPath hand over new native objects, which the caller must dispose. The drawing methods layer
 * these paints from back to front, so their order decides what stays visible. Panel and GoldStar
 * both fill and stroke through OutlinedPath, while GlossyBall adds RimLight and Highlight to a
 * shaded body. Most measures are fractions of a radius, text size or outline width, so a shape
 * keeps its proportions at any scale.
 */
using SkiaSharp;

namespace GrovePop.Art;

/// <summary>The shared look: glossy balls, outlined shapes, soft shadows, rounded panels and stars.</summary>
public static class ArtStyle
{
    public static SKPaint FillPaint(SKColor colour) => new() { IsAntialias = true, Color = colour, Style = SKPaintStyle.Fill };

    public static SKPaint StrokePaint(SKColor colour, float width) => new()
    {
        IsAntialias = true, Color = colour, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>A vertical gradient fill over <paramref name="top"/>..<paramref name="bottom"/> (y coordinates).</summary>
    public static SKPaint VerticalPaint(float top, float bottom, params SKColor[] colours) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colours, SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// Null stops spread the colours evenly. The radius has a tiny floor so that a zero-sized shape
    /// still gets a valid gradient, and beyond the radius the last colour carries on.
    /// </summary>
    public static SKPaint RadialPaint(float cx, float cy, float radius, SKColor[] colours, float[]? stops = null) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), Math.Max(radius, 1e-4f), colours, stops, SKShaderTileMode.Clamp),
    };

    /// <summary>A soft elliptical shadow made with a gradient (cheaper than a blur).</summary>
    public static void SoftShadow(SKCanvas canvas, float cx, float cy, float rx, float ry, float opacity)
    {
        canvas.Save();
        canvas.Translate(cx, cy);
        // The shadow is drawn as a circle and squashed: rx 20 and ry 5 give a vertical scale of
        // 0.25. Moving to the centre first keeps the centre itself from being scaled, and rx must
        // not be zero because it divides.
        canvas.Scale(1, ry / rx);
        using var paint = RadialPaint(0, 0, rx,
            new[] { ArtPalette.Alpha(ArtPalette.Ink, opacity), ArtPalette.Alpha(ArtPalette.Ink, opacity * 0.5f), SKColors.Transparent },
            new[] { 0f, 0.55f, 1f });
        canvas.DrawCircle(0, 0, rx, paint);
        canvas.Restore();
    }

    /// <summary>A soft round glow of <paramref name="colour"/>.</summary>
    public static void Glow(SKCanvas canvas, float cx, float cy, float radius, SKColor colour, float opacity)
    {
        // The last stop is the same colour at zero alpha, so the glow fades out at the circle's
        // edge and leaves no visible rim.
        using var paint = RadialPaint(cx, cy, radius,
            new[] { ArtPalette.Alpha(colour, opacity), ArtPalette.Alpha(colour, opacity * 0.35f), ArtPalette.Alpha(colour, 0) },
            new[] { 0f, 0.45f, 1f });
        canvas.DrawCircle(cx, cy, radius, paint);
    }

    /// <summary>A shaded sphere with an outline, a rim light and a bright specular highlight: the look of every bubble.</summary>
    public static void GlossyBall(SKCanvas canvas, float cx, float cy, float r, SKColor colour, float outlineWidth = 0.05f)
    {
        // The light's centre lies about 0.46r up and left of the ball's, which puts the lower
        // right edge about 1.46r away. A gradient of 1.45r therefore turns darkest just there.
        using (var body = RadialPaint(cx - r * 0.3f, cy - r * 0.35f, r * 1.45f,
                   new[] { ArtPalette.Lighten(colour, 0.45f), colour, ArtPalette.Darken(colour, 0.38f) },
                   new[] { 0f, 0.5f, 1f }))
            canvas.DrawCircle(cx, cy, r, body);
        RimLight(canvas, cx, cy, r, ArtPalette.Lighten(colour, 0.5f));
        if (outlineWidth > 0)
        {
            using var outline = StrokePaint(ArtPalette.Darken(colour, 0.55f), r * outlineWidth);
            // A stroke straddles its path, so the circle is pulled in by half the width to keep
            // the ball within r. With r 100 and a ratio of 0.05 the stroke is 5 wide, runs at 97.5
            // and covers 95 to 100.
            canvas.DrawCircle(cx, cy, r - r * outlineWidth / 2, outline);
        }
        Highlight(canvas, cx, cy, r, 0.95f);
    }

    /// <summary>The light bounced back along the lower right edge of a sphere.</summary>
    public static void RimLight(SKCanvas canvas, float cx, float cy, float r, SKColor colour)
    {
        using var rim = StrokePaint(ArtPalette.Alpha(colour, 0.55f), r * 0.09f);
        using var path = new SKPath();
        // Angles run clockwise from the right because y points down: the arc goes from 15 to 125
        // degrees, passing the bottom at 90.
        path.AddArc(new SKRect(cx - r * 0.8f, cy - r * 0.8f, cx + r * 0.8f, cy + r * 0.8f), 15, 110);
        canvas.DrawPath(path, rim);
    }

    /// <summary>The white window-shaped shine at the top left of a glossy surface.</summary>
    public static void Highlight(SKCanvas canvas, float cx, float cy, float r, float opacity)
    {
        canvas.Save();
        // Moving before turning tilts the oval about its own centre instead of swinging it around
        // the canvas origin.
        canvas.Translate(cx - r * 0.34f, cy - r * 0.42f);
        canvas.RotateDegrees(-32);
        var rect = new SKRect(-r * 0.36f, -r * 0.2f, r * 0.36f, r * 0.2f);
        using (var shine = VerticalPaint(rect.Top, rect.Bottom,
                   ArtPalette.Alpha(SKColors.White, opacity), ArtPalette.Alpha(SKColors.White, opacity * 0.15f)))
            canvas.DrawOval(rect, shine);
        canvas.Restore();
        using var dot = FillPaint(ArtPalette.Alpha(SKColors.White, opacity * 0.85f));
        // This small second glint comes after the restore, so it is placed in the ball's own
        // untilted coordinates.
        canvas.DrawCircle(cx + r * 0.05f, cy - r * 0.62f, r * 0.065f, dot);
    }

    /// <summary>Fills a path with a vertical gradient and strokes it with a darker outline.</summary>
    public static void OutlinedPath(SKCanvas canvas, SKPath path, SKColor top, SKColor bottom, SKColor outline, float outlineWidth)
    {
        var bounds = path.Bounds;
        using (var fill = VerticalPaint(bounds.Top, bounds.Bottom, top, bottom))
            canvas.DrawPath(path, fill);
        // Skia draws a stroke of width 0 as a hairline, so no outline has to mean no stroke at
        // all. Otherwise half the width falls outside the path: an outline of 4 reaches 2 beyond
        // it.
        if (outlineWidth > 0)
        {
            using var stroke = StrokePaint(outline, outlineWidth);
            canvas.DrawPath(path, stroke);
        }
    }

    /// <summary>A rounded panel: outline, gradient body, an inner bevel line and a glossy top band.</summary>
    public static void Panel(SKCanvas canvas, SKRect rect, float radius, SKColor top, SKColor bottom, SKColor outline, float outlineWidth)
    {
        using var path = new SKPath();
        path.AddRoundRect(rect, radius, radius);
        OutlinedPath(canvas, path, top, bottom, outline, outlineWidth);
        var inner = rect;
        // The outline covers half its width inside the rect, so this inset clears it. With an
        // outline of 10 the inner edge sits 11 in, and the bevel, 4.5 wide, spans 8.75 to 13.25.
        inner.Inflate(-outlineWidth * 1.1f, -outlineWidth * 1.1f);
        using (var bevel = StrokePaint(ArtPalette.Alpha(SKColors.White, 0.45f), outlineWidth * 0.45f))
            canvas.DrawRoundRect(inner, Math.Max(radius - outlineWidth, 1e-3f), Math.Max(radius - outlineWidth, 1e-3f), bevel);
        // The gloss covers the upper part only: with an inner height of 100 and an outline of 10
        // it runs from 3 to 42 below the inner top.
        var band = new SKRect(inner.Left + outlineWidth * 0.4f, inner.Top + outlineWidth * 0.3f,
            inner.Right - outlineWidth * 0.4f, inner.Top + inner.Height * 0.42f);
        using var gloss = VerticalPaint(band.Top, band.Bottom,
            ArtPalette.Alpha(SKColors.White, 0.38f), ArtPalette.Alpha(SKColors.White, 0.02f));
        // Corners tighten as the shapes move inwards, and the floor keeps the radius from going
        // negative when the outline is thicker than the corner.
        var bandRadius = Math.Max(radius - outlineWidth * 1.4f, 1e-3f);
        canvas.DrawRoundRect(band, bandRadius, bandRadius, gloss);
    }

    /// <summary>A star with softly rounded points.</summary>
    public static SKPath StarPath(float cx, float cy, float outer, float inner, int points = 5, float rotationDegrees = -90)
    {
        var path = new SKPath();
        // Tips and notches alternate, so 5 points make 10 vertices, 36 degrees apart. Starting at
        // -90 puts the first tip straight up.
        for (var i = 0; i < points * 2; i++)
        {
            var radius = i % 2 == 0 ? outer : inner;
            var angle = (rotationDegrees + i * 180f / points) * MathF.PI / 180f;
            var p = new SKPoint(cx + MathF.Cos(angle) * radius, cy + MathF.Sin(angle) * radius);
            if (i == 0) path.MoveTo(p);
            else path.LineTo(p);
        }
        path.Close();
        // The corner effect belongs to a paint, not to a path. GetFillPath bakes the rounding into
        // a new path, which callers can then fill and stroke with paints of their own.
        using var rounded = SKPathEffect.CreateCorner(outer * 0.12f);
        using var paint = new SKPaint { PathEffect = rounded, Style = SKPaintStyle.Fill };
        var result = new SKPath();
        paint.GetFillPath(path, result);
        path.Dispose();
        return result;
    }

    /// <summary>A gold star with an outline and a shine, as shown for earned stars everywhere.</summary>
    public static void GoldStar(SKCanvas canvas, float cx, float cy, float r, bool earned = true)
    {
        using var star = StarPath(cx, cy, r, r * 0.5f);
        var top = earned ? ArtPalette.Lighten(ArtPalette.Gold, 0.35f) : new SKColor(0xC9, 0xB8, 0x9E);
        var bottom = earned ? ArtPalette.Orange : new SKColor(0x8E, 0x7B, 0x66);
        var outline = earned ? ArtPalette.Darken(ArtPalette.GoldDark, 0.3f) : new SKColor(0x5E, 0x4C, 0x3C);
        OutlinedPath(canvas, star, top, bottom, outline, r * 0.12f);
        // The shine is a smaller star of nearly the same proportions, raised slightly so that more
        // of the base colour shows below it.
        using var inner = StarPath(cx, cy - r * 0.06f, r * 0.55f, r * 0.27f);
        using var shine = FillPaint(ArtPalette.Alpha(SKColors.White, earned ? 0.35f : 0.18f));
        canvas.DrawPath(inner, shine);
        using var dot = FillPaint(ArtPalette.Alpha(SKColors.White, earned ? 0.9f : 0.4f));
        canvas.DrawOval(new SKRect(cx - r * 0.42f, cy - r * 0.42f, cx - r * 0.18f, cy - r * 0.26f), dot);
    }

    /// <summary>Text with a thick outline and a gradient fill, for logos and painted numbers.</summary>
    public static void OutlinedText(SKCanvas canvas, string text, float x, float y, float size, SKColor top, SKColor bottom, SKColor outline, float outlineRatio = 0.16f)
    {
        using var font = new SKFont(ArtFonts.Bold, size) { Edging = SKFontEdging.Antialias };
        var width = font.MeasureText(text);
        using var blob = SKTextBlob.Create(text, font);
        // Text that yields no glyphs, such as an empty string, gives no blob, and nothing is
        // drawn.
        if (blob == null) return;
        // The caller's x is the middle of the text and y its baseline.
        var left = x - width / 2;
        // The stroke goes first so that the fill covers its inner half. At size 50 and ratio 0.16
        // it is 8 wide, and 4 stay visible around the letters.
        using (var stroke = StrokePaint(outline, size * outlineRatio))
            canvas.DrawText(blob, left, y, stroke);
        // The gradient ends at the baseline, so descenders below it take the bottom colour
        // unchanged.
        using var fill = VerticalPaint(y - size * 0.75f, y, top, bottom);
        canvas.DrawText(blob, left, y, fill);
    }
}
