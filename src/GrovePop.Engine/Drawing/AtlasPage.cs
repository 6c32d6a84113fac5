namespace GrovePop.Engine;

/// <summary>
/// One texture of an atlas: RGBA bytes, premultiplied alpha, row-major, top row first. A window host hands
/// the bytes to the GPU and then lets them go (<see cref="ReleasePixels"/>); a run that shows nothing lays the
/// pages out without painting them (<see cref="Unpainted"/>).
/// </summary>
public sealed class AtlasPage
{
    private byte[]? _pixels;

    public AtlasPage(int width, int height, byte[] pixels)
    {
        if (pixels.Length != width * height * 4)
            throw new ArgumentException($"an atlas page of {width} x {height} needs {width * height * 4} bytes, got {pixels.Length}");
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    private AtlasPage(int width, int height)
    {
        Width = width;
        Height = height;
    }

    /// <summary>A page of the given size whose pictures were never painted.</summary>
    public static AtlasPage Unpainted(int width, int height) => new(width, height);

    public int Width { get; }
    public int Height { get; }

    public bool HasPixels => _pixels != null;

    public byte[] Pixels => _pixels ?? throw new InvalidOperationException(
        $"the {Width} x {Height} atlas page has no pixels here: it was never painted, or its pixels went to the GPU");

    /// <summary>Set by the host when it uploads the page; the engine never reads it.</summary>
    public object? DeviceTexture { get; set; }

    /// <summary>Drops the bytes once the GPU holds its own copy.</summary>
    public void ReleasePixels() => _pixels = null;
}
