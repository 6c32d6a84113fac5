using SkiaSharp;

namespace GrovePop.Art;

/// <summary>Draws atlas sprites onto a SkiaSharp canvas, for the art sheet. Dispose it when done.</summary>
public sealed class AtlasCanvas : IDisposable
{
    private readonly Dictionary<AtlasPage, SKImage> _images = new();

    public AtlasCanvas(SpriteAtlas atlas)
    {
        Atlas = atlas;
        foreach (var page in atlas.Pages)
        {
            var info = new SKImageInfo(page.Width, page.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            _images[page] = SKImage.FromPixelCopy(info, page.Pixels);
        }
    }

    public SpriteAtlas Atlas { get; }

    /// <summary>Draws the whole sprite into <paramref name="dest"/>.</summary>
    public void Draw(SKCanvas canvas, Sprite sprite, SKRect dest, SKPaint? paint = null)
    {
        var source = SKRect.Create(sprite.X, sprite.Y, sprite.Width, sprite.Height);
        canvas.DrawImage(_images[sprite.Page], source, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), paint);
    }

    /// <summary>
    /// Draws a sprite the way the game does: its pivot at <paramref name="position"/> (canvas pixels),
    /// <paramref name="pixelsPerUnit"/> canvas pixels per world unit, rotation in degrees counter-clockwise.
    /// </summary>
    public void DrawPlaced(SKCanvas canvas, string spriteName, SKPoint position, float pixelsPerUnit, Vector2 scale,
        float rotationDegrees, float opacity, Color tint)
    {
        var sprite = Atlas.Find(spriteName) ?? throw new KeyNotFoundException($"no sprite \"{spriteName}\" in the atlas");
        if (opacity <= 0 || scale.X == 0 || scale.Y == 0) return;
        var size = sprite.WorldSize * pixelsPerUnit;
        canvas.Save();
        canvas.Translate(position);
        canvas.RotateDegrees(-rotationDegrees);
        canvas.Scale(scale.X, scale.Y);
        var dest = SKRect.Create(-sprite.Pivot.X * size.X, -(1 - sprite.Pivot.Y) * size.Y, size.X, size.Y);
        using var paint = new SKPaint
        {
            Color = SKColors.White.WithAlpha((byte)(Math.Clamp(opacity, 0, 1) * 255)),
            ColorFilter = tint == Color.White ? null : SKColorFilter.CreateBlendMode(new SKColor(tint.R, tint.G, tint.B, tint.A), SKBlendMode.Modulate),
        };
        Draw(canvas, sprite, dest, paint);
        canvas.Restore();
    }

    public void Dispose()
    {
        foreach (var image in _images.Values) image.Dispose();
        _images.Clear();
    }
}
