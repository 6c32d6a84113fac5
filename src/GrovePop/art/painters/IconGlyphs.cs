/*
 * Turns a glyph name into a path and draws it in white over a wider stroke of the given outline
 * colour. Paint is the main way in: it gets a fresh path from Path, which builds most shapes
 * itself and leaves the replay arrow and the eye to their own methods, then strokes and fills it.
 * The canvas must already be scaled so that the box from 0 to 1 covers the icon. PaintOffSlash is
 * separate and has to be called after Paint to lie over the icon.
 */
using SkiaSharp;

namespace GrovePop.Art.Painters;

/// <summary>White, outlined pictograms for round buttons, drawn in a unit box centred on (0.5, 0.5).</summary>
public static class IconGlyphs
{
    /// <summary>
    /// A new value also needs a case in Path: without one the path stays empty and the icon is
    /// blank, with no error.
    /// </summary>
    public enum Glyph { Close, Replay, Next, Map, Home, Play, Pause, Shop, Video, Heart, Sound, Music, Plus, AimGuide, ColourBlind }

    public static void Paint(SKCanvas canvas, Glyph glyph, SKColor outline, float scale = 1)
    {
        canvas.Save();
        // Scales about the centre instead of the corner: at 1.1, a point at 0.72 moves to 0.742
        // and the middle stays put.
        canvas.Translate(0.5f, 0.5f);
        canvas.Scale(scale);
        canvas.Translate(-0.5f, -0.5f);
        // Path hands over a new path on each call, and this method disposes it.
        using var path = Path(glyph);
        // Goes under the white, which hides its inner part: a filled glyph keeps a rim of 0.045, a
        // stroked one 0.0225 on each side. The rim grows with the scale.
        using (var shadow = ArtStyle.StrokePaint(outline, 0.09f)) canvas.DrawPath(path, shadow);
        if (IsStroke(glyph))
        {
            using var line = ArtStyle.StrokePaint(SKColors.White, 0.045f);
            canvas.DrawPath(path, line);
        }
        else
        {
            using var fill = ArtStyle.FillPaint(SKColors.White);
            canvas.DrawPath(path, fill);
        }
        canvas.Restore();
    }

    /// <summary>A red stroke across an icon, for a switched-off toggle.</summary>
    public static void PaintOffSlash(SKCanvas canvas)
    {
        using (var back = ArtStyle.StrokePaint(new SKColor(0x5A, 0x10, 0x10), 0.13f)) canvas.DrawLine(0.27f, 0.27f, 0.73f, 0.73f, back);
        using var slash = ArtStyle.StrokePaint(ArtPalette.Red, 0.075f);
        canvas.DrawLine(0.27f, 0.27f, 0.73f, 0.73f, slash);
    }

    /// <summary>
    /// The cross is two open lines with no area, so filling it would draw nothing; the other glyphs
    /// enclose an area.
    /// </summary>
    private static bool IsStroke(Glyph g) => g is Glyph.Close;

    /// <summary>A thick ring turning clockwise almost all the way round, ending in a solid arrowhead at the top.</summary>
    private static SKPath ReplayArrow()
    {
        const float radius = 0.185f, thickness = 0.08f, headHalfWidth = 0.1f, headLength = 0.115f;
        // Angles grow clockwise from the right, with the top at -90. The arc starts at -95 - 295 =
        // -390, the same as -30, and ends just before the top, leaving a gap of 65 degrees for the
        // head.
        const float endDegrees = -95, sweepDegrees = 295;
        var ring = new SKRect(0.5f - radius, 0.5f - radius, 0.5f + radius, 0.5f + radius);
        using var arc = new SKPath();
        arc.AddArc(ring, endDegrees - sweepDegrees, sweepDegrees);
        using var band = new SKPath();
        // Turns the stroked arc into an area, because the union below joins areas and not lines.
        // Butt ends keep the band from reaching past its angles.
        using (var stroke = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = thickness, StrokeCap = SKStrokeCap.Butt })
            stroke.GetFillPath(arc, band);

        var end = endDegrees * MathF.PI / 180;
        var outward = new SKPoint(MathF.Cos(end), MathF.Sin(end));
        // The outward direction turned a quarter clockwise, which is the way the arc travels: at
        // the very top, outward is up and forward is right.
        var forward = new SKPoint(-outward.Y, outward.X);
        var arcEnd = new SKPoint(0.5f + outward.X * radius, 0.5f + outward.Y * radius);
        // The head's base sits a hair behind the arc's end so the two shapes overlap and merge cleanly.
        SKPoint At(float ahead, float outwards) =>
            new(arcEnd.X + forward.X * ahead + outward.X * outwards, arcEnd.Y + forward.Y * ahead + outward.Y * outwards);
        using var head = new SKPath();
        head.MoveTo(At(-0.01f, headHalfWidth));
        head.LineTo(At(headLength, 0));
        head.LineTo(At(-0.01f, -headHalfWidth));
        head.Close();

        // Op gives null when it fails; the ring is then used without its head.
        using var arrow = band.Op(head, SKPathOp.Union) ?? new SKPath(band);
        // Not in a using, since the caller receives it and disposes it.
        var rounded = new SKPath();
        using var corner = new SKPaint { PathEffect = SKPathEffect.CreateCorner(0.02f) };
        corner.GetFillPath(arrow, rounded);
        return rounded;
    }

    /// <summary>
    /// Builds the glyph's shape as a new path that belongs to the caller.
    /// </summary>
    private static SKPath Path(Glyph glyph)
    {
        var p = new SKPath();
        switch (glyph)
        {
            case Glyph.Close:
                p.MoveTo(0.34f, 0.34f); p.LineTo(0.66f, 0.66f);
                p.MoveTo(0.66f, 0.34f); p.LineTo(0.34f, 0.66f);
                break;
            case Glyph.Replay:
                // The arrow comes with its own path, so the empty one is released first.
                p.Dispose();
                return ReplayArrow();
            case Glyph.Next:
            case Glyph.Play:
                p.MoveTo(0.38f, 0.28f); p.LineTo(0.72f, 0.5f); p.LineTo(0.38f, 0.72f); p.Close();
                // The corner effect writes a rounded copy into a second path, so the sharp
                // triangle is disposed and the copy returned.
                using (var round = new SKPaint { PathEffect = SKPathEffect.CreateCorner(0.06f) })
                {
                    var rounded = new SKPath();
                    round.GetFillPath(p, rounded);
                    p.Dispose();
                    return rounded;
                }
            case Glyph.Pause:
                p.AddRoundRect(new SKRect(0.33f, 0.3f, 0.45f, 0.7f), 0.04f, 0.04f);
                p.AddRoundRect(new SKRect(0.55f, 0.3f, 0.67f, 0.7f), 0.04f, 0.04f);
                break;
            case Glyph.Map:
                // The top and bottom edges zigzag in step, so the sheet is 0.42 high at each fold.
                p.MoveTo(0.26f, 0.32f); p.LineTo(0.42f, 0.26f); p.LineTo(0.58f, 0.32f); p.LineTo(0.74f, 0.26f);
                p.LineTo(0.74f, 0.68f); p.LineTo(0.58f, 0.74f); p.LineTo(0.42f, 0.68f); p.LineTo(0.26f, 0.74f); p.Close();
                break;
            case Glyph.Home:
                p.MoveTo(0.5f, 0.24f); p.LineTo(0.77f, 0.5f); p.LineTo(0.68f, 0.5f); p.LineTo(0.68f, 0.74f);
                p.LineTo(0.56f, 0.74f); p.LineTo(0.56f, 0.6f); p.LineTo(0.44f, 0.6f); p.LineTo(0.44f, 0.74f);
                p.LineTo(0.32f, 0.74f); p.LineTo(0.32f, 0.5f); p.LineTo(0.23f, 0.5f); p.Close();
                break;
            case Glyph.Shop:
                p.MoveTo(0.24f, 0.3f); p.LineTo(0.32f, 0.3f); p.LineTo(0.38f, 0.6f); p.LineTo(0.7f, 0.6f);
                p.LineTo(0.76f, 0.38f); p.LineTo(0.35f, 0.38f); p.LineTo(0.33f, 0.3f);
                p.AddCircle(0.42f, 0.7f, 0.05f);
                p.AddCircle(0.66f, 0.7f, 0.05f);
                break;
            case Glyph.Video:
                p.AddRoundRect(new SKRect(0.24f, 0.34f, 0.6f, 0.66f), 0.05f, 0.05f);
                p.MoveTo(0.62f, 0.5f); p.LineTo(0.78f, 0.36f); p.LineTo(0.78f, 0.64f); p.Close();
                break;
            case Glyph.Heart:
                p.MoveTo(0.5f, 0.74f);
                // The two curves mirror each other about 0.5, meeting at the notch at 0.38 and the
                // point at 0.74.
                p.CubicTo(0.18f, 0.52f, 0.24f, 0.22f, 0.5f, 0.38f);
                p.CubicTo(0.76f, 0.22f, 0.82f, 0.52f, 0.5f, 0.74f);
                p.Close();
                break;
            case Glyph.Sound:
                p.MoveTo(0.26f, 0.42f); p.LineTo(0.38f, 0.42f); p.LineTo(0.54f, 0.28f); p.LineTo(0.54f, 0.72f);
                p.LineTo(0.38f, 0.58f); p.LineTo(0.26f, 0.58f); p.Close();
                p.AddRoundRect(new SKRect(0.6f, 0.44f, 0.66f, 0.56f), 0.03f, 0.03f);
                p.AddRoundRect(new SKRect(0.7f, 0.36f, 0.76f, 0.64f), 0.03f, 0.03f);
                break;
            case Glyph.Music:
                p.AddOval(new SKRect(0.28f, 0.6f, 0.44f, 0.72f));
                p.AddOval(new SKRect(0.56f, 0.54f, 0.72f, 0.66f));
                p.AddRect(new SKRect(0.4f, 0.3f, 0.44f, 0.66f));
                p.AddRect(new SKRect(0.68f, 0.24f, 0.72f, 0.6f));
                p.MoveTo(0.4f, 0.3f); p.LineTo(0.72f, 0.22f); p.LineTo(0.72f, 0.3f); p.LineTo(0.4f, 0.38f); p.Close();
                break;
            case Glyph.AimGuide:
                // Dots from the bottom, off the right wall, to a ring where the shot will sit.
                foreach (var (x, y) in new[] { (0.3f, 0.78f), (0.42f, 0.69f), (0.54f, 0.6f), (0.66f, 0.51f), (0.56f, 0.41f) })
                    p.AddCircle(x, y, 0.045f);
                p.AddCircle(0.4f, 0.3f, 0.12f);
                // Wound the other way from the circle around it, so under the default winding fill
                // the two cancel and leave a hole. Wound the same way, it would fill in to a solid
                // disc.
                p.AddCircle(0.4f, 0.3f, 0.065f, SKPathDirection.CounterClockwise);
                break;
            case Glyph.ColourBlind:
                return Eye();
            case Glyph.Plus:
                // The bars overlap, but Paint fills after it strokes, so the white covers the
                // outlines where they cross.
                p.AddRoundRect(new SKRect(0.44f, 0.26f, 0.56f, 0.74f), 0.04f, 0.04f);
                p.AddRoundRect(new SKRect(0.26f, 0.44f, 0.74f, 0.56f), 0.04f, 0.04f);
                break;
        }
        return p;
    }

    // An open eye: the almond with the iris ring cut out of it and the pupil in the middle.
    private static SKPath Eye()
    {
        using var almond = new SKPath();
        almond.MoveTo(0.18f, 0.5f);
        // A curve with its control point at 0.14 rises only to 0.32, so the almond is 0.18 high on
        // either side of the middle. The iris of 0.15 fits inside and leaves a lid 0.03 thick.
        almond.QuadTo(0.5f, 0.14f, 0.82f, 0.5f);
        almond.QuadTo(0.5f, 0.86f, 0.18f, 0.5f);
        almond.Close();
        using var iris = new SKPath();
        iris.AddCircle(0.5f, 0.5f, 0.15f);
        using var pupil = new SKPath();
        pupil.AddCircle(0.5f, 0.5f, 0.075f);
        // If an operation fails, an empty path stands in, so the icon loses parts instead of the
        // caller getting null.
        using var open = almond.Op(iris, SKPathOp.Difference) ?? new SKPath();
        return open.Op(pupil, SKPathOp.Union) ?? new SKPath();
    }
}
