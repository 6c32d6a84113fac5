using System.Text;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;

namespace GrovePop.Desktop;

/// <summary>Draws text items with FontStashSharp into the running sprite batch: lines aligned on the item's point, the block centred on it.</summary>
internal sealed class TextPainter : IDisposable
{
    private static readonly Vector2[] OutlineDirections =
    {
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    };

    private readonly FontSystem _fonts;
    private readonly Dictionary<int, DynamicSpriteFont> _sizes = new();
    private readonly StringBuilder _line = new();

    public TextPainter(byte[] fontBytes)
    {
        _fonts = new FontSystem();
        _fonts.AddFont(fontBytes);
    }

    public void Draw(SpriteBatch batch, in DrawItem item)
    {
        var font = Font(item.FontPixels);
        var text = item.Text!;
        var lineCount = 1;
        foreach (var c in text)
            if (c == '\n') lineCount++;
        var blockHalf = lineCount * font.LineHeight / 2f;
        var position = new Vector2(item.Position.X, Screen.Height - item.Position.Y);
        var start = 0;
        for (var line = 0; line < lineCount; line++)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            _line.Clear().Append(text, start, end - start);
            var width = font.MeasureString(_line).X;
            var align = item.Alignment switch { TextAlignment.Left => 0f, TextAlignment.Right => 1f, _ => 0.5f };
            var origin = new Vector2(width * align, blockHalf - line * font.LineHeight);
            if (item.HasOutline) DrawOutline(batch, font, position, origin, item);
            font.DrawText(batch, _line, position, item.Color, -item.Rotation, origin, item.Scale);
            start = end + 1;
        }
    }

    public void Dispose() => _fonts.Dispose();

    private void DrawOutline(SpriteBatch batch, DynamicSpriteFont font, Vector2 position, Vector2 origin, in DrawItem item)
    {
        var thickness = MathF.Max(1f, item.FontPixels * item.Scale.Y / 14f);
        foreach (var direction in OutlineDirections)
            font.DrawText(batch, _line, position + direction * thickness, item.OutlineColor, -item.Rotation, origin, item.Scale);
    }

    private DynamicSpriteFont Font(int pixels)
    {
        if (!_sizes.TryGetValue(pixels, out var font))
        {
            font = _fonts.GetFont(pixels);
            _sizes[pixels] = font;
        }
        return font;
    }
}
