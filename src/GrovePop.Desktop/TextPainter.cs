using System.Text;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;

namespace GrovePop.Desktop;

/// <summary>
/// Draws text items with FontStashSharp into the running sprite batch: lines laid out by the engine's
/// <see cref="TextLayout"/> against this font, each aligned on the item's point, the block centred on it.
/// </summary>
internal sealed class TextPainter : ITextMeasure, IDisposable
{
    private static readonly Vector2[] OutlineDirections =
    {
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    };

    private const int GlyphPageSize = 512;

    private readonly FontSystem _fonts;
    private readonly Dictionary<int, DynamicSpriteFont> _sizes = new();
    private readonly StringBuilder _line = new();
    private readonly List<TextLine> _lines = new();
    private DynamicSpriteFont? _measuring;

    public TextPainter(byte[] fontBytes)
    {
        // The default 1024-pixel glyph page holds far more than the game's few sizes need; a full page gets a sibling.
        _fonts = new FontSystem(new FontSystemSettings { TextureWidth = GlyphPageSize, TextureHeight = GlyphPageSize });
        _fonts.AddFont(fontBytes);
    }

    /// <param name="windowScale">window pixels per canvas pixel: the glyphs are made at the size they land on the screen, so a scaled window keeps its text crisp</param>
    public void Draw(SpriteBatch batch, in DrawItem item, float windowScale)
    {
        var pixels = Math.Max(1, (int)MathF.Round(item.FontPixels * windowScale));
        var font = Font(pixels);
        var itemPixelsPerGlyphPixel = item.FontPixels / (float)pixels;
        var scale = item.Scale * itemPixelsPerGlyphPixel;
        var text = item.Text!;
        _measuring = font;
        TextLayout.Break(text, item.WrapWidth / itemPixelsPerGlyphPixel, this, _lines);
        var blockHalf = _lines.Count * font.LineHeight / 2f;
        var position = new Vector2(item.Position.X, Screen.Height - item.Position.Y);
        var align = item.Alignment switch { TextAlignment.Left => 0f, TextAlignment.Right => 1f, _ => 0.5f };
        for (var i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            _line.Clear().Append(text, line.Start, line.Length);
            var origin = new Vector2(line.Width * align, blockHalf - i * font.LineHeight);
            if (item.HasOutline) DrawOutline(batch, font, position, origin, scale, item);
            font.DrawText(batch, _line, position, item.Color, -item.Rotation, origin, scale);
        }
    }

    /// <summary>Font pixels of the font of the item being drawn.</summary>
    public float Width(string text, int start, int length)
    {
        _line.Clear().Append(text, start, length);
        return _measuring!.MeasureString(_line).X;
    }

    public void Dispose() => _fonts.Dispose();

    private void DrawOutline(SpriteBatch batch, DynamicSpriteFont font, Vector2 position, Vector2 origin, Vector2 scale, in DrawItem item)
    {
        var thickness = MathF.Max(1f, item.FontPixels * item.Scale.Y / 14f);
        foreach (var direction in OutlineDirections)
            font.DrawText(batch, _line, position + direction * thickness, item.OutlineColour, -item.Rotation, origin, scale);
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
