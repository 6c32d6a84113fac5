using System.Text;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;

namespace GrovePop.Desktop;

/// <summary>
/// Draws text items with FontStashSharp into the running sprite batch: lines laid out by the engine's
/// <see cref="TextLayout"/> against this font, each aligned on the item's point, the block centred on it. A
/// text too long for its box is drawn smaller, at the first size <see cref="TextFit"/> tries where it fits.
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
        var text = item.Text!;
        var (font, itemPixelsPerGlyphPixel, _) = Layout(item, text, windowScale);
        var scale = item.Scale * itemPixelsPerGlyphPixel;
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

    /// <summary>
    /// The font the item is drawn with and how many of the item's font pixels one of its pixels is, its lines
    /// broken: at the item's size, or smaller where that overflows the box (the smallest tried when none fits).
    /// </summary>
    public (DynamicSpriteFont Font, float ItemPixelsPerGlyphPixel, bool Fits) Layout(in DrawItem item, string text, float windowScale)
    {
        for (var attempt = 0; ; attempt++)
        {
            var size = item.FontPixels * TextFit.ScaleAt(attempt);
            var pixels = Math.Max(1, (int)MathF.Round(size * windowScale));
            var font = Font(pixels);
            var perGlyphPixel = size / pixels;
            _measuring = font;
            var fits = TextFit.Fits(text, item.WrapWidth / perGlyphPixel, item.BoxHeight / perGlyphPixel, font.LineHeight, this, _lines);
            if (fits || attempt == TextFit.Attempts - 1) return (font, perGlyphPixel, fits);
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
