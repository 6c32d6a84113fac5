namespace GrovePop.Engine;

/// <summary>
/// The canvas pixels (y down, as the host draws) an item can touch, rounded outwards with a pixel to spare for
/// filtering. Text is bounded without the font: no glyph is wider than 1.2 times its size, and no line taller than 1.5.
/// </summary>
public static class DrawItemBounds
{
    private const int Spare = 2;
    private const float LineHeight = 1.5f;
    private const float GlyphWidth = 1.2f;

    public static Rectangle Of(in DrawItem item)
    {
        var (left, top, right, bottom) = item.Kind == DrawItemKind.Text ? TextBox(item) : SpriteBox(item);
        var position = new Vector2(item.Position.X, Screen.Height - item.Position.Y);
        var rotation = -item.Rotation;
        var (sin, cos) = MathF.SinCos(rotation);
        var a = Place(left, top);
        var b = Place(right, top);
        var c = Place(left, bottom);
        var d = Place(right, bottom);
        var minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        var maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        var minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        var maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        var x = (int)MathF.Floor(minX) - Spare;
        var y = (int)MathF.Floor(minY) - Spare;
        var bounds = new Rectangle(x, y, (int)MathF.Ceiling(maxX) + Spare - x, (int)MathF.Ceiling(maxY) + Spare - y);
        return item.HasClip ? Rectangle.Intersect(bounds, ClipBox(item.Clip)) : bounds;

        Vector2 Place(float px, float py) => position + new Vector2(px * cos - py * sin, px * sin + py * cos);
    }

    /// <summary>A clip window (canvas pixels, y up) as pixel rows and columns, rounded to whole pixels as the scissor is.</summary>
    public static Rectangle ClipBox(FloatRect clip)
    {
        var left = (int)MathF.Round(clip.Left);
        var right = (int)MathF.Round(clip.Right);
        var top = (int)MathF.Round(Screen.Height - clip.Top);
        var bottom = (int)MathF.Round(Screen.Height - clip.Bottom);
        return new Rectangle(left, top, right - left, bottom - top);
    }

    // The quad around its origin, scaled: flips only swap texture corners, the quad stays put.
    private static (float, float, float, float) SpriteBox(in DrawItem item) =>
        (-item.Origin.X * item.Scale.X, -item.Origin.Y * item.Scale.Y,
            (item.Source.Width - item.Origin.X) * item.Scale.X, (item.Source.Height - item.Origin.Y) * item.Scale.Y);

    private static (float, float, float, float) TextBox(in DrawItem item)
    {
        var text = item.Text ?? "";
        int longestLine = 0, longestWord = 0, line = 0, word = 0, lines = 1;
        foreach (var ch in text)
        {
            if (ch == '\n')
            {
                lines++;
                line = word = 0;
                continue;
            }
            longestLine = Math.Max(longestLine, ++line);
            word = ch == ' ' ? 0 : word + 1;
            longestWord = Math.Max(longestWord, word);
        }
        var width = longestLine * GlyphWidth * item.FontPixels;
        if (item.WrapWidth > 0)
        {
            lines += (int)MathF.Ceiling(width / item.WrapWidth);
            width = MathF.Max(item.WrapWidth, longestWord * GlyphWidth * item.FontPixels);
        }
        var halfHeight = lines * LineHeight * item.FontPixels / 2;
        var outline = item.HasOutline ? 1.5f * MathF.Max(1f, item.FontPixels * item.Scale.Y / 14f) : 0;
        var align = item.Alignment switch { TextAlignment.Left => 0f, TextAlignment.Right => 1f, _ => 0.5f };
        return (-align * width * item.Scale.X - outline, -halfHeight * item.Scale.Y - outline,
            (1 - align) * width * item.Scale.X + outline, halfHeight * item.Scale.Y + outline);
    }
}
