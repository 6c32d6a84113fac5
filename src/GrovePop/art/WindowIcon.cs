using SkiaSharp;

namespace GrovePop.Art;

/// <summary>
/// The application's icon, painted like the rest of the art: three glossy bubbles of the game's colours
/// on a rounded leafy tile. The window shows it; the installer and the packages write it as PNGs for the
/// desktop entry, painted afresh at each size of an icon theme so the small ones stay crisp.
/// </summary>
public static class WindowIcon
{
    public const int Size = 256;

    /// <summary>The name the desktop entry gives its icon; the theme's files are named after it.</summary>
    public const string ThemeName = "grovepop";

    /// <summary>The sizes of the hicolour icon theme the game's icon comes in.</summary>
    public static readonly int[] ThemeSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    /// <summary>Straight (not premultiplied) RGBA rows, top first, as a window system takes them.</summary>
    public static byte[] Rgba(int size = Size)
    {
        using var bitmap = Paint(size);
        return bitmap.Bytes;
    }

    public static void WritePng(string path, int size = Size) => File.WriteAllBytes(path, Png(size));

    /// <summary>The icon painted at <paramref name="size"/> pixels square, as PNG bytes.</summary>
    public static byte[] Png(int size)
    {
        using var bitmap = Paint(size);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Writes <c>SIZExSIZE/apps/grovepop.png</c> under <paramref name="themeFolder"/> for each theme size.</summary>
    /// <returns>the files written</returns>
    public static IReadOnlyList<string> WriteTheme(string themeFolder)
    {
        var files = new List<string>();
        foreach (var size in ThemeSizes)
        {
            var folder = Path.Combine(themeFolder, $"{size}x{size}", "apps");
            Directory.CreateDirectory(folder);
            var file = Path.Combine(folder, ThemeName + ".png");
            WritePng(file, size);
            files.Add(file);
        }
        return files;
    }

    private static SKBitmap Paint(int size)
    {
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(size);
        PaintTile(canvas, size);
        ArtStyle.GlossyBall(canvas, 0.33f, 0.62f, 0.2f, ArtPalette.Red);
        ArtStyle.GlossyBall(canvas, 0.67f, 0.62f, 0.2f, ArtPalette.Yellow);
        ArtStyle.GlossyBall(canvas, 0.5f, 0.33f, 0.22f, ArtPalette.Blue);
        canvas.Flush();
        return bitmap;
    }

    private static void PaintTile(SKCanvas c, int size)
    {
        var tile = new SKRect(0.04f, 0.04f, 0.96f, 0.96f);
        // The tile's rim stays at least a pixel wide, or the smallest sizes lose their edge.
        var rim = Math.Max(0.035f, 1.1f / size);
        ArtStyle.Panel(c, tile, 0.2f, ArtPalette.Moss, ArtPalette.LeafDark, ArtPalette.Darken(ArtPalette.LeafDark, 0.5f), rim);
        ArtStyle.Glow(c, 0.5f, 0.45f, 0.42f, ArtPalette.Sky, 0.35f);
    }
}
