namespace GrovePop.Engine;

/// <summary>One texture of an atlas: RGBA bytes, premultiplied alpha, row-major, top row first.</summary>
public sealed class AtlasPage
{
    public AtlasPage(int width, int height, byte[] pixels)
    {
        if (pixels.Length != width * height * 4)
            throw new ArgumentException($"an atlas page of {width} x {height} needs {width * height * 4} bytes, got {pixels.Length}");
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    /// <summary>Set by the host when it uploads the page; the engine never reads it.</summary>
    public object? DeviceTexture { get; set; }
}
