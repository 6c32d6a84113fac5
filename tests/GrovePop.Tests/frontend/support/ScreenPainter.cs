/*
 * Paint builds the draw list from the game loop and replays it in order on a Skia canvas, so later
 * items cover earlier ones. Each item goes to PaintText or PaintSprite, and both flip y, because
 * the game measures it from the bottom and Skia from the top. Atlas pages become Skia images on
 * first use and are shared by the sprites of that one call. Colours pass through Unpremultiplied,
 * since SKColor expects straight alpha.
 */
using GrovePop.Art;
using SkiaSharp;

namespace GrovePop.Tests.Frontend.Support;

/// <summary>
/// Paints a frame's draw list into a 540 x 960 picture the way the desktop host does (premultiplied tints,
/// text blocks centred on their point), so a test can look at what a screen shows.
/// </summary>
internal static class ScreenPainter
{
    /// <summary>
    /// Does not advance the game, so two calls without a tick between them paint the same state.
    /// The caller owns the returned bitmap.
    /// </summary>
    public static SKBitmap Paint(GameLoop loop)
    {
        var list = new DrawList();
        list.Build(loop);
        var bitmap = new SKBitmap(new SKImageInfo(Screen.Width, Screen.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Unpremultiplied(list.ClearColour));
        var pages = new Dictionary<AtlasPage, SKImage>();
        try
        {
            for (var i = 0; i < list.Count; i++)
            {
                ref readonly var item = ref list[i];
                if (item.Kind == DrawItemKind.Text) PaintText(canvas, item);
                else PaintSprite(canvas, item, pages);
            }
        }
        finally
        {
            // The page images are released even when painting an item throws.
            foreach (var image in pages.Values) image.Dispose();
        }
        return bitmap;
    }

    public static void Save(SKBitmap bitmap, string path)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    private static void PaintSprite(SKCanvas canvas, in DrawItem item, Dictionary<AtlasPage, SKImage> pages)
    {
        canvas.Save();
        // Skia applies these to the sprite in reverse: it is scaled and mirrored about its origin,
        // then turned, then moved into place. Another order would swing or stretch the position
        // too.
        canvas.Translate(item.Position.X, Screen.Height - item.Position.Y);
        // The angle is negated because flipping y reverses the direction of a turn.
        canvas.RotateRadians(-item.Rotation);
        canvas.Scale(item.Scale.X * (item.FlipX ? -1 : 1), item.Scale.Y * (item.FlipY ? -1 : 1));
        var w = item.Source.Width;
        var h = item.Source.Height;
        var origin = item.Origin;
        // Mirroring happens about the origin, so the origin is measured from the opposite edge to
        // keep the sprite on the same area. With width 10 and origin 3, the box -7 to 3 mirrors to
        // -3 to 7, just where the unflipped sprite lies.
        if (item.FlipX) origin.X = w - origin.X;
        if (item.FlipY) origin.Y = h - origin.Y;
        var dest = SKRect.Create(-origin.X, -origin.Y, w, h);
        using var paint = new SKPaint();
        // An item without a page is a plain rectangle in its own colour.
        if (item.Page == null)
        {
            paint.Color = Unpremultiplied(item.Color);
            canvas.DrawRect(dest, paint);
        }
        else
        {
            if (!pages.TryGetValue(item.Page, out var image))
            {
                var info = new SKImageInfo(item.Page.Width, item.Page.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
                image = SKImage.FromPixelCopy(info, item.Page.Pixels);
                pages[item.Page] = image;
            }
            // Modulate multiplies each sprite channel by the tint, so opaque white leaves the
            // picture unchanged.
            paint.ColorFilter = SKColorFilter.CreateBlendMode(Unpremultiplied(item.Color), SKBlendMode.Modulate);
            var source = SKRect.Create(item.Source.X, item.Source.Y, w, h);
            canvas.DrawImage(image, source, dest, new SKSamplingOptions(SKFilterMode.Linear), paint);
        }
        canvas.Restore();
    }

    private static void PaintText(SKCanvas canvas, in DrawItem item)
    {
        using var font = new SKFont(ArtFonts.Bold, item.FontPixels * item.Scale.Y);
        var lines = item.Text!.Split('\n');
        var lineHeight = font.Spacing;
        // Centres the whole block on the point: two lines of spacing 20 at y 500 start at 960 -
        // 500 - 20 = 440.
        var top = Screen.Height - item.Position.Y - lines.Length * lineHeight / 2;
        font.GetFontMetrics(out var metrics);
        using var fill = new SKPaint { IsAntialias = true, Color = Unpremultiplied(item.Color) };
        using var outline = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = MathF.Max(2f, font.Size / 7f),
            Color = Unpremultiplied(item.OutlineColour), StrokeJoin = SKStrokeJoin.Round,
        };
        for (var i = 0; i < lines.Length; i++)
        {
            var width = font.MeasureText(lines[i]);
            var align = item.Alignment switch { TextAlignment.Left => 0f, TextAlignment.Right => 1f, _ => 0.5f };
            var x = item.Position.X - width * align;
            // Skia's ascent is negative, so subtracting it moves down from the line's top to its
            // baseline.
            var baseline = top + i * lineHeight - metrics.Ascent;
            // The outline goes first, so the fill covers the half of the stroke that falls inside
            // the letters.
            if (item.HasOutline) canvas.DrawText(lines[i], x, baseline, SKTextAlign.Left, font, outline);
            canvas.DrawText(lines[i], x, baseline, SKTextAlign.Left, font, fill);
        }
    }

    private static SKColor Unpremultiplied(Color premultiplied)
    {
        // Zero alpha would divide by zero below. Otherwise a channel of 20 at alpha 51 becomes 20
        // / 0.2 = 100, and a channel above its alpha is clamped to 255.
        if (premultiplied.A == 0) return SKColors.Transparent;
        var a = premultiplied.A / 255f;
        byte Channel(byte c) => (byte)Math.Clamp(MathF.Round(c / a), 0, 255);
        return new SKColor(Channel(premultiplied.R), Channel(premultiplied.G), Channel(premultiplied.B), premultiplied.A);
    }
}
