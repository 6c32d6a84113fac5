using SkiaSharp;

namespace GrovePop.Art;

/// <summary>
/// The application's icon, painted like the rest of the art: three glossy bubbles of the game's colours
/// on a rounded leafy tile. The window shows it; the installer writes it as a PNG for the desktop entry.
/// </summary>
public static class WindowIcon
{
    public const int Size = 256;

    /// <summary>Straight (not premultiplied) RGBA rows, top first, as a window system takes them.</summary>
    public static byte[] Rgba(int size = Size)
    {
        using var bitmap = Paint(size);
        return bitmap.Bytes;
    }

    public static void WritePng(string path, int size = Size)
    {
        using var bitmap = Paint(size);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    private static SKBitmap Paint(int size)
    {
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(size);
        PaintTile(canvas);
        ArtStyle.GlossyBall(canvas, 0.33f, 0.62f, 0.2f, ArtPalette.Red);
        ArtStyle.GlossyBall(canvas, 0.67f, 0.62f, 0.2f, ArtPalette.Yellow);
        ArtStyle.GlossyBall(canvas, 0.5f, 0.33f, 0.22f, ArtPalette.Blue);
        canvas.Flush();
        return bitmap;
    }

    private static void PaintTile(SKCanvas c)
    {
        var tile = new SKRect(0.04f, 0.04f, 0.96f, 0.96f);
        ArtStyle.Panel(c, tile, 0.2f, ArtPalette.Moss, ArtPalette.LeafDark, ArtPalette.Darken(ArtPalette.LeafDark, 0.5f), 0.035f);
        ArtStyle.Glow(c, 0.5f, 0.45f, 0.42f, ArtPalette.Sky, 0.35f);
    }
}
